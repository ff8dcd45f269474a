using System.IO.Hashing;

namespace Grainhop.Content.Levels.Packs;

/// <summary>
/// The stars of levels from outside the table, one saved key per level (<see cref="SavedKeys.PackStars"/>),
/// named by the level's id: a hash of its values as the level file writes them, so the same level keeps its
/// stars in any file or folder, and the table's "stars" are never touched.
/// </summary>
internal static class PackStars
{
    /// <summary>The level's id: 16 hex digits of a hash of its values.</summary>
    public static string IdOf(LevelValues level) => XxHash64.HashToUInt64(LevelJsonWriter.ValuesOnly(level)).ToString("x16", System.Globalization.CultureInfo.InvariantCulture);

    public static int Read(ISettingsStore store, LevelValues level) => Math.Clamp(SavedKeys.PackStars(IdOf(level)).Read(store), 0, 3);

    /// <summary>Keeps the better of the stars saved and <paramref name="stars"/>, saved at once.</summary>
    public static void Save(ISettingsStore store, LevelValues level, int stars)
    {
        var key = SavedKeys.PackStars(IdOf(level));
        if (key.Read(store) >= stars) return;
        key.Write(store, Math.Clamp(stars, 0, 3));
        store.Save();
    }
}
