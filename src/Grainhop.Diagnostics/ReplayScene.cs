namespace Grainhop.Diagnostics;

/// <summary>
/// "Replay": the main scene playing back the replay whose code is in the environment variable
/// <c>GRAINHOP_REPLAY</c>, as the headless check plays it (the same boot, clock and start-up fade), logging
/// "Replay ended: …" with its end; for comparing a window's run at any frame rate with a headless one.
/// </summary>
public sealed class ReplayScene : IDiagnosticScene
{
    public const string CodeVariable = "GRAINHOP_REPLAY";

    public string Name => "Replay";

    public void Build(GameEngine engine)
    {
        MainScene.Build(engine);
        new GameObject(engine, "ReplayDriver").AddComponent<ReplayDriver>();
    }
}

/// <summary>Selects the replay's level, lets the start-up fade end, plays the replay back and logs its end.</summary>
public sealed class ReplayDriver : Behaviour
{
    private const float PlayAfter = 0.5f;

    [NotCopied] private Replay? replay;
    [NotCopied] private LevelFlow? flow;
    private float clock;
    private bool started, logged;

    protected override void Awake()
    {
        Engine.Clock.Set(new DateTimeOffset(2024, 5, 1, 12, 0, 30, TimeSpan.Zero));
        var error = ReplayCode.TryRead(Engine.Environment.Get(ReplayScene.CodeVariable), out replay);
        if (replay is null)
        {
            Log.Error($"No replay to play: {error}");
            return;
        }
        SavedKeys.LastLevelUnlocked.Write(Settings, replay.Level);
        SavedKeys.CurrentLevelNumber.Write(Settings, replay.Level);
    }

    protected override void Update()
    {
        if (replay is null || logged) return;
        clock += Time.UnscaledDeltaTime;
        if (!flow) flow = FindObjectOfType<LevelFlow>();
        if (!flow) return;
        if (!started && clock >= PlayAfter)
        {
            started = true;
            flow.PlayBack(replay);
            return;
        }
        if (started && flow.playback?.Ended is { } end)
        {
            logged = true;
            Log.Info($"Replay ended: {end}");
        }
    }
}
