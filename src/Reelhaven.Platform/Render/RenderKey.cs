namespace Reelhaven.Platform;

/// <summary>Sort key of one world renderer for a frame; sorted stably so ties keep enabling order.</summary>
internal readonly record struct RenderKey(int Layer, int Order, float Z, int Index)
{
    private static int Compare(in RenderKey a, in RenderKey b)
    {
        if (a.Layer != b.Layer)
        {
            return a.Layer.CompareTo(b.Layer);
        }

        if (a.Order != b.Order)
        {
            return a.Order.CompareTo(b.Order);
        }

        // Farther (larger z) first, so nearer sprites cover them.
        return b.Z.CompareTo(a.Z);
    }

    /// <summary>A stable bottom-up merge sort: no allocation, n log n even when the order churns.</summary>
    public static void Sort(Span<RenderKey> keys, Span<RenderKey> scratch)
    {
        int n = keys.Length;
        if (n < 2 || IsSorted(keys))
        {
            return;
        }

        Span<RenderKey> from = keys, to = scratch;
        for (int width = 1; width < n; width *= 2)
        {
            for (int lo = 0; lo < n; lo += 2 * width)
            {
                int mid = Math.Min(lo + width, n), hi = Math.Min(lo + (2 * width), n);
                int i = lo, j = mid, k = lo;
                while (i < mid && j < hi)
                {
                    to[k++] = Compare(from[j], from[i]) < 0 ? from[j++] : from[i++];
                }

                while (i < mid)
                {
                    to[k++] = from[i++];
                }

                while (j < hi)
                {
                    to[k++] = from[j++];
                }
            }

            Span<RenderKey> swap = from;
            from = to;
            to = swap;
        }

        if (from != keys)
        {
            from.CopyTo(keys);
        }
    }

    private static bool IsSorted(ReadOnlySpan<RenderKey> keys)
    {
        for (int i = 1; i < keys.Length; i++)
        {
            if (Compare(keys[i], keys[i - 1]) < 0)
            {
                return false;
            }
        }

        return true;
    }
}
