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

    public bool IsSavedIn(ISettingsStore store) => store.HasKey(Name);

    public override string ToString() => Name;
}
