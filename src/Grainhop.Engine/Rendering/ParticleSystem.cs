namespace Grainhop.Engine.Rendering;

/// <summary>A colour ramp over 0..1, copied by value with its owner.</summary>
public sealed class Gradient : ICopyable
{
    public List<(float Time, Color Color)> Keys { get; } = new();

    public Gradient()
    {
    }

    public Gradient(params (float Time, Color Color)[] keys) => Keys.AddRange(keys);

    public Color Evaluate(float t)
    {
        if (Keys.Count == 0) return Color.White;
        if (t <= Keys[0].Time) return Keys[0].Color;
        for (int i = 1; i < Keys.Count; i++)
        {
            if (t <= Keys[i].Time)
            {
                var (t0, c0) = Keys[i - 1];
                var (t1, c1) = Keys[i];
                return Color.Lerp(c0, c1, t1 > t0 ? (t - t0) / (t1 - t0) : 1f);
            }
        }
        return Keys[^1].Color;
    }

    public object CopyForClone()
    {
        var g = new Gradient();
        g.Keys.AddRange(Keys);
        return g;
    }
}

/// <summary>Particles released at once, <see cref="Time"/> seconds after Play.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>One live particle, in world space (or the system's space when not simulating in world space).</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Angle;
    public float Spin;
    public Color Color;
}

/// <summary>
/// Bursts and continuous emission of sprites with a lifetime, speed, size, colour over life and gravity.
/// Simulated by the engine every frame, so headless runs count the same particles the window shows.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    public float Duration = 1f;
    public bool Looping;
    public bool PlayOnAwake;
    public Vector2 StartLifetime = new(1f, 1f);
    public Vector2 StartSpeed = new(1f, 2f);
    public Vector2 StartSize = new(0.1f, 0.2f);
    public Vector2 StartSpin;

    /// <summary>Range of the particles' starting angle in degrees (a fixed angle keeps pictures upright).</summary>
    public Vector2 StartAngle = new(0f, 360f);
    public Color StartColor = Color.White;
    public Gradient? ColorOverLifetime;

    /// <summary>Size multiplier reached at the end of a particle's life (linear from 1).</summary>
    public float EndSizeMultiplier = 1f;

    /// <summary>Multiplies the physics gravity (-9.81 on y) for the particles.</summary>
    public float GravityModifier;

    /// <summary>Slows particles: the fraction of speed lost per second.</summary>
    public float Drag;

    public float RateOverTime;
    public List<ParticleBurst> Bursts = new();

    /// <summary>Particles start within this radius of the emitter.</summary>
    public float ShapeRadius;

    /// <summary>Spread of start directions in degrees around the emitter's up axis (360 = every direction).</summary>
    public float ShapeArc = 360f;

    public bool SimulateInWorldSpace = true;
    public bool UseUnscaledTime;
    public int MaxParticles = 256;
    public Sprite? Sprite;

    [NotCopied] private Particle[] particles = [];
    [NotCopied] private int count;
    [NotCopied] private float playTime;
    [NotCopied] private float emitDebt;
    [NotCopied] private int nextBurst;
    [NotCopied] internal int enableOrder;
    [NotCopied] internal bool simulated;
    [NotCopied] internal bool awake;

    public bool IsPlaying { get; private set; }

    public int ParticleCount => count;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Not playing, no particle alive and its buffer made: a step would change nothing (a puff waits so on every seed).</summary>
    internal bool IsIdle => !IsPlaying && count == 0 && particles.Length == Math.Max(1, MaxParticles);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ParticleSimulation.Of(Engine).Add(this);
        if (PlayOnAwake && !IsPlaying && playTime == 0f) Play();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        ParticleSimulation.Of(Engine).Remove(this);
    }

    public void Play()
    {
        IsPlaying = true;
        playTime = 0f;
        emitDebt = 0f;
        nextBurst = 0;
        if (!GameObject.ActiveInHierarchy) return;
        ParticleSimulation.Of(Engine).Wake(this);
        Simulate(0f);
    }

    /// <summary>
    /// Back to before its first play, its particle buffer made: none alive, at time 0, not playing. A hidden copy
    /// shown again after this plays on enable as a new copy would, and its first frame makes nothing.
    /// </summary>
    public void Rewind()
    {
        IsPlaying = false;
        playTime = 0f;
        emitDebt = 0f;
        nextBurst = 0;
        count = 0;
        EnsureCapacity();
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear) Clear();
    }

    public void Clear() => count = 0;

    public void Emit(int n)
    {
        ParticleSimulation.Of(Engine).Wake(this);
        EmitNow(n);
    }

    private void EmitNow(int n)
    {
        EnsureCapacity();
        for (int i = 0; i < n && count < particles.Length; i++) Spawn();
    }

    internal void Simulate(float dt)
    {
        EnsureCapacity();
        if (IsIdle) return;
        if (IsPlaying)
        {
            playTime += dt;
            while (nextBurst < Bursts.Count && Bursts[nextBurst].Time <= playTime)
            {
                EmitNow(Bursts[nextBurst].Count);
                nextBurst++;
            }
            if (RateOverTime > 0f)
            {
                emitDebt += RateOverTime * dt;
                int whole = (int)emitDebt;
                emitDebt -= whole;
                EmitNow(whole);
            }
            if (playTime >= Duration)
            {
                if (Looping)
                {
                    playTime -= Duration;
                    nextBurst = 0;
                }
                else
                {
                    IsPlaying = false;
                }
            }
        }

        var gravity = Engine.Physics.Gravity * GravityModifier;
        for (int i = 0; i < count;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity += gravity * dt;
            if (Drag > 0f) p.Velocity *= MathF.Max(0f, 1f - Drag * dt);
            p.Position += p.Velocity * dt;
            p.Angle += p.Spin * dt;
            i++;
        }
    }

    /// <summary>The particle's colour and size now, from its start values and its age.</summary>
    public (Color Color, float Size) Appearance(in Particle p)
    {
        float t = p.Lifetime > 0f ? p.Age / p.Lifetime : 1f;
        var c = ColorOverLifetime is null ? p.Color : p.Color * ColorOverLifetime.Evaluate(t);
        return (c, p.Size * (1f + (EndSizeMultiplier - 1f) * t));
    }

    private void EnsureCapacity()
    {
        if (particles.Length != MaxParticles) Array.Resize(ref particles, Math.Max(1, MaxParticles));
        if (count > particles.Length) count = particles.Length;
    }

    private void Spawn()
    {
        var rng = ParticleSimulation.Of(Engine).Random;
        float up = Transform.Angle + 90f;
        float dirDeg = up + rng.Range(-ShapeArc / 2f, ShapeArc / 2f);
        float dir = dirDeg * MathF.PI / 180f;
        var unit = new Vector2(MathF.Cos(dir), MathF.Sin(dir));
        float r = ShapeRadius * rng.Range(0f, 1f);
        var origin = SimulateInWorldSpace ? new Vector2(Transform.Position.X, Transform.Position.Y) : Vector2.Zero;
        particles[count++] = new Particle
        {
            Position = origin + unit * r,
            Velocity = unit * rng.Range(StartSpeed.X, StartSpeed.Y),
            Lifetime = MathF.Max(0.001f, rng.Range(StartLifetime.X, StartLifetime.Y)),
            Size = rng.Range(StartSize.X, StartSize.Y),
            Spin = rng.Range(StartSpin.X, StartSpin.Y),
            Angle = rng.Range(StartAngle.X, StartAngle.Y),
            Color = StartColor,
        };
    }
}

/// <summary>Steps every enabled particle system once per frame after LateUpdate.</summary>
internal sealed class ParticleSimulation(GameEngine engine) : IFrameSystem
{
    // room for every system a big fruit keeps enabled (a puff per seed), so a level never grows it in play
    private readonly List<ParticleSystem> systems = new(512);
    // The enabled ones with something to do (playing, or particles alive), in the order they were enabled, as
    // the tick steps them (their emissions draw from one random generator): the rest are passed over.
    private readonly List<ParticleSystem> awake = new(512);
    private int enabledSoFar;

    /// <summary>Visual randomness of its own, so effects never shift the game's seeded draws.</summary>
    public RandomService Random { get; } = new(12345);

    public static ParticleSimulation Of(GameEngine engine) => engine.Services.Find<ParticleSimulation>() ?? Attach(engine);

    private static ParticleSimulation Attach(GameEngine engine)
    {
        var s = new ParticleSimulation(engine);
        engine.Services.Add(s);
        engine.AddSystem(s);
        return s;
    }

    public void Add(ParticleSystem p)
    {
        if (systems.Contains(p)) return;
        systems.Add(p);
        p.simulated = true;
        p.enableOrder = ++enabledSoFar;
        Wake(p); // a copy's first step makes its buffer
    }

    public void Remove(ParticleSystem p)
    {
        if (!systems.Remove(p)) return;
        p.simulated = false;
        if (p.awake)
        {
            p.awake = false;
            awake.Remove(p);
        }
    }

    /// <summary>Steps <paramref name="p"/> each tick (in its place in the enable order) until it is idle again.</summary>
    internal void Wake(ParticleSystem p)
    {
        if (p.awake || !p.simulated) return;
        p.awake = true;
        int at = awake.Count;
        while (at > 0 && awake[at - 1].enableOrder > p.enableOrder) at--;
        awake.Insert(at, p);
    }

    public void AfterLateUpdate()
    {
        var time = engine.Time;
        int kept = 0;
        for (int i = 0; i < awake.Count; i++)
        {
            var p = awake[i];
            p.Simulate(p.UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
            if (p.IsIdle) p.awake = false;
            else awake[kept++] = p;
        }
        awake.RemoveRange(kept, awake.Count - kept);
    }
}
