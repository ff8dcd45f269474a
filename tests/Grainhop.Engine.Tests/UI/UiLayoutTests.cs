/*
 * Checks how a canvas gets its scale and size from the screen, how anchors, pivot and offsets
 * place a rectangle in its parent, and in what order canvases are kept. The layout tests build a
 * canvas with a 1080 by 1920 reference, add children through a setup callback and step the host,
 * since the results are read after a frame has run. Positions count from the canvas's lower left
 * corner, with y going up.
 */
namespace Grainhop.Engine.Tests.UI;

public class UiLayoutTests
{
    private static (HeadlessHost Host, Canvas Canvas) MakeCanvas(int width, int height, float match = 0.5f)
    {
        var host = new HeadlessHost(width: width, height: height);
        var go = new GameObject(host.Engine, "Canvas");
        go.AddComponent<RectTransform>();
        var c = go.AddComponent<Canvas>();
        c.ReferenceResolution = new Vector2(1080f, 1920f);
        c.MatchWidthOrHeight = match;
        var canvas = c;
        return (host, canvas);
    }

    /// <summary>
    /// The object is parented before its RectTransform is added, and setup runs last, so the
    /// callback sets values on a rectangle that already has its parent.
    /// </summary>
    private static RectTransform Child(HeadlessHost host, Transform parent, Action<RectTransform> setup)
    {
        var go = new GameObject(host.Engine, "Child");
        go.Transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        setup(rt);
        return rt;
    }

    /// <summary>
    /// The blend is a geometric mean of the two ratios. In the last row they are 1600/1080 = 1.481
    /// and 500/1920 = 0.260; the root of their product is 0.621, where a plain average would give
    /// 0.871. The canvas size is the screen divided by that factor, compared to whole units.
    /// </summary>
    [Theory]
    // width, height, match, expected scale factor, expected canvas size
    [InlineData(1080, 1920, 0.5f, 1f, 1080f, 1920f)]
    [InlineData(540, 960, 0f, 0.5f, 1080f, 1920f)]
    [InlineData(1080, 2400, 0f, 1f, 1080f, 2400f)] // match width: a taller screen gets more height
    [InlineData(1080, 2400, 1f, 1.25f, 864f, 1920f)] // match height: the same screen gets less width
    [InlineData(1600, 500, 0.5f, 0.6212f, 2575.6f, 804.9f)]
    public void ScalerMatchesWidthHeightOrABlend(int w, int h, float match, float scale, float cw, float ch)
    {
        var (host, canvas) = MakeCanvas(w, h, match);
        host.Step();
        Assert.Equal(scale, canvas.ScaleFactor, 3);
        Assert.Equal(cw, canvas.Size.X, 0);
        Assert.Equal(ch, canvas.Size.Y, 0);
    }

    /// <summary>
    /// A side is the parent's side times the anchor span, plus sizeDelta; the rect then starts at
    /// minus pivot times size. In the last row the width is 1080 * 1 - 200 = 880 and x is -0.5 *
    /// 880 = -440, while the height is 0 + 80.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, RectangleF> Placements => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta, expected pivot position (canvas), expected rect (around the pivot)
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100), new(540, 960), new(-100, -50, 200, 100) },
        { new(1, 1), new(1, 1), new(1, 1), new(-10, -20), new(200, 100), new(1070, 1900), new(-200, -100, 200, 100) },
        { new(0, 0), new(0, 0), new(0, 0), new(30, 40), new(50, 60), new(30, 40), new(0, 0, 50, 60) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new(540, 960), new(-540, -960, 1080, 1920) },
        // stretched horizontally along the top with a 100 unit inset on each side
        { new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(-200, 80), new(540, 1920), new(-440, -80, 880, 80) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void AnchorsPivotAndOffsetsPlaceTheRectangle(Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 pos, Vector2 size, Vector2 expectedPivot, RectangleF expectedRect)
    {
        var (host, canvas) = MakeCanvas(1080, 1920);
        var rt = Child(host, canvas.Transform, r =>
        {
            r.AnchorMin = aMin;
            r.AnchorMax = aMax;
            r.Pivot = pivot;
            r.AnchoredPosition = pos;
            r.SizeDelta = size;
        });
        host.Step();
        Assert.Equal(expectedPivot.X, rt.Transform.LocalPosition.X, 3);
        Assert.Equal(expectedPivot.Y, rt.Transform.LocalPosition.Y, 3);
        Assert.Equal(expectedRect, rt.Rect);
    }

    [Fact]
    public void OffsetsAreTheCornersDistanceFromTheAnchors()
    {
        var (host, canvas) = MakeCanvas(1080, 1920);
        var margins = Child(host, canvas.Transform, r => r.Stretch());
        // The two offsets are set one after the other and both read back below, so setting the
        // second must not disturb the first.
        margins.OffsetMax = new Vector2(0, -100);
        margins.OffsetMin = new Vector2(0, 250);
        var inner = Child(host, margins.Transform, r =>
        {
            r.AnchorMin = new Vector2(0.5f, 1f);
            r.AnchorMax = new Vector2(0.5f, 1f);
            r.Pivot = new Vector2(0.5f, 1f);
            r.SizeDelta = new Vector2(100, 50);
        });
        host.Step();
        Assert.Equal(new Vector2(0, -100), margins.OffsetMax);
        Assert.Equal(new Vector2(0, 250), margins.OffsetMin);
        // the margins span y 250..1820 of the canvas; the inner box hangs from their top edge
        Assert.Equal(1820f, inner.Transform.Position.Y, 3);
        Assert.Equal(540f, inner.Transform.Position.X, 3);
    }

    [Fact]
    public void ResizingTheScreenReLaysOutTheNextFrame()
    {
        // Matching the width keeps the scale at 1 when only the height changes, so the corner must
        // move from y 1920 to exactly 2400 without being touched itself.
        var (host, canvas) = MakeCanvas(1080, 1920, match: 0f);
        var corner = Child(host, canvas.Transform, r =>
        {
            r.AnchorMin = r.AnchorMax = r.Pivot = Vector2.One;
            r.SizeDelta = new Vector2(10, 10);
        });
        host.Step();
        host.Engine.Screen.SetSize(1080, 2400);
        host.Step();
        Assert.Equal(new Vector3(1080, 2400, 0), corner.Transform.Position);
    }

    [Fact]
    public void CanvasesWithTheSameOrderKeepTheirEnableOrder()
    {
        var host = new HeadlessHost();
        // enough canvases that the sort is not a small (stable) insertion sort
        for (int i = 0; i < 40; i++) new GameObject(host.Engine, $"C{i}").AddComponent<Canvas>().SortingOrder = i % 2;
        // The names are joined into a string before any frame runs, which makes a snapshot to
        // compare with the list after three frames. Expected are C0, C2 up to C38, then C1, C3 up
        // to C39; OrderBy is stable, so equal keys keep their order.
        var names = string.Join(",", UiSystem.Of(host.Engine).Canvases.Select(c => c.Name));
        host.Step(3);
        var expected = string.Join(",", Enumerable.Range(0, 40).OrderBy(i => i % 2).Select(i => $"C{i}"));
        Assert.Equal(expected, names);
        Assert.Equal(names, string.Join(",", UiSystem.Of(host.Engine).Canvases.Select(c => c.Name)));
    }
}
