namespace Grainhop.Diagnostics;

/// <summary>
/// Scenes that open the main scene on one of its menu panels for a screenshot or a scripted run: the
/// settings (and its reset question), the modes, the update notice, the daily bonus counting down or with
/// its worm out, a won level's result screen ready to share, the publisher stand-in's cards and the save notice.
/// </summary>
public abstract class PanelShotScene : IDiagnosticScene
{
    public abstract string Name { get; }

    /// <summary>Progress to start from, written before the main scene loads.</summary>
    protected internal virtual void Prepare() => SavedKeys.Update04Shown.Write(1);

    /// <summary>Opens the panel once the main scene is up.</summary>
    protected internal abstract void Open(Gameplay gameplay);

    /// <summary>A second step, once the panel's curtain has lifted.</summary>
    protected virtual void Then(Gameplay gameplay) { }

    public void Build()
    {
        var driver = new GameObject("PanelShot").AddComponent<PanelShotDriver>();
        driver.shot = this;
    }

    private sealed class PanelShotDriver : Behaviour
    {
        public PanelShotScene shot;
        private bool opened;
        private bool followed;
        private float sinceLoad;

        protected override void Start()
        {
            DontDestroyOnLoad(GameObject);
            shot.Prepare();
            MainManager.currentRestartType = RestartType.RT_None;
            SceneManager.LoadScene(SceneNames.Main);
        }

        protected override void Update()
        {
            if (followed) return;
            var gameplay = Gameplay.Instance;
            if (!gameplay) return;
            sinceLoad += Time.DeltaTime;
            if (sinceLoad < 0.3f) return;
            if (!opened)
            {
                opened = true;
                shot.Open(gameplay!);
                Log.Info($"Panel shot opened at frame {Time.FrameCount}");
            }
            else if (sinceLoad > 1f)
            {
                followed = true;
                shot.Then(gameplay!);
            }
        }
    }
}

public sealed class SettingsShotScene : PanelShotScene
{
    public override string Name => "Shot.Settings";

    protected internal override void Prepare()
    {
        base.Prepare();
        SavedKeys.MusicOn.Write(0);
        SavedKeys.Coins.Write(500);
        SavedKeys.LastLevelUnlocked.Write(7);
        SavedKeys.Stars.Write("3332221");
    }

    protected internal override void Open(Gameplay gameplay) => gameplay.OpenSettings();
}

public sealed class ResetQuestionShotScene : PanelShotScene
{
    public override string Name => "Shot.ResetQuestion";

    protected internal override void Open(Gameplay gameplay) => gameplay.OpenSettings();

    protected override void Then(Gameplay gameplay) => gameplay.settings!.GetComponent<GameSettings>()!.ResetProgress();
}

/// <summary>The panel after the last level.</summary>
public sealed class GamePassedShotScene : PanelShotScene
{
    public override string Name => "Shot.GamePassed";

    protected internal override void Open(Gameplay gameplay)
    {
        gameplay.startScreen.GameObject.SetActive(false); // as after the last level's result
        gameplay.ShowGamePassedScreen();
    }
}

public sealed class ModesShotScene : PanelShotScene
{
    public override string Name => "Shot.Modes";

    protected internal override void Prepare()
    {
        base.Prepare();
        SavedKeys.FeedingScore.Write(420);
    }

    protected internal override void Open(Gameplay gameplay) => gameplay.OpenModes();
}

public sealed class UpdateShotScene : PanelShotScene
{
    public override string Name => "Shot.Update";

    protected internal override void Prepare()
    {
        SavedKeys.Stars.Write("3");
        GameEngine.Current.Settings.DeleteKey(SavedKeys.Update04Shown.Name);
    }

    protected internal override void Open(Gameplay gameplay) { }
}

public sealed class DailyBonusCountdownShotScene : PanelShotScene
{
    public override string Name => "Shot.DailyBonusCountdown";

    protected internal override void Open(Gameplay gameplay)
    {
        var online = OnlineManager.GetInstance()!;
        online.lastTimeRewardedDB = online.currentTimeDB - (86400 - (3 * 3600 + 5 * 60 + 9));
        gameplay.OpenDailyBonus();
    }
}

public sealed class DailyBonusShotScene : PanelShotScene
{
    public override string Name => "Shot.DailyBonus";

    protected internal override void Open(Gameplay gameplay)
    {
        var online = OnlineManager.GetInstance()!;
        online.lastTimeRewardedDB = online.currentTimeDB - 2 * 86400;
        gameplay.OpenDailyBonus();
    }
}

public sealed class ShareShotScene : PanelShotScene
{
    public override string Name => "Shot.Share";

    protected internal override void Prepare()
    {
        base.Prepare();
        SavedKeys.LastLevelUnlocked.Write(5);
        SavedKeys.Stars.Write("333332");
    }

    protected internal override void Open(Gameplay gameplay)
    {
        gameplay.startScreen.GameObject.SetActive(false);
        gameplay.finalScreen.GameObject.SetActive(true);
        gameplay.finalScreen.Init(false, 1, 2);
    }
}

/// <summary>The result screen of <see cref="ShareShotScene"/> with its share button pressed.</summary>
public sealed class ShareNowShotScene : PanelShotScene
{
    public const string SceneName = "Shot.ShareNow";

    public override string Name => SceneName;

    protected internal override void Prepare() => new ShareShotScene().Prepare();

    protected internal override void Open(Gameplay gameplay) => new ShareShotScene().Open(gameplay);

    protected override void Then(Gameplay gameplay) => gameplay.finalScreen.ShareTapped();
}

/// <summary>A Feeding result's photo shared from the main scene: four chicks in owned skins and a score.</summary>
public sealed class FeedingPhotoShotScene : PanelShotScene
{
    public override string Name => "Shot.FeedingPhoto";

    protected internal override void Open(Gameplay gameplay) { }

    protected override void Then(Gameplay gameplay)
    {
        var skins = SkinManager.GetInstance()!;
        var names = new List<string> { skins.GetAnimationName(0), skins.GetAnimationName(18), skins.GetAnimationName(5), skins.GetAnimationName(9) };
        gameplay.photoLab.GameObject.SetActive(true);
        gameplay.photoLab.SharePhotoInfinite(345, "Hey! I earned 345 in feeding mode in Grainhop!", names);
    }
}

/// <summary>The publisher stand-in's rewarded-video card over the start screen.</summary>
public sealed class VideoCardShotScene : PanelShotScene
{
    public override string Name => "Shot.VideoCard";

    protected internal override void Open(Gameplay gameplay) => new LocalPublisher().ShowRewardedVideo("WatchVideoAD", _ => { });
}

/// <summary>The publisher stand-in's card for the second of the day's coin videos, over the start screen.</summary>
public sealed class CoinVideoCardShotScene : PanelShotScene
{
    public override string Name => "Shot.CoinVideoCard";

    protected internal override void Open(Gameplay gameplay) => PublisherOverlay.Make()?.ShowCoinVideo(_ => { }, 2, CoinVideoDay.PerDay);
}

/// <summary>The publisher stand-in's card once the day's coin videos are used up, over the start screen.</summary>
public sealed class NoCoinVideosCardShotScene : PanelShotScene
{
    public override string Name => "Shot.NoCoinVideosCard";

    protected internal override void Open(Gameplay gameplay) => PublisherOverlay.Make()?.ShowNoCoinVideos();
}

/// <summary>The publisher stand-in's chest offer over the start screen (where a waiting offer is shown).</summary>
public sealed class ChestCardShotScene : PanelShotScene
{
    public override string Name => "Shot.ChestCard";

    protected internal override void Open(Gameplay gameplay) => PublisherOverlay.Make()?.ShowChest(() => { });
}

/// <summary>The save notice's card (saves failing) over the start screen.</summary>
public sealed class SaveNoticeShotScene : PanelShotScene
{
    public override string Name => "Shot.SaveNotice";

    // the notice is made by the bootstrap scene, which a shot does not pass through
    protected internal override void Open(Gameplay gameplay)
    {
        if (!EngineObject.FindObjectOfType<SaveNotice>()) SaveNoticeTemplate.Build();
    }

    // a moment later, once the notice has taken in the host's (healthy) save state
    protected override void Then(Gameplay gameplay) =>
        EngineObject.FindObjectOfType<SaveNotice>()?.Show(new SettingsNotice(SettingsNoticeKind.SavesFailing, "/home/player/.local/share/grainhop"));
}
