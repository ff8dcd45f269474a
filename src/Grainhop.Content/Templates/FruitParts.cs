namespace Grainhop.Content.Templates;

/// <summary>What the fruit templates of every kind share: the seed, insect and laser templates and the look.</summary>
internal sealed record FruitParts(GameEngine Engine, LevelLooks Looks, Seed Seed, Insect GoodInsect, Insect BadInsect, GameObject Beam, GameObject Blast)
{
    /// <summary>The parts of <paramref name="engine"/>'s fruit templates (templates of that engine).</summary>
    public static FruitParts Build(GameEngine engine)
    {
        var looks = LevelLooks.Of(engine);
        var sounds = SoundKit.For(engine);
        var mixer = GameMixer.Of(engine);
        return engine.Scenes.BuildTemplates(() => new FruitParts(
            engine,
            looks,
            SeedTemplate.Build(engine, looks, sounds, mixer),
            InsectTemplate.Build(engine, looks, sounds, mixer, isGood: true),
            InsectTemplate.Build(engine, looks, sounds, mixer, isGood: false),
            LaserTemplates.Beam(engine, looks),
            LaserTemplates.Blast(engine, looks)));
    }
}
