using System.Globalization;

namespace Grainhop.Game.Screens;

/// <summary>
/// Where a shared picture is kept on the desktop: the player's pictures folder, under "Grainhop", named
/// after what it shows ("level-5.png"). An older picture of the same name is never overwritten: the new
/// one becomes "level-5-2.png", then "-3", and so on.
/// </summary>
public static class SharedPictures
{
    public const string FolderName = "Grainhop";

    /// <summary>Enough for a player who shares the same level every day for years; past it, the save fails.</summary>
    private const int MaxCopies = 9999;

    /// <summary>Writes <paramref name="png"/> as a new file in <paramref name="folder"/> and returns its path.</summary>
    /// <param name="maxCopies">How many names are tried before the save gives up.</param>
    /// <exception cref="IOException">The folder cannot be made or written to, the disk is full, or no name is free.</exception>
    public static string SaveCopy(byte[] png, string folder, string stem, int maxCopies = MaxCopies)
    {
        ArgumentNullException.ThrowIfNull(png);
        Directory.CreateDirectory(folder);
        for (int n = 1; n <= maxCopies; n++)
        {
            string name = n == 1 ? stem + ".png" : stem + "-" + n.ToString(CultureInfo.InvariantCulture) + ".png";
            string path = Path.Combine(folder, name);
            FileStream stream;
            try
            {
                // CreateNew fails when the name is taken, so a picture made in between is not overwritten either.
                stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
            }
            catch (IOException) when (NameTaken(path))
            {
                continue;
            }
            try
            {
                using (stream) stream.Write(png);
            }
            catch (IOException)
            {
                TryDelete(path); // a half-written picture would look like a good one
                throw;
            }
            return path;
        }
        throw new NoFreeNameException($"Every name for '{stem}' in {folder} is taken.");
    }

    /// <summary>A short reason for the card, in the game's language: never the system's own words, which may be in another.</summary>
    public static string Explain(Exception e) => UiText.Get(ReasonFor(e));

    public static TextKey ReasonFor(Exception e) => e switch
    {
        NoFreeNameException => TextKey.NoFreeName,
        UnauthorizedAccessException => TextKey.FolderNotWritable,
        DirectoryNotFoundException or FileNotFoundException => TextKey.FolderMissing,
        IOException io when Errno(io) is ReadOnlyFileSystem or PermissionDenied or NotPermitted => TextKey.FolderNotWritable,
        // A file where the folder should be: the folder cannot be made (a name taken inside it is passed over).
        IOException io when Errno(io) is NoSuchEntry or NotADirectory or AlreadyExists => TextKey.FolderMissing,
        IOException io when IsDiskFull(io) => TextKey.DiskFull,
        _ => TextKey.WriteFailed,
    };

    // errno values the system reports in an IOException's HResult
    private const int NotPermitted = 1;
    private const int NoSuchEntry = 2;
    private const int PermissionDenied = 13;
    private const int AlreadyExists = 17;
    private const int NotADirectory = 20;
    private const int ReadOnlyFileSystem = 30;

    private static int Errno(IOException e) => e.HResult & 0xFFFF;

    private static bool IsDiskFull(IOException e)
    {
        const int enospc = 28; // errno of a full disk
        const int edquot = 122; // errno of a spent quota
        const int diskFullWin = unchecked((int)0x80070070);
        return Errno(e) is enospc or edquot || e.HResult == diskFullWin;
    }

    /// <summary>Something already bears the name: a file, a folder, or a link (one to nothing included).</summary>
    private static bool NameTaken(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    /// <summary>Every name the picture could take in its folder is taken.</summary>
    private sealed class NoFreeNameException(string message) : IOException(message);
}
