/*
 * Fills the home panel each time it is enabled and turns its buttons into sounds, publisher calls
 * and panel changes. OnEnable draws the level line, rebuilds the bird graphics and starts a
 * looping sequence that keeps the gift graphic in step with the pending reward. It also subscribes
 * to two events, level selection and the logo's animation events, which OnDisable drops again. The
 * button methods share Click and leave the actual switching to the flow and panels objects.
 */
namespace Grainhop.Game.Screens;

/// <summary>The home panel: the level line, the player's bird, the logo, the skins and daily-bonus buttons.</summary>
public sealed class StartScreen : Behaviour
{
    public LevelProgress progress;
    public LevelFlow flow;
    public MenuPanels panels;

    public Text level;
    public SkeletonGraphic bird;
    public SkeletonGraphic birdButton;
    public SkeletonGraphic logo;
    public AudioSource click;
    public AudioSource shot;
    public SkeletonGraphic dailyBonus;
    /// <summary>
    /// Records which gift animation is playing, so the polling loop changes it only when the reward
    /// state flips.
    /// </summary>
    public bool dailyBonusActive;

    private Action<TrackEntry, SkeletonEvent>? logoListener;
    [NotCopied] private Action<int>? levelListener;

    protected override void OnEnable()
    {
        // The event reports only later selections, so the current number is read here; that also
        // catches up on a level chosen while the panel was disabled.
        if (progress) ShowLevel(progress.GetLevelNumber());
        levelListener ??= ShowLevel;
        ProgressEvents.Of(Engine).LevelSelected += levelListener;

        if (bird)
        {
            // Rebuilding comes first because it discards the skeleton's state; a skin or animation
            // set earlier would be lost.
            bird.Initialize(true);
            var skins = Services.Get<SkinManager>();
            if (skins) bird.Skeleton.SetSkin(skins.GetCurrentSkinName());
            bird.AnimationState.SetAnimation(0, IdleAnimation(skins.GetCurrentWeaponType(), Random), true);
        }

        if (birdButton)
        {
            birdButton.Initialize(true);
            birdButton.AnimationState.SetAnimation(0, "birds_appear", false);
            // Queued behind the one-shot on the same track, so the loop takes over when
            // "birds_appear" ends.
            birdButton.AnimationState.AddAnimation(0, "birds_idle", true, 0f);
        }

        StartSequence(DailyBonusIndicator());

        if (logo)
        {
            logoListener ??= (_, e) =>
            {
                if (e.Name == "shot" && shot) shot.Play();
            };
            // Removing before adding keeps a single subscription, so one "shot" event plays one
            // sound. This works because the delegate is kept in a field; a new lambda would not
            // match the old one.
            logo.AnimationState.Event -= logoListener;
            logo.AnimationState.Event += logoListener;
        }
    }

    protected override void OnDisable()
    {
        if (logo && logoListener is not null) logo.AnimationState.Event -= logoListener;
        if (levelListener is not null) ProgressEvents.Of(Engine).LevelSelected -= levelListener;
    }

    private void ShowLevel(int levelIndex)
    {
        FinalScreen.ShowLevelLine(level, levelIndex);
    }

    /// <summary>The idle the bird plays on menus for the selected skin's weapon (a beak bird's is one of two, drawn from <paramref name="random"/>).</summary>
    public static string IdleAnimation(SkinManager.WeaponType weapon, RandomService random) => weapon switch
    {
        SkinManager.WeaponType.Rifle => "idle_ak47",
        SkinManager.WeaponType.Pistol => "idle_glock",
        SkinManager.WeaponType.Shotgun => "idle_shotgun",
        SkinManager.WeaponType.Knife => "idle_knife",
        _ => "idle" + random.Range(1, 3).ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    private IEnumerator DailyBonusIndicator()
    {
        if (dailyBonus) dailyBonus.Initialize(true);
        dailyBonusActive = false; // the fresh graphic shows the calm gift; the loop below puts the "!" back if due
        var wait = new WaitForSeconds(1f);
        while (true)
        {
            int reward = Services.Get<OnlineManager>().GetRewardSize();
            if (dailyBonus)
            {
                // Setting an animation restarts it, so it is set only on a change: if the reward
                // goes from 0 to 50, the next poll sets "daily_bonus_active" and later polls at 50
                // do nothing.
                if (reward == 0 && dailyBonusActive)
                {
                    dailyBonus.AnimationState.SetAnimation(0, "daily_bonus", true);
                    dailyBonusActive = false;
                }
                else if (reward > 0 && !dailyBonusActive)
                {
                    dailyBonus.AnimationState.SetAnimation(0, "daily_bonus_active", true);
                    dailyBonusActive = true;
                }
            }
            yield return wait;
        }
    }

    protected override void Update()
    {
        if (Input.ActionDown(InputAction.Back)) Click();
    }

    public void Play()
    {
        Click();
        flow.Play();
    }

    public void OpenSkins()
    {
        ChestOffer();
        Click();
        panels.Open(PanelNames.Skins);
    }

    public void OpenLevels()
    {
        ChestOffer();
        Click();
        panels.Open(PanelNames.Levels);
    }

    public void OpenSettings()
    {
        Publisher.Of(Engine).ShowAdvert("OpenSet", true);
        Click();
        panels.Open(PanelNames.Settings);
    }

    public void OpenModes()
    {
        ChestOffer();
        Click();
        panels.Open(PanelNames.Modes);
    }

    public void OpenDailyBonus()
    {
        Publisher.Of(Engine).ShowAdvert("OpenGameUI", false);
        Click();
        panels.Open(PanelNames.DailyBonus);
    }

    public void CloseUpdate()
    {
        Click();
        panels.Close(PanelNames.UpdateScreen);
    }

    /// <summary>
    /// The 100 coins are added by the callback, not by opening a panel, and MainManager is looked
    /// up when the callback runs.
    /// </summary>
    private void ChestOffer() => Publisher.Of(Engine).ShowChestOffer(() => Services.Get<MainManager>().CoinsEarned(100));

    private void Click()
    {
        if (click) click.Play();
    }
}
