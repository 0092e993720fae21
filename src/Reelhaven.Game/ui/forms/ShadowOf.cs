/*
 * Copies text, visibility, opacity, position and scale from source to the label beside it, in
 * LateUpdate so that changes made in the same frame's Update are already in.
 */
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>Keeps a drop-shadow label showing what its label shows (roll-ups change the label every step).</summary>
public sealed class ShadowOf : Behaviour
{
    public static readonly System.Numerics.Vector3 Offset = new(3f, -3f, 0f);

    public Text? source;

    private Text? own;

    protected override void LateUpdate()
    {
        own ??= GetComponent<Text>();
        if (own is null || source is null || !source.IsAlive)
        {
            return;
        }

        if (!ReferenceEquals(own.Value, source.Value))
        {
            own.Value = source.Value;
        }

        // The shadow is a sibling of its label, not a child, so hiding the label would not hide
        // it.
        own.Enabled = source.IsActiveAndEnabled;
        // A label faded to 0.5 gives 0.75 * 0.5 = 0.375.
        own.Alpha = FormPalette.TextShadow.A * source.Alpha;
        Transform t = source.Transform;
        Transform.LocalPosition = t.LocalPosition + Offset;
        Transform.LocalScale = t.LocalScale;
    }
}
