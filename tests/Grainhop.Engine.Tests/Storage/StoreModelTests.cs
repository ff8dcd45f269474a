/*
 * Plays random lists of 1 to 40 operations on a settings store and, step by step, on two
 * dictionaries that say what it should hold. `memory` stands for the store's present content and
 * `saved` for what the last save put in the file. After each operation the store's snapshot must
 * equal `memory`. A reopen sets `memory` back to `saved`, because closing does not write pending
 * changes. A last close and open then compares the file itself with `saved`, and no warning may
 * have been raised on the way.
 */
using CsCheck;

namespace Grainhop.Engine.Tests.Storage;

/// <summary>Random use of the store checked against a plain dictionary of what is in memory and what was saved.</summary>
public class StoreModelTests
{
    private abstract record Op;

    private sealed record SetOp(string Key, SettingValue Value) : Op;

    private sealed record DeleteKeyOp(string Key) : Op;

    private sealed record DeleteAllOp : Op;

    private sealed record SaveOp : Op;

    private sealed record ReopenOp : Op;

    /// <summary>
    /// Half the draws come from the seven fixed keys, so one list often hits the same key again:
    /// sets overwrite, and deletes find something to delete. Purely random keys would seldom meet.
    /// </summary>
    private static readonly Gen<string> Keys = Gen.OneOf<string>(
        Gen.OneOf("coins", "stars", "skinUnlocked7", "", "ключ", "🐦", "with space"),
        Gen.String[0, 12].Where(WellFormed));

    private static readonly Gen<string> Texts = Gen.OneOf<string>(
        Gen.OneOf("", "0123", "\0inside", "é🐦漢字", new string('3', 260)),
        Gen.String[0, 40].Where(WellFormed));

    /// <summary>
    /// Reading a random int as float bits can reach every pattern, NaNs with different payloads
    /// included. That is why values are compared by bits later on.
    /// </summary>
    private static readonly Gen<float> Floats = Gen.OneOf<float>(
        Gen.OneOf(float.NaN, -0f, float.Epsilon, -float.Epsilon, float.MaxValue, float.MinValue, float.PositiveInfinity, float.NegativeInfinity),
        Gen.Float,
        Gen.Int.Select(BitConverter.Int32BitsToSingle));

    /// <summary>
    /// The weights add up to 24: 14 sets, 3 deletes, 4 saves, 2 reopens and a single wipe, which is
    /// kept rare so that the store has time to fill.
    /// </summary>
    private static readonly Gen<Op> Ops = Gen.Frequency<Op>(
        (6, Keys.Select(Gen.Int, (k, v) => (Op)new SetOp(k, SettingValue.OfInt(v)))),
        (4, Keys.Select(Floats, (k, v) => (Op)new SetOp(k, SettingValue.OfFloat(v)))),
        (4, Keys.Select(Texts, (k, v) => (Op)new SetOp(k, SettingValue.OfString(v)))),
        (3, Keys.Select(k => (Op)new DeleteKeyOp(k))),
        (1, Gen.Const<Op>(new DeleteAllOp())),
        (4, Gen.Const<Op>(new SaveOp())),
        (2, Gen.Const<Op>(new ReopenOp())));

    [Fact]
    public void Saved_values_survive_a_reopen_and_unsaved_changes_are_lost()
    {
        Ops.Array[1, 40].Sample(ops =>
        {
            using var dir = new StoreFolder();
            var memory = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
            var saved = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
            var store = dir.Open();
            try
            {
                foreach (var op in ops)
                {
                    switch (op)
                    {
                        case SetOp set:
                            Apply(store, set);
                            memory[set.Key] = set.Value;
                            break;
                        case DeleteKeyOp delete:
                            store.DeleteKey(delete.Key);
                            memory.Remove(delete.Key);
                            break;
                        case DeleteAllOp:
                            store.DeleteAll();
                            memory.Clear();
                            break;
                        case SaveOp:
                            store.Save();
                            // This must be a copy: with a shared dictionary, later unsaved sets
                            // would slip into `saved` and the loss of unsaved changes could not be
                            // checked.
                            saved = new Dictionary<string, SettingValue>(memory, StringComparer.Ordinal);
                            break;
                        case ReopenOp:
                            store.Dispose();
                            store = dir.Open();
                            memory = new Dictionary<string, SettingValue>(saved, StringComparer.Ordinal);
                            break;
                    }
                    AssertSame(memory, store);
                }
                store.Dispose();
                store = dir.Open();
                AssertSame(saved, store);
            }
            finally
            {
                // `store` is replaced at each reopen, so it cannot be a using variable. This
                // closes whichever store is current, also after a failed assert, before `dir` is
                // disposed.
                store.Dispose();
            }
            Assert.Empty(dir.Warnings);
        }, iter: 150);
    }

    private static void Apply(SqliteSettingsStore store, SetOp set)
    {
        switch (set.Value.Type)
        {
            // The number comes from Gen.Int, so the cast down to int loses nothing.
            case SettingType.Int: store.SetInt(set.Key, (int)set.Value.Int); break;
            case SettingType.Float: store.SetFloat(set.Key, set.Value.Float); break;
            default: store.SetString(set.Key, set.Value.Text!); break;
        }
    }

    /// <summary>Compares floats by their bits, so NaN payloads and -0 count.</summary>
    internal static void AssertSame(IReadOnlyDictionary<string, SettingValue> expected, MemorySettingsStore store)
    {
        var actual = store.Snapshot();
        // Both key lists are sorted first, since dictionary order carries no meaning. Once they
        // are equal, the lookup of `actual[key]` below cannot miss.
        Assert.Equal(expected.Keys.Order(StringComparer.Ordinal), actual.Keys.Order(StringComparer.Ordinal));
        foreach (var (key, value) in expected) Assert.Equal(Exact(value), Exact(actual[key]));
    }

    /// <summary>
    /// float.Equals takes any two NaNs as equal, and -0 as equal to 0; the int made from the bits
    /// keeps them apart.
    /// </summary>
    private static (SettingType, long, int, string?) Exact(SettingValue v) => (v.Type, v.Int, BitConverter.SingleToInt32Bits(v.Float), v.Text);

    /// <summary>Strings the game can hold: no lone surrogate halves (they have no UTF-8 form).</summary>
    private static bool WellFormed(string s)
    {
        for (int i = 0; i < s.Length; i++)
        {
            // A proper pair is skipped as a whole: in "🐦" the high half is at 0 and the low half
            // at 1, so i moves on to 2. A high half at the end of the string has no partner and
            // falls through to the refusal.
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) i++;
            else if (char.IsSurrogate(s[i])) return false;
        }
        return true;
    }
}
