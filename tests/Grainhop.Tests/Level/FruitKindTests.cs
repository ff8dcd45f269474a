/*
 * Checks that a fruit's kind decides how its level behaves and looks, and that the level table
 * keeps its rules about kinds. QuietCorn answers the kind questions the opposite way from the
 * corn, Quiet wraps it as a FruitKind, and On puts a kind into a level's values. The behaviour
 * tests use these to run the same level once as Corn and once as QuietCorn. The table tests walk
 * LevelTable and also make blocks of their own, some legal and some to be refused. The template
 * tests read the levels a HeadlessGame has built.
 */
namespace Grainhop.Tests.Level;

public class FruitKindTests
{
    /// <summary>A corn that answers every kind question the other way round from the corn.</summary>
    private sealed class QuietCorn : Corn, IPeckedFruit
    {
        /// <summary>
        /// Counts the calls of Pecked, to show that the fruit hears of a peck whether or not it
        /// hit.
        /// </summary>
        public int pecks;

        public override bool ShakesOnMiss() => false;

        public override bool MovesCameraForRevive() => false;

        public override string GetBeakRunAnimation() => "run_water";

        protected internal override bool FlanksSpecialsWithBad() => false;

        public void Pecked() => pecks++;
    }

    /// <summary>
    /// LevelTable cannot contain this kind, as it exists only in these tests. The block tests rely
    /// on that when they need a kind no earlier block has taught.
    /// </summary>
    private static readonly FruitKind Quiet = new("QuietCorn", CornTemplate.Build<QuietCorn>) { Title = TextKey.KindCorn, Art = "Corn", MapColor = Color.FromHex(0x336699) };

    private static LevelValues On(FruitKind kind, LevelValues values) => values with { Kind = kind };

    public static TheoryData<string, bool, string> KindAnswers() => new()
    {
        { "Corn", true, "run" },
        { "QuietCorn", false, "run_water" },
    };

    /// <summary>
    /// The theory data carries names, which are turned back into kinds here; any name but
    /// QuietCorn's gives the corn.
    /// </summary>
    private static FruitKind KindNamed(string name) => name == Quiet.Name ? Quiet : Kinds.Corn;

    [Theory]
    [MemberData(nameof(KindAnswers))]
    public void A_miss_the_birds_run_and_each_peck_go_by_the_fruit_kind(string kind, bool shakes, string run)
    {
        var f = new LevelFixture(On(KindNamed(kind), LevelFixture.Still(8)));
        Assert.Equal(run, f.Engine.Find<Hen>().GetRunAnimationString());
        // Puts the seeds far from the beak, so that the peck hits none of them.
        foreach (var s in f.Seeds) s.Transform.Position = new Vector3(40f, 40f, 0f);
        f.Peck();
        Assert.Equal(shakes, f.Flow.pecking.wood.IsPlaying);
        // A shake shows as the seed holder standing off its rest position, which is zero.
        Assert.Equal(shakes, f.Fruit.GetSeedHolder()!.LocalPosition != Vector3.Zero);
        if (f.Fruit is QuietCorn quiet) Assert.Equal(1, quiet.pecks); // told of a miss as of a hit
    }

    [Fact]
    public void A_miss_knocks_only_the_fruits_with_a_hard_skin_to_knock_on()
    {
        var shakes = new Dictionary<string, bool>
        {
            [Kinds.Corn.Name] = true, [Kinds.MovingCorn.Name] = true, [Kinds.BlackBerry.Name] = true, [Kinds.Shrink.Name] = true,
            [Kinds.Rotator.Name] = true, [Kinds.Garnet.Name] = true, [Kinds.Apple.Name] = true,
            [Kinds.Watermelon.Name] = false, [Kinds.Pea.Name] = false, [Kinds.Pistachio.Name] = false, [Kinds.Almond.Name] = false,
            [Kinds.Hazelnut.Name] = false, [Kinds.Durian.Name] = false,
        };
        var game = new HeadlessGame();
        var levels = game.Engine.Find<LevelFlow>().progress.levels;
        var answers = new Dictionary<string, bool>();
        for (int i = 0; i < levels.Count; i++)
        {
            string kind = LevelTable.KindAt(i)!.Name;
            // The first level met of a kind gives that kind's answer.
            if (!answers.ContainsKey(kind)) answers[kind] = levels[i].ShakesOnMiss();
        }
        var seen = answers;
        // Both sides are sorted by name so that order cannot matter. A kind that is in the table
        // but not in the list above, or the other way round, fails too.
        Assert.Equal(shakes.OrderBy(p => p.Key, StringComparer.Ordinal), seen.OrderBy(p => p.Key, StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("Corn", true)]
    [InlineData("QuietCorn", false)]
    public void The_camera_lifts_for_a_revive_offer_unless_the_kind_keeps_it_still(string kind, bool lifts)
    {
        var f = new LevelFixture(On(KindNamed(kind), LevelFixture.Still(8)));
        f.Retype(2, SeedType.Bad);
        // Brings the count to 1 whatever it was: with 8 left, 1 - 8 = -7 is added. One seed of
        // eight is within the quarter that earns a revive offer.
        f.AddSeedsLeft(1 - f.Fruit.SeedsLeft());
        f.PeckOn(2);
        f.StepSeconds(0.3f);
        Assert.True(f.Flow.hud.revive.ActiveSelf);
        var camera = f.Engine.Find<CameraBehavior>().animator.CurrentState;
        Assert.Equal(lifts, camera == "Base Layer.Up");
    }

    [Theory]
    [InlineData("Corn", true)]
    [InlineData("QuietCorn", false)]
    public void Bad_seeds_flank_a_bomb_only_on_kinds_that_ask_for_them(string kind, bool flanked)
    {
        var f = new LevelFixture(On(KindNamed(kind), LevelFixture.Still(16) with { Bombs = 1 }));
        var types = f.Seeds.Select(s => s.seedType).ToArray();
        int bomb = Array.IndexOf(types, SeedType.Bomb);
        // IndexOf gives -1 if no bomb was placed, and the neighbour check below would then look at
        // index 0.
        Assert.True(bomb >= 0);
        Assert.Equal(flanked ? 2 : 0, types.Count(t => t == SeedType.Bad));
        if (flanked) Assert.Equal(SeedType.Bad, types[(bomb + 1) % 16]);
    }

    [Fact]
    public void The_table_is_thirteen_blocks_of_twenty_each_teaching_a_kind_of_its_own()
    {
        Assert.Equal((13, 13 * LevelBlock.Size), (LevelTable.BlockCount, LevelTable.All.Count));
        Assert.Same(Kinds.Corn, LevelTable.BlockAt(0).Kind);
        var taught = new HashSet<FruitKind>();
        for (int i = 0; i < LevelTable.All.Count; i++)
        {
            var level = LevelTable.All[i];
            var block = LevelTable.BlockAt(i / LevelBlock.Size);
            // Add returns false for a kind already taught, and || lets it run only at a block's
            // first level: i = 20 adds the kind of block 1, i = 21 skips the call. The check of
            // level.Kind below needs this to have run first.
            Assert.True(i % LevelBlock.Size != 0 || taught.Add(block.Kind), $"the {block.Kind} block teaches a kind taught before");
            Assert.Same(block.Levels[i % LevelBlock.Size], level);
            // A block opens on its own kind; later on, only kinds taught by it or a block before come back.
            if (i % LevelBlock.Size < LevelBlock.OwnKindFirst) Assert.Same(block.Kind, level.Kind);
            Assert.True(taught.Contains(level.Kind), $"level {i + 1} is a {level.Kind} in the {block.Kind} block");
        }
        // Every block but the first brings back kinds of blocks before it.
        for (int b = 1; b < LevelTable.BlockCount; b++)
        {
            var block = LevelTable.BlockAt(b);
            Assert.Contains(block.Levels, l => l.Kind != block.Kind);
        }
    }

    [Fact]
    public void A_level_of_a_block_takes_the_blocks_kind_unless_it_names_one_met_before()
    {
        // The same values fill all the places. A with expression makes a changed copy, so altering
        // one place in mixed, later or early leaves plain as it is.
        var plain = Enumerable.Repeat(LevelFixture.Still(12), LevelBlock.Size).ToArray();
        Assert.Throws<ArgumentException>(() => new LevelBlock(Quiet, plain.Take(19).ToArray()));
        Assert.All(new LevelBlock(Quiet, plain).Levels, l => Assert.Same(Quiet, l.Kind));

        var mixed = plain.ToArray();
        // OwnKindFirst is the number of opening levels that must keep the block's kind, and so the
        // first index where another kind may stand.
        mixed[LevelBlock.OwnKindFirst] = plain[0] with { Kind = Kinds.Corn };
        var quiet = new LevelBlock(Quiet, mixed);
        Assert.Same(Kinds.Corn, quiet.Levels[LevelBlock.OwnKindFirst].Kind);
        Assert.Same(Quiet, quiet.Levels[LevelBlock.OwnKindFirst + 1].Kind);
        LevelTable.CheckKindsComeBackOnly([new LevelBlock(Kinds.Corn, plain), quiet]);
        // A kind no earlier block taught, and another kind among a block's first levels, are refused.
        Assert.Throws<InvalidOperationException>(() => LevelTable.CheckKindsComeBackOnly([quiet]));
        // Order counts: the same two blocks pass above with Corn first, but here the corn level
        // comes before Corn has been taught.
        Assert.Throws<InvalidOperationException>(() => LevelTable.CheckKindsComeBackOnly([quiet, new LevelBlock(Kinds.Corn, plain)]));
        var later = plain.ToArray();
        later[LevelBlock.OwnKindFirst] = plain[0] with { Kind = Quiet };
        var refused = Assert.Throws<InvalidOperationException>(() =>
            LevelTable.CheckKindsComeBackOnly([new LevelBlock(Kinds.Corn, plain), new LevelBlock(Kinds.Corn, plain), new LevelBlock(Kinds.Corn, later)]));
        // Two full blocks come before this level and the message counts from 1, hence the + 1.
        // What is refused is the QuietCorn level, not the repeated Corn block.
        Assert.StartsWith($"Level {2 * LevelBlock.Size + LevelBlock.OwnKindFirst + 1} is a QuietCorn", refused.Message);
        var early = plain.ToArray();
        // This is the last of the levels reserved for the block's own kind. The LevelBlock
        // constructor itself refuses it, before any check of the whole table.
        early[LevelBlock.OwnKindFirst - 1] = plain[0] with { Kind = Kinds.Corn };
        Assert.Throws<ArgumentException>(() => new LevelBlock(Quiet, early));
        // Naming the block's own kind among its first levels is no mix.
        Assert.Same(Quiet, new LevelBlock(Quiet, [plain[0] with { Kind = Quiet }, .. plain.Skip(1)]).Levels[0].Kind);
    }

    [Fact]
    public void Every_level_template_places_turns_and_scales_each_of_its_parts_by_finite_numbers()
    {
        // one part scaled by NaN draws nothing, and would let the renderer's texture groups slip other
        // pictures under earlier ones
        static string? NotFinite(Transform t)
        {
            var m = t.LocalToWorld;
            // One NaN or infinity among the six numbers makes the sum non-finite, so a single test
            // covers them.
            if (!float.IsFinite(m.M11 + m.M12 + m.M21 + m.M22 + m.M31 + m.M32)) return t.GameObject.Name;
            foreach (var child in t.Children)
            {
                // Names are joined on the way back up, so the result is the path from the level
                // down to the first bad part, and the search stops there.
                if (NotFinite(child) is { } below) return $"{t.GameObject.Name}/{below}";
            }
            return null;
        }
        var game = new HeadlessGame();
        var levels = LevelTemplates.Of(game.Engine).Levels;
        for (int i = 0; i < levels.Count; i++)
        {
            string? part = NotFinite(levels[i].Transform);
            Assert.True(part is null, $"level {i + 1}: {part}");
        }
    }

    [Fact]
    public void Each_level_template_is_built_by_its_kind_and_carries_its_kinds_facts()
    {
        var game = new HeadlessGame();
        var levels = LevelTemplates.Of(game.Engine).Levels;
        Assert.Equal(LevelTable.Count, levels.Count);
        for (int i = 0; i < levels.Count; i++)
        {
            var kind = LevelTable.All[i].Kind;
            Assert.Equal((kind.Name, kind.Art, kind.MapColor), (levels[i].GetKind().Name, levels[i].GetKind().Background, levels[i].GetKind().MapColor));
        }
        Assert.Equal(LevelTable.All[259].Kind.MapColor, game.Progress.GetLevelMapFacts(259).MapColor);

        // A kind's map picture and lesson reach its fruits and the map.
        var parts = FruitParts.Build(game.Engine);
        var lesson = new Lesson("corn2", TextKey.LessonGoodAndBad);
        var pictured = new FruitKind("PicturedCorn", CornTemplate.Build<QuietCorn>) { Title = TextKey.KindCorn, Art = "Corn", MapColor = Quiet.MapColor, MapIcon = ArtSprites.StarFull, Lesson = lesson };
        // On replaces the kind that level 1's values bring with them, so the template is built
        // from the kind under test.
        var quiet = game.Engine.Scenes.BuildTemplates(() => pictured.Build("Quiet", On(pictured, LevelTable.All[0]), parts));
        Assert.IsType<QuietCorn>(quiet);
        var star = ArtKit.For(game.Engine).Sprite(ArtSprites.StarFull);
        Assert.Equal(new KindFacts("PicturedCorn", "Corn", Quiet.MapColor, star, lesson, BoardSkin: "Corn"), quiet.GetKind());
        Assert.Equal(new LevelMapFacts(true, Quiet.MapColor, star), pictured.MapFacts(fog: true, ArtKit.For(game.Engine)));
    }

    [Fact]
    public void Every_kind_in_play_has_its_art_and_is_played_on_its_own_background()
    {
        var kinds = LevelTable.All.Select(l => l.Kind).Distinct().ToArray();
        // With a different kind taught by each block, an equal count means that no level uses a
        // kind from outside the blocks' own.
        Assert.Equal(LevelTable.BlockCount, kinds.Length);
        foreach (var kind in kinds) Assert.Contains(FruitArt.All, a => a.Name == kind.Art);

        var game = HeadlessGame.AtLevel(LevelBlock.Size, 30); // the moving corn's first level, dressed as a raspberry
        game.PressPlay();
        game.Host.StepSeconds(1f);
        var shown = game.Engine.Find<BackgroundSwitcher>().backgrounds.Where(b => b.ActiveSelf).Select(b => b.Name).ToArray();
        // Comparing the whole list also fails if a second background stays active.
        Assert.Equal([Kinds.MovingCorn.Art], shown);
    }
}
