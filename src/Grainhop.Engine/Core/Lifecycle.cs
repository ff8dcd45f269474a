using System.Collections.Concurrent;
using System.Reflection;

namespace Grainhop.Engine.Core;

/// <summary>
/// Calls the behaviours' callbacks: Awake and OnEnable as objects become live and active, Start before the
/// first Update, the per-frame callbacks, and OnDisable/OnDestroy when objects go.
/// </summary>
internal sealed class Lifecycle(GameEngine engine)
{
    // Room for the most a big level runs at once (its seeds' parts, the copies it shows again), so showing them
    // in play never grows a list.
    private readonly List<Behaviour> updaters = new(1024);
    private readonly List<Behaviour> lateUpdaters = new(32);
    private readonly List<Behaviour> fixedUpdaters = new(32);
    private readonly List<Behaviour> pendingStart = new(256);
    private readonly List<Behaviour> startBatch = new(256);
    private readonly List<EngineObject> destroyQueue = new(256);
    private readonly List<GameObject> retireQueue = new(256);
    private readonly HashSet<Behaviour> registered = new(1024, ReferenceEqualityComparer.Instance);
    // Set when a behaviour is disabled or destroyed: only then can the per-frame lists hold one to drop, so a
    // tick in which nothing went walks none of them.
    private bool somethingWent;

    public void OnComponentAdded(Component c)
    {
        if (engine.Scenes.IsConstructing) return;
        if (c is Behaviour b && c.GameObject.ActiveInHierarchy) Activate(b);
    }

    public void OnHierarchyActiveChanged(GameObject go, bool active)
    {
        if (engine.Scenes.IsConstructing) return;
        if (active) ActivateTree(go);
        else DeactivateTree(go);
    }

    public void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (engine.Scenes.IsConstructing || !b.GameObject.ActiveInHierarchy) return;
        if (b.Enabled) Activate(b);
        else Disable(b);
    }

    public void OnReparented(GameObject go, bool wasLive, bool wasActive)
    {
        if (engine.Scenes.IsConstructing) return;
        bool isLive = go.IsLive;
        bool isActive = isLive && go.ActiveInHierarchy;
        bool wasRunning = wasLive && wasActive;
        if (isActive && !wasRunning) ActivateTree(go);
        else if (!isActive && wasRunning) DeactivateTree(go);
    }

    /// <summary>Awakes and enables every behaviour in an active subtree that is not running yet.</summary>
    public void ActivateTree(GameObject go)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Behaviour b && !b.IsDestroyed) Activate(b);
            if (!go.ActiveInHierarchy || go.IsDestroyed) return;
        }
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) ActivateTree(children[i].GameObject);
    }

    private void DeactivateTree(GameObject go)
    {
        // Deactivating an object ends every sequence on it and below it, whatever their own flags say.
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Behaviour b)
            {
                engine.Sequences.StopAll(b);
                Disable(b);
            }
        }
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].GameObject.ActiveSelf) DeactivateTree(children[i].GameObject);
        }
    }

    private void Activate(Behaviour b)
    {
        var callbacks = Callbacks.Of(b.GetType());
        if (!b.awoken)
        {
            b.awoken = true;
            Invoke(b, static x => x.Awake());
            if (b.IsDestroyed || !b.GameObject.ActiveInHierarchy) return;
        }
        if (!b.Enabled || b.enabledCalled) return;
        b.enabledCalled = true;
        // Only a behaviour on a per-frame list is registered: the lists' pruning is what unregisters it, so
        // one on no list would stay registered, holding its whole object tree, after it is destroyed.
        if ((callbacks.Update || callbacks.LateUpdate || callbacks.FixedUpdate) && registered.Add(b))
        {
            if (callbacks.Update) updaters.Add(b);
            if (callbacks.LateUpdate) lateUpdaters.Add(b);
            if (callbacks.FixedUpdate) fixedUpdaters.Add(b);
        }
        if (!b.started && !b.startQueued)
        {
            b.startQueued = true;
            pendingStart.Add(b);
        }
        Invoke(b, static x => x.OnEnable());
    }

    private void Disable(Behaviour b)
    {
        if (!b.enabledCalled) return;
        b.enabledCalled = false;
        somethingWent = true;
        Invoke(b, static x => x.OnDisable());
    }

    public void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        startBatch.Clear();
        startBatch.AddRange(pendingStart);
        pendingStart.Clear();
        for (int i = 0; i < startBatch.Count; i++)
        {
            var b = startBatch[i];
            b.startQueued = false;
            if (b.started || b.IsDestroyed) continue;
            if (!b.enabledCalled)
            {
                continue; // disabled before it started; it is queued again when enabled
            }
            b.started = true;
            Invoke(b, static x => x.Start());
        }
        startBatch.Clear();
    }

    public void RunUpdate() => RunList(updaters, static b => b.Update());

    public void RunLateUpdate() => RunList(lateUpdaters, static b => b.LateUpdate());

    public void RunFixedUpdate() => RunList(fixedUpdaters, static b => b.FixedUpdate());

    private void RunList(List<Behaviour> list, Action<Behaviour> call)
    {
        int count = list.Count; // behaviours enabled during the pass wait for the next frame
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            if (!b.enabledCalled || !b.started || b.IsDestroyed) continue;
            Invoke(b, call);
        }
    }

    /// <summary>Drops behaviours that are no longer enabled from the per-frame lists.</summary>
    public void Compact()
    {
        if (!somethingWent) return;
        somethingWent = false;
        Prune(updaters);
        Prune(lateUpdaters);
        Prune(fixedUpdaters);
    }

    private void Prune(List<Behaviour> list)
    {
        int write = 0;
        for (int read = 0; read < list.Count; read++)
        {
            var b = list[read];
            if (!b.enabledCalled || b.IsDestroyed)
            {
                registered.Remove(b);
                continue;
            }
            if (write != read) list[write] = b; // those before the first gone one stay where they are
            write++;
        }
        if (write < list.Count) list.RemoveRange(write, list.Count - write);
    }

    private void Invoke(Behaviour b, Action<Behaviour> call)
    {
        try
        {
            call(b);
        }
        catch (Exception e)
        {
            engine.Log.Error($"{b.GetType().Name} on '{b.Name}' threw: {e}");
        }
    }

    public void ScheduleDestroy(EngineObject o) => destroyQueue.Add(o);

    public bool IsScheduledForDestroy(EngineObject o) => destroyQueue.Contains(o);

    public void ScheduleRetire(GameObject go) => retireQueue.Add(go);

    /// <summary>A retire at once, after which every behaviour in the tree runs Start again when next enabled.</summary>
    public void RetireNow(GameObject go)
    {
        go.SetActive(false);
        engine.Physics.Forget(go);
        StartAgainWhenShown(go.Transform);
    }

    private static void StartAgainWhenShown(Transform t)
    {
        foreach (var c in t.GameObject.components)
        {
            if (c is Behaviour b) b.started = false;
        }
        for (int i = 0; i < t.ChildCount; i++) StartAgainWhenShown(t.GetChild(i));
    }

    /// <summary>Runs the destroys requested this frame (and any that those request in turn).</summary>
    public void ProcessDestroys()
    {
        for (int i = 0; i < retireQueue.Count; i++)
        {
            var go = retireQueue[i];
            if (go.IsDestroyed) continue;
            go.SetActive(false);
            engine.Physics.Forget(go);
        }
        retireQueue.Clear();
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            switch (destroyQueue[i])
            {
                case GameObject go: DestroyImmediate(go); break;
                case Component c: DestroyComponentImmediate(c); break;
            }
        }
        destroyQueue.Clear();
    }

    public void DestroyImmediate(GameObject go)
    {
        if (go.IsDestroyed) return;
        if (go.IsLive && go.ActiveInHierarchy) DeactivateTree(go);
        else engine.Sequences.StopAllInSubtree(go);
        CallOnDestroy(go);
        var parent = go.Transform.Parent;
        if (parent is not null) go.Transform.DetachFromParentForDestroy();
        else engine.Scenes.RemoveRoot(go);
        MarkDestroyed(go);
        somethingWent = true;
    }

    private void CallOnDestroy(GameObject go)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Behaviour { awoken: true } b) Invoke(b, static x => x.OnDestroy());
        }
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) CallOnDestroy(children[i].GameObject);
    }

    private static void MarkDestroyed(GameObject go)
    {
        go.IsDestroyed = true;
        foreach (var c in go.components) c.IsDestroyed = true;
        foreach (var child in go.Transform.Children) MarkDestroyed(child.GameObject);
    }

    private void DestroyComponentImmediate(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Transform)
        {
            DestroyImmediate(c.GameObject);
            return;
        }
        if (c is Behaviour b)
        {
            engine.Sequences.StopAll(b);
            Disable(b);
            if (b.awoken) Invoke(b, static x => x.OnDestroy());
        }
        c.GameObject.components.Remove(c);
        c.IsDestroyed = true;
        somethingWent = true;
    }

    /// <summary>Which per-frame callbacks a behaviour type overrides, so empty ones are never called.</summary>
    private readonly record struct Callbacks(bool Update, bool LateUpdate, bool FixedUpdate)
    {
        private static readonly ConcurrentDictionary<Type, Callbacks> Cache = new();

        public static Callbacks Of(Type t) => Cache.GetOrAdd(t, static type => new Callbacks(
            Overrides(type, nameof(Behaviour.Update)),
            Overrides(type, nameof(Behaviour.LateUpdate)),
            Overrides(type, nameof(Behaviour.FixedUpdate))));

        private static bool Overrides(Type type, string method)
        {
            var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            return m is not null && m.DeclaringType != typeof(Behaviour);
        }
    }
}
