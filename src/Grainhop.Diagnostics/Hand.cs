namespace Grainhop.Diagnostics;

/// <summary>
/// How far a person's tap lands from the moment they aimed it at: a normal error of standard deviation
/// <see cref="Sd"/> seconds, clamped at two deviations either way (a hand does not wander without bound).
/// The tap lands at its moment (the game takes a press in the tick it happened); what the person weighs is
/// in whole frames of <paramref name="frameTime"/>, what they see. Draws come from a generator of the
/// attempt's own, so an attempt played again lands every tap where it did.
/// </summary>
public sealed class Hand
{
    /// <summary>The error is clamped at this many standard deviations either way.</summary>
    public const float ClampDeviations = 2f;

    private readonly RandomService random;
    private readonly float frameTime;
    private readonly double[] weights;

    public Hand(float sd, float frameTime, int seed)
    {
        if (sd < 0f || float.IsNaN(sd)) throw new ArgumentOutOfRangeException(nameof(sd), "A hand's error is a standard deviation in seconds, 0 or more.");
        Sd = sd;
        this.frameTime = frameTime;
        random = new RandomService(seed);
        Reach = (int)MathF.Floor(ClampDeviations * sd / frameTime + 0.5f);
        weights = Weights(sd, frameTime, Reach);
    }

    /// <summary>The timing error's standard deviation, in seconds.</summary>
    public float Sd { get; }

    /// <summary>The most frames a tap lands early or late.</summary>
    public int Reach { get; }

    /// <summary>The share of taps aimed at a frame that land <paramref name="frames"/> later (negative: earlier).</summary>
    public double ShareLanding(int frames) => Math.Abs(frames) > Reach ? 0.0 : weights[frames + Reach];

    /// <summary>Where the next tap lands, in seconds after the moment it was aimed at.</summary>
    public double NextErrorSeconds()
    {
        if (Sd == 0f) return 0.0;
        // Box–Muller on two uniform draws, the first kept off zero.
        double u = Math.Max(random.Range(0f, 1f), 1e-7f), v = random.Range(0f, 1f);
        double z = Math.Sqrt(-2.0 * Math.Log(u)) * Math.Cos(2.0 * Math.PI * v);
        return Math.Clamp(z, -ClampDeviations, ClampDeviations) * Sd;
    }

    /// <summary>Where the next tap lands, in whole frames after the one it was aimed at.</summary>
    public int NextError() => Math.Clamp((int)Math.Round(NextErrorSeconds() / frameTime), -Reach, Reach);

    // The clamped normal's mass on each whole frame: the frame a continuous error rounds to.
    private static double[] Weights(float sd, float frameTime, int reach)
    {
        var w = new double[2 * reach + 1];
        if (sd == 0f)
        {
            w[reach] = 1.0;
            return w;
        }
        for (int d = -reach; d <= reach; d++)
        {
            double lo = d == -reach ? double.NegativeInfinity : (d - 0.5) * frameTime / sd;
            double hi = d == reach ? double.PositiveInfinity : (d + 0.5) * frameTime / sd;
            w[d + reach] = Phi(hi) - Phi(lo);
        }
        return w;
    }

    // The standard normal's mass below z, clamped to [-ClampDeviations, ClampDeviations] (all the mass beyond
    // either bound sits on it), integrated from the density by Simpson's rule: exact enough for frame weights.
    private static double Phi(double z)
    {
        if (z <= -ClampDeviations) return 0.0;
        if (z >= ClampDeviations) return 1.0;
        const int Steps = 400;
        double a = -ClampDeviations, h = (z - a) / Steps, sum = Density(a) + Density(z);
        for (int i = 1; i < Steps; i++) sum += (i % 2 == 1 ? 4.0 : 2.0) * Density(a + i * h);
        return Tail + sum * h / 3.0;
    }

    private static double Density(double z) => Math.Exp(-0.5 * z * z) / Math.Sqrt(2.0 * Math.PI);

    // The mass below -ClampDeviations, which the clamp puts on the bound itself.
    private static readonly double Tail = 0.5 - SimpsonFromZero(ClampDeviations);

    private static double SimpsonFromZero(double z)
    {
        const int Steps = 400;
        double h = z / Steps, sum = Density(0.0) + Density(z);
        for (int i = 1; i < Steps; i++) sum += (i % 2 == 1 ? 4.0 : 2.0) * Density(i * h);
        return sum * h / 3.0;
    }
}
