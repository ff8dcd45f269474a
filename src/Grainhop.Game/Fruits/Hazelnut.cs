namespace Grainhop.Game.Fruits;

/// <summary>
/// The nut garnet: Garnet's rings of hazelnuts, each shell opening and closing on its own timer tied to how
/// fast the fruit turns; a closed one fails the level when pecked. A cleared ring bursts outwards from the
/// centre, and a bomb's victims vanish where they sit with their own break-up.
/// </summary>
public class Hazelnut : Garnet
{
    /// <summary>A nut is placed at this part of a ring seed's size: its hit circle then matches the nut drawn.</summary>
    private const float NutSize = 5.5f / 20f;

    /// <summary>
    /// The nut is drawn lying along its ring, no deeper than the gap to the next ring and no longer than its
    /// place on the ring (with a little room each way), so nuts never overlap and the outer ones stay on the
    /// fruit; its hit circle keeps the seed's size, a little past the nut drawn.
    /// </summary>
    private const float Room = 0.9f;

    /// <summary>The nut picture's width and length, in its own units.</summary>
    private const float NutWidth = 0.7f, NutLength = 1f;

    /// <summary>How far the slice under the rings reaches, as a share of the current ring's radius: past the outer nuts.</summary>
    protected override float MiddleReach => 1.3f;

    protected override void SpecialSeedSetup(Seed seed)
    {
        seed.Transform.LocalScale = new Vector3(seed.Transform.LocalScale.X * NutSize, seed.Transform.LocalScale.Y * NutSize, 1f);
        LayDown(seed);
        if (seed is not PistachioSeed nut) return;
        bool openedOnStart = Random.Range(0, 2) == 0;
        var (smallest, largest) = PistachioSeed.PeriodsFor(speed);
        StartSequence(nut.OpenCloseSequence(openedOnStart, smallest, largest));
    }

    /// <summary>Turns the nut's look (its pivot) to lie along the ring and shrinks it to fit its place.</summary>
    private void LayDown(Seed seed)
    {
        if (!seed.goodPivot) return;
        float s = seed.Transform.LocalScale.X;
        if (s <= 0f) return;
        int index = seeds.IndexOf(seed);
        int ring = index >= 0 ? RowOf(index) : 0;
        float r = RadiusOf(ring);
        float place = 2f * MathF.PI * MathF.Max(r, 0.01f) / MathF.Max(1, seedsPerRow[ring]);
        // Outwards the nut's far corners may reach half the way to the next ring: (r + w/2)² + (l/2)² ≤ (r + m)²,
        // its width w and length l both k times the seed's size; along the ring it keeps to its place.
        float m = Room * (radiusShift > 0f ? radiusShift : r) / 2f;
        float a = (NutWidth * NutWidth + NutLength * NutLength) / 4f * s * s, b = NutWidth * r * s, c = -(2f * r * m + m * m);
        float deep = (-b + MathF.Sqrt(b * b - 4f * a * c)) / (2f * a);
        float k = MathF.Min(1f, MathF.Min(deep, Room * place / (NutLength * s)));
        seed.goodPivot!.LocalAngle = 90f;
        seed.goodPivot.LocalScale = new Vector3(k, k, 1f);
    }

    /// <summary>A peck between nuts is simply lost; the fruit does not shake.</summary>
    public override bool ShakesOnMiss() => false;

    /// <summary>Every nut of the ring, eaten or not, flies out from the centre, turning, and is gone after half a second.</summary>
    private protected override void DropRow(int layer)
    {
        var burst = rowFalls!.Free().Cleared();
        int first = FirstOf(layer);
        int end = layer < seedsPerRow.Count ? first + seedsPerRow[layer] : first;
        for (int i = first; i < end; i++)
        {
            var body = seeds[i].TakeSeed();
            if (!body) continue;
            float speed = Random.Range(5f, 7f);
            float spin = Random.Range(30f, 50f) * (Random.Range(-10f, 10f) < 0f ? -1f : 1f);
            burst.Add(body!, speed, spin);
        }
        burst.Run();
    }

    private protected override bool RingsBurst => true;

    /// <summary>The blast's victims break up in place; the counters are already settled.</summary>
    private protected override void ShowBlast(BlastFlight flight)
    {
        foreach (var s in flight.Victims) s.Explode();
        flight.Victims.Clear();
    }

    protected internal override void Clean() => Fling().Nuts(EndWormsAndLetInsectGo()).Run();
}
