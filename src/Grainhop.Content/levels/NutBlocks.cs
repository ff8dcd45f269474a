namespace Grainhop.Content;

/// <summary>Where the nut blocks sit in the level table (block 5 the almonds, block 9 the pistachios) and how their fruits are built.</summary>
internal static class NutBlocks
{
    public const int AlmondFirst = 80;
    public const int PistachioFirst = 160;

    public static void PlaceInto(List<LevelValues> all)
    {
        for (int i = 0; i < AlmondLevels.Block.Count; i++) all[AlmondFirst + i] = AlmondLevels.Block[i];
        for (int i = 0; i < PistachioLevels.Block.Count; i++) all[PistachioFirst + i] = PistachioLevels.Block[i];
    }

    /// <summary>The nut fruit of level <paramref name="index"/> (0-based), or null when it is not a nut level.</summary>
    public static Level? Template(int index, LevelValues values, Func<NutFruitParts> parts)
    {
        string name = "Level" + (index + 1);
        if (index >= AlmondFirst && index < AlmondFirst + AlmondLevels.Block.Count) return NutTemplate.Almond(name, values, parts());
        if (index >= PistachioFirst && index < PistachioFirst + PistachioLevels.Block.Count) return NutTemplate.Pistachio(name, values, parts());
        return null;
    }
}
