using SkiaSharp;
using static Grainhop.Art.Painting.Shapes;

namespace Grainhop.Art.Kits.World;

/// <summary>
/// The garnet: a ruby seed in the kernel's frame (so it swaps with the other seed looks without jumping),
/// its bitten remains, and the fruit cut across (rind, pale pith and the red membranes between the rings),
/// one unit across, to be scaled by the current ring's size.
/// </summary>
internal static class GarnetParts
{
    /// <summary>A garnet seed is half a corn kernel's size in the same frame: its rings lie closer together than a corn's seeds are tall.</summary>
    private const float Grow = 0.5f;

    private static readonly SKColor Ruby = new(0xE8, 0x2A, 0x4C);
    private static readonly SKColor RubyDark = new(0x8E, 0x0E, 0x2A);
    private static readonly SKColor Pith = new(0xFA, 0xE2, 0xC8);
    private static readonly SKColor PithDark = new(0xD8, 0x9A, 0x86);
    private static readonly SKColor Rind = new(0xC8, 0x2A, 0x34);
    private static readonly SKColor RindDark = new(0x6E, 0x10, 0x1C);

    public static IEnumerable<PartRecipe> All()
    {
        yield return Seed("seed/garnet_good", c =>
        {
            var k = SeedParts.Kernel(Grow);
            c.Blob(k, Palette.Lighter(Ruby, 0.2f), RubyDark, highlight: false, line: 0);
            c.Within(k, () =>
            {
                c.Fill(Ellipse(0.0f, -0.015f, 0.035f, 0.055f), Palette.WithAlpha(Palette.Lighter(Ruby, 0.55f), 0.55f));
                c.Fill(Ellipse(0.0f, -0.01f, 0.011f, 0.025f), Palette.WithAlpha(new SKColor(0xFF, 0xF2, 0xE8), 0.8f));
            });
            c.Highlight(k, 0.9f);
            c.Outline(k, c.Line);
        });
        yield return Seed("seed/garnet_bad", c =>
        {
            var k = SeedParts.Kernel(Grow);
            c.Blob(k, new SKColor(0x9A, 0x6A, 0x7E), new SKColor(0x3E, 0x20, 0x34), highlight: false, line: 0);
            c.Within(k, () =>
            {
                c.Dot(-0.025f, 0.035f, 0.018f, Palette.WithAlpha(new SKColor(0x8C, 0xD0, 0x3A), 0.9f));
                c.Dot(0.03f, -0.015f, 0.013f, Palette.WithAlpha(new SKColor(0x8C, 0xD0, 0x3A), 0.9f));
                c.Dot(-0.01f, -0.05f, 0.01f, Palette.WithAlpha(new SKColor(0x8C, 0xD0, 0x3A), 0.9f));
            });
            c.Highlight(k, 0.35f);
            c.Outline(k, c.Line);
        });
        yield return Seed("seed/garnet_eaten", c => Pit(c, 1f));
        yield return Seed("seed/garnet_eaten_middle", c => Pit(c, 0.75f));
        yield return new PartRecipe("fruit/garnet_middle", 1.02f, 1.02f, 300f, new Vector2(0.5f, 0.5f), c =>
        {
            c.Line = 0.012f;
            var disc = Circle(0, 0, 0.5f);
            c.Blob(disc, Rind, RindDark, highlight: false);
            var pith = Circle(0, 0, 0.455f);
            c.Blob(pith, Pith, PithDark, highlight: false, line: 0.006f);
            c.Within(pith, () =>
            {
                for (int i = 1; i <= 5; i++) c.Stroke(Circle(0, 0, 0.08f * i), Palette.WithAlpha(PithDark, 0.5f), 0.01f);
                for (int i = 0; i < 6; i++)
                {
                    float a = i * MathF.PI / 3f + 0.3f;
                    c.Stroke(Curve((0f, 0f), (0.2f * MathF.Cos(a + 0.15f), 0.2f * MathF.Sin(a + 0.15f)), (0.46f * MathF.Cos(a), 0.46f * MathF.Sin(a))), Palette.WithAlpha(PithDark, 0.7f), 0.012f);
                }
                c.Fill(Circle(0, 0, 0.06f), Palette.WithAlpha(Palette.Lighter(Pith, 0.3f), 0.9f));
            });
            c.Highlight(disc, 0.4f);
        });
    }

    /// <summary>A bitten seed: the pale hollow it leaves in the pith, with a sliver of red at the rim.</summary>
    private static void Pit(PartCanvas c, float size)
    {
        var k = SeedParts.Kernel(0.45f * size);
        c.Fill(k, Palette.WithAlpha(PithDark, 0.75f));
        c.Stroke(k, Palette.WithAlpha(RubyDark, 0.6f), 0.012f);
        c.Fill(Ellipse(0.0f, -0.02f, 0.025f * size, 0.03f * size), Palette.WithAlpha(Palette.Lighter(Ruby, 0.2f), 0.45f));
    }

    private static PartRecipe Seed(string name, Action<PartCanvas> paint) =>
        new(name, 0.34f, 0.44f, SeedParts.Ppu, new Vector2(0.5f, 0.5f), c =>
        {
            c.Line = 0.014f;
            paint(c);
        });
}
