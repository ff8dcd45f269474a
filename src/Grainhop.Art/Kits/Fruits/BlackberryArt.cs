namespace Grainhop.Art.Kits.Fruits;

/// <summary>
/// The blackberry's art: its background (its fruit and drupelets are painted with the seeds), its drupelets
/// in the seed lessons, and its lesson: three drupelets pecked in a row, then all three growing back.
/// </summary>
internal sealed class BlackberryArt() : FruitArt("Blackberry", new(0x8A7AD0, 0xE8DAF8, 0x7A62B0, 0x4E3A86, 0xC8B4FF, Pattern: 5))
{
    public override void DressBoard(LessonBoard board, Skin skin) => board.DressSeeds(skin, "seed/drupe", null, "seed/drupe_bud");

    public override void LessonClips(LessonBoard board)
    {
        const float d = 5f;
        var c = board.Clip(LessonAnimations.Regrowth, d);
        // the kind's skin puts drupelets in the seed places; eaten, each is a bud that grows back
        (string Slot, float X, float T)[] drupes = [("left", -1.6f, 0.7f), ("middle", 0f, 1.2f), ("right", 1.6f, 1.7f)];
        const float grown = 3.9f;
        foreach (var (slot, _, t) in drupes)
        {
            c.Show(slot, (0, "good"), (t + 0.05f, "eaten"), (grown, "good"));
            c.Grow(slot, (0, 1f), (t + 0.05f, 1f), (2.6f, 0.8f), (grown - 0.05f, 1.1f), (grown, 1.25f), (grown + 0.25f, 1f), (d, 1f));
        }
        LessonBoard.Taps(c, drupes.Select(p => (p.T, p.X, LessonBoard.Row)).ToArray());
        LessonBoard.Mark(c, "mark", true, 0f, -0.55f, 1.8f, 2.6f);
    }
}
