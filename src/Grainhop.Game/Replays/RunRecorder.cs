namespace Grainhop.Game.Replays;

/// <summary>Writes down an attempt as it is played: its start, its taps and stops, its end.</summary>
public sealed class RunRecorder
{
    private readonly List<int> taps = new(256);
    private readonly List<ReplayStop> stops = new();
    private long startTick;
    private int level, layout, skin;
    private ReplayEnd? end;

    /// <summary>Whether an attempt is being written down.</summary>
    public bool IsRecording { get; private set; }

    /// <summary>The attempt's tick at the engine's tick <paramref name="engineTick"/>.</summary>
    public int TickOf(long engineTick) => (int)(engineTick - startTick);

    public void Begin(int levelIndex, int layoutSeed, int skinNumber, long engineTick)
    {
        taps.Clear();
        stops.Clear();
        end = null;
        level = levelIndex;
        layout = layoutSeed;
        skin = skinNumber;
        startTick = engineTick;
        IsRecording = true;
    }

    /// <summary>A tap taken in this tick (allocates nothing while the list has room).</summary>
    public void Tap(long engineTick)
    {
        if (IsRecording && taps.Count <= Replay.MaxTaps) taps.Add(TickOf(engineTick));
    }

    public void Stop(long engineTick, StopKind kind)
    {
        if (IsRecording && stops.Count <= Replay.MaxStops) stops.Add(new ReplayStop(TickOf(engineTick), kind));
    }

    /// <summary>The attempt ended here (a fail that a revive takes back is followed by a later end).</summary>
    public void End(long engineTick, bool won, int seedsEaten, float seconds)
    {
        if (IsRecording) end = new ReplayEnd(won, TickOf(engineTick), seedsEaten, ReplayEnd.ToTime512(seconds));
    }

    /// <summary>The finished attempt as a replay (none when it never ended), and the recording stops.</summary>
    public Replay? Finish()
    {
        if (!IsRecording) return null;
        IsRecording = false;
        return end is { } e ? new Replay(level, layout, skin, taps.ToArray(), stops.ToArray(), e) : null;
    }

    /// <summary>The attempt was left before its end: nothing is kept.</summary>
    public void Abandon() => IsRecording = false;
}
