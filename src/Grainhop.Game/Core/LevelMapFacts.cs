namespace Grainhop.Game.Core;

/// <summary>
/// What the level map shows of a level: whether it is played in fog (the cloud) and its kind's colour and
/// picture on the map; known from the level's values without building its fruit.
/// </summary>
public readonly record struct LevelMapFacts(bool Fog, Color MapColor, Sprite? MapIcon = null)
{
    /// <summary>The facts of a level outside the table: no fog, the plain white tile.</summary>
    public static readonly LevelMapFacts None = new(false, Color.White);

    /// <summary>The facts a built fruit template answers.</summary>
    public static LevelMapFacts Of(Level template) => new(template.HasFog(), template.kind.MapColor, template.kind.MapIcon);
}
