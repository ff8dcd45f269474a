namespace Grainhop.Tests.Level;

public class FruitKindTests
{
    /// <summary>A corn that answers every kind question the other way round from the corn.</summary>
    private sealed class QuietCorn : Corn, IPeckedFruit
    {
        public int pecks;

        public override bool ShakesOnMiss() => false;

        public override bool MovesCameraForRevive() => false;

        public override string GetBeakRunAnimation() => "run_water";

        protected internal override bool FlanksSpecialsWithBad() => false;

        public void Pecked() => pecks++;
    }

    private static readonly FruitKind Quiet = new("QuietCorn", FruitType.Corn, CornTemplate.Build<QuietCorn>) { MapColor = Color.FromHex(0x336699) };

    private static LevelValues On(FruitKind kind, LevelValues values) => values with { Kind = kind };

    public static TheoryData<string, bool, string> Kinds() => new()
    {
        { "Corn", true, "run" },
        { "QuietCorn", false, "run_water" },
    };

    private static FruitKind KindNamed(string name) => name == Quiet.Name ? Quiet : CornTemplate.Kind;

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_miss_the_birds_run_and_each_peck_go_by_the_fruit_kind(string kind, bool shakes, string run)
    {
        var f = new LevelFixture(On(KindNamed(kind), LevelFixture.Still(8)));
        Assert.Equal(run, f.Engine.Find<Hen>().GetRunAnimationString());
        foreach (var s in f.Seeds) s.Transform.Position = new Vector3(40f, 40f, 0f);
        f.Peck();
        Assert.Equal(shakes, f.Flow.pecking.wood.IsPlaying);
        Assert.Equal(shakes, f.Fruit.GetSeedHolder()!.LocalPosition != Vector3.Zero);
        if (f.Fruit is QuietCorn quiet) Assert.Equal(1, quiet.pecks); // told of a miss as of a hit
    }

    [Theory]
    [InlineData("Corn", true)]
    [InlineData("QuietCorn", false)]
    public void The_camera_lifts_for_a_revive_offer_unless_the_kind_keeps_it_still(string kind, bool lifts)
    {
        var f = new LevelFixture(On(KindNamed(kind), LevelFixture.Still(8)));
        f.Retype(2, SeedType.Bad);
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
        Assert.True(bomb >= 0);
        Assert.Equal(flanked ? 2 : 0, types.Count(t => t == SeedType.Bad));
        if (flanked) Assert.Equal(SeedType.Bad, types[(bomb + 1) % 16]);
    }

    [Fact]
    public void The_table_is_thirteen_blocks_of_twenty_and_an_unmade_block_plays_the_corns_faster()
    {
        Assert.Equal((13, 13 * LevelBlock.Size), (LevelTable.BlockCount, LevelTable.All.Count));
        Assert.Same(CornTemplate.Kind, LevelTable.BlockAt(0)!.Kind);
        var taught = new HashSet<FruitKind>();
        for (int i = 0; i < LevelTable.All.Count; i++)
        {
            var level = LevelTable.All[i];
            var block = LevelTable.BlockAt(i / LevelBlock.Size);
            if (block is not null)
            {
                taught.Add(block.Kind);
                Assert.Same(block.Levels[i % LevelBlock.Size], level);
                // A block opens on its own kind; later on, only kinds taught by it or a block before come back.
                if (i % LevelBlock.Size < LevelBlock.OwnKindFirst) Assert.Same(block.Kind, level.Kind);
                Assert.True(taught.Contains(level.Kind), $"level {i + 1} is a {level.Kind} in the {block.Kind} block");
                continue;
            }
            var corn = LevelTable.FirstBlock[i % LevelBlock.Size];
            Assert.Same(CornTemplate.Kind, level.Kind);
            Assert.Equal((corn.Seeds, corn.Radius), (level.Seeds, level.Radius));
            Assert.Equal(TutorialType.None, level.Tutorial);
            Assert.True(level.PassingSpeed >= corn.PassingSpeed, $"level {i + 1} is slower than its corn level");
        }
        // Every block but the first brings back kinds of blocks before it.
        for (int b = 1; b < LevelTable.BlockCount; b++)
        {
            if (LevelTable.BlockAt(b) is { } block) Assert.Contains(block.Levels, l => l.Kind != block.Kind);
        }
    }

    [Fact]
    public void A_level_of_a_block_takes_the_blocks_kind_unless_it_names_one_met_before()
    {
        var plain = Enumerable.Repeat(LevelFixture.Still(12), LevelBlock.Size).ToArray();
        Assert.Throws<ArgumentException>(() => new LevelBlock(Quiet, plain.Take(19).ToArray()));
        Assert.All(new LevelBlock(Quiet, plain).Levels, l => Assert.Same(Quiet, l.Kind));

        var mixed = plain.ToArray();
        mixed[LevelBlock.OwnKindFirst] = plain[0] with { Kind = CornTemplate.Kind };
        var quiet = new LevelBlock(Quiet, mixed);
        Assert.Same(CornTemplate.Kind, quiet.Levels[LevelBlock.OwnKindFirst].Kind);
        Assert.Same(Quiet, quiet.Levels[LevelBlock.OwnKindFirst + 1].Kind);
        LevelTable.CheckKindsComeBackOnly([new LevelBlock(CornTemplate.Kind, plain), quiet]);
        // A kind no earlier block taught, and another kind among a block's first levels, are refused.
        Assert.Throws<InvalidOperationException>(() => LevelTable.CheckKindsComeBackOnly([quiet]));
        Assert.Throws<InvalidOperationException>(() => LevelTable.CheckKindsComeBackOnly([quiet, new LevelBlock(CornTemplate.Kind, plain)]));
        var later = plain.ToArray();
        later[LevelBlock.OwnKindFirst] = plain[0] with { Kind = Quiet };
        var refused = Assert.Throws<InvalidOperationException>(() =>
            LevelTable.CheckKindsComeBackOnly([new LevelBlock(CornTemplate.Kind, plain), null, new LevelBlock(CornTemplate.Kind, later)]));
        Assert.StartsWith($"Level {2 * LevelBlock.Size + LevelBlock.OwnKindFirst + 1} is a QuietCorn", refused.Message);
        var early = plain.ToArray();
        early[LevelBlock.OwnKindFirst - 1] = plain[0] with { Kind = CornTemplate.Kind };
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
            if (!float.IsFinite(m.M11 + m.M12 + m.M21 + m.M22 + m.M31 + m.M32)) return t.GameObject.Name;
            foreach (var child in t.Children)
            {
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
    public void Each_level_template_is_built_by_its_kind_and_carries_its_map_colour()
    {
        var game = new HeadlessGame();
        var levels = LevelTemplates.Of(game.Engine).Levels;
        Assert.Equal(LevelTable.Count, levels.Count);
        for (int i = 0; i < levels.Count; i++) Assert.Equal(LevelTable.All[i].Kind.MapColor, levels[i].GetMapColor());
        Assert.Equal(LevelTable.All[259].Kind.MapColor, game.Progress.GetLevelMapColor(259));
        Assert.Equal(CornTemplate.Kind.MapColor, levels[0].GetMapColor());

        var parts = FruitParts.Build(game.Engine);
        var quiet = game.Engine.Scenes.BuildTemplates(() => Quiet.Build("Quiet", On(Quiet, LevelTable.All[0]), parts));
        Assert.IsType<QuietCorn>(quiet);
        Assert.Equal(Quiet.MapColor, quiet.GetMapColor());
    }
}
