using Grainhop.Content.Diagnostics;
using Grainhop.Engine;

namespace Grainhop.Tests.Performance;

/// <summary>
/// What play allocates frame by frame, counted in bytes on this thread around whole headless frames after a
/// warm-up, so the result is a count, not a timing. The bird's run, its footprints and the turning fruit
/// allocate nothing (a frame or two of 300 do, when the HUD's star clock moves on); a peck that eats a seed
/// makes only the bird's two animation entries (strike, then run). A footprint made per step (about 900
/// bytes each, a dozen in these frames), a new sequence or a string built per peck breaks these.
/// </summary>
public class FrameAllocationTests
{
    // Good seeds only and no worms: the frames measured are the bird running round a turning fruit.
    private const int FirstLevel = 0;

    // Two animation entries of the bird's strike and a few bytes of the puff's first use.
    private const long PeckBudget = 256;

    [Fact]
    public void Running_frames_allocate_nothing_and_a_peck_stays_within_the_birds_animation_entries()
    {
        var game = HeadlessGame.AtLevel(FirstLevel);
        var host = game.Host;
        game.PressPlay();
        host.StepSeconds(3f); // the fruit is built and the bird has arrived
        for (int i = 0; i < 2; i++) PeckAGoodSeed(host); // first pecks reach lazily made things once
        host.StepSeconds(1f);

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
        Assert.True(framesThatAllocated <= 2 && running < 1024, $"{framesThatAllocated} of 300 frames allocated {running} bytes");
        Assert.All(pecks, bytes => Assert.InRange(bytes, 0, PeckBudget));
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
