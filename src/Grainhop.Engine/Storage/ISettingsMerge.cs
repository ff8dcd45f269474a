namespace Grainhop.Engine.Storage;

/// <summary>
/// How a save combines a value with the one already in the file, for keys another running copy of the game
/// may have saved meanwhile. The game owns the rule (which keys only grow, and how).
/// </summary>
public interface ISettingsMerge
{
    /// <summary>True for a key whose saved value must be combined with the file's instead of replacing it.</summary>
    bool Merges(string key);

    /// <summary>The value to write, given the one in the file and the one this copy holds.</summary>
    SettingValue Merge(string key, SettingValue stored, SettingValue mine);
}
