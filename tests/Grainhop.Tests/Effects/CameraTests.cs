/*
 * Tests the camera's push and how the view and backgrounds fit the screen's shape. Rig builds a
 * camera with an animator for the push tests, which step once before they read the start position
 * and then compare every later position with it. The screen tests build their own scene with a
 * background switcher beside the camera, and read sizes and scales after a step or straight after
 * the window is resized.
 */
namespace Grainhop.Tests.Effects;

public class CameraTests
{
    private static (GameFixture Game, CameraBehavior Behavior) Rig(int width = 1080, int height = 1920)
    {
        var game = new GameFixture(width, height);
        var behavior = game.Scene(() =>
        {
            var go = new GameObject(game.Engine, "Main Camera");
            // The camera stands off the origin, so a push that came back to zero instead of to its
            // start would fail.
            go.Transform.LocalPosition = new Vector3(0.4f, -0.3f, -10f);
            var b = go.AddComponent<CameraBehavior>();
            b.camera = go.AddComponent<Camera>();
            b.animator = go.AddComponent<Animator>();
            return b;
        });
        return (game, behavior);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(225f)]
    public void Push_rocks_along_its_angle_only_and_comes_back_to_the_start(float angle)
    {
        var (game, behavior) = Rig();
        game.Step();
        var start = behavior.camera.Transform.Position;
        float rad = angle * MathF.PI / 180f;
        // Unit vector at right angles to the push: for 90 degrees it is (-1, 0, 0). Its dot
        // product with the offset is the sideways drift, which must stay 0.
        var across = new Vector3(-MathF.Sin(rad), MathF.Cos(rad), 0f);

        behavior.Push(angle);
        float largest = 0f;
        // Checks come before the step, so the first pass sees the state right after Push, when the
        // animator must already be off.
        for (int frame = 0; frame < 11; frame++)
        {
            var offset = behavior.camera.Transform.Position - start;
            Assert.Equal(0f, Vector3.Dot(offset, across), 4);
            Assert.True(offset.Length() <= CameraBehavior.PushAmplitude + 1e-5f);
            largest = MathF.Max(largest, offset.Length());
            Assert.False(behavior.animator.Enabled, $"animator ran during the push (frame {frame})");
            game.Step();
        }
        Assert.True(largest > 0.2f, "the camera did not move");

        // With the 11 steps of the loop this makes 13 frames since the push; by then the camera is
        // back exactly and the animator runs again.
        game.Step(2);
        Assert.Equal(start, behavior.camera.Transform.Position);
        Assert.True(behavior.animator.Enabled);
    }

    [Fact]
    public void A_second_push_during_the_first_still_ends_at_the_start()
    {
        var (game, behavior) = Rig();
        game.Step();
        var start = behavior.camera.Transform.Position;
        behavior.Push(0f);
        game.Step(4);
        // Comes four frames into the first push. Taking the camera's displaced position as the new
        // start would leave it off its place for good.
        behavior.Push(90f);
        game.StepSeconds(0.5f);
        Assert.Equal(start, behavior.camera.Transform.Position);
        Assert.True(behavior.animator.Enabled);
    }

    [Theory]
    [InlineData(1080, 1920, 5f, 1f)] // 16:9 keeps the scene's values
    [InlineData(1080, 2340, CameraBehavior.TallScreenSize, 812f / 667f)] // 19.5:9
    [InlineData(1000, 2000, 5f, 1f)] // exactly 2:1 is not taller than 2:1
    public void Tall_screens_widen_the_view_and_scale_the_backgrounds(int width, int height, float size, float scale)
    {
        var game = new GameFixture(width, height);
        var (behavior, switcher) = game.Scene(() =>
        {
            var go = new GameObject(game.Engine, "Main Camera");
            var b = go.AddComponent<CameraBehavior>();
            b.camera = go.AddComponent<Camera>();
            var backgrounds = new GameObject(game.Engine, "Backgrounds");
            backgrounds.Transform.LocalScale = new Vector3(1f, 1f, 1f);
            return (b, backgrounds.AddComponent<BackgroundSwitcher>());
        });
        game.Step();
        Assert.Equal(size, behavior.camera.OrthographicSize, 5);
        Assert.Equal(new Vector3(scale), switcher.Transform.LocalScale);
    }

    [Fact]
    public void A_window_resized_across_the_tall_bound_follows_it_and_wide_windows_widen_the_pictures()
    {
        var game = new GameFixture(1080, 2340);
        var (behavior, switcher, picture) = game.Scene(() =>
        {
            var go = new GameObject(game.Engine, "Main Camera");
            var b = go.AddComponent<CameraBehavior>();
            b.camera = go.AddComponent<Camera>();
            var backgrounds = new GameObject(game.Engine, "Backgrounds");
            var p = new GameObject(game.Engine, "Corn");
            p.Transform.SetParent(backgrounds.Transform, false);
            p.AddComponent<WideViewFill>();
            return (b, backgrounds.AddComponent<BackgroundSwitcher>(), p);
        });
        game.Step();
        // No step follows the resize, so the camera and the scales have to change within the call
        // itself.
        game.Engine.Screen.SetSize(1080, 1920);
        Assert.Equal(5f, behavior.camera.OrthographicSize, 5);
        Assert.Equal(Vector3.One, switcher.Transform.LocalScale);
        Assert.Equal(Vector3.One, picture.Transform.LocalScale);

        game.Engine.Screen.SetSize(1600, 900);
        // 1600 / 900 is about 1.78; divided by 0.5625, the shape of the 1080 x 1920 window where
        // the scale was 1, it gives about 3.16. Only X is stretched.
        Assert.Equal((1600f / 900f) / 0.5625f, picture.Transform.LocalScale.X, 4);
        Assert.Equal(1f, picture.Transform.LocalScale.Y, 4);
    }
}
