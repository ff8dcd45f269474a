namespace Grainhop.Tests.Fruits;

internal static class PeaFixture
{
    /// <summary>A pea fruit of <paramref name="pods"/> pods; the bird and the centre still unless asked.</summary>
    public static LevelFixture Make(int seeds = 12, int pods = 3, int bad = 0, int bombs = 0, float henSpeed = 0f, float peaSpeed = 0.3f, InsectKind insect = InsectKind.None, int second = 30) =>
        new(new LevelValues(seeds, bad, 1.7f, 0f, henSpeed) { Kind = Kinds.Pea, Pods = pods, PeaSpeed = peaSpeed, Bombs = bombs, Insect = insect }, clockSecond: second);

    public static Pea Pea(this LevelFixture f) => (Pea)f.Fruit;
}

public class PeaSeedTests
{
    [Theory]
    [InlineData(0.5f, 0.45f)]
    [InlineData(1f, 0.9f)]   // a pea is hit a little more easily than a plain seed of its size
    [InlineData(1.1f, 0.99f)]
    public void A_peas_nearness_is_nine_tenths_of_the_distance_over_its_size(float sizesAway, float nearness)
    {
        var f = PeaFixture.Make();
        var pea = (PeaSeed)f.Seeds[0];
        var t = pea.Transform;
        float got = pea.NearnessOf(t.Position + t.Right * (sizesAway * t.LossyScale.X * pea.GetRadius()));
        Assert.Equal(nearness, got, 3);
    }
}

public class PeaLayoutTests
{
    [Theory]
    [InlineData(0, 6, PowerUpKind.None)]
    [InlineData(2, 6, PowerUpKind.None)]  // the bombs' flanks count among the bad peas
    [InlineData(0, 5, PowerUpKind.UFO)]   // and so do the power-up's
    [InlineData(3, 2, PowerUpKind.None)]  // fewer than the flanks: the flanks all the same
    public void A_pod_fruit_has_as_many_bad_peas_as_its_level_asks_never_on_a_bomb_or_the_power_up(int bombs, int bad, PowerUpKind powerUp)
    {
        const int n = 20;
        var f = PeaFixture.Make();
        for (int second = 0; second < 60; second++)
        {
            f.Engine.Random.InitState(second * 1000);
            var l = PeaLayout.Draw(f.Engine.Random, n, bombs, bad, powerUp);
            int flanks = 2 * l.Bombs.Count + (l.PowerUp >= 0 ? 2 : 0);
            Assert.Equal(Math.Max(bad, flanks), l.Bad.Count);
            Assert.Equal(l.Bad.Count, l.Bad.Distinct().Count());
            Assert.DoesNotContain(l.PowerUp, l.Bad);
            Assert.All(l.Bombs, b => Assert.DoesNotContain(b, l.Bad));
        }
    }

    [Fact]
    public void Without_a_power_up_no_bomb_lands_on_the_first_three_or_last_four_places_and_each_is_flanked_bad()
    {
        const int n = 20;
        var f = PeaFixture.Make();
        for (int second = 0; second < 60; second++)
        {
            f.Engine.Random.InitState(second * 1000);
            var l = PeaLayout.Draw(f.Engine.Random, n, 3, 6, PowerUpKind.None);
            Assert.NotEmpty(l.Bombs);
            Assert.All(l.Bombs, b => Assert.InRange(b, 3, n - 5));
            foreach (int b in l.Bombs)
            {
                Assert.Contains(b + 1, l.Bad);
                Assert.Contains(b - 1, l.Bad);
            }
            // Bombs keep four places apart.
            Assert.All(l.Bombs, a => Assert.All(l.Bombs.Where(b => b != a), b => Assert.True(Math.Abs(a - b) > 3)));
        }
    }
}

public class PeaMotionTests
{
    /// <summary>Peas of every pod, in pod order: each within its pod's ends and never past its neighbour, frame after frame.</summary>
    private static void AssertInPodsAndInOrder(LevelFixture f)
    {
        var pea = f.Pea();
        float r = pea.seedTemplate.GetRadius();
        for (int j = 0; j < pea.mobileSeedsOnPods.Count; j++)
        {
            var list = pea.mobileSeedsOnPods[j];
            float length = pea.pods[j].GetAccurateLength();
            for (int i = 0; i < list.Count; i++)
            {
                float h = r * list[i].Transform.LocalScale.X / length;
                Assert.InRange(list[i].positionInPea, h - 1e-4f, 1f - h + 1e-4f);
                if (i > 0) Assert.True(list[i - 1].positionInPea < list[i].positionInPea, $"pod {j}: pea {i} passed pea {i - 1}");
            }
        }
    }

    [Fact]
    public void Peas_slide_and_roll_but_never_leave_their_pod_or_pass_through_each_other()
    {
        var f = PeaFixture.Make(seeds: 12, pods: 3, peaSpeed: 0.8f);
        // Room to move: eat two peas of each pod.
        foreach (int i in new[] { 1, 2, 5, 6, 9, 10 }) f.Seeds[i].WasEaten();
        var start = f.Pea().mobileSeedsOnPods.SelectMany(l => l).Select(p => (p.positionInPea, p.Transform.Angle)).ToArray();
        for (int frame = 0; frame < 600; frame++)
        {
            f.Step();
            AssertInPodsAndInOrder(f);
        }
        var end = f.Pea().mobileSeedsOnPods.SelectMany(l => l).Select(p => (p.positionInPea, p.Transform.Angle)).ToArray();
        Assert.Equal(6, end.Length);
        Assert.Contains(Enumerable.Range(0, 6), i => MathF.Abs(end[i].positionInPea - start[i].positionInPea) > 0.01f);
        Assert.Contains(Enumerable.Range(0, 6), i => MathF.Abs(end[i].Angle - start[i].Angle) > 1f); // they roll
    }

    [Theory]
    [InlineData(1, 1f)]   // sliding to the end: put back exactly its half-size from the end, turned round
    [InlineData(-1, 0f)]  // and the same at the start
    public void A_pea_reaching_its_pods_end_is_put_back_at_its_half_size_and_turns(int direction, float end)
    {
        // One pea to a pod: nothing but the pod's ends in its way.
        var f = PeaFixture.Make(seeds: 3, pods: 3);
        f.Host.FrameTime = TimeService.TickLength; // one step of the peas
        // A pod of its own: the one pea of pod 1 is alone.
        var p = (PeaSeed)f.Seeds[1];
        p.Transform.LocalScale /= 3f; // alone it would fill its pod
        p.movementDirection = direction;
        p.positionInPea = end == 1f ? 0.999f : 0.001f;
        f.Step();
        var pea = f.Pea();
        float half = pea.seedTemplate.GetRadius() * p.Transform.LocalScale.X / pea.pods[1].GetAccurateLength();
        Assert.Equal(end == 1f ? 1f - half : half, p.positionInPea, 5);
        Assert.Equal(-direction, p.movementDirection);
    }

    [Theory]
    [InlineData(0, 1, 1, new[] { 0, -1 })] // pushed past 0 twice before it turns back
    [InlineData(0, 1, 0, new[] { -1 })]
    [InlineData(1, 0, -1, new[] { 0 })]    // backing into the pea before it
    public void A_pea_against_a_neighbour_that_stays_waits_until_its_direction_turns(int moving, int bomb, int direction, int[] waits)
    {
        // Two peas to a pod, filling it: one of them a bomb that never slides.
        var f = PeaFixture.Make(seeds: 6, pods: 3);
        f.Host.FrameTime = TimeService.TickLength; // one step of the peas
        f.Retype(bomb, SeedType.Bomb);
        ((PeaSeed)f.Seeds[moving]).movementDirection = direction;
        float start = ((PeaSeed)f.Seeds[moving]).positionInPea;
        foreach (int expected in waits)
        {
            f.Step();
            Assert.Equal((expected, start), (((PeaSeed)f.Seeds[moving]).movementDirection, ((PeaSeed)f.Seeds[moving]).positionInPea));
        }
        // Then it goes the other way (here straight into its pod's end): it never moved towards the bomb.
        f.Step();
        float now = ((PeaSeed)f.Seeds[moving]).positionInPea;
        Assert.True(moving < bomb ? now <= start + 1e-5f : now >= start - 1e-5f);
    }

    [Fact]
    public void A_sliding_pea_rolls_by_the_distance_it_went_over_its_circumference()
    {
        var f = PeaFixture.Make(seeds: 3, pods: 3, peaSpeed: 0.6f);
        var p = (PeaSeed)f.Seeds[1];
        // Alone it fills its pod; at a third of its size it has room to roll.
        p.Transform.LocalScale /= 3f;
        p.positionInPea = 0.5f;
        p.Transform.Position = f.Pea().pods[1].GetAccuratePositionOnSpline(0.5f);
        p.movementDirection = 1;
        var before = (p.Transform.Position, p.Transform.Angle);
        f.Step();
        float d = Vector3.Distance(before.Position, p.Transform.Position);
        float expected = d * 360f / (2f * MathF.PI * PeaSeed.Radius * p.Transform.LocalScale.X);
        float sign = before.Position.X > p.Transform.Position.X ? 1f : -1f;
        Assert.True(d > 0.005f);
        Assert.Equal(sign * expected, Transform.DeltaAngle(before.Angle, p.Transform.Angle), 2);
    }

    [Fact]
    public void Bombs_and_peas_with_a_worm_out_stay_put_and_the_others_bounce_off_them()
    {
        var f = PeaFixture.Make(seeds: 12, pods: 3, peaSpeed: 0.8f);
        f.Retype(1, SeedType.Bomb);
        f.Seeds[0].WasEaten();
        f.Seeds[3].WasEaten();
        f.Seeds[5].seedState = SeedState.Worm;
        f.Seeds[6].WasEaten();
        var still = (((PeaSeed)f.Seeds[1]).positionInPea, ((PeaSeed)f.Seeds[5]).positionInPea);
        for (int frame = 0; frame < 300; frame++)
        {
            f.Step();
            AssertInPodsAndInOrder(f);
        }
        Assert.Equal(still, (((PeaSeed)f.Seeds[1]).positionInPea, ((PeaSeed)f.Seeds[5]).positionInPea));
    }
}

public class PeaWayTests
{
    [Fact]
    public void The_pods_turn_at_the_levels_speed_and_the_insect_lands_halfway_along_the_birds_way()
    {
        var f = new LevelFixture(new LevelValues(12, 0, 1.7f, 20f, 0f) { Kind = Kinds.Pea, Pods = 3, PeaSpeed = 0f, Insect = InsectKind.Good });
        Assert.True(f.Host.StepUntil(() => f.Fruit.GetInsect() is not null, 60 * 20), "no insect came");
        var pea = f.Pea();
        var (onWay, half, gap) = (pea.currentInsectPositionOnWay, pea.henWayLength / 2f, Vector3.Distance(pea.GetInsect()!.Transform.Position, pea.GetPositionOnHenWay(pea.henWayLength / 2f)));
        Assert.Equal(half, onWay, 3);
        Assert.True(gap < 0.05f, $"the insect landed {gap} off the way's middle");

        float a0 = f.Fruit.GetCenterOfTheWorld().Angle;
        f.StepSeconds(1f);
        float a1 = f.Fruit.GetCenterOfTheWorld().Angle;
        Assert.Equal(20f, ((a1 - a0) % 360f + 540f) % 360f - 180f, 0);
    }

    [Fact]
    public void The_way_runs_pod_gap_pod_and_closes_on_itself()
    {
        var f = PeaFixture.Make(pods: 3);
        var pea = f.Pea();
        float L = pea.henWayLength;
        var start = pea.pods[0].GetAccuratePositionOnSpline(0f);
        Assert.True(Vector3.Distance(start, pea.GetPositionOnHenWay(0f)) < 1e-4f);
        Assert.True(Vector3.Distance(start, pea.GetPositionOnHenWay(L)) < 1e-4f, "the closing gap ends where the way began");
        Assert.Equal(Vector3.Zero, pea.GetPositionOnHenWay(-0.01f));
        Assert.Equal(Vector3.Zero, pea.GetPositionOnHenWay(L + 0.01f));
        Assert.Equal(0f, pea.GetRotationOnHenWay(-0.01f));
        Assert.Equal(0f, pea.GetRotationOnHenWay(L + 0.01f));

        // The gap after pod 0: still for its first and last quarter, across in the middle half, turning evenly.
        float g0 = pea.podEnds[0], g1 = pea.podStarts[1], gap = g1 - g0;
        var a = pea.pods[0].GetAccuratePositionOnSpline(1f);
        var b = pea.pods[1].GetAccuratePositionOnSpline(0f);
        Assert.Equal(Vector3.Distance(a, b), gap, 4);
        Assert.True(Vector3.Distance(a, pea.GetPositionOnHenWay(g0 + 0.2f * gap)) < 1e-4f);
        Assert.True(Vector3.Distance((a + b) / 2f, pea.GetPositionOnHenWay(g0 + 0.5f * gap)) < 1e-4f);
        Assert.True(Vector3.Distance(b, pea.GetPositionOnHenWay(g0 + 0.8f * gap)) < 1e-4f);
        float ra = pea.pods[0].GetAccurateRotationOnSpline(1f), rb = pea.pods[1].GetAccurateRotationOnSpline(0f);
        Assert.Equal(0f, Transform.DeltaAngle(ra + Transform.DeltaAngle(ra, rb) * 0.2f, pea.GetRotationOnHenWay(g0 + 0.2f * gap)), 2);
        // Lengths add up: pods and gaps.
        float pods = pea.pods.Sum(p => p.GetAccurateLength());
        Assert.Equal(pea.podEnds[2] - pea.podStarts[2], pea.pods[2].GetAccurateLength(), 4);
        Assert.True(L > pods);
    }

    [Fact]
    public void The_bird_runs_the_way_backwards_and_wraps_and_the_insect_runs_it_forwards()
    {
        var f = PeaFixture.Make(henSpeed: 1.5f, insect: InsectKind.Good);
        f.StepSeconds(0.6f);
        var (bird0, insect0, length) = (f.Pea().currentHenHolderPositionOnWay, f.Pea().currentInsectPositionOnWay, f.Pea().henWayLength);
        f.StepSeconds(1f);
        var (bird1, insect1) = (f.Pea().currentHenHolderPositionOnWay, f.Pea().currentInsectPositionOnWay);
        float Wrapped(float d) => ((d % length) + length) % length;
        Assert.Equal(Wrapped(bird0 - 1.5f), bird1, 1);
        Assert.Equal(Wrapped(insect0 + 1.5f), insect1, 1);
        Assert.True((Vector3.Distance(f.Pea().GetPositionOnHenWay(bird1), f.Pea().henHolder.Position)) < 1e-3f);
        // Across the start of the way it wraps to the far end.
        f.Pea().currentHenHolderPositionOnWay = 0.01f;
        f.Step();
        Assert.InRange(f.Pea().currentHenHolderPositionOnWay, length - 0.1f, length);
    }

    [Theory]
    [InlineData(3, new[] { 4, 5, 2, 1 })]   // the last pea of pod 0 hits the first two of pod 1
    [InlineData(11, new[] { 0, 1, 10, 9 })] // the fruit's last pea, the first two of pod 0
    public void A_bomb_takes_the_two_peas_either_side_in_the_fruits_order(int bomb, int[] hit)
    {
        var f = PeaFixture.Make(seeds: 12, pods: 3);
        f.Retype(bomb, SeedType.Bomb);
        int left = f.Fruit.SeedsLeft();
        f.Fruit.BombExplode(f.Seeds[bomb]);
        var eaten = Enumerable.Range(0, 12).Where(i => f.Seeds[i].seedState == SeedState.Eaten).ToArray();
        Assert.Equal(hit.Order(), eaten);
        Assert.Equal(left - 4, f.Fruit.SeedsLeft());
    }
}
