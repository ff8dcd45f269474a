namespace Grainhop.Content.FruitKinds;

/// <summary>
/// One kind of fruit, described once: how a level's fruit is built (its template builder, which makes the
/// kind's own <see cref="Level"/> class: its rules), the art it is dressed in, its look on the level map,
/// the lesson it gives and what the auto-player must know to play it. Every fruit the kind builds carries
/// the part of this that the rules and screens read (<see cref="KindFacts"/>).
/// </summary>
internal sealed class FruitKind(string name, Func<string, LevelValues, FruitParts, Level> build)
{
    /// <summary>The kind's own name ("Corn", "MovingCorn"): its identity in the block files and the tools.</summary>
    public string Name { get; } = name;

    /// <summary>
    /// The kind's art in the art kit (a <c>FruitArt</c> of that name): the background its levels are played
    /// on, and the pictures of its own.
    /// </summary>
    public required string Art { get; init; }

    /// <summary>The colour of its levels' tiles on the level map.</summary>
    public required Color MapColor { get; init; }

    /// <summary>The art kit's picture of the kind's fruit, shown on its levels' tiles (in a corner of the tile in <see cref="MapColor"/>).</summary>
    public string? MapIcon { get; init; }

    /// <summary>What the kind teaches before the first level of its block is played; none: the seed lessons teach it (the corn).</summary>
    public Lesson? Lesson { get; init; }

    /// <summary>
    /// For the auto-player, on a fruit where its common rule (peck when the nearest target is safe) does not
    /// know enough: whether a peck now is safe, or null to leave it to the common rule.
    /// </summary>
    public Func<Pecking, bool?>? SafeToPeck { get; init; }

    /// <summary>The kind's name as the player reads it (the workshop's kind picker).</summary>
    public required TextKey Title { get; init; }

    /// <summary>
    /// The values of a level of this kind a player may set in the workshop, and the ranges its own values
    /// are held to by the level check; a ring of seeds by default.
    /// </summary>
    public Func<LevelValues, IReadOnlyList<LevelKnob>> Knobs { get; init; } = static _ => LevelKnobs.Ring;

    /// <summary>The record of values of the kind's own its levels carry (<see cref="LevelValues.KindValues"/>), as a level without them is played; none for a kind without.</summary>
    public KindValues? OwnValues { get; init; }

    /// <summary>What its rings or rows allow, for a kind whose seeds lie in many (<see cref="LevelValues.Rings"/>); none for a one-ring kind.</summary>
    public RowShape? Rows { get; init; }

    /// <summary>Builds one level's fruit template from its values and the parts every fruit shares.</summary>
    public Level Build(string templateName, LevelValues level, FruitParts parts)
    {
        var fruit = build(templateName, level, parts);
        fruit.kind = Facts(ArtKit.For(parts.Engine));
        return fruit;
    }

    /// <summary>What the kind's fruits tell the rules and the screens, with its map picture from <paramref name="art"/>.</summary>
    public KindFacts Facts(ArtKit art) => new(Name, Art, MapColor, MapIcon is null ? null : art.Sprite(MapIcon), Lesson, BoardSkin: Art);

    /// <summary>What the level map shows of a level of this kind, known without building its fruit.</summary>
    public LevelMapFacts MapFacts(bool fog, ArtKit art) => new(fog, MapColor, MapIcon is null ? null : art.Sprite(MapIcon));

    public override string ToString() => Name;
}
