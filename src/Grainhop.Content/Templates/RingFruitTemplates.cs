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
        var go = GameObject.CreateTemplate(parts.Engine, name);
        var fruit = go.AddComponent<Shrink>();
        var root = go.Transform;
        var ring = RingFruitLooks.Of(parts.Engine);
        fruit.middle = TemplateParts.Picture(root, "Middle", ring.CherryMiddle, SortingOrders.FruitMiddle);
        fruit.seedHolder = TemplateParts.Child(root, "SeedHolder").Transform;
        fruit.henHolder = TemplateParts.Child(TemplateParts.Child(root, "HenPivot").Transform, "HenHolder").Transform;
        fruit.seedTemplate = RingFruitSeeds.Of(parts.Engine).Cherry;
        fruit.insectTemplate = level.Insect == InsectKind.Bad ? parts.BadInsect : parts.GoodInsect;
        fruit.laserTemplate = parts.Beam;
        fruit.laserTemplateBoom = parts.Blast;
        level.ApplyTo(fruit);
        fruit.laserSeedsAmount = level.Lasers;
        fruit.colorSeedsAmount = level.Colors;
        fruit.speedFactor = values.SpeedFactor;
        return fruit;
    }

    public static BlackBerry BlackBerry(string name, LevelValues level, BerryValues values, FruitParts parts)
    {
        var go = GameObject.CreateTemplate(parts.Engine, name);
        var fruit = go.AddComponent<BlackBerry>();
        var root = go.Transform;
        var ring = RingFruitLooks.Of(parts.Engine);
        fruit.middle = TemplateParts.Picture(root, "Middle", ring.BlackberryMiddle, SortingOrders.FruitBack);
        fruit.middleSecond = TemplateParts.Picture(root, "MiddleSecond", ring.BlackberryCalyx, SortingOrders.FruitMiddle);
        fruit.seedHolder = TemplateParts.Child(root, "SeedHolder").Transform;
        fruit.henHolder = TemplateParts.Child(TemplateParts.Child(root, "HenPivot").Transform, "HenHolder").Transform;
        fruit.seedTemplate = RingFruitSeeds.Of(parts.Engine).Drupe;
        fruit.insectTemplate = level.Insect == InsectKind.Bad ? parts.BadInsect : parts.GoodInsect;
        fruit.laserTemplate = parts.Beam;
        fruit.laserTemplateBoom = parts.Blast;
        level.ApplyTo(fruit);
        fruit.laserSeedsAmount = level.Lasers;
        fruit.turnsToRespawn = values.TurnsToRespawn;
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
