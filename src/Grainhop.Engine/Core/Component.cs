using System.Collections;

namespace Grainhop.Engine.Core;

/// <summary>A part attached to a game object.</summary>
public abstract class Component : EngineObject
{
    [NotCopied] private GameObject? owner;

    public GameObject GameObject => owner ?? throw new InvalidOperationException("Component is not attached.");

    public override GameEngine Engine => GameObject.Engine;

    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => owner?.Name ?? "";
        set
        {
            if (owner is not null) owner.Name = value;
        }
    }

    internal void Attach(GameObject go) => owner = go;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren(into, includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public string Tag => GameObject.Tag;

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);
}

/// <summary>
/// A component driven by the engine's callbacks. Each callback is called only on types that override it.
/// Awake runs once when the object is first live and active; OnEnable/OnDisable follow the object's
/// active state and <see cref="Enabled"/>; Start runs before the first Update.
/// </summary>
public abstract class Behaviour : Component
{
    [NotCopied] internal bool awoken;
    [NotCopied] internal bool started;
    [NotCopied] internal bool enabledCalled;
    [NotCopied] internal bool startQueued;
    [NotCopied] internal List<SequenceHandle>? sequences;
    [NotCopied] internal int sparesMade;
    private bool enabled = true;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!IsDestroyed && GameObject.IsLive) Engine.Lifecycle.OnBehaviourEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    // The behaviour's view of its engine: what a rule reads and does, always in the engine it lives in.

    /// <summary>Frame time: game seconds of this frame (the fixed step inside FixedUpdate), the time scale, time since start.</summary>
    protected TimeService Time => Engine.Time;

    protected InputService Input => Engine.Input;

    /// <summary>The engine's one seeded random generator.</summary>
    protected RandomService Random => Engine.Random;

    protected LogService Log => Engine.Log;

    /// <summary>The size of the window the game draws into.</summary>
    protected ScreenService Screen => Engine.Screen;

    /// <summary>The device clock (tests set it).</summary>
    protected ClockService Clock => Engine.Clock;

    /// <summary>The saved settings and progress.</summary>
    protected ISettingsStore Settings => Engine.Settings;

    /// <summary>What the engine's host and the game registered for this engine (managers, publisher, renderer).</summary>
    protected ServiceRegistry Services => Engine.Services;

    /// <summary>A copy of <paramref name="template"/>'s whole tree in this behaviour's engine (a root of the active scene when no parent is given).</summary>
    protected GameObject Instantiate(GameObject template, Transform? parent = null) => Engine.Instantiate(template, parent);

    protected GameObject Instantiate(GameObject template, System.Numerics.Vector3 position, float angle, Transform? parent = null) =>
        Engine.Instantiate(template, position, angle, parent);

    /// <summary>Copies the whole object that carries <paramref name="template"/> and returns the copy's matching component.</summary>
    protected T Instantiate<T>(T template, Transform? parent = null) where T : Component => Engine.Instantiate(template, parent);

    protected T Instantiate<T>(T template, System.Numerics.Vector3 position, float angle, Transform? parent = null) where T : Component =>
        Engine.Instantiate(template, position, angle, parent);

    /// <summary>The first component of type <typeparamref name="T"/> in the active scene, then among the survivors of loads.</summary>
    protected T? FindObjectOfType<T>(bool includeInactive = false) where T : class => Engine.FindObjectOfType<T>(includeInactive);

    protected GameObject? Find(string name) => Engine.Find(name);

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }

    protected internal virtual void OnTriggerExit2D(Collider2D other) { }

    /// <summary>
    /// Starts a timed sequence owned by this behaviour. It runs its first step now, then once per frame or after
    /// each wait it yields; it ends with the object (destroyed or deactivated).
    /// </summary>
    public SequenceHandle StartSequence(IEnumerator routine) => Engine.Sequences.Start(this, routine);

    /// <summary>
    /// <see cref="StartSequence"/> on <paramref name="handle"/> again when it is this behaviour's and has ended
    /// (else on a new handle): a sequence started over and over keeps one handle. Use it only with a handle
    /// nothing else holds.
    /// </summary>
    public SequenceHandle RestartSequence(SequenceHandle? handle, IEnumerator routine) => Engine.Sequences.Start(this, routine, handle);

    /// <summary>
    /// An ended handle of this behaviour made ahead (at a level's start), so that the first
    /// <see cref="RestartSequence"/> with it, in the middle of play, makes nothing.
    /// </summary>
    public SequenceHandle SpareSequence() => Engine.Sequences.Spare(this);

    public void StopSequence(SequenceHandle? handle) => handle?.Stop();

    public void StopAllSequences() => Engine.Sequences.StopAll(this);

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of game time, as a sequence of this behaviour.</summary>
    public SequenceHandle Invoke(Action action, float seconds) => StartSequence(InvokeLater(action, seconds));

    private static IEnumerator InvokeLater(Action action, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }
}
