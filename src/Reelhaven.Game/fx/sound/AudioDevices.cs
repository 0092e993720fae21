using Reelhaven.Platform;

namespace Reelhaven.Fx;

/// <summary>
/// The sound device each host plays through, kept on the game's context. The program hands its
/// window's device over at start; a host without one (headless runs, most tests) plays on a silent device.
/// </summary>
public static class AudioDevices
{
    public static void Use(GameHost host, IAudioDevice device) => GameContext.For(host).AudioDevice = device;

    public static IAudioDevice For(GameHost host)
    {
        GameContext context = GameContext.For(host);
        if (context.AudioDevice is { } device)
        {
            return device;
        }

        Log.Info("no sound device was given: the game runs silent");
        return context.AudioDevice = new SilentAudioDevice();
    }
}
