namespace Grainhop.Content.Levels.Making;

/// <summary>
/// The knobs of every fruit kind: the ones a ring of seeds shares, and each kind's own. A kind's description
/// names its list (<see cref="FruitKind.Knobs"/>). The ranges are those the game's own levels lie in, with
/// room around them; a kind's own values are held to them by the level check.
/// </summary>
internal static class LevelKnobs
{
    private static readonly TextKey[] PowerUps = [TextKey.PowerUpNone, TextKey.PowerUpSaucer, TextKey.PowerUpFreeze, TextKey.PowerUpFire];
    private static readonly TextKey[] Insects = [TextKey.InsectNone, TextKey.InsectGood, TextKey.InsectBad];

    public static readonly LevelKnob Seeds = new("seeds", TextKey.KnobSeeds, 4, 40, 1, l => l.Seeds, (l, v) => l with { Seeds = Whole(v) });

    public static readonly LevelKnob Bad = new("bad seeds", TextKey.KnobBad, 0, 39, 1, l => l.Bad, (l, v) => l with { Bad = Whole(v) })
    {
        Limit = l => l.Seeds - 1 - Specials(l),
    };

    public static readonly LevelKnob Radius = Size(1f, 2.5f);

    public static readonly LevelKnob Speed = Turn("fruit turn", TextKey.KnobSpeed, 120f, l => l.Speed, (l, v) => l with { Speed = v });

    public static readonly LevelKnob BirdSpeed = Turn("bird speed", TextKey.KnobBirdSpeed, 150f, l => l.HenSpeed, (l, v) => l with { HenSpeed = v });

    public static readonly LevelKnob Bombs = new("bombs", TextKey.KnobBombs, 0, 4, 1, l => l.Bombs, (l, v) => l with { Bombs = Whole(v) });

    public static readonly LevelKnob Lasers = new("lasers", TextKey.KnobLasers, 0, 4, 1, l => l.Lasers, (l, v) => l with { Lasers = Whole(v) });

    public static readonly LevelKnob Colors = new("colour seeds", TextKey.KnobColors, 0, 3, 1, l => l.Colors, (l, v) => l with { Colors = Whole(v) });

    public static readonly LevelKnob PowerUp = new("power-up", TextKey.KnobPowerUp, 0, PowerUps.Length - 1, 1, l => (int)l.PowerUp, (l, v) => l with { PowerUp = (PowerUpKind)Whole(v) })
    {
        Style = KnobStyle.Choice, Choices = PowerUps,
    };

    public static readonly LevelKnob Insect = new("insect", TextKey.KnobInsect, 0, Insects.Length - 1, 1, l => (int)l.Insect, (l, v) => l with { Insect = (InsectKind)Whole(v) })
    {
        Style = KnobStyle.Choice, Choices = Insects,
    };

    public static readonly LevelKnob Fog = new("fog", TextKey.KnobFog, 0, 1, 1, l => l.Fog ? 1 : 0, (l, v) => l with { Fog = v >= 0.5f })
    {
        Style = KnobStyle.Switch,
    };

    /// <summary>What every ring of seeds has: its counts, size, the two speeds, specials, insect and fog.</summary>
    public static readonly IReadOnlyList<LevelKnob> Ring = [Seeds, Bad, Radius, Speed, BirdSpeed, Bombs, Lasers, Colors, PowerUp, Insect, Fog];

    /// <summary>The ring with one more knob of the kind's own.</summary>
    public static IReadOnlyList<LevelKnob> RingWith(params LevelKnob[] own) => [.. Ring, .. own];

    public static readonly LevelKnob Period = new("period", TextKey.KnobPeriod, 1.5f, 8f, 0.5f, l => l.Period, (l, v) => l with { Period = v })
    {
        Style = KnobStyle.Tenths, Unit = " s", Checked = true,
    };

    public static readonly LevelKnob Detonators = new("detonators", TextKey.KnobDetonators, 1, 12, 1, l => l.Detonators, (l, v) => l with { Detonators = Whole(v) })
    {
        Checked = true,
    };

    /// <summary>The pea's: its centre turns in degrees a second, the bird runs the pods in units a second.</summary>
    public static readonly IReadOnlyList<LevelKnob> Pods =
    [
        Seeds, Bad, Size(1.4f, 2.2f),
        Turn("centre turn", TextKey.KnobCentreSpeed, 30f, l => l.Speed, (l, v) => l with { Speed = v }, step: 1f),
        new("bird speed", TextKey.KnobBirdSpeed, 0.6f, 2.2f, 0.05f, l => l.HenSpeed, (l, v) => l with { HenSpeed = v }) { Style = KnobStyle.Hundredths, Checked = true },
        new("pods", TextKey.KnobPods, 2, 6, 1, l => l.Pods, (l, v) => l with { Pods = Whole(v) }) { Checked = true },
        new("pea speed", TextKey.KnobPeaSpeed, 0.1f, 0.8f, 0.05f, l => l.PeaSpeed, (l, v) => l with { PeaSpeed = v }) { Style = KnobStyle.Hundredths, Checked = true },
        Bombs, Lasers, Colors, PowerUp, Insect, Fog,
    ];

    public static IReadOnlyList<LevelKnob> Drift(DriftValues absent) => RingWith(
        Own("drift sideways", TextKey.KnobDriftSide, 0f, 0.5f, 0.05f, absent, d => d.HorizontalAmplitude, (d, v) => d with { HorizontalAmplitude = v }, KnobStyle.Hundredths),
        Own("sideways period", TextKey.KnobDriftSideTime, 2f, 10f, 0.5f, absent, d => d.HorizontalPeriod, (d, v) => d with { HorizontalPeriod = v }, KnobStyle.Tenths, " s"),
        Own("drift up and down", TextKey.KnobDriftUp, 0f, 1f, 0.05f, absent, d => d.VerticalAmplitude, (d, v) => d with { VerticalAmplitude = v }, KnobStyle.Hundredths),
        Own("up-down period", TextKey.KnobDriftUpTime, 2f, 10f, 0.5f, absent, d => d.VerticalPeriod, (d, v) => d with { VerticalPeriod = v }, KnobStyle.Tenths, " s"));

    /// <summary>The rotator's: the ring starts at its start speed (the level's speed with it), and pecks push it.</summary>
    public static IReadOnlyList<LevelKnob> Push(RotatorValues absent) =>
    [
        Seeds, Bad, Radius,
        Own("starting speed", TextKey.KnobStartSpeed, 0f, 40f, 1f, absent, r => r.StartSpeed, (r, v) => r with { StartSpeed = v }, unit: "°/s", alsoSpeed: true),
        BirdSpeed,
        Own("push per peck", TextKey.KnobPush, 0f, 30f, 1f, absent, r => r.Step, (r, v) => r with { Step = v }, unit: "°/s"),
        Own("push dies in", TextKey.KnobPushFade, 0.2f, 1.5f, 0.05f, absent, r => r.TimeToStop, (r, v) => r with { TimeToStop = v }, KnobStyle.Hundredths, " s"),
        Own("speed at the end", TextKey.KnobFloorSpeed, 0f, 80f, 5f, absent, r => r.TopSpeed, (r, v) => r with { TopSpeed = v }, unit: "°/s"),
        Own("segment depth", TextKey.KnobDepth, 0.3f, 0.7f, 0.05f, absent, r => r.Depth, (r, v) => r with { Depth = v }, KnobStyle.Hundredths),
        Bombs, Colors, PowerUp, Insect, Fog,
    ];

    public static IReadOnlyList<LevelKnob> Shrinking(ShrinkValues absent) => RingWith(
        Own("speed-up", TextKey.KnobSpeedUp, 1f, 2.5f, 0.1f, absent, s => s.SpeedFactor, (s, v) => s with { SpeedFactor = v }, KnobStyle.Tenths, "×"));

    public static IReadOnlyList<LevelKnob> Regrowth(BerryValues absent) => RingWith(
        Own("regrowth turns", TextKey.KnobRegrowth, 1f, 4f, 0.1f, absent, b => b.TurnsToRespawn, (b, v) => b with { TurnsToRespawn = v }, KnobStyle.Tenths));

    /// <summary>A size knob of a kind's own range, held by the check when it is narrower than the common one.</summary>
    public static LevelKnob Size(float min, float max, bool check = false) =>
        new("radius", TextKey.KnobRadius, min, max, 0.05f, l => l.Radius, (l, v) => l with { Radius = v }) { Style = KnobStyle.Hundredths, Checked = check };

    public static LevelKnob Turn(string name, TextKey label, float top, Func<LevelValues, float> read, Func<LevelValues, float, LevelValues> write, float step = 5f, bool check = false) =>
        new(name, label, -top, top, step, read, write) { Unit = "°/s", Checked = check };

    /// <summary>A knob on the kind's own values record, read as <paramref name="absent"/> while the level carries none.</summary>
    public static LevelKnob Own<T>(string name, TextKey label, float min, float max, float step, T absent, Func<T, float> read, Func<T, float, T> write,
        KnobStyle style = KnobStyle.Whole, string unit = "", bool alsoSpeed = false) where T : KindValues =>
        new(name, label, min, max, step, l => read(l.KindValues as T ?? absent), (l, v) =>
        {
            var level = l with { KindValues = write(l.KindValues as T ?? absent, v) };
            return alsoSpeed ? level with { Speed = v } : level;
        })
        { Style = style, Unit = unit, Checked = true };

    /// <summary>The seeds a level sets apart from good and bad: bombs, lasers, colour seeds and the power-up seed.</summary>
    public static int Specials(LevelValues l) => l.Bombs + l.Lasers + l.Colors + (l.PowerUp == PowerUpKind.None ? 0 : 1);

    public static int Whole(float v) => (int)MathF.Round(v);
}
