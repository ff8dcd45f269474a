/*
 * Feeds star and power-up values straight into a shown HUD and reads back its fills, animator
 * state and error sound. SetStarsProgress is called repeatedly in one test, because a star's loss
 * depends on how many were shown before.
 */
namespace Grainhop.Tests.Hud;

public class StarBarTests
{
    [Fact]
    public void Each_star_is_lost_once_with_its_animation_and_the_error_sound()
    {
        var (game, hud) = HudFixture.Shown();
        int errors = 0;
        void Set(int stars, float progress) => hud.SetStarsProgress(stars, progress);
        void Expect(int shown, string? state, int errorPlays)
        {
            Assert.Equal(shown, hud.starsShown);
            Assert.Equal(state, hud.starsAnimator.CurrentState);
            Assert.Equal(errorPlays, hud.error.PlaySerial - errors);
        }

        Set(3, 0.75f);
        Expect(3, null, 0);
        Assert.Equal(0.75f, hud.star3.FillAmount);

        Set(2, 0.9f);
        Expect(2, "Base Layer.NoThirdStar", 1);
        Assert.Equal(0.9f, hud.star2.FillAmount);
        // The same star count again moves the fill only; the error count stays at 1.
        Set(2, 0.4f);
        Expect(2, "Base Layer.NoThirdStar", 1);
        Assert.Equal(0.4f, hud.star2.FillAmount);

        Set(1, 0f);
        Expect(1, "Base Layer.NoSecondStar", 2);
        Set(1, 0f);
        Set(1, 0f);
        Expect(1, "Base Layer.NoSecondStar", 2);
        Assert.Equal(0.4f, hud.star2.FillAmount); // the lost star's fill is left to its animation
    }

    [Theory]
    [InlineData(0f, 0f, 0f, false)]
    [InlineData(0.5f, 0f, 0f, true)]
    [InlineData(0f, 0.01f, 0f, true)]
    [InlineData(0f, 0f, 1f / 6f, true)]
    public void Power_up_bar_shows_while_any_power_up_is_left(float colour, float ice, float fire, bool shown)
    {
        var (game, hud) = HudFixture.Shown();
        // Fills the bar first, so the all-zero case has to hide a bar that was showing.
        hud.SetPowerups(0.3f, 0.3f, 0.3f);
        hud.SetPowerups(colour, ice, fire);
        Assert.Equal(shown, hud.powerupBar.ActiveSelf);
        // A hidden bar's fills are not checked.
        if (!shown) return;
        Assert.Equal((colour, ice, fire), (hud.color.FillAmount, hud.ice.FillAmount, hud.fire.FillAmount));
    }
}
