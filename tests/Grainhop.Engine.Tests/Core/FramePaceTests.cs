/*
 * Checks how FramePace merges the needs asked for during one frame and how its frame rate choices
 * follow one another in a ring.
 */
namespace Grainhop.Engine.Tests.Core;

public class FramePaceTests
{
    [Theory]
    [InlineData("", FrameNeed.Menu)] // nobody asked: a menu
    [InlineData("P", FrameNeed.Paused)]
    [InlineData("PM", FrameNeed.Menu)]
    [InlineData("PLM", FrameNeed.Play)] // the most asked wins
    public void A_frame_needs_the_most_any_caller_asked_and_the_next_frame_starts_afresh(string asks, FrameNeed expected)
    {
        var pace = new FramePace();
        // Any letter but P and M asks for Play.
        foreach (char a in asks) pace.Ask(a switch { 'P' => FrameNeed.Paused, 'M' => FrameNeed.Menu, _ => FrameNeed.Play });
        Assert.Equal(expected, pace.TakeNeed());
        // Taking the need also resets it, so a second take finds no requests and falls back to
        // Menu.
        Assert.Equal(FrameNeed.Menu, pace.TakeNeed());
    }

    [Fact]
    public void The_choices_go_round_and_an_unknown_one_starts_again_at_the_display()
    {
        var order = new List<int>();
        int c = FramePace.FollowDisplay;
        // Five steps close the ring and the sixth shows that it repeats from 60.
        for (int i = 0; i < 6; i++) order.Add(c = FramePace.NextChoice(c));
        Assert.Equal([60, 120, 144, FramePace.Unlimited, FramePace.FollowDisplay, 60], order);
        Assert.Equal(FramePace.FollowDisplay, FramePace.NextChoice(75));
    }
}
