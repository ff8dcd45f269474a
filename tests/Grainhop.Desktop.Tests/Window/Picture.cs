using SkiaSharp;

namespace Grainhop.Desktop.Tests.Window;

/// <summary>A screenshot to probe: pixels by (x, y) from the top left.</summary>
public sealed class Picture(int width, int height, SKColor[] pixels)
{
    public int Width => width;

    public int Height => height;

    /// <summary>Reads a PNG the game wrote (the game reads no picture files itself).</summary>
    public static Picture Load(string path)
    {
        using var bitmap = SKBitmap.Decode(path) ?? throw new InvalidDataException(path + " is not a picture");
        return new Picture(bitmap.Width, bitmap.Height, bitmap.Pixels);
    }

    public (int R, int G, int B) At(int x, int y)
    {
        var c = pixels[y * width + x];
        return (c.Red, c.Green, c.Blue);
    }

    public int Count(int x0, int y0, int x1, int y1, Func<(int R, int G, int B), bool> match)
    {
        int n = 0;
        for (int y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
        {
            for (int x = Math.Max(0, x0); x < Math.Min(Width, x1); x++)
            {
                if (match(At(x, y))) n++;
            }
        }
        return n;
    }

    /// <summary>The bounding box (x0, y0, x1, y1 exclusive) of every matching pixel, or null.</summary>
    public (int X0, int Y0, int X1, int Y1)? Bounds(Func<(int R, int G, int B), bool> match)
    {
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                if (!match(At(x, y))) continue;
                x0 = Math.Min(x0, x);
                y0 = Math.Min(y0, y);
                x1 = Math.Max(x1, x + 1);
                y1 = Math.Max(y1, y + 1);
            }
        }
        return x1 < 0 ? null : (x0, y0, x1, y1);
    }

    public static bool Near((int R, int G, int B) c, (int R, int G, int B) want, int tolerance = 24) =>
        Math.Abs(c.R - want.R) <= tolerance && Math.Abs(c.G - want.G) <= tolerance && Math.Abs(c.B - want.B) <= tolerance;
}
