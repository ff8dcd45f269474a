namespace Grainhop.Content.Templates;

/// <summary>Fruit templates of the ring kinds beyond the corn, one per level, shaped like the corn's.</summary>
internal static class RingFruitTemplates
{
    public static MovingCorn MovingCorn(string name, LevelValues level, DriftValues drift, FruitParts parts)
    {
        var ring = RingFruitLooks.Of(parts.Engine);
        var fruit = CornShaped<MovingCorn>(name, level, parts, parts.Seed, ring.RaspberryBack, ring.RaspberryMiddle);
        fruit.horizontalAmplitude = drift.HorizontalAmplitude;
        fruit.horizontalPeriod = drift.HorizontalPeriod;
        fruit.verticalAmplitude = drift.VerticalAmplitude;
        fruit.verticalPeriod = drift.VerticalPeriod;
        return fruit;
    }

    public static Rotator Rotator(string name, LevelValues level, RotatorValues values, FruitParts parts)
    {
        var engine = parts.Engine;
        var ring = RingFruitLooks.Of(engine);
        var fruit = CornShaped<Rotator>(name, level, parts, RingFruitSeeds.Of(engine).Sector, ring.RotatorBack, ring.RotatorMiddle);
        fruit.rotationSpeedStep = values.Step;
        fruit.layerDepth = values.Depth;
        fruit.topSpeed = values.TopSpeed;
        fruit.timeToStop = values.TimeToStop;
        fruit.currentRotationSpeed = values.StartSpeed;
        return fruit;
    }

    public static Shrink Shrink(string name, LevelValues level, ShrinkValues values, FruitParts parts)
    {
        var ring = RingFruitLooks.Of(parts.Engine);
        var fruit = RingOfItsOwn<Shrink>(name, level, parts, () => RingFruitSeeds.Of(parts.Engine).Cherry, ring.CherryMiddle, SortingOrders.FruitMiddle);
        fruit.colorSeedsAmount = level.Colors;
        fruit.speedFactor = values.SpeedFactor;
        return fruit;
    }

    public static BlackBerry BlackBerry(string name, LevelValues level, BerryValues values, FruitParts parts)
    {
        var ring = RingFruitLooks.Of(parts.Engine);
        var fruit = RingOfItsOwn<BlackBerry>(name, level, parts, () => RingFruitSeeds.Of(parts.Engine).Drupe, ring.BlackberryMiddle, SortingOrders.FruitBack,
            (berry, root) => berry.middleSecond = TemplateParts.Picture(root, "MiddleSecond", ring.BlackberryCalyx, SortingOrders.FruitMiddle));
        fruit.turnsToRespawn = values.TurnsToRespawn;
        return fruit;
    }

    /// <summary>
    /// The template of a ring fruit that is not a corn: its middle picture (and what <paramref name="overMiddle"/>
    /// adds right above it), the seed holder, the bird's pivot and holder, its seed, insect and laser parts.
    /// </summary>
    private static T RingOfItsOwn<T>(string name, LevelValues level, FruitParts parts, Func<Seed> seed, Sprite middle, int middleOrder,
        Action<T, Transform>? overMiddle = null)
        where T : RingFruit, new()
    {
        var go = GameObject.CreateTemplate(parts.Engine, name);
        var fruit = go.AddComponent<T>();
        var root = go.Transform;
        fruit.middle = TemplateParts.Picture(root, "Middle", middle, middleOrder);
        overMiddle?.Invoke(fruit, root);
        fruit.seedHolder = TemplateParts.Child(root, "SeedHolder").Transform;
        fruit.henHolder = TemplateParts.Child(TemplateParts.Child(root, "HenPivot").Transform, "HenHolder").Transform;
        fruit.seedTemplate = seed(); // the seed templates are built on first use: after the fruit's own object
        fruit.insectTemplate = level.Insect == InsectKind.Bad ? parts.BadInsect : parts.GoodInsect;
        fruit.laserTemplate = parts.Beam;
        fruit.laserTemplateBoom = parts.Blast;
        level.ApplyTo(fruit);
        fruit.laserSeedsAmount = level.Lasers;
        return fruit;
    }

    /// <summary>The corn's template with the kind's own class, seed and pictures.</summary>
    private static T CornShaped<T>(string name, LevelValues level, FruitParts parts, Seed seed, Sprite back, Sprite middle)
        where T : Corn, new()
    {
        var fruit = CornTemplate.Build<T>(name, level, parts);
        fruit.back!.Sprite = back;
        fruit.middle!.Sprite = middle;
        fruit.seedTemplate = seed;
        return fruit;
    }

}
