namespace Grainhop.Art.Kits.Fruits;

/// <summary>
/// The cherry's art, which the shrinking fruit wears: its background (its fruit is painted with the seeds),
/// and its lesson: the fruit getting smaller kernel by kernel, its last kernels still round it.
/// </summary>
internal sealed class CherryArt() : FruitArt("Cherry", new(0xFF9A9A, 0xFFEADA, 0x9ACD6A, 0x5E9E45, 0xFF5A6E, Pattern: 6))
{
    private const int Kernels = 8;
    private const int Eaten = 6;
    private const float Start = 1.15f, End = 0.62f;
    private static readonly Vector2 Centre = new(0f, 1.15f);

    private string[] kernels = [];

    public override void LessonParts(LessonBoard board) =>
        kernels = board.Fruit("cherry", Centre.X, Centre.Y, Start, null, "fruit/cherry_middle", Kernels, "seed/good", "seed/eaten");

    public override void LessonClips(LessonBoard board)
    {
        const float d = 5f, step = 0.45f;
        var c = board.Clip(LessonAnimations.Shrink, d);
        board.ShowFruit(c, "cherry", kernels, "seed/good");
        // each peck takes the bottom kernel; the fruit and its ring shrink, the rest turn down to the bird
        var taps = new List<(float T, float X, float Y)>();
        var turn = new List<(float T, float Degrees)> { (0f, 0f) };
        var grow = new List<(float T, float S)> { (0f, 1f) };
        var radii = new List<(float T, float R)> { (0f, Start) };
        float per = 360f / Kernels;
        for (int k = 0; k < Eaten; k++)
        {
            float t = 0.7f + k * step;
            float r = Start + (End - Start) * (k + 1) / Eaten;
            int j = (Kernels / 2 + k) % Kernels;
            c.Show(kernels[j], (0, "seed/good"), (t + 0.03f, null), (d - 0.2f, "seed/good"));
            taps.Add((t, Centre.X, Centre.Y - radii[^1].R));
            turn.Add((t + 0.05f, k * per));
            turn.Add((t + step - 0.05f, (k + 1) * per));
            radii.Add((t + step - 0.05f, r));
            grow.Add((t + step - 0.05f, r / Start));
        }
        turn.Add((d - 0.2f, Eaten * per));
        turn.Add((d - 0.19f, 0f));
        radii.Add((d - 0.2f, End));
        radii.Add((d - 0.19f, Start));
        grow.Add((d - 0.2f, End / Start));
        grow.Add((d - 0.19f, 1f));
        c.Rotate("cherry", turn.ToArray());
        c.Grow("cherry_core", grow.ToArray());
        // every kernel slides in with the ring: its place moves along its own direction from the middle
        for (int j = 0; j < Kernels; j++)
        {
            float rad = 360f * j / Kernels * MathF.PI / 180f;
            c.Move(kernels[j], radii.Select(k => (k.T, (k.R - Start) * MathF.Sin(rad), (k.R - Start) * MathF.Cos(rad))).ToArray());
        }
        LessonBoard.Taps(c, taps.ToArray());
    }
}
