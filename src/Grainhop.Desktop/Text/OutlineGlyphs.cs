using System.Numerics;
using System.Runtime.CompilerServices;

namespace Grainhop.Desktop.Text;

/// <summary>
/// The font's outline glyph set: for every glyph, how far each point around it is from the glyph's edge,
/// stored at half the atlas's resolution in a picture of its own (alpha 1 on and inside the edge, falling
/// to 0 at <see cref="Reach"/> atlas pixels out). A text of any size and outline width draws its outline
/// as one quad per glyph from it: the batch's shader keeps what lies within the outline's radius.
/// </summary>
internal sealed class OutlineGlyphs
{
    /// <summary>How far out from a glyph's edge the distances reach, in atlas pixels: the widest outline.</summary>
    public const float Reach = 10f;

    /// <summary>Atlas pixels per outline texel.</summary>
    public const int Step = 2;

    private const int Border = 1; // clear texels round each cell, so bilinear sampling never reads a neighbour

    private readonly Dictionary<int, Cell> cells;

    private OutlineGlyphs(Grainhop.Engine.Rendering.Texture2D picture, Dictionary<int, Cell> cells)
    {
        Picture = picture;
        this.cells = cells;
    }

    public Grainhop.Engine.Rendering.Texture2D Picture { get; }

    /// <summary>Where a glyph's outline cell lies, in atlas pixels, relative to the glyph's rectangle's top left.</summary>
    public readonly record struct Cell(Vector2 Offset, Vector2 Size, Vector2 Uv0, Vector2 Uv1);

    public bool TryCell(int glyphIndex, out Cell cell) => cells.TryGetValue(glyphIndex, out cell);

    /// <summary>
    /// Builds the set from an atlas's RGBA pixels (coverage in alpha) and its glyph rectangles; each glyph
    /// reads only its own rectangle grown by <paramref name="padding"/>, never its neighbours in the atlas.
    /// </summary>
    public static OutlineGlyphs Build(byte[] atlas, int atlasWidth, int atlasHeight, IReadOnlyList<(int X, int Y, int Width, int Height)> glyphs, int padding, string name)
    {
        var layout = Layout.Of(glyphs, padding);
        var picture = new Grainhop.Engine.Rendering.Texture2D(layout.Width, layout.Height, name) { KeepPixels = false };
        layout.Paint(picture.Pixels, atlas, atlasWidth, atlasHeight, glyphs, padding);
        picture.Apply();
        return new OutlineGlyphs(picture, layout.Cells);
    }

    /// <summary>
    /// A set painted before (kept on disk): its cells are laid out again from the glyph rectangles, and
    /// <paramref name="picture"/> holds what <see cref="Build"/> painted for them; null when the picture is
    /// not of the layout's size.
    /// </summary>
    public static OutlineGlyphs? Painted(Grainhop.Engine.Rendering.Texture2D picture, IReadOnlyList<(int X, int Y, int Width, int Height)> glyphs, int padding)
    {
        var layout = Layout.Of(glyphs, padding);
        return layout.Width == picture.Width && layout.Height == picture.Height ? new OutlineGlyphs(picture, layout.Cells) : null;
    }

    /// <summary>The size of the picture <see cref="Build"/> paints for these glyphs (laid out, not painted).</summary>
    public static (int Width, int Height) PictureSize(IReadOnlyList<(int X, int Y, int Width, int Height)> glyphs, int padding)
    {
        var layout = Layout.Of(glyphs, padding);
        return (layout.Width, layout.Height);
    }

    /// <summary>Where every glyph's cell lies in the set's picture: shelf packing of the half-resolution cells, which needs only the rectangles.</summary>
    private sealed class Layout
    {
        private (int W, int H)[] sizes = [];
        private (int X, int Y)[] places = [];

        public int Width { get; private init; }

        public int Height { get; private init; }

        public Dictionary<int, Cell> Cells { get; } = new();

        public static Layout Of(IReadOnlyList<(int X, int Y, int Width, int Height)> glyphs, int padding)
        {
            int grow = padding + (int)Reach;
            var sizes = new (int W, int H)[glyphs.Count];
            int area = 0;
            for (int i = 0; i < glyphs.Count; i++)
            {
                var g = glyphs[i];
                sizes[i] = (Texels(g.Width + 2 * grow) + 2 * Border, Texels(g.Height + 2 * grow) + 2 * Border);
                area += sizes[i].W * sizes[i].H;
            }
            int width = Math.Clamp(NextPowerOfTwo((int)Math.Sqrt(area * 1.2)), 64, 2048);
            var places = new (int X, int Y)[glyphs.Count];
            int x = 0, y = 0, shelf = 0;
            for (int i = 0; i < glyphs.Count; i++)
            {
                if (x + sizes[i].W > width)
                {
                    x = 0;
                    y += shelf;
                    shelf = 0;
                }
                places[i] = (x, y);
                x += sizes[i].W;
                shelf = Math.Max(shelf, sizes[i].H);
            }
            int height = Math.Max(1, y + shelf);
            var layout = new Layout { sizes = sizes, places = places, Width = width, Height = height };
            for (int i = 0; i < glyphs.Count; i++)
            {
                if (glyphs[i].Width <= 0 || glyphs[i].Height <= 0) continue;
                int tw = sizes[i].W - 2 * Border, th = sizes[i].H - 2 * Border;
                var (px, py) = (places[i].X + Border, places[i].Y + Border);
                layout.Cells[i] = new Cell(new Vector2(-grow, -grow), new Vector2(tw * Step, th * Step),
                    new Vector2(px / (float)width, py / (float)height), new Vector2((px + tw) / (float)width, (py + th) / (float)height));
            }
            return layout;
        }

        /// <summary>Writes every glyph's distances into its cell of <paramref name="pixels"/> (the picture's, all clear).</summary>
        public void Paint(byte[] pixels, byte[] atlas, int atlasWidth, int atlasHeight, IReadOnlyList<(int X, int Y, int Width, int Height)> glyphs, int padding)
        {
            int grow = padding + (int)Reach;
            int width = Width;
            // glyphs are measured apart and each writes only its own cell, so they share the cores
            Parallel.For(0, glyphs.Count, () => new DistanceField(), (i, _, field) =>
            {
                var g = glyphs[i];
                if (g.Width <= 0 || g.Height <= 0) return field;
                int cw = g.Width + 2 * grow, ch = g.Height + 2 * grow;
                field.Measure(atlas, atlasWidth, atlasHeight, g.X - grow, g.Y - grow, cw, ch,
                    g.X - padding, g.Y - padding, g.Width + 2 * padding, g.Height + 2 * padding);
                int tw = sizes[i].W - 2 * Border, th = sizes[i].H - 2 * Border;
                var (px, py) = (places[i].X + Border, places[i].Y + Border);
                for (int ty = 0; ty < th; ty++)
                {
                    for (int tx = 0; tx < tw; tx++)
                    {
                        float d = field.Mean(tx * Step, ty * Step, Step);
                        int index = ((py + ty) * width + px + tx) * 4;
                        pixels[index] = pixels[index + 1] = pixels[index + 2] = 255;
                        pixels[index + 3] = (byte)Math.Clamp((int)((1f - d / Reach) * 255f + 0.5f), 0, 255);
                    }
                }
                return field;
            }, _ => { });
        }
    }

    private static int Texels(int atlasPixels) => (atlasPixels + Step - 1) / Step;

    private static int NextPowerOfTwo(int v)
    {
        int p = 1;
        while (p < v) p <<= 1;
        return p;
    }

    /// <summary>
    /// Distances from a glyph's edge over one cell: nearest covered pixel by two sweeps that pass the nearest
    /// site on, then the site's own coverage places the edge within it.
    /// </summary>
    private sealed class DistanceField
    {
        private float[] coverage = [];
        private int[] siteX = [];
        private int[] siteY = [];
        private float[] distance = [];
        private int w, h;

        // runs once at start-up over every glyph: compiled optimised at once rather than warming up
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Measure(byte[] atlas, int atlasWidth, int atlasHeight, int left, int top, int width, int height,
            int ownLeft, int ownTop, int ownWidth, int ownHeight)
        {
            w = width;
            h = height;
            int n = w * h;
            if (coverage.Length < n)
            {
                coverage = new float[n];
                siteX = new int[n];
                siteY = new int[n];
                distance = new float[n];
            }
            for (int y = 0; y < h; y++)
            {
                int ay = top + y;
                for (int x = 0; x < w; x++)
                {
                    int ax = left + x;
                    bool own = ax >= ownLeft && ax < ownLeft + ownWidth && ay >= ownTop && ay < ownTop + ownHeight &&
                        ax >= 0 && ay >= 0 && ax < atlasWidth && ay < atlasHeight;
                    float c = own ? atlas[(ay * atlasWidth + ax) * 4 + 3] / 255f : 0f;
                    int i = y * w + x;
                    coverage[i] = c;
                    siteX[i] = c >= 0.5f ? x : -1;
                    siteY[i] = y;
                }
            }
            for (int y = 0; y < h; y++)
            {
                for (int x = 0; x < w; x++) Offer(x, y, x - 1, y, x, y - 1, x - 1, y - 1, x + 1, y - 1);
                for (int x = w - 1; x >= 0; x--) Offer(x, y, x + 1, y, x, y, x, y, x, y);
            }
            for (int y = h - 1; y >= 0; y--)
            {
                for (int x = w - 1; x >= 0; x--) Offer(x, y, x + 1, y, x, y + 1, x + 1, y + 1, x - 1, y + 1);
                for (int x = 0; x < w; x++) Offer(x, y, x - 1, y, x, y, x, y, x, y);
            }
            for (int i = 0; i < n; i++)
            {
                float c = coverage[i];
                float d;
                if (c >= 0.5f) d = 0f;
                else
                {
                    d = Reach;
                    int sx = siteX[i];
                    if (sx >= 0)
                    {
                        int sy = siteY[i];
                        float dx = sx - i % w, dy = sy - i / w;
                        // the edge lies past the site's centre by how much more than half of it is covered
                        d = MathF.Sqrt(dx * dx + dy * dy) - (coverage[sy * w + sx] - 0.5f);
                    }
                    if (c > 0f) d = MathF.Min(d, 0.5f - c);
                }
                distance[i] = MathF.Min(d, Reach);
            }
        }

        /// <summary>The mean distance over a square of <paramref name="size"/> pixels (outside the cell: the reach).</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float Mean(int x, int y, int size)
        {
            float sum = 0f;
            for (int dy = 0; dy < size; dy++)
            {
                for (int dx = 0; dx < size; dx++)
                {
                    int px = x + dx, py = y + dy;
                    sum += px < w && py < h ? distance[py * w + px] : Reach;
                }
            }
            return sum / (size * size);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private void Offer(int x, int y, int ax, int ay, int bx, int by, int cx, int cy, int dx, int dy)
        {
            int i = y * w + x;
            Take(i, x, y, ax, ay);
            Take(i, x, y, bx, by);
            Take(i, x, y, cx, cy);
            Take(i, x, y, dx, dy);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private void Take(int i, int x, int y, int nx, int ny)
        {
            if ((uint)nx >= (uint)w || (uint)ny >= (uint)h) return;
            int n = ny * w + nx;
            int sx = siteX[n];
            if (sx < 0) return;
            int sy = siteY[n];
            int ox = sx - x, oy = sy - y;
            int cx = siteX[i];
            if (cx >= 0)
            {
                int ex = cx - x, ey = siteY[i] - y;
                if (ex * ex + ey * ey <= ox * ox + oy * oy) return;
            }
            siteX[i] = sx;
            siteY[i] = sy;
        }
    }
}
