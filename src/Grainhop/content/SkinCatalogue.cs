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

    /// <summary>
    /// Prices rise so that skins are earned over the 260 levels (worms pay 1–5 coins, the daily bonus 10).
    /// Video skins (2, 4, 12, 14) and the free skins (0, 18) cost nothing.
    /// </summary>
    public static readonly int[] Prices =
    [
        0, 50, 0, 100, 0, 150, 200, 250, 300, 350,
        400, 450, 0, 500, 0, 600, 700, 800, 0, 900, 1000, 1500,
    ];

    public static GameObject Template()
    {
        var go = GameObject.CreateTemplate(nameof(SkinManager));
        var manager = go.AddComponent<SkinManager>();
        manager.animationNames.AddRange(Names);
        manager.prices.AddRange(Prices);
        return go;
    }
}
