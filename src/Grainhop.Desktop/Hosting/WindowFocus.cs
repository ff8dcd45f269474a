using Raylib_cs;

namespace Grainhop.Desktop.Hosting;

/// <summary>
/// Whether the window has the keyboard focus. A window that has never been given the focus (a display with
/// no window manager, as under a test's virtual screen) counts as focused, so only a real loss pauses.
/// </summary>
internal sealed class WindowFocus
{
    private bool everFocused;

    public bool HasFocus() => Next(Raylib.IsWindowFocused());

    internal bool Next(bool focusedNow)
    {
        everFocused |= focusedNow;
        return focusedNow || !everFocused;
    }
}
