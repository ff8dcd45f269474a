using System.Globalization;

namespace Grainhop.Game.Screens;

/// <summary>
/// The skins shop: the 22 birds on an inertial scroll, owned ones in colour, locked ones as silhouettes with
/// a coin price or the videos still to watch. A bought bird flies to the middle of the screen and dances.
/// </summary>
public sealed class Skins : Behaviour, IMenuPanel
{
    public MenuPanels panels;

    public const int VideoGift = 50;

    /// <summary>Canvas units at the view's top under the title bar: a focused card stays below them.</summary>
    public const float FocusTopInset = 300f;

    public RectTransform skinHolder;
    public float minScrollNoVideo;
    public float minScrollVideo;
    public float maxScroll;
    public List<GameObject> birdHolders = new();
    public List<GameObject> priceHolders = new();
    public List<GameObject> yellowBacks = new();
    public AudioSource click;
    public float minScroll;
    public GameObject newSkinScreen;
    public Animator newSkinAnimator;
    public SkeletonGraphic newSkinSkeleton;
    public SkeletonGraphic rays;
    public SkeletonGraphic transition;
    public AudioSource tear;
    public AudioSource magic;
    public List<GameObject> pages = new();
    public int pagesIndex;
    public GameObject lastBtn;
    public GameObject nextBtn;

    /// <summary>"Tap to continue", shown once the new bird may be put away.</summary>
    public GameObject continueHint;

    /// <summary>The question a purchase asks once ("Buy for 50?"), with its line.</summary>
    public GameObject buyQuestion;
    public Text buyQuestionText;

    /// <summary>A note over a bird the player cannot afford yet, saying how many coins are missing, and its sound.</summary>
    public RectTransform shortNote;
    public Text shortNoteText;
    public AudioSource error;

    /// <summary>Each bird's mark, shown on the chosen one.</summary>
    public List<GameObject> chosenMarks = new();

    /// <summary>Each bird's share of the display rule's scale at which it stays inside its card, waiting and chosen (1: the rule's own).</summary>
    public List<float> birdFits = new();
    public List<float> chosenFits = new();

    /// <summary>Real seconds the note about missing coins stays.</summary>
    public const float ShortNoteTime = 1.8f;

    /// <summary>Canvas units above a card's middle where the note about missing coins sits: over the bird, under the card's top.</summary>
    public const float ShortNoteLift = 40f;

    /// <summary>The scroll state (pointer, speed, position) and its limits.</summary>
    public InertialScroll scroll = new();

    private Canvas? canvas;
    private bool leaving;
    private PointerTrigger? followed;
    private SequenceHandle? revealHandle;
    private SequenceHandle? noteHandle;
    private int askingFor = -1;

    public bool IsRevealing => revealHandle is not null;

    /// <summary>Whether the purchase question is open, and for which bird.</summary>
    public bool IsAsking => askingFor >= 0;

    public int AskingFor => askingFor;

    protected override void OnEnable()
    {
        leaving = false;
        followed = null;
        // A reveal cut short by the panel being hidden ended with it (sequences stop with their object).
        revealHandle = null;
        Show(newSkinScreen, false);
        Show(transition, false);
        CloseQuestion();
        noteHandle = null;
        Show(shortNote, false);
        var manager = Services.Get<SkinManager>();
        for (int i = 0; i < birdHolders.Count; i++)
        {
            var bird = Bird(i);
            if (!bird) continue;
            bird!.Initialize(true);
            if (manager) bird.Skeleton.SetSkin(manager!.GetAnimationName(i));
            ApplyOwnership(i, manager);
        }
        ApplyBirdDisplay();
        minScroll = IsVideoReady() ? minScrollVideo : minScrollNoVideo;
        scroll.minScroll = minScroll;
        scroll.maxScroll = maxScroll;
        scroll.Reset();
        if (skinHolder) skinHolder.AnchoredPosition = scroll.currentSkinsPosition;
    }

    protected override void Update()
    {
        if (leaving) return;
        var keys = IsRevealing ? ScrollInput.None : ScrollInput.FromKeyboard(Input);
        scroll.maxScroll = maxScroll + MathF.Max(0f, LevelScreen.DesignViewHeight - ViewHeight());
        if (skinHolder && !IsRevealing && GetComponent<RectTransform>() is { } view) FocusFollow.Keep(scroll, skinHolder, view, FocusTopInset, 30f, ref followed);
        scroll.Step(Time.DeltaTime, Pointer(), keys);
        if (skinHolder) skinHolder.AnchoredPosition = scroll.currentSkinsPosition;
    }

    public void OnPointerDown() => scroll.OnPointerDown(Pointer());

    public void OnPointerUp() => scroll.OnPointerUp();

    public void OnSkinClicked(int n)
    {
        if (scroll.isPointerMoved || leaving || IsRevealing || IsAsking) return;
        // Another copy of the game may have spent these coins, or bought this bird, meanwhile.
        Services.Get<MainManager>().TakeInOtherCopies();
        var manager = Services.Get<SkinManager>();
        if (!manager) return;
        if (manager!.IsSkinUnlocked(n))
        {
            PlayClick();
            manager.SetCurrentSkin(n);
            CloseSkins();
        }
        else if (IsVideoSkin(n))
        {
            if (IsVideoReady()) Publisher.Of(Engine).ShowRewardedVideo("WatchVideoAD", () => VideoWatched(n));
        }
        else
        {
            var main = Services.Get<MainManager>();
            int price = manager.GetSkinPrice(n);
            int coins = main.GetCoins();
            if (coins < price) ShowCoinsShort(n, price - coins);
            else AskToBuy(n, price);
        }
    }

    /// <summary>The purchase question's yes: the bird is bought, chosen and revealed.</summary>
    public void ConfirmBuy()
    {
        int n = askingFor;
        CloseQuestion();
        // the question may have stood open while another copy of the game spent the coins
        var main = Services.Get<MainManager>();
        main.TakeInOtherCopies();
        var manager = Services.Get<SkinManager>();
        if (n < 0 || manager.IsSkinUnlocked(n)) return;
        int price = manager.GetSkinPrice(n);
        if (main.GetCoins() < price) return;
        PlayClick();
        main.CoinsSpent(price);
        manager.UnlockSkin(n);
        manager.SetCurrentSkin(n);
        StartReveal(n);
        Services.Get<OnlineManager>().BirdUnlockedAchievement();
    }

    /// <summary>The purchase question's no, and Escape while it is open: nothing is bought.</summary>
    public void CancelBuy()
    {
        if (!IsAsking) return;
        PlayClick();
        CloseQuestion();
    }

    /// <summary>Escape (the panel's back): out of the purchase question first, then out of the shop.</summary>
    public void Back()
    {
        if (IsAsking) CancelBuy();
        else CloseSkins();
    }

    private void AskToBuy(int n, int price)
    {
        PlayClick();
        askingFor = n;
        if (buyQuestionText) UiText.Show(buyQuestionText, TextKey.BuyFor, UiText.Number(price));
        Show(buyQuestion, true);
    }

    private void CloseQuestion()
    {
        askingFor = -1;
        Show(buyQuestion, false);
    }

    /// <summary>A bird the player cannot afford yet says, for a moment, how many coins are missing.</summary>
    private void ShowCoinsShort(int n, int missing)
    {
        if (error) error.Play();
        if (!shortNote || n >= birdHolders.Count || !birdHolders[n] || birdHolders[n].GetComponent<RectTransform>() is not { } card) return;
        if (shortNoteText) UiText.Show(shortNoteText, TextKey.CoinsShort, UiText.Number(missing));
        shortNote.AnchoredPosition = card.AnchoredPosition + new Vector2(0f, ShortNoteLift);
        Show(shortNote, true);
        shortNote.Transform.SetAsLastSibling(); // over the cards round it
        if (noteHandle is not null) StopSequence(noteHandle);
        noteHandle = StartSequence(HideShortNote());
    }

    private IEnumerator HideShortNote()
    {
        yield return new WaitForSecondsRealtime(ShortNoteTime);
        Show(shortNote, false);
        noteHandle = null;
    }

    /// <summary>One completed video for video skin <paramref name="n"/>: the last one unlocks and reveals it.</summary>
    public void VideoWatched(int n)
    {
        var manager = Services.Get<SkinManager>();
        if (!manager) return;
        manager!.VideoWatchedForVideoSkin(n);
        if (manager.IsSkinUnlocked(n))
        {
            manager.SetCurrentSkin(n);
            StartReveal(n);
            Services.Get<OnlineManager>().BirdUnlockedAchievement();
        }
        else
        {
            SetPriceText(n, manager.GetVideosLeftForVideoSkin(n));
        }
    }

    public void VideoTapped()
    {
        if (leaving || IsRevealing || !IsVideoReady()) return;
        Publisher.Of(Engine).ShowCoinVideo("WatchVideoAD", () => Services.Get<MainManager>().CoinsEarned(VideoGift));
    }

    /// <summary>The shop's home button; the new bird is put away with a tap first.</summary>
    public void CloseSkins()
    {
        if (leaving || IsRevealing) return;
        CloseQuestion();
        leaving = true; // one way out: a second press under the curtain would start a second fade
        PlayClick();
        Show(transition, false);
        panels.Close(PanelNames.Skins);
    }

    public void OnClickChangePages(bool isNextPage)
    {
        if (pages.Count == 0) return;
        Show(pages[pagesIndex], false);
        pagesIndex = Math.Clamp(pagesIndex + (isNextPage ? 1 : -1), 0, pages.Count - 1);
        Show(lastBtn, pagesIndex != 0);
        Show(nextBtn, pagesIndex != pages.Count - 1);
        Show(pages[pagesIndex], true);
    }

    /// <summary>Weapon birds hold their weapon; the selected beak bird dances, the others wait.</summary>
    public static string DisplayAnimation(SkinManager.WeaponType weapon, bool selected) => weapon switch
    {
        SkinManager.WeaponType.Knife => "idle_knife",
        SkinManager.WeaponType.Pistol => "idle_glock",
        SkinManager.WeaponType.Shotgun => "idle_shotgun",
        SkinManager.WeaponType.Rifle => "idle_ak47",
        _ => selected ? "dance2" : "shop",
    };

    /// <summary>The display rule's scales of the chosen bird and of the others, and how far the chosen one is lifted.</summary>
    public const float ChosenScale = 0.7f, ShelfScale = 0.6f, ChosenLift = 30f;

    public static bool IsVideoSkin(int n) =>
        n == SkinManager.skinFor1Video || n == SkinManager.skinFor5Video || n == SkinManager.skinFor3Video || n == SkinManager.skinFor3_1Video;

    private void ApplyBirdDisplay()
    {
        var manager = Services.Get<SkinManager>();
        int selected = manager ? manager!.GetCurrentSkin() : 0;
        for (int i = 0; i < birdHolders.Count; i++)
        {
            var bird = Bird(i);
            if (!bird) continue;
            var weapon = manager ? manager!.GetWeaponType(i) : SkinManager.WeaponType.Beak;
            bird!.AnimationState.SetAnimation(0, DisplayAnimation(weapon, i == selected), true);
            bool chosen = i == selected;
            if (birdHolders[i] && birdHolders[i].GetComponent<PointerTrigger>() is { } trigger) trigger.FocusFirst = chosen; // the keyboard focus starts on it
            if (i < chosenMarks.Count) Show(chosenMarks[i], chosen);
            var fits = chosen ? chosenFits : birdFits;
            float fit = i < fits.Count ? fits[i] : 1f;
            bird.Transform.LocalScale = Vector3.One * (chosen ? ChosenScale : ShelfScale) * fit;
            if (bird.RectTransform is { } rt) rt.AnchoredPosition = chosen ? new Vector2(0f, ChosenLift) : Vector2.Zero;
        }
    }

    private void ApplyOwnership(int i, SkinManager? manager)
    {
        bool owned = manager && manager!.IsSkinUnlocked(i);
        var bird = Bird(i);
        if (bird) bird!.Color = owned ? Color.White : Color.Black;
        if (i < priceHolders.Count) Show(priceHolders[i], !owned);
        if (i < yellowBacks.Count) Show(yellowBacks[i], !owned);
        if (!owned && manager) SetPriceText(i, IsVideoSkin(i) ? manager!.GetVideosLeftForVideoSkin(i) : manager!.GetSkinPrice(i));
    }

    private void SetPriceText(int i, int value)
    {
        if (i >= priceHolders.Count || !priceHolders[i]) return;
        var text = priceHolders[i].GetComponentInChildren<Text>(true);
        if (text is not null) text.Value = value.ToString(CultureInfo.InvariantCulture);
    }

    private void StartReveal(int n) => revealHandle = StartSequence(RevealSequence(n));

    private IEnumerator RevealSequence(int n)
    {
        Show(newSkinScreen, true);
        Show(continueHint, false);
        if (newSkinAnimator) newSkinAnimator.Play("Base Layer.BirdAppear");
        var manager = Services.Get<SkinManager>();
        if (newSkinSkeleton)
        {
            newSkinSkeleton.Initialize(true);
            if (manager) newSkinSkeleton.Skeleton.SetSkin(manager!.GetCurrentSkinName());
            newSkinSkeleton.AnimationState.SetAnimation(0, "dance2", true);
            newSkinSkeleton.TimeScale = 0f;
        }
        const float flight = 0.166f;
        float timer = 0f;
        var flyer = newSkinAnimator ? newSkinAnimator.Transform : null;
        var start = n < birdHolders.Count && birdHolders[n] ? birdHolders[n].Transform.Position : Vector3.Zero;
        if (flyer is not null) flyer.Position = start;
        while (timer < flight)
        {
            yield return null;
            // Read every frame: the screen is laid out only once it is shown, and the list may still glide.
            var finish = newSkinScreen ? newSkinScreen.Transform.Position : Vector3.Zero;
            if (n < birdHolders.Count && birdHolders[n]) start = birdHolders[n].Transform.Position;
            timer = MathF.Min(timer + Time.DeltaTime, flight);
            if (flyer is not null) flyer.Position = Vector3.Lerp(start, finish, timer / flight);
        }

        if (newSkinSkeleton) newSkinSkeleton.TimeScale = 1f;
        if (rays)
        {
            rays.Initialize(true);
            rays.AnimationState.SetAnimation(0, "appear", false);
        }
        if (magic) magic.Play();
        yield return new WaitForSeconds(3f);

        Show(continueHint, true);
        yield return new WaitUntil(() => Input.PointerUp || Input.PressDown);

        var bird = Bird(n);
        if (bird) bird!.Color = Color.White;
        if (n < priceHolders.Count) Show(priceHolders[n], false);
        if (n < yellowBacks.Count) Show(yellowBacks[n], false);
        ApplyBirdDisplay();
        TrackEntry? page = null;
        if (transition)
        {
            Show(transition, true);
            transition.Initialize(true);
            page = transition.AnimationState.SetAnimation(0, "page_animation", false);
        }
        yield return null;

        Show(newSkinScreen, false);
        if (tear) tear.Play();
        if (page is not null)
        {
            var entry = page;
            yield return new WaitUntil(() => entry.IsComplete);
        }
        Show(transition, false);
        revealHandle = null;
    }

    private float ViewHeight()
    {
        var rt = GetComponent<RectTransform>();
        return rt is not null && rt.Rect.Height > 0f ? rt.Rect.Height : LevelScreen.DesignViewHeight;
    }

    private SkeletonGraphic? Bird(int i) =>
        i < birdHolders.Count && birdHolders[i] ? birdHolders[i].GetComponentInChildren<SkeletonGraphic>(true) : null;

    private Vector2 Pointer()
    {
        canvas ??= GetComponentInParent<Canvas>();
        return canvas is null ? Input.PointerPosition : canvas.ScreenToCanvas(Input.PointerPosition);
    }

    private bool IsVideoReady()
    {
        var ads = Services.Get<AdsManager>();
        return ads && ads!.IsVideoReady();
    }

    private void PlayClick()
    {
        if (click) click.Play();
    }

    private static void Show(Component? part, bool visible)
    {
        if (part) part!.GameObject.SetActive(visible);
    }

    private static void Show(GameObject? part, bool visible)
    {
        if (part) part!.SetActive(visible);
    }
}
