namespace Grainhop.Content;

/// <summary>
/// The menu panels of the main scene, one line each: its name, its builder (handed the panel's back
/// action for its close button) and, when the back button does more than close, what it does.
/// </summary>
internal static class MainPanels
{
    public static MenuPanels Build(GameObject owner, Transform ui, StartScreen start)
    {
        var panels = owner.AddComponent<MenuPanels>();
        panels.Register(MenuPanels.Skins, _ => SkinsShopBuilder.Build(ui).GameObject, () => panels.Get(MenuPanels.Skins)?.GetComponent<Skins>()?.CloseSkins());
        panels.Register(MenuPanels.Levels, _ => LevelMapBuilder.Build(ui).GameObject, () => panels.Get(MenuPanels.Levels)?.GetComponent<LevelScreen>()?.CloseLevels());
        panels.Register(MenuPanels.Settings, back => ScreensBuilder.Placeholder(ui, MenuPanels.Settings, "Settings", back));
        panels.Register(MenuPanels.Modes, back => ScreensBuilder.Placeholder(ui, MenuPanels.Modes, "Game modes", back));
        panels.Register(MenuPanels.DailyBonus, back => ScreensBuilder.Placeholder(ui, MenuPanels.DailyBonus, "Daily bonus", back));
        panels.Register(MenuPanels.UpdateScreen, back => ScreensBuilder.Placeholder(ui, MenuPanels.UpdateScreen, "What's new", back), start.CloseUpdate);
        return panels;
    }
}
