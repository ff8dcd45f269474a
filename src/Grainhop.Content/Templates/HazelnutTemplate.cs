namespace Grainhop.Content.Templates;

/// <summary>The hazelnut's template: rings of hazelnuts over a wooden slice.</summary>
internal static class HazelnutTemplate
{
    public static Hazelnut Build(string name, LevelValues level, FruitParts parts)
    {
        var looks = HazelnutLooks.Of(parts);
        return RingFruitTemplate.Build<Hazelnut>(name, level, parts, looks.Seed, looks.Middle);
    }
}

/// <summary>The hazelnut's seed template and the slice under its rings, made once per engine.</summary>
internal sealed record HazelnutLooks(FruitParts Common, HazelnutSeed Seed, Sprite Middle)
{
    public static HazelnutLooks Of(FruitParts common)
    {
        var engine = GameEngine.Current;
        var looks = engine.GetService<HazelnutLooks>();
        if (looks is null || !ReferenceEquals(looks.Common, common))
        {
            var art = Kits.Art;
            var mixer = GameMixer.Of(engine);
            looks = engine.Scenes.BuildTemplates(() => new HazelnutLooks(
                common,
                NutSeedTemplate.Shell<HazelnutSeed>("HazelnutSeed", art.Skeleton(ArtSkeletons.Hazelnut), common.Looks, Kits.Sound, mixer),
                art.Sprite("fruit/hazelnut_middle")));
            engine.SetService(looks);
        }
        return looks;
    }
}
