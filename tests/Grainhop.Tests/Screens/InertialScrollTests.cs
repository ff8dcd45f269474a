/*
 * Tests the scrolling list physics alone, without a game: friction, limits, dragging, tap
 * detection, wheel, keys and following a focused item. Each test sets up a scroll, may set a
 * position or speed, and then advances it in frames of a sixtieth of a second. Pointer calls
 * bracket a press, and the steps between them carry the pointer's position. A positive position
 * means that the content has moved up.
 */
namespace Grainhop.Tests.Screens;

public class InertialScrollTests
{
    private const float Dt = 1f / 60f;

    /// <summary>
    /// The limits are set before Reset, which puts the list at its lower limit; tests that need
    /// another start set the position afterwards.
    /// </summary>
    private static InertialScroll Scroll(float min = 0f, float max = 100_000f)
    {
        var s = new InertialScroll { minScroll = min, maxScroll = max };
        s.Reset();
        return s;
    }

    /// <summary>
    /// The key or wheel input is given on the first frame only, as a single press would be;
    /// repeating it would start a new glide each frame.
    /// </summary>
    private static void Glide(InertialScroll s, int frames, ScrollInput keys = default)
    {
        for (int i = 0; i < frames; i++) s.Step(Dt, Vector2.Zero, i == 0 ? keys : ScrollInput.None);
    }

    [Fact]
    public void A_fling_of_3000_loses_1000_each_second_and_stops_after_three()
    {
        var s = Scroll();
        s.currentSkinsSpeed = 3000f;
        s.Step(Dt, Vector2.Zero, ScrollInput.None);
        Assert.Equal(3000f - 1000f / 60f, s.currentSkinsSpeed, 2);
        // With the step above this makes 179 frames, or 2.98 s, leaving a speed of about 17
        // units/s. Two more frames pass the three-second mark.
        Glide(s, 178);
        Assert.True(s.currentSkinsSpeed > 0f, "still gliding just before 3 s");
        Glide(s, 2);
        Assert.Equal(0f, s.currentSkinsSpeed);
        Assert.InRange(s.Position, 4450f, 4550f); // v²/2a = 4500
        float stopped = s.Position;
        Glide(s, 30);
        Assert.Equal(stopped, s.Position);
    }

    /// <summary>
    /// At 5000 units/s the list covers about 83 units a frame, so it meets 300 in the fourth frame
    /// and -200 in the third. The remaining frames would reveal a bounce.
    /// </summary>
    [Theory]
    [InlineData(5000f, 300f)]
    [InlineData(-5000f, -200f)]
    public void Either_limit_stops_the_list_dead_with_no_bounce(float speed, float limit)
    {
        var s = Scroll(-200f, 300f);
        s.currentSkinsPosition = new Vector2(0f, 0f);
        s.currentSkinsSpeed = speed;
        Glide(s, 10);
        Assert.Equal(limit, s.Position);
        Assert.Equal(0f, s.currentSkinsSpeed);
    }

    [Fact]
    public void The_content_follows_a_dragged_pointer_and_keeps_its_last_speed_when_let_go()
    {
        var s = Scroll();
        s.OnPointerDown(new Vector2(0f, 100f));
        // Twelve units a frame for ten frames moves the content 120 units, exactly as far as the
        // pointer travelled.
        for (int i = 1; i <= 10; i++) s.Step(Dt, new Vector2(0f, 100f + 12f * i), ScrollInput.None);
        Assert.Equal(120f, s.Position, 2);
        s.OnPointerUp();
        // The last frame's 12 units gave 720 units/s, then one frame of friction.
        Assert.Equal(720f - 1000f / 60f, s.currentSkinsSpeed, 1);
        s.Step(Dt, new Vector2(0f, 500f), ScrollInput.None); // a pointer that is up does not drag
        // A frame at just over 700 units/s adds about 11.7 units to 120. Had the list followed the
        // pointer from 220 to 500, it would have jumped by 280.
        Assert.InRange(s.Position, 131f, 132.5f);
    }

    /// <summary>Pointer travel (up is positive) while pressed, and whether the press still counts as a tap.</summary>
    [Theory]
    [InlineData(new float[] { 2f, -1f, 3f }, true)]   // a click with a pixel or two of jitter
    [InlineData(new float[] { 10f, 10f, 10f }, false)] // a drag up the screen
    [InlineData(new float[] { -10f, -10f, -10f }, false)] // a drag down the screen moves the list too
    public void Only_a_press_that_moved_the_list_stops_being_a_tap(float[] steps, bool tap)
    {
        // Room on both sides of zero, so neither drag is stopped by a limit.
        var s = Scroll(-1000f, 1000f);
        s.currentSkinsPosition = Vector2.Zero;
        float y = 500f;
        s.OnPointerDown(new Vector2(0f, y));
        foreach (float dy in steps) s.Step(Dt, new Vector2(0f, y += dy), ScrollInput.None);
        s.OnPointerUp();
        Assert.Equal(!tap, s.isPointerMoved);
    }

    [Fact]
    public void Dragging_against_a_limit_moves_nothing_so_the_press_is_still_a_tap()
    {
        var s = Scroll(0f, 500f); // at its lower limit; dragging down pulls it further down
        // The pointer falls 90 units in all, but the content is already at its limit. Tap
        // detection goes by what the list did, not by how far the pointer went.
        s.OnPointerDown(new Vector2(0f, 800f));
        for (int i = 1; i <= 6; i++) s.Step(Dt, new Vector2(0f, 800f - 15f * i), ScrollInput.None);
        Assert.Equal(0f, s.Position);
        Assert.False(s.isPointerMoved);
    }

    [Fact]
    public void A_press_that_catches_a_gliding_list_is_not_a_tap_but_a_slow_one_is()
    {
        var s = Scroll();
        // A press at 2000 units/s is taken as catching the list, one at 100 as a tap, so the
        // threshold lies between the two.
        s.currentSkinsSpeed = 2000f;
        s.OnPointerDown(Vector2.Zero);
        Assert.True(s.isPointerMoved);
        s.Step(Dt, Vector2.Zero, ScrollInput.None);
        Assert.Equal(0f, s.currentSkinsSpeed); // a still pointer holds the list
        s.OnPointerUp();
        s.currentSkinsSpeed = 100f;
        s.OnPointerDown(Vector2.Zero);
        Assert.False(s.isPointerMoved);
    }

    /// <summary>
    /// A notch is worth 240 units, and a negative notch moves the position up. With friction of
    /// 1000 units/s², the 720 units of three notches take a starting speed of 1200 and 1.2 s, well
    /// within the 240 frames.
    /// </summary>
    [Theory]
    [InlineData(-1f, 240f)]
    [InlineData(-3f, 720f)]
    [InlineData(2f, -480f)]
    public void Each_wheel_notch_glides_one_step(float notches, float distance)
    {
        var s = Scroll(-100_000f);
        s.currentSkinsPosition = Vector2.Zero;
        Glide(s, 240, new ScrollInput(notches, false, false, false, false));
        Assert.InRange(s.Position, distance - 20f, distance + 20f);
    }

    [Fact]
    public void Quick_notches_add_their_steps_to_the_glide_under_way()
    {
        // Four notches in eight frames should travel close to 4 × 240 = 960 units. Simply adding
        // up four starting speeds of about 693 would carry the list some 3840 units, because
        // distance grows with the square of speed.
        var s = Scroll();
        var notch = new ScrollInput(-1f, false, false, false, false);
        for (int i = 0; i < 4; i++)
        {
            s.Step(Dt, Vector2.Zero, notch);
            s.Step(Dt, Vector2.Zero, ScrollInput.None);
        }
        Glide(s, 240);
        Assert.InRange(s.Position, 900f, 1000f);
    }

    [Fact]
    public void Keys_page_the_list_and_jump_to_its_ends()
    {
        // The flags after the notches are, in order, page up, page down, jump to the lower limit
        // and jump to the upper limit. Paging glides by pageLength, whereas the jumps land within
        // one frame.
        var s = Scroll(-500f, 5000f);
        s.pageLength = 1200f;
        Glide(s, 240, new ScrollInput(0f, false, true, false, false));
        Assert.InRange(s.Position, -500f + 1180f, -500f + 1220f);
        s.Step(Dt, Vector2.Zero, new ScrollInput(0f, false, false, false, true));
        Assert.Equal(5000f, s.Position);
        s.Step(Dt, Vector2.Zero, new ScrollInput(0f, false, false, true, false));
        Assert.Equal(-500f, s.Position);
        Assert.Equal(0f, s.currentSkinsSpeed);


        // Back up the list with Page Up.
        s.Step(Dt, Vector2.Zero, new ScrollInput(0f, false, false, false, true));
        Glide(s, 240, new ScrollInput(0f, true, false, false, false));
        Assert.InRange(s.Position, 5000f - 1220f, 5000f - 1180f);
    }

    /// <summary>
    /// The view runs from -40 to 1000. The shifts are -40 - (-300) = 260, 1000 - 1300 = -300 and,
    /// for the item too tall to fit, 1000 - 1500 = -500, which favours its top edge.
    /// </summary>
    [Theory]
    [InlineData(-300f, -100f, 260f)] // below the view: the list rises until the item's bottom is at the view's
    [InlineData(1100f, 1300f, -300f)] // above: it sinks until the item's top is at the view's
    [InlineData(200f, 400f, 0f)] // in view already: it stays
    [InlineData(-300f, 1500f, -500f)] // taller than the view: its top shows
    public void A_focused_item_is_brought_into_view_eased_and_stays_a_tap(float bottom, float top, float shift)
    {
        var s = Scroll(-100_000f);
        s.currentSkinsPosition = Vector2.Zero;
        s.KeepInView(bottom, top, -40f, 1000f);
        Glide(s, 60);
        Assert.Equal(shift, s.Position, 1);
        // Following moves the position without leaving any speed behind; otherwise the next press
        // would be taken for catching a glide.
        Assert.Equal(0f, s.currentSkinsSpeed);
        s.OnPointerDown(Vector2.Zero);
        Assert.False(s.isPointerMoved); // a press on what it brought in is a tap
    }

    [Fact]
    public void Following_stops_at_the_limits_and_gives_way_to_a_drag_or_the_wheel()
    {
        var s = Scroll(0f, 500f);
        // Full view would need a shift of 3000, so the upper limit of 500 ends the move.
        s.KeepInView(-3000f, -2800f, 0f, 1000f);
        Glide(s, 60);
        Assert.Equal(500f, s.Position);

        s.KeepInView(1500f, 1600f, 0f, 1000f);
        // Two frames leave the list between its start at 500 and its target at 0, so the press
        // below interrupts an easing still in progress.
        Glide(s, 2);
        float partWay = s.Position;
        Assert.InRange(partWay, 1f, 499f);
        s.OnPointerDown(new Vector2(0f, 100f)); // the pointer takes over: no more easing
        s.OnPointerUp();
        Glide(s, 60);
        Assert.Equal(partWay, s.Position, 1);

        // The follow pulls the position up while two positive notches push it down, so the sign of
        // the speed tells which one won.
        s.KeepInView(-2000f, -1900f, 0f, 1000f);
        Glide(s, 1, new ScrollInput(2f, false, false, false, false));
        Assert.True(s.currentSkinsSpeed < 0f, "the wheel's glide wins over the follow");
    }

    [Fact]
    public void A_frame_without_time_changes_nothing()
    {
        var s = Scroll();
        s.OnPointerDown(Vector2.Zero);
        // A drag's speed is travel divided by frame time; 50 units in 0 s would give infinity and
        // spoil every later position.
        s.Step(0f, new Vector2(0f, 50f), ScrollInput.None);
        Assert.Equal(0f, s.Position);
        Assert.True(float.IsFinite(s.currentSkinsSpeed));
    }
}
