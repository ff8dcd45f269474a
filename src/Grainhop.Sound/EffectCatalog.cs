/*
 * Maps effect names to the methods that synthesize them, so that code needing a sound can find its
 * recipe without knowing which class makes it. A recipe holds a reference to a render method;
 * calling Render runs the synthesis and returns the samples. Nothing is cached here, so a caller
 * that wants to reuse the samples must keep them. The loop flag only travels with the recipe and
 * does not change what Render does.
 */
namespace Grainhop.Sound;

/// <summary>How one effect is made, and whether it is meant to loop.</summary>
internal sealed record EffectRecipe(string Name, Func<float[]> Render, bool Loops = false);

/// <summary>Every effect of the kit by name.</summary>
internal static class EffectCatalog
{
    /// <summary>
    /// Built once, when the class is initialized, and no sound is rendered then, because the
    /// entries name methods without calling them. A new effect needs a row here to be found through
    /// this list. Loops stays false unless a row sets it, as the rows for UfoIdle, Buzz and
    /// TimerTick do. Names are not checked for duplicates, so keep each one to a single row.
    /// </summary>
    public static IReadOnlyList<EffectRecipe> All { get; } =
    [
        new(SoundNames.Chvak, SeedSounds.Chvak),
        new(SoundNames.Boom, SeedSounds.Boom),
        new(SoundNames.Laser, SeedSounds.Laser),
        new(SoundNames.WormChvak, SeedSounds.WormChvak),
        new(SoundNames.WormHello, SeedSounds.WormHello),
        new(SoundNames.WormHelloGold, SeedSounds.WormHelloGold),
        new(SoundNames.Eat1, CreatureSounds.Eat1),
        new(SoundNames.Eat2, CreatureSounds.Eat2),
        new(SoundNames.Eat3, CreatureSounds.Eat3),
        new(SoundNames.Wood, SeedSounds.Wood),
        new(SoundNames.ColorSwitch, PowerUpSounds.ColorSwitch),
        new(SoundNames.FinalExplosion, PowerUpSounds.FinalExplosion),
        new(SoundNames.UfoStart, PowerUpSounds.UfoStart),
        new(SoundNames.UfoAttack, PowerUpSounds.UfoAttack),
        new(SoundNames.UfoIdle, PowerUpSounds.UfoIdle, Loops: true),
        new(SoundNames.Freeze, PowerUpSounds.Freeze),
        new(SoundNames.Ak47, BirdSounds.Ak47),
        new(SoundNames.Glock, BirdSounds.Glock),
        new(SoundNames.Shotgun, BirdSounds.Shotgun),
        new(SoundNames.Cough1, BirdSounds.Cough1),
        new(SoundNames.Cough2, BirdSounds.Cough2),
        new(SoundNames.Cough3, BirdSounds.Cough3),
        new(SoundNames.Fail, BirdSounds.Fail),
        new(SoundNames.Step, BirdSounds.Step),
        new(SoundNames.TutorialGood, UiSounds.TutorialGood),
        new(SoundNames.TutorialBad, UiSounds.TutorialBad),
        new(SoundNames.Click, UiSounds.Click),
        new(SoundNames.Error, UiSounds.Error),
        new(SoundNames.Locked, UiSounds.Locked),
        new(SoundNames.Blink, UiSounds.Blink),
        new(SoundNames.Shot, UiSounds.Shot),
        new(SoundNames.Coin, UiSounds.Coin),
        new(SoundNames.Shutter, PhotoSounds.Shutter),
        new(SoundNames.Magic, ShopSounds.Magic),
        new(SoundNames.Tear, ShopSounds.Tear),
        new(SoundNames.Buzz, CreatureSounds.Buzz, Loops: true),
        new(SoundNames.InsectChvak, CreatureSounds.InsectChvak),
        new(SoundNames.NutCrack, FruitSounds.NutCrack),
        new(SoundNames.ShellOpen, FruitSounds.ShellOpen),
        new(SoundNames.DetonatorClick, FruitSounds.DetonatorClick),
        new(SoundNames.TimerTick, FruitSounds.TimerTick, Loops: true),
        new(SoundNames.HullBoom, SeedSounds.HullBoom),
        new(SoundNames.Regrow, RingFruitSounds.Regrow),
        new(SoundNames.CannonShot, FeedingSounds.CannonShot),
        new(SoundNames.Fireworks, FeedingSounds.Fireworks),
        new(SoundNames.GameOver, FeedingSounds.GameOver),
        new(SoundNames.Record, FeedingSounds.Record),
        new(SoundNames.ComboStep, FeedingSounds.ComboStep),
    ];
}
