namespace Grainhop.Content.FruitKinds;

internal static partial class Kinds
{
    /// <summary>Seconds of shutting within which the auto-player leaves a hazelnut shell alone.</summary>
    private const float HazelnutShutMargin = 0.05f;

    /// <summary>
    /// The hazelnut: rings of hazelnuts whose shells open and shut. The auto-player keeps off a shell about to
    /// shut, which would be closed by the time its peck lands.
    /// </summary>
    public static readonly FruitKind Hazelnut = new("Hazelnut", HazelnutTemplate.Build)
    {
        Title = TextKey.KindHazelnut,
        Rows = RowShape.ShellRings,
        Knobs = static level => RowKnobs.Of(level, RowShape.ShellRings,
            [LevelKnobs.Size(1.6f, 2.2f, check: true), LevelKnobs.Turn("fruit turn", TextKey.KnobSpeed, 120f, l => l.Speed, (l, v) => l with { Speed = v }), LevelKnobs.Turn("bird speed", TextKey.KnobBirdSpeed, 120f, l => l.HenSpeed, (l, v) => l with { HenSpeed = v })],
            [LevelKnobs.PowerUp, LevelKnobs.Insect, LevelKnobs.Fog]),
        Art = "Hazelnut",
        MapColor = Color.FromHex(0x684E30),
        MapIcon = "nut/hazelnut_kernel",
        Lesson = new(LessonAnimations.ShellRings, TextKey.LessonShellRings, LessonSound.Warning),
        SafeToPeck = g => g.FindNearestSeed(false) is PistachioSeed nut && nut.ShutsWithin(HazelnutShutMargin) ? false : null,
    };
}
