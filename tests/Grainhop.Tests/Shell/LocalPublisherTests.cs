namespace Grainhop.Tests.Shell;

public class LocalPublisherTests
{
    private static PublisherOverlay OverlayOf(ShellFixture f) =>
        f.Engine.FindObjectOfType<PublisherOverlay>()!;

    [Fact]
    public void Both_cards_are_painted_from_the_art_kit_with_no_flat_boxes_but_their_dims()
    {
        var f = new ShellFixture();
        Publisher.Of(f.Engine).ShowRewardedVideo("WatchVideoAD", _ => { });
        Publisher.Of(f.Engine).ShowChestOffer(() => { });
        var overlay = f.Engine.FindObjectOfType<PublisherOverlay>()!;
        var flat = new[] { overlay.videoCard, overlay.chestCard }
                .SelectMany(card => card.GetComponentsInChildren<Image>())
                .Where(i => i.Sprite is null && i.GameObject.Name != "Dim")
                .Select(i => i.GameObject.Name).ToList();
        Assert.Empty(flat);
    }

    [Fact]
    public void A_rewarded_video_counts_down_three_real_seconds_then_reports_it_was_watched()
    {
        var f = new ShellFixture();
        bool? outcome = null;
        f.Engine.Time.TimeScale = 0.5f; // the card runs on real time
        Publisher.Of(f.Engine).ShowRewardedVideo("WatchVideoAD", (bool ok) => outcome = ok);
        var overlay = OverlayOf(f);
        Assert.True(overlay.IsShowingVideo);
        Assert.Equal("3", overlay.countdown.Value);
        f.Host.StepSeconds(2.9f);
        Assert.Null(outcome);
        f.Host.StepSeconds(0.2f);
        Assert.True(outcome);
        Assert.False(overlay.IsShowingVideo);
        Assert.True(f.Host.Engine.Log.Contains("rewarded video 'WatchVideoAD'"));
    }

    [Fact]
    public void Skipping_a_video_reports_it_unwatched_and_grants_no_reward()
    {
        var f = new ShellFixture();
        int rewards = 0;
        Publisher.Of(f.Engine).ShowRewardedVideo("WatchVideoAD", () => rewards++);
        f.Host.Step();
        OverlayOf(f).SkipVideo();
        f.Host.StepSeconds(4f);
        Assert.Equal(0, rewards);
    }

    [Fact]
    public void A_chest_offer_pays_when_taken_and_is_offered_again_only_after_a_while()
    {
        var f = new ShellFixture();
        int paid = 0;
        Publisher.Of(f.Engine).ShowChestOffer(() => paid++);
        var overlay = OverlayOf(f);
        Assert.True(overlay.IsShowingChest);
        overlay.TakeChest();
        Assert.Equal(1, paid);
        Assert.False(overlay.IsShowingChest);

        Publisher.Of(f.Engine).ShowChestOffer(() => paid++);
        Assert.False(overlay.IsShowingChest);

        f.Host.FrameTime = 1f;
        f.Host.Step((int)LocalPublisher.ChestOfferInterval);
        Publisher.Of(f.Engine).ShowChestOffer(() => paid++);
        Assert.True(overlay.IsShowingChest);
        overlay.CloseChest();
        Assert.Equal(1, paid);
    }

    [Fact]
    public void Adverts_return_at_once_and_are_logged_with_their_action_and_banner_flag()
    {
        var f = new ShellFixture();
        Publisher.Of(f.Engine).ShowAdvert("OpenWin", true);
        Assert.True(f.Host.Engine.Log.Contains("advert 'OpenWin', banner on"));
        Assert.Null(f.Engine.FindObjectOfType<PublisherOverlay>());
    }
}
