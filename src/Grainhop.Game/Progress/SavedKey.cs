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

    /// <summary>It only ever grows: of two running copies' saves the larger value is kept (the better count of each level, for the stars).</summary>
    public bool Grows { get; init; }

    public bool IsSavedIn(ISettingsStore store) => store.HasKey(Name);

    public override string ToString() => Name;
}
