/*
 * Checks the insect on two levels. The first tests build one by hand with OnTurningFruit and look
 * at its reach, its being eaten and its upright body. The later ones start a whole level with
 * WithInsect, wait until the fruit has an insect, and then measure its angle and its distance from
 * the fruit's centre as time passes.
 */
namespace Grainhop.Tests.Bird;

public class InsectTests
{
    /// <summary>
    /// The insect hangs two units above the fruit's centre as its child, so turning the fruit
    /// carries it round. Its fields are filled by hand before the first Step, and the scale is put
    /// on the insect itself, not on the fruit.
    /// </summary>
    private static (GameFixture Game, Insect Insect) OnTurningFruit(float scale)
    {
        var game = new GameFixture();
        var insect = game.Scene(() =>
        {
            var fruit = new GameObject(game.Engine, "Fruit");
            var go = new GameObject(game.Engine, "Insect");
            go.Transform.SetParent(fruit.Transform, false);
            go.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
            go.Transform.LocalScale = new Vector3(scale, scale, 1f);
            var i = go.AddComponent<Insect>();
            i.spineAnimation = new GameObject(game.Engine, "Body");
            i.spineAnimation.Transform.SetParent(go.Transform, false);
            i.puff = go.AddComponent<ParticleSystem>();
            i.crunchSound = GameFixture.Source(go, "Chvak");
            i.buzz = GameFixture.Source(go, "Buzz", 30f);
            i.buzz.Loop = true;
            i.tutorArrow = new GameObject(game.Engine, "Arrow");
            i.tutorArrow.Transform.SetParent(go.Transform, false);
            return i;
        });
        game.Step();
        return (game, insect);
    }

    /// <summary>
    /// Scale 2 gives a reach of 2 / 5 = 0.4, so a point 0.3 away has nearness 0.3 / 0.4 = 0.75, and
    /// one 0.4 away has exactly 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.1f, 0.5f)]
    [InlineData(2f, 0.3f, 0.75f)]
    [InlineData(2f, 0.4f, 1f)]
    public void Nearness_is_distance_over_a_fifth_of_the_insect_scale(float scale, float distance, float nearness)
    {
        var (game, insect) = OnTurningFruit(scale);
        Assert.Equal(nearness, insect.NearnessOf(insect.Transform.Position + new Vector3(distance, 0f, 0f)), 4);
    }

    [Fact]
    public void An_eaten_insect_is_out_of_reach_and_eaten_only_once()
    {
        var (game, insect) = OnTurningFruit(1f);
        Assert.True(insect.buzz.IsPlaying);
        insect.WasEaten();
        // The repeated call must change nothing: the crunch is still counted once below.
        insect.WasEaten();
        // Asked at the insect's own position, where distance alone would give 0, so the infinity
        // can only come from its having been eaten.
        Assert.Equal(float.PositiveInfinity, insect.NearnessOf(insect.Transform.Position));
        Assert.Equal(1, insect.crunchSound.PlaySerial);
        Assert.False(insect.buzz.IsPlaying);
        Assert.False(insect.spineAnimation.ActiveSelf);
    }

    [Fact]
    public void Body_stays_upright_while_the_fruit_turns_the_insect()
    {
        var (game, insect) = OnTurningFruit(1f);
        for (int i = 0; i < 10; i++)
        {
            // The turns add up, to 130 degrees after ten, and the body has to be back at 0 after
            // each step, not just at the end.
            insect.Transform.Parent!.Rotate(13f);
            game.Step();
            Assert.Equal(0f, insect.spineAnimation.Transform.Angle, 3);
        }
    }

    /// <summary>
    /// "Corn" has no arm and takes the default, which leaves Kind as LevelValues sets it; a
    /// mistyped kind would land there too. The Garnet's rings of 6 and 4 add up to the 10 in
    /// values.
    /// </summary>
    private static LevelFixture WithInsect(string kind, float ringSpeed)
    {
        var values = new LevelValues(10, 0, 1.6f, ringSpeed, 0f) { Insect = InsectKind.Good };
        return kind switch
        {
            "Shrink" => new LevelFixture(values with { Kind = Kinds.Shrink }),
            "BlackBerry" => new LevelFixture(values with { Kind = Kinds.BlackBerry }),
            "Garnet" => new LevelFixture(values with { Kind = Kinds.Garnet, Rings = new RingCounts([6, 4]) }),
            _ => new LevelFixture(values),
        };
    }

    /// <summary>
    /// Signed turn in degrees, from -180 up to but not including 180, so passing 360 does not look
    /// like a jump back. From 350 to 40: -310 + 540 = 230, and 230 - 180 = 50. Adding 540 keeps the
    /// left side of the second % positive, since C# keeps the sign of a negative remainder.
    /// </summary>
    private static float Turned(float from, float to) => ((to - from) % 360f + 540f) % 360f - 180f;

    [Theory]
    [InlineData("Corn")]
    [InlineData("Shrink")]
    [InlineData("BlackBerry")]
    [InlineData("Garnet")]
    public void The_insect_comes_and_runs_round_the_ring_at_two_and_a_half_times_its_speed(string kind)
    {
        var f = WithInsect(kind, 20f);
        Assert.True(f.Host.StepUntil(() => f.Fruit.GetInsect() is not null, 60 * 20), "no insect came");
        f.StepSeconds(0.5f);
        var (a0, r0) = (f.Fruit.GetInsect()!.Transform.Angle, Vector3.Distance(f.Fruit.GetInsect()!.Transform.Position, f.Fruit.Transform.Position));
        f.StepSeconds(1f);
        float a1 = f.Fruit.GetInsect()!.Transform.Angle;
        // 20 degrees a second times 2.5 over one second is 50, compared in whole degrees. The sign
        // counts too, so running the other way fails.
        Assert.Equal(50f, Turned(a0, a1), 0);
        Assert.Equal(1.6f, r0, 2); // on the ring
    }

    [Fact]
    public void On_a_garnet_the_insect_runs_on_the_ring_the_bird_is_on()
    {
        var f = WithInsect("Garnet", 0f);
        f.StopWorms();
        Assert.True(f.Host.StepUntil(() => f.Fruit.GetInsect() is not null, 60 * 20), "no insect came");
        // ToList fixes the seed numbers before the first peck, so that pecking cannot disturb the
        // sequence being walked.
        foreach (int i in f.RingSeeds(0).ToList()) f.Flow.pecking.SeedPecked(f.Seeds[i]);
        f.StepSeconds(1.5f);
        var centre = f.Fruit.Transform.Position;
        var (insect, bird) = (Vector3.Distance(f.Fruit.GetInsect()!.Transform.Position, centre), Vector3.Distance(f.Rings().henHolder.Position, centre));
        // The outer ring lies at 1.6, so this proves the insect has left it. The comparison with
        // the bird alone would also hold if both had stayed outside.
        Assert.True(insect < 1.5f, $"the insect is still on the outer ring ({insect})");
        Assert.Equal(bird, insect, 1);
    }
}
