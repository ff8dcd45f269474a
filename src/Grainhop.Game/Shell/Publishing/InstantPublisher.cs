namespace Grainhop.Game.Shell.Publishing;

/// <summary>Answers every call at once: adverts show nothing, videos count as watched (coin videos while the day's last), offers are declined.</summary>
public sealed class InstantPublisher(GameEngine engine) : IPublisherServices
{
    public void ShowAdvert(string action, bool banner) => engine.Log.Debug($"Advert '{action}' (banner {(banner ? "on" : "off")})");

    public void ShowRewardedVideo(string action, Action<bool> onFinished)
    {
        engine.Log.Debug($"Rewarded video '{action}'");
        onFinished(true);
    }

    public void ShowCoinVideo(string action, Action<bool> onFinished)
    {
        engine.Log.Debug($"Coin video '{action}'");
        var online = engine.Services.Find<OnlineManager>();
        if (online && online!.CoinVideosLeft() <= 0)
        {
            onFinished(false);
            return;
        }
        online?.CoinVideoWatched();
        onFinished(true);
    }

    public void ShowChestOffer(Action onReward) => engine.Log.Debug("Chest offer");
}
