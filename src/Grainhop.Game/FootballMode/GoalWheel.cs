namespace Grainhop.Game.FootballMode;

/// <summary>
/// The goals round the fruit, on spokes of one wheel that turns the other way to the fruit, so each goal
/// comes up from in front of the bird, passes over it and goes down behind. Each goal's height is drawn
/// again from the lanes whenever it passes under the fruit, out of sight, and a goal scored in opens again
/// then. The wheel is placed at the fruit's centre; its angle is in degrees, anticlockwise.
/// </summary>
public sealed class GoalWheel : Behaviour
{
    public List<FootballGoal> goals = new();

    /// <summary>The fruit's radius: the lanes are heights above its surface.</summary>
    public float fruitRadius = 2f;

    /// <summary>The heights above the fruit a goal's mouth can stand at.</summary>
    public List<float> lanes = new();

    /// <summary>Half the mouth's width and height: a ball whose centre tops out inside it has gone in.</summary>
    public float mouthHalfWidth = 0.6f;

    public float mouthHalfHeight = 0.42f;

    public float angle;

    /// <summary>Draws every goal's height afresh and puts the wheel at <paramref name="startAngle"/>.</summary>
    public void SetUp(float startAngle)
    {
        angle = startAngle;
        foreach (var goal in goals)
        {
            if (goal) goal.SetUp(DrawRadius());
        }
        Place();
    }

    /// <summary>Turns the wheel by <paramref name="degrees"/>; a goal that passes under the fruit is set up again.</summary>
    public void Turn(float degrees)
    {
        float before = angle;
        angle = Wrap(angle + degrees);
        foreach (var goal in goals)
        {
            if (goal && PassesBottom(before, before + degrees, goal.spoke)) goal.SetUp(DrawRadius());
        }
        Place();
    }

    /// <summary>The open goal whose mouth holds <paramref name="point"/> (relative to the wheel's centre) with the wheel at its angle now.</summary>
    public FootballGoal? GoalAt(Vector2 point) => GoalAt(point, angle);

    /// <summary>The open goal whose mouth would hold <paramref name="point"/> with the wheel at <paramref name="wheelAngle"/>.</summary>
    public FootballGoal? GoalAt(Vector2 point, float wheelAngle)
    {
        foreach (var goal in goals)
        {
            if (!goal || goal.scored) continue;
            if (MouthHolds(point, wheelAngle + goal.spoke, goal.radius)) return goal;
        }
        return null;
    }

    /// <summary>Whether a mouth facing out along <paramref name="direction"/> at <paramref name="radius"/> holds the point.</summary>
    public bool MouthHolds(Vector2 point, float direction, float radius)
    {
        float a = direction * MathF.PI / 180f;
        var up = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var across = new Vector2(up.Y, -up.X);
        float x = Vector2.Dot(point, across);
        float y = Vector2.Dot(point, up) - radius;
        return MathF.Abs(x) <= mouthHalfWidth && MathF.Abs(y) <= mouthHalfHeight;
    }

    private float DrawRadius() => fruitRadius + (lanes.Count == 0 ? 3f : lanes[Random.Range(0, lanes.Count)]);

    private void Place()
    {
        foreach (var goal in goals)
        {
            if (!goal) continue;
            float direction = angle + goal.spoke;
            float a = direction * MathF.PI / 180f;
            goal.Transform.LocalPosition = new Vector3(MathF.Cos(a) * goal.radius, MathF.Sin(a) * goal.radius, goal.Transform.LocalPosition.Z);
            goal.Transform.LocalAngle = direction - 90f;
        }
    }

    /// <summary>Whether a spoke's direction crosses straight down (270°) as the wheel turns from one angle to the other.</summary>
    private static bool PassesBottom(float from, float to, float spoke)
    {
        float a = (from + spoke - 270f) / 360f, b = (to + spoke - 270f) / 360f;
        return MathF.Floor(a) != MathF.Floor(b);
    }

    private static float Wrap(float degrees)
    {
        float w = degrees % 360f;
        return w < 0f ? w + 360f : w;
    }
}
