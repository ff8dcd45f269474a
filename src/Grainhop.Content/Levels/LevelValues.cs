namespace Grainhop.Content.Levels;

/// <summary>
/// One level's fruit values, as the fruit template carries them. Speeds are degrees per second; the bird
/// and the ring turning in opposite directions pass the seeds under the bird quickly, in the same direction
/// slowly. Star times are seconds of play.
/// </summary>
internal sealed record LevelValues(int Seeds, int Bad, float Radius, float Speed, float HenSpeed)
{
    private readonly FruitKind kind = Kinds.Corn;

    /// <summary>
    /// The fruit kind the level is played on: the one it names, else its block's (the corn's outside a block).
    /// </summary>
    public FruitKind Kind
    {
        get => kind;
        init
        {
            kind = value;
            NamesKind = true;
        }
    }

    /// <summary>Whether the level names its own kind rather than taking its block's.</summary>
    public bool NamesKind { get; private init; }

    public int Bombs { get; init; }

    public int Lasers { get; init; }

    public int Colors { get; init; }

    public PowerUpKind PowerUp { get; init; }

    public InsectKind Insect { get; init; }

    public TutorialType Tutorial { get; init; }

    /// <summary>Whether the level opens its kind's block: it gives the kind's own lesson first (<see cref="LevelBlock"/> sets it).</summary>
    public bool TeachesKind { get; init; }

    public bool Fog { get; init; }

    /// <summary>The seeds ring by ring on a fruit of many rings; none on a one-ring fruit.</summary>
    public RingCounts? Rings { get; init; }

    /// <summary>The seeds ring by ring (or row by row): the rings given, else the level's counts as one ring.</summary>
    public RingCounts RingsOrOne => Rings ?? new RingCounts([Seeds]) { Bad = [Bad], Bombs = [Bombs], Lasers = [Lasers], Colors = [Colors] };

    /// <summary>Detonators on a durian's hull (at most 24).</summary>
    public int Detonators { get; init; }

    /// <summary>Seconds an apple turns one way before its turning swings round.</summary>
    public float Period { get; init; }

    /// <summary>Pods of a pea fruit round its centre.</summary>
    public int Pods { get; init; } = 3;

    /// <summary>How fast a pea fruit's peas slide in their pods, units per second.</summary>
    public float PeaSpeed { get; init; } = 0.3f;

    public float TimeFor3Stars { get; init; } = 10f;

    public float TimeFor2Stars { get; init; } = 20f;

    /// <summary>The values of the level's own fruit kind beyond these (a drift, a rotator's push), if it has any.</summary>
    public KindValues? KindValues { get; init; }

    /// <summary>Degrees per second at which the seeds pass under the bird.</summary>
    public float PassingSpeed => MathF.Abs(HenSpeed - Speed);

    /// <summary>Sets what every fruit takes from its level: its counts, its ring, speeds, insect, lessons, star times, fog and power-up.</summary>
    public void ApplyTo(Level fruit)
    {
        fruit.seedsAmount = Seeds;
        fruit.badSeedsAmount = Bad;
        fruit.bombsAmount = Bombs;
        fruit.radius = Radius;
        fruit.speed = Speed;
        fruit.henSpeed = HenSpeed;
        fruit.insectPresent = Insect != InsectKind.None;
        fruit.tutorialType = Tutorial;
        fruit.teachesKind = TeachesKind;
        fruit.timeFor2Stars = TimeFor2Stars;
        fruit.timeFor3Stars = TimeFor3Stars;
        fruit.hasFog = Fog;
        fruit.powerUpKind = PowerUp;
    }
}
