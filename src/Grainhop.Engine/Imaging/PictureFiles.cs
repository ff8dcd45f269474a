using System.Globalization;

namespace Grainhop.Engine.Imaging;

/// <summary>Why a picture was not saved, for the game to say in its own words.</summary>
public enum PictureFailure
{
    None,
    NotWritable,
    FolderMissing,
    DiskFull,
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
    /// Copies the file at <paramref name="source"/> as a new file in <paramref name="folder"/>, named
    /// <paramref name="stem"/>.png, or, when that name is taken, stem-2.png, stem-3.png and on: an older
    /// picture is never written over, and a copy cut short is removed.
    /// </summary>
    public PictureSave SaveNewCopy(string source, string folder, string stem)
    {
        try
        {
            var bytes = File.ReadAllBytes(source);
            Directory.CreateDirectory(folder);
            for (int n = 1; n <= MaxCopies; n++)
            {
                string name = n == 1 ? stem + ".png" : stem + "-" + n.ToString(CultureInfo.InvariantCulture) + ".png";
                string path = System.IO.Path.Combine(folder, name);
                FileStream stream;
                try
                {
                    // CreateNew fails when the name is taken, so a picture made in between is not written over either.
                    stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                }
                catch (IOException) when (File.Exists(path))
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
            throw new IOException($"Every name for '{stem}' in {folder} is taken.");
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
        IOException io when IsDiskFull(io) => PictureFailure.DiskFull,
        _ => PictureFailure.Other,
    };

    private static bool IsFileFault(Exception e) => e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;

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
