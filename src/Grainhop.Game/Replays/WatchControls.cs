namespace Grainhop.Game.Replays;

/// <summary>
/// The buttons over a replay being watched: pause (and play on), double speed (and back to normal) and leave;
/// the leave button is the back button, so Escape leaves. They set the engine's speed, which stops or doubles
/// the ticks and so changes nothing of the run; at a standstill the pointer and the keys still reach them.
/// Leaving the window pauses the replay.
/// </summary>
public sealed class WatchControls : Behaviour
{
    public const float DoubleSpeed = 2f;

    public LevelFlow flow;

    /// <summary>The bar of buttons, shown only while a replay is watched.</summary>
    public GameObject bar;
    public Text pauseLabel;
    public Text speedLabel;

    /// <summary>The HUD's own pause button, hidden while a replay is watched.</summary>
    public GameObject? playPause;

    [NotCopied] private float chosenSpeed = 1f;
    [NotCopied] private bool paused;
    [NotCopied] private Action? awayListener;

    public bool IsPaused => paused;

    public float ChosenSpeed => chosenSpeed;

    protected override void OnEnable()
    {
        awayListener ??= PauseWhileAway;
        Engine.Focus.PauseRequested -= awayListener;
        Engine.Focus.PauseRequested += awayListener;
    }

    protected override void OnDestroy()
    {
        if (awayListener is not null) Engine.Focus.PauseRequested -= awayListener;
    }

    /// <summary>A replay begins to be watched: the bar shows, at the normal speed, playing.</summary>
    public void Begin()
    {
        chosenSpeed = 1f;
        paused = false;
        Engine.Speed = 1f;
        Show(true);
    }

    /// <summary>The watching is over: the bar goes, the speed is normal again.</summary>
    public void End()
    {
        chosenSpeed = 1f;
        paused = false;
        Engine.Speed = 1f;
        Show(false);
    }

    public void TogglePause()
    {
        if (!flow || !flow.IsWatching) return;
        paused = !paused;
        Engine.Speed = paused ? 0f : chosenSpeed;
        Refresh();
    }

    public void ToggleSpeed()
    {
        if (!flow || !flow.IsWatching) return;
        chosenSpeed = chosenSpeed == DoubleSpeed ? 1f : DoubleSpeed;
        if (!paused) Engine.Speed = chosenSpeed;
        Refresh();
    }

    /// <summary>The leave button and Escape: back to the level map.</summary>
    public void Leave()
    {
        if (!flow || !flow.IsWatching) return;
        End();
        flow.EndWatching();
    }

    private void PauseWhileAway()
    {
        if (flow && flow.IsWatching && !paused) TogglePause();
    }

    private void Show(bool watching)
    {
        if (bar) bar.SetActive(watching);
        if (playPause) playPause!.SetActive(!watching);
        Refresh();
    }

    private void Refresh()
    {
        UiText.Show(pauseLabel, paused ? TextKey.WatchPlay : TextKey.WatchPause);
        UiText.Show(speedLabel, chosenSpeed == DoubleSpeed ? TextKey.WatchNormal : TextKey.WatchDouble);
    }
}
