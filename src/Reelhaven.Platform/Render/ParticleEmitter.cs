using System.Numerics;

namespace Reelhaven.Platform;

/// <summary>
/// A small particle system for coin showers and sparkles: particles are emitted by bursts and
/// at a rate through a cycle of <see cref="Duration"/> seconds, fly out in a cone from a disc,
/// fall with <see cref="Gravity"/>, spin, and change colour and size over their life. The
/// particles live in one preallocated array of <see cref="MaxParticles"/>: no allocation per frame.
/// </summary>
public sealed partial class ParticleEmitter : WorldRenderer
{
    private Particle[] particles = new Particle[256];

    // Seeded from the host's own count of emitters when the emitter is attached, so the draws of a
    // game never depend on how many emitters other games in the process have made.
    private RandomSource random = new(0);
    private bool seeded;
    private int alive;
    private float cycleTime;
    private float rateCarry;
    private bool emitting;

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Rotation;
        public float AngularVelocity;
        public Color Color;
    }

    public int MaxParticles
    {
        get => particles.Length;
        set
        {
            int size = Math.Max(1, value);
            if (size != particles.Length)
            {
                Array.Resize(ref particles, size);
                alive = Math.Min(alive, size);
            }
        }
    }

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;

    public bool Looping { get; set; } = true;

    /// <summary>Particles per second while playing.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; set; } = [];

    public FloatRange StartLifetime { get; set; } = new(1f, 1f);

    /// <summary>World units per second along the emission direction.</summary>
    public FloatRange StartSpeed { get; set; } = new(2f, 2f);

    /// <summary>Width and height of a particle in world units.</summary>
    public FloatRange StartSize { get; set; } = new(0.2f, 0.2f);

    /// <summary>Degrees.</summary>
    public FloatRange StartRotation { get; set; } = new(0f, 0f);

    /// <summary>Degrees per second.</summary>
    public FloatRange AngularVelocity { get; set; } = new(0f, 0f);

    public Color StartColor { get; set; } = Color.White;

    /// <summary>When set, each particle's colour is picked between <see cref="StartColor"/> and this.</summary>
    public Color? StartColorAlt { get; set; }

    /// <summary>Colour over life: particles go from their start colour towards this, multiplied.</summary>
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Size at the end of life as a share of the start size.</summary>
    public float EndSizeMultiplier { get; set; } = 1f;

    /// <summary>World units per second squared; coin showers use about (0, -9.8).</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Direction of emission in degrees (90 = up).</summary>
    public float EmitAngle { get; set; } = 90f;

    /// <summary>Width of the emission cone in degrees; 360 sprays all round.</summary>
    public float Spread { get; set; } = 30f;

    /// <summary>Particles start anywhere within this distance of the emitter.</summary>
    public float ShapeRadius { get; set; }

    public ParticleSpace SimulationSpace { get; set; } = ParticleSpace.World;

    /// <summary>Run on real time (effects over a paused or slowed game).</summary>
    public bool UseUnscaledTime { get; set; }

    public Sprite? Sprite { get; set; }

    public bool IsPlaying => emitting;

    public int ParticleCount => alive;

    /// <summary>Makes the emitter's random draws repeat (screenshots, tests).</summary>
    public void SetSeed(int seed)
    {
        random = new RandomSource(seed);
        seeded = true;
    }

    public void Play()
    {
        if (!emitting)
        {
            emitting = true;
            cycleTime = 0f;
            rateCarry = 0f;
            FireBursts(-1f, 0f);
        }
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear() => alive = 0;

    /// <summary>Releases <paramref name="count"/> particles now (as many as there is room for).</summary>
    public void Emit(int count)
    {
        Vector3 p3 = Transform.Position;
        Vector2 origin = SimulationSpace == ParticleSpace.World ? new Vector2(p3.X, p3.Y) : Vector2.Zero;
        for (int i = 0; i < count && alive < particles.Length; i++)
        {
            ref Particle p = ref particles[alive++];
            float angle = (EmitAngle + ((random.Value - 0.5f) * Spread)) * (MathF.PI / 180f);
            Vector2 dir = new(MathF.Cos(angle), MathF.Sin(angle));
            float r = ShapeRadius * MathF.Sqrt(random.Value);
            float a = random.Value * MathF.Tau;
            p.Position = origin + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
            p.Velocity = dir * StartSpeed.Pick(random);
            p.Age = 0f;
            p.Lifetime = MathF.Max(0.01f, StartLifetime.Pick(random));
            p.Size = StartSize.Pick(random);
            p.Rotation = StartRotation.Pick(random);
            p.AngularVelocity = AngularVelocity.Pick(random);
            p.Color = StartColorAlt is { } alt ? Color.Lerp(StartColor, alt, random.Value) : StartColor;
        }
    }

    protected internal override void Start()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void Update()
    {
        float dt = UseUnscaledTime ? GameTime.UnscaledDeltaTime : GameTime.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }

        Simulate(dt);
        if (emitting)
        {
            AdvanceEmission(dt);
        }
    }

    internal override void OnAttached()
    {
        base.OnAttached();
        if (!seeded)
        {
            random = new RandomSource(GameObject.Host.NextParticleSeed());
            seeded = true;
        }
    }

    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        seeded = false;
        alive = 0;
        emitting = false;
    }
}
