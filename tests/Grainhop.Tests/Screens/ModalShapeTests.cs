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
        var g = game.Flow;
        g.hud.GameObject.SetActive(true);
        g.hud.pauseMenu.SetActive(true);
        g.hud.revive.SetActive(true);
        g.finalScreen.GameObject.SetActive(true);
        g.gamePassedScreen.SetActive(true);
        game.Host.Step(2);
        var canvas = game.Engine.Find("Canvas")!.GetComponent<Canvas>()!;
        var dims = canvas.GetComponentsInChildren<RectTransform>().Where(r => r.GameObject.Name == "Dim").ToList();
        Assert.True(dims.Count >= 1);
        var size = canvas.Size;
        Vector2[] corners = [Vector2.Zero, new(size.X, 0f), new(0f, size.Y), size];
        var uncovered = dims.Where(r => !corners.All(r.ContainsCanvasPoint)).Select(r => r.Transform.Parent!.GameObject.Name).ToList();
        Assert.Empty(uncovered);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1200, 600)]
    [InlineData(2000, 300)]
    public void The_pause_revive_result_and_settings_cards_fit_inside_the_window(int width, int height)
    {
        var game = new HeadlessGame();
        game.Engine.Screen.SetSize(width, height);
        var hud = game.Flow.hud;
        hud.GameObject.SetActive(true);
        hud.pauseMenu.SetActive(true);
        hud.revive.SetActive(true);
        game.Flow.finalScreen.GameObject.SetActive(true);
        game.Engine.FindObjectOfType<GameSettings>(true)!.GameObject.SetActive(true);
        game.Host.Step(3);
        var canvas = game.Engine.Find("Canvas")!.GetComponent<Canvas>()!;
        var cards = new[] { hud.pauseMenu.Transform.Find("Card"), hud.revive.Transform.Find("Card"), game.Flow.finalScreen.Transform.Find("Content"),
                game.Engine.FindObjectOfType<GameSettings>()!.Transform.Find("Card") }
            .Select(c => c!.GetComponent<RectTransform>()!);
        var result = new List<string>();
        foreach (var card in cards)
        {
            var r = card.Rect;
            foreach (var corner in new[] { new Vector2(r.X, r.Y), new Vector2(r.XMax, r.YMax) })
            {
                var p = card.Transform.TransformPoint(new Vector3(corner, 0f));
                if (p.X < 0f || p.Y < 0f || p.X > canvas.Size.X || p.Y > canvas.Size.Y) result.Add(card.Transform.Parent!.GameObject.Name + " " + p);
            }
        }
        var outside = result;
        Assert.Empty(outside);
    }
}
