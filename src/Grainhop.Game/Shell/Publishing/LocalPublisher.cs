namespace Grainhop.Game.Shell.Publishing;

/// <summary>
/// The desktop stand-in for the publisher services, which behaves as a desktop player would want: adverts
/// show nothing and return at once; a rewarded video is a short card with a 3 s countdown and a skip, and
/// coin videos pay <see cref="CoinVideoDay.PerDay"/> times a day on the daily bonus's clock (the card says
/// which one it is); a chest offer is a card with 100 coins that can be taken or closed, at most one every
/// ten minutes of play, and only on the start screen with nothing over it: an offer made on the way into a
/// panel waits until the player is back there.
/// </summary>
public sealed class LocalPublisher(GameEngine engine) : IPublisherServices
{
    /// <summary>Real seconds of play before the first chest offer and between two of them.</summary>
    public const float ChestOfferInterval = 600f;

    private PublisherOverlay? overlay;

    public void ShowAdvert(string action, bool banner) =>
        engine.Log.Debug($"Publisher: advert '{action}', banner {(banner ? "on" : "off")} (none shown on desktop)");

    public void ShowRewardedVideo(string action, Action<bool> onFinished)
    {
        engine.Log.Debug($"Publisher: rewarded video '{action}', banner off");
        var o = Overlay();
        if (o is null)
        {
            onFinished(true);
            return;
        }
        o.ShowVideo(onFinished);
    }

    public void ShowCoinVideo(string action, Action<bool> onFinished)
    {
        var online = engine.Services.Find<OnlineManager>();
        int left = online ? online!.CoinVideosLeft() : CoinVideoDay.PerDay;
        engine.Log.Debug($"Publisher: coin video '{action}', banner off ({left} of {CoinVideoDay.PerDay} left today)");
        var o = Overlay();
        if (left <= 0)
        {
            o?.ShowNoCoinVideos();
            onFinished(false);
            return;
        }
        void Finished(bool watched)
        {
            if (watched) engine.Services.Find<OnlineManager>()?.CoinVideoWatched();
            onFinished(watched);
        }
        if (o is null)
        {
            Finished(true);
            return;
        }
        o.ShowCoinVideo(Finished, CoinVideoDay.PerDay - left + 1, CoinVideoDay.PerDay);
    }

    public void ShowChestOffer(Action onReward)
    {
        var o = Overlay();
        if (o is null) return;
        if (engine.Time.RealtimeSinceStartup - o.ChestShownAt < ChestOfferInterval)
        {
            engine.Log.Debug("Publisher: chest offer, banner off (skipped: too soon after the last one)");
            return;
        }
        engine.Log.Debug("Publisher: chest offer, banner off (shown once the start screen is free)");
        o.OfferChest(onReward);
    }

    private PublisherOverlay? Overlay()
    {
        if (!overlay) overlay = PublisherOverlay.Make(engine);
        return overlay;
    }
}
