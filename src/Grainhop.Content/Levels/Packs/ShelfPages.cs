namespace Grainhop.Content.Levels.Packs;

/// <summary>
/// The shelf as the pack pages show it (<see cref="IPackShelf"/>): the player's own pack first, then every
/// other pack by file name, each in pages of a block's twenty levels (a pack's drafts are left out), then the
/// files that cannot be played, eight to a page. A level is played as a guest with its stars under its own key.
/// </summary>
internal sealed class ShelfPages : IPackShelf
{
    public const int TilesPerPage = LevelBlock.Size;

    public const int RefusalsPerPage = 8;

    private readonly GameEngine engine;
    private readonly LevelShelf shelf;
    private int builtFor = -1;
    private List<Page> pages = new();

    private ShelfPages(GameEngine engine)
    {
        this.engine = engine;
        shelf = LevelShelf.Of(engine);
    }

    public static ShelfPages Of(GameEngine engine) => engine.Services.GetOrAdd(static e => new ShelfPages(e));

    public int Version => shelf.Current.Version;

    public void Refresh() => shelf.Refresh();

    public int LastPage { get; set; }

    public string? Folder => shelf.Folder;

    public IReadOnlyList<PackPage> Pages()
    {
        Build();
        var store = engine.Settings;
        var art = ArtKit.For(engine);
        return [.. pages.Select(p => p.Levels is null
            ? new PackPage(TextKey.RefusedTitle, "", "", p.Part, p.Parts, [], p.Refused)
            : new PackPage(p.Mine ? TextKey.MyLevels : TextKey.PackName, p.Name, p.Author, p.Part, p.Parts,
                [.. p.Levels.Skip(p.First).Take(TilesPerPage).Select(l => new PackTile(l.Kind.MapFacts(l.Fog, art), PackStars.Read(store, l)))], []))];
    }

    public GuestLevel Level(int page, int tile)
    {
        Build();
        var p = pages[page];
        LastPage = page;
        return Guest(p.Name, p.Mine, p.Levels!, p.First + tile);
    }

    private GuestLevel Guest(string pack, bool mine, IReadOnlyList<LevelValues> levels, int index)
    {
        var level = levels[index];
        var store = engine.Settings;
        string name = mine ? UiText.Get(TextKey.MyLevels, Languages.Of(engine).Current) : pack;
        return new GuestLevel
        {
            BuildTemplate = () => LevelTemplates.Of(engine).BuildGuest(level, "Pack" + (index + 1)),
            Line = TextKey.PackLevelLine,
            LineFirst = Short(name),
            LineSecond = UiText.Number(index + 1),
            Stars = () => PackStars.Read(store, level),
            SaveStars = stars => PackStars.Save(store, level, stars),
            Next = () => index + 1 < levels.Count ? Guest(pack, mine, levels, index + 1) : null,
            Back = RestartType.Packs,
        };
    }

    /// <summary>The most of a pack's name the level's line shows, beside the level's number, in the HUD's one line.</summary>
    public const int LineNameLength = 11;

    private static string Short(string name) => name.Length <= LineNameLength ? name : name[..(LineNameLength - 1)] + "…";

    /// <summary>Lays the latest reading out in pages, once per reading.</summary>
    private void Build()
    {
        var reading = shelf.Current;
        if (builtFor == reading.Version) return;
        builtFor = reading.Version;
        var built = new List<Page>();
        var refused = new List<RefusedFile>();
        foreach (var file in reading.Files.OrderBy(f => f.Mine ? 0 : 1))
        {
            if (file.Playable)
            {
                var pack = file.Reading.Pack!;
                var levels = pack.Levels.Where(l => !l.Draft).Select(l => l.Values).ToArray();
                string title = pack.Name.Length > 0 ? pack.Name : Path.GetFileNameWithoutExtension(file.Name);
                int parts = (levels.Length + TilesPerPage - 1) / TilesPerPage;
                for (int part = 0; part < parts; part++) built.Add(new Page(title, pack.Author, file.Mine, levels, part * TilesPerPage, part + 1, parts, []));
            }
            else if (RefusalOf(file) is { } why)
            {
                refused.Add(why);
            }
        }
        int refusalPages = (refused.Count + RefusalsPerPage - 1) / RefusalsPerPage;
        for (int part = 0; part < refusalPages; part++)
            built.Add(new Page("", "", false, null, 0, part + 1, refusalPages, [.. refused.Skip(part * RefusalsPerPage).Take(RefusalsPerPage)]));
        pages = built;
    }

    /// <summary>Why a file that is not played is not, as its line says it; none for the player's own file while it holds drafts only.</summary>
    public static RefusedFile? RefusalOf(ShelfFile file)
    {
        var reading = file.Reading;
        string name = file.Name.Length > 0 ? file.Name : file.Folder;
        if (reading.Problem is not null) return new RefusedFile(name, ReasonKey(reading.Refusal), reading.RefusalValue);
        if (reading.RefusedLevels.Count > 0) return new RefusedFile(name, TextKey.RefusedLevel, UiText.Number(reading.RefusedLevels[0].Level));
        return null;
    }

    private static TextKey ReasonKey(FileRefusal refusal) => refusal switch
    {
        FileRefusal.TooLarge => TextKey.RefusedTooLarge,
        FileRefusal.Empty => TextKey.RefusedEmpty,
        FileRefusal.NotJson => TextKey.RefusedNotJson,
        FileRefusal.TooDeep => TextKey.RefusedTooDeep,
        FileRefusal.Foreign => TextKey.RefusedForeign,
        FileRefusal.Version => TextKey.RefusedVersion,
        FileRefusal.Broken => TextKey.RefusedBroken,
        FileRefusal.NoFolder => TextKey.RefusedNoFolder,
        _ => TextKey.RefusedUnreadable,
    };

    /// <summary>A page as laid out: a part of a pack (its levels from <see cref="First"/>), or a part of the refusals (no levels).</summary>
    private sealed record Page(string Name, string Author, bool Mine, IReadOnlyList<LevelValues>? Levels, int First, int Part, int Parts, IReadOnlyList<RefusedFile> Refused);
}
