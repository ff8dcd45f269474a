using SkiaSharp;
using static Grainhop.Art.Painting.Shapes;

namespace Grainhop.Art.Kits.World;

/// <summary>
/// The watermelon: tiles its flesh pieces are stretched over (a pale tile with a dark pip that the game
/// tints red, the spotted and cracked rotten piece, the colour piece with its star) and the loose pieces
/// that fly off or fall when a blast or a crumbling row takes them. A tile's top edge is the piece's outer
/// edge, towards the rind.
/// </summary>
internal static class WatermelonParts
{
    private const float Ppu = SeedParts.Ppu;
    private const float TileWidth = 0.4f, TileHeight = 0.34f;

    private static readonly SKColor Flesh = new(0xF0, 0x3E, 0x4E);
    private static readonly SKColor FleshDark = new(0xB0, 0x1E, 0x34);
    private static readonly SKColor Pip = new(0x2A, 0x16, 0x12);
    private static readonly SKColor PipLight = new(0x6E, 0x4A, 0x3A);
    private static readonly SKColor Rot = new(0x8A, 0x70, 0x86);
    private static readonly SKColor RotDark = new(0x3E, 0x28, 0x3A);
    private static readonly SKColor Mould = new(0x9C, 0xD0, 0x46);

    public static IEnumerable<PartRecipe> All()
    {
        // A whole slice: rind, pith and flesh with its pips, tip down; the melon's picture on the level map.
        yield return new PartRecipe(ArtSprites.MelonSlice, 0.5f, 0.5f, Ppu, new Vector2(0.5f, 0.5f), c =>
        {
            c.Line = 0.014f;
            var rind = Polygon((0f, -0.22f), (-0.23f, 0.13f), (-0.2f, 0.18f), (-0.1f, 0.215f), (0f, 0.225f), (0.1f, 0.215f), (0.2f, 0.18f), (0.23f, 0.13f));
            c.Blob(rind, Palette.LeafLight, Palette.LeafDark, highlight: false);
            var pith = Polygon((0f, -0.195f), (-0.2f, 0.115f), (-0.17f, 0.155f), (-0.09f, 0.18f), (0f, 0.19f), (0.09f, 0.18f), (0.17f, 0.155f), (0.2f, 0.115f));
            c.Fill(pith, new SKColor(0xF4, 0xF8, 0xD8));
            var flesh = Polygon((0f, -0.17f), (-0.18f, 0.1f), (-0.15f, 0.135f), (-0.08f, 0.155f), (0f, 0.16f), (0.08f, 0.155f), (0.15f, 0.135f), (0.18f, 0.1f));
            c.Blob(flesh, Flesh, FleshDark, highlight: true, line: 0f);
            foreach (var (x, y) in new[] { (-0.08f, 0.08f), (0.08f, 0.08f), (0f, 0.02f), (-0.04f, -0.05f), (0.05f, -0.05f) })
                c.Fill(Ellipse(x, y, 0.014f, 0.022f), Pip);
        });
        // Painted near white so the game's tint sets the red; the pip stays dark under any tint.
        yield return Tile("seed/melon_flesh", c =>
        {
            var tile = TileShape(c);
            using (var shade = SKShader.CreateLinearGradient(new SKPoint(0, c.Bottom), new SKPoint(0, c.Top),
                [new SKColor(0xD8, 0xD0, 0xD0), Palette.White], SKShaderTileMode.Clamp))
            {
                c.Fill(tile, shade);
            }
            c.Within(tile, () =>
            {
                for (int i = 0; i < 5; i++)
                {
                    float x = -0.13f + 0.065f * i, y = 0.09f - 0.04f * (i % 2);
                    c.Fill(Ellipse(x, y, 0.006f, 0.018f, 8f * (i - 2)), Palette.WithAlpha(Palette.White, 0.8f));
                }
                c.Stroke(tile, new SKColor(0xA8, 0x98, 0x98), 0.03f);
            });
            PipAt(c, 0f, -0.01f, 1f);
        });
        yield return Tile("seed/melon_rotten", c =>
        {
            var tile = TileShape(c);
            using (var shade = SKShader.CreateLinearGradient(new SKPoint(0, c.Bottom), new SKPoint(0, c.Top),
                [new SKColor(0xB0, 0xB0, 0xB0), new SKColor(0xF0, 0xF0, 0xF0)], SKShaderTileMode.Clamp))
            {
                c.Fill(tile, shade);
            }
            c.Within(tile, () =>
            {
                c.Dot(-0.1f, 0.06f, 0.035f, Palette.WithAlpha(Mould, 0.95f));
                c.Dot(0.09f, -0.05f, 0.03f, Palette.WithAlpha(Mould, 0.95f));
                c.Dot(0.11f, 0.08f, 0.02f, Palette.WithAlpha(Mould, 0.9f));
                c.Dot(-0.06f, -0.09f, 0.022f, Palette.WithAlpha(Mould, 0.9f));
                c.Stroke(Curve((-0.04f, 0.15f), (0.0f, 0.05f), (-0.03f, -0.02f), (0.03f, -0.14f)), Palette.Ink, 0.018f);
                c.Stroke(tile, new SKColor(0x50, 0x50, 0x50), 0.03f);
            });
        });
        yield return Tile("seed/melon_color", c =>
        {
            var tile = TileShape(c);
            c.Slab(tile, Palette.Lighter(Flesh, 0.25f), FleshDark, highlight: false, line: 0.0f);
            c.Within(tile, () => c.Stroke(tile, FleshDark, 0.03f));
            var star = SoftStar(0f, -0.005f, 0.12f, 0.055f);
            using (var rainbow = SKShader.CreateSweepGradient(new SKPoint(0, 0),
                [new SKColor(0xFF, 0x4D, 0x6D), new SKColor(0xFF, 0xC8, 0x3A), new SKColor(0x5E, 0xD6, 0x5A), new SKColor(0x3E, 0xA8, 0xF0), new SKColor(0xA8, 0x5E, 0xF0), new SKColor(0xFF, 0x4D, 0x6D)]))
            {
                c.Fill(star, rainbow);
            }
            c.Highlight(star, 0.7f);
            c.Outline(star, 0.016f);
        });
        // Loose pieces hang from their pivot at the piece's inner edge, outwards along −y.
        yield return Piece("seed/melon_chunk", c =>
        {
            var chunk = ChunkShape();
            c.Blob(chunk, Palette.Lighter(Flesh, 0.3f), FleshDark, highlight: true);
            PipAt(c, 0f, -0.16f, 0.9f);
        });
        yield return Piece("seed/melon_chunk_bad", c =>
        {
            var chunk = ChunkShape();
            c.Blob(chunk, Rot, RotDark, highlight: false);
            c.Within(chunk, () =>
            {
                c.Dot(-0.08f, -0.1f, 0.03f, Palette.WithAlpha(Mould, 0.9f));
                c.Dot(0.07f, -0.2f, 0.025f, Palette.WithAlpha(Mould, 0.9f));
                c.Stroke(Curve((-0.02f, -0.02f), (0.02f, -0.12f), (-0.01f, -0.2f), (0.03f, -0.3f)), Palette.Ink, 0.016f);
            });
            c.Outline(chunk, c.Line);
        });
    }

    private static SKPath TileShape(PartCanvas c) => RoundRect(c.Left, c.Bottom, c.Right, c.Top, 0.035f);

    private static SKPath ChunkShape() => Smooth((-0.17f, -0.01f), (0f, 0.005f), (0.17f, -0.01f), (0.19f, -0.17f), (0.2f, -0.32f), (0f, -0.33f), (-0.2f, -0.32f), (-0.19f, -0.17f));

    /// <summary>A watermelon pip: a dark glossy drop, its point towards the slice's tip.</summary>
    private static void PipAt(PartCanvas c, float x, float y, float size)
    {
        var pip = Egg(x, y, 0.07f * size, 0.11f * size, 0.18f);
        c.Blob(pip, PipLight, Pip, highlight: false, line: 0.01f * size);
        c.Fill(Ellipse(x - 0.012f * size, y + 0.015f * size, 0.008f * size, 0.02f * size, -15f), Palette.WithAlpha(Palette.White, 0.75f));
    }

    private static PartRecipe Tile(string name, Action<PartCanvas> paint) =>
        new(name, TileWidth, TileHeight, Ppu, new Vector2(0.5f, 0.5f), c =>
        {
            c.Line = 0.014f;
            paint(c);
        });

    private static PartRecipe Piece(string name, Action<PartCanvas> paint) =>
        new(name, 0.44f, 0.36f, Ppu, new Vector2(0.5f, 0.95f), c =>
        {
            c.Line = 0.014f;
            paint(c);
        });
}
