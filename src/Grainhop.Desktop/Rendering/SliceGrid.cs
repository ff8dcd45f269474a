using System.Numerics;

namespace Grainhop.Desktop.Rendering;

/// <summary>
/// The 3 × 3 cells of a sliced picture: four x and four y edges in the drawing's space and the matching
/// texture coordinates. Borders keep their size; when the rectangle is smaller than both borders together,
/// they shrink in proportion so the picture never folds over itself.
/// </summary>
internal struct SliceGrid
{
    public Vector4 Xs, Ys, Us, Vs;

    /// <param name="rect">Where the picture goes (x, y of its lower left corner, y up).</param>
    /// <param name="uv">Texture coordinates of the picture: left, top, right, bottom (v down).</param>
    /// <param name="border">Border sizes in the drawing's units: left, bottom, right, top.</param>
    public static SliceGrid Build(Grainhop.Engine.Rendering.RectangleF rect, Vector4 uv, Vector4 border, Vector4 uvBorder)
    {
        float left = border.X, bottom = border.Y, right = border.Z, top = border.W;
        float sx = left + right > rect.Width && left + right > 0f ? rect.Width / (left + right) : 1f;
        float sy = bottom + top > rect.Height && bottom + top > 0f ? rect.Height / (bottom + top) : 1f;
        left *= sx;
        right *= sx;
        bottom *= sy;
        top *= sy;
        return new SliceGrid
        {
            Xs = new Vector4(rect.X, rect.X + left, rect.XMax - right, rect.XMax),
            Ys = new Vector4(rect.Y, rect.Y + bottom, rect.YMax - top, rect.YMax),
            Us = new Vector4(uv.X, uv.X + uvBorder.X, uv.Z - uvBorder.Z, uv.Z),
            // v runs down: the bottom edge of the picture is its largest v
            Vs = new Vector4(uv.W, uv.W - uvBorder.Y, uv.Y + uvBorder.W, uv.Y),
        };
    }

    public readonly float X(int i) => Xs[i];

    public readonly float Y(int i) => Ys[i];

    public readonly float U(int i) => Us[i];

    public readonly float V(int i) => Vs[i];
}

/// <summary>The corners of a radial fill: a fan from the rectangle's centre out to its edges.</summary>
internal static class RadialFill
{
    /// <summary>At most the start, four corners and the end.</summary>
    public const int MaxPoints = 6;

    /// <summary>
    /// Writes the fan's rim points (on the rectangle's edge, in order from the origin side) and returns their
    /// count; consecutive points with the centre make the triangles to draw. Fewer than 2 points: nothing shows.
    /// </summary>
    /// <param name="origin">0 bottom, 1 right, 2 top, 3 left.</param>
    public static int Build(Grainhop.Engine.Rendering.RectangleF rect, float amount, int origin, bool clockwise, Span<Vector2> rim)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f || rect.Width <= 0f || rect.Height <= 0f) return 0;
        float start = (origin & 3) switch
        {
            0 => -MathF.PI / 2f,
            1 => 0f,
            2 => MathF.PI / 2f,
            _ => MathF.PI,
        };
        float sweep = amount * MathF.Tau * (clockwise ? -1f : 1f);
        var c = rect.Center;
        float hx = rect.Width / 2f, hy = rect.Height / 2f;

        int n = 0;
        rim[n++] = OnEdge(c, hx, hy, start);
        // the corners passed on the way, in sweep order
        float cornerAngle = MathF.Atan2(hy, hx);
        Span<float> corners = [cornerAngle, MathF.PI - cornerAngle, MathF.PI + cornerAngle, MathF.Tau - cornerAngle];
        Span<float> passed = stackalloc float[4];
        int count = 0;
        for (int i = 0; i < 4; i++)
        {
            // distance from start to the corner along the sweep direction, in (0, 2π]
            float d = clockwise ? start - corners[i] : corners[i] - start;
            d %= MathF.Tau;
            if (d <= 0f) d += MathF.Tau;
            if (d < MathF.Abs(sweep)) passed[count++] = d;
        }
        passed[..count].Sort();
        for (int i = 0; i < count; i++) rim[n++] = OnEdge(c, hx, hy, start + (clockwise ? -passed[i] : passed[i]));
        rim[n++] = OnEdge(c, hx, hy, start + sweep);
        return n;
    }

    private static Vector2 OnEdge(Vector2 c, float hx, float hy, float angle)
    {
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        float tx = MathF.Abs(cos) > 1e-6f ? hx / MathF.Abs(cos) : float.MaxValue;
        float ty = MathF.Abs(sin) > 1e-6f ? hy / MathF.Abs(sin) : float.MaxValue;
        float t = MathF.Min(tx, ty);
        return new Vector2(c.X + cos * t, c.Y + sin * t);
    }
}

/// <summary>The outline of a wide polyline: for each point the offset to either side, mitred at the joints.</summary>
internal static class LineStrip
{
    private const float MinMiterCos = 0.25f;

    /// <summary>
    /// For each of <paramref name="points"/>, the half-width offset (to the left of travel) at that point.
    /// </summary>
    public static void Offsets(ReadOnlySpan<Vector2> points, ReadOnlySpan<float> widths, bool loop, Span<Vector2> offsets)
    {
        int n = points.Length;
        for (int i = 0; i < n; i++)
        {
            bool hasPrev = i > 0 || loop;
            bool hasNext = i < n - 1 || loop;
            var prev = points[(i - 1 + n) % n];
            var next = points[(i + 1) % n];
            var inDir = hasPrev ? Direction(prev, points[i]) : Vector2.Zero;
            var outDir = hasNext ? Direction(points[i], next) : Vector2.Zero;
            if (inDir == Vector2.Zero) inDir = outDir;
            if (outDir == Vector2.Zero) outDir = inDir;
            var normalIn = new Vector2(-inDir.Y, inDir.X);
            var normalOut = new Vector2(-outDir.Y, outDir.X);
            var miter = normalIn + normalOut;
            float half = widths[i] / 2f;
            if (miter.LengthSquared() < 1e-12f)
            {
                offsets[i] = normalOut * half; // the line turns straight back
                continue;
            }
            miter = Vector2.Normalize(miter);
            float cos = MathF.Max(Vector2.Dot(miter, normalOut), MinMiterCos);
            offsets[i] = miter * (half / cos);
        }
    }

    private static Vector2 Direction(Vector2 a, Vector2 b)
    {
        var d = b - a;
        float len = d.Length();
        return len > 1e-9f ? d / len : Vector2.Zero;
    }
}
