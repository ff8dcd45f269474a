namespace Grainhop.Sound.Synth;

/// <summary>
/// Table sine and polynomial exp/log2, several times cheaper than the library calls and far more exact
/// than the ear needs (sine error below -120 dB, exp within a few parts per million). Synthesis calls these
/// millions of times at start-up.
/// </summary>
public static class FastMath
{
    private const int TableSize = 4096;
    private const float InverseTwoPi = 1f / (2f * MathF.PI);
    private static readonly float[] SineTable = BuildSineTable();

    /// <summary>sin(2π × <paramref name="cycles"/>).</summary>
    public static float SinCycles(float cycles)
    {
        float x = cycles - MathF.Floor(cycles);
        float position = x * TableSize;
        int i = (int)position;
        if (i >= TableSize) i = TableSize - 1;
        float frac = position - i;
        float a = SineTable[i];
        return a + (SineTable[i + 1] - a) * frac;
    }

    public static float Sin(float radians) => SinCycles(radians * InverseTwoPi);

    public static float Cos(float radians) => SinCycles(radians * InverseTwoPi + 0.25f);

    public static float Exp(float x) => Exp2(x * 1.442695041f);

    public static float Exp2(float x)
    {
        if (x < -126f) return 0f;
        if (x > 127f) return float.PositiveInfinity;
        float whole = MathF.Round(x);
        float f = (x - whole) * 0.6931471806f; // 2^frac = e^(frac·ln 2), frac in [-0.5, 0.5]
        float p = 1f + f * (1f + f * (0.5f + f * (1f / 6f + f * (1f / 24f + f * (1f / 120f + f * (1f / 720f))))));
        return p * BitConverter.Int32BitsToSingle(((int)whole + 127) << 23);
    }

    /// <summary>log2 for positive, finite input.</summary>
    public static float Log2(float x)
    {
        int bits = BitConverter.SingleToInt32Bits(x);
        int exponent = ((bits >> 23) & 0xFF) - 127;
        float m = BitConverter.Int32BitsToSingle((bits & 0x007FFFFF) | 0x3F800000); // [1, 2)
        if (m > 1.41421356f)
        {
            m *= 0.5f;
            exponent++;
        }
        float s = (m - 1f) / (m + 1f);
        float s2 = s * s;
        float ln = 2f * s * (1f + s2 * (1f / 3f + s2 * (1f / 5f + s2 * (1f / 7f + s2 / 9f))));
        return exponent + ln * 1.442695041f;
    }

    private static float[] BuildSineTable()
    {
        var table = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++) table[i] = (float)Math.Sin(2.0 * Math.PI * i / TableSize);
        return table;
    }
}
