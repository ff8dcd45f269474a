/*
 * Follows a shared photo from the studio to the disk, the clipboard and the share card. The
 * helpers build a game whose data and pictures folders lie under a temporary root and whose
 * desktop is the recording fake; a share then poses the birds, and a few host steps later the
 * picture is saved and the card filled. The tests read the studio's skeletons, the files written
 * and the card's texts, also when the folder, the clipboard or the whole desktop service is
 * missing.
 */
namespace Grainhop.Tests.Screens;

/// <summary>A desktop whose pictures folder is a temporary one and whose clipboard and file manager are recorded.</summary>
internal sealed class FakeDesktop : IDesktopShell
{
    /// <summary>
    /// Null until a test sets it, and PicturesFolder hands it on unchanged, null included.
    /// </summary>
    public string? Pictures { get; set; }

    public bool HasClipboard { get; set; } = true;

    public string? Clipboard { get; private set; }

    public List<string> Opened { get; } = new();

    public bool HasFileManager { get; set; } = true;

    public bool SetClipboardText(string text)
    {
        // Refuses before storing, so Clipboard keeps its earlier value, as when a real copy fails.
        if (!HasClipboard) return false;
        Clipboard = text;
        return true;
    }

    public string? PicturesFolder() => Pictures;

    public bool OpenFolder(string path)
    {
        // Recorded before the answer, so an attempt is listed even when no file manager opens.
        Opened.Add(path);
        return HasFileManager;
    }
}

public sealed class PhotoShareTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets a folder of its own. The path is only
    /// composed here; the folder appears when something is written under it.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "grainhop-share-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test that never writes leaves no folder, and deleting a missing one would throw.
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// The level counts from zero: 4 gives a game on level 5. It is saved as both unlocked and
    /// current before the game is built, while the folder and desktop services are added
    /// afterwards, in time for the first share.
    /// </summary>
    private (HeadlessGame Game, FakeDesktop Desktop) Game(int level = 0)
    {
        var store = new MemorySettingsStore();
        store.SetInt(SavedKeys.LastLevelUnlocked.Name, level);
        store.SetInt(SavedKeys.CurrentLevelNumber.Name, level);
        var game = new HeadlessGame(store);
        var desktop = new FakeDesktop { Pictures = Path.Combine(root, "Pictures") };
        game.Host.Engine.Services.Add(new DataFolder(Path.Combine(root, "data")));
        game.Host.Engine.Services.Add<IDesktopShell>(desktop);
        return (game, desktop);
    }

    private static PhotoLab Lab(HeadlessGame game) => game.Engine.Find<LevelFlow>().finalScreen.photoLab;

    /// <summary>
    /// Shares straight from the studio, without the result panel. The text adds one to the
    /// zero-based level number, so level 4 is announced as level 5. The two steps let the photo
    /// sequence run, which is what saves the picture and fills the card.
    /// </summary>
    private static ShareCard Share(HeadlessGame game, int stars = 2)
    {
        var g = game.Engine.Find<LevelFlow>();
        g.finalScreen.photoLab.GameObject.SetActive(true);
        g.finalScreen.photoLab.SharePhotoLevels(g.GetLevelNumber(), stars, "Hey! I passed level " + (g.GetLevelNumber() + 1) + " in Grainhop!");
        game.Host.Step(2);
        return Lab(game).shareCard!;
    }

    /// <summary>
    /// The stars are filled from the left: with 2, the first two play white and the third black.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "black", "black", "black" })]
    [InlineData(2, new[] { "white", "white", "black" })]
    [InlineData(3, new[] { "white", "white", "white" })]
    public void A_level_photo_shows_the_bird_in_a_pose_and_skin_its_stars_and_the_level_with_a_blank_before_the_colon(int stars, string[] looks)
    {
        var (game, _) = Game(level: 0);
        // Set before the share, because the studio takes the bird's skin from the manager when it
        // poses.
        game.Engine.Services.Get<SkinManager>().SetCurrentSkin(7);
        var lab = Lab(game);
        Languages.Of(game.Engine).Choose(Language.Chinese);
        lab.GameObject.SetActive(true);
        lab.SharePhotoLevels(0, stars, "text");
        Assert.Equal("关卡 : 1", lab.levelCompleted.Value);
        var pose = lab.bird.AnimationState.GetCurrent(0)!;
        Assert.Contains(pose.AnimationName, lab.poses);
        Assert.True(pose.Loop);
        Assert.Equal(game.Engine.Services.Get<SkinManager>().GetAnimationName(7), lab.bird.Skeleton.Skin!.Name);
        Assert.Equal(looks, lab.starSkeletons.Select(s => s.AnimationState.GetCurrent(0)!.AnimationName));
        Assert.True(lab.bird.GameObject.ActiveSelf && lab.levelCompleted.GameObject.ActiveSelf);
        Assert.False(lab.scoreText.GameObject.ActiveSelf);
        // The holders and the score belong to feeding photos, so a level photo must switch them
        // off.
        Assert.All(lab.birdHolders, h => Assert.False(h.ActiveSelf));
        game.Host.Step(2);
        Assert.False(lab.GameObject.ActiveSelf); // the photo sequence hides the studio again
    }

    [Fact]
    public void A_feeding_photo_stands_one_chick_per_name_in_its_skin_and_one_pose_with_the_score()
    {
        var (game, _) = Game();
        var lab = Lab(game);
        string[] skins = [.. BirdSkins.Names.Take(3)];
        lab.GameObject.SetActive(true);
        lab.SharePhotoInfinite(345, "Hey! I earned 345 in feeding mode in Grainhop!", [.. skins]);
        // Three chicks use the holder at index 2, and the other five stay hidden.
        Assert.Equal([false, false, true, false, false, false], lab.birdHolders.Select(h => h.ActiveSelf));
        var chicks = lab.birdHolders[2].GetComponentsInChildren<SkeletonGraphic>();
        Assert.Equal(skins, chicks.Select(c => c.Skeleton.Skin!.Name));
        // One distinct animation name among the three means that they share a pose.
        Assert.Single(chicks.Select(c => c.AnimationState.GetCurrent(0)!.AnimationName).Distinct());
        Assert.Equal("345", lab.scoreText.Value);
        Assert.False(lab.bird.GameObject.ActiveSelf);
        game.Host.Step(2);
        Assert.EndsWith(Path.Combine("Grainhop", "feeding-345.png"), lab.shareCard!.report!.SavedPath);
    }

    /// <summary>
    /// The holder's index is one less than the number of chicks, up to 5. With no chicks, -1
    /// matches no index, so all six holders must be hidden.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, 0)]
    [InlineData(6, 5)]
    [InlineData(8, 5)] // more chicks than holders: the six-chick holder, the first six dressed
    public void A_feeding_photo_uses_the_holder_for_its_number_of_chicks(int chicks, int holder)
    {
        var (game, _) = Game();
        var lab = Lab(game);
        var names = Enumerable.Range(0, chicks).Select(i => BirdSkins.Names[i]).ToList();
        lab.GameObject.SetActive(true);
        lab.SharePhotoInfinite(10, "text", names);
        Assert.Equal(Enumerable.Range(0, 6).Select(h => h == holder), lab.birdHolders.Select(h => h.ActiveSelf));
        if (holder >= 0)
        {
            var dressed = lab.birdHolders[holder].GetComponentsInChildren<SkeletonGraphic>().Select(c => c.Skeleton.Skin!.Name);
            Assert.Equal(names.Take(holder + 1), dressed);
        }
    }

    [Fact]
    public void A_share_saves_the_one_copy_in_the_pictures_folder_puts_the_text_on_the_clipboard_and_says_where()
    {
        var (game, desktop) = Game(level: 4);
        var card = Share(game);
        string copy = Path.Combine(root, "Pictures", "Grainhop", "level-5.png");
        Assert.True(File.Exists(copy));
        // Encodes the studio's last photo again and compares every byte, which proves both the
        // content and that it was saved without transparency.
        Assert.Equal(PngEncoder.Encode(Lab(game).lastPhoto!, withAlpha: false), File.ReadAllBytes(copy));
        // The folder is tested first because listing a missing one throws; a folder without any
        // PNG in it is accepted.
        Assert.False(Directory.Exists(Path.Combine(root, "data")) && Directory.GetFiles(Path.Combine(root, "data"), "*.png").Length > 0, "a second copy in the data folder");
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(copy)[..4]);
        Assert.Equal("Hey! I passed level 5 in Grainhop!", desktop.Clipboard);
        Assert.True(card.GameObject.ActiveSelf);
        Assert.Equal("Saved to " + copy, card.whereText.Value);
        Assert.Equal("The text is on the clipboard — paste it with your picture.", card.clipboardText.Value);

        // The card shows the photo itself at its full size, and the white tint below leaves its
        // colours unchanged.
        Assert.Equal((PhotoLabSize, PhotoLabSize), (card.photoImage.Sprite!.Texture.Width, card.photoImage.Sprite.Texture.Height));
        Assert.Equal(Color.White, card.photoImage.Color);
        Assert.True(card.shutter.PlaySerial > 0);
        Assert.Contains(game.Host.Log, e => e.Message == "Shared picture saved to: " + copy);

        card.OpenFolder();
        // The card opens the folder that holds the picture, not the picture file.
        Assert.Equal([Path.GetDirectoryName(copy)!], desktop.Opened);
        desktop.HasFileManager = false;
        card.OpenFolder();
        // The path stays in the message, so the player can still find the picture by hand.
        Assert.Equal("Saved to " + copy + ". No file manager could be opened.", card.whereText.Value);
        card.Close();
        Assert.False(card.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Expected width and height, in pixels, of the square photo.
    /// </summary>
    private const int PhotoLabSize = 640;

    [Fact]
    public void Without_a_data_folder_photos_and_screenshots_go_to_no_shared_temporary_folder()
    {
        var game = new HeadlessGame(); // a host with no usable data folder sets none
        var desktop = new FakeDesktop { Pictures = Path.Combine(root, "Pictures") };
        game.Host.Engine.Services.Add<IDesktopShell>(desktop);
        // This folder has a fixed name and may be left from elsewhere, so its existence proves
        // nothing; the test compares its newest write time before and after.
        string shared = Path.Combine(Path.GetTempPath(), "grainhop");
        // A missing folder and an empty one both give the default time, so the comparison also
        // works when there is nothing to look at.
        DateTime Touched() => Directory.Exists(shared) ? Directory.GetFiles(shared).Select(File.GetLastWriteTimeUtc).DefaultIfEmpty().Max() : default;
        var before = Touched();

        var card = Share(game);
        Assert.Equal("Saved to " + Path.Combine(root, "Pictures", "Grainhop", "level-1.png"), card.whereText.Value);
        // The screenshot key has only the data folder to save in, so without one it must log its
        // refusal, while the shared photo above still reached the pictures folder.
        game.Host.PressKey(Key.C);
        game.Host.Step(6);
        Assert.Contains(game.Host.Log, e => e.Message == "The screenshots were not taken: the game has no folder to save in.");
        Assert.Null(DataFolder.PathOf(game.Engine));
        Assert.Equal(before, Touched());
    }

    [Theory]
    [InlineData(PictureFailure.NotWritable, TextKey.FolderNotWritable)]
    [InlineData(PictureFailure.FolderMissing, TextKey.FolderMissing)]
    [InlineData(PictureFailure.DiskFull, TextKey.DiskFull)]
    [InlineData(PictureFailure.NoFreeName, TextKey.NoFreeName)]
    [InlineData(PictureFailure.Other, TextKey.WriteFailed)]
    public void A_failed_save_says_why_in_the_games_language_and_never_in_the_systems_words(PictureFailure failure, TextKey reason)
    {
        // Carries a system message that must not come through: the explanation has to equal the
        // translated text for the failure, in both languages.
        var failed = new PictureSave(null, failure, "Input/output error : '/p'");
        foreach (var language in new[] { Language.English, Language.Chinese })
        {
            Assert.Equal(UiText.Get(reason, language), SharedPictures.Explain(failed, language));
        }
    }

    [Fact]
    public void Two_shares_never_write_over_an_older_picture()
    {
        var (game, _) = Game(level: 4);
        string folder = Path.Combine(root, "Pictures", "Grainhop");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "level-5.png"), "an older picture");

        Share(game);
        Share(game);
        Assert.Equal("an older picture", File.ReadAllText(Path.Combine(folder, "level-5.png")));
        // The names are sorted because a directory listing has no promised order. The taken name
        // is skipped, so the first share gets the suffix 2 and the second 3.
        Assert.Equal(["level-5-2.png", "level-5-3.png", "level-5.png"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void Failures_are_said_on_the_card_and_the_share_gift_is_still_paid_once_and_kept()
    {
        var (game, desktop) = Game(level: 4);
        // The pictures "folder" is a file: nothing can be made inside it.
        Directory.CreateDirectory(root);
        File.WriteAllText(Path.Combine(root, "Pictures"), "");
        desktop.HasClipboard = false;
        var g = game.Engine.Find<LevelFlow>();
        g.finalScreen.GameObject.SetActive(true);
        g.finalScreen.Init(false, 0, 2);
        g.finalScreen.ShareTapped();
        var screen = g.finalScreen;
        // Gives the photo, the card and the payment of the gift time to finish.
        game.Host.StepSeconds(1.2f);

        var card = Lab(game).shareCard!;
        Assert.Equal("The picture could not be saved. The folder does not exist and could not be made.", card.whereText.Value);
        // Nothing was saved, so there is no folder to offer.
        Assert.False(card.openFolderButton.ActiveSelf);
        // The card spells out the text when it could not be copied, so it is not lost.
        Assert.Equal("The clipboard is not available. The text: \"Hey! I passed level 5 in Grainhop!\"", card.clipboardText.Value);
        // The ten coins are paid although both the save and the copy failed, and the flag below
        // records that the gift has been given.
        Assert.Equal(10, game.Engine.Services.Get<MainManager>().GetCoins());
        Assert.Equal(1, game.Host.Engine.Settings.GetInt(SavedKeys.SharingGifted.Name));
        Assert.True(screen.GameObject.ActiveSelf); // sharing keeps the result panel open

        // Kept for the comparison at the end: a reload would create another LevelFlow, and the
        // check for the same instance would fail.
        var level = game.Engine.Find<LevelFlow>();
        game.Host.PressKey(Key.Escape); // closes the card, not the result panel
        game.Host.Step(2);
        game.Host.StepSeconds(0.5f);
        Assert.False(card.GameObject.ActiveSelf);
        Assert.True(screen.GameObject.ActiveInHierarchy);
        Assert.Same(level, game.Engine.Find<LevelFlow>()); // no reload to the level map
    }

    [Fact]
    public void Without_a_desktop_the_card_says_there_is_no_pictures_folder()
    {
        var (game, _) = Game();
        // Takes away the desktop that the helper added, so the share has no one to ask for a
        // folder and gives a different reason than a folder that cannot be made.
        game.Host.Engine.Services.Remove<IDesktopShell>();
        var card = Share(game);
        Assert.Equal("The picture could not be saved. No pictures folder was found.", card.whereText.Value);
    }
}
