using System.IO.Hashing;
using Microsoft.Win32.SafeHandles;

namespace Grainhop.Engine.Storage;

/// <summary>
/// The files that make a warm start fast (painted atlases, rendered sounds, the font's glyphs): where they live
/// (<c>$XDG_CACHE_HOME/grainhop</c>, else <c>~/.cache/grainhop</c>), how an entry is written whole (a
/// temporary file moved into place), how an entry names itself, and how the entries of older builds and
/// the leftovers of unfinished writes are tidied away. What an entry
/// holds, and how it proves itself whole, is its owner's business.
/// </summary>
public static class CacheFiles
{
    private static readonly Lazy<string?> folder = new(DefaultFolder);

    /// <summary>The user's cache folder for the game; null when there is no home to put it in.</summary>
    public static string? Default => folder.Value;

    /// <summary>
    /// Entries a release build made once and ships beside the game's assemblies (its art and sounds), read
    /// when the user's folder lacks one: a first start then makes nothing. Never written while the game runs;
    /// entries of another build there are never used (their keys name the builds that made them).
    /// </summary>
    public static string Premade => Path.Combine(AppContext.BaseDirectory, "premade");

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
    /// Entries of the same name from other builds are dead weight: once the new entry is whole, the others
    /// of its name go (a player going back to an older build paints its art again).
    /// </summary>
    private static void RemoveOlderEntries(string keep)
    {
        string folderPath = Path.GetDirectoryName(keep)!;
        string name = Path.GetFileName(keep);
        string prefix = name[..(name.LastIndexOf('-') + 1)];
        string extension = Path.GetExtension(keep);
        foreach (var old in Directory.EnumerateFiles(folderPath, prefix + "*" + extension))
        {
            if (old != keep && Path.GetFileName(old).LastIndexOf('-') == prefix.Length - 1) File.Delete(old);
        }
    }

    /// <summary>
    /// Removes the temporary files of writes that never finished (a kill during a first start): each is
    /// named after the process that wrote it, and one whose process is gone, or older than a day, is only
    /// dead weight. Another copy of the game writing now keeps its own. Failures are left for the next start.
    /// </summary>
    public static int SweepLeftovers(string? root)
    {
        if (root is null || !Directory.Exists(root)) return 0;
        int removed = 0;
        try
        {
            foreach (var path in Directory.EnumerateFiles(root, "*.tmp"))
            {
                if (!IsLeftover(path)) continue;
                try
                {
                    File.Delete(path);
                    removed++;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return removed;
    }

    private static bool IsLeftover(string path)
    {
        // NAME-KEY.EXT.PID.tmp
        string stem = Path.GetFileNameWithoutExtension(path);
        if (!int.TryParse(Path.GetExtension(stem).TrimStart('.'), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int pid)) return false;
        if (pid == Environment.ProcessId) return false;
#pragma warning disable RS0030 // a file's age against the wall clock: only tidying depends on it
        if (DateTime.UtcNow - File.GetLastWriteTimeUtc(path) > TimeSpan.FromDays(1)) return true;
#pragma warning restore RS0030
        return !ProcessIsRunning(pid);
    }

    private static bool ProcessIsRunning(int pid)
    {
        if (OperatingSystem.IsLinux()) return Directory.Exists("/proc/" + pid.ToString(System.Globalization.CultureInfo.InvariantCulture));
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>An entry's header: its format's magic and what the entry is (its name and key), so a copied or linked entry is found out.</summary>
    public static void WriteHeader(BinaryWriter writer, string magic, string identity)
    {
        writer.Write(magic);
        var bytes = System.Text.Encoding.UTF8.GetBytes(identity);
        writer.Write(bytes.Length);
        writer.Write(bytes);
    }

    /// <summary>Reads a header <see cref="WriteHeader"/> wrote; false unless it is that magic and that identity.</summary>
    public static bool TryReadHeader(SafeFileHandle file, ref long at, string magic, string identity)
    {
        var expected = System.Text.Encoding.UTF8.GetBytes(identity);
        var magicBytes = System.Text.Encoding.ASCII.GetBytes(magic);
        Span<byte> head = stackalloc byte[1 + 64 + 4];
        if (magicBytes.Length > 64) return false;
        var fixedPart = head[..(1 + magicBytes.Length + 4)];
        if (!ReadExactly(file, fixedPart, ref at) || fixedPart[0] != magicBytes.Length || !fixedPart.Slice(1, magicBytes.Length).SequenceEqual(magicBytes)) return false;
        if (System.Buffers.Binary.BinaryPrimitives.ReadInt32LittleEndian(fixedPart[(1 + magicBytes.Length)..]) != expected.Length) return false;
        var found = new byte[expected.Length];
        return ReadExactly(file, found, ref at) && found.AsSpan().SequenceEqual(expected);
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
