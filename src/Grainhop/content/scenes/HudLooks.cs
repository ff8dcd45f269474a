namespace Grainhop.Content;

/// <summary>
/// Stand-in pictures for the level HUD, painted in plain code from distance functions: flat fills with a
/// dark outline. Everything here is white or tinted by the image colour, so one shape serves many parts.
/// </summary>
internal static class HudLooks
{
    private static readonly Color Outline = new(0.24f, 0.15f, 0.09f);

    /// <summary>A filled disc with a dark rim.</summary>
    public static Sprite Disc(int size = 128) => Paint(size, size, (x, y) => Circle(x, y, 0.5f, 0.5f, 0.46f), rim: 0.05f);

    /// <summary>A five-pointed star with a dark rim.</summary>
    public static Sprite Star(int size = 128) => Paint(size, size, (x, y) => StarShape(x, y), rim: 0.05f);

    /// <summary>A rounded panel sliced by its corners (the corner radius is a quarter of the texture).</summary>
    public static Sprite Panel(int size = 128)
    {
        float b = size * 0.3f;
        var tex = PaintTexture(size, size, (x, y) => RoundedBox(x, y, 0.5f, 0.5f, 0.46f, 0.46f, 0.2f), rim: 0.04f);
        return Sprite.FromTexture(tex, 100f, null, new Vector4(b, b, b, b));
    }

    /// <summary>A plain rounded bar (no rim), sliced, for fills.</summary>
    public static Sprite Bar(int size = 64)
    {
        float b = size * 0.45f;
        var tex = PaintTexture(size, size, (x, y) => RoundedBox(x, y, 0.5f, 0.5f, 0.5f, 0.5f, 0.45f), rim: 0f);
        return Sprite.FromTexture(tex, 100f, null, new Vector4(b, b, b, b));
    }

    /// <summary>Two upright bars: the pause symbol.</summary>
    public static Sprite PauseIcon(int size = 96) => Paint(size, size, (x, y) => MathF.Min(
        RoundedBox(x, y, 0.33f, 0.5f, 0.1f, 0.32f, 0.05f),
        RoundedBox(x, y, 0.67f, 0.5f, 0.1f, 0.32f, 0.05f)), rim: 0f);

    /// <summary>A triangle pointing right: resume.</summary>
    public static Sprite PlayIcon(int size = 96) => Paint(size, size, (x, y) => Triangle(x, y), rim: 0f);

    /// <summary>A little house: home.</summary>
    public static Sprite HomeIcon(int size = 96) => Paint(size, size, (x, y) =>
    {
        float body = RoundedBox(x, y, 0.5f, 0.38f, 0.24f, 0.2f, 0.03f);
        // Roof: under two slanted lines meeting at the top, above the body.
        float roof = MathF.Max((y - 0.86f) + MathF.Abs(x - 0.5f), 0.5f - y);
        return MathF.Min(body, roof);
    }, rim: 0f);

    /// <summary>Nine squares: the level map.</summary>
    public static Sprite LevelsIcon(int size = 96) => Paint(size, size, (x, y) =>
    {
        float d = float.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++) d = MathF.Min(d, RoundedBox(x, y, 0.22f + i * 0.28f, 0.22f + j * 0.28f, 0.1f, 0.1f, 0.03f));
        }
        return d;
    }, rim: 0f);

    /// <summary>A round bird face seen from the front: the skins shop.</summary>
    public static Sprite BirdIcon(int size = 96) => Paint(size, size, (x, y) => Circle(x, y, 0.5f, 0.46f, 0.36f), rim: 0.06f);

    /// <summary>A camera-like rounded box with a triangle: watch a video.</summary>
    public static Sprite VideoIcon(int size = 96) => Paint(size, size, (x, y) => MathF.Min(
        RoundedBox(x, y, 0.42f, 0.5f, 0.28f, 0.2f, 0.06f),
        MathF.Max(MathF.Abs(y - 0.5f) - (x - 0.7f) * 0.9f, MathF.Max(0.7f - x, x - 0.92f))), rim: 0f);

    /// <summary>A snowflake-ish cross: the freeze bar.</summary>
    public static Sprite IceIcon(int size = 96) => Paint(size, size, (x, y) =>
    {
        float d = float.MaxValue;
        for (int k = 0; k < 3; k++)
        {
            float a = k * MathF.PI / 3f;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            float u = (x - 0.5f) * c + (y - 0.5f) * s, v = -(x - 0.5f) * s + (y - 0.5f) * c;
            d = MathF.Min(d, MathF.Max(MathF.Abs(u) - 0.4f, MathF.Abs(v) - 0.06f));
        }
        return d;
    }, rim: 0f);

    /// <summary>A flame drop: the fire bar.</summary>
    public static Sprite FireIcon(int size = 96) => Paint(size, size, (x, y) =>
    {
        float circle = Circle(x, y, 0.5f, 0.38f, 0.26f);
        float tip = MathF.Max(MathF.Abs(x - 0.5f) - (0.9f - y) * 0.55f, 0.38f - y);
        return MathF.Min(circle, MathF.Max(tip, y - 0.9f));
    }, rim: 0.05f);

    /// <summary>Four small discs in a ring: the colour switch bar.</summary>
    public static Sprite ColorIcon(int size = 96) => Paint(size, size, (x, y) =>
    {
        float d = float.MaxValue;
        for (int k = 0; k < 4; k++)
        {
            float a = k * MathF.PI / 2f + MathF.PI / 4f;
            d = MathF.Min(d, Circle(x, y, 0.5f + 0.2f * MathF.Cos(a), 0.5f + 0.2f * MathF.Sin(a), 0.17f));
        }
        return d;
    }, rim: 0.05f);

    /// <summary>A hand-like pointer: a disc with a finger, for the tap hint.</summary>
    public static Sprite Finger(int size = 128) => Paint(size, size, (x, y) => MathF.Min(
        Circle(x, y, 0.5f, 0.32f, 0.24f),
        RoundedBox(x, y, 0.5f, 0.62f, 0.09f, 0.26f, 0.09f)), rim: 0.05f);

    /// <summary>A soft ring used as the tap hint's pulse.</summary>
    public static Sprite Ring(int size = 128) => Paint(size, size, (x, y) => MathF.Abs(Circle(x, y, 0.5f, 0.5f, 0.4f)) - 0.04f, rim: 0f);

    private static Sprite Paint(int w, int h, Func<float, float, float> distance, float rim) =>
        Sprite.FromTexture(PaintTexture(w, h, distance, rim));

    /// <summary>
    /// Paints white where the distance (in texture fractions, negative inside) is below 0, a dark rim of
    /// <paramref name="rim"/> inside the edge, and smooth edges one pixel wide.
    /// </summary>
    private static Texture2D PaintTexture(int w, int h, Func<float, float, float> distance, float rim)
    {
        var tex = new Texture2D(w, h, "hud");
        float px = 1f / w;
        for (int j = 0; j < h; j++)
        {
            for (int i = 0; i < w; i++)
            {
                float x = (i + 0.5f) / w;
                float y = 1f - (j + 0.5f) / h;
                float d = distance(x, y);
                float alpha = Math.Clamp(0.5f - d / px, 0f, 1f);
                if (alpha <= 0f) continue;
                var c = Color.White;
                if (rim > 0f)
                {
                    float inner = Math.Clamp(0.5f - (d + rim) / px, 0f, 1f);
                    c = Color.Lerp(Outline, Color.White, inner);
                }
                tex.SetPixel(i, j, c.WithAlpha(alpha));
            }
        }
        tex.Apply();
        return tex;
    }

    private static float Circle(float x, float y, float cx, float cy, float r) =>
        MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;

    private static float RoundedBox(float x, float y, float cx, float cy, float hw, float hh, float r)
    {
        float qx = MathF.Abs(x - cx) - hw + r, qy = MathF.Abs(y - cy) - hh + r;
        float outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }

    private static float Triangle(float x, float y)
    {
        // Pointing right, centred.
        float a = 0.3f - x;
        float b = (x - 0.3f) * 0.55f + (y - 0.5f) - 0.22f;
        float c = (x - 0.3f) * 0.55f - (y - 0.5f) - 0.22f;
        return MathF.Max(a, MathF.Max(b, c));
    }

    private static float StarShape(float x, float y)
    {
        // Distance to a star polygon, by the angle sector: points at radius 0.46, valleys at 0.2.
        float dx = x - 0.5f, dy = y - 0.48f;
        float angle = MathF.Atan2(dx, dy);
        float r = MathF.Sqrt(dx * dx + dy * dy);
        float sector = MathF.PI * 2f / 5f;
        float a = MathF.Abs(((angle % sector) + sector) % sector - sector / 2f) / (sector / 2f);
        float edge = 0.19f + (0.46f - 0.19f) * (1f - a) * (1f - a * 0.35f);
        return (r - edge) * 0.8f;
    }
}
