using System.Runtime.CompilerServices;
using Reelhaven.Platform;

namespace Reelhaven.Fx;

/// <summary>
/// The sound device each host plays through. The program hands its window's device over at
/// start; a host without one (headless runs, most tests) plays on a silent device.
/// </summary>
public static class AudioDevices
{
    private static readonly ConditionalWeakTable<GameHost, IAudioDevice> PerHost = new();

    public static void Use(GameHost host, IAudioDevice device) => PerHost.AddOrUpdate(host, device);

    public static IAudioDevice For(GameHost host) => PerHost.GetValue(host, _ =>
    {
        Log.Info("no sound device was given: the game runs silent");
        return new SilentAudioDevice();
    });
}
