namespace Grainhop.Content.Templates;

/// <summary>What the hull fruits wear besides what every fruit shares: their seed, bomb and counter skeletons and their pictures.</summary>
internal sealed record HullLooks(SkeletonData Seed, SkeletonData Bomb, SkeletonData Counter, Sprite DurianHull, Sprite DurianBack, Sprite DurianFlesh, Sprite Detonator, Sprite DetonatorClicked, Sprite AppleSkin, Sprite AppleFlesh)
{
    public static HullLooks Create(ArtKit art)
    {
        return new HullLooks(
            art.Skeleton(ArtSkeletons.HullSeed), art.Skeleton(ArtSkeletons.HullBomb), art.Skeleton(ArtSkeletons.HullCounter),
            art.Sprite("hull/durian_hull"), art.Sprite("hull/durian_back"), art.Sprite("hull/durian_flesh"),
            art.Sprite("hull/detonator"), art.Sprite("hull/detonator_clicked"),
            art.Sprite("hull/apple_skin"), art.Sprite("hull/apple_flesh"));
    }
}

/// <summary>The parts of every hull fruit template: the shared fruit parts, the looks and the one seed template both fruits use.</summary>
internal sealed record HullFruitParts(FruitParts Common, HullLooks Looks, DurianSeed Seed)
{
    /// <summary>The hull parts made with <paramref name="common"/>, built once per engine.</summary>
    public static HullFruitParts Of(FruitParts common)
    {
        var engine = common.Engine;
        var parts = engine.Services.Find<HullFruitParts>();
        if (parts is null || !ReferenceEquals(parts.Common, common))
        {
            var looks = HullLooks.Create(ArtKit.For(engine));
            var sounds = SoundKit.For(engine);
            var mixer = GameMixer.Of(engine);
            parts = engine.Scenes.BuildTemplates(() => new HullFruitParts(common, looks, HullSeedTemplate.Build(engine, common.Looks, looks, sounds, mixer)));
            engine.Services.Add(parts);
        }
        return parts;
    }
}

/// <summary>
/// The seed of the hull fruits: the skeleton is the whole look, with a corn seed's worm, blast, parked saucer,
/// puffs and sounds. Its scale is a corn seed's on a ring of twenty at radius 1.7; the fruits keep it.
/// </summary>
internal static class HullSeedTemplate
{
    public const float Scale = 1.7f;

    public static DurianSeed Build(GameEngine engine, LevelLooks looks, HullLooks hull, SoundKit sounds, GameMixer mixer)
    {
        var go = GameObject.CreateTemplate(engine, "DurianSeed");
        var seed = go.AddComponent<DurianSeed>();
        var root = go.Transform;
        root.LocalScale = new Vector3(Scale, Scale, 1f);
        var pivot = TemplateParts.Child(root, "Pivot").Transform;
        seed.goodPivot = pivot;
        seed.body = TemplateParts.Skeleton(pivot, "Body", hull.Seed, SortingOrders.Seed, "18");
        seed.worm = TemplateParts.Skeleton(pivot, "Worm", looks.Worm, SortingOrders.SeedEffect, position: new Vector3(0f, 0.05f, 0f));
        seed.worm.GameObject.SetActive(false);
        seed.explosion = TemplateParts.Skeleton(pivot, "Explosion", looks.Explosion, SortingOrders.Explosion);
        seed.UFO = TemplateParts.Skeleton(pivot, "UFO", looks.Ufo, SortingOrders.Saucer, "fly", new Vector3(0f, 0.12f, 0f), active: false);
        seed.tutorArrow = TemplateParts.Picture(pivot, "TutorArrow", looks.TutorArrow, SortingOrders.Arrow, new Vector3(0f, 0.24f, 0f), active: false).GameObject;

        seed.puff = TemplateParts.Puff(root, "Pshik", looks.Puff, new Color(1f, 0.95f, 0.75f, 0.9f), 10, 1.2f, 0.12f, SortingOrders.Puff);
        seed.wormPuff = TemplateParts.Puff(root, "WormPshik", looks.Puff, new Color(1f, 0.6f, 0.7f, 0.9f), 10, 1.2f, 0.12f, SortingOrders.Puff);

        SeedTemplate.AddSounds(seed, root, sounds, mixer);
        return seed;
    }
}

/// <summary>Corn's structure for a hull fruit: the turning seed holder, the bird's orbit pivot and holder, the shared templates and the level's values.</summary>
internal static class HullFruitTemplate
{
    public static T Build<T>(string name, LevelValues level, HullFruitParts parts, Sprite flesh) where T : Corn, new()
    {
        var go = GameObject.CreateTemplate(parts.Common.Engine, name);
        var fruit = go.AddComponent<T>();
        var root = go.Transform;
        var common = parts.Common;
        fruit.middle = TemplateParts.Picture(root, "Middle", flesh, SortingOrders.FruitMiddle);
        fruit.seedHolder = TemplateParts.Child(root, "SeedHolder").Transform;
        var pivot = TemplateParts.Child(root, "HenPivot").Transform;
        fruit.henHolder = TemplateParts.Child(pivot, "HenHolder").Transform;
        fruit.seedTemplate = parts.Seed;
        fruit.insectTemplate = level.Insect == InsectKind.Bad ? common.BadInsect : common.GoodInsect;
        fruit.laserTemplate = common.Beam;
        fruit.laserTemplateBoom = common.Blast;
        CornTemplate.Apply(fruit, level);
        return fruit;
    }
}

/// <summary>The apple's template: a ring of pips in three shades on a red apple, turning one way and then the other.</summary>
internal static class AppleTemplate
{
    /// <summary>How far the apple's skin shows beyond the ring of pips.</summary>
    private const float SkinMargin = 0.45f;

    public static Apple Build(string name, LevelValues level, FruitParts parts)
    {
        var hull = HullFruitParts.Of(parts);
        var apple = HullFruitTemplate.Build<Apple>(name, level, hull, hull.Looks.AppleFlesh);
        var skin = TemplateParts.Picture(apple.Transform, "Skin", hull.Looks.AppleSkin, SortingOrders.FruitBack);
        float d = 2f * (level.Radius + SkinMargin);
        skin.Transform.LocalScale = new Vector3(d, d, 1f);
        apple.period = level.Period;
        return apple;
    }
}

/// <summary>
/// The durian's template: a ring of durian lobes under a spiky hull with a bomb, its counter and a ring of
/// detonators, all turning with the seeds. The bird runs on the hull until the blast drops it to the ring.
/// </summary>
internal static class DurianTemplate
{
    /// <summary>How far the hull reaches beyond the ring: it covers the seeds.</summary>
    private const float HullMargin = 0.42f;

    /// <summary>A detonator button's scale: its 0.3-unit picture grows to about the arc a peck's reach covers on the hull.</summary>
    private const float DetonatorSize = 1.7f;

    public static Durian Build(string name, LevelValues level, FruitParts parts)
    {
        var hull = HullFruitParts.Of(parts);
        var looks = hull.Looks;
        var durian = HullFruitTemplate.Build<Durian>(name, level, hull, looks.DurianFlesh);
        var root = durian.Transform;
        float hullRadius = level.Radius + HullMargin;
        float d = 2f * hullRadius;
        var size = new Vector3(d, d, 1f);

        var back = TemplateParts.Picture(root, "BackHull", looks.DurianBack, SortingOrders.FruitBack, active: false);
        back.Transform.LocalScale = size;
        durian.backHull = back.GameObject;
        var shell = TemplateParts.Picture(durian.seedHolder, "Hull", looks.DurianHull, SortingOrders.Seed + 3);
        shell.Transform.LocalScale = size;
        durian.hull = shell.GameObject;
        // The bird runs on the hull's spikes while the hull is on.
        durian.henHolder.LocalPosition = new Vector3(0f, -hullRadius * 1.12f, 0f);

        durian.detonatorHolder = TemplateParts.Child(durian.seedHolder, "Detonators").Transform;
        var reference = TemplateParts.Child(durian.detonatorHolder, "Detonator", active: false);
        // drawn as wide as a peck's reach, so the button shows where a peck counts
        var button = TemplateParts.Picture(reference.Transform, "Button", looks.Detonator, SortingOrders.Seed + 4, new Vector3(hullRadius - 0.22f, 0f, 0f));
        button.Transform.LocalScale = new Vector3(DetonatorSize, DetonatorSize, 1f);
        durian.detonatorReference = reference;
        durian.detonatorClicked = looks.DetonatorClicked;
        durian.detonatorsOnStart = level.Detonators;

        durian.bomb = TemplateParts.Skeleton(durian.seedHolder, "Bomb", looks.Bomb, SortingOrders.Seed + 5, Durian.BombIdles[0]);
        durian.bomb.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);
        durian.counter = TemplateParts.Skeleton(durian.seedHolder, "Counter", looks.Counter, SortingOrders.Seed + 6, HullNames.CounterIdle, new Vector3(0f, -0.62f, 0f));
        durian.counter.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1f);
        durian.explosion = TemplateParts.Skeleton(root, "HullBlast", parts.Looks.Explosion, SortingOrders.Explosion, active: false);
        durian.explosion.Transform.LocalScale = new Vector3(hullRadius * 1.4f, hullRadius * 1.4f, 1f);

        var sounds = SoundKit.For(parts.Engine);
        var mixer = GameMixer.Of(parts.Engine);
        var sfx = TemplateParts.Child(root, "Sounds").Transform;
        durian.explosionBoom = TemplateParts.Sound(sfx, "HullBoom", sounds.Effect(SoundNames.HullBoom), mixer.Shots);
        durian.detonatorClick = TemplateParts.Sound(sfx, "DetonatorClick", sounds.Effect(SoundNames.DetonatorClick), mixer.Shots);
        durian.timerSound = TemplateParts.Sound(sfx, "Timer", sounds.Effect(SoundNames.TimerTick), mixer.Shots, loop: true);
        durian.timerSound.PlayOnAwake = true;
        durian.timerSound.Volume = 0.6f;
        durian.timerSound.GameObject.SetActive(false);
        return durian;
    }
}
