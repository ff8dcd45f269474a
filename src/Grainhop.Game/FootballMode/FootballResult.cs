/*
 * Football calls Show after a run has ended, passing the final score, the best from before the
 * run, and the goals and coins. Show switches the panel on, fills it and keeps the score for
 * SharePhoto. Replay and Home both go through football.Leave, which acts on the first call only
 * and saves a new record before restarting.
 */
using System.Globalization;

namespace Grainhop.Game.FootballMode;

/// <summary>
/// The Football result panel: a new record (with its shine) or the best so far, the run's score, its goals
/// and the coins they paid, the bird dancing or sad, and replay, home and share. Escape goes home, as on the
/// other result panels; over the share card it closes the card first.
/// </summary>
public sealed class FootballResult : Behaviour
{
    public Football football;
    public GameObject recordCard;
    public GameObject plainCard;
    public Text header;
    public Text scoreText;
    public Text goalsText;
    public SkeletonGraphic shine;
    public AudioSource shineSound;
    public SkeletonGraphic bird;
    public List<string> happyPoses = new();
    public List<string> sadPoses = new();
    public AudioSource click;
    public PhotoLab photoLab;
    public int score;

    public void Show(int runScore, int best, bool record, int goals, int coins)
    {
        score = runScore;
        // The panel's own object is switched on here, so Show also works on a panel that starts
        // hidden.
        GameObject.SetActive(true);
        SetShown(recordCard, record);
        SetShown(plainCard, !record);
        if (record)
        {
            UiText.Show(header, TextKey.NewRecord);
            if (shine)
            {
                shine.Initialize(true);
                shine.AnimationState.SetAnimation(0, "appear", false);
            }
            if (shineSound) shineSound.Play();
        }
        else
        {
            // A score equal to the best is no record: 20 against a best of 20 comes here. A run of
            // 12 shows 20 in the header and 12 in scoreText.
            UiText.Show(header, TextKey.BestScore, UiText.Number(best));
        }
        // Runs for both outcomes, so a shine left active is hidden when there is no record.
        if (shine) shine.GameObject.SetActive(record);
        if (scoreText)
        {
            scoreText.Value = runScore.ToString(CultureInfo.InvariantCulture);
            scoreText.Color = record ? Color.White : Color.Black;
        }
        UiText.Show(goalsText, TextKey.FootballGoalsAndCoins, UiText.Number(goals), UiText.Number(coins));
        ShowBird(record);
    }

    private void ShowBird(bool record)
    {
        if (!bird) return;
        bird.Initialize(true);
        var skins = Services.Get<SkinManager>();
        if (skins) bird.Skeleton.SetSkin(skins.GetCurrentSkinName());
        var poses = record ? happyPoses : sadPoses;
        // The index stays below Count, so three poses give 0 to 2. An empty list starts no pose.
        if (poses.Count > 0) bird.AnimationState.SetAnimation(0, poses[Random.Range(0, poses.Count)], true);
    }

    /// <summary>
    /// The parameter hides the field of the same name, so the text follows the score passed in.
    /// </summary>
    public string ShareText(int score) => UiText.Format(TextKey.FootballShareText, Languages.Of(Engine).Current, UiText.Number(score));

    protected override void Update()
    {
        if (!Input.ActionDown(InputAction.Back)) return;
        var card = photoLab ? photoLab.shareCard : null;
        // With no photoLab or no card, the back key goes straight home.
        if (card && card.GameObject.ActiveSelf) card.Close();
        else Home();
    }

    public void Replay()
    {
        Click();
        if (football) football.Leave(RestartType.Football);
    }

    public void Home()
    {
        Click();
        if (football) football.Leave(RestartType.None);
    }

    public void SharePhoto()
    {
        if (!photoLab) return;
        photoLab.GameObject.SetActive(true);
        photoLab.SharePhotoFootball(score, ShareText(score));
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
