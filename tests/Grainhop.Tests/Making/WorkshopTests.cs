/*
 * Drives the Workshop through its knobs, undo, saving, export and import, and checks what reaches
 * the player's own levels, the shelf pages and the settings store. Engine builds a game engine
 * over a temporary data folder with ToldTrial in place of real play, so a test chooses the verdict
 * by a number of person wins. Saving and importing leave work behind: Settle must run before a
 * test reads a level's state or the pages. Some tests skip the workshop and check level codes,
 * pack stars or a pack folder directly.
 */
namespace Grainhop.Tests.Making;

/// <summary>The workshop's rules over a data folder of its own, with a trial that answers at once as it is told.</summary>
public sealed class WorkshopTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case gets a folder of its own and
    /// cannot see another's levels.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "grainhop-workshop-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Nothing here creates the folder up front, so a test that wrote no file has none to
        // delete.
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// Answers in place of the auto-players: the first two scores are fixed at 60 and only the
    /// person's wins vary. With no person win there are no star times, so the level has none to
    /// take.
    /// </summary>
    private sealed class ToldTrial(int personWins) : ILevelTrial
    {
        public TrialResult Play(LevelValues level, Action<float> progress, CancellationToken cancel)
        {
            progress(1f);
            return new TrialResult(new TrialScore(60, 60, personWins), personWins > 0 ? (8.5f, 13f) : null);
        }
    }

    private GameEngine Engine(ISettingsStore? store = null, int personWins = 60)
    {
        var engine = new GameEngine(store ?? new MemorySettingsStore());
        engine.Services.Add(new DataFolder(root));
        engine.Services.Add<ILevelTrial>(new ToldTrial(personWins));
        return engine;
    }

    /// <summary>
    /// The checks are finished before the shelf, so the shelf settles with their verdicts already
    /// in.
    /// </summary>
    private static void Settle(GameEngine engine)
    {
        LevelChecks.Of(engine).Settle();
        LevelShelf.Of(engine).Settle();
    }

    /// <summary>
    /// Knobs are not put back between turns, so each is tried with the earlier ones left where
    /// their own turn ended. Faults are gathered over all kinds, so one run names every bad
    /// pairing.
    /// </summary>
    [Fact]
    public void No_knob_of_any_kind_set_to_either_end_or_past_it_makes_a_level_the_check_refuses()
    {
        var workshop = Workshop.Of(Engine());
        var faults = new List<string>();
        for (int kind = 0; kind < workshop.Kinds.Count; kind++)
        {
            workshop.SetKind(kind);
            for (int k = 0; k < workshop.Knobs.Count; k++)
            {
                // Past both ends and not-a-number come first, the exact ends last. The knob is
                // therefore at its top when the stepping below begins.
                foreach (float to in new[] { -1e6f, float.NaN, 1e6f, workshop.Knobs[k].Min, workshop.Knobs[k].Max })
                {
                    workshop.Set(k, to);
                    if (LevelCheck.Problems(workshop.Level) is { Count: > 0 } problems)
                        faults.Add($"{workshop.Level.Kind.Name} {workshop.Knobs[k].Label} to {to}: {string.Join("; ", problems)}");
                }
                // Thirty steps up push against the top, then thirty come down; the level is
                // checked once, after all sixty.
                for (int s = 0; s < 60; s++) workshop.Step(k, s < 30 ? 1 : -1);
                if (LevelCheck.Problems(workshop.Level) is { Count: > 0 } stepped) faults.Add($"{workshop.Level.Kind.Name} {workshop.Knobs[k].Label} stepped: {string.Join("; ", stepped)}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Undo_and_redo_walk_the_changes_and_a_sliders_drag_is_one_of_them()
    {
        var workshop = Workshop.Of(Engine());
        var start = workshop.Level;
        workshop.Step(0, 1);
        var stepped = workshop.Level;
        // Three continuing sets closed by EndDrag make one entry, so the history holds start, one
        // step, and the drag that ended on 30. Two undos must then reach the start.
        workshop.Set(0, 20f, continuing: true);
        workshop.Set(0, 25f, continuing: true);
        workshop.Set(0, 30f, continuing: true);
        workshop.EndDrag();
        Assert.Equal(30, workshop.Level.Seeds);
        workshop.Undo();
        // Same, not Equal: undo hands back the very level object that was current before, not a
        // rebuilt copy.
        Assert.Same(stepped, workshop.Level);
        workshop.Undo();
        Assert.Same(start, workshop.Level);
        Assert.False(workshop.CanUndo);
        workshop.Redo();
        workshop.Redo();
        Assert.Equal(30, workshop.Level.Seeds);
        // Something must be waiting to be redone first, or the last check would prove nothing.
        workshop.Undo();
        workshop.Step(1, 1); // a change after an undo drops what was undone
        Assert.False(workshop.CanRedo);
    }

    [Theory]
    [InlineData(60, WorkshopState.Playable)]
    [InlineData(0, WorkshopState.Draft)]
    public void A_saved_level_is_a_draft_until_its_check_makes_it_playable_with_its_star_times_or_keeps_it_a_draft(int personWins, WorkshopState after)
    {
        var engine = Engine(personWins: personWins);
        var workshop = Workshop.Of(engine);
        workshop.Step(0, 1);
        Assert.Equal(TextKey.Saved, workshop.Save().Key);
        // Save has answered, but the verdict and star times come from the check, which is only
        // sure to be done after this.
        Settle(engine);
        var status = workshop.Status;
        Assert.Equal(after, status.State);
        Assert.Equal(personWins, status.PersonWins);
        var saved = Assert.Single(MyLevels.Of(engine).Levels);
        Assert.Equal(after == WorkshopState.Draft, saved.Draft);
        // These are the times ToldTrial returns, so the level must have taken them from the
        // trial's result.
        if (after == WorkshopState.Playable) Assert.Equal((8.5f, 13f), (workshop.Level.TimeFor3Stars, workshop.Level.TimeFor2Stars));
        // what the pack pages show: a draft is no tile
        var pages = ShelfPages.Of(engine).Pages();
        Assert.Equal(after == WorkshopState.Playable ? 1 : 0, pages.Sum(p => p.Tiles.Count));
    }

    [Fact]
    public void An_exported_level_comes_back_by_its_code_or_its_file_checked_and_a_deleted_one_is_gone()
    {
        var engine = Engine();
        var workshop = Workshop.Of(engine);
        workshop.SetKind(3);
        workshop.Step(0, 1);
        workshop.Save();
        Settle(engine);
        Assert.Equal(WorkshopState.Playable, workshop.Status.State);
        // Taken after the check, so it carries the star times, and before Delete, so there is
        // something to compare the imports with.
        var made = workshop.Level;
        var code = LevelCode.Write(made);
        Assert.StartsWith("GHL1-", code);
        // The engine was given no clipboard, so the export says so and leaves its file, which
        // Delete must not remove because it is read back below.
        Assert.Equal(TextKey.ExportedNoClipboard, workshop.Export().Key);
        var exported = Assert.Single(Directory.GetFiles(Path.Combine(root, "exports")));
        Assert.Equal(TextKey.Deleted, workshop.Delete().Key);
        Assert.Equal(0, workshop.Count);

        Assert.Equal(TextKey.Imported, workshop.Import(code).Key);
        Assert.Equal(TextKey.Imported, workshop.Import(File.ReadAllText(exported)).Key);
        Settle(engine);
        // The id comes from the level's values, so equal ids show that both ways back kept them.
        // Each import goes through the check again before it stops being a draft.
        Assert.All(MyLevels.Of(engine).Levels, l => Assert.Equal(PackStars.IdOf(made), PackStars.IdOf(l.Values)));
        Assert.All(MyLevels.Of(engine).Levels, l => Assert.False(l.Draft));
    }

    /// <summary>
    /// Some rows give a keyword instead of the paste itself, because the damaged text has to be
    /// built from a real code; the others are pasted as they stand.
    /// </summary>
    [Theory]
    [InlineData("empty", "", TextKey.ImportEmpty)]
    [InlineData("some words", "a fine day", TextKey.ImportNotCode)]
    [InlineData("a replay's code", "GH3-0123456789", TextKey.ImportNotCode)]
    [InlineData("cut short", "cut", TextKey.ImportDamaged)]
    [InlineData("one character changed", "changed", TextKey.ImportDamaged)]
    [InlineData("a character no code has", "foreign", TextKey.ImportDamaged)]
    [InlineData("another version", "GHL7-", TextKey.ImportOtherVersion)]
    [InlineData("longer than any", "long", TextKey.ImportNotCode)]
    [InlineData("a level file cut short", "{\"format\": \"grainhop-levels\", \"vers", TextKey.ImportDamaged)]
    public void A_paste_that_carries_no_level_is_refused_with_its_reason_and_keeps_nothing(string what, string text, TextKey expected)
    {
        var code = LevelCode.Write(LevelTable.All[5]);
        // The changed row swaps the third character from the end for 7, or for 8 if it is 7
        // already, so it always differs. The long row has the right prefix but is five characters
        // over MaxLength, so it is refused for its length.
        text = text switch
        {
            "cut" => code[..^6],
            "changed" => code[..^3] + (code[^3] == '7' ? '8' : '7') + code[^2..],
            "foreign" => code[..^3] + "!" + code[^2..],
            "GHL7-" => "GHL7-" + code[5..],
            "long" => "GHL1-" + new string('A', LevelCode.MaxLength),
            _ => text,
        };
        var engine = Engine();
        var workshop = Workshop.Of(engine);
        Assert.True(workshop.Import(text).Key == expected, what);
        Assert.Equal(0, MyLevels.Of(engine).Count);
    }

    [Fact]
    public void Every_table_level_goes_through_its_code_and_back_unchanged()
    {
        foreach (var level in LevelTable.All)
        {
            var back = LevelCode.Read(LevelCode.Write(level));
            // The reader's own problem is the failure message, so a level that does not come back
            // says why.
            Assert.True(back.IsWhole, back.Problem);
            // the same values written again: the same id
            Assert.Equal(PackStars.IdOf(level), PackStars.IdOf(Assert.Single(back.Pack!.Levels).Values));
        }
    }

    [Fact]
    public void A_packs_stars_survive_a_restart_under_their_own_keys_and_leave_the_tables_stars_alone()
    {
        var folder = Path.Combine(root, "store");
        var level = LevelTable.All[30];
        // Closing this store before the next one opens on the same folder stands for the restart:
        // what is read below can only come from disk.
        using (var store = new SqliteSettingsStore(folder))
        {
            SavedKeys.Stars.Write(store, "3");
            store.Save();
            PackStars.Save(store, level, 2);
            PackStars.Save(store, level, 1); // a worse win keeps the better
        }
        using (var store = new SqliteSettingsStore(folder))
        {
            Assert.Equal(2, PackStars.Read(store, level));
            Assert.Equal("3", SavedKeys.Stars.Read(store));
            // One more seed makes another level with another key, so stars won on a level do not
            // pass to an edited copy.
            Assert.Equal(0, PackStars.Read(store, level with { Seeds = level.Seeds + 1 }));
        }
    }

    [Fact]
    public void A_pack_folder_shows_its_packs_pages_and_lists_a_damaged_file_with_its_reason()
    {
        var folder = Path.Combine(root, "given");
        Directory.CreateDirectory(folder);
        // Twenty-six levels overflow one page of 20 tiles, which gives the pages of 20 and 6
        // expected below.
        var text = LevelFile.Write(new LevelPack("Garden walk", "Tester", [.. LevelTable.All.Take(26).Select(l => new PackLevel(l))]));
        File.WriteAllText(Path.Combine(folder, "garden.json"), text);
        // The first 500 characters stop in the middle of the JSON, so the file cannot be parsed.
        File.WriteAllText(Path.Combine(folder, "broken.json"), text[..500]);
        var engine = Engine();
        // The pack folder is added before the shelf is first asked for, and ReadNow reads it on
        // the spot, so no Settle is needed.
        engine.Services.Add(new PackFolder(folder));
        LevelShelf.Of(engine).ReadNow();
        var pages = ShelfPages.Of(engine).Pages();
        Assert.Equal(["Garden walk", "Garden walk", ""], pages.Select(p => p.Title));
        Assert.Equal([20, 6, 0], pages.Select(p => p.Tiles.Count));
        // The refused file gets no title and no tile; it is listed on the last page, after the
        // pack that could be read.
        var refused = Assert.Single(pages[2].Refused);
        Assert.Equal(("broken.json", TextKey.RefusedNotJson), (refused.Name, refused.Reason));
    }
}
