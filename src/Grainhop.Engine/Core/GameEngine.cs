namespace Grainhop.Engine.Core;

/// <summary>A part of the engine that runs at fixed points of every frame (UI routing, particles, audio).</summary>
public interface IFrameSystem
{
    /// <summary>After input is read, before any Start or Update.</summary>
    void BeforeUpdate() { }

    /// <summary>After LateUpdate and before the physics steps.</summary>
    void AfterLateUpdate() { }

    /// <summary>At the very end of the frame, after destroys and scene loads.</summary>
    void EndOfFrame() { }
}

/// <summary>
/// One running game: its objects, scenes, time, input, random generator, clock and store. Nothing is global;
/// the static accessors (Time, Input, Log, ...) read the engine that is current on this thread.
/// </summary>
public sealed class GameEngine
{
    [ThreadStatic] private static GameEngine? current;

    private readonly List<IFrameSystem> systems = new();

    public GameEngine(ISettingsStore? settings = null)
    {
        Time = new TimeService();
        Clock = new ClockService(() => Time.RealtimeAsDouble);
        Random = new RandomService();
        Input = new InputService();
        Screen = new ScreenService();
        Focus = new FocusService();
        Environment = new EnvironmentService();
        Log = new LogService();
        Settings = settings ?? new MemorySettingsStore();
        Resources = new ResourceRegistry();
        Physics = new PhysicsWorld2D();
        Scenes = new SceneRegistry(this);
        Lifecycle = new Lifecycle(this);
        Sequences = new SequenceRunner(this);
        Cloner = new ObjectCloner(this);
    }

    public static GameEngine Current => current ?? throw new InvalidOperationException("No engine is running on this thread.");

    public static bool HasCurrent => current is not null;

    public TimeService Time { get; }

    public ClockService Clock { get; }

    public RandomService Random { get; }

    public InputService Input { get; }

    public ScreenService Screen { get; }

    /// <summary>Whether the window has the focus and is shown; the host keeps it current.</summary>
    public FocusService Focus { get; }

    /// <summary>The environment variables the game reads (the locale); fixed by tests.</summary>
    public EnvironmentService Environment { get; }

    public LogService Log { get; }

    /// <summary>
    /// True when no one will see or hear this engine's frames (a headless run that measures play): work done
    /// only for drawing, such as posing skeletons nobody reads and laying out the canvases after LateUpdate,
    /// is left out. Everything the rules read stays as it is.
    /// </summary>
    public bool Unseen { get; set; }

    public ISettingsStore Settings { get; }

    public ResourceRegistry Resources { get; }

    public PhysicsWorld2D Physics { get; }

    public SceneRegistry Scenes { get; }

    internal Lifecycle Lifecycle { get; }

    internal SequenceRunner Sequences { get; }

    internal ObjectCloner Cloner { get; }

    /// <summary>Services that modules of the engine or the game attach (renderers, audio, UI), by type.</summary>
    private readonly Dictionary<Type, object> services = new();

    public void SetService<T>(T service) where T : class => services[typeof(T)] = service;

    public T? GetService<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void AddSystem(IFrameSystem system) => systems.Add(system);

    /// <summary>Makes this engine the current one on this thread until the returned scope ends.</summary>
    public Scope MakeCurrent()
    {
        var previous = current;
        current = this;
        return new Scope(previous);
    }

    public readonly struct Scope(GameEngine? previous) : IDisposable
    {
        public void Dispose() => current = previous;
    }

    private float fixedAccumulator;

    /// <summary>
    /// Runs one frame. The order, which the game's rules rely on:
    /// 1. time advances by <paramref name="unscaledDelta"/> (the host has written this frame's input);
    /// 2. frame systems' BeforeUpdate (UI pointer routing);
    /// 3. Start of behaviours enabled since the last frame;
    /// 4. Update of every active behaviour;
    /// 5. timed sequences whose wait is over resume;
    /// 6. LateUpdate; frame systems' AfterLateUpdate (particles, layout);
    /// 7. the physics steps that are due (fixed step of game time): FixedUpdate, motion, triggers;
    /// 8. <paramref name="render"/> draws the frame (the desktop host; nothing when headless);
    /// 9. end of frame: sequences waiting for it resume, destroys take effect, a requested scene load runs.
    /// </summary>
    public void RunFrame(float unscaledDelta, Action? render = null)
    {
        using var scope = MakeCurrent();
        Time.BeginFrame(unscaledDelta);
        for (int i = 0; i < systems.Count; i++) systems[i].BeforeUpdate();
        Lifecycle.RunStarts();
        Lifecycle.RunUpdate();
        Sequences.ResumeDue();
        Lifecycle.RunLateUpdate();
        for (int i = 0; i < systems.Count; i++) systems[i].AfterLateUpdate();
        RunPhysics();
        render?.Invoke();
        Sequences.ResumeEndOfFrame();
        Lifecycle.ProcessDestroys();
        Scenes.ProcessPendingLoad();
        Lifecycle.Compact();
        for (int i = 0; i < systems.Count; i++) systems[i].EndOfFrame();
    }

    private void RunPhysics()
    {
        float step = Time.FixedDeltaTime;
        if (step <= 0f) return;
        fixedAccumulator += Time.DeltaTime;
        int steps = 0;
        while (fixedAccumulator >= step && steps < 8)
        {
            fixedAccumulator -= step;
            steps++;
            Time.InFixedStep = true;
            try
            {
                Lifecycle.RunFixedUpdate();
                Physics.Step(step);
            }
            finally
            {
                Time.InFixedStep = false;
            }
        }
        if (steps == 8) fixedAccumulator = 0f;
    }
}
