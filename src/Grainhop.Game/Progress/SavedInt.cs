namespace Grainhop.Game.Progress;

/// <summary>A saved whole number (counts, indices, and flags that are 1 when set).</summary>
public sealed class SavedInt(string name, int absent) : SavedKey(name)
{
    public int Absent { get; } = absent;

    /// <summary>The largest value the game writes: a snapshot's value must lie from 0 to this.</summary>
    public int Max { get; init; } = int.MaxValue;

    public override string TypeName => "int";

    /// <summary>The value stored in <paramref name="store"/>, or <see cref="Absent"/> while the key is missing.</summary>
    public int Read(ISettingsStore store) => store.HasKey(Name) ? store.GetInt(Name, Absent) : Absent;

    public void Write(ISettingsStore store, int value) => store.SetInt(Name, value);


    public override Action? KeepForLater(ISettingsStore store)
    {
        if (!IsSavedIn(store)) return null;
        int value = Read(store);
        return () => Write(store, value);
    }
}
