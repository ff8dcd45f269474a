/*
 * Checks where CornLayout puts special and bad seeds on a ring and how wide it makes the seeds.
 * Apart from the spacing and ring-fruit tests, layouts come from the Build helper, which sets a
 * fresh host's clock to a chosen second. The random draws follow that clock, so a loop over
 * seconds is a loop over different layouts. Neighbours are worked out modulo the seed count,
 * because the last index and index 0 touch.
 */
namespace Grainhop.Tests.Level;

public class CornLayoutTests
{
    /// <summary>
    /// A gap of three or less is too close. Across the wrap the gap is chosen + n - candidate: 1 +
    /// 20 - 18 = 3 counts, while -1 + 20 - 15 = 4 does not. With no power-up, chosen -1 acts as an
    /// index just before 0.
    /// </summary>
    [Theory]
    [InlineData(0, 19, 20, true)]   // the wrap from a low chosen index to a high candidate counts
    [InlineData(19, 0, 20, false)]  // the other way round it does not
    [InlineData(1, 18, 20, true)]
    [InlineData(10, 13, 20, true)]
    [InlineData(10, 14, 20, false)]
    [InlineData(10, 7, 20, true)]
    [InlineData(10, 6, 20, false)]
    [InlineData(-1, 2, 20, true)]   // no power-up seed: indices 0..2 and n-4..n-1 stay free of specials
    [InlineData(-1, 3, 20, false)]
    [InlineData(-1, 16, 20, true)]
    [InlineData(-1, 15, 20, false)]
    public void Spacing_tests_the_wrap_in_one_direction_only(int chosen, int candidate, int n, bool tooClose) =>
        Assert.Equal(tooClose, CornLayout.IsTooClose(chosen, candidate, n));

    [Fact]
    public void Without_a_power_up_no_special_seed_lands_near_the_top()
    {
        for (int second = 0; second < 60; second++)
        {
            var layout = Build(second, n: 20, bad: 0, bombs: 2, lasers: 1, colors: 1);
            foreach (int i in layout.Bombs.Concat(layout.Lasers).Concat(layout.Colors))
            {
                // With 20 seeds and no power-up, indices 0..2 and 16..19 are within three steps of
                // -1, which leaves 3..15.
                Assert.InRange(i, 3, 15);
            }
        }
    }

    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 0)]
    public void Two_bombs_without_bad_seeds_are_still_flanked_by_bad_seeds(bool flank, int badSeeds)
    {
        for (int second = 0; second < 60; second += 7)
        {
            var layout = Build(second, n: 20, bad: 0, bombs: 2, flank: flank);
            Assert.Equal(2, layout.Bombs.Count);
            // Two neighbours for each of two bombs make 4 distinct indices only if the bombs share
            // none. They come although bad is 0, so flanking is not limited by the requested
            // amount.
            Assert.Equal(badSeeds, layout.Bad.Distinct().Count());
            if (!flank) continue;
            foreach (int b in layout.Bombs)
            {
                Assert.Equal(SeedType.Bad, layout.TypeOf((b + 1) % 20, PowerUpKind.None));
                Assert.Equal(SeedType.Bad, layout.TypeOf((b + 19) % 20, PowerUpKind.None));
            }
        }
    }

    [Fact]
    public void The_power_up_seed_is_flanked_and_random_bad_seeds_fill_up_to_the_amount()
    {
        var layout = Build(12, n: 20, bad: 6, powerUp: PowerUpKind.Fire);
        int p = layout.PowerUp;
        Assert.InRange(p, 0, 19);
        Assert.Equal(SeedType.Fire, layout.TypeOf(p, PowerUpKind.Fire));
        Assert.Contains((p + 1) % 20, layout.Bad);
        Assert.Contains((p + 19) % 20, layout.Bad);
        // The two flanking seeds count towards the requested six, so four are drawn at random.
        Assert.Equal(6, layout.Bad.Count);
    }

    [Fact]
    public void Widths_fill_the_circle_and_a_single_seed_sits_opposite_the_top()
    {
        var many = Build(45, n: 17, bad: 3, bombs: 1);
        Assert.Equal(360f, many.AngleSizes.Sum(), 3);
        // The spread of 0.1 gives raw widths of 0.9 to 1.1, then scaled to fill 360°. Against the
        // mean a seed stays between about 0.9 / 1.1 = 0.82 and 1.1 / 0.9 = 1.22, inside these
        // limits.
        Assert.All(many.AngleSizes.Where((_, j) => !many.Bombs.Contains(j)), w => Assert.InRange(w, 360f / 17 * 0.8f, 360f / 17 * 1.25f));
        var one = Build(0, n: 1, bad: 0);
        Assert.Equal(360f, one.AngleSizes[0], 3);
        Assert.Equal(180f, one.Angles[0], 3);
    }

    [Fact]
    public void The_layout_is_the_same_for_the_same_clock_second()
    {
        var a = Build(21, n: 20, bad: 5, bombs: 1, lasers: 1);
        var b = Build(21, n: 20, bad: 5, bombs: 1, lasers: 1);
        Assert.Equal(a.Bad, b.Bad);
        Assert.Equal(a.AngleSizes, b.AngleSizes);
    }

    [Fact]
    public void Layouts_drawn_in_different_clock_seconds_differ()
    {
        // Joined strings compare by value, so Distinct counts different layouts and not different
        // list objects.
        var widths = Enumerable.Range(1, 5).Select(second => string.Join(",", Build(second, n: 20, bad: 5, bombs: 1).AngleSizes)).ToList();
        Assert.Equal(widths.Count, widths.Distinct().Count());
    }

    /// <summary>A ring fruit built empty, so that only its layout rules are asked; it flanks its specials or not.</summary>
    private sealed class RingFruit : Corn
    {
        public bool flanks = true;

        protected internal override bool FlanksSpecialsWithBad() => flanks;
    }

    [Theory]
    [InlineData(true, 6)]  // the corn and every ring fruit but the pistachio
    [InlineData(false, 0)] // the pistachio's rule
    public void A_ring_fruit_flanks_its_power_up_bombs_and_lasers_with_bad_seeds_unless_its_kind_says_not(bool flanks, int bad)
    {
        var host = new HeadlessHost();
        host.SetClock(new DateTimeOffset(2024, 5, 1, 9, 30, 17, TimeSpan.Zero));
        var fruit = new GameObject(host.Engine, "Fruit").AddComponent<RingFruit>();
        fruit.flanks = flanks;
        fruit.seedsAmount = 20;
        fruit.bombsAmount = 1;
        fruit.laserSeedsAmount = 1;
        fruit.powerUpKind = PowerUpKind.UFO;
        var layout = CornLayout.Build(fruit, 17 * 1000);
        // Three flanked specials (power-up, bomb and laser) with two neighbours each give 6. The
        // test asks for no other bad seeds, so without flanking there are none.
        Assert.Equal(bad, layout.Bad.Distinct().Count());
        Assert.True(new GameObject(host.Engine, "Corn").AddComponent<Corn>().FlanksSpecialsWithBad(), "the corn itself must flank");
    }

    [Theory]
    [InlineData(true)]  // on the last index: its right-hand neighbour is index 0
    [InlineData(false)] // on index 0: its left-hand neighbour is the last index
    public void A_power_up_seed_at_either_end_of_the_ring_is_flanked_across_the_wrap(bool last)
    {
        const int n = 5;
        // The draw decides where the power-up lands, so seconds are tried in turn until it sits at
        // the wanted end. First throws if none of the 60 puts it there.
        var layout = Enumerable.Range(0, 60).Select(second => Build(second, n, bad: 0, powerUp: PowerUpKind.Freeze))
            .First(l => l.PowerUp == (last ? n - 1 : 0));
        int p = layout.PowerUp;
        // The order is part of the check: right neighbour first, then left. For p = 4 that is 0
        // and 3, for p = 0 it is 1 and 4.
        Assert.Equal([(p + 1) % n, (p + n - 1) % n], layout.Bad);
    }

    [Fact]
    public void Random_bad_seeds_avoid_special_places_and_widths_spread_only_off_them()
    {
        float low = 1f, high = 1f;
        for (int second = 0; second < 60; second++)
        {
            var layout = Build(second, n: 24, bad: 12, bombs: 1, lasers: 1, colors: 1, powerUp: PowerUpKind.UFO);
            // The flanking seeds come first in the list (two per flanked special), the random ones after.
            int flanking = 2 * (1 + layout.Bombs.Count + layout.Lasers.Count);
            var random = layout.Bad.Skip(flanking).ToList();
            // One power-up, one bomb and one laser take 6 of the 12 bad seeds for flanking, which
            // leaves 6 random ones.
            Assert.Equal(12 - flanking, random.Count);
            Assert.Equal(random.Count, random.Distinct().Count());
            Assert.DoesNotContain(layout.PowerUp, random);
            Assert.DoesNotContain(random, layout.Bombs.Contains);
            Assert.DoesNotContain(random, layout.Lasers.Contains);
            Assert.DoesNotContain(random, layout.Bad.Take(flanking).Contains);

            var special = new HashSet<int>(layout.Bombs.Concat(layout.Lasers).Concat(layout.Colors).Append(layout.PowerUp));
            // Specials take no spread, so the power-up's width is the base unit, and dividing by
            // it cancels the scaling to 360°.
            float unit = layout.AngleSizes[layout.PowerUp];
            for (int j = 0; j < 24; j++)
            {
                float ratio = layout.AngleSizes[j] / unit;
                if (special.Contains(j)) Assert.Equal(1f, ratio, 4);
                else Assert.InRange(ratio, 0.9f - 1e-4f, 1.1f + 1e-4f);
                if (!special.Contains(j)) (low, high) = (MathF.Min(low, ratio), MathF.Max(high, ratio));
            }
        }
        // The range check alone would also pass if the widths were all equal. This one requires
        // real spread near both ends of 0.9..1.1, gathered over the 60 layouts.
        Assert.True(low < 0.92f && high > 1.08f, $"widths spread only from {low} to {high}");
    }

    /// <summary>
    /// The date is fixed, so the second is the only part of the clock that varies. It must be 0 to
    /// 59, or DateTimeOffset throws.
    /// </summary>
    private static CornLayout Build(int second, int n, int bad, int bombs = 0, int lasers = 0, int colors = 0,
        PowerUpKind powerUp = PowerUpKind.None, bool flank = true)
    {
        var host = new HeadlessHost();
        host.SetClock(new DateTimeOffset(2024, 5, 1, 9, 30, second, TimeSpan.Zero));
        return CornLayout.Build(host.Engine, n, bad, bombs, lasers, colors, powerUp, flank, 0.1f);
    }
}
