namespace Grainhop.Game.Progress;

/// <summary>A saved number with a fraction (seconds).</summary>
public sealed class SavedFloat(string name, float absent) : SavedKey(name)
{
    public float Absent { get; } = absent;

    public override string TypeName => "float";

    /// <summary>The stored value, or <see cref="Absent"/> while the key is missing.</summary>
    public float Read() => PlayerPrefs.ReadFloat(Name, Absent);

    public void Write(float value) => PlayerPrefs.SetFloat(Name, value);

    public override Action? KeepForLater()
    {
        if (!IsSaved) return null;
        float value = Read();
        return () => Write(value);
    }

    public void WriteTo(ISettingsStore store, float value) => store.SetFloat(Name, value);
}
