/*
 * Launches the game as separate processes through GameRuns and prints one line of results per
 * figure. Run takes the cold samples first, each with its own new cache folder, then fills one
 * warm folder that all later samples share. Sample turns one timed launch into a resident and a
 * peak figure. Once the launches are over, CacheBytes walks the warm folder and the premade one,
 * working out unpacked sizes from the numbers in each file's header, without decompressing
 * anything.
 */
using System.Buffers.Binary;
namespace Grainhop.Bench;

/// <summary>
/// Memory in a real window, each figure against its baseline from the same run: what a session holds after a
/// cold start (empty caches) against a warm one, a level's peak against its steady memory, and a build's
/// disk cache against the pixels and samples its entries hold unpacked.
/// </summary>
internal static class MemoryBench
{
    /// <summary>
    /// Applies to each of the three conditions (cold, warm, level), so the waits alone take 3 × 14
    /// + 3 × 14 + 3 × 8 = 108 seconds.
    /// </summary>
    private const int Runs = 3;

    public static void Run(TextWriter output)
    {
        string warm = GameRuns.TemporaryFolder("cache");
        try
        {
            var cold = new List<double>();
            for (int i = 0; i < Runs; i++)
            {
                // A new folder for each pass, since a launch writes to its cache and a reused one
                // would make the next sample warm.
                string empty = GameRuns.TemporaryFolder("cold");
                cold.Add(Sample(empty, null, seconds: 14).Resident);
                GameRuns.Delete(empty);
            }
            // Has to come before the warm samples and the CacheBytes call below, which both rely
            // on this folder being filled.
            GameRuns.FillCache(warm);
            var warmHeld = new List<double>();
            var level = new List<(double Resident, double Peak)>();
            for (int i = 0; i < Runs; i++)
            {
                warmHeld.Add(Sample(warm, null, seconds: 14).Resident);
                level.Add(Sample(warm, "Play.Cherry", seconds: 8));
            }
            double c = GameRuns.Median(cold), w = GameRuns.Median(warmHeld);
            // The two medians are taken independently, so the steady and peak figures may come
            // from different launches.
            double steady = GameRuns.Median(level.Select(l => l.Resident)), peak = GameRuns.Median(level.Select(l => l.Peak));
            var (stored, unpacked) = CacheBytes(Path.Combine(warm, "grainhop"));
            output.WriteLine($"held after a cold start      {c,7:F0} MiB   after a warm one {w,5:F0} MiB   {c / w:F2}x   (goal 1x)");
            output.WriteLine($"a level's peak               {peak,7:F0} MiB   its steady memory {steady,4:F0} MiB   {peak / steady:F2}x   (goal <= 1.1x)");
            // Math.Max keeps the divisor above zero: a missing or empty folder gives 0 / 1 and
            // prints 0.00x instead of NaN.
            output.WriteLine($"a build's disk cache         {stored / 1048576.0,7:F1} MiB   unpacked {unpacked / 1048576.0,11:F1} MiB   {(double)stored / Math.Max(unpacked, 1):F2}x");
            // what a release build makes once beside itself, which the user's cache then never holds again
            var (premade, premadeUnpacked) = CacheBytes(CacheFiles.Premade);
            output.WriteLine($"the build's premade files    {premade / 1048576.0,7:F1} MiB   unpacked {premadeUnpacked / 1048576.0,11:F1} MiB   {(double)premade / Math.Max(premadeUnpacked, 1):F2}x");
        }
        finally
        {
            GameRuns.Delete(warm);
        }
    }

    private static (double Resident, double Peak) Sample(string cache, string? scene, double seconds)
    {
        string data = GameRuns.TemporaryFolder("data");
        var process = GameRuns.Start(GameRuns.Game, $"--window 540x960 --data-dir {data}" + (scene is null ? "" : $" --scene {scene}"), cache);
        try
        {
            // The wait counts from launch, so start-up time is part of it, and the memory must be
            // read before the finally block stops the process.
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            return GameRuns.Memory(process);
        }
        finally
        {
            GameRuns.Stop(process);
            GameRuns.Delete(data);
        }
    }

    /// <summary>The folder's bytes, and what its entries hold unpacked: every stored picture's pixels, every clip's samples.</summary>
    private static (long Stored, long Unpacked) CacheBytes(string folder)
    {
        long stored = 0, unpacked = 0;
        if (!Directory.Exists(folder)) return (0, 0);
        foreach (var file in Directory.EnumerateFiles(folder))
        {
            if (Path.GetFileName(file).StartsWith('.')) continue;
            long length = new FileInfo(file).Length;
            stored += length;
            // Files of other kinds count at their stored length, adding equally to both sums and
            // pulling the ratio towards 1.
            unpacked += Path.GetExtension(file) switch
            {
                ".paint" => PaintedPixels(file),
                ".glyphs" => GlyphPixels(file),
                _ => length,
            };
        }
        return (stored, unpacked);
    }

    // magic (length-prefixed), identity (int length, bytes), then the format's own numbers
    private static int AfterHeader(byte[] b) => 1 + b[0] + 4 + BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(1 + b[0]));

    private static long PaintedPixels(string file)
    {
        var b = File.ReadAllBytes(file);
        int at = AfterHeader(b);
        int pages = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(at));
        at += 4;
        long pixels = 0;
        for (int p = 0; p < pages; p++)
        {
            int w = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(at)), h = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(at + 4));
            // The cast makes the product 64-bit before it can overflow; at four bytes a pixel, a
            // 540 by 960 page adds 2,073,600.
            pixels += (long)w * h * 4;
            at += 25;
            int count = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(at + 4));
            long chunks = 0;
            for (int c = 0; c < count; c++) chunks += BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(at + 8 + c * 4));
            // Steps over the chunk table and the chunks to reach the next page: two chunks of 100
            // and 50 bytes move it by 8 + 8 + 150 = 166.
            at += 8 + count * 4 + (int)chunks;
        }
        return pixels;
    }

    private static long GlyphPixels(string file)
    {
        var b = File.ReadAllBytes(file);
        int at = AfterHeader(b);
        int count = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(at + 4));
        long w = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(at + 12)), h = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(at + 16));
        long ow = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(at + 20)), oh = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(at + 24));
        // Adds the 28 bytes of leading numbers, 32 bytes per counted entry and 16 more to two
        // images at four bytes a pixel.
        return 28 + count * 32L + 16 + w * h * 4 + ow * oh * 4;
    }
}
