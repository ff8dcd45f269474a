using System.Globalization;

namespace Grainhop.Game.FootballMode;

/// <summary>
/// The Football HUD: the running score and the best, the pause button and the pause menu, the kick-off
/// prompt (with the lesson on how to play until the player has a best), and the "Goal!" banner.
/// </summary>
public sealed class FootballHud : Behaviour
{
    /// <summary>Seconds the goal banner shows.</summary>
    public const float GoalBannerTime = 1.1f;

    public Football football;
    public Text scoreText;
    public Text bestText;
    public GameObject pauseButton;
    public GameObject pauseMenu;
    public GameObject kickOffPrompt;
    public GameObject lesson;

    /// <summary>The lesson's bird, dressed as the player's.</summary>
    public SkeletonGraphic? lessonBird;
    public RectTransform goalBanner;
    public Text goalPointsText;
    public AudioSource click;

    [NotCopied] private readonly char[] scoreChars = new char[11];
    [NotCopied] private float bannerTimer = -1f;
    [NotCopied] private AlphaGroup? bannerAlpha;

    /// <summary>A run begins: score 0, the best, the kick-off prompt and, for a player with no best yet, the lesson.</summary>
    public void ShowRun(int best, bool lesson)
    {
        ShowScore(0);
        UiText.Show(bestText, TextKey.BestScore, UiText.Number(best));
        SetShown(kickOffPrompt, true);
        SetShown(this.lesson, lesson);
        if (lesson && lessonBird)
        {
            lessonBird!.Initialize(true);
            var skins = Services.Get<SkinManager>();
            if (skins) lessonBird.Skeleton.SetSkin(skins.GetCurrentSkinName());
            lessonBird.AnimationState.SetAnimation(0, "idle1", true);
        }
        SetShown(pauseButton, true);
        SetShown(pauseMenu, false);
        SetShown(goalBanner ? goalBanner.GameObject : null, false);
    }

    public void KickedOff()
    {
        SetShown(kickOffPrompt, false);
        SetShown(lesson, false);
    }

    public void ShowScore(int score)
    {
        // written into the text's own string: a score that grows with every touch makes no string
        if (scoreText && score.TryFormat(scoreChars, out int length, default, CultureInfo.InvariantCulture)) scoreText.SetChars(scoreChars.AsSpan(0, length));
    }

    public void Goal(int points)
    {
        if (!goalBanner) return;
        goalBanner.GameObject.SetActive(true);
        bannerAlpha ??= goalBanner.GetComponent<AlphaGroup>();
        UiText.ShowNumber(goalPointsText, TextKey.PlusPoints, points);
        bannerTimer = 0f;
        Pop(0f);
    }

    public void RunOver()
    {
        SetShown(pauseButton, false);
        SetShown(kickOffPrompt, false);
        SetShown(lesson, false);
    }

    public void ShowPaused(bool shown) => SetShown(pauseMenu, shown);

    protected override void Update()
    {
        if (bannerTimer < 0f || football && football.paused) return;
        bannerTimer += Time.DeltaTime;
        if (bannerTimer >= GoalBannerTime)
        {
            bannerTimer = -1f;
            SetShown(goalBanner ? goalBanner.GameObject : null, false);
            return;
        }
        Pop(bannerTimer / GoalBannerTime);
    }

    /// <summary>The banner swells in past its size, settles, and fades out at the end.</summary>
    private void Pop(float t)
    {
        float grow = t < 0.15f ? 0.6f + t / 0.15f * 0.55f : t < 0.3f ? 1.15f - (t - 0.15f) / 0.15f * 0.15f : 1f;
        goalBanner.Transform.LocalScale = new Vector3(grow, grow, 1f);
        if (bannerAlpha) bannerAlpha!.Alpha = t < 0.75f ? 1f : 1f - (t - 0.75f) / 0.25f;
    }

    // the buttons
    public void PauseTapped()
    {
        Click();
        if (football) football.Pause();
    }

    public void ResumeTapped()
    {
        Click();
        if (football) football.Resume();
    }

    public void ReplayTapped()
    {
        Click();
        if (football) football.Leave(RestartType.Football);
    }

    public void HomeTapped()
    {
        Click();
        if (football) football.Leave(RestartType.None);
    }

    private void Click()
    {
        if (click) click.Play();
    }

    private static void SetShown(GameObject? go, bool shown)
    {
        if (go) go!.SetActive(shown);
    }
}
