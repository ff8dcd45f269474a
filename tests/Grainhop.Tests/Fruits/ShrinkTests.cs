namespace Grainhop.Tests.Fruits;

public class ShrinkTests
{
    private static RingFixture<Shrink> Cherry(LevelValues level, float speedFactor = 1f) =>
        new(parts => RingFruitTemplates.Shrink("TestCherry", level, new ShrinkValues(speedFactor), parts));

    [Theory]
    [InlineData(1, 1.9f)]
    [InlineData(10, 1f)]
    [InlineData(17, 1f)] // down to the smallest radius, the last seeds round the bird rather than under it
    public void Each_seed_eaten_shrinks_the_ring_and_respreads_the_rest_over_the_whole_circle(int eaten, float radius)
    {
        var f = Cherry(RingFixture<Shrink>.Still(20, radius: 2f));
        var before = f.Seeds.Zip(f.Fruit.angleSizes).ToDictionary(p => p.First, p => p.Second);
        for (int i = 0; i < eaten; i++) f.Peck(f.Seeds[(i * 7) % f.Seeds.Count]);

        var fruit = f.Fruit;
        Assert.Equal(radius, fruit.radius, 4);
        Assert.Equal(20 - eaten, f.Seeds.Count);
        Assert.Equal(20 - eaten, fruit.angleSizes.Count);
        Assert.Equal(360f, fruit.angleSizes.Sum(), 2);
        // The widths keep their ratios to each other.
        var ratios = f.Seeds.Select((s, j) => fruit.angleSizes[j] / before[s]).ToArray();
        Assert.All(ratios, r => Assert.Equal(ratios[0], r, 4));
        // Every seed sits on the new circle and the bird's holder has moved in with it.
        Assert.All(f.Seeds, s => Assert.Equal(radius, s.Transform.LocalPosition.Length(), 3));
        Assert.Equal(-radius, fruit.henHolder.LocalPosition.Y, 4);
        // Each seed keeps the size its share of the ring gives it as the ring shrinks, past the smallest radius too.
        float seedsOnStart = 20f;
        Assert.All(f.Seeds.Select((s, j) => (s, j)), p => Assert.Equal(
            RingRules.SeedScale(fruit.angleSizes[p.j], f.Seeds.Count, 2f * f.Seeds.Count / seedsOnStart),
            p.s.Transform.LocalScale.X, 3));
    }

    [Fact]
    public void The_bird_runs_at_three_quarters_of_its_speed_with_half_the_seeds_gone_at_a_multiplier_of_one_half()
    {
        var f = Cherry(new LevelValues(20, 0, 2f, 0f, 40f), speedFactor: 0.5f);
        for (int i = 0; i < 10; i++) f.Peck(f.Seeds[0]);
        Assert.Equal(30f, f.Fruit.GetHenSpeed(), 3);
    }

    [Fact]
    public void Eating_the_last_seed_leaves_the_count_at_zero_and_moves_nothing()
    {
        var f = Cherry(RingFixture<Shrink>.Still(3));
        f.Peck(f.Seeds[0]);
        f.Peck(f.Seeds[0]);
        var last = f.Seeds[0];
        var (radius, place) = (f.Fruit.radius, last.Transform.LocalPosition);
        f.Peck(last);
        Assert.Equal(0, f.Fruit.seedsAmount);
        Assert.Same(last, Assert.Single(f.Seeds));
        Assert.Equal(radius, f.Fruit.radius);
        Assert.Equal(place, last.Transform.LocalPosition);
        Assert.True(f.Flow.inVictorySecond);
    }

    [Theory]
    [InlineData(10, 4, new int[0], new[] { 5, 6, 3, 2 })]
    [InlineData(10, 0, new int[0], new[] { 1, 2, 9, 8 })]  // both ways wrap round the ring
    [InlineData(10, 9, new int[0], new[] { 0, 1, 8, 7 })]
    [InlineData(10, 4, new[] { 5 }, new[] { 6, 3, 2 })]    // an eaten seed is passed over, no other sought
    [InlineData(4, 1, new int[0], new[] { 2, 3, 0 })]      // three left after the bomb: each taken once
    public void A_bomb_leaves_the_ring_first_and_takes_two_seeds_after_and_two_before_it(int n, int bomb, int[] eatenInRing, int[] taken)
    {
        var f = Cherry(RingFixture<Shrink>.Still(n));
        var ring = f.Seeds.ToArray();
        f.Retype(ring[bomb], SeedType.Bomb);
        foreach (int i in eatenInRing) ring[i].seedState = SeedState.Eaten;
        int left = f.SeedsLeft;

        f.Peck(ring[bomb]);
        f.StepSeconds(0.1f);

        for (int i = 0; i < n; i++)
        {
            bool gone = i == bomb || taken.Contains(i) || eatenInRing.Contains(i);
            Assert.True(gone == (ring[i].seedState == SeedState.Eaten), $"seed {i}: {ring[i].seedState}");
        }
        Assert.Equal(left - taken.Length, f.SeedsLeft);
        // The last seed to go stays listed.
        Assert.Equal(Math.Max(n - 1 - taken.Length, 1), f.Seeds.Count);
    }

    [Fact]
    public void A_laser_counts_its_targets_when_the_beams_land_once_each_and_pays_for_a_worm()
    {
        var f = Cherry(RingFixture<Shrink>.Still(6));
        var ring = f.Seeds.ToArray();
        f.Retype(ring[0], SeedType.Laser);
        f.Retype(ring[5], SeedType.Bad);

        f.Peck(ring[0]); // five seeds left, four good and one bad: all five are targets
        Assert.Equal(4, f.SeedsLeft);
        f.Peck(ring[1]); // the bird eats a target during the beam second
        f.WormOut(ring[5]);
        f.StepSeconds(0.8f);
        Assert.Equal(3, f.SeedsLeft);
        Assert.False(f.Flow.inVictorySecond);

        f.StepSeconds(0.3f);
        Assert.Equal(0, f.SeedsLeft);
        Assert.Equal(1, f.Coins);
        Assert.True(f.Flow.inVictorySecond);
    }
}
