using System.Numerics;

namespace Grainhop.Engine.Tests.Core;

public class InputEdgeTests
{
    /// <summary>
    /// Each letter is one poll of the window: H held at its end, P pressed during it and held, c pressed and
    /// released within it, r released. The edges are what the game sees in the frames that follow.
    /// </summary>
    [Theory]
    [InlineData("Hrr", "down up -")]
    [InlineData("crr", "down up -")]      // a click inside one poll: a press now, its release next frame
    [InlineData("Hcrr", "down up down up")] // released and clicked again inside one poll: both presses count
    [InlineData("PHr", "down - up")]
    [InlineData("rrr", "- - -")]
    public void A_press_released_in_the_same_poll_still_reaches_the_game(string polls, string edges)
    {
        var pointer = new InputService();
        var keys = new InputService();
        var seen = new List<string>();
        foreach (char poll in polls)
        {
            bool held = poll is 'H' or 'P';
            bool pressed = poll is 'P' or 'c';
            pointer.ClearEdges();
            keys.ClearEdges();
            pointer.SetPointer(Vector2.Zero, held, pressed);
            keys.SetKey(Key.Space, held, pressed);
            seen.Add(pointer.PointerDown ? "down" : pointer.PointerUp ? "up" : "-");
            Assert.Equal((pointer.PointerDown, pointer.PointerUp, pointer.PointerHeld), (keys.GetKeyDown(Key.Space), keys.GetKeyUp(Key.Space), keys.GetKey(Key.Space)));
        }
        Assert.Equal(edges, string.Join(" ", seen));
    }
}
