using System.Diagnostics;
namespace Grainhop.Bench;

/// <summary>
/// Where start-up time goes, in a fresh process without a window: installing the game, the bootstrap frame
/// (which builds the main scene at its end) and the main scene's first frame. The window's own figure is
/// in the game's log ("'Scene1' on screen N ms after start").
/// </summary>
internal static class StartupBench
{
    public static void Run(TextWriter output)
    {
        var total = Stopwatch.StartNew();
        var host = new HeadlessHost();
        var watch = Stopwatch.StartNew();
        GameSetup.Install(host.Engine);
        double install = watch.Elapsed.TotalMilliseconds;
        watch.Restart();
        host.Engine.Scenes.LoadNow(0);
        host.Step(); // the bootstrap frame; the main scene is built at its end
        double boot = watch.Elapsed.TotalMilliseconds;
        watch.Restart();
        host.Step();
        double first = watch.Elapsed.TotalMilliseconds;
        output.WriteLine($"install {install:F0} ms, bootstrap frame + main scene build {boot:F0} ms, main scene's first frame {first:F0} ms, total {total.Elapsed.TotalMilliseconds:F0} ms");
        foreach (var kit in Grainhop.Art.ArtKit.Shared.PaintTimes) output.WriteLine($"  painted {kit.Kit}: {kit.Milliseconds:F0} ms");
        // the fruit templates of all levels, built again in a fresh engine (the art is painted by now)
        var fresh = new HeadlessHost();
        GameSetup.Install(fresh.Engine);
        watch.Restart();
        foreach (var _ in LevelTemplates.Of(fresh.Engine).Levels) { }
        output.WriteLine($"  level templates ({LevelTable.Count}): {watch.Elapsed.TotalMilliseconds:F0} ms");
    }
}
