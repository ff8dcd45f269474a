using System.Text;

namespace Grainhop.Content.Levels.Files;

/// <summary>
/// The level file: one level or a pack of them as JSON text, with the format's name and version and a
/// schema the reader holds every file to. A file is read with limits (its size before it is parsed, the
/// depth of its nesting, its count of levels and the length of its texts), so no file can stop or slow the
/// game; everything in it is checked, and each level is held to <see cref="LevelCheck"/>.
/// </summary>
internal static class LevelFile
{
    /// <summary>The format's name, the file's "format" field: a JSON file without it is some other program's.</summary>
    public const string Format = "grainhop-levels";

    public const int Version = 1;

    /// <summary>The largest file read: the whole table takes about a tenth of it.</summary>
    public const int MaxBytes = 1 << 20;

    /// <summary>How deep objects and lists may nest: the format itself needs four.</summary>
    public const int MaxDepth = 16;

    /// <summary>The most levels in one file, as many as the table.</summary>
    public const int MaxLevels = LevelTable.Count;

    /// <summary>The longest pack name or author line, in characters.</summary>
    public const int MaxTextLength = 80;

    public const string Extension = ".json";

    /// <summary>The level table as a pack: every level in play order, as its line holds it.</summary>
    public static LevelPack TablePack() => new("Grainhop", "", [.. LevelTable.All.Select(level => new PackLevel(level))]);

    /// <summary>The pack as the text of a level file.</summary>
    public static string Write(LevelPack pack) => Encoding.UTF8.GetString(LevelJsonWriter.Write(pack, indented: true));

    /// <summary>What the bytes of a file hold: a pack, or the reason it cannot be read; and each level refused with its reason.</summary>
    public static LevelFileReading Read(ReadOnlyMemory<byte> bytes) => LevelJsonReader.Read(bytes);

    /// <summary>
    /// Reads the file at <paramref name="path"/>, refusing one larger than <see cref="MaxBytes"/> before
    /// reading it (its size on disk, and again what reading it gives).
    /// </summary>
    public static LevelFileReading ReadFile(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            if (stream.Length > MaxBytes) return TooLarge(stream.Length);
            var buffer = new byte[stream.Length + 1];
            int read = Fill(stream, buffer, 0);
            if (read == buffer.Length)
            {
                // it grew while being read: as far as the limit allows
                Array.Resize(ref buffer, MaxBytes + 1);
                read = Fill(stream, buffer, read);
                if (read > MaxBytes) return TooLarge(read);
            }
            return Read(buffer.AsMemory(0, read));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return LevelFileReading.Refused(FileRefusal.Unreadable, e is FileNotFoundException or DirectoryNotFoundException ? "the file is not there" : "the file cannot be read");
        }
    }

    private static int Fill(Stream stream, byte[] buffer, int read)
    {
        int got;
        while (read < buffer.Length && (got = stream.Read(buffer, read, buffer.Length - read)) > 0) read += got;
        return read;
    }

    private static LevelFileReading TooLarge(long bytes) =>
        LevelFileReading.Refused(FileRefusal.TooLarge, $"the file is {Megabytes(bytes)} MB, larger than the {Megabytes(MaxBytes)} MB a level file may be", Megabytes(bytes));

    private static string Megabytes(long bytes) => (bytes / 1048576.0).ToString(bytes < 10 * 1048576 ? "0.#" : "0", System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>
/// What reading a level file gave: its pack (the levels that passed), or the reason the whole file was
/// refused; and every level refused, with its place in the file (1-based) and its reason.
/// </summary>
internal sealed record LevelFileReading(LevelPack? Pack, string? Problem, IReadOnlyList<LevelRefusal> RefusedLevels, int LevelCount)
{
    /// <summary>What kind of problem refused the whole file (the game says it in the player's language), none while it was read.</summary>
    public FileRefusal Refusal { get; init; }

    /// <summary>The number the refusal's words take (the file's size, its version).</summary>
    public string RefusalValue { get; init; } = "";

    public static LevelFileReading Refused(FileRefusal refusal, string problem, string value = "") => new(null, problem, [], 0) { Refusal = refusal, RefusalValue = value };

    /// <summary>Every level of the file passed.</summary>
    public bool IsWhole => Problem is null && RefusedLevels.Count == 0;
}

/// <summary>A level of a file that was refused: its place (1-based) and why.</summary>
internal sealed record LevelRefusal(int Level, string Reason)
{
    public override string ToString() => $"level {Level}: {Reason}";
}

/// <summary>Why a whole level file was refused, as the game tells the player.</summary>
internal enum FileRefusal
{
    None,

    /// <summary>It is not there or cannot be opened.</summary>
    Unreadable,
    TooLarge,
    Empty,

    /// <summary>Not JSON: cut short, damaged, or not text at all.</summary>
    NotJson,
    TooDeep,

    /// <summary>JSON of some other program's.</summary>
    Foreign,

    /// <summary>A level file of another version.</summary>
    Version,

    /// <summary>A level file that breaks its schema.</summary>
    Broken,

    /// <summary>A folder of level files that is not there (the shelf's, for a folder the host was given).</summary>
    NoFolder,
}
