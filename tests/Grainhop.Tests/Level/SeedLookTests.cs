/*
 * Checks which looks of a seed are visible for its type and state, what a peck leaves on it, and
 * how nearness to it is measured. The look and nearness tests instantiate a lone seed on a
 * headless host, while the peck test needs a whole level from LevelFixture.
 */
namespace Grainhop.Tests.Level;

public class SeedLookTests
{
    /// <summary>
    /// Children looked up by name under goodPivot. Only names listed here are checked, so a new
    /// look must be added for the theory to notice it showing at the wrong time.
    /// </summary>
    private static readonly string[] Looks = ["Good", "Bad", "EatenGood", "EatenBad", "Detonator", "Laser", "Color", "Freeze", "Fire", "Worm", "UFO"];

    [Theory]
    [InlineData(SeedType.Good, SeedState.Default, false, "Good")]
    [InlineData(SeedType.Good, SeedState.Eaten, true, "EatenGood")] // an eaten good seed ignores showsNoRemains
    [InlineData(SeedType.Bad, SeedState.Default, false, "Bad")]
    [InlineData(SeedType.Bad, SeedState.Eaten, false, "EatenBad")]
    [InlineData(SeedType.Bomb, SeedState.Default, false, "Detonator")]
    [InlineData(SeedType.Bomb, SeedState.Eaten, false, "EatenGood")]
    [InlineData(SeedType.Bomb, SeedState.Eaten, true, "")]
    [InlineData(SeedType.Laser, SeedState.Default, false, "Laser")]
    [InlineData(SeedType.Laser, SeedState.Eaten, true, "")]
    [InlineData(SeedType.Respawn, SeedState.Default, false, "Good")]
    [InlineData(SeedType.Respawn, SeedState.Respawn, false, "EatenGood")]
    [InlineData(SeedType.Respawn, SeedState.Eaten, false, "")]
    [InlineData(SeedType.Color, SeedState.Default, false, "Color")]
    [InlineData(SeedType.Color, SeedState.Eaten, false, "EatenGood")]
    [InlineData(SeedType.UFO, SeedState.Default, false, "UFO")]
    [InlineData(SeedType.UFO, SeedState.Eaten, false, "")]
    [InlineData(SeedType.Freeze, SeedState.Default, false, "Freeze")]
    [InlineData(SeedType.Fire, SeedState.Default, false, "Fire")]
    [InlineData(SeedType.Fire, SeedState.Eaten, true, "")]
    public void A_seed_shows_exactly_the_look_of_its_type_and_state(SeedType type, SeedState state, bool showsNoRemains, string shown)
    {
        var host = new HeadlessHost();
        var seed = host.Engine.Instantiate(FruitParts.Build(host.Engine).Seed);
        seed.seedType = type;
        seed.seedState = state;
        seed.showsNoRemains = showsNoRemains;
        // The fields above are written directly, so the look is brought up to date here, after all
        // three are set.
        seed.UpdateVisual();
        var visible = Looks.Where(name => seed.goodPivot.Find(name)!.GameObject.ActiveSelf).ToArray();
        // An empty name means that no look may be active. Otherwise the visible list must hold
        // that one name alone, so an old look left on beside the right one fails too.
        Assert.Equal(shown.Length == 0 ? [] : [shown], visible);
    }

    [Fact]
    public void A_pecked_seed_puffs_and_crunches_and_keeps_its_remains()
    {
        var f = new LevelFixture(LevelFixture.Still(8));
        f.PeckOn(2);
        var seed = f.Seeds[2];
        Assert.True(seed.crunchSound.IsPlaying);
        Assert.True(seed.puff.ParticleCount > 0);
        Assert.True(seed.eatenGood.ActiveSelf && !seed.good.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_nearness_is_the_distance_over_the_seed_scale_times_its_radius()
    {
        var host = new HeadlessHost();
        var seed = host.Engine.Instantiate(FruitParts.Build(host.Engine).Seed);
        seed.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        seed.Transform.Position = new Vector3(1f, 1f, 0f);
        float n = seed.NearnessOf(new Vector3(1.2f, 1f, 0f));
        // The distance is 0.2 and the scale 2, so with a seed radius of 0.2 the result is 0.2 / (2
        // × 0.2) = 0.5.
        Assert.Equal(0.5f, n, 4);
    }
}
