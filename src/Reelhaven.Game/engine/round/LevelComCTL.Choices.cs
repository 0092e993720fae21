using Reelhaven.NLevelCTL;
using Reelhaven.Platform;

namespace Reelhaven.Engine;

// A rule that asks before a free spin: its form waits for a button, then the series goes on.
public sealed partial class LevelComCTL
{
    private IFreeSpinChoice? openChoice;

    /// <summary>The rule whose form waits for the player before the next free spin, or null.</summary>
    public IFreeSpinChoice? OpenChoice => openChoice;

    /// <summary>
    /// The form's button <paramref name="button"/> was pressed: the rule applies it and the series
    /// goes on, after <paramref name="showFor"/> seconds when the form shows what was chosen.
    /// </summary>
    public void AnswerFreeSpinChoice(int button, float showFor = 0f)
    {
        if (openChoice is not { } choice || Round is not { } rules || aRoundResult == null)
        {
            return;
        }

        openChoice = null;

        // What the rule keeps of the answer and the journal's spins left are one write: after a
        // crash the series goes on with both or with neither.
        using (Date.Preferences.BeginBatch())
        {
            choice.Answer(rules, button);
            Date.journal.FreeSpinsRechosen(aRoundResult.FreeSpinTimes);
            Date.SaveJournal();
        }
        Log.Info("free-spin choice " + button + ": " + aRoundResult.FreeSpinTimes + " free spin(s) to play");
        if (showFor > 0f)
        {
            Invoke(nameof(GoOnAfterChoice), showFor);
            return;
        }

        GoOnAfterChoice();
    }

    private void GoOnAfterChoice()
    {
        if (aRoundResult == null)
        {
            return;
        }

        if (!aRoundResult.isNextFreeSpin)
        {
            // The choice left nothing to play: the series ends as if its last spin had been played.
            SetState(LevelState.StateType.FreeSpin);
            return;
        }

        NextFreeSpin(aRoundResult);
    }

    // True when a rule asks before this free spin (its form is open, or answered at once without one).
    private bool AskedBeforeFreeSpin()
    {
        if (openChoice != null || Round is not { } rules || !ReferenceEquals(rules.Round, aRoundResult))
        {
            return openChoice != null;
        }

        IFreeSpinChoice? asking = rules.AskBeforeFreeSpin();

        // The rules may have added spins between spins (planted ones): the journal's award follows.
        Date.journal.FreeSpinsRechosen(aRoundResult!.FreeSpinTimes);
        if (asking is not { } choice)
        {
            return false;
        }

        openChoice = choice;
        if (Hook<IFreeSpinChoiceForm>() is { } form)
        {
            form.OpenFreeSpinChoice(choice);
        }
        else
        {
            // Nobody shows the form: it is answered as the unattended player answers it.
            AnswerFreeSpinChoice(choice.RobotAnswer(rules));
        }

        return true;
    }
}
