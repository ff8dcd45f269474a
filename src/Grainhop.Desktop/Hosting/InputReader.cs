using System.Numerics;
using Grainhop.Engine;
using Raylib_cs;

namespace Grainhop.Desktop;

/// <summary>
/// Writes the window's input into the engine before a frame: the left mouse button as the pointer (pixels,
/// origin bottom left, y up) and the keys the game reads. A click pressed and released between two frames
/// still reaches the game, as a press in one frame and a release in the next.
/// </summary>
internal sealed class InputReader
{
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

    private readonly HashSet<KeyboardKey> tapped = new();

    public void Read(InputService input, int pixelWidth, int pixelHeight)
    {
        input.ClearEdges();
        var pixel = ToPixels(Raylib.GetMousePosition(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), pixelWidth, pixelHeight);
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        // pressed counts too: a click pressed and released between two frames is held for this one
        bool held = down || Raylib.IsMouseButtonPressed(MouseButton.Left);
        input.SetPointer(pixel, held);
        input.SetScrollWheel(Raylib.GetMouseWheelMove());

        // A key pressed and released between two frames leaves no trace in the key states, only in the queue.
        tapped.Clear();
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed()) tapped.Add((KeyboardKey)k);
        for (int i = 0; i < Keys.Length; i++)
        {
            var key = Keys[i].Raylib;
            input.SetKey(Keys[i].Engine, Raylib.IsKeyDown(key) || Raylib.IsKeyPressed(key) || tapped.Contains(key));
        }
    }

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
