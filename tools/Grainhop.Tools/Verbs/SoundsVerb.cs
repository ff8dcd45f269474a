/*
 * Renders the sound kit's effects and music into one directory as WAV files, printing a line per
 * clip and then two lines of totals. Run starts the music, synthesizes the effects meanwhile, then
 * passes the clips to Write, effects first.
 */
using System.Diagnostics;
namespace Grainhop.Tools.Verbs;

/// <summary>Writes every clip of the sound kit as a 16-bit WAV, so sounds can be heard and checked with sox.</summary>
public sealed class SoundsVerb : IToolVerb
{
    public string Name => "sounds";

    public string Usage => "sounds OUT_DIR";

    public string Summary => "write every effect and music loop as OUT_DIR/NAME.wav";

    public int Run(string[] args, TextWriter output, TextWriter errors)
    {
        if (args.Length != 1)
        {
            errors.WriteLine($"usage: {Usage}");
            return 2;
        }
        string dir = args[0];
        Directory.CreateDirectory(dir);
        var kit = new SoundKit();

        var total = Stopwatch.StartNew();
        // Started before the effects so that both render at once; the effects' time can therefore
        // include competition for the processor.
        kit.StartMusic();
        var effectsTime = kit.SynthesizeAllEffects();
        foreach (var name in kit.EffectNames) Write(dir, kit.Effect(name), output, kit.SynthesisMilliseconds[name], kit.IsLoop(name));
        // Blocks until the clip is rendered. Arguments are evaluated left to right, so its time is
        // looked up only after that wait.
        foreach (var name in kit.MusicNames) Write(dir, kit.Music(name).GetAwaiter().GetResult(), output, kit.SynthesisMilliseconds[name], loop: true);

        output.WriteLine($"{kit.EffectNames.Count} effects synthesized in {effectsTime.TotalMilliseconds:F1} ms (music rendering alongside)");
        output.WriteLine($"{kit.EffectNames.Count + kit.MusicNames.Count} clips written to {dir} in {total.Elapsed.TotalMilliseconds:F0} ms");
        return 0;
    }

    private static void Write(string dir, AudioClip clip, TextWriter output, double milliseconds, bool loop)
    {
        string path = Path.Combine(dir, clip.Name + ".wav");
        WavWriter.Write(path, clip);
        string channels = clip.Channels == 1 ? "mono" : "stereo";
        // Four spaces match the width of "loop", keeping the milliseconds aligned.
        output.WriteLine($"{clip.Name,-18} {clip.Length,7:F3} s {channels,-6} {(loop ? "loop" : "    ")} {milliseconds,8:F1} ms");
    }
}
