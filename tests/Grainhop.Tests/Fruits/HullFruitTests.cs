/*
 * Checks the durian, whose ring of seeds lies under a hull until its detonators are clicked, and
 * the apple, whose ring keeps changing direction. HullFixture boots a level for either and
 * PutBirdAt aims the bird by angle, so a test goes from aiming to Peck to reading the fruit's
 * parts. While the hull is on, a peck either clicks a detonator or fails; the last click removes
 * the hull, lowers the bird to the seeds and lets worms and the insect begin. Both fruits use
 * DurianSeed, so the seed tests cover them together.
 */
namespace Grainhop.Tests.Fruits;

/// <summary>A booted game on a durian or an apple made for the test; still by default, so places are known.</summary>
internal static class HullFixture
{
    /// <summary>
    /// With detonators at 0 the hull is already gone when play starts, which is how the seed tests
    /// reach bare seeds without a click.
    /// </summary>
    public static LevelFixture Durian(int detonators, int seeds = 16, int bad = 0, InsectKind insect = InsectKind.None) =>
        new(LevelFixture.Still(seeds, bad) with { Kind = Kinds.Durian, Detonators = detonators, Insect = insect });

    /// <summary>
    /// Unlike the durian's level this one is not still: the speed replaces the zero so that a
    /// change of direction can be seen.
    /// </summary>
    public static LevelFixture Apple(int seeds = 20, float period = 1.2f, float speed = 30f) =>
        new(LevelFixture.Still(seeds) with { Kind = Kinds.Apple, Period = period, Speed = speed });

    public static Durian Hull(this LevelFixture f) => (Durian)f.Fruit;

    /// <summary>Turns the bird's orbit so the bird stands in direction <paramref name="degrees"/> from the fruit's centre (0 along +x).</summary>
    public static void PutBirdAt(this LevelFixture f, float degrees)
    {
        var durian = f.Hull();
        // The holder hangs on the -y side of its orbit, which is -90 degrees, so 90 is added to
        // cancel that. For 0 degrees the orbit turns by 90 and carries (0, -r) to (r, 0), along
        // +x.
        durian.henHolder.Parent!.LocalAngle = degrees + 90f;
        var hen = f.Engine.Find<Hen>();
        hen.Transform.SetParent(durian.henHolder, false);
        // The bird may have been anywhere before; clearing its offset makes the holder's place the
        // place pecked.
        hen.Transform.LocalPosition = Vector3.Zero;
    }

    public static float DetonatorAngle(this LevelFixture f, int i) => f.Hull().detonators[i].Transform.Angle;

    public static string BodySkin(this LevelFixture f, int i) => ((DurianSeed)f.Seeds[i]).body.Skeleton.Skin!.Name;

    public static string BodyLoop(this LevelFixture f, int i) => ((DurianSeed)f.Seeds[i]).body.AnimationState.GetCurrent(0)!.AnimationName;
}

public class DurianTests
{
    [Fact]
    public void Each_detonator_moves_the_bomb_on_and_the_last_blows_the_hull_and_drops_the_bird_to_the_ring()
    {
        var f = HullFixture.Durian(4);
        string Bomb() => f.Hull().bomb.AnimationState.GetCurrent(0)!.AnimationName;
        float Counter() => f.Hull().counterTrack!.TrackTime;
        bool TimerOn() => f.Hull().timerSound.GameObject.ActiveSelf;
        Assert.Equal(("bomb_idle1", 0f, false), (Bomb(), Counter(), TimerOn()));
        Assert.True(f.Hull().hull.ActiveSelf && !f.Hull().backHull.ActiveSelf);

        string[] next = ["bomb_idle2", "bomb_idle3", "bomb_idle4"];
        for (int click = 0; click < 3; click++)
        {
            // The angle is asked for again before each click and not kept from the one before.
            f.PutBirdAt(f.DetonatorAngle(0));
            f.Peck();
            Assert.False(f.Failed());
            Assert.Equal(next[click], Bomb());
            // The counter's animation serves as a dial: its time is set to the share of detonators
            // clicked, 0.25, 0.5 and 0.75, and a time scale of 0 keeps it there between clicks.
            Assert.Equal((click + 1) / 4f, Counter(), 3);
            Assert.Equal(0f, f.Hull().counterTrack!.TimeScale);
            Assert.True(TimerOn());
            // The ticking rises with the same share, to 1.0625, 1.125 and 1.1875.
            Assert.Equal(1f + 0.25f * (click + 1) / 4f, f.Hull().timerSound.Pitch, 3);
        }
        Assert.True(f.Hull().HullPresent());

        f.PutBirdAt(f.DetonatorAngle(0));
        f.Peck();

        var d = f.Hull();
        Assert.False(f.Failed());
        Assert.False(d.HullPresent());
        // The holder now hangs one ring radius below the centre, at the height of the seeds, which
        // is what lets the later peck reach one.
        Assert.Equal(new Vector3(0f, -d.radius, 0f), d.henHolder.LocalPosition);
        Assert.Equal((false, false, false, false, true, false), (d.hull.ActiveSelf, d.detonatorHolder.GameObject.ActiveSelf, d.counter.GameObject.ActiveSelf, d.bomb.GameObject.ActiveSelf, d.backHull.ActiveSelf, d.timerSound.GameObject.ActiveSelf));
        Assert.Equal("explode", d.explosion.AnimationState.GetCurrent(0)!.AnimationName);
        Assert.Equal("Base Layer.CameraShake", f.Engine.Find<CameraBehavior>().animator.CurrentState); // the blast shakes the view
        // Off the hull the bird pecks seeds again: the next peck eats the good seed under it.
        int left = d.SeedsLeft();
        f.PeckOn(5);
        Assert.Equal(left - 1, d.SeedsLeft());
    }

    [Theory]
    [InlineData(7f, false)]
    [InlineData(-7f, false)]
    [InlineData(8f, true)]
    [InlineData(-8f, true)]
    [InlineData(352f, true)]  // far round the other way is not near
    public void A_peck_clicks_a_detonator_within_seven_and_a_half_degrees_and_anything_else_on_the_hull_fails(float off, bool fails)
    {
        var f = HullFixture.Durian(1);
        // The case of 352 wraps to -8 degrees, half a degree outside the reach, so it must fail
        // just as -8 does.
        f.PutBirdAt(f.DetonatorAngle(0) + off);
        f.Peck();
        Assert.Equal(fails, f.Failed());
        // With a single detonator a click also blows the hull, so the hull stays exactly when the
        // peck fails.
        Assert.Equal(fails, f.Hull().HullPresent());
    }

    [Fact]
    public void A_peck_on_the_hull_never_reaches_a_seed_even_one_right_under_the_bird()
    {
        var f = HullFixture.Durian(1);
        int left = f.Fruit.SeedsLeft();
        // The bird brought down onto the ring, opposite the detonator, while the hull is still on.
        f.Hull().henHolder.LocalPosition = new Vector3(0f, -f.Fruit.radius, 0f);
        f.PutBirdAt(f.DetonatorAngle(0) + 180f);
        // Makes sure a seed really is within reach; otherwise the failure below would prove
        // nothing about the hull.
        Assert.NotNull(f.Flow.pecking.FindNearestSeed(false));
        f.Peck();
        Assert.True(f.Failed());
        Assert.Equal(left, f.Fruit.SeedsLeft());
    }

    [Theory]
    [InlineData(23, 23)]
    [InlineData(30, 23)] // more than there are places: every place but the bird's filled, the build still ends
    [InlineData(5, 5)]
    public void Detonators_take_distinct_places_fifteen_degrees_apart_and_none_where_the_bird_lands(int wanted, int placed)
    {
        var f = HullFixture.Durian(wanted);
        // Turns an angle into one of 24 places: -15 becomes 345 and so place 23, while 359.99
        // rounds up to 24 and wraps to 0. One place is kept for the bird, which leaves 23.
        var places = f.Hull().detonators.Select(d => (int)MathF.Round(((d.Transform.LocalAngle % 360f) + 360f) % 360f / 15f) % 24).ToArray();
        Assert.Equal(placed, places.Distinct().Count());
        var landing = f.Hull().henHolder.Position;
        // Asks with the reach a peck uses, so a bird that has not moved cannot click a detonator
        // by luck.
        Assert.Null(f.Hull().DetonatorAt(landing, Grainhop.Game.Fruits.Durian.DetonatorReach));
        var angles = f.Hull().detonators.Select(d => d.Transform.LocalAngle).ToArray();
        Assert.All(angles, a => Assert.Equal(0f, MathF.Abs(a - 15f * MathF.Round(a / 15f)), 3));
    }

    [Fact]
    public void With_no_detonators_the_hull_is_gone_before_play_starts()
    {
        var f = HullFixture.Durian(0);
        var d = f.Hull();
        Assert.False(d.HullPresent());
        Assert.Equal(new Vector3(0f, -d.radius, 0f), d.henHolder.LocalPosition);
    }

    [Fact]
    public void Worms_and_the_insect_wait_for_the_hull_and_the_worm_delay_counts_from_the_blast()
    {
        var f = HullFixture.Durian(1, bad: 6, insect: InsectKind.Good);
        bool AnyWorm() => f.Seeds.Any(s => s.seedState == SeedState.Worm);
        bool Insect() => f.Fruit.GetInsect() is not null;
        // Far longer than the worm delay, so a delay counted from the start of the level would
        // have run out under the hull.
        f.StepSeconds(12f);
        Assert.False(AnyWorm());
        Assert.False(Insect());

        f.PutBirdAt(f.DetonatorAngle(0));
        f.Peck();
        f.StepSeconds(1.8f);
        Assert.False(AnyWorm());
        Assert.True(Insect());
        // 2.3 s after the blast. Still no worm at 1.8 s and one by now places the delay between
        // the two, counted from the click.
        f.StepSeconds(0.5f);
        Assert.True(AnyWorm());
    }
}

public class HullSeedTests
{
    [Fact]
    public void A_seed_blown_by_a_bomb_flies_off_looking_bad_and_leaves_an_empty_socket()
    {
        var f = HullFixture.Durian(0);
        var seed = (DurianSeed)f.Seeds[4];
        // The seed's own body stays behind as the socket while a separate copy flies off. The
        // level has no bad seeds, so the copy's "bad" look comes from being blown, not from the
        // seed's type.
        var copy = seed.TakeSeed()!;
        var (skin, flying) = (seed.body.Skeleton.Skin!.Name, copy.GetComponent<SkeletonAnimation>()!.Skeleton.Skin!.Name);
        Assert.Equal(("empty", "bad"), (skin, flying));
        Assert.Equal(SeedState.Eaten, f.Seeds[4].seedState);
    }

    [Fact]
    public void Apple_pips_take_three_shades_in_turn_and_durian_seeds_one()
    {
        var apple = HullFixture.Apple(20);
        // The shade follows the index modulo 3, so seed 4 has the second one.
        Assert.Equal(["normal1", "normal2", "normal3", "normal1", "normal2"], Enumerable.Range(0, 5).Select(i => apple.BodySkin(i)).ToArray());
        apple.Retype(4, SeedType.Bad);
        Assert.Equal("bad", apple.BodySkin(4));
        // A colour switch shows on the pip, and back again.
        apple.Fruit.ColorSwitch();
        apple.Step();
        // Back to the shade of its own index, not to the first one.
        Assert.Equal("normal2", apple.BodySkin(4));

        var durian = HullFixture.Durian(0, seeds: 15);
        Assert.All(Enumerable.Range(0, 15), i => Assert.Equal("normal", durian.BodySkin(i)));
    }

    [Theory]
    [InlineData(15, "24")]
    [InlineData(18, "20")]
    [InlineData(20, "18")]
    [InlineData(16, "15")]
    [InlineData(24, "15")]
    public void A_seed_loops_the_animation_of_its_width_and_is_hit_within_half_its_arc(int seeds, string loop)
    {
        // The loop is named after the seed's width in degrees: 360 / 15 = 24, 360 / 18 = 20, 360 /
        // 20 = 18. Sixteen seeds would need 22.5, which has no loop of its own here, and they get
        // "15".
        var f = HullFixture.Apple(seeds);
        Assert.Equal(loop, f.BodyLoop(0));
        var seed = (DurianSeed)f.Seeds[0];
        // Half of the arc 2πr / seeds. NearnessOf is a distance measured in hit radii, so a point
        // this far from the middle reads 1, the very edge.
        float half = MathF.PI * f.Fruit.radius / seeds;
        var at = seed.Transform.Position + new Vector3(half, 0f, 0f);
        var (r, hit) = (seed.GetRadius() / half, seed.NearnessOf(at));
        Assert.Equal(1f, r, 4);
        Assert.Equal(1f, hit, 3);
    }
}

public class AppleTests
{
    [Fact]
    public void The_apple_turns_for_a_period_swings_to_the_other_way_over_a_sixth_of_one_and_back()
    {
        var f = HullFixture.Apple(period: 1.2f, speed: 30f);
        float M() => ((Apple)f.Fruit).speedFactor;
        float Angle() => ((Corn)f.Fruit).seedHolder.LocalAngle;
        var seen = new List<float>();
        // Steps one frame at a time at 60 a second and notes the factor after each, so that a jump
        // between the two directions could not slip by unseen.
        void Watch(float seconds)
        {
            int frames = (int)MathF.Round(seconds * 60f);
            for (int i = 0; i < frames; i++)
            {
                f.Step();
                seen.Add(M());
            }
        }

        // Find the start of a swing down, wherever the cycle is when play starts.
        f.Step();
        while (M() is not 1f) f.Step();
        while (M() is 1f) f.Step();
        // The loops above stop on the first frame below full speed, so the swing has only just
        // begun and 15 frames carry it past its end.
        Watch(0.25f); // the 0.2 s swing, then held
        Assert.Equal(-1f, M());
        Assert.Contains(seen, m => m > -0.9f && m < 0.9f); // it swung, not jumped
        float a1 = Angle();
        Watch(0.5f);
        Assert.True(Angle() < a1, "the ring turns the other way");
        Assert.Equal(-1f, M());
        // Brings the watch to 1.65 s; the swing down, the held period and the swing back end at
        // 0.2 + 1.2 + 0.2 = 1.6 s.
        Watch(0.9f); // the rest of the 1.2 s period and the 0.2 s swing back
        Assert.Equal(1f, M());
        float a2 = Angle();
        Watch(0.3f);
        Assert.True(Angle() > a2, "and back");
        // The swing must stop at full speed either way and not overshoot it.
        Assert.All(seen, m => Assert.InRange(m, -1f, 1f));
    }
}
