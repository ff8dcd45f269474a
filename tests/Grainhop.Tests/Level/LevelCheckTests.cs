/*
 * Runs LevelCheck over the whole level table, over one good level and over spoiled copies of that
 * level. Good is the base that the Bad rows change through with expressions, so it must pass the
 * check itself, which the first test also asserts. The theory puts each spoiled level into a copy
 * of the first block and looks for its message, and the last test follows a bad level through
 * LevelTemplates to the log and the fallback fruit.
 */
namespace Grainhop.Tests.Level;

public class LevelCheckTests
{
    /// <summary>
    /// Its 6 bad seeds, three specials and one power-up take 10 of the 20 places, so a row can
    /// spoil one rule and leave room for the others.
    /// </summary>
    private static readonly LevelValues Good = new(20, 6, 1.8f, -20f, 55f)
    {
        Bombs = 1, Lasers = 1, Colors = 1, PowerUp = PowerUpKind.UFO, TimeFor3Stars = 6f, TimeFor2Stars = 9f,
    };

    [Fact]
    public void Every_level_of_the_table_is_playable()
    {
        var problems = LevelCheck.Problems(LevelTable.All);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.Empty(LevelCheck.Problems(Good));
    }

    /// <summary>
    /// Expected is a fragment of the message, not the whole. With Bad at 16, the bomb, laser,
    /// colour and power-up bring the total to 20, exactly the ring's seeds, so none is left good.
    /// The watermelon rows keep the power-up of Good, so they can break more than one rule.
    /// </summary>
    private static readonly (string What, LevelValues Level, string Expected)[] Bad =
    [
        ("no kind", Good with { Kind = null! }, "no fruit kind"),
        ("no seeds", Good with { Seeds = 0, Bad = 0, Bombs = 0, Lasers = 0, Colors = 0, PowerUp = PowerUpKind.None }, "0 seeds"),
        ("all bad", Good with { Bad = 20 }, "leaves no good seed"),
        ("negative bad", Good with { Bad = -1 }, "bad seeds"),
        ("bad and specials fill the ring", Good with { Bad = 16 }, "leave no good seed"),
        ("radius zero", Good with { Radius = 0f }, "radius"),
        ("radius not a number", Good with { Radius = float.NaN }, "radius"),
        ("speed too fast", Good with { Speed = 1000f }, "speed 1000"),
        ("bird speed infinite", Good with { HenSpeed = float.PositiveInfinity }, "bird speed"),
        ("specials too close", Good with { Bombs = 3, Lasers = 2 }, "do not fit"),
        ("negative lasers", Good with { Lasers = -1 }, "negative"),
        ("unknown power-up", Good with { PowerUp = (PowerUpKind)7 }, "power-up 7"),
        ("unknown lesson", Good with { Tutorial = (TutorialType)9 }, "lesson 9"),
        ("3 stars slower than 2", Good with { TimeFor3Stars = 10f, TimeFor2Stars = 9f }, "above the 2-star time"),
        ("no 3-star time", Good with { TimeFor3Stars = 0f }, "3-star time 0"),
        ("slice too wide", Good with { Kind = Kinds.Watermelon, KindValues = new SliceValues(75f) }, "75° each side"),
        ("power-up on a slice", Good with { Kind = Kinds.Watermelon, KindValues = new SliceValues(40f) }, "no power-up seed"),
        ("rows past the slice's tip", Good with { Kind = Kinds.Watermelon, Rings = new RingCounts([5, 5, 5, 5]), KindValues = new SliceValues(40f, 0.25f) }, "4 rows 0.25"),
    ];

    public static TheoryData<int> BadEntries() => new(Enumerable.Range(0, Bad.Length));

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void A_bad_entry_is_named_by_level_and_problem(int entry)
    {
        var (what, level, expected) = Bad[entry];
        // Index 4 is reported as level 5. The list is a copy, so the shared first block stays
        // unchanged for other tests.
        var table = new List<LevelValues>(LevelTable.FirstBlock) { [4] = level };
        var problems = LevelCheck.Problems(table);
        Assert.True(problems.Count > 0, what);
        // Each problem must belong to level 5, which also shows that its neighbours pass; only one
        // of them needs to hold the expected fragment.
        Assert.All(problems, p => Assert.StartsWith("Level 5: ", p));
        Assert.Contains(problems, p => p.Contains(expected));
    }

    [Fact]
    public void The_game_logs_a_bad_level_and_plays_the_safe_one_in_its_place()
    {
        var game = new HeadlessGame();
        var parts = FruitParts.Build(game.Host.Engine);
        var fruit = game.Host.Engine.Scenes.BuildTemplates(() =>
                LevelTemplates.BuildOrFallback(7, Good with { Seeds = 2, Bad = 5, Radius = -1f }, parts));
        Assert.Equal(LevelTable.Fallback.Seeds, fruit.seedsAmount);
        Assert.Equal(LevelTable.Fallback.Speed, fruit.speed);
        var log = game.Host.Engine.Log.Entries.Select(e => e.Message).ToList();
        Assert.Contains(log, m => m.StartsWith("Level 7 is not playable") && m.Contains("radius -1"));
    }
}
