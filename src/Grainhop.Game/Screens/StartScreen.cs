namespace Grainhop.Game.Screens;

/// <summary>The home panel: the level line, the player's bird, the logo, the skins and daily-bonus buttons.</summary>
public sealed class StartScreen : Behaviour
{
    public Text level;
    public SkeletonGraphic bird;
    public SkeletonGraphic birdButton;
    public SkeletonGraphic logo;
    public AudioSource click;
    public AudioSource shot;
    public SkeletonGraphic dailyBonus;
    public bool dailyBonusActive;

    private Action<TrackEntry, SkeletonEvent>? logoListener;
    [NotCopied] private Action<int>? levelListener;

    protected override void OnEnable()
    {
        var gameplay = Gameplay.Instance;
        if (gameplay) ShowLevel(gameplay.GetLevelNumber());
        levelListener ??= ShowLevel;
        ProgressEvents.Current.LevelSelected += levelListener;

        if (bird)
        {
            bird.Initialize(true);
            var skins = SkinManager.GetInstance();
            if (skins) bird.Skeleton.SetSkin(skins.GetCurrentSkinName());
            bird.AnimationState.SetAnimation(0, IdleAnimation(skins?.GetCurrentWeaponType() ?? SkinManager.WeaponType.WT_Beak), true);
        }

        if (birdButton)
        {
            birdButton.Initialize(true);
            birdButton.AnimationState.SetAnimation(0, "birds_appear", false);
            birdButton.AnimationState.AddAnimation(0, "birds_idle", true, 0f);
        }

        StartSequence(DailyBonusIndicator());

        if (logo)
        {
            logoListener ??= (_, e) =>
            {
                if (e.Name == "shot" && shot) shot.Play();
            };
            logo.AnimationState.Event -= logoListener;
            logo.AnimationState.Event += logoListener;
        }
    }

    protected override void OnDisable()
    {
        if (logo && logoListener is not null) logo.AnimationState.Event -= logoListener;
        if (levelListener is not null) ProgressEvents.Current.LevelSelected -= levelListener;
    }

    private void ShowLevel(int levelIndex)
    {
        FinalScreen.ShowLevelLine(level, levelIndex);
    }

    /// <summary>The idle the bird plays on menus for the selected skin's weapon.</summary>
    public static string IdleAnimation(SkinManager.WeaponType weapon) => weapon switch
    {
        SkinManager.WeaponType.WT_Rifle => "idle_ak47",
        SkinManager.WeaponType.WT_Pistol => "idle_glock",
        SkinManager.WeaponType.WT_ShotGun => "idle_shotgun",
        SkinManager.WeaponType.WT_Knife => "idle_knife",
        _ => "idle" + GameRandom.Range(1, 3).ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    private IEnumerator DailyBonusIndicator()
    {
        if (dailyBonus) dailyBonus.Initialize(true);
        dailyBonusActive = false; // the fresh graphic shows the calm gift; the loop below puts the "!" back if due
        var wait = new WaitForSeconds(1f);
        while (true)
        {
            int reward = OnlineManager.GetInstance()?.GetRewardSize() ?? 0;
            if (dailyBonus)
            {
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
        if (Input.GetKeyDown(Key.Escape)) Click();
    }

    public void Play()
    {
        Click();
        Gameplay.Instance?.Play();
    }

    public void OpenSkins()
    {
        ChestOffer();
        Click();
        Gameplay.Instance?.OpenSkins();
    }

    public void OpenLevels()
    {
        ChestOffer();
        Click();
        Gameplay.Instance?.OpenLevels();
    }

    public void OpenSettings()
    {
        Publisher.ShowAdvert("OpenSet", true);
        Click();
        Gameplay.Instance?.OpenSettings();
    }

    public void OpenModes()
    {
        ChestOffer();
        Click();
        Gameplay.Instance?.OpenModes();
    }

    public void OpenDailyBonus()
    {
        Publisher.ShowAdvert("OpenGameUI", false);
        Click();
        Gameplay.Instance?.OpenDailyBonus();
    }

    public void CloseUpdate()
    {
        Click();
        Gameplay.Instance?.CloseUpdate();
    }

    public void ShowLeaderboards()
    {
        Click();
        OnlineManager.GetInstance()?.ShowLeaderboards();
    }

    public void ShowAchievements()
    {
        Click();
        OnlineManager.GetInstance()?.ShowAchievements();
    }

    public void ShowCloseDialogAndroid() { }

    private static void ChestOffer() => Publisher.ShowChestOffer(() => MainManager.GetInstance()?.CoinsEarned(100));

    private void Click()
    {
        if (click) click.Play();
    }
}
