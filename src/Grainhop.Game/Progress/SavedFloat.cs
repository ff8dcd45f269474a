namespace Grainhop.Game.Progress;

/// <summary>A saved number with a fraction (seconds).</summary>
public sealed class SavedFloat(string name, float absent) : SavedKey(name)
{
    public float Absent { get; } = absent;

    public override string TypeName => "float";

    /// <summary>The value stored in <paramref name="store"/>, or <see cref="Absent"/> while the key is missing.</summary>
    public float Read(ISettingsStore store) => store.HasKey(Name) ? store.GetFloat(Name, Absent) : Absent;

    public void Write(ISettingsStore store, float value) => store.SetFloat(Name, value);


    public override Action? KeepForLater(ISettingsStore store)
    {
        if (!IsSavedIn(store)) return null;
        float value = Read(store);
        return () => Write(store, value);
    }
}
