using System.Numerics;
using Grainhop.Engine;
using Raylib_cs;

namespace Grainhop.Desktop;

/// <summary>
/// Writes the window's input into the engine before a frame: the left mouse button as the pointer (pixels,
/// origin bottom left, y up) and the keys the game reads. A click or a key pressed and released within one
/// poll still reaches the game, as a press in one frame and a release in the next: keys through the window
/// library's queue of pressed keys, the mouse through the X server's own report of each press.
/// </summary>
internal sealed class InputReader : IDisposable
{
    private readonly X11PressWatcher? presses = X11PressWatcher.TryOpen();
    private readonly bool[] keyPressed = new bool[Keys.Length];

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
    ];

    public void Read(InputService input, int pixelWidth, int pixelHeight)
    {
        input.ClearEdges();
        var pixel = ToPixels(Raylib.GetMousePosition(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), pixelWidth, pixelHeight);
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        // The server's count of presses is drained every frame; only presses over our window count.
        int serverPresses = presses?.TakePresses() ?? 0;
        bool pressed = Raylib.IsMouseButtonPressed(MouseButton.Left) || (serverPresses > 0 && Raylib.IsCursorOnScreen());
        input.SetPointer(pixel, down, pressed);
        input.SetScrollWheel(Raylib.GetMouseWheelMove());

        Array.Clear(keyPressed);
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            for (int i = 0; i < Keys.Length; i++)
            {
                if ((int)Keys[i].Raylib == k) keyPressed[i] = true;
            }
        }
        for (int i = 0; i < Keys.Length; i++)
        {
            var key = Keys[i].Raylib;
            input.SetKey(Keys[i].Engine, Raylib.IsKeyDown(key), keyPressed[i] || Raylib.IsKeyPressed(key));
        }
    }

    public void Dispose() => presses?.Dispose();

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
