namespace Grainhop.Game.Core;

/// <summary>
/// One move of the bird: an animation set once on a track, optionally followed by the run loop on the same
/// track, and a sound.
/// </summary>
public readonly record struct HenMove(int Track, string Animation, bool ThenRun, HenSound Sound);
