namespace Grainhop.Art.Skeletons;

/// <summary>
/// The hull fruits' skeletons: their seed (one slot, a skin per seed type and shade, a loop per width on
/// the ring), the durian's bomb (idling faster and hotter as the detonators are done) and its counter dial
/// (a hand that sweeps once in its one-second loop, frozen by the fruit at the fraction done).
/// </summary>
internal static class HullSkeletons
{
    /// <summary>A seed's width in degrees → its loop; at width 18 the seed (template scale 1.7) fits a ring of twenty at radius about 1.7.</summary>
    public static readonly IReadOnlyList<string> Widths = ["24", "20", "18", "15"];

    private const float ScaleAt18 = 0.82f;

    public static SkeletonData Seed(ArtKit art)
    {
        var b = new SkeletonBuilder(ArtSkeletons.HullSeed);
        b.Bone("root", null, 0, 0);
        b.Bone("seed", "root", 0, 0);
        b.Slot("seed", "seed", "seed");
        b.Attach("seed", "seed", art.Sprite("hull/durian_lobe"));

        void Look(string skin, Sprite sprite, float scale = 1f) => b.Attach(b.Skin(skin), "seed", "seed", sprite, 0, 0, 0, scale);
        Look(NutSkins.Normal, art.Sprite("hull/durian_lobe"));
        for (int i = 1; i <= 3; i++) Look(NutSkins.Normal + i, art.Sprite("hull/apple_pip" + i));
        Look(NutSkins.Bad, art.Sprite("seed/bad"));
        Look(NutSkins.Bomb, art.Sprite("seed/detonator"));
        Look(NutSkins.Color, art.Sprite("seed/color_body"));
        Look(NutSkins.Saucer, art.Sprite("ufo/hull"), 0.7f);
        Look(NutSkins.Freeze, art.Sprite("seed/freeze"));
        Look(NutSkins.Fire, art.Sprite("seed/fire_body"));
        Look(HullNames.EmptySeed, art.Sprite("hull/socket"));

        for (int i = 0; i < Widths.Count; i++)
        {
            float s = ScaleAt18 * int.Parse(Widths[i], System.Globalization.CultureInfo.InvariantCulture) / 18f;
            var c = new ClipBuilder(b.Data, Widths[i], 2f + 0.2f * i);
            c.Scale("seed", (0, s, s), (1f + 0.1f * i, s * 1.03f, s * 0.97f), (2f + 0.2f * i, s, s));
        }
        return b.Data;
    }

    public static SkeletonData Bomb(ArtKit art)
    {
        var b = new SkeletonBuilder(ArtSkeletons.HullBomb);
        b.Bone("root", null, 0, 0);
        b.Bone("bomb", "root", 0, 0);
        b.Bone("spark", "bomb", 0.11f, 0.24f);
        b.Slot("bomb", "bomb", "bomb");
        b.Slot("spark", "spark", "spark");
        b.Attach("bomb", "bomb", art.Sprite("hull/bomb"));
        b.Attach("spark", "spark", art.Sprite("hull/spark"));
        for (int stage = 1; stage <= 4; stage++)
        {
            // Each stage shakes harder and quicker, and the fuse burns hotter and redder.
            float beat = 0.9f / stage;
            var c = new ClipBuilder(b.Data, "bomb_idle" + stage, beat * 2f);
            float wobble = 2f + 3f * stage;
            c.Rotate("bomb", (0, 0), (beat * 0.5f, wobble), (beat, 0), (beat * 1.5f, -wobble), (beat * 2f, 0));
            float swell = 1f + 0.03f * stage;
            c.Scale("bomb", (0, 1f, 1f), (beat, swell, swell), (beat * 2f, 1f, 1f));
            c.Grow("spark", (0, 0.8f + 0.15f * stage), (beat, 1.2f + 0.2f * stage), (beat * 2f, 0.8f + 0.15f * stage));
            c.Tint("bomb", (0, Color.White), (beat, new Color(1f, 1f - 0.12f * stage, 1f - 0.14f * stage)), (beat * 2f, Color.White));
        }
        return b.Data;
    }

    public static SkeletonData Counter(ArtKit art)
    {
        var b = new SkeletonBuilder(ArtSkeletons.HullCounter);
        b.Bone("root", null, 0, 0);
        b.Bone("hand", "root", 0, 0);
        b.Slot("face", "root", "face");
        b.Slot("hand", "hand", "hand");
        b.Attach("face", "face", art.Sprite("hull/counter_face"));
        b.Attach("hand", "hand", art.Sprite("hull/counter_hand"));
        var c = new ClipBuilder(b.Data, HullNames.CounterIdle, 1f);
        c.Rotate("hand", (0, 0), (0.25f, -90f), (0.5f, -180f), (0.75f, -270f), (1f, -360f));
        return b.Data;
    }
}
