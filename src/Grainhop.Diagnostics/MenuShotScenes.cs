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

    /// <summary>The level (0-based) whose card the map opens once it shows, with a history of its own; none: no card.</summary>
    protected virtual int? CardOn => null;

    public void Build(GameEngine engine)
    {
        var driver = new GameObject(engine, "MenuShot").AddComponent<MenuShotDriver>();
        driver.opens = Opens;
        driver.unlocked = Unlocked;
        driver.cardOn = CardOn ?? -1;
    }

    private sealed class MenuShotDriver : Behaviour
    {
        public RestartType opens;
        public int unlocked = LastUnlocked;
        public int cardOn = -1;
        [NotCopied] private bool loaded;

        protected override void Start()
        {
            DontDestroyOnLoad(GameObject); // kept over the load, to open the card on the map it brings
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
            if (cardOn >= 0)
            {
                var history = LevelHistory.None;
                for (int i = 0; i < 9; i++) history = history.WithAttempt();
                history = history.WithWin(14.6f).WithWin(11.25f).WithWin(12.8f).WithFail(FailCause.BadSeed).WithFail(FailCause.BadSeed)
                    .WithFail(FailCause.BadSeed).WithFail(FailCause.ShutShell).WithFail(FailCause.BadInsect);
                SavedKeys.LevelHistories[cardOn].Write(Settings, history);
            }
            Settings.Save();
            Services.Get<MainManager>().currentRestartType = opens;
            Engine.Scenes.LoadScene(SceneNames.Main);
            loaded = true;
        }

        protected override void Update()
        {
            if (!loaded || cardOn < 0) return;
            var map = FindObjectOfType<LevelScreen>();
            if (!map || !map!.GameObject.ActiveInHierarchy || !map.card) return;
            map.OnLevelClicked(cardOn);
            cardOn = -1;
            Log.Info($"Level card open at frame {Time.FrameCount}");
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
    public override string Name => "Shot.LevelCard";

    protected override RestartType Opens => RestartType.Levels;

    protected override int? CardOn => 40;
}

public sealed class SkinsShotScene : MenuShotScene
{
    public override string Name => "Shot.Skins";

    protected override RestartType Opens => RestartType.Skins;
}
