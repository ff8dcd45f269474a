namespace Grainhop.Desktop.Tests.Hosting;

public class WindowFocusTests
{
    [Theory]
    // what the window system reports frame by frame → what the game is told
    [InlineData(new[] { false, false }, new[] { true, true })] // never focused (no window manager): not a loss
    [InlineData(new[] { true, false, true }, new[] { true, false, true })]
    [InlineData(new[] { false, true, false }, new[] { true, true, false })]
    public void Only_a_focus_the_window_once_had_can_be_lost(bool[] reported, bool[] told)
    {
        var focus = new WindowFocus();
        Assert.Equal(told, reported.Select(focus.Next).ToArray());
    }
}
