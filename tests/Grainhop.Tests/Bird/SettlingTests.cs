/*
 * Follows a hen frame by frame as it moves from an offset to the zero position and angle of its
 * parent, and checks that a hen with no parent stays put. Each frame is measured against the one
 * before: the distance must shrink at SettleSpeed, and neither position nor turn may pass zero.
 * After 400 frames both must be exactly zero, with no tolerance.
 */
namespace Grainhop.Tests.Bird;

public class SettlingTests
{
    /// <summary>The bird slides onto its holder at five units a second (the 0.0834 start is one step of it).</summary>
    private const float SettleSpeed = 5f;

    public static TheoryData<float, float, float, float> Starts => new()
    {
        // x, y, local angle, frame time
        { 0.3f, -0.4f, 50f, 1f / 60f },
        { -1.2f, 0.05f, 300f, 1f / 60f },
        { 0.0834f, 0f, 3f, 1f / 60f }, // exactly one step of distance, exactly one step of turn
        { 2f, 2f, 180f, 0.1f },
        { 0f, 0f, 359.9f, 1f / 30f },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void Bird_slides_and_turns_onto_its_holder_without_overshooting(float x, float y, float angle, float dt)
    {
        var game = new GameFixture();
        var hen = game.Scene(() =>
        {
            var holder = new GameObject(game.Engine, "Holder");
            // The tilt keeps local and world angles apart: the hen has to settle at local angle 0,
            // in line with its holder.
            holder.Transform.LocalAngle = 30f;
            var bird = new GameObject(game.Engine, "Hen");
            bird.Transform.SetParent(holder.Transform, false);
            return bird.AddComponent<Hen>();
        });
        game.Host.FrameTime = dt;
        hen.Transform.SetLocalPositionAndAngle(new Vector3(x, y, 0f), angle);
        var start = new Vector3(x, y, 0f);
        // Direction of the turn still to make, taken once at the start. The loop checks that it
        // does not flip, which is how an overshoot would show.
        float turnSign = MathF.Sign(Transform.DeltaAngle(angle, 0f));

        for (int frame = 0; frame < 400; frame++)
        {
            var before = hen.Transform.LocalPosition;
            float beforeTurn = Transform.DeltaAngle(hen.Transform.LocalAngle, 0f);
            double startedAt = game.Engine.Time.TimeAsDouble;
            game.Step();
            float stepped = (float)(game.Engine.Time.TimeAsDouble - startedAt); // the frame's whole ticks
            var p = hen.Transform.LocalPosition;
            float turnLeft = Transform.DeltaAngle(hen.Transform.LocalAngle, 0f);

            // The dot product with the start offset turns negative once the bird is on the far
            // side of the holder. For the row that starts at (0, 0) it stays 0, and the length
            // check below guards the position instead.
            Assert.True(Vector3.Dot(p, start) >= 0f, $"position crossed the holder at frame {frame}: {p}");
            Assert.True(p.Length() <= before.Length() + 1e-6f);
            // In 1/60 s the bird covers 5 / 60, about 0.083. The frame that lands on zero is left
            // out, because its last slide may be shorter than a full step.
            if (p != Vector3.Zero) Assert.Equal(before.Length() - SettleSpeed * stepped, p.Length(), 4);
            Assert.True(turnLeft == 0f || MathF.Sign(turnLeft) == turnSign, $"turn crossed upright at frame {frame}: {turnLeft}");
            Assert.True(MathF.Abs(turnLeft) <= MathF.Abs(beforeTurn) + 1e-4f);
        }

        Assert.Equal(Vector3.Zero, hen.Transform.LocalPosition);
        Assert.Equal(0f, hen.Transform.LocalAngle);
    }

    [Fact]
    public void Bird_without_a_holder_stays_where_it_is()
    {
        var game = new GameFixture();
        var hen = game.Scene(() => new GameObject(game.Engine, "Hen").AddComponent<Hen>());
        // With no parent, local position is world position, so a hen that settled anyway would be
        // seen drifting towards the origin.
        hen.Transform.SetLocalPositionAndAngle(new Vector3(0f, -4f, 0f), 20f);
        game.Step(30);
        Assert.Equal(new Vector3(0f, -4f, 0f), hen.Transform.LocalPosition);
        Assert.Equal(20f, hen.Transform.LocalAngle, 3);
    }
}
