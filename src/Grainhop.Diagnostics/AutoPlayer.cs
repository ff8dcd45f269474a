namespace Grainhop.Diagnostics;

/// <summary>
/// How an auto-played level ended: won or failed (or neither within the time allowed), after how much play;
/// for a hand-timed person, also the narrowest window among its pecks (seconds round a peck's aim in which it
/// would have landed safely; infinite when not measured or no peck was made).
/// </summary>
public readonly record struct AutoPlayResult(bool Won, bool Failed, float Seconds, int Taps, float NarrowestWindow = float.PositiveInfinity)
{
    public bool TimedOut => !Won && !Failed;
}

/// <summary>
/// Plays a level in a headless game the way a careful player would: it presses Space only when the peck
/// would land on something safe (a good, bomb, laser, colour or power-up seed, a worm, a good insect, a
/// shell still to crack), by the same nearest-target rule as the peck itself, and otherwise waits for the
/// ring to turn or a closed shell to open.
/// </summary>
public sealed class AutoPlayer(HeadlessHost host)
{
    /// <summary>Seconds of real time after which a level that has not ended counts as timed out.</summary>
    public float MaxSeconds { get; init; } = 180f;

    /// <summary>Shortest time between two pecks: a quick player's pace, so its times say what a person can reach.</summary>
    public float MinTapInterval { get; init; } = 0.15f;

    /// <summary>
    /// Above 0, the player decides as a person does: on how the seeds looked this many seconds before the tap
    /// lands, and only when the bird is well inside a seed rather than at its edge.
    /// </summary>
    public float ReactionTime { get; init; }

    /// <summary>How far inside a seed the bird must be for a person to peck it, as a share of the seed's reach.</summary>
    public float WellInside { get; init; } = 0.8f;

    /// <summary>
    /// Whether pecks on a hull are timed by the bird's own path past its fixed marks (a practised person), or,
    /// as a new player does, made when the bird was seen at a button a reaction time before.
    /// </summary>
    public bool TimesHull { get; init; } = true;

    /// <summary>The key that dismisses a lesson; none: a tap in the middle of the window.</summary>
    public Key? DismissKey { get; init; }

    /// <summary>A person at 60 Hz: decides on what was on screen 0.22 s before the tap lands, taps at most six times a second.</summary>
    public static AutoPlayer AsPerson(HeadlessHost host, float maxSeconds = 180f) =>
        new(host) { MaxSeconds = maxSeconds, ReactionTime = 0.22f, MinTapInterval = 1f / 6f };

    /// <summary>
    /// A new player who follows the lessons: dismisses each with Space as soon as it can, then pecks by the
    /// lesson's rule on what was on screen 0.3 s before the tap lands, anywhere inside a seed, at a
    /// beginner's pace of under three pecks a second.
    /// </summary>
    public static AutoPlayer AsNewPlayer(HeadlessHost host, float maxSeconds = 180f) =>
        new(host) { MaxSeconds = maxSeconds, ReactionTime = 0.3f, MinTapInterval = 0.35f, WellInside = 1f, TimesHull = false, DismissKey = Key.Space };

    /// <summary>
    /// Steps the game until the current level ends: dismisses a tutorial with a tap, then pecks whenever it
    /// is safe. Returns at the moment of the win or the fail (the victory second and the result screen follow).
    /// </summary>
    public AutoPlayResult PlayLevel()
    {
        int maxFrames = (int)(MaxSeconds / host.FrameTime);
        int taps = 0;
        bool playing = false;
        float nextTapAt = 0f;
        var view = ReactionTime > 0f ? new LateView(ReactionTime) : null;
        Func<Observation> observe = view is null ? Observe : () => ObserveLate(view);
        for (int frame = 0; frame < maxFrames; frame++)
        {
            var state = observe();
            if (playing && state.Won) return new AutoPlayResult(true, false, state.Timer, taps);
            if (playing && state.Paused) return new AutoPlayResult(false, true, state.Timer, taps);
            if (!state.Paused) playing = true;

            if (state.TutorialWaiting)
            {
                if (DismissKey is { } key) host.PressKey(key);
                else host.Tap(host.Engine.Screen.Width / 2f, host.Engine.Screen.Height / 2f);
                host.Step(2);
                continue;
            }
            if (state.SafeToPeck && host.Engine.Time.RealtimeSinceStartup >= nextTapAt)
            {
                nextTapAt = host.Engine.Time.RealtimeSinceStartup + MinTapInterval;
                if (view is not null && badUnderBird) view.Pecked(badUnderBird!);
                // Down in the next frame (the peck lands before anything moves), up in the one after.
                host.PressKey(Key.Space);
                host.Step(2);
                taps++;
                continue;
            }
            host.Step();
        }
        var last = Observe();
        return new AutoPlayResult(false, false, last.Timer, taps);
    }

    /// <summary>Whether a peck now lands on something that does not fail the level.</summary>
    public static bool IsSafeToPeck(LevelFlow flow)
    {
        var fruit = flow.GetCurrentLevel();
        var hen = flow.hen;
        if (!fruit || !hen || flow.IsPaused() || flow.inVictorySecond || flow.powerups.fireCounter != 0) return false;
        if (KindOf(flow)?.SafeToPeck?.Invoke(flow.pecking) is bool known) return known;

        var insect = fruit.GetInsect();
        if (insect && insect.NearnessOf(hen.Transform.Position) < 1f) return insect.IsGood();
        if (fruit.HullPresent()) return false;

        var seed = flow.pecking.FindNearestSeed(false);
        if (!seed || !seed.IsOpened()) return false;
        if (seed.seedState == SeedState.Hull) return true;
        return seed.seedType != SeedType.Bad || seed.seedState == SeedState.Worm;
    }

    /// <summary>The person's rule: safe now by what could be known, on a seed that looked safe a reaction time ago.</summary>
    private bool LooksSafeLate(LevelFlow flow, LateView view)
    {
        var fruit = flow.GetCurrentLevel();
        var hen = flow.hen;
        if (!fruit || !hen || flow.IsPaused() || flow.inVictorySecond || flow.powerups.fireCounter != 0) return false;
        var insect = fruit!.GetInsect();
        if (insect && insect!.NearnessOf(hen!.Transform.Position) < 1f) return insect.IsGood();
        // A hull is the bird's own path past fixed marks: what the kind knows of it holds for a person too,
        // while a new player pecks on what they saw a moment ago.
        if (fruit.HullPresent()) return TimesHull ? HullSafeNow(flow) : hullSeen.Count > 0 && hullSeen.Peek().Safe;
        var seed = flow.pecking.FindNearestSeed(false);
        if (!seed) return false;
        var point = hen!.Transform.Position + hen.correction;
        if (seed!.NearnessOf(point) > WellInside * fruit.seedsWidth) return false;
        badUnderBird = seed.seedType == SeedType.Bad ? seed : null;
        return view.LookedSafe(seed);
    }

    // The bad seed (a worm or a shell to crack) the person's next peck lands on, or none.
    private Seed? badUnderBird;

    // What the hull looked like over the last reaction time, the oldest first.
    private readonly Queue<(double Time, bool Safe)> hullSeen = new();

    private static bool HullSafeNow(LevelFlow flow) => KindOf(flow)?.SafeToPeck?.Invoke(flow.pecking) ?? false;

    /// <summary>The kind of the fruit being played (a guest level's too), by the name its fruit carries.</summary>
    private static FruitKind? KindOf(LevelFlow flow)
    {
        var fruit = flow.GetCurrentLevel();
        return fruit ? Kinds.Named(fruit!.GetKind().Name) : null;
    }

    // The level flow of the scene being played, found once per scene.
    private LevelFlow? flow;

    private LevelFlow? Flow => flow ? flow : flow = host.Engine.FindObjectOfType<LevelFlow>();

    private Observation ObserveLate(LateView view)
    {
        var g = Flow;
        var fruit = g ? g!.GetCurrentLevel() : null;
        double now = host.Engine.Time.TimeAsDouble;
        if (fruit) view.Record(fruit!, now);
        if (fruit && fruit!.HullPresent())
        {
            hullSeen.Enqueue((now, !g!.IsPaused() && HullSafeNow(g)));
            while (hullSeen.Count > 1 && hullSeen.ElementAt(1).Time <= now - ReactionTime) hullSeen.Dequeue();
        }
        var o = Observe();
        return g && fruit ? o with { SafeToPeck = LooksSafeLate(g!, view) } : o;
    }

    private Observation Observe()
    {
        var g = Flow;
        if (!g) return new Observation(true, false, false, false, 0f);
        var hud = g.hud;
        bool tutorial = g.IsPaused() && hud && hud.tapToContinue && hud.tapToContinue.ActiveInHierarchy;
        return new Observation(g.IsPaused(), g.inVictorySecond, tutorial, IsSafeToPeck(g), g.stars.timer);
    }

    private readonly record struct Observation(bool Paused, bool Won, bool TutorialWaiting, bool SafeToPeck, float Timer);
}
