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
        if (openChoice == null || OurDriver is not { Point: RoundPoint.FreeSpinChoice } driver || aRoundResult == null)
        {
            return;
        }

        openChoice = null;

        // What the rule keeps of the answer and the journal's spins left are one write: after a
        // crash the series goes on with both or with neither.
        using (Date.Preferences.BeginBatch())
        {
            driver.Answer(button);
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
        if (aRoundResult == null || OurDriver is not { } driver)
        {
            return;
        }

        if (driver.Point == RoundPoint.FreeSpinsOver)
        {
            // The choice left nothing to play: the series ends as if its last spin had been played.
            SetState(LevelState.StateType.FreeSpin);
            return;
        }

        if (driver.Point == RoundPoint.FreeSpinNext)
        {
            NextFreeSpin(aRoundResult);
        }
    }

    // A rule asks before this free spin: its form opens, or it is answered at once without one.
    private void AskFreeSpinChoice(RoundDriver driver)
    {
        if (openChoice != null || driver.Choice is not { } choice)
        {
            return;
        }

        openChoice = choice;
        if (Hook<IFreeSpinChoiceForm>() is { } form)
        {
            form.OpenFreeSpinChoice(choice);
        }
        else
        {
            // Nobody shows the form: it is answered as the unattended player answers it.
            AnswerFreeSpinChoice(choice.RobotAnswer(driver.Rules));
        }
    }
}
