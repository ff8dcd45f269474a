using System.Numerics;
using Raylib_cs;

namespace Grainhop.Desktop.Rendering;

/// <summary>A colour as the GPU takes it: straight-alpha bytes.</summary>
internal readonly record struct Rgba(byte R, byte G, byte B, byte A)
{
    public static readonly Rgba White = new(255, 255, 255, 255);

    /// <summary>The engine colour with its alpha multiplied by <paramref name="alpha"/> (an alpha group's, say).</summary>
    public static Rgba From(Grainhop.Engine.Rendering.Color c, float alpha = 1f)
    {
        return new Rgba(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A * alpha));
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}

/// <summary>
/// Submits textured quads in pixel space of the current target (origin top left, y down) to raylib's batch.
/// Quads are collected and sent on <see cref="Flush"/> grouped by texture (see <see cref="QuadGrouper"/>), so a
/// texture change (a GPU draw call) happens only where the draw order truly needs it.
/// Corners go in drawing order 0-1-2, 0-2-3, so any four-corner shape (a quad, a triangle with a repeated
/// corner) can be sent. Back faces are not culled: mirrored sprites wind the other way.
/// </summary>
internal sealed class QuadBatch
{
    /// <summary>
    /// raylib's own shader, plus outline quads: a quad whose u is shifted by 2k (k ≥ 1) samples the outline
    /// glyph set at u and keeps what lies within (k − 1) / 8 atlas pixels of the glyph's edge, smoothed over
    /// one screen pixel. Every other quad is drawn exactly as the default shader draws it.
    /// </summary>
    private const string OutlineFragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            float k = floor(fragTexCoord.x * 0.5);
            bool outline = k >= 1.0;
            vec2 uv = outline ? vec2(fragTexCoord.x - 2.0 * k, fragTexCoord.y) : fragTexCoord;
            vec4 texel = texture(texture0, uv);
            float d = (1.0 - texel.a) * 10.0;
            float soft = max(fwidth(d), 0.001);
            float keep = clamp(((k - 1.0) / 8.0 - d) / soft + 0.5, 0.0, 1.0);
            finalColor = outline ? vec4(fragColor.rgb, fragColor.a * keep) * colDiffuse : texel * colDiffuse * fragColor;
        }
        """;

    private const int OutlineSteps = 8; // the shader's steps per atlas pixel; its reach is OutlineGlyphs.Reach

    /// <summary>
    /// Marks an outline quad's group (texture names are small numbers): outline quads group apart from the
    /// rest, so only their draw binds the outline shader and every other quad keeps raylib's cheaper one.
    /// </summary>
    private const uint OutlineGroup = 1u << 31;

    private readonly QuadGrouper grouper = new();
    private Shader outlineShader;
    private bool outlineBound;

    /// <summary>Where untextured shapes sample plain white (set once the texture pages exist).</summary>
    public TextureRegion WhiteTexture { get; set; }

    /// <summary>Quads submitted since the counter was last reset (benchmarks and tests read it).</summary>
    public int QuadCount { get; set; }

    /// <summary>Texture groups sent to the GPU since the counter was last reset: each is one draw call.</summary>
    public int DrawCalls { get; set; }

    /// <summary>
    /// Stopwatch ticks spent in the GL driver since last reset (benchmarks): handing quads to raylib, drawing
    /// its batch and clearing targets (a software GL waits at the first of these for the frame before).
    /// </summary>
    public long SubmitTicks { get; set; }

    public void Initialize()
    {
        WhiteTexture = TextureRegion.Whole(Rlgl.GetTextureIdDefault());
        Rlgl.DisableBackfaceCulling();
        outlineShader = Raylib.LoadShaderFromMemory(null, OutlineFragmentShader);
        OutlinesAvailable = Raylib.IsShaderValid(outlineShader) && outlineShader.Id != Rlgl.GetShaderIdDefault();
    }

    /// <summary>Whether <see cref="OutlineQuad"/> can be used (the outline shader compiled).</summary>
    public bool OutlinesAvailable { get; private set; }

    /// <summary>
    /// An upright quad (y up in <paramref name="toPixels"/>'s source space) drawn from the outline glyph set,
    /// <paramref name="radius"/> atlas pixels wide round the glyph's edge.
    /// </summary>
    public void OutlineQuad(TextureRegion texture, in Matrix3x2 toPixels, Vector2 topLeft, Vector2 bottomRight, Vector2 uv0, Vector2 uv1, float radius, Rgba color)
    {
        if (color.A == 0 || radius <= 0f) return;
        float shift = 2f * (1 + (int)MathF.Round(Math.Min(radius, Text.OutlineGlyphs.Reach) * OutlineSteps));
        ref var q = ref grouper.Next();
        q.P0 = Vector2.Transform(topLeft, toPixels);
        q.P1 = Vector2.Transform(new Vector2(topLeft.X, bottomRight.Y), toPixels);
        q.P2 = Vector2.Transform(bottomRight, toPixels);
        q.P3 = Vector2.Transform(new Vector2(bottomRight.X, topLeft.Y), toPixels);
        var a = texture.Map(uv0);
        var b = texture.Map(uv1);
        q.Uv0 = new Vector2(a.X + shift, a.Y);
        q.Uv1 = new Vector2(a.X + shift, b.Y);
        q.Uv2 = new Vector2(b.X + shift, b.Y);
        q.Uv3 = new Vector2(b.X + shift, a.Y);
        q.C0 = q.C1 = q.C2 = q.C3 = color;
        if (grouper.Add(texture.Id | OutlineGroup)) QuadCount++;
    }

    public void Quad(TextureRegion texture, in Matrix3x2 toPixels,
        Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, Rgba color)
    {
        if (color.A == 0) return;
        ref var q = ref grouper.Next();
        q.P0 = Vector2.Transform(p0, toPixels);
        q.P1 = Vector2.Transform(p1, toPixels);
        q.P2 = Vector2.Transform(p2, toPixels);
        q.P3 = Vector2.Transform(p3, toPixels);
        q.Uv0 = texture.Map(uv0);
        q.Uv1 = texture.Map(uv1);
        q.Uv2 = texture.Map(uv2);
        q.Uv3 = texture.Map(uv3);
        q.C0 = q.C1 = q.C2 = q.C3 = color;
        if (grouper.Add(texture.Id)) QuadCount++;
    }

    /// <summary>A quad whose corners carry their own colours (lines that fade along their length).</summary>
    public void Quad(TextureRegion texture, in Matrix3x2 toPixels,
        Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Rgba c0, Rgba c1, Rgba c2, Rgba c3)
    {
        if ((c0.A | c1.A | c2.A | c3.A) == 0) return;
        ref var q = ref grouper.Next();
        q.P0 = Vector2.Transform(p0, toPixels);
        q.P1 = Vector2.Transform(p1, toPixels);
        q.P2 = Vector2.Transform(p2, toPixels);
        q.P3 = Vector2.Transform(p3, toPixels);
        q.Uv0 = q.Uv1 = q.Uv2 = q.Uv3 = texture.Map(new Vector2(0.5f));
        q.C0 = c0;
        q.C1 = c1;
        q.C2 = c2;
        q.C3 = c3;
        if (grouper.Add(texture.Id)) QuadCount++;
    }

    /// <summary>
    /// Sends every collected quad to the GPU. Call before anything else touches raylib's drawing state: a
    /// shader, a target, a blend mode, a clear or a read-back.
    /// </summary>
    public void Flush()
    {
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        Emit();
        Rlgl.DrawRenderBatchActive();
        BindOutline(false);
        SubmitTicks += System.Diagnostics.Stopwatch.GetTimestamp() - started;
    }

    /// <summary>Binds the outline shader or raylib's own; raylib draws what it holds with the one bound before.</summary>
    private unsafe void BindOutline(bool outline)
    {
        if (outline == outlineBound) return;
        outlineBound = outline;
        if (outline) Rlgl.SetShader(outlineShader.Id, outlineShader.Locs);
        else Rlgl.SetShader(Rlgl.GetShaderIdDefault(), Rlgl.GetShaderLocsDefault());
    }

    /// <summary>Clears the current target to <paramref name="color"/>.</summary>
    public void ClearTarget(Raylib_cs.Color color)
    {
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        Raylib.ClearBackground(color);
        SubmitTicks += System.Diagnostics.Stopwatch.GetTimestamp() - started;
    }

    /// <summary>Sends the collected quads into raylib's batch without drawing it yet (outline quads are drawn at once).</summary>
    public void Close()
    {
        Emit();
        BindOutline(false);
    }

    private void Emit()
    {
        var groups = grouper.Groups;
        for (int g = 0; g < groups.Length; g++)
        {
            uint texture = groups[g].Texture & ~OutlineGroup;
            BindOutline((groups[g].Texture & OutlineGroup) != 0);
            Rgba current = default;
            bool open = false;
            for (int i = groups[g].First; i >= 0; i = grouper.NextInGroup(i))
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
                ref readonly var q = ref grouper.Quad(i);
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
        DrawCalls += groups.Length;
        grouper.Clear();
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
}
