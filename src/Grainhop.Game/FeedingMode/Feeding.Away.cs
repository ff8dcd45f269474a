namespace Grainhop.Game.FeedingMode;

/// <summary>
/// A run stops while the player is away from the window: the game's time stands still under a card, and
/// the player's own tap (or Space, or Escape) once they are back plays on from the same moment.
/// </summary>
public sealed partial class Feeding
{
    /// <summary>The card shown while the run waits for the player; a press on it plays on.</summary>
    public GameObject? pauseCard;

    [NotCopied] private bool awayPaused;
    [NotCopied] private float timeScaleBeforeAway = 1f;
    [NotCopied] private Action? awayListener;

    public bool IsAwayPaused => awayPaused;

    protected override void OnEnable()
    {
        awayListener ??= PauseWhileAway;
        Engine.Focus.PauseRequested += awayListener;
    }

    protected override void OnDisable()
    {
        if (awayListener is not null) Engine.Focus.PauseRequested -= awayListener;
        if (awayPaused) Time.TimeScale = timeScaleBeforeAway; // a scene that goes must not leave time stopped
        awayPaused = false;
    }

    /// <summary>The player left the window: a run in play stops at once (a run already over has nothing to stop).</summary>
    public void PauseWhileAway()
    {
        if (awayPaused || isFailed) return;
        awayPaused = true;
        timeScaleBeforeAway = Time.TimeScale;
        Time.TimeScale = 0f;
        if (pauseCard) pauseCard!.SetActive(true);
    }

    /// <summary>The card's press: plays on, once the player is back.</summary>
    public void PlayOn()
    {
        if (!awayPaused || Engine.Focus.IsAway) return;
        awayPaused = false;
        Time.TimeScale = timeScaleBeforeAway;
        if (pauseCard) pauseCard!.SetActive(false);
    }

    /// <summary>While paused, the peck, back and pause keys play on instead of firing; true while the run waits.</summary>
    private bool WaitingForPlayer()
    {
        if (Engine.Focus.IsAway) PauseWhileAway(); // a run that starts while the player is away stops at once
        if (!awayPaused) return false;
        if (Input.ActionDown(InputAction.Peck) || Input.ActionDown(InputAction.Back) || Input.ActionDown(InputAction.Pause)) PlayOn();
        return true;
    }
}
