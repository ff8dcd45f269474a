using System.Collections;

namespace Grainhop.Engine.Core;

/// <summary>
/// Resume after this many seconds of game time (scaled by the time scale). The seconds are read when the wait
/// is yielded, so a wait of fixed length can be one shared object, and a sequence that waits often can reuse
/// one object through <see cref="For"/> instead of making one per wait.
/// </summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; private set; } = seconds;

    /// <summary>This wait, set to <paramref name="seconds"/>: <c>yield return wait.For(t);</c>.</summary>
    public WaitForSeconds For(float seconds)
    {
        Seconds = seconds;
        return this;
    }
}

/// <summary>Resume after this many seconds of real time (not affected by the time scale).</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resume on the first frame in which the condition holds (checked once per frame from the next one).</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Resume at the end of this frame, after rendering.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>A running timed sequence; stop it, or ask whether it is still running.</summary>
public sealed class SequenceHandle
{
    internal readonly Behaviour owner;

    // The enumerator that runs now, and the ones it nested into, kept apart so that a sequence that nests
    // nothing (most of them) costs one object, not a stack as well.
    internal IEnumerator? current;
    private Stack<IEnumerator>? outer;
    internal SequenceWait wait;
    internal double resumeAt;
    internal Func<bool>? condition;
    internal SequenceHandle? awaited;
    internal int lastStepFrame = -1;
    internal bool reportedUnknownYield;

    /// <summary>On the runner's list (a stopped handle stays there until the runner's next pass prunes it).</summary>
    internal bool listed;

    internal SequenceHandle(Behaviour owner, IEnumerator routine)
    {
        this.owner = owner;
        current = routine;
    }

    /// <summary>This ended handle, made ready to run <paramref name="routine"/> from its start.</summary>
    internal void Restart(IEnumerator routine)
    {
        Clear();
        current = routine;
        wait = SequenceWait.NextFrame;
        resumeAt = 0;
        condition = null;
        awaited = null;
        lastStepFrame = -1;
        IsRunning = true;
    }

    internal void Push(IEnumerator nested)
    {
        (outer ??= new Stack<IEnumerator>(2)).Push(current!);
        current = nested;
    }

    internal void Pop() => current = outer is { Count: > 0 } ? outer.Pop() : null;

    internal void Clear()
    {
        current = null;
        outer?.Clear();
    }

    public bool IsRunning { get; internal set; } = true;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Clear();
        owner.sequences?.Remove(this);
    }
}

internal enum SequenceWait
{
    NextFrame,
    GameTime,
    RealTime,
    Until,
    EndOfFrame,
    Sequence,
}

/// <summary>
/// Steps every timed sequence. A sequence runs its first step when started; after that it resumes in the
/// sequence phase of a frame (after Update) once its wait is over, or at the end of the frame for
/// <see cref="WaitForEndOfFrame"/>. A nested enumerator runs inline and its parent continues as soon as it ends.
/// </summary>
internal sealed class SequenceRunner(GameEngine engine)
{
    private readonly List<SequenceHandle> running = new(256);
    private readonly List<SequenceHandle> snapshot = new(256);

    /// <summary>
    /// Starts <paramref name="routine"/>, on <paramref name="reuse"/> when that is an ended handle of the same
    /// owner that the runner has let go of, else on a new handle.
    /// </summary>
    public SequenceHandle Start(Behaviour owner, IEnumerator routine, SequenceHandle? reuse)
    {
        if (reuse is null || reuse.IsRunning || reuse.listed || !ReferenceEquals(reuse.owner, owner)) return Start(owner, routine);
        reuse.Restart(routine);
        return Begin(reuse);
    }

    public SequenceHandle Spare(Behaviour owner)
    {
        // room on the owner's list for what runs now, every handle made ahead and two sequences more, so a spare
        // started in play makes nothing
        var list = owner.sequences ??= new List<SequenceHandle>(2);
        list.EnsureCapacity(list.Count + ++owner.sparesMade + 2);
        return new SequenceHandle(owner, null!) { IsRunning = false };
    }

    public SequenceHandle Start(Behaviour owner, IEnumerator routine)
    {
        return Begin(new SequenceHandle(owner, routine));
    }

    private SequenceHandle Begin(SequenceHandle handle)
    {
        var owner = handle.owner;
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy || !owner.GameObject.IsLive)
        {
            // Like starting a sequence on an inactive object: nothing runs.
            handle.IsRunning = false;
            handle.Clear();
            return handle;
        }
        (owner.sequences ??= new List<SequenceHandle>(2)).Add(handle);
        running.Add(handle);
        handle.listed = true;
        Step(handle);
        return handle;
    }

    public void StopAll(Behaviour owner)
    {
        var list = owner.sequences;
        if (list is null) return;
        for (int i = list.Count - 1; i >= 0; i--) list[i].Stop();
        list.Clear();
    }

    /// <summary>Stops every sequence owned by behaviours on this object and its children.</summary>
    public void StopAllInSubtree(GameObject go)
    {
        foreach (var c in go.components)
        {
            if (c is Behaviour b) StopAll(b);
        }
        foreach (var child in go.Transform.Children) StopAllInSubtree(child.GameObject);
    }

    /// <summary>The sequence phase of a frame.</summary>
    public void ResumeDue() => ResumeWhere(endOfFrame: false);

    /// <summary>The end-of-frame phase.</summary>
    public void ResumeEndOfFrame() => ResumeWhere(endOfFrame: true);

    private void ResumeWhere(bool endOfFrame)
    {
        snapshot.Clear();
        snapshot.AddRange(running);
        int frame = engine.Time.FrameCount;
        for (int i = 0; i < snapshot.Count; i++)
        {
            var h = snapshot[i];
            if (!h.IsRunning) continue;
            if (h.lastStepFrame == frame && h.wait != SequenceWait.EndOfFrame) continue;
            if (IsDue(h, endOfFrame)) Step(h);
        }
        Prune();
        snapshot.Clear();
    }

    private void Prune()
    {
        int write = 0;
        for (int read = 0; read < running.Count; read++)
        {
            var h = running[read];
            if (h.IsRunning) running[write++] = h;
            else h.listed = false;
        }
        if (write < running.Count) running.RemoveRange(write, running.Count - write);
    }

    private bool IsDue(SequenceHandle h, bool endOfFrame)
    {
        if (endOfFrame) return h.wait == SequenceWait.EndOfFrame;
        return h.wait switch
        {
            SequenceWait.NextFrame => true,
            SequenceWait.GameTime => engine.Time.TimeAsDouble >= h.resumeAt,
            SequenceWait.RealTime => engine.Time.RealtimeAsDouble >= h.resumeAt,
            SequenceWait.Until => h.condition!(),
            SequenceWait.Sequence => !h.awaited!.IsRunning,
            _ => false,
        };
    }

    private void Step(SequenceHandle h)
    {
        h.lastStepFrame = engine.Time.FrameCount;
        while (h.IsRunning && h.current is { } top)
        {
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                engine.Log.Error($"Sequence of {h.owner.GetType().Name} on '{h.owner.Name}' failed: {e}");
                h.Stop();
                return;
            }
            if (!h.IsRunning) return;
            if (!more)
            {
                h.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    h.wait = SequenceWait.NextFrame;
                    return;
                case WaitForSeconds w:
                    h.wait = SequenceWait.GameTime;
                    h.resumeAt = engine.Time.TimeAsDouble + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    h.wait = SequenceWait.RealTime;
                    h.resumeAt = engine.Time.RealtimeAsDouble + w.Seconds;
                    return;
                case WaitUntil u:
                    h.wait = SequenceWait.Until;
                    h.condition = u.Condition;
                    return;
                case WaitForEndOfFrame:
                    h.wait = SequenceWait.EndOfFrame;
                    return;
                case SequenceHandle other:
                    if (!other.IsRunning) continue;
                    h.wait = SequenceWait.Sequence;
                    h.awaited = other;
                    return;
                case IEnumerator nested:
                    h.Push(nested);
                    continue;
                default:
                    // A value the engine has no wait for is most likely a mistake (a number for seconds,
                    // a forgotten `new`): say so once, then wait a frame as for null.
                    if (!h.reportedUnknownYield)
                    {
                        h.reportedUnknownYield = true;
                        engine.Log.Warning($"Sequence of {h.owner.GetType().Name} on '{h.owner.Name}' yielded {top.Current.GetType().Name}, which is no wait; it waits one frame.");
                    }
                    h.wait = SequenceWait.NextFrame;
                    return;
            }
        }
        h.Stop();
    }
}
