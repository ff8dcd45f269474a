namespace Grainhop.Content.Templates;

/// <summary>
/// The watermelon's template: a slice whose flesh pieces lie in rows, over a pale bed, a white pith band
/// and a green rind drawn as sectors of the slice's own angle.
/// </summary>
internal static class WatermelonTemplate
{
    /// <summary>The level's slice, or a middling one for a level that gives none.</summary>
    public static SliceValues SliceOf(LevelValues level) => level.KindValues as SliceValues ?? new SliceValues(40f);

    private const float RindWidth = 0.2f;
    private const float PithWidth = 0.08f;

    /// <summary>Reds the flesh tile is tinted with, piece by piece (the first also on bomb pieces).</summary>
    internal static readonly Color[] GoodColors = [new(0.98f, 0.27f, 0.33f), new(0.92f, 0.2f, 0.3f), new(1f, 0.36f, 0.38f)];

    /// <summary>Dull plums and olives of rotten pieces, far darker and greyer than any good one.</summary>
    internal static readonly Color[] BadColors = [new(0.5f, 0.4f, 0.5f), new(0.44f, 0.36f, 0.42f), new(0.52f, 0.48f, 0.38f)];

    public static Watermelon Build(string name, LevelValues level, SliceValues slice, FruitParts parts)
    {
        var go = GameObject.CreateTemplate(parts.Engine, name);
        var fruit = go.AddComponent<Watermelon>();
        var root = go.Transform;
        var sector = RingFruitLooks.Of(parts.Engine).Sector;
        fruit.seedHolder = TemplateParts.Child(root, "SeedHolder").Transform;
        fruit.middle = TemplateParts.Child(fruit.seedHolder, "Middle").Transform;
        var pivot = TemplateParts.Child(root, "HenPivot").Transform;
        fruit.henHolder = TemplateParts.Child(pivot, "HenHolder").Transform;
        fruit.seedTemplate = MelonSeeds.Of(parts).Seed;
        fruit.insectTemplate = level.Insect == InsectKind.Bad ? parts.BadInsect : parts.GoodInsect;
        fruit.laserTemplate = parts.Beam;
        fruit.laserTemplateBoom = parts.Blast;
        fruit.goodSeedsColors = [.. GoodColors];
        fruit.badSeedsColors = [.. BadColors];

        var rows = level.RingsOrOne;
        level.ApplyTo(fruit);
        fruit.seedsPerRow = [.. rows.Seeds];
        fruit.badSeedsPerRow = [.. rows.Bad];
        fruit.bombsPerRow = [.. rows.Bombs];
        fruit.lasersPerRow = [.. rows.Lasers];
        fruit.colorSeedsPerRow = [.. rows.Colors];
        fruit.angleAmplitude = slice.AngleAmplitude;
        fruit.seedHeight = slice.SeedHeight;
        fruit.seedsAmount = rows.Total;
        fruit.badSeedsAmount = rows.Bad.Sum();
        fruit.bombsAmount = rows.Bombs.Sum();
        fruit.powerUpKind = PowerUpKind.None; // a slice carries no power-up seed

        // The body is drawn in the frame of `middle`, which the fruit scales to three radii when it builds.
        float unit = 1f / (3f * level.Radius);
        float edge = level.Radius;
        Body(fruit.middle, "Rind", sector, unit, edge - 0.02f, edge + RindWidth, slice.AngleAmplitude, new Color(0.3f, 0.64f, 0.24f), SortingOrders.FruitBack);
        Body(fruit.middle, "Pith", sector, unit, edge - 0.04f, edge + PithWidth, slice.AngleAmplitude, new Color(0.9f, 0.97f, 0.72f), SortingOrders.FruitMiddle);
        // The bed is flat, plain colour: a bite or a hole left by a bad piece shows the same pale flesh.
        var bed = Body(fruit.middle, "Bed", null, unit, 0.02f, edge, slice.AngleAmplitude, MelonSeeds.Bitten, SortingOrders.FruitMiddle + 1);
        bed.Shine = false;
        var centre = TemplateParts.Child(fruit.middle, "ExplosionCentre", new Vector3(0f, 0.75f * edge * unit, 0f));
        fruit.middleSprite = centre.AddComponent<SpriteRenderer>();
        return fruit;
    }

    private static SectorRenderer Body(Transform middle, string name, Sprite? tile, float unit, float inner, float outer, float halfAngle, Color color, int order)
    {
        var shape = TemplateParts.Child(middle, name).AddComponent<SectorRenderer>();
        shape.Shape(inner * unit, outer * unit, halfAngle);
        shape.Transform.LocalPosition = new Vector3(0f, shape.MidRadius, 0f);
        shape.RimWidth = 0.03f * unit;
        shape.Sprite = tile;
        shape.Color = color;
        shape.SortingOrder = order;
        return shape;
    }
}

/// <summary>The watermelon's seed template: a flesh piece whose looks are quads stretched over painted tiles. Made once per engine.</summary>
internal sealed record MelonSeeds(FruitParts Common, Seed Seed)
{
    /// <summary>The pale flesh left where pieces were eaten: the bed of the slice, which the bird eats down to.</summary>
    public static readonly Color Bitten = new(0.98f, 0.76f, 0.7f);

    /// <summary>Where a piece's middle lies from its inner edge (its origin), outwards along −y.</summary>
    private const float Middle = -0.16f;

    public static MelonSeeds Of(FruitParts common)
    {
        var engine = common.Engine;
        var seeds = engine.Services.Find<MelonSeeds>();
        if (seeds is null || !ReferenceEquals(seeds.Common, common))
        {
            seeds = engine.Scenes.BuildTemplates(() => new MelonSeeds(common, Build(engine, common.Looks, SoundKit.Shared, GameMixer.Of(engine))));
            engine.Services.Add(seeds);
        }
        return seeds;
    }

    private static Seed Build(GameEngine engine, LevelLooks looks, SoundKit sounds, GameMixer mixer)
    {
        var art = ArtKit.Shared;
        var go = GameObject.CreateTemplate(engine, "MelonSeed");
        var seed = go.AddComponent<Seed>();
        var root = go.Transform;
        seed.goodPivot = TemplateParts.Child(root, "Pivot").Transform;
        var pivot = seed.goodPivot;
        const int order = SortingOrders.Seed;

        seed.mesh = Quad(root, "Flesh", art.Sprite(ArtSprites.MelonFlesh), order);
        seed.meshBad = Quad(root, "Rotten", art.Sprite(ArtSprites.MelonRotten), order);
        seed.meshColor = Quad(root, "ColorFlesh", art.Sprite(ArtSprites.MelonColor), order);
        // An eaten piece shows the bed beneath it: its own bite, whose corners reach past the piece and the
        // slice's edges, is kept clear.
        seed.meshEaten = TemplateParts.Child(root, "Bitten").AddComponent<MeshRenderer>();
        seed.meshEaten.DiagonalCorners = true;
        seed.meshEaten.Color = new Color(1f, 1f, 1f, 0f);
        seed.meshEaten.SortingOrder = order - 1;
        // Pieces the fruit does not tint (bombs) keep the first red; the bad look its first rot.
        seed.mesh.Color = WatermelonTemplate.GoodColors[0];
        seed.meshBad.Color = WatermelonTemplate.BadColors[0];
        seed.line = TemplateParts.Child(root, "Outline", active: false).AddComponent<LineRenderer>();

        // Loose copies of a piece (a blast, a crumbling row, the win) are these pictures, never shown on the slice.
        seed.good = TemplateParts.Picture(pivot, "Good", art.Sprite(ArtSprites.MelonChunk), order, active: false);
        seed.bad = TemplateParts.Picture(pivot, "Bad", art.Sprite(ArtSprites.MelonChunkBad), order, active: false);
        seed.eatenGood = TemplateParts.Child(pivot, "EatenGood", active: false);
        seed.eatenGood.AddComponent<SpriteRenderer>();
        seed.eatenBad = TemplateParts.Child(pivot, "EatenBad", active: false).AddComponent<SpriteRenderer>();
        seed.showsNoRemains = true;

        var at = new Vector3(0f, Middle, 0f);
        seed.bomb = TemplateParts.Picture(pivot, "Bomb", looks.SeedBomb, order + 1, at);
        seed.detonator = TemplateParts.Picture(pivot, "Detonator", looks.SeedDetonator, order + 2, at);
        seed.laser = TemplateParts.Skeleton(pivot, "Laser", looks.SeedLaser, order + 1, "animation", at);
        seed.color = TemplateParts.Skeleton(pivot, "Color", looks.SeedColor, order + 1, "animation", at);
        foreach (var special in new Component[] { seed.bomb, seed.detonator, seed.laser, seed.color })
        {
            special.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);
        }
        seed.worm = TemplateParts.Skeleton(pivot, "Worm", looks.Worm, SortingOrders.SeedEffect, position: at);
        seed.explosion = TemplateParts.Skeleton(pivot, "Explosion", looks.Explosion, SortingOrders.Explosion, position: at);

        seed.puff = TemplateParts.Puff(pivot, "Pshik", looks.Puff, new Color(1f, 0.7f, 0.7f, 0.9f), 10, 1.2f, 0.12f, SortingOrders.Puff, at);
        seed.wormPuff = TemplateParts.Puff(pivot, "WormPshik", looks.Puff, new Color(1f, 0.6f, 0.7f, 0.9f), 10, 1.2f, 0.12f, SortingOrders.Puff, at);

        SeedTemplate.AddSounds(seed, root, sounds, mixer);
        return seed;
    }

    /// <summary>A quad in the seed's own frame stretched over <paramref name="tile"/>: the tile's top edge on the piece's outer edge.</summary>
    private static MeshRenderer Quad(Transform root, string name, Sprite tile, int order)
    {
        var quad = TemplateParts.Child(root, name).AddComponent<MeshRenderer>();
        quad.DiagonalCorners = true;
        quad.Texture = tile.Texture;
        float w = tile.Texture.Width, h = tile.Texture.Height;
        var r = tile.Rect;
        float u0 = r.X / w, u1 = r.XMax / w, top = r.Y / h, bottom = r.YMax / h;
        // Corners as a mesh seed writes them: inner left, outer right, outer left, inner right.
        quad.Uvs = [new(u0, bottom), new(u1, top), new(u0, top), new(u1, bottom)];
        quad.SortingOrder = order;
        return quad;
    }
}
