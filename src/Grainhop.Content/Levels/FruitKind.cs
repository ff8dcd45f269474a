namespace Grainhop.Content.Levels;

/// <summary>
/// One kind of fruit, as content knows it: how a level's fruit template is built (its class, its parts
/// and looks), the fruit type its fruit answers, its colour on the level map, and what the auto-player
/// must know to play it. What the rules
/// ask of a kind (shake on a miss, camera, the bird's run, the background by <see cref="Level.GetFruitType"/>)
/// the kind's <see cref="Level"/> subclass answers itself.
/// </summary>
internal sealed class FruitKind(string name, FruitType type, Func<string, LevelValues, FruitParts, Level> build)
{
    /// <summary>The kind's own name ("Corn", "MovingCorn"): its identity, which the fruit type is not.</summary>
    public string Name { get; } = name;

    /// <summary>What its fruit's <see cref="Level.GetFruitType"/> answers (a kind's background, its icon on the level map), known without building one.</summary>
    public FruitType Type { get; } = type;

    /// <summary>Builds one level's fruit template from its values and the parts every fruit shares.</summary>
    public Level Build(string templateName, LevelValues level, FruitParts parts)
    {
        var fruit = build(templateName, level, parts);
        fruit.mapColor = MapColor;
        return fruit;
    }

    public Color MapColor { get; init; } = Color.White;

    /// <summary>
    /// For the auto-player, on a fruit where its common rule (peck when the nearest target is safe) does not
    /// know enough: whether a peck now is safe, or null to leave it to the common rule.
    /// </summary>
    public Func<Pecking, bool?>? SafeToPeck { get; init; }

    public override string ToString() => Name;
}
