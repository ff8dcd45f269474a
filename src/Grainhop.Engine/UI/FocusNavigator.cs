namespace Grainhop.Engine.UI;

/// <summary>A button within the keyboard focus's reach: its trigger, its rectangle in window pixels (y up) and its row in reading order.</summary>
public readonly record struct FocusTarget(PointerTrigger Trigger, RectangleF Screen, Canvas Canvas, int Row)
{
    public Vector2 Centre => new(Screen.X + Screen.Width / 2f, Screen.Y + Screen.Height / 2f);
}

/// <summary>
/// Keyboard (and, through the host, gamepad) focus over the buttons a pointer could press. Its reach is
/// found from the top of the drawing down: every active, visible pointer trigger with a click on the
/// topmost canvases, down to the first graphic that takes the pointer over the whole window (a card's dim,
/// a panel's backdrop, the curtain), which hides everything under it. Two triggers with the same click are
/// one stop; a trigger as large as the window is a surface, not a button. The buttons are read in rows, top
/// to bottom, left to right: Tab and Shift+Tab walk that order round, the arrows go to the nearest button
/// that way (Left and Right go on to the previous or next in reading order when none lies that way), and
/// Enter or Space presses on the way down and clicks on the way up, as a pointer would. Escape presses a
/// card's <see cref="PointerTrigger.FocusBack"/> button; other back actions read Escape themselves. The
/// focus is shown (by the <see cref="FocusRing"/>) only once a key is used, starting on the reach's
/// <see cref="PointerTrigger.FocusFirst"/> button or else its largest; the first key only shows it. A
/// pointer press or the wheel hides it again. Until the player moves it, the focus follows the start as
/// the reach changes. A new reach that opens while Enter or Space is being pressed in a rhythm takes no
/// press of either until it has seen <see cref="CalmTime"/> without one.
/// </summary>
public sealed class FocusNavigator
{
    /// <summary>Real seconds an arrow is held before it repeats, and between repeats.</summary>
    public const float RepeatDelay = 0.45f;

    public const float RepeatInterval = 0.11f;

    /// <summary>
    /// Real seconds of calm a new reach (a card, a panel) waits for before Enter or Space press anything,
    /// when one of them was pressed this recently before it was met: a press sooner is swallowed and starts
    /// the wait again, so a player still pecking in rhythm as a result card opens does not press its
    /// buttons, while a player who had stopped (or presses for the first time) is answered at once.
    /// </summary>
    public const float CalmTime = 0.5f;

    private static readonly Key[] MoveKeys = [Key.Up, Key.Down, Key.Left, Key.Right, Key.Tab];

    private static readonly Comparison<FocusTarget> ByHeight = static (a, b) =>
    {
        int c = b.Centre.Y.CompareTo(a.Centre.Y);
        return c != 0 ? c : a.Centre.X.CompareTo(b.Centre.X);
    };

    private static readonly Comparison<FocusTarget> ByRow = static (a, b) =>
    {
        int c = a.Row.CompareTo(b.Row);
        return c != 0 ? c : a.Centre.X.CompareTo(b.Centre.X);
    };

    private readonly UiSystem ui;
    private readonly List<FocusTarget> targets = new(64);
    private PointerTrigger? focused;
    private bool atStart;
    private Canvas? focusedCanvas;
    private Graphic? blocker;
    private bool reachKnown;
    private PointerTrigger? pressing;
    private Key pressKey;
    private Key? repeatKey;
    private double repeatAt;
    private double calmUntil;
    private double lastPressAt = double.NegativeInfinity;

    internal FocusNavigator(UiSystem ui) => this.ui = ui;

    /// <summary>The ring's picture, while one is enabled.</summary>
    public FocusRing? Ring { get; internal set; }

    /// <summary>Whether the focus is shown (a key was used since the last pointer press).</summary>
    public bool ShowsRing { get; private set; }

    /// <summary>The focused button while the focus is shown, else none (what a scrolled list keeps in view).</summary>
    public PointerTrigger? Focused => ShowsRing && focused is not null && !focused.IsDestroyed ? focused : null;

    /// <summary>Whether Space (and a pad's A) belonged to the scene at the last look (a <see cref="KeepsSpace"/> within reach).</summary>
    public bool SpaceKept { get; private set; }

    /// <summary>Whether Enter belonged to the scene at the last look (a <see cref="KeepsSpace"/> that keeps it within reach).</summary>
    public bool EnterKept { get; private set; }

    /// <summary>The buttons within reach now, in reading order (laid out first if need be).</summary>
    public IReadOnlyList<FocusTarget> Reach()
    {
        _ = ui.Canvases; // lays out a changed canvas list
        Collect(ui.Engine.Time.RealtimeAsDouble);
        return targets;
    }

    /// <summary>One frame of keys: show, move, press, release; runs after the pointer's routing.</summary>
    internal void Step(InputService input, double now)
    {
        if (input.PointerDown || input.ScrollWheel != 0f) Hide();
        var move = MoveKeyDown(input);
        if (move is { } pressed)
        {
            repeatKey = pressed;
            repeatAt = now + RepeatDelay;
        }
        else if (repeatKey is { } held)
        {
            if (!input.GetKey(held)) repeatKey = null;
            else if (now >= repeatAt)
            {
                move = held;
                repeatAt = now + RepeatInterval;
            }
        }
        bool alt = Held(input, Key.LeftAlt) || Held(input, Key.RightAlt);
        bool enter = input.GetKeyDown(Key.Enter) && !alt;
        // A pad's A presses as Space does; the back is whatever key and button the player bound to it.
        Key? spaceKey = input.GetKeyDown(Key.Space) ? Key.Space : input.GetKeyDown(Key.PadA) ? Key.PadA : null;
        bool space = spaceKey is not null;
        bool escape = input.ActionDown(InputAction.Back);
        bool release = pressing is not null && !input.GetKey(pressKey);
        if (!ShowsRing && move is null && !enter && !space && !escape && !release) return;

        Collect(now);
        // A press counts towards the rhythm even where Space belongs to the scene (a peck).
        if (enter || space) lastPressAt = now;
        if (release) FinishPress();
        if (escape && PressBack()) input.ConsumeAction(InputAction.Back);
        if (space && SpaceKept) space = false;
        if (enter && EnterKept) enter = false;
        if (targets.Count == 0) return;
        bool calm = now >= calmUntil;
        if ((enter || space) && !calm) calmUntil = now + CalmTime; // still pressing in a rhythm: wait again
        if (!ShowsRing && (move is not null || enter || space))
        {
            // The first key only shows where the focus is.
            ShowsRing = true;
            Consume(input, move, enter, space);
            return;
        }
        if (move is { } key)
        {
            Move(key, Held(input, Key.LeftShift) || Held(input, Key.RightShift));
            input.Consume(key);
        }
        if ((enter || space) && calm && pressing is null && focused is not null) BeginPress(focused, enter ? Key.Enter : spaceKey!.Value);
        Consume(input, null, enter, space);
    }

    /// <summary>After the layout for drawing: the ring over the focused button, or hidden.</summary>
    internal void PlaceRing(double now)
    {
        var ring = Ring;
        if (ring is null || ring.IsDestroyed) return;
        var look = ring.GetComponent<Graphic>();
        var rt = ring.GetComponent<RectTransform>();
        var ringCanvas = ring.GetComponentInParent<Canvas>();
        if (look is null || rt is null || ringCanvas is null) return;
        var target = Focused;
        var targetRect = target is { IsActiveAndEnabled: true } && focusedCanvas is not null ? ScreenRect(target.GetComponent<RectTransform>(), focusedCanvas) : null;
        bool show = targetRect is not null;
        bool toggled = look.Enabled != show;
        look.Enabled = show;
        if (show)
        {
            var r = targetRect!.Value;
            float scale = ringCanvas.ScaleFactor;
            float breath = 0.5f + 0.5f * MathF.Sin((float)(now * ring.PulseRate * 2.0 * Math.PI));
            float pad = ring.Padding + ring.Pulse * breath;
            rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.Zero;
            rt.AnchoredPosition = new Vector2(r.X / scale - pad, r.Y / scale - pad);
            rt.SizeDelta = new Vector2(r.Width / scale + 2f * pad, r.Height / scale + 2f * pad);
            if (!toggled) rt.Layout(new RectangleF(0f, 0f, ringCanvas.Size.X, ringCanvas.Size.Y));
        }
        if (toggled) ui.Layout(); // the draw list gains or loses the ring
    }

    /// <summary>Hides the focus, as a pointer press does; the next key shows it on the reach's start again.</summary>
    public void Hide()
    {
        ShowsRing = false;
        focused = null;
    }

    /// <summary>A modifier counts if it was down at any time of the poll: one let go in the same poll as the key it modifies still modifies it.</summary>
    private static bool Held(InputService input, Key modifier) => input.GetKey(modifier) || input.GetKeyUp(modifier);

    private static Key? MoveKeyDown(InputService input)
    {
        foreach (var key in MoveKeys)
        {
            if (input.GetKeyDown(key)) return key;
        }
        return null;
    }

    private static void Consume(InputService input, Key? move, bool enter, bool space)
    {
        if (move is { } key) input.Consume(key);
        if (enter) input.Consume(Key.Enter);
        if (space)
        {
            input.Consume(Key.Space);
            input.Consume(Key.PadA);
        }
    }

    /// <summary>The reach from the top of the drawing down, in reading order; the focus kept if still there, else the start.</summary>
    private void Collect(double now)
    {
        var lastBlocker = blocker;
        bool lastSpaceKept = SpaceKept;
        targets.Clear();
        SpaceKept = false;
        EnterKept = false;
        blocker = null;
        var screen = ui.Engine.Screen;
        var canvases = ui.Canvases;
        var ringCanvas = Ring is { IsDestroyed: false } ring ? ring.GetComponentInParent<Canvas>() : null;
        for (int ci = canvases.Count - 1; ci >= 0 && blocker is null; ci--)
        {
            var canvas = canvases[ci];
            if (!canvas.DrawsToWindow || canvas == ringCanvas) continue;
            var graphics = ui.GraphicsOf(ci);
            for (int gi = graphics.Length - 1; gi >= 0; gi--)
            {
                var g = graphics[gi];
                if (!g.IsActiveAndEnabled) continue;
                var trigger = Walk(g, canvas);
                if (!g.RaycastTarget) continue;
                var rect = ScreenRect(g.RectTransform, canvas);
                if (rect is null) continue;
                bool covers = Covers(rect.Value, screen);
                if (trigger is not null && !covers) Add(trigger, rect.Value, canvas, screen);
                if (covers)
                {
                    blocker = g;
                    break;
                }
            }
        }
        Order();

        // Play and the start screen share a window with no cover: the HUD's Space tells them apart.
        bool sameReach = reachKnown && lastBlocker == blocker && lastSpaceKept == SpaceKept;
        reachKnown = true;
        if (!sameReach)
        {
            focused = null;
            calmUntil = now - lastPressAt < CalmTime ? now + CalmTime : now;
            if (SpaceKept) ShowsRing = false; // back in play: the ring waits for a key
        }
        // Until the player moves it, the focus keeps to the reach's start, which may show a frame late (a
        // list laying out the block of its next level) or change (a claim button that appears).
        int at = IndexOf(focused);
        if (at < 0 || (atStart && pressing is null))
        {
            at = StartIndex();
            atStart = true;
        }
        focused = at >= 0 ? targets[at].Trigger : null;
        focusedCanvas = at >= 0 ? targets[at].Canvas : null;
    }

    /// <summary>The trigger a press on <paramref name="g"/> would reach, noting a <see cref="KeepsSpace"/> on the way up.</summary>
    private PointerTrigger? Walk(Graphic g, Canvas canvas)
    {
        PointerTrigger? trigger = null;
        for (var t = g.Transform; t is not null; t = t.Parent)
        {
            var comps = t.GameObject.components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is KeepsSpace keeps)
                {
                    SpaceKept = true;
                    EnterKept |= keeps.Enter;
                }
                else if (trigger is null && g.RaycastTarget && comps[i] is PointerTrigger { IsActiveAndEnabled: true } p) trigger = p;
            }
            if (t == canvas.Transform) break;
        }
        return trigger;
    }

    private void Add(PointerTrigger trigger, RectangleF graphicRect, Canvas canvas, ScreenService screen)
    {
        if (trigger.Clicked is null || AlphaGroup.AlphaOf(trigger.Transform) <= 0.01f) return;
        int same = -1;
        for (int i = 0; i < targets.Count; i++)
        {
            if (targets[i].Trigger == trigger) return;
            if (Equals(targets[i].Trigger.Clicked, trigger.Clicked)) same = i;
        }
        var rect = ScreenRect(trigger.GetComponent<RectTransform>(), canvas) ?? graphicRect;
        if (Covers(rect, screen)) return;
        // Of two triggers with one click (a switch and its label) the one drawn first, the control itself, stays.
        if (same >= 0) targets[same] = new FocusTarget(trigger, rect, canvas, 0);
        else targets.Add(new FocusTarget(trigger, rect, canvas, 0));
    }

    /// <summary>Rows top to bottom (a button joins a row when its middle is within half a height of the row's first), each left to right.</summary>
    private void Order()
    {
        if (targets.Count < 2) return;
        targets.Sort(ByHeight);
        int row = 0;
        float rowY = targets[0].Centre.Y, rowHalf = targets[0].Screen.Height / 2f;
        for (int i = 0; i < targets.Count; i++)
        {
            var t = targets[i];
            if (i > 0 && MathF.Abs(t.Centre.Y - rowY) > MathF.Min(rowHalf, t.Screen.Height / 2f))
            {
                row++;
                rowY = t.Centre.Y;
                rowHalf = t.Screen.Height / 2f;
            }
            targets[i] = t with { Row = row };
        }
        targets.Sort(ByRow);
    }

    private int IndexOf(PointerTrigger? trigger)
    {
        if (trigger is null) return -1;
        for (int i = 0; i < targets.Count; i++)
        {
            if (targets[i].Trigger == trigger) return i;
        }
        return -1;
    }

    /// <summary>The first <see cref="PointerTrigger.FocusFirst"/> button, else the largest (the earliest of equals).</summary>
    private int StartIndex()
    {
        int best = -1;
        float bestArea = -1f;
        for (int i = 0; i < targets.Count; i++)
        {
            if (targets[i].Trigger.FocusFirst) return i;
            float area = targets[i].Screen.Width * targets[i].Screen.Height;
            if (area > bestArea + 0.5f)
            {
                best = i;
                bestArea = area;
            }
        }
        return best;
    }

    private void Move(Key key, bool shift)
    {
        int at = IndexOf(focused);
        if (at < 0) return;
        int next = key switch
        {
            Key.Tab => (at + (shift ? targets.Count - 1 : 1)) % targets.Count,
            Key.Up => Nearest(at, new Vector2(0f, 1f)),
            Key.Down => Nearest(at, new Vector2(0f, -1f)),
            Key.Left => Nearest(at, new Vector2(-1f, 0f)) is var l and >= 0 ? l : at - 1,
            _ => Nearest(at, new Vector2(1f, 0f)) is var r and >= 0 ? r : (at + 1 < targets.Count ? at + 1 : -1),
        };
        if (next < 0 || next == at) return;
        atStart = false;
        focused = targets[next].Trigger;
        focusedCanvas = targets[next].Canvas;
    }

    /// <summary>The button whose middle is nearest that way (within about 50° of it): distance along it plus twice the distance across.</summary>
    private int Nearest(int from, Vector2 way)
    {
        var origin = targets[from].Centre;
        int best = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < targets.Count; i++)
        {
            if (i == from) continue;
            var d = targets[i].Centre - origin;
            float along = Vector2.Dot(d, way);
            float across = MathF.Abs(d.X * way.Y - d.Y * way.X);
            if (along < 1f || along < 0.8f * across) continue; // within about 50° of that way
            float score = along + 2f * across;
            if (score < bestScore)
            {
                best = i;
                bestScore = score;
            }
        }
        return best;
    }

    private void BeginPress(PointerTrigger trigger, Key key)
    {
        pressing = trigger;
        pressKey = key;
        trigger.IsPressed = true;
        Safe(trigger.OnPointerDown);
    }

    /// <summary>The key is up: a click if the pressed button still has the focus and is there, as a pointer released on it.</summary>
    private void FinishPress()
    {
        var target = pressing!;
        pressing = null;
        if (target.IsDestroyed) return;
        target.IsPressed = false;
        Safe(target.OnPointerUp);
        if (target == focused && target.IsActiveAndEnabled && IndexOf(target) >= 0) Safe(target.OnPointerClick);
        Safe(target.OnPointerExit);
    }

    private bool PressBack()
    {
        foreach (var t in targets)
        {
            if (!t.Trigger.FocusBack) continue;
            var trigger = t.Trigger;
            Safe(trigger.OnPointerDown);
            Safe(trigger.OnPointerUp);
            Safe(trigger.OnPointerClick);
            Safe(trigger.OnPointerExit);
            return true;
        }
        return false;
    }

    /// <summary>A rectangle's bounds in window pixels (y up), through every transform up to its canvas.</summary>
    internal static RectangleF? ScreenRect(RectTransform? rt, Canvas canvas)
    {
        if (rt is null) return null;
        var r = rt.Rect;
        var t = rt.Transform;
        var space = canvas.Transform;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int k = 0; k < 4; k++)
        {
            var local = new Vector3(k % 2 == 0 ? r.X : r.XMax, k < 2 ? r.Y : r.YMax, 0f);
            var p = space.InverseTransformPoint(t.TransformPoint(local)) * canvas.ScaleFactor;
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }
        return new RectangleF(minX, minY, maxX - minX, maxY - minY);
    }

    private static bool Covers(RectangleF r, ScreenService screen) =>
        r.X <= 1f && r.Y <= 1f && r.XMax >= screen.Width - 1f && r.YMax >= screen.Height - 1f;

    private void Safe(Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            ui.Engine.Log.Error($"Focus press handler threw: {e}");
        }
    }
}
