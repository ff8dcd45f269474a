namespace Grainhop.Game.Fruits;

/// <summary>
/// The apple: Corn's ring of equal seeds, three looks in turn round it, whose turning keeps reversing:
/// every <c>period</c> seconds the ring's speed factor swings smoothly from 1 to −1 or back.
/// </summary>
public class Apple : Corn
{
    public float period;

    protected override void SpecialFruitSetup() => StartSequence(ChangeSpeedSequence());

    protected override void SpecialSeedSetup(Seed seed, int n) => HullPlacement.Place(seed, angles[n], seedsAmount, radius, n % 3);

    protected override float GetSizeRandomizationRange() => 0f;

    /// <summary>Holds the speed for a period, swings it over a sixth of one, holds, swings back; for the fruit's whole life.</summary>
    public IEnumerator ChangeSpeedSequence()
    {
        float swing = period / 6f;
        var hold = new WaitForSeconds(period); // one wait for the fruit's life: its turns make nothing
        while (true)
        {
            yield return hold.For(period);
            float t = 0f;
            while (t < swing)
            {
                t = MathF.Min(t + Time.DeltaTime, swing);
                speedFactor = 1f - 2f * t / swing;
                yield return null;
            }
            yield return hold.For(period);
            while (t > 0f)
            {
                t = MathF.Max(t - Time.DeltaTime, 0f);
                speedFactor = 1f - 2f * t / swing;
                yield return null;
            }
        }
    }
}
