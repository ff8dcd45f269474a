namespace Grainhop.Game.Making;

/// <summary>A line for the player: an entry of the table of texts and the values its {0} and {1} take.</summary>
public sealed record Notice(TextKey Key, string First = "", string Second = "");
