/*
 * Exercises three small scene components: footprints dropped by a running hen, parts that keep
 * their angle under a turning parent, and flames that loop out of step. Each test builds its
 * objects in a fixture scene and reads the outcome from transforms, animation tracks or the
 * scene's root objects.
 */
namespace Grainhop.Tests.Effects;

public class SmallComponentTests
{
    [Fact]
    public void Footprints_follow_step_events_and_fade_away()
    {
        var (game, hen) = BirdFixture.Build();
        var feet = hen.GetComponentInChildren<StepSpawner>()!;
        hen.Run();
        // Read after Run, so the later difference counts only the steps of the three clips that
        // follow.
        int steps = feet.stepSound.PlaySerial;
        game.StepSeconds(BirdFixture.ClipLength * 3 + 0.05f);
        Assert.Equal(3, feet.stepSound.PlaySerial - steps);
        Assert.Equal(3, Footprints(game));
        hen.Fail(); // no more steps
        game.StepSeconds(0.3f);
        Assert.Equal(2, Footprints(game)); // made 0.4 s apart, each lives 1.2 s
        game.StepSeconds(0.7f);
        Assert.Equal(0, Footprints(game));
    }

    [Fact]
    public void Upright_parts_stay_upright_while_their_parent_turns()
    {
        var game = new GameFixture();
        var (turner, upright) = game.Scene(() =>
        {
            var t = new GameObject(game.Engine, "Turner");
            var u = new GameObject(game.Engine, "Upright");
            u.Transform.SetParent(t.Transform, false);
            // Placed off the turner's centre, so the part is carried round while its own angle
            // must stay at 0.
            u.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
            u.AddComponent<DoNotRotate>();
            return (t, u);
        });
        // 130 turns of 7 degrees make 910 degrees, about two and a half rounds, so the wrap at a
        // full turn is crossed more than once.
        for (int i = 0; i < 130; i++)
        {
            turner.Transform.Rotate(7f);
            game.Step();
            Assert.Equal(0f, upright.Transform.Angle, 3);
        }
    }

    [Fact]
    public void Flames_start_at_different_points_of_their_loop()
    {
        var game = new GameFixture();
        var fire = game.Scene(() =>
        {
            var data = new SkeletonData("flame");
            data.AddBone("root", null);
            data.Animations.Add(new SkeletonClip("animation", 1f));
            var f = new GameObject(game.Engine, "Fire");
            for (int i = 0; i < 4; i++)
            {
                var flame = new GameObject(game.Engine, "Flame" + i);
                flame.Transform.SetParent(f.Transform, false);
                flame.AddComponent<SkeletonAnimation>().SkeletonData = data;
            }
            f.AddComponent<Fire>();
            return f;
        });
        var times = fire.GetComponentsInChildren<SkeletonAnimation>()
            .Select(s => s.AnimationState.GetCurrent(0)!.TrackTime).ToList();
        Assert.All(times, t => Assert.InRange(t, 0f, Fire.PhaseSpread));
        // Two flames may happen to share a phase; the test only demands that not all four do.
        Assert.True(times.Distinct().Count() > 1);
        Assert.All(fire.GetComponentsInChildren<SkeletonAnimation>().Select(s => s.AnimationState.GetCurrent(0)!.Loop).ToList(), Assert.True);
    }

    /// <summary>
    /// A footprint counts as gone once it is destroyed or merely switched off, so the tests don't
    /// depend on which way it is removed.
    /// </summary>
    private static int Footprints(GameFixture game) =>
        game.Engine.Scenes.Active.RootObjects.Count(o => o.Name.StartsWith("Footprint", StringComparison.Ordinal) && !o.IsDestroyed && o.ActiveSelf);
}
