namespace Grainhop.Engine.Rendering;

/// <summary>
/// A flat ring sector drawn as a fan of quads in its object's frame: the ring's centre lies at
/// (0, −<see cref="MidRadius"/>) and the sector's middle points along +y. Drawn as a dark rim, the fill in
/// <see cref="Color"/> and a soft highlight band near the outer edge, all from one picture of the shared
/// atlas (or plain colour without one), so a whole ring draws in one batch. A colour with alpha 0 draws
/// nothing. Quads are rebuilt only when the geometry changes; drawing a frame does not allocate.
/// </summary>
public sealed class SectorRenderer : Renderer, IQuadSource
{
    /// <summary>Slack past the angular edges, degrees, and past the radii, world units, that the fill still covers.</summary>
    public const float AngleSlack = 0.1f;
    public const float RadiusSlack = 0.01f;

    private const float SliceDegrees = 3f;

    public float InnerRadius;
    public float OuterRadius;
    public float HalfAngle;
    public float MidRadius;
    public Color Color = Color.White;

    /// <summary>A soft-edged white picture the passes are stretched over; none draws plain colour.</summary>
    public Sprite? Sprite;

    /// <summary>Width of the dark rim, world units.</summary>
    public float RimWidth = 0.025f;

    /// <summary>Whether the soft highlight band is drawn; a flat bed that pieces lie on goes without.</summary>
    public bool Shine = true;

    private Vector2[] corners = [];
    private int slices;
    private bool dirty = true;

    /// <summary>Sets the sector: radii about the ring centre, and its angular half-width in degrees.</summary>
    public void Shape(float innerRadius, float outerRadius, float halfAngle)
    {
        InnerRadius = innerRadius;
        OuterRadius = outerRadius;
        HalfAngle = halfAngle;
        MidRadius = (innerRadius + outerRadius) / 2f;
        dirty = true;
    }

    public void CollectQuads(List<DrawQuad> output)
    {
        var color = Color;
        float alpha = color.A * InheritedAlpha;
        if (alpha <= 0f || OuterRadius <= InnerRadius) return;
        if (dirty) Rebuild();

        var m = Transform.LocalToWorld;
        var rim = new Color(color.R * 0.45f, color.G * 0.4f, color.B * 0.4f, alpha);
        var fill = color.WithAlpha(alpha);
        var shine = new Color(1f, 1f, 1f, 0.3f * alpha);
        Emit(output, m, 0, rim);
        Emit(output, m, 1, fill);
        if (Shine) Emit(output, m, 2, shine);
    }

    /// <summary>Corners of the three passes: rim (the sector grown by the rim width), fill (the sector with its slack), shine.</summary>
    private void Rebuild()
    {
        dirty = false;
        float width = 2f * HalfAngle;
        slices = Math.Max(2, (int)MathF.Ceiling(width / SliceDegrees));
        int perPass = (slices + 1) * 2;
        if (corners.Length != perPass * 3) corners = new Vector2[perPass * 3];

        float depth = OuterRadius - InnerRadius;
        float rimAngle = RimWidth / MathF.Max(MidRadius, 0.01f) * 180f / MathF.PI;
        Fan(0, InnerRadius - RadiusSlack - RimWidth, OuterRadius + RadiusSlack + RimWidth, HalfAngle + AngleSlack + rimAngle * 0.5f);
        Fan(1, InnerRadius - RadiusSlack + RimWidth * 0.5f, OuterRadius + RadiusSlack - RimWidth * 0.5f, HalfAngle + AngleSlack - rimAngle * 0.5f);
        Fan(2, OuterRadius - 0.3f * depth, OuterRadius - 0.12f * depth, MathF.Max(HalfAngle - 2f * rimAngle, 0f));
    }

    private void Fan(int pass, float inner, float outer, float half)
    {
        int at = pass * (slices + 1) * 2;
        for (int i = 0; i <= slices; i++)
        {
            float delta = (-half + 2f * half * i / slices) * MathF.PI / 180f;
            float sin = MathF.Sin(delta), cos = MathF.Cos(delta);
            corners[at + 2 * i] = new Vector2(-inner * sin, -MidRadius + inner * cos);
            corners[at + 2 * i + 1] = new Vector2(-outer * sin, -MidRadius + outer * cos);
        }
    }

    private void Emit(List<DrawQuad> output, in Matrix3x2 m, int pass, Color color)
    {
        int at = pass * (slices + 1) * 2;
        Vector4 uv = Sprite is { } s ? UvRect(s) : new Vector4(0f, 0f, 1f, 1f);
        for (int i = 0; i < slices; i++)
        {
            float u0 = uv.X + (uv.Z - uv.X) * i / slices, u1 = uv.X + (uv.Z - uv.X) * (i + 1) / slices;
            output.Add(new DrawQuad
            {
                Texture = Sprite?.Texture!,
                P0 = Vector2.Transform(corners[at + 2 * i + 1], m),
                P1 = Vector2.Transform(corners[at + 2 * i], m),
                P2 = Vector2.Transform(corners[at + 2 * i + 2], m),
                P3 = Vector2.Transform(corners[at + 2 * i + 3], m),
                Uv0 = new Vector2(u0, uv.Y),
                Uv1 = new Vector2(u0, uv.W),
                Uv2 = new Vector2(u1, uv.W),
                Uv3 = new Vector2(u1, uv.Y),
                Color = color,
            });
        }
    }

    /// <summary>Left, top, right, bottom texture coordinates of a picture's region.</summary>
    private static Vector4 UvRect(Sprite s)
    {
        float w = s.Texture.Width, h = s.Texture.Height;
        var r = s.Rect;
        return new Vector4(r.X / w, r.Y / h, r.XMax / w, r.YMax / h);
    }
}
