namespace Grainhop.Game.Fruits;

/// <summary>
/// Which pea of a pod fruit is what: the power-up index, the bombs (kept off each other and the power-up,
/// flanked by bad peas in the fruit's order) and the random bad peas, drawn from the clock's seconds.
/// </summary>
internal sealed class PeaLayout
{
    private const int MaxDraws = 100;

    public int PowerUp = -1;
    public readonly List<int> Bombs = new();
    public readonly List<int> Bad = new();

    public static PeaLayout Draw(RandomService random, int n, int bombs, int bad, PowerUpKind powerUp)
    {
        var l = new PeaLayout();
        if (n <= 0) return l;
        if (powerUp != PowerUpKind.None)
        {
            l.PowerUp = random.Range(0, n);
            l.Bad.Add(l.PowerUp == n - 1 ? 0 : l.PowerUp + 1);
            l.Bad.Add(l.PowerUp == 0 ? n - 1 : l.PowerUp - 1);
        }
        for (int draw = 0; draw < MaxDraws && l.Bombs.Count < bombs; draw++)
        {
            int c = random.Range(0, n);
            if (TooClose(l.PowerUp, c, n) || l.Bombs.Exists(u => TooClose(u, c, n))) continue;
            l.Bombs.Add(c);
            l.Bad.Add(c == n - 1 ? 0 : c + 1);
            l.Bad.Add(c == 0 ? n - 1 : c - 1);
        }
        for (int draw = 0; draw < MaxDraws && l.Bad.Count < bad; draw++)
        {
            int c = random.Range(0, n);
            if (l.Bad.Contains(c)) continue;
            if (c != l.PowerUp && !l.Bombs.Contains(c)) l.Bad.Add(c);
        }
        return l;
    }

    /// <summary>Too close for a second bomb: within three places, looking across the wrap one way only (so −1 keeps bombs off both ends).</summary>
    private static bool TooClose(int u, int c, int n) => Math.Abs(u - c) <= 3 || Math.Abs(u + n - c) <= 3;

    public SeedType TypeOf(int m, PowerUpKind powerUp)
    {
        if (Bad.Contains(m)) return SeedType.Bad;
        if (Bombs.Contains(m)) return SeedType.Bomb;
        if (m == PowerUp)
        {
            return powerUp switch
            {
                PowerUpKind.UFO => SeedType.UFO,
                PowerUpKind.Freeze => SeedType.Freeze,
                PowerUpKind.Fire => SeedType.Fire,
                _ => SeedType.Good,
            };
        }
        return SeedType.Good;
    }
}
