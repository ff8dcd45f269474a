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

    /// <summary>The level's fruit, drawn from its kind's own picture on a plate (its parent) in a corner of the tile; greyed while the level is locked.</summary>
    public Image fruit;

    public bool isNext;

    /// <summary>The fruit's tint on a locked level: it shows what comes, but does not read as playable.</summary>
    private static readonly Color LockedFruit = new(0.55f, 0.52f, 0.5f, 0.85f);

    /// <summary>
    /// Sets the icon up for level index <paramref name="n"/> (0-based), in the first matching case; the
    /// playable picture is tinted in the level's kind's colour, its fruit shows in a corner and its cloud its
    /// fog, as <paramref name="look"/> says.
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
        if (passedPicture) passedPicture.Color = look.MapColor;
        ShowFruit(look, isLocked || isVideo);
    }

    /// <summary>The kind's picture on the tile, in its own colours; none shown for a kind without one.</summary>
    private void ShowFruit(LevelMapFacts look, bool locked)
    {
        if (!fruit) return;
        bool pictured = look.MapIcon is not null;
        if (fruit.Transform.Parent is { } plate && plate.GameObject.ActiveSelf != pictured) plate.GameObject.SetActive(pictured);
        if (look.MapIcon is null) return;
        fruit.Sprite = look.MapIcon;
        fruit.Color = locked ? LockedFruit : Color.White;
    }

    /// <summary>A press on a locked level: the tile shakes its head (a quick sway to either side).</summary>
    public void Refuse()
    {
        if (GetComponent<RectTransform>() is not { } rt) return;
        if (refusal is not null) StopSequence(refusal);
        refusal = StartSequence(Shake(rt, rt.AnchoredPosition.X - swayOffset));
    }

    /// <summary>Seconds the refusal's sway takes, and how far it goes.</summary>
    public const float RefusalLength = 0.36f;

    private const float Sway = 14f;

    [NotCopied] private SequenceHandle? refusal;
    [NotCopied] private float swayOffset;

    private IEnumerator Shake(RectTransform rt, float restX)
    {
        for (float t = 0f; t < RefusalLength; t += Time.UnscaledDeltaTime)
        {
            swayOffset = Sway * MathF.Sin(t / RefusalLength * 3f * 2f * MathF.PI) * (1f - t / RefusalLength);
            rt.AnchoredPosition = new Vector2(restX + swayOffset, rt.AnchoredPosition.Y);
            yield return null;
        }
        swayOffset = 0f;
        rt.AnchoredPosition = new Vector2(restX, rt.AnchoredPosition.Y);
        refusal = null;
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

    // both ways: an icon shown again for another level (a pack's page) loses the stars it showed
    private static void ShowStar(Image yellow, Image black, bool earned)
    {
        Show(yellow, earned);
        Show(black, !earned);
    }

    private static void Show(Component? part, bool visible)
    {
        if (part && part!.GameObject.ActiveSelf != visible) part.GameObject.SetActive(visible);
    }
}
