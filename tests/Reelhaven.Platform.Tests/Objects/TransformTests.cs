/*
 * Checks how a transform turns local values into a world position through its parent, what
 * reparenting keeps, how siblings are ordered and that cycles are refused. Each test enters a
 * GameHost, builds a small hierarchy and reads the results directly, without stepping a frame.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Platform.Tests.Objects;

public sealed class TransformTests
{
    /// <summary>
    /// Compares with a tolerance of 0.001, since rotation brings in rounding errors that an exact
    /// comparison would trip over.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_position_follows_the_parent_scale_rotation_and_position()
    {
        _ = new GameHost().Entered();
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(100, 50, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var child = new GameObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(10, 0, 0);

        // 10 along x, doubled, turned a quarter counter-clockwise: 20 up from the parent.
        Near(new Vector3(100, 70, 0), child.Transform.Position);
        // The way back: (100, 70) less the parent's position is (0, 20), turned back a quarter is
        // (20, 0), and halved is (10, 0).
        Near(new Vector3(10, 0, 0), parent.Transform.InverseTransformPoint(child.Transform.Position) / 1f);

        // Only the parent moves, so a world position kept from the read above would now be stale.
        parent.Transform.LocalPosition = Vector3.Zero;
        Near(new Vector3(0, 20, 0), child.Transform.Position);
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_unless_asked_not_to()
    {
        _ = new GameHost().Entered();
        var a = new GameObject("a");
        a.Transform.LocalPosition = new Vector3(300, 0, 0);
        var b = new GameObject("b");
        b.Transform.LocalPosition = new Vector3(10, 10, 0);

        b.Transform.SetParent(a.Transform);
        Near(new Vector3(10, 10, 0), b.Transform.Position);
        // The world position stays at 10, so the local x becomes 10 - 300 = -290.
        Near(new Vector3(-290, 10, 0), b.Transform.LocalPosition);

        var c = new GameObject("c");
        c.Transform.LocalPosition = new Vector3(5, 5, 0);
        // Here the local position is kept instead, so the world x becomes 300 + 5 = 305.
        c.Transform.SetParent(a.Transform, worldPositionStays: false);
        Near(new Vector3(305, 5, 0), c.Transform.Position);
    }

    [Fact]
    public void Sibling_order_moves_to_the_end_and_the_front()
    {
        _ = new GameHost().Entered();
        var root = new GameObject("root");
        var x = new GameObject("x", root.Transform);
        var y = new GameObject("y", root.Transform);
        var z = new GameObject("z", root.Transform);

        x.Transform.SetAsLastSibling();
        Assert.Equal(["y", "z", "x"], root.Transform.Children.Select(c => c.Name));
        z.Transform.SetAsFirstSibling();
        Assert.Equal(["z", "y", "x"], root.Transform.Children.Select(c => c.Name));
        // Indices start at 0, so the last of three siblings is at 2.
        Assert.Equal(2, x.Transform.GetSiblingIndex());
        Assert.Same(y.Transform, root.Transform.Find("y"));
    }

    [Fact]
    public void A_transform_cannot_become_its_own_descendant()
    {
        _ = new GameHost().Entered();
        var a = new GameObject("a");
        var b = new GameObject("b", a.Transform);
        // b is already below a, so this call would close a loop, and it has to throw instead.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }
}
