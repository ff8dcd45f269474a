using Raylib_cs;
using Color = Grainhop.Engine.Rendering.Color;
using Texture2D = Grainhop.Engine.Rendering.Texture2D;

// The CPU cost of a frame in the window: the engine frame plus handing every quad to the GPU batch, timed
// around RunFrame (the present is left out: under Xvfb it times the software rasteriser, not this code).
// Every case runs in the same process, so compare them with each other rather than across machines.
//   xvfb-run -a -s "-screen 0 1024x1024x24" dotnet run -c Release --project bench/Grainhop.Bench
//   dotnet run -c Release --project bench/Grainhop.Bench -- sound [threads]   (sound kit start-up cost; no display)
//   dotnet run -c Release --project bench/Grainhop.Bench -- startup           (where start-up time goes; no display)
//   dotnet run -c Release --project bench/Grainhop.Bench -- headless [FIRST-LAST] [ROUNDS]  (the headless auto-player's speed; no display)
//   xvfb-run -a ... dotnet run -c Release --project bench/Grainhop.Bench -- play [scene]   (the game playing itself)
//   xvfb-run -a ... dotnet run -c Release --project bench/Grainhop.Bench -- screens [scene] (every screen through the host's own loop)
//   xvfb-run -a ... dotnet run -c Release --project bench/Grainhop.Bench -- mapopen        (the level map's first open, frame by frame)
//   xvfb-run -a ... dotnet run -c Release --project bench/Grainhop.Bench -- figures        (process, quiet, memory and build, each figure with its baseline)
//   xvfb-run -a ... dotnet run -c Release --project bench/Grainhop.Bench -- latency [OTHER-BENCH-DLL]  (click-to-peck and click-to-photon; another build's too)
if (args.Length > 0 && args[0] == "headless")
{
    var range = (args.Length > 1 ? args[1] : "1-260").Split('-');
    int firstLevel = int.Parse(range[0], System.Globalization.CultureInfo.InvariantCulture);
    int lastLevel = range.Length > 1 ? int.Parse(range[1], System.Globalization.CultureInfo.InvariantCulture) : firstLevel;
    int rounds = args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 5;
    Grainhop.Bench.HeadlessBench.Run(Console.Out, firstLevel, lastLevel, rounds);
    return 0;
}
if (args.Length > 0 && args[0] is "latency" or "latency-one")
{
    if (Environment.GetEnvironmentVariable("DISPLAY") is null)
    {
        Console.Error.WriteLine("The latency benchmark needs a display; run it under xvfb-run.");
        return 2;
    }
    if (args[0] == "latency-one") Grainhop.Bench.LatencyBench.RunOne(Console.Out, args.Length > 1 ? args[1] : "this build");
    else Grainhop.Bench.LatencyBench.Run(Console.Out, args.Length > 1 ? args[1] : null);
    return 0;
}
if (args.Length > 0 && args[0] == "startup")
{
    Grainhop.Bench.StartupBench.Run(Console.Out);
    return 0;
}
if (args.Length > 0 && args[0] == "empty-window")
{
    Grainhop.Bench.ProcessBench.EmptyWindow();
    return 0;
}
if (args.Length > 0 && args[0] == "process")
{
    Grainhop.Bench.ProcessBench.Run(Console.Out);
    return 0;
}
if (args.Length > 1 && args[0] == "empty-window-hold")
{
    Grainhop.Bench.ProcessBench.EmptyWindow(int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) * 60);
    return 0;
}
if (args.Length > 0 && args[0] is "quiet" or "memory" or "build" or "figures")
{
    if (args[0] != "build" && Environment.GetEnvironmentVariable("DISPLAY") is null)
    {
        Console.Error.WriteLine($"The {args[0]} benchmark needs a display; run it under xvfb-run.");
        return 2;
    }
    // every figure of the quiet and light game, each with its baseline from this run
    if (args[0] is "figures") Grainhop.Bench.ProcessBench.Run(Console.Out);
    if (args[0] is "quiet" or "figures") Grainhop.Bench.QuietBench.Run(Console.Out);
    if (args[0] is "memory" or "figures") Grainhop.Bench.MemoryBench.Run(Console.Out);
    if (args[0] is "build" or "figures") Grainhop.Bench.BuildBench.Run(Console.Out);
    return 0;
}
if (args.Length > 0 && args[0] == "mapopen")
{
    Grainhop.Bench.MapOpenBench.Run(Console.Out);
    return 0;
}
if (args.Length > 0 && args[0] == "mapopen-one")
{
    Grainhop.Bench.MapOpenBench.RunOne(Console.Out);
    return 0;
}
if (args.Length > 0 && args[0] == "allocs")
{
    Grainhop.Bench.AllocationSampler.Run(Console.Out, args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 20);
    return 0;
}
if (args.Length > 0 && args[0] == "sound")
{
    Grainhop.Bench.SoundSynthesisBench.Run(Console.Out, args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 1);
    return 0;
}

if (args.Length > 1 && args[0] == "screen")
{
    Grainhop.Bench.HostLoopBench.RunOne(Console.Out, args[1]);
    return 0;
}
if (args.Length > 0 && args[0] == "screens")
{
    if (Environment.GetEnvironmentVariable("DISPLAY") is null)
    {
        Console.Error.WriteLine("The screens benchmark needs a display; run it under xvfb-run.");
        return 2;
    }
    Grainhop.Bench.HostLoopBench.Run(Console.Out, args.Length > 1 ? args[1] : null);
    return 0;
}

if (args.Length > 0 && args[0] == "play")
{
    if (Environment.GetEnvironmentVariable("DISPLAY") is null)
    {
        Console.Error.WriteLine("The play benchmark needs a display; run it under xvfb-run.");
        return 2;
    }
    using var playWindow = GameWindow.Open((540, 960), "Grainhop bench", vsync: false);
    Grainhop.Bench.PlayBench.Run(Console.Out, args.Length > 1 ? args[1] : "AutoPlayBusy");
    return 0;
}

const int Warmup = 600;
const int Measured = 3000;
const int SpriteCount = 500;

if (Environment.GetEnvironmentVariable("DISPLAY") is null)
{
    Console.Error.WriteLine("The frame benchmark needs a display; run it under xvfb-run.");
    return 2;
}

using var window = GameWindow.Open((540, 960), "Grainhop bench", vsync: false);
var cases = new (string Name, int Sprites, bool Turn, bool Atlas, bool Draw)[]
{
    ("empty frame (camera only)", 0, false, true, true),
    ($"{SpriteCount} sprites, one atlas", SpriteCount, false, true, true),
    ($"{SpriteCount} sprites, one atlas, turning", SpriteCount, true, true, true),
    ($"{SpriteCount} sprites, 4 textures mixed", SpriteCount, true, false, true),
    ($"{SpriteCount} sprites, turning, no drawing", SpriteCount, true, true, false),
    ("render probe (every kind, masks, text)", -1, false, true, true),
};
var results = cases.Select(c => (c.Name, Stats: Measure(c.Sprites, c.Turn, c.Atlas, c.Draw))).ToList();

Console.WriteLine($"{"case",-40} {"median ms",10} {"mean ms",10} {"p95 ms",10} {"B/frame",9} {"quads",6} {"draws",6}");
foreach (var (name, s) in results)
{
    Console.WriteLine($"{name,-40} {s.Median,10:F4} {s.Mean,10:F4} {s.P95,10:F4} {s.BytesPerFrame,9:F1} {s.Quads,6} {s.DrawCalls,6}");
}
Console.WriteLine($"{SpriteCount} sprites (atlas, turning) over the empty frame, medians: {results[2].Stats.Median / results[0].Stats.Median:F1}x");
return 0;

static Stats Measure(int sprites, bool turn, bool atlas, bool draw)
{
    var engine = new GameEngine();
    engine.Screen.SetSize(540, 960);
    using var renderer = new FrameRenderer(engine, Grainhop.Desktop.Text.FontCache.ShippedFontPath, Grainhop.Engine.Storage.CacheFiles.Default);
    renderer.Initialize();
    engine.Services.Add<IRenderService>(renderer);
    if (sprites < 0)
    {
        engine.Scenes.Register("Probe", e => new Grainhop.Diagnostics.RenderProbeScene().Build(e));
        engine.Scenes.LoadNow("Probe");
    }
    else
    {
        engine.Scenes.Register("Bench", e => BenchScene.Build(e, sprites, turn, atlas));
        engine.Scenes.LoadNow("Bench");
    }
    Action? render = draw ? () => renderer.DrawFrame(540, 960) : null;
    var run = Grainhop.Bench.FrameTimer.Run(engine, render, Warmup, Measured, () => { renderer.Batch.QuadCount = 0; renderer.Batch.DrawCalls = 0; });
    var times = run.Milliseconds;
    int quads = renderer.Batch.QuadCount;
    int draws = renderer.Batch.DrawCalls;
    Array.Sort(times);
    return new Stats(times[Measured / 2], times.Average(), times[(int)(Measured * 0.95)], run.BytesPerFrame, quads, draws);
}

internal readonly record struct Stats(double Median, double Mean, double P95, double BytesPerFrame, int Quads, int DrawCalls);

internal static class BenchScene
{
    /// <summary>A ring of seeds on a fruit: sprites from one atlas (as the art kit packs them) or from four textures.</summary>
    public static void Build(GameEngine engine, int sprites, bool turn, bool atlas)
    {
        var camera = new GameObject(engine, "Camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new System.Numerics.Vector3(0f, 0f, -10f);
        var kinds = new Sprite[4];
        var sheet = new Texture2D(128, 128, "atlas");
        for (int k = 0; k < kinds.Length; k++)
        {
            var color = new Color(0.2f + 0.2f * k, 0.8f - 0.15f * k, 0.5f);
            if (atlas)
            {
                int ox = k % 2 * 64, oy = k / 2 * 64;
                for (int y = 0; y < 64; y++)
                {
                    for (int x = 0; x < 64; x++) sheet.SetPixel(ox + x, oy + y, color);
                }
                kinds[k] = new Sprite(sheet, new Grainhop.Engine.Rendering.RectangleF(ox, oy, 64, 64), new System.Numerics.Vector2(0.5f), 256f);
            }
            else
            {
                var t = new Texture2D(64, 64, $"kind{k}");
                t.Fill(color);
                kinds[k] = Sprite.FromTexture(t, 256f);
            }
        }
        var root = new GameObject(engine, "Fruit");
        if (turn) root.AddComponent<Spin>();
        for (int i = 0; i < sprites; i++)
        {
            var go = new GameObject(root.Transform, $"Seed{i}");
            float a = i * 0.73f, r = 0.5f + (i % 25) * 0.1f;
            go.Transform.LocalPosition = new System.Numerics.Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, i * 0.001f);
            go.Transform.LocalAngle = a * 57.3f;
            var s = go.AddComponent<SpriteRenderer>();
            s.Sprite = kinds[i % kinds.Length];
            s.SortingOrder = i % 3;
        }
    }

    /// <summary>Turns the whole ring every frame so every sprite's world placement is recomputed.</summary>
    private sealed class Spin : Behaviour
    {
        protected override void Update() => Transform.Rotate(Time.DeltaTime * 30f);
    }
}
