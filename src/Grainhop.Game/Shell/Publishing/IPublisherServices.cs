namespace Grainhop.Game.Shell.Publishing;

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

    /// <summary>
    /// Plays a rewarded video whose reward is coins, then calls back with whether it was watched to the end;
    /// the layer may pay only a few a day and report the rest as not watched.
    /// </summary>
    void ShowCoinVideo(string action, Action<bool> onFinished);

    /// <summary>Shows a chest offer; <paramref name="onReward"/> runs if and when the player takes it.</summary>
    void ShowChestOffer(Action onReward);
}
