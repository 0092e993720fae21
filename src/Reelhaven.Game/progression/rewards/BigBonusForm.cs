/*
 * Runs one round of the big bonus on screen, while BigBonusWheels holds the draw, the landed
 * values and the rule for when a collect may pay. Build makes the nodes once; ShowBigBonus then
 * starts a round with fresh wheels, SpinBonus draws the segments and starts one tween per wheel,
 * and each finished tween reports its landing. CollectBonus pays, marks the lamp row done and
 * closes after a delay. The wheels object and the closing flag carry the state between these
 * calls, and the labels are redrawn from it after each change.
 */
using System.Globalization;
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>
/// The big bonus form: the collect, bonus and bet wheels spun from one button, their landed
/// values, the total bet × (collect + bonus), and the COLLECT that shows once all three have
/// stopped. The collect bonus's row counts as done only when the total has been paid.
/// </summary>
public sealed class BigBonusForm : Behaviour
{
    public GameObject form = null!;
    public Text bigBonusCollectText = null!;
    public Text bigBonusBonusText = null!;
    public Text bigBonusBetText = null!;
    public Text totalWinText = null!;
    public Button collectButton = null!;
    public Button spinButton = null!;
    public readonly Transform[] bonusRound = new Transform[3];
    public readonly List<Text>[] segmentTexts = [[], [], []];

    private TimedRewards rewards = null!;
    private BigBonusWheels? wheels;
    /// <summary>
    /// True from the payment until the form has closed; it blocks further collects and robot
    /// presses during the delay.
    /// </summary>
    private bool closing;

    public BigBonusWheels? Wheels => wheels;

    public bool IsOpen => form.ActiveSelf;

    /// <summary>
    /// The level is read here, so the multipliers stay fixed for the round: at level 25 the factor
    /// is 3 and a bet segment of 5 reads X15.
    /// </summary>
    public void ShowBigBonus()
    {
        wheels = new BigBonusWheels(rewards.Level);
        for (int w = 0; w < 3; w++)
        {
            IReadOnlyList<int> values = wheels.Segments((BigBonusWheels.BonusType)w);
            for (int i = 0; i < segmentTexts[w].Count; i++)
            {
                segmentTexts[w][i].Value = BigBonusWheels.SegmentText(values[i]);
            }

            // A wheel keeps its last angle after a round, and the spin tween counts from 0, so it
            // is turned back first.
            bonusRound[w].LocalEulerAngles = Vector3.Zero;
        }

        closing = false;
        ResetBonus();
        RewardForms.Open(form);
    }

    /// <summary>
    /// Needs the wheels to exist for the reset to reach them, which is why ShowBigBonus creates
    /// them before calling this.
    /// </summary>
    public void ResetBonus()
    {
        wheels?.Reset();
        spinButton.Interactable = true;
        ShowValues();
    }

    /// <summary>
    /// Spin returns false once a round has been spun, so a second press neither draws again nor
    /// starts more tweens.
    /// </summary>
    public void SpinBonus()
    {
        if (wheels is not { } game || !game.Spin())
        {
            return;
        }

        spinButton.Interactable = false;
        GameContext.For(GameObject.Host).Sound.PlayEffect("Effect/Roll");
        for (int w = 0; w < 3; w++)
        {
            var type = (BigBonusWheels.BonusType)w;
            int count = game.Segments(type).Count;
            // The draw is already decided; the tween just travels to it. With eight segments,
            // index 3 gives 3 × 45 + 22 = 157 degrees, and the tween ends at 3757.
            int angle = BigBonusWheels.BonusAngel(game.WinBonusID[w], count);
            Transform round = bonusRound[w];
            // Declared inside the loop so that each wheel's tween reads and writes its own angle.
            float turned = 0f;
            // Ten turns and then the landed segment's angle, under the pointer at the top.
            Tween.Float(() => turned, a =>
                {
                    turned = a;
                    round.LocalEulerAngles = new Vector3(0f, 0f, a);
                }, angle + 3600f, BigBonusWheels.SpinTimes[w])
                .SetEase(Ease.OutQuart)
                .OnComplete(() =>
                {
                    // Landing must come before ShowValues: it makes the value readable, and the
                    // third landing turns IsCanCollect true, which brings up the collect button.
                    game.Landed(type);
                    ShowValues();
                    // The bet wheel has the longest spin time, 4.4 seconds against 3 and 3.6, so
                    // its stop ends the round.
                    if (type == BigBonusWheels.BonusType.bet)
                    {
                        GameContext.For(GameObject.Host).Sound.PlayEffect("Effect/WheelStop");
                    }
                });
        }
    }

    /// <summary>
    /// Without a date to book on, it returns before anything is marked paid, so the collect stays
    /// available. A bet of 15 on 50,000 and 20,000 pays 15 × 70,000 = 1,050,000.
    /// </summary>
    public void CollectBonus()
    {
        if (closing || wheels is not { IsCanCollect: true } game || rewards.Date is not { } date)
        {
            return;
        }

        long paid = game.Collect(date);
        if (paid > 0)
        {
            RewardMessages.Collect(rewards.Context.Economy, paid);
        }

        // Moves the stored lamp count from 5 to 6, which empties the row and sets the one-hour
        // wait. Done after the credits are booked, so a round left before collecting is still
        // owed.
        rewards.Collect.BigBonusPaid();
        GameContext.For(GameObject.Host).Sound.PlayEffect("Effect/Coins");
        // The wheels now count as paid, so this redraw hides the collect button while the total
        // stays readable.
        ShowValues();
        closing = true;
        // The tween changes nothing and serves as a two-second timer before the form closes.
        Tween.Float(() => 0f, _ => { }, 1f, 2f).OnComplete(CloseBigBonusForm);
    }

    public void CloseBigBonusForm()
    {
        closing = false;
        form.SetActive(false);
        // The lamp row changed while the form was open, so the collect buttons are redrawn from
        // the new state.
        foreach (UICollectBonus button in rewards.CollectButtons)
        {
            button.Refresh();
        }
    }

    /// <summary>
    /// Collect is tried before spin, and nothing is offered while the form waits to close.
    /// </summary>
    internal GameObject? RobotNextPress() => closing ? null : RewardForms.Tappable(collectButton) ?? RewardForms.Tappable(spinButton);

    private void ShowValues()
    {
        if (wheels is not { } game)
        {
            return;
        }

        CultureInfo inv = CultureInfo.InvariantCulture;
        bigBonusCollectText.Value = game.BigBonusCollectValue.ToString("n0", inv);
        bigBonusBonusText.Value = game.BigBonusBonusValue.ToString("n0", inv);
        bigBonusBetText.Value = game.BigBonusBetValue.ToString(inv);
        totalWinText.Value = game.TotalCollectValue.ToString("n0", inv);
        collectButton.GameObject.SetActive(game.IsCanCollect);
    }

    internal static BigBonusForm Build(Transform canvas, TimedRewards rewards)
    {
        (GameObject root, Transform panel) = RewardForms.Form(canvas, "BigBonus", new Vector2(1800f, 960f), "BIG BONUS");
        BigBonusForm big = root.AddComponent<BigBonusForm>();
        big.form = root;
        big.rewards = rewards;
        string[] names = ["COLLECT", "BONUS", "BET"];
        Color[] colours = [FormPalette.Blue, FormPalette.Green, FormPalette.Red];
        int[][] segments = [BigBonusWheels.CollectSegments, BigBonusWheels.BonusSegments, BigBonusWheels.BetSegments];
        Text[] values = new Text[3];
        for (int w = 0; w < 3; w++)
        {
            float x = -560f + (w * 560f);
            UiKit.Label(panel, names[w] + "Name", new Vector2(x, 330f), new Vector2(480f, 60f), names[w], 46f, FormPalette.Title);
            GameObject round = UiKit.Node(panel, names[w] + "Wheel", new Vector2(x, 60f), new Vector2(460f, 460f));
            Image face = UiKit.Picture(round.Transform, "Face", Vector2.Zero, new Vector2(460f, 460f), "Games/BonusWheel", colours[w]);
            face.RaycastTarget = false;
            int n = segments[w].Length;
            // Labels start as "0" and get their scaled values in ShowBigBonus, which indexes by
            // label count; scaling keeps the array length, so the two match.
            for (int i = 0; i < n; i++)
            {
                // Segment i sits at its angle clockwise from the top; turning the wheel back by it brings it under the pointer.
                float clockwise = BigBonusWheels.BonusAngel(i, n);
                // Converts clockwise from the top to the counterclockwise-from-right angle that
                // Cos and Sin expect: segment 0 at 22 degrees becomes 68, placing its label near
                // (56, 139).
                float rad = (90f - clockwise) * MathF.PI / 180f;
                Text label = UiKit.Label(round.Transform, "Segment" + i.ToString(CultureInfo.InvariantCulture), new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * 150f, new Vector2(140f, 40f), "0", 30f, shadow: false);
                label.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f - clockwise);
                big.segmentTexts[w].Add(label);
            }

            big.bonusRound[w] = round.Transform;
            UiKit.Picture(panel, names[w] + "Pointer", new Vector2(x, 300f), new Vector2(60f, 86f), "Games/Wheel/Pointer", FormPalette.Red).Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
            values[w] = UiKit.Label(panel, names[w] + "Value", new Vector2(x, -220f), new Vector2(420f, 60f), "0", 48f, FormPalette.Gold);
        }

        UiKit.Label(panel, "Plus", new Vector2(-280f, -220f), new Vector2(60f, 60f), "+", 56f);
        UiKit.Label(panel, "Times", new Vector2(280f, -220f), new Vector2(60f, 60f), "×", 56f);
        big.bigBonusCollectText = values[0];
        big.bigBonusBonusText = values[1];
        big.bigBonusBetText = values[2];
        big.totalWinText = UiKit.Label(panel, "Total", new Vector2(-300f, -360f), new Vector2(600f, 80f), "0", 64f, FormPalette.Gold);
        big.spinButton = UiKit.Button(panel, "BigBonusSpin", new Vector2(200f, -360f), new Vector2(300f, 110f), "SPIN", ButtonLook.Green, 52f);
        big.spinButton.OnClick.AddListener(big.SpinBonus);
        big.collectButton = UiKit.Button(panel, "BigBonusCollect", new Vector2(560f, -360f), new Vector2(320f, 110f), "COLLECT", ButtonLook.Gold, 48f);
        big.collectButton.OnClick.AddListener(big.CollectBonus);
        // Hidden until ShowValues finds all three wheels stopped.
        big.collectButton.GameObject.SetActive(false);
        return big;
    }
}
