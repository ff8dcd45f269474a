namespace Grainhop.Engine.Storage;

/// <summary>
/// The persistent key-value store of integers, floats and strings. A key holds one value of one type;
/// reading it as another type gives the default. Values reach the disk at <see cref="Save"/>.
/// </summary>
public interface ISettingsStore
{
    bool HasKey(string key);

    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes every change since the last save in one step; on failure the changes stay pending for the next save.</summary>
    void Save();

    /// <summary>
    /// Takes in the values another running copy of the game has saved into the same file since, for the keys
    /// both copies keep (the merged ones) that this copy has not changed since its last save. True when a
    /// value changed; a store that no other copy can write to has nothing to take in.
    /// </summary>
    bool TakeInOtherSaves();
}

/// <summary>A stored value with its type.</summary>
public readonly record struct SettingValue(SettingType Type, long Int, float Float, string? Text)
{
    public static SettingValue OfInt(int v) => new(SettingType.Int, v, 0f, null);

    public static SettingValue OfFloat(float v) => new(SettingType.Float, 0, v, null);

    public static SettingValue OfString(string v) => new(SettingType.String, 0, 0f, v);
}

public enum SettingType
{
    Int = 0,
    Float = 1,
    String = 2,
}

/// <summary>The store's values in memory; the base of the file store and the whole store for tests.</summary>
public class MemorySettingsStore : ISettingsStore
{
    protected readonly Dictionary<string, SettingValue> values = new(StringComparer.Ordinal);

    public bool HasKey(string key) => key is not null && values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        key is not null && values.TryGetValue(key, out var v) && v.Type == SettingType.Int ? (int)v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        key is not null && values.TryGetValue(key, out var v) && v.Type == SettingType.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        key is not null && values.TryGetValue(key, out var v) && v.Type == SettingType.String ? v.Text ?? defaultValue : defaultValue;

    public void SetInt(string key, int value) => Put(key, SettingValue.OfInt(value));

    public void SetFloat(string key, float value) => Put(key, SettingValue.OfFloat(value));

    public void SetString(string key, string value) => Put(key, SettingValue.OfString(value ?? ""));

    public virtual void DeleteKey(string key)
    {
        if (key is not null) values.Remove(key);
    }

    public virtual void DeleteAll() => values.Clear();

    public virtual void Save()
    {
    }

    public virtual bool TakeInOtherSaves() => false;

    public IReadOnlyDictionary<string, SettingValue> Snapshot() => new Dictionary<string, SettingValue>(values, StringComparer.Ordinal);

    protected virtual void Put(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
    }
}
