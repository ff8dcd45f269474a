namespace Grainhop.Content.Templates;

/// <summary>
/// The seed templates of the ring fruits beyond the corn: the rotator's sector, the blackberry's regrowing
/// drupelet and the cherry's seed that leaves no remains (the ring it left has moved on). Built once per engine.
/// </summary>
internal sealed class RingFruitSeeds
{
    private RingFruitSeeds(SectorSeed sector, Seed drupe, Seed cherry)
    {
        Sector = sector;
        Drupe = drupe;
        Cherry = cherry;
    }

    public SectorSeed Sector { get; }

    public Seed Drupe { get; }

    public Seed Cherry { get; }

    public static RingFruitSeeds Of(GameEngine engine)
    {
        var seeds = engine.Services.Find<RingFruitSeeds>();
        if (seeds is not null) return seeds;
        var looks = LevelLooks.Of(engine);
        var ring = RingFruitLooks.Of(engine);
        var sounds = SoundKit.For(engine);
        var mixer = GameMixer.Of(engine);
        seeds = engine.Scenes.BuildTemplates(() => new RingFruitSeeds(
            SectorSeedTemplate.Build(engine, looks, ring, sounds, mixer),
            DrupeTemplate(engine, looks, ring, sounds, mixer),
            CherrySeedTemplate(engine, looks, sounds, mixer)));
        engine.Services.Add(seeds);
        return seeds;
    }

    private static Seed DrupeTemplate(GameEngine engine, LevelLooks looks, RingFruitLooks ring, SoundKit sounds, GameMixer mixer)
    {
        var seed = SeedTemplate.Build(engine, looks, sounds, mixer, respawn: true);
        seed.GameObject.Name = "DrupeSeed";
        seed.good.Sprite = ring.Drupe;
        seed.eatenGood.GetComponent<SkeletonAnimation>()!.SkeletonData = ring.RespawnBerry;
        seed.growBackSound = TemplateParts.Sound(seed.Transform, "GrowBack", sounds.Effect(SoundNames.Regrow), mixer.Shots);
        return seed;
    }

    private static Seed CherrySeedTemplate(GameEngine engine, LevelLooks looks, SoundKit sounds, GameMixer mixer)
    {
        var seed = SeedTemplate.Build(engine, looks, sounds, mixer);
        seed.GameObject.Name = "CherrySeed";
        // What leaves the shrinking ring vanishes in its puff instead of leaving a stub outside the ring.
        seed.eatenGood.GetComponent<SpriteRenderer>()!.Sprite = null;
        seed.eatenBad.Sprite = null;
        if (seed.background) seed.background!.Sprite = null;
        return seed;
    }
}
