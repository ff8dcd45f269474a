/*
 * Build puts the camera and the subjects in place once, and nothing here moves them afterwards but
 * the particles' own drift. The world subjects take their places from the public constants, so
 * code that reads a screenshot can look them up, while the filled image and the text are placed on
 * the canvas by anchor. Solid and Disc paint the sprites' textures in memory, so those need no
 * image files.
 */
namespace Grainhop.Diagnostics;

/// <summary>
/// One of everything the host draws, each at a known place and in a colour of its own, so a screenshot can
/// be probed: a sprite, a mesh, a line, a particle burst, a masked sprite, a radially filled image and a
/// Chinese text. The world camera shows 10 units of height; the canvas is 1080 × 1920 matched half and half.
/// </summary>
public sealed class RenderProbeScene : IDiagnosticScene
{
    public const string SceneName = "RenderProbe";

    public static readonly Color Background = new(0.1f, 0.15f, 0.3f);
    /// <summary>
    /// World units from the centre: in a 1080 × 1920 window a unit is 192 pixels, so this point
    /// lies 288 left and 480 up. That view is 5.625 units wide, so a 1-unit subject centred more
    /// than about 2.3 from the middle would be cut off.
    /// </summary>
    public static readonly Vector2 SpriteAt = new(-1.5f, 2.5f);
    public static readonly Vector2 MeshAt = new(1.5f, 2.5f);
    /// <summary>
    /// With its width of 0.2 the line covers 0.7 to 0.9, clear of the sprite and the mesh, whose
    /// lower edges are at 2.
    /// </summary>
    public const float LineY = 0.8f;
    public static readonly Vector2 BurstAt = new(0f, -0.8f);
    public static readonly Vector2 MaskedAt = new(-1.5f, -2.5f);
    public const int BurstCount = 80;
    public const string ChineseText = "关卡";

    public string Name => SceneName;

    /// <summary>The probes' camera: 10 units of height, the origin at the window's centre.</summary>
    internal static Camera ProbeCamera(GameEngine engine, Color background)
    {
        var camera = new GameObject(engine, "Main Camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = background;
        return camera;
    }

    public void Build(GameEngine engine)
    {
        ProbeCamera(engine, Background);

        var sprite = new GameObject(engine, "Sprite").AddComponent<SpriteRenderer>();
        sprite.Transform.LocalPosition = new Vector3(SpriteAt, 0f);
        sprite.Sprite = Sprite.FromTexture(Solid(64, Color.Red, "red"), pixelsPerUnit: 64f);

        var mesh = new GameObject(engine, "Mesh").AddComponent<MeshRenderer>();
        mesh.Transform.LocalPosition = new Vector3(MeshAt, 0f);
        // The corners run round the square from the top left by way of the bottom; swapping two
        // neighbours would cross the outline.
        mesh.SetVertices([new(-0.5f, 0.5f, 0f), new(-0.5f, -0.5f, 0f), new(0.5f, -0.5f, 0f), new(0.5f, 0.5f, 0f)]);
        mesh.Color = Color.Green;

        var line = new GameObject(engine, "Line").AddComponent<LineRenderer>();
        line.UseWorldSpace = true;
        line.SetPositions([new(-2f, LineY, 0f), new(0f, LineY, 0f), new(2f, LineY, 0f)]);
        line.StartWidth = line.EndWidth = 0.2f;
        line.StartColor = line.EndColor = Color.Yellow;

        var burst = new GameObject(engine, "Burst").AddComponent<ParticleSystem>();
        burst.Transform.LocalPosition = new Vector3(BurstAt, 0f);
        burst.Bursts.Add(new ParticleBurst(0f, BurstCount));
        // The cap equals the burst, since a lower one would leave particles out.
        burst.MaxParticles = BurstCount;
        // The particles outlive the 5-second Duration, so they are still there for a screenshot
        // taken after it ends.
        burst.StartLifetime = new Vector2(10f, 10f);
        burst.StartSpeed = new Vector2(0f, 0.3f);
        burst.StartSize = new Vector2(0.25f, 0.25f);
        burst.ShapeRadius = 0.4f;
        burst.StartColor = new Color(0f, 1f, 1f);
        burst.Duration = 5f;
        burst.PlayOnAwake = true;

        // a white square seen through a round mask: a disc
        var mask = new GameObject(engine, "Mask").AddComponent<SpriteMask>();
        mask.Transform.LocalPosition = new Vector3(MaskedAt, 0f);
        mask.Sprite = Sprite.FromTexture(Disc(64), pixelsPerUnit: 64f);
        var masked = new GameObject(engine, "Masked").AddComponent<SpriteRenderer>();
        masked.Transform.LocalPosition = new Vector3(MaskedAt, 0f);
        masked.Sprite = Sprite.FromTexture(Solid(64, Color.White, "white"), pixelsPerUnit: 64f);
        // Without this the whole square would show. Mask and square share a centre and a size of 1
        // unit, so just the corners are cut away.
        masked.MaskInteraction = MaskInteraction.VisibleInsideMask;

        var canvas = UiFactory.Canvas(engine, "Canvas");
        // Centred 190 in and 190 down from the top left corner, the 300-unit square keeps a margin
        // of 40 on both sides.
        var fill = UiFactory.Rect("Fill", canvas.Transform, new Vector2(0f, 1f), new Vector2(190f, -190f), new Vector2(300f, 300f));
        var image = UiFactory.Image(fill, null, new Color(1f, 0f, 1f));
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = 0;
        // A quarter of the turn stays undrawn, so the background shows there and a full image can
        // be told from a radial one.
        image.FillAmount = 0.75f;

        var label = UiFactory.Rect("Label", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 250f), new Vector2(600f, 200f));
        UiFactory.Text(label, ChineseText, 120f, Color.White);
    }

    private static Texture2D Solid(int size, Color color, string name)
    {
        var t = new Texture2D(size, size, name);
        t.Fill(color);
        return t;
    }

    private static Texture2D Disc(int size)
    {
        var t = new Texture2D(size, size, "disc");
        float r = size / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Measured from the pixel's centre, which keeps the disc symmetric. For size 64, r
                // is 32: pixel (31, 0) gives 0.25 + 992.25, within 1024, and is white; pixel (0,
                // 0) gives 1984.5 and is clear.
                float dx = x + 0.5f - r, dy = y + 0.5f - r;
                t.SetPixel(x, y, dx * dx + dy * dy <= r * r ? Color.White : Color.Clear);
            }
        }
        return t;
    }
}
