using Reelhaven.Platform;

namespace Reelhaven.Engine;

/// <summary>
/// What the reels tell their round: a step of the spin motion is over. Each game has one
/// (<see cref="GameContext.Reels"/>): the round controller while a machine plays, else
/// <see cref="SceneReelRound"/>.
/// </summary>
public interface IReelRound
{
    /// <summary>Sets the round state numbered <paramref name="state"/> (its bus name is <paramref name="message"/>).</summary>
    void SetReelState(int state, string message);
}

/// <summary>
/// Without a round controller: a state is set on the scene's round state, else broadcast on the
/// bus when someone listens.
/// </summary>
public sealed class SceneReelRound : IReelRound
{
    public void SetReelState(int state, string message)
    {
        if (LevelState.instance is { IsAlive: true } level)
        {
            level.CurStateType = (LevelState.StateType)state;
        }
        else if (Messenger.eventTable.TryGetValue(message, out Delegate? d) && d != null)
        {
            Messenger.Broadcast(message);
        }
    }
}

/// <summary>
/// How the reels talk to the round: through their game's <see cref="IReelRound"/>. Effects go
/// through <see cref="GameSound"/>.
/// </summary>
public static class ReelSignals
{
    public const int PlayASpinWinAnm = 34;
    public const int SpinAnmPlayEnd = 28;
    public const int ACardAnimEnd = 65;

    public const string PlayASpinWinAnmMessage = "CurLevelStateType_34_PlayASpinWinAnm";
    public const string SpinAnmPlayEndMessage = "CurLevelStateType_28_SpinAnmPlayEnd";
    public const string ACardAnimEndMessage = "CurLevelStateType_65_ACardAnimEnd";

    /// <summary>The reel-stop effect, one per reel.</summary>
    public const string CardStopSound = "Effect/EF_CardStop";

    /// <summary>Sets <paramref name="host"/>'s round state by its number; without a round, broadcasts it when someone listens.</summary>
    public static void SetState(GameHost host, int state, string message) => GameContext.For(host).Reels.SetReelState(state, message);

    /// <summary>Leaves a state message; nothing happens when the bus was emptied meanwhile (a scene change).</summary>
    public static void StopListening(string message, Callback handler)
    {
        if (Messenger.eventTable.TryGetValue(message, out Delegate? d) && d is Callback)
        {
            Messenger.RemoveListener(message, handler);
        }
    }
}
