/*
 * Checks the building blocks of the synthesizer one at a time, with no SoundKit involved: limiting
 * and loudness, loop making, glides, fast maths, noise, and the text notation for pitches,
 * melodies, drums and chords. Inputs are small arrays or strings whose results can be worked out
 * by hand, while the crossfade test borrows ClipChecks to judge its seam.
 */
namespace Grainhop.Tests.Sound;

public class SynthTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-0.8f, -0.8f)]
    public void The_limiter_leaves_signals_below_its_knee_alone(float input, float output)
    {
        Assert.Equal(output, Mastering.SoftLimit(input));
    }

    [Theory]
    [InlineData(0.81f)]
    [InlineData(1f)]
    [InlineData(3f)]
    [InlineData(1e30f)]
    [InlineData(float.PositiveInfinity)]
    public void The_limiter_bends_loud_peaks_under_its_ceiling_symmetrically(float input)
    {
        float y = Mastering.SoftLimit(input);
        // Even an infinite input must land strictly below the ceiling.
        Assert.InRange(y, Mastering.LimiterKnee, Mastering.Ceiling - 1e-5f);
        Assert.True(y <= input);
        Assert.Equal(-y, Mastering.SoftLimit(-input));
    }

    [Fact]
    public void The_limiter_turns_nan_into_silence()
    {
        Assert.Equal(0f, Mastering.SoftLimit(float.NaN));
    }

    [Fact]
    public void Folding_puts_what_rings_past_the_end_back_onto_the_start()
    {
        float[] render = [1, 2, 3, 4, 5, 6, 7];
        // The loop keeps four samples and the three left over are added to its first three, so a
        // decaying note carries on across the seam.
        Assert.Equal([1 + 5, 2 + 6, 3 + 7, 4], LoopMaker.FoldTail(render, 4));
    }

    [Fact]
    public void A_crossfaded_loop_continues_from_its_last_sample_into_its_first()
    {
        // a sine that does not fit the loop a whole number of times: cut plainly it would click
        int length = 44100;
        int fade = 4410;
        var render = new float[length + fade];
        for (int i = 0; i < render.Length; i++) render[i] = MathF.Sin(2 * MathF.PI * 440.25f * i / 44100);
        var cut = render[..length];
        var loop = LoopMaker.Crossfade(render, length, fade);
        // The sine makes 440.25 turns, so a plain cut ends a quarter turn on, near 1, and jumps to
        // 0, while its own steps are at most about 0.063. This shows the check can fail before the
        // crossfaded loop is asked to pass it.
        Assert.False(ClipChecks.JoinsSmoothly(cut, 1, out _));
        Assert.True(ClipChecks.JoinsSmoothly(loop, 1, out var detail), detail);
        Assert.Equal(render[length], loop[0], 2);
    }

    [Fact]
    public void Loudness_is_set_but_never_at_the_cost_of_the_peak_bound()
    {
        var tone = new float[4410];
        for (int i = 0; i < tone.Length; i++) tone[i] = 0.1f * MathF.Sin(i * 0.1f);
        Mastering.SetLoudness(tone, -12f, 0.95f);
        Assert.Equal(-12.0, 20 * Math.Log10(Mastering.Loudness(tone)), 1);

        var click = new float[4410];
        click[100] = 0.5f;
        Mastering.SetLoudness(click, -6f, 0.9f);
        // A lone click has so little energy that reaching -6 dB would push its peak past 0.9, so
        // the bound wins.
        Assert.Equal(0.9f, Mastering.Peak(click), 4);
    }

    [Fact]
    public void A_glide_waits_then_reaches_its_target_exactly_and_holds_it()
    {
        var glide = new Glide(100f, 400f, seconds: 0.01f, delay: 0.001f);
        // At 44100 samples a second the delay is 44 samples and the glide 441. From 100 to 400 is
        // two octaves, so the midpoint is 200 and not 250.
        var values = Enumerable.Range(0, 1000).Select(_ => glide.Next()).ToArray();
        Assert.All(values[..44], v => Assert.Equal(100f, v));
        Assert.Equal(200f, values[44 + 220], 0); // halfway in time is halfway in octaves
        Assert.All(values[(44 + 441)..], v => Assert.Equal(400f, v));
    }

    [Fact]
    public void Fast_math_stays_within_what_the_ear_could_tell()
    {
        for (float x = -20f; x <= 20f; x += 0.01f)
        {
            Assert.Equal(MathF.Sin(x), FastMath.Sin(x), 2e-6f);
            // The tolerance scales with the result, which runs from about 0.007 to 148 over this
            // range.
            Assert.Equal(MathF.Exp(x * 0.25f), FastMath.Exp(x * 0.25f), MathF.Exp(x * 0.25f) * 1e-5f);
        }
        for (float x = 0.001f; x < 1e4f; x *= 1.07f) Assert.Equal(MathF.Log2(x), FastMath.Log2(x), 1e-4f);
    }

    [Fact]
    public void Seeded_noise_repeats_and_covers_its_range()
    {
        var a = new NoiseSource(7);
        var b = new NoiseSource(7);
        var draws = Enumerable.Range(0, 10000).Select(_ => a.White()).ToArray();
        Assert.Equal(draws, Enumerable.Range(0, 10000).Select(_ => b.White()));
        // The seed is fixed, so these bounds on 10000 draws give the same outcome on each run.
        Assert.InRange(draws.Min(), -1f, -0.99f);
        Assert.InRange(draws.Max(), 0.99f, 1f);
        Assert.InRange(draws.Average(), -0.03f, 0.03f);
    }

    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#3", 54)]
    [InlineData("Bb5", 82)]
    [InlineData("B-1", 11)]
    public void Pitch_names_are_midi_notes(string name, int midi)
    {
        // A note is 12 * (octave + 1) plus its semitone above C: F#3 is 48 + 6 = 54. In B-1 the
        // hyphen is the octave's sign, giving 0 + 11.
        Assert.Equal(midi, Notation.Midi(name));
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("4")]
    public void A_malformed_pitch_is_rejected(string name)
    {
        Assert.Throws<FormatException>(() => Notation.Midi(name));
    }

    [Fact]
    public void A_melody_line_keeps_time_across_rests_and_reads_velocities()
    {
        var notes = Notation.Melody("E5:.5 r:1 G5:1.5@.3", startBeat: 8);
        // E5 starts at beat 8 and lasts 0.5, and the rest adds 1, so G5 starts at 9.5. A note
        // without @ gets velocity 0.8.
        Assert.Equal([new Note(8, 0.5, 76, 0.8f), new Note(9.5, 1.5, 79, 0.3f)], notes);
        Assert.Throws<FormatException>(() => Notation.Melody("E5"));
    }

    [Fact]
    public void Drum_steps_mark_full_and_soft_hits()
    {
        var hits = Notation.Steps("x.o.", startBeat: 4, beatsPerStep: 0.25, midi: 36);
        // Each character takes a quarter beat, silent or not, so the soft hit at index 2 falls on
        // 4 + 2 * 0.25 = 4.5.
        Assert.Equal([new Note(4, 0.25, 36, 1f), new Note(4.5, 0.25, 36, 0.55f)], hits);
    }

    [Theory]
    [InlineData("C", 48, new[] { 48, 52, 55 })]
    [InlineData("Am", 48, new[] { 57, 60, 64 })]
    [InlineData("G7", 55, new[] { 55, 59, 62, 65 })]
    [InlineData("F#m7", 48, new[] { 54, 57, 61, 64 })]
    [InlineData("Bbmaj7", 48, new[] { 58, 62, 65, 69 })]
    [InlineData("Amadd9", 48, new[] { 57, 60, 64, 71 })]
    public void Chord_symbols_voice_from_the_root_above_the_lowest_note(string symbol, int lowest, int[] notes)
    {
        // The root is the first note of its name at or above the lowest: A above 48 is 57, while G
        // at 55 stays put. The other notes stack upward, so an added ninth is 57 + 14 = 71.
        Assert.Equal(notes, Chord.Parse(symbol).Voicing(lowest));
    }

    [Fact]
    public void An_unknown_chord_quality_is_rejected()
    {
        Assert.Throws<FormatException>(() => Chord.Parse("Cblues"));
    }
}
