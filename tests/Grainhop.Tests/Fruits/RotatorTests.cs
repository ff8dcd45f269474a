/*
 * Covers the rotator fruit: how pecks and decay set its speed, and how its sector-shaped seeds are
 * laid out, hit, coloured and taken. Most tests boot a fruit through Ring, act on it through the
 * fixture or directly on a SectorSeed, and then read the fruit's or the sector's fields. Speed
 * tests must step the host's clock before reading, while the layout and look tests read at once.
 */
namespace Grainhop.Tests.Fruits;

public class RotatorTests
{
    /// <summary>
    /// The floor speed goes in as the level's ring speed, and the bird's speed is zero, so the ring
    /// is the only thing set turning.
    /// </summary>
    private static RingFixture<Rotator> Ring(float floor, RotatorValues values, int seeds = 12) =>
        new(parts => RingFruitTemplates.Rotator("TestRotator", new LevelValues(seeds, 0, 1.8f, floor, 0f), values, parts));

    [Theory]
    // floor, top, step, time to stop, start, pushes, seconds, speed afterwards (± one frame of decay)
    [InlineData(0f, 0f, 30f, float.MaxValue, 0f, 0, 1f, 0f)]    // stands still until the first peck
    [InlineData(0f, 0f, 30f, float.MaxValue, 0f, 2, 3f, 60f)]   // each peck adds a step; by default a push never dies
    [InlineData(0f, 0f, 30f, 2f, 0f, 1, 1f, 15f)]               // a push of 30 dying in 2 s loses 15 a second...
    [InlineData(0f, 0f, 30f, 2f, 0f, 1, 3f, 0f)]                // ...until it is at or just below the floor
    [InlineData(10f, 10f, 30f, 2f, 5f, 0, 2f, 5f)]              // a ring below its floor is never sped up to it
    public void A_peck_pushes_the_ring_and_the_push_dies_away_to_the_floor(
        float floor, float top, float step, float timeToStop, float start, int pushes, float seconds, float expected)
    {
        var f = Ring(floor, new RotatorValues(step, timeToStop, top, start));
        float angle = f.Fruit.seedHolder.LocalAngle;
        // The pushes all come before time is stepped, so two steps of 30 add up to 60 before any
        // decay can start.
        for (int i = 0; i < pushes; i++) f.Flow.pecking.Attack();
        f.StepSeconds(seconds);
        float speed = f.Fruit.currentRotationSpeed;
        // The lower slack is one frame's decay at 60 frames a second: a step of 30 dying in 2 s
        // gives 30 / 2 / 60 = 0.25, so an expected 15 accepts 14.74 to 15.01.
        Assert.InRange(speed, expected - step / timeToStop / 60f - 0.01f, expected + 0.01f);
        // Only a ring with neither a start speed nor a push must keep its exact angle; the row
        // starting at 5 does turn.
        if (pushes == 0 && start == 0f) Assert.Equal(angle, f.Fruit.seedHolder.LocalAngle);
    }

    [Fact]
    public void With_half_the_good_seeds_eaten_the_floor_is_halfway_to_the_top_speed()
    {
        var f = Ring(10f, new RotatorValues(30f, 1f, 30f, 50f));
        Assert.Equal(10f, f.Fruit.FloorSpeed());
        // Six of the twelve seeds are half, so the floor moves from 10 to 10 + (30 - 10) / 2 = 20.
        for (int i = 0; i < 6; i++) f.Peck(f.Seeds[i]);
        Assert.Equal(20f, f.Fruit.FloorSpeed(), 3);
        // The start speed of 50 loses 30 a second and needs one second to come down to 20, so two
        // seconds leave it resting there. The range below allows one frame's overshoot of 30 / 60
        // = 0.5.
        f.StepSeconds(2f);
        Assert.InRange(f.Fruit.currentRotationSpeed, 19.5f, 20f);
    }

    [Fact]
    public void A_sector_is_hit_from_a_point_on_its_inner_third_within_half_its_width()
    {
        var f = Ring(0f, new RotatorValues(30f, 1f, 0f, 0f, Depth: 0.5f), seeds: 1);
        var sector = (SectorSeed)f.Seeds[0];
        // The sector spans radii 1 to 2 and angles 30 to 90 degrees, so its middle line is at 60
        // and its half width is 30.
        sector.InitSector(1f, 2f, 30f, 90f, 0, true);
        // The hit point sits at 1.3 (a third into the sector) on the middle line at 60 degrees.
        var hit = sector.damagePoint.Position - f.Fruit.seedHolder.Position;
        Assert.Equal(1.3f * MathF.Cos(MathF.PI / 3f), hit.X, 4);
        Assert.Equal(1.3f * MathF.Sin(MathF.PI / 3f), hit.Y, 4);
        // Its reach is the chord from there to the edge at 30 degrees, on the same circle.
        float reach = 2f * 1.3f * MathF.Sin(MathF.PI / 12f);
        // A chord is twice the radius times the sine of half the angle. Half of 30 degrees is pi /
        // 12, which makes the reach about 0.67.
        Assert.Equal(reach, sector.damageDistance, 4);
        // A point half the reach away scores 0.5, so nearness is measured against the sector's own
        // reach, not in world units.
        Assert.Equal(0.5f, sector.NearnessOf(sector.damagePoint.Position + new Vector3(0.5f * reach, 0f, 0f)), 4);
        Assert.Equal(30f, sector.flat.HalfAngle, 4);
    }

    [Fact]
    public void The_ring_is_laid_as_sectors_round_the_bird_radius_with_colours_by_index()
    {
        var f = Ring(0f, new RotatorValues(10f, 1f, 0f, 0f, Depth: 0.5f), seeds: 6);
        var sectors = f.Seeds.Cast<SectorSeed>().ToArray();
        // The sectors all sit at the ring's centre, because the radii and angles of the shape
        // place them, not the transform.
        Assert.All(sectors, s => Assert.Equal(Vector3.Zero, s.Transform.LocalPosition));
        for (int j = 0; j < 6; j++)
        {
            var s = sectors[j];
            // The depth of 0.5 is split 0.3 inward and 0.7 outward, 0.15 and 0.35, which puts the
            // hit point on the bird's radius of 1.8. Colour indices repeat after three, so sectors
            // 0 and 3 match.
            Assert.Equal((1.8f - 0.15f, 1.8f + 0.35f, j % 3), (s.flat.InnerRadius, s.flat.OuterRadius, s.randomSeed));
            // The hit point lies on the bird's circle, in the middle of the sector.
            Assert.Equal(1.8f, s.damagePoint.LocalPosition.Length(), 4);
            Assert.Equal(f.Fruit.angleSizes[j] / 2f, s.flat.HalfAngle, 3);
        }
    }

    [Theory]
    // type, state, drawn colour (null: the sector is clear), special look shown
    [InlineData(SeedType.Good, SeedState.Default, "good", null)]
    [InlineData(SeedType.Good, SeedState.Eaten, null, null)]
    [InlineData(SeedType.Bad, SeedState.Default, "bad", null)]
    [InlineData(SeedType.Bad, SeedState.Eaten, null, null)]
    [InlineData(SeedType.Bomb, SeedState.Default, null, "detonator")]
    [InlineData(SeedType.Bomb, SeedState.Eaten, null, null)]
    [InlineData(SeedType.Color, SeedState.Default, null, "color")]
    [InlineData(SeedType.Freeze, SeedState.Default, null, "freeze")]
    [InlineData(SeedType.Fire, SeedState.Default, null, "fire")]
    [InlineData(SeedType.Fire, SeedState.Eaten, null, null)]
    public void A_sector_shows_its_colour_or_its_special_look_by_type_and_state(SeedType type, SeedState state, string? colour, string? look)
    {
        var f = Ring(0f, new RotatorValues(10f, 1f, 0f, 0f), seeds: 6);
        var s = (SectorSeed)f.Seeds[4];
        // Type and state are written straight to the fields, so the look must be refreshed by
        // UpdateVisual before it is read.
        s.seedType = type;
        s.seedState = state;
        s.UpdateVisual();
        var drawn = s.flat.Color;
        if (colour is null) Assert.Equal(0f, drawn.A);
        else Assert.Equal((colour == "good" ? s.goodColors : s.badColors)[4 % 3], drawn);
        if (colour is not null) Assert.Same(colour == "good" ? s.goodTile : s.badTile, s.flat.Sprite); // a rotten one is blotched
        var shown = new Dictionary<string, bool>
        {
            ["detonator"] = s.detonator!.GameObject.ActiveSelf,
            ["color"] = s.color!.GameObject.ActiveSelf,
            ["freeze"] = s.freeze!.ActiveSelf,
            ["fire"] = s.fire!.ActiveSelf,
        };
        // Comparing the full list of shown looks also catches a second look left on beside the
        // expected one.
        Assert.Equal(shown.Where(p => p.Value).Select(p => p.Key), look is null ? [] : [look]);
    }

    [Fact]
    public void Good_segments_share_one_juicy_look_and_rotten_ones_are_far_darker_on_a_tile_of_their_own()
    {
        var f = Ring(0f, new RotatorValues(10f, 1f, 0f, 0f), seeds: 6);
        var s = (SectorSeed)f.Seeds[0];
        static float Luma(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
        // Hue as an angle in degrees: pure red gives 0 and pure green 120. The shades are compared
        // by plain difference, so they must not lie across the jump at 180.
        static float Hue(Color c) => MathF.Atan2(MathF.Sqrt(3f) * (c.G - c.B), 2f * c.R - c.G - c.B) * 180f / MathF.PI;
        // one hue in close shades: no good segment reads as a different fruit
        Assert.All(s.goodColors, c => Assert.InRange(Hue(c) - Hue(s.goodColors[0]), -6f, 6f));
        Assert.InRange(s.goodColors.Max(Luma) - s.goodColors.Min(Luma), 0f, 0.1f);
        // Compares the brightest rotten shade with the dimmest good one: if that good one is 0.6,
        // each rotten shade must stay below 0.3.
        Assert.True(s.badColors.Max(Luma) < 0.5f * s.goodColors.Min(Luma), "a rotten segment is not far darker than every good one");
        Assert.NotNull(s.badTile);
        Assert.NotSame(s.goodTile, s.badTile);
    }

    [Fact]
    public void A_taken_sector_leaves_a_loose_copy_of_its_shape_and_its_place_clear()
    {
        var f = Ring(0f, new RotatorValues(10f, 1f, 0f, 0f), seeds: 6);
        var s = (SectorSeed)f.Seeds[1];
        // Read before TakeSeed, which turns the sector's own colour clear.
        var colour = s.flat.Color;
        var copy = s.TakeSeed()!;
        Assert.Equal(SeedState.Eaten, s.seedState);
        Assert.Equal(0f, s.flat.Color.A);
        var shape = copy.GetComponent<SectorRenderer>()!;
        Assert.Equal(colour, shape.Color);
        // Without a parent, the loose copy is not carried along by the turning ring.
        Assert.Null(copy.Transform.Parent);
        Assert.Equal(s.flat.Transform.Position, copy.Transform.Position);
    }

    [Fact]
    public void The_insect_circles_against_the_bird_at_the_bird_speed()
    {
        var f = new RingFixture<Rotator>(parts => RingFruitTemplates.Rotator("TestRotator",
            new LevelValues(10, 0, 1.8f, 0f, -50f) { Insect = InsectKind.Good }, new RotatorValues(10f, 1f, 0f, 0f), parts));
        f.StepSeconds(0.6f);
        float before = f.Fruit.GetInsect()!.Transform.Angle;
        f.StepSeconds(1f);
        float after = f.Fruit.GetInsect()!.Transform.Angle;
        // The bird runs at -50, so the insect must gain 50 degrees over the second between the two
        // readings.
        Assert.Equal(50f, after - before, 0);
        Assert.Equal(1.8f, Vector3.Distance(f.Fruit.GetInsect()!.Transform.Position, f.Fruit.Transform.Position), 3);
    }
}
