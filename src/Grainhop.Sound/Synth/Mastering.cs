namespace Grainhop.Sound.Synth;

/// <summary>The last stage of every clip: no DC, no clicks at the edges, a set peak, and a soft ceiling.</summary>
public static class Mastering
{
    /// <summary>Where the limiter starts to bend; below it the signal passes untouched.</summary>
    public const float LimiterKnee = 0.8f;

    /// <summary>The limiter's asymptote: nothing leaves the kit at or above this.</summary>
    public const float Ceiling = 0.98f;

    /// <summary>
    /// For one-shots: removes DC, ramps the edges so the clip starts and stops silently, sets its loudness
    /// (see <see cref="Loudness"/>) without letting a peak pass <paramref name="maxPeak"/>, and soft-limits.
    /// </summary>
    public static float[] FinishOneShot(float[] samples, float loudnessDb, float maxPeak = 0.95f)
    {
        var dc = new OnePole(12f);
        for (int i = 0; i < samples.Length; i++) samples[i] = dc.HighPass(samples[i]);
        int fadeOut = Math.Clamp(samples.Length / 10, SynthConstants.Samples(0.005f), SynthConstants.Samples(0.05f));
        FadeEdges(samples, SynthConstants.Samples(0.001f), fadeOut);
        SetLoudness(samples, loudnessDb, maxPeak);
        Limit(samples);
        return samples;
    }

    /// <summary>
    /// For loops: the mean is subtracted (a filter would leave a seam), then the same loudness, peak bound
    /// and ceiling. Works on interleaved channels too.
    /// </summary>
    public static float[] FinishLoop(float[] samples, float loudnessDb, float maxPeak = 0.9f, int channels = 1)
    {
        for (int c = 0; c < channels; c++)
        {
            double sum = 0;
            int count = 0;
            for (int i = c; i < samples.Length; i += channels, count++) sum += samples[i];
            float mean = count == 0 ? 0f : (float)(sum / count);
            for (int i = c; i < samples.Length; i += channels) samples[i] -= mean;
        }
        SetLoudness(samples, loudnessDb, maxPeak);
        Limit(samples);
        return samples;
    }

    /// <summary>
    /// Scales the clip so its loudest 50 ms window has the given RMS level in dBFS, or less if that would
    /// put a peak above <paramref name="maxPeak"/>. Peak normalising alone would make a held tone sound
    /// far louder than a click of the same peak.
    /// </summary>
    public static void SetLoudness(float[] samples, float loudnessDb, float maxPeak)
    {
        float loud = Loudness(samples);
        float peak = Peak(samples);
        if (loud < 1e-9f || peak < 1e-9f) return;
        float gain = MathF.Min(MathF.Pow(10f, loudnessDb / 20f) / loud, maxPeak / peak);
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    /// <summary>RMS of the loudest 50 ms window (half-overlapping), as a linear level.</summary>
    public static float Loudness(float[] samples)
    {
        int window = Math.Min(samples.Length, SynthConstants.Samples(0.05f));
        if (window == 0) return 0f;
        double best = 0;
        for (int start = 0; start + window <= samples.Length; start += Math.Max(1, window / 2))
        {
            double sum = 0;
            for (int i = start; i < start + window; i++) sum += samples[i] * samples[i];
            best = Math.Max(best, sum / window);
        }
        return (float)Math.Sqrt(best);
    }

    public static float Peak(float[] samples)
    {
        float max = 0f;
        for (int i = 0; i < samples.Length; i++) max = MathF.Max(max, MathF.Abs(samples[i]));
        return max;
    }

    public static void Limit(float[] samples)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = SoftLimit(samples[i]);
    }

    /// <summary>Linear up to the knee, then a tanh shoulder that approaches <see cref="Ceiling"/> and never reaches it.</summary>
    public static float SoftLimit(float x)
    {
        float a = MathF.Abs(x);
        if (a <= LimiterKnee) return x;
        if (float.IsNaN(a)) return 0f;
        float room = Ceiling - LimiterKnee;
        float y = LimiterKnee + room * MathF.Tanh((a - LimiterKnee) / room);
        y = MathF.Min(y, Ceiling - 1e-4f);
        return x < 0f ? -y : y;
    }

    /// <summary>Ramps the first <paramref name="fadeIn"/> and last <paramref name="fadeOut"/> samples to zero.</summary>
    public static void FadeEdges(float[] samples, int fadeIn, int fadeOut)
    {
        int n = samples.Length;
        for (int i = 0; i < Math.Min(fadeIn, n); i++) samples[i] *= (float)i / fadeIn;
        for (int i = 0; i < Math.Min(fadeOut, n); i++) samples[n - 1 - i] *= (float)i / fadeOut;
    }
}
