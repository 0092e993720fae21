/*
 * Builds the list of interface pictures that the lobby and the machines share, as ArtItem entries
 * of key, size, paint lambda and, for stretchable pieces, a border. Items starts with a fixed
 * table, then adds the coloured buttons, the entries from AvatarArt and one menu icon per name in
 * IconNames. The drawing itself lives in UiButtons, UiPanels and UiIcons and runs only when a
 * lambda is given a canvas.
 */
using Reelhaven.Platform;
using SkiaSharp;

namespace Reelhaven.Art;

/// <summary>
/// The interface set shared by the lobby and every machine: buttons, panels, bars, icons,
/// jackpot plaques, celebration banners and particles.
/// </summary>
internal static class UiArt
{
    /// <summary>
    /// Each call builds a new list, so a caller that keeps one does not share it with the next. The
    /// entry's size and the size passed inside its lambda are separate numbers and must agree, or
    /// the picture will not fit its canvas.
    /// </summary>
    public static IReadOnlyList<ArtItem> Items()
    {
        // A border marks the edges that keep their size when the piece is stretched, so it must
        // enclose all detail that may not be distorted. The panel's 80 on each side of 256 leaves
        // a middle of 96 to stretch. The experience bar and the payline line have borders only at
        // left and right, so they are meant to grow in width. The experience fill is 16 smaller
        // than its frame both ways, which is a margin of 8 on each side when centred.
        var items = new List<ArtItem>
        {
            new("UI/SpinButton/Normal", 260, 260, c => UiButtons.Spin(c, 260, UiButtons.Green, "normal")),
            new("UI/SpinButton/Auto", 260, 260, c => UiButtons.Spin(c, 260, UiButtons.Orange, "auto")),
            new("UI/SpinButton/FreeSpin", 260, 260, c => UiButtons.Spin(c, 260, UiButtons.Purple, "free")),
            new("UI/SpinButton/Stop", 260, 260, c => UiButtons.Spin(c, 260, UiButtons.Red, "stop")),
            new("UI/SpinButton/Disabled", 260, 260, c => UiButtons.Spin(c, 260, UiButtons.Grey, "disabled")),
            new("UI/Bet/Plus", 110, 110, c => UiButtons.Round(c, 110, UiButtons.Blue, "+")),
            new("UI/Bet/Minus", 110, 110, c => UiButtons.Round(c, 110, UiButtons.Blue, "-")),
            new("UI/Bet/Max", 260, 110, c => UiButtons.Pill(c, 260, 110, UiButtons.Red, "MAX BET")),
            new("UI/Close", 96, 96, c => UiButtons.Close(c, 96)),
            new("UI/Toggle/On", 180, 72, c => UiButtons.ToggleTrack(c, 180, 72, true)),
            new("UI/Toggle/Off", 180, 72, c => UiButtons.ToggleTrack(c, 180, 72, false)),
            new("UI/Toggle/Knob", 72, 72, c => UiButtons.ToggleKnob(c, 72)),
            new("UI/Panel", 256, 256, c => UiPanels.Panel(c, 256, 256), new Border(80, 80, 80, 80)),
            new("UI/Panel/Inner", 96, 96, c => UiPanels.InnerPanel(c, 96, 96), new Border(28, 28, 28, 28)),
            new("UI/TopBar", 256, 120, c => UiPanels.Bar(c, 256, 120, top: true), new Border(32, 20, 32, 20)),
            new("UI/BottomBar", 256, 160, c => UiPanels.Bar(c, 256, 160, top: false), new Border(32, 20, 32, 20)),
            new("UI/ExpBar/Frame", 240, 48, c => UiPanels.ExpFrame(c, 240, 48), new Border(24, 0, 24, 0)),
            new("UI/ExpBar/Fill", 224, 32, c => UiPanels.ExpFill(c, 224, 32), new Border(16, 0, 16, 0)),
            new("UI/Jackpot/Minor", 420, 160, c => UiPanels.JackpotPlaque(c, 420, 160, "MINOR", new SKColor(0x1E, 0x8A, 0xE8))),
            new("UI/Jackpot/Major", 420, 160, c => UiPanels.JackpotPlaque(c, 420, 160, "MAJOR", new SKColor(0x9A, 0x2A, 0xD8))),
            new("UI/Jackpot/Super", 420, 160, c => UiPanels.JackpotPlaque(c, 420, 160, "SUPER", new SKColor(0xD8, 0x1A, 0x2A))),
            new("UI/Win/Big", 900, 300, c => UiPanels.Banner(c, 900, 300, "BIG WIN", new SKColor(0x1E, 0x6A, 0xE0), new SKColor(0xFF, 0xF8, 0xA0), new SKColor(0xFF, 0xA0, 0x10))),
            new("UI/Win/Mega", 900, 300, c => UiPanels.Banner(c, 900, 300, "MEGA WIN", new SKColor(0x8A, 0x1A, 0xD8), new SKColor(0xFF, 0xF8, 0xA0), new SKColor(0xFF, 0x80, 0x10))),
            new("UI/Win/Super", 900, 300, c => UiPanels.Banner(c, 900, 300, "SUPER WIN", new SKColor(0xD8, 0x10, 0x30), new SKColor(0xFF, 0xFF, 0xC0), new SKColor(0xFF, 0xC0, 0x10))),
            new("UI/Win/Jackpot", 900, 300, c => UiPanels.Banner(c, 900, 300, "JACKPOT", new SKColor(0xC8, 0x10, 0x20), new SKColor(0xFF, 0xFF, 0xC0), new SKColor(0xF2, 0xB0, 0x10))),
            new("UI/Win/FreeSpins", 900, 300, c => UiPanels.Banner(c, 900, 300, "FREE SPINS", new SKColor(0x10, 0xA0, 0x60), new SKColor(0xFF, 0xFF, 0xD0), new SKColor(0xFF, 0xD0, 0x30))),
            new("UI/Win/FiveOfKind", 900, 300, c => UiPanels.Banner(c, 900, 300, "5 OF A KIND", new SKColor(0xE0, 0x70, 0x10), new SKColor(0xFF, 0xFF, 0xD0), new SKColor(0xFF, 0xD0, 0x30))),
            new("UI/Win/LevelUp", 900, 300, c => UiPanels.Banner(c, 900, 300, "LEVEL UP!", new SKColor(0x10, 0x80, 0xD0), new SKColor(0xFF, 0xFF, 0xE0), new SKColor(0x80, 0xE8, 0xFF))),
            new("UI/Coin", 128, 128, c => UiIcons.Coin(c, 128)),
            new("UI/Gem", 128, 128, c => UiIcons.Gem(c, 128)),
            new("UI/Star", 128, 128, c => UiIcons.Star(c, 128)),
            new("UI/LevelBadge", 128, 128, c => UiIcons.LevelBadge(c, 128)),
            new("UI/Particles/Coin", 64, 64, c => UiIcons.TiltedCoin(c, 64)),
            new("UI/Particles/Sparkle", 64, 64, c => UiIcons.Sparkle(c, 64)),
            new("UI/Particles/Star", 48, 48, c => UiIcons.StarParticle(c, 48)),
            new("UI/Particles/Glow", 128, 128, c => UiIcons.Glow(c, 128)),
            new("UI/Payline/Dot", 32, 32, c => UiIcons.TrailDot(c, 32)),
            new("UI/Dimmer", 8, 8, c => c.Clear(SKColors.White), Inset: 3),
            new("UI/WinCell", 128, 128, c => UiIcons.WinCell(c, 128), new Border(40, 40, 40, 40)),
            new("UI/Payline/Line", 64, 24, c => UiIcons.TrailLine(c, 64, 24), new Border(12, 0, 12, 0)),
        };
        // These pills get no text, unlike MAX BET above, so one picture serves for any caption.
        // Borders of 40 on a 160 by 84 button leave a stretchable middle of 80 by 4, so the
        // rounded ends hold their shape at other widths.
        foreach ((string name, SKColor face) in new[] { ("Green", UiButtons.Green), ("Blue", UiButtons.Blue), ("Red", UiButtons.Red), ("Gold", UiButtons.Gold), ("Purple", UiButtons.Purple) })
        {
            SKColor f = face;
            items.Add(new ArtItem("UI/Button/" + name, 160, 84, c => UiButtons.Pill(c, 160, 84, f), new Border(40, 40, 40, 40)));
        }

        // Added as they come, so the keys AvatarArt uses must differ from the ones in this list if
        // entries are to be found by key.
        items.AddRange(AvatarArt.Items());

        foreach (string icon in IconNames)
        {
            string k = icon;
            items.Add(new ArtItem("UI/Icon/" + k, 96, 96, c => UiIcons.Icon(c, 96, k)));
        }

        return items;
    }

    /// <summary>
    /// Each name ends a key, as in UI/Icon/Menu, and selects the glyph in UiIcons.Icon. That switch
    /// has a case for every name here except Gift, which is drawn by its default branch. A name
    /// added here without a case there therefore shows the gift picture and raises no error.
    /// </summary>
    public static readonly string[] IconNames = ["Menu", "Music", "Sound", "Trophy", "Medal", "Lock", "Back", "Info", "Gift", "Breaks"];
}
