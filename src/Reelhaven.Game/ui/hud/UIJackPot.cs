using System.Collections;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// The three jackpot pools above the reels and the jackpot reward form: fanfare, the pool's
/// name and the win counted up at once, and the collect button that resumes the round. The
/// jackpot symbols on the grid pulse as the pool pays.
/// </summary>
public sealed class UIJackPot : Behaviour
{
    private const int PoolSteps = 60;

    private static readonly HostSlot<UIJackPot?> CurrentSlot = new();
    private static UIJackPot? current { get => CurrentSlot.Value; set => CurrentSlot.Value = value; }

    public GameObject? mask;
    public Text? minorText;
    public Text? majorText;
    public Text? superText;
    public long minorOldValue;
    public long majorOldValue;
    public long superOldValue;
    public JackPotDate? jackpotDate;
    public GameObject? jackpotRewardForm;
    public Text? jackpotRewardText;

    /// <summary>Names the pool won: "MINOR JACKPOT", "MAJOR JACKPOT" or "SUPER JACKPOT".</summary>
    public Text? jackpotPoolText;
    public Button? jackpotCollectButton;
    public SoundSource jackpotBg1 = new();
    public Animator? jackpotAnimator;
    public GameObject? btnObjs;

    private bool collecting;

    public static UIJackPot? instance => current is { IsAlive: true } j ? j : null;

    /// <summary>The reward form is up (from the pay until the collect has closed it).</summary>
    public bool IsShowingReward { get; private set; }

    protected override void Awake() => current = this;

    protected override void Start()
    {
        JackPotDate? pools = LevelComCTL.instance?.jackPotDate;
        if (pools != null)
        {
            jackpotDate = pools;
            pools.Changed += UpdateJackPot;
            pools.RewardPaid += OnRewardPaid;
            jackpotCollectButton?.OnClick.AddListener(CollectReward);
            UpdateJackPot();
        }
        else
        {
            GameObject.SetActive(false);
        }

        mask?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (jackpotDate != null)
        {
            jackpotDate.Changed -= UpdateJackPot;
            jackpotDate.RewardPaid -= OnRewardPaid;
        }

        if (ReferenceEquals(current, this))
        {
            current = null;
        }
    }

    /// <summary>Rolls the three pools to their current totals (the totals include the bet's share).</summary>
    public void UpdateJackPot()
    {
        if (jackpotDate == null)
        {
            SetText(minorText, "0");
            SetText(majorText, "0");
            SetText(superText, "0");
            return;
        }

        minorOldValue = Roll(minorText, minorOldValue, jackpotDate.CurTotalMinor);
        majorOldValue = Roll(majorText, majorOldValue, jackpotDate.CurTotalMajor);
        superOldValue = Roll(superText, superOldValue, jackpotDate.CurTotalSuper);
    }

    /// <summary>The pool a number of jackpot symbols wins, by name (3 minor, 4 major, 5 or more super).</summary>
    public static string PoolName(int jackpotSymbols) => jackpotSymbols switch
    {
        3 => "MINOR",
        4 => "MAJOR",
        >= 5 => "SUPER",
        _ => string.Empty,
    };

    /// <summary>Shows the reward form for <paramref name="credits"/> won, naming the pool the round's symbols won.</summary>
    public void ShowRewardJackPotForm(long credits) =>
        ShowRewardJackPotForm(credits, LevelComCTL.instance?.aRoundResult?.JackPotCardNum ?? 3);

    /// <summary>Shows the reward form for <paramref name="credits"/> won from the pool of <paramref name="jackpotSymbols"/> symbols.</summary>
    public void ShowRewardJackPotForm(long credits, int jackpotSymbols)
    {
        IsShowingReward = true;
        collecting = false;
        mask?.SetActive(true);
        string pool = PoolName(jackpotSymbols);
        SetText(jackpotPoolText, pool.Length == 0 ? "JACKPOT" : pool + " JACKPOT");
        StartRoutine(ShowReward(credits, jackpotSymbols));
    }

    /// <summary>The collect button: the machine's music again, the form closes and the round goes on.</summary>
    public void CollectReward()
    {
        if (collecting || !IsShowingReward)
        {
            return;
        }

        collecting = true;
        Sound.instances?.PlayBg(LevelComCTL.instance?.playSound?.clip);
        StartRoutine(CloseReward());
    }

    // The pool number is the count of symbols that won it (3, 4 or 5).
    private void OnRewardPaid(long credits, int pool)
    {
        JackpotCellPulse.Pulse(Cards.instance);
        ShowRewardJackPotForm(credits, pool);
    }

    // The form and its count come up with the fanfare: no dimmed screen with nothing on it.
    private IEnumerator ShowReward(long credits, int symbols)
    {
        if (Sound.instances is { } sound)
        {
            sound.StopBg();
            sound.PlayEffect("Effect/EF_WinText", 1f);
        }

        jackpotBg1.Play();
        jackpotRewardForm?.SetActive(true);
        btnObjs?.SetActive(true);
        SetText(jackpotRewardText, "0");
        yield return null;
        UniAnmTools.Roll(jackpotRewardText, 0, credits, Math.Max(1, (Math.Max(symbols, 3) * 300) - 600));
    }

    private IEnumerator CloseReward()
    {
        jackpotAnimator?.SetTrigger("endAnim");
        btnObjs?.SetActive(false);
        yield return Wait.Seconds(1f);
        jackpotRewardForm?.SetActive(false);
        mask?.SetActive(false);
        IsShowingReward = false;
        LevelComCTL.instance?.JackPotEnd();
    }

    private static long Roll(Text? text, long oldValue, long total)
    {
        UniAnmTools.Roll(text, oldValue, total, PoolSteps);
        return total;
    }

    private static void SetText(Text? text, string value)
    {
        if (text != null)
        {
            text.Value = value;
        }
    }
}
