/*
 * Puts one test picture on the cards of each machine in the default catalogue and measures how
 * large it is drawn against that machine's cell size. Machines() turns the catalogue into theory
 * cases, so a failure names its machine, and within a case four picture shapes run in turn, each
 * on newly built reels. The static Messenger is cleaned before and after each test.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Engine.Cells;

public sealed class ReelPictureFitTests : IDisposable
{
    private readonly GameHost host = new GameHost().Entered();

    public ReelPictureFitTests() => Messenger.Cleanup();

    public static TheoryData<string> Machines()
    {
        var data = new TheoryData<string>();
        foreach (string name in MachineCatalog.Default.Names)
        {
            data.Add(name);
        }

        return data;
    }

    public void Dispose() => Messenger.Cleanup();

    /// <summary>
    /// A catalogue that loaded too few machines would only give the theory fewer cases and still
    /// pass, so the count is pinned here.
    /// </summary>
    [Fact]
    public void Every_shipped_machine_is_checked() => Assert.Equal(22, MachineCatalog.Default.Names.Count());

    // Symbol art is 200x200; a wide and a tall picture check that the shape is kept.
    [Theory]
    [MemberData(nameof(Machines))]
    public void Every_cells_picture_fits_inside_its_cell_keeping_its_shape(string name)
    {
        Assert.True(MachineCatalog.Default.TryGet(name, out MachineDefinition definition));
        foreach ((int w, int h) in new[] { (200, 200), (320, 120), (90, 260), (60, 40) })
        {
            // Four bytes a pixel: the 320x120 picture needs 153,600.
            var texture = new Texture2D("pic", w, h, new byte[w * h * 4]);
            Sprite picture = Sprite.Whole(texture, "pic");
            SlotMachine machine = TestMachines.Start(definition);
            Cards cards = ReelSetBuilder.Build(machine, spriteSource: _ => picture);
            host.RunFrames(1, 0.01f);
            cards.ShowAllCardSpi();

            float cellW = definition.Motion.CellWidth, cellH = definition.Motion.CellHeight;
            foreach (Card card in cards.allCardsList)
            {
                SpriteRenderer img = card.cardImg!;
                Assert.Same(picture, img.Sprite);
                // The size on screen is the renderer's size times the scale of its own transform,
                // so a fit made by scaling is measured too.
                Vector2 size = img.WorldSize * new Vector2(img.Transform.LocalScale.X, img.Transform.LocalScale.Y);
                Assert.True(size.X <= cellW + 0.01f && size.Y <= cellH + 0.01f, $"{name}: {w}x{h} drawn {size} in a {cellW}x{cellH} cell");
                // Compared to three decimals: 320x120 must still come out as 2.667 after
                // shrinking.
                Assert.Equal((float)w / h, size.X / size.Y, 3);
                if (w <= cellW && h <= cellH)
                {
                    Assert.Equal(new Vector2(w, h), size); // small pictures keep their own size
                }
            }

            GameObject.Destroy(cards.GameObject);
        }
    }
}
