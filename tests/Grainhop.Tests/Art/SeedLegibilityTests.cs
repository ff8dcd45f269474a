using Xunit.Abstractions;

namespace Grainhop.Tests.Art;

/// <summary>
/// Seeds that play differently must look different to every player: each pair of looks is compared as a
/// player with no colour vision, with protanopia and with deuteranopia would see it. Brightness and contrast
/// are taken out before comparing, so a pair told apart by hue alone fails: a shape or a mark must differ.
/// </summary>
public class SeedLegibilityTests(ITestOutputHelper output)
{
    /// <summary>The looks a seed can take while the player decides whether to peck it, and its remains.</summary>
    private static readonly string[] InPlay =
        ["seed/good", "seed/bad", "seed/bomb", "seed/laser_body", "seed/color_body", "seed/freeze", "seed/fire_body"];

    private static readonly string[] Remains = ["seed/eaten", "seed/eaten_bad"];

    /// <summary>Colour-vision simulation in linear RGB (Machado, Oliveira and Fernandes 2009, severity 1).</summary>
    internal static readonly float[] Protanopia =
        [0.152286f, 1.052583f, -0.204868f, 0.114503f, 0.786281f, 0.099216f, -0.003882f, -0.048116f, 1.051998f];

    internal static readonly float[] Deuteranopia =
        [0.367322f, 0.860646f, -0.227968f, 0.280085f, 0.672501f, 0.047413f, -0.011820f, 0.042940f, 0.968881f];

    private static readonly float[] FullColour = [1, 0, 0, 0, 1, 0, 0, 0, 1];

    /// <summary>The seed's bed on the fruit, under every seed.</summary>
    private static readonly (float R, float G, float B) Bed = (0.36f, 0.24f, 0.1f);

    /// <summary>Below this mean difference of normalised brightness two looks read as one shape.</summary>
    private const float Distinct = 0.35f;

    public static TheoryData<string, string> Pairs()
    {
        var pairs = new TheoryData<string, string>();
        foreach (var set in new[] { InPlay, Remains })
        {
            for (int i = 0; i < set.Length; i++)
                for (int j = i + 1; j < set.Length; j++) pairs.Add(set[i], set[j]);
        }
        return pairs;
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Two_seed_looks_differ_in_shape_or_mark_not_only_in_colour(string a, string b)
    {
        var pa = Painted(a);
        var pb = Painted(b);
        foreach (var (view, matrix) in new[] { ("greyscale", FullColour), ("protanopia", Protanopia), ("deuteranopia", Deuteranopia) })
        {
            float d = Difference(pa, pb, matrix);
            output.WriteLine($"{a} / {b} in {view}: {d:F3}");
            Assert.True(d >= Distinct, $"{a} and {b} look alike in {view} ({d:F3})");
        }
    }

    [Fact]
    public void A_pure_change_of_hue_is_caught()
    {
        // the same picture with red and green swapped: a protanope or a deuteranope sees nearly one picture
        var good = Painted("seed/good");
        var swapped = good with { Rgba = good.Rgba.Select((v, i) => (i % 4) switch { 0 => good.Rgba[i + 1], 1 => good.Rgba[i - 1], _ => v }).ToArray() };
        Assert.True(Difference(good, swapped, Deuteranopia) < Distinct);
        Assert.True(Difference(good, good, FullColour) < 1e-4f);
    }

    [Fact]
    public void The_looks_as_each_player_sees_them_are_kept_for_a_person_to_look_at()
    {
        // a row per view (colour, greyscale, protanopia, deuteranopia), a column per look
        var looks = InPlay.Concat(Remains).Select(Painted).ToArray();
        var views = new[] { (float[]?)null, FullColour, Protanopia, Deuteranopia };
        int w = looks[0].Width, h = looks[0].Height;
        var sheet = new Texture2D(w * looks.Length, h * views.Length);
        for (int v = 0; v < views.Length; v++)
            for (int l = 0; l < looks.Length; l++)
            {
                var grey = views[v] is { } m ? Seen(looks[l], m) : null;
                for (int y = 0; y < h; y++)
                    for (int x = 0; x < w; x++)
                    {
                        int i = y * w + x;
                        float a = looks[l].Rgba[i * 4 + 3];
                        var c = grey is null
                            ? new Color(looks[l].Rgba[i * 4] * a + Bed.R * (1 - a), looks[l].Rgba[i * 4 + 1] * a + Bed.G * (1 - a), looks[l].Rgba[i * 4 + 2] * a + Bed.B * (1 - a), 1f)
                            : Grey(MathF.Pow(grey[i], 1 / 2.2f));
                        sheet.SetPixel(l * w + x, v * h + y, c);
                    }
            }
        File.WriteAllBytes(Path.Combine(Path.GetTempPath(), "grainhop-seed-looks.png"), PngEncoder.Encode(sheet, withAlpha: false));
        Assert.Equal(looks.Length * w, sheet.Width);
    }

    private static Color Grey(float v) => new(v, v, v, 1f);

    private sealed record Picture(int Width, int Height, float[] Rgba);

    private static Picture Painted(string name)
    {
        var sprite = ArtKit.Shared.Sprite(name);
        var t = sprite.Texture;
        int x0 = (int)sprite.Rect.X, y0 = (int)sprite.Rect.Y, w = (int)sprite.Rect.Width, h = (int)sprite.Rect.Height;
        var rgba = new float[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int from = ((y0 + y) * t.Width + x0 + x) * 4, to = (y * w + x) * 4;
                for (int c = 0; c < 4; c++) rgba[to + c] = t.Pixels[from + c] / 255f;
            }
        return new Picture(w, h, rgba);
    }

    private static float ToLinear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    /// <summary>Each pixel over the bed, seen through the matrix, as relative luminance.</summary>
    private static float[] Seen(Picture p, float[] m)
    {
        var lum = new float[p.Width * p.Height];
        for (int i = 0; i < lum.Length; i++)
        {
            float a = p.Rgba[i * 4 + 3];
            float r = ToLinear(p.Rgba[i * 4] * a + Bed.R * (1 - a));
            float g = ToLinear(p.Rgba[i * 4 + 1] * a + Bed.G * (1 - a));
            float b = ToLinear(p.Rgba[i * 4 + 2] * a + Bed.B * (1 - a));
            float sr = Math.Clamp(m[0] * r + m[1] * g + m[2] * b, 0, 1);
            float sg = Math.Clamp(m[3] * r + m[4] * g + m[5] * b, 0, 1);
            float sb = Math.Clamp(m[6] * r + m[7] * g + m[8] * b, 0, 1);
            lum[i] = 0.2126f * sr + 0.7152f * sg + 0.0722f * sb;
        }
        return lum;
    }

    /// <summary>Mean difference of the two pictures' brightness, each normalised over where either is painted.</summary>
    private static float Difference(Picture a, Picture b, float[] matrix)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        var la = Seen(a, matrix);
        var lb = Seen(b, matrix);
        var mask = new bool[la.Length];
        for (int i = 0; i < mask.Length; i++) mask[i] = a.Rgba[i * 4 + 3] > 0.5f || b.Rgba[i * 4 + 3] > 0.5f;
        Normalise(la, mask);
        Normalise(lb, mask);
        double sum = 0;
        int n = 0;
        for (int i = 0; i < mask.Length; i++)
        {
            if (!mask[i]) continue;
            sum += Math.Abs(la[i] - lb[i]);
            n++;
        }
        return n == 0 ? 0f : (float)(sum / n);
    }

    private static void Normalise(float[] lum, bool[] mask)
    {
        double sum = 0, sq = 0;
        int n = 0;
        for (int i = 0; i < lum.Length; i++)
        {
            if (!mask[i]) continue;
            sum += lum[i];
            sq += lum[i] * lum[i];
            n++;
        }
        float mean = (float)(sum / n), sd = (float)Math.Sqrt(Math.Max(sq / n - mean * (double)mean, 1e-8));
        for (int i = 0; i < lum.Length; i++) lum[i] = (lum[i] - mean) / sd;
    }
}
