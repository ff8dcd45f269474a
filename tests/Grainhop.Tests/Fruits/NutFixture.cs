using Grainhop.Engine;
using Grainhop.Content;
using Grainhop.Tests.Level;

namespace Grainhop.Tests.Fruits;

/// <summary>A booted game on an almond or pistachio fruit made for the test; still by default, so places are known.</summary>
internal static class NutFixture
{
    public static LevelFixture Almond(LevelValues? values = null) => new(values ?? LevelFixture.Still(8), fruit: (v, parts) =>
        NutTemplate.Almond("TestAlmond", v, NutFruitParts.Build(GameEngine.Current, parts)));

    public static LevelFixture Pistachio(LevelValues? values = null) => new(values ?? LevelFixture.Still(8), fruit: (v, parts) =>
        NutTemplate.Pistachio("TestPistachio", v, NutFruitParts.Build(GameEngine.Current, parts)));

    public static string Playing(this Seed seed) => seed switch
    {
        AlmondSeed a => a.body.AnimationState.GetCurrent(0)?.AnimationName ?? "",
        PistachioSeed p => p.body.AnimationState.GetCurrent(0)?.AnimationName ?? "",
        _ => "",
    };

    public static bool Failed(this LevelFixture f) => f.Run(() => f.Gameplay.IsPaused() && !f.Gameplay.trimphSecond);

    public static bool Won(this LevelFixture f) => f.Run(() => f.Gameplay.trimphSecond);
}
