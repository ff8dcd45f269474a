/*
 * Builds the recipes for nut parts that are meant to be stacked: shell halves, hollows, kernels
 * and marks share one canvas size and pivot through Part, so they line up without offsets. The
 * three outline methods are the common source of shape: Shell cuts them down the middle, while the
 * hollows and the two core painters shrink them. All yields these recipes in turn, passes on those
 * from Marks and ends with the fruit plates, which have their own size. The lambdas are stored in
 * the recipes, and Part sets the canvas line width before running the painter it was given.
 */
using SkiaSharp;
using static Grainhop.Art.Painting.Shapes;

namespace Grainhop.Art.Kits.World;

/// <summary>
/// The nuts: almond and pistachio shell halves, their kernels (good and bad) and the marks that say on a
/// closed shell what is inside. Every part is painted in the whole nut's frame, 0.7 × 1 world units at
/// scale 1 with the pivot at the nut's centre and its tip away from the fruit, so the halves meet at the seam.
/// </summary>
internal static class NutParts
{
    /// <summary>
    /// Ppu, W and H apply to recipes made through Part; Plate passes its own numbers.
    /// </summary>
    private const float Ppu = 220f;
    private const float W = 0.7f, H = 1.0f;

    private static readonly SKColor AlmondShell = new(0xF0, 0xCF, 0x98);
    private static readonly SKColor AlmondShellDark = new(0xB8, 0x84, 0x4C);
    private static readonly SKColor AlmondKernel = new(0xC8, 0x7C, 0x45);
    private static readonly SKColor AlmondKernelDark = new(0x7A, 0x40, 0x20);
    private static readonly SKColor PistachioShell = new(0xF7, 0xEA, 0xCB);
    private static readonly SKColor PistachioShellDark = new(0xC9, 0xAE, 0x7E);
    private static readonly SKColor PistachioGreen = new(0xA8, 0xD8, 0x4E);
    private static readonly SKColor PistachioGreenDark = new(0x4E, 0x8A, 0x22);
    private static readonly SKColor PistachioSkin = new(0x9A, 0x4E, 0x86);
    private static readonly SKColor HazelnutShell = new(0xC0, 0x7A, 0x3E);
    private static readonly SKColor HazelnutShellDark = new(0x6E, 0x3C, 0x18);
    private static readonly SKColor HazelnutKernel = new(0xF2, 0xDC, 0xB0);
    private static readonly SKColor HazelnutKernelDark = new(0xA8, 0x7A, 0x48);
    private static readonly SKColor Rot = new(0x8A, 0x5A, 0x96);
    private static readonly SKColor RotDark = new(0x3E, 0x20, 0x48);
    private static readonly SKColor Mould = new(0x8C, 0xD0, 0x3A);

    /// <summary>
    /// Points run round from the tip at +y and mirror each other about x = 0. That symmetry matters
    /// because Shell cuts at x = 0 and both halves are expected to match. Moving a point also
    /// reshapes the hollow and the kernel, which are scaled from this path.
    /// </summary>
    public static SKPath AlmondOutline() => Smooth(
        (0.0f, 0.47f), (0.17f, 0.28f), (0.28f, 0.02f), (0.23f, -0.29f), (0.0f, -0.41f), (-0.23f, -0.29f), (-0.28f, 0.02f), (-0.17f, 0.28f));

    /// <summary>
    /// Shapes the hazelnut's shell and hollow, but not its kernel, which PistachioCore draws from
    /// the pistachio outline.
    /// </summary>
    public static SKPath HazelnutOutline() => Smooth(
        (0.0f, 0.42f), (0.22f, 0.3f), (0.3f, 0.02f), (0.24f, -0.26f), (0.0f, -0.38f), (-0.24f, -0.26f), (-0.3f, 0.02f), (-0.22f, 0.3f));

    /// <summary>
    /// Used for the pistachio's shell, hollow and kernel, and through PistachioCore for the
    /// hazelnut's kernels as well, so a change here shows in both nuts.
    /// </summary>
    public static SKPath PistachioOutline() => Smooth(
        (0.0f, 0.44f), (0.2f, 0.34f), (0.29f, 0.06f), (0.24f, -0.26f), (0.0f, -0.4f), (-0.24f, -0.26f), (-0.29f, 0.06f), (-0.2f, 0.34f));

    public static IEnumerable<PartRecipe> All()
    {
        // A foreach variable is new on each pass, so the lambdas, which run later, keep the side
        // they were made for.
        foreach (bool left in new[] { true, false })
        {
            string side = left ? "left" : "right";
            yield return Part($"nut/almond_shell_{side}", c => Shell(c, AlmondOutline(), left, AlmondShell, AlmondShellDark, pits: true));
            yield return Part($"nut/pistachio_shell_{side}", c => Shell(c, PistachioOutline(), left, PistachioShell, PistachioShellDark, pits: false));
            yield return Part($"nut/hazelnut_shell_{side}", c => Shell(c, HazelnutOutline(), left, HazelnutShell, HazelnutShellDark, pits: false));
        }
        yield return Part("nut/almond_kernel", c => AlmondCore(c, AlmondKernel, AlmondKernelDark, rotten: false));
        yield return Part("nut/almond_kernel_bad", c => AlmondCore(c, Rot, RotDark, rotten: true));
        yield return Part("nut/almond_inside", c =>
        {
            // The hollow is scaled to 0.78 and the kernel to 0.74, so a thin rim of about 0.01
            // shows at either side of a kernel lying in it. Keep the hollow the larger of the two.
            var hollow = Moved(AlmondOutline(), 0, -0.01f, 0, 0.78f);
            c.Fill(hollow, Palette.WithAlpha(AlmondShellDark, 0.9f));
            // The darker copy is shifted right and down, which leaves a lighter crescent at the
            // upper left. At its widest it reaches x = 0.226, past the hollow's 0.218, so it has
            // to be painted within the hollow to stay off the shell.
            c.Within(hollow, () => c.Fill(Moved(AlmondOutline(), 0.03f, -0.05f, 0, 0.7f), Palette.WithAlpha(Palette.Darker(AlmondShellDark, 0.4f), 0.8f)));
        });
        yield return Part("nut/pistachio_kernel", c => PistachioCore(c, PistachioGreen, PistachioGreenDark, rotten: false));
        // The pistachio painter is used with hazelnut colours, so this kernel also gets the
        // pistachio's outline and its purple skin patches.
        yield return Part("nut/hazelnut_kernel", c => PistachioCore(c, HazelnutKernel, HazelnutKernelDark, rotten: false));
        yield return Part("nut/hazelnut_kernel_bad", c => PistachioCore(c, Rot, RotDark, rotten: true));
        yield return Part("nut/hazelnut_inside", c =>
        {
            var hollow = Moved(HazelnutOutline(), 0, -0.02f, 0, 0.8f);
            c.Fill(hollow, Palette.WithAlpha(HazelnutShellDark, 0.9f));
            c.Within(hollow, () => c.Fill(Moved(HazelnutOutline(), 0.03f, -0.06f, 0, 0.7f), Palette.WithAlpha(Palette.Darker(HazelnutShellDark, 0.4f), 0.6f)));
        });
        yield return Part("nut/pistachio_kernel_bad", c => PistachioCore(c, Rot, RotDark, rotten: true));
        yield return Part("nut/pistachio_inside", c =>
        {
            var hollow = Moved(PistachioOutline(), 0, -0.02f, 0, 0.8f);
            c.Fill(hollow, Palette.WithAlpha(PistachioShellDark, 0.9f));
            c.Within(hollow, () => c.Fill(Moved(PistachioOutline(), 0.03f, -0.06f, 0, 0.7f), Palette.WithAlpha(Palette.Darker(PistachioShellDark, 0.3f), 0.5f)));
        });
        // Marks is an iterator of its own, so its recipes have to be yielded one by one to join
        // this sequence.
        foreach (var part in Marks()) yield return part;
        yield return Plate("fruit/almond_middle", new SKColor(0xE9, 0xC2, 0x8C), new SKColor(0xA8, 0x6E, 0x3C));
        yield return Plate("fruit/hazelnut_middle", new SKColor(0xD9, 0xB0, 0x7C), new SKColor(0x8A, 0x58, 0x2C));
        yield return Plate("fruit/pistachio_middle", new SKColor(0xD8, 0xE6, 0x9C), new SKColor(0x7E, 0x9A, 0x42));
    }

    /// <summary>The fruit under a ring of nuts: a wooden slice one unit across, scaled by twice the ring's radius.</summary>
    private static PartRecipe Plate(string name, SKColor light, SKColor dark) =>
        new(name, 1.02f, 1.02f, 300f, new Vector2(0.5f, 0.5f), c =>
        {
            c.Line = 0.012f;
            var disc = Circle(0, 0, 0.5f);
            c.Blob(disc, Palette.Lighter(light, 0.25f), dark, highlight: false);
            c.Within(disc, () =>
            {
                // The growth rings drift off centre as they widen. The fifth has radius 0.425 and
                // is centred at (0.05, -0.04), so its far side comes to about 0.489, still inside
                // the disc's 0.5.
                for (int i = 1; i <= 5; i++) c.Stroke(Circle(0.01f * i, -0.008f * i, 0.085f * i), Palette.WithAlpha(Palette.Darker(dark, 0.2f), 0.35f), 0.008f);
                c.Fill(Ellipse(0.02f, -0.03f, 0.05f, 0.04f), Palette.WithAlpha(Palette.Darker(dark, 0.3f), 0.6f));
            });
            c.Highlight(disc, 0.5f);
        });

    /// <summary>What a closed shell shows of its nut: mould, a dynamite band, a rainbow, frost, a target.</summary>
    private static IEnumerable<PartRecipe> Marks()
    {
        yield return Part("nut/mark_bad", c =>
        {
            // Sizes are given by r alone: the dark halo is 1.35 r, and the glint is 0.35 r, set
            // 0.3 r to the upper left. For r = 0.055 the halo is about 0.074 and the glint about
            // 0.019. The paint order matters, as the halo would otherwise cover the mould.
            foreach (var (x, y, r) in new[] { (-0.12f, 0.12f, 0.055f), (0.1f, -0.04f, 0.045f), (-0.06f, -0.18f, 0.035f), (0.08f, 0.22f, 0.03f), (0.14f, -0.22f, 0.028f) })
            {
                c.Dot(x, y, r * 1.35f, Palette.WithAlpha(RotDark, 0.55f));
                c.Dot(x, y, r, Palette.WithAlpha(Mould, 0.95f));
                c.Dot(x - r * 0.3f, y + r * 0.3f, r * 0.35f, Palette.WithAlpha(Palette.White, 0.6f));
            }
            c.Stroke(Curve((-0.02f, 0.4f), (0.04f, 0.28f), (-0.01f, 0.2f), (0.05f, 0.1f)), Palette.Ink, 0.016f);
        });
        yield return Part("nut/mark_tnt", c =>
        {
            var band = RoundRect(-0.27f, -0.08f, 0.27f, 0.08f, 0.02f);
            c.Slab(band, new SKColor(0xFF, 0x5A, 0x4A), new SKColor(0xB8, 0x1E, 0x22), highlight: false, line: 0.014f);
            c.Within(band, () =>
            {
                // Five stripes 0.1 apart, from x = -0.2 to 0.2. They run to 0.09 where the band
                // ends at 0.08, so that Within trims them flush with its edge.
                for (int i = -2; i <= 2; i++) c.Fill(RoundRect(i * 0.1f - 0.012f, -0.09f, i * 0.1f + 0.012f, 0.09f, 0.004f), Palette.WithAlpha(Palette.Ink, 0.55f));
            });
            c.Stroke(Curve((0.0f, 0.36f), (0.06f, 0.43f), (0.14f, 0.44f)), Palette.BrownDark, 0.03f);
            c.Glow(0.15f, 0.44f, 0.08f, new SKColor(0xFF, 0xE0, 0x60, 0xE0));
            // Painted after the fuse and the glow so that the spark covers the fuse's end.
            c.Blob(Star(0.15f, 0.44f, 0.05f, 0.02f, 6), Palette.White, Palette.Gold, highlight: false, line: 0.008f);
        });
        yield return Part("nut/mark_color", c =>
        {
            SKColor[] bands = [new(0xFF, 0x5A, 0x6E), new(0xFF, 0xB1, 0x3B), new(0xFF, 0xF0, 0x5A), new(0x6E, 0xD8, 0x6A), new(0x5A, 0xB4, 0xFF), new(0xB0, 0x6E, 0xF0)];
            for (int i = 0; i < bands.Length; i++)
            {
                // Bands step down by 0.075 from 0.2 to -0.175. With strokes 0.07 wide, that leaves
                // a gap of about 0.005 between neighbours; a wider stroke would make them overlap
                // and mix, since they are slightly transparent.
                float y = 0.2f - i * 0.075f;
                // Butt caps end the bands at x = -0.3 and 0.3; round or square caps would add half
                // the stroke width, 0.035, and reach the edge of the canvas.
                c.Stroke(Curve((-0.3f, y - 0.08f), (0f, y + 0.02f), (0.3f, y - 0.08f)), Palette.WithAlpha(bands[i], 0.92f), 0.07f, SKStrokeCap.Butt);
            }
        });
        yield return Part("nut/mark_ice", c =>
        {
            for (int k = 0; k < 3; k++)
            {
                // Position and half arm length of the flakes, one large and two small; the stroke
                // widths below scale with s.
                var (x, y, s) = k switch { 0 => (-0.05f, 0.08f, 0.16f), 1 => (0.12f, -0.16f, 0.09f), _ => (-0.13f, -0.2f, 0.07f) };
                for (int i = 0; i < 3; i++)
                {
                    var arm = Curve((0, -s), (0, s));
                    // Rotation comes first, about the origin, then the move to (x, y); the other
                    // way round would swing the flake's centre round the nut. Transform changes
                    // the path in place, so the arm is built anew for each turn. Three full-length
                    // arms 60 degrees apart make six points.
                    arm.Transform(SKMatrix.CreateRotationDegrees(i * 60f).PostConcat(SKMatrix.CreateTranslation(x, y)));
                    // The wide dark stroke lies under the white one and shows as its edge. For s =
                    // 0.16 the widths are 0.062 and 0.036, a rim of 0.013 on each side; the
                    // constant parts keep thin arms visible on small flakes.
                    c.Stroke(arm, Palette.WithAlpha(Palette.IceDark, 0.9f), 0.05f * s / 0.16f + 0.012f);
                    c.Stroke(arm, Palette.White, 0.03f * s / 0.16f + 0.006f);
                }
            }
        });
        yield return Part("nut/mark_aim", c =>
        {
            var red = new SKColor(0xE8, 0x2A, 0x2A);
            // White goes under red, here and on the arms, to leave a pale border that separates
            // the mark from the shell colour.
            c.Stroke(Circle(0, 0, 0.17f), Palette.White, 0.06f);
            c.Stroke(Circle(0, 0, 0.17f), red, 0.035f);
            // The arms run from 0.1 to 0.28, crossing the ring at 0.17 and leaving the middle free
            // for the dot.
            foreach (var (x0, y0, x1, y1) in new[] { (0f, 0.1f, 0f, 0.28f), (0f, -0.1f, 0f, -0.28f), (0.1f, 0f, 0.28f, 0f), (-0.1f, 0f, -0.28f, 0f) })
            {
                c.Stroke(Curve((x0, y0), (x1, y1)), Palette.White, 0.05f);
                c.Stroke(Curve((x0, y0), (x1, y1)), red, 0.026f);
            }
            c.Dot(0, 0, 0.04f, red);
        });
    }

    private static void Shell(PartCanvas c, SKPath whole, bool left, SKColor light, SKColor dark, bool pits)
    {
        // The cut removes the opposite side but stops 0.004 beyond the middle, so the two halves
        // overlap by 0.008 and no gap opens at the seam. It reaches 1 unit out, well past the
        // outlines.
        var cut = left ? RoundRect(0.004f, -1f, 1f, 1f, 0f) : RoundRect(-1f, -1f, -0.004f, 1f, 0f);
        var half = Minus(whole, cut);
        c.Blob(half, Palette.Lighter(light, 0.2f), dark, highlight: false, line: 0);
        c.Within(half, () =>
        {
            float sign = left ? -1f : 1f;
            // Chooses the surface: pits for almonds, and a soft blush for both pistachio and
            // hazelnut shells.
            if (pits)
            {
                for (int i = 0; i < 14; i++)
                {
                    // Remainders scatter the pits without a random source, so they land in the
                    // same places at every painting, mirrored between the halves. The distance
                    // from the seam stays within 0.05 to 0.23 and y within about -0.32 to 0.32;
                    // for i = 1 the left half gets (-0.23, 0.148).
                    float x = sign * (0.05f + (i * 37 % 19) / 19f * 0.19f);
                    float y = -0.32f + (i * 53 % 31) / 31f * 0.66f;
                    c.Dot(x, y, 0.012f + (i % 3) * 0.004f, Palette.WithAlpha(Palette.Darker(dark, 0.3f), 0.55f));
                }
            }
            else
            {
                // A pistachio's blush along its split.
                c.Fill(Ellipse(sign * 0.02f, 0.3f, 0.07f, 0.16f), Palette.WithAlpha(new SKColor(0xE0, 0x8E, 0x9A), 0.45f));
            }
            // The line is centred on the seam, so painting within the half keeps little more than
            // its own side of it.
            c.Stroke(Curve((0, 0.5f), (0, -0.5f)), Palette.WithAlpha(Palette.Darker(dark, 0.5f), 0.8f), 0.02f);
        });
        c.Highlight(half, left ? 0.7f : 0.35f);
        c.Outline(half, c.Line);
    }

    private static void AlmondCore(PartCanvas c, SKColor light, SKColor dark, bool rotten)
    {
        var k = Moved(AlmondOutline(), 0, -0.02f, 0, 0.74f);
        c.Blob(k, Palette.Lighter(light, 0.25f), dark, highlight: false, line: 0);
        c.Within(k, () =>
        {
            // Grain lines bow outward with distance from the middle: i = 2 goes from x = 0.12 to
            // 0.16 and back, while i = 0 is straight.
            for (int i = -2; i <= 2; i++) c.Stroke(Curve((i * 0.06f, 0.3f), (i * 0.08f, 0f), (i * 0.06f, -0.28f)), Palette.WithAlpha(dark, 0.45f), 0.012f);
            if (rotten)
            {
                c.Dot(-0.07f, 0.08f, 0.045f, Palette.WithAlpha(Mould, 0.9f));
                c.Dot(0.08f, -0.1f, 0.035f, Palette.WithAlpha(Mould, 0.9f));
            }
        });
        c.Highlight(k, 0.7f);
        c.Outline(k, c.Line);
    }

    private static void PistachioCore(PartCanvas c, SKColor light, SKColor dark, bool rotten)
    {
        var k = Moved(PistachioOutline(), 0, -0.03f, 0, 0.76f);
        c.Blob(k, Palette.Lighter(light, 0.25f), dark, highlight: false, line: 0);
        c.Within(k, () =>
        {
            // The rotten skin colour is picked here, not taken from the caller, so rotten has to
            // agree with the light and dark passed in.
            var skin = rotten ? RotDark : PistachioSkin;
            c.Fill(Ellipse(-0.13f, 0.14f, 0.08f, 0.13f, 20f), Palette.WithAlpha(skin, 0.75f));
            c.Fill(Ellipse(0.15f, -0.12f, 0.07f, 0.11f, -25f), Palette.WithAlpha(skin, 0.7f));
            if (rotten) c.Dot(0.02f, 0.02f, 0.05f, Palette.WithAlpha(Mould, 0.9f));
        });
        c.Highlight(k, 0.8f);
        c.Outline(k, c.Line);
    }

    /// <summary>
    /// Gives the part the shared frame and sets the line width before paint runs, since Shell and
    /// the core painters read c.Line for their outlines.
    /// </summary>
    private static PartRecipe Part(string name, Action<PartCanvas> paint) =>
        new(name, W, H, Ppu, new Vector2(0.5f, 0.5f), c =>
        {
            c.Line = 0.022f;
            paint(c);
        });
}
