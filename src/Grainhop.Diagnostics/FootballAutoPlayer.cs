namespace Grainhop.Diagnostics;

/// <summary>How an auto-played Football run went: its score, goals, touches and coins, how long it lasted, and whether a miss ended it.</summary>
public readonly record struct FootballRunResult(int Score, int Goals, int Touches, int Coins, float Seconds, bool Missed);

/// <summary>
/// Plays the Football mode in a headless game as a player who knows where the ball and the goals are going
/// but whose taps land off their mark by a normal error of <see cref="TimingError"/> seconds. For each fall
/// it looks for touch heights that would send the ball into a goal and takes the middle of the widest such
/// stretch if it lies far enough inside the reach for its error; otherwise it aims at the middle of the reach.
/// </summary>
public sealed class FootballAutoPlayer(HeadlessHost host, int seed = 1)
{
    /// <summary>Candidate touch heights tried across the reach for each fall.</summary>
    public const int Heights = 48;

    private uint lcg = (uint)seed * 2654435761u + 12345u;

    /// <summary>The standard deviation of the tap's timing error, in seconds; 0 taps on the best frame.</summary>
    public float TimingError { get; init; }

    /// <summary>How many errors from either edge of the reach a goal's touch must lie for the player to try it.</summary>
    public float Caution { get; init; } = 1.5f;

    /// <summary>Seconds of game time after which the run is stopped.</summary>
    public float MaxSeconds { get; init; } = 600f;

    public FootballRunResult Play()
    {
        var football = host.Engine.FindObjectOfType<Football>();
        if (!football) return default;
        int maxFrames = (int)(MaxSeconds / host.FrameTime);
        int plannedFor = -1; // the touch count the planned tap is for
        float tapAt = 0f; // in the flight's own time
        float seconds = 0f;
        for (int frame = 0; frame < maxFrames; frame++)
        {
            seconds = frame * host.FrameTime;
            var (phase, touches, time) = (football.phase, football.touches, football.flightTime);
            if (phase == FootballPhase.Over) break;
            if (phase == FootballPhase.KickOff)
            {
                if (frame >= 20) host.PressKey(Key.Space);
                host.Step();
                continue;
            }
            if (plannedFor != touches)
            {
                plannedFor = touches;
                float margin = MathF.Max(Caution * TimingError, host.FrameTime);
                tapAt = Aim(football, margin) + Gaussian() * TimingError;
            }
            // the tap is judged on the ball as this frame shows it: press on the frame nearest the aim
            if (time + host.FrameTime / 2f >= tapAt)
            {
                host.PressKey(Key.Space);
                plannedFor = -2; // planned again once the touch has started a new flight
            }
            host.Step();
        }
        return new FootballRunResult(football.score, football.goalsScored, football.touches, football.coinsEarned, seconds, football.phase == FootballPhase.Over);
    }

    /// <summary>
    /// The moment of the flight (its own time) to tap at: the middle of the widest stretch of touches that
    /// score if it lies <paramref name="margin"/> seconds inside the reach, else the middle of the reach.
    /// </summary>
    public static float Aim(Football football, float margin)
    {
        var reach = football.Reach;
        var flight = football.flight;
        float now = football.flightTime;
        float wheelNow = football.wheel ? football.wheel.angle : 0f;
        float speedNow = football.Pace.WheelSpeed;
        float speedNext = Pace.At(football.score + Football.TouchPoints).WheelSpeed;
        float topTime = flight.TimeFallenTo(reach.Top), groundTime = flight.TimeFallenTo(reach.Ground);

        int bestStart = -1, bestLength = 0, start = -1;
        for (int k = 0; k <= Heights; k++)
        {
            bool hit = k < Heights && GoalAfterTouch(football, reach.Top - (reach.Top - reach.Ground) * (k + 0.5f) / Heights, flight, now, wheelNow, speedNow, speedNext);
            if (hit && start < 0) start = k;
            if (!hit && start >= 0)
            {
                if (k - start > bestLength) (bestStart, bestLength) = (start, k - start);
                start = -1;
            }
        }
        if (bestLength > 0)
        {
            float height = reach.Top - (reach.Top - reach.Ground) * (bestStart + bestLength / 2f) / Heights;
            float at = flight.TimeFallenTo(height);
            if (at - topTime >= margin && groundTime - at >= margin) return at;
        }
        return flight.TimeFallenTo((reach.Top + reach.Ground) / 2f);
    }

    private static bool GoalAfterTouch(Football football, float height, BallFlight flight, float now, float wheelNow, float speedNow, float speedNext)
    {
        float untilTouch = flight.TimeFallenTo(height) - now;
        if (untilTouch <= 0f || !football.wheel) return false;
        var next = football.FlightAfterTouchAt(height);
        float wheelAtTop = wheelNow + speedNow * untilTouch + speedNext * next.RiseTime;
        return football.wheel.GoalAt(football.BallPoint(next.Top), wheelAtTop);
    }

    private float Gaussian()
    {
        // Box-Muller on the player's own generator, so a run's errors follow its seed alone
        float u1 = MathF.Max(NextUnit(), 1e-7f), u2 = NextUnit();
        return MathF.Sqrt(-2f * MathF.Log(u1)) * MathF.Cos(2f * MathF.PI * u2);
    }

    private float NextUnit()
    {
        lcg = lcg * 1664525u + 1013904223u;
        return (lcg >> 8) / 16777216f;
    }
}
