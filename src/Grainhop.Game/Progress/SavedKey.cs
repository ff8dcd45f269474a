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

    public bool IsSaved => PlayerPrefs.HasKey(Name);

    /// <summary>Puts back what the key holds now, whatever happens to the store meanwhile; nothing while it is absent.</summary>
    public abstract Action? KeepForLater();

    public override string ToString() => Name;
}
