/*
 * Turns every BirdLook into named paint recipes and adds the pieces that skins share: eyes,
 * shadow, cheek and effects. All walks the skins through ForSkin, and both wrap their painters
 * with Recipe, which fixes the scale and the starting outline weight. Nothing is drawn while
 * recipes are listed; a painter runs when its recipe's delegate is called with a canvas. Painters
 * work around the part's own origin, such as the shoulder of a wing or the grip of a weapon, with
 * y pointing up. Most shapes follow one order: fill, details clipped to the shape, then highlight
 * and outline on top.
 */
using SkiaSharp;
using static Grainhop.Art.Painting.Shapes;

namespace Grainhop.Art.Kits.Birds;

/// <summary>
/// The painted parts of every bird skin: body, head, wings, tail, legs, beak, crest, gear and weapon,
/// plus the eyes and effects that skins share. Parts are drawn facing +x, in the bird's world units.
/// </summary>
internal static class BirdParts
{
    /// <summary>
    /// Handed to each recipe made here through Recipe, so parts of one bird keep the same scale
    /// relative to each other.
    /// </summary>
    public const float Ppu = 320f;

    /// <summary>Outline weight shared by every bird part, so the bird reads as one drawing.</summary>
    public const float Line = 0.02f;

    /// <summary>
    /// Builds the name under which ForSkin registers a part: "chick" and "body" give
    /// "bird/chick/body". Look parts up through this method so both sides keep the same spelling.
    /// </summary>
    public static string Part(string skin, string part) => $"bird/{skin}/{part}";

    /// <summary>
    /// BigEyes is tested first, so a look with both flags gets "owl" and its Brow has no effect on
    /// the choice. The three results must match the variant list in All, or the name leads to no
    /// recipe.
    /// </summary>
    public static string EyeVariant(BirdLook look) => look.BigEyes ? "owl" : look.Brow ? "brow" : "plain";

    /// <summary>
    /// army_chick with "hurt" gives "bird/eye/brow/hurt". The state is not checked here, so pass
    /// one of EyeStates.
    /// </summary>
    public static string Eye(BirdLook look, string state) => $"bird/eye/{EyeVariant(look)}/{state}";

    /// <summary>
    /// All makes a recipe per entry and variant, and PaintEye compares the same strings. An entry
    /// added here without a case there is painted as an open eye.
    /// </summary>
    public static readonly string[] EyeStates = ["open", "closed", "hurt", "sad"];

    /// <summary>
    /// A lazy iterator: each enumeration builds new recipe objects, skins first and shared parts
    /// after. Crest, gear and weapon appear only for looks that have them.
    /// </summary>
    public static IEnumerable<PartRecipe> All()
    {
        foreach (var look in BirdLooks.All)
        {
            foreach (var p in ForSkin(look)) yield return p;
        }
        // Eyes do not depend on a skin's colours, so 3 variants by 4 states make 12 recipes that
        // serve all the skins.
        foreach (var variant in new[] { "plain", "owl", "brow" })
        {
            foreach (var state in EyeStates)
            {
                // Declared inside the loop so that each lambda captures its own pair. The painter
                // may run long after the loop has moved on, and variables declared outside would
                // then hold the last variant's values.
                bool big = variant == "owl", brow = variant == "brow";
                yield return Recipe($"bird/eye/{variant}/{state}", 0.2f, 0.2f, 0.5f, 0.5f, c => PaintEye(c, state, big, brow));
            }
        }
        yield return Recipe("bird/shadow", 0.7f, 0.16f, 0.5f, 0.5f, c =>
        {
            // Squashing the canvas turns the round glow into a flat ellipse: a radius of 0.34
            // becomes 0.68 wide and about 0.12 high, which fits the 0.7 by 0.16 box.
            c.Canvas.Scale(1f, 0.18f);
            c.Glow(0, 0, 0.34f, new SKColor(0x3A, 0x22, 0x14, 0x70), 0.45f);
        });
        yield return Recipe("bird/cheek", 0.12f, 0.08f, 0.5f, 0.5f, c =>
        {
            // The same squash as the shadow's: a radius of 0.05 becomes 0.1 by 0.06 inside the
            // 0.12 by 0.08 box.
            c.Canvas.Scale(1f, 0.6f);
            c.Glow(0, 0, 0.05f, new SKColor(0xFF, 0x6F, 0x7F, 0xB0), 0.3f);
        });
        // The pivot sits 0.12 of the width from the left, about 0.036 units, so nearly the whole
        // box lies ahead of the origin and the flash bursts forward from the point MuzzleOf gives.
        yield return Recipe("bird/fx/muzzle_flash", 0.3f, 0.24f, 0.12f, 0.5f, PaintMuzzleFlash);
        yield return Recipe("bird/fx/tear", 0.08f, 0.12f, 0.5f, 0.8f, c =>
        {
            // Recipe has already set the full weight, so a small shape lowers it here, before its
            // first Blob, or the outline would take up too much of it.
            c.Line = Line * 0.7f;
            c.Blob(Smooth((0, 0.0f), (0.028f, -0.05f), (0, -0.075f), (-0.028f, -0.05f)), Palette.Lighter(Palette.Sky, 0.5f), Palette.SkyDark);
        });
        yield return Recipe("bird/fx/dizzy", 0.42f, 0.2f, 0.5f, 0.5f, PaintDizzy);
        yield return Recipe("bird/fx/puff", 0.26f, 0.2f, 0.5f, 0.5f, c =>
        {
            c.Line = Line * 0.8f;
            // Joining the circles first gives one outline around the cloud; painted separately,
            // each circle would show its own line inside it.
            var cloud = Union(Union(Circle(-0.05f, -0.01f, 0.055f), Circle(0.04f, 0.0f, 0.065f)), Circle(0.0f, 0.045f, 0.05f));
            c.Blob(cloud, Palette.White, Palette.Grey);
        });
        yield return Recipe("bird/fx/note", 0.16f, 0.2f, 0.5f, 0.5f, c =>
        {
            c.Line = Line * 0.8f;
            // Head, stem and flag are joined for the same reason, so no outlines cross where they
            // overlap.
            var note = Union(Union(Ellipse(-0.025f, -0.05f, 0.032f, 0.024f, -20f), RoundRect(-0.0f, -0.05f, 0.014f, 0.06f, 0.005f)), Polygon((0.0f, 0.06f), (0.055f, 0.035f), (0.055f, 0.01f), (0.0f, 0.035f)));
            c.Blob(note, Palette.Lighter(Palette.Plum, 0.3f), Palette.PlumDark);
        });
    }

    /// <summary>
    /// Sets the outline weight before each painter runs, so a painter that lowers it starts from a
    /// known value. The pivot is given as fractions of the box from its left and bottom edges: a
    /// leg box 0.36 high with 0.9 reaches 0.324 below the origin and 0.036 above, which holds a leg
    /// drawn from 0.02 down to about -0.29.
    /// </summary>
    private static PartRecipe Recipe(string name, float w, float h, float px, float py, Action<PartCanvas> paint) =>
        new(name, w, h, Ppu, new Vector2(px, py), c =>
        {
            c.Line = Line;
            paint(c);
        });

    /// <summary>
    /// Each skin yields eight fixed parts, then crest, gear and weapon when their kind is not None.
    /// army_chick has gear and a weapon but no crest, so it gets ten. Code that looks up the
    /// optional parts must test the kind first, because no recipe exists for None.
    /// </summary>
    private static IEnumerable<PartRecipe> ForSkin(BirdLook look)
    {
        string n = look.Name;
        yield return Recipe(Part(n, "body"), 0.82f, 0.7f, 0.5f, 0.5f, c => PaintBody(c, look));
        yield return Recipe(Part(n, "head"), 0.52f, 0.52f, 0.5f, 0.5f, c => PaintHead(c, look));
        // The pivot is the shoulder, near the box's upper right corner, because the wing stretches
        // back toward -x. Front and back wings share box and pivot, so the same placement works
        // for both.
        yield return Recipe(Part(n, "wing"), 0.44f, 0.3f, 0.84f, 0.7f, c => PaintWing(c, look, false));
        yield return Recipe(Part(n, "wing_back"), 0.44f, 0.3f, 0.84f, 0.7f, c => PaintWing(c, look, true));
        var (tw, th, tpx, tpy) = TailBox(look.Tail);
        yield return Recipe(Part(n, "tail"), tw, th, tpx, tpy, c => PaintTail(c, look));
        yield return Recipe(Part(n, "leg"), 0.22f, 0.36f, 0.3f, 0.9f, c => PaintLeg(c, look));
        // The toucan's upper beak reaches x = 0.37, more than the 0.3 box can hold.
        float bw = look.BeakKind == BeakKind.Toucan ? 0.46f : 0.3f;
        // Dividing by the width keeps the origin 0.06 units from the left edge in either box: 0.2
        // of 0.3, or about 0.13 of 0.46. The open and closed beaks share the box, so swapping them
        // does not shift the beak.
        yield return Recipe(Part(n, "beak"), bw, 0.24f, 0.06f / bw, 0.5f, c => PaintBeak(c, look, false));
        yield return Recipe(Part(n, "beak_open"), bw, 0.24f, 0.06f / bw, 0.5f, c => PaintBeak(c, look, true));
        if (look.Crest != CrestKind.None) yield return Recipe(Part(n, "crest"), 0.4f, 0.3f, 0.5f, 0.2f, c => PaintCrest(c, look));
        // The tall box with its low pivot covers y from about -0.26 to 0.46, enough for the helmet
        // strap at -0.2 and the top hat at 0.4.
        if (look.Gear != GearKind.None) yield return Recipe(Part(n, "gear"), 0.6f, 0.72f, 0.5f, 0.36f, c => PaintGear(c, look));
        if (look.Weapon != WeaponKind.None)
        {
            var (ww, wh, wpx, wpy) = WeaponBox(look.Weapon);
            // Only the kind is passed on, so a weapon looks the same whichever skin carries it,
            // though its recipe is named after the skin.
            yield return Recipe(Part(n, "weapon"), ww, wh, wpx, wpy, c => PaintWeapon(c, look.Weapon));
        }
    }

    /// <summary>Where the muzzle is, from the weapon's grip, for the flash.</summary>
    public static Vector2 MuzzleOf(WeaponKind w) => w switch
    {
        WeaponKind.Rifle => new(0.44f, 0.045f),
        WeaponKind.Pistol => new(0.17f, 0.05f),
        WeaponKind.Shotgun => new(0.43f, 0.05f),
        _ => new(0.2f, 0f),
    };

    /// <summary>
    /// The pivot's x is written as a distance over the width, so the distance from left edge to
    /// grip stays readable: the pistol's 0.07 / 0.28 puts the grip 0.07 units in, leaving 0.21
    /// ahead of it. The last arm serves the knife, since ForSkin does not ask for None.
    /// </summary>
    private static (float W, float H, float Px, float Py) WeaponBox(WeaponKind w) => w switch
    {
        WeaponKind.Rifle => (0.7f, 0.26f, 0.27f / 0.7f, 0.55f),
        WeaponKind.Pistol => (0.28f, 0.2f, 0.07f / 0.28f, 0.4f),
        WeaponKind.Shotgun => (0.7f, 0.2f, 0.28f / 0.7f, 0.45f),
        _ => (0.44f, 0.14f, 0.1f / 0.44f, 0.5f),
    };

    /// <summary>
    /// Tails join the body at the origin and spread toward -x, hence pivots at 0.8 or more of the
    /// width. The peacock needs the large box: its middle feather's eye tops out near y = 0.55, and
    /// the box ends at about 0.58. A new tail that reaches further than the default box needs its
    /// own arm.
    /// </summary>
    private static (float W, float H, float Px, float Py) TailBox(TailKind t) => t switch
    {
        TailKind.Peacock => (0.8f, 0.72f, 0.8f, 0.2f),
        TailKind.Long => (0.46f, 0.3f, 0.86f, 0.5f),
        _ => (0.38f, 0.36f, 0.82f, 0.35f),
    };

    private static void PaintBody(PartCanvas c, BirdLook look)
    {
        // Multiplies x coordinates only, so a plump bird gets wider but not taller. At 1.12 the
        // right side moves from 0.29 to about 0.325, still inside the box's half width of 0.41.
        float k = look.Plump;
        var body = Smooth(
            (0.17f * k, 0.24f), (0.29f * k, 0.05f), (0.21f * k, -0.19f), (0.0f, -0.27f),
            (-0.22f * k, -0.19f), (-0.31f * k, -0.01f), (-0.2f * k, 0.17f), (0.0f, 0.26f));
        c.Blob(body, Palette.Lighter(look.Body, 0.3f), Palette.Darker(look.Body, 0.3f), highlight: false, line: 0f);
        c.Within(body, () =>
        {
            var belly = Ellipse(0.1f * k, -0.08f, 0.2f * k, 0.19f, -15f);
            c.Blob(belly, Palette.Lighter(look.Belly, 0.35f), look.Belly, highlight: false, line: 0f);
            // Spots and streaks belong to the body; Bars and Patch are handled in PaintWing.
            if (look.Pattern == PatternKind.Spots || look.Pattern == PatternKind.Streaks)
            {
                var ink = look.PatternColor ?? Palette.Darker(look.Belly, 0.4f);
                for (int i = 0; i < 7; i++)
                {
                    // Three columns, with rows from integer division and odd marks raised by 0.02
                    // so the grid looks less regular. With k = 1, i = 4 lands at (0.07, -0.09) and
                    // i = 5 at (0.14, -0.07). Seven marks make two full rows and a single one
                    // below.
                    float x = (0.0f + (i % 3) * 0.07f) * k, y = -0.02f - (i / 3) * 0.07f + (i % 2) * 0.02f;
                    // A spot is a short, shallow dip and a streak a near-vertical dash. Plumpness
                    // moves the marks but leaves their size alone.
                    var mark = look.Pattern == PatternKind.Spots
                        ? Curve((x - 0.018f, y + 0.01f), (x, y - 0.008f), (x + 0.018f, y + 0.01f))
                        : Curve((x - 0.005f, y + 0.022f), (x + 0.006f, y - 0.02f));
                    c.Stroke(mark, ink, 0.014f);
                }
            }
            // Comes after the belly and marks so that the shading falls on them too.
            c.Shade(body, Palette.WithAlpha(Palette.Darker(look.Body, 0.6f), 0.35f), 0.4f);
        });
        c.Highlight(body, 0.45f);
        c.Outline(body, Line);
    }

    /// <summary>
    /// Follows the body's order: unlined fill, clipped face, highlight, outline. The circle is
    /// centred on the origin, and crest and gear are drawn in coordinates that fit it.
    /// </summary>
    private static void PaintHead(PartCanvas c, BirdLook look)
    {
        const float r = 0.2f;
        var head = Circle(0, 0, r);
        c.Blob(head, Palette.Lighter(look.Head, 0.3f), Palette.Darker(look.Head, 0.25f), highlight: false, line: 0f);
        // Read by Owl, Cap and Throat; the other faces use fixed colours, so a FaceColor set with
        // them changes nothing.
        var faceInk = look.FaceColor ?? Palette.Ink;
        c.Within(head, () =>
        {
            switch (look.Face)
            {
                case FaceKind.Owl:
                    c.Blob(Union(Circle(0.07f, 0.03f, 0.12f), Circle(-0.04f, 0.0f, 0.08f)), Palette.Lighter(faceInk, 0.4f), faceInk, highlight: false, line: Line * 0.6f);
                    break;
                case FaceKind.Mask:
                    c.Fill(Smooth((0.21f, 0.04f), (0.15f, 0.07f), (0.1f, 0.0f), (0.13f, -0.1f), (0.21f, -0.09f)), Palette.Ink);
                    break;
                case FaceKind.WhiteFace:
                    c.Blob(Smooth((0.2f, 0.02f), (0.12f, 0.12f), (0.0f, 0.06f), (-0.02f, -0.1f), (0.12f, -0.2f), (0.22f, -0.1f)), Palette.White, Palette.CreamDark, highlight: false, line: 0f);
                    break;
                case FaceKind.Cap:
                    c.Fill(Ellipse(0.02f, 0.2f, 0.2f, 0.1f, 10f), faceInk);
                    break;
                // Left empty here because the wattle hangs below the head and the clip would cut
                // it; it is painted after the outline instead.
                case FaceKind.Wattle:
                    break;
                case FaceKind.NeckRing:
                    c.Stroke(Curve((-0.2f, -0.14f), (0.0f, -0.17f), (0.2f, -0.13f)), Palette.White, 0.03f);
                    break;
                case FaceKind.Sheen:
                    // The shader wraps a native object, so it is disposed as soon as the fill is
                    // done.
                    using (var shader = SKShader.CreateLinearGradient(new SKPoint(-0.2f, -0.2f), new SKPoint(0.2f, -0.08f), [new SKColor(0x5E, 0xC2, 0x8A), new SKColor(0x9A, 0x6A, 0xC8)], SKShaderTileMode.Clamp))
                    {
                        c.Fill(Ellipse(0.0f, -0.19f, 0.22f, 0.08f), shader);
                    }
                    break;
                case FaceKind.Throat:
                    // With no face colour the patch runs from lightened ink to plain ink; with
                    // one, its dark end is that colour darkened by 0.15.
                    c.Blob(Ellipse(0.12f, -0.1f, 0.1f, 0.08f, 20f), Palette.Lighter(faceInk, 0.3f), look.FaceColor is null ? Palette.Ink : Palette.Darker(faceInk, 0.15f), highlight: false, line: 0f);
                    break;
            }
            c.Shade(head, Palette.WithAlpha(Palette.Darker(look.Head, 0.6f), 0.3f), 0.35f);
        });
        c.Highlight(head, 0.5f);
        c.Outline(head, Line);
        if (look.Face == FaceKind.Wattle)
        {
            // The point (0.2, -0.16) lies about 0.256 from the centre, outside the 0.2 head, so
            // this must stay out of the Within block. Drawn last, it also covers the head's
            // outline where they meet.
            c.Blob(Smooth((0.16f, -0.05f), (0.21f, -0.09f), (0.2f, -0.16f), (0.15f, -0.14f)), Palette.BerryLight, Palette.Berry, highlight: false);
        }
    }

    /// <summary>
    /// Paints one eye around its centre for a state and a variant. Closed and hurt eyes are strokes
    /// only; the default case covers both "open" and "sad", which differ in pupil height and brow.
    /// </summary>
    private static void PaintEye(PartCanvas c, string state, bool big, bool brow)
    {
        float rx = big ? 0.062f : 0.042f, ry = big ? 0.066f : 0.052f;
        c.Line = Line * 0.8f;
        switch (state)
        {
            case "closed":
                c.Stroke(Curve((-rx, 0.0f), (0, -ry * 0.45f), (rx, 0.0f)), Palette.Ink, 0.018f);
                break;
            case "hurt":
                c.Stroke(Curve((-rx * 0.8f, ry * 0.8f), (rx * 0.8f, -ry * 0.8f)), Palette.Ink, 0.018f);
                c.Stroke(Curve((-rx * 0.8f, -ry * 0.8f), (rx * 0.8f, ry * 0.8f)), Palette.Ink, 0.018f);
                break;
            default:
                var white = Ellipse(0, 0, rx, ry);
                c.Blob(white, Palette.White, Palette.CreamDark, highlight: false);
                // A sad eye looks down: for the plain eye, 0.3 of 0.052 lowers the pupil by about
                // 0.016.
                float py = state == "sad" ? -ry * 0.3f : 0f;
                if (big) c.Blob(Circle(rx * 0.15f, py, rx * 0.72f), Palette.Gold, Palette.Orange, highlight: false, line: 0f);
                // Clipping to the white keeps the pupil and its glint from spilling over the rim
                // when they are shifted.
                c.Within(white, () =>
                {
                    // Both sizes give a pupil radius of about 0.026 (0.062 * 0.42 and 0.042 *
                    // 0.62), so big eyes differ by their white and gold ring. The shift toward +x
                    // makes the bird look where it faces.
                    c.Dot(rx * 0.25f, py, big ? rx * 0.42f : rx * 0.62f, Palette.Ink);
                    c.Dot(rx * 0.42f, py + ry * 0.32f, rx * 0.22f, Palette.White);
                });
                break;
        }
        // A sad eye gets a brow in every variant, and the sad slope wins over the determined one.
        // The "brow" variant keeps its brow in closed and hurt states as well.
        if (brow || state == "sad")
        {
            // A determined brow slopes down toward the beak; a sad one slopes up.
            var line = state == "sad"
                ? Curve((-rx * 1.1f, ry * 1.05f), (rx * 1.1f, ry * 1.45f))
                : Curve((-rx * 1.1f, ry * 1.5f), (rx * 1.2f, ry * 0.95f));
            c.Stroke(line, Palette.Ink, 0.024f);
        }
    }

    /// <summary>
    /// Paints the lower half first so the upper one overlaps it along the mouth line, then adds
    /// marks for particular beaks. The open form reuses the closed halves, turned apart, so a
    /// change in BeakHalves alters both.
    /// </summary>
    private static void PaintBeak(PartCanvas c, BirdLook look, bool open)
    {
        var light = Palette.Lighter(look.Beak, 0.35f);
        var dark = Palette.Darker(look.Beak, 0.3f);
        var (upper, lower) = BeakHalves(look.BeakKind);
        if (open)
        {
            // The halves turn in opposite directions, 14 degrees for the upper and 22 for the
            // lower, so the lower one does most of the opening.
            upper = Moved(upper, 0, 0.0f, 14f);
            lower = Moved(lower, 0, -0.005f, -22f);
            var mouth = Polygon((0.0f, 0.01f), (0.09f, 0.03f), (0.08f, -0.04f), (0.0f, -0.02f));
            // Filled before the halves, so they cover its edges and only the gap between them
            // shows the mouth colour.
            c.Fill(mouth, Palette.BerryDark);
        }
        c.Blob(lower, light, dark);
        c.Blob(upper, light, dark);
        if (look.BeakKind == BeakKind.Toucan)
        {
            // The band is drawn far taller than the beak, from -0.2 to 0.2, and the clip trims it
            // to the beak's outline.
            c.Within(upper, () => c.Fill(Polygon((0.26f, 0.2f), (0.4f, 0.2f), (0.4f, -0.2f), (0.3f, -0.2f)), Palette.Berry));
            c.Within(upper, () => c.Fill(Polygon((0.0f, 0.2f), (0.06f, 0.2f), (0.06f, -0.2f), (0.0f, -0.2f)), Palette.LeafLight));
            // The bands paint over the inner part of the line that Blob drew, so the outline is
            // laid down again.
            c.Outline(upper, Line);
        }
        else if (look.BeakKind == BeakKind.Curved)
        {
            c.Within(upper, () => c.Fill(Polygon((0.12f, 0.2f), (0.3f, 0.2f), (0.3f, -0.2f), (0.1f, -0.2f)), Palette.Ink));
            c.Outline(upper, Line);
        }
        else if (look.Name == "army_seagull")
        {
            // This spot depends on the skin's name and not on its beak kind, so other long beaks
            // do not get it.
            c.Dot(0.1f, -0.018f, 0.012f, Palette.Berry);
        }
    }

    /// <summary>
    /// Returns two shapes that meet near y = 0 and start slightly behind x = 0, so the root
    /// overlaps what it is attached to. In each kind the upper half reaches further than the lower:
    /// 0.13 against 0.11 for the cone, which is the last arm. Keep any longer shape within the box
    /// width chosen in ForSkin.
    /// </summary>
    private static (SKPath Upper, SKPath Lower) BeakHalves(BeakKind kind) => kind switch
    {
        BeakKind.Small => (Smooth((-0.01f, 0.04f), (0.05f, 0.03f), (0.1f, 0.0f), (0.04f, -0.005f), (-0.01f, 0.0f)),
                           Smooth((-0.01f, 0.0f), (0.04f, -0.004f), (0.085f, -0.006f), (0.03f, -0.03f), (-0.01f, -0.03f))),
        BeakKind.Duck => (Smooth((-0.02f, 0.05f), (0.08f, 0.045f), (0.16f, 0.03f), (0.175f, 0.0f), (0.08f, -0.005f), (-0.02f, 0.0f)),
                          Smooth((-0.02f, 0.0f), (0.08f, -0.006f), (0.16f, -0.008f), (0.1f, -0.035f), (-0.02f, -0.03f))),
        BeakKind.Hook => (Smooth((-0.015f, 0.06f), (0.07f, 0.06f), (0.12f, 0.01f), (0.105f, -0.055f), (0.075f, -0.01f), (-0.015f, 0.0f)),
                          Smooth((-0.015f, 0.0f), (0.05f, -0.008f), (0.07f, -0.02f), (0.02f, -0.04f), (-0.015f, -0.035f))),
        BeakKind.Toucan => (Smooth((-0.02f, 0.09f), (0.14f, 0.085f), (0.3f, 0.04f), (0.37f, -0.01f), (0.2f, 0.0f), (-0.02f, 0.0f)),
                            Smooth((-0.02f, 0.0f), (0.18f, -0.005f), (0.33f, -0.015f), (0.18f, -0.05f), (-0.02f, -0.055f))),
        BeakKind.Long => (Smooth((-0.015f, 0.045f), (0.1f, 0.03f), (0.2f, 0.002f), (0.1f, -0.002f), (-0.015f, 0.0f)),
                          Smooth((-0.015f, 0.0f), (0.1f, -0.004f), (0.185f, -0.004f), (0.08f, -0.025f), (-0.015f, -0.035f))),
        BeakKind.Curved => (Smooth((-0.015f, 0.05f), (0.08f, 0.05f), (0.15f, 0.01f), (0.15f, -0.06f), (0.1f, -0.01f), (-0.015f, 0.0f)),
                            Smooth((-0.015f, 0.0f), (0.06f, -0.01f), (0.11f, -0.03f), (0.04f, -0.04f), (-0.015f, -0.035f))),
        _ => (Smooth((-0.015f, 0.05f), (0.06f, 0.035f), (0.13f, 0.0f), (0.06f, -0.004f), (-0.015f, 0.0f)),
              Smooth((-0.015f, 0.0f), (0.06f, -0.005f), (0.11f, -0.006f), (0.05f, -0.03f), (-0.015f, -0.04f))),
    };

    /// <summary>
    /// Both wings share one outline; the back one is darkened by 0.3 and gets no highlight, so it
    /// recedes behind the body.
    /// </summary>
    private static void PaintWing(PartCanvas c, BirdLook look, bool back)
    {
        var baseColor = back ? Palette.Darker(look.Wing, 0.3f) : look.Wing;
        var wing = Smooth((0.05f, 0.03f), (-0.04f, 0.065f), (-0.17f, 0.04f), (-0.31f, -0.06f), (-0.25f, -0.08f), (-0.27f, -0.12f), (-0.15f, -0.12f), (-0.02f, -0.08f));
        c.Blob(wing, Palette.Lighter(baseColor, 0.3f), Palette.Darker(baseColor, 0.25f), highlight: !back, line: 0f);
        c.Within(wing, () =>
        {
            // A look's pattern colour is used unchanged on the back wing, while the fallback
            // follows the darkened base.
            var ink = look.PatternColor ?? Palette.Darker(baseColor, 0.4f);
            if (look.Pattern == PatternKind.Bars)
            {
                for (int i = 0; i < 3; i++)
                {
                    // Bars start at x = -0.08, -0.15 and -0.22, and each runs past the wing's
                    // edges so that the clip cuts it flush.
                    float x = -0.08f - i * 0.07f;
                    c.Stroke(Curve((x + 0.03f, 0.06f), (x, -0.13f)), ink, 0.022f);
                }
            }
            else if (look.Pattern == PatternKind.Patch)
            {
                c.Fill(Ellipse(-0.16f, -0.06f, 0.08f, 0.04f, 15f), ink);
            }
            // The feather lines are drawn over any pattern and appear on plain wings too.
            c.Stroke(Curve((-0.06f, -0.02f), (-0.16f, -0.07f), (-0.22f, -0.1f)), Palette.WithAlpha(Palette.Darker(baseColor, 0.5f), 0.7f), 0.012f);
            c.Stroke(Curve((-0.04f, -0.06f), (-0.12f, -0.1f)), Palette.WithAlpha(Palette.Darker(baseColor, 0.5f), 0.7f), 0.012f);
        });
        c.Outline(wing, Line);
    }

    /// <summary>
    /// Each tail is drawn from its root at the origin toward -x and has to fit the box TailBox
    /// gives for its kind. Kinds without a case of their own are painted as the three-feather fan.
    /// </summary>
    private static void PaintTail(PartCanvas c, BirdLook look)
    {
        var col = look.TailColor ?? look.Wing;
        var light = Palette.Lighter(col, 0.3f);
        var dark = Palette.Darker(col, 0.3f);
        switch (look.Tail)
        {
            case TailKind.Long:
                c.Blob(Smooth((0.03f, 0.02f), (-0.2f, 0.07f), (-0.37f, 0.1f), (-0.34f, 0.04f), (-0.15f, -0.02f), (0.02f, -0.04f)), light, dark);
                // The second feather starts from the dark shade and overlaps the first, so the two
                // stay distinct.
                c.Blob(Smooth((0.03f, 0.0f), (-0.2f, 0.0f), (-0.35f, -0.04f), (-0.3f, -0.08f), (-0.12f, -0.07f), (0.02f, -0.05f)), Palette.Lighter(dark, 0.1f), dark);
                break;
            case TailKind.Peacock:
                for (int i = -3; i <= 3; i++)
                {
                    // Seven feathers stand 17 degrees apart around 100 degrees, from 49 to 151.
                    // The outermost are shortened by 0.075 to 0.425, which rounds the fan.
                    float a = (100f + i * 17f) * MathF.PI / 180f;
                    float len = 0.5f - MathF.Abs(i) * 0.025f;
                    // Moving the tips back by 0.2 leans the fan away from the body while the roots
                    // stay at the origin: the middle tip ends near (-0.29, 0.49).
                    float x = MathF.Cos(a) * len - 0.2f, y = MathF.Sin(a) * len;
                    var feather = Thick(Curve((0.0f, 0.0f), (x * 0.5f, y * 0.5f), (x, y)), 0.09f);
                    c.Blob(feather, light, dark, highlight: false);
                    // The eye is stacked from large to small, gold under blue under ink, so this
                    // order must hold.
                    c.Blob(Ellipse(x, y, 0.045f, 0.055f), Palette.Gold, Palette.GoldDark, highlight: false, line: Line * 0.6f);
                    c.Dot(x, y, 0.025f, Palette.SkyDark);
                    c.Dot(x, y, 0.012f, Palette.Ink);
                }
                break;
            case TailKind.Duck:
                c.Blob(Smooth((0.03f, 0.04f), (-0.08f, 0.06f), (-0.17f, 0.15f), (-0.14f, 0.03f), (-0.06f, -0.03f), (0.02f, -0.05f)), light, dark);
                break;
            case TailKind.Stub:
                c.Blob(Smooth((0.03f, 0.03f), (-0.1f, 0.02f), (-0.13f, -0.03f), (0.02f, -0.05f)), light, dark);
                break;
            case TailKind.Flame:
                // One gradient serves all three flames, so colour follows position across the
                // whole tail; it must stay alive until the loop ends.
                using (var fire = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(-0.3f, 0.2f), [Palette.Orange, Palette.Gold], SKShaderTileMode.Clamp))
                {
                    foreach (var (dx, dy) in new[] { (-0.28f, 0.22f), (-0.3f, 0.1f), (-0.24f, -0.02f) })
                    {
                        var flame = Smooth((0.03f, 0.03f), (dx * 0.5f, dy * 0.4f + 0.05f), (dx, dy), (dx * 0.55f, dy * 0.4f - 0.02f), (0.02f, -0.04f));
                        // Filling with a shader bypasses Blob, so highlight and outline are added
                        // by hand.
                        c.Fill(flame, fire);
                        c.Highlight(flame, 0.4f);
                        c.Outline(flame, Line);
                    }
                }
                break;
            case TailKind.Forked:
                c.Blob(Smooth((0.03f, 0.03f), (-0.16f, 0.09f), (-0.26f, 0.15f), (-0.2f, 0.04f), (-0.27f, -0.02f), (-0.12f, -0.02f), (0.02f, -0.04f)), light, dark);
                break;
            default:
                foreach (var (dx, dy) in new[] { (-0.25f, 0.2f), (-0.28f, 0.09f), (-0.23f, -0.02f) })
                {
                    // The two middle points sit above and below the line to the tip, which gives
                    // each feather its width. Later feathers overlap earlier ones, so the lowest
                    // ends up in front.
                    var feather = Smooth((0.03f, 0.03f), (dx * 0.55f, dy * 0.55f + 0.04f), (dx, dy), (dx * 0.7f, dy * 0.5f - 0.035f), (0.02f, -0.04f));
                    c.Blob(feather, light, dark, highlight: false);
                }
                break;
        }
    }

    /// <summary>
    /// The hip is at the origin and the toes point toward +x. There is a single leg recipe per
    /// skin, so both legs have to come from the same picture.
    /// </summary>
    private static void PaintLeg(PartCanvas c, BirdLook look)
    {
        var light = Palette.Lighter(look.Legs, 0.25f);
        var dark = Palette.Darker(look.Legs, 0.3f);
        var leg = Thick(Curve((0.0f, 0.02f), (0.0f, -0.14f), (0.005f, -0.27f)), 0.04f);
        var toes = Thick(Curve((-0.045f, -0.285f), (0.005f, -0.275f), (0.1f, -0.29f)), 0.035f);
        var toe2 = Thick(Curve((0.005f, -0.275f), (0.085f, -0.255f)), 0.03f);
        // Joining leg and toes before painting leaves one outline around the foot and no lines
        // across the ankle.
        var foot = Union(Union(leg, toes), toe2);
        c.Blob(foot, light, dark, highlight: false);
    }

    /// <summary>
    /// The origin is where the crest sits on the head; shapes begin a little below it, at about y =
    /// -0.03, so no gap shows at the join.
    /// </summary>
    private static void PaintCrest(PartCanvas c, BirdLook look)
    {
        // Falls back to Head and not Body, so a crest matches a head that has its own colour.
        var col = look.CrestColor ?? look.Head;
        var light = Palette.Lighter(col, 0.3f);
        var dark = Palette.Darker(col, 0.3f);
        switch (look.Crest)
        {
            case CrestKind.Tuft:
                // Each pair is a root x and the strand's end point. The end is a position, not an
                // offset; only the bend uses part of it, so the left strand bends at -0.02 - 0.021
                // = -0.041.
                foreach (var (x, tip) in new[] { (-0.02f, (-0.07f, 0.12f)), (0.0f, (0.01f, 0.15f)), (0.02f, (0.07f, 0.11f)) })
                {
                    c.Blob(Thick(Curve((x, -0.02f), (x + tip.Item1 * 0.3f, 0.06f), tip), 0.028f), light, dark, highlight: false);
                }
                break;
            case CrestKind.Comb:
                c.Blob(Union(Union(Circle(-0.06f, 0.03f, 0.045f), Circle(0.0f, 0.06f, 0.055f)), Union(Circle(0.065f, 0.035f, 0.045f), Ellipse(0.0f, -0.02f, 0.1f, 0.04f))), light, dark);
                break;
            case CrestKind.Pointed:
                c.Blob(Smooth((0.08f, -0.03f), (0.02f, 0.08f), (-0.12f, 0.19f), (-0.06f, 0.06f), (-0.12f, 0.08f), (-0.06f, -0.03f)), light, dark);
                break;
            case CrestKind.EarTufts:
                c.Blob(Smooth((-0.16f, -0.04f), (-0.17f, 0.05f), (-0.19f, 0.14f), (-0.1f, 0.04f), (-0.07f, -0.04f)), light, dark);
                c.Blob(Smooth((0.1f, -0.04f), (0.13f, 0.05f), (0.16f, 0.14f), (0.18f, 0.04f), (0.17f, -0.04f)), light, dark);
                break;
            case CrestKind.Crown:
                foreach (var (x, y) in new[] { (-0.07f, 0.13f), (0.0f, 0.17f), (0.07f, 0.13f) })
                {
                    // Stems start at 0.3 of their tip's x, so roots at -0.021, 0 and 0.021 fan out
                    // to 0.07 on either side. The stem goes first so the bead hides its end.
                    c.Stroke(Curve((x * 0.3f, -0.02f), (x, y)), Palette.Darker(col, 0.2f), 0.014f);
                    c.Blob(Ellipse(x, y, 0.026f, 0.032f), light, dark, highlight: false, line: Line * 0.7f);
                }
                break;
            case CrestKind.Flame:
                using (var fire = SKShader.CreateLinearGradient(new SKPoint(0, -0.02f), new SKPoint(0, 0.2f), [Palette.Orange, Palette.Gold], SKShaderTileMode.Clamp))
                {
                    var flame = Smooth((0.08f, -0.03f), (0.06f, 0.07f), (0.0f, 0.08f), (-0.02f, 0.2f), (-0.07f, 0.06f), (-0.14f, 0.13f), (-0.1f, -0.03f));
                    c.Fill(flame, fire);
                    c.Highlight(flame);
                    c.Outline(flame, Line);
                }
                break;
        }
    }

    /// <summary>
    /// Gear is drawn in the head's coordinates, around a circle of radius 0.2 at the origin.
    /// Changing the head's radius in PaintHead means refitting these shapes.
    /// </summary>
    private static void PaintGear(PartCanvas c, BirdLook look)
    {
        var col = look.GearColor ?? Palette.Berry;
        var light = Palette.Lighter(col, 0.3f);
        var dark = Palette.Darker(col, 0.3f);
        switch (look.Gear)
        {
            case GearKind.Helmet:
                var dome = Smooth((-0.24f, 0.04f), (-0.2f, 0.17f), (-0.04f, 0.27f), (0.14f, 0.22f), (0.23f, 0.06f), (0.0f, 0.02f));
                c.Blob(dome, light, dark);
                // The brim comes after the dome to cover its lower edge, and the chin strap after
                // both.
                c.Blob(RoundRect(-0.26f, 0.015f, 0.26f, 0.065f, 0.025f), Palette.Lighter(dark, 0.1f), dark, highlight: false);
                c.Stroke(Curve((0.2f, 0.04f), (0.16f, -0.12f), (0.1f, -0.2f)), Palette.BrownDark, 0.016f);
                break;
            case GearKind.Beret:
                c.Blob(Ellipse(-0.03f, 0.17f, 0.2f, 0.07f, 12f), light, dark);
                c.Blob(Circle(-0.02f, 0.25f, 0.025f), light, dark, highlight: false, line: Line * 0.7f);
                c.Blob(Star(-0.1f, 0.16f, 0.035f, 0.015f), Palette.Gold, Palette.GoldDark, highlight: false, line: Line * 0.5f);
                break;
            case GearKind.Bandana:
                var band = Smooth((-0.21f, 0.06f), (0.0f, 0.16f), (0.2f, 0.09f), (0.19f, 0.16f), (0.0f, 0.25f), (-0.2f, 0.15f));
                c.Blob(band, light, dark);
                c.Blob(Smooth((-0.2f, 0.1f), (-0.32f, 0.06f), (-0.3f, -0.02f), (-0.22f, 0.06f)), light, dark, highlight: false);
                // Dots sit at x = -0.12, -0.04, 0.04 and 0.12, alternating between y = 0.15 and
                // 0.17.
                for (int i = 0; i < 4; i++) c.Dot(-0.12f + i * 0.08f, 0.15f + (i % 2) * 0.02f, 0.012f, Palette.White);
                break;
            case GearKind.Headband:
                c.Blob(Smooth((-0.2f, 0.08f), (0.0f, 0.14f), (0.2f, 0.1f), (0.19f, 0.15f), (0.0f, 0.2f), (-0.2f, 0.14f)), light, dark);
                c.Blob(Thick(Curve((-0.2f, 0.12f), (-0.3f, 0.08f), (-0.36f, 0.0f)), 0.035f), light, dark, highlight: false);
                c.Blob(Thick(Curve((-0.2f, 0.1f), (-0.28f, 0.02f), (-0.3f, -0.07f)), 0.03f), light, dark, highlight: false);
                break;
            case GearKind.Shades:
                // The lenses are joined so that they share one gradient; the arm and bridge are
                // stroked before them so their ends disappear under the glass.
                var lens = Union(RoundRect(0.03f, 0.0f, 0.15f, 0.08f, 0.03f), RoundRect(-0.09f, 0.005f, 0.01f, 0.075f, 0.03f));
                c.Stroke(Curve((-0.09f, 0.05f), (-0.2f, 0.07f)), Palette.Ink, 0.016f);
                c.Stroke(Curve((0.0f, 0.05f), (0.04f, 0.05f)), Palette.Ink, 0.016f);
                c.Blob(lens, Palette.Mix(col, Palette.Sky, 0.25f), col);
                break;
            case GearKind.TopHat:
                c.Blob(RoundRect(-0.09f, 0.17f, 0.11f, 0.4f, 0.02f), light, dark);
                c.Fill(RoundRect(-0.09f, 0.19f, 0.11f, 0.23f, 0.0f), Palette.Berry);
                // Painted last so that the brim hides the bottom edge of the crown.
                c.Blob(Ellipse(0.01f, 0.175f, 0.17f, 0.03f), light, dark, highlight: false);
                break;
            case GearKind.Tiara:
                c.Blob(Polygon((-0.1f, 0.17f), (-0.12f, 0.27f), (-0.05f, 0.22f), (0.0f, 0.31f), (0.05f, 0.22f), (0.12f, 0.27f), (0.1f, 0.17f)), light, dark);
                c.Dot(0.0f, 0.21f, 0.022f, Palette.BerryLight);
                break;
            case GearKind.Bow:
                var bow = Union(Smooth((0.0f, 0.2f), (-0.1f, 0.27f), (-0.12f, 0.16f)), Smooth((0.0f, 0.2f), (0.1f, 0.27f), (0.12f, 0.15f)));
                // Loops and knot go through the same shift and turn, so change both calls together
                // or the knot leaves the bow's centre.
                c.Blob(Moved(bow, -0.06f, 0.02f, 15f), light, Palette.Mix(col, Palette.Berry, 0.4f));
                c.Blob(Moved(Circle(0f, 0.2f, 0.028f), -0.06f, 0.02f, 15f), light, Palette.BerryLight, highlight: false);
                break;
        }
    }

    /// <summary>
    /// The grip is at the origin and barrels point toward +x. Parts are layered back to front, so
    /// the receiver covers the ends of stock and barrel. Moving a barrel's tip or height also means
    /// updating MuzzleOf, and a longer weapon needs a larger WeaponBox.
    /// </summary>
    private static void PaintWeapon(PartCanvas c, WeaponKind w)
    {
        var metal = new SKColor(0x4A, 0x4E, 0x58);
        var metalLight = new SKColor(0x8A, 0x90, 0x9C);
        var wood = new SKColor(0xB8, 0x6B, 0x35);
        var woodLight = new SKColor(0xE0, 0x9A, 0x5A);
        switch (w)
        {
            case WeaponKind.Rifle:
                c.Blob(Smooth((-0.26f, 0.03f), (-0.12f, 0.06f), (-0.08f, 0.0f), (-0.24f, -0.06f)), woodLight, wood);
                c.Blob(Polygon((0.1f, -0.02f), (0.15f, -0.02f), (0.2f, -0.12f), (0.14f, -0.14f)), metalLight, metal, highlight: false);
                c.Blob(RoundRect(0.1f, 0.025f, 0.46f, 0.06f, 0.012f), metalLight, metal);
                c.Blob(RoundRect(-0.1f, -0.015f, 0.18f, 0.075f, 0.02f), metalLight, metal);
                c.Blob(RoundRect(0.16f, -0.0f, 0.3f, 0.04f, 0.015f), woodLight, wood, highlight: false);
                c.Blob(Polygon((-0.03f, -0.01f), (0.02f, -0.01f), (0.0f, -0.08f), (-0.05f, -0.08f)), woodLight, wood, highlight: false);
                break;
            case WeaponKind.Pistol:
                c.Blob(Polygon((-0.03f, 0.01f), (0.03f, 0.01f), (0.015f, -0.09f), (-0.045f, -0.09f)), metalLight, metal, highlight: false);
                // The slide is painted over the top of the grip and ends at x = 0.18, just past
                // the muzzle point of 0.17.
                c.Blob(RoundRect(-0.05f, 0.0f, 0.18f, 0.075f, 0.018f), metalLight, metal);
                break;
            case WeaponKind.Shotgun:
                c.Blob(Smooth((-0.27f, 0.02f), (-0.12f, 0.05f), (-0.06f, 0.0f), (-0.25f, -0.07f)), woodLight, wood);
                c.Blob(RoundRect(-0.08f, -0.015f, 0.06f, 0.06f, 0.02f), metalLight, metal);
                c.Blob(RoundRect(0.02f, 0.035f, 0.44f, 0.07f, 0.012f), metalLight, metal);
                // A second tube lies directly under the barrel, sharing the edge at y = 0.035, and
                // the wooden fore-end then covers part of it.
                c.Blob(RoundRect(0.02f, 0.005f, 0.42f, 0.035f, 0.012f), metalLight, metal, highlight: false);
                c.Blob(RoundRect(0.12f, -0.012f, 0.27f, 0.03f, 0.014f), woodLight, wood, highlight: false);
                break;
            case WeaponKind.Knife:
                c.Blob(RoundRect(-0.09f, -0.022f, 0.03f, 0.022f, 0.016f), woodLight, wood);
                c.Blob(RoundRect(0.025f, -0.035f, 0.045f, 0.035f, 0.006f), metalLight, metal, highlight: false);
                // The blade starts at x = 0.045, where the guard ends, and its tip at 0.32 stays
                // inside the 0.34 the box leaves ahead of the grip.
                var blade = Smooth((0.045f, 0.022f), (0.2f, 0.028f), (0.32f, 0.005f), (0.2f, -0.02f), (0.045f, -0.02f));
                c.Blob(blade, Palette.White, new SKColor(0xA8, 0xB4, 0xC4));
                break;
        }
    }

    private static void PaintMuzzleFlash(PartCanvas c)
    {
        // The glow goes down first so that the star and its white centre stay crisp on top of it.
        c.Glow(0.04f, 0, 0.11f, new SKColor(0xFF, 0xE0, 0x6A, 0xC0));
        c.Line = Line * 0.8f;
        c.Blob(Star(0.05f, 0, 0.1f, 0.04f, 7, -90f), Palette.Lighter(Palette.Gold, 0.6f), Palette.Orange, highlight: false);
        c.Dot(0.05f, 0, 0.025f, Palette.White);
    }

    private static void PaintDizzy(PartCanvas c)
    {
        // The ring is drawn first so the stars cover it. They sit on its line: at x = -0.15 the
        // ellipse is about 0.024 high, close to the star's 0.02. Resizing the ring means moving
        // the stars.
        c.Stroke(Ellipse(0, 0, 0.17f, 0.05f), Palette.WithAlpha(Palette.Gold, 0.7f), 0.01f);
        c.Line = Line * 0.7f;
        foreach (var (x, y) in new[] { (-0.15f, 0.02f), (0.02f, -0.05f), (0.16f, 0.015f) })
        {
            c.Blob(SoftStar(x, y, 0.045f, 0.022f), Palette.Lighter(Palette.Gold, 0.4f), Palette.GoldDark, highlight: false);
        }
    }
}
