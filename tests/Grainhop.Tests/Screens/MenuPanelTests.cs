namespace Grainhop.Tests.Screens;

public class MenuPanelTests
{
    // By the registry, not by name: the start screen has buttons named like the panels they open.
    private static bool Showing(HeadlessGame game, string name) => game.Engine.Find<Gameplay>().panels.Get(name)!.ActiveSelf;

    private static bool StartShowing(HeadlessGame game) => game.Engine.Find<Gameplay>().startScreen.GameObject.ActiveSelf;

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
        game.Engine.Find<Gameplay>().OpenPanel(name);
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
        game.Engine.Find<Gameplay>().OpenSettings();
        game.Host.StepSeconds(0.35f);
        Assert.True(Showing(game, PanelNames.Settings));
        game.Host.PressKey(Key.Escape); // the curtain is still lifting: not yet a back press
        game.Host.StepSeconds(0.6f);
        Assert.True(Showing(game, PanelNames.Settings));

        // Two panels at once (Modes is registered after Settings, so it is drawn over it).
        game.Engine.Find<Gameplay>().modes!.SetActive(true);
        game.Host.PressKey(Key.Escape);
        game.Host.StepSeconds(0.6f);
        Assert.False(Showing(game, PanelNames.Modes));
        Assert.True(Showing(game, PanelNames.Settings));
    }

    [Fact]
    public void A_name_is_registered_once_its_panel_starts_hidden_and_Escape_runs_its_own_back_action()
    {
        var game = new HeadlessGame(new MemorySettingsStore());
        int backs = 0;
        var panels = new GameObject(game.Engine, "Panels").AddComponent<MenuPanels>();
        Action? handed = null;
        Action back = () => backs++;
        var built = panels.Register("Shop", b => { handed = b; return new GameObject(game.Engine, "Shop"); }, back);
        Assert.False(built.ActiveSelf);
        Assert.Same(back, handed); // the panel's own close button does what Escape does
        Assert.Same(built, panels.Get("Shop"));
        Assert.Throws<ArgumentException>(() => panels.Register("Shop", _ => new GameObject(game.Engine, "Shop2")));
        Assert.Null(panels.Get("Nothing"));
        built.SetActive(true);
        game.Host.PressKey(Key.Escape);
        game.Host.Step(2);
        Assert.Equal(1, backs);
    }
}
