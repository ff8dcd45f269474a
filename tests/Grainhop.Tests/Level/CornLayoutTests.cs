using Grainhop.Engine;

namespace Grainhop.Tests.Level;

public class CornLayoutTests
{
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
            Assert.Equal(badSeeds, layout.Bad.Distinct().Count());
            if (!flank) continue;
            foreach (int b in layout.Bombs)
            {
                Assert.Equal(SeedType.Bad, layout.TypeOf((b + 1) % 20, GameplayChangingSeedType.GCST_None));
                Assert.Equal(SeedType.Bad, layout.TypeOf((b + 19) % 20, GameplayChangingSeedType.GCST_None));
            }
        }
    }

    [Fact]
    public void The_power_up_seed_is_flanked_and_random_bad_seeds_fill_up_to_the_amount()
    {
        var layout = Build(12, n: 20, bad: 6, powerUp: GameplayChangingSeedType.GCST_Fire);
        int p = layout.PowerUp;
        Assert.InRange(p, 0, 19);
        Assert.Equal(SeedType.Fire, layout.TypeOf(p, GameplayChangingSeedType.GCST_Fire));
        Assert.Contains((p + 1) % 20, layout.Bad);
        Assert.Contains((p + 19) % 20, layout.Bad);
        Assert.Equal(6, layout.Bad.Count);
    }

    [Fact]
    public void Widths_fill_the_circle_and_a_single_seed_sits_opposite_the_top()
    {
        var many = Build(45, n: 17, bad: 3, bombs: 1);
        Assert.Equal(360f, many.AngleSizes.Sum(), 3);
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

    private static CornLayout Build(int second, int n, int bad, int bombs = 0, int lasers = 0, int colors = 0,
        GameplayChangingSeedType powerUp = GameplayChangingSeedType.GCST_None, bool flank = true)
    {
        var host = new HeadlessHost();
        host.SetClock(new DateTimeOffset(2024, 5, 1, 9, 30, second, TimeSpan.Zero));
        return host.Run(() => CornLayout.Build(n, bad, bombs, lasers, colors, powerUp, flank, 0.1f));
    }
}
