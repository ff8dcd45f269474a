/*
 * Checks which UI element gets the down, up, click and exit events of a pointer, and in what
 * order, on a headless engine. A test builds canvases and boxes on a host, hooks their triggers to
 * a Recorder or to handlers of its own, and steps once so the elements are in place before the
 * pointer arrives. It then taps or feeds the input directly, runs more frames and compares what
 * was recorded. Tap positions and box positions are given in the same numbers.
 */
namespace Grainhop.Engine.Tests.UI;

public class PointerRoutingTests
{
    private sealed class Recorder
    {
        /// <summary>
        /// One list takes the events of all attached triggers, so the order between elements can be
        /// checked as well as the order within one.
        /// </summary>
        public readonly List<string> Events = new();

        public PointerTrigger Attach(GameObject go, string name)
        {
            var t = go.AddComponent<PointerTrigger>();
            t.Down = () => Events.Add($"{name}.down");
            t.Up = () => Events.Add($"{name}.up");
            t.Clicked = () => Events.Add($"{name}.click");
            t.Exited = () => Events.Add($"{name}.exit");
            return t;
        }
    }

    private static HeadlessHost Host() => new(width: 1080, height: 1920);

    private static Canvas MakeCanvas(HeadlessHost host, int order = 0, Vector3? canvasPosition = null)
    {
        var go = new GameObject(host.Engine, "Canvas");
        if (canvasPosition is { } p) go.Transform.LocalPosition = p;
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        return canvas;
    }

    /// <summary>
    /// Both anchors sit on the parent's lower left corner, so center counts from there and size is
    /// the full size: (540, 960) with (200, 100) covers x 440 to 640 and y 910 to 1010. The Image
    /// is what stops the pointer; no trigger is needed for that, as the curtain test shows.
    /// </summary>
    private static GameObject Box(Transform parent, string name, Vector2 center, Vector2 size, bool withImage = true)
    {
        var go = new GameObject(parent, name);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.AnchoredPosition = center;
        rt.SizeDelta = size;
        if (withImage) go.AddComponent<Image>();
        return go;
    }

    [Fact]
    public void ATapOnAButtonGivesDownUpClickExitInThatOrder()
    {
        var host = Host();
        var rec = new Recorder();
        rec.Attach(Box(MakeCanvas(host).Transform, "B", new(540, 960), new(200, 100)), "b");
        host.Step();
        host.Tap(540, 960);
        host.Step(3);
        Assert.Equal(["b.down", "b.up", "b.click", "b.exit"], rec.Events);
    }

    [Fact]
    public void TheTopmostElementTakesThePointer()
    {
        var host = Host();
        var rec = new Recorder();
        var low = MakeCanvas(host, 0);
        var high = MakeCanvas(host, 5);
        // The three boxes reach up to y 1160, 1110 and 1010, so each higher tap leaves one more of
        // them behind.
        rec.Attach(Box(low.Transform, "Low", new(540, 960), new(400, 400)), "low");
        var under = Box(high.Transform, "Under", new(540, 960), new(300, 300));
        rec.Attach(under, "under");
        rec.Attach(Box(high.Transform, "Over", new(540, 960), new(100, 100)), "over");
        host.Step();
        host.Tap(540, 960); // all three overlap here: the last drawn of the higher canvas wins
        host.Tap(540, 1080); // inside Under and Low only
        host.Tap(540, 1140); // inside Low only
        host.Step(7);
        Assert.Equal(["over.down", "over.up", "over.click", "over.exit",
            "under.down", "under.up", "under.click", "under.exit",
            "low.down", "low.up", "low.click", "low.exit"], rec.Events);
    }

    [Fact]
    public void AGraphicOnTopBlocksTheButtonBelow()
    {
        var host = Host();
        var rec = new Recorder();
        GameObject cover = null!;
        var canvas = MakeCanvas(host);
        rec.Attach(Box(canvas.Transform, "Button", new(540, 960), new(200, 200)), "button");
        cover = Box(canvas.Transform, "Curtain", new(540, 960), new(1080, 1920));
        host.Step();
        host.Tap(540, 960);
        host.Step(3);
        Assert.Empty(rec.Events);

        cover.GetComponent<Image>()!.RaycastTarget = false; // a see-through curtain lets taps pass
        host.Tap(540, 960);
        host.Step(3);
        Assert.Contains("button.click", rec.Events);
    }

    [Fact]
    public void DraggingOffAButtonExitsAndReleasingGivesNoClick()
    {
        var host = Host();
        var rec = new Recorder();
        rec.Attach(Box(MakeCanvas(host).Transform, "B", new(540, 960), new(200, 100)), "b");
        host.Step();
        // Feeds the input by hand because the pointer has to move while held. Edges are cleared
        // before the new state is set, so that the last frame's press is not taken for a new one.
        void Frame(float x, float y, bool held)
        {
            host.Engine.Input.ClearEdges();
            host.Engine.Input.SetPointer(new Vector2(x, y), held);
            host.Engine.RunFrame(1 / 60f);
        }
        Frame(540, 960, true);
        Frame(100, 100, true);
        // The release is far outside the box, yet up still goes to the element that was pressed;
        // only the click is withheld.
        Frame(100, 100, false);
        Assert.Equal(["b.down", "b.exit", "b.up"], rec.Events);
    }

    [Fact]
    public void HitTestsFollowTheCanvasWhereverItsObjectSits()
    {
        var host = Host();
        var rec = new Recorder();
        // The canvas object is moved but the tap is not: the hit must depend on the place within
        // the canvas, not on the object's world position.
        rec.Attach(Box(MakeCanvas(host, canvasPosition: new Vector3(-500, 300, 0)).Transform, "B", new(540, 960), new(200, 100)), "b");
        host.Step();
        host.Tap(540, 960);
        host.Step(3);
        Assert.Contains("b.click", rec.Events);
    }

    [Fact]
    public void RotatedAndScaledElementsAreHitWhereTheyAreDrawn()
    {
        var host = Host();
        var rec = new Recorder();
        var b = Box(MakeCanvas(host).Transform, "B", new(540, 960), new(400, 40));
        b.Transform.LocalAngle = 90f; // now 40 wide and 400 tall
        b.Transform.LocalScale = new Vector3(1f, 0.5f, 1f); // 20 wide after the turn
        rec.Attach(b, "b");
        // Without the turn the bar would span x 340 to 740 and y 950 to 970, and the two taps
        // below would swap results.
        host.Step();
        host.Tap(540, 1100); // inside the turned bar
        host.Tap(600, 960); // outside: the bar is only 20 wide now
        host.Step(5);
        Assert.Equal(["b.down", "b.up", "b.click", "b.exit"], rec.Events);
    }

    [Fact]
    public void AThrowingHandlerIsLoggedAndRoutingGoesOn()
    {
        var host = Host();
        int clicks = 0;
        var t = Box(MakeCanvas(host).Transform, "B", new(540, 960), new(200, 100)).AddComponent<PointerTrigger>();
        t.Down = () => throw new InvalidOperationException("boom");
        t.Clicked = () => clicks++;
        host.Step();
        host.Tap(540, 960);
        host.Step(3);
        Assert.Equal(1, clicks);
        Assert.True(host.Engine.Log.Contains("boom"));
    }
}
