/*
 * Plays animator states in a headless engine and checks the values that their curves write to game
 * objects. Most tests start from Scene(), which puts the Controller() states on a root with a
 * child and a grandchild; they then call Play, step the host and read the transforms back. The
 * tests about late wiring build their own host, because they need the animator to exist before its
 * controller does. No time passes in Scene() itself, so a test's first step is also the first
 * frame the animator sees.
 */
namespace Grainhop.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// One sixteenth of a second is exact in binary, so whole frames add up without rounding: four
    /// make 0.25 s and eight make 0.5 s.
    /// </summary>
    private const float Frame = 0.0625f;

    /// <summary>
    /// "Base Layer.Shake": 1 s looping, own x 0 → 10. "Base Layer.Fade": 1 s once, child "panel/label"
    /// y 0 → 100 and alpha 1 → 0, child "panel" turned 0 → 90 and scaled 1 → 3.
    /// </summary>
    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("test");
        var shake = controller.AddState(new AnimatorState("Base Layer.Shake", 1f, loop: true));
        shake.Curves.Add(new PropertyCurve("", AnimatedProperty.PositionX, new FloatKey(0f, 0f), new FloatKey(1f, 10f)));
        var fade = controller.AddState(new AnimatorState("Base Layer.Fade", 1f, loop: false));
        fade.Curves.Add(new PropertyCurve("panel/label", AnimatedProperty.PositionY, new FloatKey(0f, 0f), new FloatKey(1f, 100f)));
        fade.Curves.Add(new PropertyCurve("panel/label", AnimatedProperty.Alpha, new FloatKey(0f, 1f), new FloatKey(1f, 0f)));
        fade.Curves.Add(new PropertyCurve("panel", AnimatedProperty.Rotation, new FloatKey(0f, 0f), new FloatKey(1f, 90f)));
        fade.Curves.Add(new PropertyCurve("panel", AnimatedProperty.ScaleX, new FloatKey(0f, 1f), new FloatKey(1f, 3f)));
        // Scene() has no object at this path. The fade has to pass over this curve and still write
        // the others, which each test that plays it relies on.
        fade.Curves.Add(new PropertyCurve("missing/child", AnimatedProperty.ScaleY, new FloatKey(0f, 5f)));
        return controller;
    }

    private static (HeadlessHost Host, Animator Animator, Transform Panel, Transform Label) Scene()
    {
        var host = new HeadlessHost(frameTime: Frame);
        var root = new GameObject(host.Engine, "banner");
        var panel = new GameObject(host.Engine, "panel");
        panel.Transform.SetParent(root.Transform, false);
        var label = new GameObject(host.Engine, "label");
        label.Transform.SetParent(panel.Transform, false);
        // The 7 sits on an axis that no curve keys, so a write that replaced the whole position
        // instead of only y would show.
        label.AddComponent<RectTransform>().AnchoredPosition = new Vector2(7f, 0f);
        var animator = root.AddComponent<Animator>();
        animator.Controller = Controller();
        return (host, animator, panel.Transform, label.Transform);
    }

    /// <summary>
    /// Position wraps with the loop but StateTime does not: after 1.25 s the time reads 1.25, while
    /// x is sampled at 0.25 of the 1 s state, giving 0.25 × 10 = 2.5.
    /// </summary>
    [Theory]
    // state, seconds played → x of the animator's own object
    [InlineData(0.25f, 2.5f)]
    [InlineData(1.25f, 2.5f)] // looping: wraps
    [InlineData(2.5f, 5f)]
    public void Looping_state_is_sampled_at_its_time(float seconds, float expectedX)
    {
        var (host, animator, _, _) = Scene();
        animator.Play("Base Layer.Shake");
        host.StepSeconds(seconds);

        Assert.Equal("Base Layer.Shake", animator.CurrentState);
        Assert.Equal(seconds, animator.StateTime, 4);
        Assert.Equal(expectedX, animator.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Once_state_holds_its_last_values_on_children_by_path()
    {
        var (host, animator, panel, label) = Scene();
        animator.Play("Base Layer.Fade", -1, 0.5f);

        // Played from half way: written at once.
        Assert.Equal(50f, label.GetComponent<RectTransform>()!.AnchoredPosition.Y, 3);
        Assert.Equal(7f, label.GetComponent<RectTransform>()!.AnchoredPosition.X); // unkeyed axis untouched
        // Brings the state to 2.5 s, well past its 1 s length. It does not loop, so each curve
        // must stay at its last key.
        host.StepSeconds(2f);
        Assert.Equal(100f, label.GetComponent<RectTransform>()!.AnchoredPosition.Y, 3);
        Assert.Equal(0f, label.GetComponent<AlphaGroup>()!.Alpha, 3); // added for the curve
        Assert.Equal(90f, panel.LocalAngle, 3);
        // Only ScaleX is keyed on the panel, so y and z have to keep their 1.
        Assert.Equal(new Vector3(3f, 1f, 1f), panel.LocalScale);
    }

    [Fact]
    public void Alpha_curve_fades_what_is_drawn_below_its_target()
    {
        var (host, animator, _, label) = Scene();
        var child = new GameObject(host.Engine, "sprite");
        child.Transform.SetParent(label, false);
        var sprite = child.AddComponent<SpriteRenderer>();
        animator.Play("Base Layer.Fade");
        host.StepSeconds(0.75f);
        // The curve runs from 1 to 0, so 0.75 s leaves 0.25. It is written on the label, and the
        // sprite has no alpha group of its own, so the value must reach it through the parent.
        Assert.Equal(0.25f, sprite.InheritedAlpha, 3);
    }

    [Fact]
    public void Disabled_animator_writes_nothing_and_resumes_where_it_was()
    {
        var (host, animator, _, _) = Scene();
        animator.Play("Base Layer.Shake");
        host.StepSeconds(0.25f);
        animator.Enabled = false;
        animator.Transform.LocalPosition = new Vector3(-4f, 0f, 0f); // someone else moves it meanwhile
        // A request made while disabled is kept but not written: x stays at -4 through the next
        // 0.5 s. Once enabled, play begins at the requested 0.5, and the single step gives (0.5 +
        // 0.0625) × 10 = 5.625, so the disabled time was not counted.
        animator.Play("Base Layer.Shake", -1, 0.5f);
        host.StepSeconds(0.5f);
        Assert.Equal(-4f, animator.Transform.LocalPosition.X);

        animator.Enabled = true;
        host.Step();
        Assert.Equal((0.5f + Frame) * 10f, animator.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Default_state_plays_when_first_enabled()
    {
        var host = new HeadlessHost(frameTime: Frame);
        var go = new GameObject(host.Engine, "camera");
        var a = go.AddComponent<Animator>();
        var controller = Controller();
        controller.DefaultState = "Base Layer.Shake";
        a.Controller = controller; // wired after the component is live, as scene builders do
        var animator = a;
        host.Step(4);
        Assert.Equal("Base Layer.Shake", animator.CurrentState);
        // Four frames of 1/16 s give 0.25, so the very first step after wiring already advances
        // the state.
        Assert.Equal(0.25f, animator.StateTime, 4);
    }

    [Fact]
    public void Request_made_before_a_controller_is_wired_plays_once_it_is()
    {
        var host = new HeadlessHost(frameTime: Frame);
        var a = new GameObject(host.Engine, "bar").AddComponent<Animator>();
        // With no controller there is nothing to sample, yet CurrentState already reports the
        // requested name and StateTime stays 0. The 0.5 start is applied when the controller
        // arrives, and the two frames spent waiting add nothing to it.
        a.Play("Base Layer.Shake", -1, 0.5f);
        var animator = a;
        host.Step(2);
        Assert.Equal("Base Layer.Shake", animator.CurrentState);
        Assert.Equal(0f, animator.StateTime);

        animator.Controller = Controller();
        host.Step();
        Assert.Equal(0.5f + Frame, animator.StateTime, 4);
        Assert.Equal((0.5f + Frame) * 10f, animator.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Replaying_restarts_and_unknown_states_are_logged_once()
    {
        var (host, animator, _, _) = Scene();
        animator.Play("Shake"); // the name after the layer also finds it
        host.StepSeconds(0.5f);
        // Asking for the state that is already playing starts it over, and its first pose is
        // written inside Play: x drops from 5 to 0 with no step between.
        animator.Play("Base Layer.Shake");
        Assert.Equal(0f, animator.StateTime);
        Assert.Equal(0f, animator.Transform.LocalPosition.X);
        animator.Play("Base Layer.Nope");
        animator.Play("Base Layer.Nope");
        // A name that is not found leaves the playing state alone, and repeating it adds no second
        // error to the log.
        Assert.Equal("Base Layer.Shake", animator.CurrentState);
        Assert.Equal(1, host.Log.Count(e => e.Level == LogLevel.Error && e.Message.Contains("Base Layer.Nope")));
    }
}
