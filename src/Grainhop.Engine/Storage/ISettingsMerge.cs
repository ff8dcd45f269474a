namespace Grainhop.Engine.Storage;

/// <summary>
/// How a save combines a value with the one already in the file, for keys another running copy of the game
/// may have saved meanwhile. The game owns the rule (which keys only grow, which are totals both copies
/// add to, and how).
/// </summary>
public interface ISettingsMerge
{
    /// <summary>True for a key whose saved value must be combined with the file's instead of replacing it.</summary>
    bool Merges(string key);

    /// <summary>The value to write, given the one in the file and the one this copy holds.</summary>
    /// <param name="known">
    /// The key's value when this copy last read or wrote the file (null when the file did not hold it then),
    /// so a total can take this copy's change since then onto what the file holds now.
    /// </param>
    SettingValue Merge(string key, SettingValue stored, SettingValue mine, SettingValue? known);
}
