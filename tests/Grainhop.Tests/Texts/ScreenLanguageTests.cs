/*
 * Opens each listed screen in a fresh game per language and looks for text of the other language.
 * The theory passes a name from Screens to Show, which brings the game there through Open,
 * Overlay, InFeeding or InFootball; LanguageTests.Visible then reads the texts in view. A new
 * screen needs both a name in Screens and a case in Show, since the switch has no default and an
 * unmatched name would leave the start screen up.
 */
using System.Text.RegularExpressions;
namespace Grainhop.Tests.Texts;

/// <summary>Every screen, opened in each language, shows no text of the other one.</summary>
public class ScreenLanguageTests
{
    /// <summary>
    /// Steps the game after the action, so that whatever it opened has had time to appear before
    /// the texts are read.
    /// </summary>
    private static void Open(HeadlessGame game, Action<LevelFlow> open)
    {
        open(game.Engine.Find<LevelFlow>());
        game.Host.StepSeconds(0.8f);
    }

    /// <summary>
    /// Makes the overlay from its template and steps no time itself; the two frames at the end of
    /// Show are what it gets.
    /// </summary>
    private static void Overlay(HeadlessGame game, Action<PublisherOverlay> show)
    {
        var go = game.Engine.Instantiate(game.Engine.Resources.Load<GameObject>(PublisherOverlay.Template)!);
        show(go.GetComponent<PublisherOverlay>()!);
    }

    /// <summary>
    /// Restarting into the mode takes some frames, so this waits until its Feeding component
    /// exists, lets it run for 1.5 s, and only then acts on it.
    /// </summary>
    private static void InFeeding(HeadlessGame game, Action<Grainhop.Game.FeedingMode.Feeding> then)
    {
        game.Engine.Services.Get<MainManager>().Restart(RestartType.Feeding);
        Assert.True(game.Host.StepUntil(() => game.Host.Engine.FindObjectOfType<Grainhop.Game.FeedingMode.Feeding>(), 120));
        game.Host.StepSeconds(1.5f);
        then(game.Engine.Find<Grainhop.Game.FeedingMode.Feeding>());
        game.Host.StepSeconds(0.3f);
    }

    /// <summary>
    /// The same path as for feeding, with a shorter wait of 0.5 s before the action.
    /// </summary>
    private static void InFootball(HeadlessGame game, Action<Football> then)
    {
        game.Engine.Services.Get<MainManager>().Restart(RestartType.Football);
        Assert.True(game.Host.StepUntil(() => game.Host.Engine.FindObjectOfType<Football>(), 120));
        game.Host.StepSeconds(0.5f);
        then(game.Engine.Find<Football>());
        game.Host.StepSeconds(0.3f);
    }

    public static readonly TheoryData<string> Screens =
    [
        "start", "settings", "reset question", "modes", "daily bonus", "update", "levels", "skins",
        "hud", "pause", "revive", "won", "failed", "video card", "chest card", "save notice",
        "feeding", "feeding away", "feeding result",
        "football lesson", "football goal", "football pause", "football result",
    ];

    private static void Show(HeadlessGame game, string screen)
    {
        switch (screen)
        {
            case "start": break;
            case "settings": Open(game, g => g.panels.Open(PanelNames.Settings)); break;
            case "reset question":
                Open(game, g => g.panels.Open(PanelNames.Settings));
                // The question is raised from the settings panel, which therefore has to be open
                // first.
                game.Engine.FindObjectOfType<GameSettings>()!.ResetProgress();
                break;
            case "modes": Open(game, g => g.panels.Open(PanelNames.Modes)); break;
            case "daily bonus": Open(game, g => g.panels.Open(PanelNames.DailyBonus)); break;
            case "update": Open(game, g => g.panels.Open(PanelNames.UpdateScreen)); break;
            case "levels": Open(game, g => g.panels.Open(PanelNames.Levels)); break;
            case "skins": Open(game, g => g.panels.Open(PanelNames.Skins)); break;
            case "hud": Open(game, g => g.Play()); break;
            case "pause":
                Open(game, g => g.Play());
                game.Host.StepSeconds(2f);
                // Losing the focus is what pauses the level. The assertion below makes sure the
                // menu came up, as the test would otherwise pass on the plain HUD.
                game.Engine.Focus.Set(false, false);
                Assert.True(g().hud.pauseMenu.ActiveSelf);
                break;
            case "revive":
                Open(game, g => g.Play());
                g().hud.ShowRevive();
                break;
            case "won":
                Open(game, g => g.Play());
                Open(game, g => g.ShowFinalScreen(false));
                break;
            case "failed":
                Open(game, g => g.Play());
                // The argument alone separates this from the won case: true shows the failure,
                // false the win.
                Open(game, g => g.ShowFinalScreen(true));
                break;
            case "video card": Overlay(game, o => o.ShowVideo(_ => { })); break;
            case "chest card": Overlay(game, o => o.ShowChest(() => { })); break;
            case "save notice":
                // The path has no letters, so whatever the notice repeats of it cannot match
                // either language's pattern.
                game.Engine.FindObjectOfType<SaveNotice>()!.Show(new SettingsNotice(SettingsNoticeKind.SavesFailing, "/2024"));
                break;
            case "feeding": InFeeding(game, f => f.hud.Combo(3)); break;
            case "feeding away": InFeeding(game, _ => game.Engine.Focus.Set(false, false)); break;
            case "feeding result":
                InFeeding(game, f => f.finalScreen.GameObject.SetActive(true));
                // Runs after InFeeding has returned, so the result screen has been active for 0.3
                // s before its figures are filled in.
                game.Engine.Find<Grainhop.Game.FeedingMode.Feeding>().finalScreen.Init(false, 12, 3, ["skin1"]);
                break;
            case "football lesson": InFootball(game, _ => { }); break;
            case "football goal":
                InFootball(game, f =>
                {
                    f.Tap();
                    f.hud.Goal(5);
                });
                break;
            case "football pause": InFootball(game, f => f.Pause()); break;
            case "football result": InFootball(game, f => f.result.Show(12, 20, false, 2, 2)); break;
        }
        // Lets the last change reach the screen; the overlays and the save notice have had no
        // frame until here.
        game.Host.Step(2);

        // Looked up afresh at each use; the g inside the lambdas above is their own parameter.
        LevelFlow g() => game.Flow;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_in_Chinese_shows_no_English_and_in_English_no_Chinese(string screen)
    {
        // Each language code is paired with the pattern of the other language, the one that must
        // not be found.
        foreach (var (code, other) in new[] { (Languages.ChineseCode, LanguageTests.LatinLetters), (Languages.EnglishCode, LanguageTests.ChineseCharacters) })
        {
            // A new store and game for each language, so the second pass sees nothing the first
            // one changed. The values must be in place before the game is built from them.
            var store = new MemorySettingsStore();
            store.SetString(SavedKeys.Language.Name, code);
            store.SetInt(SavedKeys.Coins.Name, 500);
            SavedKeys.LastLevelUnlocked.Write(store, 4); // past the first level's lesson, so a level plays at once
            SavedKeys.CurrentLevelNumber.Write(store, 4);
            var game = new HeadlessGame(store);
            Show(game, screen);
            // Guards the check below, which an empty screen would pass; "." matches any text with
            // at least one character.
            Assert.True(LanguageTests.Visible(game, new Regex(".")).Count > 0, "nothing on screen");
            Assert.Empty(LanguageTests.Visible(game, other));
        }
    }
}
