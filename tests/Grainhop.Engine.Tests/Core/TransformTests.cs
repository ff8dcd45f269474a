/*
 * Checks transform arithmetic through a parent, and the engine's random draws and settable clock.
 * The transform tests set local values and read world ones, then set world values and read the
 * local ones back, so both conversions have to agree. ServicesTests needs no scene objects: it
 * compares seeded generators and steps a headless host whose clock has been set.
 */
namespace Grainhop.Engine.Tests.Core;

public class TransformTests
{
    [Theory]
    // parent position, angle, scale; child local position → child world position
    [InlineData(0f, 0f, 0f, 1f, 1f, 0f, 1f, 0f)]
    [InlineData(2f, 3f, 0f, 1f, 1f, 0f, 3f, 3f)]
    [InlineData(0f, 0f, 90f, 1f, 1f, 0f, 0f, 1f)]
    [InlineData(0f, 0f, 90f, 2f, 1f, 0f, 0f, 2f)]
    [InlineData(1f, 1f, 180f, 1f, 0f, 2f, 1f, -1f)]
    public void World_position_follows_the_parent_chain(float px, float py, float angle, float scale, float lx, float ly, float wx, float wy)
    {
        var f = new EngineFixture();
        var parent = new GameObject(f.Engine, "p");
        parent.Transform.LocalPosition = new Vector3(px, py, 5f);
        parent.Transform.LocalAngle = angle;
        parent.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var child = new GameObject(f.Engine, "c");
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = new Vector3(lx, ly, 1f);
        // The child's local position is scaled, turned, then moved by the parent. In the last row
        // (0, 2) turned by 180 degrees is (0, -2), and adding (1, 1) gives (1, -1).
        Assert.Equal(wx, child.Transform.Position.X, 4);
        Assert.Equal(wy, child.Transform.Position.Y, 4);
        // Depth is the parent's 5 plus the child's 1; the turn and the scale leave it alone.
        Assert.Equal(6f, child.Transform.Position.Z, 4);

        // Setting the world position and angle back lands on the same local values.
        child.Transform.Position = new Vector3(wx, wy, 6f);
        Assert.Equal(lx, child.Transform.LocalPosition.X, 4);
        Assert.Equal(ly, child.Transform.LocalPosition.Y, 4);
        child.Transform.Angle = angle + 30f;
        Assert.Equal(30f, child.Transform.LocalAngle, 3);
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_and_moving_a_parent_moves_the_children()
    {
        var f = new EngineFixture();
        var a = new GameObject(f.Engine, "a");
        a.Transform.LocalPosition = new Vector3(5, 0, 0);
        a.Transform.LocalAngle = 45;
        var c = new GameObject(f.Engine, "c");
        c.Transform.Position = new Vector3(1, 2, 0);
        c.Transform.Angle = 10;
        // Without the second argument SetParent keeps the world placement and recomputes the local
        // values; passing false, as the test above does, keeps the local values instead.
        c.Transform.SetParent(a.Transform);
        Assert.Equal(new Vector3(1, 2, 0), Round(c.Transform.Position));
        Assert.Equal(10f, c.Transform.Angle, 3);
        // The parent is turned by 45 degrees, yet the child moves by exactly (0, 1), so Translate
        // works along the world axes.
        a.Transform.Translate(new Vector3(0, 1, 0));
        Assert.Equal(new Vector3(1, 3, 0), Round(c.Transform.Position));
        Assert.Equal(315f, Transform.NormalizeAngle(-45f));
        Assert.Equal(-170f, Transform.DeltaAngle(170f, 0f), 3);
        // The shorter way round crosses zero: 350 to 10 is 20, not -340.
        Assert.Equal(20f, Transform.DeltaAngle(350f, 10f), 3);
    }

    /// <summary>
    /// Turning by 45 degrees leaves tiny float errors that would defeat the exact Vector3 equality,
    /// so each component is rounded first.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
}

public class ServicesTests
{
    [Fact]
    public void Integer_draws_cover_the_range_without_the_upper_bound_and_float_draws_stay_within_both_bounds()
    {
        var r = new RandomService(7);
        // The fixed seed makes the set repeatable; a value never drawn, or a 10, would make it
        // differ from 0 to 9.
        var ints = Enumerable.Range(0, 10_000).Select(_ => r.Range(0, 10)).ToHashSet();
        Assert.Equal(Enumerable.Range(0, 10).ToHashSet(), ints);
        Assert.Equal(3, r.Range(3, 3));
        var floats = Enumerable.Range(0, 50_000).Select(_ => r.Range(0f, 1f)).ToList();
        Assert.All(floats, v => Assert.InRange(v, 0f, 1f));
        var same = new RandomService(7);
        var again = new RandomService(7);
        Assert.Equal(same.Range(0, 1000), again.Range(0, 1000));
    }

    [Fact]
    public void A_set_clock_advances_with_real_frame_time_only()
    {
        var host = new HeadlessHost(frameTime: 0.5f);
        var t0 = new DateTimeOffset(2026, 1, 2, 3, 4, 5, TimeSpan.Zero);
        host.SetClock(t0, TimeSpan.FromHours(8));
        host.Engine.Time.TimeScale = 0.25f;
        host.Step(4);
        // Four frames of 0.5 s are 2 real seconds; a clock following the scaled game time would
        // have moved by only 0.5 s.
        Assert.Equal(t0.AddSeconds(2), host.Engine.Clock.UtcNow);
        // 03:04:05 plus the 8 hour offset plus 2 s.
        Assert.Equal(new TimeSpan(11, 4, 7), host.Engine.Clock.LocalTimeOfDay);
        Assert.Equal(t0.ToUnixTimeSeconds() + 2, host.Engine.Clock.UnixSeconds);
    }
}
