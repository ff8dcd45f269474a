using System.Text.RegularExpressions;
namespace Grainhop.Tests.Texts;

/// <summary>Every screen, opened in each language, shows no text of the other one.</summary>
public class ScreenLanguageTests
{
    private static void Open(HeadlessGame game, Action<Gameplay> open)
    {
        game.Run(() => open(Gameplay.Instance!));
        game.Host.StepSeconds(0.8f);
    }

    private static void Overlay(HeadlessGame game, Action<PublisherOverlay> show) => game.Run(() =>
    {
        var go = EngineObject.Instantiate(Resources.Load<GameObject>(PublisherOverlay.Template)!);
        show(go.GetComponent<PublisherOverlay>()!);
    });

    private static void InFeeding(HeadlessGame game, Action<Grainhop.Game.FeedingMode.Feeding> then)
    {
        game.Run(() => MainManager.GetInstance()!.Restart(RestartType.RT_Feeding));
        Assert.True(game.Host.StepUntil(() => Grainhop.Game.FeedingMode.Feeding.Instance, 120));
        game.Host.StepSeconds(1.5f);
        game.Run(() => then(Grainhop.Game.FeedingMode.Feeding.Instance!));
        game.Host.StepSeconds(0.3f);
    }

    public static readonly TheoryData<string> Screens =
    [
        "start", "settings", "reset question", "modes", "daily bonus", "update", "levels", "skins",
        "hud", "pause", "revive", "won", "failed", "video card", "chest card", "save notice",
        "feeding", "feeding away", "feeding result",
    ];

    private static void Show(HeadlessGame game, string screen)
    {
        switch (screen)
        {
            case "start": break;
            case "settings": Open(game, g => g.OpenSettings()); break;
            case "reset question":
                Open(game, g => g.OpenSettings());
                game.Run(() => EngineObject.FindObjectOfType<GameSettings>()!.ResetProgress());
                break;
            case "modes": Open(game, g => g.OpenModes()); break;
            case "daily bonus": Open(game, g => g.OpenDailyBonus()); break;
            case "update": Open(game, g => g.OpenUpdate()); break;
            case "levels": Open(game, g => g.OpenLevels()); break;
            case "skins": Open(game, g => g.OpenSkins()); break;
            case "hud": Open(game, g => g.Play()); break;
            case "pause":
                Open(game, g => g.Play());
                game.Host.StepSeconds(2f);
                game.Run(() => GameEngine.Current.Focus.Set(false, false));
                Assert.True(game.Run(() => g().hud.pauseMenu.ActiveSelf));
                break;
            case "revive":
                Open(game, g => g.Play());
                game.Run(() => g().hud.ShowRevive());
                break;
            case "won":
                Open(game, g => g.Play());
                Open(game, g => g.ShowFinalScreen(false));
                break;
            case "failed":
                Open(game, g => g.Play());
                Open(game, g => g.ShowFinalScreen(true));
                break;
            case "video card": Overlay(game, o => o.ShowVideo(_ => { })); break;
            case "chest card": Overlay(game, o => o.ShowChest(() => { })); break;
            case "save notice":
                game.Run(() => EngineObject.FindObjectOfType<SaveNotice>()!.Show(new SettingsNotice(SettingsNoticeKind.SavesFailing, "/2024")));
                break;
            case "feeding": InFeeding(game, f => f.hud.Combo(3)); break;
            case "feeding away": InFeeding(game, _ => GameEngine.Current.Focus.Set(false, false)); break;
            case "feeding result":
                InFeeding(game, f => f.finalScreen.GameObject.SetActive(true));
                game.Run(() => Grainhop.Game.FeedingMode.Feeding.Instance!.finalScreen.Init(false, 12, 3, ["skin1"]));
                break;
        }
        game.Host.Step(2);

        static Gameplay g() => Gameplay.Instance!;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_in_Chinese_shows_no_English_and_in_English_no_Chinese(string screen)
    {
        foreach (var (code, other) in new[] { (Languages.ChineseCode, LanguageTests.LatinLetters), (Languages.EnglishCode, LanguageTests.ChineseCharacters) })
        {
            var store = new MemorySettingsStore();
            store.SetString(SavedKeys.Language.Name, code);
            store.SetInt(SavedKeys.Coins.Name, 500);
            SavedKeys.LastLevelUnlocked.WriteTo(store, 4); // past the first level's lesson, so a level plays at once
            SavedKeys.CurrentLevelNumber.WriteTo(store, 4);
            var game = new HeadlessGame(store);
            Show(game, screen);
            Assert.True(LanguageTests.Visible(game, new Regex(".")).Count > 0, "nothing on screen");
            Assert.Empty(LanguageTests.Visible(game, other));
        }
    }
}
