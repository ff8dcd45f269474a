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
    ];

    public void Read(InputService input, int pixelWidth, int pixelHeight)
    {
        input.ClearEdges();
        var mouse = Raylib.GetMousePosition();
        int screenW = Math.Max(1, Raylib.GetScreenWidth()), screenH = Math.Max(1, Raylib.GetScreenHeight());
        var pixel = new Vector2(mouse.X * pixelWidth / screenW, pixelHeight - mouse.Y * pixelHeight / screenH);
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        // pressed counts too: a click pressed and released between two frames is held for this one
        bool held = down || Raylib.IsMouseButtonPressed(MouseButton.Left);
        input.SetPointer(pixel, held);

        for (int i = 0; i < Keys.Length; i++)
        {
            var key = Keys[i].Raylib;
            input.SetKey(Keys[i].Engine, Raylib.IsKeyDown(key) || Raylib.IsKeyPressed(key));
        }
    }
}
