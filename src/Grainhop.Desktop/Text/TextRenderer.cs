using System.Numerics;
using System.Text;
using Grainhop.Desktop.Rendering;
using Grainhop.Engine;

namespace Grainhop.Desktop.Text;

/// <summary>Draws a UI text inside its rectangle: wrapped, aligned, coloured, optionally outlined.</summary>
internal sealed class TextRenderer(QuadBatch batch, FontCache fonts, TextureCache textures)
{
    private static readonly Vector2[] OutlineDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private readonly TextLayout layout = new();

    /// <param name="toPixels">The text object's local space (its rect, y up) to target pixels.</param>
    public void Draw(Engine.Text text, RectangleF rect, in Matrix3x2 toPixels, float alpha)
    {
        if (string.IsNullOrEmpty(text.Value) || text.FontSize <= 0f) return;
        var font = fonts.Get(text.Font);
        float size = text.FontSize;
        layout.Layout(text.Value, size, rect.Width, text.Wrap, font);

        if (text.OutlineColor.A > 0f && text.OutlineWidth > 0f)
        {
            var outline = Rgba.From(text.OutlineColor, text.Color.A * alpha);
            foreach (var d in OutlineDirections) Emit(text, font, rect, d * text.OutlineWidth, toPixels, outline);
        }
        Emit(text, font, rect, Vector2.Zero, toPixels, Rgba.From(text.Color, alpha));
    }

    private void Emit(Engine.Text text, LoadedFont font, RectangleF rect, Vector2 shift, in Matrix3x2 toPixels, Rgba color)
    {
        float size = text.FontSize;
        float lineHeight = size * font.LineHeightInEms;
        var lines = layout.Lines;
        float blockHeight = lines.Count * lineHeight;
        int column = (int)text.Alignment % 3; // left, centre, right
        int row = (int)text.Alignment / 3; // upper, middle, lower
        float top = row switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + blockHeight / 2f,
            _ => rect.Y + blockHeight,
        };
        float s = font.Scale(size);
        float pad = font.Font.GlyphPadding;
        var atlas = font.AtlasSize;
        var texture = font.Atlas is { } picture ? textures.Get(picture) : TextureRegion.Whole(font.TextureId);
        string value = text.Value;

        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            float x = column switch
            {
                0 => rect.X,
                1 => rect.Center.X - line.Width / 2f,
                _ => rect.XMax - line.Width,
            };
            x += shift.X;
            float lineTop = top - li * lineHeight + shift.Y;
            int i = line.Start;
            while (i < line.End)
            {
                Rune.DecodeFromUtf16(value.AsSpan(i, line.End - i), out var rune, out int used);
                i += used;
                int cp = rune.Value;
                float advance = font.Advance(cp) * size;
                if (cp > ' ' && font.TryGlyph(cp, out var glyph, out var rec))
                {
                    float gx = x + (glyph.OffsetX - pad) * s;
                    float gyTop = lineTop - (glyph.OffsetY - pad) * s;
                    float gw = (rec.Width + 2 * pad) * s;
                    float gh = (rec.Height + 2 * pad) * s;
                    float u0 = (rec.X - pad) / atlas.X, v0 = (rec.Y - pad) / atlas.Y;
                    float u1 = (rec.X + rec.Width + pad) / atlas.X, v1 = (rec.Y + rec.Height + pad) / atlas.Y;
                    batch.Quad(texture, toPixels,
                        new Vector2(gx, gyTop), new Vector2(gx, gyTop - gh), new Vector2(gx + gw, gyTop - gh), new Vector2(gx + gw, gyTop),
                        new Vector2(u0, v0), new Vector2(u0, v1), new Vector2(u1, v1), new Vector2(u1, v0), color);
                }
                x += advance;
            }
        }
    }
}
