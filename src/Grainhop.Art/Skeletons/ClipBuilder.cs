/*
 * Writes keyframes into a SkeletonClip that joins the skeleton's animations as soon as the builder
 * is made, so there is no final build step. Each keying method finds or creates the timeline of
 * one bone or slot and appends to it, and most return the builder for chaining. Keys stay in the
 * order they were added; when a clip is keyed in several passes, call Tidy once at the end to sort
 * them.
 */
namespace Grainhop.Art.Skeletons;

/// <summary>
/// Keys an animation by bone and slot name. Rotation keys are added to the setup rotation, translation
/// keys to the setup position, scale keys multiply the setup scale; every key is linear unless stepped.
/// </summary>
internal sealed class ClipBuilder
{
    private readonly SkeletonData data;
    private readonly SkeletonClip clip;

    /// <summary>
    /// A clip of the same name is removed first, so building a name again replaces the old
    /// animation instead of adding to it.
    /// </summary>
    public ClipBuilder(SkeletonData data, string name, float duration)
    {
        this.data = data;
        clip = new SkeletonClip(name, duration);
        var old = data.FindAnimation(name);
        if (old is not null) data.Animations.Remove(old);
        data.Animations.Add(clip);
    }

    public SkeletonClip Clip => clip;

    public float Duration => clip.Duration;

    /// <summary>
    /// Appends to any rotation keys the bone already has in this clip. Times are not checked
    /// against the duration or against earlier keys.
    /// </summary>
    public ClipBuilder Rotate(string bone, params (float T, float Degrees)[] keys)
    {
        var tl = BoneTimeline(bone);
        foreach (var (t, v) in keys) tl.Rotate.Add(new FloatKey(t, v));
        return this;
    }

    public ClipBuilder Move(string bone, params (float T, float X, float Y)[] keys)
    {
        var tl = BoneTimeline(bone);
        foreach (var (t, x, y) in keys) tl.Translate.Add(new Vector2Key(t, new Vector2(x, y)));
        return this;
    }

    public ClipBuilder Scale(string bone, params (float T, float X, float Y)[] keys)
    {
        var tl = BoneTimeline(bone);
        foreach (var (t, x, y) in keys) tl.Scale.Add(new Vector2Key(t, new Vector2(x, y)));
        return this;
    }

    /// <summary>Uniform scale keys.</summary>
    public ClipBuilder Grow(string bone, params (float T, float S)[] keys)
    {
        // Uses the same key list as Scale, so calls to both on one bone end up in a single
        // timeline.
        var tl = BoneTimeline(bone);
        foreach (var (t, s) in keys) tl.Scale.Add(new Vector2Key(t, new Vector2(s, s)));
        return this;
    }

    /// <summary>Shows <c>name</c> on the slot from each key's time on (null hides it).</summary>
    public ClipBuilder Show(string slot, params (float T, string? Attachment)[] keys)
    {
        // An unknown slot throws here, but the attachment name is stored as given without being
        // looked up.
        var tl = SlotTimeline(slot);
        foreach (var (t, a) in keys) tl.Attachment.Add(new AttachmentKey(t, a));
        return this;
    }

    public ClipBuilder Tint(string slot, params (float T, Color Color)[] keys)
    {
        var tl = SlotTimeline(slot);
        foreach (var (t, c) in keys) tl.Color.Add(new ColorKey(t, c));
        return this;
    }

    /// <summary>Alpha keys on a white slot colour.</summary>
    public ClipBuilder Fade(string slot, params (float T, float Alpha)[] keys)
    {
        var tl = SlotTimeline(slot);
        // Keeps the red, green and blue of the slot's setup colour and replaces only alpha. The
        // keys share the colour list with Tint. SlotTimeline has already thrown if the slot is
        // missing, so the lookup can't be null.
        var baseColor = data.FindSlot(slot)!.Color;
        foreach (var (t, a) in keys) tl.Color.Add(new ColorKey(t, baseColor with { A = a }));
        return this;
    }

    public ClipBuilder Event(float time, string name)
    {
        // Reuses the skeleton's event of this name if there is one. Sorting after each addition
        // keeps events in time order, which Tidy doesn't do for them.
        var ev = data.FindEvent(name) ?? data.AddEvent(name);
        clip.Events.Add(new EventKey(time, ev));
        clip.Events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    /// <summary>A smooth loop of <paramref name="steps"/> keys: value(t) = amplitude × sin(2π(t / period + phase)).</summary>
    public ClipBuilder Wave(string bone, float amplitude, float phase = 0f, int steps = 8, float? period = null, WaveKind kind = WaveKind.Rotate, float offset = 0f)
    {
        float p = period ?? Duration;
        // Steps counts keys per period, not per clip: a 1.2 s clip with period 0.6 and 8 steps
        // gets 16 intervals and 17 keys. The last key falls on the clip's end, so the loop closes
        // without a jump when the duration is a whole number of periods.
        int count = Math.Max(2, (int)MathF.Round(steps * Duration / p));
        for (int i = 0; i <= count; i++)
        {
            float t = Duration * i / count;
            // Phase is a fraction of a period, so 0.25 starts the wave at its peak.
            float v = offset + amplitude * MathF.Sin(2f * MathF.PI * (t / p + phase));
            switch (kind)
            {
                case WaveKind.Rotate: Rotate(bone, (t, v)); break;
                case WaveKind.MoveX: Move(bone, (t, v, 0f)); break;
                case WaveKind.MoveY: Move(bone, (t, 0f, v)); break;
                // Scale keys multiply the setup scale, so both scale kinds swing around 1. Squash
                // moves the axes in opposite ways: an amplitude of 0.03 peaks at 0.97 wide and
                // 1.03 high.
                case WaveKind.Grow: Grow(bone, (t, 1f + v)); break;
                case WaveKind.Squash: Scale(bone, (t, 1f - v, 1f + v)); break;
            }
        }
        return this;
    }

    /// <summary>Puts every timeline's keys in time order (clips are keyed in several passes).</summary>
    public static void Tidy(SkeletonData data)
    {
        foreach (var clip in data.Animations)
        {
            foreach (var b in clip.Bones)
            {
                b.Rotate.Sort((x, y) => x.Time.CompareTo(y.Time));
                b.Translate.Sort((x, y) => x.Time.CompareTo(y.Time));
                b.Scale.Sort((x, y) => x.Time.CompareTo(y.Time));
            }
            foreach (var s in clip.Slots)
            {
                s.Color.Sort((x, y) => x.Time.CompareTo(y.Time));
                s.Attachment.Sort((x, y) => x.Time.CompareTo(y.Time));
            }
        }
    }

    /// <summary>
    /// Keeps one timeline per bone in the clip, matched by index. A misspelt bone name throws here,
    /// while the skeleton is being built.
    /// </summary>
    private BoneTimeline BoneTimeline(string bone)
    {
        var b = data.FindBone(bone) ?? throw new ArgumentException($"No bone '{bone}' in {data.Name}.");
        var tl = clip.Bones.Find(x => x.BoneIndex == b.Index);
        if (tl is null)
        {
            tl = new BoneTimeline(b.Index);
            clip.Bones.Add(tl);
        }
        return tl;
    }

    private SlotTimeline SlotTimeline(string slot)
    {
        var s = data.FindSlot(slot) ?? throw new ArgumentException($"No slot '{slot}' in {data.Name}.");
        var tl = clip.Slots.Find(x => x.SlotIndex == s.Index);
        if (tl is null)
        {
            tl = new SlotTimeline(s.Index);
            clip.Slots.Add(tl);
        }
        return tl;
    }
}

/// <summary>
/// Selects which keys Wave writes: degrees for Rotate, an offset for the moves, and a change around
/// 1 for Grow and Squash.
/// </summary>
internal enum WaveKind
{
    Rotate,
    MoveX,
    MoveY,
    Grow,
    Squash,
}
