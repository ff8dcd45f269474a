/*
 * Tests how the engine's frames resume sequences, which are IEnumerator methods started on a
 * Behaviour. The private Waiter component supplies the enumerators and records in its fields, or
 * in a log passed to it, what each resumption did. A test attaches a Waiter to a new GameObject,
 * starts a sequence, steps the fixture and then reads those records. StartSequence runs the body
 * up to its first yield at once, so the expected counts include one run made before any Step.
 */
using System.Collections;
namespace Grainhop.Engine.Tests.Core;

public class SequenceTests
{
    private sealed class Waiter : Behaviour
    {
        /// <summary>
        /// Stays null until the wait ends, which is how the stepping loop tells a waiting sequence
        /// from a resumed one.
        /// </summary>
        public float? resumedAtGameTime;
        public float? resumedAtRealTime;
        public int steps;

        public IEnumerator WaitGame(float seconds)
        {
            yield return new WaitForSeconds(seconds);
            resumedAtGameTime = Time.GameTime;
            resumedAtRealTime = Time.RealtimeSinceStartup;
        }

        public IEnumerator WaitReal(float seconds)
        {
            yield return new WaitForSecondsRealtime(seconds);
            resumedAtGameTime = Time.GameTime;
            resumedAtRealTime = Time.RealtimeSinceStartup;
        }

        public IEnumerator Forever()
        {
            while (true)
            {
                // Counting before the yield makes steps 1 as soon as the sequence starts, then one
                // more for each frame that resumes it.
                steps++;
                yield return null;
            }
        }

        public IEnumerator Outer(List<string> log)
        {
            log.Add("outer start");
            // Yielding an enumerator runs it as part of this sequence: Inner's first half runs
            // straight away, and "outer end" is logged in the same frame that Inner finishes.
            yield return Inner(log);
            log.Add("outer end");
        }

        public IEnumerator YieldsNumbers()
        {
            while (true)
            {
                steps++;
                yield return 1; // seconds meant, but no wait
            }
        }

        private static IEnumerator Inner(List<string> log)
        {
            log.Add("inner start");
            yield return null;
            log.Add("inner end");
        }
    }

    [Theory]
    // time scale, wait kind, seconds → the real seconds it takes (frames of 0.1 s)
    [InlineData(1f, "game", 1f, 1.0f)]
    [InlineData(0.5f, "game", 1f, 2.0f)]
    [InlineData(0.5f, "real", 1f, 1.0f)]
    [InlineData(2f, "real", 1f, 1.0f)]
    public void Waits_follow_game_or_real_time_under_a_time_scale(float scale, string kind, float seconds, float realSeconds)
    {
        var f = new EngineFixture(frameTime: 0.1f);
        f.Engine.Time.TimeScale = scale;
        var waiter = new GameObject(f.Engine, "w").AddComponent<Waiter>();
        waiter.StartSequence(kind == "game" ? waiter.WaitGame(seconds) : waiter.WaitReal(seconds));
        var w = waiter;
        int frames = 0;
        // The cap of 100 frames, 10 real seconds here, keeps a wait that never ends from hanging
        // the run; the field is then still null and reading its Value below throws.
        while (w.resumedAtRealTime is null && frames < 100)
        {
            f.Step();
            frames++;
        }
        Assert.Equal(realSeconds, w.resumedAtRealTime!.Value, 3);
        // Game time is real time multiplied by the scale. A game wait of 1 s at scale 0.5 takes
        // 2.0 real seconds and ends at game time 1.0, while a real wait of 1 s at scale 2 ends at
        // game time 2.0.
        Assert.Equal(realSeconds * scale, w.resumedAtGameTime!.Value, 3);
    }

    [Theory]
    [InlineData("destroyed")]
    [InlineData("deactivated")]
    [InlineData("parent deactivated")]
    public void A_sequence_ends_with_its_object(string how)
    {
        var f = EngineFixture.OneTickFrames();
        var p = new GameObject(f.Engine, "parent");
        var child = new GameObject(f.Engine, "child");
        child.Transform.SetParent(p.Transform);
        var waiter = child.AddComponent<Waiter>();
        var (parent, w, handle) = (p, waiter, waiter.StartSequence(waiter.Forever()));
        f.Step(2);
        // One run at the start plus one in each of the two frames.
        Assert.Equal(3, w.steps);
        switch (how)
        {
            case "destroyed": EngineObject.Destroy(w.GameObject); break;
            case "deactivated": w.GameObject.SetActive(false); break;
            default: parent.SetActive(false); break;
        }
        f.Step(3);
        Assert.False(handle.IsRunning);
        // Allows at most one further run after the object ends; a sequence still alive would have
        // reached 6 after three more frames.
        Assert.InRange(w.steps, 3, 4);
        // Re-activating does not revive a stopped sequence.
        if (how != "destroyed")
        {
            // Both objects are activated because the case decides which of them was switched off,
            // and the child is active only if its parent is too.
            parent.SetActive(true); w.GameObject.SetActive(true);
            f.Step(2);
            Assert.InRange(w.steps, 3, 4);
        }
    }

    [Fact]
    public void A_stopped_handle_stops_and_a_nested_sequence_runs_inline()
    {
        var f = new EngineFixture();
        var log = new List<string>();
        var waiter = new GameObject(f.Engine, "w").AddComponent<Waiter>();
        waiter.StartSequence(waiter.Outer(log));
        var (w, forever) = (waiter, waiter.StartSequence(waiter.Forever()));
        // No frame has been stepped yet, so both entries come from StartSequence itself.
        Assert.Equal(["outer start", "inner start"], log);
        f.Step();
        Assert.Equal(["outer start", "inner start", "inner end", "outer end"], log);
        forever.Stop();
        int steps = w.steps;
        f.Step(2);
        Assert.Equal(steps, w.steps);
    }

    [Fact]
    public void Wait_until_resumes_on_the_first_frame_the_condition_holds()
    {
        var f = EngineFixture.OneTickFrames();
        bool open = false;
        int resumedFrame = -1;
        var w = new GameObject(f.Engine, "w").AddComponent<Waiter>();
        w.StartSequence(Until());
        IEnumerator Until()
        {
            yield return new WaitUntil(() => open);
            resumedFrame = f.Engine.Time.FrameCount;
        }
        f.Step(3);
        Assert.Equal(-1, resumedFrame);
        open = true;
        f.Step();
        // The condition is false through frames 1 to 3 and turns true between frames, so frame 4
        // is the first that can see it.
        Assert.Equal(4, resumedFrame);
    }

    [Fact]
    public void A_yield_that_is_no_wait_is_reported_once_and_waits_one_frame()
    {
        var f = EngineFixture.OneTickFrames();
        var waiter = new GameObject(f.Engine, "numbers").AddComponent<Waiter>();
        waiter.StartSequence(waiter.YieldsNumbers());
        var w = waiter;
        f.Step(3);
        Assert.Equal(4, w.steps);
        // Four numbers were yielded but just one warning may match, and it has to name both the
        // yielded type and the GameObject.
        Assert.Single(f.Engine.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("Int32", StringComparison.Ordinal) && e.Message.Contains("'numbers'", StringComparison.Ordinal));
    }
}
