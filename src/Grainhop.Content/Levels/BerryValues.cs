namespace Grainhop.Content.Levels;

/// <summary>How many turns of the bird relative to the fruit an eaten drupelet takes to grow back.</summary>
internal sealed record BerryValues(float TurnsToRespawn) : KindValues;
