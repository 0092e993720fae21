/*
 * Checks two shortcuts the interface takes when a picture spans the canvas: turning a black veil
 * into a DimBelow command, and starting the drawing at an opaque backdrop. Each test builds a
 * small scene with UiFixture, steps the host one frame, then inspects the draw list. The two
 * theories change one condition per failing row, so a failure points at the condition that broke.
 * Creation order matters, since later images are drawn over earlier ones.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Platform.Tests.Ui;

/// <summary>A black veil over the canvas becomes a darkening of what is below; anything less stays a picture.</summary>
public sealed class VeilTests
{
    /// <summary>
    /// The rows use a canvas of 1920 by 1080. The second row pins the boundary, where an exact fit
    /// still folds, and the third misses by 20 in width alone.
    /// </summary>
    public static TheoryData<string, float, float, uint, bool, bool> Cases => new()
    {
        // name, width, height, tint, inside a clip, folded
        { "covers the canvas", 2600, 1500, 0x000000, false, true },
        { "exactly the canvas", 1920, 1080, 0x000000, false, true },
        { "narrower than the canvas", 1900, 1500, 0x000000, false, false },
        { "not black", 2600, 1500, 0x05030C, false, false },
        { "inside a clip", 2600, 1500, 0x000000, true, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_veil_folds_only_when_it_is_black_covers_the_canvas_and_is_not_clipped(string name, float width, float height, uint tint, bool clipped, bool folded)
    {
        var ui = new UiFixture();
        Transform parent = ui.Canvas.Transform;
        if (clipped)
        {
            // The veil becomes a child of this masked 400 by 300 view, so its own size still
            // exceeds the canvas and only the clip rules out folding.
            Image view = ui.Image("view", Vector2.Zero, new Vector2(400, 300), texture: UiFixture.Tex("V"));
            view.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
            parent = view.Transform;
        }

        Image veil = ui.Image("veil", Vector2.Zero, new Vector2(width, height), parent, UiFixture.Tex("Veil"));
        veil.Color = Color.FromHex(tint).WithAlpha(0.6f);
        veil.DimsBelow = true;
        // The group's alpha multiplies the tint's: 0.6 × 0.5 = 0.3, the strength expected of the
        // darkening below.
        veil.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;

        ui.Host.Step(1f / 60f);

        DrawCommand[] dims = [.. ui.DrawList.Commands.ToArray().Where(c => c.Kind == DrawCommandKind.DimBelow)];
        Assert.True(folded == (dims.Length == 1), name);
        // The veil must come out in exactly one form: as a darkening its texture is not drawn, and
        // as a picture it is.
        Assert.Equal(!folded, ui.DrawnTextures().Contains("Veil"));
        if (folded)
        {
            Assert.Equal(0.3f, dims[0].Color.A, 4);
        }
    }

    [Fact]
    public void A_plain_picture_over_the_canvas_is_never_folded()
    {
        var ui = new UiFixture();
        Image picture = ui.Image("picture", Vector2.Zero, new Vector2(2600, 1500), texture: UiFixture.Tex("P"));
        // Black and larger than the canvas like a foldable veil, but DimsBelow is not set here, so
        // size and colour alone must not trigger folding.
        picture.Color = Color.Black.WithAlpha(0.6f);

        ui.Host.Step(1f / 60f);

        Assert.Equal(["P"], ui.DrawnTextures());
        Assert.DoesNotContain(ui.DrawList.Commands.ToArray(), c => c.Kind == DrawCommandKind.DimBelow);
    }

    public static TheoryData<string, float, bool, bool, bool> Covers => new()
    {
        // name, width, opaque picture, inside a clip, hides what is below
        { "an opaque backdrop over the canvas", 1920, true, false, true },
        { "a backdrop with see-through pixels", 1920, false, false, false },
        { "narrower than the canvas", 1900, true, false, false },
        { "inside a clip", 1920, true, true, false },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void Only_an_opaque_picture_over_the_whole_canvas_hides_what_was_drawn_before_it(string name, float width, bool opaque, bool clipped, bool hides)
    {
        var ui = new UiFixture();
        ui.Image("machine", Vector2.Zero, new Vector2(1920, 1080), texture: UiFixture.Tex("Machine"));
        Transform parent = ui.Canvas.Transform;
        if (clipped)
        {
            // This view is as large as the canvas, so the clip cuts nothing off the backdrop;
            // being inside a mask is enough to keep the machine drawn.
            Image view = ui.Image("view", Vector2.Zero, new Vector2(1920, 1080), texture: UiFixture.Tex("V"));
            view.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
            parent = view.Transform;
        }

        byte[] pixels = Enumerable.Repeat((byte)255, 4 * 4 * 4).ToArray();
        if (!opaque)
        {
            // At four bytes a pixel, this clears the alpha of the first pixel only: one
            // see-through pixel in sixteen must stop the backdrop from hiding anything.
            pixels[3] = 0;
        }

        var board = new Texture2D("Board", 4, 4, pixels);
        Image backdrop = ui.Image("backdrop", Vector2.Zero, new Vector2(width, 1080), parent, board);
        backdrop.Sprite!.ComputeOutline();
        ui.Image("cup", Vector2.Zero, new Vector2(100, 100), parent, UiFixture.Tex("Cup"));

        ui.Host.Step(1f / 60f);

        DrawCommand[] commands = ui.DrawList.Commands.ToArray();
        int first = ui.DrawList.CoverStart;
        // CoverStart is the index of the command where drawing begins. Zero means nothing is
        // skipped; the machine, created first, puts commands ahead of the backdrop, so a hiding
        // backdrop gives an index above zero.
        Assert.True(hides == (first > 0), name);
        if (hides)
        {
            // Drawing starts at the backdrop: the machine below is left out, the cup above is drawn.
            Assert.Same(board, commands[first].Texture);
            Assert.DoesNotContain(commands[first..], c => c.Texture?.Name == "Machine");
            Assert.Contains(commands[first..], c => c.Texture?.Name == "Cup");
        }
    }
}
