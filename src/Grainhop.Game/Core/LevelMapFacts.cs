namespace Grainhop.Game.Core;

/// <summary>
/// What the level map shows of a level: its fruit type (the icon), whether it is played in fog (the
/// cloud) and its fruit's colour on the map; known from the level's values without building its fruit.
/// </summary>
public readonly record struct LevelMapFacts(FruitType FruitType, bool Fog, Color MapColor)
{
    /// <summary>The facts a built fruit template answers.</summary>
    public static LevelMapFacts Of(Level template) => new(template.GetFruitType(), template.HasFog(), template.GetMapColor());
}
