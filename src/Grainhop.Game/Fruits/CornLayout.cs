namespace Grainhop.Game.Fruits;

/// <summary>
/// Where a ring fruit's special seeds go and how wide each seed is: the power-up seed, bombs, lasers and
/// colour seeds kept apart, bad seeds beside every bomb, laser and power-up, random bad seeds to fill up.
/// Seeded from the clock, so a level's layout changes from one attempt to the next.
/// </summary>
internal sealed class CornLayout
{
    private const int MaxDraws = 100;
    private const int Spacing = 3;

    private readonly RandomService random;

    private CornLayout(RandomService random, int n)
    {
        this.random = random;
        Count = n;
    }

    public int Count { get; }

    /// <summary>The power-up seed's index, or −1 when the level has none.</summary>
    public int PowerUp { get; private set; } = -1;

    public List<int> Bad { get; } = new();

    public List<int> Bombs { get; } = new();

    public List<int> Lasers { get; } = new();

    public List<int> Colors { get; } = new();

    public List<float> AngleSizes { get; } = new();

    public List<float> Angles { get; } = new();

    public static CornLayout Build(Corn fruit, int randomSeed) => Build(
        fruit.Engine, fruit.seedsAmount, fruit.badSeedsAmount, fruit.bombsAmount, fruit.laserSeedsAmount, fruit.colorSeedsAmount,
        fruit.powerUpKind, fruit.FlanksSpecialsWithBad(), fruit.SizeRandomizationRange, randomSeed);

    /// <summary>A layout drawn from <paramref name="engine"/>'s random generator, seeded from its clock's seconds (or <paramref name="randomSeed"/>).</summary>
    public static CornLayout Build(GameEngine engine, int n, int badAmount, int bombsAmount, int lasersAmount, int colorsAmount,
        PowerUpKind powerUp, bool flankWithBad, float sizeRange, int? randomSeed = null)
    {
        var random = engine.Random;
        var layout = new CornLayout(random, n);
        random.InitState(randomSeed ?? engine.Clock.LocalTimeOfDay.Seconds * 1000);

        if (powerUp != PowerUpKind.None)
        {
            layout.PowerUp = random.Range(0, n);
            if (flankWithBad) layout.AddNeighboursToBad(layout.PowerUp);
        }

        layout.PlaceSpecials(layout.Bombs, bombsAmount, flankWithBad, layout.Bombs);
        layout.PlaceSpecials(layout.Lasers, lasersAmount, flankWithBad, layout.Lasers, layout.Bombs);
        layout.PlaceSpecials(layout.Colors, colorsAmount, false, layout.Lasers, layout.Bombs, layout.Colors);
        layout.FillBad(badAmount);
        layout.MeasureWidths(sizeRange);
        return layout;
    }

    /// <summary>
    /// A candidate is too close to a chosen index when they are at most three apart, counting the wrap past
    /// the end in one direction only (from a low chosen index to a high candidate).
    /// </summary>
    public static bool IsTooClose(int chosen, int candidate, int n) =>
        Math.Abs(chosen - candidate) <= Spacing || Math.Abs(chosen + n - candidate) <= Spacing;

    public SeedType TypeOf(int j, PowerUpKind powerUp)
    {
        if (Bad.Contains(j)) return SeedType.Bad;
        if (Bombs.Contains(j)) return SeedType.Bomb;
        if (j == PowerUp)
        {
            return powerUp switch
            {
                PowerUpKind.UFO => SeedType.UFO,
                PowerUpKind.Freeze => SeedType.Freeze,
                PowerUpKind.Fire => SeedType.Fire,
                _ => SeedType.Good,
            };
        }
        if (Lasers.Contains(j)) return SeedType.Laser;
        if (Colors.Contains(j)) return SeedType.Color;
        return SeedType.Good;
    }

    private void PlaceSpecials(List<int> into, int wanted, bool flankWithBad, params List<int>[] keepAwayFrom)
    {
        for (int draw = 0; draw < MaxDraws && into.Count < wanted; draw++)
        {
            int c = random.Range(0, Count);
            if (IsTooClose(PowerUp, c, Count) || IsTooCloseToAny(c, keepAwayFrom)) continue;
            into.Add(c);
            if (flankWithBad) AddNeighboursToBad(c);
        }
    }

    private bool IsTooCloseToAny(int c, List<int>[] lists)
    {
        foreach (var list in lists)
        {
            foreach (int a in list)
            {
                if (IsTooClose(a, c, Count)) return true;
            }
        }
        return false;
    }

    private void FillBad(int wanted)
    {
        for (int draw = 0; draw < MaxDraws && Bad.Count < wanted; draw++)
        {
            int c = random.Range(0, Count);
            if (Bad.Contains(c) || Bombs.Contains(c)) continue;
            if (c != PowerUp && !Lasers.Contains(c)) Bad.Add(c);
        }
    }

    private void AddNeighboursToBad(int i)
    {
        Bad.Add(i + 1 == Count ? 0 : i + 1);
        Bad.Add(i == 0 ? Count - 1 : i - 1);
    }

    private void MeasureWidths(float sizeRange)
    {
        float sum = 0f;
        for (int j = 0; j < Count; j++)
        {
            bool special = j == PowerUp || Bombs.Contains(j) || Lasers.Contains(j) || Colors.Contains(j);
            float w = special ? 100f : random.Range(100f * (1f - sizeRange), 100f * (1f + sizeRange));
            AngleSizes.Add(w);
            sum += w;
        }
        for (int j = 0; j < Count; j++) AngleSizes[j] *= 360f / sum;

        for (int j = 0; j < Count; j++)
        {
            Angles.Add(j == 0 ? AngleSizes[0] / 2f : Angles[j - 1] + AngleSizes[j - 1] / 2f + AngleSizes[j] / 2f);
        }
    }
}
