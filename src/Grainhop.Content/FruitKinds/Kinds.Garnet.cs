namespace Grainhop.Content.FruitKinds;

internal static partial class Kinds
{
    /// <summary>The garnet: rings of seeds inside one another, eaten from the outside in.</summary>
    public static readonly FruitKind Garnet = new("Garnet", GarnetTemplate.Build)
    {
        Title = TextKey.KindGarnet,
        Rows = RowShape.Rings,
        Knobs = static level => RowKnobs.Of(level, RowShape.Rings,
            [LevelKnobs.Size(1.5f, 2.2f, check: true), LevelKnobs.Turn("fruit turn", TextKey.KnobSpeed, 60f, l => l.Speed, (l, v) => l with { Speed = v }), LevelKnobs.Turn("bird speed", TextKey.KnobBirdSpeed, 80f, l => l.HenSpeed, (l, v) => l with { HenSpeed = v })],
            [LevelKnobs.PowerUp, LevelKnobs.Insect, LevelKnobs.Fog]),
        Art = "Garnet",
        MapColor = Color.FromHex(0x9B355B),
        MapIcon = "seed/garnet_good",
        Lesson = new(LessonAnimations.Rings, TextKey.LessonRings),
    };
}
