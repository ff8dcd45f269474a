namespace Grainhop.Content.Templates;

/// <summary>What the nut fruits wear besides what every fruit shares: the nut skeletons and the fruit under the ring.</summary>
internal sealed record NutLooks(SkeletonData Almond, SkeletonData Pistachio, Sprite AlmondMiddle, Sprite PistachioMiddle)
{
    public static NutLooks Create(ArtKit art)
    {
        return new NutLooks(art.Skeleton(ArtSkeletons.Almond), art.Skeleton(ArtSkeletons.Pistachio), art.Sprite("fruit/almond_middle"), art.Sprite("fruit/pistachio_middle"));
    }
}

/// <summary>The parts of every nut fruit template: the shared fruit parts and the two nut seed templates.</summary>
internal sealed record NutFruitParts(FruitParts Common, NutLooks Looks, AlmondSeed Almond, PistachioSeed Pistachio)
{
    /// <summary>The nut parts made with <paramref name="common"/>, built once per engine.</summary>
    public static NutFruitParts Of(FruitParts common)
    {
        var engine = common.Engine;
        var parts = engine.Services.Find<NutFruitParts>();
        if (parts is null || !ReferenceEquals(parts.Common, common))
        {
            parts = Build(engine, common);
            engine.Services.Add(parts);
        }
        return parts;
    }

    private static NutFruitParts Build(GameEngine engine, FruitParts common)
    {
        var looks = NutLooks.Create(ArtKit.For(engine));
        var sounds = SoundKit.For(engine);
        var mixer = GameMixer.Of(engine);
        return engine.Scenes.BuildTemplates(() => new NutFruitParts(
            common,
            looks,
            NutSeedTemplate.Almond(engine, common.Looks, looks, sounds, mixer),
            NutSeedTemplate.Pistachio(engine, common.Looks, looks, sounds, mixer)));
    }
}

/// <summary>
/// The nut seeds: the nut's skeleton is the whole look; the worm, the bomb's blast and a parked saucer sit
/// on it scaled up to a corn kernel's size (a nut is placed smaller), with the puffs and sounds of a seed.
/// </summary>
internal static class NutSeedTemplate
{
    /// <summary>The nut's scale against a corn kernel's at the same ring: worm, blast and saucer are drawn that much larger.</summary>
    private const float Extras = 20f / 5.5f;

    public static AlmondSeed Almond(GameEngine engine, LevelLooks looks, NutLooks nuts, SoundKit sounds, GameMixer mixer)
    {
        var seed = Build<AlmondSeed>(engine, "AlmondSeed", looks, sounds, mixer, out var pivot);
        seed.body = TemplateParts.Skeleton(pivot, "Body", nuts.Almond, SortingOrders.Seed, AlmondClips.Closed);
        seed.explodeSound = TemplateParts.Sound(seed.Transform.Find("Sounds")!, "Crack", sounds.Effect(SoundNames.NutCrack), mixer.Shots);
        seed.seedState = SeedState.Hull;
        return seed;
    }

    public static PistachioSeed Pistachio(GameEngine engine, LevelLooks looks, NutLooks nuts, SoundKit sounds, GameMixer mixer) =>
        Shell<PistachioSeed>(engine, "PistachioSeed", nuts.Pistachio, looks, sounds, mixer);

    /// <summary>A nut whose shell opens and shuts by itself: a pistachio, or any seed built on it with a skeleton of the same names.</summary>
    public static T Shell<T>(GameEngine engine, string name, SkeletonData skeleton, LevelLooks looks, SoundKit sounds, GameMixer mixer) where T : PistachioSeed, new()
    {
        var seed = Build<T>(engine, name, looks, sounds, mixer, out var pivot);
        seed.body = TemplateParts.Skeleton(pivot, "Body", skeleton, SortingOrders.Seed, PistachioClips.CloseIdle);
        seed.pistachioOpenSound = TemplateParts.Sound(seed.Transform.Find("Sounds")!, "Open", sounds.Effect(SoundNames.ShellOpen), mixer.Shots);
        // Twenty shells each moving every few seconds make a steady patter: keep it under the pecks.
        seed.pistachioOpenSound.Volume = 0.45f;
        return seed;
    }

    private static T Build<T>(GameEngine engine, string name, LevelLooks looks, SoundKit sounds, GameMixer mixer, out Transform pivot) where T : Seed, new()
    {
        var go = GameObject.CreateTemplate(engine, name);
        var seed = go.AddComponent<T>();
        var root = go.Transform;
        pivot = TemplateParts.Child(root, "Pivot").Transform;
        seed.goodPivot = pivot;

        var big = new Vector3(Extras, Extras, 1f);
        seed.worm = TemplateParts.Skeleton(pivot, "Worm", looks.Worm, SortingOrders.SeedEffect, position: new Vector3(0f, 0.12f, 0f));
        seed.worm.Transform.LocalScale = big * 0.8f;
        seed.worm.GameObject.SetActive(false);
        seed.explosion = TemplateParts.Skeleton(pivot, "Explosion", looks.Explosion, SortingOrders.Explosion);
        seed.explosion.Transform.LocalScale = big;
        seed.UFO = TemplateParts.Skeleton(pivot, "UFO", looks.Ufo, SortingOrders.Saucer, "fly", new Vector3(0f, 0.4f, 0f), active: false);
        seed.UFO!.Transform.LocalScale = big;

        seed.puff = TemplateParts.Puff(root, "Pshik", looks.Puff, new Color(1f, 0.95f, 0.8f, 0.9f), 10, 1.2f, 0.12f, SortingOrders.Puff);
        seed.wormPuff = TemplateParts.Puff(root, "WormPshik", looks.Puff, new Color(1f, 0.6f, 0.7f, 0.9f), 10, 1.2f, 0.12f, SortingOrders.Puff);

        SeedTemplate.AddSounds(seed, root, sounds, mixer);
        return seed;
    }
}

/// <summary>
/// A nut fruit template for one level: Corn's structure (the turning seed holder, the bird's orbit pivot and
/// its holder) with a wooden slice under the ring and the level's values.
/// </summary>
internal static class NutTemplate
{
    public static T Build<T>(string name, LevelValues level, NutFruitParts parts, Seed seed, Sprite middle) where T : Corn, new()
    {
        var go = GameObject.CreateTemplate(parts.Common.Engine, name);
        var fruit = go.AddComponent<T>();
        var root = go.Transform;
        var common = parts.Common;
        fruit.middle = TemplateParts.Picture(root, "Middle", middle, SortingOrders.FruitMiddle);
        fruit.seedHolder = TemplateParts.Child(root, "SeedHolder").Transform;
        var pivot = TemplateParts.Child(root, "HenPivot").Transform;
        fruit.henHolder = TemplateParts.Child(pivot, "HenHolder").Transform;

        fruit.seedTemplate = seed;
        fruit.insectTemplate = level.Insect == InsectKind.Bad ? common.BadInsect : common.GoodInsect;
        fruit.laserTemplate = common.Beam;
        fruit.laserTemplateBoom = common.Blast;
        CornTemplate.Apply(fruit, level);
        return fruit;
    }
}
