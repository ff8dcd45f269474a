/*
 * Lays Football's screens out at several window sizes and checks that nothing leaves the window or
 * covers what the player needs to see. Each test sets the screen size, steps a few frames so that
 * the layout follows, then compares rectangles in canvas space. UI boxes get there through Corners
 * and points of the world through the camera, so the two can be compared directly.
 */
namespace Grainhop.Tests.FootballMode;

/// <summary>Football's screens in every window shape: the prompt on the pitch, the lesson clear of the ball and the HUD, the cards inside.</summary>
public class FootballShapeTests
{
    public static readonly TheoryData<int, int> Shapes = new()
    {
        { 540, 960 },   // portrait
        { 1000, 1000 }, // square
        { 1280, 720 },  // 16:9
        { 2520, 1080 }, // 21:9
        { 450, 1000 },  // taller than 2:1
    };

    /// <summary>A rectangle's corners in canvas space.</summary>
    private static (Vector2 Min, Vector2 Max) Corners(RectTransform rt)
    {
        // Two opposite corners are enough for a box that is not rotated; taking the smaller and
        // larger of each coordinate keeps Min below Max even if the transform flips an axis.
        var r = rt.Rect;
        var a = rt.Transform.TransformPoint(new Vector3(r.X, r.Y, 0f));
        var b = rt.Transform.TransformPoint(new Vector3(r.XMax, r.YMax, 0f));
        return (new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    /// <summary>
    /// Half a canvas unit of slack on each side keeps rounding in the layout from failing a box
    /// that touches the edge.
    /// </summary>
    private static bool Inside((Vector2 Min, Vector2 Max) box, Vector2 size) =>
        box.Min.X >= -0.5f && box.Min.Y >= -0.5f && box.Max.X <= size.X + 0.5f && box.Max.Y <= size.Y + 0.5f;

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_kick_off_prompt_sits_on_the_pitch_under_the_bird_and_the_lesson_stays_clear_of_the_ball_and_the_pause_button(int width, int height)
    {
        var f = new FootballFixture(unseen: false); // laid out for drawing
        f.Host.Engine.Screen.SetSize(width, height);
        f.Host.Step(3);
        var hud = f.Football.hud;
        var canvas = hud.GetComponentInParent<Canvas>()!;
        var camera = f.Engine.FindObjectOfType<Camera>()!;
        Vector2 ToCanvas(Vector3 world)
        {
            var p = camera.WorldToScreenPoint(world);
            return canvas.ScreenToCanvas(new Vector2(p.X, p.Y));
        }

        var prompt = Corners(hud.kickOffPrompt.GetComponent<RectTransform>()!);
        var anchor = ToCanvas(hud.kickOffPrompt.GetComponent<WorldPointAnchor>()!.worldPoint);
        // Compared at zero decimals, so the prompt's centre has to match its world point to the
        // whole canvas unit.
        Assert.Equal(anchor.X, (prompt.Min.X + prompt.Max.X) / 2f, 0);
        Assert.Equal(anchor.Y, (prompt.Min.Y + prompt.Max.Y) / 2f, 0);
        Assert.True(Inside(prompt, canvas.Size), $"the prompt {prompt} leaves the window {canvas.Size}");
        var feet = ToCanvas(f.Football.striker.Transform.Position);
        // Y grows upwards here, so the prompt's top edge must lie below the bird's feet.
        Assert.True(prompt.Max.Y < feet.Y, "the prompt covers the bird");

        var lesson = Corners(hud.lesson.GetComponent<RectTransform>()!);
        Assert.True(Inside(lesson, canvas.Size), $"the lesson {lesson} leaves the window {canvas.Size}");
        // The ball is measured by its top and its left edge, a radius from its centre, because the
        // lesson may clear it either by lying above or by ending to its left.
        var ball = ToCanvas(f.Football.ball.Position + new Vector3(0f, FootballParts.BallRadius, 0f));
        var ballLeft = ToCanvas(f.Football.ball.Position - new Vector3(FootballParts.BallRadius, 0f, 0f));
        Assert.True(lesson.Min.Y > ball.Y || lesson.Max.X < ballLeft.X, "the lesson covers the ball on the bird's head");
        var pause = Corners(hud.pauseButton.GetComponent<RectTransform>()!);
        // Two boxes are apart once one axis separates them, so lying above, below or to the right
        // of the button is enough.
        Assert.True(lesson.Min.Y > pause.Max.Y || lesson.Max.Y < pause.Min.Y || lesson.Min.X > pause.Max.X, "the lesson covers the pause button");
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_pause_menu_and_the_result_fit_inside_the_window(int width, int height)
    {
        var f = new FootballFixture(unseen: false); // laid out for drawing
        f.Host.Engine.Screen.SetSize(width, height);
        // Both cards are opened directly, without playing a run to its end, so one layout pass
        // measures the two of them.
        f.Football.Pause();
        f.Football.result.GameObject.SetActive(true);
        f.Host.Step(3);
        var canvas = f.Football.hud.GetComponentInParent<Canvas>()!;
        foreach (var card in new[] { f.Football.hud.pauseMenu.Transform.Find("Card")!, f.Football.result.Transform.Find("Content")! })
        {
            var box = Corners(card.GetComponent<RectTransform>()!);
            Assert.True(Inside(box, canvas.Size), $"{card.Parent!.GameObject.Name} {box} leaves the window {canvas.Size}");
        }
    }
}
