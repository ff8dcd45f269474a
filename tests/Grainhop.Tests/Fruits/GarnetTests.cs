using Grainhop.Content;
using Grainhop.Tests.Level;

namespace Grainhop.Tests.Fruits;

public class GarnetTests
{
    private static readonly RingCounts ThreeRings = new([10, 8, 6]);

    [Fact]
    public void Rings_lie_a_shift_apart_outermost_first_each_in_order_of_angle_and_counted_apart()
    {
        var f = RingFixture.Garnet(ThreeRings with { Bad = [2, 1, 0] });
        var g = f.Rings();
        Assert.Equal([8, 7, 6], f.Run(() => g.goodSeedsOnRadiuses.ToArray()));
        Assert.Equal(21, f.Run(() => g.SeedsLeft()));
        for (int r = 0; r < 3; r++)
        {
            float previous = -1f;
            foreach (int i in f.RingSeeds(r))
            {
                var p = f.Run(() => f.Seeds[i].Transform.LocalPosition);
                Assert.Equal(1.6f - 0.35f * r, p.Length(), 3);
                float angle = (MathF.Atan2(p.X, p.Y) * 180f / MathF.PI + 360f) % 360f;
                Assert.True(angle > previous, $"seed {i} out of order");
                previous = angle;
                Assert.Equal(r == 0, f.Seeds[i].isOnTopRadius);
            }
        }
    }

    [Fact]
    public void Only_the_current_ring_can_be_pecked_a_bad_seed_inside_neither_fails_nor_is_eaten()
    {
        var f = RingFixture.Garnet(ThreeRings);
        f.MakeRing(1, (2, SeedType.Bad));
        int inner = f.RingSeeds(1).First() + 2;
        f.PeckRight(inner);
        Assert.False(f.Failed());
        Assert.Equal(SeedState.Default, f.Seeds[inner].seedState);
    }

    [Fact]
    public void The_last_good_seed_of_a_ring_drops_the_rest_steps_the_bird_in_and_makes_the_next_ring_current()
    {
        var f = RingFixture.Garnet(ThreeRings, speed: 10f);
        f.MakeRing(0, (4, SeedType.Bad));
        var g = f.Rings();
        var goods = f.RingSeeds(0).Where(i => i != 4).ToList();
        foreach (int i in goods.SkipLast(1)) f.PeckOn(i);
        Assert.Equal(0, f.Run(() => g.currentRow));

        f.PeckOn(goods[^1]);
        Assert.False(f.Failed());
        Assert.Equal(1, f.Run(() => g.currentRow));
        Assert.Equal(SeedState.Eaten, f.Seeds[4].seedState);
        Assert.Equal(-1.6f + 1.1f * 0.35f, f.Run(() => g.henHolder.LocalPosition.Y), 3);
        Assert.Equal(2.3f * (1.6f - 0.35f), f.Run(() => g.middle!.Transform.LocalScale.X), 3);
        Assert.All(f.RingSeeds(1), i => Assert.True(f.Seeds[i].isOnTopRadius));

        // The rings now turn (radius + 1) / (radius − 1.1 × shift + 1) times as fast.
        float before = f.Run(() => g.seedHolder.LocalAngle);
        f.StepSeconds(1f);
        float turned = f.Run(() => g.seedHolder.LocalAngle) - before;
        Assert.Equal(10f * (1.6f + 1f) / (1.6f - 1.1f * 0.35f + 1f), turned, 0);
    }
}
