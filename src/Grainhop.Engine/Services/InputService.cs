using System.Numerics;

namespace Grainhop.Engine;

/// <summary>Keys the game reads, plus the host's own window keys.</summary>
public enum Key
{
    Space,
    Escape,
    C,
    F11,
    Enter,
    LeftAlt,
    RightAlt,
    Up,
    Down,
    PageUp,
    PageDown,
    Home,
    End,
}

/// <summary>
/// Input state of one frame, written by the host before the frame runs. Pointer positions are window pixels
/// with the origin at the bottom left, y up.
/// </summary>
public sealed class InputService
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] down = new bool[KeyCount];
    private readonly bool[] up = new bool[KeyCount];

    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerDown { get; private set; }

    public bool PointerUp { get; private set; }

    /// <summary>Mouse-wheel travel of this frame in notches; positive when the wheel turns away from the player.</summary>
    public float ScrollWheel { get; private set; }

    public bool GetKey(Key key) => held[(int)key];

    public bool GetKeyDown(Key key) => down[(int)key];

    public bool GetKeyUp(Key key) => up[(int)key];

    /// <summary>Sets the pointer for the coming frame; down/up edges are derived from the held state.</summary>
    public void SetPointer(Vector2 position, bool isHeld)
    {
        PointerPosition = position;
        PointerDown = isHeld && !PointerHeld;
        PointerUp = !isHeld && PointerHeld;
        PointerHeld = isHeld;
    }

    public void SetScrollWheel(float notches) => ScrollWheel = notches;

    public void SetKey(Key key, bool isHeld)
    {
        int i = (int)key;
        down[i] = isHeld && !held[i];
        up[i] = !isHeld && held[i];
        held[i] = isHeld;
    }

    /// <summary>Clears the one-frame edges; the host calls it before writing the next frame's state.</summary>
    public void ClearEdges()
    {
        PointerDown = false;
        PointerUp = false;
        ScrollWheel = 0f;
        Array.Clear(down);
        Array.Clear(up);
    }
}

public static class Input
{
    private static InputService I => GameEngine.Current.Input;

    public static Vector2 PointerPosition => I.PointerPosition;

    public static bool PointerDown => I.PointerDown;

    public static bool PointerUp => I.PointerUp;

    public static bool PointerHeld => I.PointerHeld;

    public static float ScrollWheel => I.ScrollWheel;

    public static bool GetKeyDown(Key key) => I.GetKeyDown(key);

    public static bool GetKey(Key key) => I.GetKey(key);

    public static bool GetKeyUp(Key key) => I.GetKeyUp(key);
}
