using System.Security.Cryptography;
using System.Text;

namespace Grainhop.Content.Art.Painting;

/// <summary>
/// Painted pictures kept on disk between runs (<c>$XDG_CACHE_HOME/grainhop</c>, else <c>~/.cache/grainhop</c>),
/// so a warm start reads its atlases instead of painting them. An entry's name is a hash of everything that
/// painted it (this art kit's build and the parts' names and sizes), so changed art is painted anew; every
/// page carries a hash of its pixels, and a file that is short, damaged or of another shape is painted
/// again and replaced, never trusted. A cache that cannot be read or written only costs the painting time.
/// </summary>
internal static class PaintedCache
{
    private const string Magic = "GHPAINT1";

    private static readonly Lazy<string?> folder = new(DefaultFolder);

    /// <summary>Where entries live; null turns the cache off (tests point it at a folder of their own).</summary>
    public static string? Folder { get; set; } = folder.Value;

    /// <summary>A key for <paramref name="parts"/> painted as <paramref name="atlasName"/> by this build of the art kit.</summary>
    public static string Key(string atlasName, IEnumerable<PartRecipe> parts)
    {
        var text = new StringBuilder();
        // the builds of the art kit and of what it paints from (the engine's and the rules' types)
        foreach (var assembly in new[] { typeof(PaintedCache).Assembly, typeof(Texture2D).Assembly, typeof(Gameplay).Assembly })
            text.Append(assembly.ManifestModule.ModuleVersionId.ToString("N")).Append('|');
        text.Append(atlasName);
        foreach (var p in parts)
        {
            text.Append('|').Append(p.Name).Append(':').Append(p.PixelWidth).Append('x').Append(p.PixelHeight)
                .Append('@').Append(p.Pivot.X.ToString("R", System.Globalization.CultureInfo.InvariantCulture))
                .Append(',').Append(p.Pivot.Y.ToString("R", System.Globalization.CultureInfo.InvariantCulture))
                .Append('/').Append(p.PixelsPerUnit.ToString("R", System.Globalization.CultureInfo.InvariantCulture))
                .Append('#').Append(p.Border.ToString());
        }
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString()));
        return Convert.ToHexString(hash, 0, 12).ToLowerInvariant();
    }

    /// <summary>
    /// Fills <paramref name="pages"/> (made at their expected sizes) from the entry, or returns false and
    /// leaves them for painting.
    /// </summary>
    public static bool TryRead(string atlasName, string key, IReadOnlyList<Texture2D> pages)
    {
        if (Path(atlasName, key) is not { } path) return false;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
            using var reader = new BinaryReader(file);
            if (reader.ReadString() != Magic || reader.ReadInt32() != pages.Count) return false;
            foreach (var page in pages)
            {
                if (reader.ReadInt32() != page.Width || reader.ReadInt32() != page.Height) return false;
                var expected = reader.ReadBytes(32);
                if (file.Read(page.Pixels) != page.Pixels.Length) return false;
                if (!SHA256.HashData(page.Pixels).AsSpan().SequenceEqual(expected)) return false;
            }
            return file.Position == file.Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException)
        {
            return false;
        }
    }

    /// <summary>Writes the painted pages as a whole new entry (a temporary file moved into place).</summary>
    public static void Write(string atlasName, string key, IReadOnlyList<Texture2D> pages)
    {
        if (Path(atlasName, key) is not { } path) return;
        string temporary = path + "." + Environment.ProcessId + ".tmp";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
            using (var writer = new BinaryWriter(file))
            {
                writer.Write(Magic);
                writer.Write(pages.Count);
                foreach (var page in pages)
                {
                    writer.Write(page.Width);
                    writer.Write(page.Height);
                    writer.Write(SHA256.HashData(page.Pixels));
                    writer.Write(page.Pixels);
                }
            }
            RemoveOlderEntries(path);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(temporary);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // nothing was kept, nothing to tidy
            }
        }
    }

    private static string? Path(string atlasName, string key)
    {
        if (Folder is not { } root) return null;
        var safe = new string(atlasName.Select(c => char.IsAsciiLetterOrDigit(c) ? c : '-').ToArray());
        return System.IO.Path.Combine(root, $"{safe}-{key}.paint");
    }

    /// <summary>
    /// Entries of the same atlas from other builds are dead weight: the few newest are kept (a player may
    /// switch between two versions), older ones are removed.
    /// </summary>
    private static void RemoveOlderEntries(string keep)
    {
        const int KeptBuilds = 3;
        string folderPath = System.IO.Path.GetDirectoryName(keep)!;
        string name = System.IO.Path.GetFileName(keep);
        string prefix = name[..(name.LastIndexOf('-') + 1)];
        var older = Directory.EnumerateFiles(folderPath, prefix + "*.paint")
            .Where(f => f != keep)
            .OrderByDescending(File.GetLastWriteTimeUtc)
            .Skip(KeptBuilds - 1);
        foreach (var old in older) File.Delete(old);
    }

    private static string? DefaultFolder()
    {
        string? cacheHome = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (!string.IsNullOrEmpty(cacheHome) && System.IO.Path.IsPathRooted(cacheHome)) return System.IO.Path.Combine(cacheHome, "grainhop");
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home) || !Directory.Exists(home)) return null;
        return System.IO.Path.Combine(home, ".cache", "grainhop");
    }
}
