using Reelhaven.NLevelCTL;
using Reelhaven.Platform;
using State = Reelhaven.Engine.LevelState.StateType;

namespace Reelhaven.Engine;

// The default round, one method per step. The round driver decides and pays; each step moves it
// on to the point the step shows and then presents that point. Steps that follow each other
// directly are plain calls in the same frame; "SetState" is where the round broadcasts a state.
public sealed partial class LevelComCTL
{
    private const float SpinWinShowTime = 0.7f;
    private const float CombSpinWinDelay = 0.5f;
    private const float FreeSpinInterval = 0.5f;
    private const float FreeSpinSelfStartDelay = 1f;
    private const int SpinsPerInterstitial = 30;
    private const float FreeSpinTimeScale = 1.5f;

    private RoundForms Forms => GameContext.Of(this).RoundForms;

    public void ClickNormalSpin()
    {
        if (Hook<IClickNormalSpin>() is { } hook)
        {
            hook.ClickNormalSpin();
            return;
        }

        GameContext.Of(this).Economy.Sharing.HideShareButton();
        SetState(State.ToReadyARound);
    }

    public void LongPressNormalSpin() => Hook<ILongPressNormalSpin>()?.LongPressNormalSpin();

    public void ClickAutoSpin() => Hook<IClickAutoSpin>()?.ClickAutoSpin();

    public void ClickStopSpin() => Hook<IClickStopSpin>()?.ClickStopSpin();

    public void ClickFreeSpin() => Hook<IClickFreeSpin>()?.ClickFreeSpin();

    public void ToReadyARound()
    {
        if (Hook<IToReadyARound>() is { } hook)
        {
            hook.ToReadyARound();
            return;
        }

        // A round the last run left open on this machine comes first: its free spins or bonus game.
        if (Date.journal.NeedsResume && Date.journal.Machine == (int)sceneIndex && machine != null)
        {
            ResumeRound();
            return;
        }

        if (Date.journal.Open)
        {
            RefuseWhileOpenElsewhere();
            return;
        }

        if (IsCanStartAround())
        {
            aRoundResult = machine != null ? new ARoundResult(machine) : null;
            if (aRoundResult != null)
            {
                Driver!.Begin(aRoundResult);
            }

            Date.StartRoundWin();
            SetState(State.ARoundStart);
            return;
        }

        CannotAffordStake();
    }

    public void ARoundStart()
    {
        // The rules' part of the step runs whoever presents it.
        OurDriver?.RunTo(RoundPoint.Started);
        if (Hook<IARoundStart>() is { } hook)
        {
            hook.ARoundStart();
            return;
        }

        reels?.ResetAllCard();
        ToReadyASpin();
        SetASpinDate();
    }

    public void ToReadyASpin() => Hook<IToReadyASpin>()?.ToReadyASpin();

    public void SetASpinDate()
    {
        // The stake is taken before any hook runs: a hook only presents the paid spin.
        if (OurDriver is { Point: < RoundPoint.Staked } driver && !TakeStake(driver))
        {
            return;
        }

        if (Hook<ISetASpinDate>() is { } hook)
        {
            hook.SetASpinDate();
            return;
        }

        ASpinStart();
    }

    // False when no stake could be taken and the round is over before it began.
    private bool TakeStake(RoundDriver driver)
    {
        GameDate date = Date;
        if (date.TotalCredits < date.CurCostCredits)
        {
            // Only a hook can get here with too few credits; end the round rather than leave it hanging.
            CannotAffordStake();
            return false;
        }

        // The stake and the outcome it buys are one write: after a crash the store holds either
        // neither or both, and the next start pays what was drawn.
        using IDisposable batch = date.Preferences.BeginBatch();
        if (!date.journal.BeginRound((int)sceneIndex, (int)date.CurCostCredits))
        {
            // Another machine's round is still open: nothing is staked here until it is finished there.
            SetState(State.none);
            return false;
        }

        RecordRoundStart(date);
        driver.RunTo(RoundPoint.Staked);
        return true;
    }

    public void ASpinStart()
    {
        if (aRoundResult == null || machine == null || OurDriver is not { } driver)
        {
            Log.Error("LevelComCTL: a spin started without a machine or a round; the round ends");
            SetState(State.none);
            return;
        }

        // The spin is decided before anything moves: the draw, the steering, the machine's rules
        // and the evaluation. A hook only presents it (and then raises PlaySpinAnm).
        machine.spinCount = spinCount;
        if (driver.Point == RoundPoint.FreeSpinNext)
        {
            driver.Next();
        }
        else if (driver.Point < RoundPoint.SpinDrawn)
        {
            using IDisposable batch = Date.Preferences.BeginBatch();
            driver.RunTo(RoundPoint.SpinDrawn);
        }
        else
        {
            Log.Warning("LevelComCTL: no spin is due at " + driver.Point + "; the start is ignored");
            return;
        }

        if (!driver.Rules.SpinIsFree)
        {
            GameContext.For(GameObject.Host).Economy.Adverts.SpinCount++;
        }

        spinCount = machine.spinCount;
        Log.Info("spinCount:" + spinCount);
        aSpinResult = driver.Spin;
        JournalDraw(driver.FreeSpinsBefore, newSpin: true);
        RecordGrid(driver.FreeSpinsBefore, newSpin: true);
        if (Hook<IASpinStart>() is { } hook)
        {
            hook.ASpinStart();
            return;
        }

        Log.Info("ASpinStart一轮开始");
        SetState(State.PlaySpinAnm);
    }

    public void PlaySpinAnm()
    {
        if (Hook<IPlaySpinAnm>() is { } hook)
        {
            hook.PlaySpinAnm();
            return;
        }

        Log.Info("播放spin动画");
        if (reels != null)
        {
            reels.PlaySpinAnm();
        }
        else
        {
            Invoke(nameof(ReelsLanded), 0f);
        }

        if (Sound.instances is { } sound && playSound is { } music)
        {
            sound.StartBgVolumeFade(music.value);
        }
    }

    public void SpinAnmPlayEnd()
    {
        if (Hook<ISpinAnmPlayEnd>() is { } hook)
        {
            hook.SpinAnmPlayEnd();
            return;
        }

        Log.Info("SpinAnmPlayEnd");
        GetASpinResult();
        ShowASpinResult();
    }

    public void GetASpinResult()
    {
        if (Hook<IGetASpinResult>() is { } hook)
        {
            hook.GetASpinResult();
            return;
        }

        Log.Info("GetASpinResult");
    }

    public void ShowASpinResult()
    {
        if (Hook<IShowASpinResult>() is { } hook)
        {
            hook.ShowASpinResult();
            return;
        }

        Log.Info("ShowASpinResult");
        SetState(State.PlayASpinWinAnm);
    }

    public void PlayASpinWinAnm()
    {
        // The pay is the round's, whoever presents it: the spin's first pass, or a re-spin's.
        if (OurDriver is { } driver)
        {
            if (driver.Point == RoundPoint.Respun)
            {
                driver.Next();
            }
            else
            {
                driver.RunTo(RoundPoint.LineWinPaid);
            }
        }

        Achievements.SpinWinShown(aSpinResult);
        if (Hook<IPlayASpinWinAnm>() is { } hook)
        {
            hook.PlayASpinWinAnm();
            return;
        }

        Log.Info("PlayASpinWinAnm");
        Invoke(nameof(ASpinWinAnmPlayEnd), SpinWinShowTime);
    }

    public void ASpinWinAnmPlayEnd()
    {
        if (Hook<ISpinWinAnmPlayEnd>() is { } hook)
        {
            hook.SpinWinAnmPlayEnd();
            return;
        }

        Log.Info("ASpinWinAnmPlayEnd");
        GetBonusDate();
    }

    /// <summary>
    /// The re-spin loop's step: the machine's rules may change the grid (it is then evaluated and
    /// paid again, and comes back here). A hook presents the change, reading
    /// <see cref="SlotRound.CombChanged"/>, and raises CombSpinAnmEnd or ASpinEnd.
    /// </summary>
    public void CombSpin()
    {
        bool again = false;
        if (OurDriver is { } driver)
        {
            if (driver.Point is >= RoundPoint.SpinDrawn and < RoundPoint.Respun)
            {
                using IDisposable batch = Date.Preferences.BeginBatch();
                if (driver.RunTo(RoundPoint.Respun) == RoundPoint.Respun)
                {
                    JournalDraw(driver.FreeSpinsBefore, newSpin: false);
                    RecordGrid(driver.FreeSpinsBefore, newSpin: false);
                }
            }

            again = driver.Point == RoundPoint.Respun;
        }

        if (Hook<ICombSpin>() is { } hook)
        {
            hook.CombSpin();
            return;
        }

        if (again)
        {
            reels?.ShowAllCardSpi();
            CombSpinAnmEnd();
            return;
        }

        SetState(State.ASpinEnd);
    }

    public void CombSpinAnmEnd()
    {
        GetASpinResult();
        Invoke(nameof(CombSpinWinShow), CombSpinWinDelay);
    }

    public void ASpinEnd()
    {
        if (Hook<IASpinEnd>() is { } hook)
        {
            hook.ASpinEnd();
            return;
        }

        FreeSpin();
    }

    public void ACardAnimEnd()
    {
    }

    private void ReelsLanded() => SetState(State.SpinAnmPlayEnd);

    private void CombSpinWinShow() => SetState(State.PlayASpinWinAnm);

    private void CannotAffordStake()
    {
        Log.Info("not enough credits for a bet of " + Date.CurCostCredits + ": opening the shop");
        GameContext.For(GameObject.Host).Economy.Shop.OpenForStake(Date.CurCostCredits);

        if (UISpinButton.instance is { IsAlive: true } button)
        {
            button.curSpinType = UISpinButton.SpinType.normalSpin;
            button.CurShowSpinType = UISpinButton.ShowSpinType.normalSpinType;
        }

        SetState(State.none);
    }
}
