namespace Grainhop.Game.Progress;

/// <summary>
/// The game's rule for two running copies saving into one folder. Progress that only ever grows keeps the
/// larger value (per level for "stars"), so a copy that knows less never takes it back. The coin balance is a
/// total both copies add to and spend from: a save puts this copy's change since it last read the file onto
/// what the file holds now, so neither copy's earnings are lost nor a purchase refunded. Everything else
/// (the selected level and skin, switches) is the last save's, as one copy's choice.
/// </summary>
public sealed class ProgressMerge : ISettingsMerge
{
    public bool Merges(string key) => SavedKeys.Named(key) is { Merge: not SaveMerge.LastSave };

    public SettingValue Merge(string key, SettingValue stored, SettingValue mine, SettingValue? known)
    {
        if (stored.Type != mine.Type) return mine;
        if (SavedKeys.Named(key) is { Merge: SaveMerge.Balance }) return SettingValue.OfInt(Balance(stored, mine, known));
        return mine.Type switch
        {
            SettingType.String when key == SavedKeys.Stars.Name => SettingValue.OfString(BestStars(stored.Text ?? "", mine.Text ?? "")),
            SettingType.Int => stored.Int > mine.Int ? stored : mine,
            SettingType.Float => stored.Float > mine.Float ? stored : mine,
            _ => mine,
        };
    }

    /// <summary>
    /// The file's balance with this copy's earnings and spending since it last read it. Both copies only
    /// spend what they were shown to hold, so it stays at zero or above unless both spent the same coins at
    /// once; then it stops at zero rather than owe.
    /// </summary>
    private static int Balance(SettingValue stored, SettingValue mine, SettingValue? known)
    {
        long before = known is { Type: SettingType.Int } k ? k.Int : 0;
        long total = stored.Int + (mine.Int - before);
        return (int)Math.Clamp(total, 0, int.MaxValue);
    }

    /// <summary>The better count of each level, in the stored format: one digit per level, as long as the longer string.</summary>
    public static string BestStars(string a, string b)
    {
        int length = Math.Max(a.Length, b.Length);
        return string.Create(length, (a, b), static (span, pair) =>
        {
            for (int i = 0; i < span.Length; i++) span[i] = (char)('0' + Math.Max(Count(pair.a, i), Count(pair.b, i)));
        });
    }

    // A character that is not a star count reads as 0, as the level progress reads it.
    private static int Count(string stars, int i) => i < stars.Length && stars[i] is >= '0' and <= '3' ? stars[i] - '0' : 0;
}
