using System.IO.Hashing;
using Microsoft.Win32.SafeHandles;

namespace Grainhop.Engine.Storage;

/// <summary>
/// The files that make a warm start fast (painted atlases, rendered sounds, the font's glyphs): where they live
/// (<c>$XDG_CACHE_HOME/grainhop</c>, else <c>~/.cache/grainhop</c>), how an entry is written whole (a
/// temporary file moved into place) and how the entries of older builds are tidied away. What an entry
/// holds, and how it proves itself whole, is its owner's business.
/// </summary>
public static class CacheFiles
{
    private static readonly Lazy<string?> folder = new(DefaultFolder);

    /// <summary>The user's cache folder for the game; null when there is no home to put it in.</summary>
    public static string? Default => folder.Value;

    /// <summary>The path of an entry: its name made file-safe, then its key.</summary>
    public static string PathOf(string root, string name, string key, string extension)
    {
        var safe = new string(name.Select(c => char.IsAsciiLetterOrDigit(c) ? c : '-').ToArray());
        return Path.Combine(root, $"{safe}-{key}.{extension}");
    }

    /// <summary>Fills <paramref name="destination"/> from <paramref name="at"/> on, moving it; false at the file's end.</summary>
    public static bool ReadExactly(SafeFileHandle file, Span<byte> destination, ref long at)
    {
        while (!destination.IsEmpty)
        {
            int read = RandomAccess.Read(file, destination, at);
            if (read == 0) return false;
            destination = destination[read..];
            at += read;
        }
        return true;
    }

    /// <summary>
    /// Fills <paramref name="destination"/> from <paramref name="at"/> on in an entry held open; false when the
    /// file no longer gives the bytes (short, failing, or closed meanwhile), so its owner can make them again.
    /// </summary>
    public static bool TryReadAt(SafeFileHandle file, Span<byte> destination, long at)
    {
        try
        {
            return ReadExactly(file, destination, ref at);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            return false;
        }
    }

    /// <summary>Adds the file's bytes from <paramref name="from"/> to <paramref name="to"/> to <paramref name="hash"/>, a buffer at a time; false when the file ends first.</summary>
    public static bool HashRange(SafeFileHandle file, long from, long to, XxHash128 hash, Span<byte> buffer)
    {
        for (long at = from; at < to;)
        {
            int read = RandomAccess.Read(file, buffer[..(int)Math.Min(buffer.Length, to - at)], at);
            if (read == 0) return false;
            hash.Append(buffer[..read]);
            at += read;
        }
        return true;
    }

    /// <summary>Writes an entry whole or not at all; a cache that cannot be written only costs time.</summary>
    public static void WriteWhole(string path, Action<BinaryWriter> write)
    {
        string temporary = path + "." + Environment.ProcessId + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
            using (var writer = new BinaryWriter(file))
            {
                write(writer);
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

    /// <summary>
    /// Entries of the same name from other builds are dead weight: the few newest are kept (a player may
    /// switch between two versions), older ones are removed.
    /// </summary>
    private static void RemoveOlderEntries(string keep)
    {
        const int KeptBuilds = 3;
        string folderPath = Path.GetDirectoryName(keep)!;
        string name = Path.GetFileName(keep);
        string prefix = name[..(name.LastIndexOf('-') + 1)];
        string extension = Path.GetExtension(keep);
        var older = Directory.EnumerateFiles(folderPath, prefix + "*" + extension)
            .Where(f => f != keep && Path.GetFileName(f).LastIndexOf('-') == prefix.Length - 1)
            .OrderByDescending(File.GetLastWriteTimeUtc)
            .Skip(KeptBuilds - 1);
        foreach (var old in older) File.Delete(old);
    }

    private static string? DefaultFolder() =>
        FolderFor(Environment.GetEnvironmentVariable("XDG_CACHE_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The game's cache folder for an <c>XDG_CACHE_HOME</c> value (used when absolute) and a home folder (when it exists).</summary>
    internal static string? FolderFor(string? cacheHome, string? home)
    {
        if (!string.IsNullOrEmpty(cacheHome) && Path.IsPathRooted(cacheHome)) return Path.Combine(cacheHome, "grainhop");
        if (string.IsNullOrEmpty(home) || !Directory.Exists(home)) return null;
        return Path.Combine(home, ".cache", "grainhop");
    }
}
