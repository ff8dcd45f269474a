/*
 * Builds the animated skeletons for the selected map level, its video badge, the shop's sunburst
 * and the page tear. Each method works alone: it adds bones, puts slots on them, hangs sprites in
 * the slots, then keys one clip over that data and returns it. The order matters, because
 * SkeletonBuilder finds parents, bones and slots by name and throws ArgumentException for one not
 * yet added. The methods keep no state between calls.
 */
namespace Grainhop.Art.Skeletons;

/// <summary>Skeletons of the level map and the skins shop (1 skeleton unit = 100 canvas units at scale 100).</summary>
internal static class MenuSkeletons
{
    /// <summary>The selected level: its golden tile breathing, with sparkles circling it.</summary>
    public static SkeletonData LevelActive(ArtKit art)
    {
        var b = new SkeletonBuilder(ArtSkeletons.LevelActive);
        b.Bone("root", null, 0, 0);
        b.Bone("tile", "root", 0, 0);
        // The orbit bone has no picture of its own. The sparkles are its children, roughly one
        // unit from the centre, so turning this one bone carries them all round while the tile
        // stays upright.
        b.Bone("orbit", "root", 0, 0);
        b.Bone("spark1", "orbit", 0.95f, 0.2f);
        b.Bone("spark2", "orbit", -0.8f, 0.6f);
        b.Bone("spark3", "orbit", -0.3f, -0.95f);
        b.Slot("tile", "tile", "tile");
        b.Attach("tile", "tile", art.Sprite("map/level_active"), 0, 0, 0, 0.95f);
        // The numbers must match the bones spark1 to spark3 above, or Slot throws for the missing
        // bone.
        for (int i = 1; i <= 3; i++)
        {
            b.Slot("spark" + i, "spark" + i, "spark");
            b.Attach("spark" + i, "spark", art.Sprite("map/sparkle"));
        }
        var c = new ClipBuilder(b.Data, "animation", 1.6f);
        c.Grow("tile", (0, 1f), (0.4f, 1.07f), (0.8f, 1f), (1.2f, 1.07f), (1.6f, 1f));
        // A full turn ends at the angle it began with, and the Grow tracks also end on their first
        // values, so the clip can repeat without a jump.
        c.Rotate("orbit", (0, 0), (0.8f, -180), (1.6f, -360));
        c.Grow("spark1", (0, 0.6f), (0.4f, 1.2f), (0.8f, 0.6f), (1.2f, 1.1f), (1.6f, 0.6f));
        c.Grow("spark2", (0, 1.1f), (0.4f, 0.5f), (0.8f, 1.1f), (1.2f, 0.6f), (1.6f, 1.1f));
        c.Grow("spark3", (0, 0.8f), (0.6f, 1.2f), (1.1f, 0.5f), (1.6f, 0.8f));
        return b.Data;
    }

    /// <summary>The next level's video offer: a camera badge that bobs on the icon's corner.</summary>
    public static SkeletonData LevelVideo(ArtKit art)
    {
        var b = new SkeletonBuilder(ArtSkeletons.LevelVideo);
        b.Bone("root", null, 0, 0);
        b.Bone("badge", "root", 0.55f, 0.55f);
        b.Slot("badge", "badge", "badge");
        b.Attach("badge", "badge", art.Sprite("map/video_badge"));
        var c = new ClipBuilder(b.Data, "animation", 1.2f);
        // The badge is still from 0.6 s on; the equal keys at 0.6 and 1.2 make the second half of
        // the clip a pause between bobs.
        c.Grow("badge", (0, 1f), (0.15f, 1.2f), (0.3f, 0.95f), (0.45f, 1.05f), (0.6f, 1f), (1.2f, 1f));
        c.Rotate("badge", (0, 0), (0.1f, 10), (0.2f, -10), (0.3f, 6), (0.4f, 0), (1.2f, 0));
        return b.Data;
    }

    /// <summary>Rays behind a new bird: "appear" opens a turning sunburst with a glow and a burst of confetti.</summary>
    public static SkeletonData Rays(ArtKit art)
    {
        var b = new SkeletonBuilder(ArtSkeletons.Rays);
        b.Bone("root", null, 0, 0);
        b.Bone("glow", "root", 0, 0);
        b.Bone("wheel", "root", 0, 0);
        const int rays = 12;
        // Spreads the rays evenly: with 12 rays they stand 30 degrees apart, so ray 3 is at 90
        // degrees.
        for (int i = 0; i < rays; i++) b.Bone("ray" + i, "wheel", 0, 0, i * 360f / rays);
        b.Slot("glow", "glow", "glow");
        b.Attach("glow", "glow", art.Sprite("shop/glow"));
        for (int i = 0; i < rays; i++)
        {
            b.Slot("ray" + i, "ray" + i, "ray");
            // The offset of 3 runs along the ray bone's own turned axis, so one value puts the
            // sprites in a ring around the wheel's centre.
            b.Attach("ray" + i, "ray", art.Sprite("shop/ray"), 0, 3f, 0);
        }
        Color[] confetti = [Color.FromHex(0xFF5A6E), Color.FromHex(0xFFD23C), Color.FromHex(0x6ED86A), Color.FromHex(0x5AB4FF), Color.FromHex(0xB06EF0)];
        const int bits = 10;
        for (int i = 0; i < bits; i++)
        {
            b.Bone("bit" + i, "root", 0, 0, i * 37f);
            // The colours repeat after five bits, so ten bits use each colour twice.
            b.Slot("bit" + i, "bit" + i, "bit", confetti[i % confetti.Length]);
            b.Attach("bit" + i, "bit", art.Sprite("shop/confetti"));
        }

        var c = new ClipBuilder(b.Data, "appear", 4f);
        c.Grow("wheel", (0, 0f), (0.35f, 1.15f), (0.5f, 1f), (4f, 1f));
        c.Rotate("wheel", (0, 0), (1f, -45), (2f, -90), (3f, -135), (4f, -180));
        c.Grow("glow", (0, 0f), (0.3f, 1.2f), (0.5f, 1f), (4f, 1f));
        for (int i = 0; i < rays; i++) c.Fade("ray" + i, (0, 0f), (0.3f, 1f), (4f, 1f));
        for (int i = 0; i < bits; i++)
        {
            // Steps of 36 degrees close the circle for exactly ten bits; changing the count alone
            // would leave a gap or an overlap. The radius cycles through 3.2, 4 and 4.8 so the
            // ring looks uneven.
            float angle = i * 36f * MathF.PI / 180f;
            float r = 3.2f + (i % 3) * 0.8f;
            float x = MathF.Cos(angle) * r, y = MathF.Sin(angle) * r;
            // Flies out, then drifts a little further while falling 2.5. Bit 4 (144 degrees,
            // radius 4) goes to about (-3.24, 2.35) and ends near (-3.56, 0.09).
            c.Move("bit" + i, (0, 0, 0), (0.6f, x, y), (1.6f, x * 1.1f, y * 1.1f - 2.5f));
            // All bits finish at 720 degrees, but the middle key differs: bit 0 has turned 360 by
            // 0.8 s and bit 9 already 630, so they do not spin in step.
            c.Rotate("bit" + i, (0, 0), (0.8f, 360 + i * 30), (1.6f, 720));
            c.Fade("bit" + i, (0, 1f), (1.1f, 1f), (1.6f, 0f));
        }
        return b.Data;
    }

    /// <summary>The reveal screen torn in two: "page_animation" pulls the halves apart and off the screen.</summary>
    public static SkeletonData PageTransition(ArtKit art)
    {
        var b = new SkeletonBuilder(ArtSkeletons.PageTransition);
        b.Bone("root", null, 0, 0);
        b.Bone("left", "root", 0, 0);
        b.Bone("right", "root", 0, 0);
        b.Slot("left", "left", "left");
        b.Slot("right", "right", "right");
        b.Attach("left", "left", art.Sprite("shop/tear_left"));
        b.Attach("right", "right", art.Sprite("shop/tear_right"));
        var c = new ClipBuilder(b.Data, "page_animation", 0.7f);
        // A small tug of 0.3 comes first, then the long throw. The halves' heights and angles
        // differ slightly, so the exit is not a mirror image.
        c.Move("left", (0, 0, 0), (0.12f, -0.3f, 0.1f), (0.7f, -8f, -3f));
        c.Move("right", (0, 0, 0), (0.12f, 0.3f, -0.1f), (0.7f, 8f, -2.5f));
        c.Rotate("left", (0, 0), (0.12f, 2), (0.7f, 18));
        c.Rotate("right", (0, 0), (0.12f, -2), (0.7f, -15));
        c.Fade("left", (0, 1f), (0.5f, 1f), (0.7f, 0f));
        c.Fade("right", (0, 1f), (0.5f, 1f), (0.7f, 0f));
        return b.Data;
    }
}
