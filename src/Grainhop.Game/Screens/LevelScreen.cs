namespace Grainhop.Game.Screens;

/// <summary>
/// The level map: 260 icons in 13 blocks of 20 on an inertial scroll, each block under a header that sticks
/// to the top of the view while its block is on screen. An unlocked level's icon opens its card
/// (<see cref="LevelCard"/>), from which it is played or practised; the level right after the last unlocked
/// one can be unlocked with a rewarded video.
/// </summary>
public sealed class LevelScreen : Behaviour, IMenuPanel
{
    public LevelProgress progress;
    public LevelFlow flow;
    public MenuPanels panels;

    /// <summary>Content height of one block: its header and its five rows of icons.</summary>
    public const float BlockLength = 1400f;

    /// <summary>A header pins this far before its block's top reaches the pin...</summary>
    public const float PinLead = 960f;

    /// <summary>...and stays pinned this far past it, until the next header slides over.</summary>
    public const float PinTrail = 250f;

    public const float HeaderHeight = 200f;

    /// <summary>Levels in a block.</summary>
    public const int BlockSize = 20;

    /// <summary>Canvas units at the view's top that the pinned header covers: a focused icon stays below them.</summary>
    public const float FocusTopInset = 440f;

    /// <summary>The view height the scroll limits are set for; a shorter window scrolls further to show the end.</summary>
    public const float DesignViewHeight = 1920f;

    public RectTransform levelHolder;
    public List<Transform> iconHolders = new();
    public float minScroll;
    public float maxScroll;
    public LevelIcon originalLevelIcon;

    /// <summary>The card an unlocked level's icon opens; without one, the icon plays the level at once.</summary>
    public LevelCard? card;
    public List<RectTransform> tops = new();
    public Color colorTopLocked = Color.White;
    public AudioSource click;

    /// <summary>The lock's rattle when a locked level is pressed.</summary>
    public AudioSource locked;

    /// <summary>A bar fixed at the top of the view, behind the home button and the coins, over the icons scrolling under it.</summary>
    public RectTransform topBar;
    public int currentLevelSelected;
    public Vector3 startTopPosition;
    public List<Vector3> startLocalPositions = new();
    public int blocksAmount = 13;

    /// <summary>The icons of each block under one object, so blocks out of view are not laid out or drawn.</summary>
    public List<RectTransform> blocks = new();

    /// <summary>The scroll state; the limits are copied from <see cref="minScroll"/> and <see cref="maxScroll"/>.</summary>
    public InertialScroll scroll = new();

    public readonly List<LevelIcon> icons = new();

    private Canvas? canvas;
    private bool built;
    private bool leaving;
    private PointerTrigger? followed;

    protected override void Start() => Build();

    /// <summary>Makes the icons from the template and records the headers' places; once per scene load.</summary>
    public void Build()
    {
        if (built) return;
        built = true;
        if (!progress || !originalLevelIcon) return;
        blocksAmount = 13;
        int current = progress.currentLevelNumber, last = progress.lastLevelUnlocked;
        for (int i = 0; i < iconHolders.Count; i++)
        {
            var icon = Instantiate(originalLevelIcon, iconHolders[i]);
            icon.GameObject.SetActive(true);
            icon.Transform.LocalPosition = Vector3.Zero;
            icon.Transform.LocalAngle = 0f;
            icon.Transform.LocalScale = Vector3.One;
            icon.Init(i == current, i == last + 1, i > last + 1, progress.GetLevelMapFacts(i), i, progress.GetStarsOnLevel(i));
            int n = i;
            if (icon.GetComponent<PointerTrigger>() is { } trigger)
            {
                trigger.Down = OnPointerDown;
                trigger.Up = OnPointerUp;
                trigger.Clicked = () => OnLevelClicked(n);
            }
            icons.Add(icon);
        }
        MarkFocusStart();

        startTopPosition = tops.Count > 0 ? HeaderPosition(tops[0], levelHolder ? levelHolder.AnchoredPosition.Y : 0f) : Vector3.Zero;
        startLocalPositions.Clear();
        foreach (var top in tops) startLocalPositions.Add(new Vector3(top.AnchoredPosition, 0f));
        for (int b = 0; b < tops.Count; b++)
        {
            if (last < 20 * b && tops[b].GetComponent<Image>() is { } back) back.Color = colorTopLocked;
        }
        UpdateView();
    }

    protected override void OnEnable()
    {
        leaving = false;
        followed = null;
        if (card) card!.GameObject.SetActive(false);
        scroll.minScroll = minScroll;
        scroll.maxScroll = maxScroll;
        // the map opens on the block of the level the player comes from, its header pinned
        scroll.JumpTo(BlockLength * (OpensAt() / BlockSize) - PinLead);
        MarkFocusStart();
        if (built) UpdateView();
    }

    /// <summary>The level the map opens on and the keyboard focus starts at: the one the player comes from.</summary>
    private int OpensAt() => progress ? Math.Clamp(progress.levelCameFrom, 0, LevelProgress.LevelCount - 1) : 0;

    protected override void Update()
    {
        if (leaving) return;
        scroll.maxScroll = maxScroll + MathF.Max(0f, DesignViewHeight - ViewHeight());
        var view = levelHolder ? levelHolder.Transform.Parent?.GetComponent<RectTransform>() : null;
        if (view is not null) FocusFollow.Keep(scroll, levelHolder, view, FocusTopInset, 40f, ref followed);
        // The scroll keys belong to the map, not to a card over it.
        scroll.Step(Time.DeltaTime, Pointer(), card && card!.IsOpen ? ScrollInput.None : ScrollInput.FromKeyboard(Input));
        UpdateView();
    }

    public void OnPointerDown() => scroll.OnPointerDown(Pointer());

    public void OnPointerUp() => scroll.OnPointerUp();

    public void OnLevelClicked(int n)
    {
        if (scroll.isPointerMoved || leaving) return;
        int last = progress.lastLevelUnlocked;
        if (n <= last)
        {
            if (card)
            {
                PlayClick();
                card!.Open(n);
            }
            else PlayLevel(n, 1f);
        }
        else if (n == last + 1 && IsVideoReady())
        {
            currentLevelSelected = n;
            Publisher.Of(Engine).ShowRewardedVideo("WatchVideoAD", () =>
            {
                if (leaving) return;
                progress.UnlockLevel(currentLevelSelected);
                progress.SetLevelNumber(currentLevelSelected);
                CloseLevels();
                flow.Play();
            });
        }
        else if (n >= 0 && n < icons.Count && icons[n])
        {
            // a locked level says so: it shakes its head and its lock rattles
            icons[n].Refuse();
            if (locked) locked.Play();
        }
    }

    /// <summary>Plays level <paramref name="n"/> (unlocked) at <paramref name="speed"/>: 1, or slower for practice.</summary>
    public void PlayLevel(int n, float speed)
    {
        if (leaving || n > progress.lastLevelUnlocked) return;
        PlayClick();
        progress.SetLevelNumber(n);
        CloseLevels();
        flow.Play(speed);
    }

    /// <summary>Escape and the back button: the card first, then the map.</summary>
    void IMenuPanel.Back()
    {
        if (card && card!.IsOpen) card.Close();
        else CloseLevels();
    }

    public void CloseLevels()
    {
        if (leaving) return;
        leaving = true; // one way out: a second press under the curtain would start a second fade
        PlayClick();
        panels.Close(PanelNames.Levels);
    }

    /// <summary>Scroll position, sticky headers and their heights, and which blocks are in view.</summary>
    private void UpdateView()
    {
        float y = scroll.Position;
        if (levelHolder) levelHolder.AnchoredPosition = scroll.currentSkinsPosition;
        for (int b = 0; b < tops.Count && b < startLocalPositions.Count; b++)
        {
            var top = tops[b];
            float d = BlockLength * b;
            // Pinned from the very position where the header reaches its place (inclusive), so a map put back at
            // its lower limit (shown again, or Home) brings the first header back there instead of leaving it
            // wherever it last stood.
            if (d - PinLead <= y && y < d + PinTrail) top.AnchoredPosition = new Vector2(top.AnchoredPosition.X, startTopPosition.Y - y);
            else if (y < d - PinLead) top.AnchoredPosition = new Vector2(startLocalPositions[b].X, startLocalPositions[b].Y);

            float headerY = HeaderPosition(top, y).Y;
            float h = HeaderHeight;
            float from = startTopPosition.Y - 50f;
            if (headerY > from) h = Math.Clamp((headerY - from) / 25f, 1f, 2f) * HeaderHeight;
            top.SizeDelta = new Vector2(top.SizeDelta.X, h);
        }
        // the bar keeps its place at the top while the content scrolls under it: its bottom under the buttons,
        // above the pinned header's title
        if (topBar) topBar.AnchoredPosition = new Vector2(topBar.AnchoredPosition.X, startTopPosition.Y - y + HeaderHeight);
        CullBlocks(y);
    }

    /// <summary>The keyboard focus starts on the level the map opens on, so a key press does not move the map away.</summary>
    private void MarkFocusStart()
    {
        int start = OpensAt();
        for (int i = 0; i < icons.Count; i++)
        {
            if (icons[i] && icons[i].GetComponent<PointerTrigger>() is { } trigger) trigger.FocusFirst = i == start;
        }
    }

    /// <summary>
    /// Blocks in view are laid out and drawn; while the keyboard focus shows, so are the next level's block
    /// (where the focus starts) and the focused icon's block with its neighbours, so the arrows can reach
    /// the rows beyond the view.
    /// </summary>
    private void CullBlocks(float y)
    {
        if (blocks.Count == 0) return;
        float view = ViewHeight();
        // The opening level's block only once the focus shows: it is where the focus starts.
        int current = UiSystem.Of(Engine).Focus.ShowsRing ? OpensAt() / BlockSize : -1;
        int focusedBlock = FocusedBlock();
        for (int b = 0; b < blocks.Count; b++)
        {
            var block = blocks[b];
            float topY = y + block.AnchoredPosition.Y;
            bool visible = topY > -view - 100f && topY - block.SizeDelta.Y < 100f;
            visible |= b == current || (focusedBlock >= 0 && Math.Abs(b - focusedBlock) <= 1);
            if (block.GameObject.ActiveSelf != visible) block.GameObject.SetActive(visible);
        }
    }

    private int FocusedBlock()
    {
        if (!levelHolder || FocusFollow.FocusedIn(levelHolder.Transform) is not { } focused) return -1;
        for (int b = 0; b < blocks.Count; b++)
        {
            if (focused.Transform.IsChildOf(blocks[b].Transform)) return b;
        }
        return -1;
    }

    /// <summary>A header's place in the view: the content's scroll plus the header's place in the content.</summary>
    private static Vector3 HeaderPosition(RectTransform top, float scrollY) => new(top.AnchoredPosition.X, scrollY + top.AnchoredPosition.Y, 0f);

    private float ViewHeight()
    {
        var view = levelHolder ? levelHolder.Transform.Parent?.GetComponent<RectTransform>() : null;
        return view is not null && view.Rect.Height > 0f ? view.Rect.Height : 1920f;
    }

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
}
