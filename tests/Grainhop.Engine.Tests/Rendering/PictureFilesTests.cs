/*
 * Tests saving textures as picture files and how failures become answers. The fault table hands
 * exceptions straight to PictureSave.Failed without touching the disk, while the other tests put
 * real folders, links and files in the way of a save. Saves report through a result holding Saved,
 * Failure and Path. The test framework creates a new instance for each case, so each gets its own
 * root folder, which Dispose removes.
 */
namespace Grainhop.Engine.Tests.Rendering;

public sealed class PictureFilesTests : IDisposable
{
    /// <summary>
    /// Only a path is made here; tests create the folder when they need it, which is why Dispose
    /// checks that it exists.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "grainhop-pictures-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// The exception's type settles the first three rows. In the others the second constructor
    /// argument becomes the HResult, so 28 gives DiskFull even when the text says only "write
    /// failed", and a plain IOException falls to Other.
    /// </summary>
    public static TheoryData<Exception, PictureFailure> Faults() => new()
    {
        { new UnauthorizedAccessException("denied"), PictureFailure.NotWritable },
        { new DirectoryNotFoundException("gone"), PictureFailure.FolderMissing },
        { new FileNotFoundException("gone"), PictureFailure.FolderMissing },
        { new IOException("No space left on device", 28), PictureFailure.DiskFull },
        { new IOException("write failed", 28), PictureFailure.DiskFull }, // known by its errno alone
        { new IOException("Disk quota exceeded : '/p'", 122), PictureFailure.DiskFull },
        { new IOException("Read-only file system : '/p'", 30), PictureFailure.NotWritable },
        { new IOException("Permission denied : '/p'", 13), PictureFailure.NotWritable },
        { new IOException("Not a directory : '/p'", 20), PictureFailure.FolderMissing },
        { new IOException("The file '/p' already exists.", 17), PictureFailure.FolderMissing }, // a file where the folder should be
        { new IOException("Input/output error : '/p'", 5), PictureFailure.Other },
        { new IOException("odd"), PictureFailure.Other },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_failure_is_answered_by_its_kind_with_its_message(Exception fault, PictureFailure kind)
    {
        var failed = PictureSave.Failed(fault);
        Assert.Equal((false, kind, fault.Message), (failed.Saved, failed.Failure, failed.Message));
    }

    [Fact]
    public void A_folder_or_a_link_bearing_the_copys_name_is_passed_over_and_a_folder_with_no_free_name_is_answered()
    {
        Directory.CreateDirectory(Path.Combine(root, "level-5.png"));
        // The link's target is never created, yet the name still counts as taken.
        File.CreateSymbolicLink(Path.Combine(root, "level-5-2.png"), Path.Combine(root, "nothing"));
        var photo = new Texture2D(2, 2);

        Assert.Equal(Path.Combine(root, "level-5-3.png"), new PictureFiles().SaveNewCopy(photo, root, "level-5").Path);
        // The folder, the link and the copy just saved now hold the first three names, so a limit
        // of 3 leaves none to try.
        var full = new PictureFiles(maxCopies: 3).SaveNewCopy(photo, root, "level-5");
        Assert.Equal((false, PictureFailure.NoFreeName), (full.Saved, full.Failure));
    }

    [Fact]
    public void A_picture_that_cannot_be_written_is_answered_never_thrown()
    {
        var files = PictureFiles.For(new GameEngine());
        Directory.CreateDirectory(root);
        string blocked = Path.Combine(root, "file");
        // A plain file stands where the saves below need a folder, so no folder can be created
        // beneath it.
        File.WriteAllText(blocked, "");
        Assert.False(files.Save(new Texture2D(2, 2), Path.Combine(blocked, "photo.png")).Saved);
        Assert.False(files.SaveNewCopy(new Texture2D(2, 2), Path.Combine(blocked, "inside"), "copy").Saved);

        // The folder "new" does not exist yet; Save has to create it.
        var saved = files.Save(new Texture2D(2, 2), Path.Combine(root, "new", "photo.png"));
        Assert.True(saved.Saved);
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(saved.Path!)[..4]);
    }
}
