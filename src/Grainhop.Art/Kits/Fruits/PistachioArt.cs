namespace Grainhop.Art.Kits.Fruits;

/// <summary>
/// The pistachio's art: its background (its nut is painted with the nuts and has a nut skeleton), its kernels
/// in the seed lessons, and its lesson: an open nut eaten, a closed one that must not be pecked.
/// </summary>
internal sealed class PistachioArt() : FruitArt("Pistachio", new(0xBDE6A8, 0xF6FAE0, 0xA2CC7A, 0x6FA24E, 0xE8F2A8, Pattern: 8))
{
    public override void LessonParts(LessonBoard board) => OpenAndClosed.Parts(board, "pistachio");

    public override void DressBoard(LessonBoard board, Skin skin) => board.DressSeeds(skin, "nut/pistachio_kernel", "nut/pistachio_kernel_bad", "nut/pistachio_inside", 1.9f);

    public override void LessonClips(LessonBoard board) => OpenAndClosed.Clip(board, LessonAnimations.Shells, "pistachio");
}

/// <summary>The lesson of a nut that opens and shuts: the open one is eaten, the closed one is not pecked.</summary>
internal static class OpenAndClosed
{
    private const float Open = 24f, NutScale = 1.55f;

    public static void Parts(LessonBoard board, string nut)
    {
        board.Nut(nut + "_open", nut, -1.6f, 1.15f, NutScale);
        board.Nut(nut + "_shut", nut, 1.6f, 1.15f, NutScale);
    }

    public static void Clip(LessonBoard board, string name, string nut)
    {
        const float d = 4.6f, eat = 1.0f, wrong = 2.4f;
        string open = nut + "_open", shut = nut + "_shut";
        var c = board.Clip(name, d);
        LessonBoard.ShowNut(c, open);
        LessonBoard.ShowNut(c, shut);
        c.Show(open + "_kernel", (0, "kernel"), (eat + 0.05f, null), (d - 0.3f, "kernel"));
        LessonBoard.NutShell(c, open, (0, Open), (d, Open));
        LessonBoard.NutShell(c, shut, (0, 0f), (d, 0f));
        LessonBoard.Shake(c, shut, wrong);
        LessonBoard.Taps(c, (eat, -1.6f, 1.2f), (wrong, 1.6f, 1.1f));
        LessonBoard.Mark(c, "markLeft", true, 0f, -0.2f, eat + 0.05f, d - 0.3f);
        LessonBoard.Mark(c, "markRight", false, 0f, -0.2f, wrong, d - 0.3f);
    }
}
