using System.Collections;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// The three jackpot pools above the reels and the jackpot reward form: fanfare, the win
/// counted up, and the collect button that resumes the round.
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

    /// <summary>Shows the reward form for <paramref name="credits"/> won.</summary>
    public void ShowRewardJackPotForm(long credits)
    {
        IsShowingReward = true;
        collecting = false;
        mask?.SetActive(true);
        StartRoutine(ShowReward(credits));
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

    private void OnRewardPaid(long credits, int pool) => ShowRewardJackPotForm(credits);

    private IEnumerator ShowReward(long credits)
    {
        if (Sound.instances is { } sound)
        {
            sound.StopBg();
            sound.PlayEffect("Effect/EF_WinText", 1f);
        }

        jackpotBg1.Play();
        yield return Wait.Seconds(3f);
        jackpotRewardForm?.SetActive(true);
        btnObjs?.SetActive(true);
        SetText(jackpotRewardText, string.Empty);
        yield return Wait.Seconds(1f);
        int symbols = LevelComCTL.instance?.aRoundResult?.JackPotCardNum ?? 3;
        UniAnmTools.Roll(jackpotRewardText, 0, credits, Math.Max(1, (symbols * 300) - 600));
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
