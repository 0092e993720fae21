using Reelhaven.Platform;

namespace Reelhaven.Fx;

/// <summary>A scene's music and its volume; on a machine controller also the music the jackpot collect restores.</summary>
public sealed class PlaySound : Behaviour
{
    public AudioClip? clip;
    public bool playOnAwake = true;

    /// <summary>Music volume of this scene, 0 to 1.</summary>
    public float value = 1f;

    protected override void Start()
    {
        if (Sound.instances is not { } sound)
        {
            return;
        }

        sound.BgVolume = value;
        if (playOnAwake)
        {
            sound.PlayBg(clip);
        }
        else
        {
            sound.SetBg(clip);
        }
    }
}
