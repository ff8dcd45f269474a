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

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    public double TimeAsDouble { get; private set; }

    public double RealtimeAsDouble { get; private set; }

    public float Time => (float)TimeAsDouble;

    public float RealtimeSinceStartup => (float)RealtimeAsDouble;

    public int FrameCount { get; private set; }

    internal bool InFixedStep { get; set; }

    internal void BeginFrame(float unscaledDelta)
    {
        if (float.IsNaN(unscaledDelta) || unscaledDelta < 0f) unscaledDelta = 0f;
        UnscaledDeltaTime = MathF.Min(unscaledDelta, MaximumDeltaTime);
        DeltaTime = UnscaledDeltaTime * timeScale;
        TimeAsDouble += DeltaTime;
        RealtimeAsDouble += UnscaledDeltaTime;
        FrameCount++;
    }
}

/// <summary>Frame time of the engine running on this thread.</summary>
public static class Time
{
    private static TimeService T => GameEngine.Current.Time;

    /// <summary>Game seconds of this frame (the fixed step inside FixedUpdate).</summary>
    public static float DeltaTime => T.InFixedStep ? T.FixedDeltaTime : T.DeltaTime;

    public static float UnscaledDeltaTime => T.UnscaledDeltaTime;

    public static float FixedDeltaTime => T.FixedDeltaTime;

    public static float TimeScale
    {
        get => T.TimeScale;
        set => T.TimeScale = value;
    }

    /// <summary>Game seconds since start.</summary>
    public static float GameTime => T.Time;

    public static float RealtimeSinceStartup => T.RealtimeSinceStartup;

    public static int FrameCount => T.FrameCount;
}
