using Raylib_cs;

namespace Grainhop.Desktop.Hosting;

/// <summary>
/// The desktop around the game on a freedesktop system: the window's clipboard, the pictures folder that
/// <c>xdg-user-dir</c> names (else ~/Pictures), and the file manager through <c>xdg-open</c>. The helpers run
/// through <see cref="HelperPrograms"/>, off the game's thread and within a time limit: the pictures folder
/// is looked up when the shell is made and again after each share, and a share takes the latest answer
/// that has come, so a helper that hangs costs the game nothing but its answer.
/// </summary>
public sealed class XdgDesktopShell : IDesktopShell
{
    private static readonly TimeSpan HelperLimit = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan FirstAnswerWait = TimeSpan.FromMilliseconds(250);

    private readonly string userDirProgram;
    private readonly string openProgram;
    private readonly string? home;
    private readonly TimeSpan limit;
    private Task<string?> lookup;
    private string? namedFolder;
    private bool firstShare = true;

    public XdgDesktopShell()
        : this("xdg-user-dir", "xdg-open", Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), HelperLimit)
    {
    }

    /// <param name="userDirProgram">The program that names the pictures folder (a test's stand-in).</param>
    /// <param name="openProgram">The program that shows a folder.</param>
    /// <param name="home">The home folder, for ~/Pictures.</param>
    /// <param name="limit">How long a helper may run before it is stopped.</param>
    internal XdgDesktopShell(string userDirProgram, string openProgram, string? home, TimeSpan limit)
    {
        this.userDirProgram = userDirProgram;
        this.openProgram = openProgram;
        this.home = home;
        this.limit = limit;
        lookup = LookUpPictures();
    }

    public string? ClipboardText() => Raylib.IsWindowReady() ? Raylib.GetClipboardText_() : null;

    public bool SetClipboardText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetClipboardText(text);
        return true;
    }

    /// <summary>
    /// The latest pictures folder xdg-user-dir has named, else ~/Pictures. Only the first share waits for an
    /// answer, and only a moment (the helper is quick unless something is wrong).
    /// </summary>
    public string? PicturesFolder()
    {
        if (firstShare)
        {
            firstShare = false;
            lookup.Wait(FirstAnswerWait);
        }
        if (lookup.IsCompleted)
        {
            namedFolder = lookup.Result;
            lookup = LookUpPictures(); // for the next share: the player may set up a folder meanwhile
        }
        return ChoosePicturesFolder(namedFolder, home);
    }

    /// <summary>
    /// The folder xdg-user-dir named, unless it named nothing or only the home folder itself (its answer
    /// when no pictures folder is set up); then ~/Pictures. Null when there is no home either.
    /// </summary>
    public static string? ChoosePicturesFolder(string? named, string? home)
    {
        bool hasHome = !string.IsNullOrWhiteSpace(home);
        if (!string.IsNullOrWhiteSpace(named) && Path.IsPathRooted(named))
        {
            string trimmed = Path.TrimEndingDirectorySeparator(named.Trim());
            if (!hasHome || trimmed != Path.TrimEndingDirectorySeparator(home!)) return trimmed;
        }
        return hasHome ? Path.Combine(home!, "Pictures") : null;
    }

    /// <summary>Starts the file manager on <paramref name="path"/> off the game's thread; false when there is none to start.</summary>
    public bool OpenFolder(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        // Only a full path: it begins with "/", so xdg-open can never read it as one of its options.
        if (!Path.IsPathFullyQualified(path) || !HelperPrograms.CanStart(openProgram)) return false;
        HelperPrograms.StartDetached(openProgram, path);
        return true;
    }

    /// <summary>The lookup under way, for tests to wait on.</summary>
    internal Task PicturesLookup => lookup;

    private Task<string?> LookUpPictures() => HelperPrograms.OutputOf(userDirProgram, "PICTURES", limit);
}
