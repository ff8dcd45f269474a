namespace Grainhop.Engine.Rendering;

/// <summary>
/// A textured quad ready to draw: four corners (world units for world renderers, canvas units for UI
/// graphics), their texture coordinates (0..1, v down) and a tint. Skeletons draw as lists of these.
/// </summary>
public struct DrawQuad
{
    public Texture2D Texture;
    public Vector2 P0, P1, P2, P3;
    public Vector2 Uv0, Uv1, Uv2, Uv3;
    public Color Color;
}

/// <summary>A renderer or UI graphic that draws itself as quads (skeletons); the host draws them in its turn.</summary>
public interface IQuadSource
{
    /// <summary>Appends this frame's quads in drawing order; must not allocate in steady play.</summary>
    void CollectQuads(List<DrawQuad> output);
}
