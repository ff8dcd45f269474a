/*
 * Opens the workshop panel in a headless game and checks what its stage shows: the fruit, the bird
 * and the camera. The tests change the open level through the Workshop object or close the panel,
 * step the host so that the stage can follow, and then read the stage again, since a rebuild
 * leaves the old fruit reference dead. The placing test needs no game and calls FruitPlace.For
 * with plain numbers. The class is in the allocation collection because one test counts the bytes
 * of its own thread.
 */
namespace Grainhop.Tests.Making;

/// <summary>
/// The workshop's live fruit in a headless game: the open level's own fruit and bird, turning at the level's
/// speeds, made again as a value changes, off the play's bird, gone with its camera when the workshop closes,
/// and allocating nothing while it turns.
/// </summary>
[Collection(AllocationCounting.Name)]
public sealed class WorkshopFruitTests
{
    /// <summary>
    /// The panel is opened at once, then 0.2 s of frames run before anything is read, so the stage
    /// has its fruit by the time a test asks for it.
    /// </summary>
    private static (HeadlessGame Game, WorkshopPanel Panel) OpenWorkshop()
    {
        var game = new HeadlessGame();
        game.Flow.panels.OpenAtOnce(PanelNames.Workshop);
        game.Host.StepSeconds(0.2f);
        return (game, game.Flow.panels.Get(PanelNames.Workshop)!.GetComponent<WorkshopPanel>()!);
    }

    [Fact]
    public void The_open_level_turns_as_its_own_fruit_with_the_bird_and_is_made_again_when_a_value_changes()
    {
        var (game, panel) = OpenWorkshop();
        var workshop = (Workshop)panel.workshop!;
        var stage = panel.stage!;
        var fruit = stage.Fruit!;
        Assert.NotNull(fruit);
        Assert.Equal(workshop.Level.Kind.Name, fruit.GetKind().Name);
        Assert.Equal(workshop.Level.Seeds, fruit.GetAllSeeds().Count);
        Assert.True(stage.film!.GameObject.ActiveSelf, "the camera films while the workshop is open");
        Assert.True(stage.Bird && stage.Bird!.Transform.IsChildOf(fruit.Transform), "the bird runs on the fruit's holder");

        // the fruit turns at the level's speed, in real frames
        var holder = fruit.GetSeedHolder()!;
        // One second of frames makes the angle turned equal to the speed in degrees per second,
        // within 1.5 either way.
        float before = holder.LocalAngle;
        game.Host.StepSeconds(1f);
        float turned = Transform.DeltaAngle(before, holder.LocalAngle);
        Assert.InRange(turned, workshop.Level.Speed - 1.5f, workshop.Level.Speed + 1.5f);

        // Read before the step, because workshop.Level is the changed level afterwards.
        int seeds = workshop.Level.Seeds;
        workshop.Step(0, 1); // the first row is the seeds
        game.Host.Step();
        Assert.Equal(seeds + 1, workshop.Level.Seeds);
        Assert.NotSame(fruit, stage.Fruit);
        // The old variable still holds an object; it turns false as a condition because the engine
        // has destroyed it. NotSame alone would pass with the old fruit still standing in the
        // scene.
        Assert.False(fruit, "the fruit shown before is gone");
        Assert.Equal(seeds + 1, stage.Fruit!.GetAllSeeds().Count);
    }

    [Fact]
    public void The_live_fruit_joins_no_play_and_leaves_with_its_camera_when_the_workshop_closes()
    {
        var game = new HeadlessGame();
        var marker = new Vector3(0.25f, -0.5f, 0f);
        game.Flow.hen.correction = marker; // a corn fruit in play zeroes it as it is built
        game.Flow.panels.OpenAtOnce(PanelNames.Workshop);
        game.Host.StepSeconds(0.2f);
        var panel = game.Flow.panels.Get(PanelNames.Workshop)!.GetComponent<WorkshopPanel>()!;
        var fruit = panel.stage!.Fruit!;
        Assert.Null(fruit.play);
        Assert.Equal(marker, game.Flow.hen.correction);
        Assert.Null(game.Flow.GetCurrentLevel());

        game.Flow.panels.Get(PanelNames.Workshop)!.SetActive(false);
        // The fruit goes in the frame after the panel is switched off, so one step must run before
        // the checks.
        game.Host.Step();
        Assert.False(fruit);
        Assert.Null(panel.stage.Fruit);
        Assert.False(panel.stage.film!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Frames_of_the_live_fruit_turning_allocate_nothing()
    {
        var (game, panel) = OpenWorkshop();
        var workshop = (Workshop)panel.workshop!;
        workshop.SetKind(workshop.Kinds.ToList().IndexOf(TextKey.KindDurian)); // bombs, a clock and spikes
        // Three seconds of warm-up keep the building of the new kind's fruit, and what its first
        // frames make once, out of the count.
        game.Host.StepSeconds(3f);
        int framesThatAllocated = 0;
        long bytes = 0;
        for (int i = 0; i < 240; i++)
        {
            // The two readings enclose the step alone, so the test's own work is not counted.
            // Counting the guilty frames beside the bytes tells a steady leak from a single burst
            // when the test fails.
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Host.Step();
            long made = GC.GetAllocatedBytesForCurrentThread() - before;
            if (made != 0) framesThatAllocated++;
            bytes += made;
        }
        Assert.True(framesThatAllocated == 0, $"{framesThatAllocated} of 240 frames allocated {bytes} bytes");
    }

    /// <summary>Window shapes and whether the fruit goes beside the column there.</summary>
    public static readonly TheoryData<int, int, bool> Shapes = new()
    {
        { 490, 870, false },   // portrait: the column is the whole window
        { 800, 800, false },   // square: the room beside is narrower than the column's fruit
        { 1100, 620, true },
        { 1920, 1080, true },
        { 2560, 1080, true },
        { 0, 0, false },       // a window not shown yet
    };

    /// <summary>
    /// A place equal to the column's means the fruit stays in the column, and then only its size,
    /// at least the 490 units passed in, is checked.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_fruit_stands_beside_the_column_only_where_that_makes_it_larger_and_it_stays_in_the_window(int width, int height, bool beside)
    {
        var column = new Vector2(0f, 187f);
        var (place, size) = FruitPlace.For(width, height, column, 490f);
        Assert.Equal(beside, place != column);
        Assert.True(size >= 490f, $"the fruit is {size} units a side");
        if (!beside) return;
        // The canvas is 1920 units high whatever the window, so its width follows the shape: 1920
        // x 1080 gives about 3413 units, 1707 on each side of the centre. The 0 x 0 row has
        // returned above, before this division.
        float halfWidth = 1920f * width / height / 2f;
        Assert.True(place.X - size / 2f >= -halfWidth, "the fruit's left edge is in the window");
        // The column is centred on x = 0 and the fruit stands to its left, so its right edge must
        // not pass minus the column's half width.
        Assert.True(place.X + size / 2f <= -FruitPlace.ColumnHalfWidth, "the fruit keeps off the column");
        Assert.InRange(size, 490f, 1920f / 2f);
    }

    [Fact]
    public void Every_kind_with_every_value_at_its_top_turns_live_without_a_fault_its_bird_in_the_fog_veil()
    {
        var (game, panel) = OpenWorkshop();
        var workshop = (Workshop)panel.workshop!;
        var faults = new List<string>();
        for (int kind = 0; kind < workshop.Kinds.Count; kind++)
        {
            workshop.SetKind(kind);
            for (int k = 0; k < workshop.Knobs.Count; k++) workshop.Set(k, workshop.Knobs[k].Max);
            // Errors already in the log are counted first, so the Skip below reports only those
            // added while this kind turns. It relies on entries staying in the order they were
            // logged.
            int logged = game.Engine.Log.Entries.Count(e => e.Level == LogLevel.Error);
            game.Host.StepSeconds(2.5f); // past the first worm and the insect's arrival
            var fruit = panel.stage!.Fruit;
            // The checks form a chain, so a kind reports the first of them that fails, and the
            // later ones may use the fruit and the bird the earlier ones found.
            if (!fruit) faults.Add($"{workshop.Level.Kind.Name}: no fruit shown");
            else if (fruit!.GetKind().Name != workshop.Level.Kind.Name) faults.Add($"{workshop.Level.Kind.Name}: {fruit.GetKind().Name} shown");
            else if (panel.stage.Bird?.Transform.Find("Fog") is not { } fog) faults.Add($"{workshop.Level.Kind.Name}: no bird or no veil");
            else if (fog.GameObject.ActiveSelf != workshop.Level.Fog) faults.Add($"{workshop.Level.Kind.Name}: the veil is {(fog.GameObject.ActiveSelf ? "on" : "off")} on a level {(workshop.Level.Fog ? "in" : "without")} fog");
            foreach (var e in game.Engine.Log.Entries.Where(e => e.Level == LogLevel.Error).Skip(logged)) faults.Add($"{workshop.Level.Kind.Name}: {e.Message}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
