using System.Collections;
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Fx;

/// <summary>Turns its object once to the given angles (more than a full turn if asked) when shown.</summary>
public sealed class AnmRotate : Behaviour
{
    public float rotateTime;
    public float delayTime;
    public Vector3 rotateAngel;

    protected override void OnEnable() => StartRoutine(Turn());

    protected override void OnDisable() => GameObject.Host.Tweens.Kill(Transform);

    private IEnumerator Turn()
    {
        if (delayTime > 0f)
        {
            yield return Wait.Seconds(delayTime);
        }

        if (GameObject.ActiveInHierarchy)
        {
            Transform.RotateTo(rotateAngel, rotateTime, RotateMode.FastBeyond360);
        }
    }
}
