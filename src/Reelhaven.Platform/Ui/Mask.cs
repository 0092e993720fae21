namespace Reelhaven.Platform;

/// <summary>
/// Clips the object's children to its rectangle, for drawing and for the pointer alike
/// (scroll views' viewports, reel windows). A rotated rectangle clips by its upright bounds.
/// </summary>
public sealed class Mask : Behaviour
{
    /// <summary>Whether the object's own graphic is drawn; the clipping holds either way.</summary>
    public bool ShowMaskGraphic { get; set; } = true;

    public Rect DesignClip => RectTransform.Of(GameObject).DesignBounds();
}
