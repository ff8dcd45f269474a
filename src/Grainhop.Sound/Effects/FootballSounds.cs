namespace Grainhop.Sound.Effects;

/// <summary>The Football mode: the ball's touches, a goal with its crowd, a swing at the air, the ball landing, the whistle.</summary>
internal static class FootballSounds
{
    /// <summary>A header: a soft, round "bop" of a light ball off a feathered head.</summary>
    public static float[] Header()
    {
        var s = Fx.Buffer(0.3f);
        var noise = new NoiseSource(1101);
        var thump = new Oscillator();
        var pitch = new Glide(300f, 150f, 0.06f);
        var slap = Biquad.BandPass(1500f, 1.2f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Fx.T(i);
            float v = thump.Sine(pitch.Next()) * Env.AttackDecay(t, 0.002f, 0.05f);
            v += 0.45f * slap.Process(noise.White()) * Env.AttackDecay(t, 0.0005f, 0.012f);
            s[i] = v;
        }
        return Mastering.FinishOneShot(s, Loudness.Gentle);
    }

    /// <summary>A kick: a firmer "thwock" of a boot under the ball, with a little ring of the leather.</summary>
    public static float[] Kick()
    {
        var s = Fx.Buffer(0.4f);
        var noise = new NoiseSource(1103);
        var thump = new Oscillator();
        var ring = new Oscillator();
        var pitch = new Glide(210f, 85f, 0.07f);
        var slap = Biquad.BandPass(2400f, 1.5f);
        var body = Biquad.LowPass(700f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Fx.T(i);
            float n = noise.White();
            float v = 1.1f * thump.Sine(pitch.Next()) * Env.AttackDecay(t, 0.0015f, 0.07f);
            v += 0.7f * slap.Process(n) * Env.AttackDecay(t, 0.0004f, 0.01f);
            v += 0.4f * body.Process(n) * Env.AttackDecay(t, 0.001f, 0.03f);
            v += 0.12f * ring.Sine(520f) * Env.AttackDecay(t, 0.002f, 0.09f);
            s[i] = v;
        }
        return Mastering.FinishOneShot(s, Loudness.Normal);
    }

    /// <summary>A goal: the net's swish, then the crowd's roar swelling and dying away, over a bright "ta-da".</summary>
    public static float[] Goal()
    {
        var s = Fx.Buffer(2.2f);
        var noise = new NoiseSource(1109);
        var swish = new Biquad();
        var swishCentre = new Glide(3500f, 900f, 0.25f);
        var roar = Biquad.BandPass(900f, 0.7f);
        var roarLow = Biquad.LowPass(2200f);
        var flutter = new SineRotor(7.3f);
        var flutter2 = new SineRotor(11.1f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Fx.T(i);
            float n = noise.White();
            if ((i & 7) == 0) swish.SetBandPass(swishCentre.Next(), 2.5f);
            float v = 0.5f * swish.Process(n) * Env.Window(t, 0.3f, 0.01f, 0.2f);
            // many voices: noise in the voice band, its level trembling as a crowd's does
            float crowd = roarLow.Process(roar.Process(n)) * (1f + 0.25f * flutter.Next() + 0.15f * flutter2.Next());
            v += 1.4f * crowd * Env.Window(t - 0.08f, 2.1f, 0.35f, 1.3f);
            s[i] = v;
        }
        var player = new VoicePlayer();
        var brass = new PluckLeadVoice(width: 0.4f, brightness: 8f);
        Fx.Play(s, player, brass, 0.05f, Fx.Note("C5"), 0.1f, 0.7f, 0.5f);
        Fx.Play(s, player, brass, 0.17f, Fx.Note("E5"), 0.1f, 0.7f, 0.5f);
        foreach (var pitch in new[] { "G5", "C6" }) Fx.Play(s, player, brass, 0.29f, Fx.Note(pitch), 0.45f, 0.8f, 0.5f);
        Reverb.AddTo(s, 0.35f, 0.7f, 0.35f);
        return Mastering.FinishOneShot(s, Loudness.Strong);
    }

    /// <summary>A swing at thin air: a quick rush of wind.</summary>
    public static float[] Whiff()
    {
        var s = Fx.Buffer(0.35f);
        var noise = new NoiseSource(1117);
        var air = new Biquad();
        var centre = new Glide(700f, 2600f, 0.2f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Fx.T(i);
            if ((i & 7) == 0) air.SetBandPass(centre.Next(), 1.8f);
            s[i] = air.Process(noise.White()) * Env.Window(t, 0.3f, 0.08f, 0.16f);
        }
        return Mastering.FinishOneShot(s, Loudness.Soft);
    }

    /// <summary>The ball lands on the grass: a dull thud and a bounce.</summary>
    public static float[] Land()
    {
        var s = Fx.Buffer(0.6f);
        var noise = new NoiseSource(1123);
        var grass = Biquad.LowPass(500f);
        float[] bounces = [0f, 0.28f, 0.44f];
        float[] levels = [1f, 0.45f, 0.2f];
        for (int b = 0; b < bounces.Length; b++)
        {
            var thump = new Oscillator();
            var pitch = new Glide(140f, 60f, 0.08f);
            int start = SynthConstants.Samples(bounces[b]);
            for (int i = start; i < s.Length; i++)
            {
                float t = Fx.T(i - start);
                if (t > 0.15f) break;
                s[i] += levels[b] * (thump.Sine(pitch.Next()) + 0.5f * grass.Process(noise.White())) * Env.AttackDecay(t, 0.002f, 0.04f);
            }
        }
        return Mastering.FinishOneShot(s, Loudness.Normal);
    }

    /// <summary>The referee's whistle for the end of a run: two short peeps and a long one, each with the pea's trill.</summary>
    public static float[] Whistle()
    {
        var s = Fx.Buffer(1.25f);
        var noise = new NoiseSource(1129);
        (float At, float Length)[] blows = [(0f, 0.13f), (0.2f, 0.13f), (0.42f, 0.6f)];
        foreach (var (at, length) in blows)
        {
            var tone = new Oscillator();
            var trill = new SineRotor(27f);
            var breath = Biquad.BandPass(3100f, 3f);
            int start = SynthConstants.Samples(at);
            for (int i = start; i < s.Length; i++)
            {
                float t = Fx.T(i - start);
                if (t >= length) break;
                float wobble = trill.Next();
                float v = tone.Sine(3050f * (1f + 0.035f * wobble)) * (0.75f + 0.25f * wobble) + 0.35f * breath.Process(noise.White());
                s[i] += v * Env.Window(t, length, 0.012f, 0.04f);
            }
        }
        Reverb.AddTo(s, 0.2f, 0.6f, 0.25f);
        return Mastering.FinishOneShot(s, Loudness.Gentle);
    }
}
