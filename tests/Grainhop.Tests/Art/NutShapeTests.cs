namespace Grainhop.Tests.Art;

/// <summary>
/// A hazelnut's open and closed shells must read apart by their shape and marks, not by colour: both poses
/// are drawn from the nut's skeleton into a small greyscale picture over the wooden slice, brightness and
/// contrast taken out as the seed legibility test does, and compared.
/// </summary>
public class NutShapeTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private const int Size = 72;

    /// <summary>The seed legibility test's bar: below it two looks read as one shape.</summary>
    private const float Distinct = 0.35f;

    /// <summary>The slice under the nuts.</summary>
    private static readonly (float R, float G, float B) Slice = (0.85f, 0.69f, 0.49f);

    [Theory]
    [InlineData(ArtSkeletons.Hazelnut)]
    [InlineData(ArtSkeletons.Pistachio)]
    public void An_open_shell_and_a_closed_one_differ_in_greyscale(string nut)
    {
        var game = new HeadlessGame(new MemorySettingsStore());
        var (open, closed) = (Pose(game.Engine, nut, PistachioClips.OpenIdle), Pose(game.Engine, nut, PistachioClips.CloseIdle));
        var box = Bounds(open.Concat(closed));
        var a = Grey(open, box);
        var b = Grey(closed, box);
        var mask = a.Zip(b, (x, y) => x.Alpha > 0.5f || y.Alpha > 0.5f).ToArray();
        float d = Difference(a.Select(p => p.Lum).ToArray(), b.Select(p => p.Lum).ToArray(), mask);
        output.WriteLine($"{nut}: {d:F3}");
        Assert.True(d >= Distinct, $"{nut}: open and closed look alike in greyscale ({d:F3})");
        // the comparison itself tells one pose from itself as one
        Assert.True(Difference(b.Select(p => p.Lum).ToArray(), Grey(closed, box).Select(p => p.Lum).ToArray(), mask) < 0.01f);
    }

    private static List<DrawQuad> Pose(GameEngine engine, string nut, string clip)
    {
        var graphic = GameObject.CreateTemplate(engine, "Nut").AddComponent<SkeletonGraphic>();
        graphic.SkeletonData = ArtKit.For(engine).Skeleton(nut);
        graphic.InitialSkinName = NutSkins.Normal;
        graphic.Scale = 100f;
        graphic.Initialize(true);
        graphic.AnimationState.SetAnimation(0, clip, true);
        graphic.UpdateNow(0.4f); // still, in the pose's middle
        var quads = new List<DrawQuad>();
        graphic.CollectQuads(quads);
        return quads;
    }

    private static (Vector2 Min, Vector2 Max) Bounds(IEnumerable<DrawQuad> quads)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var q in quads)
            foreach (var p in new[] { q.P0, q.P1, q.P2, q.P3 })
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        return (min, max);
    }

    /// <summary>The quads drawn in order over the slice into a square picture of the box: luminance and coverage per pixel.</summary>
    private static (float Lum, float Alpha)[] Grey(List<DrawQuad> quads, (Vector2 Min, Vector2 Max) box)
    {
        var pixels = new (float Lum, float Alpha)[Size * Size];
        float span = MathF.Max(box.Max.X - box.Min.X, box.Max.Y - box.Min.Y);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var p = box.Min + new Vector2((x + 0.5f) / Size, (y + 0.5f) / Size) * span;
                var (r, g, b) = Slice;
                float cover = 0f;
                foreach (var q in quads)
                {
                    if (!Sample(q, p, out var c)) continue;
                    r = r * (1 - c.A) + c.R * c.A;
                    g = g * (1 - c.A) + c.G * c.A;
                    b = b * (1 - c.A) + c.B * c.A;
                    cover = MathF.Max(cover, c.A);
                }
                pixels[y * Size + x] = (0.2126f * ToLinear(r) + 0.7152f * ToLinear(g) + 0.0722f * ToLinear(b), cover);
            }
        return pixels;
    }

    /// <summary>The quad's colour at <paramref name="p"/> (its picture's texel times its tint), if the point is on it.</summary>
    private static bool Sample(DrawQuad q, Vector2 p, out Color c)
    {
        c = default;
        Vector2 e1 = q.P3 - q.P0, e2 = q.P1 - q.P0, d = p - q.P0;
        float det = e1.X * e2.Y - e1.Y * e2.X;
        if (MathF.Abs(det) < 1e-9f) return false;
        float a = (d.X * e2.Y - d.Y * e2.X) / det, b = (e1.X * d.Y - e1.Y * d.X) / det;
        if (a < 0f || a > 1f || b < 0f || b > 1f) return false;
        var uv = q.Uv0 + a * (q.Uv3 - q.Uv0) + b * (q.Uv1 - q.Uv0);
        var t = q.Texture;
        int tx = Math.Clamp((int)(uv.X * t.Width), 0, t.Width - 1), ty = Math.Clamp((int)(uv.Y * t.Height), 0, t.Height - 1);
        int i = (ty * t.Width + tx) * 4;
        c = new Color(t.Pixels[i] / 255f * q.Color.R, t.Pixels[i + 1] / 255f * q.Color.G, t.Pixels[i + 2] / 255f * q.Color.B, t.Pixels[i + 3] / 255f * q.Color.A);
        return true;
    }

    private static float ToLinear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    /// <summary>Mean difference of the two pictures' brightness, each normalised over where either is drawn.</summary>
    private static float Difference(float[] a, float[] b, bool[] mask)
    {
        Normalise(a, mask);
        Normalise(b, mask);
        double sum = 0;
        int n = 0;
        for (int i = 0; i < mask.Length; i++)
        {
            if (!mask[i]) continue;
            sum += Math.Abs(a[i] - b[i]);
            n++;
        }
        return (float)(sum / Math.Max(1, n));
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
