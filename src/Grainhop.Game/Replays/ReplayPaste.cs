namespace Grainhop.Game.Replays;

/// <summary>
/// On the level map: Ctrl+V plays the replay code on the clipboard, and the map's "Watch" plays the selected
/// level's best run (else its latest attempt). A code that cannot be played (damaged, cut short, of another
/// version, too long, of a level not yet unlocked) is said in a line on the map, and nothing else happens.
/// </summary>
public sealed class ReplayPaste : Behaviour
{
    private const float MessageSeconds = 4f;

    public LevelFlow flow;
    public LevelProgress progress;
    public Text message;
    private float messageLeft;

    protected override void Update()
    {
        if (messageLeft > 0f && (messageLeft -= Time.UnscaledDeltaTime) <= 0f && message) message.GameObject.SetActive(false);
        bool control = Input.GetKey(Key.LeftControl) || Input.GetKey(Key.RightControl);
        if (!control || !Input.GetKeyDown(Key.V)) return;
        Paste(Services.Find<IDesktopShell>()?.ClipboardText());
    }

    /// <summary>Plays the replay <paramref name="text"/> holds, or says why it cannot; the reason, or none when it plays.</summary>
    public ReplayCodeError Paste(string? text)
    {
        var error = ReplayCode.TryRead(text, out var replay);
        if (replay is not null && replay.Level > progress.GetLastLevelUnlocked()) error = ReplayCodeError.LevelLocked;
        if (error != ReplayCodeError.None || replay is null)
        {
            Say(error);
            return error;
        }
        flow.Watch(replay, () => GameObject.SetActive(false));
        return ReplayCodeError.None;
    }

    /// <summary>Watches the selected level's best run, else its latest attempt.</summary>
    public void WatchSelected()
    {
        var shelf = new ReplayShelf(Settings);
        int level = progress.GetLevelNumber();
        if ((shelf.Best(level) ?? shelf.Newest(level)) is { } replay) flow.Watch(replay, () => GameObject.SetActive(false));
    }

    public static TextKey MessageOf(ReplayCodeError error) => error switch
    {
        ReplayCodeError.Truncated => TextKey.ReplayCodeTruncated,
        ReplayCodeError.OtherVersion => TextKey.ReplayCodeOtherVersion,
        ReplayCodeError.TooLong => TextKey.ReplayCodeTooLong,
        ReplayCodeError.LevelLocked => TextKey.ReplayCodeLocked,
        _ => TextKey.ReplayCodeDamaged,
    };

    private void Say(ReplayCodeError error)
    {
        if (!message) return;
        message.GameObject.SetActive(true);
        UiText.Show(message, MessageOf(error));
        messageLeft = MessageSeconds;
    }
}
