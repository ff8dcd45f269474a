/*
 * Checks how a black berry's seeds are dealt, eaten and grown back, and what bombs, lasers and
 * worms do to them. Most tests build the fruit alone through Berry, take a seed by its index in
 * the ring, change its type with Retype, peck it and then step the clock before reading seedState
 * and SeedsLeft. The order matters: the count is read after the set-up pecks and retypes, so that
 * only the hit under test shows in the difference. The layout test boots a whole level instead,
 * because the draw depends on the clock second it starts at.
 */
namespace Grainhop.Tests.Fruits;

public class BlackBerryTests
{
    private static RingFixture<BlackBerry> Berry(LevelValues level, float turns = 1.8f) =>
        new(parts => RingFruitTemplates.BlackBerry("TestBerry", level, new BerryValues(turns), parts));

    [Fact]
    public void Every_good_seed_is_a_respawn_seed_and_there_are_no_colour_seeds()
    {
        // Two colour seeds are asked for on purpose: their absence below shows that the berry
        // ignores the request, not that none was wanted.
        var f = Berry(new LevelValues(20, 4, 1.8f, 0f, 0f) { Colors = 2, Bombs = 1 });
        var types = f.Seeds.Select(s => s.seedType).ToArray();
        Assert.DoesNotContain(SeedType.Good, types);
        Assert.DoesNotContain(SeedType.Color, types);
        Assert.Contains(SeedType.Bomb, types);
        Assert.Equal(types.Count(t => t == SeedType.Respawn), f.SeedsLeft);
        Assert.All(f.Seeds.Where(s => s.seedType == SeedType.Bomb), s => Assert.True(s.showsNoRemains));
    }

    [Fact]
    public void An_eaten_seed_grows_back_after_its_turns_and_counts_again()
    {
        // One turn of the bird relative to the fruit at 180 degrees a second: back after two seconds.
        var f = Berry(new LevelValues(10, 0, 1.8f, 0f, 180f), turns: 1f);
        var seed = f.Seeds[3];
        int left = f.SeedsLeft;
        f.Peck(seed);
        Assert.Equal((SeedState.Respawn, left - 1), (seed.seedState, f.SeedsLeft));
        // 360 / 180 gives 2 s, so the two steps land on either side of it: still growing at 1.9 s,
        // back at 2.1 s.
        f.StepSeconds(1.9f);
        Assert.Equal(SeedState.Respawn, seed.seedState);
        f.StepSeconds(0.2f);
        Assert.Equal((SeedState.Default, left), (seed.seedState, f.SeedsLeft));
    }

    public enum Hit { BombOnIntact, BombOnGrowing, Laser }

    [Theory]
    [InlineData(Hit.BombOnIntact, SeedState.Eaten, -1)]    // destroyed for good: never counted again
    [InlineData(Hit.BombOnGrowing, SeedState.Default, 1)]  // passed over: grows back as it would have
    [InlineData(Hit.Laser, SeedState.Default, 0)]          // only eaten: grows back and counts again
    public void Bombs_destroy_respawn_seeds_for_good_and_lasers_only_eat_them(Hit hit, SeedState afterRegrowth, int counted)
    {
        var f = Berry(new LevelValues(8, 0, 1.8f, 0f, 180f), turns: 1f);
        var ring = f.Seeds.ToArray();
        var special = ring[2];
        var target = ring[3];
        f.Retype(special, hit == Hit.Laser ? SeedType.Laser : SeedType.Bomb);
        if (hit == Hit.Laser)
        {
            // Leave the laser one target only.
            foreach (var s in ring.Where(s => s != special && s != target)) s.seedState = SeedState.Eaten;
        }
        if (hit == Hit.BombOnGrowing) f.Peck(target);
        // Read after the early peck, so a target already growing is not in it. That is why its
        // return ends one above (+1), while a lasered target that leaves and returns ends level
        // (0).
        int left = f.SeedsLeft;

        f.Peck(special);
        // Long enough for the laser's beam to land, yet short of the 2 s a seed needs to grow
        // back, so the target must still be missing.
        f.StepSeconds(1.1f);
        Assert.NotEqual(SeedState.Default, target.seedState);
        int taken = hit == Hit.BombOnGrowing ? 0 : 1;
        // The bomb also takes its other neighbours (1, 0 and 4 here).
        int others = hit == Hit.Laser ? 0 : 3;
        Assert.Equal(left - taken - others, f.SeedsLeft);

        // 4.1 s in all: even a seed eaten only when the beam landed has had its 2 s by now.
        f.StepSeconds(3f);
        Assert.Equal(afterRegrowth, target.seedState);
        Assert.Equal(left - others + counted, f.SeedsLeft);
    }

    [Fact]
    public void A_bomb_whose_neighbours_on_one_side_are_gone_still_pays_the_worm_on_the_other()
    {
        var f = Berry(new LevelValues(8, 0, 1.8f, 0f, 0f));
        var ring = f.Seeds.ToArray();
        f.Retype(ring[4], SeedType.Bomb);
        f.Retype(ring[3], SeedType.Bad);
        // Seeds 5 and 6 are the two the blast would reach on that side. With no time stepped they
        // are still gone when the bomb goes off, so only the other side can pay.
        f.Peck(ring[5]);
        f.Peck(ring[6]);
        f.WormOut(ring[3]);
        f.Peck(ring[4]);
        Assert.Equal(1, f.Coins);
        Assert.Equal(SeedState.Eaten, ring[3].seedState);
        Assert.False(f.Flow.IsPaused());
    }

    [Fact]
    public void A_laser_never_aims_at_a_bomb_or_a_saucer_seed()
    {
        var f = Berry(new LevelValues(6, 0, 1.8f, 0f, 0f));
        var ring = f.Seeds.ToArray();
        f.Retype(ring[0], SeedType.Laser);
        f.Retype(ring[1], SeedType.Bomb);
        f.Retype(ring[2], SeedType.UFO);
        f.Retype(ring[3], SeedType.Bad);
        f.AddSeedsLeft(1); // a good seed elsewhere keeps the level going
        // Twenty strikes outnumber the six seeds, so the laser runs through its allowed targets
        // (3, 4 and 5) and would have to turn to the bomb or the saucer if it ever could. Calling
        // LaserStrike directly leaves seed 0 itself unpecked.
        for (int i = 0; i < 20; i++) f.Fruit.LaserStrike(ring[0]);
        f.StepSeconds(1.1f);
        Assert.Equal(SeedState.Default, ring[1].seedState);
        Assert.Equal(SeedState.Default, ring[2].seedState);
        Assert.Equal(SeedState.Eaten, ring[3].seedState);
        Assert.Equal(SeedState.Default, ring[0].seedState);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Worms_come_out_on_lesson_levels_too(bool shrinking)
    {
        var level = new LevelValues(10, 3, 1.8f, 0f, 0f) { Tutorial = TutorialType.GoodAndBad };
        // The two fixtures are different generic types, so the shared wait and check go through
        // delegates.
        Func<List<Seed>> seeds;
        Action<float> wait;
        if (shrinking)
        {
            var cherry = new RingFixture<Shrink>(parts => RingFruitTemplates.Shrink("TestCherry", level, new ShrinkValues(1f), parts));
            (seeds, wait) = (() => cherry.Seeds, cherry.StepSeconds);
        }
        else
        {
            var berry = Berry(level);
            (seeds, wait) = (() => berry.Seeds, berry.StepSeconds);
        }
        wait(2.5f);
        Assert.Contains(seeds(), s => s.seedState == SeedState.Worm);
    }

    [Fact]
    public void The_berrys_layout_follows_the_game_time_it_starts_at()
    {
        string Layout(int second)
        {
            var f = new LevelFixture(new LevelValues(16, 5, 1.8f, 0f, 0f) { Kind = Kinds.BlackBerry, Bombs = 1 }, clockSecond: second);
            return string.Concat(f.Seeds.Select(s => (int)s.seedType));
        }
        Assert.Equal(Layout(20), Layout(20));
        // Two seconds may happen to draw the same berry, so it is enough that the four layouts are
        // not all alike.
        Assert.True(new[] { 21, 22, 23 }.Select(Layout).Append(Layout(20)).Distinct().Count() > 1, "every start draws the same berry");
    }
}
