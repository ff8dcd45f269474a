/*
 * Supplies the recipes for seeds, their remains, small effects, the corn fruit and the insects,
 * and holds the scale and kernel outline that other kits borrow. All lazily yields every recipe,
 * ending with those of InsectParts; painting happens only when a recipe's callback runs. Seed
 * passes the common seed box to Recipe, which sets a default line width before handing the canvas
 * to the painter. Most kernels are built in layers: body, marks clipped to the outline, highlight,
 * then the outline itself, so that nothing smudges the edge.
 */
using SkiaSharp;
using static Grainhop.Art.Painting.Shapes;

namespace Grainhop.Art.Kits.World;

/// <summary>
/// Seeds, their remains and power-up looks, the corn fruit's pictures and the insects. A seed picture is
/// 0.3 × 0.4 world units at scale 1, pivot at its centre, its top pointing away from the fruit.
/// </summary>
internal static class SeedParts
{
    /// <summary>
    /// RingFruitParts and WatermelonParts define their own scale from this constant, so changing it
    /// changes their pictures as well.
    /// </summary>
    public const float Ppu = 400f;
    /// <summary>
    /// Slightly larger than the seed itself, which leaves room for outlines and for the enlarged
    /// kernel of the background picture. RingFruitParts repeats both numbers in its own seed
    /// helper.
    /// </summary>
    private const float W = 0.34f, H = 0.44f;

    /// <summary>The kernel outline every seed look shares, so looks swap without jumping.</summary>
    public static SKPath Kernel(float grow = 1f) => Moved(Smooth(
        (-0.115f, 0.15f), (0.0f, 0.185f), (0.115f, 0.15f), (0.128f, 0.02f), (0.075f, -0.15f),
        (0.0f, -0.18f), (-0.075f, -0.15f), (-0.128f, 0.02f)), 0, 0, 0, grow);

    public static IEnumerable<PartRecipe> All()
    {
        yield return Seed("seed/good", c =>
        {
            var k = Kernel();
            c.Blob(k, Palette.CornLight, Palette.CornDark, highlight: false, line: 0);
            // The pale patch reaches down to y = −0.2, below the kernel's tip at −0.18, so it
            // relies on the clip.
            c.Within(k, () => c.Fill(Ellipse(0, -0.13f, 0.1f, 0.07f), Palette.WithAlpha(Palette.Lighter(Palette.Corn, 0.5f), 0.8f)));
            c.Highlight(k, 0.75f);
            c.Outline(k, c.Line);
        });
        yield return Seed("seed/bad", c =>
        {
            var k = Kernel();
            c.Blob(k, Palette.Lighter(Palette.Plum, 0.15f), Palette.PlumDark, highlight: false, line: 0);
            c.Within(k, () =>
            {
                c.Dot(-0.05f, 0.07f, 0.032f, Palette.WithAlpha(new SKColor(0x8C, 0xD0, 0x3A), 0.85f));
                c.Dot(0.06f, -0.02f, 0.022f, Palette.WithAlpha(new SKColor(0x8C, 0xD0, 0x3A), 0.85f));
                c.Dot(-0.03f, -0.09f, 0.016f, Palette.WithAlpha(new SKColor(0x8C, 0xD0, 0x3A), 0.85f));
                c.Stroke(Curve((0.02f, 0.17f), (0.05f, 0.1f), (0.02f, 0.06f), (0.06f, 0.0f)), Palette.Ink, 0.012f);
            });
            // Less than half the good seed's highlight, which leaves the bad seed looking dull.
            c.Highlight(k, 0.35f);
            c.Outline(k, c.Line);
        });
        yield return Seed("seed/eaten", c => Stub(c, Palette.CreamDark, Palette.Brown, 1f));
        // Same remains with the torn top drawn narrower; see Stub for what the last argument
        // changes.
        yield return Seed("seed/eaten_middle", c => Stub(c, Palette.CreamDark, Palette.Brown, 0.7f));
        yield return Seed("seed/eaten_bad", c => BadStub(c, 1f));
        yield return Seed("seed/eaten_bad_middle", c => BadStub(c, 0.7f));
        yield return Seed("seed/background", c =>
        {
            // Grown by 1.12, the half width goes from 0.128 to about 0.143, so a rim of roughly
            // 0.015 shows around a normal kernel laid over it. It still fits the box's half width
            // of 0.17.
            var k = Kernel(1.12f);
            c.Fill(k, Palette.WithAlpha(Palette.Darker(Palette.CornDark, 0.45f), 0.85f));
        });
        yield return Seed("seed/bomb", c =>
        {
            var body = Circle(0, -0.02f, 0.125f);
            c.Blob(body, new SKColor(0x6A, 0x64, 0x72), new SKColor(0x1E, 0x1A, 0x24));
            // The cap starts at 0.085, below the body's top at 0.105, and is painted second so
            // that no gap shows between them.
            c.Blob(RoundRect(-0.045f, 0.085f, 0.045f, 0.13f, 0.012f), Palette.Gold, Palette.GoldDark, highlight: false);
        });
        yield return Seed("seed/detonator", c =>
        {
            // The fuse begins at y = 0.125, just under the top of the bomb's cap at 0.13. Both
            // pictures share box and pivot, so they line up when laid over each other; move one
            // and the other must follow.
            c.Stroke(Curve((0.0f, 0.125f), (0.03f, 0.16f), (0.07f, 0.165f)), Palette.BrownDark, 0.022f);
            c.Stroke(Curve((0.0f, 0.125f), (0.03f, 0.16f), (0.07f, 0.165f)), Palette.CreamDark, 0.01f);
            c.Glow(0.08f, 0.17f, 0.05f, new SKColor(0xFF, 0xE0, 0x60, 0xE0));
            // The star's radius is only 0.035, so the default line of 0.014 would swallow much of
            // it.
            c.Line = 0.006f;
            c.Blob(Star(0.08f, 0.17f, 0.035f, 0.014f, 6), Palette.White, Palette.Gold, highlight: false);
        });
        yield return Seed("seed/freeze", c =>
        {
            var k = Kernel();
            c.Blob(k, Palette.White, Palette.IceDark, highlight: false, line: 0);
            c.Within(k, () =>
            {
                // a snowflake drawn dark under white, so it reads without its colour
                for (int pass = 0; pass < 2; pass++)
                {
                    // The whole dark flake is finished before the white one starts. Drawing dark
                    // and white arm by arm would let each later dark arm cut through the white
                    // ones already there.
                    var ink = pass == 0 ? Palette.Darker(Palette.IceDark, 0.35f) : Palette.White;
                    float width = pass == 0 ? 0.036f : 0.018f;
                    // Each arm runs right through the centre, so three of them at 0, 60 and 120
                    // degrees make six points. The path is rebuilt every time because Transform
                    // alters it in place.
                    for (int i = 0; i < 3; i++)
                    {
                        var arm = Curve((0, -0.085f), (0, 0.085f));
                        arm.Transform(SKMatrix.CreateRotationDegrees(i * 60f));
                        c.Stroke(arm, ink, width);
                    }
                    c.Dot(0, 0, pass == 0 ? 0.032f : 0.02f, ink);
                }
            });
            c.Highlight(k, 0.8f);
            c.Outline(k, c.Line, Palette.Darker(Palette.IceDark, 0.5f));
        });
        yield return Seed("seed/laser_body", c =>
        {
            var k = Kernel();
            c.Blob(k, new SKColor(0xC8, 0xFF, 0xF4), new SKColor(0x1E, 0xA8, 0xB8), highlight: false, line: 0);
            c.Within(k, () =>
            {
                // Two see-through triangles, light at the upper left and dark at the lower right,
                // suggest cut facets. Their outer corners lie past the kernel's edge and are
                // trimmed by the clip.
                c.Fill(Polygon((-0.13f, 0.05f), (0.0f, 0.19f), (0.02f, 0.0f)), Palette.WithAlpha(Palette.White, 0.35f));
                c.Fill(Polygon((0.13f, -0.05f), (0.0f, -0.19f), (0.02f, 0.0f)), Palette.WithAlpha(new SKColor(0x10, 0x60, 0x80), 0.3f));
                c.Dot(0, 0.02f, 0.045f, Palette.WithAlpha(new SKColor(0xFF, 0x40, 0x70), 0.9f));
                c.Dot(-0.012f, 0.035f, 0.014f, Palette.White);
            });
            c.Highlight(k, 0.7f);
            c.Outline(k, c.Line);
        });
        yield return Seed("seed/color_body", c =>
        {
            var k = Kernel();
            // Without explicit positions the six colours are spaced evenly from upper left to
            // lower right. The shader must outlive the fill, so the fill sits inside the using
            // block.
            using (var rainbow = SKShader.CreateLinearGradient(new SKPoint(-0.13f, 0.18f), new SKPoint(0.13f, -0.18f),
                [new SKColor(0xFF, 0x5A, 0x6E), new SKColor(0xFF, 0xB1, 0x3B), new SKColor(0xFF, 0xF0, 0x5A), new SKColor(0x6E, 0xD8, 0x6A), new SKColor(0x5A, 0xB4, 0xFF), new SKColor(0xB0, 0x6E, 0xF0)],
                SKShaderTileMode.Clamp))
            {
                c.Fill(k, rainbow);
            }
            // A plain shader fill brings no light-to-dark modelling, so shade, highlight and
            // outline are added by hand.
            c.Shade(k, Palette.WithAlpha(Palette.PlumDark, 0.3f));
            c.Highlight(k, 0.8f);
            c.Outline(k, c.Line);
            // a star mark: the colour seed is told from a good one by shape, not by its rainbow alone
            c.Line = 0.014f;
            c.Blob(Star(0, -0.01f, 0.085f, 0.038f, 5), Palette.White, Palette.Lighter(Palette.PlumDark, 0.2f), highlight: false);
        });
        yield return Seed("seed/fire_body", c =>
        {
            var k = Kernel();
            // The body can be finished in a single call here, because the flame marks stay well
            // inside the edge (0.065 against 0.128) and never cover the outline.
            c.Blob(k, new SKColor(0xFF, 0xD2, 0x5A), new SKColor(0xD8, 0x3A, 0x1A), highlight: true);
            // a flame mark: the fire seed is told from a good one by shape, not by its orange alone
            var mark = Smooth((0.0f, 0.12f), (0.035f, 0.045f), (0.065f, -0.02f), (0.045f, -0.085f), (0.0f, -0.105f), (-0.045f, -0.085f), (-0.065f, -0.02f), (-0.03f, 0.03f));
            c.Blob(mark, new SKColor(0xFF, 0xF6, 0xD0), new SKColor(0xFF, 0xB0, 0x40), highlight: false, line: 0.016f);
            c.Fill(Smooth((0.0f, 0.02f), (0.025f, -0.04f), (0.0f, -0.08f), (-0.025f, -0.04f)), new SKColor(0xB8, 0x2A, 0x10));
        });
        // The pivot sits 15 percent up the box, which puts the origin near the flame's base: the
        // box covers y from −0.051 to 0.289 and the flame −0.04 to 0.27. Scaling or turning the
        // picture therefore works from the base, not the middle.
        yield return Recipe("fx/flame", 0.26f, 0.34f, 0.5f, 0.15f, c =>
        {
            var outer = Smooth((0.0f, 0.27f), (0.05f, 0.14f), (0.1f, 0.03f), (0.05f, -0.04f), (-0.05f, -0.04f), (-0.1f, 0.03f), (-0.04f, 0.1f));
            // The gradient's ends match the lowest and highest points of the flame shape; adjust
            // them together.
            using (var fire = SKShader.CreateLinearGradient(new SKPoint(0, -0.04f), new SKPoint(0, 0.27f), [new SKColor(0xFF, 0x5A, 0x1E), new SKColor(0xFF, 0xB4, 0x2B)], SKShaderTileMode.Clamp))
            {
                c.Fill(outer, fire);
            }
            c.Outline(outer, c.Line * 0.8f, new SKColor(0x9E, 0x2A, 0x12));
            c.Fill(Smooth((0.0f, 0.15f), (0.04f, 0.05f), (0.03f, -0.02f), (-0.03f, -0.02f), (-0.04f, 0.05f)), new SKColor(0xFF, 0xF0, 0x8A));
        });
        // The star's points reach 0.065 in a box whose half size is 0.07, so it has almost no room
        // to grow before being cut off.
        yield return Recipe("fx/sparkle", 0.14f, 0.14f, 0.5f, 0.5f, c =>
        {
            c.Glow(0, 0, 0.06f, Palette.WithAlpha(Palette.White, 0.8f));
            c.Fill(Star(0, 0, 0.065f, 0.014f, 4), Palette.White);
        });
        // The arrow's tip is the origin, so placing the picture puts the tip on the target. The
        // pivot at 5 percent leaves 0.022 below the tip for the outline.
        yield return Recipe("seed/tutor_arrow", 0.34f, 0.44f, 0.5f, 0.05f, c =>
        {
            var arrow = Polygon((0.0f, 0.0f), (0.14f, 0.16f), (0.055f, 0.16f), (0.055f, 0.38f), (-0.055f, 0.38f), (-0.055f, 0.16f), (-0.14f, 0.16f));
            c.Line = 0.022f;
            c.Slab(arrow, Palette.BerryLight, Palette.BerryDark);
        });

        yield return Recipe("fruit/corn_back", 1.02f, 1.02f, 0.5f, 0.5f, c =>
        {
            c.Line = 0.012f;
            var disc = Circle(0, 0, 0.5f);
            c.Blob(disc, Palette.Corn, Palette.Darker(Palette.CornDark, 0.25f), highlight: false);
            c.Within(disc, () => c.Glow(0, 0, 0.5f, Palette.WithAlpha(Palette.Darker(Palette.CornDark, 0.5f), 0.6f), 0.6f));
        });
        yield return Recipe("fruit/corn_middle", 1.02f, 1.02f, 0.5f, 0.5f, c =>
        {
            c.Line = 0.014f;
            var core = Circle(0, 0, 0.36f);
            c.Blob(core, Palette.Lighter(Palette.CornLight, 0.4f), Palette.Mix(Palette.Corn, Palette.CreamDark, 0.4f), highlight: false);
            c.Within(core, () =>
            {
                for (int ring = 1; ring <= 3; ring++)
                {
                    // Radius and count rise together, 7, 14 and 21 grains, which keeps the spacing
                    // even. There is no ring 0, since the husk tuft covers the centre.
                    float r = ring * 0.09f;
                    int n = ring * 7;
                    for (int i = 0; i < n; i++)
                    {
                        float a = (i + ring * 0.5f) * MathF.PI * 2f / n;
                        // The angle is converted to degrees and passed as the ellipse's rotation,
                        // so each grain's longer axis points away from the centre.
                        c.Fill(Ellipse(r * MathF.Cos(a), r * MathF.Sin(a), 0.028f, 0.022f, a * 180f / MathF.PI), Palette.WithAlpha(Palette.CornDark, 0.35f));
                    }
                }
                c.Highlight(core, 0.7f);
            });
            // A tuft of husk leaves at the heart of the cob.
            for (int i = 0; i < 5; i++)
            {
                // Leaves start at the origin because they are turned about it; the small button
                // painted after the loop hides the joint.
                var leaf = Smooth((0.0f, 0.0f), (0.05f, 0.09f), (0.0f, 0.17f), (-0.05f, 0.09f));
                leaf.Transform(SKMatrix.CreateRotationDegrees(i * 72f + 10f));
                c.Blob(leaf, Palette.LeafLight, Palette.LeafDark, highlight: false, line: 0.01f);
            }
            c.Blob(Circle(0, 0, 0.045f), Palette.CornLight, Palette.CornDark, line: 0.01f);
        });

        // An iterator cannot return another sequence whole, so the insects are passed on one at a
        // time.
        foreach (var p in InsectParts()) yield return p;
    }

    private static void Stub(PartCanvas c, SKColor light, SKColor dark, float size)
    {
        // Size is not a plain scale: it pulls in the two upper corners, from ±0.08 to ±0.056 at
        // 0.7, and moves the two jagged peaks slightly, while the base stays put at the fruit's
        // end.
        var stub = Smooth((-0.08f * size, -0.05f), (-0.03f, -0.02f * size), (0.0f, -0.06f), (0.04f, -0.015f * size), (0.08f * size, -0.055f), (0.07f, -0.15f), (0.0f, -0.175f), (-0.07f, -0.15f));
        // A faint kernel beneath the stub shows how large the seed was before it was eaten.
        c.Fill(Kernel(), Palette.WithAlpha(dark, 0.18f));
        c.Blob(stub, light, dark);
    }

    /// <summary>A bad seed's remains carry a cross, so they are not told from a good one's by colour alone.</summary>
    private static void BadStub(PartCanvas c, float size)
    {
        Stub(c, Palette.Lighter(Palette.Plum, 0.3f), Palette.PlumDark, size);
        const float r = 0.04f, y = -0.11f;
        // Both bars are drawn dark and wide first, then light and narrow, which gives the cross
        // one continuous border. It spans y from −0.15 to −0.07 whatever the size, below the notch
        // in the stub's top at −0.06.
        foreach (var (width, ink) in new[] { (0.034f, Palette.Ink), (0.014f, Palette.Lighter(Palette.Plum, 0.7f)) })
        {
            c.Stroke(Curve((-r, y - r), (r, y + r)), ink, width);
            c.Stroke(Curve((-r, y + r), (r, y - r)), ink, width);
        }
    }

    private static PartRecipe Seed(string name, Action<PartCanvas> paint) => Recipe(name, W, H, 0.5f, 0.5f, paint);

    /// <summary>
    /// The pivot is given as fractions of the box, measured from its lower left. The line width is
    /// set before each painting, so painters may rely on 0.014 or override it.
    /// </summary>
    private static PartRecipe Recipe(string name, float w, float h, float px, float py, Action<PartCanvas> paint) =>
        new(name, w, h, Ppu, new Vector2(px, py), c =>
        {
            c.Line = 0.014f;
            paint(c);
        });

    private static IEnumerable<PartRecipe> InsectParts()
    {
        yield return Recipe("insect/ladybug_body", 0.34f, 0.3f, 0.5f, 0.5f, c =>
        {
            var shell = Ellipse(0, 0, 0.14f, 0.12f);
            c.Blob(shell, Palette.BerryLight, Palette.BerryDark, highlight: false);
            c.Within(shell, () =>
            {
                // The wing seam runs to ±0.13, beyond the shell's 0.12, and is cut by the clip.
                // Its ends cross the shell's border, which is why the outline is drawn again
                // afterwards.
                c.Stroke(Curve((0.0f, 0.13f), (0.0f, -0.13f)), Palette.Ink, 0.012f);
                foreach (var (x, y, r) in new[] { (-0.07f, 0.04f, 0.028f), (0.07f, 0.04f, 0.028f), (-0.06f, -0.06f, 0.022f), (0.06f, -0.06f, 0.022f), (0.0f, -0.01f, 0.018f) })
                {
                    c.Dot(x, y, r, Palette.Ink);
                }
            });
            c.Highlight(shell, 0.7f);
            c.Outline(shell, c.Line);
        });
        yield return Recipe("insect/ladybug_head", 0.2f, 0.18f, 0.5f, 0.5f, c =>
        {
            var head = Ellipse(0, 0, 0.065f, 0.055f);
            c.Blob(head, new SKColor(0x4A, 0x40, 0x4E), Palette.Ink);
            c.Dot(0.02f, 0.012f, 0.018f, Palette.White);
            c.Dot(0.026f, 0.012f, 0.009f, Palette.Ink);
            c.Stroke(Curve((0.01f, -0.02f), (0.03f, -0.03f), (0.05f, -0.018f)), Palette.White, 0.008f);
            c.Stroke(Curve((-0.01f, 0.045f), (0.0f, 0.08f), (-0.02f, 0.085f)), Palette.Ink, 0.008f);
            c.Stroke(Curve((0.02f, 0.045f), (0.04f, 0.08f), (0.06f, 0.085f)), Palette.Ink, 0.008f);
        });
        // The pivot near the lower left places the origin at the wing's root, so turning the
        // picture swings the wing from where it joins the body.
        yield return Recipe("insect/wing", 0.24f, 0.16f, 0.1f, 0.3f, c =>
        {
            var wing = Ellipse(0.08f, 0.03f, 0.085f, 0.045f, 15f);
            c.Fill(wing, Palette.WithAlpha(Palette.SkyLight, 0.6f));
            c.Highlight(wing, 0.6f);
            c.Outline(wing, c.Line * 0.7f, Palette.WithAlpha(Palette.SkyDark, 0.9f));
        });
        yield return Recipe("insect/wasp_body", 0.4f, 0.26f, 0.5f, 0.5f, c =>
        {
            var abdomen = Ellipse(-0.05f, -0.01f, 0.11f, 0.075f, -10f);
            var sting = Polygon((-0.15f, 0.0f), (-0.19f, -0.04f), (-0.14f, -0.03f));
            // The sting goes down before the abdomen, which then hides its base.
            c.Blob(sting, Palette.Grey, Palette.Ink, highlight: false);
            c.Blob(abdomen, Palette.Gold, Palette.GoldDark, highlight: false);
            c.Within(abdomen, () =>
            {
                foreach (float x in new[] { -0.12f, -0.06f, 0.0f })
                {
                    // The stripes are taller than the abdomen, 0.1 against 0.075, and tilted by
                    // the same −10 degrees, so once clipped they run from edge to edge.
                    c.Fill(Ellipse(x, -0.01f, 0.016f, 0.1f, -10f), Palette.Ink);
                }
            });
            c.Highlight(abdomen, 0.6f);
            c.Outline(abdomen, c.Line);
            // Painted after the abdomen's outline so that this front part overlaps it.
            c.Blob(Ellipse(0.08f, 0.01f, 0.05f, 0.045f), new SKColor(0x4A, 0x40, 0x4E), Palette.Ink);
        });
        yield return Recipe("insect/wasp_head", 0.2f, 0.18f, 0.5f, 0.5f, c =>
        {
            var head = Circle(0, 0, 0.055f);
            c.Blob(head, Palette.Gold, Palette.GoldDark);
            c.Dot(0.022f, 0.01f, 0.02f, Palette.Ink);
            // The white glint must follow the dark eye it sits on.
            c.Dot(0.028f, 0.016f, 0.006f, Palette.White);
            c.Stroke(Curve((0.0f, 0.035f), (0.04f, 0.02f)), Palette.Ink, 0.01f);
            c.Stroke(Curve((0.02f, -0.03f), (0.035f, -0.022f), (0.05f, -0.03f)), Palette.Ink, 0.007f);
            c.Stroke(Curve((-0.01f, 0.05f), (0.01f, 0.09f), (0.04f, 0.085f)), Palette.Ink, 0.008f);
        });
    }
}
