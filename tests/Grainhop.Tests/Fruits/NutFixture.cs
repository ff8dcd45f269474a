namespace Grainhop.Tests.Fruits;

/// <summary>A booted game on an almond or pistachio fruit made for the test; still by default, so places are known.</summary>
internal static class NutFixture
{
    public static LevelFixture Almond(LevelValues? values = null) => new((values ?? LevelFixture.Still(8)) with { Kind = Kinds.Almond });

    public static LevelFixture Pistachio(LevelValues? values = null) => new((values ?? LevelFixture.Still(8)) with { Kind = Kinds.Pistachio });

    public static Corn Ring(this LevelFixture f) => (Corn)f.Fruit;

    /// <summary>Stops the fruit's own worm sequence, so a test lets worms out where it wants them.</summary>
    public static void StopWorms(this LevelFixture f)
    {
        var handle = typeof(Grainhop.Game.Core.Level).GetField("wormSequenceHandle", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;
        f.Fruit.StopSequence((SequenceHandle?)handle.GetValue(f.Fruit));
    }

    public static string Playing(this Seed seed) => seed switch
    {
        AlmondSeed a => a.body.AnimationState.GetCurrent(0)?.AnimationName ?? "",
        PistachioSeed p => p.body.AnimationState.GetCurrent(0)?.AnimationName ?? "",
        _ => "",
    };

    public static bool Failed(this LevelFixture f) => f.Flow.IsPaused() && !f.Flow.inVictorySecond;

    public static bool Won(this LevelFixture f) => f.Flow.inVictorySecond;
}
