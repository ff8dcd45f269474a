namespace Grainhop.Tests.FootballMode;

/// <summary>The ball's flight, the bird's reach, the pace and the goals' mouths, on their own.</summary>
public class FootballRulesTests
{
    private static readonly Pace Start = Pace.At(0);

    [Theory]
    [InlineData(1.0f, 2.3f)]
    [InlineData(0.3f, 5f)]
    [InlineData(1.15f, 1.15f)] // a touch at its own top: no rise
    public void A_flight_rises_to_its_top_then_falls_steadily_at_the_pace_s_falling_speed(float from, float top)
    {
        var flight = BallFlight.Launch(from, top, Start);
        Assert.Equal(from, flight.HeightAt(0f), 4);
        Assert.Equal(top, flight.HeightAt(flight.RiseTime), 3);
        Assert.False(flight.IsFalling(flight.RiseTime));
        Assert.True(flight.IsFalling(flight.RiseTime + 0.001f));
        // well into the fall the ball drops at the falling speed, no faster
        float late = flight.RiseTime + 1.5f;
        Assert.Equal(Start.FallSpeed, (flight.HeightAt(late) - flight.HeightAt(late + 0.1f)) / 0.1f, 2);
        foreach (float h in new[] { top - 0.05f, top - 0.5f, top - 2f, 0.24f })
        {
            Assert.Equal(h, flight.HeightAt(flight.TimeFallenTo(h)), 3);
        }
    }

    [Theory]
    [InlineData(1.25f, 2.3f)]  // a header at the top of the reach: the lowest flight
    [InlineData(0.8f, 3.7153f)] // part of the way down
    [InlineData(0.3915f, 5f)]  // the full depth: the highest
    [InlineData(0.24f, 5f)]    // at the grass: no higher than that
    [InlineData(2f, 2.3f)]     // above the reach (a kick-off's top is its own)
    public void The_further_the_ball_has_dropped_the_higher_a_touch_sends_it(float height, float top)
    {
        var reach = new Reach(0.24f, 1.25f, 2.3f, 5f, 0.85f);
        Assert.Equal(top, reach.FlightTopFor(height), 2);
        if (top > 2.3f && top < 5f) Assert.Equal(height, reach.HeightFor(top), 2);
        Assert.Equal(height is >= 0.24f and <= 1.25f, reach.Holds(height));
    }

    [Fact]
    public void The_pace_rises_with_the_score_without_end_and_the_ball_falls_steadily_before_the_bird_reaches_it()
    {
        var scores = new[] { 0, 10, 50, 100, 200, 500, 2000 };
        var paces = scores.Select(Pace.At).ToArray();
        for (int i = 1; i < paces.Length; i++)
        {
            Assert.True(paces[i].FallSpeed > paces[i - 1].FallSpeed);
            Assert.True(paces[i].WheelSpeed > paces[i - 1].WheelSpeed);
            Assert.True(paces[i].Gravity >= paces[i - 1].Gravity);
        }
        Assert.Equal(Pace.StartFallSpeed, paces[0].FallSpeed);
        Assert.Equal(Pace.StartFallSpeed * MathF.Pow(2f, Pace.FallGrowth), Pace.At((int)Pace.FallScale).FallSpeed, 3);
        Assert.Equal(Pace.At(0), Pace.At(-5)); // a damaged score plays as none
        foreach (var pace in paces)
        {
            // from the lowest top, the fall reaches its speed within the drop above the reach
            Assert.True(pace.FallSpeed * pace.FallSpeed / (2f * pace.Gravity) <= Pace.SpeedUpDrop + 1e-4f);
        }
    }

    public static readonly TheoryData<string, float, float, float, bool> MouthCases = new()
    {
        // name, the point's direction round the wheel (degrees) and distance, the mouth's direction, inside
        { "the middle", 90f, 5f, 90f, true },
        { "just inside the crossbar", 90f, 5.49f, 90f, true },
        { "over the crossbar", 90f, 5.51f, 90f, false },
        { "under the bottom bar", 90f, 4.49f, 90f, false },
        { "just inside a post", 90f + 7.9f, 5f, 90f, true },
        { "past the post", 90f + 8.2f, 5f, 90f, false },
        { "the mouth turned to the side", 0f, 5f, 0f, true },
        { "the other side of the fruit", 270f, 5f, 90f, false },
    };

    [Theory]
    [MemberData(nameof(MouthCases))]
    public void A_goal_s_mouth_holds_what_lies_between_its_posts_and_bars(string name, float pointDirection, float distance, float mouthDirection, bool inside)
    {
        _ = name;
        var host = new HeadlessHost();
        var wheel = new GameObject(host.Engine, "Wheel").AddComponent<GoalWheel>();
        wheel.mouthHalfWidth = 0.7f;
        wheel.mouthHalfHeight = 0.5f;
        float a = pointDirection * MathF.PI / 180f;
        Assert.Equal(inside, wheel.MouthHolds(new Vector2(MathF.Cos(a), MathF.Sin(a)) * distance, mouthDirection, 5f));
    }

    [Fact]
    public void A_goal_is_set_up_again_at_a_lane_each_time_it_passes_under_the_fruit_and_only_then()
    {
        var host = new HeadlessHost();
        var wheel = new GameObject(host.Engine, "Wheel").AddComponent<GoalWheel>();
        wheel.fruitRadius = 2f;
        wheel.lanes.AddRange([1f, 2f, 3f]);
        var goal = new GameObject(host.Engine, "Goal").AddComponent<FootballGoal>();
        goal.Transform.SetParent(wheel.Transform, false);
        goal.spoke = 0f;
        wheel.goals.Add(goal);
        wheel.SetUp(200f);
        Assert.Contains(goal.radius, new[] { 3f, 4f, 5f });
        goal.Score();
        wheel.Turn(60f); // 260°: not under yet
        Assert.True(goal.scored);
        wheel.Turn(20f); // past 270°: under the fruit, out of sight
        Assert.False(goal.scored);
        Assert.Equal(280f, wheel.angle, 3);
        goal.Score();
        wheel.Turn(-15f); // turned back over the bottom: set up again as well
        Assert.False(goal.scored);
        // its place follows the wheel: outward from the fruit, its up pointing away
        wheel.Turn(360f - wheel.angle + 90f);
        Assert.Equal(0f, goal.Transform.LocalPosition.X, 3);
        Assert.Equal(goal.radius, goal.Transform.LocalPosition.Y, 3);
        Assert.Equal(0f, goal.Transform.LocalAngle, 3);
    }
}
