/*
 * Builds the skeletons of the almond, pistachio and hazelnut from one shared rig. Rig makes the
 * bones, slots, default sprites and a skin per seed type from Looks; Almond and Shelled then add
 * clips that address those parts by name, so a renamed bone or slot must change in both places.
 * Shells and Apart key the two halves together, and Disappear adds the break-ups of the
 * self-opening nuts. Neighbouring clips meet in the same pose, so an open angle, gap or lift has
 * to stay equal across them.
 */
namespace Grainhop.Art.Skeletons;

/// <summary>
/// The nut seeds: a kernel between two shell halves hinged at the nut's base, a hollow behind them, a mark
/// on the closed shell, and one skin per seed type (tinted shell, the type's kernel, its mark).
/// </summary>
internal static class NutSkeletons
{
    /// <summary>
    /// Height of the shell hinge below the nut's centre. Rig places the shell bones here and shifts
    /// their sprites back by the same amount, so the halves turn about the base yet sit centred
    /// when closed.
    /// </summary>
    private const float Hinge = -0.36f;
    /// <summary>
    /// Angles are degrees per half, so 26 spreads the almond's halves 52 degrees apart.
    /// </summary>
    private const float AlmondOpen = 26f;
    private const float Lift = 0.1f;
    private const float PistachioOpen = 18f;
    /// <summary>
    /// Sideways shift of one half; the two together part by 0.14.
    /// </summary>
    private const float Gap = 0.07f;

    /// <summary>How long a pistachio takes to open: it counts as closed until the end.</summary>
    public const float OpeningLength = 0.2f;

    /// <summary>How long it takes to close: it counts as open until the end, so a peck aimed at an open shell a moment ago still lands.</summary>
    public const float ClosingLength = 0.35f;

    /// <summary>
    /// An almond opens once and has no closing clip: closed, crack, opened with the kernel in
    /// place, then empty.
    /// </summary>
    public static SkeletonData Almond(ArtKit art)
    {
        var b = Rig(art, ArtSkeletons.Almond, "almond");
        var c = new ClipBuilder(b.Data, AlmondClips.Closed, 2f);
        Shells(c, (0, 0f));
        c.Wave("nut", 0.015f, 0f, 8, kind: WaveKind.Squash);

        c = new ClipBuilder(b.Data, AlmondClips.Crack, 0.3f);
        c.Show("mark", (0, null));
        c.Grow("nut", (0, 1f), (0.06f, 1.16f), (0.18f, 0.96f), (0.3f, 1f));
        // The shells overshoot to 36 degrees and settle at 26, the angle the opened clip starts
        // from. The shell offsets of 0.04 and the kernel's lift likewise end where that clip holds
        // them.
        Shells(c, (0, 0f), (0.1f, AlmondOpen + 10f), (0.3f, AlmondOpen));
        c.Move("shell_l", (0, 0, 0), (0.1f, -0.07f, 0.02f), (0.3f, -0.04f, 0f));
        c.Move("shell_r", (0, 0, 0), (0.1f, 0.07f, 0.02f), (0.3f, 0.04f, 0f));
        c.Move("kernel", (0, 0, 0), (0.3f, 0, Lift));
        for (int i = 0; i < 3; i++)
        {
            // Crumbs 0, 1 and 2 fly to (-0.22, 0.3), (0, 0.4) and (0.22, 0.3); the outer two spin
            // 200 degrees in opposite directions and the middle one does not turn.
            float dx = (i - 1) * 0.22f, dy = 0.3f + (i % 2) * 0.1f;
            c.Show("crumb" + i, (0, "crumb"), (0.3f, null));
            c.Move("crumb" + i, (0, 0, 0), (0.3f, dx, dy));
            c.Rotate("crumb" + i, (0, 0), (0.3f, 200f * (i - 1)));
            c.Fade("crumb" + i, (0, 1f), (0.3f, 0f));
        }

        c = new ClipBuilder(b.Data, AlmondClips.Opened, 1.6f);
        c.Show("mark", (0, null));
        Shells(c, (0, AlmondOpen), (0.8f, AlmondOpen - 4f), (1.6f, AlmondOpen));
        c.Move("shell_l", (0, -0.04f, 0f));
        c.Move("shell_r", (0, 0.04f, 0f));
        c.Wave("kernel", 0.03f, 0f, 8, kind: WaveKind.Grow);
        // A single key holds the lift reached at the end of the crack while the wave above changes
        // only the size.
        c.Move("kernel", (0, 0, Lift));

        c = new ClipBuilder(b.Data, AlmondClips.Empty, 1f);
        c.Show("mark", (0, null));
        c.Show("kernel", (0, null));
        Shells(c, (0, AlmondOpen));
        c.Move("shell_l", (0, -0.04f, 0f));
        c.Move("shell_r", (0, 0.04f, 0f));
        return b.Data;
    }

    public static SkeletonData Pistachio(ArtKit art) => Shelled(art, ArtSkeletons.Pistachio, "pistachio");

    /// <summary>The hazelnut: a pistachio's shell moves, and break-ups, on a rounder, darker nut.</summary>
    public static SkeletonData Hazelnut(ArtKit art) => Shelled(art, ArtSkeletons.Hazelnut, "hazelnut");

    /// <summary>A nut whose shell opens and shuts by itself, with the clips <see cref="PistachioClips"/> names.</summary>
    private static SkeletonData Shelled(ArtKit art, string name, string nut)
    {
        var b = Rig(art, name, nut);
        var c = new ClipBuilder(b.Data, PistachioClips.CloseIdle, 2f);
        Shells(c, (0, 0f));
        c.Wave("nut", 0.012f, 0f, 8, kind: WaveKind.Squash);

        c = new ClipBuilder(b.Data, PistachioClips.OpenIdle, 1.6f);
        c.Show("mark", (0, null));
        Shells(c, (0, PistachioOpen), (0.8f, PistachioOpen - 3f), (1.6f, PistachioOpen));
        Apart(c, (0, Gap));
        c.Wave("kernel", 0.025f, 0f, 8, kind: WaveKind.Grow);
        c.Move("kernel", (0, 0, Lift));

        // Key times are fractions of the length, so changing OpeningLength rescales the whole
        // move. At 0.2 s the mark goes at 0.08 and the shells overshoot at 0.14.
        const float o = OpeningLength;
        c = new ClipBuilder(b.Data, PistachioClips.Opening, o);
        c.Show("mark", (0, "mark"), (o * 0.4f, null));
        Shells(c, (0, 0f), (o * 0.7f, PistachioOpen + 6f), (o, PistachioOpen));
        Apart(c, (0, 0f), (o * 0.7f, Gap * 1.2f), (o, Gap));
        c.Grow("kernel", (0, 0.9f), (o * 0.7f, 1.08f), (o, 1f));
        c.Move("kernel", (0, 0, 0), (o, 0, Lift));

        // At 0.35 s the shells give a last twitch wider at 0.07, and the kernel is down by 0.245,
        // before they shut at 0.28. The mark returns at that moment, and the nut then squashes
        // from the snap.
        const float k = ClosingLength;
        c = new ClipBuilder(b.Data, PistachioClips.Closing, k);
        c.Show("mark", (0, null), (k * 0.8f, "mark"));
        Shells(c, (0, PistachioOpen), (k * 0.2f, PistachioOpen + 5f), (k * 0.8f, 0f), (k, 0f));
        Apart(c, (0, Gap), (k * 0.2f, Gap), (k * 0.8f, 0f));
        c.Scale("nut", (0, 1f, 1f), (k * 0.8f, 1f, 1f), (k * 0.9f, 1.06f, 0.94f), (k, 1f, 1f));
        c.Move("kernel", (0, 0, Lift), (k * 0.7f, 0, 0));

        c = new ClipBuilder(b.Data, PistachioClips.OpenEmpty, 0.35f);
        c.Show("mark", (0, null));
        // The kernel is taken within this clip: it swells, rises and shrinks to nothing by 0.3 s,
        // where its slot is emptied too.
        c.Show("kernel", (0, "kernel"), (0.3f, null));
        Shells(c, (0, PistachioOpen));
        Apart(c, (0, Gap));
        c.Grow("kernel", (0, 1f), (0.08f, 1.15f), (0.3f, 0f));
        c.Move("kernel", (0, 0, Lift), (0.3f, 0, Lift + 0.15f));

        // Variants count from 1, and the number is appended to the clip name.
        for (int v = 1; v <= PistachioClips.DisappearVariants; v++) Disappear(b, v);
        return b.Data;
    }

    /// <summary>Five ways a shelled nut breaks up in a blast, each half a second, ending with nothing shown.</summary>
    private static void Disappear(SkeletonBuilder b, int variant)
    {
        const float d = 0.5f;
        var c = new ClipBuilder(b.Data, PistachioClips.Disappear + variant, d);
        c.Show("mark", (0, null));
        // These slots stay opaque until 0.3 s, so the movement is seen before the fade. The crumbs
        // need no track because their slots start empty.
        foreach (var slot in new[] { "inside", "kernel", "shell_l", "shell_r" }) c.Fade(slot, (0, 1f), (d * 0.6f, 1f), (d, 0f));
        // The cases that key the shells start them at 0 degrees, the closed pose. Any number other
        // than 1 to 4 gets the squash.
        switch (variant)
        {
            case 1: // the halves fly apart
                c.Move("shell_l", (0, 0, 0), (d, -0.35f, 0.12f));
                c.Move("shell_r", (0, 0, 0), (d, 0.35f, 0.12f));
                Shells(c, (0, 0f), (d, 110f));
                c.Grow("kernel", (0, 1f), (d * 0.6f, 0f));
                break;
            case 2: // a spin down to nothing
                c.Rotate("nut", (0, 0), (d * 0.5f, 180f), (d, 360f));
                c.Grow("nut", (0, 1f), (d, 0f));
                break;
            case 3: // a pop
                c.Grow("nut", (0, 1f), (d * 0.2f, 1.35f), (d, 0f));
                Shells(c, (0, 0f), (d * 0.2f, 40f));
                break;
            case 4: // the shell lifts off, the kernel drops
                c.Move("shell_l", (0, 0, 0), (d, -0.08f, 0.4f));
                c.Move("shell_r", (0, 0, 0), (d, 0.08f, 0.4f));
                Shells(c, (0, 0f), (d, 60f));
                c.Move("kernel", (0, 0, 0), (d, 0, -0.25f));
                break;
            default: // squashed flat
                c.Scale("nut", (0, 1f, 1f), (d * 0.3f, 1.4f, 0.35f), (d, 0.2f, 0.05f));
                break;
        }
    }

    /// <summary>Both halves moved apart sideways by the same distance.</summary>
    private static void Apart(ClipBuilder c, params (float T, float Dx)[] keys)
    {
        // Only the left half's sign is flipped, so callers pass positive distances: 0.07 moves the
        // halves to -0.07 and 0.07.
        c.Move("shell_l", keys.Select(k => (k.T, -k.Dx, 0f)).ToArray());
        c.Move("shell_r", keys.Select(k => (k.T, k.Dx, 0f)).ToArray());
    }

    /// <summary>Both halves opened by the same angle, the left one turning outward to the left.</summary>
    private static void Shells(ClipBuilder c, params (float T, float Degrees)[] keys)
    {
        // Positive angles turn counter-clockwise, which is outward for the left half, hinged at
        // its base; the right half needs the opposite sign. A key of 18 gives 18 and -18.
        c.Rotate("shell_l", keys);
        c.Rotate("shell_r", keys.Select(k => (k.T, -k.Degrees)).ToArray());
    }

    /// <summary>
    /// Makes the parts common to all nuts. The nut argument is the prefix of the sprite names, so
    /// "almond" loads nut/almond_shell_left and its siblings.
    /// </summary>
    private static SkeletonBuilder Rig(ArtKit art, string name, string nut)
    {
        var b = new SkeletonBuilder(name);
        b.Bone("root", null, 0, 0);
        b.Bone("nut", "root", 0, 0);
        b.Bone("kernel", "nut", 0, 0);
        b.Bone("shell_l", "nut", 0, Hinge);
        b.Bone("shell_r", "nut", 0, Hinge);
        b.Bone("mark", "nut", 0, 0);
        for (int i = 0; i < 3; i++) b.Bone("crumb" + i, "nut", 0, 0.1f);
        // Slots run from back to front: hollow, kernel, shells, mark, crumbs. The hollow hangs on
        // the nut bone itself, so it follows a squash but stays put when the shells open.
        b.Slot("inside", "nut", "inside");
        b.Slot("kernel", "kernel", "kernel");
        b.Slot("shell_l", "shell_l", "shell_l");
        b.Slot("shell_r", "shell_r", "shell_r");
        b.Slot("mark", "mark", "mark");
        // A null attachment leaves the crumbs out of sight until a clip shows "crumb".
        for (int i = 0; i < 3; i++) b.Slot("crumb" + i, "crumb" + i, null);

        var shellL = art.Sprite($"nut/{nut}_shell_left");
        var shellR = art.Sprite($"nut/{nut}_shell_right");
        b.Attach("inside", "inside", art.Sprite($"nut/{nut}_inside"));
        b.Attach("kernel", "kernel", art.Sprite($"nut/{nut}_kernel"));
        b.Attach("shell_l", "shell_l", shellL, 0, -Hinge);
        b.Attach("shell_r", "shell_r", shellR, 0, -Hinge);
        for (int i = 0; i < 3; i++) b.Attach("crumb" + i, "crumb", art.Sprite("fx/debris"), 0, 0, 0, 0.8f);

        // Adds nothing to this skin here. The default attachments above include no mark, so a
        // plain nut gets its shells and kernel but no sign.
        b.Skin(NutSkins.Normal);
        foreach (var look in Looks(art, nut))
        {
            var skin = b.Skin(look.Skin);
            // Uses the same slot and attachment names as the default skin, so the clips work
            // unchanged whichever skin is on. Attach creates a new region, so the tint stays with
            // this skin although the sprite is shared.
            b.Attach(skin, "shell_l", "shell_l", shellL, 0, -Hinge).Color = look.Shell;
            b.Attach(skin, "shell_r", "shell_r", shellR, 0, -Hinge).Color = look.Shell;
            if (look.Kernel is { } kernel) b.Attach(skin, "kernel", "kernel", kernel, 0, 0, 0, look.KernelScale);
            b.Attach(skin, "mark", "mark", look.Mark, 0, 0, 0, look.MarkScale);
        }
        return b;
    }

    /// <summary>
    /// One seed type's appearance: a null Kernel keeps the nut's own, and the scales fit borrowed
    /// sprites to the nut.
    /// </summary>
    private readonly record struct NutLook(string Skin, Color Shell, Sprite? Kernel, float KernelScale, Sprite Mark, float MarkScale);

    /// <summary>
    /// Only the bad seed has a kernel painted per nut; the others use the same sprites for all
    /// nuts. The saucer's hull serves as both kernel and mark, at different scales.
    /// </summary>
    private static IEnumerable<NutLook> Looks(ArtKit art, string nut)
    {
        yield return new(NutSkins.Bad, new Color(0.72f, 0.56f, 0.8f), art.Sprite($"nut/{nut}_kernel_bad"), 1f, art.Sprite("nut/mark_bad"), 1f);
        yield return new(NutSkins.Bomb, new Color(1f, 0.7f, 0.62f), art.Sprite("seed/bomb"), 1.5f, art.Sprite("nut/mark_tnt"), 1f);
        yield return new(NutSkins.Color, new Color(1f, 0.97f, 0.95f), art.Sprite("seed/color_body"), 1.45f, art.Sprite("nut/mark_color"), 1f);
        yield return new(NutSkins.Saucer, new Color(0.7f, 0.74f, 1f), art.Sprite("ufo/hull"), 0.9f, art.Sprite("ufo/hull"), 0.8f);
        yield return new(NutSkins.Freeze, new Color(0.74f, 0.93f, 1f), art.Sprite("seed/freeze"), 1.45f, art.Sprite("nut/mark_ice"), 1f);
        yield return new(NutSkins.Fire, new Color(1f, 0.84f, 0.58f), art.Sprite("seed/fire_body"), 1.45f, art.Sprite("nut/mark_aim"), 1f);
    }
}
