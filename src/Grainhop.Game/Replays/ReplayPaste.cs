namespace Grainhop.Game.Replays;

/// <summary>
/// On the level map: Ctrl+V plays the replay code on the clipboard, and the map's "Watch" plays the selected
/// level's best run (else its latest attempt). A code that cannot be played (damaged, cut short, of another
/// version, too long, of a level not yet unlocked) is said in a line on the map, and nothing else happens.
/// A level code (or a level file's text) pasted here goes into the player's own levels instead.
/// </summary>
public sealed class ReplayPaste : Behaviour
{
    private const float MessageSeconds = 4f;

    public LevelFlow flow;
    public LevelProgress progress;
    public Text message;
    public ILevelImport? levels;
    private float messageLeft;

    protected override void Update()
    {
        if (messageLeft > 0f && (messageLeft -= Time.UnscaledDeltaTime) <= 0f && message) message.GameObject.SetActive(false);
        if (!PasteKey.Pressed(Input)) return;
        Paste(PasteKey.Clipboard(Engine));
    }

    /// <summary>Plays the replay <paramref name="text"/> holds, or says why it cannot; the reason, or none when it plays.</summary>
    public ReplayCodeError Paste(string? text)
    {
        if (levels is not null && levels.Carries(text))
        {
            var notice = levels.Import(text);
            Say(notice.Key, notice.First, notice.Second);
            return ReplayCodeError.None;
        }
        var error = Check(text, progress, out var replay);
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

    /// <summary>Reads a pasted code (alone, or in a share text): the replay, or why it cannot be played (its level not unlocked included).</summary>
    public static ReplayCodeError Check(string? text, LevelProgress progress, out Replay? replay)
    {
        var error = ReplayCode.TryRead(ReplayCode.CodeIn(text), out replay);
        if (replay is not null && replay.Level > progress.GetLastLevelUnlocked())
        {
            replay = null;
            error = ReplayCodeError.LevelLocked;
        }
        return error;
    }

    public static TextKey MessageOf(ReplayCodeError error) => error switch
    {
        ReplayCodeError.Truncated => TextKey.ReplayCodeTruncated,
        ReplayCodeError.OtherVersion => TextKey.ReplayCodeOtherVersion,
        ReplayCodeError.TooLong => TextKey.ReplayCodeTooLong,
        ReplayCodeError.LevelLocked => TextKey.ReplayCodeLocked,
        _ => TextKey.ReplayCodeDamaged,
    };

    private void Say(ReplayCodeError error) => Say(MessageOf(error), "", "");

    private void Say(TextKey key, string first, string second)
    {
        if (!message) return;
        message.GameObject.SetActive(true);
        UiText.Show(message, key, first, second);
        messageLeft = MessageSeconds;
    }
}
