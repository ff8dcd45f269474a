namespace Grainhop.Game.Replays;

/// <summary>
/// One attempt at a level, enough to play it again tick for tick: the level, the seed its layout was drawn
/// from, the bird that played it, the ticks of its taps and stops (counted from the tick its fruit came), and
/// how it ended. The rules being fixed-step, the same replay gives the same run wherever it is played.
/// </summary>
public sealed class Replay
{
    /// <summary>The rules a replay is played under; a replay of other rules would not play the same.</summary>
    public const int RulesVersion = 1;

    /// <summary>The most taps a kept attempt holds (three minutes at six taps a second).</summary>
    public const int MaxTaps = 1080;

    /// <summary>The most pauses, resumes and revives a kept attempt holds.</summary>
    public const int MaxStops = 64;

    public Replay(int level, int layout, int skin, IReadOnlyList<int> taps, IReadOnlyList<ReplayStop> stops, ReplayEnd end)
    {
        Level = level;
        Layout = layout;
        Skin = skin;
        Taps = taps;
        Stops = stops;
        End = end;
    }

    /// <summary>The level's index (0-based).</summary>
    public int Level { get; }

    /// <summary>The seed the layout was drawn from.</summary>
    public int Layout { get; }

    /// <summary>The bird's skin number.</summary>
    public int Skin { get; }

    /// <summary>The ticks of the attempt at which a tap was taken, in order.</summary>
    public IReadOnlyList<int> Taps { get; }

    public IReadOnlyList<ReplayStop> Stops { get; }

    public ReplayEnd End { get; }

    /// <summary>Whether the replay fits the bounds of a kept attempt.</summary>
    public bool IsWithinBounds => Taps.Count <= MaxTaps && Stops.Count <= MaxStops && Level is >= 0 and < LevelProgress.LevelCount;

    /// <summary>The same replay with the end another playing of it gave.</summary>
    public Replay WithEnd(ReplayEnd end) => new(Level, Layout, Skin, Taps, Stops, end);

    /// <summary>Whether this replay's run beats <paramref name="other"/>: a win before a fail, then the shorter time.</summary>
    public bool Beats(Replay? other) =>
        other is null || (End.Won && !other.End.Won) || (End.Won == other.End.Won && End.Won && End.Time512 < other.End.Time512);
}
