namespace Grainhop.Sound.Effects;

/// <summary>Nut shells, the hull bomb and its detonators.</summary>
internal static class FruitSounds
{
    /// <summary>A nut shell cracking: a sharp snap, splinters and a woody knock.</summary>
    public static float[] NutCrack()
    {
        var s = Fx.Buffer(0.3f);
        var noise = new NoiseSource(701);
        var splinters = new Crackle(noise, 9, 0.005f, 0.06f, 0.002f);
        var snap = Biquad.HighPass(1500f);
        var splinterTone = Biquad.BandPass(3000f, 1f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Fx.T(i);
            float n = noise.White();
            s[i] = 1.2f * snap.Process(n) * Env.AttackDecay(t, 0.0003f, 0.005f) + 0.9f * splinterTone.Process(n) * splinters.Envelope(t);
        }
        Fx.Play(s, new VoicePlayer(), new WoodVoice(decay: 0.035f), 0.002f, 700f, 0.01f, 0.8f);
        return Mastering.FinishOneShot(s, Loudness.Normal);
    }

    /// <summary>A shell opening or closing: a soft hollow pop with a tick.</summary>
    public static float[] ShellOpen()
    {
        var s = Fx.Buffer(0.3f);
        var pop = new Oscillator();
        var rise = new Glide(250f, 620f, 0.06f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Fx.T(i);
            s[i] = pop.Sine(rise.Next()) * Env.AttackDecay(t, 0.003f, 0.05f);
        }
        Fx.Play(s, new VoicePlayer(), new WoodVoice(decay: 0.02f), 0.05f, 1100f, 0.01f, 0.5f);
        return Mastering.FinishOneShot(s, Loudness.Gentle);
    }

    /// <summary>A detonator pressed: a small metallic click.</summary>
    public static float[] DetonatorClick()
    {
        var s = Fx.Buffer(0.08f);
        var noise = new NoiseSource(709);
        var click = Biquad.BandPass(5000f, 1.5f);
        var a = new Oscillator();
        var b = new Oscillator();
        for (int i = 0; i < s.Length; i++)
        {
            float t = Fx.T(i);
            s[i] = 0.8f * click.Process(noise.White()) * Env.Decay(t, 0.002f) + 0.4f * a.Sine(2600f) * Env.AttackDecay(t, 0.0004f, 0.008f) + 0.25f * b.Sine(4100f) * Env.AttackDecay(t, 0.0004f, 0.005f);
        }
        return Mastering.FinishOneShot(s, Loudness.Soft);
    }

    /// <summary>A bomb timer, looping: tick and tock, half a second apart (the hull raises the pitch as it fills).</summary>
    public static float[] TimerTick()
    {
        const float loop = 1f;
        const float fade = 0.05f;
        var render = Fx.Buffer(loop + fade);
        var player = new VoicePlayer();
        var wood = new WoodVoice(decay: 0.015f);
        Fx.Play(render, player, wood, 0.25f, 2000f, 0.005f, 1f);
        Fx.Play(render, player, wood, 0.75f, 1500f, 0.005f, 0.85f);
        var s = LoopMaker.Crossfade(render, SynthConstants.Samples(loop), SynthConstants.Samples(fade));
        return Mastering.FinishLoop(s, Loudness.Soft);
    }
}
