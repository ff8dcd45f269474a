/*
 * Describes the sprites of the Feeding mode as PartRecipe values whose painters draw in units
 * around the pivot, with y pointing up. All yields the cannon, the perch, the small bits and one
 * food and one worm bullet for each combo tier, with Aura painting the tier's halo before the
 * bullet itself. Overlays yields the large pictures apart from these, at lower pixel densities of
 * their own. Both are iterators, so each recipe is built as the caller's loop reaches it. The
 * names are constants or come from Food and Worm, so recipe and lookup can share one spelling.
 */
using SkiaSharp;
using static Grainhop.Art.Painting.Shapes;

namespace Grainhop.Art.Kits.World;

/// <summary>
/// The Feeding mode's world: the food cannon, food and worm bullets in four combo tiers (plain, warm glow,
/// golden flame ring, rainbow sparkle), the chicks' perches and the confetti.
/// </summary>
internal static class FeedingParts
{
    public const float Ppu = 300f;

    /// <summary>Combo tiers a bullet can show: 0 plain up to 3 for the longest combos.</summary>
    public const int Tiers = 4;

    /// <summary>
    /// Gives feeding/food2 for tier 2. The tier is not checked here, and All makes recipes only for
    /// 0 up to Tiers - 1, so callers must stay in that range.
    /// </summary>
    public static string Food(int tier) => "feeding/food" + tier;

    public static string Worm(int tier) => "feeding/worm" + tier;

    public const string CannonBase = "feeding/cannon_base";
    public const string CannonBarrel = "feeding/cannon_barrel";
    public const string Platform = "feeding/platform";
    public const string Confetti = "feeding/confetti";
    public const string Crumb = "feeding/crumb";
    public const string Rays = "feeding/rays";
    public const string RedFrame = "feeding/red_frame";

    /// <summary>
    /// Sets the line width before the painter runs and passes border on to PartRecipe; recipes that
    /// are not sliced leave it at zero.
    /// </summary>
    private static PartRecipe Recipe(string name, float w, float h, float px, float py, Action<PartCanvas> paint, Vector4 border = default) =>
        new(name, w, h, Ppu, new Vector2(px, py), c =>
        {
            c.Line = 0.016f;
            paint(c);
        }, border);

    public static IEnumerable<PartRecipe> All()
    {
        yield return Recipe(CannonBase, 1.1f, 1.1f, 0.5f, 0.5f, c =>
        {
            c.Blob(Circle(0, 0, 0.5f), new SKColor(0x8C, 0xD0, 0xF0), Palette.SkyDark, line: 0.03f);
            c.Blob(Circle(0, 0, 0.36f), Palette.Cream, Palette.CreamDark, line: 0.024f);
            for (int i = 0; i < 8; i++)
            {
                // Eight dots 45 degrees apart at radius 0.43, the middle of the band between the
                // inner disc at 0.36 and the rim at 0.5.
                float a = i * MathF.PI / 4f;
                c.Dot(MathF.Cos(a) * 0.43f, MathF.Sin(a) * 0.43f, 0.03f, Palette.WithAlpha(Palette.White, 0.85f));
            }
        });
        // The pivot at 0.3 of the width makes the canvas run from x = -0.3 to 0.7, so the barrel
        // turns about a point near its back end and the mouth, which reaches 0.675, still fits.
        yield return Recipe(CannonBarrel, 1.0f, 0.6f, 0.3f, 0.5f, c =>
        {
            // Points along +x from the pivot: a fat, friendly tube with a flared muzzle.
            var tube = RoundRect(-0.18f, -0.16f, 0.5f, 0.16f, 0.08f);
            c.Slab(tube, Palette.BerryLight, Palette.BerryDark, line: 0.026f);
            var muzzle = RoundRect(0.44f, -0.22f, 0.64f, 0.22f, 0.07f);
            c.Slab(muzzle, Palette.SkyLight, Palette.SkyDark, line: 0.026f);
            c.Fill(Ellipse(0.64f, 0f, 0.035f, 0.15f), Palette.WithAlpha(Palette.Outline, 0.8f));
            c.Stroke(Curve((0.0f, 0.1f), (0.36f, 0.1f)), Palette.WithAlpha(Palette.White, 0.6f), 0.035f);
            c.Blob(Circle(-0.1f, 0f, 0.19f), Palette.Lighter(Palette.Gold, 0.3f), Palette.GoldDark, line: 0.026f);
            c.Dot(-0.1f, 0f, 0.06f, Palette.Outline);
        });

        for (int tier = 0; tier < Tiers; tier++)
        {
            // A for loop has one variable for all its passes, so a painter that captured tier and
            // ran after the loop would see 4 and paint no halo. The copy gives each painter its
            // own value.
            int t = tier;
            yield return Recipe(Food(t), 0.6f, 0.6f, 0.5f, 0.5f, c =>
            {
                // The halo goes first so that the bullet covers its middle. Each tier has the same
                // canvas and pivot, so swapping the sprite during a combo does not shift the
                // bullet.
                Aura(c, t);
                c.Blob(Moved(SeedParts.Kernel(), 0, 0, 0, 0.9f), Palette.CornLight, Palette.CornDark, line: 0.016f);
            });
            yield return Recipe(Worm(t), 0.6f, 0.6f, 0.5f, 0.5f, c =>
            {
                Aura(c, t);
                // The same two colours as the plain worm in EffectParts; change them in both
                // places to keep the worms alike.
                var light = new SKColor(0xFF, 0xB0, 0xB8);
                var dark = new SKColor(0xD8, 0x60, 0x78);
                // The body is painted from tail to head, each circle overlapping the one before,
                // so the head ends up on top and faces +x.
                c.Blob(Circle(-0.09f, -0.05f, 0.055f), light, dark, line: 0.014f);
                c.Blob(Circle(-0.02f, -0.07f, 0.06f), light, dark, line: 0.014f);
                c.Blob(Circle(0.05f, -0.04f, 0.062f), light, dark, line: 0.014f);
                c.Blob(Circle(0.08f, 0.04f, 0.07f), light, dark, line: 0.014f);
                c.Dot(0.06f, 0.06f, 0.018f, Palette.White);
                c.Dot(0.105f, 0.06f, 0.018f, Palette.White);
                c.Dot(0.064f, 0.06f, 0.009f, Palette.Ink);
                c.Dot(0.109f, 0.06f, 0.009f, Palette.Ink);
                c.Stroke(Curve((0.065f, 0.02f), (0.085f, 0.01f), (0.105f, 0.02f)), Palette.Ink, 0.008f);
            });
        }

        // A wooden perch; drawn sliced to each chick's width.
        yield return Recipe(Platform, 0.9f, 0.3f, 0.5f, 1f, c =>
        {
            var board = RoundRect(-0.43f, -0.27f, 0.43f, -0.03f, 0.09f);
            c.Slab(board, new SKColor(0xE8, 0xC0, 0x88), Palette.Brown, line: 0.024f);
            c.Stroke(Curve((-0.33f, -0.1f), (0.33f, -0.1f)), Palette.WithAlpha(Palette.White, 0.45f), 0.025f);
            c.Stroke(Curve((-0.3f, -0.19f), (-0.1f, -0.19f)), Palette.WithAlpha(Palette.BrownDark, 0.4f), 0.014f);
            c.Stroke(Curve((0.08f, -0.2f), (0.3f, -0.2f)), Palette.WithAlpha(Palette.BrownDark, 0.4f), 0.014f);
        }, new Vector4(40, 20, 40, 20));

        yield return Recipe(Confetti, 0.12f, 0.08f, 0.5f, 0.5f, c => c.Fill(RoundRect(-0.05f, -0.03f, 0.05f, 0.03f, 0.01f), Palette.White));
        yield return Recipe(Crumb, 0.1f, 0.1f, 0.5f, 0.5f, c => c.Blob(Circle(0, 0, 0.035f), Palette.CornLight, Palette.CornDark, line: 0.01f));
    }

    /// <summary>Full-view pictures, painted one at a time: the red frame of a miss.</summary>
    public static IEnumerable<PartRecipe> Overlays()
    {
        // 5.625 by 10 units at 64 pixels per unit makes 360 by 640 pixels.
        yield return new PartRecipe(RedFrame, 5.625f, 10f, 64f, new Vector2(0.5f, 0.5f), c =>
        {
            var red = new SKColor(0xFF, 0x2A, 0x3A);
            // w and h are half the canvas size and have to follow it; band is how far the red
            // reaches inwards.
            float w = 2.8125f, h = 5f, band = 0.45f;
            // Each of the four strips fades from 0.85 at its edge to clear at the band's inner
            // side, so the middle of the view stays untouched. The strips overlap in the corners,
            // where the red builds up to about 0.98.
            using (var l = SKShader.CreateLinearGradient(new SKPoint(-w, 0), new SKPoint(-w + band, 0), [Palette.WithAlpha(red, 0.85f), Palette.WithAlpha(red, 0f)], SKShaderTileMode.Clamp)) c.Rect(-w, -h, -w + band, h, l);
            using (var r = SKShader.CreateLinearGradient(new SKPoint(w, 0), new SKPoint(w - band, 0), [Palette.WithAlpha(red, 0.85f), Palette.WithAlpha(red, 0f)], SKShaderTileMode.Clamp)) c.Rect(w - band, -h, w, h, r);
            using (var b = SKShader.CreateLinearGradient(new SKPoint(0, -h), new SKPoint(0, -h + band), [Palette.WithAlpha(red, 0.85f), Palette.WithAlpha(red, 0f)], SKShaderTileMode.Clamp)) c.Rect(-w, -h, w, -h + band, b);
            using (var t = SKShader.CreateLinearGradient(new SKPoint(0, h), new SKPoint(0, h - band), [Palette.WithAlpha(red, 0.85f), Palette.WithAlpha(red, 0f)], SKShaderTileMode.Clamp)) c.Rect(-w, h - band, w, h, t);
        });
        // Sun rays behind a new record.
        yield return new PartRecipe(Rays, 3f, 3f, 100f, new Vector2(0.5f, 0.5f), c =>
        {
            var gold = Palette.Lighter(Palette.Gold, 0.4f);
            for (int k = 0; k < 16; k++)
            {
                // Rays start every 22.5 degrees and are 10 degrees wide, which leaves gaps of
                // 12.5; the ray for k = 1 spans 22.5 to 32.5 degrees.
                float a0 = k * MathF.PI / 8f, a1 = a0 + MathF.PI / 18f;
                // The fade ends at 1.5, half the canvas and the length of the rays, so their outer
                // ends do not show as an edge.
                using var ray = SKShader.CreateRadialGradient(new SKPoint(0, 0), 1.5f, [Palette.WithAlpha(gold, 0.95f), Palette.WithAlpha(gold, 0f)], SKShaderTileMode.Clamp);
                c.Fill(Polygon((0, 0), (MathF.Cos(a0) * 1.5f, MathF.Sin(a0) * 1.5f), (MathF.Cos(a1) * 1.5f, MathF.Sin(a1) * 1.5f)), ray);
            }
            // Painted last to cover the point where the sixteen tips meet.
            c.Glow(0, 0, 0.8f, Palette.WithAlpha(Palette.White, 0.8f), 0.2f);
        });
    }

    /// <summary>The combo tier's halo behind a bullet.</summary>
    private static void Aura(PartCanvas c, int tier)
    {
        // Tier 0 matches no case and so stays plain. The halos reach at most 0.245 from the
        // centre, inside the bullet canvas's half width of 0.3.
        switch (tier)
        {
            case 1:
                c.Glow(0, 0, 0.2f, Palette.WithAlpha(Palette.Orange, 0.75f), 0.35f);
                break;
            case 2:
                c.Glow(0, 0, 0.24f, Palette.WithAlpha(Palette.Gold, 0.85f), 0.3f);
                // The hole's radius of 0.14 is just under the star's inner radius of 0.15, so the
                // flames stay joined in one ring while the glow below shows through the middle.
                c.Fill(Minus(SoftStar(0, 0, 0.23f, 0.15f, 10), Circle(0, 0, 0.14f)), Palette.WithAlpha(Palette.Orange, 0.9f));
                break;
            case 3:
                SKColor[] rainbow = [new(0xFF, 0x5A, 0x6E), Palette.Orange, Palette.Gold, Palette.Leaf, Palette.Sky, Palette.Plum];
                c.Glow(0, 0, 0.245f, Palette.WithAlpha(Palette.White, 0.9f), 0.3f);
                for (int i = 0; i < rainbow.Length; i++)
                {
                    // Spreads the stars evenly whatever the number of colours. With six they stand
                    // 60 degrees apart, so the second lies at about (0.095, 0.165).
                    float a = i * MathF.PI * 2f / rainbow.Length;
                    c.Fill(Star(MathF.Cos(a) * 0.19f, MathF.Sin(a) * 0.19f, 0.05f, 0.018f, 4, i * 15f), rainbow[i]);
                }
                break;
        }
    }
}
