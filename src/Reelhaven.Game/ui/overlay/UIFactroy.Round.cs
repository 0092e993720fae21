using Reelhaven.Platform;

namespace Reelhaven.Ui;

public sealed partial class UIFactroy
{
    public const float PiggyBankShare = 0.008f;

    /// <summary>
    /// These hold the delegates given to Messenger so that OnDestroy can remove exactly those. A
    /// new message needs a field, a line in Awake and a line in OnDestroy.
    /// </summary>
    private Callback? onRoundWin;
    private Callback? onSpinEnd;
    private Callback? onRoundStart;
    private Callback? onSpinAnm;
    private Callback? onRoundEnd;
    private Callback<GameDateArge>? onLevel;
    private Callback<GameDateArge>? onCost;
    private Tween piggyPulse;

    // The spins left the free-spin counter showed last (-1 outside a series): a change other than
    // the one spin a free spin uses (a divisor chosen, spins planted or won again in the series)
    // moves the series' total with it, so the counter never reads "3 / 12" for a series of 4.
    private int freeSpinsLeftShown = -1;

    private static string StateName(LevelState.StateType state) => LevelState.MessageName(state);

    /// <summary>The piggy bank's share of a stake: 0.8 %, at least one credit.</summary>
    public static int PiggyBankShareOf(int stake)
    {
        // The cast drops the fraction: a stake of 300 gives 2.4 and so 2, while 100 gives 0.8,
        // which becomes 0 and is lifted to 1.
        int add = (int)(stake * PiggyBankShare);
        return add == 0 ? 1 : add;
    }

    protected override void Awake()
    {
        instance = this;

        // The round leaves the start of a free-spin series to the announcement's closing.
        GameContext.Of(this).RoundForms.HasFreeSpinAnnouncement = true;
        onRoundWin = PlayRoundWinningAnm;
        onSpinEnd = PlayASpinWinAnm;
        onRoundStart = ARoundStart;
        onSpinAnm = PlaySpinAnm;
        onRoundEnd = ARoundEnd;
        onLevel = LevelUp;
        onCost = PiggiBankAddCredits;
        Messenger.AddListener(StateName(LevelState.StateType.PlayARoundWinAnm), onRoundWin);
        Messenger.AddListener(StateName(LevelState.StateType.ASpinEnd), onSpinEnd);
        Messenger.AddListener(StateName(LevelState.StateType.ARoundStart), onRoundStart);
        Messenger.AddListener(StateName(LevelState.StateType.PlaySpinAnm), onSpinAnm);
        Messenger.AddListener(StateName(LevelState.StateType.none), onRoundEnd);
        Messenger.AddListener(nameof(GameDate.GameDateEnum.CurLevel), onLevel);
        Messenger.AddListener(nameof(GameDate.GameDateEnum.CurCostCredits), onCost);
    }

    protected override void Start()
    {
        megaBetButton?.GameObject.SetActive(false);
        mask?.GameObject.SetActive(false);
        freeSpinTip?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        BusLinks.RemoveQuietly(StateName(LevelState.StateType.PlayARoundWinAnm), onRoundWin);
        BusLinks.RemoveQuietly(StateName(LevelState.StateType.ASpinEnd), onSpinEnd);
        BusLinks.RemoveQuietly(StateName(LevelState.StateType.ARoundStart), onRoundStart);
        BusLinks.RemoveQuietly(StateName(LevelState.StateType.PlaySpinAnm), onSpinAnm);
        BusLinks.RemoveQuietly(StateName(LevelState.StateType.none), onRoundEnd);
        BusLinks.RemoveQuietly(nameof(GameDate.GameDateEnum.CurLevel), onLevel);
        BusLinks.RemoveQuietly(nameof(GameDate.GameDateEnum.CurCostCredits), onCost);
        if (ReferenceEquals(instance, this))
        {
            instance = null;
            if (GameObject.Host is { } host)
            {
                GameContext.For(host).RoundForms.HasFreeSpinAnnouncement = false;
            }
        }
    }

    private void ARoundStart()
    {
        CloseBigWinCoins();
        CloseMegaBet();
        DisActiveCoins();
        DisAllButton();
    }

    private void ARoundEnd() => ActAllButton();

    private void PlaySpinAnm()
    {
        if (freeSpinTip is null)
        {
            return;
        }

        if (Round is { isNextFreeSpin: true } round)
        {
            int left = round.FreeSpinTimes;
            if (freeSpinsLeftShown < 0)
            {
                // A series picked up after the game was closed: its total is not known, only what is left.
                maxFreeSpinTimes = Math.Max(maxFreeSpinTimes, left + 1);
            }
            else if (left != freeSpinsLeftShown)
            {
                maxFreeSpinTimes += left - (freeSpinsLeftShown - 1);
            }

            freeSpinsLeftShown = left;
            SetFreeSpinTip(left);
        }
        else
        {
            freeSpinsLeftShown = -1;
            freeSpinTip.SetActive(false);
        }
    }

    private void PlayASpinWinAnm()
    {
        if (Round is not { isNextFreeSpin: true, isFreeSpinStart: false } round)
        {
            return;
        }

        GameContext.Of(this).OverlayRound.CountFreeSpinSeries();
        maxFreeSpinTimes = round.FreeSpinTimes;
        freeSpinsLeftShown = round.FreeSpinTimes;
        ShowFreeSpinAnm(round.FreeSpinTimes);
    }

    private void PlayRoundWinningAnm()
    {
        if (Round is not { hasMegaBet: true })
        {
            return;
        }

        // The offer waits for a tap, so it is left out in auto mode; the coins fall in either
        // mode.
        if (IsNormalSpin)
        {
            ShowMegaBet();
        }

        ShowBigWinCoins();
    }

    private void LevelUp(GameDateArge arge)
    {
        // The level's VIP points are the level manager's to add.
        Invoke(nameof(ShowLevelUpForm), 1f);
    }

    /// <summary>
    /// Handles a stake, read from argeInt. The credits are banked even when the button or the coin
    /// group is missing; those only affect the show.
    /// </summary>
    private void PiggiBankAddCredits(GameDateArge arge)
    {
        int add = PiggyBankShareOf(arge.argeInt);
        if (GameDate.gameDate is { } date)
        {
            date.PiggyBankCredits += add;
        }

        if (piggiBankButton is not null)
        {
            // A pulse still running from the last stake is cut back to rest first, so quick
            // spins never leave the button stuck at a larger size.
            Transform t = piggiBankButton.Transform;
            piggyPulse.Kill();
            t.LocalScale = System.Numerics.Vector3.One;
            // Two yoyo loops of 0.6 s grow the button to 1.3 and bring it back to 1, taking 1.2 s
            // in all.
            piggyPulse = t.ScaleTo(1.3f, 0.6f).SetLoops(2, LoopType.Yoyo);
        }

        if (piggiBankAnm is not null)
        {
            // Switching off first makes the group enable afresh even if it is still showing from
            // the last stake.
            piggiBankAnm.SetActive(false);
            piggiBankAnm.SetActive(true);
        }

        Invoke(nameof(DisActiveCoins), 0.6f);
    }
}
