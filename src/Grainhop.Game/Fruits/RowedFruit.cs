namespace Grainhop.Game.Fruits;

/// <summary>
/// A fruit whose seeds lie in rows eaten one at a time (a garnet's rings, a watermelon slice's arcs): what
/// each row holds, the good seeds left in each, the row being eaten, building the rows, counting what a
/// blast takes, and a cleared row's remains falling away.
/// </summary>
public abstract class RowedFruit : Level
{
    public Seed seedTemplate;
    public Insect insectTemplate;
    public Transform seedHolder;
    public Transform henHolder;
    public List<int> seedsPerRow = new();
    public List<int> badSeedsPerRow = new();
    public List<int> bombsPerRow = new();
    public List<int> goodSeedsLeftPerRow = new();
    public int currentRow;
    public List<int> lasersPerRow = new();
    public List<int> colorSeedsPerRow = new();

    protected int Rows => seedsPerRow.Count;

    /// <summary>The global index of row <paramref name="r"/>'s first seed (0 for row −1, the seed count past the last row).</summary>
    public int FirstOf(int r) => RowIndex.FirstOf(seedsPerRow, r);

    /// <summary>The row seed <paramref name="index"/> lies in.</summary>
    public int RowOf(int index) => RowIndex.RowOf(seedsPerRow, index);

    /// <summary>
    /// Builds every row, with the bird looking <paramref name="birdCorrection"/> off its feet for the seed
    /// it pecks; the insect flies in when the level has one and the worms start.
    /// </summary>
    protected void BuildRows(Vector3 birdCorrection)
    {
        goodSeedsLeftPerRow.Clear();
        for (int r = 0; r < Rows; r++) goodSeedsLeftPerRow.Add(0);
        var hen = Bird;
        if (hen) hen.correction = birdCorrection;
        Random.InitState(LayoutSeed(ClockLayoutSeed));

        for (int r = 0; r < Rows; r++) BuildRow(r);

        if (insectPresent) StartSequence(RingRules.InsectArrival(this, insectTemplate, landed => insect = landed));
        StartWorms();
        goodSeedsOnStart = goodSeedCounter;
        wormCounter = 3;
    }

    protected abstract void BuildRow(int r);

    /// <summary>The seeds a worm may come from now, by index: the kind's rows that can be pecked (none when empty).</summary>
    protected abstract (int From, int To) WormCandidates();

    /// <summary>Whether a chosen seed waits for its shell to open before its worm comes out.</summary>
    protected virtual bool WormsWaitForOpen => false;

    [NotCopied] private RoutinePool<WormCycle>? wormCycles;
    [NotCopied] private WormCycle? worms;

    /// <summary>The worms start again from their first wait (at the level's start and when a row clears).</summary>
    protected void StartWorms()
    {
        if (wormSequenceHandle is not null) StopSequence(wormSequenceHandle);
        wormCycles ??= WormCycle.PoolFor(this, WormCandidates, WormsWaitForOpen);
        worms = wormCycles.Free();
        wormSequenceHandle = worms.Run();
    }

    /// <summary>Where row <paramref name="r"/>'s specials go: its counts from the lists above, its seeds from global index <paramref name="first"/>.</summary>
    private protected RowPlacement PlaceSpecials(int r, int first, int count, int powerUp, bool keepFromPowerUp) =>
        RowPlacement.Place(Random, first, count, At(bombsPerRow, r), At(lasersPerRow, r), At(colorSeedsPerRow, r), At(badSeedsPerRow, r), powerUp, keepFromPowerUp);

    /// <summary>
    /// The widths of a row's seeds, together <paramref name="total"/> (degrees): a special seed (and the
    /// power-up seed at <paramref name="powerUp"/> in the row) is of the common width, every other one drawn
    /// 10 % either side of it.
    /// </summary>
    private protected float[] DrawWidths(RowPlacement row, int first, int count, int powerUp, float total)
    {
        var widths = new float[count];
        float sum = 0f;
        for (int i = 0; i < count; i++)
        {
            widths[i] = row.IsSpecial(first + i) || i == powerUp ? 100f : Random.Range(90f, 110f);
            sum += widths[i];
        }
        for (int i = 0; i < count; i++) widths[i] *= total / sum;
        return widths;
    }

    /// <summary>A blast or a beam ate a good seed of row <paramref name="row"/>.</summary>
    public void GoodSeedEaten(int row)
    {
        goodSeedCounter--;
        if (row >= 0 && row < Rows) goodSeedsLeftPerRow[row]--;
        RowCountFell();
    }

    public override void IncreaseSeedCounter(Seed s)
    {
        goodSeedCounter++;
        int i = seeds.IndexOf(s);
        if (i >= 0) goodSeedsLeftPerRow[RowOf(i)]++;
    }

    public override void DecreaseSeedCounter(Seed s)
    {
        goodSeedCounter--;
        int i = seeds.IndexOf(s);
        if (i >= 0) goodSeedsLeftPerRow[RowOf(i)]--;
        RowCountFell();
    }

    /// <summary>A row's good seeds fell other than by a peck on the row being eaten: the fruit clears what is empty.</summary>
    protected abstract void RowCountFell();

    /// <summary>What a blast's victim in row <paramref name="row"/> is worth: a good seed counts, a worm pays.</summary>
    protected void CountBlasted(Seed s, int row)
    {
        if (s.seedType == SeedType.Good) GoodSeedEaten(row);
        else if (s.seedType == SeedType.Bad && s.seedState == SeedState.Worm) WormEaten(s.wormSize);
    }

    /// <summary>A cleared row's loose pieces fall and turn away for half a second (each first <paramref name="shown"/>, when given), then go.</summary>
    protected IEnumerator FallAway(List<GameObject> pieces, Action<GameObject>? shown = null)
    {
        const float duration = 0.5f;
        float timer = 0f;
        while (true)
        {
            if (timer >= duration)
            {
                foreach (var p in pieces) Destroy(p);
                yield break;
            }
            float dt = Time.DeltaTime;
            timer = MathF.Min(timer + dt, duration);
            foreach (var p in pieces)
            {
                if (!p) continue;
                shown?.Invoke(p);
                p.Transform.Position += new Vector3(0f, -10f * dt, 0f);
                p.Transform.Rotate(-10f * dt);
            }
            yield return null;
        }
    }

    public override Transform? GetSeedHolder() => seedHolder;

    private static int At(List<int> list, int r) => r < list.Count ? list[r] : 0;
}
