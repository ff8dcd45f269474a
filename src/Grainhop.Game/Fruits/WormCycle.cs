namespace Grainhop.Game.Fruits;

/// <summary>
/// Worms on a fruit of rows: after two seconds, and then every five, a random intact bad seed among those a worm
/// may come from now lets its worm out (on a fruit whose shells open and shut, once its shell is open), until the
/// fruit sends no more worms or no bad seed is intact. A cleared row starts the cycle again from its two seconds;
/// the fruit keeps three cycles made with the level (two rows may clear in one frame) and runs one not ending,
/// so that makes nothing.
/// </summary>
internal sealed class WormCycle : Routine
{
    private readonly Level fruit;
    private readonly List<Seed> seeds;
    private readonly Func<(int From, int To)> candidatesNow;
    private readonly bool waitsForOpen;
    private readonly List<Seed> candidates;
    private readonly WaitForSeconds wait = new(0f);
    private Seed? chosen;

    private WormCycle(Level fruit, Func<(int From, int To)> candidatesNow, bool waitsForOpen) : base(fruit)
    {
        this.fruit = fruit;
        seeds = fruit.GetAllSeeds();
        this.candidatesNow = candidatesNow;
        this.waitsForOpen = waitsForOpen;
        candidates = new List<Seed>(seeds.Count);
    }

    /// <summary>A fruit's cycles; <paramref name="candidatesNow"/> gives the seeds a worm may come from now, by index (none when empty).</summary>
    public static RoutinePool<WormCycle> PoolFor(Level fruit, Func<(int From, int To)> candidatesNow, bool waitsForOpen)
    {
        var cycles = new RoutinePool<WormCycle>(() => new WormCycle(fruit, candidatesNow, waitsForOpen));
        cycles.Prepare(3);
        return cycles;
    }

    public override bool MoveNext()
    {
        switch (Step)
        {
            case 0:
                Step = 1;
                Current = wait.For(Level.wormStartInterval);
                return true;
            case 1:
                if (fruit.WormsLeft() <= 0) return End();
                candidates.Clear();
                var (from, to) = candidatesNow();
                for (int i = from; i < to; i++)
                {
                    var s = seeds[i];
                    if (s && s.seedType == SeedType.Bad && s.seedState == SeedState.Default) candidates.Add(s);
                }
                if (candidates.Count == 0) return End();
                chosen = candidates[fruit.Engine.Random.Range(0, candidates.Count)];
                Step = 2;
                goto default;
            default:
                if (waitsForOpen && chosen && !chosen!.IsOpened())
                {
                    Current = null;
                    return true;
                }
                if (chosen && chosen!.seedState == SeedState.Default) chosen.WormGetOut();
                chosen = null;
                Step = 1;
                Current = wait.For(Level.wormInterval);
                return true;
        }
    }

    private bool End()
    {
        chosen = null;
        candidates.Clear();
        Current = null;
        return false;
    }
}
