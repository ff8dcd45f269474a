namespace Grainhop.Game.Screens;

/// <summary>
/// The level packs' pages: one page at a time, a pack's name, author and up to twenty of its levels with
/// their stars (every level of a pack is open), or a list of the files that cannot be played, each with its
/// reason; the arrows (and Page Up, Page Down) turn the pages round. A level plays as a guest. Ctrl+V or the
/// paste button takes a level code from the clipboard into the player's own levels. The folders are read
/// again whenever the pages open, and the page shows a new reading as soon as it is in.
/// </summary>
public sealed class PackPages : Behaviour, IMenuPanel
{
    public MenuPanels panels;
    public LevelFlow flow;
    public IPackShelf? shelf;
    public ILevelImport? import;

    public Text title;
    public Text author;
    public Text part;
    public Text message;

    /// <summary>Shown while there is no page: where level files go.</summary>
    public GameObject? empty;
    public Text? emptyFolder;
    public Text? emptySay;

    public List<LevelIcon> icons = new();
    public List<Text> refusedNames = new();
    public List<Text> refusedReasons = new();
    public GameObject? turnBack;
    public GameObject? turnOn;
    public AudioSource? click;

    [NotCopied] private IReadOnlyList<PackPage> pages = [];
    [NotCopied] private int page;
    [NotCopied] private int shownVersion = -1;
    [NotCopied] private bool leaving;

    /// <summary>The page shown now (0-based).</summary>
    public int Page => page;

    public IReadOnlyList<PackPage> Shown => pages;

    protected override void OnEnable()
    {
        leaving = false;
        if (shelf is null) return;
        shelf.Refresh();
        page = shelf.LastPage;
        ShowPage();
    }

    protected override void Update()
    {
        if (shelf is null || leaving) return;
        if (shelf.Version != shownVersion) ShowPage();
        if (PasteKey.Pressed(Input)) Paste();
        else if (Input.GetKeyDown(Key.PageDown)) Turn(1);
        else if (Input.GetKeyDown(Key.PageUp)) Turn(-1);
    }

    /// <summary>The next page (or, with −1, the one before), round from the last to the first.</summary>
    public void Turn(int by)
    {
        if (pages.Count == 0) return;
        PlayClick();
        page = ((page + by) % pages.Count + pages.Count) % pages.Count;
        if (shelf is not null) shelf.LastPage = page;
        ShowPage();
    }

    public void OnTileClicked(int tile)
    {
        if (leaving || shelf is null || page >= pages.Count || tile >= pages[page].Tiles.Count) return;
        leaving = true;
        PlayClick();
        GuestPlay.Of(Engine).Current = shelf.Level(page, tile);
        panels.Close(PanelNames.Packs);
        flow.Play();
    }

    /// <summary>Takes the clipboard's level code into the player's own levels and says what came of it.</summary>
    public void Paste() => PasteText(PasteKey.Clipboard(Engine));

    public void PasteText(string? text)
    {
        PlayClick();
        if (import is null) return;
        var notice = import.Import(text);
        UiText.Show(message, notice.Key, notice.First, notice.Second);
    }

    /// <summary>The level map, in place of the packs.</summary>
    public void ToLevels()
    {
        if (leaving) return;
        leaving = true;
        PlayClick();
        panels.Switch(PanelNames.Packs, PanelNames.Levels);
    }

    void IMenuPanel.Back() => Close();

    public void Close()
    {
        if (leaving) return;
        leaving = true;
        PlayClick();
        panels.Close(PanelNames.Packs);
    }

    private void ShowPage()
    {
        if (shelf is null) return;
        shownVersion = shelf.Version;
        pages = shelf.Pages();
        if (pages.Count == 0) page = 0;
        else page = Math.Clamp(page, 0, pages.Count - 1);
        var shown = pages.Count > 0 ? pages[page] : null;
        if (empty) empty!.SetActive(shown is null);
        if (emptyFolder) UiText.ShowPlain(emptyFolder!, shelf.Folder ?? "");
        if (emptySay) UiText.Show(emptySay!, shelf.Folder is null ? TextKey.NoPacksNoFolder : TextKey.NoPacks);
        if (turnBack) turnBack!.SetActive(pages.Count > 1);
        if (turnOn) turnOn!.SetActive(pages.Count > 1);
        if (shown is null)
        {
            UiText.Show(title, TextKey.PacksTitle);
            UiText.ShowPlain(author, "");
            UiText.ShowPlain(part, "");
        }
        else
        {
            UiText.Show(title, shown.TitleKey, shown.Title);
            if (shown.Author.Length > 0) UiText.Show(author, TextKey.PackBy, shown.Author);
            else UiText.ShowPlain(author, "");
            UiText.ShowPlain(part, shown.Parts > 1 ? $"{UiText.Number(shown.Part)}/{UiText.Number(shown.Parts)}" : "");
        }
        int first = shown is null ? 0 : (shown.Part - 1) * icons.Count;
        for (int i = 0; i < icons.Count; i++)
        {
            var icon = icons[i];
            bool showing = shown is not null && i < shown.Tiles.Count;
            if (icon.GameObject.ActiveSelf != showing) icon.GameObject.SetActive(showing);
            if (showing) icon.Init(false, false, false, shown!.Tiles[i].Look, first + i, shown.Tiles[i].Stars);
        }
        for (int i = 0; i < refusedNames.Count; i++)
        {
            bool showing = shown is not null && i < shown.Refused.Count;
            refusedNames[i].GameObject.SetActive(showing);
            refusedReasons[i].GameObject.SetActive(showing);
            if (!showing) continue;
            var refused = shown!.Refused[i];
            UiText.ShowPlain(refusedNames[i], refused.Name);
            UiText.Show(refusedReasons[i], refused.Reason, refused.Value);
        }
    }

    private void PlayClick()
    {
        if (click) click!.Play();
    }
}
