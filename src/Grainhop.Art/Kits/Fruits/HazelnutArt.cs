namespace Grainhop.Art.Kits.Fruits;

/// <summary>
/// The hazelnut's art: its background (its nut is painted with the nuts and has a nut skeleton), its kernels
/// in the seed lessons, and its lesson: an open hazelnut eaten, a closed one not pecked.
/// </summary>
internal sealed class HazelnutArt() : FruitArt("Hazelnut", new(0xD8A878, 0xFFEAD0, 0xB88050, 0x8A5A32, 0xFFD8A0, Pattern: 10))
{
    public override void LessonParts(LessonBoard board) => OpenAndClosed.Parts(board, "hazelnut");

    public override void DressBoard(LessonBoard board, Skin skin) => board.DressSeeds(skin, "nut/hazelnut_kernel", "nut/hazelnut_kernel_bad", "nut/hazelnut_inside", 1.9f);

    public override void LessonClips(LessonBoard board) => OpenAndClosed.Clip(board, LessonAnimations.ShellRings, "hazelnut");
}
