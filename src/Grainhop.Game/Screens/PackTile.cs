namespace Grainhop.Game.Screens;

/// <summary>A level's tile on a pack page: its look, and the stars won on it.</summary>
public sealed record PackTile(LevelMapFacts Look, int Stars);
