namespace Grainhop.Content.Levels.Packs;

/// <summary>
/// The level files the game finds: those in the data folder's "levels" folder (the player's own among them)
/// and in a folder the host was given (<see cref="PackFolder"/>), read on a worker thread so that no file,
/// however large or broken, holds up a frame. Each reading is kept whole until the next is in; a folder
/// holds at most <see cref="MaxFiles"/> level files that are read, the first by name.
/// </summary>
internal sealed class LevelShelf
{
    public const string FolderName = "levels";

    public const int MaxFiles = 64;

    private readonly string? ownFolder;
    private readonly string? givenFolder;
    private readonly object gate = new();
    private ShelfReading current = ShelfReading.None;
    private Task? reading;
    private bool readAgain;

    public LevelShelf(string? ownFolder, string? givenFolder)
    {
        this.ownFolder = ownFolder;
        this.givenFolder = givenFolder;
    }

    public static LevelShelf Of(GameEngine engine) => engine.Services.GetOrAdd(static e => new LevelShelf(OwnFolder(e), e.Services.Find<PackFolder>()?.Path));

    /// <summary>The data folder's "levels" folder, or none without a data folder.</summary>
    public static string? OwnFolder(GameEngine engine) => DataFolder.PathOf(engine) is { } data ? Path.Combine(data, FolderName) : null;

    /// <summary>Where the player's files go; none without a data folder.</summary>
    public string? Folder => ownFolder;

    /// <summary>The latest reading that is in (none read yet: empty, version 0).</summary>
    public ShelfReading Current
    {
        get
        {
            lock (gate) return current;
        }
    }

    /// <summary>Reads the folders again on a worker; a call while one runs reads again once it is done.</summary>
    public void Refresh()
    {
        lock (gate)
        {
            if (reading is { IsCompleted: false })
            {
                readAgain = true;
                return;
            }
            reading = Task.Run(ReadInBackground);
        }
    }

    /// <summary>Reads the folders now, on this thread (the worker's job; tests call it).</summary>
    public ShelfReading ReadNow()
    {
        var files = new List<ShelfFile>();
        if (ownFolder is not null) Read(ownFolder, own: true, files, mustExist: false);
        if (givenFolder is not null && givenFolder != ownFolder) Read(givenFolder, own: false, files, mustExist: true);
        lock (gate)
        {
            current = new ShelfReading(current.Version + 1, files);
            return current;
        }
    }

    /// <summary>Waits for the reading under way, if any (tests).</summary>
    public void Settle()
    {
        while (true)
        {
            Task? task;
            lock (gate) task = reading;
            task?.Wait();
            lock (gate)
            {
                if (reading == task && !readAgain) return;
            }
        }
    }

    private void ReadInBackground()
    {
        while (true)
        {
            ReadNow();
            lock (gate)
            {
                if (!readAgain) return;
                readAgain = false;
            }
        }
    }

    private static void Read(string folder, bool own, List<ShelfFile> into, bool mustExist)
    {
        string[] names;
        try
        {
            if (!Directory.Exists(folder))
            {
                // the data folder's own is made when the first level is saved; a folder the host was given must be there
                if (mustExist) into.Add(new ShelfFile(folder, "", LevelFileReading.Refused(FileRefusal.NoFolder, "the folder is not there"), own));
                return;
            }
            names = [.. Directory.EnumerateFiles(folder, "*" + LevelFile.Extension).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).Take(MaxFiles)];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            into.Add(new ShelfFile(folder, "", LevelFileReading.Refused(FileRefusal.Unreadable, "the folder cannot be read"), own));
            return;
        }
        foreach (var name in names) into.Add(new ShelfFile(folder, name, LevelFile.ReadFile(Path.Combine(folder, name)), own && name == MyLevels.FileName));
    }
}

/// <summary>One reading of the folders: every level file found, in order, with what reading it gave.</summary>
internal sealed record ShelfReading(int Version, IReadOnlyList<ShelfFile> Files)
{
    public static readonly ShelfReading None = new(0, []);
}

/// <summary>A level file found: its folder and name (none for a folder that could not be read), what reading it gave, and whether it is the player's own.</summary>
internal sealed record ShelfFile(string Folder, string Name, LevelFileReading Reading, bool Mine)
{
    /// <summary>Read whole, with a level to play (the player's own drafts not counted).</summary>
    public bool Playable => Reading.IsWhole && Reading.Pack!.Levels.Any(l => !l.Draft);
}
