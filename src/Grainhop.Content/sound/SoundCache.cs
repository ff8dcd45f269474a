using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Grainhop.Content.Sound;

/// <summary>
/// Synthesized clips kept on disk between runs, beside the painted atlases, so a warm start reads its music
/// and effects instead of rendering them. An entry's name is a hash of the builds that made it (the sound
/// kit's and the engine's) and the clip's name, so changed sound is rendered anew; it carries a hash of its
/// samples, and a file that is short, damaged or of another shape is rendered again and replaced, never
/// trusted. The samples are kept exactly as rendered.
/// </summary>
internal static class SoundCache
{
    private const string Magic = "GHSOUND1";

    /// <summary>Where entries live; null turns the cache off (tests point it at a folder of their own).</summary>
    public static string? Folder { get; set; } = CacheFiles.Default;

    /// <summary>The clip from its entry, else made by <paramref name="make"/> and written as a new entry.</summary>
    public static AudioClip Load(string name, Func<AudioClip> make)
    {
        string? path = Folder is { } root ? CacheFiles.PathOf(root, name, Key(name), "sound") : null;
        if (path is not null && TryRead(path, name) is { } cached) return cached;
        var clip = make();
        if (path is not null) Write(path, clip);
        return clip;
    }

    /// <summary>True when a whole-looking entry waits for this clip (its samples are checked when it is read).</summary>
    public static bool Has(string name) =>
        Folder is { } root && File.Exists(CacheFiles.PathOf(root, name, Key(name), "sound"));

    public static string Key(string name)
    {
        var text = new StringBuilder();
        foreach (var assembly in new[] { typeof(SoundCache).Assembly, typeof(AudioClip).Assembly })
            text.Append(assembly.ManifestModule.ModuleVersionId.ToString("N")).Append('|');
        text.Append(name);
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString()));
        return Convert.ToHexString(hash, 0, 12).ToLowerInvariant();
    }

    private static AudioClip? TryRead(string path, string name)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
            using var reader = new BinaryReader(file);
            if (reader.ReadString() != Magic) return null;
            int sampleRate = reader.ReadInt32(), channels = reader.ReadInt32(), count = reader.ReadInt32();
            if (sampleRate <= 0 || channels is < 1 or > 2 || count < 0 || file.Length - file.Position != 32L + count * sizeof(float)) return null;
            var expected = reader.ReadBytes(32);
            var samples = new float[count];
            var bytes = MemoryMarshal.AsBytes(samples.AsSpan());
            if (file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) != bytes.Length) return null;
            if (!SHA256.HashData(bytes).AsSpan().SequenceEqual(expected)) return null;
            return new AudioClip(name, samples, sampleRate, channels);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException)
        {
            return null;
        }
    }

    private static void Write(string path, AudioClip clip)
    {
        CacheFiles.WriteWhole(path, writer =>
        {
            var bytes = MemoryMarshal.AsBytes(clip.Samples.AsSpan());
            writer.Write(Magic);
            writer.Write(clip.SampleRate);
            writer.Write(clip.Channels);
            writer.Write(clip.Samples.Length);
            writer.Write(SHA256.HashData(bytes));
            writer.Write(bytes);
        });
    }
}
