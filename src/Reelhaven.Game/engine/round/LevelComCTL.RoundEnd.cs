using Reelhaven.NLevelCTL;
using Reelhaven.Platform;
using State = Reelhaven.Engine.LevelState.StateType;

namespace Reelhaven.Engine;

// Free spins and the end of the round.
public sealed partial class LevelComCTL
{
    public void FreeSpin()
    {
        // The spin is over: no free-spin symbols while a series runs, an award starts the series' rules.
        if (Round is { } rules && ReferenceEquals(rules.Round, aRoundResult))
        {
            rules.EndSpin();
        }
        else
        {
            machine?.SetFreeSpinTickets(0);
        }

        if (Hook<IFreeSpin>() is { } hook)
        {
            hook.FreeSpin();
            return;
        }

        Log.Info("FreeSpin");
        ARoundResult? round = aRoundResult;
        if (round == null || !round.isNextFreeSpin)
        {
            FreeSpinEnd();
            if (round != null && round.isGetFreespin && round.FreeSpinTimes <= 0)
            {
                if (!TestTools.isTestMode)
                {
                    Seams.openFreeSpinResultPanel?.Invoke(this);
                }

                UISpinButton.instance?.SetSecondTip(string.Empty);
                GameTime.TimeScale = 1f;
            }

            return;
        }

        GameTime.TimeScale = FreeSpinTimeScale;
        Seams.setFreeSpinResultReady?.Invoke(true);
        if (round.isFreeSpinStart)
        {
            if (!AskedBeforeFreeSpin())
            {
                NextFreeSpin(round);
            }

            return;
        }

        if (!Seams.hasFreeSpinAnnouncement)
        {
            // No announcement form will start the series, so it starts after a short pause.
            Invoke(nameof(StartFreeSpinSeries), FreeSpinSelfStartDelay);
        }

        LeaveAutoBeforeLastFreeSpin(round);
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

        aRoundResult.isFreeSpinStart = true;
        SetState(State.FreeSpin);
    }

    public void FreeSpinEnd()
    {
        if (Round is { } rules && ReferenceEquals(rules.Round, aRoundResult))
        {
            rules.EndFreeSpins();
        }
        else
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

        if (Round is { } rules && ReferenceEquals(rules.Round, aRoundResult))
        {
            rules.EndRound();
        }

        if (Hook<IARoundEnd>() is { } hook)
        {
            hook.ARoundEnd();
            return;
        }

        SetState(State.none);
    }
}
