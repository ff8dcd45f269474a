namespace Grainhop.Game.Core;

/// <summary>
/// What the rules and the screens know of a fruit's kind, set on every fruit its kind builds: its name, the
/// background it is played on, how its levels look on the level map, and the lesson it gives. What a kind
/// does in play its fruit's own class answers.
/// </summary>
/// <param name="Name">The kind's own name ("Corn", "MovingCorn").</param>
/// <param name="Background">The background it is played on (<see cref="BackgroundSwitcher"/> shows it by name).</param>
/// <param name="MapColor">The colour of its levels' tiles on the map.</param>
/// <param name="MapIcon">A picture of the kind shown on its levels' tiles in its own colours; none: the plain tile in <paramref name="MapColor"/>.</param>
/// <param name="Lesson">What the kind teaches before its first level is played; none yet for any kind.</param>
public sealed record KindFacts(string Name, string Background, Color MapColor, Sprite? MapIcon = null, KindLesson? Lesson = null)
{
    /// <summary>The facts of a fruit built without a kind (a test's): no background, the plain white tile.</summary>
    public static readonly KindFacts None = new("", "", Color.White);
}
