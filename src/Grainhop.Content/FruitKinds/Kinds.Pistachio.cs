namespace Grainhop.Content.FruitKinds;

internal static partial class Kinds
{
    /// <summary>Seconds of shutting within which the auto-player leaves a pistachio shell alone.</summary>
    private const float PistachioShutMargin = 0.05f;

    /// <summary>
    /// The pistachio: a corn ring of pistachios whose shells open and shut by themselves. The auto-player keeps
    /// off a shell about to shut, which would be closed by the time its peck lands.
    /// </summary>
    public static readonly FruitKind Pistachio = new("Pistachio", PistachioTemplate.Build)
    {
        Title = TextKey.KindPistachio,
        Art = "Pistachio",
        MapColor = Color.FromHex(0xADD4AB),
        MapIcon = "nut/pistachio_kernel",
        Lesson = new(LessonAnimations.Shells, TextKey.LessonShells, LessonSound.Warning),
        SafeToPeck = g => g.FindNearestSeed(false) is PistachioSeed nut && nut.ShutsWithin(PistachioShutMargin) ? false : null,
    };
}
