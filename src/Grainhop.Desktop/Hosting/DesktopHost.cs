using Raylib_cs;

namespace Grainhop.Desktop.Hosting;

/// <summary>
/// Runs a game in a window: per window frame, input → the engine's ticks due by the frame's time, the last
/// of which draws the world through the cameras and the canvases between the last two ticks → present,
/// until the window is closed or the options end the run.
/// </summary>
public static class DesktopHost
{
    /// <summary>Runs until the window closes; returns the process exit code.</summary>
    /// <param name="install">Registers the game's scenes and resources into the new engine.</param>
    /// <param name="windowMemory">Keeps the window's placement between runs; not used when the options give a size.</param>
    /// <param name="windowOpen">
    /// Called once the window is open, before the renderer readies its pages and its font: work the game can
    /// start on workers meanwhile (it then competes with neither the store's opening nor the window's).
    /// </param>
    public static int Run(DesktopOptions options, Action<GameEngine> install, IWindowMemory? windowMemory = null, Action? windowOpen = null) =>
        Run(options, install, probe: null, windowMemory, windowOpen);

    /// <summary>The same run with a probe that sees every pass of the loop (benchmarks; no vsync then).</summary>
    internal static int Run(DesktopOptions options, Action<GameEngine> install, IFrameProbe? probe, IWindowMemory? windowMemory = null, Action? windowOpen = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(install);
        NativeHeap.GiveLargeBlocksBack();
        // what a killed first start left half written is swept away while the game starts, and SQLite loads
        _ = Task.Run(() => CacheFiles.SweepLeftovers(CacheFiles.Default));
        _ = Task.Run(SqliteSettingsStore.WarmUp);
        string? dataFolder = SettingsStoreFactory.ResolveDataFolder(options.DataDir);
        using var storage = SettingsStoreFactory.Create(dataFolder, message => Console.Error.WriteLine($"[warning] {message}"));
        var engine = new GameEngine(storage.Store);
        engine.Services.Add(storage.Health);
        if (dataFolder is not null) engine.Services.Add(new DataFolder(dataFolder));
        if (options.LevelsDir is { } levels) engine.Services.Add(new PackFolder(Path.GetFullPath(levels)));
        engine.Services.Add<IDesktopShell>(new XdgDesktopShell());
        var pace = new FramePace();
        engine.Services.Add(pace);
        engine.Services.Add(new StartupWork());
        engine.Log.Sink = WriteLog;
        if (options.Headless) return HeadlessRun.Run(engine, options, install, LoadFirstScene);
        // a fixed frame time is a test's or a tool's: step exactly by it, as a headless run does
        if (options.FixedDeltaTime is not null) engine.Time.MaximumDeltaTime = float.MaxValue;
        engine.Blend.On = true; // the window draws between ticks

        // an exact size is a test's or a tool's: it neither follows nor changes the player's window
        if (options.Window is not null || options.Fullscreen) windowMemory = null;
        WindowPlacement? lastPlacement = null;
        if (windowMemory is not null) lastPlacement = windowMemory.Recall(engine.Settings);
        // the font's file and glyph cache are read on a worker while the window opens
        string? cacheFolder = Grainhop.Engine.Storage.CacheFiles.Default;
        var fontReading = FontCache.StartReading(FontCache.ShippedFontPath, cacheFolder);
        using var window = GameWindow.Open(options.Window, vsync: probe is null, last: lastPlacement, fullscreen: options.Fullscreen);
        windowOpen?.Invoke();
        var (width, height) = GameWindow.PixelSize;
        engine.Screen.SetSize(width, height);
        pace.DisplayRate = GameWindow.DisplayRate;

        using var renderer = new FrameRenderer(engine, FontCache.ShippedFontPath, cacheFolder, fontReading);
        var audio = RaylibAudioBackend.TryOpen(message => engine.Log.Info(message));
        try
        {
            renderer.Initialize();
            engine.Services.Add<IRenderService>(renderer);
            AudioSystem.Of(engine).Backend = audio;
            install(engine);
            if (!LoadFirstScene(engine, options.Scene)) return 2;
            // a benchmark's probe and a fixed frame time (tests, tools) step as fast as the frames go
            var pacer = probe is null && options.FixedDeltaTime is null ? new FramePacer() : null;
            new FrameLoop(engine, renderer, options, probe, window, windowMemory, pacer, audio).Run();
            if (options.DumpStatePath is { } dump) File.WriteAllText(dump, SceneStateDump.Write(engine));
            return 0;
        }
        finally
        {
            window.TrackPlacement(now: true);
            windowMemory?.Remember(engine.Settings, window.Placement);
            engine.Settings.Save();
            audio?.Dispose();
            if (PeakMemory.Kilobytes() is { } peak) engine.Log.Info($"Peak memory {peak / 1024} MiB");
        }
    }

    /// <summary>The game's font rasterized into <paramref name="folder"/> as a glyph cache entry (a release build's premade files); needs no window.</summary>
    public static void PremakeFont(string folder) => FontCache.PremakeInto(folder);

    private static bool LoadFirstScene(GameEngine engine, string? scene)
    {
        if (scene is not null)
        {
            if (!engine.Scenes.IsRegistered(scene))
            {
                Console.Error.WriteLine($"No scene is registered as '{scene}'.");
                return false;
            }
            engine.Scenes.LoadNow(scene);
        }
        else if (engine.Scenes.SceneCount > 0)
        {
            engine.Scenes.LoadNow(0);
        }
        return true;
    }

    private static void WriteLog(LogEntry e)
    {
        var writer = e.Level >= LogLevel.Warning ? Console.Error : Console.Out;
        writer.WriteLine($"[{e.Level.ToString().ToLowerInvariant()}] {e.Message}");
    }

    /// <summary>The per-frame loop, holding what its render callback needs so no frame allocates.</summary>
    private sealed class FrameLoop
    {
        private readonly GameEngine engine;
        private readonly FrameRenderer renderer;
        private readonly DesktopOptions options;
        private readonly IFrameProbe? probe;
        private readonly GameWindow window;
        private readonly IWindowMemory? windowMemory;
        private WindowPlacement remembered;
        private readonly InputReader input = new();
        private readonly WindowFocus focus = new();
        private readonly X11AwayWatcher? away = X11AwayWatcher.TryOpen();
        private readonly Action render;
        private readonly FramePacer? pacer;
        private readonly FramePace pace;
        private readonly Action? feedAudio;
        private int width, height;
        private bool renderFailed;
        private bool? vsync;
        private double lastCpu;
        private readonly Func<bool> pressWaiting;

        public FrameLoop(GameEngine engine, FrameRenderer renderer, DesktopOptions options, IFrameProbe? probe, GameWindow window, IWindowMemory? windowMemory,
            FramePacer? pacer, RaylibAudioBackend? audio)
        {
            this.pacer = pacer;
            pace = engine.Services.Find<FramePace>() ?? new FramePace();
            feedAudio = audio is null ? null : audio.FeedLoops;
            this.window = window;
            this.windowMemory = windowMemory;
            this.engine = engine;
            this.renderer = renderer;
            this.options = options;
            this.probe = probe;
            render = Render;
            pressWaiting = () => input.HasPressWaiting;
        }

        public void Run()
        {
            int frame = 0;
            int? last = options.LastFrame;
            Scene? shownScene = null;
            while (!GameWindow.CloseRequested)
            {
                probe?.FrameStarting(engine);
                window.TrackPlacement();
                RememberPlacement();
                bool minimized = GameWindow.IsMinimized;
                // a minimise and restore (or a focus loss) within one poll still counts as the player leaving
                bool left = away?.TakeLeft() ?? false;
                engine.Focus.Set(focus.HasFocus() && !left, minimized);
                if (minimized)
                {
                    // nothing advances while the window is hidden: no engine frame, only the window's events
                    Raylib.PollInputEvents();
                    FramePacer.Wait(MinimizedPollSeconds, null);
                    continue;
                }
                (width, height) = GameWindow.PixelSize;
                engine.Screen.SetSize(width, height);
                input.Read(engine.Input, Math.Max(width, 1), Math.Max(height, 1));
                window.HandleFullscreenKeys(engine.Input);
                float dt = options.FixedDeltaTime ?? Raylib.GetFrameTime();

                probe?.EngineFrameStarting();
                Raylib.BeginDrawing();
                frame++;
                presented = false;
                drawnScene = null;
                screenshotDue = frame == options.ScreenshotAfter;
                engine.RunFrame(dt, render);
                if (!presented)
                {
                    probe?.Presenting();
                    Raylib.EndDrawing();
                    presentedAt = StartupClock.MillisecondsSinceProcessStart();
                }
                if (drawnScene is not null && drawnScene != shownScene)
                {
                    // The first frame that draws each scene (one loaded during the frame's ticks is drawn by
                    // that frame), timed from the process start (start-up cost).
                    shownScene = drawnScene;
                    engine.Log.Info($"Frame {frame}: '{shownScene.Name}' on screen {presentedAt:F0} ms after start");
                }

                probe?.FrameEnded(renderer);
                if (frame >= last) break;
                GiveStartupSpaceBack();
                Pace();
            }
            engine.Log.Info($"Frame {frame}: the run ends {StartupClock.MillisecondsSinceProcessStart():F0} ms after start");
            input.Dispose();
            away?.Dispose();
        }

        private bool startupSpaceGiven;

        /// <summary>
        /// Once the start's worker threads are done, one full compacting collection gives back to the system
        /// what they left behind (painted pages, rendered clips, checked entries): otherwise no collection
        /// would run for the rest of a quiet session, and the space would stay the process's.
        /// </summary>
        private void GiveStartupSpaceBack()
        {
            if (startupSpaceGiven || engine.Services.Find<StartupWork>() is not { IsDone: true }) return;
            startupSpaceGiven = true;
            System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }

        /// <summary>How often a minimised window looks for the player's return (it draws nothing meanwhile).</summary>
        private const double MinimizedPollSeconds = 0.1;

        /// <summary>Waits as long as the frame limiter says, feeding the music meanwhile; vsync follows the player's choice.</summary>
        private void Pace()
        {
            var need = pace.TakeNeed();
            if (pacer is null) return;
            bool wantVsync = pace.Choice == FramePace.FollowDisplay;
            if (vsync != wantVsync)
            {
                vsync = wantVsync;
                GameWindow.SetVsync(wantVsync);
                engine.Log.Info($"Frame limiter: {pace.FullRate} frames a second in play, vsync {(wantVsync ? "on" : "off")}");
            }
            // what the frame and the wait before it cost the process (the software GL's threads draw it meanwhile)
            double cpu = Environment.CpuUsage.TotalTime.TotalSeconds;
            if (lastCpu > 0) pacer.Cost(cpu - lastCpu);
            lastCpu = cpu;
            double wait = pacer.Plan(FramePacer.Now(), need, input.SawActivity, engine.Focus.IsAway, pace.FullRate);
            // a press ends the wait, but not one made in another window while ours is in the background
            if (wait > 0) FramePacer.Wait(wait, feedAudio, engine.Focus.IsAway ? null : pressWaiting);
        }

        /// <summary>A moved or resized window is written to the progress at once, so the next save keeps it.</summary>
        private void RememberPlacement()
        {
            if (windowMemory is null || window.Placement == remembered) return;
            remembered = window.Placement;
            windowMemory.Remember(engine.Settings, remembered);
        }

        private bool presented;
        private bool screenshotDue;
        private Scene? drawnScene;
        private double presentedAt;

        /// <summary>
        /// Draws and presents the frame. Presenting here, before the frame's end (destroys, scene loads),
        /// puts a finished picture on screen before a scene load's work begins.
        /// </summary>
        private void Render()
        {
            drawnScene = engine.Scenes.Active;
            Draw();
            if (screenshotDue && options.ScreenshotPath is { } path) SaveScreenshot(path);
            probe?.Presenting();
            Raylib.EndDrawing();
            presented = true;
            presentedAt = StartupClock.MillisecondsSinceProcessStart();
        }

        private void Draw()
        {
            try
            {
                probe?.DrawStarting();
                renderer.DrawFrame(width, height);
                probe?.DrawEnded();
            }
            catch (Exception e) when (!renderFailed)
            {
                // keep the game running; one report is enough to find the fault
                renderFailed = true;
                engine.Log.Error($"Drawing the frame failed: {e}");
            }
            catch (Exception)
            {
            }
        }

        private void SaveScreenshot(string path)
        {
            var picture = renderer.ReadWindow(width, height);
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, PngEncoder.Encode(picture, withAlpha: false));
        }
    }
}

/// <summary>What a benchmark sees of each pass of the host's loop.</summary>
internal interface IFrameProbe
{
    void FrameStarting(GameEngine engine);

    /// <summary>The host has read the window and the input; the engine frame begins.</summary>
    void EngineFrameStarting();

    /// <summary>The engine hands over to the renderer (world, canvases, their GL submission).</summary>
    void DrawStarting();

    void DrawEnded();

    /// <summary>The frame's own work is done; the picture is about to be presented.</summary>
    void Presenting();

    /// <summary>After the frame was presented; the renderer's batch and texts hold the frame's counts.</summary>
    void FrameEnded(FrameRenderer renderer);
}

/// <summary>How long the process has run, for the start-up figures in the log.</summary>
internal static class StartupClock
{
    // The process's age is read once; later readings add the monotonic time since then, so a frame reads
    // the clock without asking the system about the process (which allocates).
    private static readonly double AgeAtFirstUse = ProcessAge();
    private static readonly long FirstUse = System.Diagnostics.Stopwatch.GetTimestamp();

    public static double MillisecondsSinceProcessStart()
    {
        return AgeAtFirstUse + System.Diagnostics.Stopwatch.GetElapsedTime(FirstUse).TotalMilliseconds;
    }

    private static double ProcessAge()
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
#pragma warning disable RS0030 // a wall-clock reading of the process's own age; nothing in the game depends on it
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
#pragma warning restore RS0030
    }
}
