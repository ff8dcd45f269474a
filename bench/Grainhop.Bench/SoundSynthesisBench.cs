using System.Diagnostics;
namespace Grainhop.Bench;

/// <summary>
/// Start-up cost of the sound kit: every effect made by a fresh kit, first in a cold process (what a
/// player's launch pays, JIT included) and then again warm; and each music loop on its own.
/// </summary>
internal static class SoundSynthesisBench
{
    /// <param name="threads">how many threads make the effects; the cold figure is only cold in a fresh process</param>
    public static void Run(TextWriter output, int threads = 1)
    {
        var first = new SoundKit();
        double cold = first.SynthesizeAllEffects(threads).TotalMilliseconds;
        output.WriteLine($"sound: cold, {threads} thread(s): {cold:F1} ms wall, {first.SynthesisMilliseconds.Values.Sum():F1} ms summed over effects");
        var warm = new List<double>();
        SoundKit? last = null;
        for (int i = 0; i < 5; i++)
        {
            last = new SoundKit();
            warm.Add(last.SynthesizeAllEffects(threads).TotalMilliseconds);
        }
        warm.Sort();
        output.WriteLine($"sound: all {last!.EffectNames.Count} effects, warm median {warm[warm.Count / 2]:F1} ms wall");
        foreach (var (name, ms) in last.SynthesisMilliseconds.OrderByDescending(p => p.Value).Take(5)) output.WriteLine($"sound:   slowest {name} {ms:F1} ms");

        foreach (var name in last.MusicNames)
        {
            var kit = new SoundKit();
            var watch = Stopwatch.StartNew();
            kit.Music(name).GetAwaiter().GetResult();
            output.WriteLine($"sound: music '{name}' rendered in {watch.Elapsed.TotalMilliseconds:F0} ms (background thread)");
        }
    }
}
