/*
 * Checks three pieces of interface behaviour: how a canvas and its margins adapt to the window's
 * shape, how a pressed button scales, and where a coin gain is drawn. The shape and button tests
 * build small scenes inside GameFixture.Scene, while the coin test runs the whole game. Shape is
 * height divided by width, and a size change has to take effect without a step.
 */
namespace Grainhop.Tests.Screens;

public class UiHelperTests
{
    /// <summary>
    /// With h / w = 2400 / 1080 ≈ 2.22 the match is 0 and the margins are 100 at the top and 250 at
    /// the bottom; at 1.78 the match is 0.5, and at 1 or below it is 1, both with 0 and 170. A
    /// negative top offset pulls the upper edge down.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 0f, -100f, 250f)] // r ≈ 2.22: tall margins, match width
    [InlineData(1080, 1920, 0.5f, 0f, 170f)]  // r ≈ 1.78
    [InlineData(1920, 1080, 1f, 0f, 170f)]    // landscape: match height, so the 1920 units of height are all there
    [InlineData(800, 800, 1f, 0f, 170f)]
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
            // The margins are assigned after the component is added, so the layout has to read
            // them later than AddComponent.
            u.uiMargins = margins;
            return (c, u);
        });
        Assert.Equal(match, canvas.MatchWidthOrHeight);
        Assert.Equal(new Vector2(0f, top), ui.uiMargins.OffsetMax);
        Assert.Equal(new Vector2(0f, bottom), ui.uiMargins.OffsetMin);
        // No step follows the resize, so the new match and margins must be applied by the size
        // change itself. This also shows that the values are worked out again and not just set at
        // startup.
        game.Engine.Screen.SetSize(1080, 1920);
        Assert.Equal(0.5f, canvas.MatchWidthOrHeight);
        Assert.Equal(new Vector2(0f, 170f), ui.uiMargins.OffsetMin);
    }

    [Theory]
    [InlineData(1080, 2400, 0f)]
    [InlineData(1080, 1920, 0.5f)]
    [InlineData(1100, 620, 1f)]
    [InlineData(2560, 1080, 1f)]
    public void A_canvas_without_margins_takes_the_same_match_for_the_window_shape(int w, int h, float match)
    {
        var game = new GameFixture(w, h);
        var canvas = game.Scene(() =>
        {
            var c = new GameObject(game.Engine, "Cards").AddComponent<Canvas>();
            // Starts at 0.5, so the cases expecting 0 or 1 prove that CanvasShapeMatch changed the
            // value.
            c.MatchWidthOrHeight = 0.5f;
            c.GameObject.AddComponent<CanvasShapeMatch>();
            return c;
        });
        Assert.Equal(match, canvas.MatchWidthOrHeight);
        game.Engine.Screen.SetSize(1080, 1920);
        Assert.Equal(0.5f, canvas.MatchWidthOrHeight);
    }

    [Fact]
    public void A_button_pressed_for_one_frame_shrinks_by_that_frame_and_grows_back()
    {
        var game = new GameFixture();
        var button = game.Scene(() => new GameObject(game.Engine, "B").AddComponent<ScalingButton>());
        game.Step();
        button.pointerDown = true;
        game.Step();
        // The scale moves by one unit per second, so one pressed frame takes off exactly one
        // frame's time.
        Assert.Equal(1f - game.Dt, button.Transform.LocalScale.X, 4);
        button.pointerDown = false;
        game.Step(2);
        Assert.Equal(1f, button.Transform.LocalScale.X, 4);
        button.pointerDown = true;
        // A longer hold shows the lower limit: the scale stops at 0.9 instead of shrinking for as
        // long as the press lasts.
        game.Step(12);
        Assert.Equal(0.9f, button.Transform.LocalScale.X, 4);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(10)]
    public void A_coin_gain_rises_to_the_coin_bar_and_is_never_drawn_over_the_count(int coins)
    {
        var game = new HeadlessGame();
        game.Manager<MainManager>().CoinsEarned(coins);
        var bar = game.Find<MoneyBar>();
        // Each gain size has its own label under the bar, named after the amount, such as "plus3"
        // for three coins.
        var label = bar.Transform.Find("plus" + coins)!.GetComponent<RectTransform>()!;
        var count = bar.coins.GetComponent<RectTransform>()!;
        float seen = 0f;
        for (int frame = 0; frame < 70; frame++) // the gain plays 1.1 s
        {
            game.Host.Step();
            float alpha = label.GetComponentInChildren<Text>()!.InheritedAlpha;
            var (labelRect, countRect) = (InBar(label), InBar(count));
            // A label this faint cannot be seen, so its position does not matter in such frames.
            if (alpha <= 0.02f) continue;
            seen = MathF.Max(seen, alpha);
            Assert.True(labelRect.YMax <= countRect.Y, $"frame {frame}: the +{coins} (up to {labelRect.YMax:F0}) reaches the count (from {countRect.Y:F0})");
        }
        // Guards against an empty pass: if the label stayed invisible, the loop would skip each
        // frame and check nothing.
        Assert.True(seen > 0.9f, $"the +{coins} never showed");

        // Label and count can have different parents and scales, so both are brought into the
        // bar's local space before comparing. Two opposite corners are enough as long as neither
        // is rotated against the bar.
        RectangleF InBar(RectTransform rt)
        {
            var r = rt.Rect;
            var low = bar.Transform.InverseTransformPoint(rt.Transform.TransformPoint(new Vector3(r.X, r.Y, 0f)));
            var high = bar.Transform.InverseTransformPoint(rt.Transform.TransformPoint(new Vector3(r.XMax, r.YMax, 0f)));
            return new RectangleF(low.X, low.Y, high.X - low.X, high.Y - low.Y);
        }
    }
}
