using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>
/// Where the bonus games meet the rest of the machine: the sound channels and the round's
/// "bonus game over" step. By default sounds go to the scene's <see cref="Sound"/> and the end
/// sets the round's state to <see cref="LevelState.StateType.BonusGameEnd"/>; tests and tools
/// may put handlers of their own in. Without a round the state message is broadcast alone.
/// </summary>
public static class MiniGameLinks
{
    /// <summary>The round state message the collect button raises (state 42).</summary>
    public const string BonusGameEndMessage = "CurLevelStateType_42_BonusGameEnd";

    [ThreadStatic]
    private static Action<AudioClip>? playEffect;

    [ThreadStatic]
    private static Action<AudioClip>? playMusic;

    [ThreadStatic]
    private static Action? bonusGameEnd;

    // The machine's music while a bonus game plays its own; given back when the bonus ends.
    [ThreadStatic]
    private static AudioClip? machineMusic;

    [ThreadStatic]
    private static bool holdingMachineMusic;

    /// <summary>Plays a clip once on the effect channel.</summary>
    public static Action<AudioClip>? PlayEffectHandler
    {
        get => playEffect;
        set => playEffect = value;
    }

    /// <summary>Puts a clip on the music channel.</summary>
    public static Action<AudioClip>? PlayMusicHandler
    {
        get => playMusic;
        set => playMusic = value;
    }

    /// <summary>Moves the round on to its bonus-end state; unset, the state message is broadcast.</summary>
    public static Action? BonusGameEndHandler
    {
        get => bonusGameEnd;
        set => bonusGameEnd = value;
    }

    public static void PlayEffect(AudioClip? clip)
    {
        if (clip is null)
        {
            return;
        }

        if (playEffect is not null)
        {
            playEffect(clip);
            return;
        }

        Sound.instances?.PlayEffect(clip);
    }

    /// <summary>Plays an effect by its resource name ("Effect/jackpotLoop"); an unknown name plays nothing.</summary>
    public static void PlayEffect(string name) => PlayEffect(GameHost.CurrentOrNull?.Resources.Load<AudioClip>(name));

    /// <summary>Plays a bonus game's music; the music it replaces comes back with <see cref="RestoreMachineMusic"/>.</summary>
    public static void PlayMusic(AudioClip? clip)
    {
        if (clip is null)
        {
            return;
        }

        if (!holdingMachineMusic)
        {
            machineMusic = Sound.instances?.BgClip;
            holdingMachineMusic = true;
        }

        if (playMusic is not null)
        {
            playMusic(clip);
            return;
        }

        Sound.instances?.PlayBg(clip);
    }

    /// <summary>Gives the machine back the music it played before the bonus game; nothing when none was replaced.</summary>
    public static void RestoreMachineMusic()
    {
        if (!holdingMachineMusic)
        {
            return;
        }

        AudioClip? music = machineMusic;
        holdingMachineMusic = false;
        machineMusic = null;
        if (music is null)
        {
            return;
        }

        if (playMusic is not null)
        {
            playMusic(music);
            return;
        }

        Sound.instances?.PlayBg(music);
    }

    /// <summary>Whether two components live in the same scene (the scene's tools, not a stale one of another).</summary>
    public static bool SameScene(Component a, Component b) => ReferenceEquals(a.GameObject.Scene, b.GameObject.Scene);

    /// <summary>Tells the round of <paramref name="from"/>'s scene that its bonus game is over.</summary>
    public static void RaiseBonusGameEnd(Component? from = null)
    {
        if (bonusGameEnd is not null)
        {
            bonusGameEnd();
            return;
        }

        if (LevelState.instance is { IsAlive: true } state && (from is null || SameScene(state, from)))
        {
            state.CurStateType = LevelState.StateType.BonusGameEnd;
            return;
        }

        try
        {
            Messenger.Broadcast(BonusGameEndMessage);
        }
        catch (Messenger.BroadcastException e)
        {
            Log.Error("The bonus game ended but no round is listening for it.", e);
        }
    }
}
