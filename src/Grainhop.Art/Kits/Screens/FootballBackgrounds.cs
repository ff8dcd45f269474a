using SkiaSharp;
using static Grainhop.Art.Painting.Shapes;

namespace Grainhop.Art.Kits.Screens;

/// <summary>
/// The Football stadium at dusk: a sky from deep blue to a warm horizon with the first stars, floodlights on
/// their towers, and the stands full of a bright crowd behind the pitch. It is painted wide and tall enough
/// for every window shape, from a tall phone-like window to 21:9, so it is never stretched: wider windows
/// see more of the stands.
/// </summary>
internal static class FootballBackgrounds
{
    public const string Stadium = "bg/football";

    /// <summary>Wide enough for a 21:9 window ten units high, tall enough for a window taller than 2:1.</summary>
    public const float Width = 24f, Height = 12.4f;

    private static readonly SKColor SkyTop = new(0x22, 0x2C, 0x6A);
    private static readonly SKColor SkyMiddle = new(0x6C, 0x58, 0xB0);
    private static readonly SKColor Horizon = new(0xFF, 0xB8, 0x7A);
    private static readonly SKColor StandLight = new(0x5A, 0x4A, 0x9A);
    private static readonly SKColor StandDark = new(0x2C, 0x22, 0x5A);

    /// <summary>Where the stands' rim meets the sky.</summary>
    private const float Rim = -0.7f;

    public static IEnumerable<PartRecipe> All()
    {
        yield return new PartRecipe(Stadium, Width, Height, 64f, new Vector2(0.5f, 0.5f), Paint);
    }

    private static void Paint(PartCanvas c)
    {
        float w = Width / 2f, h = Height / 2f;
        using (var sky = SKShader.CreateLinearGradient(new SKPoint(0, h), new SKPoint(0, Rim), [SkyTop, SkyMiddle, Horizon], [0f, 0.55f, 1f], SKShaderTileMode.Clamp))
        {
            c.Rect(-w, -h, w, h, sky);
        }
        uint r = 20260104;
        float Next()
        {
            r = r * 1664525u + 1013904223u;
            return (r >> 8) / 16777216f;
        }
        for (int k = 0; k < 90; k++)
        {
            float x = -w + Next() * Width, y = 1.6f + Next() * (h - 1.6f);
            c.Dot(x, y, 0.012f + Next() * 0.02f, Palette.WithAlpha(Palette.White, 0.35f + Next() * 0.5f));
        }
        foreach (float x in new[] { -11f, -7.2f, -2.45f, 2.45f, 7.2f, 11f }) Floodlight(c, x);
        Stands(c, w, h, Next);
    }

    private static void Floodlight(PartCanvas c, float x)
    {
        float top = 3.6f;
        c.Glow(x, top, 2.6f, Palette.WithAlpha(new SKColor(0xFF, 0xF2, 0xC8), 0.35f));
        c.Slab(RoundRect(x - 0.05f, Rim - 0.5f, x + 0.05f, top - 0.2f, 0.03f), Palette.Grey, Palette.GreyDark, highlight: false, line: 0.02f);
        var lamp = RoundRect(x - 0.42f, top - 0.22f, x + 0.42f, top + 0.22f, 0.06f);
        c.Slab(lamp, new SKColor(0x8A, 0x86, 0x9A), new SKColor(0x4E, 0x4A, 0x60), highlight: false, line: 0.025f);
        for (int i = 0; i < 4; i++)
        {
            for (int j = 0; j < 2; j++) c.Dot(x - 0.3f + i * 0.2f, top - 0.09f + j * 0.18f, 0.065f, new SKColor(0xFF, 0xFB, 0xE8));
        }
        c.Glow(x, top, 0.9f, Palette.WithAlpha(Palette.White, 0.5f));
    }

    private static void Stands(PartCanvas c, float w, float h, Func<float> next)
    {
        // the bowl of the stands: its rim dips a little towards the sides
        var rim = Curve((-w - 0.5f, Rim - 0.9f), (-w * 0.5f, Rim - 0.25f), (0f, Rim), (w * 0.5f, Rim - 0.25f), (w + 0.5f, Rim - 0.9f));
        var bowl = new SKPath(rim);
        bowl.LineTo(w + 0.5f, -h - 0.5f);
        bowl.LineTo(-w - 0.5f, -h - 0.5f);
        bowl.Close();
        c.Slab(bowl, StandLight, StandDark, highlight: false, line: 0.04f);
        SKColor[] shirts = [Palette.Berry, Palette.Gold, Palette.Sky, Palette.White, Palette.Orange, Palette.LeafLight, Palette.BerryLight, Palette.Plum];
        c.Within(bowl, () =>
        {
            // rows of the crowd, smaller towards the top, with a few arms up
            for (int row = 0; row < 9; row++)
            {
                float y = Rim - 0.25f - row * 0.42f;
                float size = 0.07f + row * 0.01f;
                for (float x = -w; x <= w; x += size * 2.6f)
                {
                    float jitter = (next() - 0.5f) * size;
                    var shirt = shirts[(int)(next() * shirts.Length) % shirts.Length];
                    c.Dot(x + jitter, y - size * 0.6f, size, Palette.WithAlpha(shirt, 0.8f));
                    c.Dot(x + jitter, y + size * 0.55f, size * 0.62f, Palette.WithAlpha(new SKColor(0xFF, 0xD8, 0xB0), 0.85f));
                    if (next() < 0.08f) c.Stroke(Curve((x + jitter + size * 0.5f, y), (x + jitter + size, y + size * 2f)), Palette.WithAlpha(new SKColor(0xFF, 0xD8, 0xB0), 0.85f), size * 0.35f);
                }
                // the row's step
                c.Stroke(Curve((-w - 0.5f, y - size * 1.7f), (w + 0.5f, y - size * 1.7f)), Palette.WithAlpha(StandDark, 0.7f), 0.035f);
            }
            // a lit rim along the top of the stands
            c.Stroke(rim, Palette.WithAlpha(Horizon, 0.6f), 0.08f);
        });
        // the pitch's surround at the foot of the stands, with its advertising boards
        var surround = RoundRect(-w - 0.5f, -h - 0.5f, w + 0.5f, -4.55f, 0f);
        c.Slab(surround, new SKColor(0x5E, 0xA8, 0x3A), new SKColor(0x3A, 0x78, 0x2A), highlight: false, line: 0.04f);
        for (float x = -w; x < w; x += 1.6f)
        {
            var board = RoundRect(x + 0.05f, -4.5f, x + 1.55f, -4.15f, 0.04f);
            c.Slab(board, Palette.Lighter(shirts[(int)(next() * 4)], 0.2f), shirts[(int)(next() * 4)], highlight: false, line: 0.025f);
        }
    }
}
