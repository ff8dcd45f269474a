namespace Grainhop.Engine.Tests.Storage;

/// <summary>A settings file that is a symbolic link (a save linked into a synced folder) stays a link and keeps receiving progress.</summary>
public class LinkedFileTests
{
    [Theory]
    [InlineData("a sound file")]
    [InlineData("a damaged file")]
    public void The_link_stays_and_its_target_receives_every_save(string target)
    {
        using var dir = new StoreFolder();
        using var synced = new StoreFolder();
        using (var store = synced.Open())
        {
            store.SetInt("coins", 30);
            store.Save();
        }
        if (target == "a damaged file")
        {
            using var file = new FileStream(synced.FilePath, FileMode.Open);
            file.SetLength(file.Length - 100);
        }
        File.CreateSymbolicLink(dir.FilePath, synced.FilePath);

        using (var store = dir.Open())
        {
            store.SetInt("stars", 3);
            store.Save();
            Assert.False(store.HasPendingChanges);
        }

        Assert.Equal(synced.FilePath, new FileInfo(dir.FilePath).LinkTarget);
        Assert.Empty(dir.DamagedCopies());
        using var throughTarget = synced.Open();
        Assert.Equal(3, throughTarget.GetInt("stars"));
        if (target == "a sound file") Assert.Equal(30, throughTarget.GetInt("coins"));
        else Assert.Single(synced.DamagedCopies()); // the damaged one is kept beside what it was
    }
}
