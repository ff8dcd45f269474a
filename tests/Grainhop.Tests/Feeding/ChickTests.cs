/*
 * Drives one chick without a Feeding run around it, and single bullets of both kinds. OnPerch
 * copies the chick from its template and steps one frame; tests then hand it food as bare
 * transforms through AddTarget and RemoveTarget. The targets list links those calls to the frames
 * after them, in which the chick picks the nearest food, runs, stretches its neck or goes back to
 * idle.
 */
namespace Grainhop.Tests.Feeding;

/// <summary>A chick on its own perch (facing +x at the origin) and the bullets' combo looks.</summary>
public class ChickTests
{
    private static (GameFixture Fixture, Chick Chick) OnPerch(float size)
    {
        var f = new GameFixture();
        var chick = f.Scene(() =>
        {
            var template = f.Engine.Scenes.BuildTemplates(() => FeedingTemplates.Chick(f.Engine, GameMixer.Of(f.Engine)));
            var c = f.Engine.Instantiate(template);
            // Init comes before the first step, so the width is already set when the chick lives
            // its first frame.
            c.Init(size);
            return c;
        });
        f.Step();
        return (f, chick);
    }

    private static Transform Target(GameFixture f, Vector3 at)
    {
        var go = new GameObject(f.Engine, "Target");
        go.Transform.Position = at;
        return go.Transform;
    }

    [Fact]
    public void A_new_chick_is_hungry_idle_in_an_owned_skin_on_a_perch_of_its_size()
    {
        var (f, chick) = OnPerch(1.7f);
        Assert.True(chick.IsActive());
        Assert.Equal(Chick.IdleAnimation, chick.body.AnimationState.GetCurrent(0)!.AnimationName);
        // The manager is asked by index, so the skin's name is first turned into its place in
        // animationNames.
        Assert.True(f.Engine.Services.Get<SkinManager>().IsSkinUnlocked(f.Engine.Services.Get<SkinManager>().animationNames.IndexOf(chick.GetSkinName())));
        Assert.Equal(chick.GetSkinName(), chick.body.Skeleton.Skin!.Name);
        Assert.Equal(new Vector2(1.7f, FeedingTemplates.PlatformHeight), chick.platformSprite.Size);
        Assert.Equal(new Vector2(1.7f, FeedingTemplates.PlatformHeight), chick.platformCollider.Size);
        Assert.NotNull(chick.targetBone);
    }

    /// <summary>
    /// A frame is 1/64 s, so a speed of 2 moves the chick 2/64 = 0.03125 a frame. On a perch 3 wide
    /// the middle of the body stays within -1.5 to 1.5: from -1.45, five frames would reach about
    /// -1.61, so it is held at -1.5.
    /// </summary>
    [Theory]
    [InlineData(3f, -1.45f, -5f, 5, -1.5f)]   // held at the perch's left end
    [InlineData(3f, 1.45f, 5f, 5, 1.5f)]      // and at its right end
    [InlineData(3f, 0f, -5f, 1, -2f / 64f)]   // two units a second towards the food
    [InlineData(3f, 0f, 5f, 3, 6f / 64f)]
    [InlineData(1f, 0.2f, 0.2f, 3, 0.2f)]     // food straight above: no step brings it nearer
    public void A_hungry_chick_runs_along_its_perch_towards_the_nearest_food(float size, float startX, float targetX, int frames, float endX)
    {
        var (f, chick) = OnPerch(size);
        // The far food is added first and lies on the same side, so the run alone cannot show
        // which one was chosen. The neck check further down fails if the chick takes the first
        // food instead of the nearest.
        var far = Target(f, new Vector3(targetX * 3f, 3f, 0f));
        var near = Target(f, new Vector3(targetX, 1f, 0f));
        chick.body.Transform.LocalPosition = new Vector3(startX, 0f, 0f);
        chick.AddTarget(far);
        chick.AddTarget(near);
        chick.AddTarget(near); // once only
        f.Step(frames);
        Assert.Equal(2, chick.targets.Count);
        Assert.Equal(endX, chick.body.Transform.LocalPosition.X, 4);
        // The run animation is expected even where the chick cannot get any nearer, at a perch end
        // or right under the food.
        Assert.Equal(Chick.RunAnimation, chick.body.AnimationState.GetCurrent(0)!.AnimationName);
        // The neck reaches for the nearest food: its target bone sits where the food is, in skeleton space.
        var local = chick.body.Transform.InverseTransformPoint(near.Position);
        Assert.Equal(local.X, chick.targetBone!.X, 3);
        Assert.Equal(local.Y, chick.targetBone.Y, 3);
    }

    [Fact]
    public void With_no_food_near_a_running_chick_goes_back_to_idle_once_and_an_idle_one_does_nothing()
    {
        var (f, chick) = OnPerch(2f);
        var food = Target(f, new Vector3(1f, 1f, 0f));
        chick.AddTarget(food);
        f.Step();
        chick.RemoveTarget(food);
        chick.RemoveTarget(food); // removing one absent does nothing
        f.Step();
        Assert.Equal(Chick.IdleAnimation, chick.body.AnimationState.GetCurrent(0)!.AnimationName);
        Assert.Equal(Chick.DummyRest, chick.dummy.LocalPosition);
        Assert.Equal((0f, 2f), (chick.targetBone!.X, chick.targetBone.Y));
        // Moves the dummy by hand after the return to idle. If the chick set the rest pose again
        // in every frame without food, this value would be overwritten by the next step.
        chick.dummy.LocalPosition = new Vector3(1f, 1f, 0f);
        f.Step();
        Assert.Equal(new Vector3(1f, 1f, 0f), chick.dummy.LocalPosition);
    }

    [Fact]
    public void Food_that_no_longer_exists_is_forgotten()
    {
        var (f, chick) = OnPerch(2f);
        var food = Target(f, new Vector3(1f, 1f, 0f));
        chick.AddTarget(food);
        // Destroyed without RemoveTarget, as no one tells the chick; it has to drop the dead
        // transform by itself.
        EngineObject.Destroy(food.GameObject);
        f.Step(2);
        Assert.Empty(chick.targets);
    }

    /// <summary>
    /// The cases sit on the tier edges: 0 and below show tier 0, 1 to 3 tier 1, 4 to 7 tier 2, and
    /// 8 or more tier 3.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(7, 2)]
    [InlineData(8, 3)]
    [InlineData(20, 3)]
    public void A_bullet_shows_exactly_the_look_of_its_combo_tier(int combo, int tier)
    {
        var f = new GameFixture();
        foreach (bool worm in new[] { false, true })
        {
            var bullet = f.Scene(() => f.Engine.Instantiate(f.Engine.Scenes.BuildTemplates(() => FeedingTemplates.Bullet(f.Engine, worm))).GetComponent<FeedingBullet>()!);
            bullet.SetComboLevel(combo);
            // Compares the flags of all four looks, so for combo 7 only the third may be on; two
            // looks shown together would fail.
            Assert.Equal(Enumerable.Range(0, 4).Select(i => i == tier), bullet.combos.Select(c => c.ActiveSelf).ToList());
            Assert.Equal(worm, bullet.IsWorm());
            Assert.Equal(FeedingBullet.BulletTag, bullet.Tag);
        }
    }
}
