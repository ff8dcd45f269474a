namespace Grainhop.Tests.Level;

public class HandTimedPersonTests
{
    /// <summary>
    /// A corn ring of twelve seeds turning under a still bird, every other seed bad once play has begun and no
    /// worm to come out of them: each good seed is a safe stretch of 30° between two bad ones, passed in
    /// <paramref name="gap"/> seconds. Unseen and the same every time it is made, as the person's replays need.
    /// </summary>
    private static HeadlessGame Gapped(float gap)
    {
        var game = new HeadlessGame(new MemorySettingsStore(), unseen: true);
        var parts = FruitParts.Build(game.Engine);
        var values = new LevelValues(12, 0, 1.6f, 30f / gap, 0f);
        game.Flow.progress.levels[0] = game.Engine.Scenes.BuildTemplates(() => values.Kind.Build("Gapped", values, parts));
        game.PressPlay();
        Assert.True(game.Host.StepUntil(() => !game.Flow.IsPaused(), 60 * 20), "play did not start");
        var fruit = game.Flow.GetCurrentLevel()!;
        while (fruit.WormsLeft() > 0) fruit.WormEaten(0);
        var all = fruit.GetAllSeeds();
        for (int i = 1; i < all.Count; i += 2) fruit.Retype(all[i], SeedType.Bad);
        return game;
    }

    /// <summary>The safe stretches a ring passes under the bird in its first four seconds, in frames.</summary>
    private static List<int> Stretches(Func<HeadlessGame> level)
    {
        var run = new ForeseenRun(level, []);
        var stretches = new List<int>();
        int length = 0;
        for (int f = 0; f < 240; f++)
        {
            var r = run[f];
            if (r.Seed >= 0 && !run.LookedSafe(r.Seed, f, f))
            {
                if (length > 0) stretches.Add(length);
                length = 0;
            }
            else length++;
        }
        return stretches.Skip(1).ToList(); // the first began before the ring was seen
    }

    /// <summary>A durian whose bird runs past three detonators at <paramref name="passing"/> degrees a second.</summary>
    private static HeadlessGame Hulled(float passing)
    {
        var game = new HeadlessGame(new MemorySettingsStore(), unseen: true);
        var parts = FruitParts.Build(game.Engine);
        var values = new LevelValues(15, 0, 1.7f, 0f, passing) { Kind = Kinds.Durian, Detonators = 3 };
        game.Flow.progress.levels[0] = game.Engine.Scenes.BuildTemplates(() => values.Kind.Build("Hulled", values, parts));
        game.PressPlay();
        Assert.True(game.Host.StepUntil(() => !game.Flow.IsPaused(), 60 * 20), "play did not start");
        return game;
    }

    [Fact]
    public void A_detonator_is_timed_by_its_whole_reach_less_the_frame_a_peck_may_land_in()
    {
        // 15° of reach passed at 75°/s is 200 ms: a peck clicks in the 11 frames whose start and end are both in it
        var run = new ForeseenRun(() => Hulled(75f), []);
        var stretches = new List<int>();
        int length = 0;
        for (int f = 0; f < 600; f++)
        {
            if (run[f].Hull == HullPeck.Clicks) length++;
            else if (length > 0)
            {
                stretches.Add(length);
                length = 0;
            }
        }
        Assert.True(stretches.Count >= 3 && stretches.All(s => s is >= 10 and <= 12), string.Join(", ", stretches));
    }

    [Theory]
    [InlineData(0.04f, 2, 3)]
    [InlineData(0.2f, 11, 13)]
    public void The_gapped_ring_passes_its_good_seeds_in_the_time_it_is_built_for(float gap, int fewest, int most)
    {
        var stretches = Stretches(() => Gapped(gap));
        Assert.True(stretches.Count >= 4 && stretches.All(s => s >= fewest && s <= most), string.Join(", ", stretches));
    }

    [Theory]
    [InlineData(0.04f, false)]
    [InlineData(0.2f, true)]
    public void A_40_ms_hand_loses_where_good_seeds_pass_in_40_ms_and_wins_where_they_take_200(float gap, bool wins)
    {
        foreach (int attempt in new[] { 1, 2, 3 })
        {
            var result = new HandTimedPerson(() => Gapped(gap), 0.04f, attempt) { MaxSeconds = 40f }.Play();
            Assert.True(result.Won == wins, $"gap {gap * 1000f:0} ms, attempt {attempt}: {result}");
            // The run reports the window its pecks had: the gap it was built with.
            if (wins) Assert.InRange(result.NarrowestWindow, gap - 0.02f, gap + 0.02f);
        }
    }

    [Fact]
    public void A_hand_lands_each_tap_within_two_deviations_of_its_aim_and_an_attempt_repeats()
    {
        var hand = new Hand(0.04f, 1f / 60f, 5);
        Assert.Equal(5, hand.Reach); // 80 ms is 4.8 frames
        double total = 0;
        for (int d = -hand.Reach; d <= hand.Reach; d++)
        {
            total += hand.ShareLanding(d);
            Assert.Equal(hand.ShareLanding(d), hand.ShareLanding(-d), 9);
        }
        Assert.Equal(1.0, total, 6);
        Assert.True(hand.ShareLanding(0) > hand.ShareLanding(1) && hand.ShareLanding(1) > hand.ShareLanding(3));
        Assert.Equal(0.0, hand.ShareLanding(hand.Reach + 1));

        var errors = Enumerable.Range(0, 2000).Select(_ => hand.NextError()).ToArray();
        Assert.All(errors, e => Assert.InRange(e, -hand.Reach, hand.Reach));
        double sd = Math.Sqrt(errors.Average(e => (double)e * e)) / 60.0;
        Assert.InRange(sd, 0.03, 0.045); // the clamp trims the deviation a little
        var again = new Hand(0.04f, 1f / 60f, 5);
        Assert.Equal(errors, Enumerable.Range(0, 2000).Select(_ => again.NextError()));

        var steady = new Hand(0f, 1f / 60f, 5);
        Assert.Equal(0, steady.Reach);
        Assert.Equal(1.0, steady.ShareLanding(0));
        Assert.Equal(0, steady.NextError());
    }

    /// <summary>
    /// The person's foresight stands on this: a run made again with one more input passes through exactly the
    /// frames the first run played before that input (a level with bad seeds, worms, an insect and a power-up).
    /// </summary>
    [Fact]
    public void A_run_replayed_with_one_more_input_passes_through_the_same_frames_before_it()
    {
        const int Level = 45;
        Func<HeadlessGame> level = () => HandTimedPerson.Started(HeadlessGame.AtLevel(Level, 17, unseen: true));
        var inputs = new List<RunStep> { new(150, RunInput.Peck), new(260, RunInput.Peck, 0.01) };
        var first = new ForeseenRun(level, inputs);
        first.PlayTo(600);
        var more = new List<RunStep>(inputs) { new(600, RunInput.Peck) };
        var second = new ForeseenRun(level, more);
        second.PlayTo(700);
        for (int f = 0; f <= 600; f++)
        {
            var (a, b) = (first[f], second[f]);
            Assert.True(a.State == b.State && a.Timer == b.Timer && a.Seed == b.Seed && a.InsectNear == b.InsectNear && a.Hull == b.Hull
                && (a.SeenSafe ?? []).SequenceEqual(b.SeenSafe ?? []), $"frame {f}: {a} / {b}");
        }
    }
}
