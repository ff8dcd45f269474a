namespace Grainhop.Game.Progress;

/// <summary>The game's door to the settings store; every call forwards unchanged to the engine's store.</summary>
public static class PlayerPrefs
{
    private static ISettingsStore Store => GameEngine.Current.Settings;

    public static bool HasKey(string key) => Store.HasKey(key);

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static void DeleteAll() => Store.DeleteAll();

    public static void Save() => Store.Save();

    /// <summary>Takes in what another running copy of the game saved meanwhile (see <see cref="ISettingsStore.TakeInOtherSaves"/>).</summary>
    public static bool TakeInOtherSaves() => Store.TakeInOtherSaves();

    /// <summary>The stored int, or <paramref name="absent"/> when the key is missing (the reading convention).</summary>
    public static int ReadInt(string key, int absent) => HasKey(key) ? GetInt(key, absent) : absent;

    public static float ReadFloat(string key, float absent) => HasKey(key) ? GetFloat(key, absent) : absent;

    public static string ReadString(string key, string absent) => HasKey(key) ? GetString(key, absent) : absent;
}
