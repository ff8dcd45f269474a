using System.Globalization;
namespace Grainhop.Tools.Verbs;

/// <summary>
/// <c>monkey [MINUTES] [--seed S]</c>: the headless game under random taps, keys and window shapes for the
/// given game minutes (default 10), jumping to each of its screens in turn of chance. Any error logged or
/// thrown fails the run. Prints memory at the start and the end.
/// </summary>
public sealed class MonkeyVerb : IToolVerb
{
    public string Name => "monkey";

    public string Usage => "monkey [MINUTES] [--seed S]";

    public string Summary => "random taps, keys and window sizes on every screen, headless, for N game minutes";

    public int Run(string[] args, TextWriter output, TextWriter errors)
    {
        double minutes = 10;
        int seed = 1;
        try
        {
            for (int i = 0; i < args.Length; i++)
            {
                if (args[i] == "--seed") seed = int.Parse(args[++i], CultureInfo.InvariantCulture);
                else minutes = double.Parse(args[i], CultureInfo.InvariantCulture);
            }
        }
        catch (Exception e) when (e is FormatException or IndexOutOfRangeException)
        {
            errors.WriteLine($"usage: {Usage}");
            return 2;
        }
        if (!(minutes > 0))
        {
            errors.WriteLine($"usage: {Usage} (MINUTES above 0)");
            return 2;
        }

        var clock = System.Diagnostics.Stopwatch.StartNew();
        var report = new MonkeyRun(seed).Run(minutes, output);
        foreach (var e in report.Errors.Take(20)) errors.WriteLine(e);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"game minutes {report.GameMinutes:0.0}, taps {report.Taps}, keys {report.Keys}, window sizes {report.Resizes}, screen jumps {report.ScreenJumps}, " +
            $"errors {report.Errors.Count}; managed memory {Mb(report.ManagedBytesAtStart)} -> {Mb(report.ManagedBytesAtEnd)} MB, " +
            $"working set {Mb(report.WorkingSetAtStart)} -> {Mb(report.WorkingSetAtEnd)} MB; seed {seed}, {clock.Elapsed.TotalSeconds:0} s"));
        return report.Errors.Count == 0 ? 0 : 1;
    }

    private static string Mb(long bytes) => (bytes / 1048576.0).ToString("0.0", CultureInfo.InvariantCulture);
}
