/*
 * Plays whole Football runs through the fixture and checks what each tap, landing and goal does to
 * the phase, score, sounds, hud, coins and saved record. A typical test kicks off, lets the ball
 * fall to a chosen share of the bird's reach, taps there and reads the outcome. Goals are not left
 * to chance: after a touch the wheel is turned so that a goal meets the ball at the top of its
 * flight. The order matters, since each touch launches a new flight and the aim is worked out from
 * the current one.
 */
namespace Grainhop.Tests.FootballMode;

/// <summary>A Football run: the kick-off, touches and swings at the air, goals, the end of the run and its record.</summary>
public class FootballPlayTests
{
    [Fact]
    public void The_mode_opens_from_the_restart_hand_over_with_its_art_sounds_and_music_and_waits_for_the_kick_off()
    {
        var f = new FootballFixture(unseen: false);
        var football = f.Football;
        Assert.Equal((FootballPhase.KickOff, 0), (football.phase, football.score));
        // Both halves are needed: the mode's track plays and the usual music's object is off, so
        // the two are not heard together.
        Assert.True(f.Game.Manager<MusicManager>().footballMusic!.IsPlaying);
        Assert.False(f.Game.Manager<MusicManager>().music.GameObject.ActiveSelf);
        Assert.All(new[] { football.headerSound, football.kickSound, football.goalSound, football.whiffSound, football.landSound, football.whistleSound, football.result.shineSound },
            s => Assert.NotNull(s.Clip));
        Assert.True(football.striker.body.IsValid && football.wheel.goals.Count == FootballScene.GoalCount);
        f.Host.StepSeconds(3f);
        Assert.Equal(FootballPhase.KickOff, football.phase); // the ball waits on the bird's head
        Assert.Equal(football.restHeight, football.BallHeight);
        Assert.DoesNotContain(f.Host.Log, l => l.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_lesson_shows_at_the_kick_off_until_the_player_has_a_best_and_goes_with_the_first_tap(int best, bool lesson)
    {
        var store = new MemorySettingsStore();
        // A best of 0 is not written, so that case runs on a store with no record at all.
        if (best > 0) store.SetInt(SavedKeys.FootballScore.Name, best);
        var f = new FootballFixture(store: store);
        var hud = f.Football.hud;
        Assert.Equal((lesson, true), (hud.lesson.ActiveSelf, hud.kickOffPrompt.ActiveSelf));
        f.KickOff();
        Assert.Equal((false, false), (hud.lesson.ActiveSelf, hud.kickOffPrompt.ActiveSelf));
    }

    [Fact]
    public void A_touch_in_reach_scores_a_point_and_the_lower_the_touch_the_higher_the_ball_flies()
    {
        var f = new FootballFixture();
        f.KickOff();
        Assert.Equal(TapOutcome.Touch, f.TouchAt(f.Depth(0.05f))); // a header, high in the reach
        var header = (f.Football.score, f.Football.flight.Top, f.Football.headerSound.PlaySerial);
        Assert.Equal(1, header.score);
        Assert.Equal(1, header.PlaySerial - 1); // the kick-off was a header too
        // Depth counts down from the top of the reach: for a reach from 0.24 to 1.25, 0.8 gives
        // 1.25 - 1.01 * 0.8, about 0.44, near the grass.
        Assert.Equal(TapOutcome.Touch, f.TouchAt(f.Depth(0.8f))); // a kick, low down
        var kick = (f.Football.score, f.Football.flight.Top, f.Football.kickSound.PlaySerial);
        Assert.Equal((2, 1), (kick.score, kick.PlaySerial));
        Assert.True(kick.Top > header.Top + 1.5f, $"a kick flies to {kick.Top}, a header to {header.Top}");
        Assert.Equal("2", f.Football.hud.scoreText.Value);
    }

    [Fact]
    public void A_tap_just_after_a_touch_is_the_same_press_but_a_later_swing_at_the_air_ends_the_run()
    {
        var f = new FootballFixture();
        f.KickOff();
        Assert.Equal(TapOutcome.Touch, f.TouchAt(f.Depth(0.5f)));
        // Three steps keep the second tap within the short time after a touch in which taps are
        // ignored; the 0.3 seconds stepped below take the next tap out of it.
        f.Host.Step(3);
        Assert.Equal(TapOutcome.Ignored, f.Tap()); // a bounce of the same press
        Assert.Equal(FootballPhase.InPlay, f.Football.phase);
        f.Host.StepSeconds(0.3f); // still rising, far above the bird
        Assert.Equal(TapOutcome.Whiff, f.Tap());
        Assert.Equal((FootballPhase.Over, 1), (f.Football.phase, f.Football.whiffSound.PlaySerial));
        Assert.Equal(TapOutcome.Ignored, f.Tap()); // nothing more to play
    }

    [Fact]
    public void A_tap_while_the_falling_ball_is_still_above_the_reach_ends_the_run()
    {
        var f = new FootballFixture();
        f.KickOff();
        // Depth(0f) is the top of the reach. FallTo returns on the first step at or below its
        // target, so the 0.3 of margin keeps the ball above the reach even though that step
        // overshoots a little.
        f.FallTo(f.Depth(0f) + 0.3f);
        Assert.Equal(TapOutcome.Whiff, f.Tap());
        Assert.Equal(0, f.Football.score);
    }

    [Fact]
    public void A_ball_that_reaches_the_grass_ends_the_run_and_its_result_opens_after_a_pause_and_the_curtain()
    {
        var f = new FootballFixture();
        f.KickOff();
        for (int i = 0; i < 3; i++) Assert.Equal(TapOutcome.Touch, f.TouchAt(f.Depth(0.5f)));
        Assert.True(f.Host.StepUntil(() => f.Football.phase == FootballPhase.Over, 600));
        Assert.Equal((1, 1), (f.Football.landSound.PlaySerial, f.Football.whistleSound.PlaySerial));
        Assert.Equal(f.Football.reachGround, f.Football.BallHeight, 3); // no lower than the grass
        var result = f.Football.result;
        // Stops 0.1 seconds short of the pause to show the panel is not early; the next 0.5
        // seconds pass the end of the pause and leave 0.4 for the curtain.
        f.Host.StepSeconds(Football.OverPause - 0.1f);
        Assert.False(result.GameObject.ActiveSelf);
        f.Host.StepSeconds(0.5f);
        Assert.True(result.GameObject.ActiveSelf && !f.Football.hud.GameObject.ActiveSelf);
        Assert.Equal("3", result.scoreText.Value);
        Assert.Contains(f.Host.Log, l => l.Message.Contains("advert 'OpenLose', banner on"));
    }

    [Theory]
    [InlineData(-1, 2, true, "New record")] // no best yet
    [InlineData(2, 2, false, "Best: 2")] // a tie is not a record
    [InlineData(1, 2, true, "New record")]
    [InlineData(-7, 0, false, "Best: 0")] // a damaged negative best counts as none
    public void The_run_s_score_is_the_record_once_it_passes_the_best_and_the_result_says_which(int best, int touches, bool record, string header)
    {
        var store = new MemorySettingsStore();
        // Here -1 means that no best is saved, so the key is left out of the store; the read below
        // gives -1 back for a missing key in the same way.
        if (best != -1) store.SetInt(SavedKeys.FootballScore.Name, best);
        var f = new FootballFixture(store: store);
        f.KickOff();
        for (int i = 0; i < touches; i++) f.TouchAt(f.Depth(0.5f));
        int stored = store.HasKey(SavedKeys.FootballScore.Name) ? store.GetInt(SavedKeys.FootballScore.Name) : -1;
        // With a stored -7 and no touches the score of 0 is above the stored number, yet nothing
        // is written: the best counts as 0, and 0 does not pass 0.
        Assert.Equal(record ? touches : best, stored); // already written in play, before the run is over
        f.FallTo(0f);
        f.Host.StepSeconds(Football.OverPause + 0.5f);
        var result = f.Football.result;
        Assert.Equal(header, result.header.Value);
        Assert.Equal((record, !record), (result.recordCard.ActiveSelf, result.plainCard.ActiveSelf));
        Assert.Equal(record ? 1 : 0, result.shineSound.PlaySerial);
    }

    [Fact]
    public void A_ball_that_tops_out_in_an_open_goal_scores_five_and_the_goal_counts_once_until_it_comes_round_again()
    {
        var f = new FootballFixture();
        f.KickOff();
        Assert.Equal(TapOutcome.Touch, f.TouchAt(f.Depth(0.5f)));
        // Aimed after the touch, because the goal's distance and the wheel's angle are worked out
        // from this flight's top and the time left until it.
        var goal = f.GoalAtTopOfFlight();
        f.StepUntilFalling();
        Assert.Equal((1, 1 + 5), (f.Football.goalsScored, f.Football.score));
        Assert.True(goal.scored && f.Football.hud.goalBanner.GameObject.ActiveSelf);
        Assert.Equal(1, f.Football.goalSound.PlaySerial);
        Assert.Equal("+5", f.Football.hud.goalPointsText.Value);

        // the same goal at the next top: it has been scored in, so it is no goal
        Assert.Equal(TapOutcome.Touch, f.TouchAt(f.Depth(0.5f)));
        // Aiming sets the goal up afresh, which would open it again, so the scored mark is put
        // back afterwards. The second top then adds nothing: two touches and one goal make 7.
        f.GoalAtTopOfFlight();
        goal.scored = true;
        f.StepUntilFalling();
        Assert.Equal((1, 2 + 5), (f.Football.goalsScored, f.Football.score));
    }

    [Fact]
    public void Every_second_goal_pays_a_coin_up_to_five_a_run()
    {
        var f = new FootballFixture();
        int coins = f.Game.Manager<MainManager>().GetCoins();
        f.KickOff();
        var paid = new List<int>();
        // Twelve goals go two past the tenth, which pays the fifth and last coin, so the cap is
        // tested as well as the rhythm. Aiming again on each round reopens the same goal.
        for (int goal = 1; goal <= 12; goal++)
        {
            Assert.Equal(TapOutcome.Touch, f.TouchAt(f.Depth(0.5f)));
            f.GoalAtTopOfFlight();
            f.StepUntilFalling();
            paid.Add(f.Football.coinsEarned);
        }
        // These are running totals after each goal, half the goals rounded down and held at 5:
        // goal 3 gives 1, goal 10 gives 5 and goal 12 still 5.
        Assert.Equal([0, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 5], paid);
        // The coins must reach both the manager's balance and the saved value, counted from what
        // the player had before the run.
        Assert.Equal(coins + 5, f.Game.Manager<MainManager>().GetCoins());
        Assert.Equal(coins + 5, f.Store.GetInt(SavedKeys.Coins.Name));
    }

    [Fact]
    public void A_ball_that_tops_out_beside_a_goal_s_mouth_is_no_goal()
    {
        var f = new FootballFixture();
        f.KickOff();
        f.TouchAt(f.Depth(0.5f));
        var goal = f.GoalAtTopOfFlight();
        // Only the distance changes; the wheel's angle stays as aimed, so the ball is in line with
        // the mouth and misses by height alone. The one point is the touch's.
        goal.SetUp(goal.radius + 0.6f); // the mouth a little over the top of the flight
        f.StepUntilFalling();
        Assert.Equal((0, 1), (f.Football.goalsScored, f.Football.score));
    }

    [Fact]
    public void The_pace_of_a_flight_is_the_score_s_after_the_touch()
    {
        var f = new FootballFixture();
        f.KickOff();
        // The touch raises the score to 121 before the flight is launched. Pace rises with the
        // score, so a flight launched at the pace of 120 would fall more slowly and fail the
        // comparison.
        f.Football.score = 120;
        f.TouchAt(f.Depth(0.5f));
        Assert.Equal(Pace.At(121).FallSpeed, f.Football.flight.FallSpeed);
    }
}
