/*
 * Runs the game's share scene in a real window under a home folder of the test's own and checks
 * the picture file it leaves behind. The test writes the desktop's folder setting, starts the game
 * with that environment, works out where the file must be, and then counts colours in regions of
 * the picture. The home, settings and game data lie under one temporary root, which Dispose
 * removes.
 */
namespace Grainhop.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class ShareWindowTests(XvfbDisplay display) : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), $"grainhop-share-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void A_shared_level_photo_lands_in_the_desktops_pictures_folder_drawn_as_the_photo_studio_composes_it()
    {
        string config = Path.Combine(root, "config");
        string pictures = Path.Combine(root, "Bilder");
        string data = Path.Combine(root, "data");
        Directory.CreateDirectory(config);
        // The folder is called Bilder so that a picture saved to a fixed "Pictures" can be told
        // from one that followed this setting.
        File.WriteAllText(Path.Combine(config, "user-dirs.dirs"), $"XDG_PICTURES_DIR=\"{pictures}\"\n");
        var environment = new Dictionary<string, string> { ["XDG_CONFIG_HOME"] = config, ["HOME"] = root };

        var run = GameExe.Run(display, environment, "--scene", ShareNowShotScene.SceneName, "--window", "540x960",
            "--fixed-dt", "0.0166667", "--frames", "120", "--data-dir", data);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");

        // With xdg-user-dir the desktop's own folder is used; without it, ~/Pictures under the test's home.
        string folder = File.Exists("/usr/bin/xdg-user-dir") ? pictures : Path.Combine(root, "Pictures");
        string copy = Path.Combine(folder, "Grainhop", "level-6.png");
        Assert.Contains("Shared picture saved to: " + copy, run.Output);
        Assert.False(File.Exists(Path.Combine(data, "plumkin_photo.png")), "a second copy in the data folder");

        var pic = Picture.Load(copy);
        // This copy lies outside root, so it outlives Dispose; its fixed name is overwritten by
        // the next run.
        File.Copy(copy, Path.Combine(Path.GetTempPath(), "grainhop-shared-photo.png"), overwrite: true);
        Assert.Equal((640, 640), (pic.Width, pic.Height));
        // The blue limit keeps white out of gold: (255, 255, 255) passes on red and green but
        // fails c.B < 150.
        static bool Gold((int R, int G, int B) c) => c.R > 200 && c.G > 140 && c.B < 150;
        static bool Grey((int R, int G, int B) c) => Math.Abs(c.R - c.G) < 20 && Math.Abs(c.G - c.B) < 20 && c.R is > 60 and < 150;
        static bool White((int R, int G, int B) c) => c.R > 230 && c.G > 230 && c.B > 230;
        // Stars: two earned (gold) and one not (grey) in a row under the logo.
        Assert.True(pic.Count(140, 150, 240, 230, Gold) > 1500, "first star earned");
        Assert.True(pic.Count(400, 150, 500, 230, Grey) > 1500, "third star not earned");
        // The level line on its ribbon at the bottom.
        Assert.True(pic.Count(200, 540, 440, 610, White) > 500, "the level line is written");
        // The bird stands in the middle.
        Assert.True(pic.Count(250, 280, 400, 480, Gold) > 3000, "the bird is in the picture");
    }
}
