/*
 * Checks when RestartSequence reuses a handle and when it returns a new one, and that one
 * WaitForSeconds can serve several waits. A handle whose sequence ran to its end is reused; one
 * that is running, was stopped in the same frame or belongs to another behaviour is not. Counter
 * totals the steps of all its sequences in one field, so a lost or doubled step shows in the sum.
 */
using System.Collections;
namespace Grainhop.Engine.Tests.Core;

/// <summary>A sequence started over and over on one handle (RestartSequence), and a wait reused through For.</summary>
public class SequenceReuseTests
{
    private sealed class Counter : Behaviour
    {
        public int steps;

        public IEnumerator Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                // Counted before the yield, so Frames(n) adds exactly n, though it needs one more
                // resumption after the last yield to end.
                steps++;
                yield return null;
            }
        }

        public IEnumerator Waits(WaitForSeconds wait, List<float> resumedAt, params float[] seconds)
        {
            foreach (float s in seconds)
            {
                // For sets the next length on the same object, which works because the previous
                // wait is over by then.
                yield return wait.For(s);
                resumedAt.Add(Time.GameTime);
            }
        }
    }

    [Fact]
    public void An_ended_handle_runs_the_new_sequence_and_a_running_one_is_left_alone()
    {
        var f = new EngineFixture();
        var c = new GameObject(f.Engine, "c").AddComponent<Counter>();
        var first = c.StartSequence(c.Frames(2));
        // Leaves time for both steps and for the extra resumption that ends the sequence.
        f.Step(3);
        Assert.False(first.IsRunning);

        var again = c.RestartSequence(first, c.Frames(5));
        Assert.Same(first, again);
        Assert.True(again.IsRunning);
        var other = c.RestartSequence(again, c.Frames(5)); // still running: a handle of its own
        Assert.NotSame(again, other);
        f.Step(10);
        // The full sum shows that the second restart neither cut short the running sequence nor
        // lost its own.
        Assert.Equal(2 + 5 + 5, c.steps);
        Assert.False(again.IsRunning);
        Assert.False(other.IsRunning);
    }

    [Fact]
    public void A_handle_stopped_in_this_frame_is_not_reused_and_nothing_steps_twice()
    {
        var f = EngineFixture.OneTickFrames();
        var c = new GameObject(f.Engine, "c").AddComponent<Counter>();
        var handle = c.StartSequence(c.Frames(100));
        f.Step();
        handle.Stop();
        var restarted = c.RestartSequence(handle, c.Frames(100));
        Assert.NotSame(handle, restarted);
        // Read after the restart, so a step taken while restarting would not be counted among the
        // four below.
        int before = c.steps;
        f.Step(4);
        // Were the stopped sequence still stepped beside the new one, the count would rise by 8.
        // Both are far longer than the frames run here, so neither can end early and hide that.
        Assert.Equal(before + 4, c.steps); // one step a frame
    }

    [Fact]
    public void A_handle_of_another_behaviour_is_not_taken_over()
    {
        var f = new EngineFixture();
        var (a, b) = (new GameObject(f.Engine, "a").AddComponent<Counter>(), new GameObject(f.Engine, "b").AddComponent<Counter>());
        var ofA = a.StartSequence(a.Frames(1));
        // Lets the sequence of a end, so that its owner is the only reason left not to reuse the
        // handle.
        f.Step(2);
        var ofB = b.RestartSequence(ofA, b.Frames(1));
        Assert.NotSame(ofA, ofB);
    }

    [Fact]
    public void One_wait_object_serves_successive_waits_of_different_lengths()
    {
        var f = new EngineFixture(frameTime: 0.125f);
        var resumedAt = new List<float>();
        var c = new GameObject(f.Engine, "c").AddComponent<Counter>();
        // The initial 0 is replaced by For before the first yield. Each wait counts from the
        // resumption before it: 0.25, then 0.25 + 0.5 = 0.75, then 0.75 + 0.125 = 0.875, all whole
        // numbers of frames.
        c.StartSequence(c.Waits(new WaitForSeconds(0f), resumedAt, 0.25f, 0.5f, 0.125f));
        f.Step(12);
        Assert.Equal([0.25f, 0.75f, 0.875f], resumedAt);
    }
}
