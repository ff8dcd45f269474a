namespace Grainhop.Tests.Fruits;

/// <summary>A booted game on a still garnet (or hazelnut) of the given rings, with the bird brought to any seed.</summary>
internal static class GarnetFixture
{
    public static LevelFixture Garnet(RingCounts rings, float speed = 0f, float henSpeed = 0f, FruitKind? kind = null) =>
        new(new LevelValues(rings.Total, rings.Bad.Sum(), 1.6f, speed, henSpeed) { Rings = rings, Kind = kind ?? Kinds.Garnet });

    public static Garnet Rings(this LevelFixture f) => (Garnet)f.Fruit;

    /// <summary>Global indices of ring <paramref name="r"/>'s seeds.</summary>
    public static IEnumerable<int> RingSeeds(this LevelFixture f, int r)
    {
        var g = f.Rings();
        int first = g.FirstOf(r);
        return Enumerable.Range(first, g.seedsPerRow[r]);
    }

    /// <summary>Puts the bird right on seed <paramref name="index"/>, on whatever ring it lies, and pecks.</summary>
    public static void PeckRight(this LevelFixture f, int index)
    {
        f.PutBirdOn(index);
        f.Rings().henHolder.Position = f.Seeds[index].Transform.Position;
        f.Peck();
    }

    /// <summary>Makes ring <paramref name="r"/> all good but for the seeds given.</summary>
    public static void MakeRing(this LevelFixture f, int r, params (int Offset, SeedType Type)[] specials)
    {
        int first = f.RingSeeds(r).First();
        foreach (int i in f.RingSeeds(r))
        {
            var type = specials.FirstOrDefault(s => first + s.Offset == i).Type;
            if (f.Seeds[i].seedType != type) f.Retype(i, type);
        }
    }
}
