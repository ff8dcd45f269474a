namespace Grainhop.Content.Diagnostics;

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

    public void Build()
    {
        var driver = new GameObject("MenuShot").AddComponent<MenuShotDriver>();
        driver.opens = Opens;
    }

    private sealed class MenuShotDriver : Behaviour
    {
        public RestartType opens;

        protected override void Start()
        {
            var stars = new System.Text.StringBuilder();
            for (int i = 0; i < LastUnlocked; i++) stars.Append((char)('1' + (i * 7 % 3)));
            SavedKeys.Stars.Write(stars.ToString());
            SavedKeys.LastLevelUnlocked.Write(LastUnlocked);
            SavedKeys.CurrentLevelNumber.Write(LastUnlocked);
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

public sealed class SkinsShotScene : MenuShotScene
{
    public override string Name => "Shot.Skins";

    protected override RestartType Opens => RestartType.RT_Skins;
}
