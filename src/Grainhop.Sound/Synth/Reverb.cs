namespace Grainhop.Sound.Synth;

/// <summary>
/// A small room: parallel damped feedback combs into series all-passes (the Schroeder/Moorer layout).
/// Returns only the wet signal; callers mix it in. Two instances with different <c>spread</c> make a
/// stereo pair that does not sound mono. Works on whole blocks, one filter at a time, which keeps each
/// delay line's state in registers.
/// </summary>
public sealed class Reverb
{
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356, 1422, 1491];
    private static readonly int[] AllPassLengths = [556, 441, 341];

    private readonly DampedComb[] combs;
    private readonly AllPass[] allPasses;
    private float[] scratch = [];

    /// <param name="size">0..1: comb feedback, longer tail when larger</param>
    /// <param name="damping">0..1: how fast the highs die in the tail</param>
    /// <param name="spread">extra delay in samples for a second channel</param>
    /// <param name="compact">four combs and two all-passes instead of six and three: a thinner tail at
    /// two thirds of the cost, plenty for a short effect</param>
    public Reverb(float size = 0.8f, float damping = 0.4f, int spread = 0, bool compact = false)
    {
        float feedback = 0.7f + 0.28f * Math.Clamp(size, 0f, 1f);
        combs = new DampedComb[compact ? 4 : CombLengths.Length];
        for (int i = 0; i < combs.Length; i++) combs[i] = new DampedComb(CombLengths[i] + spread, feedback, damping);
        allPasses = new AllPass[compact ? 2 : AllPassLengths.Length];
        for (int i = 0; i < allPasses.Length; i++) allPasses[i] = new AllPass(AllPassLengths[i] + spread, 0.5f);
    }

    /// <summary>Adds <paramref name="wet"/> × the room's answer to <paramref name="input"/> into <paramref name="output"/>.</summary>
    public void Process(ReadOnlySpan<float> input, Span<float> output, float wet)
    {
        if (scratch.Length < input.Length) scratch = new float[input.Length];
        var room = scratch.AsSpan(0, input.Length);
        room.Clear();
        foreach (var comb in combs) comb.Run(input, room);
        foreach (var allPass in allPasses) allPass.Run(room);
        float gain = wet * 0.3f / combs.Length;
        for (int i = 0; i < room.Length; i++) output[i] += room[i] * gain;
    }

    /// <summary>Adds the reverb of <paramref name="dry"/> to itself at <paramref name="wet"/> (a compact room, for effects).</summary>
    public static void AddTo(float[] dry, float wet, float size = 0.8f, float damping = 0.4f)
    {
        var copy = (float[])dry.Clone();
        new Reverb(size, damping, compact: true).Process(copy, dry, wet);
    }

    private sealed class DampedComb(int length, float feedback, float damping)
    {
        private readonly float[] line = new float[length];
        private int index;
        private float store;

        public void Run(ReadOnlySpan<float> input, Span<float> sum)
        {
            var delay = line;
            int i = index;
            float s = store;
            float keep = 1f - damping;
            for (int n = 0; n < input.Length; n++)
            {
                float y = delay[i];
                s = y * keep + s * damping;
                delay[i] = input[n] + s * feedback;
                if (++i == delay.Length) i = 0;
                sum[n] += y;
            }
            index = i;
            store = s;
        }
    }

    private sealed class AllPass(int length, float gain)
    {
        private readonly float[] line = new float[length];
        private int index;

        public void Run(Span<float> signal)
        {
            var delay = line;
            int i = index;
            for (int n = 0; n < signal.Length; n++)
            {
                float delayed = delay[i];
                float x = signal[n];
                delay[i] = x + delayed * gain;
                signal[n] = delayed - x;
                if (++i == delay.Length) i = 0;
            }
            index = i;
        }
    }
}

/// <summary>A feedback delay with a darkening loop: tape-style echoes that soften with each repeat.</summary>
public sealed class Echo
{
    private readonly float[] line;
    private readonly float feedback;
    private readonly OnePole tone;
    private int index;

    public Echo(float seconds, float feedback, float toneCutoff = 3500f)
    {
        line = new float[Math.Max(1, SynthConstants.Samples(seconds))];
        this.feedback = feedback;
        tone = new OnePole(toneCutoff);
    }

    /// <summary>Returns the echoes only (not the input).</summary>
    public float Process(float x)
    {
        float y = line[index];
        line[index] = x + tone.LowPass(y) * feedback;
        if (++index == line.Length) index = 0;
        return y;
    }

    public static void AddTo(float[] dry, float seconds, float feedback, float wet, float toneCutoff = 3500f)
    {
        var e = new Echo(seconds, feedback, toneCutoff);
        for (int i = 0; i < dry.Length; i++) dry[i] += wet * e.Process(dry[i]);
    }
}

/// <summary>Stereo echo that bounces: the first repeat on the left, the next on the right, and so on.</summary>
public sealed class PingPongEcho
{
    private readonly float[] leftLine;
    private readonly float[] rightLine;
    private readonly OnePole leftTone;
    private readonly OnePole rightTone;
    private readonly float feedback;
    private int index;

    public PingPongEcho(int delaySamples, float feedback, float toneCutoff = 3500f)
    {
        leftLine = new float[Math.Max(1, delaySamples)];
        rightLine = new float[leftLine.Length];
        leftTone = new OnePole(toneCutoff);
        rightTone = new OnePole(toneCutoff);
        this.feedback = feedback;
    }

    /// <summary>Feeds one mono sample in and returns the echoes on each side (the input is not included).</summary>
    public (float Left, float Right) Process(float x)
    {
        float outLeft = leftLine[index];
        float outRight = rightLine[index];
        leftLine[index] = x + rightTone.LowPass(outRight) * feedback;
        rightLine[index] = leftTone.LowPass(outLeft);
        if (++index == leftLine.Length) index = 0;
        return (outLeft, outRight);
    }
}
