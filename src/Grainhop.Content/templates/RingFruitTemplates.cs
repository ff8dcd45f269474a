/*
 * Assembles the fruit templates of four ring kinds, with the pictures and special seeds they use.
 * RingFruitBlocks.Build picks a fruit method by the type of the level's KindValues, and that
 * method writes the level's values and the kind's own values onto a new template. Looks and seeds
 * are made on first request and then kept as services of the engine, with the seeds asking for the
 * looks they need. MovingCorn and Rotator restyle the corn's template through CornShaped, while
 * Shrink and BlackBerry lay out their own objects and share ApplyLevel.
 */
using Grainhop.Content.Art;
using Grainhop.Content.Sound;

namespace Grainhop.Content;

/// <summary>The look of the ring fruits beyond the corn, made once per engine.</summary>
internal sealed class RingFruitLooks
{
    /// <summary>
    /// The required members make the compiler reject an initializer that leaves a picture out, so a
    /// member added here must also be set in Of.
    /// </summary>
    public required Sprite RaspberryMiddle { get; init; }
    public required Sprite RaspberryBack { get; init; }
    public required Sprite CherryMiddle { get; init; }
    public required Sprite BlackberryMiddle { get; init; }
    public required Sprite BlackberryCalyx { get; init; }
    public required Sprite RotatorMiddle { get; init; }
    public required Sprite RotatorBack { get; init; }
    public required Sprite Sector { get; init; }
    public required Sprite Drupe { get; init; }
    /// <summary>
    /// DrupeTemplate puts this skeleton on the eaten look of the drupe, which is animated where the
    /// cherry's eaten look is a plain sprite renderer.
    /// </summary>
    public required SkeletonData RespawnBerry { get; init; }

    /// <summary>Sunny colours of good sectors: kernel yellow, orange and lime.</summary>
    public IReadOnlyList<Color> GoodSectorColors { get; } =
        [new(0.99f, 0.80f, 0.20f), new(1f, 0.58f, 0.18f), new(0.66f, 0.86f, 0.30f)];

    /// <summary>Dark plum colours of bad sectors, far darker than any good one.</summary>
    public IReadOnlyList<Color> BadSectorColors { get; } =
        [new(0.40f, 0.20f, 0.46f), new(0.30f, 0.16f, 0.38f), new(0.46f, 0.18f, 0.36f)];

    /// <summary>
    /// Returns the set stored on this engine, or builds and stores one, so later calls with the
    /// same engine share one object.
    /// </summary>
    public static RingFruitLooks Of(GameEngine engine)
    {
        var looks = engine.GetService<RingFruitLooks>();
        if (looks is not null) return looks;
        var art = ArtKit.Shared;
        looks = new RingFruitLooks
        {
            RaspberryMiddle = art.Sprite(ArtSprites.RaspberryMiddle),
            RaspberryBack = art.Sprite(ArtSprites.RaspberryBack),
            CherryMiddle = art.Sprite(ArtSprites.CherryMiddle),
            BlackberryMiddle = art.Sprite(ArtSprites.BlackberryMiddle),
            BlackberryCalyx = art.Sprite(ArtSprites.BlackberryCalyx),
            RotatorMiddle = art.Sprite(ArtSprites.RotatorMiddle),
            RotatorBack = art.Sprite(ArtSprites.RotatorBack),
            Sector = art.Sprite(ArtSprites.Sector),
            Drupe = art.Sprite(ArtSprites.SeedDrupe),
            RespawnBerry = art.Skeleton(ArtSkeletons.RespawnBerry),
        };
        // Stored only once every picture is loaded: if a lookup throws, no half-filled set is left
        // behind and the next call starts again.
        engine.SetService(looks);
        return looks;
    }
}

/// <summary>
/// The seed templates of the ring fruits beyond the corn: the rotator's sector, the blackberry's regrowing
/// drupelet and the cherry's seed that leaves no remains (the ring it left has moved on). Built once per engine.
/// </summary>
internal sealed class RingFruitSeeds
{
    /// <summary>
    /// Private, so seeds come only through Of, which keeps one set per engine and lets the fruits
    /// of many levels share the same three templates.
    /// </summary>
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
        var seeds = engine.GetService<RingFruitSeeds>();
        if (seeds is not null) return seeds;
        var looks = LevelLooks.Of(engine);
        var ring = RingFruitLooks.Of(engine);
        var sounds = SoundKit.Shared;
        var mixer = GameMixer.Of(engine);
        // The looks, sounds and mixer are fetched before this call, so the callback only puts
        // objects together and does not start another service's first build inside the template
        // build.
        seeds = engine.Scenes.BuildTemplates(() => new RingFruitSeeds(
            SectorSeedTemplate.Build(looks, ring, sounds, mixer),
            DrupeTemplate(looks, ring, sounds, mixer),
            CherrySeedTemplate(looks, sounds, mixer)));
        engine.SetService(seeds);
        return seeds;
    }

    /// <summary>
    /// Starts from the ordinary seed built with respawn on, then changes only what differs: the
    /// good picture, the eaten skeleton and an added regrow sound.
    /// </summary>
    private static Seed DrupeTemplate(LevelLooks looks, RingFruitLooks ring, SoundKit sounds, GameMixer mixer)
    {
        var seed = SeedTemplate.Build(looks, sounds, mixer, respawn: true);
        seed.GameObject.Name = "DrupeSeed";
        seed.good.Sprite = ring.Drupe;
        // Relies on the respawn build having put a SkeletonAnimation on eatenGood; without that
        // component this line throws while the template is being made.
        seed.eatenGood.GetComponent<SkeletonAnimation>()!.SkeletonData = ring.RespawnBerry;
        seed.growBackSound = TemplateParts.Sound(seed.Transform, "GrowBack", sounds.Effect(SoundNames.Regrow), mixer.Shots);
        return seed;
    }

    /// <summary>
    /// Uses the ordinary seed without respawn, so eatenGood must carry a SpriteRenderer here, not
    /// the skeleton that the drupe needs. Clearing sprites instead of removing objects keeps the
    /// seed's references valid.
    /// </summary>
    private static Seed CherrySeedTemplate(LevelLooks looks, SoundKit sounds, GameMixer mixer)
    {
        var seed = SeedTemplate.Build(looks, sounds, mixer);
        seed.GameObject.Name = "CherrySeed";
        // What leaves the shrinking ring vanishes in its puff instead of leaving a stub outside the ring.
        seed.eatenGood.GetComponent<SpriteRenderer>()!.Sprite = null;
        seed.eatenBad.Sprite = null;
        // The background is optional, so it is tested before its sprite is cleared.
        if (seed.background) seed.background!.Sprite = null;
        return seed;
    }
}

/// <summary>
/// The rotator's sector seed: the shape, the hit point, and the special looks under <c>center</c> (a bomb
/// whose detonator carries its body, the power-up looks, the worm and the blast).
/// </summary>
internal static class SectorSeedTemplate
{
    /// <summary>
    /// Builds the sector seed from an empty template, not from SeedTemplate, so each field it needs
    /// must be filled here. The special looks hang under Center and the puffs under DamagePoint, so
    /// moving either transform carries its children along.
    /// </summary>
    public static SectorSeed Build(LevelLooks looks, RingFruitLooks ring, SoundKit sounds, GameMixer mixer)
    {
        var go = GameObject.CreateTemplate("SectorSeed");
        var seed = go.AddComponent<SectorSeed>();
        var root = go.Transform;
        seed.goodPivot = TemplateParts.Child(root, "Pivot").Transform;
        seed.goodColors.AddRange(ring.GoodSectorColors);
        seed.badColors.AddRange(ring.BadSectorColors);

        // The sector itself is drawn at the base seed order; the bomb body and the power-up looks
        // sit one step above it and the fuse two, so the shape cannot cover them.
        var flat = TemplateParts.Child(root, "Flat").AddComponent<SectorShape>();
        flat.Sprite = ring.Sector;
        flat.SortingOrder = SortingOrders.Seed;
        seed.flat = flat;
        seed.damagePoint = TemplateParts.Child(root, "DamagePoint").Transform;
        var center = TemplateParts.Child(root, "Center").Transform;
        seed.center = center;

        const int order = SortingOrders.Seed + 1;
        // The sector scales its detonator by its hit reach; the bomb under it is drawn large enough to fill a sector.
        seed.detonator = TemplateParts.Picture(center, "Detonator", looks.SeedBomb, order);
        seed.detonator.Transform.LocalScale = Vector3.One;
        var body = TemplateParts.Child(seed.detonator.Transform, "Body").Transform;
        body.LocalScale = new Vector3(1.8f, 1.8f, 1f);
        // The detonator keeps its renderer but draws nothing, leaving it as a scaling parent for
        // Body's pictures. The scales multiply: a detonator set to 0.5 shows the bomb at 0.5 × 1.8
        // = 0.9. Setting a sprite here again would draw a second bomb.
        seed.detonator.Sprite = null;
        TemplateParts.Picture(body, "Bomb", looks.SeedBomb, order);
        TemplateParts.Picture(body, "Fuse", looks.SeedDetonator, order + 1);
        seed.color = TemplateParts.Skeleton(center, "Color", looks.SeedColor, order, "animation");
        seed.freeze = TemplateParts.Picture(center, "Freeze", looks.SeedFreeze, order).GameObject;
        seed.fire = TemplateParts.Skeleton(center, "Fire", looks.SeedFire, order, "animation").GameObject;
        // Freeze and fire are stored as game objects, so their transforms stand in for them to let
        // one loop scale all three looks.
        foreach (var look in new Component[] { seed.color, seed.freeze.Transform, seed.fire.Transform }) look.Transform.LocalScale = new Vector3(1.25f, 1.25f, 1f);
        // The saucer uses its own sorting order instead of the shared one and is explicitly built
        // inactive.
        seed.UFO = TemplateParts.Skeleton(center, "UFO", looks.Ufo, SortingOrders.Saucer, "fly", active: false);
        seed.worm = TemplateParts.Skeleton(center, "Worm", looks.Worm, SortingOrders.SeedEffect);
        seed.explosion = TemplateParts.Skeleton(center, "Explosion", looks.Explosion, SortingOrders.Explosion);

        seed.pshik = TemplateParts.Puff(seed.damagePoint, "Pshik", looks.Puff, new Color(1f, 0.95f, 0.75f, 0.9f), 12, 1.4f, 0.14f, SortingOrders.Puff);
        seed.wormPshik = TemplateParts.Puff(seed.damagePoint, "WormPshik", looks.Puff, new Color(1f, 0.6f, 0.7f, 0.9f), 10, 1.2f, 0.12f, SortingOrders.Puff);

        var sfx = TemplateParts.Child(root, "Sounds").Transform;
        seed.chvak = TemplateParts.Sound(sfx, "Chvak", sounds.Effect(SoundNames.Chvak), mixer.Shots);
        seed.boom = TemplateParts.Sound(sfx, "Boom", sounds.Effect(SoundNames.Boom), mixer.Shots);
        seed.laserSound = TemplateParts.Sound(sfx, "LaserSound", sounds.Effect(SoundNames.Laser), mixer.Shots);
        seed.wormChvak = TemplateParts.Sound(sfx, "WormChvak", sounds.Effect(SoundNames.WormChvak), mixer.Shots);
        // The plain greeting goes in first and the gold one second; check the readers of this list
        // before changing the order.
        seed.wormHelloSounds.Add(TemplateParts.Sound(sfx, "WormHello", sounds.Effect(SoundNames.WormHello), mixer.Shots));
        seed.wormHelloSounds.Add(TemplateParts.Sound(sfx, "WormHelloGold", sounds.Effect(SoundNames.WormHelloGold), mixer.Shots));
        return seed;
    }
}

/// <summary>Fruit templates of the ring kinds beyond the corn, one per level, shaped like the corn's.</summary>
internal static class RingFruitTemplates
{
    /// <summary>
    /// Keeps the ordinary seed from parts; only the pictures and the four drift values set it apart
    /// from the corn. It reads GameEngine.Current, so an engine must be current when it is called.
    /// </summary>
    public static MovingCorn MovingCorn(string name, LevelValues level, DriftValues drift, FruitParts parts)
    {
        var ring = RingFruitLooks.Of(GameEngine.Current);
        var fruit = CornShaped<MovingCorn>(name, level, parts, parts.Seed, ring.RaspberryBack, ring.RaspberryMiddle);
        fruit.horizontalAmplitude = drift.HorizontalAmplitude;
        fruit.horizontalPeriod = drift.HorizontalPeriod;
        fruit.verticalAmplitude = drift.VerticalAmplitude;
        fruit.verticalPeriod = drift.VerticalPeriod;
        return fruit;
    }

    public static Rotator Rotator(string name, LevelValues level, RotatorValues values, FruitParts parts)
    {
        var engine = GameEngine.Current;
        var ring = RingFruitLooks.Of(engine);
        // SectorSeed is passed as a Seed, and CornShaped puts it in place of the corn's seed.
        var fruit = CornShaped<Rotator>(name, level, parts, RingFruitSeeds.Of(engine).Sector, ring.RotatorBack, ring.RotatorMiddle);
        fruit.rotationSpeedStep = values.Step;
        fruit.layerDepth = values.Depth;
        fruit.topSpeed = values.TopSpeed;
        fruit.timeToStop = values.TimeToStop;
        // The running speed begins at StartSpeed, kept apart from the step and the top speed set
        // above.
        fruit.currentRotationSpeed = values.StartSpeed;
        return fruit;
    }

    /// <summary>
    /// Lays out its own objects instead of using the corn's template: one middle picture and no
    /// back, a seed holder and the bird's holder.
    /// </summary>
    public static Shrink Shrink(string name, LevelValues level, ShrinkValues values, FruitParts parts)
    {
        var go = GameObject.CreateTemplate(name);
        var fruit = go.AddComponent<Shrink>();
        var root = go.Transform;
        var ring = RingFruitLooks.Of(GameEngine.Current);
        fruit.middle = TemplateParts.Picture(root, "Middle", ring.CherryMiddle, SortingOrders.FruitMiddle);
        fruit.seedHolder = TemplateParts.Child(root, "SeedHolder").Transform;
        // Only the inner holder is stored on the fruit; HenPivot is reached as its parent, so keep
        // this nesting.
        fruit.henHolder = TemplateParts.Child(TemplateParts.Child(root, "HenPivot").Transform, "HenHolder").Transform;
        fruit.seedTemplate = RingFruitSeeds.Of(GameEngine.Current).Cherry;
        // InsectKind.None also picks the good insect's template here. What tells the two cases
        // apart is insectPresent, which ApplyLevel sets to false for None.
        fruit.insectTemplate = level.Insect == InsectKind.Bad ? parts.BadInsect : parts.GoodInsect;
        fruit.laserTemplate = parts.Beam;
        fruit.laserTemplateBoom = parts.Blast;
        ApplyLevel(fruit, level);
        // ApplyLevel does not cover lasers or colour seeds, so they are set here.
        fruit.laserSeedsAmount = level.Lasers;
        fruit.colorSeedsAmount = level.Colors;
        fruit.speedMultiplicator = values.SpeedMultiplicator;
        return fruit;
    }

    public static BlackBerry BlackBerry(string name, LevelValues level, BerryValues values, FruitParts parts)
    {
        var go = GameObject.CreateTemplate(name);
        var fruit = go.AddComponent<BlackBerry>();
        var root = go.Transform;
        var ring = RingFruitLooks.Of(GameEngine.Current);
        // The middle takes the back's sorting order, which leaves FruitMiddle to the calyx; Shrink
        // gives FruitMiddle to its only picture.
        fruit.middle = TemplateParts.Picture(root, "Middle", ring.BlackberryMiddle, SortingOrders.FruitBack);
        fruit.middleSecond = TemplateParts.Picture(root, "MiddleSecond", ring.BlackberryCalyx, SortingOrders.FruitMiddle);
        fruit.seedHolder = TemplateParts.Child(root, "SeedHolder").Transform;
        fruit.henHolder = TemplateParts.Child(TemplateParts.Child(root, "HenPivot").Transform, "HenHolder").Transform;
        fruit.seedTemplate = RingFruitSeeds.Of(GameEngine.Current).Drupe;
        fruit.insectTemplate = level.Insect == InsectKind.Bad ? parts.BadInsect : parts.GoodInsect;
        fruit.laserTemplate = parts.Beam;
        fruit.laserTemplateBoom = parts.Blast;
        ApplyLevel(fruit, level);
        fruit.laserSeedsAmount = level.Lasers;
        fruit.turnsToRespawn = values.TurnsToRespawn;
        return fruit;
    }

    /// <summary>The corn's template with the kind's own class, seed and pictures.</summary>
    private static T CornShaped<T>(string name, LevelValues level, FruitParts parts, Seed seed, Sprite back, Sprite middle)
        where T : Corn, new()
    {
        // The corn's build has to come first, because the lines below overwrite its pictures and
        // seed. Both picture renderers must exist on the result, or the assignments throw.
        var fruit = CornTemplate.Build<T>(name, level, parts);
        fruit.back!.Sprite = back;
        fruit.middle!.Sprite = middle;
        fruit.seedTemplate = seed;
        return fruit;
    }

    /// <summary>
    /// Copies the values shared by the kinds that do not go through CornTemplate; a new shared
    /// value must be added here to reach Shrink and BlackBerry.
    /// </summary>
    private static void ApplyLevel(Level fruit, LevelValues level)
    {
        fruit.seedsAmount = level.Seeds;
        fruit.badSeedsAmount = level.Bad;
        fruit.bombsAmount = level.Bombs;
        fruit.radius = level.Radius;
        fruit.speed = level.Speed;
        fruit.henSpeed = level.HenSpeed;
        // The one derived value here: Good and Bad both give true, and which insect it is shows
        // only in the insectTemplate the caller chose.
        fruit.insectPresent = level.Insect != InsectKind.None;
        fruit.tutorialType = level.Tutorial;
        fruit.timeFor2Stars = level.TimeFor2Stars;
        fruit.timeFor3Stars = level.TimeFor3Stars;
        fruit.hasFog = level.Fog;
        fruit.gameplayChangingSeedType = level.PowerUp;
    }
}
