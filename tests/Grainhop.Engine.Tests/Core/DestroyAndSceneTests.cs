/*
 * Checks when destruction and scene changes take effect and which callbacks objects receive on the
 * way. Destroy and LoadScene only queue their work, so tests look at the state before the step,
 * step the fixture and look again. LoadNow runs a registered builder at once. EngineFixture
 * registers the scenes "Test" and "Other" and starts in "Test"; the journal of a Recorder gives
 * the callback order.
 */
namespace Grainhop.Engine.Tests.Core;

public class DestroyAndSceneTests
{
    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_the_object_then_reads_as_absent()
    {
        var f = EngineFixture.OneTickFrames();
        var r = new GameObject(f.Engine, "r").AddComponent<Recorder>();
        f.Step();
        EngineObject.Destroy(r.GameObject);
        Assert.True(r && r.GameObject.ActiveInHierarchy); // still there within the frame
        // Drops the entries of waking and of the first frame, so the list below covers the last
        // frame alone.
        r.journal.Clear();
        f.Step();
        // The doomed object still gets its whole frame of callbacks; OnDisable and OnDestroy come
        // after the physics step.
        Assert.Equal(["Update", "LateUpdate", "FixedUpdate", "OnDisable", "OnDestroy"], r.journal);
        // The C# instance still exists, as reading its journal shows; it is the engine's own
        // equality and bool conversion that report it as absent.
        Assert.True(r == null);
        Assert.False(r);
        Assert.Null(f.Engine.Find("r"));
    }

    [Fact]
    public void A_destroyed_child_leaves_its_parent_and_a_destroyed_component_leaves_its_object()
    {
        var f = new EngineFixture();
        var p = new GameObject(f.Engine, "p");
        var c = new GameObject(f.Engine, "c");
        c.Transform.SetParent(p.Transform);
        var (parent, child, rec) = (p, c, p.AddComponent<Recorder>());
        EngineObject.Destroy(child);
        // Only the component is destroyed here, so its object p must outlive it.
        EngineObject.Destroy(rec);
        f.Step();
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.Null(parent.GetComponent<Recorder>());
        Assert.True(parent);
    }

    [Fact]
    public void A_scene_load_replaces_the_scene_at_the_end_of_the_frame_and_keeps_survivors()
    {
        var f = new EngineFixture();
        var k = new GameObject(f.Engine, "keep").AddComponent<Recorder>();
        // Marking a component keeps its whole GameObject, which the lookup by name below confirms.
        EngineObject.DontDestroyOnLoad(k);
        var d = new GameObject(f.Engine, "drop").AddComponent<Recorder>();
        f.Engine.Scenes.LoadScene("Other");
        var (keep, drop) = (k, d);
        // The load is only queued so far; switching at once would pull the scene from under code
        // still running in the frame.
        Assert.Equal("Test", f.Engine.Scenes.Active.Name);
        f.Step();
        Assert.Equal("Other", f.Engine.Scenes.Active.Name);
        Assert.True(keep);
        Assert.False(drop);
        Assert.Contains("OnDestroy", drop.journal);
        Assert.Same(keep.GameObject, f.Engine.Find("keep"));
        Assert.Same(keep, f.Engine.FindObjectOfType<Recorder>());
    }

    [Fact]
    public void Scene_objects_built_together_awake_after_the_builder_has_wired_them()
    {
        var f = new EngineFixture();
        Wired? built = null;
        // Outside a builder AddComponent wakes a behaviour at once, and a would awake before its
        // other field is set. Within a builder, waking waits until the builder returns, so objects
        // may be wired in any order.
        f.Engine.Scenes.Register("Wired", engine =>
        {
            var a = new GameObject(engine, "a").AddComponent<Wired>();
            var b = new GameObject(engine, "b").AddComponent<Wired>();
            a.other = b;
            built = a;
        });
        f.Engine.Scenes.LoadNow("Wired");
        Assert.True(built!.sawOtherInAwake);
    }

    [Fact]
    public void An_object_a_scene_builder_marks_to_survive_loads_still_wakes_with_the_scene()
    {
        var f = new EngineFixture();
        Recorder? kept = null;
        f.Engine.Scenes.Register("Keeper", engine =>
        {
            kept = new GameObject(engine, "kept").AddComponent<Recorder>();
            // The mark is set while the object still waits to be woken, so moving it among the
            // survivors must not lose that pending Awake.
            EngineObject.DontDestroyOnLoad(kept);
        });
        f.Engine.Scenes.LoadNow("Keeper");
        f.Step();
        // Only the first five entries are compared, since a physics callback may follow them at
        // this frame time.
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], kept!.journal.Take(5));
        f.Engine.Scenes.LoadScene("Other");
        f.Step();
        Assert.True(kept);
        // Surviving a later load must not wake the object a second time.
        Assert.Single(kept.journal, "Awake");
    }

    private sealed class Wired : Behaviour
    {
        public Wired? other;
        public bool sawOtherInAwake;

        /// <summary>
        /// The pattern tests the bare reference and bypasses the engine's own null comparison, so
        /// it asks only whether the field was assigned.
        /// </summary>
        protected internal override void Awake() => sawOtherInAwake = other is not null;
    }

    [Fact]
    public void Loading_an_unknown_scene_logs_and_keeps_the_current_one()
    {
        var f = new EngineFixture();
        f.Engine.Scenes.LoadScene("Nowhere");
        f.Step();
        Assert.Equal("Test", f.Engine.Scenes.Active.Name);
        Assert.True(f.Engine.Log.Contains("Nowhere"));
    }
}
