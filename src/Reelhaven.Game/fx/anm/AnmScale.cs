using System.Collections;
using Reelhaven.Platform;

namespace Reelhaven.Fx;

/// <summary>Pops its object in (from a small to its full scale) each time the object is shown.</summary>
public sealed class AnmScale : Behaviour
{
    public Ease easeType = Ease.OutBack;
    public float setStartScale = 0.5f;
    public float setEndScale = 1f;
    public float scaleDelayTime;
    public float scaleTime = 0.3f;

    /// <summary>When false the object stays invisible (scale 0) until its delay is over.</summary>
    public bool isVisibleStart;

    private Tween scaling;

    /// <summary>Shrinks the object away and hides it.</summary>
    public void EndAnim()
    {
        if (IsActiveAndEnabled)
        {
            StartRoutine(ScaleOut());
        }
    }

    protected override void OnEnable()
    {
        scaling.Kill();
        Transform.LocalScale = new System.Numerics.Vector3(isVisibleStart ? setStartScale : 0f);
        StartRoutine(ScaleIn());
    }

    private IEnumerator ScaleIn()
    {
        if (scaleDelayTime > 0f)
        {
            yield return Wait.Seconds(scaleDelayTime);
        }

        if (GameObject.ActiveInHierarchy)
        {
            Transform.LocalScale = new System.Numerics.Vector3(setStartScale);
            scaling = Transform.ScaleTo(setEndScale, scaleTime).SetEase(easeType);
        }
    }

    private IEnumerator ScaleOut()
    {
        if (scaleDelayTime > 0f)
        {
            yield return Wait.Seconds(scaleDelayTime);
        }

        if (GameObject.ActiveInHierarchy)
        {
            scaling.Kill();
            Transform.LocalScale = System.Numerics.Vector3.One;
            scaling = Transform.ScaleTo(0f, scaleTime).SetEase(easeType).OnComplete(() => GameObject.SetActive(false));
        }
    }
}
