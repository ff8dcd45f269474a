namespace Grainhop.Tests.Fruits;

public class PistachioTests
{
    /// <summary>A still fruit (its own shell cycles never move) with seed 3's shell cycling every second from closed.</summary>
    private static LevelFixture CyclingEverySecond(SeedType type = SeedType.Good, bool openedOnStart = false)
    {
        var f = NutFixture.Pistachio();
        f.StopWorms();
        f.Retype(3, type);
        f.Fruit.StartSequence(((PistachioSeed)f.Seeds[3]).OpenCloseSequence(openedOnStart, 1f, 1f));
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
        Assert.Equal(animation, f.Seeds[3].Playing());
        Assert.Equal(open, f.Seeds[3].IsOpened());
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
        if (!fails) Assert.Equal("open_empty", f.Seeds[3].Playing());
    }

    [Theory]
    [InlineData(36f)]
    [InlineData(-36f)] // one turn lasts ten seconds whichever way the ring turns
    public void Shells_wait_a_fifth_to_a_half_of_a_turn_and_bad_ones_a_fixed_time(float speed)
    {
        Assert.Equal((2f, 5f), PistachioSeed.PeriodsFor(speed));
        var f = CyclingEverySecond(SeedType.Bad, openedOnStart: true);
        f.StepSeconds(4.6f);
        Assert.Equal("open_idle", f.Seeds[3].Playing());
        f.StepSeconds(0.1f);
        Assert.Equal("close", f.Seeds[3].Playing());
    }

    [Theory]
    [InlineData(2f)]    // the worm is out when the cycle next looks
    [InlineData(4.75f)] // the worm comes out while the shell is closing: the shell stays open round it
    public void A_bad_pistachio_with_its_worm_out_stays_open_and_its_worm_can_be_eaten(float wormAt)
    {
        var f = CyclingEverySecond(SeedType.Bad, openedOnStart: true);
        f.StepSeconds(wormAt);
        f.Flow.isWormGold = false;
        f.Seeds[3].WormGetOut();
        f.StepSeconds(0.5f);
        Assert.True(f.Seeds[3].IsOpened());
        Assert.Equal("open_idle", f.Seeds[3].Playing());
        f.PeckOn(3);
        Assert.False(f.Failed());
        Assert.Equal(1, f.Coins);
        f.StepSeconds(10f);
        Assert.True(f.Seeds[3].IsOpened());
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(0, true)] // the blast wraps round the ring both ways
    [InlineData(7, false)]
    [InlineData(6, true)]
    [InlineData(2, false)] // the second seed before it is the ring's first
    public void A_pistachio_bomb_makes_its_neighbours_vanish_in_place_counting_only_whole_good_ones(int bomb, bool secondAfterIsBad)
    {
        // Around the bomb: the next good, the one after already eaten (or bad), the one before good, the one
        // before that bad with a worm out.
        int At(int offset) => (bomb + offset + 8) % 8;
        var f = NutFixture.Pistachio();
        f.StopWorms();
        f.Retype(bomb, SeedType.Bomb);
        f.Retype(At(-2), SeedType.Bad);
        if (secondAfterIsBad) f.Retype(At(2), SeedType.Bad);
        foreach (var s in f.Seeds) ((PistachioSeed)s).isOpened = true;
        if (!secondAfterIsBad) f.Flow.pecking.SeedPecked(f.Seeds[At(2)]);
        f.Flow.isWormGold = false;
        f.Seeds[At(-2)].WormGetOut();
        int left = f.Fruit.SeedsLeft();
        int worms = f.WormCounter;

        f.PeckOn(bomb);

        Assert.Equal(left - 2, f.Fruit.SeedsLeft());
        Assert.Equal((1, worms - 1), (f.Coins, f.WormCounter));
        Assert.False(f.Failed());
        Assert.False(f.Seeds[At(-2)].worm.GameObject.ActiveSelf);
        for (int i = 0; i < 8; i++)
        {
            int d = (i - bomb + 8) % 8;
            bool blasted = d <= 2 || d >= 6;
            Assert.Equal(blasted ? SeedState.Eaten : SeedState.Default, f.Seeds[i].seedState);
            if (blasted) Assert.StartsWith("disappear", f.Seeds[i].Playing());
        }
        // Nothing flies off: every nut's body is still on its seed.
        Assert.All(f.Seeds, s => Assert.True(((PistachioSeed)s).body.Transform.Parent == s.goodPivot));
    }

    [Fact]
    public void On_a_turning_fruit_every_shell_starts_open_or_shut_and_moves_within_half_a_turn()
    {
        // 36 degrees a second: a turn in ten seconds, so a shell keeps each position for two to five seconds.
        var f = NutFixture.Pistachio(new LevelValues(10, 0, 1.6f, 36f, -20f));
        var seen = f.Seeds.Select(_ => new HashSet<bool>()).ToArray();
        for (int frame = 0; frame < 5.4f * 60; frame++)
        {
            for (int i = 0; i < seen.Length; i++)
            {
                var s = f.Seeds[i];
                seen[i].Add(s.IsOpened());
                string playing = s.Playing();
                if (playing.EndsWith("_idle", StringComparison.Ordinal)) Assert.Equal(s.IsOpened() ? "open_idle" : "close_idle", playing);
            }
            f.Step();
        }
        Assert.All(seen, s => Assert.Equal(2, s.Count));
        Assert.Equal("normal", ((PistachioSeed)f.Seeds[0]).body.Skeleton.Skin!.Name);
    }

    [Fact]
    public void A_colour_switch_leaves_the_shells_as_they_are_and_a_bad_nut_in_its_skin()
    {
        var f = CyclingEverySecond(SeedType.Bad);
        f.Retype(5, SeedType.Bad);
        f.Fruit.ColorSwitch();
        f.StepSeconds(0.1f);
        Assert.Equal("close_idle", f.Seeds[3].Playing());
        Assert.Equal("bad", ((PistachioSeed)f.Seeds[3]).body.Skeleton.Skin!.Name);
        Assert.Equal(SeedType.Good, f.Seeds[3].seedType);
    }

    [Theory]
    [InlineData("pistachio", 0)] // no bad seeds beside the bombs of a pistachio
    [InlineData("almond", 4)]
    public void Bombs_are_flanked_by_bad_seeds_except_on_a_pistachio(string kind, int bad)
    {
        var values = LevelFixture.Still(20) with { Bombs = 2 };
        var f = kind == "almond" ? NutFixture.Almond(values) : NutFixture.Pistachio(values);
        Assert.Equal(2, f.Seeds.Count(s => s.seedType == SeedType.Bomb));
        Assert.Equal(bad, f.Seeds.Count(s => s.seedType == SeedType.Bad));
    }

    [Fact]
    public void A_blasted_nut_breaks_up_in_one_of_five_ways_and_every_way_is_seen()
    {
        var f = NutFixture.Pistachio(LevelFixture.Still(16));
        f.StopWorms();
        var seen = f.Seeds.Select(s =>
        {
            s.Explode();
            return s.Playing();
        }).ToHashSet();
        Assert.Equal(["disappear1", "disappear2", "disappear3", "disappear4", "disappear5"], seen.Order());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the hazelnut's rings send their worms the same way
    public void A_worm_waits_for_its_nuts_shell_to_open(bool hazelnut)
    {
        var f = hazelnut
            ? GarnetFixture.Garnet(new RingCounts([8]) { Bad = [2] }, kind: Kinds.Hazelnut)
            : NutFixture.Pistachio(LevelFixture.Still(8, bad: 2));
        void Shells(bool open)
        {
            foreach (var s in f.Seeds) ((PistachioSeed)s).isOpened = open;
        }
        Shells(false);
        f.StepSeconds(4f);
        Assert.DoesNotContain(f.Seeds, s => s.seedState == SeedState.Worm);
        Shells(true);
        f.StepSeconds(0.2f);
        Assert.Contains(f.Seeds, s => s.seedState == SeedState.Worm && s.seedType == SeedType.Bad);
    }
}
