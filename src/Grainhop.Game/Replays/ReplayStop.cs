namespace Grainhop.Game.Replays;

/// <summary>A pause, a resume or a revive, taking effect at the end of the attempt's tick <see cref="Tick"/>.</summary>
public readonly record struct ReplayStop(int Tick, StopKind Kind);
