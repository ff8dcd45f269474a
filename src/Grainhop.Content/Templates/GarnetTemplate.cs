/*
 * Builds fruit templates whose seeds sit on several rings, and the garnet's own look.
 * GarnetTemplate fetches the RingLooks kept in the engine's services and passes its seed and
 * middle picture to RingFruitTemplate, which makes a new fruit object on each call. Fruits built
 * from the same looks therefore share one seed template, while ring counts are written to the
 * fruit itself.
 */
namespace Grainhop.Content.Templates;

/// <summary>The garnet's template: ruby seeds on rings over the fruit cut across.</summary>
internal static class GarnetTemplate
{
    public static Garnet Build(string name, LevelValues level, FruitParts parts)
    {
        var looks = RingLooks.Of(parts);
        return RingFruitTemplate.Build<Garnet>(name, level, parts, looks.GarnetSeed, looks.GarnetMiddle);
    }
}

/// <summary>The garnet's own pictures and its seed template, made once per engine.</summary>
internal sealed record RingLooks(FruitParts Common, Seed GarnetSeed, Sprite GarnetMiddle)
{
    private const float SpecialScale = 0.6f;

    public static RingLooks Of(FruitParts common)
    {
        var engine = common.Engine;
        var looks = engine.Services.Find<RingLooks>();
        // Kept looks are reused only for the very same parts object. Records compare by value, so
        // the check is by reference; other parts lead to a new seed built from their looks.
        if (looks is null || !ReferenceEquals(looks.Common, common))
        {
            looks = Create(engine, common);
            engine.Services.Add(looks);
        }
        return looks;
    }

    private static RingLooks Create(GameEngine engine, FruitParts common)
    {
        var art = ArtKit.For(engine);
        var sounds = SoundKit.For(engine);
        var mixer = GameMixer.Of(engine);
        return engine.Scenes.BuildTemplates(() =>
        {
            var seed = SeedTemplate.Build(engine, common.Looks, sounds, mixer);
            seed.good.Sprite = art.Sprite("seed/garnet_good");
            seed.bad.Sprite = art.Sprite("seed/garnet_bad");
            // The specials keep the kernel's look at a garnet seed's size, so they stay within their ring.
            foreach (var special in new Component?[] { seed.bomb, seed.detonator, seed.laser, seed.color, seed.worm, seed.explosion, seed.eatenBad })
            {
                // An empty slot is skipped. The scale is assigned, not multiplied, so it replaces
                // whatever the seed template had set.
                if (special) special!.Transform.LocalScale = new Vector3(SpecialScale, SpecialScale, 1f);
            }
            foreach (var special in new[] { seed.freeze, seed.fire })
            {
                if (special) special!.Transform.LocalScale = new Vector3(SpecialScale, SpecialScale, 1f);
            }
            var eaten = art.Sprite("seed/garnet_eaten");
            seed.eatenGood.GetComponent<SpriteRenderer>()!.Sprite = eaten;
            var pivot = seed.goodPivot;
            // Both middles hang from the good pivot, so they follow its moves, and they start
            // hidden until the seed is eaten.
            seed.eatenGoodMiddle = TemplateParts.Picture(pivot, "EatenGoodMiddle", art.Sprite("seed/garnet_eaten_middle"), SortingOrders.Seed).GameObject;
            seed.eatenBadMiddle = TemplateParts.Picture(pivot, "EatenBadMiddle", art.Sprite("seed/eaten_bad_middle"), SortingOrders.Seed);
            seed.eatenGoodMiddle.SetActive(false);
            seed.eatenBadMiddle.GameObject.SetActive(false);
            if (seed.background) seed.background!.GameObject.SetActive(false);
            return new RingLooks(common, seed, art.Sprite("fruit/garnet_middle"));
        });
    }
}

/// <summary>
/// A ring fruit template for one level: the core picture, the turning seed holder and the bird's pivot with
/// its holder, and the level's values ring by ring.
/// </summary>
internal static class RingFruitTemplate
{
    /// <summary>
    /// The seed is stored by reference: a change to it reaches the other fruits that use it.
    /// </summary>
    public static T Build<T>(string name, LevelValues level, FruitParts parts, Seed seed, Sprite middle) where T : Garnet, new()
    {
        var go = GameObject.CreateTemplate(parts.Engine, name);
        var fruit = go.AddComponent<T>();
        var root = go.Transform;
        fruit.middle = TemplateParts.Picture(root, "Middle", middle, SortingOrders.FruitMiddle);
        fruit.seedHolder = TemplateParts.Child(root, "SeedHolder").Transform;
        var pivot = TemplateParts.Child(root, "HenPivot").Transform;
        // Only the holder is stored on the fruit; the pivot is reached as its parent.
        fruit.henHolder = TemplateParts.Child(pivot, "HenHolder").Transform;
        fruit.seedTemplate = seed;
        // Any kind other than Bad, no insect included, gets the good one.
        fruit.insectTemplate = level.Insect == InsectKind.Bad ? parts.BadInsect : parts.GoodInsect;
        fruit.laserTemplate = parts.Beam;
        fruit.laserTemplateBoom = parts.Blast;

        var rings = level.RingsOrOne;
        // Runs before the ring fields are written, so the ring values stand wherever both set the
        // same field.
        level.ApplyTo(fruit);
        // The spreads copy the counts, so the fruit's rows can change without touching the
        // level's.
        fruit.seedsPerRow = [.. rings.Seeds];
        fruit.badSeedsPerRow = [.. rings.Bad];
        fruit.bombsPerRow = [.. rings.Bombs];
        fruit.lasersPerRow = [.. rings.Lasers];
        fruit.colorSeedsPerRow = [.. rings.Colors];
        fruit.radiusShift = rings.Shift;
        fruit.seedsAmount = rings.Total;
        // Totals are summed over the rings: bad counts of 1, 2 and 0 give 3.
        fruit.badSeedsAmount = rings.Bad.Sum();
        fruit.bombsAmount = rings.Bombs.Sum();
        return fruit;
    }
}
