namespace Grainhop.Sound.Effects;

/// <summary>Sounds of the ring fruits beyond the corn.</summary>
internal static class RingFruitSounds
{
    /// <summary>A seed grown back: a soft rising "bloop" with a small bell on top, gentle enough to hear often.</summary>
    public static float[] Regrow()
    {
        var s = Fx.Buffer(0.45f);
        var bloop = new Oscillator();
        var rise = new Glide(320f, 880f, 0.09f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Fx.T(i);
            s[i] = 0.8f * bloop.Sine(rise.Next()) * Env.AttackDecay(t, 0.004f, 0.07f);
        }
        Fx.Play(s, new VoicePlayer(), new BellVoice(decay: 0.25f, ratio: 2f, index: 0.9f), 0.07f, Fx.Note("A6"), 0.04f, 0.5f, 0.3f);
        Reverb.AddTo(s, 0.2f, 0.6f, 0.3f);
        return Mastering.FinishOneShot(s, Loudness.Gentle);
    }
}
