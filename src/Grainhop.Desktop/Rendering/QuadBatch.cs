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
/// Submits textured quads to raylib's batch in pixel space of the current target (origin top left, y down).
/// Corners go in drawing order 0-1-2, 0-2-3, so any four-corner shape (a quad, a triangle with a repeated
/// corner) can be sent. Back faces are not culled: mirrored sprites wind the other way.
/// </summary>
internal sealed class QuadBatch
{
    private bool open;
    private Rgba currentColor;

    public uint WhiteTexture { get; private set; }

    /// <summary>Quads submitted since the counter was last reset (benchmarks and tests read it).</summary>
    public int QuadCount { get; set; }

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
        Use(texture);
        SetColor(color);
        Vertex(Vector2.Transform(p0, toPixels), uv0);
        Vertex(Vector2.Transform(p1, toPixels), uv1);
        Vertex(Vector2.Transform(p2, toPixels), uv2);
        Vertex(Vector2.Transform(p3, toPixels), uv3);
        QuadCount++;
    }

    /// <summary>A quad whose corners carry their own colours (lines that fade along their length).</summary>
    public void Quad(uint texture, in Matrix3x2 toPixels,
        Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Rgba c0, Rgba c1, Rgba c2, Rgba c3)
    {
        if ((c0.A | c1.A | c2.A | c3.A) == 0) return;
        Use(texture);
        SetColor(c0);
        Vertex(Vector2.Transform(p0, toPixels), new Vector2(0.5f));
        SetColor(c1);
        Vertex(Vector2.Transform(p1, toPixels), new Vector2(0.5f));
        SetColor(c2);
        Vertex(Vector2.Transform(p2, toPixels), new Vector2(0.5f));
        SetColor(c3);
        Vertex(Vector2.Transform(p3, toPixels), new Vector2(0.5f));
        QuadCount++;
    }

    /// <summary>
    /// Closes the open run of quads and sends what is batched to the GPU. Call before anything else touches
    /// raylib's drawing state: a shader, a target, a blend mode, a clear or a read-back.
    /// </summary>
    public void Flush()
    {
        Close();
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Ends the open run of quads without drawing (raylib's own calls then flush as they need).</summary>
    public void Close()
    {
        if (!open) return;
        Rlgl.End();
        Rlgl.SetTexture(0);
        open = false;
    }

    // A quad never straddles a batch flush, and the texture is set again each quad: raylib resets it to its
    // default whenever it flushes a full batch, and setting the same one again costs it nothing.
    private void Use(uint texture)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        if (open) return;
        Rlgl.Begin(DrawMode.Quads);
        open = true;
        currentColor = default;
        Rlgl.Color4ub(0, 0, 0, 0);
    }

    private void SetColor(Rgba c)
    {
        if (c == currentColor) return;
        currentColor = c;
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
    }

    private static void Vertex(Vector2 p, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
