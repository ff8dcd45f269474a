/*
 * Stores one level's history under a single string key, formatting it to text on write and parsing
 * it on read.
 */
namespace Grainhop.Game.Progress;

/// <summary>A level's saved history (<see cref="LevelHistory"/>), stored as its short text.</summary>
public sealed class SavedLevelHistory(string name) : SavedKey(name)
{
    public override string TypeName => "string";

    public LevelHistory Read(ISettingsStore store) => store.HasKey(Name) ? LevelHistory.Parse(store.GetString(Name, "")) : LevelHistory.None;

    public void Write(ISettingsStore store, LevelHistory history) => store.SetString(Name, history.Format());

    public override Action? KeepForLater(ISettingsStore store)
    {
        if (!IsSavedIn(store)) return null;
        // Held as raw text, so what goes back is exactly what was stored, without parsing.
        string value = store.GetString(Name, "");
        return () => store.SetString(Name, value);
    }
}
