using Raylib_cs;

namespace Grainhop.Desktop;

/// <summary>
/// The game's window: portrait 9:16 sized to the screen (or an exact size), resizable, vsynced, with a
/// borderless fullscreen toggle on F11 and Alt+Enter. Escape belongs to the game, not to closing.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    private const float ScreenShare = 0.85f;

    private GameWindow()
    {
    }

    public static GameWindow Open((int Width, int Height)? exactSize, string title = "Grainhop", bool vsync = true)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (vsync ? ConfigFlags.VSyncHint : 0));
        var (w, h) = exactSize ?? (405, 720);
        Raylib.InitWindow(w, h, title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display?).");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(90, 90);
        if (exactSize is null) FitToMonitor();
        return new GameWindow();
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

    /// <summary>F11 or Alt+Enter switches between the window and borderless fullscreen.</summary>
    public static void HandleFullscreenKeys()
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        bool enter = Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && enter)) Raylib.ToggleBorderlessWindowed();
    }

    public void Dispose()
    {
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
