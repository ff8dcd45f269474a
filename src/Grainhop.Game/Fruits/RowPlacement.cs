namespace Grainhop.Game.Fruits;

/// <summary>
/// Where the special seeds of one row (or ring) of a many-row fruit go, as global seed indices: bombs and
/// lasers kept apart with a bad seed on each side, colour seeds away from both, random bad seeds to fill
/// up. A ring fruit also keeps them away from its power-up seed, whose own flanks are bad.
/// </summary>
internal sealed class RowPlacement
{
    private const int MaxDraws = 100;
    private const int Spacing = 3;

    private readonly int first;
    private readonly int count;
    private readonly int powerUp;
    private readonly bool keepFromPowerUp;
    private readonly RandomService random;

    private RowPlacement(RandomService random, int first, int count, int powerUp, bool keepFromPowerUp)
    {
        this.random = random;
        this.first = first;
        this.count = count;
        this.powerUp = powerUp;
        this.keepFromPowerUp = keepFromPowerUp;
    }

    public List<int> Bombs { get; } = new();

    public List<int> Lasers { get; } = new();

    public List<int> Colors { get; } = new();

    public List<int> Bad { get; } = new();

    /// <summary>
    /// Places the specials of the row of <paramref name="count"/> seeds starting at global index
    /// <paramref name="first"/>. <paramref name="powerUp"/> is the power-up seed's global index, or −1; a ring
    /// fruit passes it (even −1) with <paramref name="keepFromPowerUp"/>, which also caps the colour draws.
    /// </summary>
    public static RowPlacement Place(RandomService random, int first, int count, int bombs, int lasers, int colors, int bad, int powerUp, bool keepFromPowerUp)
    {
        var row = new RowPlacement(random, first, count, powerUp, keepFromPowerUp);
        if (powerUp >= 0)
        {
            row.Bad.Add(powerUp == first + count - 1 ? first : powerUp + 1);
            row.Bad.Add(powerUp == first ? first + count - 1 : powerUp - 1);
        }
        row.Draw(row.Bombs, bombs, flank: true, row.Bombs);
        row.Draw(row.Lasers, lasers, flank: true, row.Lasers, row.Bombs);
        row.Draw(row.Colors, colors, flank: false, row.Lasers, row.Bombs);
        row.FillBad(bad);
        return row;
    }

    /// <summary>
    /// A candidate is too close to a chosen index of its row when they are at most three apart, counting the
    /// wrap past the row's end in one direction only (from a low chosen index to a high candidate).
    /// </summary>
    public static bool IsTooClose(int chosen, int candidate, int count) =>
        Math.Abs(chosen - candidate) <= Spacing || Math.Abs(chosen + count - candidate) <= Spacing;

    /// <summary>Whether the seed at <paramref name="index"/> is a bomb, laser or colour seed: those keep their full width.</summary>
    public bool IsSpecial(int index) => Bombs.Contains(index) || Lasers.Contains(index) || Colors.Contains(index);

    private void Draw(List<int> into, int wanted, bool flank, params List<int>[] keepAwayFrom)
    {
        // A row fruit draws colour seeds until it has them all; a ring fruit gives every kind a hundred draws.
        int limit = keepFromPowerUp || flank ? MaxDraws : int.MaxValue;
        // Drawing until done is only safe while some place is left; a row with none keeps what it has.
        if (limit == int.MaxValue && !HasRoom(keepAwayFrom)) return;
        for (int draw = 0; draw < limit && into.Count < wanted; draw++)
        {
            int k = random.Range(first, first + count);
            if (IsTooCloseToAny(k, keepAwayFrom)) continue;
            into.Add(k);
            if (!flank) continue;
            Bad.Add(k == first + count - 1 ? first : k + 1);
            Bad.Add(k == first ? first + count - 1 : k - 1);
        }
    }

    private bool HasRoom(List<int>[] keepAwayFrom)
    {
        for (int k = first; k < first + count; k++)
        {
            if (!IsTooCloseToAny(k, keepAwayFrom)) return true;
        }
        return false;
    }

    private bool IsTooCloseToAny(int k, List<int>[] lists)
    {
        foreach (var list in lists)
        {
            foreach (int u in list)
            {
                if (IsTooClose(u, k, count)) return true;
                // The power-up seed is checked alongside every chosen index, so not while none is chosen yet.
                if (keepFromPowerUp && Math.Abs(powerUp - k) <= Spacing) return true;
            }
        }
        return false;
    }

    private void FillBad(int wanted)
    {
        for (int draw = 0; draw < MaxDraws && Bad.Count < wanted; draw++)
        {
            int k = random.Range(first, first + count);
            if (Bad.Contains(k) || Bombs.Contains(k) || Lasers.Contains(k) || Colors.Contains(k) || (keepFromPowerUp && k == powerUp)) continue;
            Bad.Add(k);
        }
    }
}
