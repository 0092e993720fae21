/*
 * Checks what a frame leaves in the draw list: the order of draws, clips, vertex positions,
 * texture coordinates, alpha and the placing of text lines. Each test builds its own UiFixture,
 * sets up a small scene and calls ui.Host.Step, then reads ui.DrawnTextures or ui.DrawList. The
 * step has to come between a change and the read, because the list shows the scene as the last
 * frame drew it. Positions have their origin at the middle of the canvas, with y growing upwards.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Platform.Tests.Ui;

public sealed class DrawOrderTests
{
    [Fact]
    public void Canvas_draws_depth_first_in_sibling_order_and_SetAsLastSibling_moves_to_the_front()
    {
        var ui = new UiFixture();
        Image a = ui.Image("a", Vector2.Zero, new Vector2(10, 10), texture: UiFixture.Tex("A"));
        ui.Image("a1", Vector2.Zero, new Vector2(10, 10), a.Transform, UiFixture.Tex("A1"));
        ui.Image("b", Vector2.Zero, new Vector2(10, 10), texture: UiFixture.Tex("B"));

        ui.Host.Step(1f / 60f);
        Assert.Equal(["A", "A1", "B"], ui.DrawnTextures());

        // Moving "a" past "b" takes its child along, so the expected order keeps A1 right after A.
        a.Transform.SetAsLastSibling();
        ui.Host.Step(1f / 60f);
        Assert.Equal(["B", "A", "A1"], ui.DrawnTextures());
    }

    [Fact]
    public void World_sprites_sort_by_layer_then_order_then_depth_and_canvases_go_on_top()
    {
        var ui = new UiFixture();
        ui.Image("hud", Vector2.Zero, new Vector2(10, 10), texture: UiFixture.Tex("HUD"));
        SpriteRenderer Sprite(string name, int layer, int order, float z)
        {
            var go = new GameObject(name);
            go.Transform.LocalPosition = new Vector3(0, 0, z);
            var r = go.AddComponent<SpriteRenderer>();
            // The local function is itself called Sprite and hides the type of that name here,
            // hence the global:: path.
            r.Sprite = global::Reelhaven.Platform.Sprite.Whole(UiFixture.Tex(name));
            r.SortingLayer = layer;
            r.SortingOrder = order;
            return r;
        }

        // The sprites are created out of draw order on purpose. Layer decides first, so "overlay"
        // in layer 1 comes late despite its order of -10. Within layer 0 the orders 0, 1, 3
        // follow, and at equal order the larger z is drawn first: "far" (5) before "near" (-1).
        // "tie1" and "tie2" are equal in all three and keep their creation order.
        Sprite("near", 0, 0, -1f);
        Sprite("far", 0, 0, 5f);
        Sprite("front", 0, 3, 0f);
        Sprite("overlay", 1, -10, 0f);
        Sprite("tie1", 0, 1, 0f);
        Sprite("tie2", 0, 1, 0f);

        ui.Host.Step(1f / 60f);
        Assert.Equal(["far", "near", "tie1", "tie2", "front", "overlay", "HUD"], ui.DrawnTextures());
    }

    [Fact]
    public void Mask_wraps_its_children_in_a_clip_and_groups_multiply_alpha()
    {
        var ui = new UiFixture();
        Image view = ui.Image("view", new Vector2(100, 0), new Vector2(200, 100), texture: UiFixture.Tex("V"));
        // The hidden mask graphic must still clip but draw nothing, which is why three commands
        // are expected below and none has the texture "V".
        view.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        view.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Image item = ui.Image("item", Vector2.Zero, new Vector2(10, 10), view.Transform, UiFixture.Tex("I"));
        item.Color = Color.White.WithAlpha(0.5f);

        ui.Host.Step(1f / 60f);
        ReadOnlySpan<DrawCommand> cmds = ui.DrawList.Commands;
        Assert.Equal(3, cmds.Length);
        Assert.Equal(DrawCommandKind.PushClip, cmds[0].Kind);
        // The view is centred on (100, 0), so its left edge is 100 - 200/2 = 0 and its bottom 0 -
        // 100/2 = -50.
        Assert.Equal(new Rect(0, -50, 200, 100), cmds[0].Clip);
        Assert.Equal("I", cmds[1].Texture!.Name);
        // The group's 0.5 times the item's own 0.5 gives 0.25, already multiplied into the vertex
        // colour.
        Assert.Equal(0.25f, ui.DrawList.Vertices[cmds[1].FirstVertex].Color.A, 5);
        Assert.Equal(DrawCommandKind.PopClip, cmds[2].Kind);
    }

    [Fact]
    public void Quad_corners_follow_the_rectangle_pivot_and_transform()
    {
        var ui = new UiFixture();
        Image bar = ui.Image("bar", new Vector2(100, 50), new Vector2(200, 20), texture: UiFixture.Tex("T"));
        // The position stays at (100, 50) but now marks the bottom-left corner. Scaling grows the
        // bar away from the pivot: 200 * 2 puts the right edge at 500, while the height of 20 puts
        // the top at 70.
        bar.RectTransform.Pivot = Vector2.Zero;
        bar.Transform.LocalScale = new Vector3(2, 1, 1);

        ui.Host.Step(1f / 60f);
        ReadOnlySpan<DrawVertex> v = ui.DrawList.Vertices;
        Assert.Equal(new Vector2(100, 70), v[0].Position);  // top-left
        Assert.Equal(new Vector2(500, 70), v[1].Position);  // top-right
        Assert.Equal(new Vector2(500, 50), v[2].Position);  // bottom-right
        Assert.Equal(new Vector2(100, 50), v[5].Position);  // bottom-left
    }

    [Fact]
    public void Filled_image_draws_only_its_part()
    {
        var ui = new UiFixture();
        Image dial = ui.Image("dial", Vector2.Zero, new Vector2(100, 100), texture: UiFixture.Tex("D"));
        dial.Type = ImageType.Filled;
        dial.FillMethod = FillMethod.Radial360;
        dial.FillAmount = 0.25f;

        ui.Host.Step(1f / 60f);
        ReadOnlySpan<DrawVertex> v = ui.DrawList.Vertices;
        // A quarter turn from the top passes the corner at 45 degrees, so it takes two triangles,
        // or six vertices.
        Assert.Equal(6, v.Length);
        foreach (DrawVertex p in v)
        {
            // Clockwise from the top: the top-right quarter, texture coordinates to match.
            Assert.True(p.Position.X >= -1e-3f && p.Position.Y >= -1e-3f);
            // Position 0 maps to 0.5 and the edge at 50 to 1. The minus sign for y is there
            // because texture coordinates run downwards.
            Assert.Equal(0.5f + (p.Position.X / 100f), p.Uv.X, 4);
            Assert.Equal(0.5f - (p.Position.Y / 100f), p.Uv.Y, 4);
        }

        dial.FillMethod = FillMethod.Horizontal;
        dial.FillOrigin = FillOrigin.Left;
        dial.FillAmount = 0.3f;
        ui.Host.Step(1f / 60f);
        // The span is fetched again because the new frame has rebuilt the vertices.
        v = ui.DrawList.Vertices;
        Assert.Equal(-50f, v[0].Position.X, 4);
        // 30% of the 100 wide image starting at -50 ends at -20. The texture is cut at 0.3 too,
        // not squeezed into the smaller quad.
        Assert.Equal(-20f, v[1].Position.X, 4);
        Assert.Equal(0.3f, v[1].Uv.X, 4);
    }

    [Fact]
    public void Text_lines_are_placed_by_alignment()
    {
        var ui = new UiFixture();
        var go = new GameObject("label", ui.Canvas.Transform);
        var text = go.AddComponent<Text>();
        text.RectTransform.Size = new Vector2(220, 100);
        text.FontSize = 20f;
        text.Value = "spin the reels now";

        // Glyphs are 11 wide: "spin the" 88, "reels now" 99; lines 24 apart, block 44 tall.
        text.Alignment = TextAnchor.MiddleCenter;
        // The whole text is 17 * 11 = 187 wide and would fit on one line of 220. At 110, "spin the
        // reels" (154) no longer fits, which forces the break after "the".
        text.RectTransform.Size = new Vector2(110, 100);
        ui.Host.Step(1f / 60f);
        var lines = new List<(string, Vector2)>();
        foreach (DrawCommand c in ui.DrawList.Commands)
        {
            lines.Add((c.Text!, c.Position));
        }

        Assert.Equal([("spin the", new Vector2(-44, 22)), ("reels now", new Vector2(-49.5f, -2))], lines);

        text.Alignment = TextAnchor.LowerRight;
        ui.Host.Step(1f / 60f);
        // The last line ends at the right edge, 110/2 = 55, and its top lies one font size (20)
        // above the bottom edge at -50.
        Assert.Equal(new Vector2(55 - 99, -50 + 20), ui.DrawList.Commands[1].Position);
    }

    [Fact]
    public void Preserved_aspect_centres_the_sprite_in_its_rectangle()
    {
        var ui = new UiFixture();
        Image logo = ui.Image("logo", Vector2.Zero, new Vector2(400, 100), texture: new Texture2D("wide", 8, 4, Enumerable.Repeat((byte)255, 8 * 4 * 4).ToArray()));
        logo.PreserveAspect = true;

        ui.Host.Step(1f / 60f);
        ReadOnlySpan<DrawVertex> v = ui.DrawList.Vertices;
        // The 8x4 texture is twice as wide as high. Height is the tighter side of the 400x100
        // rectangle, so the sprite becomes 200x100, with corners at x = -100 and 100.
        Assert.Equal(new Vector2(-100, 50), v[0].Position);
        Assert.Equal(new Vector2(100, -50), v[2].Position);
    }
}
