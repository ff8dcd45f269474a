namespace Grainhop.Content.Levels;

/// <summary>How far and how slowly a drifting fruit wanders: amplitudes in world units, periods in seconds.</summary>
internal sealed record DriftValues(float HorizontalAmplitude, float HorizontalPeriod, float VerticalAmplitude, float VerticalPeriod) : KindValues;
