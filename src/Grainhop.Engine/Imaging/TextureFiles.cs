namespace Grainhop.Engine.Imaging;

/// <summary>Pictures read from PNG files; a file that is missing or unreadable becomes a placeholder, with a log line.</summary>
public static class TextureFiles
{
    public static Texture2D Load(string path, LogService log)
    {
        ArgumentNullException.ThrowIfNull(log);
        try
        {
            return PngDecoder.Decode(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException or NotSupportedException)
        {
            log.Warning($"Picture '{path}' could not be read ({e.Message}); using a placeholder.");
            return Placeholder();
        }
    }

    /// <summary>Magenta and black squares: plainly a missing picture, never mistaken for art.</summary>
    public static Texture2D Placeholder()
    {
        var t = new Texture2D(8, 8, "missing") { Smooth = false };
        for (int y = 0; y < 8; y++)
        {
            for (int x = 0; x < 8; x++) t.SetPixel(x, y, ((x / 4) + (y / 4)) % 2 == 0 ? new Color(1f, 0f, 1f) : Color.Black);
        }
        return t;
    }
}
