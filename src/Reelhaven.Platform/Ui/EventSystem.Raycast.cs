/*
 * Finds the object under a design-space point by walking the interface in the reverse of its
 * drawing order, so the first hit is the one seen in front. Raycast sorts the canvases, tries them
 * from the front and searches each root's hierarchy; only when no graphic is hit does it test the
 * world colliders. The sorted array is a reused buffer, filled anew for each search.
 */
using System.Numerics;

namespace Reelhaven.Platform;

public sealed partial class EventSystem
{
    private Canvas[] canvasOrder = new Canvas[8];

    /// <summary>
    /// The topmost object under a design-space point: interface graphics first (front to back
    /// through the drawing order, skipping inactive, disabled, clipped-away and non-target
    /// ones), then world sprite colliders through the main camera.
    /// </summary>
    public GameObject? Raycast(Vector2 design)
    {
        int n = SortCanvases(world, ref canvasOrder);
        for (int i = n - 1; i >= 0; i--)
        {
            Canvas c = canvasOrder[i];
            if (!c.IsRoot)
            {
                // An inner canvas is reached through the walk of its outer one; searching it here
                // too would test it out of its drawing order.
                continue;
            }

            GameObject? hit = RaycastNode(c.Transform, design);
            if (hit is not null)
            {
                // Emptied on both ways out, so the buffer doesn't keep removed canvases in memory.
                Array.Clear(canvasOrder, 0, n);
                return hit;
            }
        }

        Array.Clear(canvasOrder, 0, n);
        return RaycastWorld(design);
    }

    /// <summary>Copies the live canvases into <paramref name="order"/>, back to front.</summary>
    internal static int SortCanvases(UiWorld world, ref Canvas[] order)
    {
        List<Canvas> all = world.Canvases;
        if (order.Length < all.Count)
        {
            // The old content is not copied, since the array is refilled from the start. Nine
            // canvases give 18 slots, which leaves room before the next allocation.
            order = new Canvas[all.Count * 2];
        }

        int n = 0;
        for (int i = 0; i < all.Count; i++)
        {
            Canvas c = all[i];
            if (c.IsAlive && c.IsActiveAndEnabled)
            {
                order[n++] = c;
            }
        }

        // Insertion sort: a handful of canvases, already in order nearly every frame, no allocation.
        for (int i = 1; i < n; i++)
        {
            Canvas c = order[i];
            int j = i - 1;
            // Equal sorting orders fall back to the sequence: (order 0, sequence 7), (1, 2), (0,
            // 5) becomes (0, 5), (0, 7), (1, 2), with the last in front.
            while (j >= 0 && (order[j].SortingOrder > c.SortingOrder
                || (order[j].SortingOrder == c.SortingOrder && order[j].Sequence > c.Sequence)))
            {
                order[j + 1] = order[j];
                j--;
            }

            order[j + 1] = c;
        }

        return n;
    }

    /// <summary>
    /// Returning null before the child loop drops the whole branch. Testing only the object's own
    /// active flag is enough, as an inactive parent has already ended the walk.
    /// </summary>
    private static GameObject? RaycastNode(Transform t, Vector2 p)
    {
        GameObject go = t.GameObject;
        if (!go.ActiveSelf)
        {
            return null;
        }

        CanvasGroup? group = go.GetComponent<CanvasGroup>();
        if (group is not null && group.Enabled && !group.BlocksRaycasts)
        {
            return null;
        }

        Mask? mask = go.GetComponent<Mask>();
        if (mask is not null && mask.Enabled && !mask.DesignClip.Contains(p))
        {
            return null;
        }

        // Children come before the object's own graphic and the last child first, because those
        // are drawn in front. They are tested even where the point misses the parent's graphic.
        for (int i = t.ChildCount - 1; i >= 0; i--)
        {
            GameObject? hit = RaycastNode(t.GetChild(i), p);
            if (hit is not null)
            {
                return hit;
            }
        }

        Graphic? g = go.GetComponent<Graphic>();
        return g is not null && g.Enabled && g.RaycastTarget && g.Raycast(p) ? go : null;
    }

    private GameObject? RaycastWorld(Vector2 design)
    {
        List<BoxCollider2D> colliders = world.Colliders;
        if (colliders.Count == 0)
        {
            return null;
        }

        Vector2 point = CameraFor().DesignToWorld(design);
        BoxCollider2D? best = null;
        for (int i = 0; i < colliders.Count; i++)
        {
            BoxCollider2D c = colliders[i];
            if (!c.IsAlive || !c.IsActiveAndEnabled || !c.ContainsWorldPoint(point))
            {
                continue;
            }

            // One pass keeps the frontmost collider so far, so the list needs no sorting.
            if (best is null || c.IsAbove(best))
            {
                best = c;
            }
        }

        return best?.GameObject;
    }
}
