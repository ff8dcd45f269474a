namespace Grainhop.Game.Replays;

/// <summary>
/// The faint bird of a level's best run, running beside the player's: it pecks in the ticks the best run
/// pecked and bows out at the tick that run was won, so the player sees whether they are ahead. It only
/// shows; it pecks no seed and touches nothing of the run (no random draw, no sound, no physics). Its clock
/// runs from the fruit's arrival and stands still while the player's attempt is stopped (the pause menu, a
/// revive offer); the best run's own pauses are skipped.
/// </summary>
public sealed class Ghost : Behaviour
{
    /// <summary>The level index from which a won level shows its ghost: the first block teaches and shows none.</summary>
    public const int FirstLevel = 20;

    /// <summary>Seconds the ghost takes to fade away once its run is won.</summary>
    public const float FadeSeconds = 0.5f;

    public const float Alpha = 0.4f;

    public LevelFlow flow;
    public SkeletonAnimation body;

    [NotCopied] private Replay? run;
    [NotCopied] private int tick, nextTap, nextStop;
    [NotCopied] private bool started;
    [NotCopied] private float fadeLeft;
    [NotCopied] private SkinManager.WeaponType weapon;

    /// <summary>The best run the ghost replays in this attempt, if it shows.</summary>
    public Replay? Run => run;

    /// <summary>Whether a level (index) shows the ghost of <paramref name="best"/>: past the first block, the switch on, a won best kept.</summary>
    public static bool Shows(ISettingsStore store, int level, Replay? best) =>
        level >= FirstLevel && SavedKeys.GhostOff.Read(store) != 1 && best is { End.Won: true } && best.Level == level;

    /// <summary>An attempt begins: the ghost of <paramref name="best"/> (none: no ghost) in the bird <paramref name="skinName"/> with <paramref name="skinWeapon"/>.</summary>
    public void Begin(Replay? best, string skinName, SkinManager.WeaponType skinWeapon)
    {
        run = best;
        tick = nextTap = nextStop = 0;
        started = false;
        fadeLeft = FadeSeconds;
        weapon = skinWeapon;
        GameObject.SetActive(best is not null);
        if (best is null || !body || !body.IsValid) return;
        body.Color = Color.White.WithAlpha(Alpha);
        body.Skeleton.SetSkin(skinName);
        body.AnimationState.SetAnimation(HenMoves.RunTrack, RunLoop(), true);
        body.UpdateNow(0f);
    }

    /// <summary>The attempt is over or left: the ghost goes.</summary>
    public void End()
    {
        run = null;
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (run is null || !flow) return;
        bool running = flow.IsRunning;
        started |= running;
        if (started && !running) return; // the player's attempt is stopped: the ghost waits with it
        if (tick >= run.End.Tick)
        {
            FadeAway();
            return;
        }
        SkipOwnPause();
        var taps = run.Taps;
        while (nextTap < taps.Count && taps[nextTap] <= tick)
        {
            nextTap++;
            Peck();
        }
        tick++;
    }

    /// <summary>A pause in the best run is no part of its pace: its clock goes on from where it went on.</summary>
    private void SkipOwnPause()
    {
        var stops = run!.Stops;
        while (nextStop < stops.Count && stops[nextStop].Tick <= tick)
        {
            var stop = stops[nextStop++];
            if (stop.Kind != StopKind.Pause) continue;
            while (nextStop < stops.Count && stops[nextStop].Kind == StopKind.Pause) nextStop++;
            if (nextStop < stops.Count) tick = Math.Max(tick, stops[nextStop].Tick);
        }
    }

    private void Peck()
    {
        if (!body || !body.IsValid) return;
        var move = HenMoves.Attack(weapon);
        var state = body.AnimationState;
        state.Play(move.Track, move.Animation, false);
        if (move.ThenRun) state.Queue(move.Track, RunLoop(), true, 0f);
    }

    private void FadeAway()
    {
        fadeLeft -= Time.DeltaTime;
        if (body) body.Color = Color.White.WithAlpha(Alpha * Math.Clamp(fadeLeft / FadeSeconds, 0f, 1f));
        if (fadeLeft <= 0f) End();
    }

    private string RunLoop()
    {
        var level = flow ? flow.GetCurrentLevel() : null;
        return HenMoves.RunAnimation(weapon, level ? level.GetBeakRunAnimation() : "run");
    }
}
