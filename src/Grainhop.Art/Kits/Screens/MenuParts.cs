/*
 * Holds the recipes for the level map, the skins shop and the torn reveal screen. MenuParts.All
 * yields named recipes lazily; each goes through Recipe, which fixes the resolution, the centred
 * pivot and the starting line width, and carries a delegate that draws around the origin with y
 * pointing up. Padlock and VideoMark are drawing helpers shared by those delegates. TearParts
 * builds its recipes directly, because its two halves need a lower resolution and pivots near
 * their inner edges.
 */
using SkiaSharp;
using static Grainhop.Art.Painting.Shapes;

namespace Grainhop.Art.Kits.Screens;

/// <summary>Pictures of the level map and the skins shop, in canvas units at 100 px per unit.</summary>
internal static class MenuParts
{
    private const float Ppu = 100f;

    /// <summary>
    /// Wraps the painter so the canvas line width is set to 0.05 before it runs. The pivot is the
    /// centre, so a picture of width w spans -w/2 to w/2. The border is the 9-slice margin in
    /// pixels; leaving it out passes a zero vector.
    /// </summary>
    private static PartRecipe Recipe(string name, float w, float h, Action<PartCanvas> paint, Vector4 border = default) =>
        new(name, w, h, Ppu, new Vector2(0.5f, 0.5f), c =>
        {
            c.Line = 0.05f;
            paint(c);
        }, border);

    public static IEnumerable<PartRecipe> All()
    {
        // A playable level: a light tile the map tints in its fruit's colour, a kernel pressed into its top.
        yield return Recipe("map/level", 1.9f, 1.9f, c =>
        {
            // The shadow is the tile's shape dropped a little: its bottom is at -0.86 against the
            // tile's -0.78, so 0.08 units show below. It has to be painted before the slab.
            c.Fill(RoundRect(-0.8f, -0.86f, 0.8f, 0.74f, 0.34f), Palette.WithAlpha(Palette.Outline, 0.3f));
            c.Slab(RoundRect(-0.8f, -0.78f, 0.8f, 0.8f, 0.34f), Palette.White, new SKColor(0xC8, 0xC8, 0xC8), line: 0.07f);
            c.Fill(RoundRect(-0.62f, 0.36f, 0.62f, 0.62f, 0.13f), Palette.WithAlpha(Palette.White, 0.55f));
        });
        yield return Recipe("map/level_locked", 1.9f, 1.9f, c =>
        {
            c.Fill(RoundRect(-0.8f, -0.86f, 0.8f, 0.74f, 0.34f), Palette.WithAlpha(Palette.Outline, 0.3f));
            // Same rectangle as the playable tile, in the same 1.9 unit picture, so exchanging the
            // two does not shift the tile on the map.
            c.Slab(RoundRect(-0.8f, -0.78f, 0.8f, 0.8f, 0.34f), new SKColor(0xB8, 0xB0, 0xA8), new SKColor(0x84, 0x7A, 0x72), line: 0.07f);
            Padlock(c, 0f, 0.02f, 1f);
        });
        yield return Recipe("map/level_active", 2.1f, 2.1f, c =>
        {
            // The glow lies under the tile and reaches 1.0 unit from the centre, which is why this
            // picture is 2.1 units wide while the tile itself keeps the size of the others.
            c.Glow(0, 0, 1.0f, Palette.WithAlpha(Palette.Gold, 0.75f));
            c.Fill(RoundRect(-0.8f, -0.86f, 0.8f, 0.74f, 0.34f), Palette.WithAlpha(Palette.Outline, 0.3f));
            c.Slab(RoundRect(-0.8f, -0.78f, 0.8f, 0.8f, 0.34f), Palette.Lighter(Palette.Gold, 0.35f), Palette.OrangeDark, line: 0.08f);
            c.Fill(RoundRect(-0.62f, 0.36f, 0.62f, 0.62f, 0.13f), Palette.WithAlpha(Palette.White, 0.5f));
        });
        yield return Recipe("map/sparkle", 0.6f, 0.6f, c => c.Blob(Star(0, 0, 0.26f, 0.08f, 4), Palette.White, Palette.CornLight, highlight: false, line: 0.03f));
        yield return Recipe("map/video_badge", 1.0f, 0.8f, c => VideoMark(c, 0.9f));
        yield return Recipe("map/cloud", 1.2f, 0.8f, c =>
        {
            var cloud = Union(Union(Circle(-0.28f, -0.08f, 0.22f), Circle(0.02f, 0.08f, 0.3f)), Union(Circle(0.3f, -0.06f, 0.22f), RoundRect(-0.42f, -0.28f, 0.44f, 0.0f, 0.14f)));
            c.Blob(cloud, Palette.White, new SKColor(0xB8, 0xC4, 0xD4), line: 0.045f);
        });
        // The round plate a level's fruit sits on in the corner of its tile, so any fruit reads on any tint.
        yield return Recipe(ArtSprites.MapFruitPlate, 1.0f, 1.0f, c => c.Slab(Circle(0, 0, 0.44f), Palette.Cream, Palette.CreamDark, highlight: false, line: 0.06f));
        // The block header: a wooden board, 9-sliced across the map's width.
        yield return Recipe("map/header", 2.4f, 2.0f, c =>
        {
            // The 60 px border is 0.6 units. The rounded corner ends 0.05 + 0.4 = 0.45 units from
            // the picture's edge, so the corners stay inside the unstretched margins; a larger
            // radius needs a larger border.
            c.Slab(RoundRect(-1.15f, -0.95f, 1.15f, 0.95f, 0.4f), Palette.Lighter(Palette.Brown, 0.35f), Palette.BrownDark, highlight: false, line: 0.07f);
            c.Stroke(Curve((-0.9f, 0.55f), (0.9f, 0.55f)), Palette.WithAlpha(Palette.White, 0.25f), 0.06f);
        }, new Vector4(60, 60, 60, 60));
        yield return Recipe("map/path_dot", 0.3f, 0.3f, c => c.Fill(Circle(0, 0, 0.1f), Palette.WithAlpha(Palette.White, 0.7f)));

        // The shop's card behind each bird, and the warm backing behind a bird still to be had.
        yield return Recipe("shop/card", 2.4f, 2.4f, c => c.Slab(RoundRect(-1.12f, -1.12f, 1.12f, 1.12f, 0.4f), Palette.Cream, Palette.CreamDark, highlight: false, line: 0.07f), new Vector4(60, 60, 60, 60));
        yield return Recipe("shop/yellow_back", 2.8f, 2.8f, c =>
        {
            for (int i = 0; i < 16; i++)
            {
                // A new wedge is made on each turn because Transform changes the path in place.
                // Sixteen steps of 22.5 degrees close the circle, and a wedge is about 12 degrees
                // wide, leaving gaps of about 10 degrees.
                var ray = Polygon((0, 0), (0.14f, 1.3f), (-0.14f, 1.3f));
                ray.Transform(SKMatrix.CreateRotationDegrees(i * 22.5f));
                c.Fill(ray, Palette.WithAlpha(Palette.Gold, 0.35f));
            }
            c.Glow(0, 0, 1.2f, Palette.WithAlpha(Palette.CornLight, 0.8f));
        });
        // The picture is 90 px high and the borders take 44 px at top and bottom, leaving a 2 px
        // band to stretch vertically; the width has 240 - 88 = 152 px.
        yield return Recipe("shop/price_tag", 2.4f, 0.9f, c => c.Slab(RoundRect(-1.15f, -0.4f, 1.15f, 0.4f, 0.4f), Palette.LeafLight, Palette.LeafDark, line: 0.06f), new Vector4(44, 44, 44, 44));
        yield return Recipe("shop/video_tag", 2.4f, 0.9f, c => c.Slab(RoundRect(-1.15f, -0.4f, 1.15f, 0.4f, 0.4f), Palette.Lighter(Palette.Plum, 0.45f), Palette.Plum, line: 0.06f), new Vector4(44, 44, 44, 44));
        yield return Recipe("shop/video_icon", 1.0f, 0.8f, c => VideoMark(c, 0.8f));
        yield return Recipe("shop/check", 1.0f, 1.0f, c =>
        {
            c.Blob(Circle(0, 0, 0.4f), Palette.LeafLight, Palette.LeafDark, line: 0.05f);
            var tick = Thick(Curve((-0.2f, 0.0f), (-0.05f, -0.16f), (0.22f, 0.18f)), 0.12f);
            // The dark edge goes down before the white fill, so the fill covers whatever part of
            // the edge falls inside the tick.
            c.Outline(tick, 0.08f, Palette.LeafDark);
            c.Fill(tick, Palette.White);
        });
        yield return Recipe("shop/ray", 1.2f, 6.0f, c =>
        {
            // The beam fills the upper half of the picture, from the centre to the top edge at 3
            // units, and fades to nothing there. With the pivot at its narrow end, turning the
            // picture swings the beam round its source.
            using var shade = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 3f), [Palette.WithAlpha(Palette.CornLight, 0.9f), Palette.WithAlpha(Palette.Gold, 0f)], SKShaderTileMode.Clamp);
            c.Fill(Polygon((-0.06f, 0f), (0.06f, 0f), (0.55f, 3f), (-0.55f, 3f)), shade);
        });
        yield return Recipe("shop/glow", 4.0f, 4.0f, c => c.Glow(0, 0, 1.9f, Palette.WithAlpha(Palette.White, 0.9f)));
        yield return Recipe("shop/confetti", 0.4f, 0.4f, c => c.Fill(RoundRect(-0.15f, -0.08f, 0.15f, 0.08f, 0.04f), Palette.White));
        // The page that wipes the reveal away: a torn sheet of the shop's paper.
        yield return Recipe("shop/page", 12.0f, 4.0f, c =>
        {
            // The straight sides and bottom reach the picture's edges at x ±6 and y -2, so the
            // sheet has no gap there. The torn top varies between 1.2 and 1.8, below the picture's
            // top at 2.
            var sheet = Polygon((-6f, -2f), (6f, -2f), (6f, 1.2f), (5f, 1.55f), (4f, 1.25f), (3f, 1.7f), (2f, 1.3f), (1f, 1.75f), (0f, 1.35f), (-1f, 1.8f), (-2f, 1.3f), (-3f, 1.7f), (-4f, 1.25f), (-5f, 1.6f), (-6f, 1.2f));
            c.Slab(sheet, Palette.Cream, Palette.CreamDark, highlight: false, line: 0.08f);
        });
    }

    /// <summary>
    /// Offsets and most widths are multiplied by s around (x, y), but the body's line stays 0.05,
    /// so a small padlock gets a relatively heavier edge.
    /// </summary>
    private static void Padlock(PartCanvas c, float x, float y, float s)
    {
        var shackle = new SKPath();
        shackle.AddArc(new SKRect(x - 0.24f * s, y - 0.02f * s, x + 0.24f * s, y + 0.46f * s), 180f, 180f);
        // Two strokes on one path make a rimmed bar: the dark one is 0.16 wide and the light one
        // 0.08, leaving 0.04 of dark on either side at scale 1.
        c.Stroke(shackle, Palette.Outline, 0.16f * s, SKStrokeCap.Butt);
        c.Stroke(shackle, new SKColor(0xE0, 0xE0, 0xE6), 0.08f * s, SKStrokeCap.Butt);
        c.Blob(RoundRect(x - 0.36f * s, y - 0.4f * s, x + 0.36f * s, y + 0.2f * s, 0.1f * s), Palette.Lighter(Palette.Gold, 0.2f), Palette.GoldDark, line: 0.05f);
        c.Fill(Union(Circle(x, y - 0.05f * s, 0.08f * s), Polygon((x - 0.04f * s, y - 0.08f * s), (x + 0.04f * s, y - 0.08f * s), (x + 0.05f * s, y - 0.26f * s), (x - 0.05f * s, y - 0.26f * s))), Palette.BrownDark);
    }

    /// <summary>A film camera with a play mark: the sign of a rewarded video.</summary>
    private static void VideoMark(PartCanvas c, float s)
    {
        // Centred on the origin and scaled by s, apart from the fixed line width. At 0.9 the body
        // is 0.756 by 0.54 units.
        c.Blob(RoundRect(-0.42f * s, -0.3f * s, 0.42f * s, 0.3f * s, 0.1f * s), Palette.Lighter(Palette.Plum, 0.45f), Palette.Plum, line: 0.05f);
        c.Fill(Polygon((-0.1f * s, 0.16f * s), (0.18f * s, 0f), (-0.1f * s, -0.16f * s)), Palette.White);
    }
}

/// <summary>The two halves of the reveal screen as it is torn apart: full-height pieces, painted at low resolution.</summary>
internal static class TearParts
{
    /// <summary>
    /// Converts float channels to bytes; adding 0.5 before the truncating cast rounds to nearest,
    /// so 0.5 gives 128 and 1 gives 255. The channels must lie within 0 to 1 to fit a byte.
    /// </summary>
    private static readonly SKColor Dim = new((byte)(ArtColors.RevealDim.R * 255f + 0.5f), (byte)(ArtColors.RevealDim.G * 255f + 0.5f), (byte)(ArtColors.RevealDim.B * 255f + 0.5f), (byte)(ArtColors.RevealDim.A * 255f + 0.5f));

    public static IEnumerable<PartRecipe> All()
    {
        // The sign says on which side of the tear the piece lies: -1 extends to the left of its
        // pivot, 1 to the right.
        yield return Half("shop/tear_left", -1f);
        yield return Half("shop/tear_right", 1f);
    }

    /// <summary>A half screen (5.4 × 19.2 units beyond its pivot) whose inner edge is a jagged tear.</summary>
    private static PartRecipe Half(string name, float side) =>
        new(name, 6.2f, 20f, 25f, new Vector2(side < 0 ? 1f - 0.8f / 6.2f : 0.8f / 6.2f, 0.5f), c =>
        {
            var pts = new List<(float, float)>();
            // The pivot sits 0.8 units in from the inner edge of a 6.2 unit picture, so the outer
            // side is exactly 5.4 units away. The 0.8 leaves room for the tear, which strays at
            // most 0.35 + 0.2 = 0.55 units past the pivot.
            float outer = side * 5.4f;
            pts.Add((outer, -9.8f));
            pts.Add((outer, 9.8f));
            for (int i = 0; i <= 24; i++)
            {
                // The tear runs downwards from 9.8 to -9.8 in 24 steps, continuing from the upper
                // outer corner added just before. Reversing it would make the polygon cross
                // itself.
                float y = 9.8f - i * (19.6f / 24f);
                // Both halves share one tear line, so together they close up.
                float x = 0.35f * MathF.Sin(i * 2.3f) + 0.2f * MathF.Sin(i * 5.1f);
                pts.Add((x, y));
            }
            c.Fill(Polygon(pts.ToArray()), Dim);
            // Skips the two outer corners so the pale paper edge follows the tear alone and not
            // the straight sides.
            c.Stroke(Curve(pts.Skip(2).ToArray()), Palette.WithAlpha(Palette.Cream, 0.9f), 0.12f);
        });
}
