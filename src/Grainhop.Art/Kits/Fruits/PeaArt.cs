namespace Grainhop.Art.Kits.Fruits;

/// <summary>
/// The pea's art: its background (its pods and peas are painted with the hulls), its peas in the seed
/// lessons, and its lesson: peas rolling in a pod past the bird's place, the good ones pecked as they pass.
/// </summary>
internal sealed class PeaArt() : FruitArt("Pea", new(0x9EE0D0, 0xEFFAD8, 0x8CCB6A, 0x4F9E45, 0xB8E66A, Pattern: 1))
{
    private const float PodY = 1.15f, PodScale = 1.55f, PeaScale = 1.9f;
    private const int PodPieces = 17;
    private const string Pea = "pea/pea", Bad = "pea/pea_bad", PeaEaten = "pea/pea_eaten";

    public override void LessonParts(LessonBoard board)
    {
        for (int i = 0; i < PodPieces; i++) board.Part("pea_shell" + i, "board", -2.4f + 0.3f * i, PodY, "pea/pod_shell", PodScale);
        for (int i = 0; i < PodPieces; i++) board.Part("pea_inside" + i, "board", -2.4f + 0.3f * i, PodY, "pea/pod_inside", PodScale);
        board.Part("pea_spot", "board", 0f, PodY, "ui/tap_ring", 1.1f, tint: new Color(0.3f, 0.5f, 0.2f));
        for (int i = 0; i < 3; i++)
        {
            board.Part("pea" + i, "board", 0f, PodY, Pea, PeaScale);
            board.Also("pea" + i, Bad, PeaScale);
            board.Also("pea" + i, PeaEaten, PeaScale);
        }
    }

    public override void DressBoard(LessonBoard board, Skin skin) => board.DressSeeds(skin, Pea, Bad, PeaEaten, 2.6f);

    public override void LessonClips(LessonBoard board)
    {
        const float d = 5.2f, roll = 1.6f;
        var c = board.Clip(LessonAnimations.Pods, d);
        for (int i = 0; i < PodPieces; i++)
        {
            c.Show("pea_shell" + i, (0, "pea/pod_shell"));
            c.Show("pea_inside" + i, (0, "pea/pod_inside"));
        }
        c.Show("pea_spot", (0, "ui/tap_ring"));
        
        // three peas roll left to right, one behind another: good, bad, good; each good one is pecked at the spot
        (string Look, float Lag)[] peas = [(Pea, 0f), (Bad, 0.9f), (Pea, 1.8f)];
        var taps = new List<(float T, float X, float Y)>();
        for (int i = 0; i < peas.Length; i++)
        {
            var (look, lag) = peas[i];
            float from = -2.4f, to = 2.4f, start = 0.3f + lag, end = start + (to - from) / roll;
            float atSpot = start + (0f - from) / roll;
            c.Move("pea" + i, (0, from, 0f), (start, from, 0f), (end, to, 0f), (d, to, 0f));
            if (look == Pea)
            {
                c.Show("pea" + i, (0, null), (start, Pea), (atSpot + 0.05f, PeaEaten), (atSpot + 0.6f, null));
                taps.Add((atSpot, 0f, PodY));
            }
            else
            {
                c.Show("pea" + i, (0, null), (start, Bad), (end, null));
                LessonBoard.Mark(c, "mark2", false, 0f, PodY + 1.0f, atSpot - 0.2f, atSpot + 0.5f);
            }
        }
        LessonBoard.Taps(c, taps.ToArray());
        LessonBoard.Mark(c, "mark", true, 0f, PodY - 1.1f, taps[0].T + 0.05f, taps[^1].T + 0.6f);
    }
}
