namespace Grainhop.Diagnostics;

/// <summary>
/// The Football scene with a player of its own, for looking at a run in the window: it touches the ball
/// where the auto-player aims (going for goals) and, once the run reaches <see cref="FootballDriver.stopAt"/>,
/// stops touching so the ball drops and the result panel opens (a record on a fresh data folder).
/// </summary>
public class FootballAutoPlayScene : IDiagnosticScene
{
    public virtual string Name => "AutoPlayFootball";

    public void Build(GameEngine engine)
    {
        FootballScene.Build(engine);
        Configure(new GameObject(engine, "FootballDriver").AddComponent<FootballDriver>());
    }

    protected virtual void Configure(FootballDriver driver) => driver.stopAt = 40;
}

/// <summary>"Shot.FootballLesson": a run waiting for its kick-off, with the lesson on how to play.</summary>
public sealed class FootballLessonShotScene : FootballAutoPlayScene
{
    public override string Name => "Shot.FootballLesson";

    protected override void Configure(FootballDriver driver)
    {
        driver.kickOff = false;
        driver.showLesson = true;
    }
}

/// <summary>"Shot.Football": a run in play that never ends, going for goals.</summary>
public sealed class FootballPlayShotScene : FootballAutoPlayScene
{
    public override string Name => "Shot.Football";

    protected override void Configure(FootballDriver driver) => driver.stopAt = int.MaxValue;
}

/// <summary>"Shot.FootballPaused": a run paused with its menu up once it has a few points.</summary>
public sealed class FootballPausedShotScene : FootballAutoPlayScene
{
    public override string Name => "Shot.FootballPaused";

    protected override void Configure(FootballDriver driver) => driver.pauseAt = 12;
}

/// <summary>"Shot.FootballResult": a run played to a score, then lost, its result panel up.</summary>
public sealed class FootballResultShotScene : FootballAutoPlayScene
{
    public override string Name => "Shot.FootballResult";

    protected override void Configure(FootballDriver driver) => driver.stopAt = 25;
}

/// <summary>"Shot.FootballPhoto": the result of a lost run shared: its photo and the share card.</summary>
public sealed class FootballPhotoShotScene : FootballAutoPlayScene
{
    public override string Name => "Shot.FootballPhoto";

    protected override void Configure(FootballDriver driver)
    {
        driver.stopAt = 25;
        driver.share = true;
    }
}

/// <summary>Plays a Football run by the auto-player's aim with no timing error, as its scene asks.</summary>
public sealed class FootballDriver : Behaviour
{
    public int seed = 5;
    public bool kickOff = true;
    public bool showLesson;
    public int stopAt = 40;
    public int pauseAt = int.MaxValue;
    public bool share;

    private int plannedFor = -1;
    private float tapAt;
    private float clock;
    private bool shared;

    // Awake runs before the run's first frame, so its draws follow the seed.
    protected override void Awake() => Random.InitState(seed);

    protected override void Update()
    {
        var football = FindObjectOfType<Football>();
        if (!football) return;
        clock += Time.DeltaTime;
        if (showLesson && clock > 0f && football!.hud)
        {
            showLesson = false;
            football.hud.ShowRun(football.best, lesson: true);
        }
        switch (football!.phase)
        {
            case FootballPhase.KickOff:
                if (kickOff && clock > 0.6f) football.Tap();
                return;
            case FootballPhase.Over:
                if (share && !shared && football.result && football.result.GameObject.ActiveSelf && clock > 0.5f)
                {
                    shared = true;
                    football.result.SharePhoto();
                }
                return;
        }
        if (football.paused) return;
        if (football.score >= pauseAt)
        {
            football.Pause();
            return;
        }
        if (football.score >= stopAt) return; // the ball is let drop
        if (plannedFor != football.touches)
        {
            plannedFor = football.touches;
            tapAt = FootballAutoPlayer.Aim(football, 1f / 30f);
        }
        if (football.flightTime + Time.DeltaTime / 2f >= tapAt) football.Tap();
    }
}
