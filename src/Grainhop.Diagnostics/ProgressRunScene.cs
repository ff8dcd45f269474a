using System.Globalization;

namespace Grainhop.Diagnostics;

/// <summary>
/// "ProgressRun": the main scene with a player who keeps getting things, round after round: coins earned, a
/// bird unlocked, coins spent, a bird chosen, the daily bonus claimed (the bonus clock put a day on first), a
/// progress snapshot imported, a Feeding run ended on a new record, and a Football run that beat its best,
/// lost. Right after each, with no save of its
/// own, it prints "got KEY VALUE NEXT" (NEXT: the key the following step writes) on standard output: the
/// kill tool checks that the store holds every key's last reported value but the one being changed.
/// </summary>
public sealed class ProgressRunScene : IDiagnosticScene
{
    public const string SceneName = "ProgressRun";

    public string Name => SceneName;

    public void Build(GameEngine engine)
    {
        MainScene.Build(engine);
        var driver = new GameObject(engine, "ProgressRunDriver").AddComponent<ProgressRunDriver>();
        EngineObject.DontDestroyOnLoad(driver.GameObject);
    }
}

/// <summary>Gets one thing every tenth of a second, and ends a Feeding and a Football run on a record every round.</summary>
public sealed class ProgressRunDriver : Behaviour
{
    private const float StepEvery = 0.1f;
    private static readonly TimeSpan RealPause = TimeSpan.FromMilliseconds(20);

    /// <summary>The key each step writes, in the order of the round; no two neighbours write the same key.</summary>
    private static readonly string[] StepKeys =
    [
        SavedKeys.Coins.Name, "skinUnlocked", SavedKeys.Coins.Name, SavedKeys.CurrentSkin.Name,
        SavedKeys.BonusClock.Name, SavedKeys.LastLevelUnlocked.Name, SavedKeys.FeedingScore.Name, SavedKeys.FootballScore.Name,
    ];

    private float wait;
    private int step;
    private int round;
    private bool feedingAsked;
    private bool footballAsked;

    protected override void Update()
    {
        wait -= Time.UnscaledDeltaTime;
        if (wait > 0f) return;
        if (StepKeys[step] == SavedKeys.FeedingScore.Name)
        {
            if (!FeedingRecord()) return;
        }
        else if (StepKeys[step] == SavedKeys.FootballScore.Name)
        {
            if (!FootballRecord()) return;
        }
        else
        {
            if (FindObjectOfType<Curtain>() is not { } curtain || !curtain || curtain.IsDown) return;
            var (key, value) = Get(step);
            Report(key, value);
        }
        wait = StepEvery;
        step = (step + 1) % StepKeys.Length;
        if (step == 0) round++;
    }

    private (string Key, string Value) Get(int n)
    {
        var main = Services.Get<MainManager>();
        var skins = Services.Get<SkinManager>();
        var online = Services.Get<OnlineManager>();
        switch (n)
        {
            case 0:
                main.CoinsEarned(3);
                return (SavedKeys.Coins.Name, Text(main.GetCoins()));
            case 1:
                int bird = 1 + round % (SavedKeys.SkinCount - 1);
                skins.UnlockSkin(bird);
                return (SavedKeys.SkinUnlocked[bird].Name, "1");
            case 2:
                main.CoinsSpent(1);
                return (SavedKeys.Coins.Name, Text(main.GetCoins()));
            case 3:
                skins.SetCurrentSkin(round % SavedKeys.SkinCount);
                return (SavedKeys.CurrentSkin.Name, Text(round % SavedKeys.SkinCount));
            case 4:
                // A day and more has gone by (more again after a start that found the clock behind the last claim).
                for (int days = 0; days < 1000 && online.GetRewardSize() == 0; days++) online.bonusNow += OnlineManager.ClaimInterval;
                online.ClaimBonus();
                return (SavedKeys.BonusClock.Name, SavedKeys.BonusClock.Read(Settings));
            default:
                int level = 1 + round % (LevelProgress.LevelCount - 1);
                // The unlock only grows when stores are merged, so the import names a level past the stored one.
                level = Math.Max(level, SavedKeys.LastLevelUnlocked.Read(Settings) + 1);
                level = Math.Min(level, LevelProgress.LevelCount - 1);
                online.ImportSnapshot(System.Text.Encoding.UTF8.GetBytes("int,lastLevelUnlocked," + Text(level)));
                return (SavedKeys.LastLevelUnlocked.Name, Text(SavedKeys.LastLevelUnlocked.Read(Settings)));
        }
    }

    /// <summary>Goes to Feeding, misses at once with a score above the best, reports it and comes back; true when done.</summary>
    private bool FeedingRecord()
    {
        var feeding = FindObjectOfType<Grainhop.Game.FeedingMode.Feeding>();
        if (!feeding)
        {
            if (feedingAsked || FindObjectOfType<Curtain>() is not { } curtain || !curtain || curtain.IsDown) return false;
            feedingAsked = true;
            Services.Get<MainManager>().Restart(RestartType.Feeding);
            return false;
        }
        if (feeding!.finalScreen && feeding.finalScreen.GameObject.ActiveInHierarchy)
        {
            Report(SavedKeys.FeedingScore.Name, Text(SavedKeys.FeedingScore.Read(Settings)));
            feedingAsked = false;
            Services.Get<MainManager>().Restart(RestartType.None);
            return true;
        }
        if (!feeding.isFailed && !feeding.IsPaused() && feeding.bullets.Count > 0 && feeding.bullets[0])
        {
            feeding.score = Math.Max(0, SavedKeys.FeedingScore.Read(Settings)) + 1;
            feeding.BorderHit(feeding.bullets[0]);
        }
        return false;
    }

    /// <summary>
    /// Goes to Football, kicks off, makes the first touch beat the best, swings at the air so the run is lost,
    /// reports the record once the result is up and comes back; true when done.
    /// </summary>
    private bool FootballRecord()
    {
        var football = FindObjectOfType<Football>();
        if (!football)
        {
            if (footballAsked || FindObjectOfType<Curtain>() is not { } curtain || !curtain || curtain.IsDown) return false;
            footballAsked = true;
            Services.Get<MainManager>().Restart(RestartType.Football);
            return false;
        }
        switch (football!.phase)
        {
            case FootballPhase.KickOff:
                football.Tap();
                return false;
            case FootballPhase.InPlay:
                if (football.touches == 0)
                {
                    if (!football.flight.IsFalling(football.flightTime) || !football.Reach.Holds(football.BallHeight)) return false;
                    football.score = Math.Max(0, SavedKeys.FootballScore.Read(Settings)); // the touch beats the best by one
                    football.Tap();
                }
                else if (football.flightTime > Football.DoubleTapGrace)
                {
                    football.Tap(); // the ball is rising: a swing at the air
                }
                return false;
        }
        if (!football.result || !football.result.GameObject.ActiveInHierarchy) return false;
        Report(SavedKeys.FootballScore.Name, Text(SavedKeys.FootballScore.Read(Settings)));
        footballAsked = false;
        Services.Get<MainManager>().Restart(RestartType.None);
        return true;
    }

    private void Report(string key, string value)
    {
        string next = StepKeys[(step + 1) % StepKeys.Length];
        Console.Out.WriteLine($"got {key} {value} {next}");
        Console.Out.Flush();
        // A headless run steps frames as fast as they go: a pause of real time after each step gives a kill
        // as much chance to land after one step as after another, and so to find the step that did not save.
        Thread.Sleep(RealPause);
    }

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
