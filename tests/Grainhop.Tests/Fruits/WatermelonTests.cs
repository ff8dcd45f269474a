/*
 * Boots a still or swinging watermelon level through WatermelonFixture, pecks chosen seeds and
 * compares the fruit's state with worked numbers. Seeds have one global numbering that starts in
 * the outermost row, row 0, while the bird starts in the innermost row and eats its way out until
 * currentRow reaches -1. A test usually fixes seed types with MakeRow or Retype first, then pecks,
 * then reads currentRow, goodSeedsLeftPerRow and the seed states. Every test builds its own
 * fixture, so none depends on another.
 */
namespace Grainhop.Tests.Fruits;

public class WatermelonTests
{
    /// <summary>
    /// Each row is a tenth of the radius 3 thick, so the inner edges lie at 2.7, 2.4 and 2.1 for
    /// rows 0, 1 and 2.
    /// </summary>
    private static float InnerRadius(int r) => 3f * (1f - 0.1f * (r + 1));

    [Fact]
    public void Rows_lie_in_bands_inside_the_slice_each_in_order_of_angle_filling_it_edge_to_edge()
    {
        // Bad names two rows only, so the third has no bad seed: 9 - 2, 8 - 1 and 7 - 0 leave 7
        // good seeds in each, 21 in all.
        var f = WatermelonFixture.Slice(new([9, 8, 7]) { Bad = [2, 1] });
        var m = f.Melon();
        Assert.Equal(2, m.currentRow);
        Assert.Equal([7, 7, 7], m.goodSeedsLeftPerRow.ToArray());
        Assert.Equal(21, m.SeedsLeft());
        Assert.Equal(new Vector3(0f, -0.1f, 0f), f.Engine.Find<Hen>().correction);
        Assert.Equal(9f, m.middle.LocalScale.X, 3);
        // The bird starts on the innermost row: a tenth of a unit out from its inner edge, its peck brought back by the correction.
        Assert.Equal(3f - 3f * 0.1f * 3 + 0.1f, m.henHolder.LocalPosition.Y, 3);
        for (int r = 0; r < 3; r++)
        {
            var row = f.RowSeeds(r).ToList();
            // -90 lies below any angle in a slice of 40° each side, so the first seed passes the
            // lower bound; after that each angle must not fall below the one before.
            float previous = -90f, widths = 0f;
            // The row's outer radius over its inner one, 1 / 0.9 for row 0 and 0.8 / 0.7 for row
            // 2. It scales a half width at the inner edge to the same angle at the outer edge.
            float outerToInner = (1f - 0.1f * r) / (1f - 0.1f * (r + 1));
            for (int k = 0; k < row.Count; k++)
            {
                int i = row[k];
                var seed = f.Seeds[i];
                Assert.Equal(InnerRadius(r), seed.Transform.LocalPosition.Length(), 3);
                float angle = f.AngleOf(i);
                Assert.InRange(angle, previous, 40f);
                previous = angle;
                // The piece's −y axis points out of the slice.
                Assert.Equal(0f, (seed.Transform.LocalAngle - (180f - angle) + 720f) % 360f, 1);
                // Point 3 gives the half width at the inner edge. Points 2 and 1 are the outer
                // ends on the +x and -x sides, +x facing the previous piece and -x the next.
                var line = seed.line.Positions.ToArray();
                float xIn = line[3].X, xOut = xIn * outerToInner;
                // Dividing by the row's radius turns a width into an angle, so rows of different
                // radius can be held to the same total.
                widths += 2f * xIn * 92f * 3f / (5f * InnerRadius(r));
                // The slice's two edges are straight; inside it a seam's outer end moves alike on both sides.
                if (k == 0) Assert.Equal(xOut, line[2].X, 4);
                if (k == row.Count - 1) Assert.Equal(-xOut, line[1].X, 4);
                else
                {
                    // Both sides of a seam must shift its outer end by the same amount from the
                    // plain scaled corner, or a gap or an overlap would open between the pieces.
                    var next = f.Seeds[row[k + 1]].line.Positions.ToArray();
                    float nextOut = next[3].X * outerToInner;
                    Assert.Equal(line[1].X + xOut, next[2].X - nextOut, 4);
                }
            }
            // 40° on each side of the middle makes 80°, which the pieces' widths must add up to.
            Assert.Equal(80f, widths, 1);
        }
    }

    [Fact]
    public void A_peck_at_a_row_outside_the_current_one_misses_without_shaking_the_slice()
    {
        var f = WatermelonFixture.Slice(new([6, 5]));
        // Seed 2 becomes bad and seed 3 stays good, so the loop tries both kinds in row 0 while
        // row 1 is current. Reaching the bad one would fail the level.
        f.MakeRow(0, (2, SeedType.Bad));
        int left = f.Fruit.SeedsLeft();
        foreach (int outer in new[] { 2, 3 })
        {
            f.PeckOnAnyRow(outer);
            Assert.False(f.Failed());
            Assert.Equal(SeedState.Default, f.Seeds[outer].seedState);
        }
        Assert.Equal(left, f.Fruit.SeedsLeft());
        Assert.False(f.Flow.pecking.wood.IsPlaying);
        Assert.Equal(Vector3.Zero, f.Fruit.GetSeedHolder()!.LocalPosition);
    }

    [Fact]
    public void The_last_good_seed_of_a_row_crumbles_it_steps_the_bird_out_and_makes_the_next_row_current()
    {
        var f = WatermelonFixture.Slice(new([6, 5]));
        var m = f.Melon();
        // Row 1 holds seeds 6 to 10. With 8 bad, the goods are 6, 7, 9 and 10, and the row must
        // stay current until the last of them goes.
        f.MakeRow(1, (2, SeedType.Bad));
        int bad = f.RowSeeds(1).First() + 2;
        var goods = f.RowSeeds(1).Where(i => i != bad).ToList();
        float holderBefore = m.henHolder.LocalPosition.Y;
        Assert.False(m.IsSeedReachable(f.Seeds[0]));
        foreach (int i in goods.SkipLast(1)) f.PeckAlong(i);
        Assert.Equal(1, m.currentRow);

        f.PeckAlong(goods[^1]);
        Assert.False(f.Failed());
        Assert.Equal(0, m.currentRow);
        // One row out is a tenth of the radius, 0.3.
        Assert.Equal(holderBefore + 0.3f, m.henHolder.LocalPosition.Y, 3);
        // The bad piece left in the row falls off the slice; the row outside can now be eaten.
        Assert.Equal(SeedState.Eaten, f.Seeds[bad].seedState);
        Assert.False(f.Seeds[bad].meshBad.GameObject.ActiveSelf);
        Assert.True(m.IsSeedReachable(f.Seeds[0]));
        f.PeckAlong(3);
        Assert.Equal(SeedState.Eaten, f.Seeds[3].seedState);
    }

    [Fact]
    public void Clearing_the_outermost_row_wins_and_leaves_every_seed_accessible()
    {
        // Seeds 0 to 3 are the outer row and 4 to 6 the inner one, which has to go first because
        // the outer row is out of reach until then.
        var f = WatermelonFixture.Slice(new([4, 3]));
        foreach (int i in f.RowSeeds(1)) f.PeckAlong(i);
        foreach (int i in f.RowSeeds(0).SkipLast(1)) f.PeckAlong(i);
        Assert.False(f.Won());
        f.PeckAlong(f.RowSeeds(0).Last());
        Assert.True(f.Won());
        Assert.Equal(-1, f.Melon().currentRow);
        Assert.All(Enumerable.Range(0, 7), i => Assert.True(f.Melon().IsSeedReachable(f.Seeds[i])));
        // The slice goes with the win: its bites and its rind vanish as the fruit's pictures do.
        f.Step(3);
        // The search takes in inactive children too, so a renderer left enabled on a hidden object
        // would also be caught.
        Assert.All(f.Melon().GetComponentsInChildren<Renderer>(true).Where(r => r is MeshRenderer or SectorRenderer).ToList(), r => Assert.False(r.Enabled));
    }

    /// <summary>
    /// Each case gives the row sizes, the bomb's global index and the indices it hits. Keep the
    /// order of the hits in mind when editing: the test turns the last one into a bad seed.
    /// </summary>
    public static TheoryData<int[], int, int[]> Blasts() => new()
    {
        // rows [8, 6], row 1 current: a bomb at 9 hits 10, 11 and 8 (7 is outside its row), and, outside, the
        // same place scaled (8 × 1 / 6 = 1): 2, 3, 1, 0.
        { [8, 6], 9, [10, 11, 8, 2, 3, 1, 0] },
        // at its row's last seed nothing wraps: 12, 11; outside at 8 × 5 / 6 = 6: 7, 6, 5 (8 is not in row 0).
        { [8, 6], 13, [12, 11, 7, 6, 5] },
        // on the outermost row a bomb at the first seed hits only the two after it.
        { [8], 0, [1, 2] },
    };

    [Theory]
    [MemberData(nameof(Blasts))]
    public void A_bomb_blasts_two_each_side_in_its_row_and_four_at_its_place_in_the_row_outside(int[] rows, int bomb, int[] hit)
    {
        var f = WatermelonFixture.Slice(new(rows));
        f.Retype(bomb, SeedType.Bomb);
        f.Retype(hit[^1], SeedType.Bad);
        // Read after both retypes, so only the blast can change the count. In the first case 7
        // seeds are hit, one of them bad, and the count drops by 6.
        int left = f.Fruit.SeedsLeft();
        f.PeckAlong(bomb);
        // The bomb is left out because the cases list only what it hits. The indices come out
        // ascending, hence the sorted copy of the expected ones.
        var eaten = Enumerable.Range(0, f.Seeds.Count).Where(i => i != bomb && f.Seeds[i].seedState == SeedState.Eaten).ToArray();
        Assert.Equal(hit.Order().ToArray(), eaten);
        // A bad piece caught in the blast is blown away, not eaten: it neither counts nor fails.
        Assert.Equal(left - (hit.Length - 1), f.Fruit.SeedsLeft());
        Assert.False(f.Failed());
    }

    [Fact]
    public void A_blast_that_empties_the_row_outside_first_leaves_it_until_the_current_row_is_eaten()
    {
        // Row 1 is seeds 3 to 8. The bomb at 4 takes 3, 5 and 6 and leaves 7 and 8; its place
        // outside is 1 × 3 / 6 = 0, which takes 0, 1 and 2, the whole outer row.
        var f = WatermelonFixture.Slice(new([3, 6]));
        var m = f.Melon();
        f.Retype(4, SeedType.Bomb);
        f.PeckAlong(4);
        Assert.Equal([0, 2], m.goodSeedsLeftPerRow.ToArray());
        Assert.Equal(1, m.currentRow);
        float holder = m.henHolder.LocalPosition.Y;

        f.PeckAlong(7);
        Assert.Equal(1, m.currentRow);
        f.PeckAlong(8);
        Assert.Equal(-1, m.currentRow);
        // The bird passes the emptied row 0 as well, so it moves two rows of 0.3 at once.
        Assert.Equal(holder + 0.6f, m.henHolder.LocalPosition.Y, 3);
        Assert.True(f.Won());
    }

    [Fact]
    public void The_colour_switch_counts_each_turned_seed_in_its_own_row_and_takes_it_back_after()
    {
        var f = WatermelonFixture.Slice(new([6, 6]));
        var m = f.Melon();
        // Row 0 keeps 4 good seeds out of 6. Row 1 has the switch at 6 and a bad seed at 9, which
        // leaves 7, 8, 10 and 11.
        f.MakeRow(0, (1, SeedType.Bad), (4, SeedType.Bad));
        f.MakeRow(1, (0, SeedType.Color), (3, SeedType.Bad));
        Assert.Equal([4, 4], m.goodSeedsLeftPerRow.ToArray());

        f.PeckAlong(6);
        // The two bad seeds of row 0 turn good, 4 + 2 = 6, and the one of row 1 makes 4 + 1 = 5.
        Assert.Equal([6, 5], m.goodSeedsLeftPerRow.ToArray());
        // The real food of the current row is eaten; the turned piece (9) still holds the row while it is good.
        foreach (int i in new[] { 7, 8, 10, 11 }) f.PeckAlong(i);
        Assert.Equal(1, m.currentRow);
        Assert.False(f.Failed());

        // As the switch ends the turned pieces go bad again: the current row has no food left and crumbles.
        f.StepSeconds(3.2f);
        Assert.Equal(0, m.currentRow);
        Assert.Equal(SeedState.Eaten, f.Seeds[9].seedState);
        // Row 0 loses its two turned seeds again, from 6 back to 4, and with row 1 gone those 4
        // are the total as well.
        Assert.Equal(4, m.goodSeedsLeftPerRow[0]);
        Assert.Equal(4, m.SeedsLeft());
    }

    [Fact]
    public void Slice_and_bird_swing_apart_and_back_turning_at_the_slice_edges()
    {
        // The speeds have opposite signs, so slice and bird turn away from each other and the
        // angle between them is the sum of their absolute angles.
        var f = WatermelonFixture.Slice(new([6, 5]), speed: 10f, henSpeed: -20f, amplitude: 30f);
        var m = f.Melon();
        float widest = 0f;
        bool turned = false;
        for (int frame = 0; frame < 300; frame++)
        {
            f.Step();
            var (a, h, speed) = (m.currentAngle, m.currentAngleHen, m.GetCornSpeed());
            widest = MathF.Max(widest, MathF.Abs(a) + MathF.Abs(h));
            turned |= speed < 0f;
            // DeltaAngle compares round the circle, so an angle of -10 agrees with one stored as
            // 350.
            Assert.Equal(0f, Transform.DeltaAngle(a, m.seedHolder.LocalAngle), 3);
            Assert.Equal(0f, Transform.DeltaAngle(h, m.henHolder.Parent!.LocalAngle), 3);
        }
        Assert.True(turned, "the swing never turned back");
        // The swing turns at 30° between the two, and the range leaves room for a frame that ends
        // a little before or past that.
        Assert.InRange(widest, 29.5f, 31f);

        // Paused, the slice holds still.
        f.Flow.Pause();
        var held = (m.currentAngle, m.currentAngleHen);
        f.Step(10);
        Assert.Equal(held, (m.currentAngle, m.currentAngleHen));
    }

    [Fact]
    public void On_the_slice_a_miss_only_pecks_the_camera_stays_put_and_the_bird_runs_its_water_run()
    {
        var f = WatermelonFixture.Slice(new([6, 5]));
        var m = f.Melon();
        // These are the slice's own answers straight after boot, with no peck made. The explosion
        // centre has to be the very transform of the middle sprite, not merely one at the same
        // place.
        Assert.False(m.ShakesOnMiss());
        Assert.False(m.MovesCameraForRevive());
        Assert.Equal("run_water", f.Engine.Find<Hen>().GetRunAnimationString());
        Assert.Equal(new Vector3(0f, -0.5f, 0f), m.Transform.Position);
        Assert.Same(m.middleSprite.Transform, m.GetCenterOfExplosion());
    }

    [Fact]
    public void A_blast_that_eats_the_last_food_of_the_current_row_crumbles_it()
    {
        // Row 1 is seeds 8 to 10, so a bomb at 9 takes both its neighbours and empties the row.
        // Outside, 1 × 8 / 3 = 2 takes 1 to 4, and the food left in row 0 keeps the level from
        // being won.
        var f = WatermelonFixture.Slice(new([8, 3]));
        f.Retype(9, SeedType.Bomb);
        f.PeckAlong(9);
        Assert.Equal(0, f.Melon().currentRow);
        Assert.False(f.Won());
    }

    [Fact]
    public void The_bad_pieces_of_a_crumbling_row_fall_away_and_are_gone_in_half_a_second()
    {
        var f = WatermelonFixture.Slice(new([6, 4]));
        f.MakeRow(1, (1, SeedType.Bad));
        // The falling piece is a separate root object, recognised by the bad seed's sprite, so the
        // sprite is noted before the row crumbles. Falling skips roots that are already destroyed.
        var chunk = f.Seeds[7].bad.Sprite;
        SpriteRenderer? Falling() => f.Engine.Scenes.Active.RootObjects
            .Select(o => o ? o.GetComponent<SpriteRenderer>() : null)
            .FirstOrDefault(r => r is not null && r.Sprite == chunk);
        foreach (int i in new[] { 6, 8, 9 }) f.PeckAlong(i);

        f.Step();
        var piece = Falling();
        Assert.NotNull(piece);
        Assert.True(piece!.GameObject.ActiveSelf && piece.Enabled);
        Assert.Equal(new Color(1f, 1f, 1f, 1f), piece!.Color);
        float y = piece!.Transform.Position.Y;
        f.Step(6);
        // Ten units a second over 6 frames of a sixtieth is one unit down.
        Assert.Equal(y - 10f * 6 / 60f, piece!.Transform.Position.Y, 1);
        f.StepSeconds(0.5f);
        Assert.Null(Falling());
        // What was eaten of the row stays as a bite; the bad piece leaves a hole.
        Assert.True(f.Seeds[6].meshEaten.GameObject.ActiveSelf);
        Assert.False(f.Seeds[7].meshEaten.GameObject.ActiveSelf);
    }

    [Fact]
    public void Worms_come_only_out_of_the_rows_the_bird_can_reach_and_start_again_on_the_next_row()
    {
        var f = WatermelonFixture.Slice(new([6, 4]));
        f.MakeRow(0, (1, SeedType.Bad), (4, SeedType.Bad));
        // With no seeds given the whole row becomes good, so the only bad seeds are 1 and 4 in row
        // 0, out of reach during the first wait.
        f.MakeRow(1);
        f.StepSeconds(2.5f);
        Assert.All(f.RowSeeds(0), i => Assert.NotEqual(SeedState.Worm, f.Seeds[i].seedState));

        foreach (int i in f.RowSeeds(1)) f.PeckAlong(i);
        Assert.Equal(0, f.Melon().currentRow);
        f.StepSeconds(2.2f);
        Assert.Contains(SeedState.Worm, f.RowSeeds(0).Select(i => f.Seeds[i].seedState));
    }

    [Fact]
    public void Two_slices_built_in_the_same_second_of_the_minute_are_laid_out_alike()
    {
        static (SeedType[] Types, float[] Angles) Layout(int second)
        {
            // The clock's second is the only input that differs between the calls. The 24 seeds
            // are 9 + 8 + 7 and the 6 bad ones are two in each row.
            var f = new LevelFixture(new LevelValues(24, 6, 3f, 0f, 0f) { Kind = Kinds.Watermelon, Rings = new RingCounts([9, 8, 7]) { Bad = [2, 2, 2], Bombs = [1] } }, clockSecond: second);
            return (f.Seeds.Select(s => s.seedType).ToArray(), Enumerable.Range(0, 24).Select(f.AngleOf).ToArray());
        }
        var a = Layout(12);
        var b = Layout(12);
        var c = Layout(13);
        Assert.Equal(a.Types, b.Types);
        Assert.Equal(a.Angles, b.Angles);
        Assert.NotEqual(a.Angles, c.Angles);
    }

    [Fact]
    public void Each_piece_of_flesh_takes_another_tint_than_the_piece_before_it()
    {
        var f = WatermelonFixture.Slice(new RingCounts([10, 9, 8]));
        // A piece without a mesh gets the default colour, so the pairs below are compared only
        // where both seeds are good.
        var tints = f.Seeds.Select(s => (s.seedType, s.mesh ? s.mesh!.Color : default)).ToList();
        Assert.True(tints.Select(t => t.Item2).Distinct().Count() > 1, "one tint for the whole slice");
        for (int r = 0; r < 3; r++)
        {
            // Neighbours are compared within a row only; the first piece of a row is not held
            // against the last of the row before.
            var row = f.RowSeeds(r).ToList();
            for (int k = 1; k < row.Count; k++)
            {
                var (before, now) = (tints[row[k - 1]], tints[row[k]]);
                if (before.seedType == SeedType.Good && now.seedType == SeedType.Good) Assert.NotEqual(before.Item2, now.Item2);
            }
        }
    }
}
