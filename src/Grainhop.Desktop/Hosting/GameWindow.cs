using Raylib_cs;

namespace Grainhop.Desktop.Hosting;

/// <summary>
/// The game's window: portrait 9:16 sized to the screen (or an exact size), resizable, vsynced, with a
/// borderless fullscreen toggle on F11 and Alt+Enter. Escape belongs to the game, not to closing.
/// Full screen is the window itself, undecorated and kept above the others, over the whole monitor it
/// is on; switching back gives it its decorations and its windowed place again.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    private const float ScreenShare = 0.85f;

    private GameWindow()
    {
    }

    /// <summary>The window's last placement while it was windowed (what a full-screen window returns to).</summary>
    public WindowPlacement Placement { get; private set; }

    /// <summary>Opens the window at an exact size, else where it was last (kept on today's monitors), else fitted; then full screen if asked.</summary>
    public static GameWindow Open((int Width, int Height)? exactSize, string title = "Grainhop", bool vsync = true, WindowPlacement? last = null, bool fullscreen = false)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // high-DPI: the drawable has the monitor's own pixels; the frame is drawn at the render size
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | (vsync ? ConfigFlags.VSyncHint : 0));
        var (w, h) = exactSize ?? (405, 720);
        Raylib.InitWindow(w, h, title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display?).");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowPlacement.MinimumSide, WindowPlacement.MinimumSide);
        var window = new GameWindow();
        if (exactSize is null && last is { } placement) window.Restore(placement.FitOnto(Monitors()));
        else if (exactSize is null) FitToMonitor();
        window.TrackPlacement(now: true);
        if (fullscreen && !window.IsFullscreen)
        {
            window.EnterFullscreen();
            window.TrackPlacement(now: true);
        }
        return window;
    }

    private void Restore(WindowPlacement placement)
    {
        var b = placement.Bounds;
        Raylib.SetWindowSize(b.Width, b.Height);
        Raylib.SetWindowPosition(b.X, b.Y);
        Placement = placement with { Fullscreen = false };
        if (placement.Fullscreen) EnterFullscreen();
    }

    /// <summary>Every monitor's rectangle, in screen units.</summary>
    public static List<ScreenRect> Monitors()
    {
        var monitors = new List<ScreenRect>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var origin = Raylib.GetMonitorPosition(i);
            int mw = Raylib.GetMonitorWidth(i), mh = Raylib.GetMonitorHeight(i);
            if (mw > 0 && mh > 0) monitors.Add(new ScreenRect((int)origin.X, (int)origin.Y, mw, mh));
        }
        return monitors;
    }

    /// <summary>Whether the window covers its monitor (switched by <see cref="HandleFullscreenKeys"/>).</summary>
    public bool IsFullscreen { get; private set; }

    /// <summary>
    /// How often a shown window's position is read. The window library reports a resize but not a move, and
    /// asking where the window is waits for the display server's answer: each frame that would be the host's
    /// dearest call. A move is noted within half a second; a resize, a full-screen switch and the end at once.
    /// </summary>
    internal const int FramesBetweenPlacementReads = 30;

    private readonly EveryNthFrame placementReads = new(FramesBetweenPlacementReads);

    /// <summary>Notes where the window is while it is windowed and shown; each frame, without allocating.</summary>
    public void TrackPlacement() => TrackPlacement(now: false);

    /// <param name="now">Read it this frame whatever the count (a full-screen switch, the end of the run).</param>
    public void TrackPlacement(bool now)
    {
        if (!placementReads.Due(now || Raylib.IsWindowResized())) return;
        if (IsMinimized) return;
        if (IsFullscreen)
        {
            Placement = Placement with { Fullscreen = true };
            return;
        }
        var at = Raylib.GetWindowPosition();
        Placement = new WindowPlacement(new ScreenRect((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), false);
    }

    /// <summary>A 9:16 window 85 % of the monitor's height (narrower monitors: fitted to their width), centred.</summary>
    private static void FitToMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        if (mw <= 0 || mh <= 0) return;
        var (w, h) = FitPortrait(mw, mh);
        Raylib.SetWindowSize(w, h);
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X + (mw - w) / 2, (int)origin.Y + (mh - h) / 2);
    }

    /// <summary>The 9:16 window size for a monitor of mw × mh pixels.</summary>
    public static (int Width, int Height) FitPortrait(int monitorWidth, int monitorHeight)
    {
        float h = monitorHeight * ScreenShare;
        float w = h * 9f / 16f;
        if (w > monitorWidth * 0.95f)
        {
            w = monitorWidth * 0.95f;
            h = w * 16f / 9f;
        }
        return ((int)MathF.Round(w), (int)MathF.Round(h));
    }

    /// <summary>Drawable size in pixels (can differ from the window's size on high-density screens).</summary>
    public static (int Width, int Height) PixelSize => (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    public static bool IsMinimized => Raylib.IsWindowMinimized() || Raylib.GetRenderWidth() <= 0 || Raylib.GetRenderHeight() <= 0;

    public static bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>The refresh rate of the monitor the window is on; 60 where the system does not say.</summary>
    public static int DisplayRate
    {
        get
        {
            int rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            return rate is > 0 and <= 1000 ? rate : 60;
        }
    }

    /// <summary>Vertical sync on or off (a driver may not keep it).</summary>
    public static void SetVsync(bool on)
    {
        if (on) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    /// <summary>
    /// F11 or Alt+Enter switches between the window and borderless fullscreen. The keys are read from the
    /// frame's input, which takes every press from the window library's queue: a press released within the
    /// same poll (a quick tap, a scripted key) leaves no trace in the library's key state.
    /// </summary>
    public void HandleFullscreenKeys(InputService input)
    {
        bool alt = input.GetKey(Key.LeftAlt) || input.GetKey(Key.RightAlt) || input.GetKeyUp(Key.LeftAlt) || input.GetKeyUp(Key.RightAlt);
        if (!input.GetKeyDown(Key.F11) && !(alt && input.GetKeyDown(Key.Enter))) return;
        // the windowed place as it is now is the one a later switch back returns to
        TrackPlacement(now: true);
        if (IsFullscreen) LeaveFullscreen();
        else EnterFullscreen();
        TrackPlacement(now: true);
    }

    private void EnterFullscreen()
    {
        var monitors = Monitors();
        if (monitors.Count == 0) return;
        var monitor = monitors[ScreenRect.MostOverlapped(Placement.Bounds, monitors)];
        Raylib.SetWindowState(ConfigFlags.UndecoratedWindow | ConfigFlags.TopmostWindow);
        Raylib.SetWindowPosition(monitor.X, monitor.Y);
        Raylib.SetWindowSize(monitor.Width, monitor.Height);
        Raylib.SetWindowFocused();
        IsFullscreen = true;
    }

    private void LeaveFullscreen()
    {
        Raylib.ClearWindowState(ConfigFlags.TopmostWindow | ConfigFlags.UndecoratedWindow);
        var b = Placement.Bounds;
        // the size first: a window the size of the monitor would be kept on it wherever it is put
        Raylib.SetWindowSize(b.Width, b.Height);
        Raylib.SetWindowPosition(b.X, b.Y);
        Raylib.SetWindowFocused();
        IsFullscreen = false;
    }

    public void Dispose()
    {
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
