namespace Grainhop.Art.Kits.Fruits;

/// <summary>
/// The garnet's art: its background (its rings are painted with the seeds), its seeds in the seed lessons,
/// and its lesson: the outer ring pecked seed by seed as it turns past, then the inner one.
/// </summary>
internal sealed class GarnetArt() : FruitArt("Garnet", new(0xC86A8E, 0xFFD6C8, 0xA8506A, 0x7E2E4E, 0xFF9AAE, Pattern: 3))
{
    private const string Good = "seed/garnet_good", Eaten = "seed/garnet_eaten";
    private const float Outer = 1.2f, Inner = 0.58f;

    /// <summary>The inner ring's first seed, so that one of its seeds sits at the bottom too.</summary>
    private const float InnerStart = 36f;
    private static readonly Vector2 Centre = new(0f, 1.1f);

    private string[] outer = [], inner = [];

    public override void LessonParts(LessonBoard board)
    {
        board.Part("garnet", "board", Centre.X, Centre.Y, "fruit/garnet_middle", 2f * (Outer + 0.3f));
        outer = board.Ring("garnet_o", "garnet", 8, Outer, Good, 2.5f);
        inner = board.Ring("garnet_i", "garnet", 5, Inner, Good, 2.1f, InnerStart);
        foreach (var s in outer) board.Also(s, Eaten, 2.5f);
        foreach (var s in inner) board.Also(s, Eaten, 2.1f);
    }

    public override void DressBoard(LessonBoard board, Skin skin) => board.DressSeeds(skin, Good, "seed/garnet_bad", Eaten);

    public override void LessonClips(LessonBoard board)
    {
        const float d = 5.2f, step = 0.28f;
        var c = board.Clip(LessonAnimations.Rings, d);
        c.Show("garnet", (0, "fruit/garnet_middle"));
        LessonBoard.ShowAll(c, outer, Good);
        LessonBoard.ShowAll(c, inner, Good);
        // the fruit turns each seed in its turn to the bottom, where the finger pecks; outer ring first
        var turn = new List<(float T, float Degrees)> { (0f, 0f) };
        var taps = new List<(float T, float X, float Y)>();
        float t = 0.6f, angle = 0f;
        void Peck(string[] ring, float radius, float start)
        {
            float per = 360f / ring.Length;
            turn.Add((t - 0.1f, angle));
            angle += per;
            turn.Add((t + step - 0.12f, angle));
            // the seed whose place, turned by the angle so far, is at the bottom
            int j = ((int)MathF.Round((180f - start + angle - per) / per) % ring.Length + ring.Length) % ring.Length;
            c.Show(ring[j], (0, Good), (t + 0.03f, Eaten), (d - 0.2f, Good));
            taps.Add((t, Centre.X, Centre.Y - radius));
            t += step;
        }
        for (int k = 0; k < outer.Length; k++) Peck(outer, Outer, 0f);
        t += 0.4f; // the bird steps in
        for (int k = 0; k < inner.Length; k++) Peck(inner, Inner, InnerStart);
        turn.Add((d, angle));
        c.Rotate("garnet", turn.ToArray());
        LessonBoard.Taps(c, taps.ToArray());
        LessonBoard.Mark(c, "mark", true, 2.4f, 0.2f, 0.6f + 8 * step, d - 0.2f);
    }
}
