namespace Grainhop.Diagnostics;

/// <summary>
/// A person playing a level with a real hand. Every frame they decide from what they saw a reaction time
/// before their tap would land (how each seed looked, the insect on the fruit) and from where the bird and
/// the seeds will be, which a person foresees well for steady motion (a <see cref="ForeseenRun"/> stands in
/// for that foresight: the run replayed and played on ahead). They aim a tap at a frame to come, and the tap
/// lands off it by the hand's error (<see cref="Hand"/>). A careful player waits until the tap is very likely
/// to land on something safe, aims at the middle of such a stretch, and after a while with no tap takes
/// bolder chances; they tap at most six times a second and know what their own pecks did.
/// What a person cannot see coming (a seed changing its state, a worm, an insect landing, a shell opening)
/// is judged only as it looked a reaction time before the aimed moment.
/// </summary>
public sealed class HandTimedPerson
{
    private readonly Func<HeadlessGame> newGame;
    private readonly float sd;
    private readonly int seed;

    /// <param name="newGame">Makes the game with play pressed, the same every time (the run is replayed in new copies of it).</param>
    /// <param name="sd">The hand's timing error's standard deviation, in seconds.</param>
    /// <param name="seed">The attempt's own seed for the hand's errors.</param>
    public HandTimedPerson(Func<HeadlessGame> newGame, float sd, int seed)
    {
        this.newGame = newGame;
        this.sd = sd;
        this.seed = seed;
    }

    /// <summary>A person on level <paramref name="levelIndex"/> (0-based) at clock second <paramref name="clockSecond"/>'s layout.</summary>
    public static HandTimedPerson AtLevel(int levelIndex, int clockSecond, float sd, float maxSeconds = 180f) =>
        new(() => Started(HeadlessGame.AtLevel(levelIndex, clockSecond, unseen: true)), sd, AttemptSeed(levelIndex, clockSecond)) { MaxSeconds = maxSeconds };

    /// <summary>Seconds from a tap's decision (what was seen) to its aimed landing.</summary>
    public float ReactionTime { get; init; } = 0.22f;

    public float MinTapInterval { get; init; } = 1f / 6f;

    /// <summary>Seconds of play after which a level that has not ended counts as timed out.</summary>
    public float MaxSeconds { get; init; } = 180f;

    /// <summary>The chance of a safe landing a careful player waits for.</summary>
    public double Careful { get; init; } = 0.95;

    /// <summary>Seconds with no tap after which the player takes chances down to <see cref="Bold"/>.</summary>
    public float Patience { get; init; } = 3f;

    public double Bold { get; init; } = 0.6;

    /// <summary>A tap's window (the stretch round its aim in which it would have landed safely) is measured up to this many seconds either way.</summary>
    public float WindowCap { get; init; } = 0.3f;

    public AutoPlayResult Play()
    {
        var inputs = new List<RunStep>();
        var run = new ForeseenRun(newGame, inputs);
        float dt = run.FrameTime;
        var hand = new Hand(sd, dt, seed);
        int reach = hand.Reach;
        // What was seen a reaction time before the aimed frame, which is a hand's reach after the decision.
        int seenDelay = Math.Max(0, (int)MathF.Round(ReactionTime / dt) - reach);
        int interval = (int)MathF.Ceiling(MinTapInterval / dt - 1e-4f);
        int cap = (int)MathF.Round(WindowCap / dt);
        int maxFrames = (int)(MaxSeconds / dt);
        int lastLanding = int.MinValue / 2, quietSince = -1, nextDecision = 0, taps = 0;
        float narrowest = float.PositiveInfinity;

        for (int f = 0; f < maxFrames; f++)
        {
            var now = run[f];
            if (now.State == RunState.Won) return new AutoPlayResult(true, false, now.Timer, taps, narrowest);
            if (now.State == RunState.Failed) return new AutoPlayResult(false, true, now.Timer, taps, narrowest);
            if (f < nextDecision) continue;
            if (now.LessonWaiting)
            {
                inputs.Add(new RunStep(f, RunInput.TapMiddle));
                run = new ForeseenRun(newGame, inputs);
                nextDecision = f + 2;
                continue;
            }
            if (now.State != RunState.Playing) continue;
            if (quietSince < 0) quietSince = f;

            int aim = f + reach;
            if (aim < lastLanding + interval) continue;
            run.PlayTo(aim + reach + 1 + cap);
            var sight = new Sight(run, f - seenDelay, f);
            if (sight.Judge(aim) != Landing.Useful) continue;
            var chance = sight.Chance(aim, hand);
            double needed = (f - quietSince) * dt < Patience ? Careful : Bold;
            if (chance.Safe < needed || sight.Chance(aim + 1, hand).IsBetterThan(chance)) continue;

            narrowest = MathF.Min(narrowest, sight.Window(aim, cap) * dt);
            // The peck lands at its moment, given with the frame that holds it (never before this one).
            double moment = aim * (double)dt + hand.NextErrorSeconds();
            int frame = Math.Max(f, (int)Math.Ceiling(moment / dt - 1e-9) - 1);
            double age = Math.Clamp((frame + 1) * (double)dt - moment, 0.0, dt);
            inputs.Add(new RunStep(frame, RunInput.Peck, age));
            run = new ForeseenRun(newGame, inputs);
            int land = (int)Math.Round(moment / dt);
            lastLanding = land;
            quietSince = land;
            nextDecision = land + 1;
            taps++;
        }
        return new AutoPlayResult(false, false, run[Math.Min(run.Played, maxFrames)].Timer, taps, narrowest);
    }

    /// <summary>The game a person's attempt starts from: play pressed.</summary>
    public static HeadlessGame Started(HeadlessGame game)
    {
        game.PressPlay();
        return game;
    }

    /// <summary>Each (level, layout) attempt has a seed of its own, the same for every hand, so runs repeat and hands compare.</summary>
    public static int AttemptSeed(int levelIndex, int clockSecond) => 7919 * (levelIndex + 1) + clockSecond;

    private enum Landing
    {
        Harmless,
        Useful,
        Unsafe,
    }

    private readonly record struct Chance(double Safe, double Useful)
    {
        public bool IsBetterThan(Chance other) => Safe > other.Safe + 1e-9 || (Safe >= other.Safe - 1e-9 && Useful > other.Useful + 1e-9);
    }

    /// <summary>How a person deciding in frame <paramref name="now"/> judges a tap landing in any frame, on what they saw in frame <paramref name="seen"/>.</summary>
    private readonly struct Sight(ForeseenRun run, int seen, int now)
    {
        public Landing Judge(int frame)
        {
            if (frame < 0) return Landing.Harmless;
            var r = run[frame];
            if (r.State != RunState.Playing || r.Blocked) return Landing.Harmless;
            // An insect not yet on the fruit when seen is not expected: the tap is judged by the seed it was aimed at.
            if (r.InsectNear && run[Math.Max(seen, 0)].InsectOnFruit) return r.InsectGood ? Landing.Useful : Landing.Unsafe;
            if (r.Hull != HullPeck.None) return r.Hull == HullPeck.Clicks ? Landing.Useful : Landing.Unsafe;
            if (r.Seed < 0) return Landing.Harmless;
            return run.LookedSafe(r.Seed, seen, now) ? Landing.Useful : Landing.Unsafe;
        }

        public Chance Chance(int aim, Hand hand)
        {
            double safe = 0, useful = 0;
            for (int d = -hand.Reach; d <= hand.Reach; d++)
            {
                var landing = Judge(aim + d);
                double w = hand.ShareLanding(d);
                if (landing != Landing.Unsafe) safe += w;
                if (landing == Landing.Useful) useful += w;
            }
            return new Chance(safe, useful);
        }

        /// <summary>How many frames round <paramref name="aim"/> a landing would have been safe in (up to <paramref name="cap"/> either way): the tap's window.</summary>
        public int Window(int aim, int cap)
        {
            if (Judge(aim) == Landing.Unsafe) return 0;
            int before = 0, after = 0;
            while (before < cap && Judge(aim - before - 1) != Landing.Unsafe) before++;
            while (after < cap && Judge(aim + after + 1) != Landing.Unsafe) after++;
            return before + 1 + after;
        }
    }
}
