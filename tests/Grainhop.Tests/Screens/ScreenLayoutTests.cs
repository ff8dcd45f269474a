namespace Grainhop.Tests.Screens;

/// <summary>
/// Every screen and card laid out at every window shape a player meets (portrait, landscape 16:9 and 21:9,
/// full screen on a 16:9 monitor, square, a 16:10 laptop, and a portrait taller than 2:1): no two buttons
/// overlap, none is covered by what is drawn over it, no text has another picture over its middle nor a button
/// over its letters, no button
/// or text leaves the window, and at 1280 × 800 no text is smaller than 12 pixels. Each screen is opened once,
/// by the diagnostic scene its screenshot is taken from, and the window is resized under it through the
/// shapes, as a player resizing the window would.
/// </summary>
public class ScreenLayoutTests
{
    private static readonly (int Width, int Height)[] Shapes = [(490, 870), (1100, 620), (1920, 1080), (2560, 1080), (800, 800), (1280, 800), (450, 1000)];

    /// <summary>The screen (a diagnostic scene, or the game's own start), how long it takes to reach its moment, and a button it must show.</summary>
    public static TheoryData<string, float, string?> Screens => new()
    {
        { "Start", 2f, "StartScreen/Column/Play" },
        { "Shot.LevelMap", 2f, "Levels/Back" },
        { "Shot.LevelMapLater", 2f, "Levels/Back" },
        { "Shot.Skins", 2f, "Skins/Back" },
        { "Shot.NewBird", 3f, null },
        { "Shot.Settings", 2f, "Settings/Card/Close" },
        { "Shot.Controls", 2.5f, "Controls/Card/Close" },
        { "Shot.LevelCard", 2.5f, "LevelCard/Card/Play" },
        { "Shot.PracticeWon", 6f, "FinalScreen/Content/RestartWin" },
        { "Shot.ResetQuestion", 2.5f, "ResetConfirmation/Keep" },
        { "Shot.ReplayCode", 2.5f, "Settings/Card/WatchCode" },
        { "Shot.Watching", 3f, "Hud/WatchBar/Leave" },
        { "Shot.Ghost", 4f, "Hud/PauseButton" },
        { "Shot.Modes", 2f, "Modes/Close" },
        { "Shot.Update", 2f, "UpdateScreen/Ok" },
        { "Shot.DailyBonus", 2f, "DailyBonus/Close" },
        { "Shot.DailyBonusCountdown", 2f, "DailyBonus/Close" },
        { "Shot.Saucer", 4f, "Hud/PauseButton" },
        { "Shot.Tutorial", 3f, null },
        { "Shot.Paused", 4f, "PauseMenu" },
        { "Shot.Revive", 5f, "Revive" },
        { "Shot.Won", 6f, "FinalScreen/Content/Continue" },
        { "Shot.Failed", 11f, "FinalScreen/Content/RestartFail" },
        { "Shot.Share", 2f, "FinalScreen/Content/Share" },
        { "Shot.ShareNow", 2.5f, "ShareCard/Close" },
        { "Shot.FeedingPhoto", 2.5f, "ShareCard/Close" },
        { "Shot.GamePassed", 3f, "GamePassed/Card/Home" },
        { "Shot.VideoCard", 2f, "VideoCard/Panel/Skip" },
        { "Shot.ChestCard", 2f, "ChestCard/Panel/Take" },
        { "Shot.SaveNotice", 2.5f, "StartScreen/Column/Play" },
        { FeedingScene.Name, 2f, null },
        { "Shot.FeedingAway", 2f, null },
        { "Shot.FeedingResult", 4f, "FinalScreenInfinite" },
        { "Shot.FootballLesson", 2f, "FootballHud/PauseButton" },
        { "Shot.Football", 4f, "FootballHud/PauseButton" },
        { "Shot.FootballPaused", 12f, "PauseMenu/Card/ResumeButton" },
        { "Shot.FootballResult", 25f, "FootballResult/Content/Replay" },
        { "Shot.FootballPhoto", 26f, "ShareCard/Close" },
        { "Shot.Packs", 2.5f, "Packs/Tiles/Tile20" },
        { "Shot.PacksRefused", 2.5f, "Packs/Paste" },
        { "Shot.Workshop", 2f, "Workshop/Row6/More" },
        { "Shot.WorkshopRings", 2.5f, "Workshop/MoreRows" },
        { "Shot.WorkshopDelete", 2.5f, "DeleteQuestion/Keep" },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Nothing_overlaps_hides_a_button_or_a_text_leaves_the_window_or_reads_too_small(string screen, float seconds, string? shows)
    {
        var host = new HeadlessHost(width: Shapes[0].Width, height: Shapes[0].Height);
        GameSetup.Install(host.Engine);
        DiagnosticScenes.Register(host.Engine);
        host.Engine.Scenes.LoadNow(screen == "Start" ? SceneNames.Bootstrap : screen);
        host.StepSeconds(seconds);
        var faults = new List<string>();
        foreach (var (width, height) in Shapes)
        {
            host.Engine.Screen.SetSize(width, height);
            host.Step(2);
            var probe = ScreenLayoutProbe.Read(host.Engine);
            if (shows is not null && !probe.Buttons.Any(b => b.Path.Contains(shows)))
                faults.Add($"{width}×{height}: no {shows} among {string.Join(", ", probe.Buttons.Select(b => b.Path))}");
            var found = probe.OverlappingButtons().Concat(probe.CoveredButtons()).Concat(probe.OutsideTheWindow()).Concat(probe.HiddenTexts()).Concat(probe.ButtonsOverTexts());
            if ((width, height) == (1280, 800)) found = found.Concat(probe.TextsSmallerThan(12f));
            faults.AddRange(found.Select(f => $"{width}×{height}: {f}"));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
