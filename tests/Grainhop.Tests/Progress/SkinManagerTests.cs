/*
 * Covers the SkinManager's rules for its 22 birds, numbered 0 to 21: which are owned, which is
 * chosen, what weapon goes with one, and when coins suffice for a new one. A test fills a
 * MemorySettingsStore first and builds the ShellFixture on it afterwards, so that the manager
 * starts from those values. Where a case needs special prices or names, the test writes them
 * straight into the manager's arrays. Results are read from the manager, and from the store where
 * saving matters.
 */
namespace Grainhop.Tests.Progress;

public class SkinManagerTests
{
    private static SkinManager Skins(ShellFixture f) => f.Engine.Services.Get<SkinManager>();

    [Fact]
    public void A_fresh_install_owns_skins_0_and_18_with_skin_0_selected_and_one_video_per_video_skin()
    {
        var f = new ShellFixture();
        var s = Skins(f);
        Assert.Equal(0, s.GetCurrentSkin());
        Assert.Equal(SkinManager.WeaponType.Beak, s.GetCurrentWeaponType());
        Assert.Equal([0, 18], Enumerable.Range(0, 22).Where(s.IsSkinUnlocked));
        Assert.All(new[] { 2, 4, 12, 14 }, n => Assert.Equal(1, s.GetVideosLeftForVideoSkin(n)));
        // Skin 3 is not unlocked by videos. It answers -1, which sets it apart from a video skin
        // with 0 left.
        Assert.Equal(-1, s.GetVideosLeftForVideoSkin(3));
    }

    [Fact]
    public void Skin_18_is_owned_even_when_its_key_says_otherwise()
    {
        var store = new MemorySettingsStore();
        store.SetInt(SavedKeys.SkinUnlocked[18].Name, 0);
        store.SetInt(SavedKeys.SkinUnlocked[5].Name, 1);
        // Only a stored 1 counts as owned, so a 2 leaves skin 6 locked.
        store.SetInt(SavedKeys.SkinUnlocked[6].Name, 2);
        var s = Skins(new ShellFixture(store));
        Assert.True(s.IsSkinUnlocked(18));
        Assert.True(s.IsSkinUnlocked(5));
        Assert.False(s.IsSkinUnlocked(6));
    }

    [Fact]
    public void One_watched_video_unlocks_a_video_skin_and_rewrites_every_ownership_key()
    {
        var f = new ShellFixture();
        var s = Skins(f);
        // Skin 3 is no video skin, so this call must change nothing. Only the call for 12 unlocks
        // a bird.
        s.VideoWatchedForVideoSkin(3);
        s.VideoWatchedForVideoSkin(12);
        Assert.True(s.IsSkinUnlocked(12));
        Assert.False(s.IsSkinUnlocked(3));
        // The count for skin 12 is kept under WatchesLeftFor3Video, so the key's number is not the
        // skin's.
        Assert.Equal(0, f.Store.GetInt(SavedKeys.WatchesLeftFor3Video.Name));
        // One unlock writes the keys of skins 1 to 21, locked ones included, and stores 18 as
        // owned. Skin 0 gets no key.
        Assert.Equal(21, Enumerable.Range(1, 21).Count(i => f.Store.HasKey(SavedKeys.SkinUnlocked[i].Name)));
        Assert.Equal(1, f.Store.GetInt(SavedKeys.SkinUnlocked[18].Name));
        Assert.False(f.Store.HasKey(SavedKeys.SkinUnlocked[0].Name));
    }

    [Theory]
    [InlineData("army_chick", SkinManager.WeaponType.Rifle)]
    [InlineData("army_seagull", SkinManager.WeaponType.Pistol)]
    [InlineData("army_plumkin", SkinManager.WeaponType.Shotgun)]
    [InlineData("army_chicken", SkinManager.WeaponType.Knife)]
    [InlineData("army_chicken_gold", SkinManager.WeaponType.Beak)]
    [InlineData("chick", SkinManager.WeaponType.Beak)]
    public void Weapons_follow_the_skin_name_exactly(string name, SkinManager.WeaponType weapon)
    {
        var f = new ShellFixture();
        var s = Skins(f);
        // The name is put in slot 7 for every row, so the weapon can only come from the name and
        // not from the number. The whole name must match: "army_chicken_gold" begins like the
        // knife bird's name but gets the Beak.
        s.animationNames[7] = name;
        Assert.Equal(weapon, s.GetWeaponType(7));
        s.SetCurrentSkin(7);
        Assert.Equal(weapon, s.GetCurrentWeaponType());
        Assert.Equal(7, f.Store.GetInt(SavedKeys.CurrentSkin.Name));
    }

    [Theory]
    [InlineData(0, 0)]    // the first bird can be chosen again
    [InlineData(21, 21)]
    [InlineData(-1, 18)]  // no such bird: the choice stays
    [InlineData(22, 18)]
    public void A_bird_is_chosen_by_its_number_from_the_first_to_the_last(int chosen, int current)
    {
        var f = new ShellFixture();
        var s = Skins(f);
        // Starting from 18 and not 0 tells a refused choice, which leaves 18, from one that falls
        // back to the first bird.
        s.SetCurrentSkin(18);
        s.SetCurrentSkin(chosen);
        Assert.Equal(current, s.GetCurrentSkin());
        Assert.Equal(current, f.Store.GetInt(SavedKeys.CurrentSkin.Name));
    }

    [Fact]
    public void The_new_bird_alert_fires_once_per_new_higher_affordable_skin()
    {
        var store = new MemorySettingsStore();
        store.SetInt(SavedKeys.Coins.Name, 1000);
        // The stored 3 is the highest bird already announced. Skin 3 at 10 coins is affordable but
        // not new, while skin 7 at 20 is higher and sets off the alert. The mark then moves to 7,
        // so the second call finds nothing new.
        store.SetInt(SavedKeys.CouldBuyEver.Name, 3);
        var f = new ShellFixture(store);
        var s = Skins(f);
        // Puts each bird out of reach of 1000 coins, so only the two priced below can count.
        for (int i = 0; i < 22; i++) s.prices[i] = 5000;
        s.prices[3] = 10;
        s.prices[7] = 20;
        Assert.True(s.CanBuyNewBird());
        Assert.Equal(7, store.GetInt(SavedKeys.CouldBuyEver.Name));
        Assert.False(s.CanBuyNewBird());
    }

    [Fact]
    public void The_buy_check_ignores_video_skins_2_4_and_14_but_not_12()
    {
        var store = new MemorySettingsStore();
        // With no coins, only a price of 0 is affordable, so the answer depends on which free
        // birds the check looks at.
        store.SetInt(SavedKeys.Coins.Name, 0);
        var f = new ShellFixture(store);
        var s = Skins(f);
        for (int i = 0; i < 22; i++) s.prices[i] = 5000;
        s.prices[2] = 0;
        s.prices[4] = 0;
        s.prices[14] = 0;
        Assert.False(s.CanBuyBird());
        // Skin 12 is unlocked by a video as well, but this check counts it, so a price of 0 turns
        // the answer to true.
        s.prices[12] = 0;
        Assert.True(s.CanBuyBird());
    }

    [Fact]
    public void A_stored_skin_index_out_of_range_is_clamped()
    {
        var store = new MemorySettingsStore();
        store.SetInt(SavedKeys.CurrentSkin.Name, 99);
        var s = Skins(new ShellFixture(store));
        // A stored 99 is brought down to the last bird, 21. SetCurrentSkin differs: it ignores a
        // number out of range and keeps the present choice.
        Assert.Equal(21, s.GetCurrentSkin());
    }

    /// <summary>
    /// These rows use the manager's own prices. The alert starts at exactly 50 coins, so lowering
    /// or raising the cheapest price that counts breaks one of them.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(49, false)]
    [InlineData(50, true)]
    public void With_the_shipped_prices_the_alert_waits_for_a_bird_coins_can_buy(int coins, bool alert)
    {
        var store = new MemorySettingsStore();
        store.SetInt(SavedKeys.Coins.Name, coins);
        var f = new ShellFixture(store);
        Assert.Equal(alert, f.Engine.Services.Get<SkinManager>().CanBuyNewBird());
    }
}
