using System.Globalization;

namespace Grainhop.Desktop.Hosting;

/// <summary>
/// The host's command-line options. The game has none of its own; these exist for the data folder, the
/// window, and for tests and tools (screenshots, fixed frame time, state dumps, probe scenes).
/// </summary>
public sealed record DesktopOptions
{
    public const string Usage =
        "Options: --data-dir DIR, --levels DIR, --window WxH, --fullscreen, --scene NAME, --frames N, --fixed-dt SECONDS,\n" +
        "         --screenshot-after N --screenshot PATH, --dump-state PATH, --headless";

    /// <summary>Where settings and photos live; null for the usual per-user folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>A folder of level files shown on the map beside the data folder's own; none by default.</summary>
    public string? LevelsDir { get; init; }

    /// <summary>Window size in pixels; null to fit a 9:16 window to the screen.</summary>
    public (int Width, int Height)? Window { get; init; }

    /// <summary>Open full screen on the monitor (the saved window place is then neither used nor changed).</summary>
    public bool Fullscreen { get; init; }

    /// <summary>A registered scene to load instead of build index 0.</summary>
    public string? Scene { get; init; }

    /// <summary>Exit after this many frames.</summary>
    public int? Frames { get; init; }

    /// <summary>Step the engine with this frame time instead of the measured one.</summary>
    public float? FixedDeltaTime { get; init; }

    /// <summary>Write a PNG of the window after this many frames, then exit.</summary>
    public int? ScreenshotAfter { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>Run without a window, drawing nothing, as fast as the frames go (for tools that drive the game).</summary>
    public bool Headless { get; init; }

    /// <summary>After the run, write a text dump of the scene state here.</summary>
    public string? DumpStatePath { get; init; }

    /// <summary>The frame after which the run ends by itself, or null to run until the window closes.</summary>
    public int? LastFrame => (Frames, ScreenshotAfter) switch
    {
        ({ } f, { } s) => Math.Min(f, s),
        ({ } f, null) => f,
        (null, { } s) => s,
        _ => null,
    };

    /// <exception cref="ArgumentException">An unknown option, a missing value or a value out of range.</exception>
    public static DesktopOptions Parse(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var o = new DesktopOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i];
            string Value()
            {
                if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new ArgumentException($"{name} needs a value.");
                return args[++i];
            }

            o = name switch
            {
                "--data-dir" => o with { DataDir = NonEmpty(name, Value()) },
                "--levels" => o with { LevelsDir = NonEmpty(name, Value()) },
                "--window" => o with { Window = ParseSize(Value()) },
                "--fullscreen" => o with { Fullscreen = true },
                "--scene" => o with { Scene = NonEmpty(name, Value()) },
                "--frames" => o with { Frames = PositiveInt(name, Value()) },
                "--fixed-dt" => o with { FixedDeltaTime = FrameTime(Value()) },
                "--screenshot-after" => o with { ScreenshotAfter = PositiveInt(name, Value()) },
                "--screenshot" => o with { ScreenshotPath = NonEmpty(name, Value()) },
                "--dump-state" => o with { DumpStatePath = NonEmpty(name, Value()) },
                "--headless" => o with { Headless = true },
                _ => throw new ArgumentException($"Unknown option '{name}'."),
            };
        }
        if (o.Headless && o.ScreenshotPath is not null) throw new ArgumentException("--headless draws nothing to take a screenshot of.");
        if (o.ScreenshotAfter is not null && o.ScreenshotPath is null) throw new ArgumentException("--screenshot-after needs --screenshot PATH.");
        if (o.ScreenshotPath is not null && o.ScreenshotAfter is null) throw new ArgumentException("--screenshot needs --screenshot-after N.");
        return o;
    }

    private static string NonEmpty(string name, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new ArgumentException($"{name} needs a value.") : value;

    private static int PositiveInt(string name, string value)
    {
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n <= 0)
            throw new ArgumentException($"{name} needs a whole number above 0, not '{value}'.");
        return n;
    }

    private static float FrameTime(string value)
    {
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float dt) || !(dt > 0f) || dt > 1f)
            throw new ArgumentException($"--fixed-dt needs seconds above 0 and at most 1, not '{value}'.");
        return dt;
    }

    /// <summary>"WxH" with both sides between 64 and 16384 pixels.</summary>
    private static (int, int) ParseSize(string value)
    {
        var parts = value.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= 64 and <= 16384 && h is >= 64 and <= 16384)
        {
            return (w, h);
        }
        throw new ArgumentException($"--window needs WIDTHxHEIGHT between 64 and 16384 pixels, not '{value}'.");
    }
}
