namespace Grainhop.Content.Templates;

/// <summary>What the fruit templates of every kind share: the seed, insect and laser templates and the look.</summary>
internal sealed record FruitParts(LevelLooks Looks, Seed Seed, Insect GoodInsect, Insect BadInsect, GameObject Beam, GameObject Blast)
{
    public static FruitParts Build(GameEngine engine)
    {
        var looks = LevelLooks.Of(engine);
        var sounds = Kits.Sound;
        var mixer = GameMixer.Of(engine);
        return engine.Scenes.BuildTemplates(() => new FruitParts(
            looks,
            SeedTemplate.Build(looks, sounds, mixer),
            InsectTemplate.Build(looks, sounds, mixer, isGood: true),
            InsectTemplate.Build(looks, sounds, mixer, isGood: false),
            LaserTemplates.Beam(looks),
            LaserTemplates.Blast(looks)));
    }
}
