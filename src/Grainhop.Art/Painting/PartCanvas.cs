using SkiaSharp;

namespace Grainhop.Art.Painting;

/// <summary>
/// A part's drawing surface in world units (y up, origin at the part's pivot), with the house style:
/// a soft gradient fill, a dark warm outline and a small highlight on every shape.
/// </summary>
internal sealed class PartCanvas
{
    private readonly SKPaint paint = new() { IsAntialias = true };

    public PartCanvas(SKCanvas canvas, PartRecipe recipe)
    {
        Canvas = canvas;
        Recipe = recipe;
        Left = -recipe.Pivot.X * recipe.Width;
        Bottom = -recipe.Pivot.Y * recipe.Height;
        Line = 0.035f * MathF.Min(recipe.Width, recipe.Height);
    }

    public SKCanvas Canvas { get; }

    public PartRecipe Recipe { get; }

    public float Left { get; }

    public float Bottom { get; }

    public float Right => Left + Recipe.Width;

    public float Top => Bottom + Recipe.Height;

    /// <summary>Outline width in world units; 3.5 % of the part's smaller side unless a kit sets its own.</summary>
    public float Line { get; set; }

    /// <summary>The standard look: radial light-to-dark fill lit from the upper left, outline, highlight.</summary>
    public void Blob(SKPath path, SKColor light, SKColor dark, bool highlight = true, float? line = null)
    {
        var b = path.Bounds;
        var centre = new SKPoint(b.Left + b.Width * 0.36f, b.Bottom - b.Height * 0.3f);
        float radius = MathF.Max(b.Width, b.Height) * 0.95f;
        using (var shader = SKShader.CreateRadialGradient(centre, radius, [light, dark], [0.05f, 1f], SKShaderTileMode.Clamp))
        {
            Fill(path, shader);
        }
        if (highlight) Highlight(path);
        Outline(path, line ?? Line);
    }

    /// <summary>Top-to-bottom gradient fill with outline (flat things: banners, panels, stems).</summary>
    public void Slab(SKPath path, SKColor top, SKColor bottom, bool highlight = true, float? line = null)
    {
        var b = path.Bounds;
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Bottom), new SKPoint(0, b.Top), [top, bottom], SKShaderTileMode.Clamp))
        {
            Fill(path, shader);
        }
        if (highlight) Highlight(path);
        Outline(path, line ?? Line);
    }

    public void Fill(SKPath path, SKColor color)
    {
        Reset(SKPaintStyle.Fill);
        paint.Color = color;
        Canvas.DrawPath(path, paint);
    }

    public void Fill(SKPath path, SKShader shader)
    {
        Reset(SKPaintStyle.Fill);
        paint.Shader = shader;
        Canvas.DrawPath(path, paint);
        paint.Shader = null;
    }

    public void Outline(SKPath path, float width, SKColor? color = null)
    {
        if (width <= 0f) return;
        Stroke(path, color ?? Palette.Outline, width);
    }

    public void Stroke(SKPath path, SKColor color, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        Reset(SKPaintStyle.Stroke);
        paint.Color = color;
        paint.StrokeWidth = width;
        paint.StrokeCap = cap;
        paint.StrokeJoin = SKStrokeJoin.Round;
        Canvas.DrawPath(path, paint);
    }

    /// <summary>A soft white gleam at the upper left of <paramref name="path"/>, kept inside it.</summary>
    public void Highlight(SKPath path, float strength = 0.6f)
    {
        var b = path.Bounds;
        var c = new SKPoint(b.Left + b.Width * 0.33f, b.Bottom - b.Height * 0.26f);
        float rx = b.Width * 0.2f, ry = b.Height * 0.13f;
        Canvas.Save();
        Canvas.ClipPath(path, SKClipOperation.Intersect, true);
        Canvas.Translate(c.X, c.Y);
        Canvas.RotateDegrees(20f);
        Canvas.Scale(1f, ry / MathF.Max(rx, 1e-4f));
        using (var shader = SKShader.CreateRadialGradient(SKPoint.Empty, rx, [Palette.WithAlpha(Palette.White, strength), Palette.WithAlpha(Palette.White, 0f)], [0.35f, 1f], SKShaderTileMode.Clamp))
        {
            Reset(SKPaintStyle.Fill);
            paint.Shader = shader;
            Canvas.DrawCircle(0, 0, rx, paint);
            paint.Shader = null;
        }
        Canvas.Restore();
    }

    /// <summary>A darker band along the bottom of <paramref name="path"/>, for roundness.</summary>
    public void Shade(SKPath path, SKColor shade, float fraction = 0.45f)
    {
        var b = path.Bounds;
        Canvas.Save();
        Canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top + b.Height * fraction), new SKPoint(0, b.Top), [Palette.WithAlpha(shade, 0f), shade], SKShaderTileMode.Clamp))
        {
            Reset(SKPaintStyle.Fill);
            paint.Shader = shader;
            Canvas.DrawRect(b, paint);
            paint.Shader = null;
        }
        Canvas.Restore();
    }

    /// <summary>A round glow fading from <paramref name="color"/> at the centre to nothing at <paramref name="radius"/>.</summary>
    public void Glow(float x, float y, float radius, SKColor color, float inner = 0f)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(x, y), radius, [color, Palette.WithAlpha(color, 0f)], [inner, 1f], SKShaderTileMode.Clamp);
        Reset(SKPaintStyle.Fill);
        paint.Shader = shader;
        Canvas.DrawCircle(x, y, radius, paint);
        paint.Shader = null;
    }

    /// <summary>Draws inside <paramref name="clip"/> only.</summary>
    public void Within(SKPath clip, Action draw)
    {
        Canvas.Save();
        Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        draw();
        Canvas.Restore();
    }

    public void Rect(float x0, float y0, float x1, float y1, SKShader shader)
    {
        Reset(SKPaintStyle.Fill);
        paint.Shader = shader;
        Canvas.DrawRect(new SKRect(x0, y0, x1, y1), paint);
        paint.Shader = null;
    }

    public void Dot(float x, float y, float r, SKColor color)
    {
        Reset(SKPaintStyle.Fill);
        paint.Color = color;
        Canvas.DrawCircle(x, y, r, paint);
    }

    private void Reset(SKPaintStyle style)
    {
        paint.Shader = null;
        paint.Style = style;
        paint.Color = SKColors.Black;
        paint.StrokeWidth = 0f;
    }
}
