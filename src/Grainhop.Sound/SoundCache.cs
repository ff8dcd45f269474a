using System.Buffers;
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.IO.Hashing;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Grainhop.Sound;

/// <summary>
/// Synthesized clips kept on disk between runs, beside the painted atlases, so a warm start reads its music
/// and effects instead of rendering them. An entry's name is a hash of the builds that made it (the sound
/// kit's and the engine's) and the clip's name, so changed sound is rendered anew, and its header names the
/// clip and key again; it carries a hash of its samples, and a file that is short, damaged or of another shape is rendered again and replaced, never
/// trusted. The samples are kept exactly as rendered, and read only when they are wanted.
/// A release build ships its clips made (<paramref name="shipped"/>, read only): one the user's folder lacks,
/// or holds damaged, is read from there.
internal sealed class SoundCache(string folder, string? shipped = null)
{
    private const string Magic = "GHSOUND3";

    /// <summary>Where entries live.</summary>
    public string Folder { get; } = folder;

    /// <summary>The build's own entries, checked as strictly as the user's; never written.</summary>
    public string? Shipped { get; } = shipped;

    /// <summary>
    /// The clip from its entry, else made by <paramref name="make"/> and written as a new entry. A clip from
    /// an entry keeps its samples in the file until they are wanted (a run without sound never reads them);
    /// should the file fail then, the clip is made after all.
    /// </summary>
    public AudioClip Load(string name, Func<AudioClip> make)
    {
        string path = CacheFiles.PathOf(Folder, name, Key(name), "sound");
        if (TryOpen(path, Identity(name)) is { } entry) return Kept(name, path, entry, make);
        if (ShippedPath(name) is { } shippedPath && TryOpen(shippedPath, Identity(name)) is { } shippedEntry) return Kept(name, path, shippedEntry, make);
        var clip = make();
        Write(path, Identity(name), clip);
        // read back from the entry just written, as a warm start would: the rendered samples go at once
        return TryOpen(path, Identity(name)) is { } written ? Kept(name, path, written, make) : clip;
    }

    private static AudioClip Kept(string name, string path, Entry entry, Func<AudioClip> make)
    {
        return new AudioClip(name, entry.Count, entry.SampleRate, entry.Channels, () =>
        {
            if (entry.TryRead() is { } samples) return samples;
            Forget(path);
            return make().Samples;
        });
    }

    /// <summary>True when a whole-looking entry waits for this clip (its samples are checked when it is read).</summary>
    public bool Has(string name) => File.Exists(CacheFiles.PathOf(Folder, name, Key(name), "sound")) || (ShippedPath(name) is { } path && File.Exists(path));

    private string? ShippedPath(string name) => Shipped is { } root ? CacheFiles.PathOf(root, name, Key(name), "sound") : null;

    public static string Key(string name)
    {
        var text = new StringBuilder();
        foreach (var assembly in new[] { typeof(SoundCache).Assembly, typeof(AudioClip).Assembly })
            text.Append(assembly.ManifestModule.ModuleVersionId.ToString("N")).Append('|');
        text.Append(name);
        var hash = XxHash128.Hash(Encoding.UTF8.GetBytes(text.ToString()));
        return Convert.ToHexString(hash, 0, 12).ToLowerInvariant();
    }

    /// <summary>An entry checked whole and held open (entries are replaced by a move, never written over).</summary>
    private sealed class Entry(SafeFileHandle file, long samplesAt, int count, int sampleRate, int channels)
    {
        public int Count { get; } = count;

        public int SampleRate { get; } = sampleRate;

        public int Channels { get; } = channels;

        public float[]? TryRead()
        {
            var samples = new float[Count];
            return CacheFiles.TryReadAt(file, MemoryMarshal.AsBytes(samples.AsSpan()), samplesAt) ? samples : null;
        }
    }

    /// <summary>What an entry says it is (the clip's name and key), so one copied, swapped or linked under another name is found out.</summary>
    private static string Identity(string name) => name + "|" + Key(name);

    private static Entry? TryOpen(string path, string identity)
    {
        if (!File.Exists(path)) return null;
        SafeFileHandle? handle = null;
        var buffer = ArrayPool<byte>.Shared.Rent(64 * 1024);
        try
        {
            handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read, FileOptions.SequentialScan);
            long length = RandomAccess.GetLength(handle);
            long at = 0;
            if (!CacheFiles.TryReadHeader(handle, ref at, Magic, identity)) return Fail(handle);
            // then as BinaryWriter wrote them: rate, channels, count, hash
            var numbers = new byte[12 + 16];
            if (!CacheFiles.ReadExactly(handle, numbers, ref at)) return Fail(handle);
            int sampleRate = BinaryPrimitives.ReadInt32LittleEndian(numbers);
            int channels = BinaryPrimitives.ReadInt32LittleEndian(numbers.AsSpan(4));
            int count = BinaryPrimitives.ReadInt32LittleEndian(numbers.AsSpan(8));
            var expected = numbers.AsSpan(12, 16).ToArray();
            long samplesAt = at;
            if (sampleRate <= 0 || channels is < 1 or > 2 || count < 0 || length != samplesAt + (long)count * sizeof(float)) return Fail(handle);
            var hash = new XxHash128();
            if (!CacheFiles.HashRange(handle, samplesAt, length, hash, buffer)) return Fail(handle);
            if (!hash.GetHashAndReset().AsSpan().SequenceEqual(expected)) return Fail(handle);
            return new Entry(handle, samplesAt, count, sampleRate, channels);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail(handle);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private static Entry? Fail(SafeFileHandle? handle)
    {
        handle?.Dispose();
        return null;
    }

    private static void Forget(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the next start finds it damaged and renders it again all the same
        }
    }

    private static void Write(string path, string identity, AudioClip clip)
    {
        CacheFiles.WriteWhole(path, writer =>
        {
            var bytes = MemoryMarshal.AsBytes(clip.Samples.AsSpan());
            CacheFiles.WriteHeader(writer, Magic, identity);
            writer.Write(clip.SampleRate);
            writer.Write(clip.Channels);
            writer.Write(clip.Samples.Length);
            writer.Write(XxHash128.Hash(bytes));
            writer.Write(bytes);
        });
    }
}
