namespace Grainhop.Engine.Services;

/// <summary>Frame time of one engine: scaled game time and unscaled real time.</summary>
public sealed class TimeService
{
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>
    /// The longest frame the game is told about; a longer stall (a breakpoint, a dragged window) is clipped.
    /// A headless host that steps a fixed frame time lifts the limit.
    /// </summary>
    public float MaximumDeltaTime { get; set; } = 0.1f;

    private float timeScale = 1f;

    /// <summary>Game seconds of this frame; inside FixedUpdate and the physics steps, the fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Game seconds of this frame, also inside the fixed steps.</summary>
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

    public int FrameCount { get; private set; }

    internal bool InFixedStep { get; set; }

    internal void BeginFrame(float unscaledDelta)
    {
        if (float.IsNaN(unscaledDelta) || unscaledDelta < 0f) unscaledDelta = 0f;
        UnscaledDeltaTime = MathF.Min(unscaledDelta, MaximumDeltaTime);
        FrameDeltaTime = UnscaledDeltaTime * timeScale;
        TimeAsDouble += FrameDeltaTime;
        RealtimeAsDouble += UnscaledDeltaTime;
        FrameCount++;
    }
}
