using System.Globalization;

namespace Grainhop.Diagnostics;

/// <summary>
/// "LevelRun": the main scene with a player that never stops: from the start screen it plays the next
/// level, pecks whenever the auto-player's rule says it is safe, and after each result goes on (or replays
/// a failed level). Each time the unlocked level grows and the store has it on disk, it prints
/// "saved LEVEL COINS" on standard output: the kill tool checks the store against those lines. Each coin
/// this copy earns prints "earned TOTAL" (its own earnings since it started), so two copies run on one
/// folder can be checked to have lost none of them.
/// </summary>
public sealed class LevelRunScene : IDiagnosticScene
{
    public string Name => "LevelRun";

    public void Build(GameEngine engine)
    {
        MainScene.Build(engine);
        var driver = new GameObject(engine, "LevelRunDriver").AddComponent<LevelRunDriver>();
        EngineObject.DontDestroyOnLoad(driver.GameObject);
    }
}

/// <summary>Plays level after level across scene loads; reports each unlock once it is saved.</summary>
public sealed class LevelRunDriver : Behaviour
{
    private const float PressAfter = 0.5f;
    private const float TapInterval = 0.15f;
    private const float ResultAfter = 1f;

    private LevelFlow? seen;
    private float sinceScene;
    private float nextPeckAt;
    private int reported = -1;
    private int earned;

    protected override void Start() => ProgressEvents.Of(Engine).CoinsChanged += (_, gain) =>
    {
        if (gain <= 0) return;
        earned += gain;
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"earned {earned}"));
        Console.Out.Flush();
    };

    protected override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        var flow = seen ? seen : FindObjectOfType<LevelFlow>();
        if (!flow) return;
        if (!ReferenceEquals(flow, seen))
        {
            seen = flow;
            sinceScene = 0f;
            nextPeckAt = 0f;
        }
        sinceScene += dt;
        ReportSavedUnlock();

        var result = FindObjectOfType<FinalScreen>();
        if (result && result!.GameObject.ActiveInHierarchy)
        {
            if (sinceScene < nextPeckAt + ResultAfter) return;
            nextPeckAt = float.MaxValue / 4f;
            if (result.isFailScreen) result.Restart();
            else result.Continue();
            return;
        }
        if (flow!.IsPaused() && !flow.GetCurrentLevel() && sinceScene >= PressAfter && nextPeckAt == 0f)
        {
            nextPeckAt = sinceScene;
            flow.Play();
            return;
        }
        if (sinceScene < nextPeckAt || !AutoPlayer.IsSafeToPeck(flow)) return;
        nextPeckAt = sinceScene + TapInterval;
        flow.pecking.Attack();
    }

    private void ReportSavedUnlock()
    {
        int unlocked = SavedKeys.LastLevelUnlocked.Read(Settings);
        if (unlocked <= reported) return;
        Settings.Save();
        if (Settings is SqliteSettingsStore store && store.HasPendingChanges) return;
        reported = unlocked;
        int coins = SavedKeys.Coins.Read(Settings);
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"saved {unlocked} {coins}"));
        Console.Out.Flush();
    }
}
