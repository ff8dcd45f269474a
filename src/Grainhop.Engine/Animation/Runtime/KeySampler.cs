using System.Runtime.InteropServices;

namespace Grainhop.Engine.Animation.Runtime;

/// <summary>
/// Reads timelines at a time. A key's curve says how it goes on to the next key (linear or held); after the
/// last key its value holds. Before the first key the caller's fallback applies.
/// </summary>
internal static class KeySampler
{
    /// <summary>The last key at or before <paramref name="time"/>, or -1 when the time is before every key.</summary>
    public static int KeyAtOrBefore<T>(ReadOnlySpan<T> keys, float time) where T : struct, ITimedKey
    {
        int lo = 0, hi = keys.Length - 1, found = -1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            if (keys[mid].Time <= time)
            {
                found = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        return found;
    }

    public static float Sample(ReadOnlySpan<FloatKey> keys, float time, float beforeFirst)
    {
        int i = KeyAtOrBefore(keys, time);
        if (i < 0) return beforeFirst;
        var k = keys[i];
        if (i == keys.Length - 1 || k.Curve == CurveType.Stepped) return k.Value;
        var n = keys[i + 1];
        return k.Value + (n.Value - k.Value) * Fraction(k.Time, n.Time, time);
    }

    /// <summary>Like <see cref="Sample(ReadOnlySpan{FloatKey}, float, float)"/>, holding the first value before the first key.</summary>
    public static float SampleHeld(ReadOnlySpan<FloatKey> keys, float time) =>
        keys.Length == 0 ? 0f : Sample(keys, time, keys[0].Value);

    public static float Sample(List<FloatKey> keys, float time, float beforeFirst) =>
        Sample(CollectionsMarshal.AsSpan(keys), time, beforeFirst);

    public static Vector2 Sample(List<Vector2Key> list, float time, Vector2 beforeFirst)
    {
        var keys = CollectionsMarshal.AsSpan(list);
        int i = KeyAtOrBefore(keys, time);
        if (i < 0) return beforeFirst;
        var k = keys[i];
        if (i == keys.Length - 1 || k.Curve == CurveType.Stepped) return k.Value;
        var n = keys[i + 1];
        return Vector2.Lerp(k.Value, n.Value, Fraction(k.Time, n.Time, time));
    }

    public static Color Sample(List<ColorKey> list, float time, Color beforeFirst)
    {
        var keys = CollectionsMarshal.AsSpan(list);
        int i = KeyAtOrBefore(keys, time);
        if (i < 0) return beforeFirst;
        var k = keys[i];
        if (i == keys.Length - 1 || k.Curve == CurveType.Stepped) return k.Value;
        var n = keys[i + 1];
        return Color.Lerp(k.Value, n.Value, Fraction(k.Time, n.Time, time));
    }

    /// <summary>Attachment keys always hold until the next one.</summary>
    public static string? Sample(List<AttachmentKey> list, float time, string? beforeFirst)
    {
        var keys = CollectionsMarshal.AsSpan(list);
        int i = KeyAtOrBefore(keys, time);
        return i < 0 ? beforeFirst : keys[i].AttachmentName;
    }

    private static float Fraction(float from, float to, float time)
    {
        float span = to - from;
        return span > 0f ? Math.Clamp((time - from) / span, 0f, 1f) : 1f;
    }
}
