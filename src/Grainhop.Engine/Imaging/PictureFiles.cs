using System.Globalization;

namespace Grainhop.Engine.Imaging;

/// <summary>Why a picture was not saved, for the game to say in its own words.</summary>
public enum PictureFailure
{
    None,
    NotWritable,
    FolderMissing,
    DiskFull,

    /// <summary>Every name the copy could take in its folder is taken.</summary>
    NoFreeName,
    Other,
}

/// <summary>What became of a picture the game asked to be saved: the file it went to, or why it went nowhere.</summary>
public readonly record struct PictureSave(string? Path, PictureFailure Failure = PictureFailure.None, string Message = "")
{
    public bool Saved => Path is not null;

    public static PictureSave Failed(Exception e)
    {
        ArgumentNullException.ThrowIfNull(e);
        return new PictureSave(null, PictureFiles.FailureOf(e), e.Message);
    }
}

/// <summary>
/// Writes the pictures the game takes (a result photo, store screenshots, a copy to share) as PNG files. A
/// failure is answered, never thrown, so the game decides what to tell the player. A host or a test may give
/// an engine its own as a service (<see cref="For"/>).
/// </summary>
public sealed class PictureFiles
{
    /// <summary>Enough for a player who shares the same picture every day for years; past it, the copy fails.</summary>
    private const int MaxCopies = 9999;

    private static readonly PictureFiles Standard = new();

    // errno values the system reports in an IOException's HResult
    private const int NotPermitted = 1;
    private const int NoSuchEntry = 2;
    private const int PermissionDenied = 13;
    private const int AlreadyExists = 17;
    private const int NotADirectory = 20;
    private const int ReadOnlyFileSystem = 30;

    private readonly int maxCopies;

    public PictureFiles()
        : this(MaxCopies)
    {
    }

    /// <param name="maxCopies">How many names a copy tries before it fails (a test's few).</param>
    internal PictureFiles(int maxCopies) => this.maxCopies = maxCopies;

    /// <summary>The picture files an engine writes through: the one it was given as a service, else the standard one.</summary>
    public static PictureFiles For(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.Services.Find<PictureFiles>() ?? Standard;
    }

    /// <summary>Writes <paramref name="picture"/> at <paramref name="path"/> as a PNG without alpha, over what was there; the folder is made first.</summary>
    public PictureSave Save(Texture2D picture, string path)
    {
        ArgumentNullException.ThrowIfNull(picture);
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, PngEncoder.Encode(picture, withAlpha: false));
            return new PictureSave(path);
        }
        catch (Exception e) when (IsFileFault(e))
        {
            return PictureSave.Failed(e);
        }
    }

    /// <summary>
    /// Writes <paramref name="picture"/> as a PNG without alpha, a new file in <paramref name="folder"/>, named
    /// <paramref name="stem"/>.png, or, when that name is taken, stem-2.png, stem-3.png and on: an older
    /// picture is never written over, and a copy cut short is removed.
    /// </summary>
    public PictureSave SaveNewCopy(Texture2D picture, string folder, string stem)
    {
        ArgumentNullException.ThrowIfNull(picture);
        try
        {
            var bytes = PngEncoder.Encode(picture, withAlpha: false);
            Directory.CreateDirectory(folder);
            for (int n = 1; n <= maxCopies; n++)
            {
                string name = n == 1 ? stem + ".png" : stem + "-" + n.ToString(CultureInfo.InvariantCulture) + ".png";
                string path = System.IO.Path.Combine(folder, name);
                FileStream stream;
                try
                {
                    // CreateNew fails when the name is taken, so a picture made in between is not written over either.
                    stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                }
                catch (IOException) when (NameTaken(path))
                {
                    continue;
                }
                try
                {
                    using (stream) stream.Write(bytes);
                }
                catch (IOException)
                {
                    TryDelete(path); // a half-written picture would look like a good one
                    throw;
                }
                return new PictureSave(path);
            }
            return new PictureSave(null, PictureFailure.NoFreeName, $"Every name for '{stem}' in {folder} is taken.");
        }
        catch (Exception e) when (IsFileFault(e))
        {
            return PictureSave.Failed(e);
        }
    }

    internal static PictureFailure FailureOf(Exception e) => e switch
    {
        UnauthorizedAccessException => PictureFailure.NotWritable,
        DirectoryNotFoundException or FileNotFoundException => PictureFailure.FolderMissing,
        IOException io when Errno(io) is ReadOnlyFileSystem or PermissionDenied or NotPermitted => PictureFailure.NotWritable,
        // A file where the folder should be: the folder cannot be made (a name taken inside it is passed over).
        IOException io when Errno(io) is NoSuchEntry or NotADirectory or AlreadyExists => PictureFailure.FolderMissing,
        IOException io when IsDiskFull(io) => PictureFailure.DiskFull,
        _ => PictureFailure.Other,
    };

    private static int Errno(IOException e) => e.HResult & 0xFFFF;

    /// <summary>Something already bears the name: a file, a folder, or a link (one to nothing included).</summary>
    private static bool NameTaken(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;

    private static bool IsFileFault(Exception e) => e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;

    private static bool IsDiskFull(IOException e)
    {
        const int enospc = 28; // errno of a full disk
        const int edquot = 122; // errno of a spent quota
        const int diskFullWin = unchecked((int)0x80070070);
        return Errno(e) is enospc or edquot || e.HResult == diskFullWin || e.Message.Contains("No space left", StringComparison.OrdinalIgnoreCase);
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
