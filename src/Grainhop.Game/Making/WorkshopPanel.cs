/*
 * Edits, tests, saves, imports and deletes levels through an IWorkshop, which owns the level; the
 * panel keeps only its page, its drag and what it last drew. Button and slider handlers call the
 * workshop and leave redrawing the level to Update, which runs Drag, then the Ctrl shortcuts, then
 * Refresh. Refresh compares the workshop's Changes and Status and the language with the remembered
 * ones and redraws what differs. Notices and star times share the message text, and showsStars
 * tells which is there. The leaving flag, set on the way out and cleared by OnEnable, stops Update
 * and a second exit.
 */
namespace Grainhop.Game.Making;

/// <summary>
/// The level workshop: the player's level open now (which of them, or a new one), its fruit kind, its values
/// as rows of sliders and steppers, a page of rows at a time, and the level drawn turning as it changes;
/// undo and redo (Ctrl+Z, Ctrl+Y), try it out, check and save it, export it, paste one in, delete it (after
/// a question), with its state and its check's progress under the rows. Everything a pointer presses the
/// keyboard and gamepad reach through the focus.
/// </summary>
public sealed class WorkshopPanel : Behaviour, IMenuPanel
{
    public MenuPanels panels;
    public LevelFlow flow;
    public IWorkshop? workshop;

    public Text title;
    public Text which;
    public Text kind;
    public Text rowPage;
    public GameObject? rowPageButton;
    public Text status;
    public RectTransform progressFill;
    public GameObject? progressBar;
    public Text message;
    public FruitStage? stage;
    public List<KnobRow> rows = new();
    public GameObject? deleteQuestion;
    public AudioSource? click;

    /// <summary>Canvas units the progress bar spans when the check is done.</summary>
    public float progressWidth = 800f;

    /// <summary>
    /// The workshop's change count when the rows were last drawn; −1 marks them stale, so the next
    /// Refresh draws them.
    /// </summary>
    [NotCopied] private int shownChanges = -1;
    /// <summary>
    /// Counted apart from shownChanges because the fruit may lag behind the rows while a slider is
    /// dragged.
    /// </summary>
    [NotCopied] private int fruitChanges = -1;
    [NotCopied] private float fruitBuiltAt;

    /// <summary>Seconds between two fruits built while a slider is dragged: a drag changes the level every frame.</summary>
    private const float DragRebuild = 0.15f;
    [NotCopied] private Language shownLanguage;
    [NotCopied] private WorkshopStatus? shownStatus;
    /// <summary>
    /// Index of the knob in the top row. It moves by rows.Count or returns to 0, so it stays at the
    /// start of a page.
    /// </summary>
    [NotCopied] private int firstRow;
    [NotCopied] private KnobRow? dragging;
    [NotCopied] private bool leaving;
    [NotCopied] private bool showsStars;

    /// <summary>
    /// Forgets what was drawn so that Refresh draws everything again. The message is emptied before
    /// Refresh, which may write a playable level's star times into that same text.
    /// </summary>
    protected override void OnEnable()
    {
        leaving = false;
        shownChanges = -1;
        fruitChanges = -1;
        shownStatus = null;
        if (deleteQuestion) deleteQuestion!.SetActive(false);
        UiText.ShowPlain(message, "");
        Refresh();
    }

    /// <summary>
    /// The drag and the shortcuts come before Refresh, so their changes show in the same frame.
    /// </summary>
    protected override void Update()
    {
        if (workshop is null || leaving) return;
        Drag();
        bool control = PasteKey.Control(Input);
        if (control && Input.GetKeyDown(Key.Z)) Undo();
        else if (control && Input.GetKeyDown(Key.Y)) Redo();
        else if (control && Input.GetKeyDown(Key.V)) Paste();
        Refresh();
    }

    private void Refresh()
    {
        if (workshop is null) return;
        var language = Languages.Of(Engine).Current;
        if (workshop.Changes != shownChanges || language != shownLanguage)
        {
            shownChanges = workshop.Changes;
            shownLanguage = language;
            ShowLevel(language);
        }
        ShowFruit();
        var now = workshop.Status;
        if (now != shownStatus)
        {
            shownStatus = now;
            ShowStatus(now);
        }
    }

    /// <summary>The live fruit made again when the level has changed (during a drag, a few times a second).</summary>
    private void ShowFruit()
    {
        // A build skipped during a drag leaves fruitChanges as it was, so later frames try again.
        // Once the drag ends the wait no longer applies, and the last value gets its fruit at
        // once.
        if (!stage || workshop!.Changes == fruitChanges) return;
        float now = Time.RealtimeSinceStartup;
        if (dragging is not null && now - fruitBuiltAt < DragRebuild) return;
        fruitChanges = workshop.Changes;
        fruitBuiltAt = now;
        stage!.Show(workshop.BuildFruit());
    }

    private void ShowLevel(Language language)
    {
        var w = workshop!;
        // Current equals Count for a new, unsaved level. Otherwise the 0-based index is shown from
        // 1: index 0 of 3 reads as 1 and 3.
        if (w.Current >= w.Count) UiText.Show(which, TextKey.WorkshopNewLevel);
        else UiText.Show(which, TextKey.WorkshopLevelOf, UiText.Number(w.Current + 1), UiText.Number(w.Count));
        UiText.Show(kind, w.Kinds[w.Kind]);
        var knobs = w.Knobs;
        // Division rounded up: 13 knobs on 6 rows give (13 + 5) / 6 = 3 pages, and no knobs still
        // give 1. The row count is the divisor, so rows must not be empty.
        int pages = Math.Max(1, (knobs.Count + rows.Count - 1) / rows.Count);
        // Another level or kind may have fewer knobs than the page being shown starts at.
        if (firstRow >= knobs.Count) firstRow = 0;
        for (int i = 0; i < rows.Count; i++)
        {
            int k = firstRow + i;
            bool showing = k < knobs.Count;
            if (rows[i].GameObject.ActiveSelf != showing) rows[i].GameObject.SetActive(showing);
            // A hidden row's knob becomes −1, which SliderDown, StepRow and Drag check before they
            // touch the workshop.
            if (showing) rows[i].Show(knobs[k], k, language);
            else rows[i].knob = -1;
        }
        if (rowPageButton) rowPageButton!.SetActive(pages > 1);
        UiText.ShowPlain(rowPage, $"{UiText.Number(firstRow / rows.Count + 1)}/{UiText.Number(pages)}");
    }

    private void ShowStatus(WorkshopStatus s)
    {
        // No layouts gives 0% rather than a division by zero. Halves round to the even number: 1
        // win in 8 is 12.5 and reads 12%, while 3 in 8 is 37.5 and reads 38%.
        string Percent(int wins) => s.Layouts > 0 ? UiText.Number((int)MathF.Round(100f * wins / s.Layouts)) + "%" : "0%";
        switch (s.State)
        {
            // The cast cuts the fraction off, so 0.996 reads as 99 and 100 appears only when Done
            // reaches 1.
            case WorkshopState.Checking: UiText.Show(status, TextKey.StatusChecking, UiText.Number((int)(s.Done * 100f))); break;
            case WorkshopState.Playable:
                UiText.Show(status, TextKey.StatusPlayable, Percent(s.PersonWins), Percent(s.BotWins));
                break;
            case WorkshopState.Draft: UiText.Show(status, TextKey.StatusDraft, Percent(s.BotWins)); break;
            case WorkshopState.NotChecked: UiText.Show(status, TextKey.StatusNotChecked); break;
            default: UiText.Show(status, TextKey.StatusUnsaved); break;
        }
        bool bar = s.State == WorkshopState.Checking;
        if (progressBar && progressBar!.ActiveSelf != bar) progressBar.SetActive(bar);
        progressFill.SizeDelta = new Vector2(progressWidth * Math.Clamp(s.Done, 0f, 1f), progressFill.SizeDelta.Y);
        // the star times stand under the state while it is playable, and go with it
        if (s.State != WorkshopState.Playable && showsStars) UiText.ShowPlain(message, "");
        showsStars = s.State == WorkshopState.Playable;
        if (showsStars)
            UiText.Show(message, TextKey.StatusStars, s.ThreeStars.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture), s.TwoStars.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>A press on row <paramref name="row"/>'s slider starts a drag that sets its value as the pointer moves.</summary>
    public void SliderDown(int row)
    {
        // Sets the value at once through Drag, so a press without any movement counts too.
        if (row < 0 || row >= rows.Count || rows[row].knob < 0) return;
        dragging = rows[row];
        Drag();
    }

    /// <summary>
    /// Takes the pointer's last position before letting go. If the pointer is already up, Drag ends
    /// the drag itself and EndDrag is called a second time here.
    /// </summary>
    public void SliderUp()
    {
        Drag();
        dragging = null;
        workshop?.EndDrag();
    }

    private void Drag()
    {
        if (dragging is null || workshop is null || dragging.knob < 0) return;
        var knobs = workshop.Knobs;
        if (dragging.knob >= knobs.Count) return;
        var k = knobs[dragging.knob];
        // Maps the pointer linearly onto the knob's range: a quarter of the way along a range of 2
        // to 10 asks for 2 + 0.25 × 8 = 4. The workshop then fits that to the knob's step, and
        // continuing makes the whole drag one undo step.
        workshop.Set(dragging.knob, k.Min + dragging.PointerFraction() * (k.Max - k.Min), continuing: true);
        // Ends the drag even when no SliderUp arrives, by looking at the pointer itself.
        if (!Input.PointerHeld) SliderUpLater();
    }

    private void SliderUpLater()
    {
        dragging = null;
        workshop?.EndDrag();
    }

    /// <summary>Row <paramref name="row"/>'s stepper: one step up (+1) or down (−1).</summary>
    public void StepRow(int row, int direction)
    {
        if (workshop is null || row < 0 || row >= rows.Count || rows[row].knob < 0) return;
        PlayClick();
        workshop.Step(rows[row].knob, direction);
    }

    public void NextRows()
    {
        if (workshop is null) return;
        PlayClick();
        // With 13 knobs on 6 rows the page starts run 0, 6, 12, then 18 wraps to 0. Paging leaves
        // the workshop's Changes alone, so shownChanges is reset to force the redraw.
        firstRow += rows.Count;
        if (firstRow >= workshop.Knobs.Count) firstRow = 0;
        shownChanges = -1;
    }

    public void PreviousLevel()
    {
        if (workshop is null) return;
        PlayClick();
        // From an unsaved level, where Current equals Count, this opens the last saved one; at
        // index 0 it stays put.
        if (workshop.Current > 0) workshop.Select(workshop.Current - 1);
    }

    public void NextLevel()
    {
        if (workshop is null) return;
        PlayClick();
        // With 3 levels the steps go 0, 1, 2, then a new level at 3, where further presses do
        // nothing.
        if (workshop.Current < workshop.Count - 1) workshop.Select(workshop.Current + 1);
        else if (workshop.Current < workshop.Count) workshop.New();
    }

    public void TurnKind(int by)
    {
        if (workshop is null) return;
        PlayClick();
        int n = workshop.Kinds.Count;
        firstRow = 0;
        // C#'s % keeps the sign of its left side, so n is added before the second %: from kind 0
        // of 5, −1 gives (−1 + 5) % 5 = 4. Kinds must not be empty.
        workshop.SetKind(((workshop.Kind + by) % n + n) % n);
    }

    public void New()
    {
        if (workshop is null) return;
        PlayClick();
        firstRow = 0;
        workshop.New();
        Say(new Notice(TextKey.WorkshopNewLevel));
    }

    public void Undo()
    {
        PlayClick();
        workshop?.Undo();
    }

    public void Redo()
    {
        PlayClick();
        workshop?.Redo();
    }

    public void TryIt()
    {
        if (workshop is null || leaving) return;
        // Stays set until OnEnable, so a second press cannot start another play and Update leaves
        // the workshop alone meanwhile.
        leaving = true;
        PlayClick();
        GuestPlay.Of(Engine).Current = workshop.TryOut();
        panels.Close(PanelNames.Workshop);
        flow.Play();
    }

    public void Save()
    {
        if (workshop is null) return;
        PlayClick();
        Say(workshop.Save());
    }

    public void Export()
    {
        if (workshop is null) return;
        PlayClick();
        Say(workshop.Export());
    }

    public void Paste() => PasteText(Services.Find<IDesktopShell>()?.ClipboardText());

    public void PasteText(string? text)
    {
        // Does nothing, not even a click, unless the workshop object also implements ILevelImport;
        // a null workshop fails the same test.
        if (workshop is not ILevelImport import) return;
        PlayClick();
        var notice = import.Import(text);
        // Count is read after the import, so it includes the new levels and the last of the list
        // is opened. Any other notice leaves the open level as it is.
        if (notice.Key is TextKey.Imported or TextKey.ImportedMany) workshop.Select(workshop.Count - 1);
        Say(notice);
    }

    public void AskDelete()
    {
        PlayClick();
        if (deleteQuestion) deleteQuestion!.SetActive(true);
    }

    public void ConfirmDelete()
    {
        // The question is hidden before the workshop is checked, so it goes away even when there
        // is nothing to delete from.
        if (deleteQuestion) deleteQuestion!.SetActive(false);
        if (workshop is null) return;
        PlayClick();
        Say(workshop.Delete());
    }

    public void KeepLevel()
    {
        PlayClick();
        if (deleteQuestion) deleteQuestion!.SetActive(false);
    }

    void IMenuPanel.Back()
    {
        // While the delete question is up, going back answers it with keeping the level; only the
        // next one closes the panel.
        if (deleteQuestion && deleteQuestion!.ActiveSelf) KeepLevel();
        else Close();
    }

    public void Close()
    {
        if (leaving) return;
        leaving = true;
        PlayClick();
        panels.Close(PanelNames.Workshop);
    }

    private void Say(Notice notice)
    {
        // Marks the message as a notice, so a later change to a state other than playable does not
        // wipe it; a change to playable replaces it with the star times.
        showsStars = false;
        UiText.Show(message, notice.Key, notice.First, notice.Second);
    }

    private void PlayClick()
    {
        if (click) click!.Play();
    }
}
