using SkiaSharp;
using static Grainhop.Art.Painting.Shapes;

namespace Grainhop.Art.Kits.Screens;

/// <summary>
/// One portrait (9:16) background per fruit kind and one for fog levels: 5.625 × 10 world units, the
/// camera's view. Calm in the middle where the fruit turns; hills, clouds and a few leaves at the edges.
/// </summary>
internal static class Backgrounds
{
    public const float Width = 5.625f, Height = 10f;

    /// <summary>
    /// Sky painted above the view, so the camera's lift for the revive offer (about 2 units) still looks at
    /// sky: the gradient's top colour simply carries on.
    /// </summary>
    public const float SkyAbove = 2.75f;

    private sealed record Theme(string Kind, uint SkyTop, uint SkyBottom, uint HillBack, uint HillFront, uint Accent);

    private static readonly Theme[] Themes =
    [
        new("Corn", 0x8FD3F4, 0xFFF1B8, 0xB8D86A, 0x7DBB45, 0xFFD23F),
        new("Pea", 0x9EE0D0, 0xEFFAD8, 0x8CCB6A, 0x4F9E45, 0xB8E66A),
        new("Watermelon", 0xFFC4C8, 0xFFF0E2, 0x9ED47A, 0x4F9E45, 0xFF6F7F),
        new("Garnet", 0xC86A8E, 0xFFD6C8, 0xA8506A, 0x7E2E4E, 0xFF9AAE),
        new("Raspberry", 0xFFB0CC, 0xFFEAF0, 0xE88AAE, 0xC4557E, 0xFFFFFF),
        new("Blackberry", 0x8A7AD0, 0xE8DAF8, 0x7A62B0, 0x4E3A86, 0xC8B4FF),
        new("Cherry", 0xFF9A9A, 0xFFEADA, 0x9ACD6A, 0x5E9E45, 0xFF5A6E),
        new("Rotator", 0xFFC07A, 0xFFF2D2, 0xE8A05A, 0xC4703A, 0xFFE07A),
        new("Pistachio", 0xBDE6A8, 0xF6FAE0, 0xA2CC7A, 0x6FA24E, 0xE8F2A8),
        new("Almond", 0xE8D2B0, 0xFFF6E6, 0xD4B48A, 0xAE865A, 0xFFFFFF),
        new("Hazelnut", 0xD8A878, 0xFFEAD0, 0xB88050, 0x8A5A32, 0xFFD8A0),
        new("Durian", 0xD8E67A, 0xFBFAD8, 0xA8C85A, 0x6E9A3A, 0xFFF08A),
        new("Apple", 0xA8DCF8, 0xF2FAE6, 0x9CD07A, 0x5EA64E, 0xFF5A5A),
    ];

    public static string NameOf(string kind) => "bg/" + kind.ToLowerInvariant();

    public static IReadOnlyList<string> Kinds { get; } = Themes.Select(t => t.Kind).ToArray();

    public static IEnumerable<PartRecipe> All()
    {
        int i = 0;
        foreach (var t in Themes)
        {
            int seed = i++;
            yield return new PartRecipe(NameOf(t.Kind), Width, Height + SkyAbove, 64f, Pivot, c => Paint(c, t, seed));
        }
        yield return new PartRecipe("bg/fog", Width, Height + SkyAbove, 64f, Pivot, c => Paint(c, new Theme("Fog", 0x8A96AE, 0xD8DEE8, 0x8C96A8, 0x6A748A, 0xF0F4FA), 99));
    }

    /// <summary>The view's centre, where the picture is placed, below the sky painted above it.</summary>
    private static readonly Vector2 Pivot = new(0.5f, Height / 2f / (Height + SkyAbove));

    private static void Paint(PartCanvas c, Theme t, int seed)
    {
        float w = Width / 2f, h = Height / 2f;
        using (var sky = SKShader.CreateLinearGradient(new SKPoint(0, h), new SKPoint(0, -h), [Palette.Rgb(t.SkyTop), Palette.Rgb(t.SkyBottom)], SKShaderTileMode.Clamp))
        {
            c.Rect(-w, -h, w, h + SkyAbove, sky);
        }
        // A soft light high up, behind where the HUD sits.
        c.Glow(-1.4f, 3.6f, 2.2f, Palette.WithAlpha(Palette.White, 0.55f));
        uint r = (uint)(seed * 7919 + 13);
        float Next()
        {
            r = r * 1664525u + 1013904223u;
            return (r >> 8) / 16777216f;
        }
        for (int k = 0; k < 3; k++)
        {
            float x = -w + 0.6f + Next() * (Width - 1.2f);
            float y = 2.6f + k * 0.7f + Next() * 0.4f;
            Cloud(c, x, y, 0.45f + Next() * 0.25f);
        }
        var back = Palette.Rgb(t.HillBack);
        var front = Palette.Rgb(t.HillFront);
        var farHill = Smooth((-w - 1f, -3.0f), (-1.4f, -2.55f - Next() * 0.3f), (0.6f, -3.05f), (2.2f, -2.5f - Next() * 0.3f), (w + 1f, -2.9f), (w + 1f, -h - 1f), (-w - 1f, -h - 1f));
        c.Slab(farHill, Palette.Lighter(back, 0.15f), back, highlight: false, line: 0.04f);
        var nearHill = Smooth((-w - 1f, -3.7f), (-1.0f, -3.35f), (1.4f, -3.85f), (w + 1f, -3.4f), (w + 1f, -h - 1f), (-w - 1f, -h - 1f));
        c.Slab(nearHill, Palette.Lighter(front, 0.12f), Palette.Darker(front, 0.2f), highlight: false, line: 0.04f);
        var accent = Palette.Rgb(t.Accent);
        for (int k = 0; k < 9; k++)
        {
            float x = -w + Next() * Width;
            float y = -4.0f - Next() * 0.85f;
            c.Blob(Circle(x, y, 0.07f + Next() * 0.05f), Palette.Lighter(accent, 0.3f), accent, highlight: false, line: 0.025f);
        }
        // Leaves in two corners frame the view without crowding the fruit, each whole inside the view.
        Leaf(c, -w + 0.3f, h - 0.6f, -40f, front);
        Leaf(c, -w + 0.7f, h - 0.35f, -10f, back);
        Leaf(c, w - 0.3f, -h + 1.9f, 140f, front);
        if (t.Kind == "Fog")
        {
            using var mist = SKShader.CreateLinearGradient(new SKPoint(0, -1.5f), new SKPoint(0, -h), [Palette.WithAlpha(Palette.White, 0f), Palette.WithAlpha(Palette.White, 0.6f)], SKShaderTileMode.Clamp);
            c.Rect(-w, -h, w, -1.5f, mist);
        }
    }

    private static void Cloud(PartCanvas c, float x, float y, float s)
    {
        var cloud = Union(Union(Ellipse(x - 0.5f * s, y, 0.45f * s, 0.28f * s), Ellipse(x + 0.45f * s, y - 0.02f * s, 0.5f * s, 0.3f * s)), Circle(x, y + 0.2f * s, 0.42f * s));
        c.Slab(cloud, Palette.WithAlpha(Palette.White, 0.95f), Palette.WithAlpha(Palette.SkyLight, 0.9f), highlight: false, line: 0f);
    }

    private static void Leaf(PartCanvas c, float x, float y, float degrees, SKColor color)
    {
        var leaf = Smooth((0.0f, 0.0f), (0.35f, 0.25f), (0.9f, 0.0f), (0.35f, -0.25f));
        leaf.Transform(SKMatrix.CreateRotationDegrees(degrees).PostConcat(SKMatrix.CreateTranslation(x, y)));
        c.Blob(leaf, Palette.Lighter(color, 0.25f), Palette.Darker(color, 0.15f), line: 0.035f);
    }
}
