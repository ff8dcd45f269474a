namespace Grainhop.Tests.Screens;

public class UiHelperTests
{
    [Theory]
    [InlineData(1080, 2400, 0f, -100f, 250f)] // r ≈ 2.22: tall margins, match width
    [InlineData(1080, 1920, 0.5f, 0f, 170f)]  // r ≈ 1.78
    public void Margins_follow_the_screen_shape(int w, int h, float match, float top, float bottom)
    {
        var game = new GameFixture(w, h);
        var (canvas, ui) = game.Scene(() =>
        {
            var c = new GameObject(game.Engine, "Canvas").AddComponent<Canvas>();
            c.MatchWidthOrHeight = 0.5f;
            var margins = new GameObject(game.Engine, "Margins").AddComponent<RectTransform>().Stretch();
            margins.Transform.SetParent(c.Transform, false);
            var u = c.GameObject.AddComponent<UI>();
            u.uiMargins = margins;
            return (c, u);
        });
        Assert.Equal(match, canvas.MatchWidthOrHeight);
        Assert.Equal(new Vector2(0f, top), ui.uiMargins.OffsetMax);
        Assert.Equal(new Vector2(0f, bottom), ui.uiMargins.OffsetMin);
        game.Engine.Screen.SetSize(1080, 1920);
        Assert.Equal(0.5f, canvas.MatchWidthOrHeight);
        Assert.Equal(new Vector2(0f, 170f), ui.uiMargins.OffsetMin);
    }

    [Fact]
    public void A_button_pressed_for_one_frame_shrinks_by_that_frame_and_grows_back()
    {
        var game = new GameFixture();
        var button = game.Scene(() => new GameObject(game.Engine, "B").AddComponent<ScalingButton>());
        game.Step();
        button.pointerDown = true;
        game.Step();
        Assert.Equal(1f - game.Dt, button.Transform.LocalScale.X, 4);
        button.pointerDown = false;
        game.Step(2);
        Assert.Equal(1f, button.Transform.LocalScale.X, 4);
        button.pointerDown = true;
        game.Step(12);
        Assert.Equal(0.9f, button.Transform.LocalScale.X, 4);
    }
}
