namespace Grainhop.Game.FeedingMode;

public sealed partial class Feeding
{
    /// <summary>
    /// The combo after feeding <paramref name="chick"/>: it grows when the chick is the next hungry one round
    /// the cannon from the previous feed (on either side) within a full turn of the cannon, and drops to 0
    /// when a hungry chick was skipped or the cannon has turned a full turn since.
    /// </summary>
    public int NextComboLevel(Chick chick)
    {
        if (!previousChick) return currentComboLevel > 0 ? currentComboLevel + 1 : 0;
        if (currentPath - previousChickPath >= 360f) return 0;

        float t = AngleOf(previousChick!);
        float d = Transform.DeltaAngle(AngleOf(chick), t);
        foreach (var c in chicks)
        {
            if (!c || c == chick || !c.IsActive()) continue;
            float dc = Transform.DeltaAngle(AngleOf(c), t);
            if (SignOf(dc) == SignOf(d) && MathF.Abs(d) > MathF.Abs(dc)) return 0;
        }
        return currentComboLevel + 1;
    }

    /// <summary>The angle (degrees) of a chick round the world's origin, where the cannon stands.</summary>
    public static float AngleOf(Chick chick)
    {
        var p = chick.Transform.Position;
        return MathF.Atan2(p.Y, p.X) * 180f / MathF.PI;
    }

    private static int SignOf(float v) => v >= 0f ? 1 : -1;
}
