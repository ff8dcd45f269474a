namespace Grainhop.Game.Making;

/// <summary>Takes a pasted level (a level code, or a level file's text) into the player's own levels, to be checked before it is played.</summary>
public interface ILevelImport
{
    /// <summary>Whether <paramref name="text"/> is meant as a level (a level code, or a level file's text), whole or not.</summary>
    bool Carries(string? text);

    /// <summary>Imports what <paramref name="text"/> carries; what happened, as the player reads it.</summary>
    Notice Import(string? text);
}
