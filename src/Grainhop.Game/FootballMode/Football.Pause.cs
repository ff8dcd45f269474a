namespace Grainhop.Game.FootballMode;

/// <summary>
/// A run stops with its pause menu on Escape, on the pause button, and at once when the player leaves the
/// window (no curtain, which would only move once they are back); it plays on from the same moment when the
/// player resumes, once they are back.
/// </summary>
public sealed partial class Football
{
    [NotCopied] private Action? awayListener;

    protected override void OnEnable()
    {
        awayListener ??= Pause;
        Engine.Focus.PauseRequested += awayListener;
    }

    protected override void OnDisable()
    {
        if (awayListener is not null) Engine.Focus.PauseRequested -= awayListener;
    }

    /// <summary>Stops the run under the pause menu; a run already over has nothing to stop.</summary>
    public void Pause()
    {
        if (paused || phase == FootballPhase.Over) return;
        paused = true;
        if (striker) striker.Freeze(true);
        if (hud) hud.ShowPaused(true);
    }

    /// <summary>Plays on, once the player is back.</summary>
    public void Resume()
    {
        if (!paused || Engine.Focus.IsAway) return;
        paused = false;
        if (striker) striker.Freeze(false);
        if (hud) hud.ShowPaused(false);
    }

    /// <summary>The pause key pauses or resumes (under the pause menu the back key resumes too); true while the run stands still.</summary>
    private bool WaitingForPlayer()
    {
        if (Engine.Focus.IsAway) Pause(); // a run that starts while the player is away stops at once
        if (phase != FootballPhase.Over && (Input.ActionDown(InputAction.Pause) || (paused && Input.ActionDown(InputAction.Back))))
        {
            if (paused) Resume();
            else Pause();
            return true;
        }
        return paused;
    }
}
