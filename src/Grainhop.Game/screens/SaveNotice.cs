namespace Grainhop;

/// <summary>
/// A card at the top of the screen that tells the player, in one line, when the save needs their attention:
/// a damaged save that was repaired, saves that keep failing, no folder to save in, a second copy of the
/// game on the same folder. It watches the host's <see cref="SettingsHealth"/>, shows each new notice for a
/// few seconds (a tap closes it sooner) and lives across scene loads.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public const float ShownSeconds = 8f;

    public GameObject card;
    public Text line;

    private int seenVersion;
    private SettingsNoticeKind? shownKind;
    private float hideAt;

    public bool IsShowing => card && card.ActiveSelf;

    /// <summary>The line for a notice; the folder is where the save, or the copy that was kept, is.</summary>
    public static string LineFor(SettingsNotice notice) => notice.Kind switch
    {
        SettingsNoticeKind.NotSaving when notice.Folder.Length == 0 => "No folder to save in: progress lasts until the game closes.",
        SettingsNoticeKind.NotSaving => $"Progress can't be saved in {notice.Folder}; it lasts until the game closes.",
        SettingsNoticeKind.SavesFailing => $"Progress isn't saving (disk full or read-only?): {notice.Folder}",
        SettingsNoticeKind.OtherCopyRunning => $"The game is open twice on {notice.Folder}; the best progress of both is kept.",
        SettingsNoticeKind.DamagedRestored => $"A damaged save was repaired; the old copy is kept in {notice.Folder}",
        _ => "",
    };

    protected override void Update()
    {
        if (IsShowing && (Time.RealtimeSinceStartup >= hideAt || Input.PointerDown)) Close();

        var health = GameEngine.Current.GetService<SettingsHealth>();
        if (health is null || health.Version == seenVersion) return;
        seenVersion = health.Version;
        var notice = health.Current;
        if (notice is null)
        {
            shownKind = null;
            Close();
            return;
        }
        if (notice.Kind == shownKind) return; // the same trouble again: told once is enough
        shownKind = notice.Kind;
        Show(notice);
    }

    public void Show(SettingsNotice notice)
    {
        if (line) line.Value = LineFor(notice);
        if (card) card.SetActive(true);
        hideAt = Time.RealtimeSinceStartup + ShownSeconds;
    }

    public void Close()
    {
        if (card) card.SetActive(false);
    }
}
