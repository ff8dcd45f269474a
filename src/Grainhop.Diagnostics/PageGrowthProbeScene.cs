namespace Grainhop.Diagnostics;

/// <summary>
/// Seven large pictures of one colour each, shown side by side from the first frame: together they fill
/// more than the host's square texture page, so two later pages are made while the frame is being drawn. A screenshot shows whether every picture still draws its own colour.
/// </summary>
public sealed class PageGrowthProbeScene : IDiagnosticScene
{
    public const string SceneName = "PageGrowthProbe";

    /// <summary>Just under half a page wide, so two sit side by side with their margins.</summary>
    public const int PictureSize = 2040;

    public static readonly Color Background = new(0.1f, 0.1f, 0.1f);

    public static readonly (Color Colour, Vector2 At)[] Pictures =
    [
        (new Color(1f, 0f, 0f), new Vector2(-1.5f, 3f)),
        (new Color(0f, 1f, 0f), new Vector2(0f, 3f)),
        (new Color(0f, 0f, 1f), new Vector2(1.5f, 3f)),
        (new Color(1f, 1f, 0f), new Vector2(-1.5f, 0f)),
        (new Color(1f, 0f, 1f), new Vector2(0f, 0f)),
        (new Color(0f, 1f, 1f), new Vector2(1.5f, 0f)),
        (new Color(1f, 0.5f, 0f), new Vector2(0f, -3f)),
    ];

    public string Name => SceneName;

    public void Build(GameEngine engine)
    {
        RenderProbeScene.ProbeCamera(engine, Background);
        for (int i = 0; i < Pictures.Length; i++)
        {
            var (colour, at) = Pictures[i];
            var picture = new Texture2D(PictureSize, PictureSize, $"probe-{i}");
            picture.Fill(colour);
            var sprite = new GameObject(engine, $"Picture {i}").AddComponent<SpriteRenderer>();
            sprite.Transform.LocalPosition = new Vector3(at, 0f);
            sprite.Sprite = Sprite.FromTexture(picture, pixelsPerUnit: PictureSize);
        }
    }
}
