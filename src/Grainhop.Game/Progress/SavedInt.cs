namespace Grainhop.Game.Progress;

/// <summary>A saved whole number (counts, indices, and flags that are 1 when set).</summary>
public sealed class SavedInt(string name, int absent) : SavedKey(name)
{
    public int Absent { get; } = absent;

    public override string TypeName => "int";

    /// <summary>The stored value, or <see cref="Absent"/> while the key is missing.</summary>
    public int Read() => PlayerPrefs.ReadInt(Name, Absent);

    public void Write(int value) => PlayerPrefs.SetInt(Name, value);

    public override Action? KeepForLater()
    {
        if (!IsSaved) return null;
        int value = Read();
        return () => Write(value);
    }

    public void WriteTo(ISettingsStore store, int value) => store.SetInt(Name, value);
}
