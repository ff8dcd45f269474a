/*
 * Yields named PartRecipes that pair a canvas size and pivot with a lambda that paints the part
 * around the origin. Seed, Disc and Button hold what groups of parts share, and the remaining
 * recipes are built directly in All. Since All is an iterator, a recipe is made when the caller's
 * enumeration reaches it, and the lambdas are handed over rather than called here. The line width
 * is state on the PartCanvas, so it has to be set before anything that reads c.Line is painted.
 */
using SkiaSharp;
using static Grainhop.Art.Painting.Shapes;

namespace Grainhop.Art.Kits.World;

/// <summary>
/// The hull fruits: the durian's spiky hull, what is left of it behind the fruit, its flesh, detonators,
/// bomb and counter dial; the apple's skin and flesh; the seeds of both (durian lobes, apple pips in three
/// shades). Fruit discs are one unit across (scaled by twice the ring's radius); seeds are seed-kit sized.
/// </summary>
internal static class HullParts
{
    /// <summary>
    /// The colours go in pairs, light then dark, matching the order in which Blob takes them; the
    /// dark ones also serve, faded or darkened, for veins and hollows.
    /// </summary>
    private static readonly SKColor HullGreen = new(0x9C, 0xB8, 0x3A);
    private static readonly SKColor HullDark = new(0x4E, 0x66, 0x1C);
    private static readonly SKColor Flesh = new(0xFF, 0xE2, 0x7A);
    private static readonly SKColor FleshDark = new(0xD8, 0xA8, 0x2E);
    private static readonly SKColor AppleRed = new(0xE8, 0x3A, 0x34);
    private static readonly SKColor AppleDark = new(0x8E, 0x16, 0x1C);
    private static readonly SKColor AppleFlesh = new(0xFF, 0xF4, 0xD6);
    private static readonly SKColor AppleFleshDark = new(0xE8, 0xCC, 0x8E);

    /// <summary>The pip shades round an apple, light to dark.</summary>
    public static readonly (SKColor Light, SKColor Dark)[] Pips =
    [
        (new(0xB8, 0x74, 0x3C), new(0x5C, 0x2E, 0x12)),
        (new(0x96, 0x58, 0x2C), new(0x46, 0x22, 0x0C)),
        (new(0x7A, 0x44, 0x22), new(0x34, 0x18, 0x08)),
    ];

    /// <summary>
    /// The points run round from the one at x = 0 with the highest y, mirrored left and right. They
    /// span 0.26 by 0.39, which leaves 0.04 at the sides and about 0.02 at the ends of Seed's 0.34
    /// by 0.44 canvas.
    /// </summary>
    private static SKPath Lobe() => Smooth((0f, 0.19f), (0.12f, 0.12f), (0.13f, -0.04f), (0.07f, -0.17f), (0f, -0.2f), (-0.07f, -0.17f), (-0.13f, -0.04f), (-0.12f, 0.12f));

    private static SKPath Pip() => Smooth((0f, 0.2f), (0.07f, 0.1f), (0.1f, -0.06f), (0.06f, -0.16f), (0f, -0.18f), (-0.06f, -0.16f), (-0.1f, -0.06f), (-0.07f, 0.1f));

    public static IEnumerable<PartRecipe> All()
    {
        yield return Seed("hull/durian_lobe", c =>
        {
            var k = Lobe();
            c.Blob(k, Palette.Lighter(Flesh, 0.3f), FleshDark, highlight: false, line: 0);
            c.Within(k, () => c.Stroke(Curve((-0.05f, 0.12f), (0.02f, 0f), (-0.03f, -0.12f)), Palette.WithAlpha(FleshDark, 0.5f), 0.014f));
            c.Highlight(k, 0.8f);
            c.Outline(k, c.Line);
        });
        // The length of Pips decides how many recipes come out, and the names count from 1: index
        // 0 gives "hull/apple_pip1". Reordering the array therefore changes the shade behind an
        // existing name.
        for (int i = 0; i < Pips.Length; i++)
        {
            // Copied into locals of this pass because the lambda runs later; reading Pips[i]
            // inside it would see the shared loop counter after it had moved on.
            var (light, dark) = Pips[i];
            yield return Seed("hull/apple_pip" + (i + 1), c =>
            {
                var k = Pip();
                c.Blob(k, Palette.Lighter(light, 0.2f), dark, highlight: false, line: 0);
                c.Highlight(k, 0.8f);
                c.Outline(k, c.Line);
            });
        }
        // Reusing Lobe at 0.8 keeps the mark in the shape of the seed but smaller, about 0.31 high
        // against 0.39.
        yield return Seed("hull/socket", c => c.Fill(Moved(Lobe(), 0, 0, 0, 0.8f), Palette.WithAlpha(Palette.Darker(FleshDark, 0.35f), 0.75f)));

        yield return Disc("hull/durian_flesh", 1.02f, c =>
        {
            var disc = Circle(0, 0, 0.5f);
            c.Blob(disc, Palette.Lighter(Flesh, 0.15f), FleshDark, highlight: false);
            c.Within(disc, () =>
            {
                for (int i = 0; i < 5; i++)
                {
                    // Five veins 72 degrees apart, the first along +x; i = 1 ends near (0.13,
                    // 0.40). Their length of 0.42 stops short of the rim at 0.5.
                    float a = i * 72f * MathF.PI / 180f;
                    c.Stroke(Curve((0, 0), (0.42f * MathF.Cos(a), 0.42f * MathF.Sin(a))), Palette.WithAlpha(FleshDark, 0.35f), 0.012f);
                }
            });
            c.Highlight(disc, 0.4f);
        });
        yield return Disc("hull/durian_back", 1.24f, c =>
        {
            // The 28 points reach 0.6, so the star is 1.2 wide and fits the 1.24 canvas with 0.02
            // to spare on each side. The dark disc painted next covers it out to 0.49, leaving the
            // spiky rim in view.
            var spikes = Star(0, 0, 0.6f, 0.5f, 28);
            c.Blob(spikes, HullGreen, HullDark, highlight: false);
            c.Fill(Circle(0, 0, 0.49f), Palette.WithAlpha(Palette.Darker(HullDark, 0.3f), 0.9f));
        });
        yield return Disc("hull/durian_hull", 1.24f, c =>
        {
            // The circle of 0.52 fills the star's notches, which go down to 0.5, so the spikes
            // stand 0.08 clear of the shell instead of 0.1.
            var shell = Union(Star(0, 0, 0.6f, 0.5f, 28), Circle(0, 0, 0.52f));
            c.Blob(shell, Palette.Lighter(HullGreen, 0.2f), HullDark, highlight: false);
            c.Within(Circle(0, 0, 0.5f), () =>
            {
                // Rows of small spikes over the husk.
                for (int ring = 1; ring <= 3; ring++)
                {
                    // Rows 1, 2 and 3 hold 12, 18 and 24 spikes at radii 0.13, 0.26 and 0.39, so
                    // the outer rows don't thin out as their circumference grows. The half step
                    // per row in the angle keeps the rows from all starting on the same line: they
                    // begin at 15, 20 and 22.5 degrees.
                    int n = 6 + ring * 6;
                    for (int i = 0; i < n; i++)
                    {
                        float a = (i + ring * 0.5f) * 2f * MathF.PI / n;
                        float r = ring * 0.13f;
                        // The last argument turns a spike with its place round the centre; the
                        // angle is in radians for Cos and Sin and is converted to degrees here.
                        var spike = Star(r * MathF.Cos(a), r * MathF.Sin(a), 0.035f, 0.014f, 3, a * 180f / MathF.PI);
                        c.Blob(spike, Palette.Lighter(HullGreen, 0.35f), HullDark, highlight: false, line: 0.006f);
                    }
                }
            });
            c.Highlight(shell, 0.5f);
        });
        yield return Disc("hull/apple_skin", 1.1f, c =>
        {
            var apple = Smooth((0f, 0.46f), (0.3f, 0.53f), (0.53f, 0.2f), (0.45f, -0.3f), (0.2f, -0.52f), (0f, -0.46f), (-0.2f, -0.52f), (-0.45f, -0.3f), (-0.53f, 0.2f), (-0.3f, 0.53f));
            c.Blob(apple, AppleRed, AppleDark, highlight: false);
            c.Highlight(apple, 0.7f);
        });
        yield return Disc("hull/apple_flesh", 1.02f, c =>
        {
            var disc = Circle(0, 0, 0.5f);
            c.Blob(disc, AppleFlesh, AppleFleshDark, highlight: false);
            c.Within(disc, () => c.Stroke(Circle(0, 0, 0.22f), Palette.WithAlpha(AppleFleshDark, 0.6f), 0.012f));
            c.Highlight(disc, 0.4f);
        });

        yield return new PartRecipe("hull/detonator", 0.3f, 0.3f, 300f, new Vector2(0.5f, 0.5f), c => Button(c, new SKColor(0xFF, 0x4A, 0x3A), new SKColor(0xA0, 0x14, 0x18), pressed: false));
        yield return new PartRecipe("hull/detonator_clicked", 0.3f, 0.3f, 300f, new Vector2(0.5f, 0.5f), c => Button(c, new SKColor(0x9A, 0x9A, 0xA4), new SKColor(0x4A, 0x4A, 0x54), pressed: true));
        // The pivot sits at 0.45 of the height, not the middle, because the fuse rises to 0.25
        // while the body goes down to -0.23; a centred pivot would leave the fuse too little room.
        yield return new PartRecipe("hull/bomb", 0.5f, 0.56f, 300f, new Vector2(0.5f, 0.45f), c =>
        {
            c.Line = 0.018f;
            var body = Circle(0, -0.03f, 0.2f);
            c.Blob(body, new SKColor(0x5E, 0x58, 0x68), new SKColor(0x18, 0x14, 0x20));
            c.Blob(RoundRect(-0.06f, 0.14f, 0.06f, 0.2f, 0.015f), Palette.Gold, Palette.GoldDark, highlight: false);
            c.Stroke(Curve((0f, 0.2f), (0.05f, 0.25f), (0.11f, 0.24f)), Palette.BrownDark, 0.025f);
        });
        yield return new PartRecipe("hull/spark", 0.16f, 0.16f, 300f, new Vector2(0.5f, 0.5f), c =>
        {
            c.Glow(0, 0, 0.08f, new SKColor(0xFF, 0xD0, 0x40, 0xE0));
            c.Blob(Star(0, 0, 0.05f, 0.02f, 6), Palette.White, Palette.Gold, highlight: false, line: 0.006f);
        });
        yield return new PartRecipe("hull/counter_face", 0.36f, 0.36f, 300f, new Vector2(0.5f, 0.5f), c =>
        {
            c.Line = 0.016f;
            var face = Circle(0, 0, 0.16f);
            c.Blob(face, Palette.White, new SKColor(0xB8, 0xB8, 0xC4));
            for (int i = 0; i < 12; i++)
            {
                // Sin gives x and Cos gives y, so tick 0 lies on +y and tick 3, at 90 degrees, on
                // +x.
                float a = i * 30f * MathF.PI / 180f;
                c.Stroke(Curve((0.12f * MathF.Sin(a), 0.12f * MathF.Cos(a)), (0.145f * MathF.Sin(a), 0.145f * MathF.Cos(a))), Palette.Ink, 0.012f);
            }
        });
        // The low pivot puts the origin on the hub dot, so turning the part swings the hand about
        // its hub. Unturned, it points along +y at the face's tick 0, and its tip at 0.13 overlaps
        // the ticks, which start at 0.12.
        yield return new PartRecipe("hull/counter_hand", 0.06f, 0.16f, 300f, new Vector2(0.5f, 0.15f), c =>
        {
            c.Fill(RoundRect(-0.012f, -0.02f, 0.012f, 0.13f, 0.01f), new SKColor(0xE0, 0x22, 0x22));
            c.Dot(0, 0, 0.022f, Palette.Ink);
        });
    }

    private static void Button(PartCanvas c, SKColor light, SKColor dark, bool pressed)
    {
        c.Line = 0.014f;
        c.Blob(Circle(0, 0, 0.13f), new SKColor(0xD8, 0xD8, 0xE0), new SKColor(0x60, 0x60, 0x6C), highlight: false);
        // A pressed cap is smaller and sits 0.025 lower than a raised one; both stay inside the
        // base of radius 0.13.
        var cap = pressed ? Circle(0, -0.01f, 0.075f) : Circle(0, 0.015f, 0.09f);
        c.Blob(cap, Palette.Lighter(light, 0.2f), dark);
    }

    private static PartRecipe Seed(string name, Action<PartCanvas> paint) =>
        new(name, 0.34f, 0.44f, SeedParts.Ppu, new Vector2(0.5f, 0.5f), c =>
        {
            c.Line = 0.014f;
            paint(c);
        });

    /// <summary>
    /// Line is set before paint runs, so the Blob and Outline calls inside can rely on it. A size
    /// of 1.02 leaves a 0.01 margin round a disc of radius 0.5; shapes that reach further must pass
    /// a larger size.
    /// </summary>
    private static PartRecipe Disc(string name, float size, Action<PartCanvas> paint) =>
        new(name, size, size, 300f, new Vector2(0.5f, 0.5f), c =>
        {
            c.Line = 0.012f;
            paint(c);
        });
}
