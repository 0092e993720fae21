using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Fx;

/// <summary>
/// Builds the payline tracer pool under the reels: each tracer is a bright head with a fading
/// trail and the covered path drawn as a glowing line, in a colour of its own so crossing lines
/// stay apart. <paramref name="unit"/> is the size of one design pixel in the parent's units
/// (1 inside a canvas, 0.01 under the default camera).
/// </summary>
public static class WinningLinesBuilder
{
    private static readonly uint[] Colours =
    [
        0xFFE040, 0x40E8FF, 0xFF5AC8, 0x7CFF50, 0xFF9A30, 0xB48CFF, 0xFF4848, 0x50FFC0, 0xFFFFFF, 0x4890FF,
    ];

    public static AllWinningLinesAnm Build(Transform? parent, int tracers = 10, float unit = 1f, Func<string, Sprite?>? sprites = null)
    {
        sprites ??= path => Resources.Load<Sprite>(path);
        var root = new GameObject("AllWinningLinesAnm", parent);
        AllWinningLinesAnm pool = root.AddComponent<AllWinningLinesAnm>();
        pool.perSteptime = 1;
        pool.steps = 10;
        pool.cellSize = new Vector2(200, 180) * unit;
        Sprite? glow = sprites("UI/Particles/Glow");
        for (int i = 0; i < tracers; i++)
        {
            Color colour = Color.FromHex(Colours[i % Colours.Length]);
            var go = new GameObject("AWinningLineAnm", root.Transform);
            AWinningLineAnm tracer = go.AddComponent<AWinningLineAnm>();

            LineRenderer glowLine = Line("PathGlow", root.Transform, 30f * unit, colour.WithAlpha(0.3f), 20 + i);
            LineRenderer line = Line("Path", root.Transform, 9f * unit, Color.Lerp(colour, Color.White, 0.35f), 30 + i);
            tracer.pathGlow = glowLine;
            tracer.pathLine = line;

            TrailRenderer trail = go.AddComponent<TrailRenderer>();
            trail.Time = 0.3f;
            trail.StartWidth = 30f * unit;
            trail.EndWidth = 2f * unit;
            trail.StartColor = Color.White;
            trail.EndColor = colour.WithAlpha(0f);
            trail.MinVertexDistance = 4f * unit;
            trail.SortingOrder = 40 + i;
            tracer.trail = trail;

            var head = new GameObject("Head", go.Transform).AddComponent<SpriteRenderer>();
            head.Sprite = glow;
            head.Color = Color.Lerp(colour, Color.White, 0.5f);
            head.PixelsPerUnit = glow is null ? 1f : glow.Width / (90f * unit);
            head.SortingOrder = 60 + i;

            line.GameObject.AddComponent<LineFollower>().tracer = go;
            glowLine.GameObject.AddComponent<LineFollower>().tracer = go;
        }

        return pool;
    }

    private static LineRenderer Line(string name, Transform parent, float width, Color colour, int order)
    {
        LineRenderer line = new GameObject(name, parent).AddComponent<LineRenderer>();
        line.Width = width;
        line.Color = colour;
        line.SortingOrder = order;
        return line;
    }
}
