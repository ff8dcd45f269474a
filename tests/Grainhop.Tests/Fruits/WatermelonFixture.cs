namespace Grainhop.Tests.Fruits;

/// <summary>A booted game on a still watermelon slice of the given rows (radius 3, 40° each side), the bird aimed at any seed.</summary>
internal static class WatermelonFixture
{
    public static LevelFixture Slice(RingCounts rows, float speed = 0f, float henSpeed = 0f, float amplitude = 40f) =>
        new(new LevelValues(rows.Total, rows.Bad.Sum(), 3f, speed, henSpeed) { Rings = rows, Kind = Kinds.Watermelon, KindValues = new SliceValues(amplitude) });

    public static Watermelon Melon(this LevelFixture f) => (Watermelon)f.Fruit;

    /// <summary>Global indices of row <paramref name="r"/>'s seeds.</summary>
    public static IEnumerable<int> RowSeeds(this LevelFixture f, int r)
    {
        var m = f.Melon();
        int first = m.FirstOf(r);
        return Enumerable.Range(first, m.seedsPerRow[r]);
    }

    /// <summary>Seed <paramref name="index"/>'s centre angle in the slice, degrees from up towards +x.</summary>
    public static float AngleOf(this LevelFixture f, int index)
    {
        var p = f.Seeds[index].Transform.LocalPosition;
        return MathF.Atan2(p.X, p.Y) * 180f / MathF.PI;
    }

    /// <summary>Turns the bird's pivot to seed <paramref name="index"/>'s angle (the bird stays on its row) and pecks.</summary>
    public static void PeckAlong(this LevelFixture f, int index)
    {
        float angle = f.AngleOf(index);
        var m = f.Melon();
        m.currentAngleHen = m.currentAngle - angle;
        f.Engine.Find<Hen>().Transform.LocalPosition = Vector3.Zero;
        f.Step();
        f.Peck();
    }

    /// <summary>Puts the bird's peck right on seed <paramref name="index"/>, on whatever row it lies, and pecks.</summary>
    public static void PeckOnAnyRow(this LevelFixture f, int index)
    {
        var hen = f.Engine.Find<Hen>();
        hen.Transform.LocalPosition = Vector3.Zero;
        f.Melon().henHolder.Position = f.Seeds[index].Transform.Position - hen.correction;
        f.Peck();
    }

    /// <summary>Makes row <paramref name="r"/> all good but for the seeds given (offsets within the row).</summary>
    public static void MakeRow(this LevelFixture f, int r, params (int Offset, SeedType Type)[] specials)
    {
        int first = f.RowSeeds(r).First();
        foreach (int i in f.RowSeeds(r))
        {
            var type = specials.FirstOrDefault(s => first + s.Offset == i).Type;
            if (f.Seeds[i].seedType != type) f.Retype(i, type);
        }
    }
}
