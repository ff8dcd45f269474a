namespace Grainhop.Content;

/// <summary>
/// Paints simple flat shapes into textures in plain C#: a shape is a signed distance in pixels (negative
/// inside), filled with a colour that lightens towards the top and edged with a dark outline.
/// </summary>
internal static class PlaceholderPainter
{
    public static Texture2D Shape(string name, int width, int height, Func<float, float, float> distance, Color fill, Color outline, float outlinePixels = 3f, float shading = 0.18f)
    {
        var tex = new Texture2D(width, height, name);
        for (int y = 0; y < height; y++)
        {
            float light = 1f + shading * (0.5f - (y + 0.5f) / height);
            var body = new Color(Math.Min(fill.R * light, 1f), Math.Min(fill.G * light, 1f), Math.Min(fill.B * light, 1f), fill.A);
            for (int x = 0; x < width; x++)
            {
                float d = distance(x + 0.5f, y + 0.5f);
                float coverage = Math.Clamp(0.5f - d, 0f, 1f);
                if (coverage <= 0f) continue;
                float inner = Math.Clamp(-d - outlinePixels + 0.5f, 0f, 1f);
                var c = Color.Lerp(outline, body, inner);
                tex.SetPixel(x, y, c.WithAlpha(c.A * coverage));
            }
        }
        tex.Apply();
        return tex;
    }

    /// <summary>An ellipse filling the texture (less a pixel of margin).</summary>
    public static Texture2D Ellipse(string name, int width, int height, Color fill, Color outline, float outlinePixels = 3f) =>
        Shape(name, width, height, EllipseDistance(width / 2f, height / 2f, width / 2f - 1f, height / 2f - 1f), fill, outline, outlinePixels);

    public static Texture2D Disc(string name, int size, Color fill, Color outline, float outlinePixels = 3f) =>
        Ellipse(name, size, size, fill, outline, outlinePixels);

    /// <summary>A star-like burst with <paramref name="points"/> spikes.</summary>
    public static Texture2D Burst(string name, int size, int points, Color fill, Color outline)
    {
        float c = size / 2f;
        return Shape(name, size, size, (x, y) =>
        {
            float dx = x - c, dy = y - c;
            float a = MathF.Atan2(dy, dx);
            float r = (c - 2f) * (0.72f + 0.28f * MathF.Cos(points * a));
            return MathF.Sqrt(dx * dx + dy * dy) - r;
        }, fill, outline, 3f, 0f);
    }

    /// <summary>A soft round dot that fades to its edge, for puffs and glows.</summary>
    public static Texture2D SoftDot(string name, int size, Color color)
    {
        var tex = new Texture2D(size, size, name);
        float r = size / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - r, dy = y + 0.5f - r;
                float d = MathF.Sqrt(dx * dx + dy * dy) / r;
                float a = Math.Clamp(1f - d, 0f, 1f);
                tex.SetPixel(x, y, color.WithAlpha(color.A * a * a * (3f - 2f * a)));
            }
        }
        tex.Apply();
        return tex;
    }

    /// <summary>A capsule filling the texture along its longer side.</summary>
    public static Texture2D Bar(string name, int width, int height, Color fill, Color outline)
    {
        bool across = width >= height;
        float r = (across ? height : width) / 2f - 1f;
        return Shape(name, width, height, (x, y) =>
        {
            float cx = across ? Math.Clamp(x, r + 1f, width - r - 1f) : width / 2f;
            float cy = across ? height / 2f : Math.Clamp(y, r + 1f, height - r - 1f);
            float dx = x - cx, dy = y - cy;
            return MathF.Sqrt(dx * dx + dy * dy) - r;
        }, fill, outline, 2f, 0f);
    }

    /// <summary>A triangle pointing down (rows go top to bottom), for arrows and beaks.</summary>
    public static Texture2D Arrow(string name, int width, int height, Color fill, Color outline) =>
        Shape(name, width, height, (x, y) =>
        {
            // Signed distance to the edges of the triangle (0,0)-(w,0)-(w/2,h), approximated by half-planes.
            float w = width - 2f, h = height - 2f;
            float px = x - 1f, py = y - 1f;
            float top = -py;
            float slope = MathF.Sqrt(h * h + w * w / 4f);
            float left = (h * (w / 2f - px) - w / 2f * (h - py)) / slope;
            float right = (h * (px - w / 2f) - w / 2f * (h - py)) / slope;
            return MathF.Max(top, MathF.Max(left, right));
        }, fill, outline, 3f, 0f);

    public static Sprite Sprite(Texture2D texture, float worldWidth, Vector2? pivot = null) =>
        Engine.Sprite.FromTexture(texture, texture.Width / worldWidth, pivot);

    private static Func<float, float, float> EllipseDistance(float cx, float cy, float rx, float ry) => (x, y) =>
    {
        float nx = (x - cx) / rx, ny = (y - cy) / ry;
        float k = MathF.Sqrt(nx * nx + ny * ny);
        // Distance in pixels, close enough near the edge where it matters for antialiasing and outlines.
        return (k - 1f) * MathF.Min(rx, ry);
    };
}
