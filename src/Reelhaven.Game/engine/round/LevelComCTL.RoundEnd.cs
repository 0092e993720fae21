using Reelhaven.NLevelCTL;
using Reelhaven.Platform;
using State = Reelhaven.Engine.LevelState.StateType;

namespace Reelhaven.Engine;

// Free spins and the end of the round.
public sealed partial class LevelComCTL
{
    public void FreeSpin()
    {
        // The spin is over: no free-spin symbols while a series runs, an award starts the series'
        // rules; then the series' next move (its announcement, a question, the next free spin or its end).
        RoundDriver? driver = OurDriver;
        if (driver == null)
        {
            machine?.SetFreeSpinTickets(0);
        }
        else
        {
            bool moved = true;
            if (driver.Point is >= RoundPoint.SpinDrawn and < RoundPoint.SpinEnded)
            {
                driver.RunTo(RoundPoint.SpinEnded);
            }

            if (driver.Point == RoundPoint.SpinEnded)
            {
                driver.Next();
            }
            else if (driver.Point == RoundPoint.FreeSpinsAwarded && aRoundResult!.isFreeSpinStart)
            {
                driver.Next();
            }
            else
            {
                moved = false;
            }

            if (moved && driver.Point is RoundPoint.FreeSpinChoice or RoundPoint.FreeSpinNext)
            {
                // The rules may have added spins between spins (planted ones): the journal's award follows.
                Date.journal.FreeSpinsRechosen(aRoundResult!.FreeSpinTimes);
            }
        }

        if (Hook<IFreeSpin>() is { } hook)
        {
            hook.FreeSpin();
            return;
        }

        Log.Info("FreeSpin");
        ARoundResult? round = aRoundResult;
        if (round == null || driver == null || driver.Point is RoundPoint.FreeSpinsOver or RoundPoint.Ended)
        {
            FreeSpinEnd();
            if (round != null && round.isGetFreespin && round.FreeSpinTimes <= 0)
            {
                if (!TestTools.isTestMode)
                {
                    Forms.FreeSpinResult.Open(this);
                }

                UISpinButton.instance?.SetSecondTip(string.Empty);
                GameTime.TimeScale = 1f;
            }

            return;
        }

        GameTime.TimeScale = FreeSpinTimeScale;
        Forms.FreeSpinResult.SetReady(true);
        switch (driver.Point)
        {
            case RoundPoint.FreeSpinChoice:
                AskFreeSpinChoice(driver);
                return;
            case RoundPoint.FreeSpinNext:
                NextFreeSpin(round);
                return;
            case RoundPoint.FreeSpinsAwarded:
                if (!Forms.HasFreeSpinAnnouncement)
                {
                    // No announcement form will start the series, so it starts after a short pause.
                    Invoke(nameof(StartFreeSpinSeries), FreeSpinSelfStartDelay);
                }

                LeaveAutoBeforeLastFreeSpin(round);
                return;
        }
    }

    // The next free spin of the running series, after a short pause; the last one leaves auto spin.
    private void NextFreeSpin(ARoundResult round)
    {
        UISpinButton.instance?.ShowFreeSpinLook(round.FreeSpinTimes - 1);
        Invoke(nameof(ASpinStart), FreeSpinInterval);
        LeaveAutoBeforeLastFreeSpin(round);
    }

    private static void LeaveAutoBeforeLastFreeSpin(ARoundResult round)
    {
        if (round.FreeSpinTimes == 1 && !DevMode.Enabled && UISpinButton.instance is { } button)
        {
            button.ClickAutoSpin();
            button.SetSecondTip(string.Empty);
        }
    }

    /// <summary>The free-spin announcement has closed: the series runs.</summary>
    public void StartFreeSpinSeries()
    {
        if (aRoundResult == null)
        {
            return;
        }

        // Must be set before the broadcast, since FreeSpin reads it to choose between spinning and
        // waiting for the announcement.
        aRoundResult.isFreeSpinStart = true;
        SetState(State.FreeSpin);
    }

    public void FreeSpinEnd()
    {
        if (OurDriver == null)
        {
            machine?.SetFreeSpinTickets(startFreeSpinNum);
        }

        Sound.instances?.PlayBg(playSound?.clip);
        if (Hook<IFreeSpin>() is { } hook)
        {
            hook.FreeSpinEnd();
            return;
        }

        Log.Info("FreeSpinEnd");
        SetState(State.PlayARoundWinAnm);
    }

    public void PlayARoundWinAnm()
    {
        if (aRoundResult != null)
        {
            Achievements.RoundWinShown(aRoundResult, Date.RoundPaidCredits, sceneIndex.ToString());
        }

        if (Hook<IPlayARoundWinAnm>() is { } hook)
        {
            hook.PlayARoundWinAnm();
            return;
        }

        Log.Info("PlayARoundWinAnm");
        ARoundWinAnmPlayEnd();
    }

    public void ARoundWinAnmPlayEnd()
    {
        if (Hook<IARoundWinAnmPlayEnd>() is { } hook)
        {
            hook.ARoundWinANmPlayEnd();
            return;
        }

        Log.Info("ARoundWinAnmPlayEnd");
        SetState(State.ARoundEnd);
    }

    public void ARoundEnd()
    {
        Log.Info("一轮结束");
        EndResumedRound();
        Date.journal.EndRound();
        Date.SaveJournal();
        RecordRoundEnd(Date);
        IAdvertService adverts = GameContext.For(GameObject.Host).Economy.Adverts;
        if (adverts.SpinCount >= SpinsPerInterstitial)
        {
            adverts.OnePerCent(true);
            adverts.SpinCount = 0;
        }

        // Whatever a presentation skipped is played out now; the round's rules hear it end.
        OurDriver?.Finish();

        if (Hook<IARoundEnd>() is { } hook)
        {
            hook.ARoundEnd();
            return;
        }

        SetState(State.none);
    }
}
