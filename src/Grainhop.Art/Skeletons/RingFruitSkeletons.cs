namespace Grainhop.Art.Skeletons;

/// <summary>Skeletons of the ring fruits beyond the corn.</summary>
internal static class RingFruitSkeletons
{
    /// <summary>
    /// A blackberry drupelet growing back: a green bud swells into a pale cluster that ripens to red and
    /// pops with a sparkle at the end, so a player sees how long a seed has left.
    /// </summary>
    public static SkeletonData RespawnBerry(ArtKit art)
    {
        var b = new SkeletonBuilder(ArtSkeletons.RespawnBerry);
        b.Bone("root", null, 0, 0);
        b.Bone("drupe", "root", 0, -0.12f);
        b.Bone("spark", "root", 0.06f, 0.12f);
        b.Slot("bud", "root", "bud");
        b.Slot("drupe", "drupe", "drupe");
        b.Slot("spark", "spark", null);
        b.Attach("bud", "bud", art.Sprite("seed/drupe_bud"));
        b.Attach("drupe", "drupe", art.Sprite(ArtSprites.SeedDrupe), 0, 0.12f);
        b.Attach("spark", "sparkle", art.Sprite("fx/sparkle"));
        float T = WorldSkeletons.RespawnLength;
        var c = new ClipBuilder(b.Data, "respawn", T);
        c.Grow("drupe", (0, 0.0f), (0.4f, 0.08f), (T * 0.5f, 0.5f), (T * 0.85f, 0.88f), (T * 0.93f, 1.1f), (T, 1f));
        c.Tint("drupe", (0, new Color(0.55f, 0.85f, 0.45f)), (T * 0.55f, new Color(0.95f, 0.8f, 0.6f)), (T * 0.85f, Color.White), (T, Color.White));
        c.Fade("bud", (0, 1f), (T * 0.6f, 1f), (T * 0.85f, 0f), (T, 0f));
        c.Show("spark", (0, null), (T * 0.88f, "sparkle"), (T, null));
        c.Grow("spark", (0, 0f), (T * 0.88f, 0.2f), (T * 0.94f, 1.3f), (T, 0.2f));
        return b.Data;
    }
}
