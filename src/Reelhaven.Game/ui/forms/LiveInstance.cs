// Parts of this file still reach their game through the thread; they are to be given their host.
#pragma warning disable RS0030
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
        component is { IsAlive: true } c && ReferenceEquals(c.GameObject.Host, GameHost.CurrentOrNull) ? c : null;
}
