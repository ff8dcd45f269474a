/*
 * Pins the order in which the engine calls behaviours and sequences within a frame. Behaviours
 * note their callbacks in a journal, and the tests step the fixture and compare the journal with
 * an expected list, often clearing it first so that one comparison covers one stretch. Where
 * physics or single ticks matter, the fixture comes from OneTickFrames, which makes each frame one
 * tick with one physics step.
 */
using System.Collections;
namespace Grainhop.Engine.Tests.Core;

public class FrameOrderTests
{
    private sealed class Sequencer : Recorder
    {
        protected internal override void Start()
        {
            // Without the base call "Start" would be missing from the journal.
            base.Start();
            StartSequence(Steps());
            StartSequence(EndOfFrame());
        }

        private IEnumerator Steps()
        {
            while (true)
            {
                // Yielding before the note means the first "Sequence" appears only once the
                // sequence has been resumed, in the frame after Start.
                yield return null;
                journal.Add("Sequence");
            }
        }

        private IEnumerator EndOfFrame()
        {
            while (true)
            {
                // Unlike a null yield, this wait is met in the same frame it began, so
                // "EndOfFrame" already appears in the first frame.
                yield return WaitForEndOfFrame.Instance;
                journal.Add("EndOfFrame");
            }
        }
    }

    [Fact]
    public void A_frame_runs_update_then_sequences_then_late_update_then_physics_then_render_then_end_of_frame()
    {
        var f = EngineFixture.OneTickFrames();
        var s = new GameObject(f.Engine, "a").AddComponent<Sequencer>();
        // Both callbacks ran inside AddComponent, before any frame.
        Assert.Equal(["Awake", "OnEnable"], s.journal);

        s.journal.Clear();
        f.Host.Render = () => s.journal.Add("Render");
        f.Step();
        // First frame: Start before Update; a sequence started in Start waits for the next frame.
        Assert.Equal(["Start", "Update", "LateUpdate", "FixedUpdate", "Render", "EndOfFrame"], s.journal);

        s.journal.Clear();
        f.Step();
        Assert.Equal(["Update", "Sequence", "LateUpdate", "FixedUpdate", "Render", "EndOfFrame"], s.journal);
    }

    [Fact]
    public void Objects_made_during_a_frame_awake_at_once_and_start_before_their_first_update_next_frame()
    {
        var f = EngineFixture.OneTickFrames();
        var spawner = new GameObject(f.Engine, "spawner").AddComponent<Spawner>();
        f.Step();
        // The child was made in the spawner's Update, yet it gets neither LateUpdate nor
        // FixedUpdate in that frame: it joins the frame work only after its Start.
        Assert.Equal(["Awake", "OnEnable"], spawner.child!.journal);
        f.Step();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate", "FixedUpdate"], spawner.child!.journal);
    }

    private sealed class Spawner : Behaviour
    {
        public Recorder? child;

        /// <summary>
        /// The assignment happens once, so later updates add no further children.
        /// </summary>
        protected internal override void Update() => child ??= new GameObject(Engine, "child").AddComponent<Recorder>();
    }

    [Fact]
    public void Disabled_behaviour_gets_no_update_and_inactive_object_no_awake_until_activated()
    {
        var f = new EngineFixture();
        var o = new GameObject(f.Engine, "off");
        // Must come before AddComponent, which would otherwise wake the recorder at once.
        o.SetActive(false);
        var (go, r) = (o, o.AddComponent<Recorder>());
        f.Step();
        Assert.Empty(r.journal);

        go.SetActive(true);
        Assert.Equal(["Awake", "OnEnable"], r.journal);
        r.journal.Clear();
        r.Enabled = false;
        f.Step();
        // Disabled before its first frame, the behaviour gets no Start either.
        Assert.Equal(["OnDisable"], r.journal);
    }

    [Theory]
    [InlineData(false)] // the behaviour disabled
    [InlineData(true)] // its object hidden
    public void A_behaviour_enabled_again_a_tick_after_it_was_disabled_updates_after_those_that_stayed(bool hideObject)
    {
        var f = EngineFixture.OneTickFrames();
        var journal = new List<string>();
        var first = new GameObject(f.Engine, "first").AddComponent<Recorder>();
        var second = new GameObject(f.Engine, "second").AddComponent<Recorder>();
        // One shared list shows the order between the two behaviours, and the tags tell them
        // apart.
        first.journal = second.journal = journal;
        first.tag = "first ";
        second.tag = "second ";
        f.Step();
        if (hideObject) first.GameObject.SetActive(false);
        else first.Enabled = false;
        // Frames pass while the first is out, so it loses its place in the update order and joins
        // at the back when it returns.
        f.Step(2);
        if (hideObject) first.GameObject.SetActive(true);
        else first.Enabled = true;
        journal.Clear();
        f.Step();
        // The leading space matters: "first LateUpdate" and "first FixedUpdate" also end in
        // "Update", but not in " Update".
        Assert.Equal(["second Update", "first Update"], journal.Where(e => e.EndsWith(" Update")));
    }
}
