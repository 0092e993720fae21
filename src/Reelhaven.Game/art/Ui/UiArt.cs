namespace Reelhaven.Art;

/// <summary>The interface set: buttons, panels, bars, icons, plaques and particles.</summary>
internal static class UiArt
{
    public static IReadOnlyList<ArtItem> Items() => [];
}
