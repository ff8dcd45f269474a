namespace Grainhop.Desktop.Hosting;

/// <summary>A rectangle of the desktop in screen units (origin top left of the primary monitor, y down).</summary>
public readonly record struct ScreenRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    /// <summary>The area this rectangle shares with another (0 when they do not meet).</summary>
    public long Overlap(ScreenRect other)
    {
        long w = Math.Min(Right, other.Right) - Math.Max(X, other.X);
        long h = Math.Min(Bottom, other.Bottom) - Math.Max(Y, other.Y);
        return w > 0 && h > 0 ? w * h : 0;
    }

    /// <summary>
    /// The monitor a window is on: the one it overlaps most, else (wholly off every monitor) the one whose
    /// middle is nearest its middle; 0 when there are none.
    /// </summary>
    public static int MostOverlapped(ScreenRect window, IReadOnlyList<ScreenRect> monitors)
    {
        int best = 0;
        long bestShared = 0;
        for (int i = 0; i < monitors.Count; i++)
        {
            long shared = window.Overlap(monitors[i]);
            if (shared > bestShared) (best, bestShared) = (i, shared);
        }
        if (bestShared > 0) return best;
        long nearest = long.MaxValue;
        for (int i = 0; i < monitors.Count; i++)
        {
            long dx = (window.X + window.Right) / 2 - (monitors[i].X + monitors[i].Right) / 2;
            long dy = (window.Y + window.Bottom) / 2 - (monitors[i].Y + monitors[i].Bottom) / 2;
            if (dx * dx + dy * dy < nearest) (best, nearest) = (i, dx * dx + dy * dy);
        }
        return best;
    }
}

/// <summary>Where the window was and how: its windowed rectangle and whether it was full-screen.</summary>
public readonly record struct WindowPlacement(ScreenRect Bounds, bool Fullscreen)
{
    /// <summary>The smallest window the game accepts.</summary>
    public const int MinimumSide = 90;

    /// <summary>How much of the window (each way) must be on a monitor for it to stay where it was.</summary>
    private const int GraspableSide = 64;

    /// <summary>
    /// This placement brought onto the monitors there are now. A window with a graspable part on some
    /// monitor stays as it was; one whose monitor is gone (or that would be out of reach) goes to the
    /// monitor it overlaps most, else the first, shrunk to fit and moved fully onto it.
    /// </summary>
    public WindowPlacement FitOnto(IReadOnlyList<ScreenRect> monitors)
    {
        if (monitors.Count == 0) return this;
        var b = Bounds with { Width = Math.Max(MinimumSide, Bounds.Width), Height = Math.Max(MinimumSide, Bounds.Height) };
        // the top strip holds the title bar: that is the part a player needs to reach
        var grip = new ScreenRect(b.X, b.Y, b.Width, Math.Min(b.Height, GraspableSide));
        for (int i = 0; i < monitors.Count; i++)
        {
            var m = monitors[i];
            long shared = grip.Overlap(m);
            if (shared >= (long)Math.Min(GraspableSide, b.Width) * Math.Min(GraspableSide, grip.Height)
                && b.Width <= m.Width && b.Height <= m.Height)
                return this with { Bounds = b };
        }
        var home = monitors[0];
        long best = 0;
        for (int i = 0; i < monitors.Count; i++)
        {
            long shared = b.Overlap(monitors[i]);
            if (shared > best) (best, home) = (shared, monitors[i]);
        }
        int w = Math.Min(b.Width, home.Width), h = Math.Min(b.Height, home.Height);
        if (w != b.Width || h != b.Height)
        {
            // keep the shape: scale both sides by the same factor
            float scale = Math.Min(home.Width / (float)b.Width, home.Height / (float)b.Height);
            w = Math.Max(MinimumSide, (int)(b.Width * scale));
            h = Math.Max(MinimumSide, (int)(b.Height * scale));
        }
        int x = Math.Clamp(b.X, home.X, home.Right - w), y = Math.Clamp(b.Y, home.Y, home.Bottom - h);
        return this with { Bounds = new ScreenRect(x, y, w, h) };
    }
}

/// <summary>Where the host keeps the window's placement between runs (the game's saved progress).</summary>
public interface IWindowMemory
{
    /// <summary>The placement saved in <paramref name="store"/> by the last run, or null when none was.</summary>
    WindowPlacement? Recall(ISettingsStore store);

    void Remember(ISettingsStore store, WindowPlacement placement);
}
