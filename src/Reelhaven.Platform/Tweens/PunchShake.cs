using System.Numerics;

namespace Reelhaven.Platform;

/// <summary>
/// Builds the offset points of punches and shakes and samples them. The tween walks from one
/// point to the next in equal time slices with a smooth in-out step; the last point is zero,
/// so every punch and shake ends exactly where it started.
/// </summary>
internal static class PunchShake
{
    /// <summary>Offset at eased progress <paramref name="t"/> (0..1) along the points.</summary>
    internal static Vector3 Sample(Vector3[] points, float t)
    {
        int n = points.Length;
        if (t <= 0f || n == 0)
        {
            return Vector3.Zero;
        }

        float x = t * n;
        int k = (int)x;
        if (k >= n)
        {
            return points[n - 1];
        }

        float f = x - k;
        f = 0.5f - (0.5f * MathF.Cos(f * MathF.PI));
        Vector3 a = k == 0 ? Vector3.Zero : points[k - 1];
        return Vector3.Lerp(a, points[k], f);
    }

    /// <summary>
    /// A punch: out along <paramref name="punch"/>, back past the start by
    /// <paramref name="elasticity"/> (0..1) of that, out again, each swing smaller, then home.
    /// </summary>
    internal static Vector3[] Punch(Vector3 punch, float duration, int vibrato, float elasticity)
    {
        int n = Count(duration, vibrato);
        elasticity = Math.Clamp(elasticity, 0f, 1f);
        var points = new Vector3[n];
        for (int i = 0; i < n - 1; i++)
        {
            float decay = 1f - (i / (float)(n - 1));
            float side = (i & 1) == 0 ? 1f : -elasticity;
            points[i] = punch * (decay * side);
        }

        return points;
    }

    /// <summary>
    /// A shake: swings in random directions (each turned about half a circle from the last,
    /// give or take <paramref name="randomness"/> degrees), scaled per axis by
    /// <paramref name="strength"/>, shrinking towards the end when <paramref name="fadeOut"/>.
    /// Axes whose strength is zero stay still.
    /// </summary>
    internal static Vector3[] Shake(
        Vector3 strength, float duration, int vibrato, float randomness, bool fadeOut, RandomSource random)
    {
        int n = Count(duration, vibrato);
        randomness = Math.Clamp(randomness, 0f, 180f);
        var points = new Vector3[n];
        int axes = (strength.X != 0f ? 1 : 0) + (strength.Y != 0f ? 1 : 0) + (strength.Z != 0f ? 1 : 0);
        float angle = random.Range(0f, 360f);
        for (int i = 0; i < n - 1; i++)
        {
            if (i > 0)
            {
                angle += 180f + random.Range(-randomness, randomness);
            }

            float size = fadeOut ? 1f - (i / (float)(n - 1)) : 1f;
            Vector3 direction;
            if (axes <= 1)
            {
                // One axis (a 2D rotation): alternate sides, the swing cut by up to half at random.
                float swing = 1f - (0.5f * random.Range(0f, randomness / 180f));
                float side = (i & 1) == 0 ? 1f : -1f;
                direction = new Vector3(side * swing);
            }
            else
            {
                float radians = angle * (MathF.PI / 180f);
                direction = axes == 2
                    ? Spread(strength, MathF.Cos(radians), MathF.Sin(radians))
                    : Tilt(radians, random.Range(-90f, 90f) * (MathF.PI / 180f));
            }

            points[i] = direction * strength * size;
        }

        return points;
    }

    /// <summary>Puts a 2D direction onto the two axes that have strength.</summary>
    private static Vector3 Spread(Vector3 strength, float first, float second)
    {
        if (strength.X == 0f)
        {
            return new Vector3(0f, first, second);
        }

        return strength.Y == 0f ? new Vector3(first, 0f, second) : new Vector3(first, second, 0f);
    }

    private static Vector3 Tilt(float around, float up) =>
        new(MathF.Cos(around) * MathF.Cos(up), MathF.Sin(around) * MathF.Cos(up), MathF.Sin(up));

    private static int Count(float duration, int vibrato) => Math.Max(2, (int)(vibrato * duration));
}
