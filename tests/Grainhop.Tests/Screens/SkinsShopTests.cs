/*
 * Tests the bird shop: what each card shows, buying with coins, unlocking by videos, choosing an
 * owned bird, and the look and weapon it takes into play. Game boots a headless game with a given
 * balance and a publisher that answers at once, Open brings up the shop, and the small helpers
 * read one bird's state by index. That index is the same in the shop's lists, the SkinManager and
 * the saved keys. A purchase runs from OnSkinClicked through the question and ConfirmBuy to a
 * reveal, which a tap ends once its minimum time is over. The page button test alone builds a bare
 * shop without a booted game's panel.
 */
namespace Grainhop.Tests.Screens;

public class SkinsShopTests
{
    /// <summary>
    /// setUp runs after the coins are stored and before the game is built, so it can add or replace
    /// any key the boot reads. The publisher is in place before the shop opens, which the check on
    /// the video card's starting position needs.
    /// </summary>
    private static HeadlessGame Game(int coins = 0, Action<MemorySettingsStore>? setUp = null)
    {
        var store = new MemorySettingsStore();
        store.SetInt(SavedKeys.Coins.Name, coins);
        setUp?.Invoke(store);
        var game = new HeadlessGame(store);
        game.Engine.Services.Add<IPublisherServices>(new InstantPublisher(game.Engine));
        return game;
    }

    /// <summary>
    /// Opens the shop through the panels, as the game does, and waits 0.6 s so that tests start
    /// with the opening behind them.
    /// </summary>
    private static Skins Open(HeadlessGame game)
    {
        game.Panels.Open(PanelNames.Skins);
        game.Host.StepSeconds(0.6f);
        return game.Panels.Get(PanelNames.Skins)!.GetComponent<Skins>()!;
    }

    private static SkeletonGraphic Bird(Skins shop, int i) => shop.birdHolders[i].GetComponentInChildren<SkeletonGraphic>(true)!;

    private static string Tag(Skins shop, int i) => shop.priceHolders[i].GetComponentInChildren<Text>(true)!.Value;

    private static bool Owned(HeadlessGame game, int i) => game.Engine.Services.Get<SkinManager>().IsSkinUnlocked(i);

    private static int Coins(HeadlessGame game) => game.Engine.Services.Get<MainManager>().GetCoins();

    /// <summary>
    /// Counts the click sounds so far, which lets a test tell an accepted press from one that was
    /// ignored.
    /// </summary>
    private static int Clicks(Skins shop) => shop.click.PlaySerial;

    /// <summary>
    /// An owned bird is drawn in its colours with no price; any other is a black shape with a price
    /// tag and a yellow back. The three signs are checked together for all 22 cards, so a card
    /// cannot look half owned.
    /// </summary>
    [Fact]
    public void A_fresh_install_shows_skins_0_and_18_owned_and_every_other_one_priced()
    {
        var game = Game();
        var shop = Open(game);
        Assert.Equal(22, shop.birdHolders.Count);
        for (int i = 0; i < 22; i++)
        {
            bool owned = i is 0 or 18;
            Assert.Equal(owned ? Color.White : Color.Black, Bird(shop, i).Color);
            Assert.Equal(!owned, shop.priceHolders[i].ActiveSelf);
            Assert.Equal(!owned, shop.yellowBacks[i].ActiveSelf);
        }
        var prices = game.Engine.Services.Get<SkinManager>().prices;
        // The number is formatted without regard to the machine's language, so the expected tag is
        // the same everywhere.
        Assert.Equal(prices[1].ToString(System.Globalization.CultureInfo.InvariantCulture), Tag(shop, 1));
        // These four are not priced in coins: their tag is the number of videos still to watch,
        // which starts at 1.
        Assert.All(new[] { 2, 4, 12, 14 }, v => Assert.Equal("1", Tag(shop, v)));
        Assert.Equal(shop.minScrollVideo, shop.scroll.Position); // a video is ready, so its card shows first
    }

    /// <summary>
    /// The selected bird gets the dance and a base scale of 0.7, a waiting one the shop pose and
    /// 0.6, each multiplied by a fit for that bird. The fits lie between 0.5 and 1, so they can
    /// only shrink a bird to suit its card, never enlarge it.
    /// </summary>
    [Fact]
    public void The_selected_beak_bird_dances_larger_and_the_others_wait_or_hold_their_weapon()
    {
        var shop = Open(Game());
        string Playing(int i) => Bird(shop, i).AnimationState.GetCurrent(0)!.AnimationName;
        Assert.Equal("dance2", Playing(0));
        Assert.Equal(Vector3.One * 0.7f * shop.chosenFits[0], Bird(shop, 0).Transform.LocalScale);
        Assert.Equal(new Vector2(0f, 30f), Bird(shop, 0).RectTransform!.AnchoredPosition);
        Assert.Equal("shop", Playing(1));
        Assert.Equal(Vector3.One * 0.6f * shop.birdFits[1], Bird(shop, 1).Transform.LocalScale);
        Assert.All(shop.birdFits.Concat(shop.chosenFits), f => Assert.InRange(f, 0.5f, 1f));
        Assert.True(shop.chosenMarks[0].ActiveSelf);
        Assert.Single(shop.chosenMarks, m => m.ActiveSelf);
        // Birds with a weapon wait in the idle pose of that weapon instead of the shop pose; 10,
        // 13, 16 and 20 give one example of each.
        Assert.Equal(["idle_ak47", "idle_glock", "idle_shotgun", "idle_knife"], new[] { 10, 13, 16, 20 }.Select(Playing));
    }

    /// <summary>
    /// The counts follow from a balance of 49: bird 1 costs 50, so 1 coin is missing, and bird 21
    /// costs 1500, so 1451 are. A refusal plays the error sound and no click, and must not get as
    /// far as the question.
    /// </summary>
    [Fact]
    public void Too_few_coins_buy_nothing_and_the_bird_says_for_a_moment_how_many_are_missing()
    {
        var game = Game(coins: 49);
        var shop = Open(game);
        shop.OnSkinClicked(1);
        game.Host.Step(2);
        Assert.Equal(49, Coins(game));
        Assert.False(Owned(game, 1));
        Assert.False(shop.IsAsking);
        Assert.Equal(0, Clicks(shop));
        Assert.True(shop.error.IsPlaying);
        Assert.True(shop.shortNote.GameObject.ActiveSelf);
        Assert.Equal(UiText.Format(TextKey.CoinsShort, Languages.Of(game.Engine).Current, "1"), shop.shortNoteText.Value);
        var card = shop.birdHolders[1].GetComponent<RectTransform>()!;
        // The note is laid out in the same space as the cards, so its place is the card's own,
        // raised by a fixed lift.
        Assert.Equal(card.AnchoredPosition + new Vector2(0f, Skins.ShortNoteLift), shop.shortNote.AnchoredPosition);

        shop.OnSkinClicked(21); // another bird: the note moves there with its own count
        Assert.Equal(UiText.Format(TextKey.CoinsShort, Languages.Of(game.Engine).Current, "1451"), shop.shortNoteText.Value);
        game.Host.StepSeconds(Skins.ShortNoteTime + 0.1f);
        Assert.False(shop.shortNote.GameObject.ActiveSelf);
        Assert.False(shop.IsRevealing);
        Assert.True(shop.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The balance of 120 covers the price of 100, so only the answer to the question decides. The
    /// two refusals, by button and by Escape, must both leave coins and ownership alone, and Escape
    /// may close just one thing at a time.
    /// </summary>
    [Fact]
    public void A_purchase_asks_once_and_no_or_Escape_buys_nothing_while_a_second_Escape_leaves()
    {
        var game = Game(coins: 120);
        var shop = Open(game);
        shop.OnSkinClicked(3);
        Assert.True(shop.IsAsking);
        Assert.True(shop.buyQuestion.ActiveSelf);
        Assert.Equal(UiText.Format(TextKey.BuyFor, Languages.Of(game.Engine).Current, "100"), shop.buyQuestionText.Value);
        Assert.Equal(120, Coins(game));
        shop.OnSkinClicked(5); // the question covers the shop: another bird asks nothing
        Assert.Equal(3, shop.AskingFor);

        shop.CancelBuy();
        Assert.False(shop.buyQuestion.ActiveSelf);
        Assert.Equal(120, Coins(game));
        Assert.False(Owned(game, 3));

        shop.OnSkinClicked(3);
        game.Host.Step(2);
        game.Host.PressKey(Key.Escape); // the question's No, thanks: out of the question, not out of the shop
        game.Host.Step(2);
        Assert.False(shop.IsAsking);
        Assert.True(shop.GameObject.ActiveSelf);
        Assert.False(Owned(game, 3));
        game.Host.PressKey(Key.Escape);
        game.Host.StepSeconds(0.6f);
        Assert.False(shop.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Follows one purchase to its end. After ConfirmBuy the checks fall at 0.25 s, when the bird
    /// has landed, at about 1.25 s, when a tap has been refused and no hint shows, and at about
    /// 3.75 s, when the hint is up. Only the tap after that ends the reveal.
    /// </summary>
    [Fact]
    public void Buying_spends_the_price_selects_the_bird_and_reveals_it_until_a_tap()
    {
        var game = Game(coins: 50); // exactly the price
        var shop = Open(game);
        shop.OnSkinClicked(1);
        Assert.Equal(50, Coins(game)); // asked first
        shop.ConfirmBuy();
        Assert.False(shop.IsAsking);
        // The coins, the ownership and the worn skin all change inside ConfirmBuy, before any
        // frame of the reveal, so they do not depend on the reveal being finished.
        Assert.Equal(0, Coins(game));
        Assert.True(Owned(game, 1));
        Assert.Equal(1, game.Engine.Settings.GetInt(SavedKeys.CurrentSkin.Name));
        Assert.True(shop.newSkinScreen.ActiveSelf);

        game.Host.StepSeconds(0.25f); // the flight is over: the new bird is where the screen's middle is
        var landed = shop.newSkinAnimator.Transform.Position;
        // The two places need only agree when rounded to one decimal, since the flight ends in
        // floating point arithmetic.
        Assert.Equal(shop.newSkinScreen.Transform.Position.X, landed.X, 1);
        Assert.Equal(shop.newSkinScreen.Transform.Position.Y, landed.Y, 1);
        Assert.Equal(1f, shop.newSkinSkeleton.TimeScale);
        Assert.Equal("appear", shop.rays.AnimationState.GetCurrent(0)!.AnimationName);
        Assert.Equal(1, shop.magic.PlaySerial);

        game.Host.Tap(new Vector2(540f, 300f)); // too early: the new bird is shown for 3 s at least
        game.Host.StepSeconds(1f);
        Assert.True(shop.newSkinScreen.ActiveSelf);
        Assert.False(shop.continueHint.ActiveSelf);
        game.Host.PressKey(Key.Escape); // the back button waits for the new bird to be put away
        game.Host.StepSeconds(2.5f);
        Assert.True(shop.newSkinScreen.ActiveSelf);
        Assert.True(shop.continueHint.ActiveSelf);
        Assert.True(shop.GameObject.ActiveSelf);
        // The bird is owned by now, but its card stays black until the reveal is put away; the
        // card, its price and the chosen mark change together after the tap.
        Assert.Equal(Color.Black, Bird(shop, 1).Color);

        game.Host.Tap(new Vector2(540f, 300f));
        game.Host.Step(3);
        Assert.False(shop.newSkinScreen.ActiveSelf);
        Assert.Equal(Color.White, Bird(shop, 1).Color);
        Assert.False(shop.priceHolders[1].ActiveSelf);
        Assert.False(shop.yellowBacks[1].ActiveSelf);
        Assert.Equal("dance2", Bird(shop, 1).AnimationState.GetCurrent(0)!.AnimationName);
        Assert.True(shop.chosenMarks[1].ActiveSelf);
        Assert.False(shop.chosenMarks[0].ActiveSelf);
        Assert.Equal(1, shop.tear.PlaySerial);
        // The new bird's screen is already gone while the transition still plays over the shop. It
        // switches itself off within the next second.
        Assert.True(shop.transition.GameObject.ActiveSelf);
        game.Host.StepSeconds(1f);
        Assert.False(shop.transition.GameObject.ActiveSelf);
        Assert.False(shop.IsRevealing);
    }

    [Fact]
    public void A_video_skin_counts_its_videos_down_and_the_last_one_unlocks_selects_and_reveals_it()
    {
        // The key's name counts birds from 1, so the 5 in it belongs to index 4.
        var game = Game(setUp: s => s.SetInt(SavedKeys.WatchesLeftFor5Video.Name, 2));
        var shop = Open(game);
        Assert.Equal("2", Tag(shop, 4));
        shop.OnSkinClicked(4);
        Assert.Equal("1", Tag(shop, 4));
        Assert.False(Owned(game, 4));
        Assert.False(shop.IsRevealing);

        // Each press counts as one whole video because the publisher answers at once. This one
        // takes the count from 1 to 0, and the bird is unlocked without a question and without
        // touching the coins.
        shop.OnSkinClicked(4);
        Assert.True(Owned(game, 4));
        Assert.Equal(4, game.Engine.Services.Get<SkinManager>().GetCurrentSkin());
        Assert.True(shop.IsRevealing);
        Assert.Equal(0, Coins(game));
    }

    /// <summary>
    /// Choosing an owned bird closes the shop, and until it has closed further presses must be
    /// ignored: bird 0 is owned too, so without that rule it would replace 18. The total of 2
    /// clicks also means that the video card adds none.
    /// </summary>
    [Fact]
    public void An_owned_bird_is_chosen_and_the_shop_closes_and_the_video_card_pays_50()
    {
        var game = Game();
        var shop = Open(game);
        shop.VideoTapped();
        Assert.Equal(50, Coins(game));

        shop.OnSkinClicked(18);
        shop.OnSkinClicked(0); // a second press under the curtain changes nothing
        game.Host.StepSeconds(0.6f);
        Assert.Equal(18, game.Engine.Services.Get<SkinManager>().GetCurrentSkin());
        Assert.False(shop.GameObject.ActiveSelf);
        Assert.True(game.Panels.startScreen.GameObject.ActiveSelf);
        Assert.Equal(2, Clicks(shop)); // the choice and the way out each click; the second press none
    }

    [Fact]
    public void A_tap_that_ends_a_drag_up_the_list_buys_nothing()
    {
        // Far more coins than the bird costs, so a lack of money cannot be what stops a purchase.
        var game = Game(coins: 5000);
        var shop = Open(game);
        var canvas = shop.GetComponentInParent<Canvas>()!;
        var p = shop.birdHolders[3].Transform.Position;
        var at = canvas.CanvasToScreen(new Vector2(p.X, p.Y));
        game.Host.PressPointer(at);
        // The place is moved before it is passed on, so the first move already lies 30 above the
        // press. Four moves make 120 in all, and the list must have scrolled by more than 100.
        for (int i = 0; i < 4; i++) game.Host.MovePointer(at += new Vector2(0f, 30f));
        game.Host.ReleasePointer();
        game.Host.Step(8);
        Assert.False(Owned(game, 3));
        Assert.True(shop.scroll.Position > shop.minScroll + 100f);
    }

    /// <summary>The weapon a bird chosen in the shop carries into play, and the run it plays there.</summary>
    [Theory]
    [InlineData(10, SkinManager.WeaponType.Rifle, "run_ak47")]
    [InlineData(13, SkinManager.WeaponType.Pistol, "run_glock")]
    [InlineData(16, SkinManager.WeaponType.Shotgun, "run_shotgun")]
    [InlineData(20, SkinManager.WeaponType.Knife, "run_knife")]
    [InlineData(18, SkinManager.WeaponType.Beak, "run")]
    public void The_chosen_birds_weapon_is_the_one_it_plays_with(int skin, SkinManager.WeaponType weapon, string run)
    {
        // The balance is large enough for any of the birds in the rows. Bird 18 is owned from the
        // start, so for it the first click already chooses and both branches below are skipped.
        var game = Game(coins: 100_000);
        var shop = Open(game);
        shop.OnSkinClicked(skin);
        if (shop.IsAsking) shop.ConfirmBuy();
        if (shop.IsRevealing)
        {
            // A reveal cannot be tapped away in its first 3 s, hence the 3.3 s. The bird is owned
            // afterwards, so the second click chooses it and closes the shop, which has to happen
            // before Play can be pressed.
            game.Host.StepSeconds(3.3f);
            game.Host.Tap(new Vector2(540f, 300f));
            game.Host.StepSeconds(1f);
            shop.OnSkinClicked(skin);
        }
        game.Host.StepSeconds(0.6f);
        Assert.Equal(weapon, game.Engine.Services.Get<SkinManager>().GetCurrentWeaponType());
        game.PressPlay();
        game.Host.StepSeconds(1f);
        game.Host.Tap(new Vector2(540f, 900f)); // the first level's lesson closes on a tap
        // Play starts only when the lesson has let go of the game. The limit of 600 makes a lesson
        // that never closes fail the test instead of hanging it.
        Assert.True(game.Host.StepUntil(() => !game.Host.Engine.Find<LevelFlow>().IsPaused(), 600));
        Assert.Equal(run, game.Engine.Find<Hen>().GetRunAnimationString());
        Assert.Equal(SkinCatalogue.Names[skin], game.Engine.Find<Hen>().body.Skeleton.Skin!.Name);
    }

    /// <summary>
    /// Unlocks all the birds, then watches them dance with four different ones chosen in turn,
    /// because the chosen bird is drawn larger and moves differently from a waiting one. A corner
    /// of any picture beyond its card's edge counts as a spill.
    /// </summary>
    [Fact]
    public void Every_bird_stays_inside_its_card_waiting_and_chosen()
    {
        var game = Game(coins: 0, setUp: s =>
        {
            for (int i = 1; i < SavedKeys.SkinCount; i++) s.SetInt(SavedKeys.SkinUnlocked[i].Name, 1);
        });
        var shop = Open(game);
        // A set names a bird once, however many frames it spills in, so the failure message stays
        // readable.
        var spilt = new HashSet<string>();
        var quads = new List<DrawQuad>();
        foreach (int chosen in new[] { 0, 12, 21, 10 })
        {
            // The skin is set behind the shop's back, so the shop is switched off and on again to
            // make its cards take up the new choice.
            game.Engine.Services.Get<SkinManager>().SetCurrentSkin(chosen);
            shop.GameObject.SetActive(false);
            shop.GameObject.SetActive(true);
            // Looks at every third frame, 30 samples for each chosen bird.
            for (int frame = 0; frame < 90; frame += 3)
            {
                game.Host.Step(3);
                for (int i = 0; i < shop.birdHolders.Count; i++)
                {
                    // canvas units: the card's middle is its place, its pictures' corners are in the same space
                    var card = shop.birdHolders[i].GetComponent<RectTransform>()!;
                    var middle = card.Transform.Position;
                    float halfW = card.Rect.Width / 2f, halfH = card.Rect.Height / 2f;
                    quads.Clear();
                    Bird(shop, i).CollectQuads(quads);
                    foreach (var q in quads)
                        foreach (var p in new[] { q.P0, q.P1, q.P2, q.P3 })
                            if (MathF.Abs(p.X - middle.X) > halfW || MathF.Abs(p.Y - middle.Y) > halfH) spilt.Add($"{SkinCatalogue.Names[i]}{(i == chosen ? " (chosen)" : "")}");
                }
            }
        }
        Assert.Empty(spilt);
    }

    /// <summary>
    /// False goes a page back and true a page on. Going back from the first page stays at 0, and
    /// three steps on from there stop at 2, the last of the three pages. The button that would lead
    /// outside is hidden at either end.
    /// </summary>
    [Fact]
    public void Page_buttons_keep_the_index_inside_the_pages()
    {
        var game = new HeadlessGame(new MemorySettingsStore());
        var shop = new GameObject(game.Engine, "Shop").AddComponent<Skins>();
        // The pages and both buttons have to be in place before the first call, because it
        // switches them on and off.
        for (int i = 0; i < 3; i++) shop.pages.Add(new GameObject(game.Engine, "Page" + i));
        shop.lastBtn = new GameObject(game.Engine, "Last");
        shop.nextBtn = new GameObject(game.Engine, "Next");
        shop.OnClickChangePages(false);
        Assert.Equal(0, shop.pagesIndex);
        Assert.False(shop.lastBtn.ActiveSelf);
        Assert.True(shop.nextBtn.ActiveSelf);
        shop.OnClickChangePages(true);
        shop.OnClickChangePages(true);
        shop.OnClickChangePages(true);
        Assert.Equal(2, shop.pagesIndex);
        Assert.True(shop.lastBtn.ActiveSelf);
        Assert.False(shop.nextBtn.ActiveSelf);
        Assert.Equal([false, false, true], shop.pages.Select(p => p.ActiveSelf));
    }
}
