namespace Grainhop.Art.Kits.Fruits;

/// <summary>
/// The raspberry's art, which the moving corn wears: its background (its fruit is painted with the seeds),
/// and its lesson: the fruit drifting about while the kernels under the bird are pecked.
/// </summary>
internal sealed class RaspberryArt() : FruitArt("Raspberry", new(0xFFB0CC, 0xFFEAF0, 0xE88AAE, 0xC4557E, 0xFFFFFF, Pattern: 4))
{
    private const int Kernels = 8;
    private const float Radius = 1.0f;
    private static readonly Vector2 Centre = new(0f, 1.1f);

    private string[] kernels = [];

    public override void LessonParts(LessonBoard board) =>
        kernels = board.Fruit("rasp", Centre.X, Centre.Y, Radius, "fruit/raspberry_back", "fruit/raspberry_middle", Kernels, "seed/good", "seed/eaten");

    public override void LessonClips(LessonBoard board)
    {
        const float d = 4.8f;
        var c = board.Clip(LessonAnimations.Drift, d);
        board.ShowFruit(c, "rasp", kernels, "seed/good");
        // a lazy figure of eight, as the moving corn drifts on its two waves
        (float T, float X, float Y)[] path = [(0f, 0f, 0f), (1.2f, -1.7f, 0.1f), (2.4f, 0f, -0.1f), (3.6f, 1.7f, 0.1f), (d, 0f, 0f)];
        c.Move("rasp", path);
        // the kernel at the bottom, then the one on the right, pecked where the fruit has drifted to
        c.Show(kernels[4], (0, "seed/good"), (1.25f, "seed/eaten"), (d - 0.2f, "seed/good"));
        c.Show(kernels[2], (0, "seed/good"), (3.65f, "seed/eaten"), (d - 0.2f, "seed/good"));
        LessonBoard.Taps(c, (1.2f, Centre.X - 1.7f, Centre.Y + 0.1f - Radius), (3.6f, Centre.X + 1.7f + Radius, Centre.Y + 0.1f));
        LessonBoard.Mark(c, "mark", true, -0.4f, -0.3f, 1.25f, 2.4f);
        LessonBoard.Mark(c, "mark2", true, 3.3f, 0.1f, 3.65f, d - 0.2f);
    }
}
