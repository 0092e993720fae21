/*
 * Shows the current bet and steps it up or down through GameDate.betList, with one component
 * playing one of three roles picked by myBetType. Awake subscribes the role to its GameDate
 * messages, and Start sets the first look and hooks the click, so myBetType must be set before
 * Awake. A click writes BetIndex and then CurBet; label, sound and grey state are refreshed by the
 * CurBet message handlers, not by the click code. The static checks tell whether a bet may change
 * now.
 */
using System.Numerics;
using Reelhaven.NLevelCTL;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>The bet read-out and its plus and minus buttons; the bet moves only between rounds.</summary>
public sealed class UIBet : Behaviour
{
    private const int TopBetSound = 25;

    /// <summary>Whether closing the level-up form may raise the bet to the new maximum.</summary>
    private static readonly HostSlot<bool> AutoAddBetOffSlot = new();
    /// <summary>
    /// Stored inverted: false here reads as true through isAutoAddBet.
    /// </summary>
    private static bool autoAddBetOff { get => AutoAddBetOffSlot.Value; set => AutoAddBetOffSlot.Value = value; }

    public BetType myBetType = BetType.none;

    private Text? text;
    private Button? button;
    private Image? image;
    /// <summary>
    /// Two separate reasons to grey the button, kept apart so that clearing one does not clear the
    /// other.
    /// </summary>
    private bool atLimit;
    private bool machineLocked;

    public enum BetType
    {
        none = 0,
        BetAdd = 1,
        BetDecrease = 2,
        BetText = 3,
    }

    public static bool isAutoAddBet
    {
        get => !autoAddBetOff;
        set => autoAddBetOff = !value;
    }

    private static GameDate Date => GameDate.gameDate;

    /// <summary>Bets may change: no round runs and the machine does not lock them.</summary>
    public static bool CanChangeBet()
    {
        if (!LevelState.IsIdle)
        {
            return false;
        }

        return !MachineLocksBet();
    }

    /// <summary>The machine's own feature holds the bet (a wild reel standing, an egg series).</summary>
    public static bool MachineLocksBet()
    {
        // No level, no hook object, a destroyed one, or one without ILevelStateCTL all count as
        // not locked.
        LevelComCTL? ctl = LevelComCTL.instance;
        GameObject? hooks = ctl?.specailLevelCTL;
        ILevelStateCTL? lockHook = hooks != null && hooks.IsAlive ? hooks.GetComponent<ILevelStateCTL>() : null;
        return lockHook != null && !lockHook.BetButtonActive;
    }

    // The plus and minus buttons grey out while the machine holds the bet, and come back after.
    protected override void Update()
    {
        if (myBetType is BetType.BetAdd or BetType.BetDecrease)
        {
            bool locked = MachineLocksBet();
            // The lock is polled each frame, but image and button are touched only when it flips.
            if (locked != machineLocked)
            {
                machineLocked = locked;
                ShowUsable();
            }
        }
    }

    protected override void Awake()
    {
        text = GetComponent<Text>();
        button = GetComponent<Button>();
        image = GetComponent<Image>();
        switch (myBetType)
        {
            case BetType.BetAdd:
                Messenger.AddListener<GameDateArge>(nameof(GameDate.GameDateEnum.CurLevelMaxBet), OnMaxBet);
                Messenger.AddListener<GameDateArge>(nameof(GameDate.GameDateEnum.CurBet), OnBetForAdd);
                break;
            case BetType.BetDecrease:
                Messenger.AddListener<GameDateArge>(nameof(GameDate.GameDateEnum.CurLevelMinBet), OnMinBet);
                Messenger.AddListener<GameDateArge>(nameof(GameDate.GameDateEnum.CurBet), OnBetForDecrease);
                break;
            case BetType.BetText:
                Messenger.AddListener<GameDateArge>(nameof(GameDate.GameDateEnum.CurBet), OnBetText);
                break;
            default:
                break;
        }
    }

    protected override void Start()
    {
        GameDate date = Date;
        // BetAdd and BetDecrease step from BetIndex, so it must point at the current bet first. A
        // bet missing from the list leaves the index as it was.
        int position = GameDate.betList.IndexOf(date.CurBet);
        if (position >= 0)
        {
            date.BetIndex = position;
        }

        switch (myBetType)
        {
            case BetType.BetAdd:
                SetUsable(date.CurBetID != date.CurLevelMaxBetID);
                button?.OnClick.AddListener(BetAdd);
                break;
            case BetType.BetDecrease:
                SetUsable(date.CurBetID != date.CurLevelMinBetID);
                button?.OnClick.AddListener(BetDecrease);
                break;
            case BetType.BetText:
                ShowBet();
                break;
            default:
                break;
        }
    }

    public void BetAdd()
    {
        // A running round does not grey the button, so the click has to check for itself.
        if (!CanChangeBet())
        {
            return;
        }

        GameDate date = Date;
        if (date.BetIndex < GameDate.betList.Count - 1)
        {
            date.BetIndex += 1;
            date.CurBet = GameDate.betList[date.BetIndex];
        }

        // Runs even when the index could not move: standing on the level's maximum is enough to
        // turn auto raise on.
        if (date.CurBet == date.CurLevelMaxBetID)
        {
            isAutoAddBet = true;
        }
    }

    public void BetDecrease()
    {
        if (!CanChangeBet())
        {
            return;
        }

        GameDate date = Date;
        if (date.BetIndex > 0)
        {
            date.BetIndex -= 1;
            date.CurBet = GameDate.betList[date.BetIndex];
        }

        // Choosing a lower bet turns auto raise off, so the player's choice stands; at level 1 the
        // setting is left alone.
        if (date.CurLevel > 1)
        {
            isAutoAddBet = false;
        }
    }

    /// <summary>Rank of a bet among the bets a player can choose (0 for the smallest), -1 when it is none of them.</summary>
    public static int BetStep(int bet)
    {
        int rank = 0;
        IReadOnlyList<int> bets = GameDate.betList;
        for (int i = 0; i < bets.Count; i++)
        {
            // Entries of zero or less are passed over without taking a rank: in a list of 0, 10,
            // 20, bet 20 has rank 1 and bet 0 gives -1.
            if (bets[i] <= 0)
            {
                continue;
            }

            if (bets[i] == bet)
            {
                return rank;
            }

            rank++;
        }

        return -1;
    }

    /// <summary>
    /// A new maximum can only free the plus button here; greying it is left to OnBetForAdd.
    /// </summary>
    private void OnMaxBet(GameDateArge arge)
    {
        if (Date.CurBetID < Date.CurLevelMaxBetID)
        {
            SetUsable(true);
        }
    }

    private void OnBetForAdd(GameDateArge arge) => SetUsable(Date.CurBetID < Date.CurLevelMaxBetID);

    private void OnMinBet(GameDateArge arge)
    {
        if (Date.CurBetID > Date.CurLevelMinBetID)
        {
            SetUsable(true);
        }
    }

    private void OnBetForDecrease(GameDateArge arge) => SetUsable(Date.CurBetID > Date.CurLevelMinBetID);

    // Each step up plays a higher note; the top bet swells the label and plays its own sound.
    private void OnBetText(GameDateArge arge)
    {
        ShowBet();
        GameDate date = Date;
        if (date.CurBetID < date.CurLevelMaxBetID)
        {
            // A bet outside the list ranks -1 and plays note 0. Ranks from 25 up share the last
            // note, so rank 30 plays PI_bet25.
            int step = Math.Max(BetStep(date.CurBetID), 0);
            Sound.instances?.PlayEffect(step < TopBetSound ? "UI/bet/PI_bet" + step : "UI/bet/PI_bet" + TopBetSound, 1f);
        }
        else
        {
            // Two yoyo loops grow the label to 1.3 and bring it back.
            Transform.ScaleTo(new Vector3(1.3f, 1.3f, 1f), 0.8f).SetLoops(2, LoopType.Yoyo);
            Sound.instances?.PlayEffect("UI/bet/global_max_bet", 1f);
        }
    }

    private void ShowBet()
    {
        if (text != null)
        {
            text.Value = Date.CurBet.ToNumString();
        }
    }

    private void SetUsable(bool usable)
    {
        atLimit = !usable;
        ShowUsable();
    }

    private void ShowUsable()
    {
        // Both reasons must be clear: a button at its limit stays grey when the machine's lock
        // ends.
        bool usable = !atLimit && !machineLocked;
        if (image != null)
        {
            image.Color = usable ? Color.White : Color.Gray;
        }

        if (button != null)
        {
            button.Interactable = usable;
        }
    }
}
