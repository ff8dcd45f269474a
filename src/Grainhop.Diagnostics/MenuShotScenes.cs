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
    protected virtual void Then() { }

    public void Build()
    {
        var driver = new GameObject("MenuShot").AddComponent<MenuShotDriver>();
        driver.opens = Opens;
        driver.unlocked = Unlocked;
        driver.then = Then;
    }

    private sealed class MenuShotDriver : Behaviour
    {
        private const float ThenAfter = 1.2f;

        public RestartType opens;
        public int unlocked = LastUnlocked;
        public Action then = () => { };
        private float sinceLoad;
        private bool followed;

        protected override void Update()
        {
            if (followed || !Gameplay.Instance) return;
            sinceLoad += Time.DeltaTime;
            if (sinceLoad < ThenAfter) return;
            followed = true;
            then();
        }

        protected override void Start()
        {
            DontDestroyOnLoad(GameObject);
            var stars = new System.Text.StringBuilder();
            for (int i = 0; i < unlocked; i++) stars.Append((char)('1' + (i * 7 % 3)));
            SavedKeys.Stars.Write(stars.ToString());
            SavedKeys.LastLevelUnlocked.Write(unlocked);
            SavedKeys.CurrentLevelNumber.Write(unlocked);
            SavedKeys.Update04Shown.Write(1);
            SavedKeys.Coins.Write(Coins);
            PlayerPrefs.Save();
            MainManager.currentRestartType = opens;
            SceneManager.LoadScene(SceneNames.Main);
        }
    }
}

public sealed class LevelMapShotScene : MenuShotScene
{
    public override string Name => "Shot.LevelMap";

    protected override RestartType Opens => RestartType.RT_Levels;
}

/// <summary>The map further on, in the blackberry block, where the slice comes back among its levels.</summary>
public sealed class LaterLevelMapShotScene : MenuShotScene
{
    public override string Name => "Shot.LevelMapLater";

    protected override RestartType Opens => RestartType.RT_Levels;

    protected override int Unlocked => 70;
}

public sealed class SkinsShotScene : MenuShotScene
{
    public override string Name => "Shot.Skins";

    protected override RestartType Opens => RestartType.RT_Skins;
}
