namespace Grainhop.Content.Diagnostics;

/// <summary>How an auto-played level ended: won or failed (or neither within the time allowed), after how much play.</summary>
public readonly record struct AutoPlayResult(bool Won, bool Failed, float Seconds, int Taps)
{
    public bool TimedOut => !Won && !Failed;
}

/// <summary>
/// Plays a level in a headless game the way a careful player would: it presses Space only when the peck
/// would land on something safe (a good, bomb, laser, colour or power-up seed, a worm, a good insect), by
/// the same nearest-target rule as the peck itself, and otherwise waits for the ring to turn.
/// </summary>
public sealed class AutoPlayer(HeadlessHost host)
{
    /// <summary>Seconds of real time after which a level that has not ended counts as timed out.</summary>
    public float MaxSeconds { get; init; } = 180f;

    /// <summary>Shortest time between two pecks: a quick player's pace, so its times say what a person can reach.</summary>
    public float MinTapInterval { get; init; } = 0.15f;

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
        for (int frame = 0; frame < maxFrames; frame++)
        {
            var state = host.Run(Observe);
            if (playing && state.Won) return new AutoPlayResult(true, false, state.Timer, taps);
            if (playing && state.Paused) return new AutoPlayResult(false, true, state.Timer, taps);
            if (!state.Paused) playing = true;

            if (state.TutorialWaiting)
            {
                host.Tap(host.Engine.Screen.Width / 2f, host.Engine.Screen.Height / 2f);
                host.Step(2);
                continue;
            }
            if (state.SafeToPeck && host.Engine.Time.RealtimeSinceStartup >= nextTapAt)
            {
                nextTapAt = host.Engine.Time.RealtimeSinceStartup + MinTapInterval;
                // Down in the next frame (the peck lands before anything moves), up in the one after.
                host.PressKey(Key.Space);
                host.Step(2);
                taps++;
                continue;
            }
            host.Step();
        }
        var last = host.Run(Observe);
        return new AutoPlayResult(false, false, last.Timer, taps);
    }

    /// <summary>Whether a peck now lands on something that does not fail the level.</summary>
    public static bool IsSafeToPeck(Gameplay gameplay)
    {
        var fruit = gameplay.GetCurrentLevel();
        var hen = Hen.Instance;
        if (!fruit || !hen || gameplay.IsPaused() || gameplay.trimphSecond || gameplay.fireCounter != 0) return false;
        if (LevelTable.KindAt(gameplay.GetLevelNumber())?.SafeToPeck?.Invoke(gameplay) is bool known) return known;

        var insect = fruit.GetInsect();
        if (insect && insect.HowIsPointIn(hen.Transform.Position) < 1f) return insect.IsGood();
        if (fruit.HullPresent()) return false;

        var seed = gameplay.FindNearestSeed(false);
        if (!seed || !seed.IsOpened()) return false;
        if (seed.seedState == SeedState.Hull) return true;
        return seed.seedType != SeedType.Bad || seed.seedState == SeedState.Worm;
    }

    private static Observation Observe()
    {
        var g = Gameplay.Instance;
        if (!g) return new Observation(true, false, false, false, 0f);
        var hud = g.hud;
        bool tutorial = g.IsPaused() && hud && hud.tapToContinue && hud.tapToContinue.ActiveInHierarchy;
        return new Observation(g.IsPaused(), g.trimphSecond, tutorial, IsSafeToPeck(g), g.timer);
    }

    private readonly record struct Observation(bool Paused, bool Won, bool TutorialWaiting, bool SafeToPeck, float Timer);
}
