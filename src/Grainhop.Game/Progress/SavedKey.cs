namespace Grainhop.Game.Progress;

/// <summary>
/// One key of the saved progress: its name in the settings store, its type and the value the game reads
/// while it is absent. The keys are listed in <see cref="SavedKeys"/>.
/// </summary>
public abstract class SavedKey(string name)
{
    public string Name { get; } = name;

    /// <summary>"int", "float" or "string": the type as the progress snapshot writes it.</summary>
    public abstract string TypeName { get; }

    /// <summary>The progress snapshot (a cloud save) carries it; the snapshot's records follow the keys' declared order.</summary>
    public bool InSnapshot { get; init; }

    /// <summary>How two running copies' saves of it come together; by default the last save's value stands.</summary>
    public SaveMerge Merge { get; init; }

    /// <summary>The player's own setting (a switch, the language, the window's place), which a reset of progress keeps.</summary>
    public bool IsKeptOnReset { get; init; }

    public bool IsSavedIn(ISettingsStore store) => store.HasKey(Name);

    /// <summary>Puts back into <paramref name="store"/> what the key holds there now, whatever happens to it meanwhile; nothing while it is absent.</summary>
    public abstract Action? KeepForLater(ISettingsStore store);

    public override string ToString() => Name;
}

/// <summary>How two running copies of the game saving into one folder combine their values of a key.</summary>
public enum SaveMerge
{
    /// <summary>The last save's value stands: one copy's choice (the selected level, a switch).</summary>
    LastSave,

    /// <summary>It only ever grows: the larger value is kept (the better count of each level, for the stars).</summary>
    Grows,

    /// <summary>A balance both copies add to and spend from: a save puts its own change onto what the file holds now.</summary>
    Balance,
}
