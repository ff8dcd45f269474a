/*
 * Describes the sprites of level play as PartRecipe values, each with a name, a size in units, a
 * pixel density, a pivot and a delegate that paints it. All and Overlays are iterators, so a
 * recipe is built only when the caller's loop reaches it, and its drawing waits in the delegate.
 * The painters draw in units with the origin at the pivot and y pointing up, and later shapes
 * cover earlier ones. They keep no state between runs, so a recipe can be painted alone and in any
 * order.
 */
using SkiaSharp;
using static Grainhop.Art.Painting.Shapes;

namespace Grainhop.Art.Kits.World;

/// <summary>The saucer, the worms, blasts, beams and particle sprites of level play.</summary>
internal static class EffectParts
{
    public const float Ppu = 300f;

    /// <summary>
    /// Wraps the painter so that the shared line width is set first; px and py are fractions of the
    /// canvas, measured from its left and bottom edges.
    /// </summary>
    private static PartRecipe Recipe(string name, float w, float h, float px, float py, Action<PartCanvas> paint) =>
        new(name, w, h, Ppu, new Vector2(px, py), c =>
        {
            // Must come before paint, so that shapes giving no line width of their own find this
            // one; a line: argument in a painter replaces it for that shape.
            c.Line = 0.014f;
            paint(c);
        });

    public static IEnumerable<PartRecipe> All()
    {
        // Saucer, seed-sized at scale 1.
        yield return Recipe("ufo/hull", 0.46f, 0.2f, 0.5f, 0.5f, c =>
        {
            var hull = Ellipse(0, 0, 0.21f, 0.065f);
            c.Blob(hull, new SKColor(0xE6, 0xEE, 0xF4), new SKColor(0x7A, 0x88, 0x9A));
            // The shade ellipse reaches down to y = -0.085 while the hull ends at -0.065, so
            // Within is needed to cut it off at the hull's edge.
            c.Within(hull, () => c.Fill(Ellipse(0, -0.05f, 0.21f, 0.035f), Palette.WithAlpha(new SKColor(0x4A, 0x58, 0x6A), 0.6f)));
        });
        // A pivot at 0.2 of the height puts the origin 0.036 above the bottom edge and leaves
        // 0.144 above it, enough for the dome's top at 0.12. The flat edge lies on y = 0.
        yield return Recipe("ufo/dome", 0.26f, 0.18f, 0.5f, 0.2f, c =>
        {
            var dome = Smooth((-0.1f, 0.0f), (-0.08f, 0.08f), (0.0f, 0.12f), (0.08f, 0.08f), (0.1f, 0.0f));
            c.Blob(dome, new SKColor(0xD8, 0xFF, 0xF0, 0xE0), new SKColor(0x3E, 0xC0, 0xA8, 0xE0));
            // The green head and its eye are painted after the half-clear dome, so the glass does
            // not tint them.
            c.Blob(Circle(0.0f, 0.05f, 0.035f), Palette.LeafLight, Palette.LeafDark, line: 0.01f);
            c.Dot(0.012f, 0.058f, 0.012f, Palette.White);
            c.Dot(0.015f, 0.058f, 0.006f, Palette.Ink);
        });
        yield return Recipe("ufo/light", 0.07f, 0.07f, 0.5f, 0.5f, c =>
        {
            c.Glow(0, 0, 0.033f, Palette.WithAlpha(Palette.Gold, 0.9f), 0.3f);
            c.Dot(0, 0, 0.014f, Palette.White);
        });
        // The pivot is the middle of the top edge, so the ray hangs from its origin and scaling it
        // in height keeps the upper end in place.
        yield return Recipe("ufo/ray", 0.3f, 0.6f, 0.5f, 1f, c =>
        {
            var ray = Polygon((-0.04f, 0.0f), (0.04f, 0.0f), (0.13f, -0.58f), (-0.13f, -0.58f));
            // The gradient ends at the polygon's own lower edge, -0.58, so the ray has faded out
            // where the shape stops. Change both numbers together.
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, -0.58f), [Palette.WithAlpha(new SKColor(0xC8, 0xFF, 0x9A), 0.85f), Palette.WithAlpha(new SKColor(0xC8, 0xFF, 0x9A), 0.0f)], SKShaderTileMode.Clamp);
            c.Fill(ray, shader);
        });

        // Worms: a hole and segments; the gold worm has its own paint.
        yield return Recipe("worm/hole", 0.22f, 0.1f, 0.5f, 0.5f, c =>
        {
            var hole = Ellipse(0, 0, 0.09f, 0.035f);
            c.Blob(hole, new SKColor(0x4A, 0x2A, 0x1A), new SKColor(0x1E, 0x10, 0x0A), highlight: false);
        });
        // The colours and the prefix are declared inside the loop body, so each painter captures
        // its own pair and still paints the right worm if it runs after the loop has ended. The
        // names come out as worm/segment and worm/head, then worm/gold_segment and worm/gold_head.
        foreach (var gold in new[] { false, true })
        {
            var light = gold ? Palette.Lighter(Palette.Gold, 0.5f) : new SKColor(0xFF, 0xB0, 0xB8);
            var dark = gold ? Palette.GoldDark : new SKColor(0xD8, 0x60, 0x78);
            string p = gold ? "worm/gold_" : "worm/";
            yield return Recipe(p + "segment", 0.1f, 0.1f, 0.5f, 0.5f, c => c.Blob(Circle(0, 0, 0.04f), light, dark, line: 0.011f));
            yield return Recipe(p + "head", 0.14f, 0.14f, 0.5f, 0.5f, c =>
            {
                c.Blob(Circle(0, 0, 0.05f), light, dark, line: 0.011f);
                c.Dot(-0.018f, 0.012f, 0.014f, Palette.White);
                c.Dot(0.018f, 0.012f, 0.014f, Palette.White);
                // Both pupils sit 0.003 to the right of their whites' centres, which makes the
                // worm look slightly towards +x.
                c.Dot(-0.015f, 0.012f, 0.007f, Palette.Ink);
                c.Dot(0.021f, 0.012f, 0.007f, Palette.Ink);
                c.Stroke(Curve((-0.015f, -0.018f), (0.0f, -0.028f), (0.015f, -0.018f)), Palette.Ink, 0.006f);
                if (gold) c.Blob(Polygon((-0.03f, 0.04f), (-0.02f, 0.075f), (-0.005f, 0.05f), (0.01f, 0.08f), (0.02f, 0.05f), (0.035f, 0.075f), (0.035f, 0.04f)), Palette.Gold, Palette.GoldDark, line: 0.007f);
            });
        }

        // Blasts.
        yield return Recipe("fx/blast", 0.6f, 0.6f, 0.5f, 0.5f, c =>
        {
            c.Glow(0, 0, 0.29f, Palette.WithAlpha(Palette.Orange, 0.5f));
            c.Blob(SoftStar(0, 0, 0.24f, 0.15f, 9), Palette.Lighter(Palette.Gold, 0.4f), Palette.OrangeDark, highlight: false, line: 0.016f);
            c.Blob(SoftStar(0, 0, 0.14f, 0.09f, 7, 12f), Palette.White, Palette.Gold, highlight: false, line: 0f);
        });
        yield return Recipe("fx/flash", 0.5f, 0.5f, 0.5f, 0.5f, c => c.Glow(0, 0, 0.24f, Palette.WithAlpha(Palette.White, 0.95f), 0.25f));
        yield return Recipe("fx/smoke", 0.36f, 0.3f, 0.5f, 0.5f, c =>
        {
            // Joining the circles into one shape first lets the outline follow the whole cloud;
            // three separate blobs would show lines where they overlap.
            var cloud = Union(Union(Circle(-0.07f, -0.02f, 0.08f), Circle(0.06f, -0.01f, 0.09f)), Circle(0.0f, 0.06f, 0.075f));
            c.Blob(cloud, new SKColor(0xEE, 0xE8, 0xE0), new SKColor(0x9A, 0x90, 0x88), line: 0.012f);
        });
        yield return Recipe("fx/ring", 0.6f, 0.6f, 0.5f, 0.5f, c => c.Stroke(Circle(0, 0, 0.26f), Palette.WithAlpha(Palette.CornLight, 0.9f), 0.03f));
        yield return Recipe("fx/debris", 0.12f, 0.12f, 0.5f, 0.5f, c => c.Blob(Polygon((-0.04f, -0.03f), (0.035f, -0.04f), (0.045f, 0.02f), (-0.01f, 0.045f)), Palette.CornLight, Palette.CornDark, line: 0.01f));

        // Laser: a beam one unit long along +x, centred, and its small blast.
        yield return Recipe("fx/laser_beam", 1f, 0.14f, 0.5f, 0.5f, c =>
        {
            // The glow is clear at y = -0.07 and 0.07, the exact edges of the 0.14 tall canvas,
            // and strongest on the axis, so no hard border shows along the beam.
            using (var glow = SKShader.CreateLinearGradient(new SKPoint(0, -0.07f), new SKPoint(0, 0.07f),
                [Palette.WithAlpha(new SKColor(0x40, 0xF0, 0xFF), 0f), Palette.WithAlpha(new SKColor(0x40, 0xF0, 0xFF), 0.75f), Palette.WithAlpha(new SKColor(0x40, 0xF0, 0xFF), 0f)],
                [0f, 0.5f, 1f], SKShaderTileMode.Clamp))
            {
                // Fills the canvas from end to end with no margin, which keeps the glow a full
                // unit long, so a scale of 3 along x gives a glow 3 units long.
                c.Rect(-0.5f, -0.07f, 0.5f, 0.07f, glow);
            }
            c.Fill(RoundRect(-0.5f, -0.016f, 0.5f, 0.016f, 0.016f), Palette.White);
        });
        yield return Recipe("fx/laser_blast", 0.4f, 0.4f, 0.5f, 0.5f, c =>
        {
            c.Glow(0, 0, 0.19f, Palette.WithAlpha(new SKColor(0x40, 0xF0, 0xFF), 0.7f));
            c.Fill(Star(0, 0, 0.16f, 0.04f, 8), Palette.WithAlpha(Palette.White, 0.95f));
        });

        // Particle sprites.
        yield return Recipe("fx/puff", 0.2f, 0.2f, 0.5f, 0.5f, c => c.Blob(Circle(0, 0, 0.08f), Palette.White, Palette.Grey, line: 0.01f));
        yield return Recipe("fx/dust", 0.16f, 0.16f, 0.5f, 0.5f, c => c.Glow(0, 0, 0.075f, Palette.WithAlpha(Palette.CreamDark, 0.9f), 0.35f));
        yield return Recipe("fx/footprint", 0.16f, 0.16f, 0.5f, 0.5f, c =>
        {
            var ink = Palette.WithAlpha(Palette.BrownDark, 0.55f);
            c.Stroke(Curve((0.0f, -0.05f), (0.0f, 0.06f)), ink, 0.018f);
            c.Stroke(Curve((0.0f, -0.03f), (-0.045f, 0.045f)), ink, 0.016f);
            c.Stroke(Curve((0.0f, -0.03f), (0.045f, 0.045f)), ink, 0.016f);
        });
    }

    /// <summary>Full-screen overlays, painted one at a time when a level first needs them.</summary>
    public static IEnumerable<PartRecipe> Overlays()
    {
        // 7 × 12.6 units covers the 10-unit-tall view on every screen shape the game supports.
        yield return new PartRecipe("fx/rainbow_frame", 7f, 12.6f, 48f, new Vector2(0.5f, 0.5f), c =>
        {
            // The first colour is repeated at the end so that the sweep closes without a seam
            // where the circle meets itself.
            SKColor[] rainbow = [new(0xFF, 0x5A, 0x6E), new(0xFF, 0xB1, 0x3B), new(0xFF, 0xF0, 0x5A), new(0x6E, 0xD8, 0x6A), new(0x5A, 0xB4, 0xFF), new(0xB0, 0x6E, 0xF0), new(0xFF, 0x5A, 0x6E)];
            using (var sweep = SKShader.CreateSweepGradient(SKPoint.Empty, rainbow))
            {
                c.Rect(-3.5f, -6.3f, 3.5f, 6.3f, sweep);
            }
            // Clear the middle softly so the fruit stays in view.
            using var hole = new SKPaint { BlendMode = SKBlendMode.DstOut, IsAntialias = true };
            c.Canvas.Save();
            // Stretches the round fade into an ellipse 3.5 wide and 6.125 tall from the centre.
            // The rectangle below is given before scaling, so its 3.6 becomes 6.3 and reaches the
            // top and bottom edges.
            c.Canvas.Scale(1f, 1.75f);
            // Full alpha out to 0.62 of the radius erases the rainbow completely, up to 2.17 units
            // sideways and about 3.8 upwards. From there the alpha drops to 0.2, and Clamp holds
            // it there, so the rim and corners keep 80 per cent.
            using (var fade = SKShader.CreateRadialGradient(SKPoint.Empty, 3.5f, [SKColors.Black, SKColors.Black, Palette.WithAlpha(SKColors.Black, 0.2f)], [0f, 0.62f, 1f], SKShaderTileMode.Clamp))
            {
                hole.Shader = fade;
                c.Canvas.DrawRect(new SKRect(-3.5f, -3.6f, 3.5f, 3.6f), hole);
            }
            c.Canvas.Restore();
        });
        // At 40 pixels per unit this is 280 by 504 pixels; at Ppu it would be 2100 by 3780.
        yield return new PartRecipe("fx/night_sky", 7f, 12.6f, 40f, new Vector2(0.5f, 0.5f), c =>
        {
            using (var sky = SKShader.CreateLinearGradient(new SKPoint(0, 6.3f), new SKPoint(0, -6.3f),
                [new SKColor(0x1A, 0x16, 0x48, 0xE0), new SKColor(0x3A, 0x2A, 0x78, 0xC0), new SKColor(0x6A, 0x3A, 0x8A, 0x90)], SKShaderTileMode.Clamp))
            {
                c.Rect(-3.5f, -6.3f, 3.5f, 6.3f, sky);
            }
            // Fixed star field: a small hash keeps it the same on every run.
            uint h = 2166136261;
            for (int i = 0; i < 90; i++)
            {
                // The product is meant to wrap at 32 bits. For i = 0 it gives 84696351, whose
                // remainder by 7000 is 3351, so the first star lies at x = 3.351 - 3.5 = -0.149.
                h = (h ^ (uint)i) * 16777619;
                float x = (h % 7000) / 1000f - 3.5f;
                // Mixes again so that y does not come from the same value as x; the remainder
                // spans -6.3 to 6.299, the height of the picture.
                h = (h ^ 0x9E37u) * 16777619;
                float y = (h % 12600) / 1000f - 6.3f;
                // Size and opacity reuse the value behind y: the radius runs from 0.015 to 0.047
                // in five steps, the opacity is 0.5, 0.7 or 0.9.
                float r = 0.015f + (h % 5) * 0.008f;
                c.Dot(x, y, r, Palette.WithAlpha(Palette.White, 0.5f + (h % 3) * 0.2f));
            }
        });
    }
}
