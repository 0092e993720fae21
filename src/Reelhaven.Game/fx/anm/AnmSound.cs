using System.Collections;
using Reelhaven.Platform;

namespace Reelhaven.Fx;

/// <summary>
/// Plays a clip a moment after its object is shown. Left with <see cref="isAwake"/> false, the
/// first showing (the scene's own start) stays silent and every later one sounds.
/// </summary>
public sealed class AnmSound : Behaviour
{
    public AudioClip? clip;
    public float delayTime;
    public float vol = 1f;
    public bool isAwake;

    public void PlaySound()
    {
        if (IsActiveAndEnabled)
        {
            StartRoutine(Play());
        }
    }

    protected override void OnEnable() => StartRoutine(Play());

    private IEnumerator Play()
    {
        if (delayTime > 0f)
        {
            yield return Wait.Seconds(delayTime);
        }

        if (isAwake && GameObject.ActiveInHierarchy)
        {
            GameContext.Of(this).Sound.PlayEffect(clip, vol);
        }

        isAwake = true;
    }
}
