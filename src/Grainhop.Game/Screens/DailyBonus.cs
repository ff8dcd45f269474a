using System.Globalization;

namespace Grainhop.Game.Screens;

/// <summary>
/// The daily bonus: a countdown while the bonus is not due; when it is, a big worm comes out, the player
/// taps until the bird has taken as many bites as the bonus is worth, and a claim button pays it with
/// fireworks, after which the countdown to the next day starts.
/// </summary>
public sealed class DailyBonus : Behaviour, IMenuPanel
{
    public MenuPanels panels;

    public SkeletonGraphic bird;
    public SkeletonGraphic wormBound;
    public GameObject connection;
    public GameObject timeLeft;
    public Text timeLeftText;
    public GameObject getButton;
    public GameObject playEveryDay;
    public GameObject prize;
    public Text prizeText;
    public GameObject tapToEat;
    public AudioSource click;
    public AudioSource crunchSound;
    public AudioSource fireworks;

    /// <summary>The splash of a bite and the confetti of the claim, painted bursts on the panel.</summary>
    public SkeletonGraphic puff;
    public SkeletonGraphic confetti;
    public bool getClicked;

    /// <summary>Bites taken of the worm now on show (read by tests and the panel's own texts).</summary>
    public int bites;

    private int shownSeconds = -1;
    [NotCopied] private readonly char[] countdownChars = new char[CountdownLength];

    protected override void OnEnable()
    {
        Show(false, tapToEat, connection, timeLeft, getButton, playEveryDay, prize);
        if (wormBound) wormBound.GameObject.SetActive(false);
        getClicked = false;
        bites = 0;
        shownSeconds = -1;

        if (bird)
        {
            bird.Initialize(true);
            var skins = Services.Get<SkinManager>();
            if (skins) bird.Skeleton.SetSkin(skins!.GetCurrentSkinName());
            bird.AnimationState.SetAnimation(0, "bonus_idle", true);
        }
        SetBurstActive(true);
        StartSequence(BonusSequence());
    }

    protected override void OnDisable() => SetBurstActive(false);

    /// <summary>Seconds as hours, minutes and seconds, each at least two digits: 23:59:07.</summary>
    public static string CountdownText(int seconds)
    {
        Span<char> chars = stackalloc char[CountdownLength];
        return new string(chars[..CountdownChars(seconds, chars)]);
    }

    /// <summary>Room for the longest countdown <see cref="CountdownChars"/> writes.</summary>
    public const int CountdownLength = 16;

    /// <summary>The countdown text written into <paramref name="into"/>; how many characters it takes.</summary>
    public static int CountdownChars(int seconds, Span<char> into)
    {
        int s = Math.Max(0, seconds);
        var c = CultureInfo.InvariantCulture;
        (s / 3600).TryFormat(into, out int n, "00", c);
        into[n++] = ':';
        (s / 60 % 60).TryFormat(into[n..], out int m, "00", c);
        n += m;
        into[n++] = ':';
        (s % 60).TryFormat(into[n..], out m, "00", c);
        return n + m;
    }

    public void GetClicked()
    {
        Click();
        getClicked = true;
    }

    void IMenuPanel.Back() => CloseDailyBonus();

    public void CloseDailyBonus()
    {
        Click();
        panels.Close(PanelNames.DailyBonus);
    }

    private IEnumerator BonusSequence()
    {
        Show(true, connection);
        while (TimeTillBonus() == -1) yield return null;
        Show(false, connection);
        Show(true, playEveryDay, timeLeft);

        while (true)
        {
            int s;
            while ((s = TimeTillBonus()) > 0)
            {
                // The text changes once a second, so the countdown does not build a string every frame.
                if (s != shownSeconds && timeLeftText)
                {
                    shownSeconds = s;
                    timeLeftText.SetChars(countdownChars.AsSpan(0, CountdownChars(s, countdownChars)));
                }
                yield return null;
            }

            Show(false, playEveryDay, timeLeft);
            wormBound.GameObject.SetActive(true);
            wormBound.Initialize(true);
            var appear = wormBound.AnimationState.SetAnimation(0, "appear", false);
            while (!appear.IsComplete) yield return null;

            wormBound.AnimationState.SetAnimation(0, "idle", true);
            Show(true, tapToEat);
            int reward = Services.Get<OnlineManager>().GetRewardSize();
            bites = 0;
            while (bites < reward)
            {
                if (Input.PointerDown || Input.ActionDown(InputAction.Peck)) Bite();
                yield return null;
            }

            var hide = wormBound.AnimationState.SetAnimation(0, "hide", false);
            while (!hide.IsComplete) yield return null;
            wormBound.GameObject.SetActive(false);

            Show(true, getButton);
            while (!getClicked) yield return null;
            getClicked = false;
            Show(false, getButton, prize);
            if (confetti) confetti.AnimationState.SetAnimation(0, "konfeti", false);
            if (fireworks) fireworks.Play();
            Claim();
            shownSeconds = -1;
            Show(true, playEveryDay, timeLeft);
        }
    }

    private void Bite()
    {
        bird.AnimationState.SetAnimation(0, "bonus_eat", false);
        bird.AnimationState.AddAnimation(0, "bonus_idle", true, 0f);
        wormBound.AnimationState.SetAnimation(0, "hit", false);
        wormBound.AnimationState.AddAnimation(0, "idle", true, 0f);
        if (crunchSound) crunchSound.Play();
        if (puff) puff.AnimationState.SetAnimation(0, "pshik", false);
        bites++;
        Show(false, tapToEat);
        Show(true, prize);
        if (prizeText) prizeText.Value = bites.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Records the claim and pays what it was worth; a claim the clock refuses pays nothing.</summary>
    private void Claim()
    {
        var online = Services.Get<OnlineManager>();
        if (!online) return;
        int reward = online!.GetRewardSize();
        online.ClaimBonus();
        if (reward > 0) Services.Get<MainManager>().CoinsEarned(reward);
    }

    private int TimeTillBonus() => Services.Get<OnlineManager>().GetTimeTillBonus();

    private void SetBurstActive(bool active)
    {
        foreach (var burst in new[] { puff, confetti })
        {
            if (!burst) continue;
            burst.GameObject.SetActive(active);
            if (active)
            {
                burst.Initialize(true);
                burst.AnimationState.SetAnimation(0, "none", false);
            }
        }
    }

    private void Click()
    {
        if (click) click.Play();
    }

    private static void Show(bool visible, params GameObject?[] parts)
    {
        foreach (var p in parts)
        {
            if (p) p!.SetActive(visible);
        }
    }
}
