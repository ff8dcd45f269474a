using SkiaSharp;
using static Grainhop.Art.Painting.Shapes;

namespace Grainhop.Art.Kits.Screens;

/// <summary>
/// The Feeding yards, one after another as levels are cleared: a sky, soft rays from the cannon in the
/// middle, a ring of grass round the middle and a hedge along the edges where the chicks stand.
/// </summary>
internal static class FeedingBackgrounds
{
    public const float Width = Backgrounds.Width, Height = Backgrounds.Height;

    private sealed record Theme(uint SkyTop, uint SkyBottom, uint Rays, uint Grass, uint Flower);

    private static readonly Theme[] Themes =
    [
        new(0x7CC8F2, 0xE8F8FF, 0xFFFFFF, 0x8CCB5A, 0xFF8AA8), // morning
        new(0xFFB07A, 0xFFE8C8, 0xFFF2C0, 0xA8C85A, 0xFFFFFF), // afternoon
        new(0x8A7AD0, 0xF8C8D8, 0xFFE0F0, 0x6EA85A, 0xFFD23F), // dusk
        new(0x2A3A78, 0x5A6AB0, 0xB0C0FF, 0x3E7A5A, 0xB0C8FF), // night
    ];

    public static int Count => Themes.Length;

    public static string NameOf(int i) => "bg/feeding" + i;

    /// <summary>A swatch of yard i's hedge, stretched behind it to fill windows wider or taller than the yard.</summary>
    public static string SurroundOf(int i) => "bg/feeding_surround" + i;

    public static IEnumerable<PartRecipe> All()
    {
        for (int i = 0; i < Themes.Length; i++)
        {
            var t = Themes[i];
            bool night = i == 3;
            yield return new PartRecipe(NameOf(i), Width, Height, 64f, new Vector2(0.5f, 0.5f), c => Paint(c, t, night));
            yield return new PartRecipe(SurroundOf(i), 0.25f, 0.25f, 64f, new Vector2(0.5f, 0.5f), c =>
            {
                using var fill = SKShader.CreateColor(Palette.Darker(Palette.Rgb(t.Grass), 0.1f));
                c.Rect(-1f, -1f, 1f, 1f, fill);
            });
        }
    }

    private static void Paint(PartCanvas c, Theme t, bool night)
    {
        float w = Width / 2f, h = Height / 2f;
        using (var sky = SKShader.CreateLinearGradient(new SKPoint(0, h), new SKPoint(0, -h), [Palette.Rgb(t.SkyTop), Palette.Rgb(t.SkyBottom)], SKShaderTileMode.Clamp))
        {
            c.Rect(-w, -h, w, h, sky);
        }
        // Rays turning out from the cannon.
        var rays = Palette.WithAlpha(Palette.Rgb(t.Rays), night ? 0.08f : 0.16f);
        for (int k = 0; k < 12; k++)
        {
            float a0 = k * MathF.PI / 6f, a1 = a0 + MathF.PI / 14f;
            c.Fill(Polygon((0, 0), (MathF.Cos(a0) * 9f, MathF.Sin(a0) * 9f), (MathF.Cos(a1) * 9f, MathF.Sin(a1) * 9f)), rays);
        }
        if (night)
        {
            uint r = 7;
            for (int k = 0; k < 40; k++)
            {
                r = r * 1664525u + 1013904223u;
                float x = -w + (r >> 8) / 16777216f * Width;
                r = r * 1664525u + 1013904223u;
                float y = -h + (r >> 8) / 16777216f * Height;
                c.Dot(x, y, 0.015f + (k % 3) * 0.008f, Palette.WithAlpha(Palette.White, 0.8f));
            }
        }
        // A lawn round the cannon.
        var grass = Palette.Rgb(t.Grass);
        c.Glow(0, 0, 2.2f, Palette.WithAlpha(Palette.Lighter(grass, 0.3f), 0.55f), 0.6f);
        c.Stroke(Circle(0, 0, 1.5f), Palette.WithAlpha(Palette.Lighter(grass, 0.45f), 0.5f), 0.06f);
        c.Stroke(Circle(0, 0, 2.6f), Palette.WithAlpha(Palette.Lighter(grass, 0.45f), 0.3f), 0.04f);
        // A hedge round the yard, where the perches stand, with a few flowers in it.
        var yard = RoundRect(-w + 0.3f, -h + 0.55f, w - 0.3f, h - 0.95f, 0.7f);
        var hedge = Minus(RoundRect(-w - 1f, -h - 1f, w + 1f, h + 1f, 0f), yard);
        c.Slab(hedge, Palette.Lighter(grass, 0.1f), Palette.Darker(grass, 0.25f), highlight: false, line: 0.04f);
        c.Stroke(RoundRect(-w + 0.42f, -h + 0.67f, w - 0.42f, h - 1.07f, 0.6f), Palette.WithAlpha(Palette.White, 0.25f), 0.03f);
        uint f = 3;
        var flower = Palette.Rgb(t.Flower);
        for (int k = 0; k < 18; k++)
        {
            f = f * 1664525u + 1013904223u;
            float u = (f >> 8) / 16777216f;
            float x, y;
            if (k % 2 == 0)
            {
                x = -w + 0.15f + u * (Width - 0.3f);
                y = k % 4 == 0 ? -h + 0.25f : h - 0.5f;
            }
            else
            {
                y = -h + 0.8f + u * (Height - 2f);
                x = k % 4 == 1 ? -w + 0.14f : w - 0.14f;
            }
            c.Blob(Circle(x, y, 0.06f), Palette.Lighter(flower, 0.5f), flower, highlight: false, line: 0.015f);
            c.Dot(x, y, 0.022f, Palette.Gold);
        }
    }
}
