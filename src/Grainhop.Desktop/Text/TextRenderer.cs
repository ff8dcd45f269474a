using System.Numerics;
using System.Text;
namespace Grainhop.Desktop.Text;

/// <summary>
/// Draws a UI text inside its rectangle: wrapped, aligned, coloured, optionally outlined. A text's glyph
/// quads are laid out once and kept until its value, size, rectangle, alignment, wrapping or font changes,
/// so a frame that changes no text only places the kept quads.
/// </summary>
internal sealed class TextRenderer(QuadBatch batch, FontCache fonts, TextureCache textures)
{
    private const int ForgetAfterFrames = 600;

    private static readonly Vector2[] OutlineDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private readonly TextLayout layout = new();
    private readonly Dictionary<Grainhop.Engine.UI.Text, TextShape> shapes = new(ReferenceEqualityComparer.Instance);
    private readonly List<Grainhop.Engine.UI.Text> forgotten = new();
    private long frame;

    /// <summary>Texts laid out anew since the counter was reset (tests and benchmarks read it).</summary>
    public int Layouts { get; set; }

    /// <param name="toPixels">The text object's local space (its rect, y up) to target pixels.</param>
    public void Draw(Grainhop.Engine.UI.Text text, RectangleF rect, in Matrix3x2 toPixels, float alpha)
    {
        if (string.IsNullOrEmpty(text.Value) || text.FontSize <= 0f) return;
        var font = fonts.Get(text.Font);
        var shape = ShapeOf(text, font, rect);
        var texture = font.Atlas is { } picture ? textures.Get(picture) : TextureRegion.Whole(font.TextureId);

        if (text.OutlineColor.A > 0f && text.OutlineWidth > 0f)
        {
            var outline = Rgba.From(text.OutlineColor, text.Color.A * alpha);
            if (shape.Outlines.Count > 0 && batch.OutlinesAvailable)
            {
                // one quad per glyph from the outline set, as wide as the outline in atlas pixels
                var cells = textures.Get(font.Outline!.Picture);
                float radius = text.OutlineWidth / font.Scale(text.FontSize);
                var outlines = shape.Outlines;
                for (int i = 0; i < outlines.Count; i++)
                {
                    var g = outlines[i];
                    batch.OutlineQuad(cells, toPixels, g.TopLeft, g.BottomRight, g.Uv0, g.Uv1, radius, outline);
                }
            }
            else
            {
                foreach (var d in OutlineDirections) Emit(shape, texture, d * text.OutlineWidth, toPixels, outline);
            }
        }
        Emit(shape, texture, Vector2.Zero, toPixels, Rgba.From(text.Color, alpha));
    }

    /// <summary>Once per frame: forgets the shapes of texts that are gone or were not drawn for a while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % ForgetAfterFrames != 0) return;
        forgotten.Clear();
        foreach (var (text, shape) in shapes)
        {
            if (text.IsDestroyed || frame - shape.LastDrawn > ForgetAfterFrames) forgotten.Add(text);
        }
        foreach (var text in forgotten) shapes.Remove(text);
        forgotten.Clear();
    }

    private TextShape ShapeOf(Grainhop.Engine.UI.Text text, LoadedFont font, RectangleF rect)
    {
        if (!shapes.TryGetValue(text, out var shape))
        {
            shape = new TextShape();
            shapes.Add(text, shape);
        }
        shape.LastDrawn = frame;
        if (!shape.Matches(text, font, rect))
        {
            shape.Remember(text, font, rect);
            Build(shape, text, font, rect);
            Layouts++;
        }
        return shape;
    }

    private void Build(TextShape shape, Grainhop.Engine.UI.Text text, LoadedFont font, RectangleF rect)
    {
        shape.Glyphs.Clear();
        shape.Outlines.Clear();
        float size = text.FontSize;
        layout.Layout(text.Value, size, rect.Width, text.Wrap, font);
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
            float lineTop = top - li * lineHeight;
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
                    shape.Glyphs.Add(new GlyphQuad(
                        new Vector2(gx, gyTop), new Vector2(gx + gw, gyTop - gh),
                        new Vector2((rec.X - pad) / atlas.X, (rec.Y - pad) / atlas.Y),
                        new Vector2((rec.X + rec.Width + pad) / atlas.X, (rec.Y + rec.Height + pad) / atlas.Y)));
                    if (font.TryOutlineCell(cp, out var cell))
                    {
                        float ox = gx + (cell.Offset.X + pad) * s;
                        float oyTop = gyTop - (cell.Offset.Y + pad) * s;
                        shape.Outlines.Add(new GlyphQuad(
                            new Vector2(ox, oyTop), new Vector2(ox + cell.Size.X * s, oyTop - cell.Size.Y * s), cell.Uv0, cell.Uv1));
                    }
                }
                x += advance;
            }
        }
    }

    private void Emit(TextShape shape, TextureRegion texture, Vector2 shift, in Matrix3x2 toPixels, Rgba color)
    {
        var glyphs = shape.Glyphs;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            var a = g.TopLeft + shift;
            var b = g.BottomRight + shift;
            batch.Quad(texture, toPixels,
                a, new Vector2(a.X, b.Y), b, new Vector2(b.X, a.Y),
                g.Uv0, new Vector2(g.Uv0.X, g.Uv1.Y), g.Uv1, new Vector2(g.Uv1.X, g.Uv0.Y), color);
        }
    }

    /// <summary>One glyph's quad in the text's own space (y up) and its place in the font's atlas.</summary>
    private readonly record struct GlyphQuad(Vector2 TopLeft, Vector2 BottomRight, Vector2 Uv0, Vector2 Uv1);

    /// <summary>A text's glyph quads and what they were laid out for.</summary>
    private sealed class TextShape
    {
        private string? value;
        private int charsVersion;
        private float size;
        private RectangleF rect;
        private bool wrap;
        private TextAnchor alignment;
        private LoadedFont? font;

        public List<GlyphQuad> Glyphs { get; } = new();

        /// <summary>The same glyphs' cells in the font's outline set (empty for a font without one).</summary>
        public List<GlyphQuad> Outlines { get; } = new();

        public long LastDrawn { get; set; }

        public bool Matches(Grainhop.Engine.UI.Text text, LoadedFont f, RectangleF r) =>
            ReferenceEquals(font, f) && size == text.FontSize && rect == r && wrap == text.Wrap && alignment == text.Alignment &&
            charsVersion == text.CharsVersion && (ReferenceEquals(value, text.Value) || value == text.Value);

        public void Remember(Grainhop.Engine.UI.Text text, LoadedFont f, RectangleF r)
        {
            value = text.Value;
            charsVersion = text.CharsVersion;
            size = text.FontSize;
            rect = r;
            wrap = text.Wrap;
            alignment = text.Alignment;
            font = f;
        }
    }
}
