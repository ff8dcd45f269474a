namespace Grainhop.Diagnostics;

/// <summary>What the tools need to know of one level of the table (1-based), without reaching into content.</summary>
public sealed record LevelFacts(int Level, string Kind, uint KindColor, int Seeds, int Bad, float ThreeStars, float TwoStars, string BlockFile)
{
    public static int Count => LevelTable.Count;

    public static LevelFacts Of(int level)
    {
        var v = LevelTable.All[level - 1];
        int block = (level - 1) / LevelBlock.Size;
        var c = v.Kind.MapColor;
        uint rgb = ((uint)(c.R * 255f + 0.5f) << 16) | ((uint)(c.G * 255f + 0.5f) << 8) | (uint)(c.B * 255f + 0.5f);
        return new LevelFacts(level, v.Kind.Name, rgb, v.Seeds, v.Bad, v.TimeFor3Stars, v.TimeFor2Stars,
            LevelTable.BlockAt(block).Kind.Name + "Block.cs");
    }
}
