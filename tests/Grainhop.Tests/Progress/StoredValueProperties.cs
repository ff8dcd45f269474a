/*
 * Checks with CsCheck's random samples that bad saved data cannot break the game, in two
 * properties. The first builds a settings store from generated keys and values, starts a headless
 * game on it and reads the ranges of the state the game then holds. The second hands generated
 * bytes to the snapshot import and inspects what reached the store. Its samples share one fixture
 * and one store, which is emptied before each import, so they have to run one after another.
 */
using System.Globalization;
using System.Text;
using CsCheck;
namespace Grainhop.Tests.Progress;

/// <summary>
/// Whatever the store or an imported snapshot holds, the game neither throws nor takes a value outside the
/// range its rules work with.
/// </summary>
public class StoredValueProperties
{
    /// <summary>
    /// Mixes the whole int range, a narrow band from -3 to 300 and the exact extremes, because a
    /// plain random int would hardly ever land on an edge such as -1, 0 or int.MaxValue.
    /// </summary>
    private static readonly Gen<int> Ints = Gen.OneOf(Gen.Int, Gen.Int[-3, 300], Gen.OneOf(Gen.Const(int.MinValue), Gen.Const(int.MaxValue), Gen.Const(0), Gen.Const(-1)));

    /// <summary>
    /// Three grades of star text: digits 0 to 3 only, digits mixed with separators and stray
    /// characters, and arbitrary strings. Lengths start at 0, so the empty string is drawn too.
    /// </summary>
    private static readonly Gen<string> Stars = Gen.OneOf(
        Gen.Char["0123"].Array[0, 300].Select(c => new string(c)),
        Gen.Char["0123456789x-, |"].Array[0, 300].Select(c => new string(c)),
        Gen.String[0, 40]);

    /// <summary>
    /// The type is drawn without regard to the key, so a key read as an int may well hold a float
    /// or a string.
    /// </summary>
    private static readonly Gen<SettingValue> AnyValue = Gen.OneOf(
        Ints.Select(SettingValue.OfInt),
        Gen.Float.Select(SettingValue.OfFloat),
        Stars.Select(SettingValue.OfString));

    /// <summary>
    /// Each key is paired with the generated value at the same index, and "coins" stands at index
    /// 0, which the extra write of values[0] below relies on.
    /// </summary>
    private static readonly string[] MainKeys =
        ["coins", "currentLevelNumber", "lastLevelUnlocked", "stars", "currentSkin", "skinUnlocked3", "skinUnlocked18", "watchesLeftFor1Video",
         "feedingScore", "lastTimeRewardedDB", "seriesLengthDB", "bonusClock", "userTimePlayed", "shotsOn", "musicOn"];

    /// <summary>
    /// Draws a random subset of the keys: indexes may repeat or be absent, so [3, 3, 0] fills only
    /// "stars" and "coins", and an empty draw leaves at most "coins".
    /// </summary>
    private static readonly Gen<Dictionary<string, SettingValue>> Stores =
        Gen.Select(Gen.Int[0, MainKeys.Length - 1].Array[0, MainKeys.Length], AnyValue.Array[MainKeys.Length], (keys, values) =>
        {
            var store = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
            // A repeated index is harmless, since the value depends on the index alone and the
            // same one is written again.
            foreach (int k in keys) store[MainKeys[k]] = values[k];
            // The main keys with the type the game writes, so a wrong value is read and not simply ignored.
            if (values[0].Type == SettingType.Int) store["coins"] = values[0];
            return store;
        });

    [Fact]
    public void The_game_starts_on_any_stored_values_and_keeps_its_own_within_range()
    {
        Stores.Sample(values =>
        {
            // Store and game are new for each sample, as CsCheck may run samples on several
            // threads at once.
            var store = new MemorySettingsStore();
            // The values go in before the game is built, so that its start has to cope with them.
            foreach (var (key, v) in values) Put(store, key, v);
            var game = new HeadlessGame(store);
            game.Host.Step(30);
            // A failure that is logged rather than thrown fails the property too.
            Assert.DoesNotContain(game.Host.Log, l => l.Level == LogLevel.Error);
            var g = game.Flow;
            Assert.InRange(g.GetLevelNumber(), 0, LevelProgress.LevelCount - 1);
            Assert.InRange(g.progress.GetLastLevelUnlocked(), 0, LevelProgress.LevelCount - 1);
            // The list has one entry per level however short, long or garbled the stored text was.
            Assert.Equal(LevelProgress.LevelCount, g.progress.stars.Count);
            Assert.All(g.progress.stars, s => Assert.InRange(s, 0, 3));
            Assert.InRange(game.Engine.Services.Get<MainManager>().GetCoins(), 0, int.MaxValue);
            Assert.InRange(game.Engine.Services.Get<SkinManager>().currentSkin, 0, SkinManager.skinsCount - 1);
            Assert.InRange(game.Engine.Services.Get<OnlineManager>().GetTimeTillBonus(), 0, 86400);
        }, iter: 100);
    }

    /// <summary>
    /// Type, key and value are drawn independently, so most records disagree with themselves
    /// somewhere. A star text may contain "," or "|", which makes one record read as several or as
    /// one with too many fields.
    /// </summary>
    private static readonly Gen<string> Records = Gen.OneOf(
        Gen.Select(Gen.OneOf(Gen.Const("int"), Gen.Const("string"), Gen.Const("float"), Gen.Const("0"), Gen.String[0, 5]),
            Gen.OneOf(Gen.Int[0, SnapshotRecords.All.Count - 1].Select(i => SnapshotRecords.All[i].Key), Gen.OneOf(Gen.Const("update04Shown"), Gen.Const(""), Gen.Const("coins "))),
            Gen.OneOf(Ints.Select(i => i.ToString(CultureInfo.InvariantCulture)), Stars, Gen.Const("1e3"), Gen.Const("")),
            (t, k, v) => $"{t},{k},{v}"),
        Gen.String[0, 20]);

    /// <summary>Valid snapshots with a few characters changed, dropped or doubled, and snapshots made of random records.</summary>
    private static readonly Gen<byte[]> Snapshots = Gen.OneOf(
        Records.Array[0, 40].Select(r => Encoding.UTF8.GetBytes(string.Join("|", r))),
        Gen.Select(Gen.Int[0, 1000].Array[1, 6], Gen.Char["|,-09x"].Array[6], (at, chars) =>
        {
            // The starting text is a well-formed snapshot with a record for each known key, so a
            // few edits leave most of it readable and reach past the first format checks.
            var text = new StringBuilder(string.Join("|", SnapshotRecords.All.Select(r => $"{r.Type},{r.Key},{(r.Type == "string" ? "3210" : "1")}")));
            for (int i = 0; i < at.Length; i++)
            {
                // The modulo is taken against the present length because earlier edits change it.
                // At most two of the six edits remove a character, so the text does not run empty.
                int p = at[i] % text.Length;
                // The edits take turns by index: four of them replace, remove, insert and replace
                // again.
                if (i % 3 == 0) text[p] = chars[i];
                else if (i % 3 == 1) text.Remove(p, 1);
                else text.Insert(p, chars[i]);
            }
            return Encoding.UTF8.GetBytes(text.ToString());
        }),
        Gen.Byte.Array[0, 200]);

    [Fact]
    public void An_imported_snapshot_never_throws_and_writes_only_its_own_keys_within_range()
    {
        var f = new ShellFixture();
        var m = f.Engine.Services.Get<OnlineManager>();
        // The cast gives access to DeleteAll and Snapshot, with which the test resets and lists
        // the whole store.
        var store = (MemorySettingsStore)f.Store;
        var records = SnapshotRecords.All.ToDictionary(r => r.Key);
        Snapshots.Sample(bytes =>
        {
            // Without this, a key written by an earlier sample would be blamed on the present one.
            store.DeleteAll();
            // This key is no part of a snapshot, yet the generator makes records that name it. It
            // has to keep its 1 through the import.
            store.SetInt(SavedKeys.Update04Shown.Name, 1);
            m.ImportSnapshot(bytes);
            // A snapshot that is refused outright leaves only the key set above, which passes.
            foreach (var (key, value) in store.Snapshot())
            {
                if (key == "update04Shown")
                {
                    Assert.Equal(SettingValue.OfInt(1), value);
                    continue;
                }
                Assert.True(records.TryGetValue(key, out var record), $"wrote {key}");
                if (record.Type == "string") Assert.True(SnapshotRecords.IsStars(value.Text!), value.Text);
                else Assert.InRange(value.Int, record.Min, record.Max);
            }
        }, iter: 500, threads: 1);
    }

    /// <summary>
    /// Writes the value through the setter of its own type. The cast to int loses nothing here,
    /// because the int values come from an int generator.
    /// </summary>
    private static void Put(MemorySettingsStore store, string key, SettingValue v)
    {
        switch (v.Type)
        {
            case SettingType.Int: store.SetInt(key, (int)v.Int); break;
            case SettingType.Float: store.SetFloat(key, v.Float); break;
            default: store.SetString(key, v.Text!); break;
        }
    }
}
