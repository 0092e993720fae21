namespace Reelhaven.Art;

/// <summary>One lobby icon per machine.</summary>
internal static class LobbyIconArt
{
    public static IReadOnlyList<ArtItem> Items() => [];
}
