namespace Grainhop.Content.Scenes;

/// <summary>
/// The parts of the main scene's "Gameplay" object, one job each: the scene's opening, the level being
/// played, the player's progress, the curtain, the sound switches, the tap, the power-ups and the menu
/// panels. The builders of the scene wire what they make into these.
/// </summary>
internal sealed record MainSceneParts(
    MainSceneOpening Opening,
    LevelFlow Flow,
    LevelProgress Progress,
    Curtain Curtain,
    SoundSwitches Sounds,
    Pecking Pecking,
    Powerups Powerups,
    MenuPanels Panels)
{
    /// <summary>
    /// Adds the parts to <paramref name="root"/> and wires them to each other. The opening comes first and
    /// the level flow second: the scene's first Start routes it, and a frame of play steps before the panels'
    /// Escape.
    /// </summary>
    public static MainSceneParts AddTo(GameObject root)
    {
        var parts = new MainSceneParts(
            root.AddComponent<MainSceneOpening>(),
            root.AddComponent<LevelFlow>(),
            root.AddComponent<LevelProgress>(),
            root.AddComponent<Curtain>(),
            root.AddComponent<SoundSwitches>(),
            root.AddComponent<Pecking>(),
            root.AddComponent<Powerups>(),
            root.AddComponent<MenuPanels>());
        var opening = parts.Opening;
        opening.flow = parts.Flow;
        opening.progress = parts.Progress;
        opening.curtain = parts.Curtain;
        opening.panels = parts.Panels;
        opening.sounds = parts.Sounds;
        var flow = parts.Flow;
        flow.progress = parts.Progress;
        flow.curtain = parts.Curtain;
        flow.panels = parts.Panels;
        flow.pecking = parts.Pecking;
        flow.powerups = parts.Powerups;
        parts.Pecking.flow = flow;
        parts.Pecking.powerups = parts.Powerups;
        parts.Powerups.flow = flow;
        parts.Powerups.pecking = parts.Pecking;
        parts.Panels.curtain = parts.Curtain;
        return parts;
    }
}
