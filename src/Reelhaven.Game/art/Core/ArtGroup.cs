namespace Reelhaven.Art;

/// <summary>
/// A set of pictures drawn (or loaded) together into one texture: the interface set, the lobby
/// icons, one machine's symbols and frame, or one background.
/// </summary>
internal sealed class ArtGroup
{
    public ArtGroup(string key, Func<IReadOnlyList<ArtItem>> items, bool single = false, int maxWidth = 2048)
    {
        Key = key;
        Items = items;
        Single = single;
        MaxWidth = maxWidth;
    }

    public string Key { get; }

    public Func<IReadOnlyList<ArtItem>> Items { get; }

    /// <summary>One picture filling its whole texture (backgrounds), no atlas gaps.</summary>
    public bool Single { get; }

    public int MaxWidth { get; }
}
