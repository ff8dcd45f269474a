namespace Grainhop.Tests.Fruits;

public class AlmondTests
{
    [Theory]
    [InlineData(SeedType.Good, 1, SeedState.Default, "explode", false)] // the first peck only cracks the shell
    [InlineData(SeedType.Good, 2, SeedState.Eaten, "empty", false)]
    [InlineData(SeedType.Bad, 1, SeedState.Default, "explode", false)]  // a bad almond may be cracked safely
    [InlineData(SeedType.Bad, 2, SeedState.Default, "explode", true)]   // the second peck fails the level
    public void An_almond_takes_two_pecks_the_first_only_cracks_it(SeedType type, int pecks, SeedState after, string animation, bool fails)
    {
        var f = NutFixture.Almond();
        f.Retype(3, type);
        int left = f.Fruit.SeedsLeft();
        Assert.Equal(SeedState.Hull, f.Seeds[3].seedState);
        Assert.Equal("closed", f.Seeds[3].Playing());
        for (int i = 0; i < pecks; i++) f.PeckOn(3);

        Assert.Equal(after, f.Seeds[3].seedState);
        Assert.Equal(animation, f.Seeds[3].Playing());
        Assert.Equal(fails, f.Failed());
        Assert.Equal(type == SeedType.Good && pecks == 2 ? left - 1 : left, f.Fruit.SeedsLeft());
    }

    [Fact]
    public void A_cracked_almond_opens_after_the_crack_and_stays_open_through_a_colour_switch()
    {
        var f = NutFixture.Almond();
        f.Retype(2, SeedType.Bad);
        f.PeckOn(2);
        f.StepSeconds(0.4f);
        Assert.Equal("open", f.Seeds[2].Playing());
        f.Fruit.ColorSwitch();
        Assert.Equal("open", f.Seeds[2].Playing());
        Assert.Equal("normal", ((AlmondSeed)f.Seeds[2]).body.Skeleton.Skin!.Name);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(0, true)]  // the blast wraps round the ring both ways
    [InlineData(7, false)]
    [InlineData(6, true)]
    [InlineData(2, false)] // the second seed before it is the ring's first
    public void An_almond_bomb_blows_its_neighbours_empty_in_place_counting_whole_good_ones_and_paying_worms(int bomb, bool secondAfterIsBad)
    {
        // Around the bomb: the next a good almond still in its shell, the one after already eaten (or a bad
        // almond in its shell), the one before cracked, the one before that bad with a worm out.
        int At(int offset) => (bomb + offset + 8) % 8;
        var f = NutFixture.Almond();
        f.StopWorms();
        f.Retype(bomb, SeedType.Bomb);
        f.Retype(At(-2), SeedType.Bad);
        if (secondAfterIsBad) f.Retype(At(2), SeedType.Bad);
        else
        {
            f.PeckOn(At(2));
            f.PeckOn(At(2));
        }
        f.PeckOn(At(-1));
        f.PeckOn(At(-2));
        f.Flow.isWormGold = false;
        f.Seeds[At(-2)].WormGetOut();
        f.PeckOn(bomb);
        int left = f.Fruit.SeedsLeft();
        int worms = f.WormCounter;
        var before = f.Seeds.Select(s => s.Transform.Position).ToArray();

        f.PeckOn(bomb);

        Assert.Equal(left - 2, f.Fruit.SeedsLeft());
        Assert.Equal((1, worms - 1), (f.Coins, f.WormCounter));
        Assert.False(f.Failed());
        Assert.False(f.Seeds[At(-2)].worm.GameObject.ActiveSelf);
        for (int i = 0; i < 8; i++)
        {
            int d = (i - bomb + 8) % 8;
            bool blasted = d <= 2 || d >= 6;
            Assert.Equal(blasted ? SeedState.Eaten : SeedState.Hull, f.Seeds[i].seedState);
            if (blasted) Assert.Equal("empty", f.Seeds[i].Playing());
        }
        f.StepSeconds(0.5f);
        Assert.Equal(before, f.Seeds.Select(s => s.Transform.Position).ToArray());
        // Nothing flies off: every nut's body is still on its seed.
        Assert.All(f.Seeds, s => Assert.True(((AlmondSeed)s).body.Transform.Parent == s.goodPivot));
    }

    [Fact]
    public void A_closed_almond_sits_smaller_than_a_corn_kernel_and_is_hit_within_half_its_scale()
    {
        var f = NutFixture.Almond(LevelFixture.Still(10));
        var seed = f.Seeds[4];
        float scale = seed.Transform.LocalScale.X;
        float angleShare = f.Ring().angleSizes[4] / 36f;
        Assert.Equal(5.5f / 10f * 1.6f * angleShare, scale, 4);
        Assert.Equal(0.5f, seed.GetRadius());
    }
}
