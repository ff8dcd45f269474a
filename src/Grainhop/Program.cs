namespace Grainhop;

public static class Program
{
    public static int Main(string[] args)
    {
        // the release build's own step: the art, the sounds and the font's glyphs made once, beside the assemblies, for every start to read
        if (args is ["--premake", var folder])
        {
            Premake(folder);
            return 0;
        }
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
        // the pictures and sounds start on workers as soon as the window is open, while the host readies its renderer
        return DesktopHost.Run(options, Install, new SavedWindowMemory(), windowOpen: GameSetup.StartEarly);
    }

    /// <summary>Every picture and clip as cache entries in <paramref name="folder"/>, emptied first (an older build's are dead weight).</summary>
    private static void Premake(string folder)
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        var sounds = new SoundKit(folder);
        var music = sounds.MusicNames.Select(sounds.Music).ToArray();
        DesktopHost.PremakeFont(folder);
        ArtKit.PaintAllInto(folder);
        sounds.SynthesizeAllEffects(Environment.ProcessorCount);
        Task.WaitAll(music);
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
