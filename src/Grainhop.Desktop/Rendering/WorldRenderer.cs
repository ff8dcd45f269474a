/*
 * Turns the registered renderers into textured quads for one camera view at a time. Prepare
 * filters and sorts them into the items array and reports whether a mask is needed; DrawMasks can
 * then lay down the mask shapes, and Draw walks the sorted items and sends each to the method for
 * its type. The items array links Prepare to Draw, so a view must be drawn before the next one is
 * prepared. Scratch buffers are shared between calls and only grow. UvRect, Sliced and
 * DrawQuadList also serve the UI renderer.
 */
using System.Numerics;
using EngineTexture = Grainhop.Engine.Rendering.Texture2D;

namespace Grainhop.Desktop.Rendering;

/// <summary>
/// Draws the world as one camera sees it: every enabled renderer on a layer in the camera's culling mask,
/// ordered by sorting layer, sorting order, farther (larger) z first, then enable order.
/// </summary>
internal sealed class WorldRenderer(QuadBatch batch, TextureCache textures, MaskPass masks)
{
    /// <summary>
    /// One renderer with its sort keys copied out, so that comparisons read plain fields instead of
    /// going back to the renderer and its transform.
    /// </summary>
    private struct SortItem
    {
        public Renderer Renderer;
        public int Layer;
        public int Order;
        public float Z;
        public long Serial;
    }

    // A cached delegate: sorting a span with it allocates nothing (an IComparer would be wrapped anew each sort).
    private static readonly Comparison<SortItem> DrawOrder = static (a, b) =>
    {
        int c = a.Layer.CompareTo(b.Layer);
        if (c != 0) return c;
        c = a.Order.CompareTo(b.Order);
        if (c != 0) return c;
        // The operands are swapped to sort downwards: z 5 comes before z 2, and the nearer one is
        // painted over it.
        c = b.Z.CompareTo(a.Z);
        // Span sorting is not stable, so without the serial two equal renderers could change
        // places from one frame to the next.
        return c != 0 ? c : a.Serial.CompareTo(b.Serial);
    };

    /// <summary>
    /// Valid only up to the count Prepare returned; slots beyond it hold leftovers or nothing.
    /// </summary>
    private SortItem[] items = new SortItem[512];
    private readonly List<DrawQuad> quads = new(256);
    /// <summary>
    /// The four line arrays run in parallel, one slot for each point, and must keep the same
    /// length.
    /// </summary>
    private Vector2[] linePoints = new Vector2[16];
    private Vector2[] lineOffsets = new Vector2[16];
    private float[] lineWidths = new float[16];
    private float[] lineFractions = new float[16];

    /// <summary>World units to target pixels (origin top left, y down) for a camera drawing into w × h.</summary>
    public static Matrix3x2 WorldToPixels(Camera camera, int width, int height)
    {
        var t = camera.Transform;
        var p = t.Position;
        // Pixels per world unit, with OrthographicSize as half the visible height: 1080 pixels at
        // size 5 give 108. The lower bound keeps a zero or negative size from dividing by zero or
        // turning the picture over.
        float k = height / (2f * MathF.Max(camera.OrthographicSize, 1e-4f));
        // Moves the camera to the origin, undoes its turn, scales with y turned over, then
        // centres. For an unturned camera at (2, 1) with k = 108 in 1920 × 1080, world (3, 3)
        // becomes (1, 2), (108, -216) and finally (1068, 324).
        return Matrix3x2.CreateTranslation(-p.X, -p.Y)
            * Matrix3x2.CreateRotation(-t.Angle * MathF.PI / 180f)
            * Matrix3x2.CreateScale(k, -k)
            * Matrix3x2.CreateTranslation(width / 2f, height / 2f);
    }

    /// <summary>Collects and sorts what <paramref name="camera"/> draws; the mask pass needs it before the target is bound.</summary>
    public int Prepare(Camera camera, RenderRegistry registry, out bool needsMask)
    {
        needsMask = false;
        bool anyMask = false;
        var renderers = registry.Renderers;
        // Room for the whole registry up front means the fill below needs no bounds check. Old
        // contents can be dropped because the array is refilled from slot 0.
        if (items.Length < renderers.Count) items = new SortItem[Math.Max(renderers.Count, items.Length * 2)];
        int n = 0;
        int cull = camera.CullingMask;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.IsDestroyed || !r.IsActiveAndEnabled) continue;
            // Each layer is one bit of the mask: layer 3 tests against 8. The & 31 keeps the shift
            // within the 32 bits.
            if ((cull & (1 << (r.GameObject.Layer & 31))) == 0) continue;
            // Masks are only noted here; they shape other renderers and are left out of the draw
            // list and its count.
            if (r is SpriteMask)
            {
                anyMask = true;
                continue;
            }
            if (r.MaskInteraction != MaskInteraction.None) needsMask = true;
            items[n++] = new SortItem
            {
                Renderer = r,
                Layer = r.SortingLayer,
                Order = r.SortingOrder,
                Z = r.Transform.Position.Z,
                Serial = r.enableSerial,
            };
        }
        items.AsSpan(0, n).Sort(DrawOrder);
        // With no mask in view, renderers that merely avoid masks can be drawn plainly, so they
        // don't ask for the pass. A single VisibleInsideMask renderer still does.
        needsMask &= anyMask || HasInsideOnly(n);
        return n;
    }

    private bool HasInsideOnly(int n)
    {
        for (int i = 0; i < n; i++)
        {
            if (items[i].Renderer.MaskInteraction == MaskInteraction.VisibleInsideMask) return true;
        }
        return false;
    }

    /// <summary>Draws the <paramref name="count"/> renderers prepared last, into the bound target.</summary>
    public void Draw(int count, in Matrix3x2 toPixels, int width, int height, bool maskReady)
    {
        for (int i = 0; i < count; i++)
        {
            var r = items[i].Renderer;
            var interaction = r.MaskInteraction;
            if (interaction != MaskInteraction.None)
            {
                if (!maskReady)
                {
                    // no mask exists in this view: nothing is inside one, everything is outside
                    if (interaction == MaskInteraction.VisibleInsideMask) continue;
                    DrawRenderer(r, toPixels);
                    continue;
                }
                // Begin and End enclose one renderer at a time, so its interaction doesn't carry
                // over to the next, which may have another or none.
                masks.BeginMasked(interaction, width, height);
                DrawRenderer(r, toPixels);
                masks.EndMasked();
                continue;
            }
            DrawRenderer(r, toPixels);
        }
        // This also uses up the prepared list: drawing the same count again would meet null
        // renderers, so each Draw needs its own Prepare.
        for (int i = 0; i < count; i++) items[i].Renderer = null!; // do not keep destroyed objects alive
    }

    /// <summary>Draws the masks of this view as solid shapes (the mask pass).</summary>
    public void DrawMasks(Camera camera, RenderRegistry registry, in Matrix3x2 toPixels)
    {
        // Walks the registry rather than the items, since Prepare leaves masks out of them.
        var renderers = registry.Renderers;
        int cull = camera.CullingMask;
        for (int i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is not SpriteMask { Sprite: { } sprite } mask || !mask.IsActiveAndEnabled) continue;
            if ((cull & (1 << (mask.GameObject.Layer & 31))) == 0) continue;
            // Masks may differ in cutoff, so it is set before each one's quad.
            masks.SetCutoff(mask.AlphaCutoff);
            var m = mask.Transform.LocalToWorld * toPixels;
            SpriteQuad(sprite, m, Rgba.White, false, false);
        }
    }

    private void DrawRenderer(Renderer r, in Matrix3x2 toPixels)
    {
        // The first matching case wins, so a quad source that is also one of the types above is
        // drawn as that type. A renderer matching none draws nothing.
        switch (r)
        {
            case SpriteRenderer s:
                DrawSprite(s, toPixels);
                break;
            case MeshRenderer m:
                DrawMesh(m, toPixels);
                break;
            case LineRenderer l:
                DrawLine(l, toPixels);
                break;
            case ParticleSystem p:
                DrawParticles(p, toPixels);
                break;
            case IQuadSource q:
                DrawQuads(q, toPixels);
                break;
        }
    }

    private void DrawSprite(SpriteRenderer s, in Matrix3x2 toPixels)
    {
        if (s.Sprite is not { } sprite) return;
        var m = s.Transform.LocalToWorld * toPixels;
        var color = Rgba.From(s.Color, s.InheritedAlpha);
        if (s.DrawMode == SpriteDrawMode.Sliced)
        {
            float ppu = sprite.PixelsPerUnit;
            var size = s.Size;
            // Puts the pivot at the local origin: a 4 × 2 size with pivot (0.5, 0.5) starts at
            // (-2, -1).
            var rect = new Grainhop.Engine.Rendering.RectangleF(-sprite.Pivot.X * size.X, -sprite.Pivot.Y * size.Y, size.X, size.Y);
            // The mirror stands leftmost, so it acts in local space about the pivot, before the
            // object's own turn and position.
            if (s.FlipX || s.FlipY) m = Matrix3x2.CreateScale(s.FlipX ? -1f : 1f, s.FlipY ? -1f : 1f) * m;
            // Border pixels become world units: 16 pixels at 100 per unit are 0.16.
            Sliced(sprite, rect, sprite.Border / ppu, m, color);
            return;
        }
        SpriteQuad(sprite, m, color, s.FlipX, s.FlipY);
    }

    private void SpriteQuad(Sprite sprite, in Matrix3x2 m, Rgba color, bool flipX, bool flipY)
    {
        var size = sprite.WorldSize;
        float x0 = -sprite.Pivot.X * size.X, y0 = -sprite.Pivot.Y * size.Y;
        float x1 = x0 + size.X, y1 = y0 + size.Y;
        // Negating both edges mirrors about the pivot while each corner keeps its uv. With pivot
        // 0.25 and width 4, the edges -1 and 3 become 1 and -3.
        if (flipX) (x0, x1) = (-x0, -x1);
        if (flipY) (y0, y1) = (-y0, -y1);
        var uv = UvRect(sprite);
        batch.Quad(textures.Get(sprite.Texture), m,
            new Vector2(x0, y1), new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1, y1),
            new Vector2(uv.X, uv.Y), new Vector2(uv.X, uv.W), new Vector2(uv.Z, uv.W), new Vector2(uv.Z, uv.Y), color);
    }

    /// <summary>Left, top, right, bottom texture coordinates of a sprite's region.</summary>
    public static Vector4 UvRect(Sprite sprite)
    {
        // For rows 64 to 128 of a texture 256 high, v runs from 0.25 to 0.5; on a render target it
        // runs from 0.75 down to 0.5. Callers therefore can't assume that top is less than bottom.
        float w = sprite.Texture.Width, h = sprite.Texture.Height;
        var r = sprite.Rect;
        // A render target keeps its bottom row first.
        if (sprite.Texture.RenderSource is not null) return new Vector4(r.X / w, 1f - r.Y / h, r.XMax / w, 1f - r.YMax / h);
        return new Vector4(r.X / w, r.Y / h, r.XMax / w, r.YMax / h);
    }

    /// <summary>A sprite drawn 3 × 3 over <paramref name="rect"/>, its borders (left, bottom, right, top) in the rect's units.</summary>
    public void Sliced(Sprite sprite, Grainhop.Engine.Rendering.RectangleF rect, Vector4 border, in Matrix3x2 m, Rgba color)
    {
        var uv = UvRect(sprite);
        float tw = sprite.Texture.Width, th = sprite.Texture.Height;
        // The sampled border comes from the sprite's own pixels, apart from the drawn border
        // passed in, so corners can be drawn larger or smaller and still show the same part of the
        // picture.
        var uvBorder = new Vector4(sprite.Border.X / tw, sprite.Border.Y / th, sprite.Border.Z / tw, sprite.Border.W / th);
        var g = SliceGrid.Build(rect, uv, border, uvBorder);
        TextureRegion tex = textures.Get(sprite.Texture);
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                float x0 = g.X(col), x1 = g.X(col + 1), y0 = g.Y(row), y1 = g.Y(row + 1);
                // A border of zero leaves its row or column without extent, and such cells are
                // skipped.
                if (x1 - x0 <= 0f || y1 - y0 <= 0f) continue;
                float u0 = g.U(col), u1 = g.U(col + 1), v0 = g.V(row), v1 = g.V(row + 1);
                batch.Quad(tex, m,
                    new Vector2(x0, y1), new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1, y1),
                    new Vector2(u0, v1), new Vector2(u0, v0), new Vector2(u1, v0), new Vector2(u1, v1), color);
            }
        }
    }

    private void DrawMesh(MeshRenderer mesh, in Matrix3x2 toPixels)
    {
        var v = mesh.Vertices;
        // The first four vertices make the quad; further ones are not read.
        if (v.Length < 4) return;
        var m = mesh.Transform.LocalToWorld * toPixels;
        var uv = mesh.Uvs;
        // A texture without four uvs counts as none, and the quad is drawn in flat colour.
        bool textured = mesh.Texture is not null && uv.Length >= 4;
        TextureRegion tex = textured ? textures.Get(mesh.Texture!) : batch.WhiteTexture;
        var c = Rgba.From(mesh.Color, mesh.InheritedAlpha);
        // Corners given as diagonals are walked round the outline: 0, 2, 1, 3.
        int b = mesh.DiagonalCorners ? 2 : 1, d = mesh.DiagonalCorners ? 1 : 2;
        batch.Quad(tex, m, Xy(v[0]), Xy(v[b]), Xy(v[d]), Xy(v[3]),
            textured ? uv[0] : Vector2.Zero, textured ? uv[b] : Vector2.Zero,
            textured ? uv[d] : Vector2.One, textured ? uv[3] : Vector2.One, c);
    }

    private void DrawLine(LineRenderer line, in Matrix3x2 toPixels)
    {
        var positions = line.Positions;
        int n = positions.Length;
        if (n < 2) return;
        EnsureLineBuffers(n);
        var localToWorld = line.Transform.LocalToWorld;
        for (int i = 0; i < n; i++)
        {
            var p = Xy(positions[i]);
            // Both kinds of point end up in world space, so toPixels alone finishes the job and
            // the widths are world units, untouched by the transform's scale.
            linePoints[i] = line.UseWorldSpace ? p : Vector2.Transform(p, localToWorld);
        }
        // width and colour run along the line's length
        float total = 0f;
        // Fractions are built in two passes: running distance first, then division by the total.
        // Points at 0, 3 and 10 along a line get 0, 0.3 and 1.
        lineFractions[0] = 0f;
        for (int i = 1; i < n; i++)
        {
            total += Vector2.Distance(linePoints[i - 1], linePoints[i]);
            lineFractions[i] = total;
        }
        for (int i = 0; i < n; i++)
        {
            // When all points coincide there is no length to divide by, so the index spreads the
            // fractions; n is at least 2 here, so n - 1 is not zero.
            float f = total > 0f ? lineFractions[i] / total : (float)i / (n - 1);
            lineFractions[i] = f;
            lineWidths[i] = line.StartWidth + (line.EndWidth - line.StartWidth) * f;
        }
        LineStrip.Offsets(linePoints.AsSpan(0, n), lineWidths.AsSpan(0, n), line.Loop, lineOffsets.AsSpan(0, n));
        float alpha = line.InheritedAlpha;
        // A loop has one more segment, from the last point back to the first, which the modulo
        // below finds.
        int segments = line.Loop ? n : n - 1;
        for (int i = 0; i < segments; i++)
        {
            int j = (i + 1) % n;
            var ci = Rgba.From(Color.Lerp(line.StartColor, line.EndColor, lineFractions[i]), alpha);
            // Only a loop's closing segment reaches j = 0. Point 0 has fraction 0, which would
            // fade back to the start colour, so 1 holds the end colour instead.
            var cj = Rgba.From(Color.Lerp(line.StartColor, line.EndColor, j == 0 ? 1f : lineFractions[j]), alpha);
            // Neighbouring segments use the same offset at their shared point, so their edges meet
            // without a gap.
            batch.Quad(batch.WhiteTexture, toPixels,
                linePoints[i] + lineOffsets[i], linePoints[i] - lineOffsets[i],
                linePoints[j] - lineOffsets[j], linePoints[j] + lineOffsets[j],
                ci, ci, cj, cj);
        }
    }

    private void EnsureLineBuffers(int n)
    {
        // Testing one array is enough because all four are replaced together. Contents are lost,
        // so this must run before any are filled; 17 points after 16 give 32 slots.
        if (linePoints.Length >= n) return;
        int size = Math.Max(n, linePoints.Length * 2);
        linePoints = new Vector2[size];
        lineOffsets = new Vector2[size];
        lineWidths = new float[size];
        lineFractions = new float[size];
    }

    private void DrawParticles(ParticleSystem system, in Matrix3x2 toPixels)
    {
        var particles = system.Particles;
        if (particles.Length == 0) return;
        EngineTexture texture = system.Sprite?.Texture ?? textures.SoftDot;
        var uv = system.Sprite is { } sprite ? UvRect(sprite) : new Vector4(0f, 0f, 1f, 1f);
        TextureRegion tex = textures.Get(texture);
        float alpha = system.InheritedAlpha;
        // Particles simulated in world space already hold world positions; applying the system's
        // transform would move them twice.
        var space = system.SimulateInWorldSpace ? Matrix3x2.Identity : system.Transform.LocalToWorld;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var (color, size) = system.Appearance(p);
            float half = size / 2f;
            // Each particle turns about its own centre before it is moved into place; the other
            // order would swing it round the origin.
            var m = Matrix3x2.CreateRotation(p.Angle * MathF.PI / 180f) * Matrix3x2.CreateTranslation(p.Position) * space * toPixels;
            batch.Quad(tex, m,
                new Vector2(-half, half), new Vector2(-half, -half), new Vector2(half, -half), new Vector2(half, half),
                new Vector2(uv.X, uv.Y), new Vector2(uv.X, uv.W), new Vector2(uv.Z, uv.W), new Vector2(uv.Z, uv.Y),
                Rgba.From(color, alpha));
        }
    }

    private void DrawQuads(IQuadSource source, in Matrix3x2 toPixels)
    {
        // Clearing first keeps an earlier source's quads out, and clearing afterwards lets go of
        // the textures they refer to.
        quads.Clear();
        source.CollectQuads(quads);
        DrawQuadList(quads, toPixels, batch, textures);
        quads.Clear();
    }

    /// <summary>
    /// The corners must already be in the space toPixels starts from: world here, canvas units for
    /// the UI. Each quad's colour is used as given, with no inherited alpha, and one without a
    /// texture is drawn in flat colour.
    /// </summary>
    public static void DrawQuadList(List<DrawQuad> list, in Matrix3x2 toPixels, QuadBatch batch, TextureCache textures)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var q = list[i];
            TextureRegion tex = q.Texture is null ? batch.WhiteTexture : textures.Get(q.Texture);
            batch.Quad(tex, toPixels, q.P0, q.P1, q.P2, q.P3, q.Uv0, q.Uv1, q.Uv2, q.Uv3, Rgba.From(q.Color));
        }
    }

    /// <summary>
    /// Drops z, which places nothing on screen; depth counts only through the sort key taken from
    /// the transform.
    /// </summary>
    private static Vector2 Xy(Vector3 v) => new(v.X, v.Y);
}
