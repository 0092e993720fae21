using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// The last form of a kind that registered itself, as long as it is alive and belongs to the
/// host that runs now: a scene left behind by another host (a test's) is never answered.
/// </summary>
public static class LiveInstance
{
    public static T? OnCurrentHost<T>(this T? component)
        where T : Component =>
        component is { IsAlive: true } c && c.GameObject.Host.IsEntered ? c : null;
}
