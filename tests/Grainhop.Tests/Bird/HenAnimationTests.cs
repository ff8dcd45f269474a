/*
 * Checks which animation the hen plays on tracks 0 and 1, and which sounds go with it, as it runs,
 * attacks, eats and fails. Each test builds a bird with BirdFixture, calls the hen's methods
 * directly and steps the game to let clips end. Track 1 carries the run loop, and a peck or a fail
 * takes its place there, while a gun shot goes on track 0. Sounds are counted as differences of
 * PlaySerial, so earlier plays do not matter.
 */
namespace Grainhop.Tests.Bird;

public class HenAnimationTests
{
    [Theory]
    [InlineData("army_chick", "run_ak47", "run_ak47_attack")]
    [InlineData("army_seagull", "run_glock", "run_glock_attack")]
    [InlineData("army_plumkin", "run_shotgun", "run_shotgun_attack")]
    public void A_gun_shot_plays_over_the_run_loop_without_stopping_it(string skin, string run, string shot)
    {
        var (game, hen) = BirdFixture.Build(skin);
        hen.Run();
        int shots = ShotSound(hen, skin).PlaySerial;
        hen.Attack();
        Assert.Equal(shot, BirdFixture.Current(hen, 0));
        Assert.Equal(run, BirdFixture.Current(hen, 1));
        Assert.Equal(1, ShotSound(hen, skin).PlaySerial - shots);
        // One second outlasts the 0.4 s shot clip, so the second look at track 1 comes after the
        // shot has run out.
        game.StepSeconds(1f);
        Assert.Equal(run, BirdFixture.Current(hen, 1));
    }

    [Theory]
    [InlineData("chick", "run", "jump", "jump_empty")]
    [InlineData("army_chicken", "run_knife", "run_knife_attack", "run_knife_attack")]
    public void A_peck_replaces_the_run_loop_briefly_and_the_run_comes_back(string skin, string run, string peck, string gulp)
    {
        var (game, hen) = BirdFixture.Build(skin);
        hen.Run();
        // Both moves are made by one bird, so the second starts from the run loop the first came
        // back to.
        foreach (var (act, move) in new (Action, string)[] { (hen.Attack, peck), (hen.TakeWorm, gulp) })
        {
            act();
            Assert.Equal(move, BirdFixture.Current(hen, 1));
            // 0.45 s in all: the clip and a small margin, so a late return to the run fails.
            game.StepSeconds(BirdFixture.ClipLength + 0.05f);
            Assert.Equal(run, BirdFixture.Current(hen, 1));
            Assert.True(hen.body.AnimationState.GetCurrent(1)!.Loop);
        }
    }

    [Theory]
    [InlineData("chick", "jump_fail", "jump_fly", "run")]
    [InlineData("army_chick", "run_ak47_fail", "run_ak47_fail", "run_ak47")]
    [InlineData("army_chicken", "run_knife_fail", "run_knife_fail", "run_knife")]
    public void After_a_fail_the_bird_stops_running_until_told_to_run(string skin, string fail, string failFly, string run)
    {
        var (game, hen) = BirdFixture.Build(skin);
        foreach (var (act, move) in new (Action, string)[] { (hen.Fail, fail), (hen.FailFly, failFly) })
        {
            hen.Run();
            act();
            // Two seconds is five clip lengths, long enough for a bird that took up its run again
            // by itself to be caught.
            game.StepSeconds(2f);
            Assert.Equal(move, BirdFixture.Current(hen, 1));
            hen.Run();
            Assert.Equal(run, BirdFixture.Current(hen, 1));
        }
    }

    [Fact]
    public void Cough_and_fail_events_play_their_sounds()
    {
        var (game, hen) = BirdFixture.Build();
        // Summing over the sources leaves open which cough is played. The default chick fails with
        // "jump_fail", the one clip with couch and fail events, and both fall within the 0.5 s
        // stepped below.
        int coughs = hen.coughSounds.Sum(s => s.PlaySerial);
        int fails = hen.failSound.PlaySerial;
        hen.Fail();
        game.StepSeconds(0.5f);
        Assert.Equal(1, hen.coughSounds.Sum(s => s.PlaySerial) - coughs);
        Assert.Equal(1, hen.failSound.PlaySerial - fails);
    }

    /// <summary>
    /// Skins other than the first two fall through to the shotgun, which is right for army_plumkin;
    /// a test row with another gun needs its own arm here.
    /// </summary>
    private static Grainhop.Engine.Audio.AudioSource ShotSound(Hen hen, string skin) => skin switch
    {
        "army_chick" => hen.AK47Sound,
        "army_seagull" => hen.glockSound,
        _ => hen.shotgunSound,
    };
}
