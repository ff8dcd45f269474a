namespace Grainhop.Game.Progress;

/// <summary>Which place a freshly loaded scene opens first.</summary>
public enum RestartType
{
    None = 0,
    Skins = 1,
    Play = 2,
    Levels = 3,
    Feeding = 4,
    Football = 5,

    /// <summary>A replay watched in a fresh main scene (<see cref="MainManager.TakeReplayToWatch"/>).</summary>
    Watch = 6,
    Packs = 7,
    Workshop = 8,
}
