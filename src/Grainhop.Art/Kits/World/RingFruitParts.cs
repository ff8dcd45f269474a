/*
 * Supplies the recipes for the ring fruits and their seeds, where a recipe couples a name, a box
 * size, a scale and a pivot with a paint callback. All is a lazy iterator: enumerating it only
 * builds recipes, and nothing is drawn until a callback is given a canvas. Fruit, Segment and Seed
 * fix the box and pivot for their kind of picture, while the odd sizes are built inline.
 * Coordinates are in units around the pivot with y pointing up, and later strokes cover earlier
 * ones, so the order inside a callback matters. Scale and kernel outline come from SeedParts,
 * which keeps these seeds interchangeable with the corn's.
 */
using SkiaSharp;
using static Grainhop.Art.Painting.Shapes;

namespace Grainhop.Art.Kits.World;

/// <summary>
/// The pictures of the ring fruits beyond the corn: the raspberry (the drifting fruit), the cherry (the
/// shrinking one), the blackberry with its regrowing drupelets, and the rotator's half orange: its peel, heart,
/// the soft tiles its segments are stretched over (a rotten one blotched), and a segment as a picture. Fruit pictures are one unit across, to be scaled by twice the ring radius;
/// seed pictures share the corn kernel's box and pivot.
/// </summary>
internal static class RingFruitParts
{
    /// <summary>
    /// Taken from SeedParts rather than repeated, so a change of scale there carries over to these
    /// pictures too.
    /// </summary>
    private const float Ppu = SeedParts.Ppu;

    private static readonly SKColor Raspberry = new(0xF2, 0x4E, 0x7A);
    private static readonly SKColor RaspberryLight = new(0xFF, 0x9C, 0xB8);
    private static readonly SKColor RaspberryDark = new(0xA8, 0x1E, 0x4C);
    private static readonly SKColor Cherry = new(0xE0, 0x1E, 0x3A);
    private static readonly SKColor CherryLight = new(0xFF, 0x7A, 0x80);
    private static readonly SKColor CherryDark = new(0x8A, 0x0C, 0x24);
    private static readonly SKColor Blackberry = new(0x3E, 0x2A, 0x6A);
    private static readonly SKColor BlackberryLight = new(0x8E, 0x72, 0xC8);
    private static readonly SKColor BlackberryDark = new(0x1C, 0x10, 0x34);
    private static readonly SKColor Drupe = new(0xF0, 0x3A, 0x52);
    private static readonly SKColor DrupeLight = new(0xFF, 0xA0, 0x9A);
    private static readonly SKColor DrupeDark = new(0xA0, 0x12, 0x30);
    private static readonly SKColor OrangePith = new(0xFF, 0xF4, 0xDC);
    private static readonly SKColor OrangeMembrane = new(0xFF, 0xE2, 0xB0);
    private static readonly SKColor OrangeHeart = new(0xFF, 0xE8, 0xC0);
    private static readonly SKColor OrangeJuice = new(0xFF, 0xB0, 0x40);
    private static readonly SKColor OrangeJuiceDark = new(0xE8, 0x70, 0x10);

    public static IEnumerable<PartRecipe> All()
    {
        yield return Fruit("fruit/raspberry_back", c =>
        {
            c.Line = 0.012f;
            var disc = Circle(0, 0, 0.5f);
            c.Blob(disc, Raspberry, RaspberryDark, highlight: false);
            c.Within(disc, () =>
            {
                // Ring radius and dot count grow together, so dots stay about 0.126 apart on every
                // ring: 2π × 0.12 / 6 on the first, 2π × 0.48 / 24 on the fourth. The fourth
                // ring's dots reach past the disc's radius of 0.5, and Within trims them.
                for (int ring = 1; ring <= 4; ring++)
                {
                    float r = 0.12f * ring;
                    int n = 6 * ring;
                    for (int i = 0; i < n; i++)
                    {
                        // The shift of half a step per ring always comes to 30 degrees: ring 1 has
                        // steps of 60 and shifts by half a step, ring 4 has steps of 15 and shifts
                        // by two.
                        float a = (i + ring * 0.5f) * MathF.PI * 2f / n;
                        // The small offset to the upper left places each dot where light would
                        // catch a bead.
                        c.Dot(r * MathF.Cos(a) - 0.012f, r * MathF.Sin(a) + 0.012f, 0.03f, Palette.WithAlpha(RaspberryLight, 0.55f));
                    }
                }
                c.Glow(0, 0, 0.5f, Palette.WithAlpha(RaspberryDark, 0.55f), 0.62f);
            });
        });
        yield return Fruit("fruit/raspberry_middle", c =>
        {
            c.Line = 0.014f;
            var core = Circle(0, 0, 0.34f);
            c.Blob(core, RaspberryLight, Raspberry, highlight: false);
            c.Within(core, () =>
            {
                for (int ring = 0; ring <= 3; ring++)
                {
                    float r = 0.085f * ring;
                    // Ring 0 would give a count of zero and leave a hole in the middle; Max turns
                    // it into one bump at radius 0. The four rings then hold 1 + 6 + 12 + 18 = 37
                    // bumps, reaching 0.255 + 0.045 = 0.3, inside the core's 0.34.
                    int n = Math.Max(1, 6 * ring);
                    for (int i = 0; i < n; i++)
                    {
                        float a = (i + ring * 0.5f) * MathF.PI * 2f / n;
                        var bump = Circle(r * MathF.Cos(a), r * MathF.Sin(a), 0.045f);
                        c.Blob(bump, Palette.Lighter(RaspberryLight, 0.3f), Raspberry, highlight: true, line: 0.006f);
                    }
                }
            });
            // Painted after the bumps and outside the clip, so the sepals lie on top of the berry.
            Calyx(c, 0.14f);
        });

        yield return Fruit("fruit/cherry_middle", c =>
        {
            c.Line = 0.016f;
            var body = Smooth((0.0f, 0.3f), (0.2f, 0.36f), (0.38f, 0.16f), (0.36f, -0.14f), (0.18f, -0.36f), (0.0f, -0.38f),
                (-0.18f, -0.36f), (-0.36f, -0.14f), (-0.38f, 0.16f), (-0.2f, 0.36f));
            c.Blob(body, CherryLight, CherryDark);
            c.Within(body, () => c.Fill(Ellipse(-0.15f, 0.12f, 0.09f, 0.14f, -25f), Palette.WithAlpha(Palette.White, 0.5f)));
            // The stem is stroked twice along the same curve, brown at 0.05 and then green at
            // 0.025, which leaves a brown border of 0.0125 on each side. Keep both curves
            // identical when reshaping it.
            c.Stroke(Curve((0.0f, 0.3f), (0.04f, 0.4f), (0.12f, 0.47f)), Palette.BrownDark, 0.05f);
            c.Stroke(Curve((0.0f, 0.3f), (0.04f, 0.4f), (0.12f, 0.47f)), new SKColor(0x7E, 0xA8, 0x3A), 0.025f);
            var leaf = Smooth((0.1f, 0.44f), (0.22f, 0.5f), (0.36f, 0.45f), (0.24f, 0.38f));
            c.Blob(leaf, Palette.LeafLight, Palette.LeafDark, highlight: false, line: 0.01f);
        });

        yield return Fruit("fruit/blackberry_middle", c =>
        {
            c.Line = 0.014f;
            var core = Circle(0, 0, 0.36f);
            c.Blob(core, BlackberryLight, BlackberryDark, highlight: false);
            c.Within(core, () =>
            {
                for (int ring = 0; ring <= 3; ring++)
                {
                    // Same layout as the raspberry's middle with slightly larger steps: the
                    // outermost bumps reach 0.27 + 0.05 = 0.32, short of the core's edge at 0.36.
                    float r = 0.09f * ring;
                    int n = Math.Max(1, 6 * ring);
                    for (int i = 0; i < n; i++)
                    {
                        float a = (i + ring * 0.5f) * MathF.PI * 2f / n;
                        var bump = Circle(r * MathF.Cos(a), r * MathF.Sin(a), 0.05f);
                        c.Blob(bump, Palette.Lighter(Blackberry, 0.25f), BlackberryDark, highlight: true, line: 0.006f);
                    }
                }
            });
        });
        // The calyx is a picture of its own here, not baked into the middle as the raspberry's is,
        // so the two can be layered separately.
        yield return Fruit("fruit/blackberry_calyx", c =>
        {
            c.Line = 0.012f;
            Calyx(c, 0.2f);
        });

        // The rotator is half an orange seen from above: the peel reaches past the ring of segments (which
        // lie between 0.45 and 0.625 of the fruit's scale), a thin pith inside it, and a pale heart.
        yield return new PartRecipe("fruit/rotator_back", 1.44f, 1.44f, Ppu, new Vector2(0.5f, 0.5f), c =>
        {
            c.Line = 0.014f;
            var peel = Circle(0, 0, 0.7f);
            c.Blob(peel, Palette.Orange, Palette.OrangeDark, highlight: false);
            c.Within(peel, () =>
            {
                for (int i = 0; i < 60; i++)
                {
                    // Turning by 2.399 radians, about 137.5 degrees, keeps successive pores far
                    // apart. The remainder runs through 0, 2, 4, 1, 3, so radii vary from 0.645 to
                    // 0.677 and each pore stays on the visible peel between 0.63 and 0.7.
                    float a = i * 2.399f, r = 0.645f + 0.04f * ((i * 7) % 5) / 5f;
                    c.Dot(r * MathF.Cos(a), r * MathF.Sin(a), 0.008f, Palette.WithAlpha(Palette.OrangeDark, 0.6f));
                }
            });
            // The discs are stacked from large to small, each hiding the middle of the last. What
            // stays visible is peel outside 0.63, a pith line down to 0.615, membrane down to
            // 0.45, and pith within that.
            c.Fill(Circle(0, 0, 0.63f), OrangePith);
            c.Fill(Circle(0, 0, 0.615f), OrangeMembrane);
            c.Fill(Circle(0, 0, 0.45f), OrangePith);
        });
        yield return Fruit("fruit/rotator_middle", c =>
        {
            c.Line = 0.01f;
            var heart = Circle(0, 0, 0.3f);
            c.Fill(heart, OrangeHeart);
            for (int i = 0; i < 10; i++)
            {
                // Thick turns the line into a closed shape that Fill can paint. Ten spokes stand
                // 36 degrees apart and end on the heart's edge at 0.3; the star painted afterwards
                // covers the point where they meet.
                var spoke = Thick(Curve((0, 0), (0.3f * MathF.Cos(i * MathF.PI / 5f), 0.3f * MathF.Sin(i * MathF.PI / 5f))), 0.018f);
                c.Fill(spoke, OrangePith);
            }
            c.Blob(SoftStar(0, 0, 0.07f, 0.035f, 5), OrangePith, Palette.CreamDark, highlight: false, line: 0.008f);
        });
        // The tile a sector is stretched over: white with a soft edge and a light shading towards the rim.
        yield return new PartRecipe("fruit/sector", 0.16f, 0.16f, Ppu, new Vector2(0.5f, 0.5f), c =>
        {
            var tile = RoundRect(-0.075f, -0.075f, 0.075f, 0.075f, 0.025f);
            // The gradient spans exactly the tile's height, grey at the bottom and white at the
            // top. The shader is native memory, so the fill has to happen before the using block
            // disposes it.
            using (var shade = SKShader.CreateLinearGradient(new SKPoint(0, -0.075f), new SKPoint(0, 0.075f),
                [new SKColor(0xE4, 0xE4, 0xE4), Palette.White], SKShaderTileMode.Clamp))
            {
                c.Fill(tile, shade);
            }
        });
        // A rotten sector's tile: the same, blotched with mould, so rot reads by its marks as well as its colour.
        yield return new PartRecipe(ArtSprites.SectorRotten, 0.16f, 0.16f, Ppu, new Vector2(0.5f, 0.5f), c =>
        {
            var tile = RoundRect(-0.075f, -0.075f, 0.075f, 0.075f, 0.025f);
            c.Fill(tile, new SKColor(0xE8, 0xE8, 0xE8));
            c.Within(tile, () =>
            {
                (float X, float Y, float R)[] blotches = [(-0.045f, 0.02f, 0.017f), (0.01f, -0.03f, 0.013f), (0.045f, 0.035f, 0.015f), (-0.01f, 0.05f, 0.009f), (0.05f, -0.05f, 0.01f), (-0.05f, -0.045f, 0.011f)];
                foreach (var (x, y, r) in blotches)
                {
                    // The paler halo, half as wide again, goes down first so that the dark core
                    // sits on it with a soft-looking rim.
                    c.Fill(Circle(x, y, r * 1.5f), new SKColor(0xB8, 0xB8, 0xB8));
                    c.Fill(Circle(x, y, r), new SKColor(0x70, 0x70, 0x70));
                }
            });
        });
        // One segment of the orange as a picture, for the lesson board: juicy, rotten, and the empty membrane it leaves.
        yield return Segment(ArtSprites.Segment, OrangeJuice, OrangeJuiceDark, rotten: false);
        yield return Segment(ArtSprites.SegmentRotten, new SKColor(0x6E, 0x5A, 0x3E), new SKColor(0x3A, 0x2C, 0x1E), rotten: true);
        yield return new PartRecipe(ArtSprites.SegmentEaten, 1.0f, 0.56f, Ppu, new Vector2(0.5f, 0.5f), c =>
        {
            c.Line = 0.02f;
            c.Fill(SegmentShape(), OrangeMembrane);
        });
        yield return Seed("seed/drupe", c => DrupeCluster(c, 1f));
        yield return Seed("seed/drupe_bud", c =>
        {
            var bud = Circle(0, -0.12f, 0.05f);
            // A faint full-size kernel marks the place the seed will fill, with the bud near its
            // lower end, the one towards the fruit.
            c.Fill(SeedParts.Kernel(), Palette.WithAlpha(BlackberryDark, 0.25f));
            c.Blob(bud, Palette.LeafLight, Palette.LeafDark, line: 0.01f);
        });
    }

    /// <summary>A drupelet cluster filling the kernel box: glossy red beads, the young colour of the berry.</summary>
    private static void DrupeCluster(PartCanvas c, float size)
    {
        (float X, float Y)[] beads = [(0f, 0.1f), (-0.07f, 0.03f), (0.07f, 0.03f), (0f, -0.04f), (-0.055f, -0.11f), (0.055f, -0.11f)];
        // Beads run from top to bottom and overlap, so lower ones cover the edges of those above.
        // Size scales positions and radii about the pivot but not the outline; at 1 the cluster
        // spans about ±0.132 across and −0.172 to 0.162 in height.
        foreach (var (x, y) in beads)
        {
            var bead = Circle(x * size, y * size, 0.062f * size);
            c.Blob(bead, DrupeLight, DrupeDark, highlight: true, line: 0.012f);
        }
    }

    /// <summary>Five green sepals round the heart of a berry.</summary>
    private static void Calyx(PartCanvas c, float length)
    {
        // Each sepal is built pointing up from the origin and then turned about it, so its base
        // must stay at (0, 0). Transform changes the path in place, hence a fresh path per turn.
        // Only the length varies with the argument; the width is fixed.
        for (int i = 0; i < 5; i++)
        {
            var sepal = Smooth((0.0f, 0.0f), (0.045f, length * 0.5f), (0.0f, length), (-0.045f, length * 0.5f));
            sepal.Transform(SKMatrix.CreateRotationDegrees(i * 72f + 18f));
            c.Blob(sepal, Palette.LeafLight, Palette.LeafDark, highlight: false, line: 0.01f);
        }
        // Painted last to hide the spot where the five bases meet.
        c.Blob(Circle(0, 0, 0.04f), Palette.Leaf, Palette.LeafDark, line: 0.01f);
    }

    /// <summary>An orange segment: an annular sector of 45° between radii 0.9 and 1.25 of a ring whose centre lies below the picture.</summary>
    private static SKPath SegmentShape()
    {
        var pts = new List<(float X, float Y)>();
        // Mid is the average of the two radii and is subtracted from y to centre the band on the
        // pivot. The radii are twice the 0.45 and 0.625 of the ring on the fruit, so the
        // proportions match.
        const float inner = 0.9f, outer = 1.25f, mid = 1.075f, half = 22.5f * MathF.PI / 180f;
        for (int i = 0; i <= 8; i++)
        {
            // Angles are measured from straight up, so sine gives x and cosine gives y. Nine
            // points in steps of 5.625 degrees stand in for the arc; its ends lie at x = ±0.478,
            // just inside the box's half width of 0.5.
            float a = -half + 2f * half * i / 8f;
            pts.Add((outer * MathF.Sin(a), outer * MathF.Cos(a) - mid));
        }
        // The inner arc is walked backwards, right to left, so the polygon runs round the band;
        // going left to right again would make its sides cross.
        for (int i = 8; i >= 0; i--)
        {
            float a = -half + 2f * half * i / 8f;
            pts.Add((inner * MathF.Sin(a), inner * MathF.Cos(a) - mid));
        }
        return Polygon(pts.ToArray());
    }

    /// <summary>
    /// The flag changes more than the colours passed in: a rotten segment loses its highlight and
    /// gets dark patches, a fresh one gets juice lines.
    /// </summary>
    private static PartRecipe Segment(string name, SKColor light, SKColor dark, bool rotten) =>
        new(name, 1.0f, 0.56f, Ppu, new Vector2(0.5f, 0.5f), c =>
        {
            c.Line = 0.03f;
            var shape = SegmentShape();
            c.Blob(shape, light, dark, highlight: !rotten);
            c.Within(shape, () =>
            {
                if (rotten)
                {
                    foreach (var (x, y, r) in new[] { (-0.22f, 0.02f, 0.07f), (0.12f, -0.06f, 0.06f), (0.28f, 0.08f, 0.05f) })
                        c.Fill(Circle(x, y, r), Palette.WithAlpha(new SKColor(0x2A, 0x20, 0x14), 0.7f));
                }
                else
                {
                    // The lines fan out towards the rim: the outermost goes from x = 0.18 at the
                    // bottom to 0.22 at the top.
                    for (int i = -2; i <= 2; i++) c.Stroke(Curve((i * 0.09f, -0.12f), (i * 0.11f, 0.12f)), Palette.WithAlpha(Palette.White, 0.45f), 0.02f);
                }
            });
        });

    /// <summary>
    /// The box leaves 0.01 around a disc of radius 0.5 for its outline. No line width is set here,
    /// so each painter sets c.Line itself before drawing.
    /// </summary>
    private static PartRecipe Fruit(string name, Action<PartCanvas> paint) => new(name, 1.02f, 1.02f, Ppu, new Vector2(0.5f, 0.5f), paint);

    /// <summary>
    /// Box, pivot and default line width repeat those of the private helper in SeedParts; change
    /// both together, or seeds will shift when one look replaces another.
    /// </summary>
    private static PartRecipe Seed(string name, Action<PartCanvas> paint) =>
        new(name, 0.34f, 0.44f, Ppu, new Vector2(0.5f, 0.5f), c =>
        {
            c.Line = 0.014f;
            paint(c);
        });
}
