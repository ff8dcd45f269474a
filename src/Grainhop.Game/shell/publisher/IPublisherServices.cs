namespace Grainhop;

/// <summary>
/// The outside services the game calls by action name: adverts, rewarded videos and chest offers.
/// The desktop build uses a local stand-in that never interrupts play.
/// </summary>
public interface IPublisherServices
{
    /// <summary>Shows (or skips) the advert for an action, with a banner when <paramref name="banner"/> is set; returns at once.</summary>
    void ShowAdvert(string action, bool banner);

    /// <summary>Plays a rewarded video and then calls back with whether it was watched to the end.</summary>
    void ShowRewardedVideo(string action, Action<bool> onFinished);

    /// <summary>Shows a chest offer; <paramref name="onReward"/> runs if and when the player takes it.</summary>
    void ShowChestOffer(Action onReward);
}

/// <summary>The game's calls into the publisher services, through the stand-in installed for this engine.</summary>
public static class Publisher
{
    public static IPublisherServices Services
    {
        get
        {
            var engine = GameEngine.Current;
            var s = engine.GetService<IPublisherServices>();
            if (s is null)
            {
                s = new InstantPublisher();
                engine.SetService(s);
            }
            return s;
        }
    }

    public static void ShowAdvert(string action, bool banner) => Services.ShowAdvert(action, banner);

    /// <summary>A rewarded video whose reward is granted only when it was watched.</summary>
    public static void ShowRewardedVideo(string action, Action onReward) =>
        Services.ShowRewardedVideo(action, watched =>
        {
            if (watched) onReward();
        });

    public static void ShowRewardedVideo(string action, Action<bool> onFinished) => Services.ShowRewardedVideo(action, onFinished);

    public static void ShowChestOffer(Action onReward) => Services.ShowChestOffer(onReward);
}

/// <summary>Answers every call at once: adverts show nothing, videos count as watched, offers are declined.</summary>
public sealed class InstantPublisher : IPublisherServices
{
    public void ShowAdvert(string action, bool banner) => Log.Debug($"Advert '{action}' (banner {(banner ? "on" : "off")})");

    public void ShowRewardedVideo(string action, Action<bool> onFinished)
    {
        Log.Debug($"Rewarded video '{action}'");
        onFinished(true);
    }

    public void ShowChestOffer(Action onReward) => Log.Debug("Chest offer");
}
