namespace Grainhop.Tests.Powerups;

/// <summary>
/// A still ring of bad seeds with the bird running round it, a saucer launched from the ring's saucer seed,
/// and the bird's track recorded frame by frame so the saucer's place can be checked against it.
/// </summary>
internal sealed class SaucerFixture
{
    private readonly List<(float Time, Vector3 Position)> track = new();

    public SaucerFixture(int goodSeedsElsewhere = 10)
    {
        F = new LevelFixture(new LevelValues(16, 0, 1.6f, 0f, -60f) { PowerUp = PowerUpKind.UFO });
        int ufo = F.Seeds.FindIndex(s => s.seedType == SeedType.UFO);
        for (int i = 0; i < F.Seeds.Count; i++)
        {
            if (i != ufo) F.Retype(i, SeedType.Bad);
        }
        F.AddSeedsLeft(goodSeedsElsewhere - F.Fruit.SeedsLeft());
        F.PutBirdOn(ufo);
        F.Peck();
        Assert.True(F.Flow.powerups.isUFOInTheSky);
        Record();
    }

    public LevelFixture F { get; }

    public LevelFlow Flow => F.Flow;

    public Vector3 Saucer => F.Flow.powerups.UFO!.Transform.Position;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            F.Step();
            Record();
        }
    }

    /// <summary>Steps (recording) until <paramref name="condition"/> holds, for at most two seconds.</summary>
    public bool StepUntil(Func<bool> condition)
    {
        for (int i = 0; i < 120; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / F.Host.FrameTime));

    /// <summary>Where the bird was <paramref name="secondsAgo"/> of game time ago, between the frames recorded.</summary>
    public Vector3 BirdAgo(float secondsAgo)
    {
        float t = track[^1].Time - secondsAgo;
        for (int i = track.Count - 1; i > 0; i--)
        {
            var (t1, p1) = track[i];
            var (t0, p0) = track[i - 1];
            if (t0 <= t && t <= t1) return Vector3.Lerp(p0, p1, t1 > t0 ? (t - t0) / (t1 - t0) : 0f);
        }
        return track[0].Position;
    }

    /// <summary>Turns the seed the saucer reaches in about <paramref name="ahead"/> seconds good, and returns it.</summary>
    public Seed GoodSeedAhead(float delay, float ahead = 0.4f)
    {
        var point = BirdAgo(delay - ahead);
        var seeds = F.Seeds;
        int best = -1;
        for (int i = 0; i < seeds.Count; i++)
        {
            // Worms come out of the bad seeds now and then: only an intact seed will do.
            if (seeds[i].seedState != SeedState.Default) continue;
            if (best < 0 || Vector3.Distance(Pos(seeds[i]), point) < Vector3.Distance(Pos(seeds[best]), point)) best = i;
        }
        F.Retype(best, SeedType.Good);
        return seeds[best];
    }

    private Vector3 Pos(Seed s) => s.Transform.Position;

    private void Record() => track.Add((F.Engine.Time.GameTime, F.Engine.Find<Hen>().Transform.Position));
}
