/*
 * Tests how the game's window behaves under a real window manager: switching to full screen,
 * minimising and restoring, and a click that arrives together with a pointer move. One fixture
 * starts the X server and the window manager and is shared by the tests of the collection. Each
 * test starts its own game process on that display with Open, sends input through xdotool, and
 * polls with Until for the result. Where the game's inner state matters, the test ends the game
 * with Close and then reads the state file it was told to write.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Grainhop.Desktop.Tests.Window;

/// <summary>
/// A display with a window manager (openbox on a 1920×1080 Xvfb screen of its own), driven as a player
/// would: keys and a minimise through xdotool, the window's frame read back with xprop.
/// </summary>
public sealed class WindowManagerDisplay : IDisposable
{
    public const int Width = 1920, Height = 1080;

    private readonly Process server;
    private readonly Process manager;

    public WindowManagerDisplay()
    {
        // Missing tools are reported here by name, before any process has been started that would
        // need cleaning up.
        foreach (var tool in new[] { "Xvfb", "openbox", "xdotool", "xprop" })
        {
            if (!File.Exists(Path.Combine("/usr/bin", tool)))
                throw new InvalidOperationException($"The window manager tests need {tool} (apt-get install xvfb openbox xdotool x11-utils); .ci/run installs them.");
        }
        // With -displayfd 1 Xvfb picks a free display number itself and prints it to standard
        // output. Start stores it in Display, so the server has to come before openbox, which is
        // handed that value.
        server = Start("Xvfb", $"-displayfd 1 -screen 0 {Width}x{Height}x24 -nolisten tcp", display: null, readDisplay: true);
        manager = Start("openbox", "", Display, readDisplay: false);
        // openbox is up once it has claimed the screen for window managers
        var until = DateTime.UtcNow.AddSeconds(20);
        while (!Tool("xprop", "-root", "_NET_SUPPORTING_WM_CHECK").Contains("window id") && DateTime.UtcNow < until) Thread.Sleep(100);
    }

    /// <summary>
    /// Empty until Start has read the server's answer; an answer of "1" becomes ":1".
    /// </summary>
    public string Display { get; private set; } = "";

    private Process Start(string program, string arguments, string? display, bool readDisplay)
    {
        var psi = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (display is not null) psi.Environment["DISPLAY"] = display;
        var p = Process.Start(psi)!;
        // The error text is thrown away, but it must still be read: a child that fills its
        // redirected pipe would block.
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        if (!readDisplay) return p;
        var line = p.StandardOutput.ReadLineAsync();
        // The line is null when Xvfb ends without printing a number, so an early exit fails here
        // as well as a silence of 20 seconds.
        if (!line.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(line.Result)) throw new InvalidOperationException("Xvfb did not report a display.");
        Display = ":" + line.Result.Trim();
        return p;
    }

    /// <summary>Runs an X tool on this display and returns what it printed.</summary>
    public string Tool(string program, params string[] arguments)
    {
        var psi = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in arguments) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = Display;
        using var p = Process.Start(psi)!;
        // Both streams are read while the tool runs; waiting for the exit first could hang on a
        // full pipe until the timeout.
        var output = p.StandardOutput.ReadToEndAsync();
        _ = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(20))) p.Kill();
        return output.Result;
    }

    public void Dispose()
    {
        // The manager is a client of the server, so it is stopped first.
        foreach (var p in new[] { manager, server })
        {
            // An InvalidOperationException from one process is swallowed so that it is still
            // disposed and the loop reaches the next.
            try
            {
                if (!p.HasExited) p.Kill();
                p.WaitForExit(5000);
            }
            catch (InvalidOperationException)
            {
            }
            p.Dispose();
        }
    }
}

/// <summary>
/// Tests of one xunit collection share the fixture and do not run in parallel. They need that here,
/// since keys go to whichever window has the focus on the shared display.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowManagerCollection : ICollectionFixture<WindowManagerDisplay>
{
    public const string Name = "window manager";
}

[Collection(WindowManagerCollection.Name)]
public sealed class WindowManagerWindowTests(WindowManagerDisplay display) : IDisposable
{
    /// <summary>
    /// xunit makes a new instance for each test, so the folder, the game and the log belong to one
    /// test.
    /// </summary>
    private readonly string data = Path.Combine(Path.GetTempPath(), $"grainhop-wm-{Guid.NewGuid():N}");
    private Process? game;
    /// <summary>
    /// Filled from the process's output callback while the test polls it, hence a concurrent queue.
    /// </summary>
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> log = new();

    public void Dispose()
    {
        // A game still running here belongs to a test that did not get through Close.
        if (game is { HasExited: false }) game.Kill(entireProcessTree: true);
        game?.Dispose();
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
    }

    /// <summary>Starts the game in its own window (placed as a player's first start places it) and gives it the focus.</summary>
    private string Open(params string[] args)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "Grainhop.dll");
        // An unset or empty DOTNET_HOST_PATH falls back to the dotnet found on the PATH.
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var psi = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = AppContext.BaseDirectory };
        psi.ArgumentList.Add(dll);
        psi.ArgumentList.Add("--data-dir");
        psi.ArgumentList.Add(data);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display.Display;
        // Without this, a run inside a Wayland session could open the window on that desktop
        // instead of the test's display.
        psi.Environment.Remove("WAYLAND_DISPLAY");
        game = Process.Start(psi)!;
        game.OutputDataReceived += (_, e) => { if (e.Data is { } line) log.Enqueue(line); };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        string window = "";
        // The search prints one window id per line and nothing while there is no match, so empty
        // output means "not yet".
        Until(() => (window = display.Tool("xdotool", "search", "--pid", game.Id.ToString(), "--name", "^Grainhop$").Trim()).Length > 0, "the game's window to show");
        window = window.Split('\n')[0];
        display.Tool("xdotool", "windowactivate", "--sync", window);
        return window;
    }

    /// <summary>Closes the window as its close button does and waits for the game to end.</summary>
    private void Close()
    {
        // The key goes to the focused window, which is why Open activates it. The window manager
        // turns it into a close request, so the game can shut down by itself instead of being
        // killed.
        display.Tool("xdotool", "key", "alt+F4");
        Assert.True(game!.WaitForExit(TimeSpan.FromSeconds(20)), "the game did not end when its window was closed");
    }

    /// <summary>
    /// Checks the condition before the clock, so it runs at least once, then again about every 100
    /// ms until it holds or the time is up.
    /// </summary>
    private static void Until(Func<bool> condition, string what, double seconds = 30)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > until) throw new TimeoutException($"waited in vain for {what}");
            Thread.Sleep(100);
        }
    }

    /// <summary>The window's size and whether the window manager gives it a frame (a title bar).</summary>
    private (int Width, int Height, bool Decorated) Frame(string window)
    {
        var geometry = Regex.Match(display.Tool("xdotool", "getwindowgeometry", window), @"Geometry: (\d+)x(\d+)");
        // The property lists left, right, top, bottom: "= 1, 1, 22, 5" has a top of 22 and counts
        // as decorated. All zeros, or no such property, gives false.
        var extents = Regex.Match(display.Tool("xprop", "-id", window, "_NET_FRAME_EXTENTS"), @"= (\d+), (\d+), (\d+), (\d+)");
        bool decorated = extents.Success && int.Parse(extents.Groups[3].Value) > 0; // the top edge: the title bar
        return (int.Parse(geometry.Groups[1].Value), int.Parse(geometry.Groups[2].Value), decorated);
    }

    [Fact]
    public void F11_pressed_ten_times_switches_every_time_and_the_window_comes_back_with_its_title_bar()
    {
        var window = Open();
        // the first start fits the window to the monitor once it is open
        var windowed = Frame(window);
        // Settled means that two readings at least half a second apart are equal. The last one
        // stays in windowed and is what the even presses must bring back.
        Until(() =>
        {
            Thread.Sleep(500);
            var now = Frame(window);
            (var before, windowed) = (windowed, now);
            return now == before;
        }, "the window to settle");
        Assert.True(windowed.Decorated && windowed.Width < WindowManagerDisplay.Width, $"the first start's window: {windowed}");
        for (int press = 1; press <= 10; press++)
        {
            display.Tool("xdotool", "key", "--delay", "0", "F11"); // a quick tap: down and up within one poll of the window
            // Odd presses go to full screen, 1920 by 1080 without a frame; even ones return to the
            // windowed size. Waiting for each result before the next tap keeps a missed press from
            // being hidden by a later one.
            bool full = press % 2 == 1;
            var expected = full ? (WindowManagerDisplay.Width, WindowManagerDisplay.Height, false) : windowed;
            var seen = Frame(window);
            Until(() => (seen = Frame(window)) == expected, $"press {press} to give {expected} (the window is {seen})", seconds: 10);
        }
        Close();
    }

    [Fact]
    public void A_level_minimised_and_restored_comes_back_under_the_pause_menu()
    {
        string dump = Path.Combine(data, "state.txt");
        var window = Open("--scene", "Play.Almond", "--dump-state", dump);
        Thread.Sleep(3000); // the bird lands and the level runs
        display.Tool("xdotool", "windowminimize", "--sync", window);
        Thread.Sleep(3000);
        display.Tool("xdotool", "windowactivate", "--sync", window);
        Thread.Sleep(1000);
        // The state file is read after the game has ended, so it cannot still be being written.
        Close();
        var state = File.ReadAllText(dump);
        Assert.Matches(@"PauseMenu active=11", state);
    }
    [Fact]
    public void A_click_that_comes_with_the_pointers_move_presses_the_button_it_lands_on()
    {
        string dump = Path.Combine(data, "state.txt");
        var window = Open("--dump-state", dump);
        var (width, height, _) = Frame(window);
        // Parks the pointer away from the button, so that the later jump onto it is a real move.
        display.Tool("xdotool", "mousemove", "--window", window, (width / 2).ToString(), (height / 2).ToString());
        Until(() => log.Any(line => line.Contains("'Scene1' on screen", StringComparison.Ordinal)), "the start screen to show", seconds: 60);
        Thread.Sleep(6000); // and go quiet
        // the move onto the settings button and the click reach the window in one poll
        display.Tool("xdotool", "mousemove", "--window", window, (width / 10).ToString(), (height * 63 / 1000).ToString(), "click", "1");
        Thread.Sleep(1500);
        Close();
        // Exactly six spaces after the line break tie the match to one indentation level; a
        // Settings line nested deeper does not count.
        Assert.Matches(@"\n {6}Settings active=11", File.ReadAllText(dump));
    }
}
