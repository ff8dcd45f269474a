namespace Grainhop.Diagnostics;

/// <summary>
/// The check of a player's level: the careful bot and the person each play it once on every clock second's
/// layout, each run in a headless unseen game of its own (as <see cref="LevelMeasure"/> plays the table), on
/// worker threads that leave one core to the game; the bot's wins give the star times by the game's rule.
/// </summary>
public sealed class LevelTrial : ILevelTrial
{
    /// <summary>Game seconds a run may take before it counts as lost.</summary>
    public const float MaxSeconds = 120f;

    /// <summary>Registers the trial in <paramref name="engine"/>, for the workshop's check before a level is saved.</summary>
    public static void Install(GameEngine engine) => engine.Services.Add<ILevelTrial>(new LevelTrial());

    /// <summary>The person who checks a player's level (the one line to change for another person).</summary>
    private static AutoPlayer Person(HeadlessHost host) => AutoPlayer.AsPerson(host, MaxSeconds);

    private static AutoPlayer Bot(HeadlessHost host) => new(host) { MaxSeconds = MaxSeconds };

    public int Workers { get; init; } = Math.Max(1, Environment.ProcessorCount - 1);

    TrialResult ILevelTrial.Play(LevelValues level, Action<float> progress, CancellationToken cancel) => Play(level, progress, cancel);

    internal TrialResult Play(LevelValues level, Action<float>? progress, CancellationToken cancel)
    {
        var seconds = LevelMeasure.AllSeconds;
        var bot = new AutoPlayResult[seconds.Count];
        var person = new AutoPlayResult[seconds.Count];
        int done = 0, total = 2 * seconds.Count;
        var options = new ParallelOptions { MaxDegreeOfParallelism = Workers, CancellationToken = cancel };
        Parallel.For(0, total, options, job =>
        {
            cancel.ThrowIfCancellationRequested();
            bool asPerson = job % 2 == 1;
            int s = job / 2;
            var game = HeadlessGame.WithGuest(level, seconds[s], unseen: true);
            game.PressPlay();
            var player = asPerson ? Person(game.Host) : Bot(game.Host);
            (asPerson ? person : bot)[s] = player.PlayLevel();
            progress?.Invoke(Interlocked.Increment(ref done) / (float)total);
        });
        var botRuns = new LevelRuns(0, bot);
        var personRuns = new LevelRuns(0, person);
        var score = new TrialScore(seconds.Count, botRuns.WinTimes.Count, personRuns.WinTimes.Count);
        return new TrialResult(score, StarTimeRule.From(botRuns));
    }
}
