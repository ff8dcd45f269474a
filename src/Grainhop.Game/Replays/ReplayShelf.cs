namespace Grainhop.Game.Replays;

/// <summary>
/// Each level's kept replays in the saved progress: its best run (checked) and its last few attempts, won
/// or failed, newest first. A level's entry is its codes separated by spaces, the best first ("-" while it
/// has none), so it never holds more than <see cref="LastKept"/> + 1 codes of bounded length.
/// </summary>
public sealed class ReplayShelf(ISettingsStore store)
{
    /// <summary>How many of a level's last attempts are kept.</summary>
    public const int LastKept = 3;

    /// <summary>The longest entry a level can have.</summary>
    public const int MaxLength = (LastKept + 1) * (ReplayCode.MaxLength + 1);

    private const string NoBest = "-";

    /// <summary>The level's best run, if it has one.</summary>
    public Replay? Best(int level) => Read(Entry(level), 0);

    /// <summary>The level's last attempts, newest first.</summary>
    public IReadOnlyList<Replay> Last(int level)
    {
        var parts = Entry(level);
        var last = new List<Replay>();
        for (int i = 1; i < parts.Length; i++)
        {
            if (Read(parts, i) is { } r) last.Add(r);
        }
        return last;
    }

    /// <summary>The newest attempt of the level: the last kept, else its best.</summary>
    public Replay? Newest(int level) => Last(level) is [var first, ..] ? first : Best(level);

    /// <summary>Keeps a finished attempt among the level's last few (the oldest goes).</summary>
    public void KeepLast(Replay replay)
    {
        if (!replay.IsWithinBounds) return;
        var parts = Entry(replay.Level);
        var codes = new List<string> { ReplayCode.Write(replay) };
        for (int i = 1; i < parts.Length && codes.Count < LastKept; i++) codes.Add(parts[i]);
        Write(replay.Level, parts.Length > 0 ? parts[0] : NoBest, codes);
    }

    /// <summary>Keeps a checked run as the level's best.</summary>
    public void KeepBest(Replay replay)
    {
        if (!replay.IsWithinBounds) return;
        var parts = Entry(replay.Level);
        Write(replay.Level, ReplayCode.Write(replay), parts.Skip(1));
    }

    private string[] Entry(int level) => level is >= 0 and < LevelProgress.LevelCount
        ? SavedKeys.Replays[level].Read(store).Split(' ', StringSplitOptions.RemoveEmptyEntries)
        : [];

    private static Replay? Read(string[] parts, int i)
    {
        if (i >= parts.Length || parts[i] == NoBest) return null;
        return ReplayCode.TryRead(parts[i], out var replay) == ReplayCodeError.None ? replay : null;
    }

    private void Write(int level, string best, IEnumerable<string> last)
    {
        SavedKeys.Replays[level].Write(store, string.Join(' ', last.Prepend(best)));
        store.Save();
    }
}
