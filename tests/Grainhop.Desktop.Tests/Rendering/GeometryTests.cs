/*
 * Checks the shapes and matrices the renderers draw with: radial fills, sliced borders, line
 * offsets, aspect fitting, and the mapping of world and canvas units to pixels. The shape tests
 * call static methods on plain numbers, while the last two build a HeadlessHost of 540 by 960 and
 * transform points through its camera's or canvas's matrix. World and canvas y grow upwards and
 * pixel y downwards, so those two expect a flip.
 */
using RectangleF = Grainhop.Engine.Rendering.RectangleF;

namespace Grainhop.Desktop.Tests.Rendering;

public class GeometryTests
{
    private static readonly RectangleF Square = new(0f, 0f, 2f, 2f);

    /// <summary>
    /// Amount is a share of a full turn about the centre (1, 1), with y upwards. For 0.125 that is
    /// 45 degrees, from the middle of the right side (2, 1) to the corner (2, 2). The rim lists the
    /// start, the corners passed and the end, not the centre.
    /// </summary>
    [Theory]
    // amount, origin, clockwise, expected rim points (x, y pairs)
    [InlineData(0.25f, 0, true, new[] { 1f, 0f, 0f, 0f, 0f, 1f })] // from the bottom, clockwise: the lower left quarter
    [InlineData(0.25f, 0, false, new[] { 1f, 0f, 2f, 0f, 2f, 1f })] // anticlockwise: the lower right quarter
    [InlineData(0.5f, 2, true, new[] { 1f, 2f, 2f, 2f, 2f, 0f, 1f, 0f })] // from the top, clockwise: the right half
    [InlineData(0.125f, 1, false, new[] { 2f, 1f, 2f, 2f })] // from the right, anticlockwise, to the upper right corner
    public void RadialFillsSweepFromTheirOrigin(float amount, int origin, bool clockwise, float[] expected)
    {
        Span<Vector2> rim = stackalloc Vector2[RadialFill.MaxPoints];
        int n = RadialFill.Build(Square, amount, origin, clockwise, rim);
        var got = new List<float>();
        for (int i = 0; i < n; i++)
        {
            // Rounding keeps tiny float errors from failing the exact comparison of lists.
            got.Add(MathF.Round(rim[i].X, 3));
            got.Add(MathF.Round(rim[i].Y, 3));
        }
        Assert.Equal(expected, got);
    }

    [Fact]
    public void AFullRadialFillCoversTheWholeRectangleAndAnEmptyOneNothing()
    {
        Span<Vector2> rim = stackalloc Vector2[RadialFill.MaxPoints];
        int n = RadialFill.Build(new RectangleF(0f, 0f, 4f, 1f), 1f, 0, true, rim);
        float area = 0f;
        var c = new Vector2(2f, 0.5f);
        // Adds up the triangles between the centre and each pair of neighbouring rim points. The
        // loop does not join the last point to the first, so the sum reaches 4 x 1 = 4 only if the
        // rim itself comes back to its start.
        for (int i = 0; i + 1 < n; i++) area += MathF.Abs(Cross(rim[i] - c, rim[i + 1] - c)) / 2f;
        Assert.Equal(4f, area, 3);
        Assert.Equal(0, RadialFill.Build(Square, 0f, 0, true, rim));
    }

    /// <summary>
    /// Twice the signed area of the triangle that a and b span with the zero point, hence the
    /// halving and the absolute value above.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    [Fact]
    public void SlicedBordersKeepTheirSizeAndShrinkWhenTheRectangleIsTooSmall()
    {
        var uv = new Vector4(0f, 0f, 1f, 1f);
        var border = new Vector4(10f, 10f, 10f, 10f);
        var uvBorder = new Vector4(0.25f, 0.25f, 0.25f, 0.25f);
        var wide = SliceGrid.Build(new RectangleF(0f, 0f, 100f, 40f), uv, border, uvBorder);
        Assert.Equal(new Vector4(0f, 10f, 90f, 100f), wide.Xs);
        Assert.Equal(new Vector4(0f, 10f, 30f, 40f), wide.Ys);
        Assert.Equal(new Vector4(0f, 0.25f, 0.75f, 1f), wide.Us);
        Assert.Equal(new Vector4(1f, 0.75f, 0.25f, 0f), wide.Vs); // bottom edge first: v runs down

        // Two borders of 10 do not fit a width of 10, so both shrink by 10 / 20 to 5 and the
        // middle column is left with no width.
        var small = SliceGrid.Build(new RectangleF(0f, 0f, 10f, 40f), uv, border, uvBorder);
        Assert.Equal(new Vector4(0f, 5f, 5f, 10f), small.Xs);
    }

    [Fact]
    public void LineOffsetsAreHalfTheWidthAndMitredAtCorners()
    {
        // The strip runs right, then up. Each point has its own width, so the offsets start from
        // halves of 1, 1 and 2.
        Vector2[] points = [new(0f, 0f), new(10f, 0f), new(10f, 10f)];
        float[] widths = [2f, 2f, 4f];
        var offsets = new Vector2[3];
        LineStrip.Offsets(points, widths, false, offsets);
        Assert.Equal(new Vector2(0f, 1f), offsets[0]);
        Assert.Equal(-2f, offsets[2].X, 4); // left of upward travel is -x, half of 4
        Assert.Equal(0f, offsets[2].Y, 4);
        // the right-angle corner is mitred: the offset reaches the outline's corner at (-1, 1) from the point
        Assert.Equal(-1f, offsets[1].X, 4);
        Assert.Equal(1f, offsets[1].Y, 4);
    }

    [Fact]
    public void PreservedAspectFitsInsideAndIsCentred()
    {
        // The aspect is width over height: 0.5 in a square of 100 gives 50 wide, with 25 left free
        // on either side.
        Assert.Equal(new RectangleF(25f, 0f, 50f, 100f), UiRenderer.FitAspect(new RectangleF(0f, 0f, 100f, 100f), 0.5f));
        Assert.Equal(new RectangleF(0f, 25f, 100f, 50f), UiRenderer.FitAspect(new RectangleF(0f, 0f, 100f, 100f), 2f));
    }

    [Fact]
    public void CamerasMapTheirViewOntoTheTargetWithYDown()
    {
        var host = new HeadlessHost(width: 540, height: 960);
        var camera = new GameObject(host.Engine, "Camera").AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.Transform.LocalPosition = new Vector3(1f, 2f, -10f);
        // An orthographic size of 5 is half the view's height, so 10 units fill 960 pixels, 96 to
        // a unit. The point (2, -3) is one unit right of the camera and five below it: 270 + 96 =
        // 366 and 480 + 480 = 960.
        var m = WorldRenderer.WorldToPixels(camera, 540, 960);
        Assert.Equal(new Vector2(270f, 480f), Vector2.Transform(new Vector2(1f, 2f), m));
        Assert.Equal(new Vector2(270f, 0f), Vector2.Transform(new Vector2(1f, 7f), m)); // the top of the view
        Assert.Equal(new Vector2(366f, 960f), Vector2.Transform(new Vector2(2f, -3f), m));

        camera.Transform.LocalAngle = 90f; // a turned camera sees the world turned the other way
        var turned = WorldRenderer.WorldToPixels(camera, 540, 960);
        var p = Vector2.Transform(new Vector2(1f, 3f), turned); // one unit "up" the world is to the camera's right
        Assert.Equal(366f, p.X, 3);
        Assert.Equal(480f, p.Y, 3);
    }

    [Fact]
    public void CanvasUnitsBecomePixelsFromTheBottomLeft()
    {
        var host = new HeadlessHost(width: 540, height: 960);
        var canvas = new GameObject(host.Engine, "Canvas").AddComponent<Canvas>();
        UiSystem.Of(host.Engine).Layout();
        // The 960 is the target's height, from which y is flipped. Half a pixel to a canvas unit
        // takes (1080, 1920) to x = 540 and y = 960 - 960 = 0.
        var m = UiRenderer.CanvasToPixels(canvas, 960);
        Assert.Equal(new Vector2(0f, 960f), Vector2.Transform(Vector2.Zero, m));
        Assert.Equal(new Vector2(540f, 0f), Vector2.Transform(new Vector2(1080f, 1920f), m));
    }
}
