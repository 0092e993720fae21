using System.Numerics;

namespace Reelhaven.Platform;

/// <summary>
/// Presses for tests, the way a player would: through hit testing, so a covered button is not
/// pressed. <c>host.Click("SpinButton")</c>, then step frames and check the outcome.
/// </summary>
public static class UiHostExtensions
{
    /// <summary>Taps the centre of the active object named <paramref name="objectName"/>; false when something covers it.</summary>
    public static bool Click(this GameHost host, string objectName) => UiSystem.Install(host).Click(objectName);

    public static bool Click(this GameHost host, GameObject target) => UiSystem.Install(host).Click(target);

    /// <summary>Taps a design-space point (origin at the centre, y up); returns what was hit.</summary>
    public static GameObject? ClickAt(this GameHost host, Vector2 design) => UiSystem.Install(host).ClickAt(design);

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="frames"/> frames and lets go.</summary>
    public static void Drag(this GameHost host, Vector2 from, Vector2 to, int frames = 10, float frameTime = 1f / 60f)
    {
        EventSystem events = UiSystem.Install(host);
        events.Press(from);
        host.Step(frameTime);
        for (int i = 1; i <= frames; i++)
        {
            events.MoveTo(Vector2.Lerp(from, to, (float)i / frames));
            host.Step(frameTime);
        }

        events.Release(to);
    }
}
