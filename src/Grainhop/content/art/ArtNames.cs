namespace Grainhop.Content.Art;

/// <summary>Names of the skeletons of <see cref="ArtKit"/>.</summary>
public static class ArtSkeletons
{
    /// <summary>The player's bird, one skin per shop skin (<see cref="BirdSkins"/>).</summary>
    public const string Bird = "bird";

    /// <summary>Laser seed: "animation" (and "idle") loop with sparkles.</summary>
    public const string SeedLaser = "seed_laser";

    /// <summary>Colour seed: "animation" (and "idle") loop.</summary>
    public const string SeedColor = "seed_color";

    /// <summary>Fire seed: a kernel in flames, "animation" loop.</summary>
    public const string SeedFire = "seed_fire";

    /// <summary>Flying saucer: "start", "fly" (also "idle"), "fire", "disappear".</summary>
    public const string Ufo = "ufo";

    /// <summary>A seed growing back: "respawn", 5.83333 s at time scale 1.</summary>
    public const string Respawn = "respawn";

    /// <summary>Worm and gold worm: "hole", "appear", "idle", "hide" and their "gold_" variants.</summary>
    public const string Worm = "worm";

    /// <summary>Blasts: "explode" (bomb, 0.8 s) and "explode_big" (end of level, 1.25 s).</summary>
    public const string Explosion = "explosion";

    /// <summary>Full-view colour-switch overlay: "appear", "idle", "disappear".</summary>
    public const string ColorSwitch = "color_switch";

    /// <summary>The saucer's sky: "appear", "idle", "disappear".</summary>
    public const string Space = "space";

    /// <summary>Friendly ladybug: "fly" and "idle" loops.</summary>
    public const string InsectGood = "insect_good";

    /// <summary>Wasp, the trap: "fly" and "idle" loops.</summary>
    public const string InsectBad = "insect_bad";
}

/// <summary>The bird's skins in shop order: index i is the skeleton skin of shop skin i.</summary>
public static class BirdSkins
{
    public static IReadOnlyList<string> Names { get; } = Kits.Birds.BirdLooks.All.Select(l => l.Name).ToArray();
}
