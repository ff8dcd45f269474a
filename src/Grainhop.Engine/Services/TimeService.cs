namespace Grainhop.Engine.Services;

/// <summary>
/// Time of one engine: scaled game time and unscaled real time, advanced in fixed ticks. Every engine frame
/// is one tick of <see cref="TickLength"/> real seconds, whatever the host's frame rate: the host runs as many
/// ticks as its frame's time calls for, so the same ticks give the same run at any frame rate.
/// </summary>
public sealed class TimeService
{
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>
    /// Ticks per real second. A power of two, so that a tick, and every sum of ticks, is exact in a float and a
    /// double: time read an hour into a session steps exactly as it does a second in, and a run does not
    /// depend on how long the game had been running when it began.
    /// </summary>
    public const int TicksPerSecond = 256;

    /// <summary>Real seconds of one tick (1/256 s, about 3.9 ms).</summary>
    public const float TickLength = 1f / TicksPerSecond;

    /// <summary>
    /// The longest host frame whose time is played; a longer stall (a breakpoint, a dragged window) is clipped.
    /// A headless host that steps a fixed frame time lifts the limit.
    /// </summary>
    public float MaximumDeltaTime { get; set; } = 0.1f;

    private float timeScale = 1f;

    /// <summary>Game seconds of this tick; inside FixedUpdate and the physics steps, the fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Game seconds of this tick (the tick's length times the time scale), also inside the fixed steps.</summary>
    public float FrameDeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    public double TimeAsDouble { get; private set; }

    public double RealtimeAsDouble { get; private set; }

    /// <summary>Game seconds since start.</summary>
    public float GameTime => (float)TimeAsDouble;

    public float RealtimeSinceStartup => (float)RealtimeAsDouble;

    /// <summary>Engine frames (ticks) run so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Ticks run so far; the tick being run counts.</summary>
    public long TickCount => FrameCount;

    internal bool InFixedStep { get; set; }

    /// <summary>Whether a tick is being run now (false between ticks: a host's or a test's code).</summary>
    public bool InTick { get; internal set; }

    /// <summary>A host frame of <paramref name="unscaledDelta"/> real seconds as the seconds it plays: clipped to the longest frame, never negative.</summary>
    internal float FrameSeconds(float unscaledDelta) =>
        float.IsNaN(unscaledDelta) || unscaledDelta < 0f ? 0f : MathF.Min(unscaledDelta, MaximumDeltaTime);

    internal void BeginTick()
    {
        UnscaledDeltaTime = TickLength;
        FrameDeltaTime = TickLength * timeScale;
        TimeAsDouble += FrameDeltaTime;
        RealtimeAsDouble += UnscaledDeltaTime;
        FrameCount++;
    }
}
