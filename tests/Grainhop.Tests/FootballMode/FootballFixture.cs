namespace Grainhop.Tests.FootballMode;

/// <summary>
/// A booted game gone on to the Football mode, waiting for its kick-off. The ball is played by stepping the
/// game until it has fallen to a height and tapping there, so the mode's own rules judge every tap.
/// </summary>
internal sealed class FootballFixture
{
    public FootballFixture(int seed = 1, MemorySettingsStore? store = null, bool unseen = true)
    {
        Store = store ?? new MemorySettingsStore();
        Game = HeadlessGame.InFootball(seed, Store, unseen);
        Football = Game.Football;
        Host.Step(); // the scene has started: the ball sits on the bird's head
    }

    public HeadlessGame Game { get; }

    public MemorySettingsStore Store { get; }

    public HeadlessHost Host => Game.Host;

    public Football Football { get; }

    public GameEngine Engine => Game.Engine;

    public TapOutcome Tap() => Football.Tap();

    /// <summary>Kicks off and lets the ball rise to the top of its first flight.</summary>
    public void KickOff()
    {
        Assert.Equal(TapOutcome.KickOff, Tap());
        StepUntilFalling();
    }

    public void StepUntilFalling() =>
        Assert.True(Host.StepUntil(() => Football.flight.IsFalling(Football.flightTime), 600), "the ball never started to fall");

    /// <summary>Steps until the falling ball is at or below <paramref name="height"/>, and returns where it is.</summary>
    public float FallTo(float height)
    {
        StepUntilFalling();
        Assert.True(Host.StepUntil(() => Football.BallHeight <= height || Football.phase == FootballPhase.Over, 600), "the ball never fell that far");
        return Football.BallHeight;
    }

    /// <summary>Lets the ball fall to <paramref name="height"/> and taps there.</summary>
    public TapOutcome TouchAt(float height)
    {
        FallTo(height);
        return Tap();
    }

    /// <summary>A height <paramref name="depth"/> of the way down the bird's reach (0 its top, 1 the grass).</summary>
    public float Depth(float depth)
    {
        var reach = Football.Reach;
        return reach.Top - (reach.Top - reach.Ground) * depth;
    }

    /// <summary>Turns the wheel so that its first goal, set at the flight's top, will be there when the ball tops out.</summary>
    public FootballGoal GoalAtTopOfFlight()
    {
        var wheel = Football.wheel;
        var goal = wheel.goals[0];
        var apex = Football.BallPoint(Football.flight.Top);
        goal.SetUp(apex.Length());
        float untilTop = Football.flight.RiseTime - Football.flightTime;
        float direction = MathF.Atan2(apex.Y, apex.X) * 180f / MathF.PI;
        wheel.angle = direction - goal.spoke - Football.Pace.WheelSpeed * untilTop;
        foreach (var other in wheel.goals)
        {
            if (other != goal) other.SetUp(goal.radius + 10f); // the others far out of the ball's way
        }
        return goal;
    }
}
