namespace Grainhop.Desktop.Hosting;

/// <summary>
/// The game process without a window: the same store, folder lock and scenes as a windowed run, frames
/// stepped at a fixed time as fast as they go, nothing drawn or played. Tools drive it to test the real
/// process (killing it while it saves, for one).
/// </summary>
internal static class HeadlessRun
{
    private const float DefaultFrameTime = 1f / 60f;

    public static int Run(GameEngine engine, DesktopOptions options, Action<GameEngine> install, Func<GameEngine, string?, bool> loadFirstScene)
    {
        var (width, height) = options.Window ?? (540, 960);
        engine.Screen.SetSize(width, height);
        engine.Time.MaximumDeltaTime = float.MaxValue;
        float dt = options.FixedDeltaTime ?? DefaultFrameTime;
        try
        {
            install(engine);
            if (!loadFirstScene(engine, options.Scene)) return 2;
            for (int frame = 1; options.Frames is not { } last || frame <= last; frame++)
            {
                engine.Input.ClearEdges();
                engine.RunFrame(dt, null);
            }
            if (options.DumpStatePath is { } dump) File.WriteAllText(dump, SceneStateDump.Write(engine));
            return 0;
        }
        finally
        {
            engine.Settings.Save();
        }
    }
}
