/*
 * Ages, moves, releases and draws an emitter's particles, all in one shared array whose first
 * alive slots hold the live ones. Update runs Simulate first and then, while emitting,
 * AdvanceEmission, so a new particle is not aged until a later update. The rate and the bursts
 * both release through Emit, which stops when the array is full. Draw reads this state and writes
 * six vertices per live particle.
 */
using System.Numerics;

namespace Reelhaven.Platform;

public sealed partial class ParticleEmitter
{
    private void AdvanceEmission(float dt)
    {
        float before = cycleTime;
        cycleTime += dt;
        rateCarry += RateOverTime * dt;
        // The fraction left over carries to later updates: at rate 10 and dt 0.016 each adds 0.16,
        // so the seventh releases one particle and keeps 0.12.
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

        // With Duration 5, a step from 4.9 to 5.1 fires (4.9, 5] above and [0, 0.1] here; the -1
        // lets bursts at time 0 fire again.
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
                // i stays put, so the particle moved into this slot is aged in this pass too.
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
        Vector2 uvTl = new(uv.X, uv.Y), uvTr = new(uv.XMax, uv.Y), uvBr = new(uv.XMax, uv.YMax), uvBl = new(uv.X, uv.YMax);
        Matrix4x4 local = SimulationSpace == ParticleSpace.Local ? Transform.LocalToWorld : Matrix4x4.Identity;
        Span<DrawVertex> v = list.BeginTriangles(texture, alive * 6);
        for (int i = 0; i < alive; i++)
        {
            ref Particle p = ref particles[i];
            float life = p.Age / p.Lifetime;
            Vector3 w = Vector3.Transform(new Vector3(p.Position, 0f), local);
            Vector2 c = view.WorldToDesign(new Vector2(w.X, w.Y));
            float half = p.Size * (1f + ((EndSizeMultiplier - 1f) * life)) * view.DesignPerUnit / 2f;
            float r = p.Rotation * (MathF.PI / 180f);
            // ay is ax turned 90 degrees counter-clockwise, so the quad stays square as it spins.
            Vector2 ax = new Vector2(MathF.Cos(r), MathF.Sin(r)) * half, ay = new Vector2(-ax.Y, ax.X);
            Color color = p.Color * Color.Lerp(Color.White, EndColor, life);

            int k = i * 6;
            v[k] = new DrawVertex(c - ax + ay, uvTl, color);
            v[k + 1] = new DrawVertex(c + ax + ay, uvTr, color);
            v[k + 2] = new DrawVertex(c + ax - ay, uvBr, color);
            v[k + 3] = v[k];
            v[k + 4] = v[k + 2];
            v[k + 5] = new DrawVertex(c - ax - ay, uvBl, color);
        }
    }
}
