using Reelhaven.Fx;
using Reelhaven.MiniGame;
using Reelhaven.Platform;

namespace Reelhaven.Scenes;

/// <summary>
/// The bonus boards' atlas gives up its pixels while a machine plays without them, and reading
/// them back takes about a tenth of a second. A spin that wins a bonus game is known when the
/// reels start, seconds before the choice opens, so this reads the atlas back then, on a worker,
/// and the frame that opens the choice only uploads it.
/// </summary>
public sealed class BonusArtWarmup : Behaviour
{
    public LevelComCTL? round;

    protected override void Awake() => LevelState.ReciveMess(LevelState.StateType.PlaySpinAnm, SpinStarted);

    // A scene change empties the bus before the scene's objects go, so this may find nothing to take off.
    protected override void OnDestroy() => BusLinks.RemoveQuietly(LevelState.MessageName(LevelState.StateType.PlaySpinAnm), SpinStarted);

    private void SpinStarted()
    {
        if (round?.aRoundResult is { hasBonusGame: true } && MiniGameSprites.NeedsReadingBack)
        {
            Task.Run(MiniGameSprites.EnsurePixels);
        }
    }
}
