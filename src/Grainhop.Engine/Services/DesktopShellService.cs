namespace Grainhop.Engine.Services;

/// <summary>
/// What the desktop around the game offers it: the clipboard, the player's pictures folder and the file
/// manager. The host installs one; without it (headless) the game says on screen that these are not there.
/// </summary>
public interface IDesktopShell
{
    /// <summary>Puts <paramref name="text"/> on the clipboard; false when there is no clipboard to put it on.</summary>
    bool SetClipboardText(string text);

    /// <summary>The text on the clipboard, or null when there is none (or no clipboard).</summary>
    string? ClipboardText() => null;

    /// <summary>The player's pictures folder (it may not exist yet), or null when it cannot be found.</summary>
    string? PicturesFolder();

    /// <summary>Shows a folder in the file manager; false when none could be started.</summary>
    bool OpenFolder(string path);
}
