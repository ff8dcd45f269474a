/*
 * Each test builds a small fruit, then either lets frames pass to watch what it does by itself, or
 * calls the fruit and the flow directly, with no bird involved, to single out one rule. Seed
 * states, coins, the worm counter and the flow's flags serve as evidence. Where chance decides, a
 * test repeats the action over several clocks, draws or trials. For misses, an empty fruit is put
 * in as the current level.
 */
namespace Grainhop.Tests.Level;

/// <summary>Rules of play that are easy to change unnoticed: worms, what blasts and beams take and pay, misses, the tap hint, the stars.</summary>
public class PlayRuleTests
{
    [Theory]
    [InlineData(TutorialType.None, 3)]
    [InlineData(TutorialType.GoodAndBad, 0)]
    [InlineData(TutorialType.Bomb, 0)]
    [InlineData(TutorialType.Worm, 0)]
    public void Lesson_levels_let_no_worms_out_and_others_let_three(TutorialType lesson, int worms)
    {
        // The three bad seeds give worms somewhere to come from, so only the lesson can explain
        // their absence.
        var f = new LevelFixture(LevelFixture.Still(10, bad: 3) with { Tutorial = lesson });
        Assert.Equal(worms, f.WormCounter);
        f.StepSeconds(2.5f);
        // By 2.5 seconds the first worm is out on a level without a lesson.
        Assert.Equal(worms > 0, f.Seeds.Exists(s => s.seedState == SeedState.Worm));
    }

    /// <summary>A still fruit of twelve seeds, four of them bad, of each kind that sends worms out.</summary>
    private static LevelFixture WormFruit(string kind)
    {
        var values = LevelFixture.Still(12, bad: 4);
        // Kinds that split their seeds need matching values: the garnet's single ring repeats the
        // 12 seeds and 4 bad. The last arm serves the corn and also any unknown name, so a
        // misspelt kind would quietly test corn.
        return kind switch
        {
            "Pea" => new LevelFixture(values with { Kind = Kinds.Pea, Pods = 3, PeaSpeed = 0f }),
            "Garnet" => new LevelFixture(values with { Kind = Kinds.Garnet, Rings = new RingCounts([12]) { Bad = [4] } }),
            "Shrink" => new LevelFixture(values with { Kind = Kinds.Shrink }),
            "BlackBerry" => new LevelFixture(values with { Kind = Kinds.BlackBerry }),
            _ => new LevelFixture(values),
        };
    }

    [Theory]
    [InlineData("Corn")]
    [InlineData("Pea")]
    [InlineData("Garnet")]
    [InlineData("Shrink")]
    [InlineData("BlackBerry")]
    public void Worms_come_out_of_bad_seeds_and_of_no_other(string kind)
    {
        var f = WormFruit(kind);
        int worms = 0;
        for (int frame = 0; frame < 60 * 12; frame++)
        {
            f.Step();
            var out_ = f.Seeds.Where(s => s.seedState == SeedState.Worm).Select(s => s.seedType).ToList();
            Assert.All(out_, t => Assert.Equal(SeedType.Bad, t));
            // Adds the worms seen in each frame, so one worm counts many times; only a total above
            // zero matters.
            worms += out_.Count;
        }
        Assert.True(worms > 0, "no worm came out, so the level pays no coins");
    }

    [Fact]
    public void Worms_come_out_five_seconds_apart()
    {
        var f = new LevelFixture(LevelFixture.Still(12, bad: 5));
        var outAt = new List<float>();
        var outNow = new HashSet<Seed>();
        float t = 0f;
        for (int frame = 0; frame < 60 * 12 && outAt.Count < 2; frame++)
        {
            f.Step();
            t += f.Host.FrameTime;
            var worms = f.Seeds.Where(s => s.seedState == SeedState.Worm).ToHashSet();
            // A worm is new if its seed had none in the frame before. A seed that sends a second
            // worm is noticed because it is without one for a while between them.
            if (worms.Except(outNow).Any()) outAt.Add(t); // a worm came out (the same seed may send the next)
            outNow = worms;
        }
        Assert.Equal(2, outAt.Count);
        // Compared to one decimal place, since the times are only known to the frame.
        Assert.Equal(5f, outAt[1] - outAt[0], 1);
    }

    [Fact]
    public void About_one_worm_in_ten_is_gold()
    {
        var f = new LevelFixture(LevelFixture.Still(8));
        int n = 0;
        for (int i = 0; i < 2000; i++)
        {
            f.Flow.RefreshWorm();
            if (f.Flow.IsWormGold()) n++;
        }
        int gold = n;
        // One in ten of 2000 draws is 200. The standard deviation is about 13, so a margin of 50
        // rarely fails by chance and still catches a clearly different rate.
        Assert.InRange(gold, 150, 250);
    }

    [Fact]
    public void A_colour_switch_that_ends_with_good_seeds_left_wins_nothing()
    {
        var f = new LevelFixture(LevelFixture.Still(8));
        f.Retype(2, SeedType.Bad);
        f.Fruit.ColorSwitch();
        f.StepSeconds(3.5f);
        // One of the eight seeds was made bad, so seven good ones must be counted again once the
        // switch has run out.
        Assert.Equal(7, f.Fruit.SeedsLeft());
        Assert.False(f.Flow.inVictorySecond || f.Flow.IsPaused(), "the level ended");
    }

    [Fact]
    public void A_laser_takes_five_distinct_seeds_and_never_an_eaten_or_growing_one()
    {
        for (int clock = 0; clock < 60; clock += 6)
        {
            var f = new LevelFixture(LevelFixture.Still(12), clockSecond: clock);
            // Seed 0 fires the laser, seed 3 is growing and seed 5 is eaten, which leaves nine
            // seeds for the five hits.
            f.Retype(0, SeedType.Laser);
            f.Retype(3, SeedType.Respawn);
            f.Seeds[3].seedState = SeedState.Respawn;
            f.Seeds[5].seedState = SeedState.Eaten;
            f.Seeds[0].seedState = SeedState.Eaten;
            f.Fruit.LaserStrike(f.Seeds[0]);
            // A seed that was hit is known by its good picture having begun to fade, read straight
            // after the strike.
            var taken = f.Seeds.Select((s, i) => (s, i)).Where(x => x.s.good.Color.A < 1f).Select(x => x.i).ToList();
            // A seed hit twice would be listed once, so a count of five also proves that the five
            // are distinct.
            Assert.Equal(5, taken.Count);
            Assert.DoesNotContain(3, taken);
            Assert.DoesNotContain(5, taken);
            Assert.DoesNotContain(0, taken);
        }
    }

    public enum Blast { Bomb, Laser }

    [Theory]
    [InlineData(Blast.Bomb, SeedType.Bad, false, 0)]
    [InlineData(Blast.Bomb, SeedType.Bad, true, 1)]
    [InlineData(Blast.Bomb, SeedType.Good, false, 0)]
    [InlineData(Blast.Laser, SeedType.Bad, false, 0)]
    [InlineData(Blast.Laser, SeedType.Bad, true, 1)]
    [InlineData(Blast.Laser, SeedType.Good, false, 0)]
    public void Blasts_and_beams_pay_only_for_a_bad_seed_carrying_a_worm(Blast blast, SeedType type, bool worm, int coins)
    {
        // A laser counts only seeds without a worm towards how many it takes, so a worm needs a second seed
        // beside it to be shot at all: try random draws until the beam takes the worm.
        for (int draw = 0; draw < 40; draw++)
        {
            // The pay is judged only in a draw that took seed 1; the other draws prove nothing and
            // are passed over.
            if (TakesSeedOne(blast, type, worm, draw, out int paid))
            {
                Assert.Equal(coins, paid);
                return;
            }
        }
        Assert.Fail("the blast never reached seed 1");
    }

    private static bool TakesSeedOne(Blast blast, SeedType type, bool worm, int draw, out int paid)
    {
        // Seeds 0 (the blast) and 1 (its target), and seed 2 for a laser at a worm, are all that is left.
        var f = new LevelFixture(LevelFixture.Still(6));
        int keep = blast == Blast.Laser && worm ? 3 : 2;
        // Eaten through the flow, so the good-seed counter goes down with them.
        for (int i = keep; i < 6; i++) f.Flow.pecking.SeedPecked(f.Seeds[i]);
        // Each draw number gives a different but repeatable run.
        f.Host.SetSeed(draw);
        f.Retype(0, blast == Blast.Bomb ? SeedType.Bomb : SeedType.Laser);
        f.Retype(1, type);
        f.AddSeedsLeft(1); // a good seed elsewhere keeps the level going
        if (worm) f.Seeds[1].WormGetOut();
        // Set after the worm comes out, so the pay is that of a plain worm, 1 coin and not 5.
        f.Flow.isWormGold = false;
        // Coins and worms are read just before the blast, so the preparation above cannot count as
        // its effect.
        int before = f.Coins;
        int worms = f.WormCounter;
        // The calls below go straight to the blast without a peck, so the test marks the firing
        // seed eaten itself.
        f.Seeds[0].seedState = SeedState.Eaten;
        if (blast == Blast.Bomb) f.Fruit.BombExplode(f.Seeds[0]);
        else f.Fruit.LaserStrike(f.Seeds[0]);
        paid = f.Coins - before;
        Assert.Equal(worm && f.Seeds[1].seedState == SeedState.Eaten ? worms - 1 : worms, f.WormCounter); // only an eaten worm is used up
        Assert.False(f.Flow.IsPaused(), "a blast on a bad seed failed the level");
        return f.Seeds[1].seedState == SeedState.Eaten;
    }

    [Fact]
    public void The_colour_switch_turns_every_bad_seed_of_a_built_fruit_good_and_back()
    {
        var f = new LevelFixture(LevelFixture.Still(12, bad: 4));
        // Listed before the switch, because afterwards their type no longer tells them apart; the
        // same seeds are checked again when it ends.
        var bad = f.Seeds.Where(s => s.seedType == SeedType.Bad).ToList();
        Assert.Equal(4, bad.Count);
        f.Fruit.ColorSwitch();
        Assert.All(bad, s => Assert.Equal(SeedType.Good, s.seedType));
        f.StepSeconds(3.1f);
        Assert.All(bad, s => Assert.Equal(SeedType.Bad, s.seedType));
    }

    [Fact]
    public void Worms_stop_coming_once_three_were_eaten()
    {
        var f = new LevelFixture(LevelFixture.Still(12, bad: 5));
        int eaten = 0;
        for (int frame = 0; frame < 60 * 40 && eaten < 3; frame++)
        {
            f.Step();
            var worm = f.Seeds.Find(s => s.seedState == SeedState.Worm);
            if (worm is null) continue;
            // Eats the worm through the flow, with no need to bring the bird to it.
            f.Flow.pecking.SeedPecked(worm);
            eaten++;
        }
        Assert.Equal(3, eaten);
        Assert.Equal(0, f.WormCounter);
        // Watches 720 frames, twelve seconds at 60 frames a second, which is longer than two of
        // the usual gaps between worms.
        for (int frame = 0; frame < 60 * 12; frame++)
        {
            f.Step();
            Assert.DoesNotContain(f.Seeds, s => s.seedState == SeedState.Worm);
        }
    }

    [Theory]
    [InlineData(2, new int[0], 3)]
    [InlineData(2, new[] { 3, 4 }, 5)]      // eaten and bad seeds are passed over
    [InlineData(6, new[] { 7, 0 }, 1)]      // the search wraps round the ring
    [InlineData(7, new int[0], 0)]
    [InlineData(0, new[] { 1, 2, 3, 4, 5, 6, 7 }, -1)] // nothing else intact: none
    public void The_next_combo_seed_is_the_next_intact_good_seed_round_the_ring(int from, int[] taken, int next)
    {
        var f = new LevelFixture(LevelFixture.Still(8));
        // Seed 4 is bad in all rows, so the second row must pass over an eaten seed and then a bad
        // one: from 2 over 3 and 4 to 5.
        f.Retype(4, SeedType.Bad);
        foreach (int i in taken) f.Seeds[i].seedState = SeedState.Eaten;
        // Null is turned into -1. In the last row only the starting seed is intact, and it is not
        // returned as its own successor.
        int found = f.Fruit.GetNextComboSeed(f.Seeds[from]) is { } s ? f.Seeds.IndexOf(s) : -1;
        Assert.Equal(next, found);
    }

    /// <summary>A fruit with no seeds, so every peck on it misses; it shakes on a miss or not.</summary>
    private class EmptyFruit : Grainhop.Game.Core.Level
    {
        public bool shakes;

        public override bool ShakesOnMiss() => shakes;
    }

    /// <summary>As <see cref="EmptyFruit"/>, a fruit that is told of every peck (as the rotator turns on each).</summary>
    private sealed class PeckedEmptyFruit : EmptyFruit, IPeckedFruit
    {
        public int pecks;

        public void Pecked() => pecks++;
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)] // the nuts, the melon, the pea and the durian take a miss quietly
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void A_miss_shakes_with_the_wood_sound_where_the_fruit_says_so_and_a_pecked_fruit_hears_every_peck(bool shakes, bool hearsPecks)
    {
        var f = new LevelFixture(LevelFixture.Still(4));
        // Asked of the real corn first, before the empty fruit replaces it.
        Assert.True(f.Fruit.ShakesOnMiss(), "a miss on the corn shakes it");
        var g = f.Flow;
        var go = new GameObject(f.Engine, "Empty");
        var fruit = hearsPecks ? go.AddComponent<PeckedEmptyFruit>() : go.AddComponent<EmptyFruit>();
        fruit.shakes = shakes;
        // The attack works on the flow's current level, so it meets the empty fruit and cannot hit
        // anything.
        g.currentLevel = fruit;
        int before = g.pecking.wood.PlaySerial;
        g.pecking.Attack();
        // The serial goes up with each play, so the difference counts the wood sounds of this
        // attack alone. A fruit that does not hear pecks counts as 0.
        var (pecks, woods) = ((fruit as PeckedEmptyFruit)?.pecks ?? 0, g.pecking.wood.PlaySerial - before);
        Assert.Equal(shakes ? 1 : 0, woods);
        Assert.Equal(hearsPecks ? 1 : 0, pecks);
    }

    [Theory]
    [InlineData(typeof(Corn), true, true)]
    [InlineData(typeof(Almond), false, true)]
    [InlineData(typeof(Pistachio), false, false)] // the only ring fruit whose specials have no bad neighbours
    public void Each_fruit_kind_answers_how_it_takes_a_miss_and_whether_it_flanks_its_specials(Type kind, bool shakes, bool flanks)
    {
        var host = new HeadlessHost();
        // The cast holds because the three kinds derive from Corn. The component is asked bare,
        // with no seeds or level values set.
        var fruit = (Corn)new GameObject(host.Engine, "Fruit").AddComponent(kind);
        var (shakesOnMiss, flanksSpecials) = (fruit.ShakesOnMiss(), fruit.FlanksSpecialsWithBad());
        Assert.Equal(shakes, shakesOnMiss);
        Assert.Equal(flanks, flanksSpecials);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void The_tap_hint_shows_on_the_first_level_until_a_good_seed_is_eaten(int level, bool shown)
    {
        var f = new LevelFixture(LevelFixture.Still(8), levelIndex: level);
        f.Step();
        var tap = f.Flow.hud.tap;
        Assert.Equal(shown, tap.GameObject.ActiveSelf);
        f.PeckOn(3);
        // After a good seed is eaten the hint must be hidden in all rows, including those where it
        // never showed.
        Assert.False(tap.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_star_bar_drains_each_star_over_its_own_stretch_and_loses_it_at_its_time()
    {
        var f = new LevelFixture(LevelFixture.Still(8) with { TimeFor3Stars = 4f, TimeFor2Stars = 10f });
        var hud = f.Flow.hud;
        // Read afresh on each call: time moves in whole frames, so the waits below are worked out
        // from where the timer really is.
        float Timer() => f.Flow.stars.timer;
        f.StepSeconds(2f);
        // The third star drains from 0 to 4 seconds, so after about 2 seconds it is half full.
        Assert.Equal((4f - Timer()) / 4f, hud.star3.FillAmount, 3);
        Assert.Equal(3, hud.starsShown);
        // Stops at about 3.95, just before the limit; the next 0.1 seconds carry the timer past 4
        // and take the star.
        f.StepSeconds(3.95f - Timer());
        Assert.Equal(3, hud.starsShown);
        f.StepSeconds(0.1f);
        Assert.Equal(2, hud.starsShown);
        f.StepSeconds(7f - Timer());
        // The second star has its own stretch of 6 seconds, from 4 to 10: at 7 seconds, 3 of the 6
        // are left, which is 0.5.
        Assert.Equal((10f - Timer()) / 6f, hud.star2.FillAmount, 3);
        Assert.InRange(hud.star2.FillAmount, 0.45f, 0.55f);
        f.StepSeconds(9.95f - Timer());
        Assert.Equal(2, hud.starsShown);
        f.StepSeconds(0.1f);
        Assert.Equal(1, hud.starsShown);
    }
}
