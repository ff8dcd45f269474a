/*
 * Pecks a bad seed with three birds and checks that the level is paused as failed for each of
 * them. The chick leaves the seed in its Default state and raises no smoke, while the two army
 * birds leave it Eaten with a puff. The seed is retyped before the peck, so the peck meets it as
 * bad.
 */
namespace Grainhop.Tests.Bird;

public class WeaponFailTests
{
    [Theory]
    [InlineData("chick", "jump_fail", SeedState.Default, false)]
    [InlineData("army_chick", "run_ak47_fail", SeedState.Eaten, true)]
    [InlineData("army_chicken", "run_knife_fail", SeedState.Eaten, true)]
    public void A_weapon_bird_still_fails_on_a_bad_seed_but_blows_it_away(string skin, string failMove, SeedState seedAfter, bool puff)
    {
        var f = new LevelFixture(LevelFixture.Still(8));
        var skins = f.Engine.Services.Get<SkinManager>();
        skins.SetCurrentSkin(skins.animationNames.IndexOf(skin));
        f.Retype(5, SeedType.Bad);
        f.PeckOn(5);
        var hen = f.Engine.Find<Hen>();
        Assert.True(f.Flow.IsPaused(), "the level did not fail");
        Assert.Equal(seedAfter, f.Seeds[5].seedState);
        Assert.Equal(failMove, hen.body.AnimationState.GetCurrent(1)?.AnimationName);
        Assert.Equal(puff, hen.smokePuff.ParticleCount > 0);
    }
}
