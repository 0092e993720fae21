using Reelhaven.Platform;

namespace Reelhaven.Fx;

/// <summary>Shows a tracer's drawn path only while the tracer itself is shown.</summary>
public sealed class LineFollower : Behaviour
{
    public GameObject? tracer;

    protected override void LateUpdate()
    {
        if (tracer != null && GetComponent<LineRenderer>() is { } line)
        {
            line.Enabled = tracer.ActiveSelf;
        }
    }
}
