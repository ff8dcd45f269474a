using System.Collections;

namespace Grainhop.Engine.Core;

/// <summary>
/// A sequence of a behaviour written as an enumerator of its own that runs again from its first step, with a
/// handle of its own: both are made ahead (with a level), so an effect shown in the middle of play (a blast, a
/// laser's beams, the end of a level) makes nothing. A subclass steps through <see cref="Step"/> (0 on each
/// run) in <see cref="MoveNext"/> and yields through <see cref="Current"/>, as an iterator method would.
/// </summary>
public abstract class Routine : IEnumerator
{
    private readonly Behaviour owner;
    private SequenceHandle handle;

    protected Routine(Behaviour owner)
    {
        this.owner = owner;
        handle = owner.SpareSequence();
    }

    /// <summary>Where the run is: 0 at its start; the subclass moves it on.</summary>
    protected int Step { get; set; }

    public object? Current { get; protected set; }

    /// <summary>Started and not ended yet, or ended so lately that the runner still lists it.</summary>
    public bool IsBusy => handle.IsRunning || handle.listed;

    /// <summary>Runs from the first step (now, as a started sequence does) as a sequence of its behaviour.</summary>
    public SequenceHandle Run()
    {
        Step = 0;
        Current = null;
        handle = owner.RestartSequence(handle, this);
        return handle;
    }

    public void Stop() => handle.Stop();

    public abstract bool MoveNext();

    public void Reset()
    {
        Step = 0;
        Current = null;
    }
}

/// <summary>
/// Routines of one kind, made ahead (<see cref="Prepare"/>, at a level's start, as many as can run at once) and
/// handed out again once ended; one more is made only when every one is busy.
/// </summary>
public sealed class RoutinePool<T>(Func<T> make) where T : Routine
{
    private readonly List<T> made = new(4);

    public void Prepare(int count)
    {
        while (made.Count < count) made.Add(make());
    }

    /// <summary>A routine not running now, ready to be set up and <see cref="Routine.Run"/>.</summary>
    public T Free()
    {
        for (int i = 0; i < made.Count; i++)
        {
            if (!made[i].IsBusy) return made[i];
        }
        var more = make();
        made.Add(more);
        return more;
    }
}
