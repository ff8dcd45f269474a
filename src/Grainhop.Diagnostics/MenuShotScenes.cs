namespace Grainhop.Diagnostics;

/// <summary>
/// Scenes that give the player some progress and open the level map or the skins shop on it: 46 levels
/// unlocked with a mix of stars, and coins enough for a few birds.
/// </summary>
public abstract class MenuShotScene : IDiagnosticScene
{
    public const int LastUnlocked = 45;
    public const int Coins = 1200;

    public abstract string Name { get; }

    protected abstract RestartType Opens { get; }

    /// <summary>How many levels the progress unlocks.</summary>
    protected virtual int Unlocked => LastUnlocked;

    /// <summary>A step once the panel is open and its curtain has lifted.</summary>
    protected virtual void Then(GameEngine engine) { }

    public void Build(GameEngine engine)
    {
        var driver = new GameObject(engine, "MenuShot").AddComponent<MenuShotDriver>();
        driver.opens = Opens;
        driver.unlocked = Unlocked;
        driver.then = Then;
    }

    private sealed class MenuShotDriver : Behaviour
    {
        private const float ThenAfter = 1.2f;

        public RestartType opens;
        public int unlocked = LastUnlocked;
        public Action<GameEngine> then = _ => { };
        private float sinceLoad;
        private bool followed;
        [NotCopied] private LevelFlow? flow;

        protected override void Update()
        {
            if (followed) return;
            if (!flow) flow = FindObjectOfType<LevelFlow>();
            if (!flow) return;
            sinceLoad += Time.DeltaTime;
            if (sinceLoad < ThenAfter) return;
            followed = true;
            then(Engine);
        }

        protected override void Start()
        {
            DontDestroyOnLoad(GameObject);
            var stars = new System.Text.StringBuilder();
            for (int i = 0; i < unlocked; i++) stars.Append((char)('1' + (i * 7 % 3)));
            SavedKeys.Stars.Write(Settings, stars.ToString());
            SavedKeys.LastLevelUnlocked.Write(Settings, unlocked);
            SavedKeys.CurrentLevelNumber.Write(Settings, unlocked);
            SavedKeys.Update04Shown.Write(Settings, 1);
            SavedKeys.Coins.Write(Settings, Coins);
            Settings.Save();
            // what the bootstrap would have made: a shot starts the main scene straight away
            GameManagers.Create(Engine);
            Services.Get<MainManager>().currentRestartType = opens;
            Engine.Scenes.LoadScene(SceneNames.Main);
        }
    }
}

public sealed class LevelMapShotScene : MenuShotScene
{
    public override string Name => "Shot.LevelMap";

    protected override RestartType Opens => RestartType.Levels;
}

/// <summary>The map further on, in the blackberry block, where the slice comes back among its levels.</summary>
public sealed class LaterLevelMapShotScene : MenuShotScene
{
    public override string Name => "Shot.LevelMapLater";

    protected override RestartType Opens => RestartType.Levels;

    protected override int Unlocked => 70;
}

/// <summary>The map with level 41's card open: its history (nine runs, three wins, fails on bad seeds, a shell and an insect) and the ways to play it.</summary>
public sealed class LevelCardShotScene : MenuShotScene
{
    private const int Card = 40;

    public override string Name => "Shot.LevelCard";

    protected override RestartType Opens => RestartType.Levels;

    protected override void Then(GameEngine engine)
    {
        var history = LevelHistory.None;
        for (int i = 0; i < 9; i++) history = history.WithAttempt();
        history = history.WithWin(14.6f).WithWin(11.25f).WithWin(12.8f).WithFail(FailCause.BadSeed).WithFail(FailCause.BadSeed)
            .WithFail(FailCause.BadSeed).WithFail(FailCause.ShutShell).WithFail(FailCause.BadInsect);
        SavedKeys.LevelHistories[Card].Write(engine.Settings, history);
        engine.FindObjectOfType<LevelScreen>()!.OnLevelClicked(Card);
        engine.Log.Info($"Level card open at frame {engine.Time.FrameCount}");
    }
}

public sealed class SkinsShotScene : MenuShotScene
{
    public override string Name => "Shot.Skins";

    protected override RestartType Opens => RestartType.Skins;
}
