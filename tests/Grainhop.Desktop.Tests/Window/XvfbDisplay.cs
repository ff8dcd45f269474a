/*
 * Gives the window tests a display and a way to start the game on it. The xunit collection creates
 * one XvfbDisplay for the test classes that carry its name, and GameExe.Run passes that display to
 * a child process, waits for its end and returns the exit code with both output streams.
 */
using System.Diagnostics;

namespace Grainhop.Desktop.Tests.Window;

/// <summary>
/// A private X display for the window tests: an Xvfb server large enough for very tall and very wide
/// windows, started once for the collection and stopped after it. Without Xvfb an existing DISPLAY is used.
/// </summary>
public sealed class XvfbDisplay : IDisposable
{
    private readonly Process? server;

    public XvfbDisplay()
    {
        try
        {
            // With -displayfd 1 the server picks a free display number itself and writes it to
            // standard output once it is ready, so reading that line also serves as the wait for
            // start-up.
            var psi = new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 2048x2048x24 -nolisten tcp")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            server = Process.Start(psi);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Start throws this when the program cannot be launched, for example when it is not
            // installed; a null server then selects the DISPLAY fallback.
            server = null;
        }

        if (server is not null)
        {
            // Error output is read and thrown away, because a redirected pipe that nobody empties
            // can fill up and block the server.
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            var line = server.StandardOutput.ReadLineAsync();
            if (!line.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(line.Result))
                throw new InvalidOperationException("Xvfb did not report a display.");
            Display = ":" + line.Result.Trim();
            return;
        }
        Display = Environment.GetEnvironmentVariable("DISPLAY")
            ?? throw new InvalidOperationException("The window tests need Xvfb (apt-get install xvfb) or a DISPLAY; .ci/run installs it.");
    }

    public string Display { get; }

    public void Dispose()
    {
        // On an existing DISPLAY there is no server of ours to stop.
        if (server is null) return;
        try
        {
            if (!server.HasExited) server.Kill();
            server.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
        }
        server.Dispose();
    }
}

/// <summary>
/// Classes in one xunit collection do not run in parallel with each other, so their windows do not
/// compete for the single screen.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<XvfbDisplay>
{
    public const string Name = "window";
}

/// <summary>Runs the real game executable on the test display.</summary>
public static class GameExe
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    public static Result Run(XvfbDisplay display, params string[] args) => Run(display, new Dictionary<string, string>(), args);

    /// <summary>Runs with extra environment variables (a home or config folder of the test's own).</summary>
    public static Result Run(XvfbDisplay display, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "Grainhop.dll");
        // Uses the same dotnet host that runs the tests when it is known, otherwise the one on the
        // PATH.
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var psi = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display.Display;
        // Without this, a Wayland session on the developer's machine could draw the window away
        // from the X display.
        psi.Environment.Remove("WAYLAND_DISPLAY");
        // Applied last, so a test's own values win over those set above.
        foreach (var (name, value) in environment) psi.Environment[name] = value;
        using var p = Process.Start(psi)!;
        // Both streams are read while the game runs. Waiting for the exit first could deadlock
        // once the game had filled a pipe.
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not exit: {string.Join(' ', args)}");
        }
        return new Result(p.ExitCode, output.Result, errors.Result);
    }
}
