namespace Grainhop.Game.Screens;

/// <summary>
/// A card at the top of the screen that tells the player, in one line, when the save needs their attention:
/// a damaged save that was repaired (or that held nothing readable), saves that keep failing, no folder to save in, a second copy of the
/// game on the same folder. It watches the host's <see cref="SettingsHealth"/>, shows each new notice for a
/// few seconds (a tap closes it sooner) and lives across scene loads.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public const float ShownSeconds = 8f;

    public GameObject card;
    public Text line;

    private static readonly SettingsNoticeKind[] MostSeriousFirst = Enum.GetValues<SettingsNoticeKind>();

    private int seenVersion;
    private SettingsNoticeKind? shownKind;
    private int told; // a bit for each kind told while it holds
    private bool untoldLeft;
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
        SettingsNoticeKind.DamagedUnreadable => TextKey.SaveUnreadable,
        SettingsNoticeKind.DamagedRestored => TextKey.SaveRepaired,
        _ => null,
    };

    protected override void Update()
    {
        if (IsShowing && (Time.RealtimeSinceStartup >= hideAt || Input.PointerDown)) Close();

        var health = Engine.Services.Find<SettingsHealth>();
        if (health is null || (health.Version == seenVersion && (IsShowing || !untoldLeft))) return;
        seenVersion = health.Version;

        // A trouble is told once while it holds; one that has passed is told again if it comes back (another
        // copy of the game started a second time). The card shown goes when its trouble has passed.
        foreach (var kind in MostSeriousFirst)
        {
            if (!health.Has(kind)) told &= ~Bit(kind);
        }
        if (shownKind is { } shown && !health.Has(shown))
        {
            shownKind = null;
            Close();
        }
        // The most serious trouble not told yet; one after it waits until this card has gone.
        untoldLeft = false;
        foreach (var kind in MostSeriousFirst)
        {
            if (health.Get(kind) is not { } notice || (told & Bit(kind)) != 0) continue;
            if (IsShowing)
            {
                untoldLeft = true;
                break;
            }
            told |= Bit(kind);
            shownKind = kind;
            Show(notice);
        }
    }

    private static int Bit(SettingsNoticeKind kind) => 1 << (int)kind;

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
