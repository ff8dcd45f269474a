/*
 * Measures how much of one CPU core the game uses in busy play, on the start screen, in the pause
 * menu and behind another window, then its frame rate in play. Run makes one cache folder that the
 * launches share, takes the figures one after another and prints each quiet state beside its ratio
 * to busy play. Share and AwayShare start the game through GameRuns, let it settle and sample it;
 * PlayingRate starts it directly, because it needs the log to count frames. Each launch gets a
 * fresh data folder, deleted once its figure is taken.
 */
using System.Diagnostics;
namespace Grainhop.Bench;

/// <summary>
/// What the game burns when nobody plays, in a real window, each against busy play in the same run: the
/// start screen left alone, the pause menu standing, a window in the background (another window takes the
/// focus, where openbox and xdotool are there); and the frames a second while playing against the display's.
/// </summary>
internal static class QuietBench
{
    /// <summary>
    /// Seven seconds leave two to spare after the quiet mode begins, so the sample holds none of
    /// the busier time before it.
    /// </summary>
    private const double Settle = 7; // the quiet mode starts five idle seconds in
    private const double Sampled = 10;

    public static void Run(TextWriter output)
    {
        string cache = GameRuns.TemporaryFolder("cache");
        try
        {
            GameRuns.FillCache(cache);
            // Busy play is the divisor of the ratios below: 6 % idle against 60 % in play prints
            // as 0.100x. It has no quiet mode to wait for, so shorter times do.
            double play = Share(cache, "AutoPlayBusy", settle: 2, seconds: 4);
            double idle = Share(cache, null);
            double paused = Share(cache, "Shot.Paused");
            double away = AwayShare(cache);
            var (fps, display) = PlayingRate(cache);
            output.WriteLine($"CPU, % of one core (busy play: {play:F0} %):");
            output.WriteLine($"  start screen left alone  {idle,6:F1} %   {idle / play:F3}x of play   (goal <= 15 %)");
            output.WriteLine($"  pause menu standing      {paused,6:F1} %   {paused / play:F3}x of play   (goal <= 5 %)");
            // NaN marks a missing tool and needs IsNaN, as NaN compares unequal even to itself.
            output.WriteLine(double.IsNaN(away)
                ? "  window in the background   (needs openbox and xdotool)"
                : $"  window in the background {away,6:F1} %   {away / play:F3}x of play   (goal <= 5 %)");
            output.WriteLine($"frames a second while playing: {fps:F1} (the display's rate: {display}; {fps / display:F2}x)");
        }
        finally
        {
            GameRuns.Delete(cache);
        }
    }

    /// <summary>
    /// A null scene passes no --scene option, which leaves the game on its start screen.
    /// </summary>
    private static double Share(string cache, string? scene, double settle = Settle, double seconds = Sampled)
    {
        string data = GameRuns.TemporaryFolder("data");
        var process = GameRuns.Start(GameRuns.Game, $"--window 540x960 --data-dir {data}" + (scene is null ? "" : $" --scene {scene}"), cache);
        try
        {
            Thread.Sleep(TimeSpan.FromSeconds(settle));
            return GameRuns.CoreShare(process, seconds);
        }
        finally
        {
            // The game is stopped first, so that its data folder is not deleted while it still
            // runs.
            GameRuns.Stop(process);
            GameRuns.Delete(data);
        }
    }

    /// <summary>The start screen while another window has the focus: a window manager hands the focus to an empty window.</summary>
    private static double AwayShare(string cache)
    {
        // Declared outside the try so that the finally block can stop just those processes that
        // were started, also after an early NaN return.
        Process? manager = null, other = null, game = null;
        string data = GameRuns.TemporaryFolder("data");
        try
        {
            manager = TryStart("openbox", "");
            if (manager is null) return double.NaN;
            Thread.Sleep(1000);
            game = GameRuns.Start(GameRuns.Game, $"--window 540x960 --data-dir {data}", cache);
            Thread.Sleep(3000);
            other = GameRuns.Start(GameRuns.Bench, "empty-window-hold 60", cacheHome: null);
            Thread.Sleep(2000);
            using var activate = TryStart("xdotool", "search --sync --name \"Grainhop bench\" windowactivate");
            if (activate is null) return double.NaN;
            // The search with --sync blocks until a matching window exists, so the wait is capped
            // at five seconds.
            activate.WaitForExit(5000);
            Thread.Sleep(TimeSpan.FromSeconds(2));
            return GameRuns.CoreShare(game, Sampled);
        }
        finally
        {
            if (game is not null) GameRuns.Stop(game);
            if (other is not null) GameRuns.Stop(other);
            if (manager is not null) GameRuns.Stop(manager);
            GameRuns.Delete(data);
        }
    }

    private static int Number(System.Text.RegularExpressions.Group g) => int.Parse(g.Value, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Process.Start throws Win32Exception when the program cannot be started, for instance when it
    /// is not installed; null lets the caller report NaN instead of ending the whole bench.
    /// </summary>
    private static Process? TryStart(string program, string args)
    {
        try
        {
            return Process.Start(new ProcessStartInfo(program, args) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false });
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    /// <summary>Frames a second over a played level (frames counted from the first one of the level's scene to the exit).</summary>
    private static (double Fps, int Display) PlayingRate(string cache)
    {
        const int Frames = 360;
        string data = GameRuns.TemporaryFolder("data");
        try
        {
            var info = new ProcessStartInfo("dotnet", $"\"{GameRuns.Game}\" --window 540x960 --data-dir {data} --scene AutoPlayBusy --frames {Frames}")
            { RedirectStandardOutput = true, RedirectStandardError = true };
            info.Environment["XDG_CACHE_HOME"] = cache;
            using var process = Process.Start(info)!;
            // Standard error is drained while standard output is read to its end; otherwise a full
            // error pipe would block the game and ReadToEnd would never return.
            var errors = process.StandardError.ReadToEndAsync();
            string log = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            _ = errors.Result;
            var first = System.Text.RegularExpressions.Regex.Match(log, @"Frame (\d+): '[^']*' on screen (\d+) ms");
            var end = System.Text.RegularExpressions.Regex.Match(log, @"Frame (\d+): the run ends (\d+) ms");
            var rate = System.Text.RegularExpressions.Regex.Match(log, @"Frame limiter: (\d+) frames a second");
            // Without a limiter line in the log the display is taken to run at 60.
            int display = rate.Success ? Number(rate.Groups[1]) : 60;
            if (!first.Success || !end.Success) return (double.NaN, display);
            // Frames passed over seconds passed: from frame 12 at 900 ms to frame 360 at 6700 ms
            // is 348 / 5.8 = 60. Dividing by 1000.0 keeps the fraction of a second that whole
            // numbers would drop.
            return ((Number(end.Groups[1]) - Number(first.Groups[1])) / ((Number(end.Groups[2]) - Number(first.Groups[2])) / 1000.0), display);
        }
        finally
        {
            GameRuns.Delete(data);
        }
    }
}
