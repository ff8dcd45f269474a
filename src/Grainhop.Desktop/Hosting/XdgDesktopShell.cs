using System.Diagnostics;
using Raylib_cs;

namespace Grainhop.Desktop.Hosting;

/// <summary>
/// The desktop around the game on a freedesktop system: the window's clipboard, the pictures folder that
/// <c>xdg-user-dir</c> names (else ~/Pictures), and the file manager through <c>xdg-open</c>. Programs are
/// started directly with their arguments as a list, never through a shell, so a path is only ever a path.
/// </summary>
public sealed class XdgDesktopShell : IDesktopShell
{
    private const int ToolTimeoutMilliseconds = 2000;

    public bool SetClipboardText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetClipboardText(text);
        return true;
    }

    public string? PicturesFolder()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string? named = RunForLine("xdg-user-dir", "PICTURES");
        return ChoosePicturesFolder(named, home);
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

    public bool OpenFolder(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        // Only a full path: it begins with "/", so xdg-open can never read it as one of its options.
        if (!Path.IsPathFullyQualified(path)) return false;
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(path);
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return false;
        }
    }

    private static string? RunForLine(string program, string argument)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return null;
            string output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(ToolTimeoutMilliseconds)) return null;
            return process.ExitCode == 0 ? output.Trim() : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
