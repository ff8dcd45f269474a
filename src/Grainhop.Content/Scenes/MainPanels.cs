namespace Grainhop.Content.Scenes;

/// <summary>
/// The menu panels of the main scene, one line each: its name, its builder (handed the panel's back
/// action for its close button) and, when the back button does more than close, what it does.
/// </summary>
internal static class MainPanels
{
    public static MenuPanels Build(GameObject owner, Transform ui, StartScreen start)
    {
        var panels = owner.AddComponent<MenuPanels>();
        panels.Register(MenuPanels.Skins, _ => SkinsShopBuilder.Build(ui).GameObject, () => panels.Get(MenuPanels.Skins)?.GetComponent<Skins>()?.Back());
        panels.Register(MenuPanels.Levels, _ => LevelMapBuilder.Build(ui).GameObject, () => panels.Get(MenuPanels.Levels)?.GetComponent<LevelScreen>()?.CloseLevels());
        GameSettings? settings = null;
        panels.Register(MenuPanels.Settings, _ => (settings = MenuPanelsBuilder.BuildSettings(ui)).GameObject, () => settings!.Back());
        Modes? modes = null;
        panels.Register(MenuPanels.Modes, _ => (modes = MenuPanelsBuilder.BuildModes(ui)).GameObject, () => modes!.CloseModes());
        DailyBonus? bonus = null;
        panels.Register(MenuPanels.DailyBonus, _ => (bonus = MenuPanelsBuilder.BuildDailyBonus(ui)).GameObject, () => bonus!.CloseDailyBonus());
        panels.Register(MenuPanels.UpdateScreen, _ => MenuPanelsBuilder.BuildUpdateScreen(ui, start).GameObject, start.CloseUpdate);
        return panels;
    }
}
