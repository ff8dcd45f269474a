/*
 * Paints one canvas by walking its graphics in the given order: images are built here, texts go to
 * the TextRenderer, and self-made quads to WorldRenderer.DrawQuadList. DrawCanvas makes the
 * canvas-to-pixel matrix once for all branches. DrawImage settles colour, texture, uv and aspect
 * before it chooses nine-slice, fill or plain rectangle. Uv rectangles run left, top, right,
 * bottom while positions have y up, so YMax pairs with uv.Y.
 */
using System.Numerics;
namespace Grainhop.Desktop.Rendering;

/// <summary>
/// Draws a canvas's graphics in their order: images (simple, sliced, filled, aspect-kept), texts and graphics
/// that give their own quads (UI skeletons). Canvas units become pixels by the canvas's scale factor.
/// </summary>
internal sealed class UiRenderer(QuadBatch batch, TextureCache textures, TextRenderer text, WorldRenderer world)
{
    private readonly List<DrawQuad> quads = new(256);

    /// <summary>Canvas space (units, origin bottom left, y up) to pixels of a target h pixels tall.</summary>
    public static Matrix3x2 CanvasToPixels(Canvas canvas, int targetHeight)
    {
        Matrix3x2.Invert(canvas.Transform.LocalToWorld, out var worldToCanvas);
        float k = canvas.ScaleFactor;
        // Row vectors apply the matrices left to right: into canvas units, scale with y turned
        // over, then down by the target height. At scale 2 and 1080 pixels, (10, 20) becomes (20,
        // -40), then (20, 1040).
        return worldToCanvas * Matrix3x2.CreateScale(k, -k) * Matrix3x2.CreateTranslation(0f, targetHeight);
    }

    public void DrawCanvas(Canvas canvas, ReadOnlySpan<Graphic> graphics, int targetHeight)
    {
        var canvasToPixels = CanvasToPixels(canvas, targetHeight);
        for (int i = 0; i < graphics.Length; i++)
        {
            var g = graphics[i];
            if (g.IsDestroyed || !g.IsActiveAndEnabled) continue;
            var m = g.Transform.LocalToWorld * canvasToPixels;
            float alpha = g.InheritedAlpha;
            switch (g)
            {
                // An image or text without a RectTransform misses its case; unless it is also a
                // quad source, it draws nothing.
                case Image image when image.RectTransform is { } rt:
                    DrawImage(image, rt.Rect, m, alpha);
                    break;
                case Grainhop.Engine.UI.Text t when t.RectTransform is { } rt:
                    text.Draw(t, rt.Rect, m, alpha);
                    break;
                case IQuadSource source:
                    quads.Clear();
                    source.CollectQuads(quads);
                    // UI quads are in canvas units, already placed in the canvas
                    WorldRenderer.DrawQuadList(quads, canvasToPixels, batch, textures);
                    quads.Clear();
                    break;
            }
        }
    }

    private void DrawImage(Image image, Grainhop.Engine.Rendering.RectangleF rect, in Matrix3x2 m, float alpha)
    {
        var color = Rgba.From(image.Color, alpha);
        var sprite = image.Sprite;
        TextureRegion tex = sprite is null ? batch.WhiteTexture : textures.Get(sprite.Texture);
        var uv = sprite is null ? new Vector4(0f, 0f, 1f, 1f) : WorldRenderer.UvRect(sprite);
        // The fit comes before the fill, so a fill amount counts from the fitted rectangle.
        if (sprite is not null && image.PreserveAspect && image.Type != ImageType.Sliced) rect = FitAspect(rect, sprite.Rect.Width / sprite.Rect.Height);

        switch (image.Type)
        {
            // Without a sprite or a border there is nothing to slice, and the image falls to the
            // plain rectangle. A 20-pixel border at 200 pixels per unit becomes 10 units.
            case ImageType.Sliced when sprite is not null && sprite.Border != Vector4.Zero:
                // borders in canvas units: the sprite's pixels at 100 pixels per unit count one unit each
                world.Sliced(sprite, rect, sprite.Border * (100f / sprite.PixelsPerUnit), m, color);
                return;
            case ImageType.Filled:
                DrawFilled(image, rect, uv, tex, m, color);
                return;
            default:
                Rectangle(tex, rect, uv, m, color);
                return;
        }
    }

    /// <summary>The largest rectangle of the given aspect (width / height) centred in <paramref name="rect"/>.</summary>
    public static Grainhop.Engine.Rendering.RectangleF FitAspect(Grainhop.Engine.Rendering.RectangleF rect, float aspect)
    {
        // The negated test also catches a NaN aspect, which returns the rectangle unchanged.
        if (rect.Width <= 0f || rect.Height <= 0f || !(aspect > 0f)) return rect;
        float w = rect.Width, h = rect.Height;
        // A 300 × 100 rectangle at aspect 2 is too wide and shrinks to 200 × 100; a 100 × 100 one
        // becomes 100 × 50.
        if (w / h > aspect) w = h * aspect;
        else h = w / aspect;
        var c = rect.Center;
        return new Grainhop.Engine.Rendering.RectangleF(c.X - w / 2f, c.Y - h / 2f, w, h);
    }

    private void Rectangle(TextureRegion tex, Grainhop.Engine.Rendering.RectangleF r, Vector4 uv, in Matrix3x2 m, Rgba color)
    {
        batch.Quad(tex, m,
            new Vector2(r.X, r.YMax), new Vector2(r.X, r.Y), new Vector2(r.XMax, r.Y), new Vector2(r.XMax, r.YMax),
            new Vector2(uv.X, uv.Y), new Vector2(uv.X, uv.W), new Vector2(uv.Z, uv.W), new Vector2(uv.Z, uv.Y), color);
    }

    private void DrawFilled(Image image, Grainhop.Engine.Rendering.RectangleF rect, Vector4 uv, TextureRegion tex, in Matrix3x2 m, Rgba color)
    {
        float amount = Math.Clamp(image.FillAmount, 0f, 1f);
        if (amount <= 0f) return;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
            {
                float w = rect.Width * amount;
                float du = (uv.Z - uv.X) * amount;
                // Origin 1 keeps the right edge: a quarter of a 200-unit width draws the last 50
                // units, with u from 0.75 to 1 of a whole texture. Cutting uv by the same share
                // uncovers the picture instead of squeezing it.
                if (image.FillOrigin == 1)
                    Rectangle(tex, new Grainhop.Engine.Rendering.RectangleF(rect.XMax - w, rect.Y, w, rect.Height), uv with { X = uv.Z - du }, m, color);
                else
                    Rectangle(tex, rect with { Width = w }, uv with { Z = uv.X + du }, m, color);
                return;
            }
            case FillMethod.Vertical:
            {
                float h = rect.Height * amount;
                float dv = (uv.W - uv.Y) * amount;
                // uv.W belongs to the bottom edge, so a fill from the top moves W and one from the
                // bottom moves Y. The signed dv also suits render targets, whose v falls from top
                // to bottom.
                if (image.FillOrigin == 1)
                    Rectangle(tex, new Grainhop.Engine.Rendering.RectangleF(rect.X, rect.YMax - h, rect.Width, h), uv with { W = uv.Y + dv }, m, color);
                else
                    Rectangle(tex, rect with { Height = h }, uv with { Y = uv.W - dv }, m, color);
                return;
            }
            default:
            {
                Span<Vector2> rim = stackalloc Vector2[RadialFill.MaxPoints];
                int n = RadialFill.Build(rect, amount, image.FillOrigin, image.FillClockwise, rim);
                var c = rect.Center;
                var cuv = UvAt(rect, uv, c);
                for (int i = 0; i + 1 < n; i++)
                {
                    var a = rim[i];
                    var b = rim[i + 1];
                    var uva = UvAt(rect, uv, a);
                    var uvb = UvAt(rect, uv, b);
                    // The rim forms a fan round the centre, n points giving n - 1 triangles;
                    // repeating b folds the quad's fourth corner away.
                    batch.Quad(tex, m, c, a, b, b, cuv, uva, uvb, uvb, color);
                }
                return;
            }
        }
    }

    private static Vector2 UvAt(Grainhop.Engine.Rendering.RectangleF rect, Vector4 uv, Vector2 p)
    {
        float fx = (p.X - rect.X) / rect.Width, fy = (p.Y - rect.Y) / rect.Height;
        // fy counts up from the bottom, hence the start at uv.W: a quarter of the way up, with v
        // from 0 to 1, gives 0.75.
        return new Vector2(uv.X + (uv.Z - uv.X) * fx, uv.W + (uv.Y - uv.W) * fy);
    }
}
