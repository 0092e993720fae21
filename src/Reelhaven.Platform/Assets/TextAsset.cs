namespace Reelhaven.Platform;

/// <summary>A text resource (a JSON table, for example).</summary>
public sealed class TextAsset(string name, string text)
{
    public string Name { get; } = name;

    public string Text { get; } = text;

    public override string ToString() => Text;
}
