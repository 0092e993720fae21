/*
 * Checks when an image marked DimsBelow is turned into a DimBelow command instead of being drawn
 * as textured triangles. Each case builds a fresh UiFixture, steps the host once and inspects the
 * resulting draw list. The last test leaves the mark off to show that colour and size alone do not
 * cause folding.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Platform.Tests.Ui;

/// <summary>A black veil over the canvas becomes a darkening of what is below; anything less stays a picture.</summary>
public sealed class VeilTests
{
    /// <summary>
    /// Each refused case breaks a single condition: 1900 falls short of the canvas width of 1920
    /// although 1500 exceeds its height, and 0x05030C is nearly black but not zero.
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
            Image view = ui.Image("view", Vector2.Zero, new Vector2(400, 300), texture: UiFixture.Tex("V"));
            // The mask makes its object clip its children, and hiding its graphic leaves the clip
            // in force.
            view.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
            parent = view.Transform;
        }

        Image veil = ui.Image("veil", Vector2.Zero, new Vector2(width, height), parent, UiFixture.Tex("Veil"));
        veil.Color = Color.FromHex(tint).WithAlpha(0.6f);
        veil.DimsBelow = true;
        veil.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;

        ui.Host.Step(1f / 60f);

        DrawCommand[] dims = [.. ui.DrawList.Commands.ToArray().Where(c => c.Kind == DrawCommandKind.DimBelow)];
        Assert.True(folded == (dims.Length == 1), name);
        // The veil must appear in one form only: folded, its texture is absent from the triangles;
        // otherwise it is still drawn.
        Assert.Equal(!folded, ui.DrawnTextures().Contains("Veil"));
        if (folded)
        {
            // The colour's alpha and the group's alpha multiply: 0.6 * 0.5 = 0.3.
            Assert.Equal(0.3f, dims[0].Color.A, 4);
        }
    }

    [Fact]
    public void A_plain_picture_over_the_canvas_is_never_folded()
    {
        var ui = new UiFixture();
        Image picture = ui.Image("picture", Vector2.Zero, new Vector2(2600, 1500), texture: UiFixture.Tex("P"));
        picture.Color = Color.Black.WithAlpha(0.6f);

        ui.Host.Step(1f / 60f);

        Assert.Equal(["P"], ui.DrawnTextures());
        Assert.DoesNotContain(ui.DrawList.Commands.ToArray(), c => c.Kind == DrawCommandKind.DimBelow);
    }
}
