using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>Keys the player has everywhere a form is not open: M mutes and unmutes the game.</summary>
public static class GameKeys
{
    /// <summary>Enter on the main keyboard or the keypad.</summary>
    public static bool Enter(FormKeyboard keys) => keys.Pressed(KeyCode.Enter) || keys.Pressed(KeyCode.KeypadEnter);

    /// <summary>
    /// M switches music and effects off together, or back on together; the choice is kept as the
    /// options menu's switches keep it. In developer mode M is the developer's own key.
    /// </summary>
    public static void Mute(FormKeyboard keys)
    {
        if (DevMode.Enabled || !keys.Pressed(KeyCode.M))
        {
            return;
        }

        GameHost host = keys.Host;
        bool off = !(SoundSwitches.IsSoundOff(host) && SoundSwitches.IsMusicOff(host));
        SoundSwitches.SetSoundOff(host, off);
        SoundSwitches.SetMusicOff(host, off);
    }
}
