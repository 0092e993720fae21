using Reelhaven.Platform;
using State = Reelhaven.Engine.LevelState.StateType;

namespace Reelhaven.Fx;

/// <summary>
/// Fills the celebration queue from the round: five of a kind as soon as the spin's win shows,
/// and at the round's end big, mega and super win in that order (after a five of a kind still running), unless free spins were won
/// (their announcement takes the stage) or auto spin runs.
/// </summary>
public sealed class AnmDateCTL : Behaviour
{
    private static readonly HostSlot<AnmDateCTL?> CurrentSlot = new();
    private static AnmDateCTL? current { get => CurrentSlot.Value; set => CurrentSlot.Value = value; }

    /// <summary>The spin and round results; the machine controller's unless set.</summary>
    public Func<ResultOfSlots?>? spinResult;

    public Func<ARoundResult?>? roundResult;

    private Callback? onSpinWin;
    private Callback? onRoundWin;

    public static AnmDateCTL? instance => current is { IsAlive: true } c ? c : null;

    protected override void Awake()
    {
        current = this;
        onSpinWin = PlayASpinWinAnm;
        onRoundWin = PlayARoundWinAnm;
        LevelState.ReciveMess(State.PlayASpinWinAnm, onSpinWin);
        LevelState.ReciveMess(State.PlayARoundWinAnm, onRoundWin);
    }

    protected override void OnDestroy()
    {
        BusLinks.RemoveQuietly(LevelState.MessageName(State.PlayASpinWinAnm), onSpinWin);
        BusLinks.RemoveQuietly(LevelState.MessageName(State.PlayARoundWinAnm), onRoundWin);
        if (ReferenceEquals(current, this))
        {
            current = null;
        }
    }

    public void PlayASpinWinAnm()
    {
        ResultOfSlots? spin = spinResult != null ? spinResult() : LevelComCTL.instance?.aSpinResult;
        if (spin is { hasFiveOfKind: true })
        {
            AnmDate.instance?.Enqueue(AnmDate.AnmName.FiveOfKind);
        }
    }

    public void PlayARoundWinAnm()
    {
        ARoundResult? round = roundResult != null ? roundResult() : LevelComCTL.instance?.aRoundResult;
        if (round == null || round.isGetFreespin)
        {
            return;
        }

        Log.Info("播放bigWin");
        if (UISpinButton.instance is { } button && button.curSpinType != UISpinButton.SpinType.normalSpin)
        {
            return;
        }

        if (AnmDate.instance is not { } queue)
        {
            return;
        }

        queue.showCredits = round.aRoundWinCredits;
        queue.rolledCredits = 0;
        if (round.isBigWin)
        {
            queue.AddAAnm(AnmDate.AnmName.BigWin);
        }

        if (round.isMegaWin)
        {
            queue.AddAAnm(AnmDate.AnmName.MegaWin);
        }

        if (round.isSuperWin)
        {
            queue.AddAAnm(AnmDate.AnmName.SuperWin);
        }

        queue.PlayAnm();
    }
}
