namespace Grainhop.Engine.Animation.Runtime;

/// <summary>
/// Plays animations of a <see cref="SkeletonData"/> on numbered tracks. <see cref="Update"/> moves time on and
/// delivers events and completions; <see cref="Apply"/> poses a skeleton, lower tracks first, so a higher
/// track overrides what it keys. A non-looping entry that has ended holds its last pose.
/// </summary>
public sealed class AnimationState(SkeletonData data, GameEngine? engine = null)
{
    // A huge step could cross thousands of loops; past this many the rest are skipped rather than reported.
    private const int MaxPassesPerUpdate = 64;
    private const int MaxTakeoversPerUpdate = 64;

    // room for the usual two tracks made with the skeleton, not when it first plays (a worm coming out mid-level)
    private readonly List<TrackEntry?> tracks = new(2);

    private HashSet<string>? reportedMissing;
    private int updateSerial;
    private bool updating;

    public SkeletonData Data { get; } = data;
    public float TimeScale = 1f;

    /// <summary>Animation events, delivered during <see cref="Update"/> once each time playback passes their time.</summary>
    public event Action<TrackEntry, SkeletonEvent>? Event;

    /// <summary>Completions of every track (after the entry's own <see cref="TrackEntry.Complete"/>).</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>
    /// Puts the animation on the track at once, dropping what was there and queued after it. An unknown name
    /// is logged once and changes nothing; the returned entry then belongs to no track.
    /// </summary>
    public TrackEntry SetAnimation(int trackIndex, string animationName, bool loop) => Set(trackIndex, animationName, loop, recyclable: false);

    /// <summary>
    /// <see cref="SetAnimation"/> for a caller that keeps no entry: the state makes the entry again from one
    /// that has left its track, so an animation played over and over (a strike, a worm) allocates nothing.
    /// Read an entry of it through <see cref="GetCurrent"/> for the moment only.
    /// </summary>
    public void Play(int trackIndex, string animationName, bool loop) => Set(trackIndex, animationName, loop, recyclable: true);

    /// <summary><see cref="AddAnimation"/> for a caller that keeps no entry (see <see cref="Play"/>).</summary>
    public void Queue(int trackIndex, string animationName, bool loop, float delay) => Add(trackIndex, animationName, loop, delay, recyclable: true);

    private TrackEntry Set(int trackIndex, string animationName, bool loop, bool recyclable)
    {
        var entry = NewEntry(trackIndex, animationName, loop, recyclable, out bool known);
        if (!known)
        {
            Drop(entry);
            return entry;
        }
        EnsureTrack(trackIndex);
        DropChain(tracks[trackIndex]);
        tracks[trackIndex] = entry;
        return entry;
    }

    /// <summary>
    /// Queues the animation after the last entry of the track (or starts it there when the track is empty).
    /// A <paramref name="delay"/> above 0 is seconds of the previous entry's track time after it started; 0 or
    /// less is counted from the end of the previous entry's animation (of its current loop when it loops).
    /// An unknown name is logged once and changes nothing.
    /// </summary>
    public TrackEntry AddAnimation(int trackIndex, string animationName, bool loop, float delay) => Add(trackIndex, animationName, loop, delay, recyclable: false);

    private TrackEntry Add(int trackIndex, string animationName, bool loop, float delay, bool recyclable)
    {
        var entry = NewEntry(trackIndex, animationName, loop, recyclable, out bool known);
        if (!known)
        {
            Drop(entry);
            return entry;
        }
        if (float.IsNaN(delay)) delay = 0f;
        EnsureTrack(trackIndex);
        var last = tracks[trackIndex];
        if (last is null)
        {
            entry.Delay = Math.Max(delay, 0f);
            tracks[trackIndex] = entry;
            return entry;
        }
        while (last.Next is not null) last = last.Next;
        if (delay <= 0f) delay += last.EndOfCurrentPass();
        entry.Delay = delay;
        last.Next = entry;
        return entry;
    }

    public TrackEntry? GetCurrent(int trackIndex) => trackIndex >= 0 && trackIndex < tracks.Count ? tracks[trackIndex] : null;

    public void ClearTracks()
    {
        for (int i = 0; i < tracks.Count; i++) DropChain(tracks[i]);
        tracks.Clear();
    }

    public void ClearTrack(int trackIndex)
    {
        if (trackIndex < 0 || trackIndex >= tracks.Count) return;
        DropChain(tracks[trackIndex]);
        tracks[trackIndex] = null;
    }

    /// <summary>Moves every track on by <paramref name="delta"/> seconds × <see cref="TimeScale"/> × each entry's time scale.</summary>
    public void Update(float delta)
    {
        if (!(delta > 0f)) delta = 0f; // also NaN: time never runs backwards
        float stateDelta = delta * Math.Max(TimeScale, 0f);
        updateSerial++;
        updating = true;
        try
        {
            // Handlers may set, queue or clear tracks while this runs; the count is read again each turn.
            for (int i = 0; i < tracks.Count; i++)
            {
                var entry = tracks[i];
                if (entry is not null && entry.BornInUpdate != updateSerial) UpdateTrack(i, entry, stateDelta);
            }
        }
        finally
        {
            updating = false;
        }
    }

    /// <summary>Poses the skeleton: lower tracks first; what the animations stopped keying goes back to setup.</summary>
    public void Apply(Skeleton skeleton)
    {
        var keyed = skeleton.Keyed;
        keyed.Begin();
        for (int i = 0; i < tracks.Count; i++)
        {
            var entry = tracks[i];
            if (entry is null || entry.Delay > 0f) continue;
            ClipPose.Apply(entry.Animation, entry.AnimationTime, skeleton);
        }
        keyed.ResetDropped(skeleton);
    }

    /// <summary>Back to a fresh state (no tracks, time scale 1), keeping who listens to it.</summary>
    internal void Reset()
    {
        ClearTracks();
        TimeScale = 1f;
    }

    /// <summary>Takes over the listeners of a state this one replaces.</summary>
    internal void TakeListenersFrom(AnimationState old)
    {
        Event = old.Event;
        Complete = old.Complete;
    }

    private void UpdateTrack(int trackIndex, TrackEntry entry, float stateDelta)
    {
        for (int takeovers = 0; takeovers < MaxTakeoversPerUpdate; takeovers++)
        {
            float scale = Math.Max(entry.TimeScale, 0f);
            float entryDelta = stateDelta * scale;
            if (entry.Delay > 0f)
            {
                if (entryDelta < entry.Delay)
                {
                    entry.Delay -= entryDelta;
                    return;
                }
                entryDelta -= entry.Delay;
                entry.Delay = 0f;
            }
            if (entry.TrackTime != entry.DeliveredTo) Seeked(entry);

            float from = entry.TrackTime;
            float to = from + entryDelta;
            var next = entry.Next;
            float leftover = 0f;
            bool takeover = next is not null && to >= next.Delay;
            if (takeover)
            {
                float at = Math.Max(next!.Delay, from);
                leftover = scale > 0f ? (to - at) / scale : 0f;
                to = at;
            }
            entry.TrackTime = to;
            entry.DeliveredTo = to;
            Deliver(entry, from, to);

            // A handler may have replaced the entry, cleared the track or changed the queue.
            if (!IsCurrent(entry) || !takeover || !ReferenceEquals(entry.Next, next)) return;
            entry.Next = null;
            next!.Delay = 0f;
            tracks[trackIndex] = next;
            Drop(entry);
            entry = next;
            stateDelta = leftover;
        }
    }

    /// <summary>Fires the events and completions between two track times of an entry, in time order.</summary>
    private void Deliver(TrackEntry entry, float from, float to)
    {
        var clip = entry.Animation;
        float duration = clip.Duration;
        if (!entry.Loops)
        {
            float end = Math.Min(to, Math.Max(duration, 0f));
            if (!FireEvents(entry, entry.FiredInPass, end)) return;
            entry.FiredInPass = end;
            if (!entry.Completed && to >= duration)
            {
                entry.Completed = true;
                RaiseComplete(entry);
            }
            return;
        }

        float pass = MathF.Floor(from / duration);
        float lastPass = MathF.Floor(to / duration);
        if (pass == lastPass)
        {
            float local = to - pass * duration;
            if (!FireEvents(entry, entry.FiredInPass, local)) return;
            entry.FiredInPass = local;
            return;
        }
        float after = entry.FiredInPass;
        for (int passes = 0; pass < lastPass && passes < MaxPassesPerUpdate; pass++, passes++)
        {
            if (!FireEvents(entry, after, duration)) return;
            if (!RaiseComplete(entry)) return;
            after = -1f;
        }
        float inLast = to - lastPass * duration;
        entry.FiredInPass = -1f;
        // Landing exactly on a loop's end does not start the next pass yet: its events at 0 wait for it to play.
        if (inLast > 0f && FireEvents(entry, -1f, inLast)) entry.FiredInPass = inLast;
    }

    /// <summary>Fires the entry's events with after &lt; time ≤ upTo; false when a handler took the entry off its track.</summary>
    private bool FireEvents(TrackEntry entry, float after, float upTo)
    {
        var events = entry.Animation.FiredEvents;
        for (int i = 0; i < events.Length; i++)
        {
            var e = events[i];
            if (e.Time <= after) continue;
            if (e.Time > upTo) break;
            Guard(Event, entry, e);
            if (!IsCurrent(entry)) return false;
        }
        return true;
    }

    private bool RaiseComplete(TrackEntry entry)
    {
        try
        {
            entry.RaiseComplete();
        }
        catch (Exception ex)
        {
            Report($"A completion handler of '{entry.AnimationName}' threw: {ex}");
        }
        if (!IsCurrent(entry)) return false;
        try
        {
            Complete?.Invoke(entry);
        }
        catch (Exception ex)
        {
            Report($"A completion handler of '{entry.AnimationName}' threw: {ex}");
        }
        return IsCurrent(entry);
    }

    private void Guard(Action<TrackEntry, SkeletonEvent>? handler, TrackEntry entry, SkeletonEvent e)
    {
        if (handler is null) return;
        try
        {
            handler(entry, e);
        }
        catch (Exception ex)
        {
            Report($"A handler of event '{e.Name}' of '{entry.AnimationName}' threw: {ex}");
        }
    }

    /// <summary>The game set the track time: carry on from there without firing what was skipped.</summary>
    private static void Seeked(TrackEntry entry)
    {
        if (!(entry.TrackTime >= 0f)) entry.TrackTime = 0f;
        float local = entry.TimeIn(entry.TrackTime);
        entry.FiredInPass = local > 0f ? local : -1f;
        entry.Completed = !entry.Loops && entry.TrackTime >= entry.Animation.Duration;
        entry.DeliveredTo = entry.TrackTime;
    }

    private bool IsCurrent(TrackEntry entry)
    {
        int i = entry.TrackIndex;
        return i < tracks.Count && ReferenceEquals(tracks[i], entry);
    }

    private void Drop(TrackEntry entry)
    {
        if (entry.Recyclable) SpareEntries.Give(engine, entry);
    }

    private void DropChain(TrackEntry? entry)
    {
        for (; entry is not null; entry = entry.Next) Drop(entry);
    }

    private TrackEntry NewEntry(int trackIndex, string animationName, bool loop, bool recyclable, out bool known)
    {
        var clip = animationName is null ? null : Data.FindAnimation(animationName);
        known = clip is not null && trackIndex >= 0;
        if (!known)
        {
            string key = trackIndex < 0 ? $"track {trackIndex}" : animationName ?? "";
            if ((reportedMissing ??= new HashSet<string>(StringComparer.Ordinal)).Add(key))
            {
                Report(trackIndex < 0
                    ? $"Skeleton '{Data.Name}': there is no track {trackIndex}."
                    : $"Skeleton '{Data.Name}' has no animation '{animationName}'.");
            }
        }
        var animation = clip ?? new SkeletonClip(animationName ?? "", 0f);
        var entry = recyclable && SpareEntries.Take(engine) is { } spare
            ? spare.Reuse(Math.Max(trackIndex, 0), animation, loop)
            : new TrackEntry(Math.Max(trackIndex, 0), animation, loop) { Recyclable = recyclable };
        entry.BornInUpdate = updating ? updateSerial : 0;
        return entry;
    }

    private void EnsureTrack(int trackIndex)
    {
        while (tracks.Count <= trackIndex) tracks.Add(null);
    }

    private void Report(string message) => engine?.Log.Error(message);
}

/// <summary>
/// Entries of <see cref="AnimationState.Play"/> and <see cref="AnimationState.Queue"/> that have left their
/// track, shared by every skeleton of one engine (a worm's first appearance on a seed reuses another seed's
/// entries). An entry serves again only in a later frame than the one it left its track in, so whatever
/// was still walking it in that frame never sees it change.
/// </summary>
internal sealed class SpareEntries
{
    private readonly Queue<TrackEntry> spares = new(16);

    public static void Give(GameEngine? engine, TrackEntry entry)
    {
        if (engine is null) return; // posed by hand, outside any engine: nothing to time its reuse by
        entry.LeftInFrame = engine.Time.FrameCount;
        Of(engine).spares.Enqueue(entry);
    }

    private static readonly SkeletonClip Unplayed = new("", 0f);

    public const int MostStocked = 64;

    /// <summary>Spares waiting (tests read it).</summary>
    public int Count => spares.Count;

    /// <summary>
    /// Adds <paramref name="count"/> entries ready at once: a skeleton brings its own when it is built (at a
    /// level's start), so the first time it plays in the middle of play (a worm out while the game is
    /// paused, which keeps its entry) the pool has one. Stocking stops at <see cref="MostStocked"/> spares, so
    /// scene after scene of new skeletons never grows the pool.
    /// </summary>
    public static void Stock(GameEngine engine, int count)
    {
        var spares = Of(engine).spares;
        for (int i = 0; i < count && spares.Count < MostStocked; i++) spares.Enqueue(new TrackEntry(0, Unplayed, false) { Recyclable = true, LeftInFrame = long.MinValue });
        // and room for the entries its skeletons give back, made now rather than when the queue fills in play
        spares.EnsureCapacity(spares.Count * 2 + 32);
    }

    /// <summary>The oldest spare that left its track before this frame, or null.</summary>
    public static TrackEntry? Take(GameEngine? engine)
    {
        if (engine is null) return null;
        var spares = Of(engine).spares;
        if (spares.Count == 0 || spares.Peek().LeftInFrame >= engine.Time.FrameCount) return null;
        return spares.Dequeue();
    }

    private static SpareEntries Of(GameEngine engine) => engine.Services.GetOrAdd(static _ => new SpareEntries());
}
