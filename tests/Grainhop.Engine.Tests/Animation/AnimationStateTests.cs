namespace Grainhop.Engine.Tests.Animation;

public class AnimationStateTests
{
    private const float Step = 0.125f; // exact in binary, so switch points land on frames

    /// <summary>A state on the test skeleton; in <paramref name="engine"/> it logs there and shares that engine's spare entries.</summary>
    private static (AnimationState State, Skeleton Skeleton) Make(SkeletonData? data = null, GameEngine? engine = null)
    {
        data ??= TestSkeleton.Build();
        return (new AnimationState(data, engine), new Skeleton(data));
    }

    /// <summary>
    /// Returns the time including the step in which the switch showed up, so the result is a
    /// multiple of Step. If the animation never appears within the limit, NaN makes the caller's
    /// comparison fail instead of looping for ever.
    /// </summary>
    private static float RunUntilSwitch(AnimationState state, string to, float limit = 5f)
    {
        float elapsed = 0f;
        while (elapsed < limit)
        {
            state.Update(Step);
            elapsed += Step;
            if (state.GetCurrent(0)?.AnimationName == to) return elapsed;
        }
        return float.NaN;
    }

    [Theory]
    // previous entry, its loop flag, seconds played before queueing, delay → seconds (from the start) at which "shot" takes over
    [InlineData("wave", false, 0f, 0f, 1f)] // end of the animation
    [InlineData("wave", false, 0f, -0.25f, 0.75f)] // end plus a negative delay
    [InlineData("wave", false, 0f, 0.5f, 0.5f)] // seconds after the previous one started
    [InlineData("wave", false, 1.5f, 0f, 1.625f)] // previous one already over: at once (next frame)
    [InlineData("wave", true, 1.5f, 0f, 2f)] // looping: end of the current loop
    [InlineData("wave", true, 1.5f, -0.5f, 1.625f)] // end of the loop minus 0.5 is already past: at once
    [InlineData("wave", true, 0.25f, 0.75f, 0.75f)] // looping, delay > 0: track time after its start
    [InlineData("wave", true, 1.5f, 0.5f, 1.625f)] // delay > 0 already passed: at once
    public void Queued_entry_takes_over_at_its_delay(string first, bool loop, float playedBefore, float delay, float expectedSwitch)
    {
        var (state, _) = Make();
        state.SetAnimation(0, first, loop);
        for (float t = 0f; t < playedBefore; t += Step) state.Update(Step);

        var queued = state.AddAnimation(0, "shot", false, delay);

        Assert.Same(queued, state.GetCurrent(0)!.Next);
        // The helper counts from zero, so the time already played is added. An overdue entry still
        // needs one update: 1.5 played plus a step of 0.125 gives 1.625.
        float switched = playedBefore + RunUntilSwitch(state, "shot");
        Assert.Equal(expectedSwitch, switched, 4);
        Assert.Same(queued, state.GetCurrent(0));
    }

    [Fact]
    public void Takeover_carries_the_rest_of_the_frame_and_chains_through_the_queue()
    {
        var (state, _) = Make();
        state.SetAnimation(0, "wave", false);
        state.AddAnimation(0, "still", false, 0f); // starts at 1.0, lasts 0.5
        var last = state.AddAnimation(0, "shot", true, 0f); // starts when "still" ends

        state.Update(0.9f);
        state.Update(0.7f); // 1.6 s: "wave" ended at 1.0, "still" at 1.5, "shot" has played 0.1

        Assert.Same(last, state.GetCurrent(0));
        // 1.6 seconds less 1.0 for "wave" and 0.5 for "still" leaves 0.1, so time left over from
        // one entry passes on through the whole queue within a single update.
        Assert.Equal(0.1f, last.TrackTime, 4);
        Assert.Equal(0f, last.Delay);
    }

    [Fact]
    public void Delay_on_an_empty_track_postpones_the_start()
    {
        var (state, skeleton) = Make();
        var entry = state.AddAnimation(0, "wave", false, 0.5f);
        state.Update(0.25f);
        state.Apply(skeleton);
        Assert.Equal(0f, entry.TrackTime);
        Assert.Equal(0f, skeleton.FindBone("arm")!.Rotation); // not applied while it waits

        // 0.75 seconds have now passed in all; 0.5 were spent waiting, so the entry has played
        // 0.25.
        state.Update(0.5f);
        Assert.Equal(0.25f, entry.TrackTime, 4);
    }

    [Theory]
    [InlineData(true, 2.5f, 2)] // once per finished loop
    [InlineData(true, 3f, 3)]
    [InlineData(false, 0.5f, 0)]
    [InlineData(false, 3f, 1)] // once at the end of a non-looping entry
    public void Completion_fires_per_loop_or_once(bool loop, float seconds, int expected)
    {
        var (state, _) = Make();
        int entryCompletes = 0, stateCompletes = 0;
        // The state's event and the entry's own are counted separately, because both must fire
        // equally often.
        state.Complete += _ => stateCompletes++;
        state.SetAnimation(0, "wave", loop).Complete += _ => entryCompletes++;

        // Steps add up exactly, so 3 seconds are 24 updates ending right on the third loop's end,
        // and reaching that end already counts as finishing the loop.
        for (float t = 0f; t < seconds; t += Step) state.Update(Step);

        Assert.Equal(expected, entryCompletes);
        Assert.Equal(expected, stateCompletes);
    }

    [Fact]
    public void Looping_track_time_keeps_growing_and_the_pose_wraps()
    {
        var (state, skeleton) = Make();
        var looping = state.SetAnimation(0, "wave", true);
        for (int i = 0; i < 20; i++) state.Update(Step); // 2.5 s
        state.Apply(skeleton);

        // TrackTime is the total since the start, while AnimationTime is the place within the
        // loop: 2.5 becomes 0.5, half of the turn to 90 degrees, hence 45.
        Assert.Equal(2.5f, looping.TrackTime, 4);
        Assert.Equal(0.5f, looping.AnimationTime, 4);
        Assert.True(looping.IsComplete);
        Assert.Equal(45f, skeleton.FindBone("arm")!.Rotation, 3);
    }

    [Fact]
    public void Ended_entry_stays_current_and_holds_its_last_pose()
    {
        var (state, skeleton) = Make();
        var once = state.SetAnimation(0, "wave", false);
        state.Update(2.5f);
        state.Apply(skeleton);

        // With nothing queued, the track is not emptied at the end. AnimationTime stops at the
        // length of 1 while the skeleton keeps the final pose.
        Assert.Same(once, state.GetCurrent(0));
        Assert.Equal(1f, once.AnimationTime);
        Assert.Equal(90f, skeleton.FindBone("arm")!.Rotation, 3);
    }

    [Theory]
    // "wave": step at 0 and 0.5, end at 1; events are listed as name@time
    [InlineData(true, 2.25f, Step, "step@0 step@0.5 end@1 step@0 step@0.5 end@1 step@0")]
    [InlineData(true, 2.25f, 2.25f, "step@0 step@0.5 end@1 step@0 step@0.5 end@1 step@0")] // one big step
    [InlineData(true, 2f, Step, "step@0 step@0.5 end@1 step@0 step@0.5 end@1")] // the third pass has not started yet
    [InlineData(false, 2.25f, Step, "step@0 step@0.5 end@1")]
    [InlineData(false, 0.4f, 0.1f, "step@0")]
    public void Events_fire_once_per_pass_of_their_time(bool loop, float seconds, float step, string expected)
    {
        var (state, _) = Make();
        var fired = new List<string>();
        state.Event += (_, e) => fired.Add($"{e.Name}@{e.Time}");
        state.SetAnimation(0, "wave", loop);

        // The small allowance keeps rounding from adding a step. With steps of 0.1 up to 0.4, a
        // fifth update would reach 0.5 and fire another event.
        for (float t = 0f; t < seconds - 1e-4f; t += step) state.Update(step);

        Assert.Equal(expected, string.Join(' ', fired));
    }

    [Fact]
    public void Zero_step_fires_the_start_events_once_and_a_seek_skips_what_it_jumps_over()
    {
        var (state, _) = Make();
        var fired = new List<float>();
        state.Event += (_, e) => fired.Add(e.Time);
        var entry = state.SetAnimation(0, "wave", true);

        // The event at time 0 fires on the first update even if no time passes, and neither the
        // second zero step nor the move to 0.25 may repeat it.
        state.Update(0f);
        state.Update(0f);
        state.Update(0.25f);
        Assert.Equal([0f], fired);

        entry.TrackTime = 0.75f; // past "step" at 0.5
        state.Update(0.125f);
        Assert.Equal([0f], fired);
        // From 0.875 this goes to 1.125, so it passes the end at 1 and then the next loop's start
        // event at 0, in that order. The event at 0.5 stays unfired because the seek jumped over
        // it.
        state.Update(0.25f); // crosses "end" at 1 into the next pass
        Assert.Equal([0f, 1f, 0f], fired);
    }

    [Fact]
    public void Time_scales_of_state_and_entry_multiply()
    {
        var (state, _) = Make();
        state.TimeScale = 0.5f;
        var entry = state.SetAnimation(0, "wave", true);
        entry.TimeScale = 3f;
        // 1 second × 0.5 for the state × 3 for the entry gives 1.5.
        state.Update(1f);
        Assert.Equal(1.5f, entry.TrackTime, 4);

        entry.TimeScale = 0f; // frozen: the game holds it at a time of its choosing
        entry.TrackTime = 0.3f;
        state.Update(1f);
        Assert.Equal(0.3f, entry.TrackTime, 4);
    }

    [Fact]
    public void Handlers_may_replace_the_entry_that_calls_them()
    {
        var (state, _) = Make();
        TrackEntry? replacement = null;
        state.SetAnimation(0, "still", false).Complete += _ => replacement = state.SetAnimation(0, "wave", true);
        var fired = new List<string>();
        state.Event += (e, ev) => fired.Add(e.AnimationName + ":" + ev.Name);

        // "still" ends at 0.5, so its handler swaps the entry in the middle of this update. The
        // 0.25 seconds left over are not given to the replacement, and its start event waits for
        // the next update too.
        state.Update(0.75f);

        Assert.Same(replacement, state.GetCurrent(0));
        Assert.Equal(0f, replacement!.TrackTime); // starts moving on the next update
        Assert.Empty(fired);
        state.Update(0.125f);
        Assert.Equal(["wave:step"], fired);
    }

    [Fact]
    public void Throwing_handler_is_logged_and_playback_goes_on()
    {
        var host = new HeadlessHost();
        var (state, _) = Make(engine: host.Engine);
        state.Event += (_, _) => throw new InvalidOperationException("boom");
        var entry = state.SetAnimation(0, "wave", false);
        state.Update(2f);
        Assert.Equal(2f, entry.TrackTime);
        Assert.True(host.Engine.Log.Contains("boom"));
    }

    [Fact]
    public void Unknown_animation_is_logged_once_and_changes_nothing()
    {
        var host = new HeadlessHost();
        var (state, _) = Make(engine: host.Engine);
        var playing = state.SetAnimation(0, "wave", true);

        var missing = state.SetAnimation(0, "nope", false);
        missing.TimeScale = 2f; // the detached entry takes settings harmlessly
        state.AddAnimation(0, "nope", true, 0f);
        state.SetAnimation(-1, "wave", true);

        Assert.Same(playing, state.GetCurrent(0));
        Assert.Null(playing.Next);
        Assert.Equal("nope", missing.AnimationName);
        Assert.Equal(1, host.Log.Count(e => e.Level == LogLevel.Error && e.Message.Contains("'nope'")));
        Assert.Equal(1, host.Log.Count(e => e.Level == LogLevel.Error && e.Message.Contains("track -1")));
    }

    [Fact]
    public void Set_replaces_the_track_and_its_queue_and_clearing_empties_it()
    {
        var (state, _) = Make();
        state.SetAnimation(0, "wave", false);
        state.AddAnimation(0, "shot", false, 0f);
        state.SetAnimation(2, "still", true);

        var replaced = state.SetAnimation(0, "hide", false);
        // The queued "shot" belonged to the entry that was replaced and goes with it.
        Assert.Null(replaced.Next);

        state.ClearTrack(0);
        Assert.Null(state.GetCurrent(0));
        Assert.NotNull(state.GetCurrent(2));
        // A track that was never used reads as empty instead of throwing.
        Assert.Null(state.GetCurrent(7));
        state.ClearTracks();
        Assert.Null(state.GetCurrent(2));
    }

    [Fact]
    public void Played_entries_are_made_again_from_ones_off_their_track_in_a_later_frame_only()
    {
        var host = new HeadlessHost(frameTime: Step);
        var (state, _) = Make(engine: host.Engine);
        state.Play(0, "shot", false);
        var strike = state.GetCurrent(0)!;
        state.Play(0, "wave", false); // the strike leaves its track in this frame…
        state.Queue(0, "still", true, 0f);
        Assert.NotSame(strike, state.GetCurrent(0)); // …so it is not made again in it
        Assert.NotSame(strike, state.GetCurrent(0)!.Next);
        Assert.Equal("shot", strike.AnimationName);
        host.Step();

        var (fresh, _) = Make(engine: host.Engine);
        // a later frame: a fresh state's first entries come from those others left, set up as new
        fresh.Play(0, "hide", false);
        var entry = fresh.GetCurrent(0)!;
        Assert.Equal(("hide", 0f, 1f, false), (entry.AnimationName, entry.TrackTime, entry.TimeScale, entry.Loop));
        Assert.Null(entry.Next);
        Assert.False(entry.IsComplete);
    }

    [Fact]
    public void An_entry_handed_out_by_SetAnimation_is_never_made_again()
    {
        var host = new HeadlessHost(frameTime: Step);
        var (state, _) = Make(engine: host.Engine);
        var kept = state.SetAnimation(0, "shot", false);
        state.Play(0, "wave", false);
        host.Step(2);
        for (int i = 0; i < 4; i++) state.Play(i, "hide", false);
        Assert.Equal("shot", kept.AnimationName);
        Assert.DoesNotContain(kept, Enumerable.Range(0, 4).Select(state.GetCurrent));
    }

    [Fact]
    public void A_strike_played_on_every_frame_allocates_nothing_once_warm()
    {
        var host = new HeadlessHost(frameTime: Step);
        var (state, skeleton) = Make(engine: host.Engine);
        for (int i = 0; i < 10; i++) Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Frame()
        {
            host.Step();
            state.Play(0, "shot", false);
            state.Queue(0, "wave", true, 0f);
            state.Update(Step);
            state.Apply(skeleton);
        }
    }

    [Theory]
    [InlineData("replaced")]
    [InlineData("track cleared")]
    [InlineData("all cleared")]
    [InlineData("taken over")]
    [InlineData("unknown name")]
    public void A_played_entry_that_left_its_track_serves_the_next_frame(string how)
    {
        var host = new HeadlessHost(frameTime: Step);
        var (state, _) = Make(engine: host.Engine);
        var left = LeaveTrack(state, how);
        host.Step();
        var (other, _) = Make(engine: host.Engine);
        other.Play(0, "hide", false);
        var reused = other.GetCurrent(0)!;
        if (left is not null) Assert.Same(left, reused);
        Assert.Equal("hide", reused.AnimationName);
    }

    /// <summary>Plays a strike and has it leave its track <paramref name="how"/>; the entry that left, or none when none was made.</summary>
    private static TrackEntry? LeaveTrack(AnimationState state, string how)
    {
        state.Play(0, how == "unknown name" ? "nope" : "shot", false);
        if (how == "unknown name") return null; // made and dropped at once; nothing to hold
        var entry = state.GetCurrent(0)!;
        switch (how)
        {
            case "replaced": state.Play(0, "wave", false); break;
            case "track cleared": state.ClearTrack(0); break;
            case "all cleared": state.ClearTracks(); break;
            case "taken over":
                state.Queue(0, "still", true, 0f);
                state.Update(1f); // past the shot's end: "still" takes over
                break;
        }
        return entry;
    }
}
