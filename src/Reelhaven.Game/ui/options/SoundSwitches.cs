// Parts of this file still reach their game through the thread; they are to be given their host.
#pragma warning disable RS0030
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// The player's two mute switches as the options form sets them: through the scene's sound
/// player when there is one (it stores the flag), else straight on the host's audio channels and
/// the store, so the lobby's form works the same.
/// </summary>
public static class SoundSwitches
{
    public static bool IsMusicOff
    {
        get => Sound.instances?.IsMusicOff ?? Device?.MusicMuted ?? false;
        set
        {
            Log.Info(value ? "Music off" : "Music on");
            if (Sound.instances is { } sound)
            {
                sound.IsMusicOff = value;
            }
            else if (GameHost.CurrentOrNull is { } host)
            {
                AudioDevices.For(host).MusicMuted = value;
                host.Preferences.SetInt(Sound.MusicOffKey, value ? 1 : 0);
            }
        }
    }

    public static bool IsSoundOff
    {
        get => Sound.instances?.IsSoundOff ?? Device?.EffectsMuted ?? false;
        set
        {
            Log.Info(value ? "Sound off" : "Sound on");
            if (Sound.instances is { } sound)
            {
                sound.IsSoundOff = value;
            }
            else if (GameHost.CurrentOrNull is { } host)
            {
                AudioDevices.For(host).EffectsMuted = value;
                host.Preferences.SetInt(Sound.SoundOffKey, value ? 1 : 0);
            }
        }
    }

    private static IAudioDevice? Device => GameHost.CurrentOrNull is { } host ? AudioDevices.For(host) : null;
}
