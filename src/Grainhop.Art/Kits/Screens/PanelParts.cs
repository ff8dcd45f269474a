/*
 * Supplies the recipes for round switch buttons, cards, pills, the focus ring, the notice sign and
 * the daily bonus. All yields them lazily, and Recipe gives each the same resolution, centred
 * pivot and starting line width. The entries of Switches become "ui/button_" recipes whose
 * delegates call SwitchButton, which chooses colours and glyph from the name alone.
 * ConfettiColours likewise drives one confetti recipe per entry. Painters draw back to front
 * around the origin, with y pointing up, so the order of calls decides what covers what.
 */
using SkiaSharp;
using static Grainhop.Art.Painting.Shapes;

namespace Grainhop.Art.Kits.Screens;

/// <summary>
/// Pictures of the settings, modes, update, daily-bonus and share panels, in the menus' style: round
/// buttons with white glyphs, cream cards, dark outlines. Designed at one hundredth of canvas size.
/// </summary>
internal static class PanelParts
{
    private const float Ppu = 100f;

    /// <summary>The round switch and action buttons: "ui/button_" + each.</summary>
    public static readonly string[] Switches = ["sound_on", "sound_off", "music_on", "music_off", "motion_on", "motion_off", "language", "keys", "reset", "folder", "feeding", "football"];

    /// <summary>
    /// The position in this array is part of the picture name, "bonus/confetti0" to
    /// "bonus/confetti4", and its parity picks the shape. Reordering changes which colour comes as
    /// a ribbon.
    /// </summary>
    public static readonly SKColor[] ConfettiColours =
    [
        Palette.BerryLight, Palette.Lighter(Palette.Gold, 0.2f), Palette.LeafLight, Palette.SkyLight, Palette.Lighter(Palette.Plum, 0.4f),
    ];

    /// <summary>
    /// Sets the line width before the painter runs, so a painter starts from 0.05 whatever was
    /// painted earlier on the same canvas. An omitted border becomes a zero vector.
    /// </summary>
    private static PartRecipe Recipe(string name, float w, float h, Action<PartCanvas> paint, Vector4 border = default) =>
        new(name, w, h, Ppu, new Vector2(0.5f, 0.5f), c =>
        {
            c.Line = 0.05f;
            paint(c);
        }, border);

    public static IEnumerable<PartRecipe> All()
    {
        // The foreach variable is new on each turn, so each delegate keeps its own name. The
        // "ui/button_" prefix is also used for the menu buttons in UiParts, so an entry here must
        // not repeat a name from there.
        foreach (var s in Switches) yield return Recipe("ui/button_" + s, 1.9f, 1.9f, c => SwitchButton(c, s));
        // The corner ends 0.06 + 0.4 = 0.46 units from the picture's edge, inside the 50 px
        // border. Of the 120 px height, 20 px remain to stretch.
        yield return Recipe("ui/card_wide", 2.4f, 1.2f, c => c.Slab(RoundRect(-1.14f, -0.54f, 1.14f, 0.54f, 0.4f), Palette.WithAlpha(Palette.White, 0.96f), Palette.Cream, highlight: false, line: 0.06f), new Vector4(50, 50, 50, 50));
        yield return Recipe(ArtSprites.FocusRing, 2.0f, 2.0f, c =>
        {
            var ring = RoundRect(-0.84f, -0.84f, 0.84f, 0.84f, 0.42f);
            // Three strokes on one path, widest first: ink shows 0.06 on both sides of the gold,
            // and a thin white line runs along the middle. The widest reaches 0.84 + 0.13 = 0.97,
            // just inside the picture's half size of 1.0. The reverse order would bury the narrow
            // strokes.
            c.Stroke(ring, Palette.Ink, 0.26f);
            c.Stroke(ring, Palette.Gold, 0.14f);
            c.Stroke(ring, Palette.WithAlpha(Palette.White, 0.75f), 0.035f);
        }, new Vector4(60, 60, 60, 60));
        // The radius equals half the height, which makes the ends semicircles, and they finish
        // exactly at the 50 px border. Top and bottom borders add up to the full 100 px, so the
        // pill is meant to stretch in width.
        yield return Recipe("ui/pill", 2.4f, 1.0f, c => c.Slab(RoundRect(-1.14f, -0.44f, 1.14f, 0.44f, 0.44f), Palette.Lighter(Palette.Leaf, 0.25f), Palette.LeafDark, line: 0.06f), new Vector4(50, 50, 50, 50));
        yield return Recipe("ui/pill_red", 2.4f, 1.0f, c => c.Slab(RoundRect(-1.14f, -0.44f, 1.14f, 0.44f, 0.44f), Palette.BerryLight, Palette.BerryDark, line: 0.06f), new Vector4(50, 50, 50, 50));
        yield return Recipe("ui/pill_grey", 2.4f, 1.0f, c => c.Slab(RoundRect(-1.14f, -0.44f, 1.14f, 0.44f, 0.44f), Palette.Grey, Palette.GreyDark, line: 0.06f), new Vector4(50, 50, 50, 50));
        yield return Recipe("ui/sign", 3.2f, 2.6f, Sign);
        yield return Recipe("ui/sign_new", 1.6f, 0.9f, c =>
        {
            c.Blob(SoftStar(0, 0, 0.42f, 0.32f, 12), Palette.BerryLight, Palette.BerryDark, line: 0.045f);
        });
        yield return Recipe("ui/clock", 1.0f, 1.0f, c =>
        {
            c.Blob(Circle(0, 0, 0.42f), Palette.White, Palette.CreamDark);
            c.Stroke(Curve((0, 0), (0, 0.26f)), Palette.Ink, 0.06f);
            c.Stroke(Curve((0, 0), (0.18f, -0.08f)), Palette.Ink, 0.06f);
            c.Dot(0, 0, 0.05f, Palette.BerryDark);
        });
        yield return Recipe("ui/ground", 6.0f, 1.6f, c =>
        {
            // Painted as hill, earth mound and dark hole, in that order. The hole is centred 1.3
            // units to the right of the picture's pivot, which matters to whatever has to line up
            // with it.
            c.Blob(Ellipse(0, -0.05f, 2.8f, 0.55f), Palette.Lighter(Palette.Leaf, 0.2f), Palette.LeafDark, highlight: false);
            c.Blob(Ellipse(1.3f, 0.05f, 0.75f, 0.3f), new SKColor(0x8A, 0x5A, 0x3A), Palette.BrownDark, highlight: false);
            c.Fill(Ellipse(1.3f, 0.08f, 0.45f, 0.14f), new SKColor(0x3A, 0x20, 0x12));
        });

        // The big worm of the daily bonus: segments and a head with a cheeky face.
        yield return Recipe("bonus/worm_segment", 0.9f, 0.9f, c => c.Blob(Circle(0, 0, 0.4f), new SKColor(0xFF, 0xB0, 0xB8), new SKColor(0xD8, 0x60, 0x78), line: 0.06f));
        yield return Recipe("bonus/worm_head", 1.2f, 1.2f, c =>
        {
            c.Blob(Circle(0, 0, 0.5f), new SKColor(0xFF, 0xB8, 0xC0), new SKColor(0xD8, 0x60, 0x78), line: 0.06f);
            // Both eyes use the same offsets for pupil and glint instead of mirrored ones, so the
            // worm looks to its right-hand side of the picture with both.
            foreach (float x in new[] { -0.17f, 0.17f })
            {
                c.Blob(Ellipse(x, 0.12f, 0.13f, 0.16f), Palette.White, Palette.Grey, highlight: false, line: 0.035f);
                c.Dot(x + 0.04f, 0.1f, 0.065f, Palette.Ink);
                c.Dot(x + 0.06f, 0.14f, 0.022f, Palette.White);
            }
            c.Stroke(Curve((-0.16f, -0.16f), (0.0f, -0.26f), (0.16f, -0.16f)), Palette.Ink, 0.05f);
            c.Dot(-0.3f, -0.08f, 0.07f, Palette.WithAlpha(Palette.Berry, 0.5f));
            c.Dot(0.3f, -0.08f, 0.07f, Palette.WithAlpha(Palette.Berry, 0.5f));
        });
        yield return Recipe("bonus/worm_head_hit", 1.2f, 1.2f, c =>
        {
            c.Blob(Circle(0, 0, 0.5f), new SKColor(0xFF, 0xB8, 0xC0), new SKColor(0xD8, 0x60, 0x78), line: 0.06f);
            // Eyes become crosses at the same x positions, on the same 0.5 circle in the same 1.2
            // unit picture as the normal head, so swapping the two pictures changes the face
            // without moving the head.
            foreach (float x in new[] { -0.17f, 0.17f })
            {
                c.Stroke(Curve((x - 0.1f, 0.2f), (x + 0.1f, 0.06f)), Palette.Ink, 0.05f);
                c.Stroke(Curve((x - 0.1f, 0.06f), (x + 0.1f, 0.2f)), Palette.Ink, 0.05f);
            }
            c.Blob(Ellipse(0, -0.2f, 0.12f, 0.09f), new SKColor(0x8A, 0x20, 0x30), Palette.Ink, highlight: false, line: 0.03f);
        });
        yield return Recipe("bonus/drop", 0.5f, 0.5f, c => c.Blob(Egg(0, 0, 0.14f, 0.2f), Palette.Lighter(Palette.Leaf, 0.4f), Palette.LeafDark, line: 0.035f));
        yield return Recipe("bonus/coin_big", 1.4f, 1.4f, c =>
        {
            c.Glow(0, 0, 0.68f, Palette.WithAlpha(Palette.Gold, 0.6f));
            c.Blob(Circle(0, 0, 0.45f), Palette.Lighter(Palette.Gold, 0.4f), Palette.GoldDark);
            c.Stroke(Circle(0, 0, 0.32f), Palette.WithAlpha(Palette.GoldDark, 0.7f), 0.05f);
        });
        for (int i = 0; i < ConfettiColours.Length; i++)
        {
            // Colour and shape are copied into locals of this turn. The delegate would otherwise
            // share the for loop's i, which has reached the array's length by the time the loop
            // ends.
            var colour = ConfettiColours[i];
            // Odd positions are wavy ribbons and even ones rounded flakes: of five colours, 1 and
            // 3 are ribbons.
            bool ribbon = i % 2 == 1;
            yield return Recipe("bonus/confetti" + i, 0.4f, 0.4f, c =>
            {
                var piece = ribbon ? Thick(Curve((-0.14f, -0.05f), (-0.04f, 0.06f), (0.05f, -0.05f), (0.14f, 0.06f)), 0.07f) : RoundRect(-0.09f, -0.06f, 0.09f, 0.06f, 0.02f);
                c.Blob(piece, Palette.Lighter(colour, 0.2f), Palette.Darker(colour, 0.15f), highlight: false, line: 0.025f);
            });
        }
    }

    /// <summary>
    /// Paints shadow, disc, glyph and, for a name ending in "_off", a slash on top. A name without
    /// a case still gets a blue disc but no glyph, so a new entry in Switches needs a case here.
    /// </summary>
    private static void SwitchButton(PartCanvas c, string kind)
    {
        bool off = kind.EndsWith("_off", StringComparison.Ordinal);
        // The off arm has to come first: arms are tried in order, so grey wins over whatever
        // colour the name would otherwise get. "sound_on" falls through to sky blue while
        // "sound_off" is grey.
        var (light, dark) = kind switch
        {
            _ when off => (Palette.Grey, Palette.GreyDark),
            "reset" => (Palette.BerryLight, Palette.BerryDark),
            "folder" or "feeding" => (Palette.Lighter(Palette.Gold, 0.3f), Palette.GoldDark),
            "football" => (Palette.LeafLight, Palette.LeafDark),
            _ => (Palette.SkyLight, Palette.SkyDark),
        };
        c.Fill(Circle(0, -0.06f, 0.84f), Palette.WithAlpha(Palette.Outline, 0.35f));
        c.Blob(Circle(0, 0, 0.82f), light, dark, line: 0.07f);
        // The outline goes down before the white fill, which then covers the part falling inside
        // the glyph. Shapes that belong together are joined with Union first, so no dark seams are
        // drawn between them.
        void Glyph(SKPath p)
        {
            c.Outline(p, 0.1f, Palette.Darker(dark, 0.4f));
            c.Fill(p, Palette.White);
        }
        switch (kind)
        {
            case "sound_on":
            case "sound_off":
                // Shared by both states: a small box overlapping a cone that widens to the right.
                // The overlap from -0.24 to -0.2 lets Union merge them into one outline.
                Glyph(Union(RoundRect(-0.4f, -0.14f, -0.2f, 0.14f, 0.03f), Polygon((-0.24f, 0.14f), (0.04f, 0.36f), (0.04f, -0.36f), (-0.24f, -0.14f))));
                if (!off)
                {
                    var wave1 = new SKPath();
                    // Starts at -50 degrees and sweeps 100, giving an arc open to the left and
                    // symmetric about the horizontal. The inner one reaches x 0.3 and the outer
                    // one 0.5.
                    wave1.AddArc(new SKRect(-0.1f, -0.2f, 0.3f, 0.2f), -50f, 100f);
                    var wave2 = new SKPath();
                    wave2.AddArc(new SKRect(-0.2f, -0.36f, 0.5f, 0.36f), -50f, 100f);
                    Glyph(Union(Thick(wave1, 0.08f), Thick(wave2, 0.08f)));
                }
                break;
            case "music_on":
            case "music_off":
                Glyph(Union(Union(Ellipse(-0.2f, -0.24f, 0.14f, 0.1f, -20f), Ellipse(0.22f, -0.16f, 0.14f, 0.1f, -20f)),
                    Union(Union(RoundRect(-0.1f, -0.24f, -0.04f, 0.34f, 0.02f), RoundRect(0.32f, -0.16f, 0.38f, 0.42f, 0.02f)), Polygon((-0.1f, 0.34f), (0.38f, 0.42f), (0.38f, 0.3f), (-0.1f, 0.22f)))));
                break;
            case "reset":
                var arc = new SKPath();
                // Sweeps anticlockwise from 120 to 400 degrees, leaving an 80 degree gap at the
                // top. The triangle sits on the 120 degree end and points right into the gap, so
                // the arrow reads as clockwise; flat caps keep the stroke from bulging past it.
                arc.AddArc(new SKRect(-0.32f, -0.32f, 0.32f, 0.32f), 120f, 280f);
                Glyph(Union(Thick(arc, 0.18f, SKStrokeCap.Butt), Polygon((-0.34f, 0.44f), (-0.08f, 0.26f), (-0.36f, 0.1f))));
                break;
            case "motion_on":
            case "motion_off":
                // a ball and the streaks it leaves behind
                Glyph(Union(Circle(0.2f, 0f, 0.2f), Union(Thick(Curve((-0.42f, 0.16f), (-0.12f, 0.16f)), 0.08f),
                    Union(Thick(Curve((-0.48f, 0f), (-0.1f, 0f)), 0.08f), Thick(Curve((-0.42f, -0.16f), (-0.12f, -0.16f)), 0.08f)))));
                break;
            case "language":
                // a globe: its rim, a meridian and two parallels
                var rim = Circle(0, 0, 0.4f);
                // Edged and filled with the same widths and colours as Glyph. The grid lines
                // follow, since the white fill would cover them.
                c.Outline(rim, 0.1f, Palette.Darker(dark, 0.4f));
                c.Fill(rim, Palette.White);
                c.Stroke(Ellipse(0, 0, 0.16f, 0.38f), Palette.Darker(dark, 0.1f), 0.05f);
                c.Stroke(Curve((-0.36f, 0.14f), (0.36f, 0.14f)), Palette.Darker(dark, 0.1f), 0.05f);
                c.Stroke(Curve((-0.36f, -0.14f), (0.36f, -0.14f)), Palette.Darker(dark, 0.1f), 0.05f);
                c.Stroke(Curve((0, -0.38f), (0, 0.38f)), Palette.Darker(dark, 0.1f), 0.05f);
                break;
            case "keys":
                // a gamepad: its body, a cross on the left and two buttons on the right
                Glyph(Union(RoundRect(-0.46f, -0.2f, 0.46f, 0.24f, 0.16f), Union(Circle(-0.3f, -0.14f, 0.16f), Circle(0.3f, -0.14f, 0.16f))));
                // The cross and the two dots are painted on the white body in a darker shade of
                // the disc's colour, so they follow any change of palette.
                var cross = Union(RoundRect(-0.33f, -0.03f, -0.13f, 0.05f, 0.02f), RoundRect(-0.27f, -0.09f, -0.19f, 0.11f, 0.02f));
                c.Fill(cross, Palette.Darker(dark, 0.2f));
                c.Dot(0.17f, 0.06f, 0.055f, Palette.Darker(dark, 0.2f));
                c.Dot(0.3f, -0.01f, 0.055f, Palette.Darker(dark, 0.2f));
                break;
            case "folder":
                // The second rectangle is the tab: it overlaps the body from 0.1 to 0.22 and rises
                // to 0.32.
                Glyph(Union(RoundRect(-0.42f, -0.3f, 0.42f, 0.22f, 0.06f), RoundRect(-0.42f, 0.1f, -0.06f, 0.32f, 0.05f)));
                c.Fill(RoundRect(-0.36f, -0.24f, 0.36f, 0.12f, 0.04f), Palette.Lighter(light, 0.5f));
                break;
            case "feeding":
                Glyph(Union(Circle(0.0f, -0.02f, 0.3f), Circle(0.12f, 0.26f, 0.16f)));
                // Beak and eye come after the glyph because they lie on or against the white head,
                // whose circle is centred at (0.12, 0.26).
                c.Fill(Polygon((0.26f, 0.3f), (0.42f, 0.24f), (0.26f, 0.18f)), Palette.Orange);
                c.Dot(0.16f, 0.3f, 0.04f, Palette.Ink);
                break;
            case "football":
                Glyph(Circle(0, 0, 0.38f));
                c.Fill(Star(0, 0, 0.14f, 0.1f, 5), Palette.Ink);
                for (int i = 0; i < 5; i++)
                {
                    // Five seams at 90, 162, 234, 306 and 378 degrees, converted to radians. They
                    // run from radius 0.13, where they meet the central star, to 0.36, just short
                    // of the ball's edge at 0.38.
                    float a = (90f + i * 72f) * MathF.PI / 180f;
                    c.Stroke(Curve((0.13f * MathF.Cos(a), 0.13f * MathF.Sin(a)), (0.36f * MathF.Cos(a), 0.36f * MathF.Sin(a))), Palette.Ink, 0.04f);
                }
                break;
        }
        // Painted last so it crosses the glyph from upper left to lower right.
        if (off) c.Blob(Thick(Curve((-0.46f, 0.46f), (0.46f, -0.46f)), 0.14f), Palette.BerryLight, Palette.BerryDark, highlight: false, line: 0.04f);
    }

    /// <summary>A wooden notice board on two posts, for the update notice.</summary>
    private static void Sign(PartCanvas c)
    {
        // The posts are painted before the board, which hides them from -0.7 upwards and leaves
        // 0.55 units of leg visible.
        c.Blob(RoundRect(-1.0f, -1.25f, -0.8f, 0.2f, 0.05f), new SKColor(0xB0, 0x78, 0x48), Palette.BrownDark, highlight: false);
        c.Blob(RoundRect(0.8f, -1.25f, 1.0f, 0.2f, 0.05f), new SKColor(0xB0, 0x78, 0x48), Palette.BrownDark, highlight: false);
        c.Slab(RoundRect(-1.5f, -0.7f, 1.5f, 1.2f, 0.18f), new SKColor(0xE8, 0xB8, 0x78), new SKColor(0xB8, 0x80, 0x48), line: 0.07f);
        // Three faint grain lines at heights -0.2, 0.3 and 0.8, rising by 0.04 across the board so
        // they don't look ruled.
        for (int i = 0; i < 3; i++) c.Stroke(Curve((-1.35f, -0.2f + i * 0.5f), (1.35f, -0.16f + i * 0.5f)), Palette.WithAlpha(Palette.BrownDark, 0.25f), 0.03f);
        c.Dot(-1.3f, 1.0f, 0.06f, Palette.GreyDark);
        c.Dot(1.3f, 1.0f, 0.06f, Palette.GreyDark);
    }
}
