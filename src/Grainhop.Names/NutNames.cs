namespace Grainhop.Names;

/// <summary>The skin a one-skeleton seed (a nut, a hull seed) wears for each seed type.</summary>
public static class NutSkins
{
    public const string Normal = "normal";
    public const string Bad = "bad";
    public const string Bomb = "tnt";
    public const string Color = "color";
    public const string Saucer = "space";
    public const string Freeze = "ice";
    public const string Fire = "aim";

    /// <summary>Every skin a nut can wear.</summary>
    public static readonly IReadOnlyList<string> All = [Normal, Bad, Bomb, Color, Saucer, Freeze, Fire];
}

/// <summary>The animations of the almond's skeleton.</summary>
public static class AlmondClips
{
    public const string Closed = "closed";
    public const string Crack = "explode";
    public const string Opened = "open";
    public const string Empty = "empty";
}

/// <summary>The animations of the pistachio's skeleton (the hazelnut's too).</summary>
public static class PistachioClips
{
    public const string OpenIdle = "open_idle";
    public const string CloseIdle = "close_idle";
    public const string Opening = "open";
    public const string Closing = "close";
    public const string OpenEmpty = "open_empty";

    /// <summary>Followed by 1 … <see cref="DisappearVariants"/>: the ways an eaten nut goes.</summary>
    public const string Disappear = "disappear";
    public const int DisappearVariants = 5;
}
