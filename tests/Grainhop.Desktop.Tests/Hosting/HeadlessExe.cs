using System.Diagnostics;

namespace Grainhop.Desktop.Tests.Hosting;

/// <summary>Starts the real game executable without a window, with arguments and environment variables of a test's own.</summary>
internal static class HeadlessExe
{
    public static ProcessStartInfo Start(string[] args, IReadOnlyDictionary<string, string>? environment)
    {
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var psi = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Grainhop.dll"));
        foreach (var a in new[] { "--headless" }.Concat(args)) psi.ArgumentList.Add(a);
        foreach (var (k, v) in environment ?? new Dictionary<string, string>()) psi.Environment[k] = v;
        return psi;
    }

    /// <summary>Runs 120 frames (unless the arguments say otherwise) and returns the exit code and standard error.</summary>
    public static (int Code, string Errors) Run(string[] args, IReadOnlyDictionary<string, string>? environment = null)
    {
        using var p = Process.Start(Start(["--frames", "120", .. args], environment))!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not exit.");
        }
        _ = output.Result;
        return (p.ExitCode, errors.Result);
    }
}
