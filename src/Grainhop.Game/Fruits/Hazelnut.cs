namespace Grainhop.Game.Fruits;

/// <summary>
/// The nut garnet: Garnet's rings of hazelnuts, each shell opening and closing on its own timer tied to how
/// fast the fruit turns; a closed one fails the level when pecked. A cleared ring bursts outwards from the
/// centre, and a bomb's victims vanish where they sit with their own break-up.
/// </summary>
public class Hazelnut : Garnet
{
    private const float BurstLength = 0.5f;

    /// <summary>A nut is placed at this part of a ring seed's size: its hit circle then matches the nut drawn.</summary>
    private const float NutSize = 5.5f / 20f;

    protected override void SpecialSeedSetup(Seed seed)
    {
        seed.Transform.LocalScale = new Vector3(seed.Transform.LocalScale.X * NutSize, seed.Transform.LocalScale.Y * NutSize, 1f);
        if (seed is not PistachioSeed nut) return;
        bool openedOnStart = Random.Range(0, 2) == 0;
        var (smallest, largest) = PistachioSeed.PeriodsFor(speed);
        StartSequence(nut.OpenCloseSequence(openedOnStart, smallest, largest));
    }

    /// <summary>A peck between nuts is simply lost; the fruit does not shake.</summary>
    public override bool ShakesOnMiss() => false;

    /// <summary>Every nut of the ring, eaten or not, flies out from the centre, turning, and is gone after half a second.</summary>
    protected override IEnumerator DestroyLayerSequence(int layer)
    {
        var pieces = new List<(GameObject Body, float Speed, float Spin)>();
        int first = FirstOf(layer);
        int end = layer < seedsPerRow.Count ? first + seedsPerRow[layer] : first;
        for (int i = first; i < end; i++)
        {
            var body = seeds[i].TakeSeed();
            if (!body) continue;
            float speed = Random.Range(5f, 7f);
            float spin = Random.Range(30f, 50f) * (Random.Range(-10f, 10f) < 0f ? -1f : 1f);
            pieces.Add((body!, speed, spin));
        }

        float timer = 0f;
        while (true)
        {
            if (timer >= BurstLength)
            {
                foreach (var p in pieces) Destroy(p.Body);
                yield break;
            }
            float dt = Time.DeltaTime;
            timer = MathF.Min(timer + dt, BurstLength);
            var centre = GetCenterOfTheWorld().Position;
            foreach (var p in pieces)
            {
                if (!p.Body) continue;
                var t = p.Body.Transform;
                var d = t.Position - centre;
                d.Z = 0f;
                if (d.LengthSquared() > 1e-12f) t.Position += Vector3.Normalize(d) * p.Speed * dt;
                t.Rotate(p.Spin * dt);
            }
            yield return null;
        }
    }

    /// <summary>The blast's victims break up in place; the counters are already settled.</summary>
    protected override IEnumerator ExplodeSequence(List<Seed> neighbours)
    {
        foreach (var s in neighbours) s.Explode();
        yield return null;
    }

    protected internal override IEnumerator CleanSequence() => NutFling.Sequence(this, seeds, EndWormsAndLetInsectGo());
}
