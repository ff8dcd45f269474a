namespace Grainhop.Engine.Tests.Geometry;

/// <summary>The spline against curves whose lengths and directions are known: a straight line and a circle arc.</summary>
public class SplineTests
{
    private static Spline Make(EngineFixture f, IEnumerable<Vector2> points, Vector3 at = default, float angle = 0f, float scale = 1f)
    {
        var go = new GameObject(f.Engine, "pod");
        go.Transform.LocalPosition = at;
        go.Transform.LocalAngle = angle;
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var s = go.AddComponent<Spline>();
        s.Points.AddRange(points);
        s.CalculateAccurateValues();
        return s;
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(90f, 0f, 1f)]
    [InlineData(30f, 2f, 0.5f)]
    public void A_straight_line_is_measured_exactly_and_walked_evenly_in_world_placement(float angle, float x, float scale)
    {
        var f = new EngineFixture();
        // Uneven point spacing must not make the walk uneven.
        var s = Make(f, [new(0f, 0f), new(1f, 0f), new(4f, 0f)], new Vector3(x, 1f, 0f), angle, scale);
        Assert.Equal(4f * scale, s.GetAccurateLength(), 3);
        float r = angle * MathF.PI / 180f;
        foreach (float t in new[] { 0f, 0.1f, 0.25f, 0.5f, 0.9f, 1f })
        {
            var p = s.GetAccuratePositionOnSpline(t);
            float d = 4f * scale * t;
            Assert.Equal(x + d * MathF.Cos(r), p.X, 3);
            Assert.Equal(1f + d * MathF.Sin(r), p.Y, 3);
            Assert.Equal(angle - 90f, s.GetAccurateRotationOnSpline(t), 2); // the frame's y axis runs along the line
        }
        // Fractions outside the curve stay at its ends.
        Assert.Equal(s.GetAccuratePositionOnSpline(1f), s.GetAccuratePositionOnSpline(1.5f));
        Assert.Equal(s.GetAccuratePositionOnSpline(0f), s.GetAccuratePositionOnSpline(-0.5f));
    }

    [Fact]
    public void A_circle_arc_through_points_is_within_a_thousandth_of_its_radius_in_length_place_and_direction()
    {
        // A half circle of radius 2 through 13 points, turned by 40 degrees with its parent.
        const float R = 2f;
        var f = new EngineFixture();
        var points = Enumerable.Range(0, 13).Select(i => i * MathF.PI / 12f).Select(a => new Vector2(R * MathF.Cos(a), R * MathF.Sin(a)));
        var s = Make(f, points, angle: 40f);
        Assert.Equal(MathF.PI * R, s.GetAccurateLength(), 0.001f * R);
        foreach (float t in new[] { 0.1f, 0.25f, 0.5f, 0.75f, 0.9f })
        {
            float a = t * MathF.PI + 40f * MathF.PI / 180f;
            var p = s.GetAccuratePositionOnSpline(t);
            Assert.True(Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(R * MathF.Cos(a), R * MathF.Sin(a))) < 0.001f * R, $"t {t}: {p}");
            // The frame's y axis is the tangent, so on an arc run anticlockwise its x axis points outward.
            float expected = a * 180f / MathF.PI;
            Assert.InRange(Transform.DeltaAngle(expected, s.GetAccurateRotationOnSpline(t)), -0.5f, 0.5f);
        }
    }

    [Fact]
    public void The_lookups_follow_a_turning_parent()
    {
        var f = new EngineFixture();
        var s = Make(f, [new(1f, 0f), new(3f, 0f)]);
        var parent = new GameObject(f.Engine, "centre");
        s.Transform.SetParent(parent.Transform, false);
        parent.Transform.LocalAngle = 90f;
        var p = s.GetAccuratePositionOnSpline(0.5f);
        Assert.Equal(0f, p.X, 3);
        Assert.Equal(2f, p.Y, 3);
        Assert.Equal(0f, s.GetAccurateRotationOnSpline(0.5f), 2);
    }
}
