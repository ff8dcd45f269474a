namespace Grainhop.Content.FruitKinds;

internal static partial class Kinds
{
    /// <summary>The pea: peas sliding in pods, the bird running the pods' way.</summary>
    public static readonly FruitKind Pea = new("Pea", PeaTemplate.Build)
    {
        Title = TextKey.KindPea,
        Knobs = static _ => LevelKnobs.Pods,
        Art = "Pea",
        MapColor = Color.FromHex(0xB8D85C),
        MapIcon = "pea/pea",
        Lesson = new(LessonAnimations.Pods, TextKey.LessonPods),
    };
}
