using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Fakes;

/// <summary>Records every roll-up an effect asks for instead of rolling it.</summary>
internal sealed class RecordingRollUp(Action<long, long, int> record) : IRollUp
{
    public void Count(Behaviour owner, Text text, long from, long to, int steps) => record(from, to, steps);
}

/// <summary>Records the reels' steps instead of handing them to a round.</summary>
internal sealed class RecordingReelRound(Action<int> record) : IReelRound
{
    public void SetReelState(int state, string message) => record(state);
}

/// <summary>A machine registry answering as the test says.</summary>
internal sealed class StubLevelUnlocks(Func<bool> locked, Action unlock) : ILevelUnlocks
{
    public Func<bool> Locked { get; set; } = locked;

    public bool HasLockedMachines => Locked();

    public void NeedUnlockLevel() => unlock();
}

/// <summary>A round whose big-win voice is due when the test says.</summary>
internal sealed class StubBigWinVoice(Func<bool> due) : IBigWinVoice
{
    public bool IsBigWinVoiceDue => due();
}

/// <summary>Music that only records how its volume was moved.</summary>
internal sealed class RecordingDucking(Action<float> moved) : IMusicDucking
{
    public void ChangeMusicVolume(float delta) => moved(delta);
}

/// <summary>A spin button that only counts its presses.</summary>
internal sealed class RecordingSpinButton(Action clicked) : ISpinButton
{
    public void ClickSpin() => clicked();
}

/// <summary>A window notice that only keeps what it was asked to show.</summary>
internal sealed class RecordingNotice(Action<string> shown) : IPlayerNotice
{
    public void Show(string message) => shown(message);
}

/// <summary>Bonus-game music that is only named, not played.</summary>
internal sealed class RecordingBonusMusic(Action<AudioClip> played) : IBonusGameMusic
{
    public void Play(AudioClip clip) => played(clip);
}

/// <summary>Options form and pay table that only say they were asked for.</summary>
internal sealed class RecordingMenuForms(Action? closeOption = null, Action? showPayTable = null) : IMenuForms
{
    public void CloseOption() => closeOption?.Invoke();

    public void ShowPayTable() => showPayTable?.Invoke();
}

/// <summary>The overlay's round with the parts a test sets replaced; the rest as the scene plays it.</summary>
internal sealed class StandInOverlayRound(GameHost host) : IOverlayRound
{
    private readonly SceneOverlayRound scene = new(host);

    public Func<ARoundResult?>? Round { get; set; }

    public Action<LevelState.StateType>? SetState { get; set; }

    public Func<bool>? NormalSpin { get; set; }

    public Func<bool>? DrivesFreeSpins { get; set; }

    public Func<int>? Scene { get; set; }

    public Action? FreeSpinSeriesCounted { get; set; }

    public Action? FreeSpinMusic { get; set; }

    public Action? LevelUpForm { get; set; }

    public ARoundResult? RoundResult => Round is { } round ? round() : scene.RoundResult;

    public bool IsNormalSpin => NormalSpin?.Invoke() ?? scene.IsNormalSpin;

    public bool MachineDrivesFreeSpins => DrivesFreeSpins?.Invoke() ?? scene.MachineDrivesFreeSpins;

    public int SceneIndex => Scene?.Invoke() ?? scene.SceneIndex;

    /// <summary>The stand-in of <paramref name="host"/>, put in place on first use.</summary>
    public static StandInOverlayRound On(GameHost host)
    {
        GameContext context = GameContext.For(host);
        if (context.OverlayRound is not StandInOverlayRound standIn)
        {
            standIn = new StandInOverlayRound(host);
            context.OverlayRound = standIn;
        }

        return standIn;
    }

    public void SetRoundState(LevelState.StateType state)
    {
        if (SetState is { } set)
        {
            set(state);
        }
        else
        {
            scene.SetRoundState(state);
        }
    }

    public void CountFreeSpinSeries()
    {
        if (FreeSpinSeriesCounted is { } count)
        {
            count();
        }
        else
        {
            scene.CountFreeSpinSeries();
        }
    }

    public void PlayFreeSpinMusic()
    {
        if (FreeSpinMusic is { } play)
        {
            play();
        }
        else
        {
            scene.PlayFreeSpinMusic();
        }
    }

    public void OpenLevelUpForm()
    {
        if (LevelUpForm is { } open)
        {
            open();
        }
        else
        {
            scene.OpenLevelUpForm();
        }
    }
}

/// <summary>Puts a game's services back to the scene's own.</summary>
internal static class GameServices
{
    public static void Reset(GameHost host)
    {
        GameContext context = GameContext.For(host);
        context.RollUp = new SceneRollUp();
        context.MenuForms = new SceneMenuForms();
        context.OverlayRound = new SceneOverlayRound(host);
    }
}
