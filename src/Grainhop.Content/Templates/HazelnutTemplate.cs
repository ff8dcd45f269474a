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
        var engine = common.Engine;
        var looks = engine.Services.Find<HazelnutLooks>();
        if (looks is null || !ReferenceEquals(looks.Common, common))
        {
            var art = ArtKit.For(engine);
            var mixer = GameMixer.Of(engine);
            looks = engine.Scenes.BuildTemplates(() => new HazelnutLooks(
                common,
                NutSeedTemplate.Shell<HazelnutSeed>(engine, "HazelnutSeed", art.Skeleton(ArtSkeletons.Hazelnut), common.Looks, SoundKit.For(engine), mixer),
                art.Sprite("fruit/hazelnut_middle")));
            engine.Services.Add(looks);
        }
        return looks;
    }
}
