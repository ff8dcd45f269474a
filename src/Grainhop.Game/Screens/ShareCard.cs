namespace Grainhop.Game.Screens;

/// <summary>What a share did: where the picture went (or why it did not), and whether the text was copied.</summary>
public sealed class ShareReport
{
    public string Text { get; init; } = "";

    public Texture2D? Photo { get; init; }

    public string? SavedPath { get; set; }

    public string? SaveError { get; set; }

    public bool Copied { get; set; }
}

/// <summary>
/// The card a share ends on: the photo, where it was saved, whether the text is on the clipboard, and a
/// button that opens the folder in the file manager. Failures are said here in plain words.
/// </summary>
public sealed class ShareCard : Behaviour
{
    public Image photoImage;
    public Text whereText;
    public Text clipboardText;
    public GameObject openFolderButton;
    public AudioSource click;

    /// <summary>The camera's click as the card comes up with the photo.</summary>
    public AudioSource shutter;

    public ShareReport? report;

    public void Show(ShareReport shown)
    {
        report = shown;
        GameObject.SetActive(true);
        if (shutter) shutter.Play();
        if (photoImage)
        {
            photoImage.Sprite = shown.Photo is null ? null : Sprite.FromTexture(shown.Photo);
            photoImage.Color = shown.Photo is null ? Color.Clear : Color.White;
        }
        if (whereText)
        {
            if (shown.SavedPath is not null) UiText.Show(whereText, TextKey.SavedTo, shown.SavedPath);
            else UiText.Show(whereText, TextKey.NotSaved, shown.SaveError ?? "");
        }
        if (shown.Copied) UiText.Show(clipboardText, TextKey.OnClipboard);
        else UiText.Show(clipboardText, TextKey.NoClipboard, shown.Text);
        if (openFolderButton) openFolderButton.SetActive(shown.SavedPath is not null);
    }

    /// <summary>Opens the folder that holds the saved picture; says so on the card when nothing could open it.</summary>
    public void OpenFolder()
    {
        Click();
        var path = report?.SavedPath;
        if (path is null) return;
        var folder = Path.GetDirectoryName(path)!;
        var shell = Engine.Services.Find<IDesktopShell>();
        if (shell is null || !shell.OpenFolder(folder))
        {
            UiText.Show(whereText, TextKey.SavedToNoFileManager, path);
        }
    }

    public void Close()
    {
        Click();
        GameObject.SetActive(false);
    }

    private void Click()
    {
        if (click) click.Play();
    }
}
