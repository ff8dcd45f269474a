/*
 * Drives a headless game with seeded random input for a set span of game time, then reports the
 * errors and how memory moved. Each pass of the loop in Run picks a tap, a key, a resize or
 * nothing, steps the game a few frames, and opens a random entry of MonkeyScreens when a jump is
 * due. Errors come from the log sink and from caught exceptions, and land in one list. The screen
 * openers share the run's generator, so level choices come from the same sequence as the input.
 */
using System.Globalization;

namespace Grainhop.Diagnostics;

/// <summary>What a monkey run saw.</summary>
public sealed record MonkeyReport(double GameMinutes, int Taps, int Keys, int Resizes, int ScreenJumps, IReadOnlyList<string> Errors,
    long ManagedBytesAtStart, long ManagedBytesAtEnd, long WorkingSetAtStart, long WorkingSetAtEnd);

/// <summary>
/// The whole game, headless, under random taps, keys and window shapes, jumping now and then to one of
/// its screens so that every screen gets its share. Any error in the game's log counts.
/// </summary>
public sealed class MonkeyRun
{
    private const float JumpEverySeconds = 20f;

    // Shapes a desktop window can take: portrait, landscape, square, very thin, tiny.
    private static readonly (int, int)[] WindowShapes =
        [(1080, 1920), (540, 960), (1920, 1080), (1024, 1024), (300, 2000), (2000, 300), (64, 64), (1366, 768), (720, 1600)];

    private static readonly Key[] Keys = [Key.Space, Key.Escape, Key.C, Key.Enter, Key.Tab, Key.Down, Key.Right];

    /// <summary>
    /// Its state carries on from one Run to the next, so a second Run continues the sequence.
    /// Adding or reordering a draw changes what a seed plays.
    /// </summary>
    private readonly RandomService random;

    public MonkeyRun(int seed) => random = new RandomService(seed);

    public MonkeyReport Run(double gameMinutes, TextWriter? progress = null)
    {
        var game = new HeadlessGame(new MemorySettingsStore());
        var host = game.Host;
        // Measured after the game is built and with a full collection, so the start figure holds
        // the game itself and not its garbage.
        long managedStart = GC.GetTotalMemory(forceFullCollection: true);
        long workingStart = Environment.WorkingSet;
        int taps = 0, keys = 0, resizes = 0, jumps = 0;
        var errors = new List<string>();
        double seconds = 0;
        host.Engine.Log.Sink = entry =>
        {
            // The clock moves only after a step, so an error logged during a step bears the time
            // at which the step began.
            if (entry.Level >= LogLevel.Error) errors.Add(string.Create(CultureInfo.InvariantCulture, $"at {seconds:0} s: {entry.Message}"));
        };
        double nextJump = JumpEverySeconds, nextReport = 600;
        // Must follow the last size set, because taps are drawn from it.
        var (width, height) = (1080, 1920);

        while (seconds < gameMinutes * 60)
        {
            // Rolls of 0 to 54 tap, 55 to 64 press a key, 65 resizes, and 66 to 99 give no input
            // and only let time pass.
            int roll = random.Range(0, 100);
            if (roll < 55)
            {
                host.Tap(random.Range(0f, width), random.Range(0f, height));
                taps++;
            }
            else if (roll < 65)
            {
                host.PressKey(Keys[random.Range(0, Keys.Length)]);
                keys++;
            }
            else if (roll < 66)
            {
                (width, height) = WindowShapes[random.Range(0, WindowShapes.Length)];
                host.Engine.Screen.SetSize(width, height);
                resizes++;
            }
            int frames = random.Range(2, 20);
            try
            {
                host.Step(frames);
            }
            catch (Exception e)
            {
                errors.Add($"at {seconds:0} s: {e}");
            }
            // Counted even when the step threw, so a game that fails in every step still reaches
            // the end of the run.
            seconds += frames * host.FrameTime;

            if (seconds >= nextJump)
            {
                // Added to the due time and not to the clock: a jump made at 20.2 s leaves the
                // next one due at 40 s, so lateness does not build up.
                nextJump += JumpEverySeconds;
                var screen = MonkeyScreens.All[random.Range(0, MonkeyScreens.All.Count)];
                try
                {
                    screen.Open(host.Engine, random);
                }
                catch (Exception e)
                {
                    errors.Add($"opening {screen.Name} at {seconds:0} s: {e}");
                }
                // Counts attempts, including openings that threw or found no panels to open.
                jumps++;
            }
            if (progress is not null && seconds >= nextReport)
            {
                nextReport += 600;
                progress.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{seconds / 60:0} game minutes, {errors.Count} errors, scene {host.Engine.Scenes.Active.Name}"));
            }
        }

        long managedEnd = GC.GetTotalMemory(forceFullCollection: true);
        return new MonkeyReport(seconds / 60, taps, keys, resizes, jumps, errors, managedStart, managedEnd, workingStart, Environment.WorkingSet);
    }
}

/// <summary>
/// The screens a monkey run jumps to, each one line: a name and how to open it from anywhere. A new scene
/// or panel is one more line here.
/// </summary>
public static class MonkeyScreens
{
    public sealed record Screen(string Name, Action<GameEngine, RandomService> Open);

    public static readonly IReadOnlyList<Screen> All =
    [
        new("start screen", (e, _) => Restart(e, RestartType.None)),
        new("skins shop", (e, _) => Restart(e, RestartType.Skins)),
        new("level map", (e, _) => Restart(e, RestartType.Levels)),
        new("a level", (e, r) => PlayLevel(e, r.Range(0, LevelProgress.LevelCount))),
        new("settings", (e, _) => OpenPanel(e, PanelNames.Settings)),
        new("modes", (e, _) => OpenPanel(e, PanelNames.Modes)),
        new("daily bonus", (e, _) => OpenPanel(e, PanelNames.DailyBonus)),
        new("update notice", (e, _) => OpenPanel(e, PanelNames.UpdateScreen)),
        new("feeding", (e, _) => Restart(e, RestartType.Feeding)),
        new("football", (e, _) => Restart(e, RestartType.Football)),
    ];

    /// <summary>Opens a panel of the main scene, when it is loaded (the panels open only there).</summary>
    private static void OpenPanel(GameEngine engine, string name) => engine.FindObjectOfType<MenuPanels>()?.Open(name);

    private static void Restart(GameEngine engine, RestartType type) => engine.Services.Get<MainManager>().Restart(type);

    private static void PlayLevel(GameEngine engine, int index)
    {
        // Only raises the unlocked level: with 12 unlocked, a jump to 5 keeps 12 and a jump to 30
        // writes 30.
        SavedKeys.LastLevelUnlocked.Write(engine.Settings, Math.Max(index, SavedKeys.LastLevelUnlocked.Read(engine.Settings)));
        engine.FindObjectOfType<LevelProgress>()?.SetLevelNumber(index);
        Restart(engine, RestartType.Play);
    }
}
