namespace Grainhop.Diagnostics;

/// <summary>
/// The check of a player's level: the careful bot and the person each play it once on every clock second's
/// layout, each run in a headless unseen game of its own (as <see cref="LevelMeasure"/> plays the table), on
/// worker threads that leave one core to the game; the bot's and the person's wins give the star times by
/// the game's rule, as they give the table's.
/// </summary>
public sealed class LevelTrial : ILevelTrial
{
    /// <summary>Game seconds a run may take before it counts as lost.</summary>
    public const float MaxSeconds = 120f;

    /// <summary>Registers the trial in <paramref name="engine"/>, for the workshop's check before a level is saved.</summary>
    public static void Install(GameEngine engine) => engine.Services.Add<ILevelTrial>(new LevelTrial());

    /// <summary>
    /// The person who checks a player's level: a practised hand, the one the table's star times are earned
    /// with, replaying the run in new copies of the same game to foresee it.
    /// </summary>
    private static AutoPlayResult PlayAsPerson(LevelValues level, int clockSecond) =>
        new HandTimedPerson(() => HandTimedPerson.Started(HeadlessGame.WithGuest(level, clockSecond, unseen: true)),
            StarTimeRule.PersonHand, HandTimedPerson.AttemptSeed(-1, clockSecond)) { MaxSeconds = MaxSeconds }.Play();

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
            if (asPerson) person[s] = PlayAsPerson(level, seconds[s]);
            else
            {
                var game = HeadlessGame.WithGuest(level, seconds[s], unseen: true);
                game.PressPlay();
                bot[s] = Bot(game.Host).PlayLevel();
            }
            progress?.Invoke(Interlocked.Increment(ref done) / (float)total);
        });
        var botRuns = new LevelRuns(0, bot);
        var personRuns = new LevelRuns(0, person);
        var score = new TrialScore(seconds.Count, botRuns.WinTimes.Count, personRuns.WinTimes.Count);
        return new TrialResult(score, StarTimeRule.From(botRuns, personRuns));
    }
}
