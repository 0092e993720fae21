using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// The player's two mute switches as the options form sets them: through the scene's sound
/// player when there is one (it stores the flag), else straight on the host's audio channels and
/// the store, so the lobby's form works the same.
/// </summary>
public static class SoundSwitches
{
    public static bool IsMusicOff(GameHost host) => Sound.In(host)?.IsMusicOff ?? AudioDevices.For(host).MusicMuted;

    public static void SetMusicOff(GameHost host, bool value)
    {
        Log.Info(value ? "Music off" : "Music on");
        if (Sound.In(host) is { } sound)
        {
            sound.IsMusicOff = value;
        }
        else
        {
            AudioDevices.For(host).MusicMuted = value;
            host.Preferences.SetInt(Sound.MusicOffKey, value ? 1 : 0);
        }
    }

    public static bool IsSoundOff(GameHost host) => Sound.In(host)?.IsSoundOff ?? AudioDevices.For(host).EffectsMuted;

    public static void SetSoundOff(GameHost host, bool value)
    {
        Log.Info(value ? "Sound off" : "Sound on");
        if (Sound.In(host) is { } sound)
        {
            sound.IsSoundOff = value;
        }
        else
        {
            AudioDevices.For(host).EffectsMuted = value;
            host.Preferences.SetInt(Sound.SoundOffKey, value ? 1 : 0);
        }
    }
}
