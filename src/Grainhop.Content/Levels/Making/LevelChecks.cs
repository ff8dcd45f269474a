namespace Grainhop.Content.Levels.Making;

/// <summary>
/// The player's levels waiting for their check, checked one at a time on a worker (<see cref="ILevelTrial"/>):
/// a level is saved as a draft first, so nothing is lost whatever happens to the check, and its entry is
/// replaced by the checked one when the check is done, if it is still there unchanged: playable with its star
/// times, or a draft with its score. The shelf is read again after each.
/// </summary>
internal sealed class LevelChecks
{
    private readonly ILevelTrial? trial;
    private readonly MyLevels mine;
    private readonly Action checkedOne;
    private readonly Queue<PackLevel> waiting = new();
    private readonly object gate = new();
    private PackLevel? running;
    private CancellationTokenSource? cancel;
    private float progress;

    /// <summary>Told of a check that broke (the run's log).</summary>
    public Action<Exception>? Failed { get; init; }

    public LevelChecks(ILevelTrial? trial, MyLevels mine, Action checkedOne)
    {
        this.trial = trial;
        this.mine = mine;
        this.checkedOne = checkedOne;
    }

    /// <summary>The run's checks; the player's drafts whose check never ended (the game closed during it) are checked again.</summary>
    public static LevelChecks Of(GameEngine engine) => engine.Services.GetOrAdd(static e =>
    {
        var shelf = LevelShelf.Of(e);
        var mine = MyLevels.Of(e);
        var checks = new LevelChecks(e.Services.Find<ILevelTrial>(), mine, shelf.Refresh) { Failed = x => e.Log.Error($"A level's check broke: {x}") };
        foreach (var level in mine.Levels.Where(l => l.Draft && l.Score is null)) checks.Check(level);
        return checks;
    });

    /// <summary>Whether a run can check levels at all (a run without the trial keeps them as drafts).</summary>
    public bool CanCheck => trial is not null;

    /// <summary>The level being checked and the share of its check done, or none.</summary>
    public (PackLevel Level, float Done)? Running
    {
        get
        {
            lock (gate) return running is null ? null : (running, progress);
        }
    }

    /// <summary>Whether <paramref name="entry"/> is being checked or waits for it.</summary>
    public bool Holds(PackLevel entry)
    {
        lock (gate) return ReferenceEquals(running, entry) || waiting.Any(w => ReferenceEquals(w, entry));
    }

    /// <summary>Checks <paramref name="entry"/> (already saved as a draft among the player's levels) after those before it.</summary>
    public void Check(PackLevel entry)
    {
        if (trial is null) return;
        lock (gate)
        {
            waiting.Enqueue(entry);
            if (running is null) StartNext();
        }
    }

    /// <summary>Calls off the checks of entries no longer among the player's levels (one deleted or changed).</summary>
    public void Forget(PackLevel entry)
    {
        lock (gate)
        {
            if (ReferenceEquals(running, entry)) cancel?.Cancel();
            var kept = waiting.Where(w => !ReferenceEquals(w, entry)).ToArray();
            waiting.Clear();
            foreach (var w in kept) waiting.Enqueue(w);
        }
    }

    /// <summary>Waits until every check is done (tests).</summary>
    public void Settle()
    {
        while (true)
        {
            lock (gate)
            {
                if (running is null && waiting.Count == 0) return;
            }
            Thread.Sleep(5);
        }
    }

    private void StartNext()
    {
        if (waiting.Count == 0)
        {
            running = null;
            return;
        }
        var entry = running = waiting.Dequeue();
        progress = 0f;
        var token = (cancel = new CancellationTokenSource()).Token;
        Task.Run(() => Run(entry, token));
    }

    private void Run(PackLevel entry, CancellationToken token)
    {
        try
        {
            var result = trial!.Play(entry.Values, done =>
            {
                lock (gate) progress = Math.Max(progress, done);
            }, token);
            var values = result.StarTimes is { } stars ? entry.Values with { TimeFor3Stars = stars.ThreeStars, TimeFor2Stars = stars.TwoStars } : entry.Values;
            if (mine.Replace(entry, new PackLevel(values) { Draft = !result.Playable, Score = result.Score })) checkedOne();
        }
        catch (OperationCanceledException)
        {
            // deleted or changed meanwhile: its draft stays as it is
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // a check that broke keeps the level a draft, with nothing said of its score: a save checks it again
            Failed?.Invoke(e);
        }
        finally
        {
            lock (gate) StartNext();
        }
    }
}
