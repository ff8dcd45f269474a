using System.Numerics;
using Raylib_cs;

namespace Grainhop.Desktop.Rendering;

/// <summary>A colour as the GPU takes it: straight-alpha bytes.</summary>
internal readonly record struct Rgba(byte R, byte G, byte B, byte A)
{
    public static readonly Rgba White = new(255, 255, 255, 255);

    /// <summary>The engine colour with its alpha multiplied by <paramref name="alpha"/> (an alpha group's, say).</summary>
    public static Rgba From(Engine.Color c, float alpha = 1f)
    {
        return new Rgba(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A * alpha));
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}

/// <summary>
/// Collects textured quads in pixel space of the current target (origin top left, y down) and sends them to
/// raylib's batch on <see cref="Flush"/>, grouped by texture: a quad joins an earlier quad's texture group
/// when nothing drawn between them overlaps it, so the picture is the same as drawing in submission order
/// while a texture change (a GPU draw call) happens only where the draw order truly needs it.
/// Corners go in drawing order 0-1-2, 0-2-3, so any four-corner shape (a quad, a triangle with a repeated
/// corner) can be sent. Back faces are not culled: mirrored sprites wind the other way.
/// </summary>
internal sealed class QuadBatch
{
    // How far back a quad looks for a group of its texture; keeps the cost per quad bounded.
    private const int GroupLookBack = 48;

    // Blended edges reach half a pixel past a quad's corners; quads closer than this count as overlapping.
    private const float EdgeMargin = 1f;

    private QueuedQuad[] quads = new QueuedQuad[1024];
    private QuadGroup[] groups = new QuadGroup[128];
    private int quadCount, groupCount;

    public uint WhiteTexture { get; private set; }

    /// <summary>Quads submitted since the counter was last reset (benchmarks and tests read it).</summary>
    public int QuadCount { get; set; }

    /// <summary>Texture groups sent to the GPU since the counter was last reset: each is one draw call.</summary>
    public int DrawCalls { get; set; }

    public void Initialize()
    {
        WhiteTexture = Rlgl.GetTextureIdDefault();
        Rlgl.DisableBackfaceCulling();
    }

    public void Quad(uint texture, in Matrix3x2 toPixels,
        Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, Rgba color)
    {
        if (color.A == 0) return;
        ref var q = ref Next();
        q.P0 = Vector2.Transform(p0, toPixels);
        q.P1 = Vector2.Transform(p1, toPixels);
        q.P2 = Vector2.Transform(p2, toPixels);
        q.P3 = Vector2.Transform(p3, toPixels);
        q.Uv0 = uv0;
        q.Uv1 = uv1;
        q.Uv2 = uv2;
        q.Uv3 = uv3;
        q.C0 = q.C1 = q.C2 = q.C3 = color;
        Queue(texture);
    }

    /// <summary>A quad whose corners carry their own colours (lines that fade along their length).</summary>
    public void Quad(uint texture, in Matrix3x2 toPixels,
        Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Rgba c0, Rgba c1, Rgba c2, Rgba c3)
    {
        if ((c0.A | c1.A | c2.A | c3.A) == 0) return;
        ref var q = ref Next();
        q.P0 = Vector2.Transform(p0, toPixels);
        q.P1 = Vector2.Transform(p1, toPixels);
        q.P2 = Vector2.Transform(p2, toPixels);
        q.P3 = Vector2.Transform(p3, toPixels);
        q.Uv0 = q.Uv1 = q.Uv2 = q.Uv3 = new Vector2(0.5f);
        q.C0 = c0;
        q.C1 = c1;
        q.C2 = c2;
        q.C3 = c3;
        Queue(texture);
    }

    /// <summary>
    /// Sends every collected quad to the GPU. Call before anything else touches raylib's drawing state: a
    /// shader, a target, a blend mode, a clear or a read-back.
    /// </summary>
    public void Flush()
    {
        Emit();
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Sends the collected quads into raylib's batch without drawing it yet.</summary>
    public void Close() => Emit();

    private ref QueuedQuad Next()
    {
        if (quadCount == quads.Length) Array.Resize(ref quads, quads.Length * 2);
        return ref quads[quadCount];
    }

    private void Queue(uint texture)
    {
        ref var q = ref quads[quadCount];
        int index = quadCount++;
        QuadCount++;
        q.Texture = texture;
        q.Next = -1;
        q.MinX = MathF.Min(MathF.Min(q.P0.X, q.P1.X), MathF.Min(q.P2.X, q.P3.X)) - EdgeMargin;
        q.MaxX = MathF.Max(MathF.Max(q.P0.X, q.P1.X), MathF.Max(q.P2.X, q.P3.X)) + EdgeMargin;
        q.MinY = MathF.Min(MathF.Min(q.P0.Y, q.P1.Y), MathF.Min(q.P2.Y, q.P3.Y)) - EdgeMargin;
        q.MaxY = MathF.Max(MathF.Max(q.P0.Y, q.P1.Y), MathF.Max(q.P2.Y, q.P3.Y)) + EdgeMargin;

        // Walk back from the newest group: join the first one of this texture, unless a group on the way
        // (drawn after that one but submitted before this quad) overlaps it.
        int stop = Math.Max(0, groupCount - GroupLookBack);
        for (int g = groupCount - 1; g >= stop; g--)
        {
            ref var group = ref groups[g];
            if (group.Texture == texture)
            {
                Append(ref group, index, in q);
                return;
            }
            if (Overlaps(in group, in q)) break;
        }
        if (groupCount == groups.Length) Array.Resize(ref groups, groups.Length * 2);
        groups[groupCount++] = new QuadGroup
        {
            Texture = texture, First = index, Last = index,
            MinX = q.MinX, MaxX = q.MaxX, MinY = q.MinY, MaxY = q.MaxY,
        };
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

    private static bool Intersect(float minX, float maxX, float minY, float maxY, in QueuedQuad q)
    {
        return q.MinX < maxX && minX < q.MaxX && q.MinY < maxY && minY < q.MaxY;
    }

    private void Emit()
    {
        for (int g = 0; g < groupCount; g++)
        {
            uint texture = groups[g].Texture;
            Rgba current = default;
            bool open = false;
            for (int i = groups[g].First; i >= 0; i = quads[i].Next)
            {
                // A quad never straddles a batch flush, and the texture is set again each quad: raylib resets
                // it to its default whenever it flushes a full batch, and setting the same one costs nothing.
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.SetTexture(texture);
                if (!open)
                {
                    Rlgl.Begin(DrawMode.Quads);
                    open = true;
                    current = default;
                    Rlgl.Color4ub(0, 0, 0, 0);
                }
                ref var q = ref quads[i];
                Vertex(q.P0, q.Uv0, q.C0, ref current);
                Vertex(q.P1, q.Uv1, q.C1, ref current);
                Vertex(q.P2, q.Uv2, q.C2, ref current);
                Vertex(q.P3, q.Uv3, q.C3, ref current);
            }
            if (open)
            {
                Rlgl.End();
                Rlgl.SetTexture(0);
            }
        }
        DrawCalls += groupCount;
        quadCount = 0;
        groupCount = 0;
    }

    private static void Vertex(Vector2 p, Vector2 uv, Rgba c, ref Rgba current)
    {
        if (c != current)
        {
            current = c;
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        }
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private struct QueuedQuad
    {
        public Vector2 P0, P1, P2, P3, Uv0, Uv1, Uv2, Uv3;
        public Rgba C0, C1, C2, C3;
        public uint Texture;
        public float MinX, MaxX, MinY, MaxY;
        public int Next;
    }

    private struct QuadGroup
    {
        public uint Texture;
        public int First, Last;
        public float MinX, MaxX, MinY, MaxY;
    }
}
