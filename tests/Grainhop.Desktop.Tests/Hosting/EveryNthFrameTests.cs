namespace Grainhop.Desktop.Tests.Hosting;

public class EveryNthFrameTests
{
    [Theory]
    // frame by frame: whether an event said the thing changed (c) → whether it is read (x), every third frame
    [InlineData("........", "x..x..x.")]
    [InlineData(".c......", "xx..x..x")] // a change is read at once and restarts the count
    [InlineData("cccc", "xxxx")]
    public void A_reading_comes_on_the_first_frame_every_nth_after_and_at_once_on_a_change(string events, string reads)
    {
        var schedule = new EveryNthFrame(3);
        Assert.Equal(reads, new string(events.Select(e => schedule.Due(e == 'c') ? 'x' : '.').ToArray()));
    }
}
