/*
 * Holds the open level as whole LevelValues in an edit history and ties it to the player's list by
 * two fields: current, its slot there, and saved, the entry it is compared with by reference. A
 * knob's move is snapped, fitted and tested before it reaches the history. Save and Import put
 * draft entries in the list first and then queue them for a check. The check's worker swaps the
 * finished entry into the list, and this class takes it up only when Status is read.
 */
using System.Text;

namespace Grainhop.Content.Levels.Making;

/// <summary>
/// The workshop's rules (<see cref="IWorkshop"/>, <see cref="ILevelImport"/>): the level open now with its
/// history, kept by the engine for the whole run so a try-out comes back to it; the player's levels it is
/// saved among (<see cref="MyLevels"/>) and their checks (<see cref="LevelChecks"/>). Every value is set
/// through its knob and fitted (<see cref="LevelFit"/>), and a change the level check would refuse is not
/// made, so no value a player can set breaks a level.
/// </summary>
internal sealed class Workshop : IWorkshop, ILevelImport
{
    private readonly GameEngine engine;
    private readonly MyLevels mine;
    private readonly LevelChecks checks;
    private readonly EditHistory<LevelValues> history;
    private readonly IReadOnlyList<FruitKind> kinds;
    /// <summary>
    /// The list entry the open level was loaded from or last saved as; null for a level not saved
    /// yet.
    /// </summary>
    private PackLevel? saved;
    /// <summary>
    /// Only tested for null: set once a drag has pushed its own history step, so the drag's later
    /// moves overwrite that step.
    /// </summary>
    private LevelValues? draggedFrom;
    /// <summary>
    /// Equals mine.Count for a new level, one past the last entry, so that saving it asks for a
    /// slot at the end.
    /// </summary>
    private int current;
    private int changes;

    private Workshop(GameEngine engine)
    {
        this.engine = engine;
        mine = MyLevels.Of(engine);
        checks = LevelChecks.Of(engine);
        kinds = [.. Enumerable.Range(0, LevelTable.BlockCount).Select(b => LevelTable.BlockAt(b).Kind)];
        // Has to exist before Select below, which restarts it.
        history = new EditHistory<LevelValues>(Start(kinds[0]));
        if (mine.Count > 0) Select(mine.Count - 1);
        else current = 0;
    }

    public static Workshop Of(GameEngine engine) => engine.Services.GetOrAdd(static e => new Workshop(e));

    /// <summary>The level open now, as its values stand.</summary>
    public LevelValues Level => history.Now;

    public int Count => mine.Count;

    public int Current => current;

    public IReadOnlyList<TextKey> Kinds => [.. kinds.Select(k => k.Title)];

    public int Kind => Math.Max(0, IndexOf(Level.Kind));

    public int Changes => changes;

    public bool CanUndo => history.CanUndo;

    public bool CanRedo => history.CanRedo;

    /// <summary>
    /// The order here gives the index that Set and Step take.
    /// </summary>
    public IReadOnlyList<KnobView> Knobs => [.. KnobsNow().Select(k => k.View(Level))];

    /// <summary>A new level of <paramref name="kind"/>: the first of its block, without its lessons.</summary>
    public static LevelValues Start(FruitKind kind)
    {
        // First throws when no block has this kind.
        int block = Enumerable.Range(0, LevelTable.BlockCount).First(b => LevelTable.BlockAt(b).Kind == kind);
        return LevelTable.BlockAt(block).Levels[0] with { TeachesKind = false, Tutorial = TutorialType.None };
    }

    public void Select(int index)
    {
        var levels = mine.Levels;
        if (levels.Count == 0)
        {
            New();
            return;
        }
        current = Math.Clamp(index, 0, levels.Count - 1);
        saved = levels[current];
        history.Restart(saved.Values);
        changes++;
    }

    public void New()
    {
        current = mine.Count;
        saved = null;
        // Level is still the old one here, so the new level keeps the kind that was open.
        history.Restart(Start(Level.Kind));
        changes++;
    }

    public Notice Delete()
    {
        var levels = mine.Levels;
        // A new level that was never saved has current equal to the count, so nothing is removed
        // and the last saved level opens instead.
        if (current < levels.Count)
        {
            checks.Forget(levels[current]);
            mine.RemoveAt(current);
            LevelShelf.Of(engine).Refresh();
        }
        // The next level slides into the freed slot. After deleting index 2 of 3, two remain and
        // index 1 opens.
        if (mine.Count == 0) New();
        else Select(Math.Min(current, mine.Count - 1));
        return new Notice(TextKey.Deleted);
    }

    public void SetKind(int kind)
    {
        if (kind < 0 || kind >= kinds.Count || kinds[kind] == Level.Kind) return;
        Change(Start(kinds[kind]));
    }

    public void Set(int knob, float value) => Set(knob, value, continuing: false);

    public void Set(int knob, float value, bool continuing)
    {
        var knobs = KnobsNow();
        if (knob < 0 || knob >= knobs.Count) return;
        var k = knobs[knob];
        // Snaps to the nearest step counted from Min, not from zero: a period of 3.3 with Min 1.5
        // and step 0.5 is 3.6 steps, so 4, which gives 3.5.
        float snapped = k.Min + MathF.Round((value - k.Min) / k.Step) * k.Step;
        // Clamping comes after snapping because MaxIn can lie below Max: 10 seeds without specials
        // allow 9 bad ones. Rounding to four decimals drops float noise that would upset the
        // equality test below.
        snapped = MathF.Round(Math.Clamp(snapped, k.Min, k.MaxIn(Level)) * 10000f) / 10000f;
        if (snapped == k.Read(Level)) return;
        // Fitting follows the write because one value can push out another: on a fruit of one ring
        // without specials, going from 10 seeds to 6 with 9 bad ones leaves 5 bad.
        var changed = LevelFit.Fit(k.Write(Level, snapped));
        // a move the check would refuse is not made
        if (LevelCheck.Problems(changed).Count != 0) return;
        // a slider's drag is one change however far it goes
        if (continuing && draggedFrom is not null) ReplaceNow(changed);
        else
        {
            Change(changed);
            draggedFrom = continuing ? Level : null;
        }
    }

    /// <summary>
    /// Has to be called when a slider is let go; otherwise the next drag's first move would
    /// overwrite the last history step instead of adding one.
    /// </summary>
    public void EndDrag() => draggedFrom = null;

    public void Step(int knob, int direction)
    {
        var knobs = KnobsNow();
        if (knob < 0 || knob >= knobs.Count) return;
        var k = knobs[knob];
        float next = k.Read(Level) + direction * k.Step;
        // a choice goes round; a number stops at its ends
        if (k.Style == KnobStyle.Choice) next = next > k.Max ? k.Min : next < k.Min ? k.Max : next;
        Set(knob, next);
    }

    public void Undo()
    {
        if (history.Undo()) changes++;
    }

    public void Redo()
    {
        if (history.Redo()) changes++;
    }

    public GuestLevel TryOut()
    {
        // Taken now rather than inside BuildTemplate, so edits made before the template is built
        // do not reach the try-out.
        var level = Level;
        return new GuestLevel
        {
            BuildTemplate = () => LevelTemplates.Of(engine).BuildGuest(level, "TryOut"),
            Line = TextKey.TryOutLine,
            Back = RestartType.Workshop,
        };
    }

    public Notice Save()
    {
        var entry = new PackLevel(Level) { Draft = true };
        if (saved is not null) checks.Forget(saved);
        var result = mine.Put(current, entry);
        if (result != SaveResult.Saved) return SaveNotice(result);
        current = Math.Min(current, mine.Count - 1);
        saved = entry;
        changes++;
        // Queued only after Put, because the check's result replaces this very entry in the list
        // and is dropped if it is not found there.
        checks.Check(entry);
        LevelShelf.Of(engine).Refresh();
        return new Notice(checks.CanCheck ? TextKey.Saved : TextKey.SavedNoCheck);
    }

    public WorkshopStatus Status
    {
        get
        {
            AdoptCheck();
            // Compared by reference, not by value: a knob turned away and back by hand makes a new
            // object and still counts as unsaved.
            if (saved is null || !ReferenceEquals(saved.Values, Level)) return new WorkshopStatus(WorkshopState.Unsaved);
            // An entry still waiting behind another shows a share of 0.
            if (checks.Holds(saved))
                return new WorkshopStatus(WorkshopState.Checking, checks.Running is { } run && ReferenceEquals(run.Level, saved) ? run.Done : 0f);
            // Neither held nor scored: its check broke or was called off, or the run has no trial.
            if (saved.Score is not { } score) return new WorkshopStatus(WorkshopState.NotChecked);
            var state = saved.Draft ? WorkshopState.Draft : WorkshopState.Playable;
            return new WorkshopStatus(state, 1f, score.Layouts, score.BotWins, score.PersonWins, Level.TimeFor3Stars, Level.TimeFor2Stars);
        }
    }

    public Notice Export()
    {
        string code = LevelCode.Write(Level);
        // A missing shell gives null, which counts as no clipboard. The file and the clipboard are
        // tried independently, and the export fails only when both do.
        bool clipboard = engine.Services.Find<IDesktopShell>()?.SetClipboardText(code) == true;
        // the data folder's "exports" and the file's name: the whole path would not fit the line
        string? file = WriteExport() is { } path ? Path.Combine(ExportsFolder, Path.GetFileName(path)) : null;
        return (file, clipboard) switch
        {
            ({ } f, true) => new Notice(TextKey.ExportedTo, f),
            ({ } f, false) => new Notice(TextKey.ExportedNoClipboard, f),
            (null, true) => new Notice(TextKey.ExportedCodeOnly),
            _ => new Notice(TextKey.ExportFailed),
        };
    }

    public bool Carries(string? text) => LevelCode.IsLevel(text);

    public Notice Import(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return new Notice(TextKey.ImportEmpty);
        var reading = LevelCode.Read(text);
        if (reading.Pack is not { } pack)
        {
            return reading.Refusal switch
            {
                FileRefusal.Version => new Notice(TextKey.ImportOtherVersion, reading.RefusalValue),
                FileRefusal.Foreign or FileRefusal.TooLarge => new Notice(TextKey.ImportNotCode),
                _ => new Notice(TextKey.ImportDamaged),
            };
        }
        if (pack.Levels.Count == 0) return new Notice(TextKey.ImportBadLevel);
        foreach (var level in pack.Levels)
        {
            // a pasted level is checked here, whatever its file said of it
            var entry = new PackLevel(level.Values) { Draft = true };
            var result = mine.Put(mine.Count, entry);
            if (result != SaveResult.Saved) return SaveNotice(result);
            checks.Check(entry);
        }
        LevelShelf.Of(engine).Refresh();
        // One level is announced by its place in the list, several by how many came in.
        return pack.Levels.Count == 1
            ? new Notice(TextKey.Imported, UiText.Number(mine.Count))
            : new Notice(TextKey.ImportedMany, UiText.Number(pack.Levels.Count));
    }

    /// <summary>A finished check replaced the saved entry: the level open, if unchanged, takes its star times.</summary>
    private void AdoptCheck()
    {
        if (saved is null || current >= mine.Count) return;
        var now = mine.Levels[current];
        // The worker replaces the entry before it lets go of it, so a new entry is adopted only
        // once the check no longer holds the old one.
        if (ReferenceEquals(now, saved) || checks.Holds(saved)) return;
        // Must be read before saved moves on. If the level was edited during the check, the edits
        // stay open and only saved changes.
        bool unchanged = ReferenceEquals(saved.Values, Level);
        saved = now;
        if (unchanged)
        {
            // Replaces the current step instead of pushing one, so the star times do not become a
            // change to undo.
            history.ReplaceNow(now.Values);
            changes++;
        }
    }

    /// <summary>The open level written as a level file of its own in the data folder's "exports", under a name no file has yet.</summary>
    private string? WriteExport()
    {
        if (DataFolder.PathOf(engine) is not { } data) return null;
        try
        {
            string folder = Path.Combine(data, ExportsFolder);
            Directory.CreateDirectory(folder);
            string stem = "level-" + PackStars.IdOf(Level)[..8];
            string path = Path.Combine(folder, stem + LevelFile.Extension);
            // A second export of the same level gets "-2" after its stem, the next "-3".
            for (int n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{stem}-{n}{LevelFile.Extension}");
            File.WriteAllText(path, LevelFile.Write(new LevelPack("", "", [new PackLevel(Level)])), new UTF8Encoding(false));
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Export then falls back on the clipboard alone.
            return null;
        }
    }

    public const string ExportsFolder = "exports";

    private static Notice SaveNotice(SaveResult result) => new(result switch
    {
        SaveResult.NoFolder => TextKey.SaveNoFolder,
        SaveResult.NotWritable => TextKey.SaveNotWritable,
        _ => TextKey.SaveFailed,
    });

    /// <summary>
    /// Built from the level each time, since the list can change with it: RowKnobs.Of gives two
    /// knobs a ring, so a third ring moves the knobs after the rings two places on.
    /// </summary>
    private IReadOnlyList<LevelKnob> KnobsNow() => Level.Kind.Knobs(Level);

    private int IndexOf(FruitKind kind)
    {
        for (int i = 0; i < kinds.Count; i++)
        {
            if (kinds[i] == kind) return i;
        }
        return -1;
    }

    private void Change(LevelValues level)
    {
        history.Push(level);
        changes++;
    }

    private void ReplaceNow(LevelValues level)
    {
        history.ReplaceNow(level);
        changes++;
    }

    public Grainhop.Game.Core.Level BuildFruit() => LevelTemplates.Of(engine).BuildGuest(Level, "Workshop");
}
