/*
 * Builds the skeletons seen during level play, from special seeds, the saucer and the worm to
 * explosions, insects and the veils laid over the view. Each builder adds bones, slots and
 * pictures to a SkeletonBuilder, then fills clips in its Data and returns it; nothing is shared
 * between calls. Private helpers write keys that several clips need: Blink for the saucer's
 * lights, ShowWorm and HideWorm for the worm's pictures, Boom for one whole blast. Insect builds
 * both insects from a flag. Alias copies a finished clip under a second name, so it has to run
 * after that clip has its keys.
 */
namespace Grainhop.Art.Skeletons;

/// <summary>Skeletons of level play: animated seeds, saucer, worm, blasts, overlays and insects.</summary>
internal static class WorldSkeletons
{
    /// <summary>
    /// Length in seconds of the "respawn" clip. Nearly all of that clip's key times are fractions
    /// of it, so changing it stretches the whole growth.
    /// </summary>
    public const float RespawnLength = 5.83333f;

    /// <summary>
    /// White at zero alpha, the starting colour of veils that must stay unseen until a clip fades
    /// them in.
    /// </summary>
    private static readonly Color Clear = new(1f, 1f, 1f, 0f);

    /// <summary>
    /// The two sparkles take turns: the first peaks at 0.3 and the second at 0.9, half of the 1.2 s
    /// loop apart.
    /// </summary>
    public static SkeletonData Laser(ArtKit art)
    {
        var b = new SkeletonBuilder(ArtSkeletons.SeedLaser);
        b.Bone("root", null, 0, 0);
        b.Bone("body", "root", 0, 0);
        b.Bone("spark1", "root", 0.08f, 0.12f);
        b.Bone("spark2", "root", -0.09f, -0.02f);
        b.Slot("body", "body", "body");
        b.Slot("spark1", "spark1", "sparkle");
        b.Slot("spark2", "spark2", "sparkle");
        b.Attach("body", "body", art.Sprite("seed/laser_body"));
        b.Attach("spark1", "sparkle", art.Sprite("fx/sparkle"));
        b.Attach("spark2", "sparkle", art.Sprite("fx/sparkle"), 0, 0, 0, 0.7f);
        var c = new ClipBuilder(b.Data, "animation", 1.2f);
        c.Grow("spark1", (0, 0.2f), (0.3f, 1.2f), (0.6f, 0.2f), (1.2f, 0.2f));
        // The turn stops at 90 and snaps back to 0 when the loop restarts, while the sparkle is at
        // its smallest, 0.2.
        c.Rotate("spark1", (0, 0), (0.6f, 90), (1.2f, 90));
        c.Grow("spark2", (0, 0.2f), (0.6f, 0.2f), (0.9f, 1.2f), (1.2f, 0.2f));
        c.Wave("body", 0.03f, 0f, 8, kind: WaveKind.Grow);
        Alias(b.Data, "animation", "idle");
        return b.Data;
    }

    /// <summary>
    /// The body rocks 6 degrees each way while its tint passes through pale pink, green and blue.
    /// Both start and end alike, so the 1.6 s loop closes smoothly.
    /// </summary>
    public static SkeletonData ColorSeed(ArtKit art)
    {
        var b = new SkeletonBuilder(ArtSkeletons.SeedColor);
        b.Bone("root", null, 0, 0);
        b.Bone("body", "root", 0, 0);
        b.Bone("spark1", "root", -0.07f, 0.11f);
        b.Bone("spark2", "root", 0.08f, -0.06f);
        b.Slot("body", "body", "body");
        b.Slot("spark1", "spark1", "sparkle");
        b.Slot("spark2", "spark2", "sparkle");
        b.Attach("body", "body", art.Sprite("seed/color_body"));
        b.Attach("spark1", "sparkle", art.Sprite("fx/sparkle"));
        b.Attach("spark2", "sparkle", art.Sprite("fx/sparkle"), 0, 0, 0, 0.8f);
        var c = new ClipBuilder(b.Data, "animation", 1.6f);
        c.Rotate("body", (0, -6), (0.8f, 6), (1.6f, -6));
        c.Tint("body", (0, Color.White), (0.4f, new Color(1f, 0.85f, 0.9f)), (0.8f, new Color(0.85f, 1f, 0.9f)), (1.2f, new Color(0.85f, 0.9f, 1f)), (1.6f, Color.White));
        c.Grow("spark1", (0, 0.1f), (0.4f, 1.1f), (0.8f, 0.1f), (1.6f, 0.1f));
        c.Grow("spark2", (0, 0.1f), (0.8f, 0.1f), (1.2f, 1.1f), (1.6f, 0.1f));
        Alias(b.Data, "animation", "idle");
        return b.Data;
    }

    /// <summary>A kernel in flames; the "animation" loop is what the flame component starts at a random time.</summary>
    public static SkeletonData FireSeed(ArtKit art)
    {
        var b = new SkeletonBuilder(ArtSkeletons.SeedFire);
        b.Bone("root", null, 0, 0);
        b.Bone("body", "root", 0, 0);
        b.Bone("flame1", "root", 0.0f, 0.05f);
        b.Bone("flame2", "root", -0.07f, -0.02f, 12f, 0.7f);
        b.Bone("flame3", "root", 0.07f, -0.03f, -12f, 0.65f);
        // The two smaller, tilted flames are added before the body and the main flame after it,
        // which puts the kernel between them.
        b.Slot("flame2", "flame2", "flame");
        b.Slot("flame3", "flame3", "flame");
        b.Slot("body", "body", "body");
        b.Slot("flame1", "flame1", "flame");
        b.Attach("body", "body", art.Sprite("seed/fire_body"));
        foreach (var s in new[] { "flame1", "flame2", "flame3" }) b.Attach(s, "flame", art.Sprite("fx/flame"));
        // Set on the slot data itself, so the slot has to exist by now. The slight transparency
        // lets the kernel show through the flame in front of it.
        b.Data.FindSlot("flame1")!.Color = new Color(1f, 1f, 1f, 0.9f);
        var c = new ClipBuilder(b.Data, "animation", 0.6f);
        c.Scale("flame1", (0, 1f, 1f), (0.15f, 0.9f, 1.15f), (0.3f, 1.05f, 0.92f), (0.45f, 0.92f, 1.1f), (0.6f, 1f, 1f));
        // The side flames are keyed at 0.2 and 0.4 and the main one at 0.15, 0.3 and 0.45, so they
        // flicker out of step. The side flames also oppose each other: at 0.2 this one is low at
        // 0.9 while the other is tall at 1.15.
        c.Scale("flame2", (0, 1f, 1.1f), (0.2f, 1.05f, 0.9f), (0.4f, 0.92f, 1.15f), (0.6f, 1f, 1.1f));
        c.Scale("flame3", (0, 0.95f, 0.9f), (0.2f, 0.9f, 1.15f), (0.4f, 1.05f, 0.95f), (0.6f, 0.95f, 0.9f));
        c.Rotate("flame1", (0, -4), (0.3f, 4), (0.6f, -4));
        return b.Data;
    }

    /// <summary>
    /// The ray and the three lights hang from the ship bone, so moving, turning or scaling the ship
    /// carries them along. The ray's slot starts empty and is filled only by "fire".
    /// </summary>
    public static SkeletonData Saucer(ArtKit art)
    {
        var b = new SkeletonBuilder(ArtSkeletons.Ufo);
        b.Bone("root", null, 0, 0);
        b.Bone("ship", "root", 0, 0);
        b.Bone("ray", "ship", 0, -0.02f);
        for (int i = 0; i < 3; i++) b.Bone("light" + i, "ship", -0.12f + i * 0.12f, -0.012f);
        b.Slot("ray", "ray", null);
        b.Slot("dome", "ship", "dome");
        b.Slot("hull", "ship", "hull");
        for (int i = 0; i < 3; i++) b.Slot("light" + i, "light" + i, "light");
        b.Attach("dome", "dome", art.Sprite("ufo/dome"), 0, 0.03f);
        b.Attach("hull", "hull", art.Sprite("ufo/hull"));
        b.Attach("ray", "ray", art.Sprite("ufo/ray"));
        for (int i = 0; i < 3; i++) b.Attach("light" + i, "light", art.Sprite("ufo/light"));

        var c = new ClipBuilder(b.Data, "start", 0.6f);
        // The ship arrives small, tilted and 0.6 above its place, and ends at scale 1 with no
        // offset or turn, the pose around which "fly" hovers.
        c.Grow("ship", (0, 0.1f), (0.35f, 1.15f), (0.5f, 0.95f), (0.6f, 1f));
        c.Move("ship", (0, 0, 0.6f), (0.35f, 0, 0.05f), (0.6f, 0, 0));
        c.Rotate("ship", (0, -30), (0.35f, 10), (0.6f, 0));
        Blink(c);

        c = new ClipBuilder(b.Data, "fly", 0.8f);
        c.Wave("ship", 0.03f, 0f, 8, kind: WaveKind.MoveY);
        c.Wave("ship", 5f, 0.25f, 8);
        Blink(c);

        c = new ClipBuilder(b.Data, "fire", 0.3f);
        // The ray is taken away at 0.22, before the clip ends at 0.3, while the ship is still
        // settling from its small kick upwards.
        c.Show("ray", (0, "ray"), (0.22f, null));
        c.Fade("ray", (0, 0.2f), (0.05f, 1f), (0.22f, 0.4f));
        c.Scale("ray", (0, 0.4f, 0.6f), (0.06f, 1f, 1f), (0.22f, 1.1f, 1f));
        c.Move("ship", (0, 0, 0), (0.05f, 0, 0.03f), (0.3f, 0, 0));
        Blink(c);

        c = new ClipBuilder(b.Data, "disappear", 0.6f);
        c.Move("ship", (0, 0, 0), (0.15f, 0, -0.05f), (0.6f, 0, 1.2f));
        c.Grow("ship", (0, 1f), (0.15f, 1.1f), (0.6f, 0.05f));
        c.Rotate("ship", (0, 0), (0.6f, 25));
        // The hull and dome stay opaque until 0.45 and fade only in the last quarter, when the
        // ship is already small and high.
        c.Fade("hull", (0, 1f), (0.45f, 1f), (0.6f, 0f));
        c.Fade("dome", (0, 1f), (0.45f, 1f), (0.6f, 0f));
        Alias(b.Data, "fly", "idle");
        return b.Data;
    }

    /// <summary>
    /// Runs one bright light across the ship per clip: light i is at 1 at i thirds of the duration
    /// and at 0.4 at the other keys. In the 0.8 s "fly" clip the lights peak at 0, about 0.27 and
    /// about 0.53; light 0 is bright again at the end so the loop closes.
    /// </summary>
    private static void Blink(ClipBuilder c)
    {
        for (int i = 0; i < 3; i++)
        {
            float d = c.Duration;
            c.Fade("light" + i, (0, i == 0 ? 1f : 0.4f), (d / 3f, i == 1 ? 1f : 0.4f), (2f * d / 3f, i == 2 ? 1f : 0.4f), (d, i == 0 ? 1f : 0.4f));
        }
    }

    /// <summary>A seed growing back from its eaten stub to the full kernel, exactly 5.83333 s long.</summary>
    public static SkeletonData Respawn(ArtKit art)
    {
        var b = new SkeletonBuilder(ArtSkeletons.Respawn);
        b.Bone("root", null, 0, 0);
        b.Bone("kernel", "root", 0, -0.17f);
        b.Bone("spark", "root", 0.06f, 0.12f);
        b.Slot("stub", "root", "stub");
        b.Slot("kernel", "kernel", "kernel");
        b.Slot("spark", "spark", null);
        b.Attach("stub", "stub", art.Sprite("seed/eaten"));
        // The bone sits 0.17 below the centre and the picture 0.17 above the bone, which cancels
        // out at full size. Scaling therefore works from the bottom: at half size the picture's
        // centre lies at -0.085, and the kernel seems to grow upwards out of the stub.
        b.Attach("kernel", "kernel", art.Sprite("seed/good"), 0, 0.17f);
        float T = RespawnLength;
        var c = new ClipBuilder(b.Data, "respawn", T);
        // The second key is in plain seconds and the rest are fractions of T, so T has to stay
        // above 0.8 for the times to remain in order. The kernel overshoots to 1.08 at about 5.43
        // s before settling at 1.
        c.Grow("kernel", (0, 0.0f), (0.4f, 0.05f), (T * 0.5f, 0.45f), (T * 0.85f, 0.85f), (T * 0.93f, 1.08f), (T, 1f));
        c.Tint("kernel", (0, new Color(0.75f, 0.9f, 0.6f)), (T * 0.6f, new Color(0.95f, 1f, 0.85f)), (T * 0.85f, Color.White), (T, Color.White));
        // The stub stays until about 4.08 s and is gone by 5.25 s, hidden behind a kernel that has
        // nearly reached its full size.
        c.Fade("stub", (0, 1f), (T * 0.7f, 1f), (T * 0.9f, 0f), (T, 0f));
        // The sparkle exists only for the last 12 percent of the clip, from about 5.13 s, and is
        // cleared at the end so that it does not linger.
        c.Show("spark", (0, null), (T * 0.88f, "sparkle"), (T, null));
        b.Attach("spark", "sparkle", art.Sprite("fx/sparkle"));
        c.Grow("spark", (0, 0f), (T * 0.88f, 0.2f), (T * 0.94f, 1.3f), (T, 0.2f));
        return b.Data;
    }

    /// <summary>The worm and the gold worm in one skeleton: their animations swap the segment pictures.</summary>
    public static SkeletonData Worm(ArtKit art)
    {
        var b = new SkeletonBuilder(ArtSkeletons.Worm);
        b.Bone("root", null, 0, 0.12f);
        // The segments form a chain, each the parent of the next, so keys on s0 move the whole
        // worm and a bend low down swings all that is above it. The hole's slot is on the root and
        // stays put. At rest the head is 0.325 above the skeleton's origin.
        b.Bone("s0", "root", 0, 0);
        b.Bone("s1", "s0", 0, 0.05f);
        b.Bone("s2", "s1", 0, 0.05f);
        b.Bone("s3", "s2", 0, 0.05f);
        b.Bone("head", "s3", 0, 0.055f);
        b.Slot("hole", "root", "hole");
        for (int i = 0; i < 4; i++) b.Slot("s" + i, "s" + i, null);
        b.Slot("head", "head", null);
        b.Attach("hole", "hole", art.Sprite("worm/hole"));
        foreach (var gold in new[] { false, true })
        {
            string p = gold ? "gold_" : "";
            // Each slot holds a plain and a gold picture, told apart by the prefix. The segments
            // taper towards the head, with scales 1, 0.96, 0.92 and 0.88.
            for (int i = 0; i < 4; i++) b.Attach("s" + i, p + "segment", art.Sprite($"worm/{p}segment"), 0, 0, 0, 1f - i * 0.04f);
            b.Attach("head", p + "head", art.Sprite($"worm/{p}head"));
        }
        // Writes the same four clips for each worm, with "gold_" before the names of the gold
        // ones. Each clip sets all the worm's slots at time 0, so it does not depend on which worm
        // was shown before.
        foreach (var gold in new[] { false, true })
        {
            string p = gold ? "gold_" : "";
            string seg = p + "segment", head = p + "head";
            var c = new ClipBuilder(b.Data, p + "hole", 0.5f);
            HideWorm(c);
            if (gold) c.Tint("hole", (0, new Color(1f, 0.9f, 0.6f)));

            c = new ClipBuilder(b.Data, p + "appear", 0.33f);
            ShowWorm(c, seg, head);
            c.Move("s0", (0, 0, -0.2f), (0.25f, 0, 0.02f), (0.33f, 0, 0));
            c.Grow("s0", (0, 0.6f), (0.25f, 1.05f), (0.33f, 1f));

            c = new ClipBuilder(b.Data, p + "idle", 1.0f);
            ShowWorm(c, seg, head);
            // The third argument grows from 0 to 0.45 up the chain, so the segments sway one after
            // another and the bend travels to the head.
            c.Wave("s1", 10f, 0f, 8);
            c.Wave("s2", 14f, 0.15f, 8);
            c.Wave("s3", 16f, 0.3f, 8);
            c.Wave("head", 12f, 0.45f, 8);
            // The squash has a period of 0.5, half the clip, so it runs twice and still meets the
            // loop's end.
            c.Wave("s0", 0.02f, 0.1f, 8, period: 0.5f, kind: WaveKind.Squash);

            c = new ClipBuilder(b.Data, p + "hide", 0.33f);
            ShowWorm(c, seg, head);
            c.Move("s0", (0, 0, 0), (0.08f, 0, 0.03f), (0.33f, 0, -0.24f));
            c.Grow("s0", (0, 1f), (0.33f, 0.5f));
            // The pictures are removed at 0.3, when s0 has nearly sunk to -0.24, so that the last
            // frames show only the hole.
            c.Show("head", (0, head), (0.3f, null));
            for (int i = 0; i < 4; i++) c.Show("s" + i, (0, seg), (0.3f, null));
        }
        return b.Data;
    }

    /// <summary>
    /// Empties the four segment slots and the head at time 0, leaving the hole alone.
    /// </summary>
    private static void HideWorm(ClipBuilder c)
    {
        for (int i = 0; i < 4; i++) c.Show("s" + i, (0, null));
        c.Show("head", (0, null));
    }

    /// <summary>
    /// Puts pictures into the four segment slots and the head at time 0. The names must be ones
    /// attached to those slots, either the plain pair or the gold pair.
    /// </summary>
    private static void ShowWorm(ClipBuilder c, string segment, string head)
    {
        for (int i = 0; i < 4; i++) c.Show("s" + i, (0, segment));
        c.Show("head", (0, head));
    }

    /// <summary>"explode" for a bomb seed, "explode_big" for the end of a level; empty until played.</summary>
    public static SkeletonData Explosion(ArtKit art)
    {
        var b = new SkeletonBuilder(ArtSkeletons.Explosion);
        b.Bone("root", null, 0, 0);
        b.Bone("flash", "root", 0, 0);
        b.Bone("ring", "root", 0, 0);
        b.Bone("blast", "root", 0, 0);
        for (int i = 0; i < 5; i++)
        {
            float a = i * 72f * MathF.PI / 180f;
            // The puffs sit on a circle of radius 0.12, 72 degrees apart, each turned 40 degrees
            // more than the last so that the one picture does not look repeated. Puff 1 is at
            // about (0.037, 0.114).
            b.Bone("smoke" + i, "root", 0.12f * MathF.Cos(a), 0.12f * MathF.Sin(a), i * 40f);
        }
        b.Slot("ring", "ring", null);
        for (int i = 0; i < 5; i++) b.Slot("smoke" + i, "smoke" + i, null);
        b.Slot("blast", "blast", null);
        b.Slot("flash", "flash", null);
        b.Attach("flash", "flash", art.Sprite("fx/flash"));
        b.Attach("ring", "ring", art.Sprite("fx/ring"));
        b.Attach("blast", "blast", art.Sprite("fx/blast"));
        for (int i = 0; i < 5; i++) b.Attach("smoke" + i, "smoke", art.Sprite("fx/smoke"));
        Boom(b, "explode", 0.8f, 1.6f);
        Boom(b, "explode_big", 1.25f, 3.2f);
        return b.Data;
    }

    /// <summary>
    /// Writes one blast whose times are fractions of the length and whose sizes and distances are
    /// multiples of size, so both explosions keep the same course. In the 0.8 s one the flash is
    /// gone at 0.2 s, the blast at 0.44, the ring at 0.48 and the smoke at the end; each slot is
    /// emptied then, so nothing is left on view.
    /// </summary>
    private static void Boom(SkeletonBuilder b, string name, float length, float size)
    {
        var c = new ClipBuilder(b.Data, name, length);
        float L = length;
        c.Show("flash", (0, "flash"), (L * 0.25f, null));
        c.Grow("flash", (0, 0.5f * size), (L * 0.1f, 1.4f * size), (L * 0.25f, 1.6f * size));
        c.Fade("flash", (0, 1f), (L * 0.25f, 0f));
        c.Show("blast", (0, "blast"), (L * 0.55f, null));
        c.Grow("blast", (0, 0.3f * size), (L * 0.15f, 1.1f * size), (L * 0.55f, 1.25f * size));
        c.Rotate("blast", (0, 0), (L * 0.55f, 40));
        c.Fade("blast", (0, 1f), (L * 0.3f, 1f), (L * 0.55f, 0f));
        c.Show("ring", (0, "ring"), (L * 0.6f, null));
        c.Grow("ring", (0, 0.2f * size), (L * 0.6f, 1.8f * size));
        c.Fade("ring", (0, 1f), (L * 0.6f, 0f));
        for (int i = 0; i < 5; i++)
        {
            // The same angles as the smoke bones in Explosion, so each puff drifts outwards from
            // where it starts.
            float a = i * 72f * MathF.PI / 180f;
            // All puffs also rise by a tenth of the size. At size 1.6, puff 0 ends 0.8 to the
            // right and 0.16 up.
            float dx = 0.5f * size * MathF.Cos(a), dy = 0.5f * size * MathF.Sin(a) + 0.1f * size;
            c.Show("smoke" + i, (0, null), (L * 0.1f, "smoke"), (L, null));
            // A fifth of the way is covered in the first tenth of the time, before the puff
            // appears, so it comes into view already moving outwards and then slows down.
            c.Move("smoke" + i, (0, 0, 0), (L * 0.1f, dx * 0.2f, dy * 0.2f), (L, dx, dy));
            c.Grow("smoke" + i, (0, 0.3f * size), (L * 0.3f, 0.9f * size), (L, 1.1f * size));
            c.Fade("smoke" + i, (0, 1f), (L * 0.5f, 0.9f), (L, 0f));
        }
    }

    /// <summary>The rainbow frame over the whole view while every bad seed is good.</summary>
    public static SkeletonData ColorSwitch(ArtKit art)
    {
        var b = new SkeletonBuilder(ArtSkeletons.ColorSwitch);
        b.Bone("root", null, 0, 0);
        b.Bone("frame", "root", 0, 0);
        // Sparkles alternate between the left and right edges, climbing from -4 to 4 in steps of
        // 1.6.
        for (int i = 0; i < 6; i++) b.Bone("spark" + i, "root", (i % 2 == 0 ? -2.3f : 2.3f), -4f + i * 1.6f);
        b.Slot("frame", "frame", "frame", Clear);
        for (int i = 0; i < 6; i++) b.Slot("spark" + i, "spark" + i, "sparkle");
        b.Attach("frame", "frame", art.Sprite("fx/rainbow_frame"));
        for (int i = 0; i < 6; i++) b.Attach("spark" + i, "sparkle", art.Sprite("fx/sparkle"), 0, 0, 0, 3f);
        var c = new ClipBuilder(b.Data, "appear", 0.3f);
        c.Fade("frame", (0, 0f), (0.3f, 1f));
        c.Grow("frame", (0, 1.15f), (0.3f, 1f));
        for (int i = 0; i < 6; i++) c.Grow("spark" + i, (0, 0f), (0.3f, 0.6f));
        c = new ClipBuilder(b.Data, "idle", 1.2f);
        c.Fade("frame", (0, 1f), (0.6f, 0.8f), (1.2f, 1f));
        for (int i = 0; i < 6; i++)
        {
            // Staggers the twinkles by 0.2 s. Sparkle 2 starts at 0.4, peaks at 0.6 and is small
            // again at 0.8. For the last one p is 1.0, and Math.Min keeps its later keys from
            // passing the clip's end at 1.2. Keys at either end can share a time, so their order
            // in the call matters.
            float p = i / 6f * 1.2f;
            c.Grow("spark" + i, (0, 0.2f), (p, 0.2f), (Math.Min(p + 0.2f, 1.2f), 1.2f), (Math.Min(p + 0.4f, 1.2f), 0.2f), (1.2f, 0.2f));
        }
        c = new ClipBuilder(b.Data, "disappear", 0.4f);
        c.Fade("frame", (0, 1f), (0.4f, 0f));
        c.Grow("frame", (0, 1f), (0.4f, 1.1f));
        for (int i = 0; i < 6; i++) c.Grow("spark" + i, (0, 0.6f), (0.4f, 0f));
        return b.Data;
    }

    /// <summary>The saucer's night sky: a starry veil that fades in around the fruit.</summary>
    public static SkeletonData Space(ArtKit art)
    {
        var b = new SkeletonBuilder(ArtSkeletons.Space);
        b.Bone("root", null, 0, 0);
        b.Bone("sky", "root", 0, 0);
        // Scatters the stars without randomness, so the sky is the same on each build. The
        // remainder gives steps of 0, 37, 22, 7, 44, 29, 14 and 51 tenths, placing the stars
        // between -2.6 and 2.5 across while they climb evenly from -4.5 to 4.25.
        for (int i = 0; i < 8; i++) b.Bone("star" + i, "root", -2.6f + (i * 37 % 52) / 10f, -4.5f + i * 1.25f);
        b.Slot("sky", "sky", "sky", Clear);
        for (int i = 0; i < 8; i++) b.Slot("star" + i, "star" + i, "star", Clear);
        b.Attach("sky", "sky", art.Sprite("fx/night_sky"));
        for (int i = 0; i < 8; i++) b.Attach("star" + i, "star", art.Sprite("fx/sparkle"), 0, 0, 0, 1.5f);
        var c = new ClipBuilder(b.Data, "appear", 0.5f);
        c.Fade("sky", (0, 0f), (0.5f, 1f));
        for (int i = 0; i < 8; i++) c.Fade("star" + i, (0, 0f), (0.5f, 1f));
        c = new ClipBuilder(b.Data, "idle", 2f);
        // Holds the sky fully visible; the key is needed because the slot's own colour is
        // transparent.
        c.Fade("sky", (0, 1f), (2f, 1f));
        for (int i = 0; i < 8; i++)
        {
            // Each star starts to brighten 0.25 s after the one before it and peaks 0.3 s later.
            // Star 7 starts at 1.75, so its peak is held back to the clip's end at 2.
            float p = i / 8f * 2f;
            c.Fade("star" + i, (0, 0.3f), (p, 0.3f), (Math.Min(p + 0.3f, 2f), 1f), (Math.Min(p + 0.6f, 2f), 0.3f), (2f, 0.3f));
        }
        c = new ClipBuilder(b.Data, "disappear", 0.5f);
        c.Fade("sky", (0, 1f), (0.5f, 0f));
        for (int i = 0; i < 8; i++) c.Fade("star" + i, (0, 1f), (0.5f, 0f));
        return b.Data;
    }

    public static SkeletonData GoodInsect(ArtKit art) => Insect(art, ArtSkeletons.InsectGood, "insect/ladybug_body", "insect/ladybug_head", good: true);

    public static SkeletonData BadInsect(ArtKit art) => Insect(art, ArtSkeletons.InsectBad, "insect/wasp_body", "insect/wasp_head", good: false);

    /// <summary>
    /// Builds either insect on the same bones and clips. The flag shifts the head and wings to suit
    /// the body picture and sets the temper of the movement: the bad one beats its wings faster and
    /// shakes more.
    /// </summary>
    private static SkeletonData Insect(ArtKit art, string name, string body, string head, bool good)
    {
        var b = new SkeletonBuilder(name);
        b.Bone("root", null, 0, 0);
        b.Bone("body", "root", 0, 0);
        b.Bone("head", "body", good ? 0.14f : 0.15f, good ? 0.0f : 0.02f);
        b.Bone("wingBack", "body", good ? 0.02f : 0.06f, 0.06f, 20f);
        b.Bone("wingFront", "body", good ? -0.01f : 0.04f, 0.07f, 40f);
        b.Slot("wingBack", "wingBack", "wing", new Color(1f, 1f, 1f, 0.8f));
        b.Slot("head", "head", "head");
        b.Slot("body", "body", "body");
        b.Slot("wingFront", "wingFront", "wing");
        b.Attach("body", "body", art.Sprite(body));
        b.Attach("head", "head", art.Sprite(head));
        b.Attach("wingBack", "wing", art.Sprite("insect/wing"));
        b.Attach("wingFront", "wing", art.Sprite("insect/wing"));
        // Seconds per half stroke; the "fly" clip holds four, so it lasts 0.48 s for the good
        // insect and 0.32 s for the bad one.
        float beat = good ? 0.12f : 0.08f;
        var c = new ClipBuilder(b.Data, "fly", beat * 4f);
        // Five keys for four half strokes: the front wing goes 30, -25, 30, -25, 30, and the fifth
        // key repeats the first so that the loop closes. The back wing turns the opposite way at
        // 0.8 of the angle, from -24 to 20.
        for (int i = 0; i <= 4; i++)
        {
            float t = i * beat;
            float up = i % 2 == 0 ? 30f : -25f;
            c.Rotate("wingFront", (t, up));
            c.Rotate("wingBack", (t, -up * 0.8f));
        }
        c.Wave("body", good ? 0.02f : 0.03f, 0f, 8, kind: WaveKind.MoveY);
        c.Wave("head", good ? 6f : 10f, 0.2f, 4);
        c = new ClipBuilder(b.Data, "idle", 1.6f);
        c.Wave("wingFront", 8f, 0f, 8);
        c.Wave("wingBack", 6f, 0.3f, 8);
        c.Wave("body", 0.015f, 0f, 8, kind: WaveKind.Squash);
        c.Wave("head", 8f, 0.25f, 8);
        return b.Data;
    }

    /// <summary>A second name for the same clip (state names that different callers use).</summary>
    private static void Alias(SkeletonData data, string clip, string alias)
    {
        // The clip must already be in the data, or reading its duration fails on null.
        var src = data.FindAnimation(clip)!;
        var copy = new SkeletonClip(alias, src.Duration);
        // The new clip gets lists of its own, filled with what the source holds at this moment; an
        // entry added to the source's lists later does not appear under the alias.
        copy.Bones.AddRange(src.Bones);
        copy.Slots.AddRange(src.Slots);
        copy.Events.AddRange(src.Events);
        data.Animations.Add(copy);
    }
}
