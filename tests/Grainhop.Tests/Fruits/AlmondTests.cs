using Grainhop.Engine;
using Grainhop.Tests.Level;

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
        int left = f.Run(() => f.Fruit.SeedsLeft());
        Assert.Equal(SeedState.Hull, f.Seeds[3].seedState);
        Assert.Equal("closed", f.Run(() => f.Seeds[3].Playing()));
        for (int i = 0; i < pecks; i++) f.PeckOn(3);

        Assert.Equal(after, f.Seeds[3].seedState);
        Assert.Equal(animation, f.Run(() => f.Seeds[3].Playing()));
        Assert.Equal(fails, f.Failed());
        Assert.Equal(type == SeedType.Good && pecks == 2 ? left - 1 : left, f.Run(() => f.Fruit.SeedsLeft()));
    }

    [Fact]
    public void A_cracked_almond_opens_after_the_crack_and_stays_open_through_a_colour_switch()
    {
        var f = NutFixture.Almond();
        f.Retype(2, SeedType.Bad);
        f.PeckOn(2);
        f.StepSeconds(0.4f);
        Assert.Equal("open", f.Run(() => f.Seeds[2].Playing()));
        f.Run(() => f.Fruit.ColorSwitch());
        Assert.Equal("open", f.Run(() => f.Seeds[2].Playing()));
        Assert.Equal("normal", f.Run(() => ((AlmondSeed)f.Seeds[2]).body.Skeleton.Skin!.Name));
    }

    [Fact]
    public void An_almond_bomb_blows_its_neighbours_empty_in_place_counting_whole_good_ones_and_paying_worms()
    {
        // Around the bomb at 3: 4 a good almond still in its shell, 5 already eaten, 2 cracked, 1 bad with a worm.
        var f = NutFixture.Almond();
        f.StopWorms();
        f.Retype(3, SeedType.Bomb);
        f.Retype(1, SeedType.Bad);
        f.PeckOn(5);
        f.PeckOn(5);
        f.PeckOn(2);
        f.PeckOn(1);
        f.Run(() =>
        {
            f.Gameplay.isWormGold = false;
            f.Seeds[1].WormGetOut();
        });
        f.PeckOn(3);
        int left = f.Run(() => f.Fruit.SeedsLeft());
        var before = f.Run(() => f.Seeds.Select(s => s.Transform.Position).ToArray());

        f.PeckOn(3);

        Assert.Equal(left - 2, f.Run(() => f.Fruit.SeedsLeft()));
        Assert.Equal(1, f.Coins);
        Assert.False(f.Failed());
        foreach (int i in new[] { 1, 2, 3, 4, 5 })
        {
            Assert.Equal(SeedState.Eaten, f.Seeds[i].seedState);
            Assert.Equal("empty", f.Run(() => f.Seeds[i].Playing()));
        }
        Assert.Equal(SeedState.Hull, f.Seeds[0].seedState);
        Assert.Equal(SeedState.Hull, f.Seeds[6].seedState);
        f.StepSeconds(0.5f);
        Assert.Equal(before, f.Run(() => f.Seeds.Select(s => s.Transform.Position).ToArray()));
        // Nothing flies off: every nut's body is still on its seed.
        Assert.All(f.Seeds, s => Assert.True(f.Run(() => ((AlmondSeed)s).body.Transform.Parent == s.goodPivot)));
    }

    [Fact]
    public void A_closed_almond_sits_smaller_than_a_corn_kernel_and_is_hit_within_half_its_scale()
    {
        var f = NutFixture.Almond(LevelFixture.Still(10));
        var seed = f.Seeds[4];
        float scale = f.Run(() => seed.Transform.LocalScale.X);
        float angleShare = f.Run(() => f.Ring().angleSizes[4] / 36f);
        Assert.Equal(5.5f / 10f * 1.6f * angleShare, scale, 4);
        Assert.Equal(0.5f, f.Run(() => seed.GetRadius()));
    }
}
