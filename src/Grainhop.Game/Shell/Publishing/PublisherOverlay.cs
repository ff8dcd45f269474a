namespace Grainhop.Game.Shell.Publishing;

/// <summary>The cards of the local publisher stand-in, on a canvas above everything that survives scene loads.</summary>
public sealed class PublisherOverlay : Behaviour
{
    public const float VideoSeconds = 3f;

    public GameObject videoCard;
    public Text countdown;
    public GameObject chestCard;
    public AudioSource click;

    private Action<bool>? pendingVideo;
    private Action? pendingChest;
    private SequenceHandle? countdownHandle;

    public bool IsShowingVideo => videoCard && videoCard.ActiveSelf;

    public bool IsShowingChest => chestCard && chestCard.ActiveSelf;

    public void ShowVideo(Action<bool> onFinished)
    {
        FinishVideo(false); // a new request replaces one still running
        pendingVideo = onFinished;
        videoCard.SetActive(true);
        countdownHandle = StartSequence(Countdown());
    }

    private IEnumerator Countdown()
    {
        var second = new WaitForSecondsRealtime(1f);
        for (int left = (int)VideoSeconds; left > 0; left--)
        {
            if (countdown) countdown.Value = left.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return second;
        }
        countdownHandle = null;
        FinishVideo(true);
    }

    /// <summary>The skip button: the video ends unwatched.</summary>
    public void SkipVideo()
    {
        if (click) click.Play();
        FinishVideo(false);
    }

    private void FinishVideo(bool watched)
    {
        countdownHandle?.Stop();
        countdownHandle = null;
        if (videoCard) videoCard.SetActive(false);
        var callback = pendingVideo;
        pendingVideo = null;
        callback?.Invoke(watched);
    }

    public void ShowChest(Action onReward)
    {
        pendingChest = onReward;
        chestCard.SetActive(true);
    }

    public void TakeChest()
    {
        if (click) click.Play();
        var reward = pendingChest;
        CloseChest();
        reward?.Invoke();
    }

    public void CloseChest()
    {
        pendingChest = null;
        if (chestCard) chestCard.SetActive(false);
    }
}
