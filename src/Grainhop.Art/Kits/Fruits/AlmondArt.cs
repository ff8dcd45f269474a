namespace Grainhop.Art.Kits.Fruits;

/// <summary>
/// The almond's art: its background (its nut is painted with the nuts and has a nut skeleton), its kernels in
/// the seed lessons, and its lesson: a first peck that cracks the shell, a second that eats the nut.
/// </summary>
internal sealed class AlmondArt() : FruitArt("Almond", new(0xE8D2B0, 0xFFF6E6, 0xD4B48A, 0xAE865A, 0xFFFFFF, Pattern: 9))
{
    private const float NutScale = 1.6f;
    private const float Open = 26f;

    public override void LessonParts(LessonBoard board) => board.Nut("almond", "almond", 0f, 1.15f, NutScale);

    public override void DressBoard(LessonBoard board, Skin skin) => board.DressSeeds(skin, "nut/almond_kernel", "nut/almond_kernel_bad", "nut/almond_inside", 1.9f);

    public override void LessonClips(LessonBoard board)
    {
        const float d = 4.6f, crack = 1.0f, eat = 2.3f;
        var c = board.Clip(LessonAnimations.Crack, d);
        LessonBoard.ShowNut(c, "almond");
        c.Show("almond_kernel", (0, "kernel"), (eat + 0.05f, null), (d - 0.2f, "kernel"));
        LessonBoard.NutShell(c, "almond", (0, 0f), (crack, 0f), (crack + 0.1f, Open + 10f), (crack + 0.3f, Open), (d - 0.25f, Open), (d - 0.2f, 0f));
        c.Grow("almond", (0, 1f), (crack, 1f), (crack + 0.06f, 1.14f), (crack + 0.2f, 0.97f), (crack + 0.3f, 1f), (d, 1f));
        LessonBoard.Taps(c, (crack, 0f, 1.0f), (eat, 0f, 1.2f));
        LessonBoard.Mark(c, "mark", true, 1.6f, 0.6f, eat + 0.05f, d - 0.2f);
    }
}
