namespace Grainhop.Engine;

/// <summary>An animation placed on a track of an <see cref="AnimationState"/>: its time, speed, loop flag and what is queued after it.</summary>
public sealed class TrackEntry(int trackIndex, SkeletonClip animation, bool loop)
{
    public int TrackIndex { get; } = trackIndex;
    public SkeletonClip Animation { get; } = animation;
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
