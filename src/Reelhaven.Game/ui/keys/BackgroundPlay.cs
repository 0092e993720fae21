using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// The option "Keep playing in the background": off (the default), a window in the background
/// holds auto spin after the spin in play, goes quiet and draws a few frames a second; on, it
/// plays on as if it had the focus. Kept in the player's store.
/// </summary>
public static class BackgroundPlay
{
    public const string Key = "KeepPlayingInBackground";
    public const string Caption = "Keep playing in the background";

    public static bool IsOn(GameHost host) => host.Preferences.GetInt(Key, 0) == 1;

    /// <summary>Hands the stored choice to the window (each scene with the menu does so as it starts).</summary>
    public static void Apply(GameHost host) => host.Input.KeepPlayingUnfocused = IsOn(host);

    public static bool Toggle(GameHost host)
    {
        bool on = !IsOn(host);
        host.Preferences.SetInt(Key, on ? 1 : 0);
        Apply(host);
        Log.Info(Caption + (on ? ": on" : ": off"));
        return on;
    }
}
