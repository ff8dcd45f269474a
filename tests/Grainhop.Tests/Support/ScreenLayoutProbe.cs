namespace Grainhop.Tests.Support;

/// <summary>
/// What a player meets on a screen, for layout checks: the buttons within reach (the keyboard focus's
/// reach, so exactly what a pointer could press) and the texts drawn on the same layer, above the first
/// graphic that covers the window (a card's dim, a panel's backdrop). Items of a scrolled list (the map's
/// icons, the shop's cards) are marked: they may run past the window's edges, and one that has slid under
/// its header (which takes the presses there) is not counted among the buttons.
/// </summary>
internal sealed class ScreenLayoutProbe
{
    /// <summary>A button or a text: its path in the scene, its rectangle in window pixels (y up), the pixel size of a text's font.</summary>
    public sealed record Item(string Path, RectangleF Screen, bool Scrolled, float FontPixels, PointerTrigger? Trigger = null, Canvas? Canvas = null, Text? Label = null);

    public required IReadOnlyList<Item> Buttons { get; init; }

    public required IReadOnlyList<Item> Texts { get; init; }

    public required int Width { get; init; }

    public required int Height { get; init; }

    public required GameEngine Engine { get; init; }

    /// <summary>Reads the engine's screen as it was laid out for the last frame.</summary>
    public static ScreenLayoutProbe Read(GameEngine engine)
    {
        var ui = UiSystem.Of(engine);
        var lists = ScrolledContents(engine);
        // a list's item that has slid under its header (drawn over it, taking its presses) is not in sight
        var buttons = ui.Focus.Reach()
            .Select(t => new Item(PathOf(t.Trigger.Transform), t.Screen, IsUnder(t.Trigger.Transform, lists), 0f, t.Trigger, t.Canvas))
            .Where(b => !b.Scrolled || Reaches(ui, b.Screen.Center, b.Trigger!))
            .ToList();
        var texts = new List<Item>();
        var canvases = ui.Canvases;
        var ringCanvas = ui.Focus.Ring?.GetComponentInParent<Canvas>();
        bool covered = false;
        for (int ci = canvases.Count - 1; ci >= 0 && !covered; ci--)
        {
            var canvas = canvases[ci];
            if (!canvas.DrawsToWindow || canvas == ringCanvas) continue;
            var graphics = ui.GraphicsOf(ci);
            for (int gi = graphics.Length - 1; gi >= 0; gi--)
            {
                var g = graphics[gi];
                if (!g.IsActiveAndEnabled || g.RectTransform is null || g.InheritedAlpha * g.Color.A <= 0.01f) continue;
                var rect = ScreenRect(g.RectTransform, canvas);
                if (g is Text { Value.Length: > 0 } text)
                {
                    float pixels = text.FontSize * rect.Height / MathF.Max(g.RectTransform.Rect.Height, 1e-3f);
                    texts.Add(new Item(PathOf(text.Transform), rect, IsUnder(text.Transform, lists), pixels, Label: text));
                }
                if (g.RaycastTarget && rect.X <= 1f && rect.Y <= 1f && rect.XMax >= engine.Screen.Width - 1f && rect.YMax >= engine.Screen.Height - 1f)
                {
                    covered = true;
                    break;
                }
            }
        }
        return new ScreenLayoutProbe { Buttons = buttons, Texts = texts, Width = engine.Screen.Width, Height = engine.Screen.Height, Engine = engine };
    }

    /// <summary>Pairs of buttons whose rectangles overlap by more than <paramref name="slack"/> pixels each way.</summary>
    public IEnumerable<string> OverlappingButtons(float slack = 2f)
    {
        for (int i = 0; i < Buttons.Count; i++)
        {
            for (int j = i + 1; j < Buttons.Count; j++)
            {
                var a = Buttons[i].Screen;
                var b = Buttons[j].Screen;
                float across = MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X);
                float up = MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y);
                if (across > slack && up > slack) yield return $"{Buttons[i].Path} overlaps {Buttons[j].Path}";
            }
        }
    }

    /// <summary>Buttons and texts (not of a scrolled list) that reach past the window's edges.</summary>
    public IEnumerable<string> OutsideTheWindow(float slack = 1f)
    {
        foreach (var item in Buttons.Concat(Texts))
        {
            if (item.Scrolled) continue;
            var r = item.Screen;
            if (r.X < -slack || r.Y < -slack || r.XMax > Width + slack || r.YMax > Height + slack)
            {
                yield return $"{item.Path} at {r} leaves the {Width}×{Height} window";
            }
        }
    }

    /// <summary>
    /// Buttons (not of a scrolled list) that something drawn over them takes presses from: of nine points
    /// spread over the button, each that lies on one of its own pictures must reach the button, laid out
    /// as <see cref="Read"/> saw it.
    /// </summary>
    public IEnumerable<string> CoveredButtons()
    {
        var ui = UiSystem.Of(Engine);
        foreach (var button in Buttons.Where(b => !b.Scrolled))
        {
            var trigger = button.Trigger!;
            var own = trigger.GetComponentsInChildren<Graphic>().Where(g => g.RaycastTarget && g.IsActiveAndEnabled && g.RectTransform is not null).ToList();
            for (int k = 0; k < 9; k++)
            {
                var p = new Vector2(button.Screen.X + button.Screen.Width * (0.15f + 0.35f * (k % 3)), button.Screen.Y + button.Screen.Height * (0.15f + 0.35f * (k / 3)));
                var atCanvas = button.Canvas!.ScreenToCanvas(p);
                if (!own.Any(g => g.RectTransform!.ContainsCanvasPoint(atCanvas, button.Canvas.Transform))) continue;
                if (Reaches(ui, p, trigger)) continue;
                var hit = ui.HitTest(p);
                yield return $"{button.Path} is covered at {p} by {(hit is null ? "a picture" : PathOf(hit.Transform))}";
                break;
            }
        }
    }

    /// <summary>Texts (not of a scrolled list) with another picture drawn over their middle.</summary>
    public IEnumerable<string> HiddenTexts()
    {
        var ui = UiSystem.Of(Engine);
        foreach (var text in Texts.Where(t => !t.Scrolled))
        {
            var middle = new Vector2(text.Screen.X + text.Screen.Width / 2f, text.Screen.Y + text.Screen.Height / 2f);
            var top = TopPicture(ui, middle);
            if (top is not null && PathOf(top.Transform) != text.Path) yield return $"{text.Path} is under {PathOf(top.Transform)}";
        }
    }

    /// <summary>
    /// Buttons (not of a scrolled list) over a text that is none of their own: the button's rectangle meets
    /// the text's ink, the part of its rectangle its letters take (estimated from its length and font size,
    /// placed by its alignment), so a button over a title's last letter counts as well as one over its middle.
    /// </summary>
    public IEnumerable<string> ButtonsOverTexts(float slack = 2f)
    {
        foreach (var text in Texts.Where(t => !t.Scrolled))
        {
            var ink = InkOf(text);
            foreach (var button in Buttons.Where(b => !b.Scrolled))
            {
                if (text.Path == button.Path || text.Path.StartsWith(button.Path + "/", StringComparison.Ordinal)) continue;
                var b = button.Screen;
                float across = MathF.Min(ink.XMax, b.XMax) - MathF.Max(ink.X, b.X);
                float up = MathF.Min(ink.YMax, b.YMax) - MathF.Max(ink.Y, b.Y);
                if (across > slack && up > slack) yield return $"{button.Path} is over the text {text.Path}";
            }
        }
    }

    /// <summary>The part of a text's rectangle its letters take: a wide letter is about a font size across, a narrow one a little over half.</summary>
    private static RectangleF InkOf(Item text)
    {
        var r = text.Screen;
        if (text.Label is not { } value) return r;
        float em = text.FontPixels;
        float width = value.Value.Sum(c => c < 0x2E80 ? 0.55f : 1f) * em;
        int lines = width <= r.Width || !value.Wrap ? 1 : (int)MathF.Ceiling(width / MathF.Max(r.Width, 1f));
        width = MathF.Min(width, r.Width);
        float height = MathF.Min(r.Height, lines * em * 1.2f);
        int column = (int)value.Alignment % 3, row = (int)value.Alignment / 3;
        float x = column switch { 0 => r.X, 1 => r.X + (r.Width - width) / 2f, _ => r.XMax - width };
        float y = row switch { 0 => r.YMax - height, 1 => r.Y + (r.Height - height) / 2f, _ => r.Y };
        return new RectangleF(x, y, width, height);
    }

    /// <summary>Whether a press at <paramref name="screenPoint"/> reaches <paramref name="trigger"/> (or another with its click).</summary>
    private static bool Reaches(UiSystem ui, Vector2 screenPoint, PointerTrigger trigger)
    {
        var hit = ui.HitTest(screenPoint);
        return hit == trigger || (hit is not null && Equals(hit.Clicked, trigger.Clicked));
    }

    private static Graphic? TopPicture(UiSystem ui, Vector2 screenPoint)
    {
        var canvases = ui.Canvases;
        var ringCanvas = ui.Focus.Ring?.GetComponentInParent<Canvas>();
        for (int ci = canvases.Count - 1; ci >= 0; ci--)
        {
            var canvas = canvases[ci];
            if (!canvas.DrawsToWindow || canvas == ringCanvas) continue;
            var p = canvas.ScreenToCanvas(screenPoint);
            var graphics = ui.GraphicsOf(ci);
            for (int gi = graphics.Length - 1; gi >= 0; gi--)
            {
                var g = graphics[gi];
                if (!g.IsActiveAndEnabled || g.RectTransform is null || g.InheritedAlpha * g.Color.A <= 0.05f) continue;
                if (g is Text { Value.Length: 0 }) continue;
                if (g.RectTransform.ContainsCanvasPoint(p, canvas.Transform)) return g;
            }
        }
        return null;
    }

    /// <summary>Texts whose font is drawn smaller than <paramref name="pixels"/>.</summary>
    public IEnumerable<string> TextsSmallerThan(float pixels) =>
        Texts.Where(t => t.FontPixels < pixels - 0.05f).Select(t => $"{t.Path} is {t.FontPixels:F1} px");

    private static List<Transform> ScrolledContents(GameEngine engine)
    {
        var lists = new List<Transform>();
        if (engine.FindObjectOfType<LevelScreen>(true) is { levelHolder: { } icons }) lists.Add(icons.Transform);
        if (engine.FindObjectOfType<Skins>(true) is { skinHolder: { } cards }) lists.Add(cards.Transform);
        return lists;
    }

    private static bool IsUnder(Transform t, List<Transform> roots)
    {
        for (var p = t; p is not null; p = p.Parent)
        {
            if (roots.Contains(p)) return true;
        }
        return false;
    }

    private static string PathOf(Transform t)
    {
        var names = new List<string>();
        for (var p = t; p is not null; p = p.Parent) names.Add(p.GameObject.Name);
        names.Reverse();
        return string.Join('/', names);
    }

    /// <summary>A rectangle's bounds in window pixels (y up), through every transform up to its canvas.</summary>
    private static RectangleF ScreenRect(RectTransform rt, Canvas canvas)
    {
        var r = rt.Rect;
        var space = canvas.Transform;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int k = 0; k < 4; k++)
        {
            var local = new Vector3(k % 2 == 0 ? r.X : r.XMax, k < 2 ? r.Y : r.YMax, 0f);
            var p = space.InverseTransformPoint(rt.Transform.TransformPoint(local)) * canvas.ScaleFactor;
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }
        return new RectangleF(minX, minY, maxX - minX, maxY - minY);
    }
}
