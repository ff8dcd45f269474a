using System.Numerics;

namespace Grainhop.Desktop.Rendering;

/// <summary>
/// Where a picture lives on the GPU: a texture id and the part of that texture it fills. Texture coordinates
/// of the picture (0–1 over its own width and height) map into the texture through <see cref="Map"/>.
/// </summary>
internal readonly record struct TextureRegion(uint Id, Vector2 Offset, Vector2 Scale)
{
    /// <summary>A texture used whole.</summary>
    public static TextureRegion Whole(uint id) => new(id, Vector2.Zero, Vector2.One);

    public Vector2 Map(Vector2 uv) => Offset + uv * Scale;
}
