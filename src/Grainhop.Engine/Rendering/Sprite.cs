namespace Grainhop.Engine.Rendering;

/// <summary>
/// A region of a texture drawn as a picture: <see cref="Rect"/> in texture pixels (origin top left),
/// <see cref="Pivot"/> as a fraction of the rect from its bottom left, and its size in world units given by
/// <see cref="PixelsPerUnit"/>. <see cref="Border"/> (left, bottom, right, top, in pixels) marks the edges
/// kept unstretched when the sprite is drawn sliced.
/// </summary>
public sealed class Sprite(Texture2D texture, RectangleF rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default, string name = "")
{
    public Texture2D Texture { get; } = texture;

    public RectangleF Rect { get; } = rect;

    public Vector2 Pivot { get; } = pivot;

    public float PixelsPerUnit { get; } = pixelsPerUnit;

    public Vector4 Border { get; } = border;

    public string Name { get; } = name;

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    public static Sprite FromTexture(Texture2D texture, float pixelsPerUnit = 100f, Vector2? pivot = null, Vector4 border = default) =>
        new(texture, new RectangleF(0, 0, texture.Width, texture.Height), pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, border, texture.Name);
}

/// <summary>A rectangle of floats (x, y of one corner, width, height).</summary>
public readonly record struct RectangleF(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;
}
