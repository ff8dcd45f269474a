namespace Grainhop.Game.Shell.Publishing;

/// <summary>The game's calls into the publisher services of an engine: the stand-in its game installed, or one that answers at once.</summary>
public static class Publisher
{
    /// <summary><paramref name="engine"/>'s publisher services (a game installs its own; a bare engine answers at once).</summary>
    public static IPublisherServices Of(GameEngine engine) => engine.Services.GetOrAdd<IPublisherServices>(static e => new InstantPublisher(e));

    /// <summary>A rewarded video whose reward is granted only when it was watched.</summary>
    public static void ShowRewardedVideo(this IPublisherServices services, string action, Action onReward) =>
        services.ShowRewardedVideo(action, watched =>
        {
            if (watched) onReward();
        });

    /// <summary>A rewarded video that pays coins: the reward is granted only when it was watched and the day's coin videos last.</summary>
    public static void ShowCoinVideo(this IPublisherServices services, string action, Action onReward) =>
        services.ShowCoinVideo(action, watched =>
        {
            if (watched) onReward();
        });
}
