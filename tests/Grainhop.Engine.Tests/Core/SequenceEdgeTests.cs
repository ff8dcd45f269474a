/*
 * Runs small sequences on a Runner and reads its log to check when they resume and what happens
 * when one fails. Each test starts its sequences before the first frame, steps the fixture and
 * compares the log. The entries carry clock times or frame numbers, so a late resumption shows up
 * as a different text.
 */
using System.Collections;
namespace Grainhop.Engine.Tests.Core;

/// <summary>The edges of sequence timing and failure: due times met exactly, a throwing sequence, a finished handle.</summary>
public class SequenceEdgeTests
{
    private sealed class Runner : Behaviour
    {
        public readonly List<string> log = new();

        /// <summary>
        /// Takes the wait as an object, so that the same sequence serves both the game time and the
        /// real time case.
        /// </summary>
        public IEnumerator WaitThenNote(object wait)
        {
            yield return wait;
            log.Add($"resumed {Time.GameTime:0.00} {Time.RealtimeSinceStartup:0.00}");
        }

        public IEnumerator ThrowOnSecondStep()
        {
            log.Add("step 1");
            yield return null;
            log.Add("step 2");
            // Thrown only after a yield, so the failure arises when the engine resumes the
            // sequence, not on its first step.
            throw new InvalidOperationException("broken");
        }

        public IEnumerator Done()
        {
            log.Add("inner");
            // Makes the method an iterator that ends on its first step without ever yielding.
            yield break;
        }

        public IEnumerator WaitOn(SequenceHandle other)
        {
            log.Add($"before {Time.FrameCount}");
            yield return other;
            log.Add($"after {Time.FrameCount}");
        }
    }

    [Theory]
    // Frames of a quarter second, a time every float holds exactly: the wait ends on the frame that reaches it.
    [InlineData("game", "resumed 0.50 0.50")]
    [InlineData("real", "resumed 0.50 0.50")]
    public void A_wait_resumes_on_the_frame_that_reaches_its_due_time_not_the_one_after(string kind, string expected)
    {
        var f = new EngineFixture(frameTime: 0.25f);
        var runner = new GameObject(f.Engine, "r").AddComponent<Runner>();
        // The wait of 0.5 s falls due on the second frame of 0.25 s. The third frame is there to
        // catch a late resumption, which would log 0.75.
        runner.StartSequence(runner.WaitThenNote(kind == "game" ? new WaitForSeconds(0.5f) : new WaitForSecondsRealtime(0.5f)));
        var r = runner;
        f.Step(3);
        Assert.Equal([expected], r.log);
    }

    [Fact]
    public void A_sequence_that_throws_is_logged_and_stopped_and_its_object_keeps_running()
    {
        var f = new EngineFixture();
        var runner = new GameObject(f.Engine, "r").AddComponent<Runner>();
        var (r, handle) = (runner, runner.StartSequence(runner.ThrowOnSecondStep()));
        // The exception must not escape from Step; the engine turns it into an error entry in its
        // log and ends the handle.
        f.Step(4);
        Assert.Equal(["step 1", "step 2"], r.log);
        Assert.False(handle.IsRunning);
        Assert.Contains(f.Engine.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("broken", StringComparison.Ordinal));
        Assert.True(r);
    }

    [Fact]
    public void Waiting_on_a_finished_handle_goes_on_in_the_same_step()
    {
        var f = new EngineFixture();
        var runner = new GameObject(f.Engine, "r").AddComponent<Runner>();
        var finished = runner.StartSequence(runner.Done());
        // Started after Done, so the handle it waits on has already finished when it is yielded.
        runner.StartSequence(runner.WaitOn(finished));
        var r = runner;
        f.Step(2);
        // Leaves out the "inner" entry and makes sure both sides of the wait were reached.
        Assert.Equal(2, r.log.Count(l => l.StartsWith("before", StringComparison.Ordinal) || l.StartsWith("after", StringComparison.Ordinal)));
        // Cuts off the seven characters of "before " and keeps the frame number: "before 1" leaves
        // "1", so the other entry must read "after 1".
        string before = r.log.Single(l => l.StartsWith("before", StringComparison.Ordinal))[7..];
        Assert.Equal("after " + before, r.log.Single(l => l.StartsWith("after", StringComparison.Ordinal)));
    }
}
