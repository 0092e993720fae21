using System.Collections;
using System.Globalization;
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Fx;

/// <summary>
/// Plays one full-screen win celebration each time its object is activated: the screen dims,
/// rays open and turn (their own slow spin) behind a glowing title that pops in and keeps pulsing, coins burst up and
/// rain down, the win rolls up under the title, then everything fades and the object hides
/// itself (which tells the queue that it is over).
/// </summary>
public sealed class WinCelebration : Behaviour
{
    public float duration = 5f;
    public float rollTime = 2.6f;
    public float dimAlpha = 0.7f;
    public float titleScale = 1f;
    public bool shakeTitle;
    public bool showAmount = true;
    public string? soundPath;
    public string? coinSoundPath;

    public CanvasGroup? group;
    public Image? dimmer;
    public Transform? rays;
    public Transform? glow;
    public Transform? title;
    public Transform? amountRoot;
    public Text? amount;
    public Text? amountShadow;
    public readonly List<ParticleEmitter> emitters = [];

    /// <summary>What the roll-up counts to; the queue's round total unless set.</summary>
    public long targetCredits = -1;

    private long shown;

    /// <summary>True from the first frame of the show until it hides itself.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>The number the roll-up shows now.</summary>
    public long ShownCredits => shown;

    protected override void OnEnable()
    {
        ResetLooks();
        StartRoutine(Show());
    }

    protected override void OnDisable()
    {
        IsShowing = false;
        KillTweens();
        for (int i = 0; i < emitters.Count; i++)
        {
            emitters[i].Stop(clear: true);
        }
    }

    private void ResetLooks()
    {
        shown = 0;
        if (group != null)
        {
            group.Alpha = 1f;
        }

        if (dimmer != null)
        {
            dimmer.Color = dimmer.Color.WithAlpha(0f);
        }

        SetScale(rays, 0f);
        SetScale(glow, 0f);
        SetScale(title, 0f);
        SetScale(amountRoot, 0f);
        SetAmountText(0);
    }

    private IEnumerator Show()
    {
        // Wait one frame: at scene load the marker hides the object in its first frame, and a
        // celebration must not sound then.
        yield return null;
        IsShowing = true;
        AnmDate? queue = targetCredits >= 0 ? null : AnmDate.instance;
        long target = targetCredits >= 0 ? targetCredits : queue?.showCredits ?? 0;

        // An escalation continues from the amount the previous celebration of the round showed.
        long from = queue != null ? Math.Clamp(queue.rolledCredits, 0, target) : 0;
        SetAmountText(from);
        GameContext.Of(this).Sound.PlayEffect(soundPath);

        dimmer?.FadeTo(dimAlpha, 0.3f).SetTarget(this);
        Tween.Sequence()
            .Append(Scale(rays, 1.15f, 0.45f, Ease.OutBack))
            .Append(Scale(rays, 1f, 0.3f, Ease.InOutSine))
            .SetTarget(this);
        if (glow != null)
        {
            Scale(glow, 1f, 0.4f, Ease.OutQuad).SetTarget(this);
            Scale(glow, 1.12f, 0.6f, Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(0.4f).SetTarget(this);
        }

        if (title != null)
        {
            Tween.Sequence()
                .AppendInterval(0.1f)
                .Append(Scale(title, titleScale * 1.25f, 0.35f, Ease.OutBack))
                .Append(Scale(title, titleScale, 0.2f, Ease.InOutSine))
                .SetTarget(this);
            Tween.Sequence()
                .AppendInterval(0.5f)
                .Append(title.PunchScale(new Vector3(0.12f), 0.5f, 6))
                .SetLoops(-1)
                .SetDelay(0.65f)
                .SetTarget(this);
            if (shakeTitle)
            {
                title.ShakePosition(0.6f, new Vector3(18f, 12f, 0f), 20).SetDelay(0.4f).SetTarget(this);
            }
        }

        yield return Wait.Seconds(0.2f);
        for (int i = 0; i < emitters.Count; i++)
        {
            emitters[i].Clear();
            emitters[i].Play();
        }

        GameContext.Of(this).Sound.PlayEffect(coinSoundPath);

        if (showAmount && amountRoot != null)
        {
            Scale(amountRoot, 1f, 0.3f, Ease.OutBack).SetTarget(this);
            Tween.Float(() => shown, v => ShowRolled(queue, (long)v), target, rollTime)
                .SetEase(Ease.OutCubic)
                .OnComplete(() =>
                {
                    ShowRolled(queue, target);
                    amountRoot.PunchScale(new Vector3(0.3f), 0.45f, 8).SetTarget(this);
                    GameContext.Of(this).Sound.PlayEffect("Effect/EF_WinText");
                })
                .SetTarget(this);
        }

        float hold = MathF.Max(0.5f, duration - 0.2f - 0.55f);
        yield return Wait.Seconds(hold);
        for (int i = 0; i < emitters.Count; i++)
        {
            emitters[i].Stop();
        }

        if (group != null)
        {
            Tween.Float(() => group.Alpha, a => group.Alpha = a, 0f, 0.5f).SetTarget(this);
        }

        Scale(title, titleScale * 1.3f, 0.5f, Ease.InBack).SetTarget(this);
        yield return Wait.Seconds(0.55f);
        GameObject.SetActive(false);
    }

    private void ShowRolled(AnmDate? queue, long value)
    {
        SetAmountText(value);
        if (queue != null)
        {
            queue.rolledCredits = value;
        }
    }

    private void SetAmountText(long value)
    {
        shown = value;
        string text = value.ToString("n0", CultureInfo.InvariantCulture);
        if (amount != null)
        {
            amount.Value = text;
        }

        if (amountShadow != null)
        {
            amountShadow.Value = text;
        }
    }

    private void KillTweens()
    {
        if (GameObject.Host is { } host)
        {
            host.Tweens.Kill(this);
        }
    }

    private static Tween Scale(Transform? t, float to, float time, Ease ease) =>
        t == null ? default : t.ScaleTo(to, time).SetEase(ease);

    private static void SetScale(Transform? t, float s)
    {
        if (t != null)
        {
            t.LocalScale = new Vector3(s, s, 1f);
        }
    }
}
