/*
 * Checks a fruit whose ring drifts about while it turns: where the ring's centre goes, what
 * follows it and what does not. Each test builds a fixture through Drifting, steps simulated time,
 * then compares the local positions of seedHolder and of henHolder's parent, or the insect's
 * place. Steps add up within a test, so expected values come from the fruit's own timeSinceStart
 * or from the difference between two readings.
 */
namespace Grainhop.Tests.Fruits;

public class MovingCornTests
{
    private static RingFixture<MovingCorn> Drifting(DriftValues drift, bool insect = false) =>
        new(parts => RingFruitTemplates.MovingCorn("TestRaspberry",
            new LevelValues(12, 0, 1.6f, 20f, 0f) { Insect = insect ? InsectKind.Good : InsectKind.None }, drift, parts));

    [Fact]
    public void With_equal_periods_and_amplitudes_the_fruit_drifts_along_a_diagonal_and_the_orbit_follows()
    {
        // Amplitude 0.6 and period 3 on both axes: near t = 0.3 each coordinate is 0.6 * sin(36
        // degrees), about 0.35.
        var f = Drifting(new DriftValues(0.6f, 3f, 0.6f, 3f));
        var fruit = f.Fruit;
        Assert.Same(fruit.seedHolder, fruit.GetCenterOfTheWorld());
        foreach (float wait in new[] { 0.3f, 0.5f, 1.1f })
        {
            f.StepSeconds(wait);
            var (holder, orbit, t) = (fruit.seedHolder.LocalPosition, fruit.henHolder.Parent!.LocalPosition, fruit.timeSinceStart);
            Assert.Equal(holder.X, holder.Y, 5);
            Assert.Equal(0.6f * MathF.Sin(2f * MathF.PI * t / 3f), holder.X, 4);
            Assert.Equal(holder, orbit);
        }
    }

    [Fact]
    public void A_shake_moves_the_ring_on_top_of_its_drift_and_leaves_the_orbit_alone()
    {
        var f = Drifting(new DriftValues(0.6f, 3f, 0.3f, 5f));
        var fruit = f.Fruit;
        f.StepSeconds(0.5f);
        fruit.FailAttack();
        f.Host.Step(3);
        // positionUpdated holds the drift without the shake, so holder minus drift is the shake
        // alone; 0.2 seconds later it must be gone.
        var (holder, orbit, drift) = (fruit.seedHolder.LocalPosition, fruit.henHolder.Parent!.LocalPosition, fruit.positionUpdated);
        Assert.Equal(drift, orbit);
        Assert.True((holder - drift).Length() > 0.02f, $"no shake: {holder} vs {drift}");
        f.StepSeconds(0.2f);
        Assert.Equal(fruit.positionUpdated, fruit.seedHolder.LocalPosition);
    }

    [Fact]
    public void The_insect_circles_the_drifting_ring_not_the_fruit_object()
    {
        var f = Drifting(new DriftValues(0.8f, 2f, 0.5f, 3f), insect: true);
        f.StepSeconds(1.3f);
        var (insect, ring, own) = (f.Fruit.GetInsect()!.Transform.Position, f.Fruit.seedHolder.Position, f.Fruit.Transform.Position);
        Assert.Equal(1.6f, Vector3.Distance(insect, ring), 3);
        // Near 1.3 seconds this drift has carried the ring about 0.68 from its middle place,
        // enough to tell the two centres apart.
        Assert.NotEqual(1.6f, Vector3.Distance(insect, own), 2);

        // The ring turns at its own speed (20 degrees a second here), the insect at two and a half times it.
        var (ring0, insect0) = (f.Fruit.seedHolder.LocalAngle, f.Fruit.GetInsect()!.Transform.Angle);
        f.StepSeconds(1f);
        var (ring1, insect1) = (f.Fruit.seedHolder.LocalAngle, f.Fruit.GetInsect()!.Transform.Angle);
        Assert.Equal(20f, ring1 - ring0, 0);
        Assert.Equal(50f, insect1 - insect0, 0);
    }
}
