namespace Grainhop.Sound.Synth;

/// <summary>Turns a longer render into a loop whose last sample leads straight into its first.</summary>
public static class LoopMaker
{
    /// <summary>
    /// For free-running sounds (hums, buzzes): the render runs <paramref name="fade"/> samples past the loop
    /// length and that overhang is cross-faded into the start. The loop's first sample is then the render's
    /// sample right after its last, so the seam is as smooth as any other point. An equal-power fade keeps
    /// noise from dipping in level.
    /// </summary>
    public static float[] Crossfade(float[] rendered, int length, int fade)
    {
        if (rendered.Length < length + fade) throw new ArgumentException("The render must run a fade past the loop.", nameof(rendered));
        var loop = new float[length];
        Array.Copy(rendered, loop, length);
        for (int i = 0; i < fade; i++)
        {
            float x = (i + 0.5f) / fade;
            float gIn = MathF.Sin(x * MathF.PI * 0.5f);
            float gOut = MathF.Cos(x * MathF.PI * 0.5f);
            loop[i] = rendered[i] * gIn + rendered[length + i] * gOut;
        }
        return loop;
    }

    /// <summary>
    /// For composed loops: notes and echoes that ring past the end are added back onto the start, as they
    /// would sound when the loop repeats. Exact for anything linear (mixing, filters, reverb), so the loop
    /// is its own steady state.
    /// </summary>
    public static float[] FoldTail(float[] rendered, int length)
    {
        var loop = new float[length];
        Array.Copy(rendered, loop, Math.Min(length, rendered.Length));
        for (int i = length; i < rendered.Length; i++) loop[i % length] += rendered[i];
        return loop;
    }
}
