/*
 * Declares the watermelon kind, with slice settings that go through WatermelonTemplate.SliceOf for
 * building, for the kind's own values and for the knobs. The builder and the knobs call it on the
 * level they are given, so both start from the same slice.
 */
namespace Grainhop.Content.FruitKinds;

internal static partial class Kinds
{
    /// <summary>
    /// The watermelon: a slice swinging against the bird, its flesh eaten row by row from the tip.
    /// </summary>
    public static readonly FruitKind Watermelon = new("Watermelon", (name, level, parts) => WatermelonTemplate.Build(name, level, WatermelonTemplate.SliceOf(level), parts))
    {
        // The swing knobs edit Speed and HenSpeed, the level fields other kinds use for turning,
        // while width and thickness edit the slice record; each setter returns a changed copy
        // through a with expression.
        Title = TextKey.KindWatermelon,
        Rows = RowShape.SliceRows,
        OwnValues = WatermelonTemplate.SliceOf(new LevelValues(1, 0, 3f, 0f, 0f)),
        Knobs = static level => RowKnobs.Of(level, RowShape.SliceRows,
            [LevelKnobs.Size(2.5f, 3f, check: true),
             LevelKnobs.Turn("slice swing", TextKey.KnobSwing, 40f, l => l.Speed, (l, v) => l with { Speed = v }, step: 1f),
             LevelKnobs.Turn("bird swing", TextKey.KnobBirdSwing, 50f, l => l.HenSpeed, (l, v) => l with { HenSpeed = v }, step: 1f),
             LevelKnobs.Own("slice width", TextKey.KnobSliceAngle, 20f, LevelCheck.MaxSliceAngle, 1f, WatermelonTemplate.SliceOf(level), s => s.AngleAmplitude, (s, v) => s with { AngleAmplitude = v }, unit: "°"),
             LevelKnobs.Own("row thickness", TextKey.KnobRowHeight, 0.06f, 0.16f, 0.01f, WatermelonTemplate.SliceOf(level), s => s.SeedHeight, (s, v) => s with { SeedHeight = v }, KnobStyle.Hundredths)],
            [LevelKnobs.Insect, LevelKnobs.Fog]),
        Art = "Watermelon",
        MapColor = Color.FromHex(0x05A26D),
        MapIcon = ArtSprites.MelonSlice,
        Lesson = new(LessonAnimations.Rows, TextKey.LessonRows),
    };
}
