namespace Grainhop.Content.Scenes;

/// <summary>
/// The menu panels of the main scene, one line each: its name, its builder (handed the panel's back
/// action for its close button) and, when the back button does more than close, what it does.
/// </summary>
internal static class MainPanels
{
    public static MenuPanels Build(Gameplay gameplay, Transform ui, StartScreen start)
    {
        var panels = gameplay.GameObject.AddComponent<MenuPanels>();
        panels.gameplay = gameplay;
        panels.Register(PanelNames.Skins, _ => Wired(SkinsShopBuilder.Build(ui), s => s.gameplay = gameplay).GameObject, () => panels.Get(PanelNames.Skins)?.GetComponent<Skins>()?.CloseSkins());
        panels.Register(PanelNames.Levels, _ => Wired(LevelMapBuilder.Build(ui), s => s.gameplay = gameplay).GameObject, () => panels.Get(PanelNames.Levels)?.GetComponent<LevelScreen>()?.CloseLevels());
        GameSettings? settings = null;
        panels.Register(PanelNames.Settings, _ => (settings = Wired(MenuPanelsBuilder.BuildSettings(ui), s => s.gameplay = gameplay)).GameObject, () => settings!.Back());
        Modes? modes = null;
        panels.Register(PanelNames.Modes, _ => (modes = Wired(MenuPanelsBuilder.BuildModes(ui), s => s.gameplay = gameplay)).GameObject, () => modes!.CloseModes());
        DailyBonus? bonus = null;
        panels.Register(PanelNames.DailyBonus, _ => (bonus = Wired(MenuPanelsBuilder.BuildDailyBonus(ui), s => s.gameplay = gameplay)).GameObject, () => bonus!.CloseDailyBonus());
        panels.Register(PanelNames.UpdateScreen, _ => MenuPanelsBuilder.BuildUpdateScreen(ui, start).GameObject, start.CloseUpdate);
        return panels;
    }

    private static T Wired<T>(T panel, Action<T> wire)
    {
        wire(panel);
        return panel;
    }
}
