namespace Grainhop.Diagnostics;

/// <summary>Texts whose font files are missing or not fonts, and a sprite whose picture file is missing: all must still draw.</summary>
public sealed class FallbackProbeScene : IDiagnosticScene
{
    public const string SceneName = "FallbackProbe";
    public const string MissingFont = "assets/fonts/no-such-font.ttf";
    public const string NotAFont = "assets/fonts/OFL.txt";
    public const string MissingPicture = "assets/no-such-picture.png";

    public string Name => SceneName;

    public void Build(GameEngine engine)
    {
        var camera = new GameObject(engine, "Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = Color.Black;

        var sprite = new GameObject(engine, "Placeholder").AddComponent<SpriteRenderer>();
        sprite.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        var picture = TextureFiles.Load(Path.Combine(AppContext.BaseDirectory, MissingPicture), engine.Log);
        sprite.Sprite = Sprite.FromTexture(picture, pixelsPerUnit: 8f);

        var canvas = UiFactory.Canvas(engine, "Canvas");
        var top = UiFactory.Text(UiFactory.Rect("Missing", canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -100f), new Vector2(800f, 160f)), "关卡 OK", 100f, Color.White);
        top.Font = new Font(MissingFont);
        var bottom = UiFactory.Text(UiFactory.Rect("NotAFont", canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -400f), new Vector2(800f, 160f)), "关卡 OK", 100f, Color.White);
        bottom.Font = new Font(NotAFont);
    }
}
