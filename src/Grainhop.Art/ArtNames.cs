namespace Grainhop.Art;

/// <summary>Names of the skeletons of <see cref="ArtKit"/>.</summary>
public static class ArtSkeletons
{
    /// <summary>The player's bird, one skin per shop skin (<see cref="BirdSkins"/>).</summary>
    public const string Bird = "bird";

    /// <summary>
    /// A Feeding chick: the bird's skins at chick size, "small_idle", "small_run", "small_eat",
    /// "small_eat_idle", "small_dance1/2", "small_fail1/2"; its bone "IK" is where the neck reaches.
    /// </summary>
    public const string Chick = "chick";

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

    /// <summary>A blackberry drupelet growing back from its bud: "respawn", 5.83333 s at time scale 1.</summary>
    public const string RespawnBerry = "respawn_berry";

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

    /// <summary>
    /// The lesson board: "appear", the seed lessons "corn", "corn2", "tnt", "worm", each fruit kind's lesson
    /// (<see cref="LessonAnimations"/>), and "disappear"; a skin per fruit art draws the kind's seeds.
    /// </summary>
    public const string Tutorial = "tutorial";

    /// <summary>First level's tap hint: "animation" (and "tap") loop.</summary>
    public const string TapHint = "tap_hint";

    /// <summary>Skins button: "birds_appear", "birds_idle", "birds_appear_alert", "birds_idle_alert".</summary>
    public const string SkinsButton = "skins_button";

    /// <summary>The "Grainhop" logo: "animation" (and "idle") loop firing a "shot" event.</summary>
    public const string Logo = "logo";

    /// <summary>Daily-bonus button: "daily_bonus", "daily_bonus_active".</summary>
    public const string DailyBonus = "daily_bonus";

    /// <summary>Result star: "black", "white", "appear".</summary>
    public const string ResultStar = "result_star";

    /// <summary>Glow behind a result star: "appear".</summary>
    public const string StarGlow = "star_glow";

    /// <summary>Rays and sparkles behind a new Feeding record: "appear" (they keep turning after it).</summary>
    public const string RecordShine = "record_shine";

    /// <summary>The daily bonus's big worm: "appear", "idle", "hit", "hide".</summary>
    public const string BonusWorm = "bonus_worm";

    /// <summary>The daily bonus's bursts: "pshik" (a bite), "konfeti" (the claim), "none".</summary>
    public const string BonusBursts = "bonus_bursts";

    /// <summary>The update notice's sign: "appear", "idle".</summary>
    public const string UpdateSign = "update_sign";
    /// <summary>The level map's selected level: "animation" loop (its number is a text over it).</summary>
    public const string LevelActive = "level_active";

    /// <summary>The level map's video offer badge: "animation" loop.</summary>
    public const string LevelVideo = "level_video";

    /// <summary>Sunburst and confetti behind a new bird: "appear" (4 s, ends open).</summary>
    public const string Rays = "rays";

    /// <summary>The new-bird screen torn away: "page_animation" (0.7 s), full screen at scale 100.</summary>
    public const string PageTransition = "page_transition";
    /// <summary>Almond seed: "closed", "explode" (the crack), "open", "empty"; a skin per seed type (see <see cref="NutSkins"/>).</summary>
    public const string Almond = "almond";

    /// <summary>
    /// Pistachio seed: "close_idle", "open_idle", "open", "close", "open_empty", "disappear1" … "disappear5";
    /// a skin per seed type (see <see cref="NutSkins"/>).
    /// </summary>
    public const string Pistachio = "pistachio";

    /// <summary>Hazelnut seed: the pistachio's animations and skins on a hazelnut.</summary>
    public const string Hazelnut = "hazelnut";
    /// <summary>
    /// Durian and apple seed: "24", "20", "18", "15" (loops named after the seed's width in degrees); skins per
    /// seed type as on the nuts, "normal1" … "normal3" for apple pips and "empty".
    /// </summary>
    public const string HullSeed = "hull_seed";

    /// <summary>The durian's bomb: "bomb_idle1" … "bomb_idle4", hotter as the detonators are done.</summary>
    public const string HullBomb = "hull_bomb";

    /// <summary>The durian's counter dial: "timer_ide", a one-second sweep the fruit freezes at the fraction done.</summary>
    public const string HullCounter = "hull_counter";
}

/// <summary>The fruit kinds' own lessons on the lesson board (<see cref="ArtSkeletons.Tutorial"/>), by the rule each shows.</summary>
public static class LessonAnimations
{
    public const string Drift = "drift";
    public const string Rows = "rows";
    public const string Regrowth = "regrowth";
    public const string Crack = "crack";
    public const string Rings = "rings";
    public const string Shrink = "shrink";
    public const string Pods = "pods";
    public const string Shells = "shells";
    public const string Push = "push";
    public const string Reverse = "reverse";
    public const string ShellRings = "shell_rings";
    public const string Detonators = "detonators";
}

/// <summary>The bird's skins in shop order: index i is the skeleton skin of shop skin i.</summary>
public static class BirdSkins
{
    public static IReadOnlyList<string> Names { get; } = Kits.Birds.BirdLooks.All.Select(l => l.Name).ToArray();
}

/// <summary>Names of the animator controllers of <see cref="ArtKit"/>; each documents the child names it animates.</summary>
public static class ArtControllers
{
    /// <summary>On the camera object (rest at 0, 0): "Base Layer.CameraShake", "Base Layer.Up", "Base Layer.Down".</summary>
    public const string Camera = "camera";

    /// <summary>On a banner object: "Base Layer.Completed" (both the completed and the failed banner).</summary>
    public const string Banner = "banner";

    /// <summary>On the star bar: "Base Layer.NoThirdStar" (child "star3"), "Base Layer.NoSecondStar" (child "star2").</summary>
    public const string StarBar = "star_bar";

    /// <summary>On the money bar: gain states driving children "plus1", "plus3", "plus5", "plus10" and "coin".</summary>
    public const string MoneyBar = "money_bar";

    /// <summary>On the Feeding score text: "Base Layer.FeedScoreAdded" (a pop).</summary>
    public const string FeedingScore = "feeding_score";

    /// <summary>On the Feeding combo text: "Base Layer.Combo0" (fades it out) to "Base Layer.Combo8" (ever bigger pops).</summary>
    public const string FeedingCombo = "feeding_combo";

    /// <summary>On the new-bird flyer: "Base Layer.BirdAppear" grows it from card size as it flies in.</summary>
    public const string NewSkin = "new_skin";
}

/// <summary>Names of sprites the game's templates and screens use directly.</summary>
public static class ArtSprites
{
    /// <summary>The ring round the button with the keyboard focus (sliced): dark, gold, dark, so it reads on any background.</summary>
    public const string FocusRing = "ui/focus_ring";

    public const string SeedGood = "seed/good";
    public const string SeedBad = "seed/bad";
    public const string SeedEaten = "seed/eaten";
    public const string SeedEatenMiddle = "seed/eaten_middle";
    public const string SeedEatenBad = "seed/eaten_bad";
    public const string SeedEatenBadMiddle = "seed/eaten_bad_middle";
    public const string SeedBackground = "seed/background";
    public const string SeedBomb = "seed/bomb";
    public const string SeedDetonator = "seed/detonator";
    public const string SeedFreeze = "seed/freeze";
    public const string TutorialArrow = "seed/tutor_arrow";
    public const string CornMiddle = "fruit/corn_middle";
    public const string CornBack = "fruit/corn_back";
    public const string RaspberryMiddle = "fruit/raspberry_middle";
    public const string RaspberryBack = "fruit/raspberry_back";
    public const string CherryMiddle = "fruit/cherry_middle";
    public const string BlackberryMiddle = "fruit/blackberry_middle";
    public const string BlackberryCalyx = "fruit/blackberry_calyx";
    public const string RotatorMiddle = "fruit/rotator_middle";
    public const string RotatorBack = "fruit/rotator_back";

    /// <summary>The soft white tile a rotator sector is stretched over and tinted.</summary>
    public const string Sector = "fruit/sector";
    public const string SectorRotten = "fruit/sector_rotten";

    /// <summary>An orange segment as a picture (the rotator's sector), rotten, and eaten.</summary>
    public const string Segment = "seed/segment";
    public const string SegmentRotten = "seed/segment_rotten";
    public const string SegmentEaten = "seed/segment_eaten";
    public const string SeedDrupe = "seed/drupe";

    /// <summary>Watermelon tiles a flesh piece is stretched over (the top edge outermost): flesh with its pip (tinted), rotten (tinted), colour.</summary>
    public const string MelonFlesh = "seed/melon_flesh";
    public const string MelonSlice = "seed/melon_slice";
    public const string MelonRotten = "seed/melon_rotten";
    public const string MelonColor = "seed/melon_color";

    /// <summary>Loose watermelon pieces, hanging from their inner edge: a good one and a rotten one.</summary>
    public const string MelonChunk = "seed/melon_chunk";
    public const string MelonChunkBad = "seed/melon_chunk_bad";

    /// <summary>One world unit long along +x, centred; the game scales laser beams by 0.25 × distance, so hang it under a child scaled ×4.</summary>
    public const string LaserBeam = "fx/laser_beam";
    public const string LaserBlast = "fx/laser_blast";
    public const string Puff = "fx/puff";
    public const string Dust = "fx/dust";
    public const string Debris = "fx/debris";
    public const string Sparkle = "fx/sparkle";
    public const string Footprint = "fx/footprint";
    public const string Smoke = "fx/smoke";

    public const string StarEmpty = "ui/star_empty";
    public const string StarFull = "ui/star_full";
    public const string StarBar = "ui/star_bar";
    public const string BannerCompleted = "ui/banner_completed";
    public const string BannerFailed = "ui/banner_failed";

    /// <summary>9-slice panels (70 px borders).</summary>
    public const string Panel = "ui/panel";
    public const string PanelDark = "ui/panel_dark";
    public const string BarBack = "ui/bar_back";
    public const string BarFill = "ui/bar_fill";
    public const string Coin = "ui/coin";
    public const string PowerupColor = "ui/powerup_color";
    public const string PowerupIce = "ui/powerup_ice";
    public const string PowerupFire = "ui/powerup_fire";
    public const string Frost = "ui/frost";
    public const string Fog = "ui/fog";
    public const string FogBackground = "bg/fog";

    /// <summary>Level map: the tintable playable tile, the lock, the fog cloud and the 9-sliced block header.</summary>
    public const string Check = "ui/check";

    public const string MapLevel = "map/level";
    public const string MapLevelLocked = "map/level_locked";
    public const string MapCloud = "map/cloud";
    public const string MapFruitPlate = "map/fruit_plate";
    public const string MapHeader = "map/header";

    /// <summary>Skins shop: 9-sliced card and price tags, the backing of a bird still to be had, tag icons.</summary>
    public const string ShopCard = "shop/card";
    public const string ShopYellowBack = "shop/yellow_back";
    public const string ShopPriceTag = "shop/price_tag";
    public const string ShopVideoTag = "shop/video_tag";
    public const string ShopVideoIcon = "shop/video_icon";

    /// <summary>Round buttons: "ui/button_" + play, pause, resume, home, levels, skins, settings, share, replay, continue, skip_video, close.</summary>
    public static string Button(string kind) => "ui/button_" + kind;

    /// <summary>Background of a fruit kind by its name ("Corn", "Pea", ... "Apple"): 5.625 × 10 world units.</summary>
    public static string Background(string fruitKind) => Kits.Screens.Backgrounds.NameOf(fruitKind);
}

/// <summary>Colours a screen shares with pictures of the art kit.</summary>
public static class ArtColors
{
    /// <summary>The new-bird screen's backdrop; the page that tears it away is painted in the same colour.</summary>
    public static readonly Color RevealDim = new(0x2A / 255f, 0x1C / 255f, 0x3E / 255f, 0xE0 / 255f);
}
