namespace Grainhop.Game.Progress;

/// <summary>A saved text.</summary>
public sealed class SavedString(string name, string absent) : SavedKey(name)
{
    public string Absent { get; } = absent;

    public override string TypeName => "string";

    /// <summary>The stored value, or <see cref="Absent"/> while the key is missing.</summary>
    public string Read() => PlayerPrefs.ReadString(Name, Absent);

    public void Write(string value) => PlayerPrefs.SetString(Name, value);

    public override Action? KeepForLater()
    {
        if (!IsSaved) return null;
        string value = Read();
        return () => Write(value);
    }

    public void WriteTo(ISettingsStore store, string value) => store.SetString(Name, value);
}
