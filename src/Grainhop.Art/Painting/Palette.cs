/*
 * Holds the fixed colours of the art style and the small helpers that derive tints, shades and
 * transparency from them. The helpers change nothing shared: each returns a new colour, and the
 * lighter and darker variants both go through the same clamped mix. PartCanvas takes its default
 * outline and its highlight gleam from here, so a change to those colours shows on every shape
 * that uses the defaults.
 */
using SkiaSharp;

namespace Grainhop.Art.Painting;

/// <summary>The warm cartoon palette every painted part draws from, so birds, seeds and screens match.</summary>
internal static class Palette
{
    /// <summary>
    /// The stroke colour PartCanvas.Outline falls back on when its caller gives none. Like the
    /// other three-byte colours here it is fully opaque.
    /// </summary>
    public static readonly SKColor Outline = new(0x3B, 0x24, 0x18);
    public static readonly SKColor OutlineSoft = new(0x5A, 0x3A, 0x26);

    public static readonly SKColor CornLight = new(0xFF, 0xE8, 0x7A);
    public static readonly SKColor Corn = new(0xFC, 0xC4, 0x2D);
    public static readonly SKColor CornDark = new(0xE0, 0x8E, 0x12);

    public static readonly SKColor LeafLight = new(0xB5, 0xE0, 0x6A);
    public static readonly SKColor Leaf = new(0x6B, 0xB8, 0x3A);
    public static readonly SKColor LeafDark = new(0x3E, 0x7F, 0x27);

    public static readonly SKColor SkyLight = new(0xCF, 0xEE, 0xFF);
    public static readonly SKColor Sky = new(0x7C, 0xC8, 0xF2);
    public static readonly SKColor SkyDark = new(0x3B, 0x8D, 0xCC);

    public static readonly SKColor BerryLight = new(0xFF, 0x85, 0x8A);
    public static readonly SKColor Berry = new(0xE2, 0x3B, 0x4A);
    public static readonly SKColor BerryDark = new(0x9E, 0x1B, 0x33);

    public static readonly SKColor Cream = new(0xFF, 0xF6, 0xE0);
    public static readonly SKColor CreamDark = new(0xEB, 0xD3, 0xA8);
    public static readonly SKColor Orange = new(0xFF, 0x9A, 0x2E);
    public static readonly SKColor OrangeDark = new(0xD9, 0x62, 0x12);
    public static readonly SKColor Brown = new(0x9C, 0x62, 0x3A);
    public static readonly SKColor BrownDark = new(0x66, 0x3B, 0x22);
    public static readonly SKColor Plum = new(0x6E, 0x3D, 0x7A);
    public static readonly SKColor PlumDark = new(0x42, 0x22, 0x4E);
    public static readonly SKColor Ice = new(0xBF, 0xF2, 0xFF);
    public static readonly SKColor IceDark = new(0x4E, 0xA8, 0xD8);
    public static readonly SKColor Gold = new(0xFF, 0xD2, 0x3F);
    public static readonly SKColor GoldDark = new(0xC9, 0x82, 0x10);
    public static readonly SKColor Grey = new(0xB9, 0xB4, 0xAE);
    public static readonly SKColor GreyDark = new(0x6E, 0x68, 0x63);
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor Ink = new(0x2A, 0x1A, 0x12);

    /// <summary>
    /// Reads 0xRRGGBB and gives an opaque colour; the top byte is dropped, so alpha can't be passed
    /// this way. Rgb(0x3B2418) equals Outline.
    /// </summary>
    public static SKColor Rgb(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>Mixes toward <paramref name="to"/> by <paramref name="t"/> (0..1), alpha included.</summary>
    public static SKColor Mix(SKColor from, SKColor to, float t)
    {
        // Without the clamp a channel could leave 0..255 and wrap in the byte cast. The casts cut
        // off fractions: red 59 mixed halfway to 255 gives 157.
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)(from.Red + (to.Red - from.Red) * t),
            (byte)(from.Green + (to.Green - from.Green) * t),
            (byte)(from.Blue + (to.Blue - from.Blue) * t),
            (byte)(from.Alpha + (to.Alpha - from.Alpha) * t));
    }

    /// <summary>
    /// White is opaque, so a see-through colour also grows more solid: alpha 100 becomes 154 at the
    /// default amount. Darker keeps the alpha, because its target copies it.
    /// </summary>
    public static SKColor Lighter(SKColor c, float t = 0.35f) => Mix(c, White, t);

    /// <summary>Darker and a little warmer, the way shadows fall in this style.</summary>
    public static SKColor Darker(SKColor c, float t = 0.35f) => Mix(c, new SKColor(0x4A, 0x22, 0x18, c.Alpha), t);

    /// <summary>
    /// Replaces the alpha instead of scaling the one the colour has. The fraction is cut off, so
    /// 0.5 gives 127, and values outside 0..1 are held to 0 or 255.
    /// </summary>
    public static SKColor WithAlpha(SKColor c, float a) => c.WithAlpha((byte)Math.Clamp(a * 255f, 0f, 255f));
}
