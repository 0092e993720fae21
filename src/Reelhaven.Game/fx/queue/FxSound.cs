using Reelhaven.Platform;

namespace Reelhaven.Fx;

/// <summary>
/// How the effects of the celebrations, tracers and free-spin panels reach the sound channels:
/// the sound component sets <see cref="player"/> when the machine scene starts. Without one the
/// effects stay silent; tests set a recorder.
/// </summary>
public static class FxSound
{
    [ThreadStatic]
    public static Action<string>? player;

    public static void Play(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return;
        }

        if (player != null)
        {
            player(path);
            return;
        }

        Sound.instances?.PlayEffect(path);
    }
}
