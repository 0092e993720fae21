namespace Reelhaven.Art;

/// <summary>
/// The symbol kinds that have pictures, by the member names of the game's symbol-kind
/// enumeration (the sprite of kind K on machine LevelNN is "Symbols/LevelNN/K").
/// </summary>
public static class SymbolKinds
{
    public const int Size = 200;

    public static IReadOnlyList<string> All { get; } =
    [
        "DefCard", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine", "Ten",
        "Special", "Exp", "FreeSpin", "Bonus", "Wild", "Jackpot", "Credits",
    ];

    public static string SpriteName(string themeKey, string kind) => "Symbols/" + themeKey + "/" + kind;

    /// <summary>The motion-blurred look of a symbol for fast-spinning reels: "Symbols/LevelNN/K/Blur".</summary>
    public static string BlurName(string themeKey, string kind) => SpriteName(themeKey, kind) + "/Blur";

    /// <summary>The lit-up look of a symbol in a winning cell: "Symbols/LevelNN/K/Win".</summary>
    public static string WinName(string themeKey, string kind) => SpriteName(themeKey, kind) + "/Win";
}
