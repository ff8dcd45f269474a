namespace Grainhop.Game.Shell.Publishing;

/// <summary>The cards of the local publisher stand-in, on a canvas above everything that survives scene loads.</summary>
public sealed class PublisherOverlay : Behaviour
{
    public const string Template = "PublisherOverlay";

    public const float VideoSeconds = 3f;

    /// <summary>Real seconds the card thanks the player once the video has run, before it closes and reports.</summary>
    public const float ThanksSeconds = 0.8f;

    /// <summary>Real seconds between two looks, while a chest offer waits, at whether the start screen is free.</summary>
    private const float FreeScreenLookEvery = 0.25f;

    public GameObject videoCard;
    public Text countdown;

    /// <summary>The video's "screen" with the countdown, and the line under it: hidden when no video plays.</summary>
    public GameObject videoScreen;

    /// <summary>Says the video is playing while it counts down, and thanks the player once it has run.</summary>
    public Text thanks;

    /// <summary>The line that says which of the day's coin videos this is.</summary>
    public Text note;

    /// <summary>What the card says, in the screen's place, once the day's coin videos are used up.</summary>
    public Text noCoinVideos;
    public Text skipCaption;
    public GameObject chestCard;
    public AudioSource click;

    private Action<bool>? pendingVideo;
    private Action? pendingChest;
    private Action? waitingChest;
    private float nextFreeScreenLook;
    private SequenceHandle? countdownHandle;
    private bool watchedToEnd;

    public bool IsShowingVideo => videoCard && videoCard.ActiveSelf;

    public bool IsShowingChest => chestCard && chestCard.ActiveSelf;

    /// <summary>Whether a chest offer waits for the start screen to be free.</summary>
    public bool IsChestWaiting => waitingChest is not null;

    /// <summary>Real seconds since start when the last chest card was shown (0 before any: the first also waits).</summary>
    public double ChestShownAt { get; private set; }

    /// <summary>The cards' canvas, made from its template and kept over scene loads; none when the template is missing.</summary>
    public static PublisherOverlay? Make(GameEngine engine)
    {
        var template = engine.Resources.Load<GameObject>(Template);
        if (!template)
        {
            engine.Log.Error($"Template '{Template}' is missing from the resources.");
            return null;
        }
        var go = engine.Instantiate(template!);
        DontDestroyOnLoad(go);
        return go.GetComponent<PublisherOverlay>();
    }

    protected override void Update()
    {
        if (waitingChest is null || Time.RealtimeSinceStartup < nextFreeScreenLook) return;
        nextFreeScreenLook = Time.RealtimeSinceStartup + FreeScreenLookEvery;
        if (IsShowingVideo || IsShowingChest || !IsStartScreenFree()) return;
        var reward = waitingChest;
        waitingChest = null;
        ShowChest(reward);
    }

    public void ShowVideo(Action<bool> onFinished) => PlayVideo(onFinished, null);

    /// <summary>A coin video, the <paramref name="number"/>th of the <paramref name="perDay"/> that pay today.</summary>
    public void ShowCoinVideo(Action<bool> onFinished, int number, int perDay) =>
        PlayVideo(onFinished, (UiText.Number(number), UiText.Number(perDay)));

    /// <summary>The card without a video: the day's coin videos are used up; its button closes it.</summary>
    public void ShowNoCoinVideos()
    {
        FinishVideo(false);
        Show(videoScreen, false);
        Show(thanks, false);
        Show(note, false);
        Show(noCoinVideos, true);
        if (skipCaption) UiText.Show(skipCaption, TextKey.Ok);
        videoCard.SetActive(true);
    }

    private void PlayVideo(Action<bool> onFinished, (string Number, string PerDay)? coinVideo)
    {
        FinishVideo(false); // a new request replaces one still running
        pendingVideo = onFinished;
        watchedToEnd = false;
        Show(videoScreen, true);
        Show(noCoinVideos, false);
        Show(thanks, coinVideo is null);
        if (thanks) UiText.Show(thanks, TextKey.WatchingVideo);
        if (note)
        {
            note.GameObject.SetActive(coinVideo is not null);
            if (coinVideo is { } c) UiText.Show(note, TextKey.CoinVideoOfToday, c.Number, c.PerDay);
        }
        if (skipCaption) UiText.Show(skipCaption, TextKey.Skip);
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
        // the video has run: the card says thanks (in the coin video's note's place too) a moment before it goes
        watchedToEnd = true;
        if (countdown) countdown.Value = "";
        Show(note, false);
        Show(thanks, true);
        if (thanks) UiText.Show(thanks, TextKey.ThanksForWatching);
        yield return new WaitForSecondsRealtime(ThanksSeconds);
        countdownHandle = null;
        FinishVideo(true);
    }

    /// <summary>The skip button: the video ends unwatched (or, once it has run, the thanks is cut short).</summary>
    public void SkipVideo()
    {
        if (click) click.Play();
        FinishVideo(watchedToEnd);
    }

    private void FinishVideo(bool watched)
    {
        countdownHandle?.Stop();
        countdownHandle = null;
        watchedToEnd = false;
        if (videoCard) videoCard.SetActive(false);
        var callback = pendingVideo;
        pendingVideo = null;
        callback?.Invoke(watched);
    }

    /// <summary>A chest offer, shown once the start screen is free; a later offer made meanwhile takes its place.</summary>
    public void OfferChest(Action onReward)
    {
        waitingChest = onReward;
        nextFreeScreenLook = 0f;
    }

    public void ShowChest(Action onReward)
    {
        pendingChest = onReward;
        ChestShownAt = Time.RealtimeSinceStartup;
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

    /// <summary>The main scene's start screen shows with no panel, level or curtain over it.</summary>
    private bool IsStartScreenFree()
    {
        var flow = FindObjectOfType<LevelFlow>();
        return flow && flow!.IsStartScreenAlone();
    }

    private static void Show(Component? part, bool visible)
    {
        if (part) part.GameObject.SetActive(visible);
    }

    private static void Show(GameObject? part, bool visible)
    {
        if (part) part.SetActive(visible);
    }
}
