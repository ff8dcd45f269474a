/*
 * Drives the keyboard and pad focus of the UI through a headless host and checks which button has
 * the focus and which trigger events follow. A test builds canvases with the helpers, steps a
 * frame so that the layout exists, presses keys and then compares the focused name or the logged
 * events. The first key normally only shows the focus, so most tests spend one key on that before
 * the one they are about. xUnit creates a new instance for each case, so the host, the event log
 * and the flags start fresh.
 */
namespace Grainhop.Engine.Tests.UI;

/// <summary>The keyboard focus on a hand-made canvas of 1080 × 1920 (canvas units are pixels here).</summary>
public class FocusNavigatorTests
{
    /// <summary>
    /// Not readonly, because the ring test swaps in a smaller window. Focus goes through this field
    /// on each read and so follows the swap.
    /// </summary>
    private HeadlessHost host = new(width: 1080, height: 1920);
    private readonly List<string> events = new();

    private FocusNavigator Focus => UiSystem.Of(host.Engine).Focus;

    private Canvas MakeCanvas(int order = 0)
    {
        // The order is part of the name, which lets tests look a canvas up as Canvas0 or Canvas2.
        var go = new GameObject(host.Engine, "Canvas" + order);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        return canvas;
    }

    private static RectTransform Box(Transform parent, string name, Vector2 centre, Vector2 size)
    {
        var go = new GameObject(parent, name);
        var rt = go.AddComponent<RectTransform>();
        // With both anchors at zero, the position counts from the parent's bottom left corner, so
        // a larger y lies higher up.
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.AnchoredPosition = centre;
        rt.SizeDelta = size;
        go.AddComponent<Image>();
        return rt;
    }

    /// <summary>
    /// Logs each event under the button's name, so a test can compare the whole sequence at once.
    /// Passing click replaces the logged click; two buttons given the same delegate count as one
    /// stop.
    /// </summary>
    private PointerTrigger Button(Transform parent, string name, Vector2 centre, Vector2? size = null, Action? click = null)
    {
        var t = Box(parent, name, centre, size ?? new Vector2(200f, 200f)).GameObject.AddComponent<PointerTrigger>();
        t.Down = () => events.Add(name + ".down");
        t.Up = () => events.Add(name + ".up");
        t.Exited = () => events.Add(name + ".exit");
        t.Clicked = click ?? (() => events.Add(name + ".click"));
        return t;
    }

    private string[] Reach() => Focus.Reach().Select(t => t.Trigger.Name).ToArray();

    private string? Focused => Focus.Focused?.Name;

    /// <summary>
    /// Two frames are enough for a tapped key to run through down, up, click and exit.
    /// </summary>
    private void Press(Key key, int frames = 2)
    {
        host.PressKey(key);
        host.Step(frames);
    }

    /// <summary>A 3 × 2 grid, a small button top left and a wide one at the bottom.</summary>
    private void Grid()
    {
        var c = MakeCanvas().Transform;
        Button(c, "Corner", new(100, 1800), new(120, 120));
        // A, B and C differ by up to 20 units in height and must still be read as one row from
        // left to right. Sorted by height alone, B would come first.
        foreach (var (name, x, y) in new[] { ("A", 240f, 1200f), ("B", 540f, 1210f), ("C", 840f, 1190f), ("D", 240f, 900f), ("E", 540f, 900f), ("F", 840f, 900f) })
        {
            Button(c, name, new(x, y));
        }
        // At 700 × 220 this is the largest button, so the focus starts here unless a button is
        // marked FocusFirst.
        Button(c, "Wide", new(540, 400), new(700, 220));
        host.Step();
    }

    [Fact]
    public void Buttons_are_read_in_rows_top_to_bottom_and_left_to_right()
    {
        Grid();
        Assert.Equal(["Corner", "A", "B", "C", "D", "E", "F", "Wide"], Reach());
    }

    /// <summary>
    /// Up looks for the nearest row above and keeps to the column: from Wide at x 540 it reaches E,
    /// then B, both at 540. Above that row only Corner is left.
    /// </summary>
    [Theory]
    // from, keys, where the focus ends
    [InlineData("Wide", new[] { Key.Tab }, "Corner")] // Tab wraps round
    [InlineData("Wide", new[] { Key.Up }, "E")]
    [InlineData("Wide", new[] { Key.Up, Key.Up }, "B")]
    [InlineData("Wide", new[] { Key.Up, Key.Left }, "D")]
    [InlineData("Wide", new[] { Key.Up, Key.Right, Key.Right }, "Wide")] // past the row's end: the next in reading order
    [InlineData("Wide", new[] { Key.Up, Key.Up, Key.Left, Key.Left }, "Corner")] // before the row's start: the previous
    [InlineData("Wide", new[] { Key.Down }, "Wide")] // nothing further down: it stays
    [InlineData("Wide", new[] { Key.Right }, "Wide")] // the last stop has no next
    [InlineData("Wide", new[] { Key.Up, Key.Up, Key.Up }, "Corner")]
    public void The_first_key_shows_the_focus_on_the_largest_button_then_keys_move_it(string start, Key[] keys, string end)
    {
        Grid();
        WatchKeys();
        Press(Key.Down); // only shows it
        Assert.Equal(start, Focused);
        foreach (var k in keys) Press(k);
        Assert.Equal(end, Focused);
        // Moving the focus must not press, release or click anything on the way.
        Assert.Empty(events);
        Assert.False(sceneSawKey); // the keys that move the focus are taken from the scene
    }

    private bool sceneSawKey;

    /// <summary>Something in the scene that reads every key the navigator may take.</summary>
    private void WatchKeys() => new GameObject(host.Engine, "Reader").AddComponent<KeyReader>().Seen = () => sceneSawKey = true;

    /// <summary>
    /// Reads the keys in Update, as a game script would, so it notices any key that the navigator
    /// failed to take.
    /// </summary>
    private sealed class KeyReader : Behaviour
    {
        public Action? Seen;

        protected internal override void Update()
        {
            foreach (var k in new[] { Key.Up, Key.Down, Key.Left, Key.Right, Key.Tab, Key.Enter, Key.Space })
            {
                if (Input.GetKeyDown(k)) Seen?.Invoke();
            }
        }
    }

    [Fact]
    public void Shift_Tab_walks_back_and_a_marked_button_is_the_start()
    {
        Grid();
        // The mark outranks size: the first Tab shows the focus on C and not on Wide. Two steps
        // back then lead over B to A.
        host.Engine.Find("C")!.GetComponent<PointerTrigger>()!.FocusFirst = true;
        Press(Key.Tab);
        Assert.Equal("C", Focused);
        host.HoldKey(Key.LeftShift);
        Press(Key.Tab);
        Press(Key.Tab);
        host.ReleaseKey(Key.LeftShift);
        Assert.Equal("A", Focused);

        // Shift let go in the very poll that brought the Tab (a quick Shift+Tab): still a step back.
        host.Step(4);
        Assert.Equal("A", Focused);
        host.HoldKey(Key.RightShift);
        // One poll reports Shift as up and Tab as pressed and already released. Judged by the
        // state after the poll, Tab would step forward to B instead of back to Corner.
        host.Poll(i =>
        {
            i.SetKey(Key.RightShift, false);
            i.SetKey(Key.Tab, false, pressedInPoll: true);
        });
        host.Step(4);
        Assert.Equal("Corner", Focused);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    [InlineData(Key.PadA)]
    public void Enter_Space_or_a_pads_A_presses_on_the_way_down_and_clicks_on_the_way_up(Key key)
    {
        Grid();
        host.StepSeconds(1f);
        Press(Key.Up); // shows the focus on Wide
        Press(Key.Up); // E
        // The arrow presses just before would otherwise make the next key count as part of a run
        // of presses, and it would be ignored.
        host.StepSeconds(FocusNavigator.CalmTime);
        // Added only now, so that the arrows above are not counted and the check covers the press
        // itself.
        WatchKeys();
        host.HoldKey(key);
        host.Step(2);
        Assert.Equal(["E.down"], events);
        // While the key is held the button stays pressed; the click waits for the release.
        Assert.True(host.Engine.Find("E")!.GetComponent<PointerTrigger>()!.IsPressed);
        host.ReleaseKey(key);
        host.Step(2);
        Assert.Equal(["E.down", "E.up", "E.click", "E.exit"], events); // as a pointer's tap
        Assert.False(host.Engine.Find("E")!.GetComponent<PointerTrigger>()!.IsPressed);
        Assert.False(sceneSawKey);
    }

    [Fact]
    public void Alt_Enter_is_the_windows_full_screen_key_and_presses_nothing()
    {
        Grid();
        Press(Key.Tab);
        // With the focus shown and a calm second behind it, Enter alone would press Wide, so only
        // the held Alt can explain the empty log.
        host.StepSeconds(1f);
        host.HoldKey(Key.RightAlt);
        Press(Key.Enter);
        host.ReleaseKey(Key.RightAlt);
        host.Step(2);
        Assert.Empty(events);
    }

    [Fact]
    public void A_key_press_moved_off_its_button_before_release_clicks_nothing()
    {
        Grid();
        Press(Key.Tab);
        host.StepSeconds(FocusNavigator.CalmTime);
        host.HoldKey(Key.Enter);
        host.Step(2);
        // Wide is the last stop, so Tab takes the focus round to Corner while Enter is still down.
        // Wide gets its up and exit, which leaves it unpressed, but no click.
        Press(Key.Tab);
        host.ReleaseKey(Key.Enter);
        host.Step(2);
        Assert.Equal(["Wide.down", "Wide.up", "Wide.exit"], events);
    }

    [Fact]
    public void A_card_opened_while_Space_pecks_in_a_rhythm_takes_no_press_until_half_a_second_without_one()
    {
        // Play: Space belongs to the scene, so the taps are pecks.
        Button(MakeCanvas().Transform, "Pause", new(100, 1800)).GameObject.AddComponent<KeepsSpace>();
        host.Step();
        for (int i = 0; i < 3; i++)
        {
            Press(Key.Space);
            host.StepSeconds(0.3f);
        }
        // A card opens while the player keeps tapping Space every 0.3 s.
        var card = MakeCanvas(5).Transform;
        // The cover puts Pause out of reach, and its KeepsSpace with it, so from here on Space
        // belongs to the card.
        Box(card, "Dim", new(540, 960), new(1080, 1920));
        Button(card, "Ok", new(540, 960));
        // Each tap comes about 0.3 s after the one before, too soon for the calm to be reached, so
        // it starts the wait again. The first tap still shows the focus on Ok.
        for (int i = 0; i < 6; i++)
        {
            Press(Key.Space);
            host.StepSeconds(0.3f);
        }
        Assert.Equal("Ok", Focused);
        Assert.Empty(events);
        host.StepSeconds(FocusNavigator.CalmTime);
        Press(Key.Space);
        Assert.Equal(["Ok.down", "Ok.up", "Ok.click", "Ok.exit"], events);
    }

    [Fact]
    public void A_panel_met_with_no_press_just_before_answers_the_second_key_at_once()
    {
        Grid();
        host.StepSeconds(2f);
        Press(Key.Enter); // the first key shows the ring
        // This gap is shorter than the 0.3 s that is refused in the pecking test. What counts is
        // the calm before the key that showed the ring, so the second key may follow quickly.
        host.StepSeconds(0.2f);
        Press(Key.Enter);
        Assert.Equal(["Wide.down", "Wide.up", "Wide.click", "Wide.exit"], events);
    }

    [Fact]
    public void A_cover_over_the_whole_window_hides_what_lies_under_it_on_every_lower_canvas()
    {
        Grid();
        var c = MakeCanvas(3).Transform;
        Box(c, "Dim", new(540, 960), new(3000, 4000));
        // Not buttons: a surface as large as the window (under the buttons, as a list's drag area), a
        // button without a click, a faded one, a hidden one.
        var surface = Box(c, "Surface", new(540, 960), new(1080, 1920)).GameObject.AddComponent<PointerTrigger>();
        surface.Clicked = () => { };
        Button(c, "Yes", new(340, 960));
        Button(c, "No", new(740, 960));
        // Has a Down handler but no click, and only a trigger that can be clicked is a stop.
        Box(c, "NoClick", new(540, 300), new(100, 100)).GameObject.AddComponent<PointerTrigger>().Down = () => { };
        var faded = Button(c, "Faded", new(540, 500));
        faded.GameObject.AddComponent<AlphaGroup>().Alpha = 0f;
        Button(c, "Hidden", new(540, 700)).GameObject.SetActive(false);
        // Over them, pictures that cover less than the window on one side each hide nothing.
        Box(c, "TitleBar", new(540, 1800), new(1080, 300));
        Box(c, "SideBar", new(100, 960), new(200, 1920));
        // Each of these four is as large as the window but shifted by 10 units, which leaves a
        // strip open on one side. Low spans 10 to 1930 in height, so the bottom 10 units stay
        // uncovered. A test for coverage that skipped one side would hide Yes and No.
        Box(c, "Low", new(540, 970), new(1080, 1920));
        Box(c, "High", new(540, 950), new(1080, 1920));
        Box(c, "Left", new(530, 960), new(1080, 1920));
        Box(c, "Right", new(550, 960), new(1080, 1920));
        Assert.Equal(["Yes", "No"], Reach());
    }

    [Fact]
    public void Two_triggers_with_one_click_are_one_stop_the_first_drawn()
    {
        Action toggle = () => events.Add("toggle");
        var c = MakeCanvas().Transform;
        // Both triggers hold the same delegate instance, which is what marks them as one control.
        // Switch is kept because it is drawn first, although Label is larger.
        Button(c, "Switch", new(300, 960), new(180, 180), toggle);
        Button(c, "Label", new(700, 960), new(460, 150), toggle);
        Button(c, "Other", new(540, 500));
        host.Step();
        Assert.Equal(["Switch", "Other"], Reach());
    }

    [Fact]
    public void Escape_presses_a_cards_back_button_and_is_taken_from_the_scene()
    {
        var c = MakeCanvas().Transform;
        Button(c, "Take", new(340, 960));
        Button(c, "Close", new(740, 960)).FocusBack = true;
        host.Step();
        bool sceneSawEscape = false;
        new GameObject(host.Engine, "Reader").AddComponent<EscapeReader>().Seen = () => sceneSawEscape = true;
        // No key has shown the focus before this, so the back button has to answer without it.
        Press(Key.Escape);
        Assert.Equal(["Close.down", "Close.up", "Close.click", "Close.exit"], events);
        Assert.False(sceneSawEscape);
        Assert.False(Focus.ShowsRing); // Escape shows no focus
    }

    [Fact]
    public void The_back_is_the_key_and_the_button_bound_to_it()
    {
        var c = MakeCanvas().Transform;
        Button(c, "Take", new(340, 960));
        Button(c, "Close", new(740, 960)).FocusBack = true;
        host.Engine.Input.Bindings.Bind(InputAction.Back, Key.Backspace);
        // The second binding adds to the first instead of replacing it: Backspace and PadX both
        // work below. Escape no longer does once Backspace is bound.
        host.Engine.Input.Bindings.Bind(InputAction.Back, Key.PadX);
        host.Step();
        Press(Key.Escape);
        Assert.Empty(events);
        Press(Key.Backspace);
        Assert.Equal(["Close.down", "Close.up", "Close.click", "Close.exit"], events);
        events.Clear();
        Press(Key.PadX);
        Assert.Equal(["Close.down", "Close.up", "Close.click", "Close.exit"], events);
    }

    [Fact]
    public void A_key_caught_goes_to_the_catcher_alone_and_the_catching_ends()
    {
        var c = MakeCanvas().Transform;
        Button(c, "Close", new(740, 960)).FocusBack = true;
        host.Step();
        bool sceneSawEscape = false;
        new GameObject(host.Engine, "Reader").AddComponent<EscapeReader>().Seen = () => sceneSawEscape = true;
        var caught = new List<Key>();
        host.Engine.Input.CatchNextKey(caught.Add);
        // Frames without a key must not end the wait or call the catcher.
        host.Step(3); // no key yet: still waiting
        Assert.True(host.Engine.Input.IsCatching);
        Press(Key.Escape);
        Assert.Equal([Key.Escape], caught);
        Assert.Empty(events);
        Assert.False(sceneSawEscape || Focus.ShowsRing);
        Assert.False(host.Engine.Input.IsCatching);
        Press(Key.Escape); // caught once: the next one is the card's back again
        Assert.Equal([Key.Escape], caught);
        Assert.Contains("Close.click", events);
    }

    private sealed class EscapeReader : Behaviour
    {
        public Action? Seen;

        protected internal override void Update()
        {
            if (Input.GetKeyDown(Key.Escape)) Seen?.Invoke();
        }
    }

    [Fact]
    public void Space_stays_with_the_scene_while_a_KeepsSpace_button_is_in_reach()
    {
        PointerTrigger? pause = null;
        var c = MakeCanvas().Transform;
        pause = Button(c, "Pause", new(100, 1800));
        pause.GameObject.AddComponent<KeepsSpace>();
        host.Step();
        bool spaceSeen = false;
        new GameObject(host.Engine, "Pecker").AddComponent<SpaceReader>().Seen = () => spaceSeen = true;
        host.StepSeconds(1f);
        Press(Key.Space);
        Assert.True(spaceSeen);
        Assert.False(Focus.ShowsRing);
        Assert.Empty(events);
        // The scene can ask this to learn that Space is its own at the moment.
        Assert.True(Focus.SpaceKept);

        // A card over the HUD: Space is the card's.
        var card = MakeCanvas(2).Transform;
        // Exactly as large as the window, which is enough to put Pause out of reach and end its
        // claim on Space.
        Box(card, "Dim", new(540, 960), new(1080, 1920));
        Button(card, "Resume", new(540, 960));
        spaceSeen = false;
        Press(Key.Space);
        Assert.False(spaceSeen);
        // The first Space is taken from the scene but only shows the focus; it does not press
        // Resume.
        Assert.Equal("Resume", Focused);

        // The card closes back to play: the ring hides and waits for a key again.
        host.Engine.Find("Canvas2")!.SetActive(false);
        host.Step(2);
        Assert.False(Focus.ShowsRing);
        Assert.Null(Focused);
    }

    private sealed class SpaceReader : Behaviour
    {
        public Action? Seen;

        protected internal override void Update()
        {
            if (Input.GetKeyDown(Key.Space)) Seen?.Invoke();
        }
    }

    [Fact]
    public void A_pointer_press_hides_the_focus_and_the_next_key_starts_over()
    {
        Grid();
        Press(Key.Tab);
        Press(Key.Tab);
        Assert.Equal("Corner", Focused);
        host.Tap(540, 1700); // on nothing
        host.Step(2);
        Assert.Null(Focused);
        // If the old position were kept, Right would move on from Corner. It only shows the focus
        // again, at the starting button.
        Press(Key.Right);
        Assert.Equal("Wide", Focused);
    }

    [Fact]
    public void A_held_arrow_repeats_after_a_delay()
    {
        var c = MakeCanvas().Transform;
        // All eight are the same size, so the first in reading order is the start. The column is
        // long enough for the repeats to show before its end.
        for (int i = 0; i < 8; i++) Button(c, "N" + i, new(540, 1800 - i * 220), new(200, 200));
        host.Step();
        Press(Key.Tab);
        Assert.Equal("N0", Focused);
        host.HoldKey(Key.Down);
        // Stops just short of the first repeat, so only the press itself has moved the focus, from
        // N0 to N1.
        host.StepSeconds(FocusNavigator.RepeatDelay - 0.05f);
        Assert.Equal("N1", Focused);
        // The total hold is the delay plus three intervals less 0.03 s. Repeats fall at the delay
        // and at one and two intervals after it, which takes N1 to N4.
        host.StepSeconds(3f * FocusNavigator.RepeatInterval + 0.02f); // past the third repeat, short of the fourth
        host.ReleaseKey(Key.Down);
        host.Step(2);
        Assert.Equal("N4", Focused);
    }

    [Fact]
    public void The_ring_is_drawn_round_the_focused_button_only_while_the_focus_shows()
    {
        host = new HeadlessHost(width: 540, height: 960); // canvases at half scale: a window pixel is two canvas units
        Image? look = null;
        var c = MakeCanvas().Transform;
        Button(c, "Only", new(300, 500), new(200, 100));
        var ringCanvas = MakeCanvas(99);
        var rt = Box(ringCanvas.Transform, "Ring", Vector2.Zero, new(10, 10));
        look = rt.GetComponent<Image>()!;
        look.RaycastTarget = false;
        var ring = rt.GameObject.AddComponent<FocusRing>();
        ring.Padding = 10f;
        // Without a pulse the ring keeps a fixed size, so the exact numbers below hold in
        // whichever frame they are read.
        ring.Pulse = 0f;
        host.Step();
        Assert.False(look!.Enabled);
        Press(Key.Tab);
        var rect = look!.RectTransform!.Rect;
        var at = look!.Transform.Position;
        Assert.True(look!.Enabled);
        // The button is 200 × 100 and the padding adds 10 on each side. Its lower left corner lies
        // at (200, 450), which puts the ring's at (190, 440).
        Assert.Equal(new Vector2(220f, 120f), new Vector2(rect.Width, rect.Height));
        Assert.Equal(new Vector2(190f, 440f), new Vector2(at.X, at.Y)); // its corner, the pivot, 10 units out from the button's
        Assert.Equal(["Only"], Reach()); // the ring itself is never a stop
        host.Tap(450, 900);
        host.Step(2);
        Assert.False(look!.Enabled);
    }

    [Fact]
    public void A_shown_focus_costs_no_allocation_per_frame()
    {
        Grid();
        var rt = Box(MakeCanvas(99).Transform, "Ring", Vector2.Zero, new(10, 10));
        rt.GetComponent<Image>()!.RaycastTarget = false;
        rt.GameObject.AddComponent<FocusRing>();
        Press(Key.Tab);
        Press(Key.Up);
        // Lets one-time allocations from showing and moving the focus pass before the count
        // begins.
        host.Step(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(120);
        // The average is rounded down, so the limit allows less than 7680 bytes over the 120
        // frames. Only this thread's allocations are counted.
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 120;
        Assert.True(Focus.ShowsRing);
        Assert.True(perFrame < 64, $"{perFrame} bytes a frame");
    }

    [Fact]
    public void Until_the_player_moves_it_the_focus_follows_the_start_as_the_reach_changes()
    {
        Grid();
        Press(Key.Tab);
        Assert.Equal("Wide", Focused);
        // A larger button appears (a claim button once a worm is eaten): the focus goes to it.
        Button(host.Engine.Find("Canvas0")!.Transform, "Claim", new(540, 650), new(800, 230));
        host.Step(2);
        Assert.Equal("Claim", Focused);
        Press(Key.Up);
        Assert.Equal("E", Focused);
        // Once moved, it stays where the player put it.
        Button(host.Engine.Find("Canvas0")!.Transform, "Bigger", new(540, 150), new(900, 250));
        host.Step(2);
        Assert.Equal("E", Focused);
    }
}
