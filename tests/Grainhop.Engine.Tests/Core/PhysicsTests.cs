/*
 * Checks trigger callbacks and body motion by stepping the engine through a known stretch of time.
 * Frames last 0.02 s, so 50 of them make one second, and the results follow from speed times time.
 */
namespace Grainhop.Engine.Tests.Core;

public class PhysicsTests
{
    private sealed class Toucher : Behaviour
    {
        public List<string> events = new();

        protected internal override void OnTriggerEnter2D(Collider2D other) => events.Add("enter " + other.Tag);

        /// <summary>
        /// Notes the tag of the other collider, so each object's list names the one it met.
        /// </summary>
        protected internal override void OnTriggerExit2D(Collider2D other) => events.Add("exit " + other.Tag);
    }

    [Fact]
    public void A_moving_body_enters_and_leaves_a_trigger_once_each()
    {
        var f = new EngineFixture(frameTime: 0.02f);
        var m = new GameObject(f.Engine, "mover") { Tag = "Bullet" };
        m.Transform.Position = new Vector3(-2, 0, 0);
        var body = m.AddComponent<Rigidbody2D>();
        // Keeps the body on the line y = 0, so that it passes through the wall.
        body.GravityScale = 0;
        body.Velocity = new Vector2(5, 0);
        m.AddComponent<CircleCollider2D>().Radius = 0.25f;
        var mt = m.AddComponent<Toucher>();
        var w = new GameObject(f.Engine, "wall") { Tag = "Chick" };
        var box = w.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1, 1);
        var wt = w.AddComponent<Toucher>();
        var (mover, wall) = (mt, wt);
        f.Step(100); // 2 s: the body crosses from x = -2 to x = 8
        // The shapes overlap from x = -0.75 to 0.75 (radius 0.25 plus half the box), about 0.3 s
        // at speed 5. That spans many frames, yet enter must come only once.
        Assert.Equal(["enter Chick", "exit Chick"], mover.events);
        Assert.Equal(["enter Bullet", "exit Bullet"], wall.events);
    }

    [Fact]
    public void Frozen_motion_and_gravity()
    {
        var f = new EngineFixture(frameTime: 0.02f);
        var a = new GameObject(f.Engine, "a").AddComponent<Rigidbody2D>();
        // Freezes rotation too, so the angular velocity set next must have no effect.
        a.Constraints = RigidbodyConstraints2D.FreezeAll;
        a.AngularVelocity = 90;
        var b = new GameObject(f.Engine, "b").AddComponent<Rigidbody2D>();
        b.AngularVelocity = 90;
        var (frozen, falling) = (a, b);
        f.Step(50);
        Assert.Equal(Vector3.Zero, frozen.Transform.Position);
        Assert.Equal(0f, frozen.Transform.Angle);
        // Under a gravity of 9.81 a second's fall is about 4.9, so the bound leaves room for the
        // error of stepwise integration.
        Assert.True(falling.Transform.Position.Y < -4f);
        Assert.Equal(90f, falling.Transform.Angle, 1);
    }
}
