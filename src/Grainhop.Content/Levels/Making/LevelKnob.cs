namespace Grainhop.Content.Levels.Making;

/// <summary>
/// One value of a level that the workshop lets a player set: how it is read from a level and written into
/// one, the range it moves in by its step, and how its row shows it. A knob marked <see cref="Checked"/> is
/// also a rule of <see cref="LevelCheck"/>: a level of its kind whose value lies outside its range is not
/// playable (the common values keep the check's own wider rules).
/// </summary>
internal sealed record LevelKnob(string Name, TextKey Label, float Min, float Max, float Step, Func<LevelValues, float> Read, Func<LevelValues, float, LevelValues> Write)
{
    public KnobStyle Style { get; init; } = KnobStyle.Whole;

    /// <summary>The names of a choice's values, in order (the value is an index).</summary>
    public IReadOnlyList<TextKey> Choices { get; init; } = [];

    public string Unit { get; init; } = "";

    /// <summary>What the label's {0} says (a ring's number).</summary>
    public string LabelValue { get; init; } = "";

    /// <summary>The level check holds a level to this range.</summary>
    public bool Checked { get; init; }

    /// <summary>A top below <see cref="Max"/> that the rest of the level sets (no more bad seeds than leave a good one).</summary>
    public Func<LevelValues, float>? Limit { get; init; }

    /// <summary>The highest value the knob may take in <paramref name="level"/>.</summary>
    public float MaxIn(LevelValues level) => Limit is { } limit ? Math.Clamp(limit(level), Min, Max) : Max;

    /// <summary>Whether <paramref name="value"/> is within the range, give or take a float's rounding.</summary>
    public bool Allows(float value) => float.IsFinite(value) && value >= Min - Slack && value <= Max + Slack;

    /// <summary>The row's view of the knob in <paramref name="level"/>.</summary>
    public KnobView View(LevelValues level) => new(Label, LabelValue, Read(level), Min, MaxIn(level), Step, Style, Choices, Unit);

    private const float Slack = 1e-4f;
}
