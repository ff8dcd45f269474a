namespace Grainhop.Game.Core;

/// <summary>
/// What the rules and the screens know of a fruit's kind, set on every fruit its kind builds: its name, the
/// background it is played on, how its levels look on the level map, and the lesson it gives. What a kind
/// does in play its fruit's own class answers.
/// </summary>
/// <param name="Name">The kind's own name ("Corn", "MovingCorn").</param>
/// <param name="Background">The background it is played on (<see cref="BackgroundSwitcher"/> shows it by name).</param>
/// <param name="MapColor">The colour of its levels' tiles on the map.</param>
/// <param name="MapIcon">The kind's fruit as a picture, shown in its own colours in a corner of its levels' tiles; none: the plain tile.</param>
/// <param name="Lesson">What the kind teaches before the first level of its block is played; none: the seed lessons teach it (the corn).</param>
/// <param name="BoardSkin">The lesson board's skin that draws the kind's own seeds and fruit; the board's default (the corn's) when empty.</param>
public sealed record KindFacts(string Name, string Background, Color MapColor, Sprite? MapIcon = null, Lesson? Lesson = null, string BoardSkin = "")
{
    /// <summary>The facts of a fruit built without a kind (a test's): no background, the plain white tile, the corn's board.</summary>
    public static readonly KindFacts None = new("", "", Color.White);
}
