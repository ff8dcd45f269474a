/*
 * Sets up bombs, lasers, worms, respawn seeds and colour switches on a small fruit and checks the
 * seed states, the count of seeds left, the coins and the victory flag they lead to. Retype
 * prepares the seeds, then the effect is started by a peck or by calling the fruit or the pecking
 * directly. Effects that take time are stepped to just before and just after their end. The count
 * of seeds left decides the win, so many tests guard against a seed being counted off twice.
 */
namespace Grainhop.Tests.Level;

public class SpecialSeedTests
{
    [Theory]
    [InlineData(3, new int[0], new[] { 4, 5, 2, 1 })]
    [InlineData(3, new[] { 4, 5 }, new[] { 2, 1 })]    // eaten neighbours are passed over, no others sought
    [InlineData(0, new int[0], new[] { 1, 2, 7, 6 })]  // both directions wrap round the ring
    [InlineData(7, new[] { 6 }, new[] { 0, 1, 5 })]
    [InlineData(5, new int[0], new[] { 6, 7, 4, 3 })]  // the last index is reached, not skipped
    [InlineData(2, new int[0], new[] { 3, 4, 1, 0 })]  // index 0 is reached, not skipped
    public void A_bomb_blows_up_two_seeds_on_each_side(int bomb, int[] eatenBefore, int[] blasted)
    {
        var f = new LevelFixture(LevelFixture.Still(8));
        foreach (int i in eatenBefore) f.Flow.pecking.SeedPecked(f.Seeds[i]);
        f.Retype(bomb, SeedType.Bomb);
        // Read after the earlier pecks and the retype, so that the drop checked at the end is the
        // blast's alone.
        int left = f.Fruit.SeedsLeft();
        f.PeckOn(bomb);
        for (int i = 0; i < 8; i++)
        {
            bool gone = i == bomb || blasted.Contains(i) || eatenBefore.Contains(i);
            Assert.Equal(gone ? SeedState.Eaten : SeedState.Default, f.Seeds[i].seedState);
        }
        // The bomb itself is not part of the drop: with bomb 3 and nothing eaten before, five
        // seeds end up eaten but the count falls by four.
        Assert.Equal(left - blasted.Length, f.Fruit.SeedsLeft());
    }

    [Fact]
    public void A_bomb_that_catches_a_worm_pays_for_it_and_does_not_fail()
    {
        var f = new LevelFixture(LevelFixture.Still(8));
        f.Retype(2, SeedType.Bad);
        f.Retype(3, SeedType.Bomb);
        f.Flow.isWormGold = false;
        f.Seeds[2].WormGetOut();
        f.PeckOn(3);
        Assert.Equal(1, f.Coins);
        Assert.Equal(SeedState.Eaten, f.Seeds[2].seedState);
        // The blast also takes a bad seed here; a level still running shows that this did not
        // count as a mistake by the player.
        Assert.False(f.Flow.IsPaused());
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(2, true)] // the laser takes the last two good seeds: the level is won before the beams land
    public void A_laser_aims_at_up_to_five_seeds_and_wins_at_once(int defaultSeeds, bool wins)
    {
        var f = new LevelFixture(LevelFixture.Still(10));
        f.Retype(0, SeedType.Laser);
        // Only the first few seeds after the laser are left; the laser itself is taken already, as in a peck.
        for (int i = defaultSeeds + 1; i < 10; i++) f.Flow.pecking.SeedPecked(f.Seeds[i]);
        // The laser takes all the seeds that are left, so three targets would win as well. One
        // extra on the count keeps the level open in that case.
        if (!wins) f.AddSeedsLeft(1);
        var laser = f.Seeds[0];
        laser.seedState = SeedState.Eaten;
        f.Fruit.LaserStrike(laser);
        // Beams hang under the seed holder, one for each target, so three remaining seeds give
        // three beams.
        int beams = f.Fruit.GetSeedHolder()!.Children.Count(c => c.Name.StartsWith("LaserBeam", StringComparison.Ordinal));
        Assert.Equal(defaultSeeds, beams);
        // No time has been stepped since the strike: the targets are counted off when the laser
        // fires, not when the beams land.
        Assert.Equal(wins, f.Flow.inVictorySecond);
        // The targets fade at once and show their remains, in their own colours, when the beams land.
        Assert.True(f.Seeds[1].good.GameObject.ActiveSelf);
        Assert.True((f.Seeds[1].good.Color.A) < 0.5f, "a taken target still looks whole");
        f.StepSeconds(1.05f);
        Assert.False(f.Seeds[1].good.GameObject.ActiveSelf);
        Assert.True(f.Seeds[1].GetComponentsInChildren<Grainhop.Engine.Rendering.SpriteRenderer>().TrueForAll(s => s.Color.A == 1f), "the remains stay faded");
    }

    [Fact]
    public void A_laser_target_is_taken_once_even_when_a_colour_switch_turns_it_good_before_the_beam_lands()
    {
        // Seeds: 0 laser, 1 bad, 2 good, 3 colour, 4 good; the laser fires at 1 and 2.
        var f = new LevelFixture(LevelFixture.Still(8));
        f.Retype(0, SeedType.Laser);
        f.Retype(1, SeedType.Bad);
        f.Retype(3, SeedType.Color);
        for (int i = 5; i < 8; i++) f.Flow.pecking.SeedPecked(f.Seeds[i]);
        var seeds = f.Seeds;
        // Marking seeds 3 and 4 as eaten hides them from the laser, which leaves 1 and 2 as its
        // targets. Writing the state directly, without a peck, leaves the count of seeds alone, so
        // they can be put back after the strike.
        seeds[0].seedState = seeds[3].seedState = seeds[4].seedState = SeedState.Eaten;
        f.Fruit.LaserStrike(seeds[0]);
        seeds[3].seedState = seeds[4].seedState = SeedState.Default;
        // Seeds 2 and 4 were the good ones still counted. The strike has taken 2, so only 4
        // remains.
        Assert.Equal(1, f.Fruit.SeedsLeft());

        // The colour switch starts while the beam is still on its way to bad seed 1. Were that
        // seed turned good and counted, pecking 4 would leave one on the count and the level could
        // not be won.
        f.PeckOn(3);
        f.StepSeconds(1.1f);
        f.PeckOn(4);
        Assert.True(f.Flow.inVictorySecond, "the level must be won once every good seed is gone");
    }

    [Fact]
    public void A_laser_target_pecked_in_the_beam_second_is_not_counted_twice()
    {
        var f = new LevelFixture(LevelFixture.Still(8));
        f.Retype(0, SeedType.Laser);
        for (int i = 4; i < 8; i++) f.Flow.pecking.SeedPecked(f.Seeds[i]);
        var seeds = f.Seeds;
        seeds[0].seedState = seeds[3].seedState = SeedState.Eaten;
        f.Fruit.LaserStrike(seeds[0]);
        seeds[3].seedState = SeedState.Default;
        f.PeckOn(1);
        // The strike counted off seeds 1 and 2, which leaves seed 3. Counting 1 again for the peck
        // would bring this to zero and win the level with a good seed still standing.
        Assert.Equal(1, f.Fruit.SeedsLeft());
        Assert.False(f.Flow.inVictorySecond);
    }

    [Fact]
    public void A_worm_can_be_eaten_for_about_four_and_two_thirds_seconds()
    {
        var f = new LevelFixture(LevelFixture.Still(8));
        f.Retype(6, SeedType.Bad);
        f.Seeds[6].WormGetOut();
        Assert.Equal(SeedState.Worm, f.Seeds[6].seedState);
        // The two steps bracket the end of the worm's time: it is still out at 4.6 s and gone by
        // 4.75 s.
        f.StepSeconds(4.6f);
        Assert.Equal(SeedState.Worm, f.Seeds[6].seedState);
        f.StepSeconds(0.15f);
        Assert.Equal(SeedState.Default, f.Seeds[6].seedState);
        Assert.False(f.Seeds[6].worm.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(5, 5)]
    [InlineData(2, 0)]
    [InlineData(0, 0)]
    public void A_worm_pays_by_its_size_and_always_uses_one_up(int size, int coins)
    {
        var f = new LevelFixture(LevelFixture.Still(8));
        int before = f.WormCounter;
        f.Fruit.WormEaten(size);
        Assert.Equal(coins, f.Coins);
        // The worm is used up even for sizes 0 and 2, which pay nothing.
        Assert.Equal(before - 1, f.WormCounter);
    }

    [Fact]
    public void A_respawn_seed_grows_back_after_the_bird_turns_round_the_fruit()
    {
        // 1.8 turns at 30 + 60 degrees a second relative to the fruit: 7.2 s.
        var f = new LevelFixture(new LevelValues(8, 0, 1.6f, 30f, -60f));
        f.Retype(2, SeedType.Respawn);
        int left = f.Fruit.SeedsLeft();
        f.Flow.pecking.SeedPecked(f.Seeds[2]);
        Assert.Equal(SeedState.Respawn, f.Seeds[2].seedState);
        Assert.Equal(left - 1, f.Fruit.SeedsLeft());
        // At 90 degrees a second, 7.1 s covers 639 of the 648 degrees needed. The next step brings
        // it to 7.25 s, or 652.5 degrees, just past the mark.
        f.StepSeconds(7.1f);
        Assert.Equal(SeedState.Respawn, f.Seeds[2].seedState);
        f.StepSeconds(0.15f);
        Assert.Equal(SeedState.Default, f.Seeds[2].seedState);
        Assert.Equal(left, f.Fruit.SeedsLeft());
    }

    [Fact]
    public void A_respawn_seed_shot_by_the_saucer_stays_eaten()
    {
        var f = new LevelFixture(new LevelValues(8, 0, 1.6f, 30f, -60f));
        f.Retype(2, SeedType.Respawn);
        f.Seeds[2].WasShot();
        // Longer than the 7.2 s after which a pecked respawn seed is back on a fruit turning like
        // this.
        f.StepSeconds(8f);
        Assert.Equal(SeedState.Eaten, f.Seeds[2].seedState);
    }

    [Fact]
    public void Colour_switch_progress_runs_from_one_to_a_seventh_over_2_6_s_then_to_zero()
    {
        var f = new LevelFixture(LevelFixture.Still(8, bad: 0));
        f.Fruit.ColorSwitch();
        Assert.Equal(1f, f.Fruit.GetColorSwitchProgress(), 1);
        f.StepSeconds(2.6f - TimeService.TickLength); // the switch counts from the next tick
        // Progress is the share of the three seconds still to run: (3 - 2.6) / 3 is about 0.133.
        // After 0.2 s more it is about 0.067, and past three seconds it stays at zero.
        Assert.Equal(0.4f / 3f, f.Fruit.GetColorSwitchProgress(), 2);
        f.StepSeconds(0.2f);
        Assert.InRange(f.Fruit.GetColorSwitchProgress(), 0.01f, 0.1f);
        f.StepSeconds(0.25f);
        Assert.Equal(0f, f.Fruit.GetColorSwitchProgress());
    }

    [Fact]
    public void The_colour_switch_turns_bad_seeds_good_for_three_seconds()
    {
        var f = new LevelFixture(LevelFixture.Still(8));
        f.Retype(1, SeedType.Bad);
        f.Retype(5, SeedType.Bad);
        int left = f.Fruit.SeedsLeft();
        f.Fruit.ColorSwitch();
        Assert.Equal(SeedType.Good, f.Seeds[1].seedType);
        Assert.Equal(left + 2, f.Fruit.SeedsLeft());
        f.PeckOn(1);
        Assert.False(f.Flow.IsPaused());
        f.StepSeconds(3.1f);
        Assert.Equal(SeedType.Bad, f.Seeds[5].seedType);
        // Seed 1 was eaten while it was good and keeps that type; only the uneaten seed 5 turns
        // back.
        Assert.Equal(SeedType.Good, f.Seeds[1].seedType);
        // The count goes from 6 to 8 with the switch, to 7 with the peck and back to 6 when seed 5
        // turns bad again.
        Assert.Equal(left, f.Fruit.SeedsLeft());
    }
}
