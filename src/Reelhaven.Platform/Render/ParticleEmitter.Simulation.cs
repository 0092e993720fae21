using System.Numerics;

namespace Reelhaven.Platform;

public sealed partial class ParticleEmitter
{
    private void AdvanceEmission(float dt)
    {
        float before = cycleTime;
        cycleTime += dt;
        rateCarry += RateOverTime * dt;
        int due = (int)rateCarry;
        rateCarry -= due;
        Emit(due);

        if (cycleTime < Duration)
        {
            FireBursts(before, cycleTime);
            return;
        }

        FireBursts(before, Duration);
        if (!Looping)
        {
            emitting = false;
            return;
        }

        cycleTime -= Duration;
        FireBursts(-1f, cycleTime);
    }

    /// <summary>Bursts whose time falls in (from, to], or [0, to] when from is negative.</summary>
    private void FireBursts(float from, float to)
    {
        List<ParticleBurst> bursts = Bursts;
        for (int i = 0; i < bursts.Count; i++)
        {
            float t = bursts[i].Time;
            if (t > from && t <= to)
            {
                Emit(bursts[i].Count);
            }
        }
    }

    private void Simulate(float dt)
    {
        Vector2 g = Gravity;
        int i = 0;
        while (i < alive)
        {
            ref Particle p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Keep the live ones packed at the front: the last one takes this slot.
                particles[i] = particles[--alive];
                continue;
            }

            p.Velocity += g * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            i++;
        }
    }

    protected internal override void Draw(DrawList list, in CameraView view)
    {
        if (alive == 0)
        {
            return;
        }

        Texture2D texture = Sprite?.Texture ?? Texture2D.White;
        Rect uv = Image.SpriteUv(Sprite);

        // Round coins and star sparkles are drawn as their outline, not their square (see SpriteHull).
        Vector2[]? hull = Sprite?.Hull;
        if (hull is { Length: < 3 })
        {
            return;
        }

        int perParticle = hull is null ? 6 : (hull.Length - 2) * 3;
        Vector2 uvTl = new(uv.X, uv.Y), uvTr = new(uv.XMax, uv.Y), uvBr = new(uv.XMax, uv.YMax), uvBl = new(uv.X, uv.YMax);
        Matrix4x4 local = SimulationSpace == ParticleSpace.Local ? Transform.LocalToWorld : Matrix4x4.Identity;
        Span<DrawVertex> v = list.BeginTriangles(texture, alive * perParticle);
        for (int i = 0; i < alive; i++)
        {
            ref Particle p = ref particles[i];
            float life = p.Age / p.Lifetime;
            Vector3 w = Vector3.Transform(new Vector3(p.Position, 0f), local);
            Vector2 c = view.WorldToDesign(new Vector2(w.X, w.Y));
            float half = p.Size * (1f + ((EndSizeMultiplier - 1f) * life)) * view.DesignPerUnit / 2f;
            float r = p.Rotation * (MathF.PI / 180f);
            Vector2 ax = new Vector2(MathF.Cos(r), MathF.Sin(r)) * half, ay = new Vector2(-ax.Y, ax.X);
            Color color = p.Color * Color.Lerp(Color.White, EndColor, life);

            int k = i * perParticle;
            if (hull is not null)
            {
                Outline(v.Slice(k, perParticle), hull, c, ax, ay, uv, color);
                continue;
            }

            v[k] = new DrawVertex(c - ax + ay, uvTl, color);
            v[k + 1] = new DrawVertex(c + ax + ay, uvTr, color);
            v[k + 2] = new DrawVertex(c + ax - ay, uvBr, color);
            v[k + 3] = v[k];
            v[k + 4] = v[k + 2];
            v[k + 5] = new DrawVertex(c - ax - ay, uvBl, color);
        }
    }

    /// <summary>One particle as a fan over its sprite's outline: (0, 0) of the outline is the square's top-left corner.</summary>
    private static void Outline(Span<DrawVertex> v, Vector2[] hull, Vector2 c, Vector2 ax, Vector2 ay, Rect uv, Color color)
    {
        DrawVertex Corner(Vector2 h) =>
            new(c + (ax * ((2f * h.X) - 1f)) + (ay * (1f - (2f * h.Y))), new Vector2(uv.X + (h.X * uv.Width), uv.Y + (h.Y * uv.Height)), color);

        DrawVertex first = Corner(hull[0]), last = Corner(hull[1]);
        for (int i = 2, k = 0; i < hull.Length; i++, k += 3)
        {
            DrawVertex next = Corner(hull[i]);
            v[k] = first;
            v[k + 1] = last;
            v[k + 2] = next;
            last = next;
        }
    }
}
