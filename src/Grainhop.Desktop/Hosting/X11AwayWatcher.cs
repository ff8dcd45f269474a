using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Grainhop.Desktop.Hosting;

/// <summary>
/// Notices the player leaving the window even when they are back before the game's next frame. A window
/// that is minimised stops being drawn, and the game's present waits until it is shown again, so the
/// window library reports the minimise and the restore (and the focus leaving and coming back) in one
/// poll, and its state shows nothing. On a connection of its own this watcher follows the game's window
/// as the X server reports it: the window unmapped (minimised, moved to another desktop) or the focus
/// leaving it counts as the player having left. Without X, or before the window is found, it notices
/// nothing. A window can vanish between two questions about it: an error on this connection is ignored
/// (Xlib's default would end the process); an error on any other goes to the handler that was there before.
/// </summary>
internal sealed unsafe class X11AwayWatcher : IDisposable
{
    private const int FocusOut = 10, UnmapNotify = 18;
    private const int NotifyGrab = 1, NotifyUngrab = 2;
    private const long FocusChangeMask = 1L << 21, StructureNotifyMask = 1L << 17;

    // Offsets in the 64-bit Xlib event structures: XFocusChangeEvent's mode, XUnmapEvent's window.
    private const int FocusMode = 40, UnmapWindow = 40;
    private const int EventSize = 192;

    /// <summary>
    /// Frames between looks for the window while it is not found yet: each look walks the server's window tree
    /// (about half a millisecond), so a window that never carries its process's id is looked for less and less.
    /// </summary>
    private const int FirstSearchGap = 30, LongestSearchGap = 1800;

    private readonly IntPtr display;
    private readonly IntPtr eventBuffer;
    private readonly IntPtr pidAtom;
    private readonly int pid = Environment.ProcessId;
    private UIntPtr window;
    private int untilSearch;
    private int searchGap = FirstSearchGap;

    private static IntPtr watchedDisplay;
    private static delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> previousHandler;

    private X11AwayWatcher(IntPtr display)
    {
        this.display = display;
        watchedDisplay = display;
        previousHandler = XSetErrorHandler(&OnError);
        eventBuffer = Marshal.AllocHGlobal(EventSize);
        pidAtom = XInternAtom(display, "_NET_WM_PID", onlyIfExists: false);
    }

    /// <summary>A watcher on the X display the window uses, or none where there is no X display.</summary>
    public static X11AwayWatcher? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            return display == IntPtr.Zero ? null : new X11AwayWatcher(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Whether the window was unmapped or lost the focus since the last call; once a frame.</summary>
    public bool TakeLeft()
    {
        if (window == UIntPtr.Zero && !Find()) return false;
        bool left = false;
        while (XPending(display) > 0)
        {
            XNextEvent(display, eventBuffer);
            int type = Marshal.ReadInt32(eventBuffer);
            left |= Counts(type, type == FocusOut ? Marshal.ReadInt32(eventBuffer, FocusMode) : 0)
                && (type != UnmapNotify || (UIntPtr)(ulong)Marshal.ReadInt64(eventBuffer, UnmapWindow) == window);
        }
        return left;
    }

    /// <summary>Whether an event of the window means the player left it: an unmap, or a focus loss that is not a grab's.</summary>
    internal static bool Counts(int type, int focusMode) =>
        type == UnmapNotify || (type == FocusOut && focusMode != NotifyGrab && focusMode != NotifyUngrab);

    /// <summary>Looks for this process's top-level window (under the window manager's frame, if any) and follows it.</summary>
    private bool Find()
    {
        if (untilSearch-- > 0) return false;
        untilSearch = searchGap;
        searchGap = Math.Min(searchGap * 2, LongestSearchGap);
        var found = Search(XDefaultRootWindow(display), depth: 3);
        if (found == UIntPtr.Zero) return false;
        window = found;
        XSelectInput(display, window, (IntPtr)(FocusChangeMask | StructureNotifyMask));
        XFlush(display);
        return true;
    }

    private UIntPtr Search(UIntPtr parent, int depth)
    {
        if (depth == 0 || XQueryTree(display, parent, out _, out _, out var children, out uint count) == 0) return UIntPtr.Zero;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var child = (UIntPtr)(ulong)Marshal.ReadInt64(children, i * 8);
                if (PidOf(child) == pid) return child;
            }
            for (int i = 0; i < count; i++)
            {
                var found = Search((UIntPtr)(ulong)Marshal.ReadInt64(children, i * 8), depth - 1);
                if (found != UIntPtr.Zero) return found;
            }
            return UIntPtr.Zero;
        }
        finally
        {
            if (children != IntPtr.Zero) XFree(children);
        }
    }

    private long PidOf(UIntPtr candidate)
    {
        const IntPtr Cardinal = 6;
        if (XGetWindowProperty(display, candidate, pidAtom, 0, 1, false, Cardinal, out _, out int format, out var items, out _, out var data) != 0) return -1;
        try
        {
            return format == 32 && items == 1 && data != IntPtr.Zero ? Marshal.ReadInt64(data) : -1;
        }
        finally
        {
            if (data != IntPtr.Zero) XFree(data);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(IntPtr display, IntPtr error) =>
        display == watchedDisplay || previousHandler == null ? 0 : previousHandler(display, error);

    public void Dispose()
    {
        XCloseDisplay(display);
        watchedDisplay = IntPtr.Zero;
        Marshal.FreeHGlobal(eventBuffer);
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern UIntPtr XDefaultRootWindow(IntPtr display);

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi)]
    private static extern IntPtr XInternAtom(IntPtr display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XQueryTree(IntPtr display, UIntPtr window, out UIntPtr root, out UIntPtr parent, out IntPtr children, out uint count);

    [DllImport("libX11.so.6")]
    private static extern int XGetWindowProperty(IntPtr display, UIntPtr window, IntPtr property, long offset, long length,
        [MarshalAs(UnmanagedType.Bool)] bool delete, IntPtr type, out IntPtr actualType, out int actualFormat, out ulong items, out ulong bytesAfter, out IntPtr data);

    [DllImport("libX11.so.6")]
    private static extern int XSelectInput(IntPtr display, UIntPtr window, IntPtr mask);

    [DllImport("libX11.so.6")]
    private static extern int XPending(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XNextEvent(IntPtr display, IntPtr eventReturn);

    [DllImport("libX11.so.6")]
    private static extern int XFree(IntPtr data);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> XSetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> handler);
}
