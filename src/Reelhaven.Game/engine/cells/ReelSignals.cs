using Reelhaven.Platform;

namespace Reelhaven.Engine;

/// <summary>
/// How the reels talk to the round: a state is set on the scene's round state (or through a
/// handler a machine plugs in, one per game: <see cref="GameContext.Reels"/>). Without a round
/// state, a state is broadcast on the bus when someone listens. Effects go through <see cref="GameSound"/>.
/// </summary>
public sealed class ReelSignals
{
    public const int PlayASpinWinAnm = 34;
    public const int SpinAnmPlayEnd = 28;
    public const int ACardAnimEnd = 65;

    public const string PlayASpinWinAnmMessage = "CurLevelStateType_34_PlayASpinWinAnm";
    public const string SpinAnmPlayEndMessage = "CurLevelStateType_28_SpinAnmPlayEnd";
    public const string ACardAnimEndMessage = "CurLevelStateType_65_ACardAnimEnd";

    /// <summary>The reel-stop effect, one per reel.</summary>
    public const string CardStopSound = "Effect/EF_CardStop";

    /// <summary>Sets a round state by its number (the round controller's setter), instead of the scene's round state.</summary>
    public Action<int>? SetStateHandler { get; set; }

    /// <summary>Sets <paramref name="host"/>'s round state by its number; without a round, broadcasts it when someone listens.</summary>
    public static void SetState(GameHost host, int state, string message)
    {
        if (GameContext.For(host).Reels.SetStateHandler is { } setState)
        {
            setState(state);
        }
        else if (LevelState.instance is { IsAlive: true } level)
        {
            level.CurStateType = (LevelState.StateType)state;
        }
        else if (Messenger.eventTable.TryGetValue(message, out Delegate? d) && d != null)
        {
            Messenger.Broadcast(message);
        }
    }

    /// <summary>Leaves a state message; nothing happens when the bus was emptied meanwhile (a scene change).</summary>
    public static void StopListening(string message, Callback handler)
    {
        if (Messenger.eventTable.TryGetValue(message, out Delegate? d) && d is Callback)
        {
            Messenger.RemoveListener(message, handler);
        }
    }
}
