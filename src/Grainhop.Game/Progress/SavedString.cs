namespace Grainhop.Game.Progress;

/// <summary>A saved text.</summary>
public sealed class SavedString(string name, string absent) : SavedKey(name)
{
    public string Absent { get; } = absent;

    /// <summary>The longest value written; a longer one is not written (the key keeps what it held).</summary>
    public int MaxLength { get; init; } = int.MaxValue;

    public override string TypeName => "string";

    /// <summary>The value stored in <paramref name="store"/>, or <see cref="Absent"/> while the key is missing.</summary>
    public string Read(ISettingsStore store) => store.HasKey(Name) ? store.GetString(Name, Absent) : Absent;

    public void Write(ISettingsStore store, string value)
    {
        if (value.Length <= MaxLength) store.SetString(Name, value);
    }


    public override Action? KeepForLater(ISettingsStore store)
    {
        if (!IsSavedIn(store)) return null;
        string value = Read(store);
        return () => Write(store, value);
    }
}
