namespace Grainhop.Art.Kits.Fruits;

/// <summary>
/// The durian's art: its background (its hull and lobes are painted with the hulls and have hull skeletons),
/// its lobes in the seed lessons, and its lesson: the husk's buttons pecked one by one (a peck on the bare
/// husk is wrong), and the husk bursting once the last is done.
/// </summary>
internal sealed class DurianArt() : FruitArt("Durian", new(0xD8E67A, 0xFBFAD8, 0xA8C85A, 0x6E9A3A, 0xFFF08A, Pattern: 11))
{
    private const float Scale = 2.5f;
    private static readonly Vector2 Centre = new(0f, 1.15f);
    private static readonly (float X, float Y)[] Buttons = [(-0.75f, 0.55f), (0.8f, 0.35f), (0.05f, -0.75f)];

    public override void LessonParts(LessonBoard board)
    {
        board.Part("durian_flesh", "board", Centre.X, Centre.Y, "hull/durian_flesh", Scale);
        board.Part("durian_hull", "board", Centre.X, Centre.Y, "hull/durian_hull", Scale);
        for (int i = 0; i < Buttons.Length; i++)
        {
            board.Part("durian_button" + i, "durian_hull", Buttons[i].X, Buttons[i].Y, "hull/detonator", 2f);
            board.Also("durian_button" + i, "hull/detonator_clicked", 2f);
        }
    }

    public override void DressBoard(LessonBoard board, Skin skin) => board.DressSeeds(skin, "hull/durian_lobe", null, "hull/socket");

    public override void LessonClips(LessonBoard board)
    {
        const float d = 5.2f, wrong = 1.7f, burst = 3.35f;
        float[] clicks = [0.8f, 2.55f, 3.15f];
        var c = board.Clip(LessonAnimations.Detonators, d);
        c.Show("durian_flesh", (0, "hull/durian_flesh"));
        c.Show("durian_hull", (0, "hull/durian_hull"), (burst + 0.45f, null), (d - 0.2f, "hull/durian_hull"));
        c.Grow("durian_hull", (0, 1f), (burst, 1f), (burst + 0.45f, 1.35f), (d - 0.2f, 1f));
        c.Fade("durian_hull", (0, 1f), (burst, 1f), (burst + 0.45f, 0f), (d - 0.2f, 0f), (d - 0.19f, 1f));
        LessonBoard.Shake(c, "durian_hull", wrong);
        var taps = new List<(float T, float X, float Y)>();
        for (int i = 0; i < Buttons.Length; i++)
        {
            c.Show("durian_button" + i, (0, "hull/detonator"), (clicks[i] + 0.05f, "hull/detonator_clicked"), (burst + 0.45f, null), (d - 0.2f, "hull/detonator"));
            taps.Add((clicks[i], Centre.X + Buttons[i].X, Centre.Y + Buttons[i].Y));
        }
        taps.Insert(1, (wrong, Centre.X + 0.9f, Centre.Y + 1.0f));
        LessonBoard.Taps(c, taps.ToArray());
        LessonBoard.Mark(c, "mark", true, -2.1f, 1.7f, clicks[0] + 0.05f, d - 0.2f);
        LessonBoard.Mark(c, "mark2", false, 2.2f, 2.2f, wrong, clicks[1]);
    }
}
