namespace Grainhop.Game.Shell.Publishing;

/// <summary>
/// The desktop stand-in for the publisher services: adverts show nothing and return at once; a rewarded
/// video is a short card with a 3 s countdown and a skip; a chest offer is a card with 100 coins that can
/// be taken or closed, offered at most once every few minutes so it stays a treat.
/// </summary>
public sealed class LocalPublisher(GameEngine engine) : IPublisherServices
{
    public const string OverlayTemplate = "PublisherOverlay";

    /// <summary>Real seconds between two chest offers.</summary>
    public const float ChestOfferInterval = 300f;

    private double lastChestOfferAt = double.NegativeInfinity;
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

    public void ShowChestOffer(Action onReward)
    {
        double now = engine.Time.RealtimeSinceStartup;
        if (now - lastChestOfferAt < ChestOfferInterval)
        {
            engine.Log.Debug("Publisher: chest offer, banner off (skipped: one was offered recently)");
            return;
        }
        engine.Log.Debug("Publisher: chest offer, banner off");
        var o = Overlay();
        if (o is null) return;
        lastChestOfferAt = now;
        o.ShowChest(onReward);
    }

    private PublisherOverlay? Overlay()
    {
        if (overlay) return overlay;
        var template = engine.Resources.Load<GameObject>(OverlayTemplate);
        if (!template)
        {
            engine.Log.Error($"Template '{OverlayTemplate}' is missing from the resources.");
            return null;
        }
        var go = engine.Instantiate(template!);
        EngineObject.DontDestroyOnLoad(go);
        overlay = go.GetComponent<PublisherOverlay>();
        return overlay;
    }
}
