/*
 * Checks the rules of a garnet, a fruit of concentric rings eaten from the outside in. Seeds share
 * one index that runs ring by ring from the outermost: with rings of 10, 8 and 6, ring 1 is 10 to
 * 17 and ring 2 is 18 to 23. Tests shape a ring with MakeRing or Retype, peck, and then read
 * currentRow, goodSeedsLeftPerRow and SeedsLeft. PeckRight sets the bird on a seed of whatever
 * ring, so it serves for the inner ones. When the good seeds of the current ring run out, the next
 * ring that still has some becomes current, and clearing the last ring wins.
 */
namespace Grainhop.Tests.Fruits;

public class GarnetTests
{
    private static readonly RingCounts ThreeRings = new([10, 8, 6]);

    [Fact]
    public void Rings_lie_a_shift_apart_outermost_first_each_in_order_of_angle_and_counted_apart()
    {
        // Bad seeds are given per ring, which leaves 10 - 2, 8 - 1 and 6 - 0 good ones, 21
        // together.
        var f = GarnetFixture.Garnet(ThreeRings with { Bad = [2, 1, 0] });
        var g = f.Rings();
        Assert.Equal([8, 7, 6], g.goodSeedsLeftPerRow.ToArray());
        Assert.Equal(21, g.SeedsLeft());
        Assert.Equal(2.3f * 1.6f, g.middle!.Transform.LocalScale.X, 3);
        for (int r = 0; r < 3; r++)
        {
            // Starting below zero lets a first seed at exactly 0 degrees pass the order check.
            float previous = -1f, scales = 0f;
            foreach (int i in f.RingSeeds(r))
            {
                var p = f.Seeds[i].Transform.LocalPosition;
                Assert.Equal(1.6f - 0.35f * r, p.Length(), 3);
                // X comes before Y here, so 0 degrees points along +y and the angle grows
                // clockwise towards +x. Adding 360 before the remainder brings the negative half
                // into 0 to 360.
                float angle = (MathF.Atan2(p.X, p.Y) * 180f / MathF.PI + 360f) % 360f;
                Assert.True(angle > previous, $"seed {i} out of order");
                previous = angle;
                // Each seed faces away from the centre.
                Assert.Equal(0f, ((f.Seeds[i].Transform.LocalAngle) + angle + 720f) % 360f, 1);
                scales += f.Seeds[i].Transform.LocalScale.X;
                Assert.Equal(r == 0, f.Seeds[i].isOnTopRadius);
            }
            // A seed's size follows its share of the ring: together they make twenty times the ring's radius.
            Assert.Equal(20f * (1.6f - 0.35f * r), scales, 2);
        }
    }

    [Fact]
    public void Only_the_current_ring_can_be_pecked_a_bad_seed_inside_neither_fails_nor_is_eaten()
    {
        var f = GarnetFixture.Garnet(ThreeRings);
        f.MakeRing(1, (2, SeedType.Bad));
        int inner = f.RingSeeds(1).First() + 2;
        // The bird is set right on the seed, so distance cannot be what saves it: only the rule
        // that ring 0 is current does.
        f.PeckRight(inner);
        Assert.False(f.Failed());
        Assert.Equal(SeedState.Default, f.Seeds[inner].seedState);
    }

    [Fact]
    public void The_last_good_seed_of_a_ring_drops_the_rest_steps_the_bird_in_and_makes_the_next_ring_current()
    {
        var f = GarnetFixture.Garnet(ThreeRings, speed: 10f);
        f.MakeRing(0, (4, SeedType.Bad));
        var g = f.Rings();
        var goods = f.RingSeeds(0).Where(i => i != 4).ToList();
        // Eight of the nine good seeds go, and the ring must stay current until the ninth.
        foreach (int i in goods.SkipLast(1)) f.PeckOn(i);
        Assert.Equal(0, g.currentRow);

        f.PeckOn(goods[^1]);
        Assert.False(f.Failed());
        Assert.Equal(1, g.currentRow);
        Assert.Equal(SeedState.Eaten, f.Seeds[4].seedState);
        // The bird steps in by 1.1 shifts, not one: it stops 1.215 from the centre, a little
        // inside the new ring's 1.25.
        Assert.Equal(-1.6f + 1.1f * 0.35f, g.henHolder.LocalPosition.Y, 3);
        Assert.Equal(2.3f * (1.6f - 0.35f), g.middle!.Transform.LocalScale.X, 3);
        Assert.All(f.RingSeeds(1), i => Assert.True(f.Seeds[i].isOnTopRadius));

        // The rings and the bird now turn (radius + 1) / (radius − 1.1 × shift + 1) times as fast.
        g.henSpeed = -20f;
        // The bird's turn is read on the holder's parent, the orbit, since the holder itself only
        // carries the distance from the centre. Here k is 2.6 / 2.215, about 1.17, so one second
        // should give about 11.7 and -23.5 degrees, compared to the whole degree.
        float before = g.seedHolder.LocalAngle, henBefore = g.henHolder.Parent!.LocalAngle;
        f.StepSeconds(1f);
        float turned = g.seedHolder.LocalAngle - before, henTurned = (g.henHolder.Parent!.LocalAngle) - henBefore;
        float k = (1.6f + 1f) / (1.6f - 1.1f * 0.35f + 1f);
        Assert.Equal(10f * k, turned, 0);
        Assert.Equal(-20f * k, henTurned, 0);
    }

    [Fact]
    public void Clearing_the_innermost_ring_wins_and_leaves_it_current()
    {
        var f = GarnetFixture.Garnet(new RingCounts([6, 5]));
        foreach (int i in f.RingSeeds(0)) f.PeckOn(i);
        foreach (int i in f.RingSeeds(1).SkipLast(1)) f.PeckRight(i);
        Assert.False(f.Won());
        f.PeckRight(f.RingSeeds(1).Last());
        Assert.True(f.Won());
        // There is no ring 2 to move to, so the index must stay on the last ring and not run past
        // it.
        Assert.Equal(1, f.Rings().currentRow);
    }

    /// <summary>
    /// Each row holds the bomb's index, the outer ring's count and the hits in blast order, repeats
    /// included. On the ring inside, the seed facing the bomb is found by whole-number scaling and
    /// is hit together with one neighbour on each side: in the first row 2 stands for seed 12, so
    /// 13, 12 and 11 go.
    /// </summary>
    public static TheoryData<int, int, int[]> Blasts() => new()
    {
        // ring counts [10, 8]: a bomb at 3 hits 4, 5, 2, 1, 0 on its ring and 13, 12, 11 inside (3 × 8 / 10 = 2).
        { 3, 10, [4, 5, 2, 1, 0, 13, 12, 11] },
        // wrapping round within the ring: at 9 the next seeds are 0 and 1; inside, 9 × 8 / 10 = 7 wraps to 10.
        { 9, 10, [0, 1, 8, 7, 6, 10, 17, 16] },
        // on a ring of four the blast comes round to seeds it has already hit: each is blasted once.
        { 1, 4, [2, 3, 0, 3, 2, 7, 6, 5] },
    };

    [Theory]
    [MemberData(nameof(Blasts))]
    public void A_bomb_blasts_two_on_its_ring_after_it_three_before_and_three_on_the_ring_inside(int bomb, int outer, int[] hit)
    {
        // The third ring lies outside the expected hits, so a blast that reached two rings in
        // would show up in the scan below.
        var f = GarnetFixture.Garnet(new RingCounts([outer, 8, 6]));
        f.Retype(bomb, SeedType.Bomb);
        int left = f.Rings().SeedsLeft();
        f.PeckOn(bomb);
        var eaten = Enumerable.Range(0, f.Seeds.Count).Where(i => i != bomb && f.Seeds[i].seedState == SeedState.Eaten).ToArray();
        Assert.Equal(hit.Distinct().Order().ToArray(), eaten);
        // A seed the blast meets twice must come off the count once: the ring of four loses six
        // seeds in all, not eight.
        Assert.Equal(left - hit.Distinct().Count(), f.Rings().SeedsLeft());
        Assert.False(f.Failed());
    }

    [Fact]
    public void A_bomb_on_the_innermost_ring_hits_only_its_own_ring_and_a_bad_seed_caught_does_not_fail()
    {
        var f = GarnetFixture.Garnet(new RingCounts([4, 8]));
        foreach (int i in f.RingSeeds(0)) f.PeckOn(i);
        f.MakeRing(1, (3, SeedType.Bomb), (4, SeedType.Bad));
        // Ring 1 starts at 4, so the bomb is seed 7 and the bad seed 8. The blast takes 8 and 9
        // after it and 6, 5 and 4 before it; 10 and 11 are left.
        f.PeckRight(7);
        Assert.False(f.Failed());
        var eaten = f.RingSeeds(1).Where(i => f.Seeds[i].seedState == SeedState.Eaten).ToArray();
        Assert.Equal([4, 5, 6, 7, 8, 9], eaten);
    }

    [Fact]
    public void A_blast_that_empties_the_ring_inside_first_clears_it_with_the_current_one()
    {
        // Ring 1 has three good seeds, all under the blast of a bomb on ring 0; ring 0 keeps a good seed.
        var f = GarnetFixture.Garnet(new RingCounts([10, 5, 6]));
        f.MakeRing(1, (0, SeedType.Bad), (4, SeedType.Bad));
        f.Retype(5, SeedType.Bomb);
        // The bomb at 5 faces 5 × 5 / 10 = 2, seed 12, and takes 11 to 13, the good seeds of ring
        // 1. Ring 0 keeps 0, 1, 8 and 9, so it stays current although the ring inside is already
        // empty.
        f.PeckOn(5);
        var g = f.Rings();
        Assert.Equal(0, g.goodSeedsLeftPerRow[1]);
        Assert.Equal(0, g.currentRow);
        foreach (int i in f.RingSeeds(0).Where(i => f.Seeds[i].seedState == SeedState.Default)) f.PeckOn(i);
        Assert.Equal(2, g.currentRow);
        Assert.All(f.RingSeeds(1), i => Assert.Equal(SeedState.Eaten, f.Seeds[i].seedState));
        Assert.False(f.Failed());
    }

    [Fact]
    public void A_bomb_that_takes_the_last_good_seeds_of_its_ring_clears_it()
    {
        var f = GarnetFixture.Garnet(new RingCounts([8, 6]));
        f.MakeRing(0, (3, SeedType.Bomb), (6, SeedType.Bad), (7, SeedType.Bad));
        f.PeckOn(4);
        f.PeckOn(5);
        // Seeds 4 and 5 are gone, so the blast finds only 2, 1 and 0, the last good ones. The bad
        // seeds 6 and 7 are out of its reach and fall because the ring is cleared.
        f.PeckOn(3);
        Assert.False(f.Failed());
        Assert.Equal(1, f.Rings().currentRow);
        Assert.All(f.RingSeeds(0), i => Assert.Equal(SeedState.Eaten, f.Seeds[i].seedState));
    }

    [Fact]
    public void The_power_up_seed_sits_on_the_outer_ring_between_two_bad_seeds()
    {
        foreach (int second in new[] { 5, 33 })
        {
            var f = new LevelFixture(new LevelValues(18, 0, 1.6f, 0f, 0f) { Rings = new RingCounts([10, 8]), Kind = Kinds.Garnet, PowerUp = PowerUpKind.Fire }, clockSecond: second);
            var fire = Enumerable.Range(0, 18).Where(i => f.Seeds[i].seedType == SeedType.Fire).ToList();
            int p = Assert.Single(fire);
            Assert.InRange(p, 0, 9);
            // The level asks for no bad seeds, so these two come with the power-up. Adding 9 is
            // one step back round the ring of ten, so a power-up at 0 is checked against 9.
            Assert.Equal(SeedType.Bad, f.Seeds[(p + 1) % 10].seedType);
            Assert.Equal(SeedType.Bad, f.Seeds[(p + 9) % 10].seedType);
        }
    }

    [Fact]
    public void A_laser_that_takes_the_last_good_seeds_wins_when_its_beams_land_not_when_pecked()
    {
        var f = GarnetFixture.Garnet(new RingCounts([6]));
        foreach (int i in new[] { 0, 1, 2 }) f.PeckOn(i);
        f.Retype(3, SeedType.Laser);
        f.PeckOn(3);
        Assert.False(f.Won());
        // Seeds 4 and 5 still count while the beams are under way, which is what holds the win
        // back.
        Assert.Equal(2, f.Rings().SeedsLeft());
        f.StepSeconds(1.1f);
        Assert.True(f.Won());
    }
}
