/*
 * Lists the pictures of the bonus boards and paints the room backdrop, the fruits and the lamps.
 * MiniGameSprites.Build calls Items, packs the list into an atlas and makes one sprite per entry,
 * looked up by name. Items only stores lambdas, so painting starts after the list is complete. The
 * colours here are the class's shared palette and are never reassigned.
 */
using Reelhaven.Art;
using Reelhaven.Platform;
using SkiaSharp;
using static Reelhaven.Art.ArtKit;

namespace Reelhaven.MiniGame;

/// <summary>The painters of the bonus boards: a neon casino room, gold-rimmed slots and cards.</summary>
internal static partial class MiniGameArt
{
    /// <summary>
    /// Used well beyond the backdrop: the slot cover, the bet button's window and the flip board's
    /// window are filled with it too, so a new value shifts them all.
    /// </summary>
    private static readonly SKColor Night = new(0x16, 0x06, 0x2E);
    private static readonly SKColor Plum = new(0x4A, 0x12, 0x78);
    private static readonly SKColor Neon = new(0xFF, 0xE0, 0x40);
    private static readonly SKColor Ruby = new(0xD8, 0x16, 0x3A);
    private static readonly SKColor Cream = new(0xFF, 0xF6, 0xC8);

    /// <summary>
    /// Builds a new list at each call: the fixed entries, then the board pictures, then one entry
    /// per fruit kind. Names must be unique, because Build stores sprites by name and a later
    /// duplicate would replace the earlier one. Panel and InfoBox alone pass a Border, which Build
    /// hands on to their sprites.
    /// </summary>
    public static IReadOnlyList<ArtItem> Items()
    {
        var items = new List<ArtItem>
        {
            new(MiniGameSprites.Backdrop, 1280, 720, c => Backdrop(c, 1280, 720)),
            new(MiniGameSprites.Panel, 256, 256, c => UiPanels.Panel(c, 256, 256), new Border(80, 80, 80, 80)),
            new(MiniGameSprites.InfoBox, 96, 96, c => UiPanels.InnerPanel(c, 96, 96), new Border(28, 28, 28, 28)),
            new(MiniGameSprites.Slot, 128, 128, c => SlotTile(c, 128)),
            new(MiniGameSprites.SlotCover, 128, 128, c => SlotCover(c, 128)),
            new(MiniGameSprites.Cube, 152, 152, c => CubeFrame(c, 152)),
            new(MiniGameSprites.Flash, 128, 128, c => FlashGlow(c, 128)),
            new(MiniGameSprites.BetButton, 180, 236, c => BetButton(c, 180, 236)),
            new(MiniGameSprites.StartOn, 340, 130, c => UiButtons.Pill(c, 340, 130, UiButtons.Green, "START")),
            new(MiniGameSprites.StartOff, 340, 130, c => UiButtons.Pill(c, 340, 130, UiButtons.Grey, "START")),
            new(MiniGameSprites.Collect, 380, 130, c => UiButtons.Pill(c, 380, 130, UiButtons.Gold, "COLLECT")),
            new(MiniGameSprites.QuickCard, 440, 420, c => ChoiceCard(c, 440, 420, "QUICK", "BONUS", UiButtons.Blue, quick: true)),
            new(MiniGameSprites.ClassicCard, 440, 420, c => ChoiceCard(c, 440, 420, "CLASSIC", "BONUS", Ruby, quick: false)),
            new(MiniGameSprites.ChooseTitle, 1100, 200, c => UiPanels.Banner(c, 1100, 200, "CHOOSE YOUR BONUS", new SKColor(0x8A, 0x1A, 0xD8), Cream, new SKColor(0xFF, 0xB0, 0x10))),
            new(MiniGameSprites.FruitTitle, 760, 150, c => Marquee(c, 760, 150, "FRUIT MACHINE")),
            new(MiniGameSprites.ResultTitle, 900, 300, c => UiPanels.Banner(c, 900, 300, "BONUS WIN", Ruby, Cream, new SKColor(0xFF, 0xC0, 0x10))),
            new(MiniGameSprites.Coin, 128, 128, c => UiIcons.Coin(c, 128)),
        };
        items.AddRange(BoardItems());
        foreach (AFruitProb.FruitType type in FruitMachineTable.Kinds)
        {
            // Held by the lambda until the atlas is painted, so that each fruit name keeps its own
            // kind.
            AFruitProb.FruitType t = type;
            // The size must stay 200 by 200, since Fruit shrinks its drawing about the fixed point
            // (100, 100).
            items.Add(new ArtItem(MiniGameSprites.FruitName(t), 200, 200, c => Fruit(c, t)));
        }

        return items;
    }

    /// <summary>The fruit of a kind, in the classic order from the cheapest cherry to the lucky seven.</summary>
    public static void Fruit(SKCanvas c, AFruitProb.FruitType type)
    {
        // Shrinks the icon to 90% about its centre: (100, 100) stays put, 0 moves to 10 and 200 to
        // 190, leaving a margin of 10 all round. The Save and Restore pair gives the caller its
        // canvas back unmoved.
        c.Save();
        c.Translate(100, 100);
        c.Scale(0.9f);
        c.Translate(-100, -100);
        switch (type)
        {
            case AFruitProb.FruitType.one: FruitIcons.Cherry(c); break;
            case AFruitProb.FruitType.two: FruitIcons.Lemon(c); break;
            case AFruitProb.FruitType.three: FruitIcons.Orange(c); break;
            case AFruitProb.FruitType.four: FruitIcons.Plum(c); break;
            case AFruitProb.FruitType.five: FruitIcons.Grapes(c); break;
            case AFruitProb.FruitType.six: FruitIcons.Melon(c); break;
            case AFruitProb.FruitType.seven: FruitIcons.Bell(c, BadgeIcons.Gold); break;
            case AFruitProb.FruitType.eight: FruitIcons.Seven(c, new SKColor(0xE8, 0x10, 0x20), BadgeIcons.Gold); break;
            // A kind outside the eight gets a blue diamond instead of an exception, so a new kind
            // still has a picture before it has its own case.
            default: FruitIcons.Diamond(c, new SKColor(0x30, 0x9A, 0xF8)); break;
        }

        c.Restore();
    }

    private static void Backdrop(SKCanvas c, float w, float h)
    {
        var r = new SKRect(0, 0, w, h);
        using (var f = Fill(Night))
        {
            // Four stops take the light from a bright plum behind the boards to a darkened Night
            // at 0.75 of the width. The rays below start from the same centre, so the two must
            // move together.
            f.Shader = Radial(new SKPoint(w / 2, h * 0.42f), w * 0.75f, [Lighten(Plum, 0.15f), Plum, Night, Darken(Night, 0.5f)], [0f, 0.35f, 0.75f, 1f]);
            c.DrawRect(r, f);
        }

        Rays(c, w / 2, h * 0.42f, w * 0.8f, 36, WithAlpha(new SKColor(0xC0, 0x60, 0xFF), 0.12f));

        // Diamond lattice like a casino carpet, faint under everything.
        using (var lattice = Stroke(WithAlpha(new SKColor(0xFF, 0xD0, 0x60), 0.06f), 2f))
        {
            // Each line leans h sideways over its height, so the first must start at -h: from x =
            // -720 it reaches the bottom at x = 0. Starting at 0 would leave the left side without
            // half of the lattice.
            for (float x = -h; x < w + h; x += 64)
            {
                c.DrawLine(x, 0, x + h, h, lattice);
                c.DrawLine(x, h, x + h, 0, lattice);
            }
        }

        // A row of marquee bulbs round the edge.
        using SKPath edge = RoundRect(new SKRect(14, 14, w - 14, h - 14), 28);
        using (var trim = Stroke(WithAlpha(BadgeIcons.Gold, 0.85f), 6f))
        {
            c.DrawPath(edge, trim);
        }

        // Takes the same rectangle as the gold trim and comes after it, so the lamps sit on the
        // line.
        Bulbs(c, new SKRect(14, 14, w - 14, h - 14), 30f);
    }

    /// <summary>
    /// Sets lamps along the four sides of r, one pitch in from the left and top, and stops at least
    /// half a pitch before the far corner, so the corners stay empty. On the backdrop, x runs 44,
    /// 74 and so on up to 1244, with the side at 1266. The pitch must be above zero or x would
    /// never advance.
    /// </summary>
    private static void Bulbs(SKCanvas c, SKRect r, float pitch)
    {
        int i = 0;
        for (float x = r.Left + pitch; x < r.Right - (pitch / 2); x += pitch, i++)
        {
            Bulb(c, x, r.Top, i);
            // Passing i + 1 gives facing sides opposite colours. The count carries on into the
            // second loop, so the alternation does not restart there.
            Bulb(c, x, r.Bottom, i + 1);
        }

        for (float y = r.Top + pitch; y < r.Bottom - (pitch / 2); y += pitch, i++)
        {
            Bulb(c, r.Left, y, i);
            Bulb(c, r.Right, y, i + 1);
        }
    }

    private static void Bulb(SKCanvas c, float x, float y, int i)
    {
        // Even counts glow yellow and odd ones orange. The halo fades to clear at 12, the radius
        // of its own circle, and the small pale core goes on top.
        SKColor tone = i % 2 == 0 ? Neon : new SKColor(0xFF, 0x70, 0x40);
        using var glow = Fill(tone);
        glow.Shader = Radial(new SKPoint(x, y), 12, [WithAlpha(tone, 0.8f), WithAlpha(tone, 0f)]);
        c.DrawCircle(x, y, 12, glow);
        using var core = Fill(Lighten(tone, 0.6f));
        c.DrawCircle(x, y, 4.5f, core);
    }
}
