/*
 * Init fills the panel from one run's result: it switches the winner or loser objects, writes the
 * header and score, then sets up the chicks and the skins button. It also keeps the score and skin
 * names in fields that SharePhoto reads later, so it has to run before a share. Restart, Home and
 * Skins play the click and call feeding.Restart, differing in the RestartType they pass. Update
 * turns the back key into closing an open share card or a call to Home.
 */
using System.Globalization;

namespace Grainhop.Game.FeedingMode;

/// <summary>
/// The Feeding result panel: a new record or the best score so far, the run's score, the last level's
/// chicks dancing (record) or sad, and replay, home, skins and share.
/// </summary>
public sealed class FinalScreenInfinite : Behaviour
{
    /// <summary>The run whose result this panel shows.</summary>
    public Feeding feeding;

    public GameObject backLoser;
    public GameObject backWinner;
    public GameObject restartLoser;
    public GameObject restartWinner;
    public Text header;
    public Text scoreText;
    public SkeletonGraphic shine;
    public AudioSource shineSound;

    /// <summary>Holder k − 1 holds k chick graphics.</summary>
    public List<GameObject> birdHolders = new();
    public SkeletonGraphic birdButton;
    public AudioSource click;
    public PhotoLab photoLab;
    public int score;
    [NotCopied] public List<string> skinNames = new();

    public string ShareText(int score) => UiText.Format(TextKey.FeedingShareText, Languages.Of(Engine).Current, UiText.Number(score));

    public void Init(bool isRecord, int scoreBefore, int currentScore, List<string> currentSkinNames)
    {
        score = currentScore;
        // The caller's list is held, not copied, so a later change to it would also show in the
        // shared photo.
        skinNames = currentSkinNames;
        SetShown(backWinner, isRecord);
        SetShown(restartWinner, isRecord);
        SetShown(backLoser, !isRecord);
        SetShown(restartLoser, !isRecord);

        if (isRecord)
        {
            UiText.Show(header, TextKey.NewRecord);
            if (shine)
            {
                shine.Initialize(true);
                shine.AnimationState.SetAnimation(0, "appear", false);
            }
            if (shineSound) shineSound.Play();
        }
        else if (header)
        {
            UiText.Show(header, TextKey.BestScore, UiText.Number(scoreBefore));
        }

        if (scoreText)
        {
            scoreText.Value = score.ToString(CultureInfo.InvariantCulture);
            scoreText.Color = isRecord ? Color.White : Color.Black;
        }

        ShowChicks(isRecord);
        ShowSkinsButton();
    }

    private void ShowChicks(bool isRecord)
    {
        int k = skinNames.Count;
        // With three skins only index 2 is shown. With none, or more than there are holders, no
        // index matches and every holder is hidden before the return below.
        for (int i = 0; i < birdHolders.Count; i++) SetShown(birdHolders[i], i == k - 1);
        if (k < 1 || k > birdHolders.Count || !birdHolders[k - 1]) return;
        // The upper bound is left out, so the suffix is 1 or 2, as in "small_dance2". It is drawn
        // once, before the loop, so the chicks share one pose.
        string pose = (isRecord ? "small_dance" : "small_fail") + Random.Range(1, 3).ToString(CultureInfo.InvariantCulture);
        int index = 0;
        foreach (var chick in birdHolders[k - 1].GetComponentsInChildren<SkeletonGraphic>(true))
        {
            // Stops before skinNames runs out if the holder has more graphics than k.
            if (index >= k) break;
            chick.Initialize(true);
            chick.Skeleton.SetSkin(skinNames[index++]);
            chick.AnimationState.SetAnimation(0, pose, true);
        }
    }

    private void ShowSkinsButton()
    {
        if (!birdButton) return;
        birdButton.Initialize(true);
        // Read after Initialize(true), because the forced rebuild makes a new animation state.
        var state = birdButton.AnimationState;
        var skins = Services.Get<SkinManager>();
        if (skins && skins!.CanBuyNewBird())
        {
            // SetAnimation replaces what is on track 0 and AddAnimation queues behind it: the
            // alert entrance, two alert idles, then the plain idle that loops.
            state.SetAnimation(0, "birds_appear_alert", false);
            state.AddAnimation(0, "birds_idle_alert", false, 0f);
            state.AddAnimation(0, "birds_idle_alert", false, 0f);
        }
        else
        {
            state.SetAnimation(0, "birds_appear", false);
        }
        // Queued for both branches, so the button ends in the looping idle with or without an
        // alert.
        state.AddAnimation(0, "birds_idle", true, 0f);
    }

    /// <summary>Escape leaves for home, as it leaves the level result panel; over the share card it closes the card first.</summary>
    protected override void Update()
    {
        if (!Input.ActionDown(InputAction.Back)) return;
        var card = photoLab ? photoLab.shareCard : null;
        if (card && card.GameObject.ActiveSelf) card.Close();
        else Home();
    }

    public void Restart()
    {
        Click();
        if (feeding) feeding.Restart(RestartType.Feeding);
    }

    public void Home()
    {
        Click();
        if (feeding) feeding.Restart(RestartType.None);
    }

    public void Skins()
    {
        Publisher.Of(Engine).ShowAdvert("OpenGameUI", false);
        Click();
        if (feeding) feeding.Restart(RestartType.Skins);
    }

    public void SharePhoto()
    {
        if (!photoLab) return;
        photoLab.GameObject.SetActive(true);
        photoLab.SharePhotoInfinite(score, ShareText(score), skinNames);
    }

    private void Click()
    {
        if (click) click.Play();
    }

    /// <summary>
    /// A missing object is passed over, so a panel without one of its backs still opens.
    /// </summary>
    private static void SetShown(GameObject? go, bool shown)
    {
        if (go) go!.SetActive(shown);
    }
}
