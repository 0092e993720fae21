using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>The colours of the game's forms and plain scenes, used as they are when a picture is missing and as tints over the art.</summary>
public static class FormPalette
{
    public static readonly Color PanelFace = new(0.20f, 0.08f, 0.33f);
    public static readonly Color PanelEdge = new(0.96f, 0.74f, 0.22f);
    public static readonly Color PanelInner = new(0.11f, 0.04f, 0.20f);
    public static readonly Color Title = new(1f, 0.93f, 0.55f);
    public static readonly Color TextLight = new(1f, 0.98f, 0.92f);
    public static readonly Color TextShadow = new(0.05f, 0.0f, 0.08f, 0.75f);
    public static readonly Color Gold = new(0.98f, 0.76f, 0.18f);
    public static readonly Color Green = new(0.22f, 0.74f, 0.30f);
    public static readonly Color Blue = new(0.20f, 0.50f, 0.92f);
    public static readonly Color Red = new(0.86f, 0.18f, 0.22f);
    public static readonly Color Purple = new(0.55f, 0.22f, 0.85f);
    public static readonly Color Coin = new(1f, 0.82f, 0.25f);
    public static readonly Color Glow = new(1f, 0.88f, 0.45f, 0.55f);

    // The plain scenes that have no art of their own yet (loading, start, lobby).
    public static readonly Color SceneBackdrop = Color.FromHex(0x14102a);
    public static readonly Color ScenePanel = Color.FromHex(0x2c2350);
    public static readonly Color SceneAccent = Color.FromHex(0xf2b632);
    public static readonly Color SceneText = Color.FromHex(0xf4efe3);
    public static readonly Color SceneButton = Color.FromHex(0x5a3fa0);

    // The bonus boards' read-outs.
    public static readonly Color BoardGold = new(1f, 0.85f, 0.3f);
    public static readonly Color BoardCream = new(1f, 0.97f, 0.85f);

    /// <summary>Face of a button whose picture is missing (headless runs, tests).</summary>
    public static readonly Color PlainButton = new(0.2f, 0.45f, 0.85f);
}
