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
/// One running game: its objects, scenes, time, input, random generator, clock and store. Nothing is global:
/// every object is made in an engine and knows it, and a behaviour reads time, input and the rest through its
/// own engine, so any number of engines run side by side on one thread.
/// </summary>
public sealed class GameEngine
{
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
        Physics = new PhysicsWorld2D(Log);
        Scenes = new SceneRegistry(this);
        Lifecycle = new Lifecycle(this);
        Sequences = new SequenceRunner(this);
        Cloner = new ObjectCloner(this);
        Services = new ServiceRegistry(this);
    }

    public TimeService Time { get; }

    /// <summary>Drawing between ticks; on only where a host draws (<see cref="TickBlend.On"/>).</summary>
    public TickBlend Blend { get; } = new();

    private readonly TickClock ticks = new();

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

    /// <summary>What the engine's modules, the host and the game attach to this engine (renderer, audio, UI, managers), by type.</summary>
    public ServiceRegistry Services { get; }

    public void AddSystem(IFrameSystem system) => systems.Add(system);

    /// <summary>A copy of <paramref name="template"/>'s whole tree in this engine (see <see cref="Behaviour.Instantiate(GameObject, Transform?)"/>).</summary>
    public GameObject Instantiate(GameObject template, Transform? parent = null) => Cloner.Clone(template, parent, null, null);

    /// <summary>
    /// A copy that starts hidden (its root inactive): nothing in it wakes, plays or draws until it is shown, as a
    /// copy made at that moment would (a pooled effect made ahead whose waking plays something).
    /// </summary>
    public GameObject InstantiateHidden(GameObject template, Transform? parent = null) => Cloner.Clone(template, parent, null, null, hidden: true);

    public GameObject Instantiate(GameObject template, System.Numerics.Vector3 position, float angle, Transform? parent = null) =>
        Cloner.Clone(template, parent, position, angle);

    /// <summary>Copies the whole object that carries <paramref name="template"/> and returns the copy's matching component.</summary>
    public T Instantiate<T>(T template, Transform? parent = null) where T : Component => Cloner.CloneComponent(template, parent, null, null);

    public T Instantiate<T>(T template, System.Numerics.Vector3 position, float angle, Transform? parent = null) where T : Component =>
        Cloner.CloneComponent(template, parent, position, angle);

    /// <summary>
    /// Gives <paramref name="copy"/> (a copy of <paramref name="source"/>, hidden, kept to be shown again) the
    /// source's values as a copy made now would have them; its root's active flag stays the caller's to set.
    /// </summary>
    public void CopyOnto(GameObject source, GameObject copy) => Cloner.CopyOnto(source, copy);

    /// <summary>The first component of type <typeparamref name="T"/> in the active scene, then among the survivors of loads; null when there is none.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class => Scenes.FindObjectOfType<T>(includeInactive);

    /// <summary>The first active object with this name in the active scene, then among the survivors of loads; null when there is none.</summary>
    public GameObject? Find(string name) => Scenes.FindByName(name);

    private float fixedAccumulator;
    private Action? renderBetween;
    private Action? drawCall;

    /// <summary>
    /// Runs one host frame of <paramref name="unscaledDelta"/> real seconds: every tick its time calls for
    /// (<see cref="TimeService.TickLength"/> each, run ahead of the host's time by less than a tick), with
    /// <paramref name="render"/> drawing the frame in the last of them, between the last two ticks. A frame
    /// too short for a tick draws only, unless it brings a press or a release, which a tick shows at once.
    /// The input the host wrote shows in the frame's first tick, a stamped press in the tick of its moment.
    /// </summary>
    public void RunFrame(float unscaledDelta, Action? render = null)
    {
        drawCall = render;
        var between = render is null ? null : renderBetween ??= DrawBetweenTicks;
        if (Speed <= 0f)
        {
            StandStill(between);
            return;
        }
        int due = ticks.Take(Time.FrameSeconds(unscaledDelta) * (double)Speed, atLeastOne: Input.HasEdges);
        for (int i = 0; i < due; i++)
        {
            Input.BeginTick(i, ticks.AgeOf(i));
            RunTick(i == due - 1 ? between : null);
        }
        if (due == 0) between?.Invoke();
        drawCall = null;
    }

    /// <summary>
    /// How many ticks the engine runs per tick of real time: 1 as a rule, 2 for a replay watched at double speed,
    /// 0 for one paused. The ticks stay the same, so the run does too; at 0 nothing ticks, and a frame only
    /// routes the pointer and the keys to the UI (so a button can set it going again) and draws.
    /// </summary>
    public float Speed { get; set; } = 1f;

    private void StandStill(Action? draw)
    {
        Input.BeginTick(0, double.NegativeInfinity);
        for (int i = 0; i < systems.Count; i++) systems[i].BeforeUpdate();
        draw?.Invoke();
        Scenes.ProcessPendingLoad();
        drawCall = null;
    }

    private void DrawBetweenTicks()
    {
        float between = ticks.Between;
        Blend.Show(between);
        try
        {
            drawCall!();
        }
        finally
        {
            Blend.PutBack(between);
        }
    }

    /// <summary>
    /// Runs one tick. The order, which the game's rules rely on:
    /// 1. time advances by one tick (the host has written this frame's input);
    /// 2. frame systems' BeforeUpdate (UI pointer routing);
    /// 3. Start of behaviours enabled since the last tick;
    /// 4. Update of every active behaviour;
    /// 5. timed sequences whose wait is over resume;
    /// 6. LateUpdate; frame systems' AfterLateUpdate (particles, layout);
    /// 7. the physics steps that are due (fixed step of game time): FixedUpdate, motion, triggers;
    /// 8. <paramref name="render"/> draws the frame (the desktop host, in a frame's last tick; nothing when headless);
    /// 9. end of tick: sequences waiting for it resume, destroys take effect, a requested scene load runs.
    /// </summary>
    private void RunTick(Action? render)
    {
        Time.BeginTick();
        Time.InTick = true;
        Blend.BeginTick(Time.TickCount);
        Input.DeliverCaught();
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
        Time.InTick = false;
    }

    private void RunPhysics()
    {
        float step = Time.FixedDeltaTime;
        if (step <= 0f) return;
        fixedAccumulator += Time.FrameDeltaTime;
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
