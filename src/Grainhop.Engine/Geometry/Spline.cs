namespace Grainhop.Engine.Geometry;

/// <summary>
/// A smooth curve through control points in its object's local frame (a Catmull-Rom curve; two points make
/// a straight line), measured along its length. After <see cref="CalculateAccurateValues"/> it answers, for a
/// fraction of its length, the world position and the world angle of its direction there; both follow the
/// object's current world placement, so a spline on a turning parent turns with it. The angle is that of the
/// curve's frame: its y axis runs along the curve and its x axis across it, to the right of the way it runs.
/// </summary>
public sealed class Spline : Component
{
    /// <summary>Samples per segment of the length table: enough for errors far below a pixel at game sizes.</summary>
    private const int SamplesPerSegment = 64;

    /// <summary>The control points, in the object's local frame; the curve passes through each in order.</summary>
    public List<Vector2> Points = new();

    // Cumulative local length at each sample; sample i of the table sits at curve parameter i / SamplesPerSegment.
    private float[] lengths = [];

    /// <summary>Measures the curve; call once after the points are set (and again if they change).</summary>
    public void CalculateAccurateValues()
    {
        int segments = Math.Max(Points.Count - 1, 0);
        int count = segments * SamplesPerSegment + 1;
        if (lengths.Length != count) lengths = new float[count];
        if (segments == 0) return;
        var previous = Evaluate(0f);
        for (int i = 1; i < count; i++)
        {
            var p = Evaluate(i / (float)SamplesPerSegment);
            lengths[i] = lengths[i - 1] + Vector2.Distance(previous, p);
            previous = p;
        }
    }

    /// <summary>The length of the curve in world units (the object's scale is taken as uniform).</summary>
    public float GetAccurateLength() => LocalLength * MathF.Abs(Transform.LossyScale.X);

    /// <summary>The world position at fraction <paramref name="t"/> (clamped to 0 … 1) of the length along the curve.</summary>
    public Vector3 GetAccuratePositionOnSpline(float t)
    {
        var p = Evaluate(ParameterAt(t));
        return Transform.TransformPoint(new Vector3(p.X, p.Y, 0f));
    }

    /// <summary>The world angle about z, in degrees, of the curve's frame at fraction <paramref name="t"/> of its length (its y axis along the curve).</summary>
    public float GetAccurateRotationOnSpline(float t)
    {
        var d = Derivative(ParameterAt(t));
        var scale = Transform.LossyScale;
        // A mirrored frame turns the direction the other way round.
        if (scale.X < 0f) d.X = -d.X;
        if (scale.Y < 0f) d.Y = -d.Y;
        return MathF.Atan2(d.Y, d.X) * 180f / MathF.PI - 90f + Transform.Angle;
    }

    private float LocalLength => lengths.Length == 0 ? 0f : lengths[^1];

    /// <summary>The curve parameter (segment index plus the fraction within it) at fraction <paramref name="t"/> of the length.</summary>
    private float ParameterAt(float t)
    {
        if (lengths.Length < 2) return 0f;
        float target = Math.Clamp(t, 0f, 1f) * lengths[^1];
        int lo = 0, hi = lengths.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (lengths[mid] < target) lo = mid;
            else hi = mid;
        }
        float span = lengths[hi] - lengths[lo];
        float f = span > 0f ? (target - lengths[lo]) / span : 0f;
        return (lo + f) / SamplesPerSegment;
    }

    private Vector2 Evaluate(float u)
    {
        if (Points.Count == 0) return Vector2.Zero;
        if (Points.Count == 1) return Points[0];
        var (p0, p1, p2, p3, s) = Segment(u);
        float s2 = s * s, s3 = s2 * s;
        return 0.5f * (2f * p1 + (p2 - p0) * s + (2f * p0 - 5f * p1 + 4f * p2 - p3) * s2 + (3f * p1 - p0 - 3f * p2 + p3) * s3);
    }

    private Vector2 Derivative(float u)
    {
        if (Points.Count < 2) return Vector2.UnitX;
        var (p0, p1, p2, p3, s) = Segment(u);
        return 0.5f * ((p2 - p0) + 2f * (2f * p0 - 5f * p1 + 4f * p2 - p3) * s + 3f * (3f * p1 - p0 - 3f * p2 + p3) * s * s);
    }

    /// <summary>The four points around segment ⌊u⌋ and the fraction within it.</summary>
    private (Vector2, Vector2, Vector2, Vector2, float) Segment(float u)
    {
        int last = Points.Count - 1;
        int i = Math.Clamp((int)MathF.Floor(u), 0, last - 1);
        float s = Math.Clamp(u - i, 0f, 1f);
        var p1 = Points[i];
        var p2 = Points[i + 1];
        // Past an end the curve's own bend is carried on (a straight line for a two-point curve).
        var p0 = i > 0 ? Points[i - 1] : last >= 2 ? 3f * p1 - 3f * p2 + Points[i + 2] : 2f * p1 - p2;
        var p3 = i + 2 <= last ? Points[i + 2] : last >= 2 ? 3f * p2 - 3f * p1 + Points[i - 1] : 2f * p2 - p1;
        return (p0, p1, p2, p3, s);
    }
}
