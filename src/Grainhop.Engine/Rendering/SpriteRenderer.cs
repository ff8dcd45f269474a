namespace Grainhop.Engine.Rendering;

public enum SpriteDrawMode
{
    Simple,
    Sliced,
}

/// <summary>Draws a sprite at its object's place, tinted by <see cref="Color"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite;
    public Color Color = Color.White;
    public bool FlipX;
    public bool FlipY;
    public SpriteDrawMode DrawMode;

    /// <summary>World size used when drawn sliced.</summary>
    public Vector2 Size = Vector2.One;
}

/// <summary>A four-vertex quad in the object's local space, filled with the material colour (optionally textured).</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>Corners in drawing order 0-1-2 and 0-2-3... set through <see cref="SetVertices"/>.</summary>
    public Vector3[] Vertices = new Vector3[4];

    /// <summary>Texture coordinates of the four corners (0..1, v down), used when <see cref="Texture"/> is set.</summary>
    public Vector2[] Uvs = [new(0, 1), new(0, 0), new(1, 0), new(1, 1)];

    public Color Color = Color.White;
    public Texture2D? Texture;

    /// <summary>
    /// The corners come as two diagonals: 0 lies across from 1 and 2 across from 3 (the order a mesh seed
    /// writes), so the outline runs 0-2-1-3.
    /// </summary>
    public bool DiagonalCorners;

    public Vector3 BoundsMin { get; private set; }

    public Vector3 BoundsMax { get; private set; }

    public void SetVertices(ReadOnlySpan<Vector3> corners)
    {
        for (int i = 0; i < 4 && i < corners.Length; i++) Vertices[i] = corners[i];
        RecalculateBounds();
    }

    /// <summary>
    /// Sets the quad from its four corners in order round its edge. They are kept as its two diagonals, the
    /// first corner across from the third and the second across from the fourth (<see cref="DiagonalCorners"/>
    /// draws them that way).
    /// </summary>
    public void SetCornersAround(ReadOnlySpan<Vector3> outline)
    {
        Vertices[0] = outline[0];
        Vertices[1] = outline[2];
        Vertices[2] = outline[1];
        Vertices[3] = outline[3];
        RecalculateBounds();
    }

    public void RecalculateBounds()
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        BoundsMin = min;
        BoundsMax = max;
    }
}

/// <summary>A polyline with a width and colour that run from its first point to its last.</summary>
public sealed class LineRenderer : Renderer
{
    public Vector3[] Positions = new Vector3[2];
    public float StartWidth = 0.05f;
    public float EndWidth = 0.05f;
    public Color StartColor = Color.White;
    public Color EndColor = Color.White;
    public bool UseWorldSpace;
    public bool Loop;

    public int PositionCount
    {
        get => Positions.Length;
        set
        {
            if (value != Positions.Length) Array.Resize(ref Positions, Math.Max(0, value));
        }
    }

    public void SetPosition(int index, Vector3 p) => Positions[index] = p;

    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        PositionCount = points.Length;
        points.CopyTo(Positions);
    }
}

/// <summary>A sprite-shaped mask: renderers with a mask interaction draw only inside (or outside) the masks.</summary>
public sealed class SpriteMask : Renderer
{
    public Sprite? Sprite;

    /// <summary>Alpha below which the sprite does not count as mask.</summary>
    public float AlphaCutoff = 0.2f;
}
