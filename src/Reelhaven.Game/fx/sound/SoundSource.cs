using Reelhaven.Platform;

namespace Reelhaven.Fx;

/// <summary>
/// A clip a form holds ready to play, such as the jackpot fanfare. It plays on the effect
/// channel; stopping it only keeps a looping source from starting again, since the device
/// cannot cut a single effect short.
/// </summary>
public sealed class SoundSource
{
    public AudioClip? clip;
    public bool loop;

    public SoundSource(AudioClip? clip = null) => this.clip = clip;

    public bool IsPlaying { get; private set; }

    public void Play()
    {
        IsPlaying = true;
        if (clip != null)
        {
            Sound.instances?.PlayEffect(clip, 1f);
        }
    }

    public void Stop() => IsPlaying = false;
}
