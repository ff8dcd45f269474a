/*
 * Checks what a peck takes and what follows from it: the nearest seed, a miss, a worm, a bad seed,
 * an insect, or the last good seed. Each test starts a still fruit through LevelFixture, arranges
 * seeds and bird by hand, pecks, and then reads seed states, coins and the flow's paused and
 * victory flags. The bird must be placed before seeds are moved, because PutBirdOn takes its place
 * from the seed's current position.
 */
namespace Grainhop.Tests.Level;

public class PeckTests
{
    [Theory]
    [InlineData(0.10f, 0.10f, 2)] // a tie keeps the seed earlier in the list
    [InlineData(0.10f, 0.05f, 5)]
    [InlineData(0.05f, 0.10f, 2)]
    public void The_nearest_seed_is_pecked_and_a_tie_goes_to_the_earlier_one(float offsetOfSeed2, float offsetOfSeed5, int eaten)
    {
        var f = new LevelFixture(LevelFixture.Still(8));
        f.PutBirdOn(2);
        var bird = f.Engine.Find<Hen>().Transform.Position;
        var seeds = f.Seeds;
        // Sends the whole ring far away, so only the two seeds brought back below can be in reach.
        for (int i = 0; i < seeds.Count; i++) seeds[i].Transform.Position = new Vector3(50f + i, 50f, 0f);
        seeds[2].Transform.Position = bird + new Vector3(offsetOfSeed2, 0f, 0f);
        // On the other side of the bird from seed 2, so equal offsets mean equal distances and the
        // tie row is a real tie.
        seeds[5].Transform.Position = bird - new Vector3(offsetOfSeed5, 0f, 0f);
        // With equal scales, the two seeds differ only in where they stand.
        seeds[5].Transform.LocalScale = seeds[2].Transform.LocalScale;
        f.Peck();
        Assert.Equal(SeedState.Eaten, f.Seeds[eaten].seedState);
        Assert.Equal(SeedState.Default, f.Seeds[eaten == 2 ? 5 : 2].seedState);
    }

    [Theory]
    [InlineData(1f, false)]        // nearness exactly at the threshold is not a hit
    [InlineData(1.0001f, true)]
    public void A_seed_is_hit_only_strictly_below_seedsWidth(float widthOverNearness, bool hit)
    {
        var f = new LevelFixture(LevelFixture.Still(8));
        f.PutBirdOn(3);
        var hen = f.Engine.Find<Hen>();
        var seed = f.Seeds[3];
        seed.Transform.Position += new Vector3(0.05f, 0f, 0f);
        // The width comes from the measured nearness, so the first row puts the seed exactly on
        // the limit and the second just inside it, whatever the fruit's own width is.
        f.Fruit.seedsWidth = seed.NearnessOf(hen.Transform.Position + hen.correction) * widthOverNearness;
        f.Peck();
        Assert.Equal(hit ? SeedState.Eaten : SeedState.Default, f.Seeds[3].seedState);
    }

    [Fact]
    public void A_miss_on_corn_shakes_the_ring_and_knocks_wood()
    {
        var f = new LevelFixture(LevelFixture.Still(8));
        foreach (var s in f.Seeds) s.Transform.Position = new Vector3(40f, 40f, 0f);
        f.Host.PressKey(Grainhop.Engine.Services.Key.Space);
        // Checked while the shake is still running, when the seed holder is away from its resting
        // place.
        f.Step(3);
        Assert.True(f.Flow.pecking.wood.IsPlaying);
        Assert.True(f.Engine.Find<Hen>().dust.IsPlaying);
        Assert.NotEqual(Vector3.Zero, f.Fruit.GetSeedHolder()!.LocalPosition);
        f.StepSeconds(0.2f);
        // The holder must return exactly to zero, or repeated misses would leave the ring
        // displaced.
        Assert.Equal(Vector3.Zero, f.Fruit.GetSeedHolder()!.LocalPosition);
        Assert.False(f.Flow.IsPaused());
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 5)]
    public void Eating_a_worm_pays_by_its_kind_and_never_ends_the_level(bool gold, int coins)
    {
        var f = new LevelFixture(LevelFixture.Still(8));
        f.Retype(1, SeedType.Bad);
        f.Flow.isWormGold = gold;
        f.Seeds[1].WormGetOut();
        f.StepSeconds(0.5f);
        f.PeckOn(1);
        Assert.Equal(coins, f.Coins);
        // Only the worm is eaten: its bad seed stays in place, and pecking it does not fail the
        // level.
        Assert.Equal(SeedState.Default, f.Seeds[1].seedState);
        Assert.False(f.Flow.IsPaused() || f.Flow.inVictorySecond);
    }

    [Theory]
    [InlineData(false, SeedState.Default)]
    [InlineData(true, SeedState.Eaten)]
    public void A_bad_seed_fails_the_level_and_a_weapon_destroys_it(bool weapon, SeedState after)
    {
        var f = new LevelFixture(LevelFixture.Still(8));
        if (weapon)
        {
            var skins = f.Engine.Services.Get<SkinManager>();
            // The weapon comes with the worn skin, so the skin is set before the peck.
            skins.SetCurrentSkin(skins.animationNames.IndexOf("army_chick"));
        }
        f.Retype(4, SeedType.Bad);
        f.PeckOn(4);
        Assert.Equal(after, f.Seeds[4].seedState);
        // Both rows pause the game; the weapon only changes what becomes of the seed.
        Assert.True(f.Flow.IsPaused());
    }

    [Theory]
    [InlineData(true, 3, false)]
    [InlineData(false, 0, true)]
    public void An_insect_in_reach_takes_the_peck_before_a_nearer_seed(bool good, int coins, bool fails)
    {
        var f = new LevelFixture(LevelFixture.Still(8) with { Insect = good ? InsectKind.Good : InsectKind.Bad });
        // The insect is not there at once, so the test waits up to 120 frames for it.
        Assert.True(f.Host.StepUntil(() => f.Fruit.GetInsect(), 120));
        f.PutBirdOn(2);
        // The still fruit leaves the insect at its angle: put it where the bird stands.
        var fruit = f.Fruit;
        var bird = f.Engine.Find<Hen>().Transform.Position - fruit.Transform.Position;
        // Atan2 gives radians from the fruit's centre and the angle is in degrees: a bird straight
        // above, at (0, 1), gives 90.
        fruit.GetInsect()!.Transform.Angle = MathF.Atan2(bird.Y, bird.X) * 180f / MathF.PI;
        // Gives the insect a frame to take up its new angle before the peck.
        f.Step();
        f.Peck();
        Assert.True(f.Fruit.GetInsect()!.eaten);
        Assert.Equal(SeedState.Default, f.Seeds[2].seedState);
        Assert.Equal(coins, f.Coins);
        Assert.Equal(fails, f.Flow.IsPaused());
    }

    [Fact]
    public void Taps_are_ignored_while_fire_pecks_remain()
    {
        var f = new LevelFixture(LevelFixture.Still(8));
        f.Retype(5, SeedType.Bad);
        f.PutBirdOn(5);
        // Seed 5 is bad and under the bird, so a tap that got through would fail the level and
        // show up below.
        f.Flow.powerups.fireCounter = 6;
        f.Peck();
        Assert.Equal(SeedState.Default, f.Seeds[5].seedState);
        Assert.False(f.Flow.IsPaused());
    }

    [Theory]
    [InlineData(SeedType.Good)]
    [InlineData(SeedType.Bomb)]
    public void The_last_good_seed_taken_by_a_peck_or_a_blast_wins_at_once(SeedType last)
    {
        var f = new LevelFixture(LevelFixture.Still(6));
        for (int i = 0; i < 6; i++)
        {
            // Seeds 2 and 3 stay; the other four are eaten through the flow, which keeps the
            // good-seed count right.
            if (i is 2 or 3) continue;
            f.Flow.pecking.SeedPecked(f.Seeds[i]);
        }
        f.Retype(2, last);
        // A bomb does not count as a good seed, so retyping seed 2 leaves one; otherwise there are
        // two.
        Assert.Equal(last == SeedType.Bomb ? 1 : 2, f.Fruit.SeedsLeft());
        // In the bomb row seed 3 is never pecked: only the blast from its neighbour can take it
        // and win.
        f.PeckOn(last == SeedType.Bomb ? 2 : 3);
        if (last == SeedType.Good) f.PeckOn(2);
        Assert.True(f.Flow.inVictorySecond);
    }
}
