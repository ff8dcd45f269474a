namespace Grainhop;

public static class Program
{
    public static int Main(string[] args)
    {
        DesktopOptions options;
        try
        {
            options = DesktopOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }
        return DesktopHost.Run(options, Install, new SavedWindowMemory());
    }

    /// <summary>The game's scenes and resources, then the diagnostic scenes (after, so build index 0 stays the game's).</summary>
    public static void Install(GameEngine engine)
    {
        GameSetup.Install(engine);
        // Two copies of the game on one save folder must never take back each other's progress.
        if (engine.Settings is SqliteSettingsStore store) store.Merge = new ProgressMerge();
        DiagnosticScenes.Register(engine);
        LevelTrial.Install(engine);
    }
}
