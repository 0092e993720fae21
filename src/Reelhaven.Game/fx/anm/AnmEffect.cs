/*
 * Plays one chosen effect on its own object, either on each enable or when PlayEffect is called.
 * Awake records the resting position and scale, which the pop-in and the slide use as their
 * reference, so it has to run before either of them. PlayEffect then picks a coroutine or, for the
 * pulse, a looping tween. The count and the slide finish through EndAnmm, which after a delay
 * hides the holder if isLast is set; the pop-in and the pulse leave it showing.
 */
using System.Collections;
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Fx;

/// <summary>One of a few stock effects (pop in, count up, slide in, pulse) played when shown or on request.</summary>
public sealed class AnmEffect : Behaviour
{
    public enum EffectType
    {
        none = 0,
        ShowScale = 1,
        CloseScale = 2,
        TextChange = 3,
        move = 4,
        ShowScaleLoop = 5,
    }

    public bool playOnAwake = true;
    public EffectType myEffectType = EffectType.none;
    public Ease easeType = Ease.OutQuad;
    public AudioClip? enableSound;
    public AudioClip? disAbleSound;
    public bool isStartPos = true;
    public bool isSetStartPosOnStart = true;
    /// <summary>
    /// An offset from the resting position, unlike endPos, which is used as a local position as it
    /// stands. Resting at x = 100 with an offset of -50, the slide begins at x = 50.
    /// </summary>
    public Vector3 StartPos;
    public bool isSetEndPos;
    public Vector3 endPos;
    /// <summary>
    /// Seconds to wait before the effect, except for the pulse, which uses it as the length of its
    /// first scaling.
    /// </summary>
    public float delayTime;
    public int textEndValue;
    public float startScale = 1f;
    public float durationTime = 0.25f;
    public bool isLast;
    public float lastDelayTime = 1f;
    public Vector3 oldTransPos;
    public Vector3 oldTransScale;

    private Tween looping;

    public void PlayEffect()
    {
        switch (myEffectType)
        {
            case EffectType.ShowScale:
                StartRoutine(ShowScale());
                break;
            case EffectType.TextChange:
                if (GetComponent<Text>() is { } text)
                {
                    StartRoutine(TextChange(text));
                }

                break;
            case EffectType.move:
                StartRoutine(Move());
                break;
            case EffectType.ShowScaleLoop:
                ShowScaleLoop();
                break;
        }
    }

    /// <summary>Hides the effect's holder <see cref="lastDelayTime"/> seconds from now.</summary>
    public void EndAnmm() => Invoke(nameof(EndAnm), lastDelayTime);

    /// <summary>Hides the parent (or the object itself at the top) when this is the last effect of a group.</summary>
    public void EndAnm()
    {
        if (!isLast)
        {
            return;
        }

        Transform? parent = Transform.Parent;
        (parent is null ? GameObject : parent.GameObject).SetActive(false);
    }

    protected override void Awake()
    {
        oldTransPos = Transform.LocalPosition;
        oldTransScale = Transform.LocalScale;
    }

    protected override void OnEnable()
    {
        if (playOnAwake)
        {
            PlayEffect();
        }
    }

    protected override void OnDisable()
    {
        // An endless pulse would otherwise keep a dead tween alive and pile up on the next show.
        looping.Kill();
        GameContext.Of(this).Sound.PlayEffect(disAbleSound);
    }

    private IEnumerator ShowScale()
    {
        // Zero scale keeps the object unseen during the delay; it then jumps to startScale and
        // grows to the recorded scale.
        Transform.LocalScale = Vector3.Zero;
        if (delayTime > 0f)
        {
            yield return Wait.Seconds(delayTime);
        }

        GameContext.Of(this).Sound.PlayEffect(enableSound);
        Transform.LocalScale = new Vector3(startScale);
        Transform.ScaleTo(oldTransScale, durationTime).SetEase(easeType);
    }

    private IEnumerator TextChange(Text text)
    {
        if (delayTime > 0f)
        {
            yield return Wait.Seconds(delayTime);
        }

        RollUps.Count(this, text, 0, textEndValue, textEndValue / 10);
        // A fixed wait, whatever the count takes: with the default lastDelayTime of 1, the hide
        // comes about 4 seconds after the count starts.
        yield return Wait.Seconds(3f);
        EndAnmm();
    }

    private IEnumerator Move()
    {
        if (isStartPos && isSetStartPosOnStart)
        {
            Transform.LocalPosition = oldTransPos + StartPos;
        }

        Vector3 end = isSetEndPos ? endPos : oldTransPos;
        yield return null;
        // With isSetStartPosOnStart false, the offset is applied one frame later, and isStartPos
        // is not consulted.
        if (!isSetStartPosOnStart)
        {
            Transform.LocalPosition = oldTransPos + StartPos;
        }

        if (delayTime > 0f)
        {
            yield return Wait.Seconds(delayTime);
        }

        GameContext.Of(this).Sound.PlayEffect(enableSound);
        Transform.MoveLocalTo(end, durationTime).SetEase(easeType).OnComplete(EndAnmm);
    }

    private void ShowScaleLoop()
    {
        looping.Kill();
        // One cycle lasts delayTime + 0.5 + 2 seconds, so 2.8 for a delayTime of 0.3, and settles
        // at scale 1 rather than the recorded scale.
        looping = GameObject.Host.Tweens.Sequence()
            .Append(Transform.ScaleTo(startScale, delayTime))
            .Append(Transform.ScaleTo(1f, 0.5f).SetEase(Ease.OutBack))
            .AppendInterval(2f)
            .SetLoops(-1)
            .SetTarget(Transform);
    }
}
