/*
 * Plays the saucer against a recorded track of the bird. SaucerFixture launches it over a ring of
 * bad seeds, and GoodSeedAhead then gives it a target a little further along its path. Frames must
 * be stepped through the fixture while places are compared, since BirdAgo knows only the recorded
 * ones; the pause test may step the host directly at its end because it compares none.
 */
namespace Grainhop.Tests.Powerups;

public class SaucerTests
{
    /// <summary>
    /// Largest gap allowed between the saucer and the bird's interpolated past place.
    /// </summary>
    private const float Near = 0.1f;

    // The saucer's rule, as the player meets it: one second behind the bird, half a second more after each of
    // its five shots, and a seed is shot only when the saucer is over it (within half its nearness).
    private const float FirstDelay = 1f;
    /// <summary>
    /// The five shots are therefore aimed at delays of 1, 1.5, 2, 2.5 and 3 s.
    /// </summary>
    private const float DelayStep = 0.5f;
    private const int Shots = 5;
    private const float Reach = 0.5f;

    [Fact]
    public void Saucer_trails_the_bird_one_second_behind_and_half_a_second_further_after_each_shot()
    {
        var s = new SaucerFixture();
        var start = s.Saucer;
        s.StepSeconds(0.9f);
        Assert.Equal(start, s.Saucer); // it takes off first and needs a second of track

        float delay = FirstDelay;
        for (int shot = 0; shot < Shots; shot++)
        {
            s.StepSeconds(0.25f);
            for (int frame = 0; frame < 10; frame++)
            {
                s.Step();
                Assert.True(Vector3.Distance(s.Saucer, s.BirdAgo(delay)) < Near, $"shot {shot}: saucer {s.Saucer} is not where the bird was {delay} s ago ({s.BirdAgo(delay)})");
            }
            int left = s.F.Fruit.SeedsLeft();
            // The count was read before this adds a good seed, so the shot that eats it must bring
            // the count back to the same number: 10, 11, 10.
            var target = s.GoodSeedAhead(delay);
            Assert.True(s.StepUntil(() => target.seedState == SeedState.Eaten), $"shot {shot} never came");
            Assert.True(target.NearnessOf(s.Saucer) < Reach, $"shot {shot} hit a seed the saucer was not over");
            Assert.Equal(left, s.F.Fruit.SeedsLeft());
            s.StepSeconds(0.4f);
            delay += DelayStep;
        }
        Assert.False(s.Flow.powerups.isUFOInTheSky);
        Assert.False(s.Flow.powerups.ufoIdleSound.IsPlaying);
    }

    [Fact]
    public void A_shot_at_the_last_good_seed_wins_at_once()
    {
        var s = new SaucerFixture(goodSeedsElsewhere: 0);
        // Longer than the second of track the saucer needs, so it is already on its way.
        s.StepSeconds(1.3f);
        var target = s.GoodSeedAhead(FirstDelay);
        Assert.True(s.StepUntil(() => target.seedState == SeedState.Eaten));
        Assert.True(s.Flow.inVictorySecond);
        Assert.False(s.Flow.powerups.isUFOInTheSky);
    }

    [Fact]
    public void A_seed_the_bird_eats_while_the_saucer_aims_is_not_counted_twice()
    {
        var s = new SaucerFixture();
        s.StepSeconds(1.3f);
        var target = s.GoodSeedAhead(FirstDelay);
        Assert.True(s.StepUntil(() => target.NearnessOf(s.Flow.powerups.UFO!.Transform.Position) < Reach));
        // Read with the saucer over the seed but before it shoots, so an unchanged serial later
        // proves that no shot was spent on the eaten seed.
        int shots = s.Flow.powerups.ufoAttackSound.PlaySerial;
        int left = s.F.Fruit.SeedsLeft();
        s.Flow.pecking.SeedPecked(target);
        s.StepSeconds(1f);
        Assert.Equal(left - 1, s.F.Fruit.SeedsLeft());
        Assert.Equal(shots, s.Flow.powerups.ufoAttackSound.PlaySerial);
        Assert.True(s.Flow.powerups.isUFOInTheSky);
    }

    [Fact]
    public void Saucer_holds_its_fire_while_the_game_is_paused()
    {
        var s = new SaucerFixture(goodSeedsElsewhere: 0);
        s.StepSeconds(1.3f);
        var target = s.GoodSeedAhead(FirstDelay);
        s.Flow.Pause();
        // Far longer than the 0.4 s or so the saucer needs to reach the seed, so only the pause
        // can have kept it whole.
        s.StepSeconds(3f);
        Assert.Equal(SeedState.Default, target.seedState);
        s.Flow.UnPause();
        Assert.True(s.F.Host.StepUntil(() => s.Flow.inVictorySecond, 60 * 10), "the saucer never took the last seed");
    }
}
