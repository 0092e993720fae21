/*
 * Draws the maximum-bet meter and animates it from state that Level18Rule decides; nothing is
 * counted here. Start hooks the round events, builds the meter and shows the current count. At
 * each round start the rule's Counted, Emptied and spinCounter choose the bar movement and badge,
 * so the rule must have handled that round start first. The round's end runs an emptied meter
 * down, and disabling the component has the rule reset itself.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Reelhaven.Engine;
using Reelhaven.Platform;
using State = Reelhaven.Engine.LevelState.StateType;

namespace Reelhaven.Machines;

/// <summary>
/// Level18 on screen: the maximum-bet meter ("MAX BET" and the rounds counted of 15) fills with
/// every round at the level's maximum bet, its badge burns gold on the full round (whose line wins
/// pay ten times) and it empties on the next.
/// </summary>
public sealed partial class Level18CTL : FeatureListener<Level18Rule>
{
    public const float FillTime = 0.4f;

    public Text? txtProc;
    public Image? imgProc;
    public Image? imgProcMaxTip;
    public Sprite? normalSprite;
    public Sprite? maxSprite;
    public ParticleEmitter? psProcMax;

    /// <summary>
    /// The fill routine under way, or null when the bar is at rest; ShowCount leaves the bar alone
    /// while it is set.
    /// </summary>
    private Routine? filling;

    protected override void Start()
    {
        Listen(State.ARoundStart, ARoundStart);
        Listen(State.ARoundEnd, ASpinEnd);
        StartAnimatedWins();
        BuildMeter();
        ShowCount(rule?.spinCounter ?? 0);
    }

    protected override void OnDisable()
    {
        // Leaving the machine: nothing more is multiplied, and the meter starts again next time.
        if (rule != null && Round?.machine is { } machine)
        {
            rule.Leave(machine);
        }
    }

    /// <summary>A round starts: the meter shows what the rule counted.</summary>
    public void ARoundStart()
    {
        ResetFlags();
        // A round that is not counted leaves the bar, badge and text as the last counted round
        // left them.
        if (rule is not { Counted: true } decided)
        {
            return;
        }

        int n = decided.spinCounter;
        SetBadge(normalSprite);
        // The bar moves one fifteenth per counted round: at n = 6 it runs from 5/15 to 6/15. The
        // emptying round has n = 0 and is handled below.
        if (n >= 1 && n <= Level18Rule.MAX_SPIN_COUNT)
        {
            AnimateFill((n - 1) / (float)Level18Rule.MAX_SPIN_COUNT, n / (float)Level18Rule.MAX_SPIN_COUNT);
        }

        if (n == Level18Rule.MAX_SPIN_COUNT)
        {
            SetBadge(maxSprite);
            if (imgProcMaxTip != null)
            {
                imgProcMaxTip.Transform.LocalScale = Vector3.Zero;
                imgProcMaxTip.Transform.ScaleTo(Vector3.One, 0.5f).SetEase(Ease.OutBack).SetTarget(imgProcMaxTip);
            }

            psProcMax?.Play();
        }

        if (decided.Emptied)
        {
            // Holds the bar full through the emptying round, although the count is already 0. The
            // running routine also keeps ShowCount below from setting the bar to 0 before ASpinEnd
            // runs it down.
            AnimateFill(1f, 1f);
            FeatureSounds.Play(this, FeatureSounds.MeterFull);
        }

        ShowCount(n);
    }

    /// <summary>A round ends: a meter emptied by it runs down.</summary>
    public void ASpinEnd()
    {
        if (rule is { Emptied: true, spinCounter: 0 })
        {
            AnimateFill(1f, 0f);
            psProcMax?.Stop();
        }
    }

    private void ShowCount(int n)
    {
        if (txtProc != null)
        {
            txtProc.Value = "MAX BET\n" + n.ToString(CultureInfo.InvariantCulture) + "/" + Level18Rule.MAX_SPIN_COUNT.ToString(CultureInfo.InvariantCulture);
        }

        if (imgProc != null && filling == null)
        {
            imgProc.FillAmount = n / (float)Level18Rule.MAX_SPIN_COUNT;
        }
    }

    private void SetBadge(Sprite? sprite)
    {
        if (imgProcMaxTip != null && sprite != null)
        {
            imgProcMaxTip.Sprite = sprite;
        }
    }

    private void AnimateFill(float from, float to)
    {
        if (imgProc == null)
        {
            return;
        }

        if (filling != null)
        {
            // Two routines would write the same bar in turn. A stopped one never reaches its own
            // reset of the field, so the field is replaced right after.
            StopRoutine(filling);
        }

        filling = StartRoutine(Fill(imgProc, from, to));
    }

    private IEnumerator Fill(Image img, float from, float to)
    {
        float t = 0f;
        while (t < FillTime)
        {
            img.FillAmount = from + ((to - from) * (t / FillTime));
            yield return null;
            // Time is added after the yield, so the first step shows exactly the starting value;
            // the last step can overshoot FillTime, which is why the end value is set outright
            // after the loop.
            t += GameTime.DeltaTime;
        }

        img.FillAmount = to;
        filling = null;
    }

    private void BuildMeter()
    {
        Canvas canvas = UiKit.Canvas("Level18Meter", sortingOrder: 9);
        RectTransform.Of(canvas.GameObject).Size = UiKit.Screen;
        var root = UiKit.Node(canvas.Transform, "Meter", new Vector2(-770f, 250f), new Vector2(300f, 120f));
        UiKit.Box(root.Transform, "Back", Vector2.Zero, new Vector2(300f, 120f), new Color(0.08f, 0.04f, 0.16f, 0.85f));
        imgProc = UiKit.Box(root.Transform, "Fill", new Vector2(0f, -44f), new Vector2(280f, 22f), new Color(1f, 0.7f, 0.15f, 1f));
        imgProc.Type = ImageType.Filled;
        imgProc.FillMethod = FillMethod.Horizontal;
        imgProc.FillOrigin = FillOrigin.Left;
        imgProc.FillAmount = 0f;
        txtProc = UiKit.Label(root.Transform, "txtProc", new Vector2(30f, 10f), new Vector2(220f, 90f), "MAX BET\n0/15", 34f);
        // The sprites are loaded before the badge is made, since it starts out with the normal
        // one.
        normalSprite = Scenes.MachineSceneAssets.SpriteOf(GameObject.Host, Art.FeatureArt.MeterBadge);
        maxSprite = Scenes.MachineSceneAssets.SpriteOf(GameObject.Host, Art.FeatureArt.MeterBadgeFull);
        imgProcMaxTip = UiKit.PictureOf(root.Transform, "MaxTip", new Vector2(-120f, 14f), new Vector2(90f, 90f), normalSprite, Color.White, hit: false);
    }
}
