/*
 * Puts the same line of text on a black screen twice, then swaps each text's font for one made
 * from a path that cannot give a usable font. The two paths fail for different reasons, so the two
 * lines can be compared by eye.
 */
namespace Grainhop.Diagnostics;

/// <summary>Texts whose font files are missing or not fonts: both must still draw, in the game's own font.</summary>
public sealed class FallbackProbeScene : IDiagnosticScene
{
    public const string SceneName = "FallbackProbe";
    public const string MissingFont = "assets/fonts/no-such-font.ttf";
    public const string NotAFont = "assets/fonts/OFL.txt";

    public string Name => SceneName;

    public void Build(GameEngine engine)
    {
        var camera = new GameObject(engine, "Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = Color.Black;

        var canvas = UiFactory.Canvas(engine, "Canvas");
        // Chinese and Latin characters share the string, so the substitute font is tried on both
        // scripts.
        var top = UiFactory.Text(UiFactory.Rect("Missing", canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -100f), new Vector2(800f, 160f)), "关卡 OK", 100f, Color.White);
        top.Font = new Font(MissingFont);
        var bottom = UiFactory.Text(UiFactory.Rect("NotAFont", canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -400f), new Vector2(800f, 160f)), "关卡 OK", 100f, Color.White);
        bottom.Font = new Font(NotAFont);
    }
}
