namespace Grainhop.Diagnostics;

/// <summary>
/// "AutoPlayFeeding": the Feeding scene with a player of its own, for looking at a run in the window. It
/// feeds every chick it can by the auto-player's aim through the third level, then misses on purpose, so
/// the result panel opens (a record on a fresh data folder, the best score shown on a second run).
/// </summary>
public sealed class FeedingAutoPlayScene : IDiagnosticScene
{
    public string Name => "AutoPlayFeeding";

    public void Build(GameEngine engine)
    {
        FeedingScene.Build(engine);
        new GameObject(engine, "FeedingDriver").AddComponent<FeedingDriver>();
    }
}

/// <summary>Shoots where the auto-player would, and misses once the run has reached <see cref="missFromLevel"/>.</summary>
public sealed class FeedingDriver : Behaviour
{
    public int missFromLevel = 3;
    public int seed = 3;
    private readonly Dictionary<Chick, float> served = new();
    private float clock;
    private float lastShot;
    [NotCopied] private Feeding? feeding;

    // Awake runs before the Feeding manager's first frame, so the run's draws follow the seed.
    protected override void Awake() => Random.InitState(seed);

    protected override void Update()
    {
        clock += Time.DeltaTime;
        if (!feeding) feeding = FindObjectOfType<Feeding>();
        if (!feeding || feeding.IsPaused() || clock - lastShot < 0.15f) return;
        if (feeding.currentLevel >= missFromLevel)
        {
            if (FeedingAutoPlayer.Target(feeding, -0.5f) is null && clock - lastShot > 1.5f) Fire(feeding);
            return;
        }
        var target = FeedingAutoPlayer.Target(feeding, 0.12f);
        if (target is null || (served.TryGetValue(target, out float until) && until > clock)) return;
        served[target] = clock + 1f;
        Fire(feeding);
    }

    private void Fire(Feeding feeding)
    {
        lastShot = clock;
        feeding.Shoot();
    }
}
