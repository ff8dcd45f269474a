/*
 * Supplies the three tables an ArtKit is filled from in its constructor: the picture kits, the
 * skeleton recipes and the controller recipes. Skeletons and controllers are listed as delegates
 * under their names, and ArtKit runs one when its name is first asked for. Fruit kinds add to the
 * first two tables through FruitArt.All, so a new kind's own pictures and skeletons need no entry
 * here. Names must be unique across the kits and across the skeletons, or building the ArtKit
 * throws.
 */
namespace Grainhop.Art;

/// <summary>Which kits, skeletons and controllers the art kit holds: the shared ones and each fruit kind's own (<see cref="FruitArt"/>).</summary>
internal static class ArtCatalog
{
    /// <summary>
    /// Returns new PartKit objects on each call, which matters because ArtKit writes its own Paints
    /// and Cache into them and locks on them; the painted and the unpainted kit could not share a
    /// list. For a kit with paintsAlone, background painting opens just the pictures the cache
    /// already holds, while for the others asking for the first name is enough. Fruit kinds without
    /// parts get no kit, and a kind named Corn would get fruit-corn.
    /// </summary>
    public static List<PartKit> Kits() =>
    [
        new PartKit("birds", BirdParts.All()),
        new PartKit("seeds", SeedParts.All().Concat(RingFruitParts.All()).Concat(GarnetParts.All()).Concat(WatermelonParts.All())),
        new PartKit("nuts", NutParts.All()),
        new PartKit("hulls", HullParts.All().Concat(PeaParts.All())),
        new PartKit("effects", EffectParts.All()),
        new PartKit("feeding", FeedingParts.All()),
        new PartKit("football", FootballParts.All()),
        new PartKit("overlays", EffectParts.Overlays().Concat(UiParts.Overlays()).Concat(FeedingParts.Overlays()).Concat(FootballParts.Large()), paintsAlone: true),
        new PartKit("ui", UiParts.All().Concat(LogoParts.All()).Concat(PanelParts.All())),
        new PartKit("backgrounds", Backgrounds.All().Concat(FeedingBackgrounds.All()).Concat(FootballBackgrounds.All()), paintsAlone: true),
        new PartKit("menus", MenuParts.All()),
        new PartKit("tears", TearParts.All(), paintsAlone: true),
        // a fruit kind with pictures of its own paints them on an atlas of its own
        .. FruitArt.All.Where(a => a.Parts().Any()).Select(a => new PartKit("fruit-" + a.Name.ToLowerInvariant(), a.Parts())),
    ];

    public static Dictionary<string, Func<ArtKit, SkeletonData>> Skeletons()
    {
        // A new dictionary each time, so the fruit entries added below never meet those of an
        // earlier call.
        var skeletons = SharedSkeletons();
        foreach (var art in FruitArt.All)
        {
            foreach (var (name, build) in art.Skeletons)
            {
                // TryAdd turns a name clash into an error at start; assigning by index would
                // silently replace the shared skeleton.
                if (!skeletons.TryAdd(name, build)) throw new InvalidOperationException($"Skeleton '{name}' of the {art.Name} art is already in the kit.");
            }
        }
        return skeletons;
    }

    /// <summary>
    /// Keep Bird as the first entry: ArtKit's background work walks the keys in this order and
    /// relies on the bird being built first. Each recipe receives the ArtKit that asks, so it can
    /// fetch sprites from it. Keys are case-sensitive, and a key repeated in this list would
    /// quietly take the later recipe.
    /// </summary>
    private static Dictionary<string, Func<ArtKit, SkeletonData>> SharedSkeletons() => new(StringComparer.Ordinal)
    {
        [ArtSkeletons.Bird] = BirdSkeleton.Build,
        [ArtSkeletons.Chick] = ChickSkeleton.Build,
        [ArtSkeletons.SeedLaser] = WorldSkeletons.Laser,
        [ArtSkeletons.SeedColor] = WorldSkeletons.ColorSeed,
        [ArtSkeletons.SeedFire] = WorldSkeletons.FireSeed,
        [ArtSkeletons.Ufo] = WorldSkeletons.Saucer,
        [ArtSkeletons.Respawn] = WorldSkeletons.Respawn,
        [ArtSkeletons.RespawnBerry] = RingFruitSkeletons.RespawnBerry,
        [ArtSkeletons.Worm] = WorldSkeletons.Worm,
        [ArtSkeletons.Explosion] = WorldSkeletons.Explosion,
        [ArtSkeletons.ColorSwitch] = WorldSkeletons.ColorSwitch,
        [ArtSkeletons.Space] = WorldSkeletons.Space,
        [ArtSkeletons.InsectGood] = WorldSkeletons.GoodInsect,
        [ArtSkeletons.InsectBad] = WorldSkeletons.BadInsect,
        [ArtSkeletons.Tutorial] = LessonBoard.Build,
        [ArtSkeletons.TapHint] = UiSkeletons.TapHint,
        [ArtSkeletons.SkinsButton] = UiSkeletons.SkinsButton,
        [ArtSkeletons.Logo] = UiSkeletons.Logo,
        [ArtSkeletons.DailyBonus] = UiSkeletons.DailyBonus,
        [ArtSkeletons.ResultStar] = UiSkeletons.ResultStar,
        [ArtSkeletons.StarGlow] = UiSkeletons.StarGlow,
        [ArtSkeletons.RecordShine] = FeedingSkeletons.RecordShine,
        [ArtSkeletons.BonusWorm] = PanelSkeletons.BonusWorm,
        [ArtSkeletons.BonusBursts] = PanelSkeletons.BonusBursts,
        [ArtSkeletons.UpdateSign] = PanelSkeletons.UpdateSign,
        [ArtSkeletons.LevelActive] = MenuSkeletons.LevelActive,
        [ArtSkeletons.LevelVideo] = MenuSkeletons.LevelVideo,
        [ArtSkeletons.Rays] = MenuSkeletons.Rays,
        [ArtSkeletons.PageTransition] = MenuSkeletons.PageTransition,
        [ArtSkeletons.Almond] = NutSkeletons.Almond,
        [ArtSkeletons.Pistachio] = NutSkeletons.Pistachio,
        [ArtSkeletons.Hazelnut] = NutSkeletons.Hazelnut,
        [ArtSkeletons.HullSeed] = HullSkeletons.Seed,
        [ArtSkeletons.HullBomb] = HullSkeletons.Bomb,
        [ArtSkeletons.HullCounter] = HullSkeletons.Counter,
    };

    /// <summary>
    /// These recipes take no ArtKit, unlike the skeletons. ArtKit.Controller runs one under its
    /// gate lock and keeps the result, so later requests for that name get the same object; a name
    /// missing here is reported and answered with a new controller of that name.
    /// </summary>
    public static Dictionary<string, Func<AnimatorController>> Controllers() => new(StringComparer.Ordinal)
    {
        [ArtControllers.Camera] = AnimatorControllers.Camera,
        [ArtControllers.Banner] = AnimatorControllers.Banner,
        [ArtControllers.StarBar] = AnimatorControllers.StarBar,
        [ArtControllers.MoneyBar] = AnimatorControllers.MoneyBar,
        [ArtControllers.FeedingScore] = FeedingControllers.Score,
        [ArtControllers.FeedingCombo] = FeedingControllers.Combo,
        [ArtControllers.NewSkin] = MenuControllers.NewSkin,
    };
}
