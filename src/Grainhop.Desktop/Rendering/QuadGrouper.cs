using System.Numerics;

namespace Grainhop.Desktop.Rendering;

/// <summary>One quad waiting to be drawn: its corners in target pixels, texture coordinates and colours.</summary>
internal struct QueuedQuad
{
    public Vector2 P0, P1, P2, P3, Uv0, Uv1, Uv2, Uv3;
    public Rgba C0, C1, C2, C3;
    internal uint Texture;
    internal float MinX, MaxX, MinY, MaxY;
    internal int Next;
}

/// <summary>A run of quads drawn with one texture, in their submission order.</summary>
internal struct QuadGroup
{
    public uint Texture;
    public int First, Last;
    internal float MinX, MaxX, MinY, MaxY;
}

/// <summary>
/// Orders quads into texture groups without changing the picture: a quad joins the newest earlier group of
/// its texture when no quad in a group after that one overlaps it (those were submitted before it and must
/// stay under it). Overlap is judged on bounding boxes grown by a pixel, since blended edges reach past the
/// corners. A quad with a corner that is not a number (a scale gone to NaN, say) is dropped: it would draw
/// nothing, and a group's box it joined would overlap nothing, letting later quads slip under earlier ones.
/// Nothing is allocated once the arrays have grown to a frame's size.
/// </summary>
internal sealed class QuadGrouper
{
    // How far back a quad looks for a group of its texture; keeps the cost per quad bounded.
    private const int GroupLookBack = 48;

    private const float EdgeMargin = 1f;

    private QueuedQuad[] quads = new QueuedQuad[1024];
    private QuadGroup[] groups = new QuadGroup[128];
    private int quadCount, groupCount;

    public ReadOnlySpan<QuadGroup> Groups => groups.AsSpan(0, groupCount);

    public ref readonly QueuedQuad Quad(int index) => ref quads[index];

    /// <summary>The quad drawn after <paramref name="index"/> in its group, or -1.</summary>
    public int NextInGroup(int index) => quads[index].Next;

    /// <summary>The slot for the next quad; fill it, then call <see cref="Add"/>.</summary>
    public ref QueuedQuad Next()
    {
        if (quadCount == quads.Length) Array.Resize(ref quads, quads.Length * 2);
        return ref quads[quadCount];
    }

    /// <summary>Queues the quad filled in <see cref="Next"/>; false when it was dropped.</summary>
    public bool Add(uint texture)
    {
        ref var q = ref quads[quadCount];
        q.MinX = MathF.Min(MathF.Min(q.P0.X, q.P1.X), MathF.Min(q.P2.X, q.P3.X)) - EdgeMargin;
        q.MaxX = MathF.Max(MathF.Max(q.P0.X, q.P1.X), MathF.Max(q.P2.X, q.P3.X)) + EdgeMargin;
        q.MinY = MathF.Min(MathF.Min(q.P0.Y, q.P1.Y), MathF.Min(q.P2.Y, q.P3.Y)) - EdgeMargin;
        q.MaxY = MathF.Max(MathF.Max(q.P0.Y, q.P1.Y), MathF.Max(q.P2.Y, q.P3.Y)) + EdgeMargin;
        // MathF.Min and Max pass a NaN on, so one check of the box covers every corner
        if (!float.IsFinite(q.MinX + q.MaxX + q.MinY + q.MaxY)) return false;
        int index = quadCount++;
        q.Texture = texture;
        q.Next = -1;

        int stop = Math.Max(0, groupCount - GroupLookBack);
        for (int g = groupCount - 1; g >= stop; g--)
        {
            ref var group = ref groups[g];
            if (group.Texture == texture)
            {
                Append(ref group, index, in q);
                return true;
            }
            if (Overlaps(in group, in q)) break;
        }
        if (groupCount == groups.Length) Array.Resize(ref groups, groups.Length * 2);
        groups[groupCount++] = new QuadGroup
        {
            Texture = texture, First = index, Last = index,
            MinX = q.MinX, MaxX = q.MaxX, MinY = q.MinY, MaxY = q.MaxY,
        };
        return true;
    }

    public void Clear()
    {
        quadCount = 0;
        groupCount = 0;
    }

    private void Append(ref QuadGroup group, int index, in QueuedQuad q)
    {
        quads[group.Last].Next = index;
        group.Last = index;
        group.MinX = MathF.Min(group.MinX, q.MinX);
        group.MaxX = MathF.Max(group.MaxX, q.MaxX);
        group.MinY = MathF.Min(group.MinY, q.MinY);
        group.MaxY = MathF.Max(group.MaxY, q.MaxY);
    }

    private bool Overlaps(in QuadGroup group, in QueuedQuad q)
    {
        if (!Intersect(group.MinX, group.MaxX, group.MinY, group.MaxY, in q)) return false;
        for (int i = group.First; i >= 0; i = quads[i].Next)
        {
            ref var other = ref quads[i];
            if (Intersect(other.MinX, other.MaxX, other.MinY, other.MaxY, in q)) return true;
        }
        return false;
    }

    private static bool Intersect(float minX, float maxX, float minY, float maxY, in QueuedQuad q) =>
        q.MinX < maxX && minX < q.MaxX && q.MinY < maxY && minY < q.MaxY;
}
