/*
 * Runs the real game executable on a virtual display and judges it by its exit code, its output
 * and the files it writes. Probe scenes put known colours at known places, and the tests turn
 * world or canvas positions into pixels and look them up in the screenshot. One test also steps
 * the same scene in a HeadlessHost and compares the two state dumps. The classes share one display
 * through the xUnit collection, which also keeps their tests from running at the same time.
 */
namespace Grainhop.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public class RenderProbeWindowTests(XvfbDisplay display)
{
    /// <summary>
    /// Passed as text to the game; the headless run uses the same value as a float, and the two
    /// must agree for the state dumps to match.
    /// </summary>
    private const string FrameTime = "0.0166667";

    private static string TempFile(string name) => Path.Combine(Path.GetTempPath(), $"grainhop-{Guid.NewGuid():N}-{name}");

    /// <summary>A data folder of the run's own: a shared one would let another run's save or lock into its state.</summary>
    private static string FreshDataFolder() => Directory.CreateTempSubdirectory("grainhop-data-").FullName;

    /// <summary>
    /// Draws the probe scene for ten frames in a window of the given size and returns the picture.
    /// The exit code is checked first, so a crash is reported with the game's errors and not as a
    /// missing file.
    /// </summary>
    private Picture Screenshot(int width, int height, string keepAs)
    {
        string png = TempFile("probe.png");
        var run = GameExe.Run(display, "--scene", RenderProbeScene.SceneName, "--window", $"{width}x{height}",
            "--screenshot-after", "10", "--screenshot", png, "--fixed-dt", FrameTime, "--data-dir", FreshDataFolder());
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        // keep the last one of each shape where a person can look at it
        File.Copy(png, Path.Combine(Path.GetTempPath(), keepAs), overwrite: true);
        var picture = Picture.Load(png);
        File.Delete(png);
        // A window of another size would make all pixel positions computed by the tests wrong.
        Assert.Equal((width, height), (picture.Width, picture.Height));
        return picture;
    }

    private static readonly (int, int, int) Background = Bytes(RenderProbeScene.Background);

    /// <summary>
    /// Drops the alpha, as the pictures are compared by red, green and blue only.
    /// </summary>
    private static (int, int, int) Bytes(Color c)
    {
        var (r, g, b, _) = c.ToBytes();
        return (r, g, b);
    }

    [Fact]
    public void EveryKindOfDrawingShowsWhereItBelongs()
    {
        var pic = Screenshot(540, 960, "grainhop-probe-540x960.png");
        // the world camera shows 10 units over 960 pixels: 96 pixels per unit, origin at the centre
        (int X, int Y) W(float x, float y) => ((int)MathF.Round(270 + 96 * x), (int)MathF.Round(480 - 96 * y));
        // Near allows each channel to differ by up to 24, its default tolerance.
        bool Is((int, int) at, (int, int, int) colour)
        {
            var c = pic.At(at.Item1, at.Item2);
            return Picture.Near(c, colour);
        }

        var sprite = RenderProbeScene.SpriteAt;
        Assert.True(Is(W(sprite.X, sprite.Y), (255, 0, 0)), "sprite centre is red");
        // The edge is 0.5 units from the centre: 0.45 is still red, and 0.6 in the next check is
        // already background.
        Assert.True(Is(W(sprite.X + 0.45f, sprite.Y - 0.45f), (255, 0, 0)), "the sprite is 1 unit wide");
        Assert.True(Is(W(sprite.X + 0.6f, sprite.Y), Background), "nothing beside the sprite");

        var mesh = RenderProbeScene.MeshAt;
        Assert.True(Is(W(mesh.X, mesh.Y), (0, 255, 0)), "mesh quad is green");
        Assert.True(Is(W(mesh.X - 0.6f, mesh.Y), Background), "nothing beside the mesh");

        Assert.True(Is(W(0f, RenderProbeScene.LineY), (255, 235, 4)), "line is yellow");
        Assert.True(Is(W(-1.9f, RenderProbeScene.LineY), (255, 235, 4)), "line reaches its first point");
        // The line reaches 0.1 units to each side of its middle, so 0.2 above it is clear.
        Assert.True(Is(W(0f, RenderProbeScene.LineY + 0.2f), Background), "line is 0.2 units wide");

        var burst = RenderProbeScene.BurstAt;
        var (bx, by) = W(burst.X, burst.Y);
        // Loose bounds in place of Near, so that particles blended with what is behind them still
        // count.
        static bool Cyan((int R, int G, int B) c) => c.G > 150 && c.B > 150 && c.R < 100;
        Assert.True(pic.Count(bx - 70, by - 70, bx + 70, by + 70, Cyan) > 400, "the burst's particles show round the emitter");
        // No particle may show in the rows 90 pixels or more above or below the emitter. The band
        // between is not searched at its sides.
        Assert.Equal(0, pic.Count(0, 0, 540, by - 90, Cyan) + pic.Count(0, by + 90, 540, 960, Cyan));

        var masked = RenderProbeScene.MaskedAt;
        Assert.True(Is(W(masked.X, masked.Y), (255, 255, 255)), "the masked square shows inside the round mask");
        // 0.44 on both axes is about 0.62 units from the centre, which is inside the square's
        // corner but outside the round mask.
        Assert.True(Is(W(masked.X + 0.44f, masked.Y + 0.44f), Background), "its corners are cut by the mask");

        // the filled image: canvas 1080 × 1920 at half scale, 300 units square 40 units from the top left
        Assert.True(Is((57, 57), (255, 0, 255)), "upper left quarter filled");
        // At half scale the image covers pixels 20 to 170 on both axes, so its quarters have their
        // centres near 57 and 132.
        Assert.True(Is((132, 57), (255, 0, 255)), "upper right quarter filled");
        Assert.True(Is((57, 132), (255, 0, 255)), "lower left quarter filled");
        Assert.True(Is((132, 132), Background), "three quarters clockwise from the bottom leave the lower right empty");

        // the Chinese label: 600 × 200 units centred 250 units above the bottom edge
        static bool White((int R, int G, int B) c) => c.R > 200 && c.G > 200 && c.B > 200;
        // At half scale the label is 300 × 100 pixels with its centre at (270, 835), which gives
        // columns 120 to 420 and rows 785 to 885.
        int ink = pic.Count(120, 785, 420, 885, White);
        Assert.True(ink > 300, $"the label's glyphs are drawn ({ink} white pixels)");
        Assert.Equal(0, pic.Count(0, 886, 540, 960, White));
    }

    [Theory]
    [InlineData(1600, 500)]
    [InlineData(400, 1600)]
    public void TheUiStaysInsideVeryWideAndVeryTallWindows(int width, int height)
    {
        var pic = Screenshot(width, height, $"grainhop-probe-{width}x{height}.png");
        var fill = pic.Bounds(c => Picture.Near(c, (255, 0, 255)));
        Assert.NotNull(fill);
        var (x0, y0, x1, y1) = fill.Value;
        // The box's far edges are exclusive, so being less than the window's size leaves at least
        // one free column and row.
        Assert.True(x0 > 0 && y0 > 0 && x1 < width && y1 < height, $"filled image at {fill} inside {width}x{height}");
        Assert.True(x0 < width / 2 && y0 < height / 2, "the filled image keeps to the top left");

        static bool White((int R, int G, int B) c) => c.R > 200 && c.G > 200 && c.B > 200;
        // the label sits in the bottom quarter (the masked disc, also white, is a world object above it)
        var label = pic.Bounds(White);
        Assert.NotNull(label);
        // The box of white pixels takes in the disc as well, so the label is looked for by
        // counting in the bottom quarter alone, from row 375 of 500 or row 1200 of 1600.
        int labelInk = pic.Count(0, height * 3 / 4, width, height, White);
        Assert.True(labelInk > 100, $"the label shows near the bottom ({labelInk} pixels)");
        Assert.True(label.Value.Y1 < height, "the label is not cut at the bottom edge");
    }

    /// <summary>
    /// With null no scene is named, and the game starts as it does for a player; the headless run
    /// then loads scene 0 to match.
    /// </summary>
    [Theory]
    [InlineData("RenderProbe", 30)]
    [InlineData(null, 20)]
    public void TheWindowAndAHeadlessRunReachTheSameState(string? scene, int frames)
    {
        string dump = TempFile("state.txt");
        var args = new List<string> { "--window", "540x960", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--fixed-dt", FrameTime, "--dump-state", dump, "--data-dir", FreshDataFolder() };
        if (scene is not null) args.AddRange(["--scene", scene]);
        var run = GameExe.Run(display, [.. args]);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        string windowState = File.ReadAllText(dump);
        File.Delete(dump);

        // Size and frame time repeat the window run's arguments, and the scene is loaded before
        // the first step, so both runs go through the same ticks.
        var host = new HeadlessHost(width: 540, height: 960, frameTime: 0.0166667f);
        Grainhop.Program.Install(host.Engine);
        if (scene is null) host.Engine.Scenes.LoadNow(0);
        else host.Engine.Scenes.LoadNow(scene);
        host.Step(frames);
        string headlessState = SceneStateDump.Write(host.Engine);

        Assert.Equal(headlessState, windowState);
        // the dump counts engine ticks: 256 a second, four or five in each window frame of 1/60 s
        Assert.InRange(host.Engine.Time.FrameCount, frames * 4, frames * 5);
        // The line break is part of the match, so that frame 12 is not found in frame 128. Thirty
        // frames are half a second, about 128 ticks.
        Assert.Contains($"frame {host.Engine.Time.FrameCount}\n", windowState);
        if (scene is not null) Assert.Contains($"particles={RenderProbeScene.BurstCount}", windowState);
    }

    [Fact]
    public void AnUnknownSceneOrOptionEndsWithAnError()
    {
        // Exit code 2 marks a bad command line, and the error text has to name the argument at
        // fault.
        var badScene = GameExe.Run(display, "--scene", "NoSuchScene", "--frames", "1");
        Assert.Equal(2, badScene.ExitCode);
        Assert.Contains("NoSuchScene", badScene.Errors);

        var badOption = GameExe.Run(display, "--fullscreen-please");
        Assert.Equal(2, badOption.ExitCode);
        Assert.Contains("--fullscreen-please", badOption.Errors);
    }

    [Fact]
    public void TheLogTimesAScenesFirstFrameByTheFrameThatDrewIt()
    {
        // the bootstrap's first frame loads the main scene, and the second frame draws it
        var run = GameExe.Run(display, "--window", "270x480", "--frames", "2", "--data-dir", FreshDataFolder());
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.Contains("Frame 1: 'Bootstrap' on screen", run.Output);
        Assert.Contains("Frame 2: 'Scene1' on screen", run.Output);
    }
}

/// <summary>
/// Both texts must still appear, drawn with the game's own font, when the font they ask for is
/// missing or is not a font.
/// </summary>
[Collection(WindowCollection.Name)]
public class FallbackWindowTests(XvfbDisplay display)
{
    [Fact]
    public void MissingOrBrokenFontFilesFallBackAndAreLogged()
    {
        string png = Path.Combine(Path.GetTempPath(), $"grainhop-{Guid.NewGuid():N}-fallback.png");
        var run = GameExe.Run(display, "--scene", FallbackProbeScene.SceneName, "--window", "540x960",
            "--screenshot-after", "3", "--screenshot", png, "--fixed-dt", "0.0166667");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        // The run succeeds all the same, so the error output is where each unusable font has to be
        // named.
        Assert.Contains(FallbackProbeScene.MissingFont, run.Errors);
        Assert.Contains(FallbackProbeScene.NotAFont, run.Errors);
        var pic = Picture.Load(png);
        File.Delete(png);
        static bool White((int R, int G, int B) c) => c.R > 200 && c.G > 200 && c.B > 200;
        // both texts drawn with the game's font, in the lower half of the window
        Assert.True(pic.Count(0, 480, 540, 600, White) > 200, "the text with a missing font shows");
        // The two row ranges do not overlap, so one text cannot make up for the other's absence.
        Assert.True(pic.Count(0, 630, 540, 760, White) > 200, "the text with a broken font shows");
    }
}

[Collection(WindowCollection.Name)]
public class PhotoWindowTests(XvfbDisplay display)
{
    [Fact]
    public void ACameraRendersOnDemandIntoATextureReadBackTopRowFirst()
    {
        // Only a path: the game gets it as its data folder and saves the photo there.
        string folder = Path.Combine(Path.GetTempPath(), $"grainhop-{Guid.NewGuid():N}");
        try
        {
            var run = GameExe.Run(display, "--scene", PhotoProbeScene.SceneName, "--window", "300x400", "--frames", "5", "--data-dir", folder);
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
            string path = Path.Combine(folder, PhotoProbeScene.FileName);
            Assert.Contains("Photo saved to: " + path, run.Output);
            var pic = Picture.Load(path);
            Assert.Equal((200, 100), (pic.Width, pic.Height));
            // Rows count from the top, so a texture read back bottom row first would swap red and
            // blue. Column 150 keeps clear of what the canvas draws at the left.
            Assert.True(Picture.Near(pic.At(150, 10), (255, 0, 0)), "the top half is red");
            Assert.True(Picture.Near(pic.At(150, 90), (0, 0, 255)), "the bottom half is blue");
            Assert.True(Picture.Near(pic.At(10, 10), (255, 255, 255)), "the photo camera's canvas draws its top left corner");
            // A canvas drawn upside down would put its white here.
            Assert.True(Picture.Near(pic.At(10, 90), (0, 0, 255)), "and nothing in the bottom left");
        }
        finally
        {
            // The folder may not exist if the game failed before making it, and an exception here
            // would hide the test's own failure.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
