/*
 * Checks the daily bonus panel from the countdown through the worm's ten bites to the claim, along
 * with the start screen's alert and the look of the panel's animations. The shared Open helper
 * places the last claim a given number of seconds before the game's clock, and the panel's state
 * follows from that distance: below 24 hours it counts down, from there on the bonus is due.
 * OnlineManager holds the clock, the last claim and the reward, MainManager the coins. Time moves
 * only when a test steps the host, so animations and countdown seconds are passed explicitly.
 */
namespace Grainhop.Tests.Screens;

public class DailyBonusTests
{
    /// <summary>The fixture's clock: 2024-05-01 12:00:30 UTC.</summary>
    private const int Now = 1714564830;

    /// <summary>Opens the panel with the last claim <paramref name="secondsSinceLastClaim"/> before the clock's present.</summary>
    private static (HeadlessGame Game, DailyBonus Panel) Open(int secondsSinceLastClaim)
    {
        var game = new HeadlessGame(new MemorySettingsStore());
        // The claim is measured back from the clock as it stands at the call, so calling this
        // again after time has passed restores the same distance.
        void ClaimedBefore()
        {
            var online = game.Engine.Services.Get<OnlineManager>();
            online.lastBonusAt = online.bonusNow - secondsSinceLastClaim;
        }
        // Set before the panel opens, so that it comes up in the wanted state, counting down or
        // with the worm out.
        ClaimedBefore();
        game.Panels.Open(PanelNames.DailyBonus);
        var panel = game.Engine.FindObjectOfType<DailyBonus>(true)!;
        // Waits for the panel to be really shown instead of guessing how long the curtain takes;
        // 60 limits the wait.
        game.Host.StepUntil(() => panel.GameObject.ActiveSelf, 60);
        // The curtain took a moment of the clock: set the claim again so the countdown starts exactly there.
        if (secondsSinceLastClaim < OnlineManager.ClaimInterval) ClaimedBefore();
        // One step lets the panel show the claim that was just set again. With 86399 only one
        // second is left, which the opening would otherwise have eaten into.
        game.Host.Step();
        return (game, panel);
    }

    private static bool WormOut(DailyBonus d) => d.wormBound.GameObject.ActiveSelf;

    private static int Coins(HeadlessGame game) => game.Engine.Services.Get<MainManager>().GetCoins();

    /// <summary>
    /// Steps after the press so that the game handles this Space before the next one is sent; loops
    /// of bites rely on that.
    /// </summary>
    private static void Space(HeadlessGame game)
    {
        game.Host.PressKey(Key.Space);
        game.Host.Step(2);
    }

    /// <summary>
    /// The text is 86400 minus the seconds since the claim. In the third row 3 h, 5 min and 9 s are
    /// taken off the day, so exactly 03:05:09 is left.
    /// </summary>
    [Theory]
    [InlineData(0, "24:00:00")]
    [InlineData(5, "23:59:55")]
    [InlineData(86400 - (3 * 3600 + 5 * 60 + 9), "03:05:09")]
    [InlineData(86399, "00:00:01")] // 23:59:59 after the last claim: one second to go
    public void While_the_bonus_is_not_due_the_panel_counts_down_and_nothing_can_be_eaten(int sinceClaim, string shown)
    {
        var (game, d) = Open(sinceClaim);
        Assert.Equal(shown, d.timeLeftText.Value);
        Assert.True(d.timeLeft.ActiveSelf && d.playEveryDay.ActiveSelf);
        Assert.False(WormOut(d) || d.tapToEat.ActiveSelf || d.getButton.ActiveSelf || d.connection.ActiveSelf);
        // The key that bites when the worm is out must do nothing during the countdown.
        Space(game);
        Assert.Equal(0, d.bites);
    }

    [Fact]
    public void The_countdown_follows_the_clock_and_the_worm_comes_out_when_it_reaches_24_hours()
    {
        // Two seconds short of the 86400 of a full day.
        var (game, d) = Open(86398);
        Assert.Equal("00:00:02", d.timeLeftText.Value);
        game.Host.StepSeconds(1f);
        Assert.Equal("00:00:01", d.timeLeftText.Value);
        Assert.False(WormOut(d));
        // Together with the second before, 2.1 s have passed: the extra tenth carries the clock
        // surely over the limit despite the size of the steps.
        game.Host.StepSeconds(1.1f);
        Assert.True(WormOut(d));
        Assert.False(d.timeLeft.ActiveSelf);
    }

    /// <summary>
    /// The second row puts the last claim back by the clock's whole value, to about zero, which is
    /// how a player who never claimed looks.
    /// </summary>
    [Theory]
    [InlineData(86400)] // exactly 24:00:00 since the last claim
    [InlineData(Now)] // never claimed
    public void A_due_bonus_is_ten_bites_then_a_claim_of_10_coins_and_a_new_day_of_countdown(int sinceClaim)
    {
        var (game, d) = Open(sinceClaim);
        Assert.True(WormOut(d));
        Assert.Equal("appear", d.wormBound.AnimationState.GetCurrent(0)!.AnimationName);
        // Long enough for "appear" to end and "idle" to take over; the prompt to tap shows only
        // then.
        game.Host.StepSeconds(0.7f);
        Assert.True(d.tapToEat.ActiveSelf);
        Assert.Equal("idle", d.wormBound.AnimationState.GetCurrent(0)!.AnimationName);

        Assert.Equal(("bonus_idle", true), (d.bird.AnimationState.GetCurrent(0)!.AnimationName, d.bird.AnimationState.GetCurrent(0)!.Loop));
        game.Host.Tap(100f, 100f); // a tap anywhere is a bite, as the Space key is
        game.Host.Step();
        Assert.Equal(1, d.bites);
        // Both tracks are read right after the bite, while its animation is still current. Next is
        // the one queued behind it, which has to loop so that bird and worm do not freeze after
        // the bite.
        var (birdTrack, wormTrack) = (d.bird.AnimationState.GetCurrent(0)!, d.wormBound.AnimationState.GetCurrent(0)!);
        Assert.Equal(("bonus_eat", "bonus_idle", true), (birdTrack.AnimationName, birdTrack.Next!.AnimationName, birdTrack.Next.Loop));
        Assert.Equal(("hit", "idle", true), (wormTrack.AnimationName, wormTrack.Next!.AnimationName, wormTrack.Next.Loop));
        Assert.Equal("pshik", d.puff.AnimationState.GetCurrent(0)!.AnimationName);
        Assert.False(d.tapToEat.ActiveSelf);
        // The tap was the first bite, so nine of these presses reach ten and the rest must not
        // count.
        for (int i = 0; i < 11; i++) Space(game); // one more than the bonus is worth
        Assert.Equal((10, "10"), (d.bites, d.prizeText.Value));
        Assert.True(d.crunchSound.PlaySerial > 0);
        Assert.Equal("hide", d.wormBound.AnimationState.GetCurrent(0)!.AnimationName);
        Assert.False(d.getButton.ActiveSelf); // not before the worm has gone

        game.Host.StepSeconds(0.6f);
        Assert.False(WormOut(d));
        Assert.True(d.getButton.ActiveSelf);
        // Taken before the claim so that the payment is checked as a difference, whatever the
        // player already had.
        int before = Coins(game);
        d.GetClicked();
        game.Host.Step(2);

        Assert.Equal(before + 10, Coins(game));
        double claimedAt = game.Engine.Services.Get<OnlineManager>().bonusNow;
        // The saved time is a whole number while the clock has fractions and ran on for two steps,
        // hence a second of tolerance either way.
        Assert.InRange(game.Host.Engine.Settings.GetInt(SavedKeys.LastBonusTaken.Name), claimedAt - 1, claimedAt + 1);
        // The steps after the claim may or may not have crossed a full second, so either text is
        // right.
        Assert.Contains(d.timeLeftText.Value, new[] { "24:00:00", "23:59:59" });
        Assert.False(d.getButton.ActiveSelf || d.prize.ActiveSelf);
        Assert.Equal("konfeti", d.confetti.AnimationState.GetCurrent(0)!.AnimationName);
        Assert.True(d.fireworks.PlaySerial > 0);
        Assert.Equal(0, game.Engine.Services.Get<OnlineManager>().GetRewardSize());

        d.GetClicked(); // a second press pays nothing more
        game.Host.Step(2);
        Assert.Equal(before + 10, Coins(game));
    }

    [Fact]
    public void Closing_in_the_middle_of_the_bites_and_opening_again_starts_over_at_the_worm_without_a_claim()
    {
        // 90000 s is an hour past the full day, so the bonus is due and stays due through closing
        // and opening again.
        var (game, d) = Open(90000);
        game.Host.StepSeconds(0.7f);
        for (int i = 0; i < 4; i++) Space(game);
        Assert.Equal(4, d.bites);
        d.CloseDailyBonus();
        game.Host.StepSeconds(0.6f);
        Assert.False(d.GameObject.ActiveSelf);
        game.Panels.Open(PanelNames.DailyBonus);
        game.Host.StepSeconds(0.3f);
        Assert.True(WormOut(d));
        Assert.Equal(0, d.bites);
        Assert.False(d.prize.ActiveSelf);
        Assert.Equal(0, Coins(game));
        // The four bites paid nothing and used nothing up: the full reward of ten is still
        // waiting.
        Assert.Equal(10, game.Engine.Services.Get<OnlineManager>().GetRewardSize());
    }

    [Fact]
    public void While_the_clock_has_no_time_the_panel_waits_for_it()
    {
        var (game, d) = Open(100);
        game.Panels.Close(PanelNames.DailyBonus);
        game.Host.StepSeconds(0.6f);
        // A clock at zero counts as having no time yet. It is set while the panel is closed, so
        // the panel meets it on opening; the claim of 100 s before must then not lead to a
        // countdown.
        game.Engine.Services.Get<OnlineManager>().bonusNow = 0;
        game.Panels.Open(PanelNames.DailyBonus);
        game.Host.StepSeconds(0.3f);
        Assert.True(d.connection.ActiveSelf);
        Assert.False(d.timeLeft.ActiveSelf || WormOut(d));
    }

    [Fact]
    public void The_start_screen_shows_its_alert_exactly_while_a_bonus_can_be_claimed_even_after_a_panel_visit()
    {
        var (game, d) = Open(Now);
        d.CloseDailyBonus(); // bonus still due
        game.Host.StepSeconds(1.2f);
        var start = game.Panels.startScreen;
        Assert.Equal("daily_bonus_active", start.dailyBonus.AnimationState.GetCurrent(0)!.AnimationName);

        // Claimed through the service and not through the panel, so the start screen has to notice
        // the change by itself; the step of 1.1 s gives it time to do so.
        game.Engine.Services.Get<OnlineManager>().ClaimBonus();
        game.Host.StepSeconds(1.1f);
        Assert.Equal("daily_bonus", start.dailyBonus.AnimationState.GetCurrent(0)!.AnimationName);
    }
}

/// <summary>
/// Covers what the panel looks like and not what it pays: the bird's skin comes from the saved
/// selection, and the burst animations idle on "none" until something plays them.
/// </summary>
public class DailyBonusLookTests
{
    [Fact]
    public void The_bird_wears_the_selected_skin_and_the_bursts_rest_until_played_and_go_with_the_panel()
    {
        var store = new MemorySettingsStore();
        // Stored before the game is built, so the skin is in place by the time the panel dresses
        // its bird.
        store.SetInt(SavedKeys.CurrentSkin.Name, 5);
        var game = new HeadlessGame(store);
        game.Panels.Open(PanelNames.DailyBonus);
        game.Host.StepSeconds(0.3f);
        var d = game.Engine.FindObjectOfType<DailyBonus>()!;
        string skin = game.Engine.Services.Get<SkinManager>().GetCurrentSkinName();
        Assert.Equal(skin, d.bird.Skeleton.Skin!.Name);
        Assert.True(d.puff.GameObject.ActiveSelf && d.confetti.GameObject.ActiveSelf);
        Assert.Equal("none", d.confetti.AnimationState.GetCurrent(0)!.AnimationName);

        d.CloseDailyBonus();
        game.Host.StepSeconds(0.6f);
        // The bursts are switched off along with the panel, though they were on while it was open
        // even when nothing was playing.
        Assert.False(d.puff.GameObject.ActiveSelf || d.confetti.GameObject.ActiveSelf);
    }
}
