using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Grainhop.Tools.Verbs;

/// <summary>
/// <c>kill [N] [--lanes K] [--seed S] [--game PATH] [--gains]</c>: starts the real game process without a window on
/// the "LevelRun" scene (the auto-player winning level after level, saving after each) and kills it with SIGKILL
/// at a random moment, N times in all, K processes at once, each on its own save folder. After every kill the
/// store must open with no warning and nothing moved aside, pass SQLite's integrity check, hold at least
/// the last unlock the game reported saved, and never hold less progress than after the kill before. With
/// <c>--gains</c> the game runs "ProgressRun" instead (coins earned and spent, birds bought and chosen, the
/// bonus claimed, a snapshot imported, Feeding and Football records), reporting each right after the game's own code ran:
/// the store must then hold the last reported value of every key but the one the next step was changing.
/// </summary>
public sealed class KillVerb : IToolVerb
{
    public string Name => "kill";

    public string Usage => "kill [N] [--lanes K] [--seed S] [--game PATH] [--gains]";

    public string Summary => "kill the saving game N times with SIGKILL and check the store after each kill";

    public int Run(string[] args, TextWriter output, TextWriter errors)
    {
        int kills = 100, lanes = 4, seed = (int)(Stopwatch.GetTimestamp() & 0x7FFFFFFF);
        string game = DefaultGame();
        bool gains = false;
        try
        {
            for (int i = 0; i < args.Length; i++)
            {
                switch (args[i])
                {
                    case "--lanes": lanes = Parse(args[++i]); break;
                    case "--seed": seed = Parse(args[++i]); break;
                    case "--game": game = Path.GetFullPath(args[++i]); break;
                    case "--gains": gains = true; break;
                    default: kills = Parse(args[i]); break;
                }
            }
        }
        catch (Exception e) when (e is FormatException or IndexOutOfRangeException)
        {
            errors.WriteLine($"usage: {Usage}");
            return 2;
        }
        if (kills < 1 || lanes < 1 || !File.Exists(game))
        {
            errors.WriteLine($"usage: {Usage} (N and K at least 1; the game at {game})");
            return 2;
        }

        string root = Path.Combine(Path.GetTempPath(), "grainhop-kill-" + Guid.NewGuid().ToString("N"));
        var tally = new KillTally();
        var clock = Stopwatch.StartNew();
        try
        {
            var work = Enumerable.Range(0, lanes).Select(lane =>
            {
                int share = kills / lanes + (lane < kills % lanes ? 1 : 0);
                var runner = new KillLane(game, Path.Combine(root, $"lane{lane}"), new RandomService(seed + lane), tally, errors, gains);
                return Task.Factory.StartNew(() => runner.Run(share), TaskCreationOptions.LongRunning);
            }).ToArray();
            Task.WaitAll(work);
        }
        finally
        {
            try
            {
                Directory.Delete(root, recursive: true);
            }
            catch (IOException)
            {
            }
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"kills {tally.Kills}, damaged stores {tally.Damaged}, failed integrity checks {tally.IntegrityFailures}, " +
            $"lost saves {tally.LostSaves}, progress gone back {tally.WentBack}, saves reported {tally.SavesReported}, " +
            $"fresh folders {tally.FreshFolders}, seed {seed}, {clock.Elapsed.TotalSeconds:0} s"));
        return tally.Faults == 0 ? 0 : 1;
    }

    private static int Parse(string s) => int.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>The game built in this checkout (Release first), found from the tool's own folder upwards.</summary>
    private static string DefaultGame()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Grainhop.sln"))) continue;
            foreach (var configuration in new[] { "Release", "Debug" })
            {
                string dll = Path.Combine(dir.FullName, "src", "Grainhop", "bin", configuration, "net10.0", "Grainhop.dll");
                if (File.Exists(dll)) return dll;
            }
        }
        return Path.Combine(AppContext.BaseDirectory, "Grainhop.dll");
    }
}

/// <summary>The counts of a kill run, shared by its lanes.</summary>
internal sealed class KillTally
{
    private int kills, damaged, integrityFailures, lostSaves, wentBack, savesReported, freshFolders;

    public int Kills => kills;
    public int Damaged => damaged;
    public int IntegrityFailures => integrityFailures;
    public int LostSaves => lostSaves;
    public int WentBack => wentBack;
    public int SavesReported => savesReported;
    public int FreshFolders => freshFolders;
    public int Faults => damaged + integrityFailures + lostSaves + wentBack;

    public void Kill() => Interlocked.Increment(ref kills);
    public void DamagedStore() => Interlocked.Increment(ref damaged);
    public void IntegrityFailure() => Interlocked.Increment(ref integrityFailures);
    public void LostSave() => Interlocked.Increment(ref lostSaves);
    public void WentBackOnce() => Interlocked.Increment(ref wentBack);
    public void Reported(int n) => Interlocked.Add(ref savesReported, n);
    public void FreshFolder() => Interlocked.Increment(ref freshFolders);
}

/// <summary>One save folder, killed again and again.</summary>
internal sealed class KillLane(string game, string folder, RandomService random, KillTally tally, TextWriter errors, bool gains)
{
    private Progress before = Progress.None;

    /// <summary>The last value the gains run reported for each key, and the keys that may have moved on since.</summary>
    private readonly Dictionary<string, string> got = new(StringComparer.Ordinal);
    private readonly List<string> changing = new();
    private string next = "";

    public void Run(int kills)
    {
        for (int k = 0; k < kills; k++)
        {
            var (reported, count) = RunAndKill();
            tally.Kill();
            tally.Reported(count);
            Check(k, reported);
            if (before.Unlocked >= StartOverAtLevel)
            {
                Directory.Delete(folder, recursive: true);
                before = Progress.None;
                got.Clear();
                tally.FreshFolder();
            }
        }
    }

    // A lane starts over on a fresh folder near the last level, so the game always has levels to win.
    private const int StartOverAtLevel = 250;

    /// <summary>Starts the game, lets it save for a random time, kills it; returns the last save it reported.</summary>
    private (Progress Reported, int Count) RunAndKill()
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { game, "--headless", "--scene", gains ? "ProgressRun" : "LevelRun", "--data-dir", folder }) start.ArgumentList.Add(a);

        var reported = Progress.None;
        int count = 0;
        // Until this run reports them, the key the last run was changing and the first step's may have moved
        // on, and the bonus clock, which a start writes again when it finds the clock behind the last claim.
        changing.Clear();
        changing.AddRange([next, SavedKeys.Coins.Name, SavedKeys.BonusClock.Name]);
        var gate = new object();
        using var firstSave = new ManualResetEventSlim();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not { } line) return;
            var parts = line.Split(' ');
            if (parts is ["got", var key, var value, var next])
            {
                lock (gate)
                {
                    got[key] = value;
                    changing.RemoveAll(c => key.StartsWith(c, StringComparison.Ordinal));
                    this.next = next;
                    count++;
                }
                firstSave.Set();
                return;
            }
            if (parts[0] != "saved") return;
            lock (gate)
            {
                reported = new Progress(int.Parse(parts[1], CultureInfo.InvariantCulture), int.Parse(parts[2], CultureInfo.InvariantCulture), "");
                count++;
            }
            firstSave.Set();
        };
        process.ErrorDataReceived += (_, _) => { };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        // Most kills land while levels are being won and saved; one in five while the game is still starting.
        if (random.Range(0, 5) == 0) Thread.Sleep(random.Range(0, 600));
        else
        {
            firstSave.Wait(TimeSpan.FromSeconds(30));
            Thread.Sleep(random.Range(0, 3000));
        }
        process.Kill();
        process.WaitForExit();
        lock (gate) return (reported, count);
    }

    private void Check(int kill, Progress reported)
    {
        var warnings = new List<string>();
        Progress now;
        using (var store = new SqliteSettingsStore(folder, warnings.Add))
        {
            if (warnings.Count > 0 || store.DamagedCopyPath is not null)
            {
                tally.DamagedStore();
                errors.WriteLine($"{folder} kill {kill}: {string.Join(" / ", warnings)}");
            }
            now = new Progress(store.GetInt("lastLevelUnlocked"), store.GetInt("coins"), store.GetString("stars"));
            if (gains) CheckGains(kill, store);
        }
        if (!PassesIntegrityCheck())
        {
            tally.IntegrityFailure();
            errors.WriteLine($"{folder} kill {kill}: integrity check failed");
        }
        if (gains) return; // coins go down and up again: each key was checked against its own report
        if (now.Unlocked < reported.Unlocked || now.Coins < reported.Coins)
        {
            tally.LostSave();
            errors.WriteLine($"{folder} kill {kill}: reported level {reported.Unlocked} coins {reported.Coins}, stored {now.Unlocked} {now.Coins}");
        }
        if (!now.AtLeast(before))
        {
            tally.WentBackOnce();
            errors.WriteLine($"{folder} kill {kill}: went back from {before} to {now}");
        }
        before = now;
    }

    /// <summary>Every key holds its last reported value, but the one the step after the last report was writing.</summary>
    private void CheckGains(int kill, SqliteSettingsStore store)
    {
        foreach (var (key, value) in got.ToList())
        {
            string stored = store.GetString(key, "") is { Length: > 0 } text ? text : store.GetInt(key, int.MinValue).ToString(CultureInfo.InvariantCulture);
            if (key.StartsWith(next, StringComparison.Ordinal) || changing.Exists(c => key.StartsWith(c, StringComparison.Ordinal)))
            {
                got[key] = stored; // saved or not, the next run goes on from what is there
                continue;
            }
            if (stored == value) continue;
            tally.LostSave();
            errors.WriteLine($"{folder} kill {kill}: {key} reported {value}, stored {stored}");
        }
    }

    private bool PassesIntegrityCheck()
    {
        string file = SettingsLocation.FilePath(folder);
        if (!File.Exists(file)) return true; // killed before the first save: nothing to check
        using var connection = new SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        return command.ExecuteScalar() as string == "ok";
    }

    private readonly record struct Progress(int Unlocked, int Coins, string Stars)
    {
        public static readonly Progress None = new(0, 0, "");

        public bool AtLeast(Progress other)
        {
            if (Unlocked < other.Unlocked || Coins < other.Coins) return false;
            for (int i = 0; i < other.Stars.Length; i++)
            {
                int mine = i < Stars.Length ? Stars[i] - '0' : 0;
                if (mine < other.Stars[i] - '0') return false;
            }
            return true;
        }
    }
}
