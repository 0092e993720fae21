using Reelhaven.Platform;

namespace Reelhaven.Engine;

/// <summary>
/// How the reels talk to the round and the sound channels: a state is set on the scene's round
/// state (or through a handler a machine plugs in), an effect through the handler the sound
/// component plugs in. Without a round state, a state is broadcast on the bus when someone listens.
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

    [ThreadStatic]
    private static Action<int>? setState;

    [ThreadStatic]
    private static Action<string>? playEffect;

    /// <summary>Sets and broadcasts a round state by its number (the round controller's setter).</summary>
    public static Action<int>? SetStateHandler
    {
        get => setState;
        set => setState = value;
    }

    /// <summary>Plays a one-shot sound effect by resource name.</summary>
    public static Action<string>? PlayEffectHandler
    {
        get => playEffect;
        set => playEffect = value;
    }

    public static void SetState(int state, string message)
    {
        if (setState != null)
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

    public static void PlayEffect(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return;
        }

        try
        {
            playEffect?.Invoke(name);
        }
        catch (Exception e)
        {
            Log.Error("sound effect " + name + " failed", e);
        }
    }
}
