namespace Grainhop.Engine.UI;

/// <summary>
/// Lays out every canvas (after LateUpdate for drawing, and before Update when the pointer is pressed, held
/// or released, so hit tests see this frame's rectangles), keeps the graphics in draw order, routes the
/// pointer to the topmost pointer trigger under it, and then the keys to the <see cref="Focus"/>.
/// </summary>
public sealed class UiSystem : IFrameSystem
{
    private readonly GameEngine engine;
    private readonly List<Canvas> canvases = new();
    private readonly List<Graphic> drawOrder = new(256);
    private readonly List<int> canvasStarts = new();
    private PointerTrigger? pressed;
    private FocusNavigator? focus;
    private long canvasSerial;

    // Set when the canvas list changed after the last layout, so draw lists are rebuilt before anyone reads them.
    private bool layoutStale = true;

    // Set when an unseen engine left out the layout for drawing: whoever reads the draw lists lays out first.
    private bool drawLayoutSkipped;

    private static readonly Comparison<Canvas> ByDrawOrder = static (a, b) =>
    {
        int c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.enableSerial.CompareTo(b.enableSerial);
    };

    private UiSystem(GameEngine engine) => this.engine = engine;

    /// <summary>The UI of <paramref name="engine"/>, attached as a frame system when its first canvas or graphic is enabled.</summary>
    public static UiSystem Of(GameEngine engine) => engine.Services.Find<UiSystem>() ?? Attach(engine);

    private static UiSystem Attach(GameEngine engine)
    {
        var s = new UiSystem(engine);
        engine.Services.Add(s);
        engine.AddSystem(s);
        return s;
    }

    /// <summary>The engine this UI belongs to.</summary>
    public GameEngine Engine => engine;

    /// <summary>The keyboard focus over this UI's buttons.</summary>
    public FocusNavigator Focus => focus ??= new FocusNavigator(this);

    /// <summary>Enabled canvases, lowest sorting order first (drawn first); equal orders keep the order they were enabled in.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            if (layoutStale || drawLayoutSkipped) Layout();
            return canvases;
        }
    }

    internal void Add(Canvas c)
    {
        if (canvases.Contains(c)) return;
        c.enableSerial = ++canvasSerial;
        canvases.Add(c);
        layoutStale = true;
    }

    internal void Remove(Canvas c)
    {
        if (canvases.Remove(c)) layoutStale = true;
    }

    internal void MarkOrderDirty()
    {
    }

    /// <summary>The graphics of canvas <paramref name="canvasIndex"/> (in <see cref="Canvases"/>) in drawing order.</summary>
    public ReadOnlySpan<Graphic> GraphicsOf(int canvasIndex)
    {
        if (layoutStale || drawLayoutSkipped) Layout();
        int start = canvasStarts[canvasIndex];
        int end = canvasIndex + 1 < canvasStarts.Count ? canvasStarts[canvasIndex + 1] : drawOrder.Count;
        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(drawOrder).Slice(start, end - start);
    }

    public void BeforeUpdate()
    {
        // Before Update only the pointer's hit tests read the rectangles: a frame without a press, hold or
        // release keeps the layout made for drawing last frame (a changed canvas list still lays out anew).
        var input = engine.Input;
        if (layoutStale || input.PointerDown || input.PointerHeld || input.PointerUp) Layout();
        Route();
        // The focus reads the rectangles of the frame on screen, the one the player aims the keys at.
        Focus.Step(input, engine.Time.RealtimeAsDouble);
    }

    /// <summary>The layout for drawing; an unseen engine lays out only for the pointer and for whoever reads the draw lists.</summary>
    public void AfterLateUpdate()
    {
        if (engine.Unseen) drawLayoutSkipped = true;
        else
        {
            Layout();
            Focus.PlaceRing(engine.Time.RealtimeAsDouble);
        }
    }

    /// <summary>Scales every canvas to its target and lays out its rectangles; rebuilds the draw order.</summary>
    public void Layout()
    {
        layoutStale = false;
        drawLayoutSkipped = false;
        canvases.Sort(ByDrawOrder);
        drawOrder.Clear();
        canvasStarts.Clear();
        foreach (var canvas in canvases)
        {
            canvasStarts.Add(drawOrder.Count);
            canvas.UpdateScale();
            var root = new RectangleF(0f, 0f, canvas.Size.X, canvas.Size.Y);
            var rt = canvas.GetComponent<RectTransform>();
            if (rt is not null) rt.Rect = root;
            CollectGraphics(canvas.GameObject);
            var children = canvas.Transform.Children;
            for (int i = 0; i < children.Count; i++) LayoutTree(children[i], root);
        }
    }

    private void LayoutTree(Transform t, RectangleF parentRect)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf) return;
        if (go.GetComponent<Canvas>() is { Enabled: true }) return; // a nested canvas lays itself out
        var rt = go.GetComponent<RectTransform>();
        var rect = parentRect;
        if (rt is not null)
        {
            rt.Layout(parentRect);
            rect = rt.Rect;
        }
        else
        {
            // An object without a rectangle passes its parent's on, seen from its own origin.
            var lp = t.LocalPosition;
            rect = new RectangleF(parentRect.X - lp.X, parentRect.Y - lp.Y, parentRect.Width, parentRect.Height);
        }
        CollectGraphics(go);
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) LayoutTree(children[i], rect);
    }

    private void CollectGraphics(GameObject go)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Graphic { IsActiveAndEnabled: true } g) drawOrder.Add(g);
        }
    }

    /// <summary>The topmost pointer trigger whose graphic contains the screen point, or null.</summary>
    public PointerTrigger? HitTest(Vector2 screenPoint)
    {
        if (layoutStale || drawLayoutSkipped) Layout();
        for (int ci = canvases.Count - 1; ci >= 0; ci--)
        {
            var canvas = canvases[ci];
            if (!canvas.DrawsToWindow) continue;
            var p = canvas.ScreenToCanvas(screenPoint);
            var graphics = GraphicsOf(ci);
            for (int gi = graphics.Length - 1; gi >= 0; gi--)
            {
                var g = graphics[gi];
                if (!g.RaycastTarget || !g.IsActiveAndEnabled) continue;
                var rt = g.RectTransform;
                if (rt is null || !rt.ContainsCanvasPoint(p, canvas.Transform)) continue;
                for (var t = g.Transform; t is not null; t = t.Parent)
                {
                    var trigger = t.GameObject.GetComponent<PointerTrigger>();
                    if (trigger is { IsActiveAndEnabled: true }) return trigger;
                    if (t == canvas.Transform) break;
                }
                return null; // the topmost graphic blocks what lies under it
            }
        }
        return null;
    }

    private void Route()
    {
        var input = engine.Input;
        if (input.PointerDown)
        {
            // A press whose release never arrived (focus lost mid-press) ends before the new one starts.
            if (pressed is not null && !pressed.IsDestroyed && pressed.IsPressed)
            {
                pressed.IsPressed = false;
                Safe(pressed.OnPointerExit);
            }
            pressed = HitTest(input.PointerPosition);
            if (pressed is not null)
            {
                pressed.IsPressed = true;
                Safe(pressed.OnPointerDown);
            }
        }
        else if (pressed is not null && input.PointerHeld && pressed.IsPressed)
        {
            if (pressed.IsDestroyed || !pressed.IsActiveAndEnabled || HitTest(input.PointerPosition) != pressed)
            {
                pressed.IsPressed = false;
                if (!pressed.IsDestroyed) Safe(pressed.OnPointerExit);
            }
        }
        if (input.PointerUp && pressed is not null)
        {
            var target = pressed;
            pressed = null;
            if (target.IsDestroyed) return;
            bool wasInside = target.IsPressed;
            target.IsPressed = false;
            Safe(target.OnPointerUp);
            if (wasInside && HitTest(input.PointerPosition) == target && target.IsActiveAndEnabled) Safe(target.OnPointerClick);
            if (wasInside) Safe(target.OnPointerExit);
        }
    }

    private void Safe(Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            engine.Log.Error($"Pointer handler threw: {e}");
        }
    }
}
