using System.Diagnostics;

namespace Grainhop.Diagnostics;

/// <summary>
/// "XPressPlay": the game as it starts, with a player at the keyboard of the X display: whenever a level is
/// played (not watched) and the auto-player's rule says a peck is safe, it has <c>xdotool</c> press Space,
/// so the press comes through the X server, the press watcher and the host like a person's, and the attempt
/// is kept as a replay like one. Everything else (play, Watch, the map, the settings) is left to the window's
/// own clicks. The level to reach first is unlocked from <c>GRAINHOP_LEVEL</c> (1-based, default 21).
/// </summary>
public sealed class XPressPlayScene : IDiagnosticScene
{
    public const string LevelVariable = "GRAINHOP_LEVEL";

    public string Name => "XPressPlay";

    public void Build(GameEngine engine)
    {
        MainScene.Build(engine);
        new GameObject(engine, "XPressDriver").AddComponent<XPressDriver>();
    }
}

/// <summary>Unlocks the level, then presses Space through xdotool whenever a peck is safe in play.</summary>
public sealed class XPressDriver : Behaviour
{
    private const float TapInterval = 0.2f;

    [NotCopied] private LevelFlow? flow;
    private float nextPressAt;

    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        string? asked = Engine.Environment.Get(XPressPlayScene.LevelVariable);
        int level = int.TryParse(asked, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n) ? n - 1 : 20;
        level = Math.Clamp(level, 0, LevelProgress.LevelCount - 1);
        if (SavedKeys.LastLevelUnlocked.Read(Settings) < level)
        {
            SavedKeys.LastLevelUnlocked.Write(Settings, level);
            SavedKeys.CurrentLevelNumber.Write(Settings, level);
            SavedKeys.Update04Shown.Write(Settings, 1);
            Settings.Save();
        }
    }

    protected override void Update()
    {
        if (!flow) flow = FindObjectOfType<LevelFlow>();
        if (!flow || !flow.IsRunning || flow.IsReplaying || Time.RealtimeSinceStartup < nextPressAt) return;
        if (!AutoPlayer.IsSafeToPeck(flow)) return;
        nextPressAt = Time.RealtimeSinceStartup + TapInterval;
        try
        {
            Process.Start(new ProcessStartInfo("xdotool", "key space") { UseShellExecute = false })?.Dispose();
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            Log.Error($"xdotool could not be started: {e.Message}");
        }
    }
}
