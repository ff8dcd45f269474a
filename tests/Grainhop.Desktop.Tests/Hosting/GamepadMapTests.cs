/*
 * Checks how GamepadMap turns a pad's buttons and left stick into held keys. Each test fills a
 * fake pad, hands it to Read and compares the whole list of held keys, so an extra key fails as
 * surely as a missing one. The map remembers the stick between reads, so the order of Read calls
 * on one map matters.
 */
using Raylib_cs;

namespace Grainhop.Desktop.Tests.Hosting;

public class GamepadMapTests
{
    private sealed class Pad : IGamepadState
    {
        public readonly HashSet<GamepadButton> Down = new();
        public float X, Y;

        public bool IsDown(GamepadButton button) => Down.Contains(button);

        /// <summary>
        /// Axes other than the left stick's two rest at 0, so no test here can push them.
        /// </summary>
        public float Axis(GamepadAxis axis) => axis == GamepadAxis.LeftX ? X : axis == GamepadAxis.LeftY ? Y : 0f;
    }

    private static Key[] Held(GamepadMap map) => Enum.GetValues<Key>().Where(map.IsHeld).ToArray();

    [Theory]
    [InlineData(GamepadButton.LeftFaceUp, Key.Up)]
    [InlineData(GamepadButton.LeftFaceDown, Key.Down)]
    [InlineData(GamepadButton.LeftFaceLeft, Key.Left)]
    [InlineData(GamepadButton.LeftFaceRight, Key.Right)]
    [InlineData(GamepadButton.RightFaceDown, Key.PadA)] // presses; pecks unless rebound
    [InlineData(GamepadButton.RightFaceRight, Key.PadB)] // back unless rebound
    [InlineData(GamepadButton.RightFaceLeft, Key.PadX)]
    [InlineData(GamepadButton.RightFaceUp, Key.PadY)]
    [InlineData(GamepadButton.LeftTrigger1, Key.PadLeftShoulder)]
    [InlineData(GamepadButton.RightTrigger2, Key.PadRightTrigger)]
    [InlineData(GamepadButton.MiddleLeft, Key.PadSelect)]
    [InlineData(GamepadButton.MiddleRight, Key.PadStart)] // pauses unless rebound
    public void Each_button_holds_its_key_and_only_while_it_is_down(GamepadButton button, Key key)
    {
        var map = new GamepadMap();
        var pad = new Pad();
        pad.Down.Add(button);
        map.Read(pad);
        Assert.Equal([key], Held(map));
        // The same map is read again with the pad emptied: a key must not outlive its button.
        pad.Down.Clear();
        map.Read(pad);
        Assert.Empty(Held(map));
    }

    [Theory]
    [InlineData(0f, -0.9f, Key.Up)] // the stick's y grows downwards
    [InlineData(0f, 0.9f, Key.Down)]
    [InlineData(-0.9f, 0f, Key.Left)]
    [InlineData(0.9f, 0f, Key.Right)]
    public void The_left_stick_is_the_arrows(float x, float y, Key key)
    {
        var map = new GamepadMap();
        map.Read(new Pad { X = x, Y = y });
        Assert.Equal([key], Held(map));
    }

    [Fact]
    public void The_stick_pushes_past_half_way_and_lets_go_under_a_third_so_it_does_not_flicker()
    {
        var map = new GamepadMap();
        // 0.45 lies between the two thresholds, where the answer depends on what was held before;
        // from rest it holds nothing.
        var pad = new Pad { X = 0.45f };
        map.Read(pad);
        Assert.Empty(Held(map)); // not yet pushed
        pad.X = 0.55f;
        map.Read(pad);
        Assert.Equal([Key.Right], Held(map));
        pad.X = 0.4f; // back a little: still pushed
        map.Read(pad);
        Assert.Equal([Key.Right], Held(map));
        pad.X = 0.3f;
        map.Read(pad);
        Assert.Empty(Held(map));
    }

    [Fact]
    public void No_pad_holds_nothing_and_forgets_the_stick()
    {
        var map = new GamepadMap();
        map.Read(new Pad { Y = 0.9f });
        // 0.4 on the next pad would keep an already pushed stick pushed, so Down would show up
        // again if this read hid the key without forgetting the push.
        map.Read(null);
        Assert.Empty(Held(map));
        map.Read(new Pad { Y = 0.4f }); // a pad plugged in again starts from rest
        Assert.Empty(Held(map));
    }
}
