namespace Grainhop.Game.Core.Effects;

/// <summary>Shows the background of the fruit being played, by its kind (or the fog background).</summary>
public sealed class BackgroundSwitcher : Behaviour
{
    public List<GameObject> backgrounds = new();
    public List<GameObject> feedingBackgrounds = new();
    public GameObject fog;

    /// <summary>Scale on screens taller than 2:1, matching the camera's larger view (812 ÷ 667).</summary>
    public const float TallScreenScale = 812f / 667f;

    [NotCopied] private Vector3 sceneScale;

    protected override void Awake()
    {
        sceneScale = Transform.LocalScale;
        FitScreen();
        Engine.Screen.Resized += FitScreen;
    }

    protected override void OnDestroy() => Engine.Screen.Resized -= FitScreen;

    private void FitScreen() => Transform.LocalScale = CameraBehavior.IsTallScreen(Screen) ? sceneScale * TallScreenScale : sceneScale;

    /// <summary>Shows the fog background, or else the background named <paramref name="background"/> (none when no background has that name).</summary>
    public void SetBackground(string background, bool isFog)
    {
        if (isFog)
        {
            if (fog) fog.SetActive(true);
            return;
        }
        foreach (var picture in backgrounds)
        {
            if (picture && picture.Name == background) picture.SetActive(true);
        }
    }

    public void SetFeedingLevelBackground(int level)
    {
        int count = feedingBackgrounds.Count;
        if (count == 0) return;
        for (int i = 0; i < count; i++)
        {
            if (feedingBackgrounds[i]) feedingBackgrounds[i].SetActive(false);
        }
        int shown = ((level % count) + count) % count;
        if (feedingBackgrounds[shown]) feedingBackgrounds[shown].SetActive(true);
    }
}
