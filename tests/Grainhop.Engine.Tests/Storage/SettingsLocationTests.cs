/*
 * Checks how the save folder is chosen from the host's folder, XDG_DATA_HOME and the home folder,
 * and when the store creates it. The environment, home folder and existence check are passed to
 * Resolve as delegates, so the cases do not depend on the machine running them.
 */
namespace Grainhop.Engine.Tests.Storage;

public class SettingsLocationTests
{
    /// <summary>
    /// Blank or relative values fall through to the next source: "relative/xdg" with home /home/p
    /// gives /home/p/.local/share/grainhop. Only the host folder is used as given; the others get a
    /// grainhop subfolder.
    /// </summary>
    public static TheoryData<string?, string?, string?, string?> Cases => new()
    {
        // host folder, XDG_DATA_HOME, home, expected folder (null: nowhere to save)
        { "/srv/saves", "/xdg", "/home/p", "/srv/saves" },
        { null, "/xdg", "/home/p", "/xdg/grainhop" },
        { "  ", "/xdg", "/home/p", "/xdg/grainhop" },
        { null, "relative/xdg", "/home/p", "/home/p/.local/share/grainhop" },
        { null, "", "/home/p", "/home/p/.local/share/grainhop" },
        { null, null, "/home/p", "/home/p/.local/share/grainhop" },
        // No usable home: never a shared temporary folder.
        { null, null, "", null },
        { null, null, null, null },
        { null, null, "not/absolute", null },
        { null, "relative/xdg", "/home/missing", null },
        { null, "/xdg", "/home/missing", "/xdg/grainhop" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_host_folder_wins_then_an_absolute_xdg_data_home_then_the_home_folder(string? host, string? xdg, string? home, string? expected)
    {
        // Only /home/p exists here. /xdg is still accepted, so the existence check decides about
        // the home folder and not about XDG_DATA_HOME.
        string? folder = SettingsLocation.Resolve(host, name => name == "XDG_DATA_HOME" ? xdg : null, () => home, path => path == "/home/p");
        Assert.Equal(expected, folder);
    }

    [Fact]
    public void A_relative_host_folder_is_made_absolute_and_the_file_is_settings_db_inside_it()
    {
        string folder = SettingsLocation.Resolve("saves", _ => null, () => "/home/p", _ => true)!;
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), folder);
        Assert.Equal(Path.Combine(folder, "settings.db"), SettingsLocation.FilePath(folder));
    }

    [Fact]
    public void The_store_creates_a_missing_folder_and_the_file_at_its_first_save()
    {
        using var dir = new StoreFolder();
        string nested = Path.Combine(dir.Path, "a", "b");
        using (var store = dir.OpenAt(nested))
        {
            // The folder, including its missing parent, is there right after opening, before any
            // save.
            Assert.True(Directory.Exists(nested));
            store.SetInt("coins", 3);
            store.Save();
            Assert.Equal(Path.Combine(nested, "settings.db"), store.FilePath);
        }
        using var reopened = dir.OpenAt(nested);
        Assert.Equal(3, reopened.GetInt("coins"));
        Assert.Empty(dir.Warnings);
    }
}
