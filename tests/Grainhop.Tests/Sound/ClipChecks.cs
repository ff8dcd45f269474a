namespace Grainhop.Tests.Sound;

/// <summary>Measurements the sound tests share.</summary>
internal static class ClipChecks
{
    public static float Peak(float[] samples)
    {
        float max = 0f;
        foreach (float s in samples) max = MathF.Max(max, MathF.Abs(s));
        return max;
    }

    public static bool AllFinite(float[] samples) => samples.All(float.IsFinite);

    /// <summary>RMS of the loudest 50 ms, in dBFS.</summary>
    public static double LoudestDb(AudioClip clip)
    {
        int window = Math.Min(clip.Samples.Length, clip.SampleRate * clip.Channels / 20);
        double best = 0;
        for (int start = 0; start + window <= clip.Samples.Length; start += window / 2)
        {
            double sum = 0;
            for (int i = start; i < start + window; i++) sum += clip.Samples[i] * clip.Samples[i];
            best = Math.Max(best, sum / window);
        }
        return 10 * Math.Log10(Math.Max(best, 1e-20));
    }

    /// <summary>
    /// A loop joins up when, on every channel, the jump from its last sample to its first, and the change
    /// of slope there, are no larger than the signal's own steps almost everywhere else (its 99.5th
    /// percentile). A click at the seam stands far above that.
    /// </summary>
    public static bool JoinsSmoothly(float[] samples, int channels, out string detail)
    {
        detail = "";
        for (int c = 0; c < channels; c++)
        {
            var x = samples.Where((_, i) => i % channels == c).ToArray();
            int n = x.Length;
            var steps = new float[n - 1];
            var bends = new float[n - 2];
            for (int i = 0; i + 1 < n; i++) steps[i] = MathF.Abs(x[i + 1] - x[i]);
            for (int i = 1; i + 1 < n; i++) bends[i - 1] = MathF.Abs(x[i + 1] - 2 * x[i] + x[i - 1]);
            float seamStep = MathF.Abs(x[0] - x[n - 1]);
            float seamBend = MathF.Abs(x[0] - 2 * x[n - 1] + x[n - 2]);
            float stepLimit = Percentile(steps, 0.995);
            float bendLimit = Percentile(bends, 0.995);
            detail += $"channel {c}: step {seamStep:G3} (limit {stepLimit:G3}), bend {seamBend:G3} (limit {bendLimit:G3}). ";
            if (seamStep > stepLimit || seamBend > bendLimit) return false;
        }
        return true;
    }

    private static float Percentile(float[] values, double p)
    {
        var sorted = (float[])values.Clone();
        Array.Sort(sorted);
        return sorted[(int)Math.Min(sorted.Length - 1, p * sorted.Length)];
    }
}
