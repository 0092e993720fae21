using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>The colours of the game's forms, used as they are when a picture is missing and as tints over the art.</summary>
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
}
