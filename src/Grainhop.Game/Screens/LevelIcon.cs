namespace Grainhop.Game.Screens;

/// <summary>
/// One level on the level map: the selected level's animated picture, the video offer for the next level,
/// a lock, or the playable picture in its fruit's colour with its stars and a fog cloud.
/// </summary>
public sealed class LevelIcon : Behaviour
{
    public SkeletonGraphic activePicture;
    public Image passedPicture;
    public Image lockedPicture;
    public SkeletonGraphic pictureForVideo;
    public Text number;
    public Text activeNumber;
    public Image yellowStar1;
    public Image yellowStar2;
    public Image yellowStar3;
    public Image blackStar1;
    public Image blackStar2;
    public Image blackStar3;
    public Image cloud;
    public bool isNext;

    /// <summary>
    /// Sets the icon up for level index <paramref name="n"/> (0-based), in the first matching case; the
    /// playable picture shows the level's kind as <paramref name="look"/> says, and its cloud its fog.
    /// </summary>
    public void Init(bool isActive, bool isVideo, bool isLocked, LevelMapFacts look, int n, int stars)
    {
        string label = (n + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (isActive)
        {
            Show(lockedPicture, false);
            Show(activePicture, true);
            Show(pictureForVideo, false);
            Show(passedPicture, false);
            Show(cloud, false);
            if (activeNumber) activeNumber.Value = label;
            // The selected level is usually the newest one; when it is a replayed one its stars still show.
            ShowStars(stars);
        }
        else if (isVideo)
        {
            isNext = true;
            Show(lockedPicture, true);
            Show(activePicture, false);
            Show(pictureForVideo, false);
            Show(passedPicture, false);
            Show(cloud, false);
            Show(blackStar1, false);
            Show(blackStar2, false);
            Show(blackStar3, false);
            if (number) number.Value = label;
        }
        else if (isLocked)
        {
            Show(lockedPicture, true);
            Show(activePicture, false);
            Show(pictureForVideo, false);
            Show(passedPicture, false);
            Show(cloud, false);
        }
        else
        {
            Show(lockedPicture, false);
            Show(passedPicture, true);
            Show(activePicture, false);
            Show(pictureForVideo, false);
            Show(cloud, look.Fog);
            if (number) number.Value = label;
            ShowStars(stars);
        }
        if (passedPicture) ShowKind(look);
    }

    /// <summary>The kind's own picture in its own colours, or the plain tile in the kind's colour.</summary>
    private void ShowKind(LevelMapFacts look)
    {
        if (look.MapIcon is { } icon) passedPicture.Sprite = icon;
        passedPicture.Color = look.MapIcon is null ? look.MapColor : Color.White;
    }

    // Also on enable: a block that scrolls into view shows the right look in its first frame.
    protected override void OnEnable() => ShowVideoOffer();

    protected override void Update() => ShowVideoOffer();

    private void ShowVideoOffer()
    {
        if (!isNext) return;
        var ads = Services.Get<AdsManager>();
        bool ready = ads && ads!.IsVideoReady();
        Show(lockedPicture, !ready);
        Show(passedPicture, ready);
        Show(pictureForVideo, ready);
    }

    private void ShowStars(int stars)
    {
        ShowStar(yellowStar1, blackStar1, stars >= 1);
        ShowStar(yellowStar2, blackStar2, stars >= 2);
        ShowStar(yellowStar3, blackStar3, stars >= 3);
    }

    private static void ShowStar(Image yellow, Image black, bool earned)
    {
        if (!earned) return;
        Show(yellow, true);
        Show(black, false);
    }

    private static void Show(Component? part, bool visible)
    {
        if (part && part!.GameObject.ActiveSelf != visible) part.GameObject.SetActive(visible);
    }
}
