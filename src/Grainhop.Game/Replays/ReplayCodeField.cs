namespace Grainhop.Game.Replays;

/// <summary>
/// The settings panel's field for a replay code: a click on it (or Ctrl+V while the panel is open) pastes
/// the clipboard into it and shows the code, or says in a line under it why the code cannot be played, with
/// the map's messages; "Watch" plays the pasted code in the scene. A code that cannot be played is never
/// kept, so Watch does nothing until a good one is pasted.
/// </summary>
public sealed class ReplayCodeField : Behaviour
{
    /// <summary>Characters of a long code shown before and after the ellipsis.</summary>
    private const int HeadShown = 10, TailShown = 4;

    public LevelFlow flow;
    public LevelProgress progress;

    /// <summary>The field's text: the hint, or the pasted code (shortened to fit).</summary>
    public Text shown;

    /// <summary>The line under the field that says why a code cannot be played.</summary>
    public Text message;

    /// <summary>The panel the field sits on, put away when a code is watched.</summary>
    public GameObject? panel;

    [NotCopied] private Replay? pasted;

    /// <summary>The replay the field holds, if a good code was pasted.</summary>
    public Replay? Pasted => pasted;

    protected override void OnEnable() => Clear();

    protected override void Update()
    {
        bool control = Input.GetKey(Key.LeftControl) || Input.GetKey(Key.RightControl);
        if (control && Input.GetKeyDown(Key.V)) PasteClipboard();
    }

    /// <summary>The field's click: the clipboard's text goes in.</summary>
    public void PasteClipboard() => Paste(Services.Find<IDesktopShell>()?.ClipboardText());

    /// <summary>Takes <paramref name="text"/> as the field's code; the reason it cannot be played, or none.</summary>
    public ReplayCodeError Paste(string? text)
    {
        var error = ReplayPaste.Check(text, progress, out pasted);
        if (pasted is not null)
        {
            string code = ReplayCode.Write(pasted);
            UiText.ShowPlain(shown, code.Length <= HeadShown + TailShown + 1 ? code : string.Concat(code.AsSpan(0, HeadShown), "…", code.AsSpan(code.Length - TailShown)));
            if (message) message.GameObject.SetActive(false);
            return error;
        }
        if (message)
        {
            message.GameObject.SetActive(true);
            UiText.Show(message, ReplayPaste.MessageOf(error));
        }
        return error;
    }

    /// <summary>The field's "Watch": the pasted replay plays in the scene, the panel put away under the curtain.</summary>
    public void Watch()
    {
        if (pasted is null || !flow) return;
        var replay = pasted;
        Clear();
        flow.Watch(replay, () =>
        {
            if (panel) panel.SetActive(false);
        });
    }

    private void Clear()
    {
        pasted = null;
        if (shown) UiText.Show(shown, TextKey.ReplayCodeHint);
        if (message) message.GameObject.SetActive(false);
    }
}
