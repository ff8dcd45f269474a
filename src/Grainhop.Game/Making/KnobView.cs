using System.Globalization;

namespace Grainhop.Game.Making;

/// <summary>How a knob's value reads: a whole number, a number with one or two decimals, one of a list of names, or a switch.</summary>
public enum KnobStyle
{
    Whole,
    Tenths,
    Hundredths,
    Choice,
    Switch,
}

/// <summary>
/// One value of a level being made, as its row on the workshop shows it: its label (with the number its
/// label takes, a ring's), the value now and the range it moves in by its step, how the value reads, and
/// the unit written after it.
/// </summary>
public sealed record KnobView(TextKey Label, string LabelValue, float Value, float Min, float Max, float Step, KnobStyle Style, IReadOnlyList<TextKey> Choices, string Unit)
{
    /// <summary>The value as the row shows it, in <paramref name="language"/>.</summary>
    public string ValueText(Language language) => Style switch
    {
        KnobStyle.Choice => Choices.Count == 0 ? "" : UiText.Get(Choices[Math.Clamp((int)MathF.Round(Value), 0, Choices.Count - 1)], language),
        KnobStyle.Switch => UiText.Get(Value >= 0.5f ? TextKey.KnobOn : TextKey.KnobOff, language),
        KnobStyle.Tenths => Value.ToString("0.0", CultureInfo.InvariantCulture) + Unit,
        KnobStyle.Hundredths => Value.ToString("0.00", CultureInfo.InvariantCulture) + Unit,
        _ => MathF.Round(Value).ToString("0", CultureInfo.InvariantCulture) + Unit,
    };

    /// <summary>The label as the row shows it, in <paramref name="language"/>.</summary>
    public string LabelText(Language language) => UiText.Format(Label, language, LabelValue);

    /// <summary>Where the value sits in its range, 0 to 1 (the slider's knob).</summary>
    public float Fraction => Max > Min ? Math.Clamp((Value - Min) / (Max - Min), 0f, 1f) : 0f;
}
