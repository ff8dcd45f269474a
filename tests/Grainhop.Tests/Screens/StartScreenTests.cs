namespace Grainhop.Tests.Screens;

public class StartScreenTests
{
    private static StartScreen Start(HeadlessGame game) => game.Engine.FindObjectOfType<StartScreen>()!;

    private static string Playing(SkeletonGraphic g) => g.AnimationState.GetCurrent(0)?.AnimationName ?? "";

    [Fact]
    public void A_fresh_install_opens_on_level_1_with_a_bonus_waiting_and_a_beak_idle()
    {
        var game = new HeadlessGame(new MemorySettingsStore());
        var start = Start(game);
        Assert.Equal("Level: 1", start.level.Value); // no locale: English
        Assert.Equal("daily_bonus_active", Playing(start.dailyBonus));
        Assert.True(start.dailyBonusActive);
        Assert.Contains(Playing(start.bird), new[] { "idle1", "idle2" });
        Assert.Equal("birds_appear", Playing(start.birdButton));
    }

    [Fact]
    public void After_the_bonus_is_claimed_the_button_calms_down_within_a_second()
    {
        var game = new HeadlessGame(new MemorySettingsStore());
        var start = Start(game);
        game.Engine.Services.Get<OnlineManager>().ClaimBonus();
        game.Host.StepSeconds(1.05f);
        Assert.Equal("daily_bonus", Playing(start.dailyBonus));
        Assert.False(start.dailyBonusActive);
    }

    [Fact]
    public void With_no_bonus_waiting_the_button_keeps_its_first_animation()
    {
        var store = new MemorySettingsStore();
        var game = new HeadlessGame(store);
        game.Engine.Services.Get<OnlineManager>().ClaimBonus();
        // Reopen the start screen: nothing is waiting now.
        var start = Start(game);
        start.GameObject.SetActive(false);
        start.GameObject.SetActive(true);
        var first = Playing(start.dailyBonus);
        game.Host.StepSeconds(2.1f);
        Assert.NotEqual("daily_bonus_active", Playing(start.dailyBonus));
        Assert.Equal(first, Playing(start.dailyBonus));
    }

    [Theory]
    [InlineData(10, "idle_ak47")]
    [InlineData(13, "idle_glock")]
    [InlineData(16, "idle_shotgun")]
    [InlineData(20, "idle_knife")]
    public void A_weapon_skin_idles_with_its_weapon(int skin, string idle)
    {
        var store = new MemorySettingsStore();
        store.SetInt(SavedKeys.CurrentSkin.Name, skin);
        var game = new HeadlessGame(store);
        Assert.Equal(idle, Playing(Start(game).bird));
    }
}
