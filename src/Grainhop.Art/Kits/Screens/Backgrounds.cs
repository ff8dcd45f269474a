using SkiaSharp;
using static Grainhop.Art.Painting.Shapes;

namespace Grainhop.Art.Kits.Screens;

/// <summary>
/// One portrait (9:16) background per fruit kind's art (<see cref="FruitArt"/>) and one for fog levels:
/// 5.625 × 10 world units, the camera's view. Calm in the middle where the fruit turns; hills, clouds and a
/// few leaves at the edges.
/// </summary>
internal static class Backgrounds
{
    /// <summary>
    /// The feeding yards take their size from these constants too, so a change here resizes both
    /// sets.
    /// </summary>
    public const float Width = 5.625f, Height = 10f;

    /// <summary>
    /// Sky painted above the view, so the camera's lift for the revive offer (about 2 units) still looks at
    /// sky: the gradient's top colour simply carries on.
    /// </summary>
    public const float SkyAbove = 2.75f;

    public static string NameOf(string kind) => "bg/" + kind.ToLowerInvariant();

    /// <summary>The background of every fruit kind's art, then the fog levels'.</summary>
    public static IEnumerable<PartRecipe> All()
    {
        foreach (var art in FruitArt.All)
        {
            var theme = art.Background;
            yield return new PartRecipe(NameOf(art.Name), Width, Height + SkyAbove, 64f, Pivot, c => Paint(c, theme, fog: false));
        }
        yield return new PartRecipe("bg/fog", Width, Height + SkyAbove, 64f, Pivot, c => Paint(c, Fog, fog: true));
    }

    private static readonly BackgroundTheme Fog = new(0x8A96AE, 0xD8DEE8, 0x8C96A8, 0x6A748A, 0xF0F4FA, Pattern: 99);

    /// <summary>The view's centre, where the picture is placed, below the sky painted above it.</summary>
    private static readonly Vector2 Pivot = new(0.5f, Height / 2f / (Height + SkyAbove));

    private static void Paint(PartCanvas c, BackgroundTheme t, bool fog)
    {
        float w = Width / 2f, h = Height / 2f;
        using (var sky = SKShader.CreateLinearGradient(new SKPoint(0, h), new SKPoint(0, -h), [Palette.Rgb(t.SkyTop), Palette.Rgb(t.SkyBottom)], SKShaderTileMode.Clamp))
        {
            c.Rect(-w, -h, w, h + SkyAbove, sky);
        }
        // A soft light high up, behind where the HUD sits.
        c.Glow(-1.4f, 3.6f, 2.2f, Palette.WithAlpha(Palette.White, 0.55f));
        uint r = (uint)(t.Pattern * 7919 + 13);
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
        if (fog)
        {
            using var mist = SKShader.CreateLinearGradient(new SKPoint(0, -1.5f), new SKPoint(0, -h), [Palette.WithAlpha(Palette.White, 0f), Palette.WithAlpha(Palette.White, 0.6f)], SKShaderTileMode.Clamp);
            c.Rect(-w, -h, w, -1.5f, mist);
        }
    }

    private static void Cloud(PartCanvas c, float x, float y, float s)
    {
        // All offsets scale with `s`, so the cloud spans 0.95 × `s` to either side of `x`.
        var cloud = Union(Union(Ellipse(x - 0.5f * s, y, 0.45f * s, 0.28f * s), Ellipse(x + 0.45f * s, y - 0.02f * s, 0.5f * s, 0.3f * s)), Circle(x, y + 0.2f * s, 0.42f * s));
        c.Slab(cloud, Palette.WithAlpha(Palette.White, 0.95f), Palette.WithAlpha(Palette.SkyLight, 0.9f), highlight: false, line: 0f);
    }

    private static void Leaf(PartCanvas c, float x, float y, float degrees, SKColor color)
    {
        var leaf = Smooth((0.0f, 0.0f), (0.35f, 0.25f), (0.9f, 0.0f), (0.35f, -0.25f));
        // Rotation comes first, turning the leaf about its base at the origin; translating first
        // would swing the base away from (x, y).
        leaf.Transform(SKMatrix.CreateRotationDegrees(degrees).PostConcat(SKMatrix.CreateTranslation(x, y)));
        c.Blob(leaf, Palette.Lighter(color, 0.25f), Palette.Darker(color, 0.15f), line: 0.035f);
    }
}
