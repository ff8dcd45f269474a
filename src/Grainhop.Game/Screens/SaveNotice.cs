namespace Grainhop.Game.Screens;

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

    /// <summary>The line for a notice, in the game's language; the folder is where the save, or the copy that was kept, is.</summary>
    public static string LineFor(SettingsNotice notice, Language language) => KeyFor(notice) is { } key ? UiText.Format(key, language, notice.Folder) : "";

    private static TextKey? KeyFor(SettingsNotice notice) => notice.Kind switch
    {
        SettingsNoticeKind.NotSaving when notice.Folder.Length == 0 => TextKey.NoFolderToSave,
        SettingsNoticeKind.NotSaving => TextKey.CannotSaveIn,
        SettingsNoticeKind.SavesFailing => TextKey.SavesFailing,
        SettingsNoticeKind.OtherCopyRunning => TextKey.OpenTwice,
        SettingsNoticeKind.DamagedRestored => TextKey.SaveRepaired,
        _ => null,
    };

    protected override void Update()
    {
        if (IsShowing && (Time.RealtimeSinceStartup >= hideAt || Input.PointerDown)) Close();

        var health = Engine.Services.Find<SettingsHealth>();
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
        if (KeyFor(notice) is { } key) UiText.Show(line, key, notice.Folder);
        else UiText.ShowPlain(line, "");
        if (card) card.SetActive(true);
        hideAt = Time.RealtimeSinceStartup + ShownSeconds;
    }

    public void Close()
    {
        if (card) card.SetActive(false);
    }
}
