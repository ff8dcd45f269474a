using RenderTexture = Grainhop.Engine.Rendering.RenderTexture;

namespace Grainhop.Desktop.Rendering;

/// <summary>
/// The GPU targets of the engine's render textures, made when one is first drawn into or sampled and freed
/// once nothing has drawn into it or sampled it for <see cref="UnusedFramesBeforeRelease"/> frames. Render
/// textures belong to scene objects (a level's fire trail, the photo lab, the store screenshots) and a scene
/// load makes new ones, so a target kept for the run would hold the GPU memory of every scene ever shown.
/// </summary>
internal sealed class RenderTargets<TTarget>(Func<RenderTexture, TTarget> load, Action<TTarget> unload) : IDisposable
{
    /// <summary>
    /// Two seconds at 60 frames a second: what one render draws is read back or shown within a few frames, and
    /// the store screenshots' two large targets (67 MiB) should not outlast their read-back by long.
    /// </summary>
    public const int UnusedFramesBeforeRelease = 120;

    private const int FramesBetweenSweeps = 30;

    private sealed class Entry(TTarget target)
    {
        public TTarget Target { get; } = target;
        public long LastUsedFrame;
    }

    private readonly Dictionary<RenderTexture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<RenderTexture> released = new();
    private long frame;

    public int Count => entries.Count;

    /// <summary>The target of <paramref name="texture"/>, made if it has none; it counts as used this frame.</summary>
    public TTarget Get(RenderTexture texture)
    {
        if (!entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry(load(texture));
            entries.Add(texture, entry);
        }
        entry.LastUsedFrame = frame;
        return entry.Target;
    }

    /// <summary>The target of a texture drawn before, without making one (a read-back of a texture never drawn).</summary>
    public bool TryGet(RenderTexture texture, out TTarget target)
    {
        if (entries.TryGetValue(texture, out var entry))
        {
            entry.LastUsedFrame = frame;
            target = entry.Target;
            return true;
        }
        target = default!;
        return false;
    }

    /// <summary>Once per drawn frame: frees the targets left unused for long.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % FramesBetweenSweeps != 0) return;
        released.Clear();
        foreach (var (texture, entry) in entries)
        {
            if (frame - entry.LastUsedFrame > UnusedFramesBeforeRelease) released.Add(texture);
        }
        foreach (var texture in released)
        {
            unload(entries[texture].Target);
            entries.Remove(texture);
            texture.HostHandle = null;
        }
        released.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) unload(entry.Target);
        entries.Clear();
    }
}
