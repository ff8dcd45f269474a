namespace Grainhop.Art.Kits.Fruits;

/// <summary>
/// The apple's art: its background (its pips are painted with the hulls and have the hull seed's skeleton),
/// its pips in the seed lessons, and its lesson: the apple turning one way, slowing, then turning back.
/// </summary>
internal sealed class AppleArt() : FruitArt("Apple", new(0xA8DCF8, 0xF2FAE6, 0x9CD07A, 0x5EA64E, 0xFF5A5A, Pattern: 12))
{
    private const int Pips = 8;
    private const float Radius = 0.85f;
    private static readonly Vector2 Centre = new(0f, 1.15f);

    private string[] pips = [];

    public override void LessonParts(LessonBoard board)
    {
        board.Part("apple_skin", "board", Centre.X, Centre.Y, "hull/apple_skin", 2.3f);
        pips = board.Fruit("apple", Centre.X, Centre.Y, Radius, null, "hull/apple_flesh", Pips, "hull/apple_pip1", "hull/socket", 0.95f);
        board.Part("apple_way", "board", Centre.X, Centre.Y, "ui/turn_arrow", 3.3f);
        board.Part("apple_back", "board", Centre.X, Centre.Y, "ui/turn_arrow", 3.3f);
    }

    public override void DressBoard(LessonBoard board, Skin skin) => board.DressSeeds(skin, "hull/apple_pip1", null, "hull/socket");

    public override void LessonClips(LessonBoard board)
    {
        const float d = 5.4f;
        var c = board.Clip(LessonAnimations.Reverse, d);
        c.Show("apple_skin", (0, "hull/apple_skin"));
        board.ShowFruit(c, "apple", pips, "hull/apple_pip1");
        // anticlockwise, easing to a stop, then clockwise back to where it began
        c.Rotate("apple", (0, 0f), (0.3f, 10f), (1.9f, 130f), (2.5f, 145f), (2.9f, 135f), (4.6f, 10f), (d, 0f));
        c.Show("apple_way", (0, "ui/turn_arrow"), (2.4f, null));
        c.Show("apple_back", (0, null), (2.7f, "ui/turn_arrow"), (d - 0.3f, null));
        c.Scale("apple_back", (0, -1f, 1f));
        c.Grow("apple_way", (0, 0.6f), (0.3f, 1.1f), (0.5f, 1f), (d, 1f));
    }
}
