namespace Reelhaven.Platform;

/// <summary>
/// Plugs the interface into a host's frame: pointer events in the input phase, the scene's
/// draw list in the draw phase. The program and the test hosts call <see cref="Install"/> once.
/// </summary>
public static class UiSystem
{
    /// <summary>Installs the events and the drawer on <paramref name="host"/> (again is harmless).</summary>
    public static EventSystem Install(GameHost host)
    {
        UiWorld world = UiWorld.For(host);
        EventSystem events = EventSystem.For(host);
        if (!world.Installed)
        {
            world.Installed = true;
            SceneDrawer drawer = world.Drawer ?? new SceneDrawer(host);
            host.AddPhaseHook(FramePhase.Input, () => events.Process(host.Input));
            host.AddPhaseHook(FramePhase.Draw, () => drawer.Build(host.DrawList));
        }

        return events;
    }
}
