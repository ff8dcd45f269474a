/*
 * Triggers a shake, a push and a missed peck with the setting off and on, and checks how the
 * setting is stored. It is written to the engine's own settings before the effect starts; the
 * outcome is then read from the animator's state, the camera's position or the seed holder's
 * offset.
 */
namespace Grainhop.Tests.Effects;

/// <summary>With "reduce motion" on the picture stays still where it would shake; the sounds still play.</summary>
public class ReducedMotionTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_camera_shakes_and_rocks_only_while_reduce_motion_is_off(bool reduced)
    {
        var game = new GameFixture();
        var behavior = game.Scene(() =>
        {
            var go = new GameObject(game.Engine, "Main Camera");
            var b = go.AddComponent<CameraBehavior>();
            b.camera = go.AddComponent<Camera>();
            b.animator = go.AddComponent<Animator>();
            return b;
        });
        ReducedMotion.Set(game.Engine.Settings, reduced);
        game.Step();
        var start = behavior.camera.Transform.Position;
        behavior.Shake();
        // With the setting on, the animator must not have entered a state at all, so its name
        // stays null.
        Assert.Equal(reduced ? null : "Base Layer.CameraShake", behavior.animator.CurrentState);
        behavior.Push(0f);
        // A push is still under way after four frames, so a camera at its start means that it
        // never began.
        game.Step(4);
        Assert.Equal(reduced, behavior.camera.Transform.Position == start);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_miss_jolts_the_fruit_only_while_reduce_motion_is_off(bool reduced)
    {
        var f = new LevelFixture(LevelFixture.Still(8));
        ReducedMotion.Set(f.Engine.Settings, reduced);
        // Moves the seeds out of reach, so the peck is sure to miss.
        foreach (var s in f.Seeds) s.Transform.Position = new Vector3(40f, 40f, 0f);
        f.Host.PressKey(Key.Space);
        f.Step(3);
        Assert.True(f.Flow.pecking.wood.IsPlaying);
        Assert.Equal(reduced, (f.Fruit.GetSeedHolder()!.LocalPosition) == Vector3.Zero);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(7, false)] // a damaged value is read as off
    public void The_switch_is_saved_and_off_unless_it_reads_one(int? stored, bool on)
    {
        var game = new GameFixture();
        if (stored is { } v) game.Engine.Settings.SetInt(SavedKeys.ReduceMotion.Name, v);
        Assert.Equal(on, ReducedMotion.IsOn(game.Engine.Settings));
        // Writes the opposite of what was read. A stored 7 reads as off, so turning the switch on
        // must replace it with 1.
        ReducedMotion.Set(game.Engine.Settings, !on);
        Assert.Equal(on ? 0 : 1, game.Engine.Settings.GetInt(SavedKeys.ReduceMotion.Name));
    }
}
