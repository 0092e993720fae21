using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>Shows this object's graphics only while another object is shown (a glow behind a button).</summary>
public sealed class FollowActive : Behaviour
{
    public GameObject? source;

    private Graphic[] graphics = [];

    protected override void Awake() => graphics = [.. GetComponents<Graphic>()];

    protected override void LateUpdate()
    {
        bool on = source is { IsAlive: true, ActiveInHierarchy: true };
        for (int i = 0; i < graphics.Length; i++)
        {
            graphics[i].Enabled = on;
        }
    }
}
