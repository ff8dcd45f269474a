using Grainhop.Engine;
using Grainhop.Tests.Level;

namespace Grainhop.Tests.Fruits;

public class PistachioTests
{
    /// <summary>A still fruit (its own shell cycles never move) with seed 3's shell cycling every second from closed.</summary>
    private static LevelFixture CyclingEverySecond(SeedType type = SeedType.Good, bool openedOnStart = false)
    {
        var f = NutFixture.Pistachio();
        f.StopWorms();
        f.Retype(3, type);
        f.Run(() => f.Fruit.StartSequence(((PistachioSeed)f.Seeds[3]).OpenCloseSequence(openedOnStart, 1f, 1f)));
        return f;
    }

    [Theory]
    [InlineData(0.5f, "close_idle", false)]
    [InlineData(1.1f, "open", false)]      // still opening: it counts as closed
    [InlineData(1.3f, "open_idle", true)]
    [InlineData(2.3f, "close", true)]      // already closing: it counts as open until it has shut
    [InlineData(2.6f, "close_idle", false)]
    public void A_pistachio_counts_as_it_was_until_its_shell_has_finished_moving(float seconds, string animation, bool open)
    {
        var f = CyclingEverySecond();
        f.StepSeconds(seconds);
        Assert.Equal(animation, f.Run(() => f.Seeds[3].Playing()));
        Assert.Equal(open, f.Run(() => f.Seeds[3].IsOpened()));
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(1.1f, true)]
    [InlineData(1.3f, false)]
    [InlineData(2.3f, false)]
    public void Pecking_a_closed_pistachio_fails_and_an_open_one_is_eaten(float seconds, bool fails)
    {
        var f = CyclingEverySecond();
        f.StepSeconds(seconds);
        f.PeckOn(3);
        Assert.Equal(fails, f.Failed());
        Assert.Equal(fails ? SeedState.Default : SeedState.Eaten, f.Seeds[3].seedState);
        if (!fails) Assert.Equal("open_empty", f.Run(() => f.Seeds[3].Playing()));
    }

    [Theory]
    [InlineData(36f)]
    [InlineData(-36f)] // one turn lasts ten seconds whichever way the ring turns
    public void Shells_wait_a_fifth_to_a_half_of_a_turn_and_bad_ones_a_fixed_time(float speed)
    {
        Assert.Equal((2f, 5f), PistachioSeed.PeriodsFor(speed));
        var f = CyclingEverySecond(SeedType.Bad, openedOnStart: true);
        f.StepSeconds(4.6f);
        Assert.Equal("open_idle", f.Run(() => f.Seeds[3].Playing()));
        f.StepSeconds(0.1f);
        Assert.Equal("close", f.Run(() => f.Seeds[3].Playing()));
    }

    [Theory]
    [InlineData(2f)]    // the worm is out when the cycle next looks
    [InlineData(4.75f)] // the worm comes out while the shell is closing: the shell stays open round it
    public void A_bad_pistachio_with_its_worm_out_stays_open_and_its_worm_can_be_eaten(float wormAt)
    {
        var f = CyclingEverySecond(SeedType.Bad, openedOnStart: true);
        f.StepSeconds(wormAt);
        f.Run(() =>
        {
            f.Gameplay.isWormGold = false;
            f.Seeds[3].WormGetOut();
        });
        f.StepSeconds(0.5f);
        Assert.True(f.Run(() => f.Seeds[3].IsOpened()));
        Assert.Equal("open_idle", f.Run(() => f.Seeds[3].Playing()));
        f.PeckOn(3);
        Assert.False(f.Failed());
        Assert.Equal(1, f.Coins);
        f.StepSeconds(10f);
        Assert.True(f.Run(() => f.Seeds[3].IsOpened()));
    }

    [Fact]
    public void A_pistachio_bomb_makes_its_neighbours_vanish_in_place_counting_only_whole_good_ones()
    {
        // Around the bomb at 3: 4 and 1 good, 5 already eaten, 2 bad with a worm out.
        var f = NutFixture.Pistachio();
        f.StopWorms();
        f.Retype(3, SeedType.Bomb);
        f.Retype(2, SeedType.Bad);
        f.Run(() =>
        {
            foreach (var s in f.Seeds) ((PistachioSeed)s).isOpened = true;
            f.Gameplay.SeedPecked(f.Seeds[5]);
            f.Gameplay.isWormGold = false;
            f.Seeds[2].WormGetOut();
        });
        int left = f.Run(() => f.Fruit.SeedsLeft());

        f.PeckOn(3);

        Assert.Equal(left - 2, f.Run(() => f.Fruit.SeedsLeft()));
        Assert.Equal(1, f.Coins);
        Assert.False(f.Failed());
        foreach (int i in new[] { 1, 2, 3, 4, 5 })
        {
            Assert.Equal(SeedState.Eaten, f.Seeds[i].seedState);
            Assert.StartsWith("disappear", f.Run(() => f.Seeds[i].Playing()));
        }
        // Nothing flies off: every nut's body is still on its seed.
        Assert.All(f.Seeds, s => Assert.True(f.Run(() => ((PistachioSeed)s).body.Transform.Parent == s.goodPivot)));
    }
}
