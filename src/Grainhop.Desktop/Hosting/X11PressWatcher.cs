using System.Numerics;
using System.Runtime.InteropServices;

namespace Grainhop.Desktop.Hosting;

/// <summary>
/// Counts presses of the left mouse button, and stamps them and the Space key's with the moment they
/// happened, as the X server reports them, on a connection of our own.
/// The window library keeps only the button's state at the end of each poll, so a click whose release
/// arrives in the same poll as its press (a quick tap on a touchpad, a scripted click, a slow frame) leaves
/// no trace there. The X input extension's raw events report every press, whoever's window it falls on;
/// the reader counts one only while the pointer is over the game's window. Each event carries the server's
/// time of the press in milliseconds, which the game uses to land the press in the tick of that moment
/// (<see cref="PressClock"/>). Where there is no X display or no input extension the watcher is off and
/// counts nothing.
/// </summary>
internal sealed class X11PressWatcher : IDisposable
{
    private const int GenericEvent = 35;
    private const int XIRawKeyPress = 13;
    private const int XIRawButtonPress = 15;
    private const ulong SpaceKeysym = 0x20;
    private const int XIAllMasterDevices = 1;
    private const int LeftButton = 1;

    // Offsets in the 64-bit Xlib structures: XGenericEventCookie's extension, evtype and data; XIRawEvent's time and detail.
    private const int CookieExtension = 32, CookieEvType = 36, CookieData = 48, RawTime = 40, RawDetail = 56;
    private const int EventSize = 192;

    private readonly IntPtr display;
    private readonly IntPtr eventBuffer;
    private readonly int opcode;
    private readonly int spaceKeycode;

    private X11PressWatcher(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
        spaceKeycode = XKeysymToKeycode(display, (UIntPtr)SpaceKeysym);
        eventBuffer = Marshal.AllocHGlobal(EventSize);
    }

    /// <summary>The server's clock, as read from the presses' stamps.</summary>
    public PressClock Clock { get; } = new();

    /// <summary>The server's time (ms) of the first left-button press taken by the last <see cref="TakePresses"/>, if any.</summary>
    public uint? FirstPressTime { get; private set; }

    /// <summary>The server's time (ms) of the latest Space press reported, kept until taken.</summary>
    public uint? SpacePressTime { get; set; }

    /// <summary>A watcher on the X display the window uses, or none where X or its input extension is missing.</summary>
    public static X11PressWatcher? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 0;
            if (!XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                return null;
            }
            SelectRawPresses(display);
            return new X11PressWatcher(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Left-button presses the server reported since the last call.</summary>
    public int TakePresses()
    {
        int presses = 0;
        FirstPressTime = null;
        while (XPending(display) > 0)
        {
            XNextEvent(display, eventBuffer);
            if (Marshal.ReadInt32(eventBuffer) != GenericEvent || Marshal.ReadInt32(eventBuffer, CookieExtension) != opcode) continue;
            int type = Marshal.ReadInt32(eventBuffer, CookieEvType);
            if (type is not (XIRawButtonPress or XIRawKeyPress) || !XGetEventData(display, eventBuffer)) continue;
            var data = Marshal.ReadIntPtr(eventBuffer, CookieData);
            if (data != IntPtr.Zero)
            {
                uint time = unchecked((uint)Marshal.ReadInt64(data, RawTime));
                int detail = Marshal.ReadInt32(data, RawDetail);
                Clock.Saw(time);
                if (type == XIRawButtonPress && detail == LeftButton)
                {
                    if (presses == 0) FirstPressTime = time;
                    presses++;
                }
                else if (type == XIRawKeyPress && detail == spaceKeycode && spaceKeycode != 0)
                {
                    SpacePressTime = time;
                }
            }
            XFreeEventData(display, eventBuffer);
        }
        return presses;
    }

    /// <summary>Whether a press has come in that <see cref="TakePresses"/> has not taken yet (asks the server, without waiting).</summary>
    public bool HasPresses => XPending(display) > 0;

    /// <summary>
    /// Where the pointer is now, in the screen's pixels. A press that came after the window library's last
    /// poll is placed here: the library's pointer is still where it was before the move that led to it.
    /// </summary>
    public bool TryFindPointer(out Vector2 onScreen)
    {
        onScreen = default;
        if (!XQueryPointer(display, XDefaultRootWindow(display), out _, out _, out int x, out int y, out _, out _, out _)) return false;
        onScreen = new Vector2(x, y);
        return true;
    }

    public void Dispose()
    {
        XCloseDisplay(display);
        Marshal.FreeHGlobal(eventBuffer);
    }

    private static void SelectRawPresses(IntPtr display)
    {
        var maskBits = Marshal.AllocHGlobal(4);
        var mask = Marshal.AllocHGlobal(16);
        try
        {
            Marshal.WriteInt32(maskBits, (1 << XIRawButtonPress) | (1 << XIRawKeyPress)); // bits 15 and 13 of the second byte
            Marshal.WriteInt32(mask, 0, XIAllMasterDevices);
            Marshal.WriteInt32(mask, 4, 4);
            Marshal.WriteIntPtr(mask, 8, maskBits);
            XISelectEvents(display, XDefaultRootWindow(display), mask, 1);
            XFlush(display);
        }
        finally
        {
            Marshal.FreeHGlobal(mask);
            Marshal.FreeHGlobal(maskBits);
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern UIntPtr XDefaultRootWindow(IntPtr display);

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [DllImport("libX11.so.6")]
    private static extern int XPending(IntPtr display);

    [DllImport("libX11.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool XQueryPointer(IntPtr display, UIntPtr window, out UIntPtr root, out UIntPtr child,
        out int rootX, out int rootY, out int windowX, out int windowY, out uint mask);

    [DllImport("libX11.so.6")]
    private static extern int XNextEvent(IntPtr display, IntPtr eventReturn);

    [DllImport("libX11.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool XGetEventData(IntPtr display, IntPtr cookie);

    [DllImport("libX11.so.6")]
    private static extern void XFreeEventData(IntPtr display, IntPtr cookie);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern byte XKeysymToKeycode(IntPtr display, UIntPtr keysym);

    [DllImport("libXi.so.6")]
    private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [DllImport("libXi.so.6")]
    private static extern int XISelectEvents(IntPtr display, UIntPtr window, IntPtr masks, int count);
}
