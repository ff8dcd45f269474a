namespace Grainhop.Engine.Animation.Runtime;

/// <summary>An animation placed on a track of an <see cref="AnimationState"/>: its time, speed, loop flag and what is queued after it.</summary>
public sealed class TrackEntry(int trackIndex, SkeletonClip animation, bool loop)
{
    public int TrackIndex { get; private set; } = trackIndex;
    public SkeletonClip Animation { get; private set; } = animation;
    public string AnimationName => Animation.Name;
    public bool Loop = loop;

    /// <summary>Seconds played, in this entry's time (its and the state's time scale applied). Setting it seeks: events skipped over do not fire.</summary>
    public float TrackTime;

    public float TimeScale = 1f;

    /// <summary>
    /// For a queued entry, the previous entry's <see cref="TrackTime"/> at which this one takes over; for the
    /// current entry, seconds it still waits before it starts (an entry added to an empty track with a delay).
    /// </summary>
    public float Delay;

    public TrackEntry? Next { get; internal set; }

    /// <summary>Each time a loop completes, or once when a non-looping entry reaches its end.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Where in the animation the entry is: the track time wrapped by the duration when looping, else held at the end.</summary>
    public float AnimationTime => TimeIn(TrackTime);

    /// <summary>True once the animation has played to its end (for a looping entry: its first loop).</summary>
    public bool IsComplete => TrackTime >= Animation.Duration;

    internal void RaiseComplete() => Complete?.Invoke(this);

    /// <summary>The track time up to which events and completions have been delivered.</summary>
    internal float DeliveredTo;

    /// <summary>Animation time of the current pass up to which events fired; below 0 while an event at 0 is still due.</summary>
    internal float FiredInPass = -1f;

    /// <summary>A non-looping entry has reported its completion.</summary>
    internal bool Completed;

    /// <summary>The state's update during which this entry was made (0 outside updates); it starts moving on the next one.</summary>
    internal int BornInUpdate;

    internal bool Loops => Loop && Animation.Duration > 0f;

    /// <summary>Made by <see cref="AnimationState.Play"/> or <see cref="AnimationState.Queue"/>, which hand it to nobody: the state may use it again once it is off its track.</summary>
    internal bool Recyclable;

    /// <summary>The engine frame in which a recyclable entry left its track.</summary>
    internal long LeftInFrame;

    /// <summary>This entry as a new one for another animation (a recyclable entry taken from the state's spares).</summary>
    internal TrackEntry Reuse(int trackIndex, SkeletonClip animation, bool loop)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        TrackTime = 0f;
        TimeScale = 1f;
        Delay = 0f;
        Next = null;
        Complete = null;
        DeliveredTo = 0f;
        FiredInPass = -1f;
        Completed = false;
        BornInUpdate = 0;
        return this;
    }

    internal float TimeIn(float trackTime)
    {
        float duration = Animation.Duration;
        if (duration <= 0f) return 0f;
        if (!Loop) return Math.Min(trackTime, duration);
        float t = trackTime % duration;
        return t < 0f ? t + duration : t;
    }

    /// <summary>Track time at which what is queued now should start: the end of the animation, or of the current loop.</summary>
    internal float EndOfCurrentPass()
    {
        float duration = Animation.Duration;
        if (Loops) return duration * (MathF.Floor(TrackTime / duration) + 1f);
        return Math.Max(duration, TrackTime);
    }
}
