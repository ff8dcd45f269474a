namespace Grainhop.Diagnostics;

/// <summary>
/// Scenes of the replays for a screenshot: one watched with its bar of buttons, a won level played again
/// with the ghost of its best run, and the settings panel's code field after a paste. The replays are the
/// auto-player's, played headless before the main scene loads.
/// </summary>
public static class ReplayShots
{
    /// <summary>Keeps the auto-player's win at <paramref name="level"/> as the level's best run, the level won and selected (the newest unlocked, as after a restart).</summary>
    public static Replay KeepAutoPlayedBest(ISettingsStore store, int level)
    {
        var replay = AutoPlayReplays.AutoPlayed(level) ?? throw new InvalidOperationException($"The auto-player kept no replay of level {level + 1}.");
        new ReplayShelf(store).KeepBest(replay);
        SavedKeys.LastLevelUnlocked.Write(store, level);
        SavedKeys.CurrentLevelNumber.Write(store, level);
        SavedKeys.Stars.Write(store, new string('3', level + 1));
        return replay;
    }
}

/// <summary>Level 3's best run watched, a second into it: the pause, speed and leave buttons over play.</summary>
public sealed class WatchingShotScene : PanelShotScene
{
    public override string Name => "Shot.Watching";

    protected internal override void Prepare(ISettingsStore store)
    {
        base.Prepare(store);
        ReplayShots.KeepAutoPlayedBest(store, 2);
    }

    protected internal override void Open(LevelFlow flow) => flow.Watch(new ReplayShelf(flow.Engine.Settings).Best(2)!);
}

/// <summary>Level 21, won before, played again: the faint bird of its best run beside the player's.</summary>
public sealed class GhostShotScene : PanelShotScene
{
    public override string Name => "Shot.Ghost";

    protected internal override void Prepare(ISettingsStore store)
    {
        base.Prepare(store);
        ReplayShots.KeepAutoPlayedBest(store, Ghost.FirstLevel);
    }

    protected internal override void Open(LevelFlow flow) => flow.Play();
}

/// <summary>The settings panel's replay code field after a damaged code was pasted: its message under it.</summary>
public sealed class ReplayCodeShotScene : PanelShotScene
{
    public override string Name => "Shot.ReplayCode";

    protected internal override void Open(LevelFlow flow) => flow.panels.Open(PanelNames.Settings);

    protected override void Then(LevelFlow flow) =>
        flow.panels.Get(PanelNames.Settings)!.GetComponent<ReplayCodeField>()!.Paste("GH1-THIS-IS-NOT-A-CODE");
}
