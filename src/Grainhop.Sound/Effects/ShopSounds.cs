namespace Grainhop.Sound.Effects;

/// <summary>The skins shop's reveal: the magic of a new bird and the page torn away after it.</summary>
internal static class ShopSounds
{
    /// <summary>A new bird: a shimmering harp-like run up a major chord, a bell on top and sparkles.</summary>
    public static float[] Magic()
    {
        var s = Fx.Buffer(2.2f);
        var player = new VoicePlayer();
        var mallet = new MalletVoice(decay: 0.6f, brightness: 0.7f);
        var bell = new BellVoice(decay: 0.9f, ratio: 2f, index: 1.2f);
        string[] run = ["C5", "E5", "G5", "C6", "E6", "G6", "C7"];
        for (int i = 0; i < run.Length; i++)
        {
            Fx.Play(s, player, mallet, i * 0.055f, Fx.Note(run[i]), 0.3f, 0.5f + 0.06f * i, 0.7f);
        }
        Fx.Play(s, player, bell, 0.4f, Fx.Note("C7"), 0.2f, 0.9f, 0.5f);
        Fx.Play(s, player, bell, 0.42f, Fx.Note("G6"), 0.2f, 0.6f, 0.35f);
        Sparkles.Add(s, player, new NoiseSource(701), count: 8, from: 0.1f, to: 1.1f, gain: 0.18f);
        Reverb.AddTo(s, 0.45f, 0.75f, 0.35f);
        return Mastering.FinishOneShot(s, Loudness.Normal);
    }

    /// <summary>Paper torn: a crackle of band-passed noise bursts that rise in pitch, then a soft swish.</summary>
    public static float[] Tear()
    {
        var s = Fx.Buffer(0.55f);
        var noise = new NoiseSource(709);
        var crackle = new NoiseSource(719);
        var rip = Biquad.BandPass(1800f, 1.2f);
        var swish = Biquad.BandPass(900f, 0.7f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Fx.T(i);
            // The rip: short random grains, denser and brighter as it runs.
            float grain = MathF.Abs(crackle.White()) > 0.82f - 0.25f * MathF.Min(t / 0.3f, 1f) ? 1f : 0.25f;
            float v = rip.Process(noise.White() * grain) * Env.Window(t, 0.32f, 0.01f, 0.08f);
            v += 0.5f * swish.Process(noise.White()) * Env.Window(t - 0.28f, 0.25f, 0.04f, 0.18f);
            s[i] = v;
        }
        Reverb.AddTo(s, 0.12f, 0.4f, 0.25f);
        return Mastering.FinishOneShot(s, Loudness.Gentle);
    }
}
