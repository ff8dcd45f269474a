using Raylib_cs;

namespace Grainhop.Desktop.Hosting;

/// <summary>What a gamepad reads as this frame: its buttons held and its left stick (x right, y down, −1..1).</summary>
internal interface IGamepadState
{
    bool IsDown(GamepadButton button);

    float Axis(GamepadAxis axis);
}

/// <summary>
/// A gamepad as the engine's keys: the D-pad and the left stick are the arrows (they move the focus), and
/// each button is a pad key of its own (A presses the focused button; by default it pecks, Start pauses and
/// B goes back, which the player may rebind). The stick counts as pushed past half way and as let go under a
/// third, so it does not flicker at the edge.
/// </summary>
internal sealed class GamepadMap
{
    public const float PushAt = 0.5f;
    public const float ReleaseAt = 0.33f;

    public static readonly (GamepadButton Button, Key Key)[] Buttons =
    [
        (GamepadButton.LeftFaceUp, Key.Up),
        (GamepadButton.LeftFaceDown, Key.Down),
        (GamepadButton.LeftFaceLeft, Key.Left),
        (GamepadButton.LeftFaceRight, Key.Right),
        (GamepadButton.RightFaceDown, Key.PadA),
        (GamepadButton.RightFaceRight, Key.PadB),
        (GamepadButton.RightFaceLeft, Key.PadX),
        (GamepadButton.RightFaceUp, Key.PadY),
        (GamepadButton.LeftTrigger1, Key.PadLeftShoulder),
        (GamepadButton.RightTrigger1, Key.PadRightShoulder),
        (GamepadButton.LeftTrigger2, Key.PadLeftTrigger),
        (GamepadButton.RightTrigger2, Key.PadRightTrigger),
        (GamepadButton.MiddleLeft, Key.PadSelect),
        (GamepadButton.MiddleRight, Key.PadStart),
    ];

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] held = new bool[KeyCount];
    private bool stickUp, stickDown, stickLeft, stickRight;

    /// <summary>Keys held by the pad after <see cref="Read"/>, by <see cref="Key"/> value.</summary>
    public bool IsHeld(Key key) => held[(int)key];

    /// <summary>Reads one frame of the pad; none (no pad) lets every key go.</summary>
    public void Read(IGamepadState? pad)
    {
        Array.Clear(held);
        if (pad is null)
        {
            stickUp = stickDown = stickLeft = stickRight = false;
            return;
        }
        foreach (var (button, key) in Buttons)
        {
            if (pad.IsDown(button)) held[(int)key] = true;
        }
        float x = pad.Axis(GamepadAxis.LeftX), y = pad.Axis(GamepadAxis.LeftY);
        stickUp = Pushed(stickUp, -y);
        stickDown = Pushed(stickDown, y);
        stickLeft = Pushed(stickLeft, -x);
        stickRight = Pushed(stickRight, x);
        if (stickUp) held[(int)Key.Up] = true;
        if (stickDown) held[(int)Key.Down] = true;
        if (stickLeft) held[(int)Key.Left] = true;
        if (stickRight) held[(int)Key.Right] = true;
    }

    private static bool Pushed(bool was, float amount) => was ? amount > ReleaseAt : amount > PushAt;
}

/// <summary>The first gamepad raylib sees, read live.</summary>
internal sealed class RaylibGamepad : IGamepadState
{
    private int pad;

    /// <summary>This frame's pad, or none when no gamepad is plugged in.</summary>
    public IGamepadState? Find()
    {
        for (int i = 0; i < 4; i++)
        {
            if (!Raylib.IsGamepadAvailable(i)) continue;
            pad = i;
            return this;
        }
        return null;
    }

    public bool IsDown(GamepadButton button) => Raylib.IsGamepadButtonDown(pad, button);

    public float Axis(GamepadAxis axis) => Raylib.GetGamepadAxisMovement(pad, axis);
}
