/*
 * Holds the fixed table of machine themes and the ways to look one up. ByNumber goes by position
 * in the table and accepts any machine number by wrapping round, while ByKey compares scene names
 * and gives null when none matches. The rows are built once through T, which turns the hex colours
 * into Color values; ThemeArt later uses a theme's Key in its sprite names.
 */
using Reelhaven.Platform;

namespace Reelhaven.Art;

/// <summary>The 22 machine themes, Level01 .. Level22.</summary>
public static class ThemeCatalog
{
    /// <summary>
    /// Row n must sit at index n - 1, because ByNumber goes by position while Key is made from
    /// Number; a row out of place would make the two lookups disagree. The wrap follows the table's
    /// length: with 22 rows, 23 gives index 0 and so theme 1, and 0 gives -1, which becomes 21 and
    /// so theme 22. Adding a row therefore changes what the numbers beyond the end map to.
    /// </summary>
    private static readonly MachineTheme[] Themes =
    [
        T(1, "Golden Pharaoh", 0xE8B330, 0x1B3A8C, 0x3FD0E0, SymbolSet.Royals, BackdropPattern.Sunburst, LeadVoice.Pluck, 62, true, 100, Horizon.Pyramids, Emblem.Ankh),
        T(2, "Lucky Clover", 0x2FB552, 0xF2C230, 0xFFFFFF, SymbolSet.Fruits, BackdropPattern.Bokeh, LeadVoice.Pluck, 67, false, 126, Horizon.Hills, Emblem.Clover),
        T(3, "Ocean Pearl", 0x1AA8C8, 0x0B2E6B, 0xF5E6F0, SymbolSet.Royals, BackdropPattern.Waves, LeadVoice.Marimba, 65, false, 96, Horizon.Waves, Emblem.Pearl),
        T(4, "Dragon Fortune", 0xD42A2A, 0xF5C542, 0xFF8A00, SymbolSet.Royals, BackdropPattern.Scales, LeadVoice.Bell, 64, true, 112, Horizon.Pagodas, Emblem.LuckyCoin),
        T(5, "Wild West Gold", 0xC8782A, 0x5A3216, 0xF6D27A, SymbolSet.Fruits, BackdropPattern.Rays, LeadVoice.Pluck, 69, false, 132, Horizon.Dunes, Emblem.Horseshoe),
        T(6, "Neon Nights", 0xFF2FB8, 0x2A0A5C, 0x30F0FF, SymbolSet.Fruits, BackdropPattern.Grid, LeadVoice.Synth, 61, true, 124, Horizon.City, Emblem.Dice),
        T(7, "Royal Diamonds", 0x8A3CD8, 0xC8CCD8, 0xFF5FD0, SymbolSet.Royals, BackdropPattern.Diamonds, LeadVoice.Bell, 63, false, 104, Horizon.None, Emblem.Diamond),
        T(8, "Fruit Fiesta", 0xFF7A1A, 0xE82E7A, 0xFFE14A, SymbolSet.Fruits, BackdropPattern.Stripes, LeadVoice.Marimba, 72, false, 138, Horizon.Hills, Emblem.Strawberry),
        T(9, "Frozen Crown", 0x6EC8FF, 0x1C3C78, 0xFFFFFF, SymbolSet.Royals, BackdropPattern.Stars, LeadVoice.Bell, 66, false, 92, Horizon.Mountains, Emblem.Snowflake),
        T(10, "Jungle Treasure", 0x3C9A2E, 0xE8862A, 0xF7E15A, SymbolSet.Fruits, BackdropPattern.Hexagons, LeadVoice.Marimba, 62, true, 118, Horizon.Jungle, Emblem.Compass),
        T(11, "Viking Thunder", 0x6C8294, 0x1A2A4A, 0x6FB7FF, SymbolSet.Royals, BackdropPattern.Rays, LeadVoice.Brass, 57, true, 108, Horizon.Mountains, Emblem.Shield),
        T(12, "Candy Carnival", 0xFF6FB5, 0x6FE0C8, 0xFFF07A, SymbolSet.Fruits, BackdropPattern.Stripes, LeadVoice.Bell, 70, false, 128, Horizon.Hills, Emblem.Lollipop),
        T(13, "Cosmic Jackpot", 0x7A3CFF, 0x0A0A30, 0x3CF0FF, SymbolSet.Royals, BackdropPattern.Stars, LeadVoice.Synth, 60, true, 116, Horizon.None, Emblem.Planet),
        T(14, "Samurai Blossom", 0xC8203C, 0x2A1020, 0xFFB0C8, SymbolSet.Royals, BackdropPattern.Bokeh, LeadVoice.Pluck, 64, true, 90, Horizon.Pagodas, Emblem.Blossom),
        T(15, "Phoenix Rising", 0xFF6A10, 0x6A1008, 0xFFD23C, SymbolSet.Fruits, BackdropPattern.Sunburst, LeadVoice.Brass, 65, true, 120, Horizon.Mountains, Emblem.Flame),
        T(16, "Pirate's Bounty", 0x1E4A8A, 0xC8962A, 0xE84A3A, SymbolSet.Royals, BackdropPattern.Waves, LeadVoice.Organ, 62, true, 110, Horizon.Ships, Emblem.Anchor),
        T(17, "Sahara Sunset", 0xE8A04A, 0x8A2A1A, 0xFFE0A0, SymbolSet.Fruits, BackdropPattern.Sunburst, LeadVoice.Pluck, 63, true, 98, Horizon.Pyramids, Emblem.Lamp),
        T(18, "Emerald Empire", 0x14A86A, 0x0A3A2A, 0xF2D25A, SymbolSet.Royals, BackdropPattern.Diamonds, LeadVoice.Organ, 67, false, 102, Horizon.Jungle, Emblem.Emerald),
        T(19, "Midnight Wolf", 0x3A5AA8, 0x0A1028, 0xD0DCF0, SymbolSet.Royals, BackdropPattern.Stars, LeadVoice.Synth, 58, true, 94, Horizon.Mountains, Emblem.Moon),
        T(20, "Ruby Riches", 0xE01E4A, 0x3A0A1A, 0xFFD0A0, SymbolSet.Fruits, BackdropPattern.Diamonds, LeadVoice.Bell, 68, false, 122, Horizon.None, Emblem.Heart),
        T(21, "Aztec Sun", 0x1EB8A8, 0xC87A1A, 0xF8D848, SymbolSet.Royals, BackdropPattern.Hexagons, LeadVoice.Marimba, 66, true, 114, Horizon.Jungle, Emblem.Sun),
        T(22, "Lightning Sevens", 0x2A8CFF, 0x0A1A4A, 0xFFE83A, SymbolSet.Fruits, BackdropPattern.Rays, LeadVoice.Synth, 69, false, 140, Horizon.City, Emblem.Lightning),
    ];

    /// <summary>
    /// In machine number order, as the table is written.
    /// </summary>
    public static IReadOnlyList<MachineTheme> All => Themes;

    /// <summary>The theme of a machine number 1..22; numbers outside wrap round so a new machine still looks like one.</summary>
    public static MachineTheme ByNumber(int number) => Themes[(((number - 1) % Themes.Length) + Themes.Length) % Themes.Length];

    /// <summary>The theme of a scene name "Level01".."Level22", or null.</summary>
    public static MachineTheme? ByKey(string key)
    {
        foreach (MachineTheme t in Themes)
        {
            // The match is exact, including case and the leading zero: "Level07" is found,
            // "Level7" and "level07" are not.
            if (string.Equals(t.Key, key, StringComparison.Ordinal))
            {
                return t;
            }
        }

        // Unlike ByNumber there is no wrapping here, so "Level23" ends up as null and callers have
        // to handle that.
        return null;
    }

    /// <summary>
    /// Keeps the rows short. The three colours share one type, so the compiler cannot notice a
    /// swap: the order is primary, secondary, accent. Skyline and emblem have defaults in
    /// MachineTheme but none here, so each row states both, even when the skyline is None.
    /// </summary>
    private static MachineTheme T(int n, string name, uint p, uint s, uint a, SymbolSet set, BackdropPattern pattern, LeadVoice lead, int root, bool minor, int tempo, Horizon skyline, Emblem emblem) =>
        new(n, name, Color.FromHex(p), Color.FromHex(s), Color.FromHex(a), set, pattern, lead, root, minor, tempo, skyline, emblem);
}
