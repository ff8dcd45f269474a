/*
 * Runs the same checks on several ring fruits by choosing a template by name and booting it in a
 * RingFixture. One test compares angles a second apart; the other pecks a laser and reads the seed
 * counter just before and just after the beams land.
 */
namespace Grainhop.Tests.Fruits;

/// <summary>What the ring fruits share: the ring and the bird's orbit turning, and the laser that counts when its beams land.</summary>
public class RingMotionTests
{
    private static readonly LevelValues Turning = new(10, 0, 1.8f, 20f, -50f);

    /// <summary>
    /// An unlisted name falls through to the rotator. That one starts at 30, above its floor of 20,
    /// and its huge stopping time keeps the speed from visibly decaying during the test.
    /// </summary>
    private static Func<FruitParts, Grainhop.Game.Core.Level> Template(string kind, LevelValues level) => kind switch
    {
        "cherry" => parts => RingFruitTemplates.Shrink("T", level, new ShrinkValues(1f), parts),
        "berry" => parts => RingFruitTemplates.BlackBerry("T", level, new BerryValues(1.8f), parts),
        "raspberry" => parts => RingFruitTemplates.MovingCorn("T", level, new DriftValues(0.2f, 4f, 0.3f, 5f), parts),
        _ => parts => RingFruitTemplates.Rotator("T", level, new RotatorValues(10f, float.MaxValue, 30f, 30f), parts),
    };

    [Theory]
    [InlineData("cherry", 20f)]
    [InlineData("berry", 20f)]
    [InlineData("raspberry", 20f)]
    [InlineData("rotator", 30f)] // the rotator turns at its current speed, not its floor
    public void The_ring_and_the_birds_orbit_turn_at_their_speeds(string kind, float ringSpeed)
    {
        var f = new RingFixture<Grainhop.Game.Core.Level>(Template(kind, Turning));
        var holder = f.Fruit.GetSeedHolder()!;
        var pivot = f.Engine.Find<Hen>().Transform.Parent!.Parent!;
        var (ring0, orbit0) = (holder.LocalAngle, pivot.LocalAngle);
        f.StepSeconds(1f);
        var (ring1, orbit1) = (holder.LocalAngle, pivot.LocalAngle);
        // Zero decimals means both sides are rounded to whole degrees, which absorbs small
        // frame-timing errors.
        Assert.Equal(ringSpeed, Turned(ring0, ring1), 0);
        Assert.Equal(-50f, Turned(orbit0, orbit1), 0);
    }

    [Theory]
    [InlineData("cherry")]
    [InlineData("berry")]
    public void A_laser_takes_five_seeds_when_its_beams_land_a_second_later(string kind)
    {
        var f = new RingFixture<Grainhop.Game.Core.Level>(Template(kind, RingFixture<Grainhop.Game.Core.Level>.Still(10)));
        var laser = f.Seeds[0];
        f.Retype(laser, SeedType.Laser);
        int left = f.SeedsLeft;
        f.Peck(laser);
        // A shrinking ring lets the laser go at once; nothing is counted yet.
        Assert.Equal(kind == "cherry" ? 9 : 10, f.Seeds.Count);
        f.StepSeconds(0.9f);
        Assert.Equal(left, f.SeedsLeft);
        f.StepSeconds(0.2f);
        Assert.Equal(left - 5, f.SeedsLeft);
        // The cherry drops eaten seeds from its list, 10 - 1 - 5 = 4, while the berry keeps all
        // ten listed.
        Assert.Equal(kind == "cherry" ? 4 : 10, f.Seeds.Count);
    }

    /// <summary>
    /// Wraps the difference into -180 up to 180: from 350 to 10 gives -340, then 200, then 20. The
    /// turn between two readings must therefore stay under half a circle.
    /// </summary>
    private static float Turned(float from, float to) => ((to - from) % 360f + 540f) % 360f - 180f;
}
