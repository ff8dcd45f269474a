namespace Grainhop.Content.Levels;

/// <summary>
/// Every fruit kind a level can name, by the name the block files use (<c>Kind = Kinds.Corn</c>), so a
/// block can bring back a kind met before without knowing where its template lives.
/// </summary>
internal static class Kinds
{
    public static FruitKind Corn => CornTemplate.Kind;

    public static FruitKind MovingCorn => RingFruitKinds.MovingCorn;

    public static FruitKind Watermelon => WatermelonTemplate.Kind;

    public static FruitKind BlackBerry => RingFruitKinds.BlackBerry;

    public static FruitKind Almond => AlmondTemplate.Kind;

    public static FruitKind Garnet => GarnetTemplate.Kind;

    public static FruitKind Shrink => RingFruitKinds.Shrink;

    public static FruitKind Pea => PeaTemplate.Kind;

    public static FruitKind Pistachio => PistachioTemplate.Kind;

    public static FruitKind Rotator => RingFruitKinds.Rotator;

    public static FruitKind Apple => AppleTemplate.Kind;

    public static FruitKind Hazelnut => HazelnutTemplate.Kind;

    public static FruitKind Durian => DurianTemplate.Kind;
}
