using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>
/// The level-up reward form of a machine: the level reached, the credits it pays (base and
/// bonus), the VIP points it gave and the new maximum bet. Collect pays the reward once; the
/// double button pays it twice after a rewarded video. Closing raises the bet when the maximum
/// grew, opens an earned machine and, at three levels, asks for a rating. Levels reached before
/// the form was collected each get their own form, one after the other.
/// </summary>
public sealed class UILevelUpForm : Behaviour
{
    /// <summary>Levels at whose form's closing the rating form opens.</summary>
    public static readonly int[] RatingLevels = [35, 45, 61];

    private static readonly HostSlot<UILevelUpForm?> InstanceSlot = new();

    public static UILevelUpForm? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    /// <summary>The level-up form of <paramref name="host"/>'s scene, if it has one.</summary>
    public static UILevelUpForm? Of(GameHost host) => InstanceSlot.In(host);

    public int baseCoins;
    public int vipExtraCoins;

    /// <summary>The maximum bet last seen by the form.</summary>
    public int oldBet;
    public bool isNeedChangeBet;

    public Text? levelText;
    public Text? rewardText;
    public Text? txtCoins;
    public Text? txtVIPcoins;
    public Text? txtVIPpoints;
    public Text? txtMaxBet;
    public Text? maxBetTips;
    public Button? btnCollect;
    public Button? btnWatchVideo;
    public Sprite? sprCanWatch;
    public Sprite? sprCantWatch;
    public GameObject? btnCantWatch;
    public GameObject? panel;
    public UITopMask? mask;
    public AudioClip? formShowAduio;

    /// <summary>The level this form is paying (0 while closed).</summary>
    public int shownLevel;

    private bool videoRunning;

    /// <summary>A rewarded break for the double button is on screen.</summary>
    public bool IsVideoRunning => videoRunning;

    public bool IsOpen => GameObject.ActiveSelf && shownLevel > 0;

    /// <summary>The reward for the level on show, split into <see cref="baseCoins"/> and <see cref="vipExtraCoins"/>.</summary>
    public int LevelUpGetCoin
    {
        get
        {
            baseCoins = LevelUpRewards.BaseCoins(shownLevel);
            vipExtraCoins = LevelUpRewards.BonusCoins(shownLevel);
            return baseCoins + vipExtraCoins;
        }
    }

    public int LevelUpGetVipPoint() => LevelUpRewards.VipPoints(GameContext.For(GameObject.Host).Economy.Vip.VipRank);

    public static int GetLevelCoinData(int tempLevel) => LevelUpRewards.GetLevelCoinData(tempLevel);

    protected override void Awake()
    {
        instance = this;
        oldBet = GameDate.gameDate?.CurLevelMaxBetID ?? 0;
    }

    protected override void Start()
    {
        btnCollect?.OnClick.AddListener(OnBtnEndLevelUp);
        btnWatchVideo?.OnClick.AddListener(OnBtnGetDoubleLevelUpCoin);
        if (shownLevel == 0)
        {
            GameObject.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    /// <summary>Opens the form for the oldest uncollected level.</summary>
    public void ShowLevelUpForm()
    {
        int level = LevelManager.instance?.Pending.Next ?? 0;
        if (level == 0 || IsOpen)
        {
            return;
        }

        GameDate date = GameDate.gameDate;
        shownLevel = level;
        GameObject.SetActive(true);
        GameObject.Transform.SetAsLastSibling();
        if (mask != null)
        {
            mask.GameObject.SetActive(true);
            mask.ShowMask(0.7f);
        }

        Sound.instances?.PlayEffect(formShowAduio, 1f);
        maxBetTips?.GameObject.SetActive(false);

        int reward = LevelUpGetCoin;
        int maxBet = date.GetBetData(level);
        int points = LevelUpGetVipPoint();
        Set(levelText, "LEVEL " + level.ToString(CultureInfo.InvariantCulture));
        Set(rewardText, "YOU GOT " + reward.ToString("n0", CultureInfo.InvariantCulture) + " CREDITS");
        Set(txtCoins, baseCoins.ToNumString() + "\nCoins");
        Set(txtVIPcoins, vipExtraCoins.ToNumString() + " Bonus\nCoins");
        Set(txtVIPpoints, points.ToNumString() + " VIP\nPoints");
        Set(txtMaxBet, "Bet Level\n" + maxBet.ToNumString());

        if (oldBet < maxBet)
        {
            // The bet of the Level15 machine is its own; a new maximum never raises it there.
            isNeedChangeBet = CurrentScene() != GameEnums.SceneIndex.Level15;
            Set(maxBetTips, "Your Maximum bet amount has inreased! ");
        }

        if (panel != null)
        {
            panel.Transform.LocalScale = new System.Numerics.Vector3(0.2f, 0.2f, 1f);
            panel.Transform.ScaleTo(1f, 0.5f);
        }

        if (UISpinButton.instance is { IsAutoSpin: true } spin)
        {
            spin.ClickAutoSpin();
        }

        ShowVideoButton(GameContext.For(GameObject.Host).Economy.Adverts.IsRewardedReady);
    }

    /// <summary>The collect button: pays the reward once and closes.</summary>
    public void OnBtnEndLevelUp()
    {
        if (!IsOpen || videoRunning)
        {
            return;
        }

        Pay(LevelUpGetCoin);
        CloseLevelUpForm();
    }

    /// <summary>
    /// The double button: a rewarded break pays the level's reward twice (the second one booked to
    /// the advertisement) once it ran to its end; closed early, nothing is paid and the form stays.
    /// The level is paid even if its form went while the break ran, and never twice.
    /// </summary>
    public void OnBtnGetDoubleLevelUpCoin()
    {
        IAdvertService adverts = GameContext.For(GameObject.Host).Economy.Adverts;
        if (!IsOpen || videoRunning || !adverts.IsRewardedReady)
        {
            return;
        }

        videoRunning = true;
        int level = shownLevel;
        int single = LevelUpGetCoin;
        GameHost host = GameObject.Host;
        adverts.ShowRewarded(Kel.ADMOB.WatchOption.LevelUp, earned =>
        {
            videoRunning = false;
            if (!earned || !PayDoubled(host, level, single))
            {
                return;
            }

            if (IsAlive && IsOpen && shownLevel == level)
            {
                CloseLevelUpForm();
                UILevelUpWatchVideoPanel.instance?.OpenLevelUpWatchVideoPanel(single * 2);
            }
        });
    }

    // The doubled reward of a level still owed: the level's own reward and the break's.
    private static bool PayDoubled(GameHost host, int level, int single)
    {
        PendingLevelUps pending = LevelManager.instance?.Pending ?? new PendingLevelUps(host.Preferences);
        if (!pending.Levels.Contains(level) || GameContext.For(host).Date is not { } date)
        {
            return false;
        }

        date.BookCredits(single, CreditSource.LevelUp);
        date.BookCredits(single, CreditSource.Advertisement);
        pending.Remove(level);
        return true;
    }

    /// <summary>Closes the form with its follow-ups: bet, earned machine, rating; then the next level waiting.</summary>
    public void CloseLevelUpForm()
    {
        int level = shownLevel;
        GameDate date = GameDate.gameDate;
        LevelManager? manager = LevelManager.instance;
        if (isNeedChangeBet)
        {
            oldBet = date.CurLevelMaxBetID;
            isNeedChangeBet = false;

            // The stake of a running round stays as it was taken: the bet moves once it is over.
            if (LevelState.IsIdle || manager == null)
            {
                RaiseBetOneStep();
            }
            else
            {
                manager.RaiseBetWhenIdle();
            }
        }

        manager?.OpenEarnedMachine(level);

        shownLevel = 0;
        mask?.CloseMask();
        GameObject.SetActive(false);
        if (Array.IndexOf(RatingLevels, level) >= 0)
        {
            GameContext.For(GameObject.Host).Economy.Rating.OpenRateUsNow();
        }

        manager?.ReadyOpenLevelUpPanel();
    }

    /// <summary>Raises the bet one step toward the level's maximum when the player lets it follow.</summary>
    public static void RaiseBetOneStep()
    {
        GameDate date = GameDate.gameDate;
        if (UIBet.isAutoAddBet && date.CurBet != date.CurLevelMaxBetID && date.BetIndex < GameDate.betList.Count - 1)
        {
            date.BetIndex += 1;
            int bet = GameDate.betList[date.BetIndex];
            if (bet <= date.CurLevelMaxBetID)
            {
                date.CurBet = bet;
            }
        }
    }

    // Pays the level on show once: a level already collected pays nothing.
    private bool Pay(int credits)
    {
        if (LevelManager.instance is not { } manager || !manager.Pending.Levels.Contains(shownLevel))
        {
            return false;
        }

        GameDate.gameDate.BookCredits(credits, CreditSource.LevelUp);
        manager.Pending.Remove(shownLevel);
        return true;
    }

    private void ShowVideoButton(bool ready)
    {
        if (btnWatchVideo == null)
        {
            return;
        }

        btnWatchVideo.Interactable = ready;
        if (btnWatchVideo.GetComponent<Image>() is { } face && (ready ? sprCanWatch : sprCantWatch) is { } sprite)
        {
            face.Sprite = sprite;
        }

        btnCantWatch?.SetActive(!ready);
    }

    private GameEnums.SceneIndex CurrentScene() => (GameEnums.SceneIndex)GameObject.Host.Scenes.ActiveScene.BuildIndex;

    private static void Set(Text? text, string value)
    {
        if (text != null)
        {
            text.Value = value;
        }
    }
}
