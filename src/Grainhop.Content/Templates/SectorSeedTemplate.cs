/*
 * Assembles the sector seed from three groups under one root: a flat sector shape, a hit point
 * carrying the puffs, and a center carrying the special looks. Each part is stored in a field of
 * the SectorSeed as it is made, which is how the seed reaches it later. SeedTemplate.AddSounds
 * then gives it the same sounds as the other seeds. RingFruitSeeds.Of calls Build while building
 * templates and keeps the result for the engine.
 */
namespace Grainhop.Content.Templates;

/// <summary>
/// The rotator's sector seed: the shape, the hit point, and the special looks under <c>center</c> (a bomb
/// whose detonator carries its body, the power-up looks, the worm and the blast).
/// </summary>
internal static class SectorSeedTemplate
{
    /// <summary>
    /// Unlike SeedTemplate.Build, this leaves background, good, bad, eatenGood, eatenBad, bomb,
    /// laser and tutorArrow unassigned.
    /// </summary>
    public static SectorSeed Build(GameEngine engine, LevelLooks looks, RingFruitLooks ring, SoundKit sounds, GameMixer mixer)
    {
        var go = GameObject.CreateTemplate(engine, "SectorSeed");
        var seed = go.AddComponent<SectorSeed>();
        var root = go.Transform;
        seed.goodPivot = TemplateParts.Child(root, "Pivot").Transform;
        seed.goodColors.AddRange(ring.GoodSectorColors);
        seed.badColors.AddRange(ring.BadSectorColors);

        var flat = TemplateParts.Child(root, "Flat").AddComponent<SectorRenderer>();
        flat.Sprite = ring.Sector;
        flat.SortingOrder = SortingOrders.Seed;
        seed.flat = flat;
        // The shape starts with the good tile; both tiles are kept on the seed as well, so the
        // renderer's sprite can be swapped.
        seed.goodTile = ring.Sector;
        seed.badTile = ring.RottenSector;
        seed.damagePoint = TemplateParts.Child(root, "DamagePoint").Transform;
        var center = TemplateParts.Child(root, "Center").Transform;
        seed.center = center;

        // One above the flat shape: 5 + 1 = 6 for the looks, and 7 for the fuse so that it lies
        // over its bomb.
        const int order = SortingOrders.Seed + 1;
        // The sector scales its detonator by its hit reach; the bomb under it is drawn large enough to fill a sector.
        seed.detonator = TemplateParts.Picture(center, "Detonator", looks.SeedBomb, order);
        // Scales multiply down the tree: with the detonator at 0.5, the body's 1.8 draws the bomb
        // at 0.9. Keeping the enlargement on the body lets the detonator's own scale be
        // overwritten freely.
        seed.detonator.Transform.LocalScale = Vector3.One;
        var body = TemplateParts.Child(seed.detonator.Transform, "Body").Transform;
        body.LocalScale = new Vector3(1.8f, 1.8f, 1f);
        // The detonator only carries the scale; with its sprite left on, a second, smaller bomb
        // would be drawn with the body's.
        seed.detonator.Sprite = null;
        TemplateParts.Picture(body, "Bomb", looks.SeedBomb, order);
        TemplateParts.Picture(body, "Fuse", looks.SeedDetonator, order + 1);
        seed.color = TemplateParts.Skeleton(center, "Color", looks.SeedColor, order, "animation");
        seed.freeze = TemplateParts.Picture(center, "Freeze", looks.SeedFreeze, order).GameObject;
        seed.fire = TemplateParts.Skeleton(center, "Fire", looks.SeedFire, order, "animation").GameObject;
        // The array is of Component because color is kept as a skeleton but freeze and fire as
        // objects; their transforms give all three a common type.
        foreach (var look in new Component[] { seed.color, seed.freeze.Transform, seed.fire.Transform }) look.Transform.LocalScale = new Vector3(1.25f, 1.25f, 1f);
        seed.UFO = TemplateParts.Skeleton(center, "UFO", looks.Ufo, SortingOrders.Saucer, "fly", active: false);
        seed.worm = TemplateParts.Skeleton(center, "Worm", looks.Worm, SortingOrders.SeedEffect);
        seed.explosion = TemplateParts.Skeleton(center, "Explosion", looks.Explosion, SortingOrders.Explosion);

        // Both puffs hang from the hit point, so they burst wherever DamagePoint is moved.
        seed.puff = TemplateParts.Puff(seed.damagePoint, "Pshik", looks.Puff, new Color(1f, 0.95f, 0.75f, 0.9f), 12, 1.4f, 0.14f, SortingOrders.Puff);
        seed.wormPuff = TemplateParts.Puff(seed.damagePoint, "WormPshik", looks.Puff, new Color(1f, 0.6f, 0.7f, 0.9f), 10, 1.2f, 0.12f, SortingOrders.Puff);

        SeedTemplate.AddSounds(seed, root, sounds, mixer);
        return seed;
    }
}
