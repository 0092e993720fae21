/*
 * Catalogues the bonus games' pictures as ArtItem entries, each holding a key, a pixel size and a
 * lambda that paints it. Building the list paints nothing; drawing happens when a lambda is handed
 * a canvas, and goes to GamePainters, or to RewardPainters for the bonus wheel. The size appears
 * twice in an entry, once for the item and once for its painter, and the two must be changed
 * together.
 */
using SkiaSharp;

namespace Reelhaven.Art;

/// <summary>The bonus and reward games' set: cards, suits, chests, prize wheel, cups, piggy bank, boards, avatars.</summary>
internal static class GameArt
{
    /// <summary>
    /// Each name ends two keys and is also the argument the card and suit painters receive, so
    /// renaming one changes both.
    /// </summary>
    public static readonly string[] Suits = ["Spade", "Heart", "Club", "Diamond"];

    public const int AvatarCount = 6;

    /// <summary>
    /// Yields 29 entries: 15 fixed ones, a card and a button for each of the 4 suits, and 6
    /// avatars.
    /// </summary>
    public static IReadOnlyList<ArtItem> Items()
    {
        var items = new List<ArtItem>
        {
            new("Games/Card/Back", 180, 252, c => GamePainters.CardBack(c, 180, 252)),
            new("Games/Chest/Bronze", 220, 200, c => GamePainters.Chest(c, 220, 200, new SKColor(0xC8, 0x80, 0x40), new SKColor(0x7A, 0x46, 0x20))),
            new("Games/Chest/Silver", 220, 200, c => GamePainters.Chest(c, 220, 200, new SKColor(0xD0, 0xD4, 0xE0), new SKColor(0x3A, 0x4A, 0x7A))),
            new("Games/Chest/Gold", 220, 200, c => GamePainters.Chest(c, 220, 200, BadgeIcons.Gold, new SKColor(0x9A, 0x1A, 0x2A))),
            new("Games/Wheel", 640, 640, c => GamePainters.Wheel(c, 640)),
            new("Games/Wheel/Pointer", 90, 130, c => GamePainters.WheelPointer(c, 90, 130)),
            new("Games/BonusWheel", 460, 460, c => RewardPainters.BonusWheel(c, 460)),
            new("Games/Cup", 180, 200, c => GamePainters.Cup(c, 180, 200)),
            new("Games/PiggyBank", 240, 200, c => GamePainters.PiggyBank(c, 240, 200)),
            new("Games/Coin/Back", 128, 128, c => GamePainters.CoinBack(c, 128)),
            new("Games/Board/1x", 200, 120, c => GamePainters.Board(c, 200, 120, "1X", new SKColor(0x2A, 0x8C, 0xF0))),
            new("Games/Board/2x", 200, 120, c => GamePainters.Board(c, 200, 120, "2X", new SKColor(0x2A, 0xB0, 0x5A))),
            new("Games/Board/3x", 200, 120, c => GamePainters.Board(c, 200, 120, "3X", new SKColor(0x9A, 0x3C, 0xE8))),
            new("Games/Board/5x", 200, 120, c => GamePainters.Board(c, 200, 120, "5X", new SKColor(0xE0, 0x20, 0x40))),
            new("Games/Vip", 128, 128, c => GamePainters.VipBadge(c, 128)),
        };
        foreach (string suit in Suits)
        {
            string s = suit;
            items.Add(new ArtItem("Games/Card/" + s, 180, 252, c => GamePainters.CardFace(c, 180, 252, s)));
            items.Add(new ArtItem("Games/Suit/" + s, 96, 96, c => GamePainters.SuitButton(c, 96, s)));
        }

        for (int i = 0; i < AvatarCount; i++)
        {
            // A for loop has one variable for all its passes, so a lambda run after the loop would
            // read 6 from i. The copy keeps 0 to 5.
            int k = i;
            items.Add(new ArtItem("Games/Avatar/" + k.ToString(System.Globalization.CultureInfo.InvariantCulture), 128, 128, c => GamePainters.Avatar(c, 128, k)));
        }

        return items;
    }
}
