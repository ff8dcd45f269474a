/*
 * Produces the recipes for the HUD, the menu buttons and the full-screen overlays. All yields the
 * ordinary pictures through Recipe, which fixes resolution, centred pivot and starting line width;
 * Overlays builds its two directly at lower resolution. Larger drawings live in helpers such as
 * Banner, Button, Flame and Snowflake, which the paint delegates call with the canvas they are
 * given. Coordinates are centred on the origin with y up, and painting goes back to front.
 * SeedParts supplies the kernel used on the coin and the colour power-up.
 */
using SkiaSharp;
using static Grainhop.Art.Painting.Shapes;

namespace Grainhop.Art.Kits.Screens;

/// <summary>HUD and menu pictures, in canvas units (1 unit = 1 reference pixel of the 1080 × 1920 canvas).</summary>
internal static class UiParts
{
    /// <summary>UI parts are designed at one hundredth of their canvas size and painted at 100 px per unit.</summary>
    private const float Ppu = 100f;

    /// <summary>
    /// Each entry yields "ui/button_" plus its name and has a case in Button. PanelParts uses the
    /// same prefix for its switches, and "ui/button_round" is taken here too, so a new name must
    /// differ from those.
    /// </summary>
    public static readonly string[] Buttons = ["play", "pause", "resume", "home", "levels", "skins", "settings", "share", "replay", "continue", "skip_video", "close"];

    /// <summary>
    /// The width of 0.05 is set before the painter runs and not after, so a painter can replace it,
    /// as the turn arrow does. A missing border is passed on as a zero vector.
    /// </summary>
    private static PartRecipe Recipe(string name, float w, float h, Action<PartCanvas> paint, Vector4 border = default) =>
        new(name, w, h, Ppu, new Vector2(0.5f, 0.5f), c =>
        {
            c.Line = 0.05f;
            paint(c);
        }, border);

    public static IEnumerable<PartRecipe> All()
    {
        yield return Recipe("ui/star_empty", 1.0f, 1.0f, c => c.Blob(SoftStar(0, -0.02f, 0.44f, 0.22f), new SKColor(0x9A, 0x8A, 0x80), new SKColor(0x5A, 0x4A, 0x44)));
        yield return Recipe("ui/star_full", 1.0f, 1.0f, c => c.Blob(SoftStar(0, -0.02f, 0.44f, 0.22f), Palette.Lighter(Palette.Gold, 0.5f), Palette.OrangeDark));
        yield return Recipe("ui/star_bar", 4.4f, 1.2f, c =>
        {
            c.Slab(RoundRect(-2.1f, -0.45f, 2.1f, 0.45f, 0.45f), Palette.WithAlpha(Palette.Cream, 0.95f), Palette.CreamDark);
        });
        yield return Recipe("ui/banner_completed", 7.2f, 2.2f, c => Banner(c, Palette.Lighter(Palette.Leaf, 0.2f), Palette.LeafDark, true));
        yield return Recipe("ui/banner_failed", 7.2f, 2.2f, c => Banner(c, Palette.BerryLight, Palette.BerryDark, false));
        yield return Recipe("ui/panel", 2.4f, 2.4f, c => c.Slab(RoundRect(-1.12f, -1.12f, 1.12f, 1.12f, 0.5f), Palette.Cream, Palette.CreamDark, highlight: false, line: 0.08f), new Vector4(70, 70, 70, 70));
        yield return Recipe("ui/panel_dark", 2.4f, 2.4f, c => c.Slab(RoundRect(-1.12f, -1.12f, 1.12f, 1.12f, 0.5f), Palette.WithAlpha(new SKColor(0x4A, 0x30, 0x5E), 0.92f), Palette.WithAlpha(new SKColor(0x2A, 0x18, 0x3A), 0.92f), highlight: false, line: 0.08f), new Vector4(70, 70, 70, 70));
        yield return Recipe("ui/coin", 1.0f, 1.0f, c =>
        {
            c.Blob(Circle(0, 0, 0.42f), Palette.Lighter(Palette.Gold, 0.4f), Palette.GoldDark);
            c.Stroke(Circle(0, 0, 0.3f), Palette.WithAlpha(Palette.GoldDark, 0.7f), 0.05f);
            // The last argument scales the kernel, here by 1.4. It is painted after the inner ring
            // so that it lies on top of it.
            c.Blob(Moved(SeedParts(), 0, 0, 0, 1.4f), Palette.CornLight, Palette.CornDark, line: 0.035f);
        });
        yield return Recipe("ui/powerup_color", 1.0f, 1.0f, c => Icon(c, new SKColor(0xB0, 0x6E, 0xF0), () =>
        {
            // The sweep starts and ends on the same red, so no seam shows where the circle closes.
            // The shader is disposed when this delegate returns, after the fill that uses it.
            using var rainbow = SKShader.CreateSweepGradient(SKPoint.Empty, [new SKColor(0xFF, 0x5A, 0x6E), new SKColor(0xFF, 0xF0, 0x5A), new SKColor(0x6E, 0xD8, 0x6A), new SKColor(0x5A, 0xB4, 0xFF), new SKColor(0xFF, 0x5A, 0x6E)]);
            var k = Moved(SeedParts(), 0, 0, 0, 1.5f);
            c.Fill(k, rainbow);
            c.Outline(k, 0.04f);
        }));
        // The symbol delegate draws on the same canvas right after Icon has painted the disc. The
        // radius of 0.26 keeps the flake well inside the disc's 0.44.
        yield return Recipe("ui/powerup_ice", 1.0f, 1.0f, c => Icon(c, Palette.IceDark, () => Snowflake(c, 0.26f)));
        yield return Recipe("ui/powerup_fire", 1.0f, 1.0f, c => Icon(c, Palette.OrangeDark, () => Flame(c, 0.3f)));
        yield return Recipe("ui/bar_back", 3.0f, 0.5f, c => c.Slab(RoundRect(-1.42f, -0.18f, 1.42f, 0.18f, 0.18f), new SKColor(0x5A, 0x40, 0x34), new SKColor(0x3A, 0x28, 0x20), highlight: false, line: 0.04f), new Vector4(24, 24, 24, 24));
        // Uses the same rounded rectangle, picture size and borders as the bar's back, so the two
        // line up when laid over each other. Change both together.
        yield return Recipe("ui/bar_fill", 3.0f, 0.5f, c => c.Slab(RoundRect(-1.42f, -0.18f, 1.42f, 0.18f, 0.18f), Palette.White, Palette.Grey, line: 0f), new Vector4(24, 24, 24, 24));
        yield return Recipe("ui/tap_finger", 1.4f, 1.6f, PaintFinger);
        yield return Recipe("ui/tap_ring", 1.2f, 1.2f, c => c.Stroke(Circle(0, 0, 0.5f), Palette.WithAlpha(Palette.White, 0.9f), 0.07f));
        yield return Recipe("ui/glow", 2.4f, 2.4f, c =>
        {
            for (int i = 0; i < 12; i++)
            {
                // Transform alters the path in place, so a new wedge is made per turn. Twelve
                // steps of 30 degrees close the circle; a wedge is about 12 degrees wide, leaving
                // 18 degrees between rays.
                var ray = Polygon((0, 0), (0.12f, 1.15f), (-0.12f, 1.15f));
                ray.Transform(SKMatrix.CreateRotationDegrees(i * 30f));
                c.Fill(ray, Palette.WithAlpha(Palette.CornLight, 0.35f));
            }
            c.Glow(0, 0, 1.1f, Palette.WithAlpha(Palette.Gold, 0.7f));
        });
        yield return Recipe("ui/gift", 1.2f, 1.2f, c =>
        {
            // Built up from box to lid to ribbon to bow. The lid overlaps the box between 0.1 and
            // 0.15, and the ribbon runs over both from -0.45 to 0.32, so this order must hold.
            c.Blob(RoundRect(-0.42f, -0.45f, 0.42f, 0.15f, 0.08f), Palette.BerryLight, Palette.BerryDark);
            c.Blob(RoundRect(-0.5f, 0.1f, 0.5f, 0.32f, 0.08f), Palette.BerryLight, Palette.BerryDark);
            c.Blob(RoundRect(-0.08f, -0.45f, 0.08f, 0.32f, 0.03f), Palette.Lighter(Palette.Gold, 0.3f), Palette.GoldDark, highlight: false);
            c.Blob(Union(Ellipse(-0.16f, 0.4f, 0.16f, 0.1f, 25f), Ellipse(0.16f, 0.4f, 0.16f, 0.1f, -25f)), Palette.Lighter(Palette.Gold, 0.3f), Palette.GoldDark);
        });
        yield return Recipe("ui/tutorial_board", 8.4f, 6.0f, c =>
        {
            c.Slab(RoundRect(-4.0f, -2.8f, 4.0f, 2.8f, 0.6f), Palette.WithAlpha(Palette.Cream, 0.97f), Palette.CreamDark, highlight: false, line: 0.09f);
        });
        // A curved arrow on a circle round the picture's centre, running anticlockwise up its right side (mirrored:
        // clockwise up the left): hung round a fruit, a lesson's "it turns this way".
        yield return Recipe("ui/turn_arrow", 1.1f, 1.1f, c =>
        {
            // Angles are in degrees, anticlockwise from the right, so the arc climbs from lower
            // right to upper right. The head is placed at the "to" end.
            const float r = 0.48f, from = -55f, to = 40f;
            var arc = new (float X, float Y)[10];
            for (int i = 0; i < arc.Length; i++)
            {
                // Dividing by the count less one puts the first point at -55 degrees and the last
                // exactly at 40, about 10.6 degrees apart. The head relies on the last point lying
                // at "to".
                float a = (from + (to - from) * i / (arc.Length - 1)) * MathF.PI / 180f;
                arc[i] = (r * MathF.Cos(a), r * MathF.Sin(a));
            }
            float end = to * MathF.PI / 180f;
            var (ex, ey) = (r * MathF.Cos(end), r * MathF.Sin(end));
            // A unit vector pointing outwards from the circle at the arc's end; the next pair is
            // the same vector turned by 90 degrees, the direction of travel.
            var (ox, oy) = (MathF.Cos(end), MathF.Sin(end));
            var (tx, ty) = (-MathF.Sin(end), MathF.Cos(end));
            // The base lies across the arc, 0.07 to either side of its end, and the tip lies 0.1
            // further along the direction of travel. The tip lands near (0.30, 0.39), so the arrow
            // follows if "to" or r changes.
            var head = Polygon((ex + 0.07f * ox, ey + 0.07f * oy), (ex - 0.07f * ox, ey - 0.07f * oy), (ex + 0.1f * tx, ey + 0.1f * ty));
            c.Line = 0.02f;
            // Shaft and head are merged before painting so that one edge runs round the whole
            // arrow.
            c.Blob(Union(Thick(Curve(arc), 0.045f), head), Palette.Lighter(Palette.Orange, 0.3f), Palette.OrangeDark, line: 0.018f);
        });
        yield return Recipe("ui/check", 1.0f, 1.0f, c => c.Blob(Thick(Curve((-0.3f, 0.0f), (-0.08f, -0.25f), (0.32f, 0.28f)), 0.16f), Palette.LeafLight, Palette.LeafDark, line: 0.04f));
        yield return Recipe("ui/cross", 1.0f, 1.0f, c => c.Blob(Union(Thick(Curve((-0.27f, -0.27f), (0.27f, 0.27f)), 0.16f), Thick(Curve((-0.27f, 0.27f), (0.27f, -0.27f)), 0.16f)), Palette.BerryLight, Palette.BerryDark, line: 0.04f));
        yield return Recipe("ui/alert_badge", 0.7f, 0.7f, c =>
        {
            c.Blob(Circle(0, 0, 0.28f), Palette.BerryLight, Palette.BerryDark, line: 0.045f);
            // The bar and the dot below it form an exclamation mark; both go on after the red
            // disc.
            c.Fill(RoundRect(-0.045f, -0.04f, 0.045f, 0.18f, 0.04f), Palette.White);
            c.Dot(0, -0.12f, 0.05f, Palette.White);
        });
        yield return Recipe("ui/button_round", 1.9f, 1.9f, c =>
        {
            // The plate without a glyph, with the same shadow, disc and line sizes as Button
            // paints. Keep them equal so this button matches the others.
            c.Fill(Circle(0, -0.06f, 0.84f), Palette.WithAlpha(Palette.Outline, 0.35f));
            c.Blob(Circle(0, 0, 0.82f), Palette.SkyLight, Palette.SkyDark, line: 0.07f);
        });
        // A foreach variable belongs to its own turn, so each delegate keeps the right name even
        // if it runs after the loop.
        foreach (var b in Buttons) yield return Recipe("ui/button_" + b, 1.9f, 1.9f, c => Button(c, b));
    }

    /// <summary>Full-screen overlays: frost during the freeze, fog on fog levels (1080 × 1920 canvas, painted at quarter size).</summary>
    public static IEnumerable<PartRecipe> Overlays()
    {
        // At 25 px per unit this is 270 × 480 px; the fog below, at 20, is 216 × 384. Both cover
        // the full 10.8 × 19.2 units.
        yield return new PartRecipe("ui/frost", 10.8f, 19.2f, 25f, new Vector2(0.5f, 0.5f), c =>
        {
            c.Canvas.Save();
            // Stretches y by about 1.78, so the square drawn below covers the full height and the
            // circular gradient becomes an ellipse fitting the screen.
            c.Canvas.Scale(1f, 19.2f / 10.8f);
            // Clear out to 0.62 × 7.7, about 4.8 units, then rising to 0.85 opacity. The square's
            // corners are about 7.64 units from the centre, so they come out almost at full
            // strength, while the middle of a side gets about 0.18.
            using (var edge = SKShader.CreateRadialGradient(SKPoint.Empty, 7.7f, [Palette.WithAlpha(Palette.Ice, 0f), Palette.WithAlpha(Palette.Ice, 0f), Palette.WithAlpha(Palette.White, 0.85f)], [0f, 0.62f, 1f], SKShaderTileMode.Clamp))
            {
                c.Rect(-5.4f, -5.4f, 5.4f, 5.4f, edge);
            }
            // Undone before the flakes are drawn, or they would be stretched too.
            c.Canvas.Restore();
            // The seed lies inside the delegate, so each painting starts again from it and the
            // flakes come out in the same places.
            uint h = 40503;
            for (int i = 0; i < 26; i++)
            {
                // A small generator of pseudo-random bits; it counts on the uint product wrapping
                // round. The shifts below take different parts of h for side, position and size.
                h = h * 1103515245 + 12345;
                // Gives 0 to 3 for left, right, bottom and top. The sides fix x near ±5.1 and
                // spread y by t, while bottom and top fix y near ±9.3 and spread x. t runs from 0
                // to 0.999.
                float side = (h >> 8) % 4;
                float t = ((h >> 12) % 1000) / 1000f;
                float x = side switch { 0 => -5.1f, 1 => 5.1f, _ => -5.4f + 10.8f * t };
                float y = side switch { 2 => -9.3f, 3 => 9.3f, _ => -9.6f + 19.2f * t };
                c.Canvas.Save();
                // Snowflake draws around the origin, so the canvas is moved to the spot; Save and
                // Restore keep the moves from adding up.
                c.Canvas.Translate(x, y);
                // The remainder of 0 to 4 gives radii from 0.35 to 0.83. Passing a colour also
                // drops the dark edge that Snowflake draws otherwise.
                Snowflake(c, 0.35f + ((h >> 4) % 5) * 0.12f, Palette.WithAlpha(Palette.White, 0.8f));
                c.Canvas.Restore();
            }
        });
        yield return new PartRecipe("ui/fog", 10.8f, 19.2f, 20f, new Vector2(0.5f, 0.5f), c =>
        {
            c.Canvas.Save();
            // The same stretch as for the frost, so the clear area is an upright ellipse.
            c.Canvas.Scale(1f, 19.2f / 10.8f);
            // Opacity grows from 0 at the centre to 0.2 at 2.6 units and 0.97 at 5.6, before the
            // stretch. Clamping holds 0.97 from there outwards, so the corners are evenly dense.
            using (var veil = SKShader.CreateRadialGradient(SKPoint.Empty, 7.5f, [Palette.WithAlpha(new SKColor(0xE8, 0xEC, 0xF2), 0f), Palette.WithAlpha(new SKColor(0xE8, 0xEC, 0xF2), 0.2f), Palette.WithAlpha(new SKColor(0xD0, 0xD8, 0xE4), 0.97f)], [0f, 0.35f, 0.75f], SKShaderTileMode.Clamp))
            {
                c.Rect(-5.4f, -5.4f, 5.4f, 5.4f, veil);
            }
            c.Canvas.Restore();
        });
    }

    /// <summary>A small kernel, the game's own emblem for coins and icons.</summary>
    private static SKPath SeedParts() => World.SeedParts.Kernel(1f);

    /// <summary>
    /// The flag picks what decorates the ribbon: three gold stars when true, two pairs of grey
    /// puffs when false. The colours come from the caller, and the tails are derived from them.
    /// </summary>
    private static void Banner(PartCanvas c, SKColor light, SKColor dark, bool stars)
    {
        // The fifth point, at x -3.15, lies inside the outer edge and cuts the swallowtail notch.
        // The other tail is its mirror image.
        var tailL = Polygon((-3.5f, -0.2f), (-2.6f, -0.15f), (-2.6f, -0.75f), (-3.5f, -0.7f), (-3.15f, -0.45f));
        var tailR = Polygon((3.5f, -0.2f), (2.6f, -0.15f), (2.6f, -0.75f), (3.5f, -0.7f), (3.15f, -0.45f));
        c.Slab(tailL, Palette.Darker(light, 0.2f), Palette.Darker(dark, 0.2f), highlight: false);
        c.Slab(tailR, Palette.Darker(light, 0.2f), Palette.Darker(dark, 0.2f), highlight: false);
        var ribbon = Smooth((-2.9f, 0.55f), (0.0f, 0.8f), (2.9f, 0.55f), (2.95f, -0.35f), (0.0f, -0.1f), (-2.95f, -0.35f));
        // Painted after the tails, whose inner ends at x ±2.6 disappear under the ribbon reaching
        // to about ±2.9.
        c.Slab(ribbon, light, dark);
        if (stars)
        {
            c.Blob(SoftStar(-1.9f, 0.85f, 0.32f, 0.16f, 5, 15f), Palette.Lighter(Palette.Gold, 0.5f), Palette.OrangeDark);
            c.Blob(SoftStar(0.0f, 1.02f, 0.38f, 0.19f), Palette.Lighter(Palette.Gold, 0.5f), Palette.OrangeDark);
            c.Blob(SoftStar(1.9f, 0.85f, 0.32f, 0.16f, 5, -15f), Palette.Lighter(Palette.Gold, 0.5f), Palette.OrangeDark);
        }
        else
        {
            c.Blob(Union(Circle(-2.05f, 0.75f, 0.22f), Circle(-1.8f, 0.85f, 0.25f)), Palette.Grey, Palette.GreyDark);
            c.Blob(Union(Circle(1.85f, 0.85f, 0.25f), Circle(2.1f, 0.75f, 0.22f)), Palette.Grey, Palette.GreyDark);
        }
    }

    /// <summary>
    /// Paints the disc, with its light shade derived from the ring colour, then runs the symbol at
    /// once. Reversing the two would hide the symbol.
    /// </summary>
    private static void Icon(PartCanvas c, SKColor ring, Action symbol)
    {
        c.Blob(Circle(0, 0, 0.44f), Palette.Lighter(ring, 0.55f), ring);
        symbol();
    }

    /// <summary>
    /// Draws six arms around the origin with widths in proportion to r. Without a colour the flake
    /// is white with a dark edge, to stand out on an icon; with one it is drawn plain in that
    /// colour.
    /// </summary>
    private static void Snowflake(PartCanvas c, float r, SKColor? color = null)
    {
        var col = color ?? Palette.White;
        for (int i = 0; i < 6; i++)
        {
            // Arm and barbs are built pointing up and then turned together. They are made anew for
            // each arm, because Transform changes a path in place and turns would add up.
            var arm = Curve((0, 0), (0, r));
            var tick1 = Curve((0, r * 0.6f), (r * 0.22f, r * 0.8f));
            var tick2 = Curve((0, r * 0.6f), (-r * 0.22f, r * 0.8f));
            var m = SKMatrix.CreateRotationDegrees(i * 60f);
            arm.Transform(m);
            tick1.Transform(m);
            tick2.Transform(m);
            // Wider dark strokes go beneath the coloured ones. For r 0.26 the arm is 0.078 dark
            // under 0.042 white, which leaves a rim of about 0.018.
            if (color is null)
            {
                c.Stroke(arm, Palette.Outline, r * 0.3f);
                c.Stroke(tick1, Palette.Outline, r * 0.24f);
                c.Stroke(tick2, Palette.Outline, r * 0.24f);
            }
            c.Stroke(arm, col, r * 0.16f);
            c.Stroke(tick1, col, r * 0.12f);
            c.Stroke(tick2, col, r * 0.12f);
        }
    }

    /// <summary>
    /// The shape is designed with its tip at y 1 and its base at -0.6, then scaled by s. The pale
    /// core is painted last, over the gradient and the outline.
    /// </summary>
    private static void Flame(PartCanvas c, float s)
    {
        var outer = Moved(Smooth((0.0f, 1.0f), (0.35f, 0.3f), (0.38f, -0.3f), (0.0f, -0.6f), (-0.38f, -0.3f), (-0.3f, 0.2f), (-0.1f, 0.3f)), 0, 0, 0, s);
        // The end points are scaled like the shape, so red lies at the base and gold at the tip
        // for whatever s is passed.
        using (var fire = SKShader.CreateLinearGradient(new SKPoint(0, -0.6f * s), new SKPoint(0, s), [new SKColor(0xFF, 0x5A, 0x1E), Palette.Gold], SKShaderTileMode.Clamp))
        {
            c.Fill(outer, fire);
        }
        c.Outline(outer, 0.04f);
        c.Fill(Moved(Smooth((0.0f, 0.35f), (0.18f, -0.1f), (0.0f, -0.45f), (-0.18f, -0.1f)), 0, 0, 0, s), new SKColor(0xFF, 0xF0, 0x8A));
    }

    /// <summary>
    /// Paints shadow and disc, then the glyph for the given name. An unknown name gets a sky blue
    /// disc without a glyph, so a new entry in Buttons needs a case below, and an arm in the colour
    /// switch if blue won't do.
    /// </summary>
    private static void Button(PartCanvas c, string kind)
    {
        var (light, dark) = kind switch
        {
            "play" or "continue" or "resume" => (Palette.LeafLight, Palette.LeafDark),
            "close" or "pause" => (Palette.BerryLight, Palette.BerryDark),
            "skip_video" or "share" => (Palette.Lighter(Palette.Plum, 0.45f), Palette.Plum),
            "skins" or "levels" => (Palette.Lighter(Palette.Gold, 0.3f), Palette.GoldDark),
            _ => (Palette.SkyLight, Palette.SkyDark),
        };
        var disc = Circle(0, 0, 0.82f);
        c.Fill(Circle(0, -0.06f, 0.84f), Palette.WithAlpha(Palette.Outline, 0.35f));
        c.Blob(disc, light, dark, line: 0.07f);
        var ink = Palette.White;
        // Stroke width shared by the replay, continue and close glyphs, so they look equally
        // heavy.
        float w = 0.2f;
        // The edge is painted first and the white fill covers its inner part. A glyph made of
        // several shapes should be merged into one path beforehand, or edges show where the shapes
        // meet.
        void Glyph(SKPath p)
        {
            c.Outline(p, 0.1f, Palette.Darker(dark, 0.4f));
            c.Fill(p, ink);
        }
        switch (kind)
        {
            case "play":
            case "resume":
                Glyph(Smooth((-0.22f, 0.36f), (0.38f, 0.02f), (0.38f, -0.02f), (-0.22f, -0.36f), (-0.26f, 0.0f)));
                break;
            case "pause":
                Glyph(Union(RoundRect(-0.3f, -0.35f, -0.08f, 0.35f, 0.06f), RoundRect(0.08f, -0.35f, 0.3f, 0.35f, 0.06f)));
                break;
            case "home":
                Glyph(Union(Polygon((0.0f, 0.42f), (0.42f, 0.04f), (-0.42f, 0.04f)), RoundRect(-0.28f, -0.36f, 0.28f, 0.1f, 0.05f)));
                // The door is painted in the disc's dark colour over the white house, standing on
                // its lower edge at -0.36.
                c.Fill(RoundRect(-0.08f, -0.36f, 0.08f, -0.1f, 0.03f), dark);
                break;
            case "levels":
                for (int i = 0; i < 3; i++)
                {
                    // Cells are 0.2 wide at a pitch of 0.26, so gaps are 0.06 and the grid spans
                    // -0.36 to 0.36, centred on the disc. Each cell is a glyph of its own, which
                    // gives it its own edge.
                    for (int j = 0; j < 3; j++) Glyph(RoundRect(-0.36f + i * 0.26f, -0.36f + j * 0.26f, -0.16f + i * 0.26f, -0.16f + j * 0.26f, 0.05f));
                }
                break;
            case "skins":
                Glyph(Union(Ellipse(-0.02f, -0.1f, 0.32f, 0.26f), Circle(0.17f, 0.18f, 0.17f)));
                // Beak and eye follow the glyph, since the white head, centred at (0.17, 0.18),
                // would cover them.
                c.Fill(Polygon((0.33f, 0.22f), (0.46f, 0.16f), (0.33f, 0.12f)), Palette.Orange);
                c.Dot(0.21f, 0.22f, 0.04f, Palette.Ink);
                break;
            case "settings":
                var gear = SoftStar(0, 0, 0.42f, 0.3f, 8);
                // The hub is cut out of the path instead of painted over it, so the disc's own
                // shading shows through.
                Glyph(Minus(gear, Circle(0, 0, 0.14f)));
                break;
            case "share":
                Glyph(Union(Union(Circle(-0.24f, 0.0f, 0.12f), Circle(0.22f, 0.25f, 0.12f)), Union(Circle(0.22f, -0.25f, 0.12f),
                    Union(Thick(Curve((-0.24f, 0.0f), (0.22f, 0.25f)), 0.08f), Thick(Curve((-0.24f, 0.0f), (0.22f, -0.25f)), 0.08f)))));
                break;
            case "replay":
                var arc = new SKPath();
                // Sweeps anticlockwise from 60 to 340 degrees, leaving an 80 degree gap on the
                // right. The triangle sits on the 60 degree end and points right, so the arrow
                // reads as clockwise.
                arc.AddArc(new SKRect(-0.32f, -0.32f, 0.32f, 0.32f), 60f, 280f);
                Glyph(Union(Thick(arc, w, SKStrokeCap.Butt), Polygon((0.05f, 0.42f), (0.3f, 0.26f), (0.04f, 0.1f))));
                break;
            case "continue":
                Glyph(Union(Thick(Curve((-0.36f, 0.0f), (0.2f, 0.0f)), w), Polygon((0.06f, 0.32f), (0.42f, 0.0f), (0.06f, -0.32f))));
                break;
            case "skip_video":
                Glyph(RoundRect(-0.42f, -0.3f, 0.42f, 0.3f, 0.1f));
                // The play mark takes the disc's dark colour, so it looks like an opening in the
                // white plate.
                c.Fill(Polygon((-0.1f, 0.16f), (0.18f, 0.0f), (-0.1f, -0.16f)), dark);
                break;
            case "close":
                Glyph(Union(Thick(Curve((-0.28f, -0.28f), (0.28f, 0.28f)), w), Thick(Curve((-0.28f, 0.28f), (0.28f, -0.28f)), w)));
                break;
        }
    }

    /// <summary>
    /// The hand hangs below the origin, from 0.05 down to -0.78, in a picture reaching to ±0.8. The
    /// upper half stays empty so that the centred pivot falls on the fingertip; moving the hand's
    /// points moves the place it points at.
    /// </summary>
    private static void PaintFinger(PartCanvas c)
    {
        // A pointing hand; its fingertip is the picture's centre, so the hint is placed where the tap lands.
        var hand = Smooth((0.0f, 0.05f), (0.08f, 0.02f), (0.11f, -0.3f), (0.32f, -0.34f), (0.45f, -0.42f), (0.46f, -0.7f), (0.3f, -0.78f), (0.0f, -0.78f), (-0.18f, -0.6f), (-0.3f, -0.38f), (-0.22f, -0.32f), (-0.1f, -0.38f), (-0.08f, -0.0f));
        c.Line = 0.05f;
        c.Blob(hand, new SKColor(0xFF, 0xF0, 0xE2), new SKColor(0xF2, 0xB8, 0x96));
        // Two short creases part the folded fingers; with the pale fingertip below, they go on top
        // of the finished hand.
        c.Stroke(Curve((0.12f, -0.34f), (0.14f, -0.48f)), Palette.WithAlpha(Palette.OutlineSoft, 0.6f), 0.03f);
        c.Stroke(Curve((0.28f, -0.38f), (0.3f, -0.5f)), Palette.WithAlpha(Palette.OutlineSoft, 0.6f), 0.03f);
        c.Fill(RoundRect(-0.03f, -0.02f, 0.06f, 0.06f, 0.03f), Palette.WithAlpha(Palette.White, 0.7f));
    }
}
