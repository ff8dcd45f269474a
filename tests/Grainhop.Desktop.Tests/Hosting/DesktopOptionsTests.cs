/*
 * Checks the desktop host's start-up and input arithmetic without opening a window. Command lines
 * go through DesktopOptions.Parse, which either returns the options or throws an ArgumentException
 * with a message. The other tests cover the default window size for a given monitor and the
 * mapping of pointer positions to game pixels.
 */
namespace Grainhop.Desktop.Tests.Hosting;

public class DesktopOptionsTests
{
    [Fact]
    public void EveryOptionIsRead()
    {
        var o = DesktopOptions.Parse(["--data-dir", "/tmp/d", "--window", "1600x500", "--fullscreen", "--scene", "RenderProbe", "--frames", "30",
            "--fixed-dt", "0.0166667", "--screenshot-after", "10", "--screenshot", "a.png", "--dump-state", "s.txt"]);
        Assert.Equal("/tmp/d", o.DataDir);
        Assert.Equal((1600, 500), o.Window);
        Assert.True(o.Fullscreen);
        Assert.Equal("RenderProbe", o.Scene);
        Assert.Equal(30, o.Frames);
        Assert.Equal(0.0166667f, o.FixedDeltaTime);
        Assert.Equal((10, "a.png"), (o.ScreenshotAfter, o.ScreenshotPath));
        Assert.Equal("s.txt", o.DumpStatePath);
        Assert.Equal(10, o.LastFrame); // the screenshot ends the run first
    }

    [Fact]
    public void NoOptionsMeansAWindowThatRunsUntilClosed()
    {
        var o = DesktopOptions.Parse([]);
        Assert.Null(o.Window);
        Assert.False(o.Fullscreen);
        Assert.Null(o.LastFrame);
        Assert.Null(o.FixedDeltaTime);
    }

    /// <summary>
    /// Well-formed values can still be out of range, as with 10x10 or a step of 5. The two
    /// screenshot options are refused when either comes alone, and --scene does not take the
    /// following option's name as its value.
    /// </summary>
    [Theory]
    [InlineData("--nope")]
    [InlineData("--window")]
    [InlineData("--window", "100")]
    [InlineData("--window", "10x10")]
    [InlineData("--window", "-5x900")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--fixed-dt", "0")]
    [InlineData("--fixed-dt", "NaN")]
    [InlineData("--fixed-dt", "5")]
    [InlineData("--screenshot-after", "3")]
    [InlineData("--screenshot", "x.png")]
    [InlineData("--scene", "--frames", "3")]
    public void BadOptionsAreRefusedWithAReason(params string[] args)
    {
        var e = Assert.Throws<ArgumentException>(() => DesktopOptions.Parse(args));
        Assert.False(string.IsNullOrWhiteSpace(e.Message));
    }

    /// <summary>
    /// For 1920x1080 the height is 0.85 * 1080 = 918 and the width 918 * 9 / 16 = 516. On 800x1600
    /// that rule would give 765 wide, over 95 % of the width, so 760 sets the height: 760 * 16 / 9
    /// = 1351.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 516, 918)] // a landscape monitor: 85 % of its height
    [InlineData(2560, 1440, 688, 1224)]
    [InlineData(800, 1600, 760, 1351)] // a narrow portrait screen: fitted to its width instead
    public void TheDefaultWindowIsPortraitAndFitsTheMonitor(int mw, int mh, int w, int h)
    {
        Assert.Equal((w, h), GameWindow.FitPortrait(mw, mh));
    }
}

public class PointerMappingTests
{
    /// <summary>
    /// In the last case the scale is 1080 / 540 = 2, so x is 100 * 2 = 200 and y is (960 - 200) * 2
    /// = 1520.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 540, 960, 0f, 960f)] // top left of the window is the top of the game's y-up space
    [InlineData(540f, 960f, 540, 960, 540f, 0f)]
    [InlineData(100f, 200f, 1080, 1920, 200f, 1520f)] // a window drawn at twice its size (high density)
    public void WindowPositionsBecomeBottomLeftPixels(float x, float y, int pw, int ph, float ex, float ey)
    {
        Assert.Equal(new System.Numerics.Vector2(ex, ey), InputReader.ToPixels(new System.Numerics.Vector2(x, y), 540, 960, pw, ph));
    }
}
