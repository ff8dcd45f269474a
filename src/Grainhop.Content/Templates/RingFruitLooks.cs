namespace Grainhop.Content.Templates;

/// <summary>The look of the ring fruits beyond the corn, made once per engine.</summary>
internal sealed class RingFruitLooks
{
    public required Sprite RaspberryMiddle { get; init; }
    public required Sprite RaspberryBack { get; init; }
    public required Sprite CherryMiddle { get; init; }
    public required Sprite BlackberryMiddle { get; init; }
    public required Sprite BlackberryCalyx { get; init; }
    public required Sprite RotatorMiddle { get; init; }
    public required Sprite RotatorBack { get; init; }
    public required Sprite Sector { get; init; }
    public required Sprite RottenSector { get; init; }
    public required Sprite Drupe { get; init; }
    public required SkeletonData RespawnBerry { get; init; }

    /// <summary>Juicy orange of good segments, one hue in three close shades, so every good one reads alike.</summary>
    public IReadOnlyList<Color> GoodSectorColors { get; } =
        [new(1f, 0.66f, 0.22f), new(1f, 0.60f, 0.17f), new(1f, 0.70f, 0.27f)];

    /// <summary>Rotten browns of bad segments, far darker than any good one and blotched by their tile.</summary>
    public IReadOnlyList<Color> BadSectorColors { get; } =
        [new(0.34f, 0.26f, 0.17f), new(0.29f, 0.23f, 0.15f), new(0.37f, 0.28f, 0.18f)];

    public static RingFruitLooks Of(GameEngine engine)
    {
        var looks = engine.Services.Find<RingFruitLooks>();
        if (looks is not null) return looks;
        var art = ArtKit.For(engine);
        looks = new RingFruitLooks
        {
            RaspberryMiddle = art.Sprite(ArtSprites.RaspberryMiddle),
            RaspberryBack = art.Sprite(ArtSprites.RaspberryBack),
            CherryMiddle = art.Sprite(ArtSprites.CherryMiddle),
            BlackberryMiddle = art.Sprite(ArtSprites.BlackberryMiddle),
            BlackberryCalyx = art.Sprite(ArtSprites.BlackberryCalyx),
            RotatorMiddle = art.Sprite(ArtSprites.RotatorMiddle),
            RotatorBack = art.Sprite(ArtSprites.RotatorBack),
            Sector = art.Sprite(ArtSprites.Sector),
            RottenSector = art.Sprite(ArtSprites.SectorRotten),
            Drupe = art.Sprite(ArtSprites.SeedDrupe),
            RespawnBerry = art.Skeleton(ArtSkeletons.RespawnBerry),
        };
        engine.Services.Add(looks);
        return looks;
    }
}
