using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.App.Showcase;

/// <summary>Where the gallery puts the pieces the end-to-end tests look for (design space).</summary>
internal static class GalleryLayout
{
    public static readonly Vector2 ClickButton = new(-790, 390);
    public static readonly Vector2 ClickButtonSize = new(260, 90);

    /// <summary>A square that is grey until the button has been clicked, then green.</summary>
    public static readonly Vector2 Lamp = new(-560, 390);
    public static readonly Vector2 LampSize = new(70, 70);

    public static readonly Color LampOff = Color.FromHex(0x505866);
    public static readonly Color LampOn = Color.FromHex(0x30D050);
    public static readonly Color Background = Color.FromHex(0x101826);

    public static readonly Vector2 InputField = new(200, -200);
}
