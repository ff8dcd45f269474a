namespace Grainhop.Art.Skeletons;

/// <summary>The bird's Football touches: a header up into the ball and a kick with the front foot.</summary>
internal static class BirdFootballClips
{
    public static void AddAll(SkeletonData d)
    {
        // a little hop, the body thrown back and the head snapping up and forward into the ball
        var c = new ClipBuilder(d, FootballClips.Header, 0.34f);
        c.Move("hip", (0, 0, 0), (0.06f, 0, 0.1f), (0.16f, 0, 0.06f), (0.34f, 0, 0));
        c.Rotate("body", (0, 0), (0.06f, 16), (0.16f, 6), (0.34f, 0));
        c.Rotate("head", (0, 0), (0.06f, 34), (0.14f, 20), (0.34f, 0));
        c.Move("head", (0, 0, 0), (0.06f, 0.04f, 0.06f), (0.16f, 0.02f, 0.03f), (0.34f, 0, 0));
        c.Rotate("wingFront", (0, 0), (0.06f, 55), (0.2f, 20), (0.34f, 0));
        c.Rotate("wingBack", (0, 0), (0.06f, 45), (0.2f, 15), (0.34f, 0));
        c.Rotate("tail", (0, 0), (0.06f, -18), (0.34f, 0));
        c.Rotate("legFront", (0, 0), (0.06f, -12), (0.34f, 0));
        c.Rotate("legBack", (0, 0), (0.06f, 12), (0.34f, 0));
        c.Show("eye", (0, "eye"), (0.05f, "eye_closed"), (0.16f, "eye"));

        // the front foot swings up and forward under the ball while the body leans back for it
        c = new ClipBuilder(d, FootballClips.Kick, 0.4f);
        c.Rotate("legFront", (0, -20), (0.07f, 80), (0.16f, 65), (0.4f, 0));
        c.Rotate("legBack", (0, 0), (0.07f, -18), (0.4f, 0));
        c.Rotate("body", (0, 0), (0.07f, 14), (0.18f, 8), (0.4f, 0));
        c.Rotate("head", (0, 0), (0.07f, -10), (0.4f, 0));
        c.Move("hip", (0, 0, 0), (0.07f, -0.03f, 0.04f), (0.4f, 0, 0));
        c.Rotate("wingFront", (0, 0), (0.07f, 40), (0.25f, 10), (0.4f, 0));
        c.Rotate("tail", (0, 0), (0.07f, 16), (0.4f, 0));
        c.Show("beak", (0, "beak"), (0.07f, "beak_open"), (0.22f, "beak"));
    }
}
