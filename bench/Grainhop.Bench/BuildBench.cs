using System.Diagnostics;
namespace Grainhop.Bench;

/// <summary>
/// The developer's loop against an empty project's, in one run: <c>dotnet build</c> of the solution that
/// changes nothing, and one after a one-file edit (a comment added to a rules file), each against the same on a
/// fresh console project. The solution is built in a copy of the committed tree, so the bench running from
/// this build is never rebuilt under itself.
/// </summary>
internal static class BuildBench
{
    private const int Runs = 5;

    public static void Run(TextWriter output)
    {
        string? root = RepositoryRoot();
        if (root is null)
        {
            output.WriteLine("build: no Grainhop.sln above the bench");
            return;
        }
        string copy = GameRuns.TemporaryFolder("tree"), empty = GameRuns.TemporaryFolder("empty");
        try
        {
            Shell("bash", $"-c \"git -C '{root}' archive HEAD | tar -x -C '{copy}'\"", root);
            Shell("dotnet", "new console -o . --force", empty);
            var (treeSame, treeEdit) = Loop(copy, "Grainhop.sln", Path.Combine(copy, "src", "Grainhop.Game", "Progress", "ReducedMotion.cs"));
            var (emptySame, emptyEdit) = Loop(empty, "", Path.Combine(empty, "Program.cs"));
            output.WriteLine($"a build that changes nothing  {treeSame,6:F2} s   an empty project's {emptySame,5:F2} s   {treeSame / emptySame:F1}x   (goal <= 3x)");
            output.WriteLine($"a build after a one-file edit {treeEdit,6:F2} s   an empty project's {emptyEdit,5:F2} s   {treeEdit / emptyEdit:F1}x   (goal <= 3x)");
        }
        finally
        {
            GameRuns.Delete(copy);
            GameRuns.Delete(empty);
        }
    }

    /// <summary>Medians of builds that change nothing and of builds after an edit, after a first build that is not counted.</summary>
    private static (double Same, double Edit) Loop(string folder, string target, string edited)
    {
        Shell("dotnet", $"build {target}", folder);
        Shell("dotnet", $"build {target}", folder);
        var same = new List<double>();
        var edit = new List<double>();
        for (int i = 0; i < Runs; i++) same.Add(Shell("dotnet", $"build {target}", folder));
        for (int i = 0; i < Runs; i++)
        {
            File.AppendAllText(edited, $"{Environment.NewLine}// edit {i}");
            edit.Add(Shell("dotnet", $"build {target}", folder));
        }
        return (GameRuns.Median(same), GameRuns.Median(edit));
    }

    private static double Shell(string program, string args, string folder)
    {
        var info = new ProcessStartInfo(program, args) { WorkingDirectory = folder, RedirectStandardOutput = true, RedirectStandardError = true };
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        var errors = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        _ = errors.Result;
        return watch.Elapsed.TotalSeconds;
    }

    private static string? RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Grainhop.sln"))) return dir.FullName;
        }
        return null;
    }
}
