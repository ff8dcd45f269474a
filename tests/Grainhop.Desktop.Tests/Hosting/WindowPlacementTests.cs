/*
 * Checks how a remembered window is fitted onto the monitors present, which monitor a window
 * counts as being on, and how a placement survives the settings store. Rectangles are x, y, width
 * and height, with y growing downwards. The tests share two monitors that meet at x = 1920.
 */
namespace Grainhop.Desktop.Tests.Hosting;

public class WindowPlacementTests
{
    private static readonly ScreenRect Laptop = new(0, 0, 1920, 1080);
    private static readonly ScreenRect RightMonitor = new(1920, 0, 2560, 1440);

    /// <summary>
    /// Moved windows stop flush with an edge: 1920 - 540 = 1380. The too tall one is scaled by 1080
    /// / 1440 = 0.75, and its width of 607.5 is cut to 607. The window at x = 1800 has 120 of its
    /// columns on the laptop and 420 on the right monitor, so it goes to the right one though that
    /// is listed first.
    /// </summary>
    public static TheoryData<string, ScreenRect[], ScreenRect, ScreenRect> Cases => new()
    {
        { "on its monitor: as it was", [Laptop], new(100, 50, 540, 960), new(100, 50, 540, 960) },
        { "on the second monitor: as it was", [Laptop, RightMonitor], new(2500, 100, 540, 960), new(2500, 100, 540, 960) },
        { "the second monitor is gone: onto the first, at its edge", [Laptop], new(2500, 100, 540, 960), new(1380, 100, 540, 960) },
        { "half over the edge with its title bar in reach: as it was", [Laptop], new(1700, 500, 540, 960), new(1700, 500, 540, 960) },
        { "title bar above the top: pulled down", [Laptop], new(300, -400, 540, 960), new(300, 0, 540, 960) },
        { "far off to the left and above: into the corner", [Laptop], new(-9000, -9000, 540, 960), new(0, 0, 540, 960) },
        { "taller than the monitor: shrunk in shape", [Laptop], new(0, 0, 810, 1440), new(0, 0, 607, 1080) },
        { "mostly on the second of two: onto that one", [RightMonitor, Laptop], new(1800, -700, 540, 960), new(1920, 0, 540, 960) },
        { "no monitor known: as it was", [], new(-5000, 0, 540, 960), new(-5000, 0, 540, 960) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_remembered_window_comes_back_where_the_player_can_reach_it(string why, ScreenRect[] monitors, ScreenRect saved, ScreenRect expected)
    {
        var fitted = new WindowPlacement(saved, Fullscreen: true).FitOnto(monitors);
        Assert.True(expected == fitted.Bounds, $"{why}: {fitted.Bounds}");
        Assert.True(fitted.Fullscreen);
    }

    /// <summary>
    /// The expected number is an index into the list, 0 for Laptop. At x = 1700 the window has 220
    /// columns on the laptop and 320 on the right; at x = 1500 it is 420 and 120.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 540, 960, 0)]     // on the laptop
    [InlineData(1700, 100, 540, 960, 1)]   // straddling, mostly on the right monitor
    [InlineData(1500, 100, 540, 960, 0)]   // straddling, mostly on the laptop
    [InlineData(9000, 200, 540, 960, 1)]   // off every monitor, to the right: the nearest
    [InlineData(-9000, 200, 540, 960, 0)]
    public void Full_screen_takes_the_monitor_the_window_is_on(int x, int y, int w, int h, int monitor)
    {
        Assert.Equal(monitor, ScreenRect.MostOverlapped(new ScreenRect(x, y, w, h), [Laptop, RightMonitor]));
    }

    [Fact]
    public void The_placement_goes_through_the_saved_progress_and_damage_is_clamped()
    {
        var store = new MemorySettingsStore();
        Assert.Null(new SavedWindowMemory().Recall(store));

        var placement = new WindowPlacement(new ScreenRect(-30, 40, 600, 1000), Fullscreen: true);
        new SavedWindowMemory().Remember(store, placement);
        Assert.Equal(600, store.GetInt(SavedKeys.WindowWidth.Name));
        // A new SavedWindowMemory does the recalling, so the values have to come from the store
        // and not from the object that saved them.
        Assert.Equal(placement, new SavedWindowMemory().Recall(store));

        // Each damaged value is mended alone: the width rises to the minimum, x stops at -32768
        // and a fullscreen value of 7 reads as false, while y and height stay as saved.
        store.SetInt(SavedKeys.WindowWidth.Name, 3);
        store.SetInt(SavedKeys.WindowX.Name, int.MinValue);
        store.SetInt(SavedKeys.WindowFullscreen.Name, 7);
        var damaged = new SavedWindowMemory().Recall(store);
        Assert.Equal(new WindowPlacement(new ScreenRect(-(1 << 15), 40, WindowPlacement.MinimumSide, 1000), false), damaged);
    }
}
