using System.Diagnostics;

namespace Grainhop.Desktop.Hosting;

/// <summary>
/// Runs the desktop's helper programs for the game: never on the caller's thread, and never past a time
/// limit, so a helper that hangs cannot freeze the game. Each program is started directly with its argument,
/// never through a shell, so a path is only ever a path.
/// </summary>
internal static class HelperPrograms
{
    /// <summary>
    /// The program's output, trimmed, once it has exited with success; null when it failed, could not start,
    /// or ran past <paramref name="limit"/> (it is stopped then, with whatever it started).
    /// </summary>
    public static Task<string?> OutputOf(string program, string argument, TimeSpan limit) =>
        Task.Run(() => Run(program, argument, limit));

    /// <summary>Starts the program on a worker and lets it run on (a file manager it opens may stay).</summary>
    public static void StartDetached(string program, string argument) =>
        Task.Run(() =>
        {
            try
            {
                using var process = Process.Start(StartInfo(program, argument, redirect: false));
            }
            catch (Exception e) when (IsStartFault(e))
            {
            }
        });

    /// <summary>Whether the program can be found (a path, or a name on PATH) without starting anything.</summary>
    public static bool CanStart(string program)
    {
        if (program.Contains('/')) return File.Exists(program);
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            if (File.Exists(Path.Combine(folder, program))) return true;
        }
        return false;
    }

    private static string? Run(string program, string argument, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        Process? process = null;
        try
        {
            process = Process.Start(StartInfo(program, argument, redirect: true));
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync(); // read, or a chatty helper blocks on a full pipe
            // The output is waited for with the rest of the limit: a helper's own child may hold the pipe open.
            if (!process.WaitForExit(limit) || !output.Wait(Remaining(limit, clock)))
            {
                Stop(process);
                return null;
            }
            return process.ExitCode == 0 ? output.Result.Trim() : null;
        }
        catch (Exception e) when (IsStartFault(e))
        {
            return null;
        }
        finally
        {
            process?.Dispose();
        }
    }

    private static TimeSpan Remaining(TimeSpan limit, Stopwatch clock) => limit > clock.Elapsed ? limit - clock.Elapsed : TimeSpan.Zero;

    private static void Stop(Process process)
    {
        try
        {
            process.Kill(entireProcessTree: true);
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or NotSupportedException)
        {
            // it ended by itself meanwhile
        }
    }

    private static ProcessStartInfo StartInfo(string program, string argument, bool redirect)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = redirect,
            RedirectStandardError = redirect,
        };
        start.ArgumentList.Add(argument);
        return start;
    }

    private static bool IsStartFault(Exception e) =>
        e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException or AggregateException;
}
