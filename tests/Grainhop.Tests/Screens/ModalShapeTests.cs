/*
 * Measures the modal screens in windows of several shapes: the dims must reach the canvas corners,
 * the cards must lie inside the canvas, and the game-passed star must stay below its message. Each
 * test sets the window size, activates the screens directly instead of playing up to them, and
 * steps the host before it measures. Positions are compared in canvas coordinates, with Y growing
 * upwards.
 */
namespace Grainhop.Tests.Screens;

public class ModalShapeTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1200, 600)]
    [InlineData(400, 1000)] // tall: the canvas keeps margins at the top and the bottom
    [InlineData(2000, 300)]
    public void Every_modal_dim_covers_the_whole_window(int width, int height)
    {
        var game = new HeadlessGame();
        game.Engine.Screen.SetSize(width, height);
        var g = game.Engine.Find<LevelFlow>();
        g.hud.GameObject.SetActive(true);
        g.hud.pauseMenu.SetActive(true);
        g.hud.revive.SetActive(true);
        g.finalScreen.GameObject.SetActive(true);
        g.gamePassedScreen.SetActive(true);
        game.Host.Step(2);
        var canvas = game.Engine.Find("Canvas")!.GetComponent<Canvas>()!;
        var dims = canvas.GetComponentsInChildren<RectTransform>().Where(r => r.GameObject.Name == "Dim").ToList();
        // Without this an empty search would leave nothing uncovered, and the test would pass
        // having checked nothing.
        Assert.True(dims.Count >= 1);
        var size = canvas.Size;
        Vector2[] corners = [Vector2.Zero, new(size.X, 0f), new(0f, size.Y), size];
        // A dim is a rectangle, so one that holds all four canvas corners covers everything
        // between them. The parent's name is kept because every dim has the same name, and a
        // failure should tell which modal it belongs to.
        var uncovered = dims.Where(r => !corners.All(r.ContainsCanvasPoint)).Select(r => r.Transform.Parent!.GameObject.Name).ToList();
        Assert.Empty(uncovered);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1200, 600)]
    [InlineData(2000, 300)]
    public void The_pause_revive_result_game_passed_and_settings_cards_fit_inside_the_window(int width, int height)
    {
        var game = new HeadlessGame();
        game.Engine.Screen.SetSize(width, height);
        var hud = game.Engine.Find<LevelFlow>().hud;
        hud.GameObject.SetActive(true);
        hud.pauseMenu.SetActive(true);
        hud.revive.SetActive(true);
        game.Engine.Find<LevelFlow>().finalScreen.GameObject.SetActive(true);
        game.Engine.Find<LevelFlow>().gamePassedScreen.SetActive(true);
        // The true argument lets the search find the settings while they are hidden; the lookup
        // further down does without it because they are active by then.
        game.Engine.FindObjectOfType<GameSettings>(true)!.GameObject.SetActive(true);
        game.Host.Step(3);
        var canvas = game.Engine.Find("Canvas")!.GetComponent<Canvas>()!;
        var cards = new[] { hud.pauseMenu.Transform.Find("Card"), hud.revive.Transform.Find("Card"), game.Engine.Find<LevelFlow>().finalScreen.Transform.Find("Content"),
                game.Engine.FindObjectOfType<GameSettings>()!.Transform.Find("Card"), game.Engine.Find<LevelFlow>().gamePassedScreen.Transform.Find("Card") }
            .Select(c => c!.GetComponent<RectTransform>()!);
        var result = new List<string>();
        foreach (var card in cards)
        {
            var r = card.Rect;
            // Two opposite corners bound the whole card as long as it is not rotated.
            foreach (var corner in new[] { new Vector2(r.X, r.Y), new Vector2(r.XMax, r.YMax) })
            {
                var p = card.Transform.TransformPoint(new Vector3(corner, 0f));
                if (p.X < 0f || p.Y < 0f || p.X > canvas.Size.X || p.Y > canvas.Size.Y) result.Add(card.Transform.Parent!.GameObject.Name + " " + p);
            }
        }
        var outside = result;
        Assert.Empty(outside);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2400)] // a tall phone's shape
    [InlineData(1200, 600)]
    [InlineData(400, 1000)]
    [InlineData(1000, 1000)]
    public void The_game_passed_star_stays_clear_of_its_message_all_through_its_animation(int width, int height)
    {
        var game = new HeadlessGame();
        game.Engine.Screen.SetSize(width, height);
        game.Engine.Find<LevelFlow>().panels.startScreen.GameObject.SetActive(false);
        game.Engine.Find<LevelFlow>().gamePassedScreen.SetActive(true);
        var quads = new List<DrawQuad>();
        // Both start at the far extreme, so the first frame replaces them. They then run over all
        // frames, which makes the check stricter than frame by frame: the star's highest point in
        // any frame must lie below the message's lowest in any other.
        float lowestOfMessage = float.MaxValue, highestOfStar = float.MinValue;
        for (int frame = 0; frame < 90; frame++)
        {
            game.Host.Step();
            var panel = game.Engine.Find<LevelFlow>().gamePassedScreen.Transform.Find("Card")!;
            var title = panel.Find("Title")!.GetComponent<RectTransform>()!;
            var text = title.GameObject.GetComponent<Text>()!;
            // the glyphs stand a font size tall in the middle of the line's box
            float middle = title.Transform.TransformPoint(new Vector3(title.Rect.X + title.Rect.Width / 2f, title.Rect.Y + title.Rect.Height / 2f, 0f)).Y;
            // With the middle at 500 and a font size of 40, the message starts at 480.
            lowestOfMessage = MathF.Min(lowestOfMessage, middle - text.FontSize / 2f);
            quads.Clear();
            panel.Find("Star")!.GetComponent<SkeletonGraphic>()!.CollectQuads(quads);
            foreach (var q in quads) highestOfStar = MathF.Max(highestOfStar, new[] { q.P0.Y, q.P1.Y, q.P2.Y, q.P3.Y }.Max());
        }
        Assert.True(highestOfStar < lowestOfMessage, $"the star reaches {highestOfStar}, the message starts at {lowestOfMessage}");
    }
}
