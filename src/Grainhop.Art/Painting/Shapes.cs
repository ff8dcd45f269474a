/*
 * Builds SkiaSharp paths for the basic outlines and for combining them. Star, SoftStar and Egg
 * only work out points, then pass them to Polygon for straight edges or to Smooth for a curve.
 * Thick turns an open line, such as one from Curve, into an area that can be filled. Union, Minus
 * and Moved derive a shape from existing paths, and no state is kept between calls.
 */
using SkiaSharp;

namespace Grainhop.Art.Painting;

/// <summary>Path builders for the rounded shapes of the style, in world units with y up.</summary>
internal static class Shapes
{
    public static SKPath Circle(float x, float y, float r)
    {
        var p = new SKPath();
        p.AddCircle(x, y, r);
        return p;
    }

    /// <summary>
    /// The radii are half sizes. A turn is about the ellipse's own centre, so x and y stay the
    /// centre at any angle, and positive degrees run counterclockwise with y up.
    /// </summary>
    public static SKPath Ellipse(float x, float y, float rx, float ry, float degrees = 0f)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry));
        if (degrees != 0f) p.Transform(SKMatrix.CreateRotationDegrees(degrees, x, y));
        return p;
    }

    public static SKPath RoundRect(float x0, float y0, float x1, float y1, float r)
    {
        var p = new SKPath();
        // Sorting the coordinates lets callers give any two opposite corners, since with y up the
        // "top" may be the larger or the smaller value.
        p.AddRoundRect(new SKRect(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Max(x0, x1), MathF.Max(y0, y1)), r, r);
        return p;
    }

    /// <summary>A closed curve through the points (Catmull-Rom), for organic outlines.</summary>
    public static SKPath Smooth(params (float X, float Y)[] pts)
    {
        var p = new SKPath();
        int n = pts.Length;
        p.MoveTo(pts[0].X, pts[0].Y);
        for (int i = 0; i < n; i++)
        {
            // Neighbours wrap round the ends to close the curve without a corner. Adding n first
            // matters because -1 % n stays negative in C#; with 8 points, i = 0 takes point 7.
            var p0 = pts[(i - 1 + n) % n];
            var p1 = pts[i];
            var p2 = pts[(i + 1) % n];
            var p3 = pts[(i + 2) % n];
            // The tangent at a point is half the step between its neighbours, and a Bézier handle
            // is a third of that, hence the sixth: neighbours 6 apart give a handle of 1.
            p.CubicTo(
                p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f,
                p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f,
                p2.X, p2.Y);
        }
        p.Close();
        return p;
    }

    /// <summary>An open curve through the points (Catmull-Rom), for strokes.</summary>
    public static SKPath Curve(params (float X, float Y)[] pts)
    {
        var p = new SKPath();
        int n = pts.Length;
        p.MoveTo(pts[0].X, pts[0].Y);
        for (int i = 0; i < n - 1; i++)
        {
            // An open line has no neighbour beyond its ends, so the end point stands in for the
            // missing one. A single point leaves only the MoveTo, and an empty array throws at the
            // first index.
            var p0 = pts[Math.Max(i - 1, 0)];
            var p1 = pts[i];
            var p2 = pts[i + 1];
            var p3 = pts[Math.Min(i + 2, n - 1)];
            p.CubicTo(
                p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f,
                p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f,
                p2.X, p2.Y);
        }
        return p;
    }

    public static SKPath Polygon(params (float X, float Y)[] pts)
    {
        var p = new SKPath();
        p.MoveTo(pts[0].X, pts[0].Y);
        for (int i = 1; i < pts.Length; i++) p.LineTo(pts[i].X, pts[i].Y);
        p.Close();
        return p;
    }

    /// <summary>A star with rounded joins: <paramref name="points"/> tips, the first straight up.</summary>
    public static SKPath Star(float x, float y, float outer, float inner, int points = 5, float degrees = 0f)
    {
        var pts = new (float, float)[points * 2];
        for (int i = 0; i < points * 2; i++)
        {
            // Tips and valleys alternate at half the angle between tips: with 5 points the step is
            // 36°, so i = 0 is a tip at 90° and i = 1 a valley at 126°.
            float a = (90f + degrees + i * 180f / points) * MathF.PI / 180f;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = (x + r * MathF.Cos(a), y + r * MathF.Sin(a));
        }
        return Polygon(pts);
    }

    /// <summary>A rounded star: a smooth curve through tips and valleys.</summary>
    public static SKPath SoftStar(float x, float y, float outer, float inner, int points = 5, float degrees = 0f)
    {
        var pts = new (float, float)[points * 2];
        for (int i = 0; i < points * 2; i++)
        {
            float a = (90f + degrees + i * 180f / points) * MathF.PI / 180f;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = (x + r * MathF.Cos(a), y + r * MathF.Sin(a));
        }
        return Smooth(pts);
    }

    /// <summary>An egg, wider at the bottom; <paramref name="w"/> and <paramref name="h"/> are full sizes.</summary>
    public static SKPath Egg(float x, float y, float w, float h, float bulge = 0.1f)
    {
        float rx = w / 2f, ry = h / 2f;
        // Points run clockwise from the top. The widest pair sits a little below the centre, and a
        // larger bulge narrows the upper pair: at 0.1 it lies 0.68 of the half width out.
        return Smooth(
            (x, y + ry),
            (x + rx * (0.78f - bulge), y + ry * 0.62f),
            (x + rx, y - ry * 0.1f),
            (x + rx * 0.7f, y - ry * 0.82f),
            (x, y - ry),
            (x - rx * 0.7f, y - ry * 0.82f),
            (x - rx, y - ry * 0.1f),
            (x - rx * (0.78f - bulge), y + ry * 0.62f));
    }

    /// <summary>A stroked curve turned into a fillable outline (for thick strokes that get the full style).</summary>
    public static SKPath Thick(SKPath centreLine, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = cap, StrokeJoin = SKStrokeJoin.Round, IsAntialias = true };
        var fill = new SKPath();
        paint.GetFillPath(centreLine, fill);
        // Simplify removes the overlaps a bending stroke makes with itself; if it gives null, the
        // raw outline is used.
        var simple = fill.Simplify() ?? fill;
        return simple;
    }

    /// <summary>
    /// When the path operation fails and gives null, the result is the first path itself, not a new
    /// one.
    /// </summary>
    public static SKPath Union(SKPath a, SKPath b) => a.Op(b, SKPathOp.Union) ?? a;

    public static SKPath Minus(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? a;

    public static SKPath Moved(SKPath path, float dx, float dy, float degrees = 0f, float scale = 1f)
    {
        // The copy keeps the source path unchanged. Scale comes first, then rotation about the
        // origin, then the shift: (1, 0) with scale 2, 90° and dx 3 ends at (3, 2).
        var p = new SKPath(path);
        var m = SKMatrix.CreateScale(scale, scale);
        if (degrees != 0f) m = m.PostConcat(SKMatrix.CreateRotationDegrees(degrees));
        m = m.PostConcat(SKMatrix.CreateTranslation(dx, dy));
        p.Transform(m);
        return p;
    }
}
