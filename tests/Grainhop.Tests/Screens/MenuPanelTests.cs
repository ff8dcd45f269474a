/*
 * Checks how the menu panels trade places with the start screen and which of them an Escape press
 * reaches. Each test builds its own headless game on a fresh in-memory store, steps the host by
 * hand and then reads the panels' active flags. The first two use the game's own registry; the
 * last one fills a second registry, so that its rules show apart from the real menus.
 */
namespace Grainhop.Tests.Screens;

public class MenuPanelTests
{
    // By the registry, not by name: the start screen has buttons named like the panels they open.
    private static bool Showing(HeadlessGame game, string name) => game.Panels.Get(name)!.ActiveSelf;

    private static bool StartShowing(HeadlessGame game) => game.Panels.startScreen.GameObject.ActiveSelf;

    [Theory]
    [InlineData(PanelNames.Skins)]
    [InlineData(PanelNames.Levels)]
    [InlineData(PanelNames.Settings)]
    [InlineData(PanelNames.Modes)]
    [InlineData(PanelNames.DailyBonus)]
    [InlineData(PanelNames.UpdateScreen)]
    public void Every_panel_opens_in_place_of_the_start_screen_and_Escape_closes_it_back(string name)
    {
        var game = new HeadlessGame(new MemorySettingsStore());
        game.Panels.Open(name);
        // Long enough for the curtain to finish: the next test shows that at 0.35 seconds Escape
        // is still ignored.
        game.Host.StepSeconds(0.6f);
        Assert.True(Showing(game, name));
        Assert.False(StartShowing(game));

        game.Host.PressKey(Key.Escape);
        game.Host.StepSeconds(0.6f);
        Assert.False(Showing(game, name));
        Assert.True(StartShowing(game));
    }

    [Fact]
    public void Escape_closes_only_the_panel_drawn_on_top_and_waits_for_the_curtain()
    {
        var game = new HeadlessGame(new MemorySettingsStore());
        game.Panels.Open(PanelNames.Settings);
        game.Host.StepSeconds(0.35f);
        Assert.True(Showing(game, PanelNames.Settings));
        game.Host.PressKey(Key.Escape); // the curtain is still lifting: not yet a back press
        game.Host.StepSeconds(0.6f);
        Assert.True(Showing(game, PanelNames.Settings));

        // Two panels at once (Modes is registered after Settings, so it is drawn over it).
        game.Panels.Get(PanelNames.Modes)!.SetActive(true);
        // By now 0.95 seconds have passed since Settings was opened, so this press counts, and it
        // hides Modes alone.
        game.Host.PressKey(Key.Escape);
        game.Host.StepSeconds(0.6f);
        Assert.False(Showing(game, PanelNames.Modes));
        Assert.True(Showing(game, PanelNames.Settings));
    }

    private sealed class ShopPanel : Behaviour, IMenuPanel
    {
        public int backs;

        public void Back() => backs++;
    }

    [Fact]
    public void A_name_is_registered_once_its_panel_starts_hidden_and_Escape_runs_its_own_back_action()
    {
        var game = new HeadlessGame(new MemorySettingsStore());
        var panels = new GameObject(game.Engine, "Panels").AddComponent<MenuPanels>();
        var shop = new GameObject(game.Engine, "Shop").AddComponent<ShopPanel>();
        panels.Register("Shop", shop);
        Assert.False(shop.GameObject.ActiveSelf);
        Assert.Same(shop.GameObject, panels.Get("Shop"));
        // The second object is a different one, so it is the repeated name that is refused.
        Assert.Throws<ArgumentException>(() => panels.Register("Shop", new GameObject(game.Engine, "Shop2").Transform));
        Assert.Null(panels.Get("Nothing"));
        shop.GameObject.SetActive(true);
        game.Host.PressKey(Key.Escape);
        game.Host.Step(2);
        // Exactly one: the press is not repeated over the two steps.
        Assert.Equal(1, shop.backs);
    }
}
