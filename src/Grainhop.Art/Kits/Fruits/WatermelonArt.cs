namespace Grainhop.Art.Kits.Fruits;

/// <summary>
/// The watermelon's art: its background (its slice and pieces are painted with the seeds), its pieces in the
/// seed lessons, and its lesson: a slice eaten row by row from the tip out, its rotten piece left alone.
/// </summary>
internal sealed class WatermelonArt() : FruitArt("Watermelon", new(0xFFC4C8, 0xFFF0E2, 0x9ED47A, 0x4F9E45, 0xFF6F7F, Pattern: 2))
{
    private const float Piece = 2.9f;

    /// <summary>The flesh's red, as the slice tints its white pieces.</summary>
    private static readonly Color FleshRed = new(0.98f, 0.36f, 0.40f);
    private const string Flesh = "seed/melon_flesh", Rotten = "seed/melon_rotten";

    /// <summary>Rows from the tip: the pieces' places (the middle of the top row is rotten).</summary>
    private static readonly (float X, float Y)[][] Rows =
    [
        [(0f, -0.35f)],
        [(-0.6f, 0.6f), (0.6f, 0.6f)],
        [(-1.2f, 1.55f), (0f, 1.55f), (1.2f, 1.55f)],
    ];

    private static string PieceName(int row, int i) => $"melon_{row}_{i}";

    public override void LessonParts(LessonBoard board)
    {
        for (int r = 0; r < Rows.Length; r++)
        {
            for (int i = 0; i < Rows[r].Length; i++)
            {
                var name = PieceName(r, i);
                board.Part(name, "board", Rows[r][i].X, Rows[r][i].Y, Flesh, Piece, tint: FleshRed);
                board.Also(name, Rotten, Piece);
            }
        }
    }

    public override void DressBoard(LessonBoard board, Skin skin)
    {
        board.DressSeeds(skin, Flesh, Rotten, "seed/melon_chunk", Piece);
        foreach (var slot in new[] { "left", "right", "middle" }) ((RegionAttachment)skin.GetAttachment(board.Data.FindSlot(slot)!.Index, "good")!).Color = FleshRed;
    }

    public override void LessonClips(LessonBoard board)
    {
        const float d = 5f;
        var c = board.Clip(LessonAnimations.Rows, d);
        var taps = new List<(float T, float X, float Y)>();
        float t = 0.8f;
        for (int r = 0; r < Rows.Length; r++)
        {
            for (int i = 0; i < Rows[r].Length; i++)
            {
                var name = PieceName(r, i);
                bool rotten = r == 2 && i == 1;
                if (rotten)
                {
                    c.Show(name, (0, Rotten));
                    continue;
                }
                c.Show(name, (0, Flesh), (t + 0.05f, null), (d - 0.25f, Flesh));
                taps.Add((t, Rows[r][i].X, Rows[r][i].Y));
                t += 0.55f;
            }
        }
        LessonBoard.Taps(c, taps.ToArray());
        LessonBoard.Mark(c, "mark", true, 1.1f, -0.35f, 0.85f, d - 0.25f);
        LessonBoard.Mark(c, "mark2", false, 0f, 2.35f, t - 0.3f, d - 0.25f);
    }
}
