namespace Grainhop.Game.Screens;

/// <summary>A file that cannot be played: its name, and its reason as the player reads it (with the value its {0} takes).</summary>
public sealed record RefusedFile(string Name, TextKey Reason, string Value);
