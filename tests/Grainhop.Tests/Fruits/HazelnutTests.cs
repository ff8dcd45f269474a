/*
 * Checks hazelnuts: a fruit with the garnet's rings whose seeds sit in shells that open and shut.
 * The tests cover the room the drawn nuts take, the smaller hit circle, the failure on pecking a
 * shut shell, and the two ways a nut leaves: flying outwards when its ring is cleared, or
 * vanishing where it lies when a blast catches it. Apart from the layout test, they start from
 * Still, which stops the worms and sets the shells, so the outcome of a peck depends on the test
 * alone.
 */
namespace Grainhop.Tests.Fruits;

public class HazelnutTests
{
    /// <summary>A still hazelnut (its shells never move by themselves) with every shell set open or shut as asked.</summary>
    private static LevelFixture Still(RingCounts rings, bool open = true)
    {
        var f = GarnetFixture.Garnet(rings, kind: Kinds.Hazelnut);
        f.StopWorms();
        foreach (var s in f.Fruit.GetAllSeeds()) ((HazelnutSeed)s).isOpened = open;
        return f;
    }

    [Theory]
    [InlineData(new[] { 6, 5 }, 0.5f)]  // the block's first rings
    [InlineData(new[] { 7, 5, 4 }, 0.5f)]
    [InlineData(new[] { 13, 10, 7, 4 }, 0.35f)] // the most and the closest rings a level has
    public void Every_nut_lies_along_its_ring_on_the_slice_clear_of_every_other(int[] counts, float shift)
    {
        var f = GarnetFixture.Garnet(new RingCounts(counts) { Shift = shift }, kind: Kinds.Hazelnut);
        var fruit = f.Rings();
        float slice = 0.5f * fruit.middle!.Transform.LocalScale.X; // the slice's disc fills half its picture's width per unit
        var centre = fruit.GetSeedHolder()!.Position;
        var quads = new List<DrawQuad>();
        // Measures each nut as the farthest and nearest reach of its pictures from the centre and
        // its length along the ring. The closing ToArray matters: the steps change poses and reuse
        // one list, so they must run once and in order.
        var spans = fruit.GetAllSeeds().Select((seed, i) =>
        {
            // each nut shut, its pictures' rectangles as drawn, from the fruit's centre
            var body = ((HazelnutSeed)seed).body;
            body.AnimationState.SetAnimation(0, PistachioClips.CloseIdle, true);
            // Stepping by zero poses the skeleton in the clip just set without moving time on; the
            // quads are collected from that pose.
            body.UpdateNow(0f);
            quads.Clear();
            body.CollectQuads(quads);
            var shapes = quads.Select(q => new[] { q.P0, q.P1, q.P2, q.P3 }.Select(p => p - new Vector2(centre.X, centre.Y)).ToArray()).ToArray();
            // This unit vector points from the centre out through the nut. The next line projects
            // the corners on its perpendicular, so across runs along the ring.
            var along = Vector2.Normalize(new Vector2(seed.Transform.Position.X - centre.X, seed.Transform.Position.Y - centre.Y));
            float[] across = shapes.SelectMany(c => c).Select(c => c.X * -along.Y + c.Y * along.X).ToArray();
            // The farthest point of a four-cornered shape is one of its corners, but the nearest
            // may lie in the middle of an edge, hence Nearest for that side.
            return (Ring: fruit.RowOf(i), Out: shapes.SelectMany(c => c).Max(c => c.Length()), In: shapes.Min(Nearest), Side: across.Max() - across.Min(), Slice: slice);
        }).ToArray();
        Assert.All(spans, s => Assert.True(s.Out <= s.Slice, $"a nut of ring {s.Ring} reaches {s.Out:F2}, past the slice's {s.Slice:F2}"));
        for (int r = 0; r + 1 < counts.Length; r++)
        {
            float innerOfOuter = spans.Where(s => s.Ring == r).Min(s => s.In), outerOfInner = spans.Where(s => s.Ring == r + 1).Max(s => s.Out);
            Assert.True(outerOfInner <= innerOfOuter, $"rings {r} and {r + 1} overlap: {outerOfInner:F2} > {innerOfOuter:F2}");
        }
        foreach (var ring in spans.GroupBy(s => s.Ring))
        {
            // along the ring each nut is shorter than its place there
            float place = 2f * MathF.PI * fruit.RadiusOf(ring.Key) / ring.Count();
            Assert.All(ring, s => Assert.True(s.Side <= place, $"a nut of ring {ring.Key} is {s.Side:F2} long in a place of {place:F2}"));
        }
    }

    /// <summary>How near the fruit's centre a convex four-cornered shape comes: its nearest edge.</summary>
    private static float Nearest(Vector2[] corners)
    {
        float best = float.MaxValue;
        for (int k = 0; k < corners.Length; k++)
        {
            Vector2 a = corners[k], b = corners[(k + 1) % corners.Length], e = b - a;
            // Projects the centre, which is the origin here, on the edge and clamps to its ends.
            // For (-1, 2) to (1, 2) t is 2 / 4 = 0.5 and the distance 2, where the corners alone
            // would give 2.24. The small floor avoids dividing by zero when two corners coincide.
            float t = Math.Clamp(-Vector2.Dot(a, e) / Math.Max(e.LengthSquared(), 1e-9f), 0f, 1f);
            best = MathF.Min(best, (a + t * e).Length());
        }
        return best;
    }

    [Theory]
    [InlineData(SeedType.Good)]
    [InlineData(SeedType.Bomb)]
    public void Pecking_a_shut_hazelnut_fails_whatever_is_inside(SeedType type)
    {
        var f = Still(new RingCounts([8, 6]), open: false);
        if (type != SeedType.Good) f.Retype(2, type);
        f.PeckOn(2);
        Assert.True(f.Failed());
        Assert.Equal(SeedState.Default, f.Seeds[2].seedState);
    }

    [Theory]
    [InlineData(0.25f, true)]  // within its hit circle: the shut nut is pecked
    [InlineData(0.4f, false)]  // on its shell's edge, where a pistachio would still be hit: a miss
    public void A_hazelnut_is_hit_only_near_its_middle(float offBy, bool fails)
    {
        // Shut on purpose: a hit then shows as a failure and a miss as none.
        var f = Still(new RingCounts([8, 6]), open: false);
        f.PutBirdOn(2);
        var nut = f.Seeds[2].Transform;
        var holder = f.Rings().henHolder;
        // The offset is a share of the nut's own drawn scale, so the case holds whatever size the
        // ring gives it.
        holder.Position = nut.Position + nut.Right * (offBy * nut.LossyScale.X);
        f.Peck();
        Assert.Equal(fails, f.Failed());
    }

    [Fact]
    public void A_cleared_ring_bursts_outwards_every_nut_eaten_or_not_and_is_gone_after_half_a_second()
    {
        var f = Still(new RingCounts([6, 5]) { Bad = [1] });
        var bad = f.RingSeeds(0).Single(i => f.Seeds[i].seedType == SeedType.Bad);
        var goods = f.RingSeeds(0).Where(i => i != bad).ToList();
        foreach (int i in goods) f.PeckOn(i);
        Assert.False(f.Failed());
        var nuts = goods.Append(bad).Select(i => (PistachioSeed)f.Seeds[i]).ToList();
        // The bodies are kept apart from the seeds, in one order, so that the distances before and
        // after pair up by index.
        var bodies = nuts.Select(n => n.body.GameObject).ToList();
        Assert.All(nuts, n => Assert.Equal(SeedState.Eaten, n.seedState));

        var before = bodies.Select(b => (b.Transform.Position - f.Fruit.Transform.Position).Length()).ToList();
        f.StepSeconds(0.25f);
        // A destroyed object tests as false. It becomes NaN, which fails the comparison below, so
        // a nut that vanished too early is reported and not skipped.
        var after = bodies.Select(b => b ? (b.Transform.Position - f.Fruit.Transform.Position).Length() : float.NaN).ToList();
        for (int i = 0; i < bodies.Count; i++) Assert.True(after[i] > before[i] + 0.9f, $"nut {i} did not fly out: {before[i]} -> {after[i]}");
        // 0.65 s in all, past the half second the nuts are given.
        f.StepSeconds(0.4f);
        Assert.All(bodies, b => Assert.False((bool)b));
    }

    [Fact]
    public void Nuts_caught_in_a_blast_vanish_in_place_and_a_bad_one_does_not_fail()
    {
        var f = Still(new RingCounts([10, 8]));
        f.Retype(5, SeedType.Bomb);
        f.Retype(6, SeedType.Bad);
        var place = f.Seeds[6].Transform.Position;
        // Good nuts 0, 1, 8 and 9 are out of the blast's reach, so ring 0 is not cleared and its
        // outward burst cannot mix with the vanishing.
        f.PeckOn(5);
        f.Step(3);
        Assert.False(f.Failed());
        foreach (int i in new[] { 6, 7, 4, 3, 2 })
        {
            Assert.Equal(SeedState.Eaten, f.Seeds[i].seedState);
            Assert.StartsWith("disappear", f.Seeds[i].Playing());
        }
        Assert.Equal(place, f.Seeds[6].Transform.Position);
    }
}
