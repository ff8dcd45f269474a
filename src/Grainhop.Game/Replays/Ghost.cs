namespace Grainhop.Game.Replays;

/// <summary>
/// The faint bird of a level's best run, running beside the player's: it pecks in the ticks the best run
/// pecked and fades away at the tick that run was won, so the player sees whether they are ahead. It only
/// shows; it pecks no seed and touches nothing of the run (no random draw, no sound, no physics). It races
/// on the star clock: it sets off when the player's bird does (the lessons and the bird's arrival left out of
/// both runs) and stands still while the player's attempt is stopped (the pause menu, a revive offer), and
/// the best run's own pauses are skipped, so it is won when the star clock reaches the best time.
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
    [NotCopied] private float fadeLeft;
    [NotCopied] private SkinManager.WeaponType weapon;

    /// <summary>The best run the ghost replays in this attempt, if it shows.</summary>
    public Replay? Run => run;

    /// <summary>How many of the best run's taps the ghost has passed (those of its lessons without a peck).</summary>
    public int Pecked => nextTap;

    /// <summary>The best run's tick the ghost is at.</summary>
    public int Tick => tick;

    /// <summary>Whether a level (index) shows the ghost of <paramref name="best"/>: past the first block, the switch on, a won best kept.</summary>
    public static bool Shows(ISettingsStore store, int level, Replay? best) =>
        level >= FirstLevel && SavedKeys.GhostOff.Read(store) != 1 && best is { End.Won: true } && best.Level == level;

    /// <summary>An attempt begins: the ghost of <paramref name="best"/> (none: no ghost) in the bird <paramref name="skinName"/> with <paramref name="skinWeapon"/>.</summary>
    public void Begin(Replay? best, string skinName, SkinManager.WeaponType skinWeapon)
    {
        run = best;
        tick = nextTap = nextStop = 0;
        if (best is not null) tick = SetOffTick(best);
        while (best is not null && nextTap < best.Taps.Count && best.Taps[nextTap] <= tick) nextTap++; // a lesson's taps show no peck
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
        if (!flow.IsRunning) return; // the player's bird is not running: the ghost waits with it
        if (tick >= run.End.Tick)
        {
            FadeAway();
            return;
        }
        tick++; // the attempt's tick, less the player's stops
        SkipOwnPause();
        var taps = run.Taps;
        while (nextTap < taps.Count && taps[nextTap] <= tick)
        {
            nextTap++;
            Peck();
        }
        if (tick >= run.End.Tick) BowOut();
    }

    /// <summary>
    /// The tick at which the best run's bird set off: its end less the star clock's time (two 1/512 s a tick
    /// of play) and its pauses; the taps before it dismissed lessons.
    /// </summary>
    public static int SetOffTick(Replay best)
    {
        int paused = 0;
        var stops = best.Stops;
        for (int i = 0; i < stops.Count; i++)
        {
            if (stops[i].Kind != StopKind.Pause) continue;
            int from = stops[i].Tick;
            while (i + 1 < stops.Count && stops[i + 1].Kind == StopKind.Pause) i++;
            if (i + 1 < stops.Count) paused += stops[i + 1].Tick - from;
        }
        return Math.Max(0, best.End.Tick - best.End.Time512 / 2 - paused);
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

    /// <summary>The best run is won here: the ghost jumps for joy, then fades.</summary>
    private void BowOut()
    {
        if (body && body.IsValid) body.AnimationState.Play(HenMoves.RunTrack, "jump", false);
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
