using Reelhaven.Platform;

namespace Reelhaven.Fx;

/// <summary>
/// The one way every part plays a sound effect: by resource name ("Effect/EF_CardStop") or by
/// clip. Effects go to the scene's <see cref="Fx.Sound"/> (which knows the player's mute
/// switch); a test or tool that wants to hear them sets <see cref="Override"/> instead.
/// </summary>
public sealed class GameSound
{
    /// <summary>When set, every effect goes here (name, volume) instead of the speakers.</summary>
    public Action<string, float>? Override { get; set; }

    /// <summary>True when an effect asked for now is heard by someone.</summary>
    public bool CanPlay => Override is not null || Sound.instances is not null;

    public void PlayEffect(string? name, float volume = 1f)
    {
        if (string.IsNullOrEmpty(name))
        {
            return;
        }

        try
        {
            if (Override is { } listener)
            {
                listener(name, volume);
                return;
            }

            Sound.instances?.PlayEffect(name, volume);
        }
        catch (Exception e)
        {
            Log.Error("sound effect " + name + " failed", e);
        }
    }

    public void PlayEffect(AudioClip? clip, float volume = 1f)
    {
        if (clip is null)
        {
            return;
        }

        if (Override is { } listener)
        {
            listener(clip.Name, volume);
            return;
        }

        Sound.instances?.PlayEffect(clip, volume);
    }
}
