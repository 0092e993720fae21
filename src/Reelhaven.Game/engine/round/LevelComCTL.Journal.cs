using Reelhaven.Platform;
using State = Reelhaven.Engine.LevelState.StateType;

namespace Reelhaven.Engine;

// The round journal's side of the round: what each spin drew, and a round the last run left
// unfinished picked up where it stopped.
public sealed partial class LevelComCTL
{
    private const float ResumeDelay = 0.5f;

    // The round under way is one the last run left open: what it had won when it was picked up.
    private long resumedFromWin = -1;

    // The spin's outcome, written with its stake (a paid spin) or alone (a free spin).
    private void JournalDraw(int freeSpinsBefore, bool newSpin)
    {
        ARoundResult? round = aRoundResult;
        GameDate date = Date;
        if (round == null || !date.journal.Open)
        {
            return;
        }

        // A re-spin pass owes no jackpot its spin has paid already.
        bool jackpotOwed = Round is not { } rules || !ReferenceEquals(rules.Round, round) || rules.JackpotDue;
        long jackpot = jackpotOwed ? jackPotDate?.PayFor(round.JackPotCardNum) ?? 0 : 0;
        int left = Math.Max(0, round.freeSpinTimes);
        int awarded = left > freeSpinsBefore ? left - freeSpinsBefore : 0;
        bool free = newSpin && Round is { SpinIsFree: true };
        date.journal.SpinDrawn(round.ComboWinCredits, round.JackPotCardNum, jackpot, round.hasBonusGame, left, awarded, free);
        date.SaveJournal();
    }

    // A picked-up round has ended: the player hears what finishing it brought.
    private void EndResumedRound()
    {
        if (resumedFromWin < 0)
        {
            return;
        }

        RoundJournal journal = Date.journal;
        Date.TellRoundFinished(journal.LastSettled + Math.Max(0, journal.RoundWin - resumedFromWin));
        resumedFromWin = -1;
    }

    private void ResumeIfUnfinished()
    {
        RoundJournal journal = Date.journal;
        if (journal.NeedsResume && journal.Machine == (int)sceneIndex && machine != null)
        {
            Invoke(nameof(ResumeRound), ResumeDelay);
        }
    }

    // A round is open on another machine (its free spins or bonus game still to play): no stake
    // is taken here; the player is taken to that machine, which finishes it first.
    private void RefuseWhileOpenElsewhere()
    {
        RoundJournal journal = Date.journal;
        Log.Warning("no round starts on " + sceneIndex + ": the round on " + RoundJournal.SceneName(journal.Machine) + " is still open and is finished there first");
        if (UISpinButton.instance is { IsAlive: true } button)
        {
            button.curSpinType = UISpinButton.SpinType.normalSpin;
            button.CurShowSpinType = UISpinButton.ShowSpinType.normalSpinType;
        }

        SetState(State.none);
        SceneManager scenes = GameObject.Host.Scenes;
        if (journal.NeedsResume && scenes.IsRegistered(journal.Machine))
        {
            scenes.LoadScene(journal.Machine);
        }
    }

    /// <summary>
    /// The last run stopped inside a round on this machine: its pays were settled at start-up;
    /// what is left (a bonus game to offer again, free spins to play) runs now, as the round would have.
    /// </summary>
    public void ResumeRound()
    {
        RoundJournal journal = Date.journal;
        if (machine == null || !journal.NeedsResume || (CurState != State.none && CurState != State.ToReadyARound))
        {
            return;
        }

        Log.Info("the last round on this machine goes on: " + journal.FreeSpinsLeft + " free spin(s)"
            + (journal.BonusPending ? " and its bonus game" : string.Empty));
        var round = new ARoundResult(machine)
        {
            aRoundWinCredits = journal.RoundWin,
            isFreeSpinStart = true,
        };
        round.FreeSpinTimes = journal.FreeSpinsLeft;
        round.BonusCardNum = journal.BonusPending ? 3 : 0;
        aRoundResult = round;
        resumedFromWin = journal.RoundWin;
        RecordResumedRound(Date);
        Driver!.Resume(round, journal.Bet, journal.BonusPending);
        SetState(journal.BonusPending ? State.GetBonusDate : State.FreeSpin);
    }
}
