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

    public void Build(GameEngine engine)
    {
        var driver = new GameObject(engine, "MenuShot").AddComponent<MenuShotDriver>();
        driver.opens = Opens;
        driver.unlocked = Unlocked;
    }

    private sealed class MenuShotDriver : Behaviour
    {
        public RestartType opens;
        public int unlocked = LastUnlocked;

        protected override void Start()
        {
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

public sealed class SkinsShotScene : MenuShotScene
{
    public override string Name => "Shot.Skins";

    protected override RestartType Opens => RestartType.Skins;
}
