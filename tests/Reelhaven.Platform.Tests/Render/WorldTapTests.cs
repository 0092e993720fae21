/*
 * Checks that taps given in design units reach colliders in the world through the camera, and that
 * interface elements get them first. MakeCoin builds a sprite with a fitted box collider and a
 * Coin that counts its mouse messages. The tests then click through the fixture's event system or
 * host and compare the counts.
 */
using System.Numerics;
using Reelhaven.Platform;
using Reelhaven.Platform.Tests.Ui;

namespace Reelhaven.Platform.Tests.Render;

public sealed class WorldTapTests
{
    private sealed class Coin : Behaviour, IMouseDownHandler, IMouseUpAsButtonHandler
    {
        public int Downs { get; private set; }

        public int Ups { get; private set; }

        public void OnMouseDown() => Downs++;

        public void OnMouseUpAsButton() => Ups++;
    }

    private static Coin MakeCoin(string name, Vector2 world, int order = 0)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = new Vector3(world, 0f);
        var r = go.AddComponent<SpriteRenderer>();
        // The image is fully clear, yet taps land on it: the collider box decides a hit, not
        // visible pixels. The sprite is set before FitToSprite, which sizes the box from it.
        r.Sprite = Sprite.Whole(new Texture2D(name, 100, 100, new byte[100 * 100 * 4]));
        r.SortingOrder = order;
        go.AddComponent<BoxCollider2D>().FitToSprite();
        return go.AddComponent<Coin>();
    }

    [Fact]
    public void Tap_on_a_sprite_collider_goes_through_the_camera()
    {
        var ui = new UiFixture();
        var cam = new GameObject("Main Camera").AddComponent<Camera2D>();
        cam.OrthographicSize = 5f;                      // 108 design units per world unit
        cam.Transform.LocalPosition = new Vector3(2, 0, -10);
        Coin coin = MakeCoin("coin", new Vector2(3, 1)); // 1x1 units: design (108, 108), 108 wide

        // Half the coin is 54 units wide, so 60 to the right of its centre misses and 50 along
        // both axes hits.
        Assert.Null(ui.Events.ClickAt(new Vector2(108 + 60, 108)));
        Assert.Same(coin.GameObject, ui.Events.ClickAt(new Vector2(108 + 50, 108 + 50)));
        Assert.True(ui.Events.Click("coin"));
        // One click by position and one by name, each giving a down and an up.
        Assert.Equal((2, 2), (coin.Downs, coin.Ups));
    }

    [Fact]
    public void Topmost_sprite_takes_the_tap_and_the_interface_covers_the_world()
    {
        var ui = new UiFixture();
        new GameObject("Main Camera").AddComponent<Camera2D>();
        Coin low = MakeCoin("low", Vector2.Zero, order: 0);
        Coin high = MakeCoin("high", Vector2.Zero, order: 5);
        // Puts low last in the hierarchy, so high can win only through its sorting order of 5
        // against 0.
        low.Transform.SetAsLastSibling();

        ui.Events.ClickAt(Vector2.Zero);
        Assert.Equal((0, 1), (low.Downs, high.Downs));

        ui.Image("popup", Vector2.Zero, new Vector2(300, 300));
        ui.Events.ClickAt(Vector2.Zero);
        // Still 1 from the first tap, as the popup took the second.
        Assert.Equal(1, high.Downs);

        high.GameObject.SetActive(false);
        // With high switched off, low is the only coin left, but this tap falls beside both it and
        // the popup.
        ui.Events.ClickAt(new Vector2(500, 0));
        Assert.Equal(0, low.Downs);
    }

    [Fact]
    public void World_objects_take_pointer_handlers_too()
    {
        var ui = new UiFixture();
        new GameObject("Main Camera").AddComponent<Camera2D>();
        Coin coin = MakeCoin("coin", Vector2.Zero);
        var probe = coin.GameObject.AddComponent<PointerProbe>();

        // The probe sits on the same object as the Coin and records the whole pointer sequence,
        // with enter ahead of down.
        Assert.True(ui.Host.Click("coin"));
        Assert.Equal(["enter", "down", "up", "click"], probe.Events);
    }
}
