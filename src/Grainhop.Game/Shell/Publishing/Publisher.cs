namespace Grainhop.Game.Shell.Publishing;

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

    /// <summary>A rewarded video that pays coins: the reward is granted only when it was watched and the day's coin videos last.</summary>
    public static void ShowCoinVideo(string action, Action onReward) =>
        Services.ShowCoinVideo(action, watched =>
        {
            if (watched) onReward();
        });

    public static void ShowChestOffer(Action onReward) => Services.ShowChestOffer(onReward);
}
