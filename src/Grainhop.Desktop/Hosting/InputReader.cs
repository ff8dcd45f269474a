using System.Numerics;
using Raylib_cs;

namespace Grainhop.Desktop.Hosting;

/// <summary>
/// Writes the window's input into the engine before a frame: the left mouse button as the pointer (pixels,
/// origin bottom left, y up) and the keys the game reads. A click or a key pressed and released within one
/// poll still reaches the game, as a press in one frame and a release in the next: keys through the window
/// library's queue of pressed keys, the mouse through the X server's own report of each press. A press the
/// X server stamped (the mouse button, Space) is stamped for the engine too, so it lands in the tick of its
/// moment rather than the frame's first. Besides the keys the game and the host use, it reads the letters,
/// digits and a few more a player may bind to an action. A gamepad's buttons and stick are read as keys too
/// (<see cref="GamepadMap"/>).
/// </summary>
internal sealed class InputReader : IDisposable
{
    private readonly X11PressWatcher? presses = X11PressWatcher.TryOpen();
    private readonly bool[] keyPressed = new bool[Keys.Length];
    private readonly GamepadMap gamepad = new();
    private readonly RaylibGamepad pads = new();

    private static readonly Key[] EngineKeys = Enum.GetValues<Key>();

    private static readonly (KeyboardKey Raylib, Key Engine)[] Keys =
    [
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.C, Key.C),
        (KeyboardKey.F11, Key.F11),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.LeftAlt, Key.LeftAlt),
        (KeyboardKey.RightAlt, Key.RightAlt),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.PageUp, Key.PageUp),
        (KeyboardKey.PageDown, Key.PageDown),
        (KeyboardKey.Home, Key.Home),
        (KeyboardKey.End, Key.End),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.LeftShift, Key.LeftShift),
        (KeyboardKey.RightShift, Key.RightShift),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.A, Key.A),
        (KeyboardKey.B, Key.B),
        (KeyboardKey.D, Key.D),
        (KeyboardKey.E, Key.E),
        (KeyboardKey.F, Key.F),
        (KeyboardKey.G, Key.G),
        (KeyboardKey.H, Key.H),
        (KeyboardKey.I, Key.I),
        (KeyboardKey.J, Key.J),
        (KeyboardKey.K, Key.K),
        (KeyboardKey.L, Key.L),
        (KeyboardKey.M, Key.M),
        (KeyboardKey.N, Key.N),
        (KeyboardKey.O, Key.O),
        (KeyboardKey.P, Key.P),
        (KeyboardKey.Q, Key.Q),
        (KeyboardKey.R, Key.R),
        (KeyboardKey.S, Key.S),
        (KeyboardKey.T, Key.T),
        (KeyboardKey.U, Key.U),
        (KeyboardKey.V, Key.V),
        (KeyboardKey.W, Key.W),
        (KeyboardKey.X, Key.X),
        (KeyboardKey.Y, Key.Y),
        (KeyboardKey.Z, Key.Z),
        (KeyboardKey.Zero, Key.D0),
        (KeyboardKey.One, Key.D1),
        (KeyboardKey.Two, Key.D2),
        (KeyboardKey.Three, Key.D3),
        (KeyboardKey.Four, Key.D4),
        (KeyboardKey.Five, Key.D5),
        (KeyboardKey.Six, Key.D6),
        (KeyboardKey.Seven, Key.D7),
        (KeyboardKey.Eight, Key.D8),
        (KeyboardKey.Nine, Key.D9),
        (KeyboardKey.Kp0, Key.D0),
        (KeyboardKey.Kp1, Key.D1),
        (KeyboardKey.Kp2, Key.D2),
        (KeyboardKey.Kp3, Key.D3),
        (KeyboardKey.Kp4, Key.D4),
        (KeyboardKey.Kp5, Key.D5),
        (KeyboardKey.Kp6, Key.D6),
        (KeyboardKey.Kp7, Key.D7),
        (KeyboardKey.Kp8, Key.D8),
        (KeyboardKey.Kp9, Key.D9),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Insert, Key.Insert),
        (KeyboardKey.LeftControl, Key.LeftControl),
        (KeyboardKey.RightControl, Key.RightControl),
    ];

    /// <summary>Whether the last <see cref="Read"/> saw the player do anything: move or press the pointer, turn the wheel, press or hold a key.</summary>
    public bool SawActivity { get; private set; }

    public void Read(InputService input, int pixelWidth, int pixelHeight)
    {
        input.ClearEdges();
        var delta = Raylib.GetMouseDelta();
        bool active = delta.X != 0 || delta.Y != 0;
        var point = Raylib.GetMousePosition();
        int windowWidth = Raylib.GetScreenWidth(), windowHeight = Raylib.GetScreenHeight();
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        bool pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        // The server's count of presses is drained every frame; only presses over our window count.
        int serverPresses = presses?.TakePresses() ?? 0;
        if (serverPresses > 0 && !pressed && !down)
        {
            // A press the window library has not shown: released within its poll, or come since (with the move
            // that led to it, so the library's pointer is stale). The server knows where the pointer is now.
            if (presses!.TryFindPointer(out var onScreen))
            {
                point = onScreen - Raylib.GetWindowPosition();
                pressed = IsInWindow(point, windowWidth, windowHeight);
            }
            else pressed = Raylib.IsCursorOnScreen();
        }
        var pixel = ToPixels(point, windowWidth, windowHeight, pixelWidth, pixelHeight);
        input.SetPointer(pixel, down, pressed);
        if (input.PointerDown && presses?.FirstPressTime is { } pressTime) input.StampPointerPress(presses.Clock.AgeOf(pressTime));
        float wheel = Raylib.GetMouseWheelMove();
        input.SetScrollWheel(wheel);
        active |= down || pressed || wheel != 0;

        Array.Clear(keyPressed);
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            for (int i = 0; i < Keys.Length; i++)
            {
                if ((int)Keys[i].Raylib == k) keyPressed[i] = true;
            }
        }
        gamepad.Read(pads.Find());
        // Several keyboard keys (and pad buttons) may feed one engine key: it is held if any is, pressed if any was.
        foreach (var engineKey in EngineKeys)
        {
            bool held = gamepad.IsHeld(engineKey), pressedNow = false;
            for (int i = 0; i < Keys.Length; i++)
            {
                if (Keys[i].Engine != engineKey) continue;
                var key = Keys[i].Raylib;
                held |= Raylib.IsKeyDown(key);
                pressedNow |= keyPressed[i] || Raylib.IsKeyPressed(key);
            }
            input.SetKey(engineKey, held, pressedNow);
            active |= held || pressedNow;
        }
        if (presses?.SpacePressTime is { } spaceTime)
        {
            // the server's stamp of Space is taken by the window library's report of the press
            if (input.GetKeyDown(Key.Space)) input.StampKeyPress(Key.Space, presses.Clock.AgeOf(spaceTime));
            if (input.GetKeyDown(Key.Space) || presses.Clock.AgeOf(spaceTime) == 0.0) presses.SpacePressTime = null;
        }
        SawActivity = active;
    }

    /// <summary>Whether a press has come in since this frame's read: the frame limiter's wait ends early for it.</summary>
    public bool HasPressWaiting => presses?.HasPresses ?? false;

    public void Dispose() => presses?.Dispose();

    /// <summary>Whether a window position (window units) lies on the window's drawable area.</summary>
    internal static bool IsInWindow(Vector2 window, int windowWidth, int windowHeight) =>
        window.X >= 0 && window.Y >= 0 && window.X < windowWidth && window.Y < windowHeight;

    /// <summary>
    /// A window position (window units, origin top left, y down) as drawable pixels with the origin at the
    /// bottom left and y up; the two differ in size on high-density screens.
    /// </summary>
    internal static Vector2 ToPixels(Vector2 window, int windowWidth, int windowHeight, int pixelWidth, int pixelHeight)
    {
        float sx = pixelWidth / (float)Math.Max(1, windowWidth), sy = pixelHeight / (float)Math.Max(1, windowHeight);
        return new Vector2(window.X * sx, pixelHeight - window.Y * sy);
    }
}
