namespace Grainhop.Content;

/// <summary>The 22 bird skins: their skeleton skin names and coin prices.</summary>
internal static class SkinCatalogue
{
    /// <summary>Skin names by index; the four "army_" skins carry rifle, pistol, shotgun and knife.</summary>
    public static readonly string[] Names =
    [
        "chick", "sparrow", "duckling", "robin", "owl", "bluebird", "parrot", "penguin", "flamingo", "toucan",
        "army_chick", "crow", "peacock", "army_seagull", "swan", "cardinal", "army_plumkin", "woodpecker",
        "hen", "kiwi", "army_chicken", "golden",
    ];

    /// <summary>A price no balance reaches: the video skins are never bought with coins.</summary>
    public const int NotForCoins = 1_000_000;

    /// <summary>
    /// Prices rise so that skins are earned over the 260 levels (worms pay 1–5 coins, good insects 3, the
    /// daily bonus 10, chest offers 100). Skins 0 and 18 are free. The video skins (2, 4, 12, 14) carry a
    /// price no balance reaches, so the "new bird affordable" alert, which leaves skin 12 in its scan,
    /// never points at a bird that coins cannot buy.
    /// </summary>
    public static readonly int[] Prices =
    [
        0, 50, NotForCoins, 100, NotForCoins, 150, 200, 250, 300, 350,
        400, 450, NotForCoins, 500, NotForCoins, 600, 700, 800, 0, 900, 1000, 1500,
    ];

    public static GameObject Template(GameEngine engine)
    {
        var go = GameObject.CreateTemplate(engine, nameof(SkinManager));
        var manager = go.AddComponent<SkinManager>();
        manager.animationNames.AddRange(Names);
        manager.prices.AddRange(Prices);
        return go;
    }
}
