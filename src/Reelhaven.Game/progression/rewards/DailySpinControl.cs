using System.Globalization;
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>
/// The daily spin form: the ten-sector prize wheel under its pointer, the VIP rank, one SPIN a
/// day and the result panel whose COLLECT pays the prize. The wheel turns nine times and stops
/// 1 to 35 degrees into its sector in five seconds, easing out.
/// </summary>
public sealed class DailySpinControl : Behaviour
{
    public GameObject form = null!;
    public Transform wheel = null!;
    public Button spinButton = null!;
    public GameObject GO_Reward = null!;
    public Text TexReward = null!;
    public Button collectButton = null!;
    public Text levelText = null!;
    public readonly Text[] sectorTexts = new Text[10];
    public Image? Light;
    public int RewardRank;
    public bool canRoulette = true;

    private TimedRewards rewards = null!;
    private Action? done;
    private float blink;
    private float blinkPeriod = 0.7f;

    /// <summary>Shows the wheel (or the prize still waiting from today's spin).</summary>
    public void Show(Action? closed = null)
    {
        done = closed;
        InitValue();
        wheel.LocalEulerAngles = Vector3.Zero;
        long owed = rewards.Spin.Owed;
        canRoulette = owed <= 0 && rewards.Spin.OfferedToday;
        spinButton.Interactable = canRoulette;
        GO_Reward.SetActive(owed > 0);
        TexReward.Value = owed.ToString("n0", CultureInfo.InvariantCulture) + " CREDITS";
        RewardForms.Open(form);
    }

    /// <summary>The sector prizes at the player's VIP rank.</summary>
    public void InitValue()
    {
        IVipLadder vip = rewards.Context.Economy.Vip;
        long[] prizes = DailySpinPrizes.SpinRewards(vip.VipRank, vip.MaxSpin);
        for (int i = 0; i < sectorTexts.Length; i++)
        {
            sectorTexts[i].Value = prizes[i].ToString("n0", CultureInfo.InvariantCulture);
        }

        levelText.Value = "VIP " + vip.VipRank.ToString(CultureInfo.InvariantCulture);
    }

    public void DoRoulette()
    {
        blinkPeriod = 0.07f;
        IVipLadder vip = rewards.Context.Economy.Vip;
        if (!canRoulette || rewards.Spin.Spin(vip.VipRank, vip.MaxSpin) is not { } spin)
        {
            return;
        }

        canRoulette = false;
        spinButton.Interactable = false;
        RewardRank = spin.Sector;
        long prize = spin.Prize;
        GameContext.For(GameObject.Host).Sound.PlayEffect("Effect/Roll");
        wheel.LocalEulerAngles = Vector3.Zero;
        float from = 0f;
        Tween.Float(() => from, a =>
            {
                from = a;
                wheel.LocalEulerAngles = new Vector3(0f, 0f, a);
            }, spin.Angle, DailySpinPrizes.SpinSeconds)
            .SetEase(Ease.OutQuart)
            .OnComplete(() => OpenReward(prize));
    }

    public void GetReward()
    {
        if (rewards.Date is { } date && rewards.Spin.Collect(date) > 0)
        {
            GameContext.For(GameObject.Host).Sound.PlayEffect("Effect/Coins");
        }

        GO_Reward.SetActive(false);
        form.SetActive(false);
        Action? closed = done;
        done = null;
        closed?.Invoke();
    }

    internal GameObject? RobotNextPress() => GO_Reward.ActiveSelf ? RewardForms.Tappable(collectButton) : RewardForms.Tappable(spinButton);

    protected override void Update()
    {
        if (Light == null)
        {
            return;
        }

        blink += GameTime.UnscaledDeltaTime;
        if (blink >= blinkPeriod)
        {
            blink = 0f;
            Light.Color = Light.Color.G < 0.9f ? Color.White : new Color(1f, 0.75f, 0.55f);
        }
    }

    private void OpenReward(long prize)
    {
        blinkPeriod = 0.7f;
        GameContext.For(GameObject.Host).Sound.PlayEffect("Effect/WheelStop");
        TexReward.Value = prize.ToString("n0", CultureInfo.InvariantCulture) + " CREDITS";
        GO_Reward.SetActive(true);
    }

    internal static DailySpinControl Build(Transform canvas, TimedRewards rewards)
    {
        (GameObject root, Transform panel) = RewardForms.Form(canvas, "DailySpin", new Vector2(1100f, 960f), "DAILY SPIN");
        DailySpinControl spin = root.AddComponent<DailySpinControl>();
        spin.form = root;
        spin.rewards = rewards;
        // The wheel's sectors lie clockwise from the pointer at the top, 36 degrees each, so a turn
        // of the stop angle brings the drawn sector under it.
        GameObject turning = UiKit.Node(panel, "Wheel", new Vector2(0f, 10f), new Vector2(640f, 640f));
        spin.wheel = turning.Transform;
        Image face = UiKit.Picture(turning.Transform, "Face", Vector2.Zero, new Vector2(640f, 640f), "Games/Wheel", FormPalette.Purple);
        face.Transform.LocalEulerAngles = new Vector3(0f, 0f, -18f);
        face.RaycastTarget = false;
        for (int i = 0; i < 10; i++)
        {
            // Sector i + 1 is centred 36 i + 18 degrees clockwise from the top.
            float clockwise = (36f * i) + 18f;
            float rad = (90f - clockwise) * MathF.PI / 180f;
            Text label = UiKit.Label(turning.Transform, "Sector" + (i + 1).ToString(CultureInfo.InvariantCulture), new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * 252f, new Vector2(140f, 36f), "0", 26f, shadow: false);
            label.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f - clockwise);
            spin.sectorTexts[i] = label;
        }

        // The pointer's light blinks slowly while the wheel waits and fast while it turns.
        spin.Light = UiKit.Picture(panel, "Pointer", new Vector2(0f, 350f), new Vector2(90f, 130f), "Games/Wheel/Pointer", FormPalette.Red);
        spin.Light.RaycastTarget = false;
        spin.levelText = UiKit.Label(panel, "Level", new Vector2(-420f, 380f), new Vector2(200f, 60f), "VIP 0", 40f, FormPalette.Gold);
        spin.spinButton = UiKit.Button(panel, "DailySpinButton", new Vector2(0f, -400f), new Vector2(320f, 110f), "SPIN", ButtonLook.Green, 52f);
        spin.spinButton.OnClick.AddListener(spin.DoRoulette);

        // The result stands under the wheel, so the sector it landed on stays in sight.
        Image result = UiKit.Panel(root.Transform, "Reward", new Vector2(0f, -330f), new Vector2(1000f, 300f), "YOU WON");
        spin.GO_Reward = result.GameObject;
        spin.TexReward = UiKit.Label(result.Transform, "Text", new Vector2(-200f, -20f), new Vector2(560f, 90f), "0 CREDITS", 56f, FormPalette.Gold);
        spin.collectButton = UiKit.Button(result.Transform, "DailySpinCollect", new Vector2(280f, -20f), new Vector2(300f, 100f), "COLLECT", ButtonLook.Green, 44f);
        spin.collectButton.OnClick.AddListener(spin.GetReward);
        result.GameObject.SetActive(false);
        return spin;
    }
}
