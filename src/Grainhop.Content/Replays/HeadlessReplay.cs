namespace Grainhop.Content.Replays;

/// <summary>
/// Plays a replay in a game of its own that no one sees or hears (unpainted art, silent sound, an unseen
/// engine, a store in memory), from a fresh start to the replay's end, and says how it ended. A game of its
/// own runs on any thread.
/// </summary>
public static class HeadlessReplay
{
    /// <summary>Frames of 1/16 s: sixteen ticks each, for speed; the ticks are what the run depends on.</summary>
    private const float FrameTime = 16 * TimeService.TickLength;

    /// <summary>How the replay ends when played, or none when it did not end within its length and ten seconds more.</summary>
    public static ReplayEnd? Play(Replay replay)
    {
        var host = Boot(replay.Level);
        var flow = host.Engine.FindObjectOfType<LevelFlow>()!;
        flow.PlayBack(replay);
        var playback = flow.playback!;
        int limit = (int)((replay.End.Tick / (float)TimeService.TicksPerSecond + 10f) / FrameTime);
        host.StepUntil(() => playback.Ended is not null, limit);
        return playback.Ended;
    }

    /// <summary>
    /// The whole game booted without a window into the main scene, with level <paramref name="level"/>
    /// unlocked and selected and the start-up fade over.
    /// </summary>
    public static HeadlessHost Boot(int level, int clockSecond = 30)
    {
        var store = new MemorySettingsStore();
        SavedKeys.LastLevelUnlocked.Write(store, level);
        SavedKeys.CurrentLevelNumber.Write(store, level);
        var host = new HeadlessHost(store, frameTime: FrameTime);
        host.SetClock(new DateTimeOffset(2024, 5, 1, 12, 0, clockSecond, TimeSpan.Zero));
        host.Engine.Services.Add(ArtKit.Unpainted);
        host.Engine.Services.Add(SoundKit.Silent);
        host.Engine.Unseen = true;
        GameSetup.Install(host.Engine);
        host.Engine.Scenes.LoadNow(0);
        if (!host.StepUntil(() => host.Engine.Scenes.Active.Name == MainScene.Name && host.Engine.FindObjectOfType<LevelFlow>(), 30))
        {
            throw new InvalidOperationException("The main scene did not load.");
        }
        host.StepSeconds(0.5f);
        return host;
    }
}
