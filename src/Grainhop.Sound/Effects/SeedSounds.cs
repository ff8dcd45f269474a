namespace Grainhop.Sound.Effects;

/// <summary>Seeds being eaten, blown up and zapped, worms, and the peck that hits bare fruit.</summary>
internal static class SeedSounds
{
    /// <summary>A juicy, crunchy peck: beak tick, a spray of crackles, a wet pop and a short squish.</summary>
    public static float[] Chvak()
    {
        var s = Fx.Buffer(0.24f);
        var noise = new NoiseSource(101);
        var crackle = new Crackle(noise, 10, 0.004f, 0.07f, 0.0025f);
        var tick = Biquad.BandPass(3800f, 1.4f);
        var crunch = Biquad.BandPass(2300f, 0.9f);
        var squish = new Biquad();
        var pop = new Oscillator();
        var popPitch = new Glide(720f, 170f, 0.05f);
        var squishCentre = new Glide(1900f, 520f, 0.12f, delay: 0.02f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Fx.T(i);
            float n = noise.White();
            float v = 0.7f * tick.Process(n) * Env.Decay(t, 0.003f);
            v += 1.1f * crunch.Process(n) * crackle.Envelope(t);
            v += 0.75f * pop.Sine(popPitch.Next()) * Env.AttackDecay(t, 0.001f, 0.035f);
            float centre = squishCentre.Next();
            if ((i & 3) == 0) squish.SetBandPass(centre, 5f);
            v += 1.3f * squish.Process(n) * Env.AttackDecay(t - 0.018f, 0.012f, 0.045f);
            s[i] = v;
        }
        return Mastering.FinishOneShot(s, Loudness.Normal);
    }

    /// <summary>A cartoon bomb: a punchy pop, a falling sub thump, a rumble closing down and some debris.</summary>
    public static float[] Boom() => BigBoom(1.6f, 1f, 211);

    /// <summary>The hull bomb: heavier and longer than a seed bomb, with more debris.</summary>
    public static float[] HullBoom() => BigBoom(2f, 0.8f, 223);

    private static float[] BigBoom(float seconds, float pitch, uint seed)
    {
        var s = Fx.Buffer(seconds);
        var noise = new NoiseSource(seed);
        var sub = new Oscillator();
        var pop = new Oscillator();
        var rumble = new Biquad();
        var debrisTone = Biquad.BandPass(2400f, 1.2f);
        var debris = new Crackle(noise, 24, 0.06f, seconds * 0.5f, 0.004f);
        var subPitch = new Glide(115f * pitch, 36f * pitch, 0.4f);
        var popPitch = new Glide(420f * pitch, 90f, 0.03f);
        var rumbleCutoff = new Glide(4500f, 160f, 0.55f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Fx.T(i);
            float n = noise.White();
            float cutoff = rumbleCutoff.Next();
            float v = 1.1f * sub.Sine(subPitch.Next()) * Env.AttackDecay(t, 0.003f, 0.38f);
            v += 0.6f * pop.Sine(popPitch.Next()) * Env.Decay(t, 0.025f);
            if ((i & 7) == 0) rumble.SetLowPass(cutoff, 0.9f);
            v += 1.2f * rumble.Process(n) * Env.AttackDecay(t, 0.002f, 0.3f);
            v += 0.35f * debrisTone.Process(n) * debris.Envelope(t);
            s[i] = v;
        }
        Fx.Saturate(s, 1.8f);
        Reverb.AddTo(s, 0.25f, 0.6f, 0.5f);
        return Mastering.FinishOneShot(s, Loudness.Blast);
    }

    /// <summary>A laser zap: two detuned squares diving in pitch with a fast wobble, and a quick echo.</summary>
    public static float[] Laser()
    {
        var s = Fx.Buffer(0.6f);
        var a = new Oscillator();
        var b = new Oscillator();
        var ring = new Oscillator();
        var wobble = new Oscillator();
        var tone = Biquad.LowPass(6500f);
        var dive = new Glide(2600f, 240f, 0.3f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Fx.T(i);
            float f = dive.Next() * (1f + 0.07f * wobble.Sine(38f));
            float v = 0.5f * a.Square(f) + 0.4f * b.Square(f * 1.013f) + 0.4f * ring.Sine(f * 1.5f);
            s[i] = tone.Process(v) * Env.AttackDecay(t, 0.002f, 0.11f);
        }
        Echo.AddTo(s, 0.07f, 0.3f, 0.35f);
        return Mastering.FinishOneShot(s, Loudness.Normal);
    }

    /// <summary>A squelchy gulp: a wet slurp that rises and falls, a swallowing "glk" and a bubble.</summary>
    public static float[] WormChvak()
    {
        var s = Fx.Buffer(0.5f);
        var noise = new NoiseSource(131);
        var slurp = new Biquad();
        var gulp = new Oscillator();
        var bubble = new Oscillator();
        var rise = new Glide(500f, 2200f, 0.12f);
        var fall = new Glide(2200f, 650f, 0.13f, delay: 0.12f);
        var gulpPitch = new Glide(380f, 115f, 0.12f, delay: 0.17f);
        var bubblePitch = new Glide(300f, 950f, 0.05f, delay: 0.3f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Fx.T(i);
            float up = rise.Next();
            float down = fall.Next();
            float centre = t < 0.12f ? up : down;
            if ((i & 3) == 0) slurp.SetBandPass(centre, 6f);
            float v = 2.2f * slurp.Process(noise.White()) * Env.AttackDecay(t, 0.01f, 0.1f);
            v += 0.9f * gulp.Sine(gulpPitch.Next()) * Env.AttackDecay(t - 0.17f, 0.008f, 0.07f);
            v += 0.5f * bubble.Sine(bubblePitch.Next()) * Env.AttackDecay(t - 0.3f, 0.003f, 0.03f);
            s[i] = v;
        }
        return Mastering.FinishOneShot(s, Loudness.Normal);
    }

    /// <summary>A worm peeking out: a cute two-syllable squeak with a toy-like flutter.</summary>
    public static float[] WormHello()
    {
        var s = Fx.Buffer(0.34f);
        var sine = new Oscillator();
        var second = new Oscillator();
        var third = new Oscillator();
        var flutter = new SineRotor(18f);
        var tone = Biquad.LowPass(4200f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Fx.T(i);
            float f;
            float amp;
            if (t < 0.13f)
            {
                f = Env.Sweep(t, 900f, 1500f, 0.11f);
                amp = Env.Window(t, 0.12f, 0.012f, 0.03f);
            }
            else
            {
                float x = (t - 0.15f) / 0.17f;
                f = 1300f + 420f * MathF.Sin(MathF.PI * Math.Clamp(x, 0f, 1f));
                amp = Env.Window(t - 0.15f, 0.17f, 0.015f, 0.06f);
            }
            f *= 1f + 0.02f * flutter.Next();
            // a few harmonics, added rather than filtered, so the high squeak cannot alias
            s[i] = tone.Process(sine.Sine(f) + 0.25f * second.Sine(2f * f) + 0.08f * third.Sine(3f * f)) * amp;
        }
        return Mastering.FinishOneShot(s, Loudness.Gentle);
    }

    /// <summary>The gold worm: a quick glockenspiel arpeggio with glints of sparkle above it.</summary>
    public static float[] WormHelloGold()
    {
        var s = Fx.Buffer(1.2f);
        var player = new VoicePlayer();
        var glock = new BellVoice(decay: 0.55f, ratio: 2f, index: 1.5f);
        string[] arpeggio = ["C6", "E6", "G6", "C7"];
        for (int k = 0; k < arpeggio.Length; k++) Fx.Play(s, player, glock, k * 0.06f, Fx.Note(arpeggio[k]), 0.1f, 0.9f - 0.1f * k);
        Sparkles.Add(s, player, new NoiseSource(151), count: 10, from: 0.1f, to: 0.7f, gain: 0.35f);
        Reverb.AddTo(s, 0.35f, 0.7f, 0.3f);
        return Mastering.FinishOneShot(s, Loudness.Normal);
    }

    /// <summary>A peck that hits bare fruit: a hollow wooden knock.</summary>
    public static float[] Wood()
    {
        var s = Fx.Buffer(0.22f);
        var player = new VoicePlayer();
        Fx.Play(s, player, new WoodVoice(decay: 0.045f), 0f, 520f, 0.01f, 1f);
        var body = new Oscillator();
        for (int i = 0; i < s.Length; i++) s[i] += 0.5f * body.Sine(185f) * Env.AttackDecay(Fx.T(i), 0.001f, 0.03f);
        return Mastering.FinishOneShot(s, Loudness.Gentle);
    }
}

/// <summary>High glints on a bright pentatonic scale, scattered in time: the "magic" in several effects.</summary>
internal static class Sparkles
{
    private static readonly string[] Scale = ["C7", "D7", "E7", "G7", "A7", "C8", "E6", "G6", "A6"];

    public static void Add(float[] buffer, VoicePlayer player, NoiseSource noise, int count, float from, float to, float gain)
    {
        var glint = new GlintVoice(decay: 0.11f);
        for (int k = 0; k < count; k++)
        {
            float at = noise.Range(from, to);
            float f = Fx.Note(Scale[noise.Range(0, Scale.Length)]);
            Fx.Play(buffer, player, glint, at, f, 0.02f, noise.Range(0.4f, 1f), gain);
        }
    }
}
