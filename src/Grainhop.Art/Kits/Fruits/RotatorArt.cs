namespace Grainhop.Art.Kits.Fruits;

/// <summary>
/// The rotator's art: its background (its half orange and segment tiles are painted with the seeds), its
/// segments in the seed lessons, and its lesson: every peck spins the orange faster, a juicy segment is
/// eaten, a rotten one never.
/// </summary>
internal sealed class RotatorArt() : FruitArt("Rotator", new(0xFFC07A, 0xFFF2D2, 0xE8A05A, 0xC4703A, 0xFFE07A, Pattern: 7))
{
    private const int Segments = 8;
    private const int Rotten = 3;
    private const float Radius = 0.95f;
    private static readonly Vector2 Centre = new(0f, 1.15f);

    private string[] segments = [];

    public override void LessonParts(LessonBoard board)
    {
        board.Builder.Bone("orange", "board", Centre.X, Centre.Y);
        board.Part("orange_back", "orange", 0, 0, ArtSprites.RotatorBack, 2f * Radius);
        segments = board.Ring("orange_s", "orange", Segments, 1.075f * Radius, ArtSprites.Segment, Radius);
        foreach (var s in segments)
        {
            board.Also(s, ArtSprites.SegmentRotten, Radius);
            board.Also(s, ArtSprites.SegmentEaten, Radius);
        }
        board.Part("orange_middle", "orange", 0, 0, ArtSprites.RotatorMiddle, 2f * Radius);
        board.Part("orange_good", "board", -2.9f, Centre.Y, ArtSprites.Segment, 1.1f);
        board.Part("orange_bad", "board", 2.9f, Centre.Y, ArtSprites.SegmentRotten, 1.1f);
    }

    public override void DressBoard(LessonBoard board, Skin skin)
    {
        foreach (var s in new[] { "left", "right", "middle" })
        {
            board.Dress(skin, s, "good", ArtSprites.Segment, 1.3f);
            board.Dress(skin, s, "bad", ArtSprites.SegmentRotten, 1.3f);
            board.Dress(skin, s, "eaten", ArtSprites.SegmentEaten, 1.3f);
        }
    }

    public override void LessonClips(LessonBoard board)
    {
        const float d = 5.6f, dt = 0.05f;
        float[] taps = [0.8f, 2.2f, 3.6f];
        var c = board.Clip(LessonAnimations.Push, d);
        c.Show("orange_back", (0, ArtSprites.RotatorBack));
        c.Show("orange_middle", (0, ArtSprites.RotatorMiddle));
        c.Show("orange_good", (0, ArtSprites.Segment));
        c.Show("orange_bad", (0, ArtSprites.SegmentRotten));
        for (int i = 0; i < Segments; i++) c.Show(segments[i], (0, i == Rotten ? ArtSprites.SegmentRotten : ArtSprites.Segment));

        // the spin: a slow drift, and each peck a push that dies away within half a second or so
        var turn = new List<(float T, float Degrees)>();
        float angle = 0f;
        for (float t = 0f; t <= d + dt / 2f; t += dt)
        {
            turn.Add((MathF.Min(t, d), angle));
            float speed = 20f;
            foreach (var tap in taps) if (t >= tap) speed += 260f * MathF.Exp(-(t - tap) / 0.45f);
            angle += speed * dt;
        }
        c.Rotate("orange", turn.ToArray());
        // the good segment at the bottom when the finger pecks is eaten
        foreach (var tap in taps)
        {
            float at = turn.First(k => k.T >= tap - 1e-3f).Degrees;
            int j = ((int)MathF.Round((180f + at) / (360f / Segments)) % Segments + Segments) % Segments;
            if (j == Rotten) j = (j + 1) % Segments;
            c.Show(segments[j], (0, ArtSprites.Segment), (tap + 0.03f, ArtSprites.SegmentEaten), (d - 0.15f, ArtSprites.Segment));
        }
        LessonBoard.Taps(c, taps.Select(t => (t, Centre.X, Centre.Y - 1.075f * Radius)).ToArray());
        LessonBoard.Mark(c, "mark", true, -2.9f, Centre.Y - 0.95f, 0.5f, d - 0.15f);
        LessonBoard.Mark(c, "mark2", false, 2.9f, Centre.Y - 0.95f, 1.5f, d - 0.15f);
    }
}
