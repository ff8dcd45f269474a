namespace Grainhop.Engine.Tests.Core;

public class DestroyAndSceneTests
{
    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_the_object_then_reads_as_absent()
    {
        var f = new EngineFixture(frameTime: 0.02f);
        var r = f.Run(() => new GameObject("r").AddComponent<Recorder>());
        f.Step();
        bool aliveWithinFrame = false;
        f.Run(() =>
        {
            EngineObject.Destroy(r.GameObject);
            aliveWithinFrame = r != null && r.GameObject.ActiveInHierarchy;
        });
        Assert.True(aliveWithinFrame);
        r.journal.Clear();
        f.Step();
        Assert.Equal(["Update", "LateUpdate", "FixedUpdate", "OnDisable", "OnDestroy"], r.journal);
        Assert.True(r == null);
        Assert.False(r);
        Assert.Null(f.Run(() => GameObject.Find("r")));
    }

    [Fact]
    public void A_destroyed_child_leaves_its_parent_and_a_destroyed_component_leaves_its_object()
    {
        var f = new EngineFixture();
        var (parent, child, rec) = f.Run(() =>
        {
            var p = new GameObject("p");
            var c = new GameObject("c");
            c.Transform.SetParent(p.Transform);
            return (p, c, p.AddComponent<Recorder>());
        });
        f.Run(() =>
        {
            EngineObject.Destroy(child);
            EngineObject.Destroy(rec);
        });
        f.Step();
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.Null(parent.GetComponent<Recorder>());
        Assert.True(parent);
    }

    [Fact]
    public void A_scene_load_replaces_the_scene_at_the_end_of_the_frame_and_keeps_survivors()
    {
        var f = new EngineFixture();
        var (keep, drop) = f.Run(() =>
        {
            var k = new GameObject("keep").AddComponent<Recorder>();
            EngineObject.DontDestroyOnLoad(k);
            var d = new GameObject("drop").AddComponent<Recorder>();
            SceneManager.LoadScene("Other");
            return (k, d);
        });
        Assert.Equal("Test", f.Engine.Scenes.Active.Name);
        f.Step();
        Assert.Equal("Other", f.Engine.Scenes.Active.Name);
        Assert.True(keep);
        Assert.False(drop);
        Assert.Contains("OnDestroy", drop.journal);
        Assert.Same(keep.GameObject, f.Run(() => GameObject.Find("keep")));
        Assert.Same(keep, f.Run(() => EngineObject.FindObjectOfType<Recorder>()));
    }

    [Fact]
    public void Scene_objects_built_together_awake_after_the_builder_has_wired_them()
    {
        var f = new EngineFixture();
        Wired? built = null;
        f.Engine.Scenes.Register("Wired", () =>
        {
            var a = new GameObject("a").AddComponent<Wired>();
            var b = new GameObject("b").AddComponent<Wired>();
            a.other = b;
            built = a;
        });
        f.Run(() => f.Engine.Scenes.LoadNow("Wired"));
        Assert.True(built!.sawOtherInAwake);
    }

    [Fact]
    public void An_object_a_scene_builder_marks_to_survive_loads_still_wakes_with_the_scene()
    {
        var f = new EngineFixture();
        Recorder? kept = null;
        f.Engine.Scenes.Register("Keeper", () =>
        {
            kept = new GameObject("kept").AddComponent<Recorder>();
            EngineObject.DontDestroyOnLoad(kept);
        });
        f.Run(() => f.Engine.Scenes.LoadNow("Keeper"));
        f.Step();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], kept!.journal.Take(5));
        f.Run(() => SceneManager.LoadScene("Other"));
        f.Step();
        Assert.True(kept);
        Assert.Single(kept.journal, "Awake");
    }

    private sealed class Wired : Behaviour
    {
        public Wired? other;
        public bool sawOtherInAwake;

        protected internal override void Awake() => sawOtherInAwake = other is not null;
    }

    [Fact]
    public void Loading_an_unknown_scene_logs_and_keeps_the_current_one()
    {
        var f = new EngineFixture();
        f.Run(() => SceneManager.LoadScene("Nowhere"));
        f.Step();
        Assert.Equal("Test", f.Engine.Scenes.Active.Name);
        Assert.True(f.Engine.Log.Contains("Nowhere"));
    }
}
