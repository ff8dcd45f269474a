namespace Grainhop.Content.Scenes;

/// <summary>
/// The menu panels of the main scene, one line each: its name and its builder, which wires the panel into
/// the parts of the scene it uses.
/// </summary>
internal static class MainPanels
{
    public static void Build(MainSceneParts scene, Transform ui, StartScreen start)
    {
        var panels = scene.Panels;
        panels.Register(PanelNames.Skins, SkinsShopBuilder.Build(ui, scene));
        panels.Register(PanelNames.Levels, LevelMapBuilder.Build(ui, scene));
        panels.Register(PanelNames.Packs, PackPagesBuilder.Build(ui, scene));
        panels.Register(PanelNames.Workshop, WorkshopBuilder.Build(ui, scene));
        panels.Register(PanelNames.Settings, MenuPanelsBuilder.BuildSettings(ui, scene));
        panels.Register(PanelNames.Modes, MenuPanelsBuilder.BuildModes(ui, scene));
        panels.Register(PanelNames.DailyBonus, MenuPanelsBuilder.BuildDailyBonus(ui, scene));
        panels.Register(PanelNames.UpdateScreen, MenuPanelsBuilder.BuildUpdateScreen(ui, start));
    }
}
