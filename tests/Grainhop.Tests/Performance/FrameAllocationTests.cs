using Grainhop.Content.Diagnostics;
using Grainhop.Engine;

namespace Grainhop.Tests.Performance;

/// <summary>
/// What play allocates frame by frame, counted in bytes on this thread around whole headless frames after a
/// warm-up, so the result is a count, not a timing. The bird's run, its footprints, the turning fruit and a
/// peck that eats a seed (the bird's strike, the seed's puff and sound, the counters) allocate nothing. A
/// footprint made per step (about 900 bytes, a dozen in these frames), a sequence, an animation entry or a
/// string made per peck breaks it. Losing a star (twice a level) is a rare event and is kept out.
/// </summary>
public class FrameAllocationTests
{
    // Good seeds only and no worms: the frames measured are the bird running round a turning fruit.
    private const int FirstLevel = 0;

    [Fact]
    public void Running_frames_and_pecks_on_good_seeds_allocate_nothing()
    {
        var game = HeadlessGame.AtLevel(FirstLevel);
        var host = game.Host;
        game.PressPlay();
        host.StepSeconds(3f); // the fruit is built and the bird has arrived
        host.Run(() =>
        {
            var fruit = Gameplay.Instance!.GetCurrentLevel()!;
            fruit.timeFor3Stars = fruit.timeFor2Stars = 1e6f; // the star clock stays on three stars
        });
        for (int i = 0; i < 2; i++) PeckAGoodSeed(host); // first pecks reach lazily made things once
        host.StepSeconds(4f); // and the footprints have grown to as many as show at once

        int framesThatAllocated = 0;
        long running = 0;
        for (int i = 0; i < 300; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes != 0) framesThatAllocated++;
            running += bytes;
        }

        var pecks = new long[3];
        for (int i = 0; i < pecks.Length; i++) pecks[i] = PeckAGoodSeed(host);

        Assert.True(host.Run(() => Gameplay.Instance!.GetCurrentLevel()!.SeedsLeft() > 0), "the level must still be on");
        // the bird takes a step about every 0.4 s: 300 frames hold a dozen footprints
        Assert.True(framesThatAllocated == 0, $"{framesThatAllocated} of 300 frames allocated {running} bytes");
        Assert.Equal([0L, 0L, 0L], pecks);
    }

    /// <summary>Waits for a good seed under the bird, pecks it and plays on 30 frames; the bytes of the peck and those frames.</summary>
    private static long PeckAGoodSeed(HeadlessHost host)
    {
        Assert.True(host.StepUntil(GoodSeedUnderBird, 60 * 20), "no good seed came under the bird");
        host.PressKey(Key.Space); // queued input: the press lands in the next frame
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(30);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static bool GoodSeedUnderBird()
    {
        var gameplay = Gameplay.Instance;
        if (!gameplay || gameplay.IsPaused()) return false;
        var seed = gameplay.FindNearestSeed(false);
        return seed && seed.seedType == SeedType.Good && seed.seedState == SeedState.Default && AutoPlayer.IsSafeToPeck(gameplay);
    }
}
