namespace Grainhop.Content.Levels.Packs;

/// <summary>
/// The player's own levels, drafts among them: one level file, "my-levels.json" in the data folder's
/// "levels" folder, shown on the map as the player's pack. Every change is written at once, whole, through
/// a temporary file moved into place, so a crash leaves the old file or the new one. A file found damaged or
/// with levels the game cannot read is moved aside under a name of its own (and so listed on the map with its
/// reason) before anything is written over it; the levels that could be read are kept.
/// </summary>
internal sealed class MyLevels
{
    public const string FileName = "my-levels.json";

    private readonly string? folder;
    private readonly Func<DateTimeOffset> now;
    private readonly List<PackLevel> levels = new();
    private readonly object gate = new();
    private bool keepAsideFirst;

    private MyLevels(string? folder, Func<DateTimeOffset> now)
    {
        this.folder = folder;
        this.now = now;
        if (Path is not { } path || !File.Exists(path)) return;
        var reading = LevelFile.ReadFile(path);
        if (reading.Pack is { } pack) levels.AddRange(pack.Levels);
        keepAsideFirst = !reading.IsWhole;
    }

    public static MyLevels Of(GameEngine engine) => engine.Services.GetOrAdd(static e => new MyLevels(LevelShelf.OwnFolder(e), () => e.Clock.UtcNow));

    /// <summary>A store of levels in <paramref name="folder"/> (none: kept in memory only), read now.</summary>
    internal static MyLevels In(string? folder, Func<DateTimeOffset> now) => new(folder, now);

    /// <summary>The file's full path; none without a data folder.</summary>
    public string? Path => folder is null ? null : System.IO.Path.Combine(folder, FileName);

    /// <summary>The levels now, as a copy (a check finishing on a worker may change them).</summary>
    public IReadOnlyList<PackLevel> Levels
    {
        get
        {
            lock (gate) return [.. levels];
        }
    }

    public int Count
    {
        get
        {
            lock (gate) return levels.Count;
        }
    }

    /// <summary>Puts <paramref name="level"/> at <paramref name="index"/> (in place of the one there, or after the last) and saves.</summary>
    public SaveResult Put(int index, PackLevel level)
    {
        lock (gate)
        {
            if (index >= 0 && index < levels.Count) levels[index] = level;
            else levels.Add(level);
            return Save();
        }
    }

    /// <summary>Puts <paramref name="updated"/> in the place of <paramref name="old"/> if it is still there (a check's result: the level was neither changed nor deleted meanwhile).</summary>
    public bool Replace(PackLevel old, PackLevel updated)
    {
        lock (gate)
        {
            int at = levels.FindIndex(l => ReferenceEquals(l, old));
            if (at < 0) return false;
            levels[at] = updated;
            Save();
            return true;
        }
    }

    public SaveResult RemoveAt(int index)
    {
        lock (gate)
        {
            if (index < 0 || index >= levels.Count) return SaveResult.Saved;
            levels.RemoveAt(index);
            return Save();
        }
    }

    /// <summary>Writes every level to the file, whole; the reason when it could not be written.</summary>
    private SaveResult Save()
    {
        if (folder is null || Path is not { } path) return SaveResult.NoFolder;
        string temporary = path + ".writing";
        try
        {
            Directory.CreateDirectory(folder);
            if (keepAsideFirst && File.Exists(path))
            {
                File.Move(path, System.IO.Path.Combine(folder, $"my-levels-damaged-{now():yyyyMMdd-HHmmss}{LevelFile.Extension}"), overwrite: false);
            }
            keepAsideFirst = false;
            var bytes = System.Text.Encoding.UTF8.GetBytes(LevelFile.Write(new LevelPack("My levels", "", levels)));
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            return SaveResult.Saved;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(temporary);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // nothing more to do: the old file stands
            }
            return e is UnauthorizedAccessException ? SaveResult.NotWritable : SaveResult.Failed;
        }
    }
}

/// <summary>How writing the player's levels went.</summary>
internal enum SaveResult
{
    Saved,
    NoFolder,
    NotWritable,
    Failed,
}
