namespace Grainhop.Game.Shell.Publishing;

/// <summary>Answers every call at once: adverts show nothing, videos count as watched, offers are declined.</summary>
public sealed class InstantPublisher(LogService log) : IPublisherServices
{
    public void ShowAdvert(string action, bool banner) => log.Debug($"Advert '{action}' (banner {(banner ? "on" : "off")})");

    public void ShowRewardedVideo(string action, Action<bool> onFinished)
    {
        log.Debug($"Rewarded video '{action}'");
        onFinished(true);
    }

    public void ShowChestOffer(Action onReward) => log.Debug("Chest offer");
}
