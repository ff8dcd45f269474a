using System.Globalization;

namespace Grainhop.Game.Progress;

/// <summary>
/// The records of the progress snapshot, in their order, with the values each key may hold. An import takes
/// only these keys, with their own type word and a value in range: a snapshot comes from outside the game
/// (a cloud save) and must not write a key the snapshot does not hold or a value no reader expects.
/// </summary>
public static class SnapshotRecords
{
    public sealed record Record(string Type, string Key, int Min, int Max);

    public const int MaxStars = 3;

    public static readonly IReadOnlyList<Record> All = Build();

    private static readonly Dictionary<string, Record> ByKey = All.ToDictionary(r => r.Key, StringComparer.Ordinal);

    /// <summary>The record for <paramref name="key"/> when the type word and the value are ones the game writes.</summary>
    public static bool Accepts(string type, string key, string value)
    {
        if (!ByKey.TryGetValue(key, out var record) || record.Type != type) return false;
        if (type == "string") return IsStars(value);
        return int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) && n >= record.Min && n <= record.Max;
    }

    /// <summary>One digit 0..3 per level, no more than there are levels.</summary>
    public static bool IsStars(string value)
    {
        if (value.Length > LevelProgress.LevelCount) return false;
        foreach (char c in value)
        {
            if (c is < '0' or > (char)('0' + MaxStars)) return false;
        }
        return true;
    }

    private static Record[] Build() =>
        // Stars are checked by their form; every number from 0 to the key's largest value.
        [.. SavedKeys.Snapshot.Select(key => new Record(key.TypeName, key.Name, 0, key is SavedInt number ? number.Max : int.MaxValue))];
}
