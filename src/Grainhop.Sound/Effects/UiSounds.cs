/*
 * Renders short one-shot effects for the interface, each method building its sound from nothing
 * and returning the finished samples. A method allocates a buffer by length in seconds, mixes its
 * layers or notes into it, adds reverb in some cases, and ends with Mastering.FinishOneShot at a
 * chosen loudness level. The order matters: reverb has to hear the complete dry mix, and mastering
 * has to see the tail. Oscillators, filters and glides carry state from sample to sample, so they
 * are created inside the call, and the noise seeds are constants.
 */
namespace Grainhop.Sound.Effects;

/// <summary>HUD, tutorial and menu sounds.</summary>
internal static class UiSounds
{
    /// <summary>A positive chime: a mallet rising a fifth with a bell an octave above.</summary>
    public static float[] TutorialGood()
    {
        // The second pair of notes starts at 0.11 s, which leaves 0.79 s of buffer for the bells
        // and the reverb to ring out.
        var s = Fx.Buffer(0.9f);
        var player = new VoicePlayer();
        var mallet = new MalletVoice(decay: 0.35f, brightness: 0.8f);
        var bell = new BellVoice(decay: 0.45f, ratio: 2f, index: 1f);
        (float At, string Pitch)[] notes = [(0f, "C6"), (0.11f, "G6")];
        foreach (var (at, pitch) in notes)
        {
            Fx.Play(s, player, mallet, at, Fx.Note(pitch), 0.3f, 0.9f);
            // Doubling the frequency lifts the bell by exactly one octave, whatever pitch the
            // mallet plays.
            Fx.Play(s, player, bell, at, Fx.Note(pitch) * 2f, 0.1f, 0.6f, 0.3f);
        }
        Reverb.AddTo(s, 0.25f, 0.6f, 0.4f);
        return Mastering.FinishOneShot(s, Loudness.Normal);
    }

    /// <summary>A friendly warning, "uh-oh": two buzzy notes falling a minor third.</summary>
    public static float[] TutorialBad()
    {
        var s = Fx.Buffer(0.85f);
        (float At, float Frequency)[] notes = [(0f, 440f), (0.27f, 370f)];
        // 440 / 370 is about 1.19, three semitones. The pulse and filter are created per note so
        // that the second note starts from fresh phase and filter state.
        foreach (var (at, frequency) in notes)
        {
            var pulse = new Oscillator();
            var tone = Biquad.LowPass(1600f, 1f);
            int start = SynthConstants.Samples(at);
            for (int i = start; i < s.Length; i++)
            {
                // Time is counted from the note's own start, so both notes run through the same
                // envelope although they sit at different places in the buffer.
                float t = Fx.T(i - start);
                // Stops a little after the 0.24 s window length, so the rest of the buffer is not
                // computed for nothing.
                if (t > 0.3f) break;
                // The note begins about 4 percent flat and slides up to pitch as the decay dies
                // away: 440 Hz starts near 422 Hz.
                float f = frequency * (1f - 0.04f * Env.Decay(t, 0.02f));
                // Adds rather than assigns, because the first note's loop runs to 0.3 s while the
                // second begins at 0.27 s.
                s[i] += tone.Process(pulse.Pulse(f, 0.4f)) * Env.Window(t, 0.24f, 0.01f, 0.08f);
            }
        }
        Reverb.AddTo(s, 0.15f, 0.5f, 0.5f);
        return Mastering.FinishOneShot(s, Loudness.Gentle);
    }

    /// <summary>A UI click: a tiny tick with a soft pop under it.</summary>
    public static float[] Click()
    {
        var s = Fx.Buffer(0.09f);
        var noise = new NoiseSource(601);
        var tick = Biquad.BandPass(4000f, 1.5f);
        var tone = new Oscillator();
        var pop = new Oscillator();
        // A glide moves on by one sample with each Next call, so the loop must call it exactly
        // once per sample or the fall takes the wrong time.
        var fall = new Glide(1500f, 900f, 0.02f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Fx.T(i);
            float v = 0.6f * tick.Process(noise.White()) * Env.Decay(t, 0.002f);
            v += 0.5f * tone.Sine(fall.Next()) * Env.AttackDecay(t, 0.0005f, 0.012f);
            // One cycle of 300 Hz lasts 3.3 ms, so with a 10 ms decay only a few cycles are heard:
            // a thump rather than a note.
            v += 0.4f * pop.Sine(300f) * Env.AttackDecay(t, 0.001f, 0.01f);
            s[i] = v;
        }
        return Mastering.FinishOneShot(s, Loudness.Soft);
    }

    /// <summary>A star lost: two soft blips, each gliding down, the second lower.</summary>
    public static float[] Error()
    {
        var s = Fx.Buffer(0.42f);
        (float At, float From, float To)[] blips = [(0f, 660f, 560f), (0.13f, 440f, 320f)];
        foreach (var (at, from, to) in blips)
        {
            var osc = new Oscillator();
            var tone = Biquad.LowPass(2500f);
            // A glide cannot be shared between the blips: it has its own end points, and it must
            // start moving at the blip's first sample.
            var glide = new Glide(from, to, 0.1f);
            int start = SynthConstants.Samples(at);
            for (int i = start; i < s.Length; i++)
            {
                float t = Fx.T(i - start);
                // The window length is 0.11 s, so the first blip has faded before the second
                // enters at 0.13 s.
                if (t > 0.2f) break;
                s[i] += tone.Process(0.6f * osc.Square(glide.Next())) * Env.Window(t, 0.11f, 0.005f, 0.05f);
            }
        }
        return Mastering.FinishOneShot(s, Loudness.Gentle);
    }

    /// <summary>A locked level pressed: a padlock rattled twice, two dull metallic clanks.</summary>
    public static float[] Locked()
    {
        var s = Fx.Buffer(0.3f);
        // Shared by both clanks, so the second continues the noise sequence and differs slightly
        // from the first, while the filter and oscillators restart.
        var noise = new NoiseSource(617);
        foreach (float at in new[] { 0f, 0.11f })
        {
            var clank = Biquad.BandPass(2300f, 4f);
            var a = new Oscillator();
            var b = new Oscillator();
            int start = SynthConstants.Samples(at);
            for (int i = start; i < s.Length; i++)
            {
                float t = Fx.T(i - start);
                if (t > 0.12f) break;
                // 1730 / 1180 is about 1.47, not a whole-number ratio, so the two sines do not
                // fuse into one musical note and sound like metal. The sum is added because the
                // first clank runs 10 ms into the second.
                s[i] += 0.7f * clank.Process(noise.White()) * Env.Decay(t, 0.012f)
                    + 0.35f * a.Sine(1180f) * Env.AttackDecay(t, 0.0005f, 0.03f)
                    + 0.2f * b.Sine(1730f) * Env.AttackDecay(t, 0.0005f, 0.02f);
            }
        }
        return Mastering.FinishOneShot(s, Loudness.Soft);
    }

    /// <summary>A result star appearing: a bright bell ding with a glint.</summary>
    public static float[] Blink()
    {
        var s = Fx.Buffer(1f);
        var player = new VoicePlayer();
        Fx.Play(s, player, new BellVoice(decay: 0.5f, ratio: 2f, index: 1.6f), 0f, Fx.Note("E6"), 0.1f, 1f);
        // B6 is a fifth above E6. Entering 20 ms later and much quieter, it colours the ding
        // instead of sounding as a second note.
        Fx.Play(s, player, new BellVoice(decay: 0.3f, ratio: 2f, index: 0.8f), 0.02f, Fx.Note("B6"), 0.05f, 0.6f, 0.35f);
        // Times, pitches and strengths of the three glints are drawn from this noise source, so
        // changing the seed changes the pattern.
        Sparkles.Add(s, player, new NoiseSource(611), count: 3, from: 0.05f, to: 0.3f, gain: 0.2f);
        Reverb.AddTo(s, 0.25f, 0.65f, 0.35f);
        return Mastering.FinishOneShot(s, Loudness.Normal);
    }

    /// <summary>The logo's pop-gun: a cork pop and a puff of air.</summary>
    public static float[] Shot()
    {
        var s = Fx.Buffer(0.3f);
        var noise = new NoiseSource(617);
        var pop = new Oscillator();
        var puff = Biquad.BandPass(1500f, 0.8f);
        var fall = new Glide(1200f, 340f, 0.015f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Fx.T(i);
            float v = 1f * pop.Sine(fall.Next()) * Env.AttackDecay(t, 0.0005f, 0.02f);
            v += 0.8f * puff.Process(noise.White()) * Env.AttackDecay(t, 0.002f, 0.03f);
            s[i] = v;
        }
        Reverb.AddTo(s, 0.15f, 0.5f, 0.5f);
        return Mastering.FinishOneShot(s, Loudness.Gentle);
    }

    /// <summary>Coins: the classic two-note pickup, softened with a bell partial.</summary>
    public static float[] Coin()
    {
        var s = Fx.Buffer(0.55f);
        (float At, float Frequency, float Length)[] notes = [(0f, 987.8f, 0.07f), (0.07f, 1318.5f, 0.4f)];
        // The first note ends at 0.07 s, just as the second starts. The second ends at 0.47 s,
        // leaving 0.08 s for the reverb tail.
        foreach (var (at, frequency, length) in notes)
        {
            var square = new Oscillator();
            var bell = new Oscillator();
            var tone = Biquad.LowPass(5000f);
            int start = SynthConstants.Samples(at);
            for (int i = start; i < s.Length; i++)
            {
                float t = Fx.T(i - start);
                if (t > length) break;
                float v = tone.Process(0.45f * square.Square(frequency)) + 0.4f * bell.Sine(frequency * 2f) * Env.Decay(t, 0.08f);
                // The decay follows the note length, 0.0315 s for the short note and 0.18 s for
                // the long one. The window's 10 ms fade brings the level down before the loop
                // breaks at the full length, which avoids a click.
                s[i] += v * Env.AttackDecay(t, 0.002f, length * 0.45f) * Env.Window(t, length, 0f, 0.01f);
            }
        }
        Reverb.AddTo(s, 0.15f, 0.5f, 0.4f);
        return Mastering.FinishOneShot(s, Loudness.Normal);
    }
}
