namespace Grainhop.Game.Replays;

/// <summary>
/// Plays a replay's taps and stops back into an attempt: a tap in each tick the replay tapped, a stop at the
/// end of each tick it stopped, and, once the attempt ends, how it ended.
/// </summary>
public sealed class ReplayPlayback
{
    private int nextTap, nextStop;

    public ReplayPlayback(Replay replay) => Replay = replay;

    public Replay Replay { get; }

    /// <summary>How the attempt played back ended; none while it plays.</summary>
    public ReplayEnd? Ended { get; set; }

    /// <summary>Whether the replay tapped in the attempt's tick <paramref name="tick"/> (asked once per tick, in order).</summary>
    public bool TapsAt(int tick)
    {
        var taps = Replay.Taps;
        while (nextTap < taps.Count && taps[nextTap] < tick) nextTap++;
        if (nextTap >= taps.Count || taps[nextTap] != tick) return false;
        nextTap++;
        return true;
    }

    /// <summary>The replay's next stop at the end of tick <paramref name="tick"/>, if any; several in one tick come one by one.</summary>
    public StopKind? StopAt(int tick)
    {
        var stops = Replay.Stops;
        while (nextStop < stops.Count && stops[nextStop].Tick < tick) nextStop++;
        if (nextStop >= stops.Count || stops[nextStop].Tick != tick) return null;
        return stops[nextStop++].Kind;
    }
}
