/*
 * Checks the hen's trail through trailCounter, which moves round BirdBuilder.TrailLength places
 * while the trail is on. Switching it on also activates the trail camera and sets the music's
 * pitch and the body's speed to Hen.FireSpeedUp. Switching it off stops the counter, empties the
 * particles and puts both back to 1.
 */
namespace Grainhop.Tests.Bird;

public class TrailTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)] // the freeze slows the game, not the trail
    public void Trail_photographs_the_bird_round_its_ring_every_twentieth_of_a_real_second(float timeScale)
    {
        var game = new GameFixture();
        var hen = game.Scene(() => BirdBuilder.Build(game.Engine, new SkeletonData("bird")));
        game.Engine.Time.TimeScale = timeScale;
        game.Step();

        var music = game.Engine.Services.Get<MusicManager>();
        hen.SetTrailActive(true);
        Assert.True(hen.trailCamera.GameObject.ActiveSelf);
        Assert.Equal(Hen.FireSpeedUp, music.music.Pitch);
        Assert.Equal(Hen.FireSpeedUp, hen.body.TimeScale);

        var seen = new List<int>();
        for (int frame = 0; frame < 42; frame++)
        {
            // Read before the step, so the list begins with the counter as it stood when the trail
            // was switched on.
            seen.Add(hen.trailCounter);
            game.Step();
        }
        // 0.7 s of real time at 60 frames a second: a new photo every 3 frames, round the ring of 6.
        var distinct = seen.Distinct().ToList();
        Assert.Equal(BirdBuilder.TrailLength, distinct.Count);
        // 42 frames at 3 a photo make 14 places, two rounds of 6 and 2 more. Place 0 therefore
        // comes up two or three times, for 3 frames each: 6 to 9.
        Assert.InRange(seen.Count(c => c == 0), 6, 9);
        Assert.All(hen.trailParticles, p => Assert.True(p.ParticleCount <= 1));

        hen.SetTrailActive(false);
        int stoppedAt = hen.trailCounter;
        game.StepSeconds(0.3f);
        Assert.Equal(stoppedAt, hen.trailCounter);
        Assert.False(hen.trailCamera.GameObject.ActiveSelf);
        Assert.Equal(1f, music.music.Pitch);
        Assert.Equal(1f, hen.body.TimeScale);
        Assert.All(hen.trailParticles, p => Assert.Equal(0, p.ParticleCount));
    }

    [Fact]
    public void Starting_the_trail_twice_keeps_one_rhythm()
    {
        var game = new GameFixture();
        var hen = game.Scene(() => BirdBuilder.Build(game.Engine, new SkeletonData("bird")));
        hen.SetTrailActive(true);
        game.Step(2);
        hen.SetTrailActive(true);
        int before = hen.trailCounter;
        game.StepSeconds(0.31f); // six beats of 0.05 s, each ending on the tick at or after it
        // With six places, six beats bring the counter back to the value it had before.
        Assert.Equal((before + 6) % BirdBuilder.TrailLength, hen.trailCounter);
    }
}
