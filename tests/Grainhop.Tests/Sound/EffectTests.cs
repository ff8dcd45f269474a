/*
 * Checks the sound effects a SoundKit hands out by name: which names exist, how each clip
 * measures, and how clips are made and shared. Several tests read one shared kit through a static
 * field, so a clip rendered for one of them can serve the next. The tests of rendering and sharing
 * build kits of their own, because they need to begin with nothing made. Theory names come either
 * from the kit's own list or from a hand-written list of gameplay sounds, and ClipChecks does the
 * signal measurements.
 */
using System.Reflection;
namespace Grainhop.Tests.Sound;

public class EffectTests
{
    private static readonly SoundKit Kit = SoundKit.Shared;

    public static TheoryData<string> EffectNames => new(SoundKit.Shared.EffectNames);

    /// <summary>Every sound the level, bird, HUD, insect and screens play.</summary>
    public static TheoryData<string> GameplayNames => new(
        "chvak", "boom", "laser", "worm_chvak", "worm_hello", "worm_hello_gold", "eat_1", "eat_2", "eat_3",
        "wood", "color_switch", "final_explosion", "ufo_start", "ufo_attack", "ufo_idle", "freeze", "ak47",
        "glock", "shotgun", "cough_1", "cough_2", "cough_3", "fail", "tutorial_good", "tutorial_bad", "click",
        "error", "blink", "shot", "step", "buzz", "insect_chvak", "coin", "magic", "tear", "regrow");

    [Theory]
    [MemberData(nameof(GameplayNames))]
    public void Each_sound_the_game_plays_is_in_the_kit(string name)
    {
        Assert.True(Kit.HasEffect(name), $"no effect '{name}'");
        Assert.Equal(name, Kit.Effect(name).Name);
    }

    [Fact]
    public void The_name_constants_and_the_kit_list_the_same_effects()
    {
        // IsLiteral keeps only const fields, and the music names are taken out because the kit
        // lists effects alone. Both sides are sorted, so the order of declaration does not matter,
        // only which names are present. Except also merges equal values, which is why duplicates
        // in the kit need the separate count below.
        var constants = typeof(SoundNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!)
            .Except(SoundNames.MusicLoops)
            .Order();
        Assert.Equal(constants, Kit.EffectNames.Order());
        Assert.Equal(Kit.EffectNames.Count, Kit.EffectNames.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Each_effect_is_audible_short_mono_and_never_clips(string name)
    {
        var clip = Kit.Effect(name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.Equal(1, clip.Channels);
        // The lower bound of 0.05 s is 2205 samples at 44100 Hz, exactly one window of the
        // loudness measurement below.
        Assert.InRange(clip.Length, 0.05f, 3.05f);
        Assert.True(ClipChecks.AllFinite(clip.Samples), "NaN or infinity in the samples");
        Assert.InRange(ClipChecks.Peak(clip.Samples), 0.2f, 0.98f);
        // As RMS amplitude, -24 dB is about 0.063 and -6 dB about 0.5.
        Assert.InRange(ClipChecks.LoudestDb(clip), -24, -6);
        // An average away from zero would be a constant offset, which wastes headroom and can
        // click when playback starts or stops.
        Assert.InRange(clip.Samples.Average(), -0.005f, 0.005f);
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void One_shots_start_and_end_in_silence_and_loops_join_up(string name)
    {
        var clip = Kit.Effect(name);
        if (Kit.IsLoop(name))
        {
            Assert.True(ClipChecks.JoinsSmoothly(clip.Samples, 1, out var detail), detail);
        }
        else
        {
            // Compared to three decimals, so a tiny residue passes. A one-shot that began or ended
            // well away from zero would click.
            Assert.Equal(0f, clip.Samples[0], 3);
            Assert.Equal(0f, clip.Samples[^1], 3);
        }
    }

    [Fact]
    public void The_colour_switch_lasts_its_three_seconds()
    {
        Assert.Equal(3f, Kit.Effect(SoundNames.ColorSwitch).Length, 2);
    }

    [Fact]
    public void A_fresh_kit_makes_every_effect_sample_for_sample_the_same()
    {
        var fresh = new SoundKit();
        fresh.SynthesizeAllEffects(threads: 4);
        foreach (var name in Kit.EffectNames)
        {
            // No tolerance here: with four threads rendering, a clip must not depend on which
            // effects were made before or beside it.
            Assert.True(Kit.Effect(name).Samples.AsSpan().SequenceEqual(fresh.Effect(name).Samples), $"'{name}' differs between renders");
        }
    }

    [Fact]
    public void An_effect_is_made_once_and_shared_even_when_asked_for_at_once_from_many_threads()
    {
        var kit = new SoundKit();
        var clips = new AudioClip[16];
        Parallel.For(0, clips.Length, i => clips[i] = kit.Effect(SoundNames.Boom));
        Assert.All(clips, c => Assert.Same(clips[0], c));
        Assert.Same(clips[0], kit.Effect(SoundNames.Boom));
    }

    [Fact]
    public void Peeking_at_an_effect_never_makes_it()
    {
        var kit = new SoundKit();
        Assert.False(kit.TryGetEffect(SoundNames.Coin, out _));
        // The second peek shows that the first did not cause the clip to be made.
        Assert.False(kit.TryGetEffect(SoundNames.Coin, out _));
        var coin = kit.Effect(SoundNames.Coin);
        Assert.True(kit.TryGetEffect(SoundNames.Coin, out var peeked));
        Assert.Same(coin, peeked);
        Assert.False(kit.TryGetEffect("no such sound", out _));
    }

    [Theory]
    [InlineData("chvak ")]
    [InlineData("Chvak")]
    [InlineData("music")]
    [InlineData("")]
    public void An_unknown_effect_name_is_an_error_that_names_it(string name)
    {
        // Names match exactly, so a trailing space or a different capital is unknown. The quotes
        // in the message make such a space visible.
        var e = Assert.Throws<KeyNotFoundException>(() => Kit.Effect(name));
        Assert.Contains($"'{name}'", e.Message);
    }
}
