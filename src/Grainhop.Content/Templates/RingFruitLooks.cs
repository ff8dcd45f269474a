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
    public required Sprite Drupe { get; init; }
    public required SkeletonData RespawnBerry { get; init; }

    /// <summary>Sunny colours of good sectors: kernel yellow, orange and lime.</summary>
    public IReadOnlyList<Color> GoodSectorColors { get; } =
        [new(0.99f, 0.80f, 0.20f), new(1f, 0.58f, 0.18f), new(0.66f, 0.86f, 0.30f)];

    /// <summary>Dark plum colours of bad sectors, far darker than any good one.</summary>
    public IReadOnlyList<Color> BadSectorColors { get; } =
        [new(0.40f, 0.20f, 0.46f), new(0.30f, 0.16f, 0.38f), new(0.46f, 0.18f, 0.36f)];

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
            Drupe = art.Sprite(ArtSprites.SeedDrupe),
            RespawnBerry = art.Skeleton(ArtSkeletons.RespawnBerry),
        };
        engine.Services.Add(looks);
        return looks;
    }
}
