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
    /// <exception cref="IOException">The folder cannot be made or written to, or the disk is full.</exception>
    public static string SaveCopy(byte[] png, string folder, string stem)
    {
        ArgumentNullException.ThrowIfNull(png);
        Directory.CreateDirectory(folder);
        for (int n = 1; n <= MaxCopies; n++)
        {
            string name = n == 1 ? stem + ".png" : stem + "-" + n.ToString(CultureInfo.InvariantCulture) + ".png";
            string path = Path.Combine(folder, name);
            FileStream stream;
            try
            {
                // CreateNew fails when the name is taken, so a picture made in between is not overwritten either.
                stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
            }
            catch (IOException) when (File.Exists(path))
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
        throw new IOException($"Every name for '{stem}' in {folder} is taken.");
    }

    /// <summary>A short reason for the card.</summary>
    public static string Explain(Exception e, Language language) => e switch
    {
        UnauthorizedAccessException => UiText.Get(TextKey.FolderNotWritable, language),
        DirectoryNotFoundException or FileNotFoundException => UiText.Get(TextKey.FolderMissing, language),
        IOException io when IsDiskFull(io) => UiText.Get(TextKey.DiskFull, language),
        _ => e.Message,
    };

    private static bool IsDiskFull(IOException e)
    {
        const int enospc = 28; // errno of a full disk
        const int diskFullWin = unchecked((int)0x80070070);
        return (e.HResult & 0xFFFF) == enospc || e.HResult == diskFullWin || e.Message.Contains("No space left", StringComparison.OrdinalIgnoreCase);
    }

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
}
