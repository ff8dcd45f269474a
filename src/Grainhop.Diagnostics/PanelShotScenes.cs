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
    protected internal virtual void Prepare(ISettingsStore store) => SavedKeys.Update04Shown.Write(store, 1);

    /// <summary>Opens the panel once the main scene is up.</summary>
    protected internal abstract void Open(LevelFlow flow);

    /// <summary>A second step, once the panel's curtain has lifted.</summary>
    protected virtual void Then(LevelFlow flow) { }

    /// <summary>Services the scene needs before the main scene is built (a folder of level files).</summary>
    protected internal virtual void Install(GameEngine engine) { }

    public void Build(GameEngine engine)
    {
        Install(engine);
        var driver = new GameObject(engine, "PanelShot").AddComponent<PanelShotDriver>();
        driver.shot = this;
    }

    private sealed class PanelShotDriver : Behaviour
    {
        public PanelShotScene shot;
        private bool opened;
        private bool followed;
        private float sinceLoad;

        [NotCopied] private LevelFlow? flow;

        protected override void Start()
        {
            DontDestroyOnLoad(GameObject);
            shot.Prepare(Settings);
            // what the bootstrap would have made: a shot starts the main scene straight away
            GameManagers.Create(Engine);
            Engine.Scenes.LoadScene(SceneNames.Main);
        }

        protected override void Update()
        {
            if (followed) return;
            if (!flow) flow = FindObjectOfType<LevelFlow>();
            if (!flow) return;
            sinceLoad += Time.DeltaTime;
            if (sinceLoad < 0.3f) return;
            if (!opened)
            {
                opened = true;
                shot.Open(flow!);
                Log.Info($"Panel shot opened at frame {Time.FrameCount}");
            }
            else if (sinceLoad > 1f)
            {
                followed = true;
                shot.Then(flow!);
            }
        }
    }
}

public sealed class SettingsShotScene : PanelShotScene
{
    public override string Name => "Shot.Settings";

    protected internal override void Prepare(ISettingsStore store)
    {
        base.Prepare(store);
        SavedKeys.MusicOn.Write(store, 0);
        SavedKeys.Coins.Write(store, 500);
        SavedKeys.LastLevelUnlocked.Write(store, 7);
        SavedKeys.Stars.Write(store, "3332221");
    }

    protected internal override void Open(LevelFlow flow) => flow.panels.Open(PanelNames.Settings);
}

/// <summary>The keys and buttons card: pecking moved to Z and pausing on the pad to Y, then Z tried for pausing and refused.</summary>
public sealed class ControlsShotScene : PanelShotScene
{
    public override string Name => "Shot.Controls";

    protected internal override void Open(LevelFlow flow) => flow.panels.Open(PanelNames.Settings);

    protected override void Then(LevelFlow flow)
    {
        PlayerControls.Bind(flow.Engine, InputAction.Peck, Key.Z);
        PlayerControls.Bind(flow.Engine, InputAction.Pause, Key.PadY);
        var card = flow.panels.Get(PanelNames.Settings)!.GetComponent<GameSettings>()!.controls!;
        card.Open();
        card.ListenForKey((int)InputAction.Pause);
        card.KeyPressed(Key.Z);
    }
}

public sealed class ResetQuestionShotScene : PanelShotScene
{
    public override string Name => "Shot.ResetQuestion";

    protected internal override void Open(LevelFlow flow) => flow.panels.Open(PanelNames.Settings);

    protected override void Then(LevelFlow flow) => flow.panels.Get(PanelNames.Settings)!.GetComponent<GameSettings>()!.ResetProgress();
}

/// <summary>The panel after the last level.</summary>
public sealed class GamePassedShotScene : PanelShotScene
{
    public override string Name => "Shot.GamePassed";

    protected internal override void Open(LevelFlow flow)
    {
        flow.panels.startScreen.GameObject.SetActive(false); // as after the last level's result
        flow.ShowGamePassedScreen();
    }
}

public sealed class ModesShotScene : PanelShotScene
{
    public override string Name => "Shot.Modes";

    protected internal override void Prepare(ISettingsStore store)
    {
        base.Prepare(store);
        SavedKeys.FeedingScore.Write(store, 420);
    }

    protected internal override void Open(LevelFlow flow) => flow.panels.Open(PanelNames.Modes);
}

public sealed class UpdateShotScene : PanelShotScene
{
    public override string Name => "Shot.Update";

    protected internal override void Prepare(ISettingsStore store)
    {
        SavedKeys.Stars.Write(store, "3");
        store.DeleteKey(SavedKeys.Update04Shown.Name);
    }

    protected internal override void Open(LevelFlow flow) { }
}

public sealed class DailyBonusCountdownShotScene : PanelShotScene
{
    public override string Name => "Shot.DailyBonusCountdown";

    protected internal override void Open(LevelFlow flow)
    {
        var online = flow.Engine.Services.Get<OnlineManager>();
        online.lastBonusAt = online.bonusNow - (86400 - (3 * 3600 + 5 * 60 + 9));
        flow.panels.Open(PanelNames.DailyBonus);
    }
}

public sealed class DailyBonusShotScene : PanelShotScene
{
    public override string Name => "Shot.DailyBonus";

    protected internal override void Open(LevelFlow flow)
    {
        var online = flow.Engine.Services.Get<OnlineManager>();
        online.lastBonusAt = online.bonusNow - 2 * 86400;
        flow.panels.Open(PanelNames.DailyBonus);
    }
}

public sealed class ShareShotScene : PanelShotScene
{
    public override string Name => "Shot.Share";

    protected internal override void Prepare(ISettingsStore store)
    {
        base.Prepare(store);
        SavedKeys.LastLevelUnlocked.Write(store, 5);
        SavedKeys.Stars.Write(store, "333332");
    }

    protected internal override void Open(LevelFlow flow)
    {
        flow.panels.startScreen.GameObject.SetActive(false);
        flow.finalScreen.GameObject.SetActive(true);
        flow.finalScreen.Init(false, 1, 2);
    }
}

/// <summary>The result screen of <see cref="ShareShotScene"/> with its share button pressed.</summary>
public sealed class ShareNowShotScene : PanelShotScene
{
    public const string SceneName = "Shot.ShareNow";

    public override string Name => SceneName;

    protected internal override void Prepare(ISettingsStore store) => new ShareShotScene().Prepare(store);

    protected internal override void Open(LevelFlow flow) => new ShareShotScene().Open(flow);

    protected override void Then(LevelFlow flow) => flow.finalScreen.ShareTapped();
}

/// <summary>A Feeding result's photo shared from the main scene: four chicks in owned skins and a score.</summary>
public sealed class FeedingPhotoShotScene : PanelShotScene
{
    public override string Name => "Shot.FeedingPhoto";

    protected internal override void Open(LevelFlow flow) { }

    protected override void Then(LevelFlow flow)
    {
        var skins = flow.Engine.Services.Get<SkinManager>();
        var names = new List<string> { skins.GetAnimationName(0), skins.GetAnimationName(18), skins.GetAnimationName(5), skins.GetAnimationName(9) };
        flow.finalScreen.photoLab.GameObject.SetActive(true);
        flow.finalScreen.photoLab.SharePhotoInfinite(345, "Hey! I earned 345 in feeding mode in Grainhop!", names);
    }
}

/// <summary>The publisher stand-in's rewarded-video card over the start screen.</summary>
public sealed class VideoCardShotScene : PanelShotScene
{
    public override string Name => "Shot.VideoCard";

    protected internal override void Open(LevelFlow flow) => new LocalPublisher(flow.Engine).ShowRewardedVideo("WatchVideoAD", _ => { });
}

/// <summary>The publisher stand-in's card for the second of the day's coin videos, over the start screen.</summary>
public sealed class CoinVideoCardShotScene : PanelShotScene
{
    public override string Name => "Shot.CoinVideoCard";

    protected internal override void Open(LevelFlow flow) => PublisherOverlay.Make(flow.Engine)?.ShowCoinVideo(_ => { }, 2, CoinVideoDay.PerDay);
}

/// <summary>The publisher stand-in's card once the day's coin videos are used up, over the start screen.</summary>
public sealed class NoCoinVideosCardShotScene : PanelShotScene
{
    public override string Name => "Shot.NoCoinVideosCard";

    protected internal override void Open(LevelFlow flow) => PublisherOverlay.Make(flow.Engine)?.ShowNoCoinVideos();
}

/// <summary>The publisher stand-in's chest offer over the start screen (where a waiting offer is shown).</summary>
public sealed class ChestCardShotScene : PanelShotScene
{
    public override string Name => "Shot.ChestCard";

    protected internal override void Open(LevelFlow flow) => PublisherOverlay.Make(flow.Engine)?.ShowChest(() => { });
}

/// <summary>The save notice's card (saves failing) over the start screen.</summary>
public sealed class SaveNoticeShotScene : PanelShotScene
{
    public override string Name => "Shot.SaveNotice";

    // the notice is made by the bootstrap scene, which a shot does not pass through
    protected internal override void Open(LevelFlow flow)
    {
        if (flow.Engine.FindObjectOfType<SaveNotice>() is null) SaveNoticeTemplate.Build(flow.Engine);
    }

    // a moment later, once the notice has taken in the host's (healthy) save state
    protected override void Then(LevelFlow flow) =>
        flow.Engine.FindObjectOfType<SaveNotice>()?.Show(new SettingsNotice(SettingsNoticeKind.SavesFailing, "/home/player/.local/share/grainhop"));
}

/// <summary>The level packs' page of a pack of 26 levels, from a folder that also holds a damaged file and one of another version.</summary>
public sealed class PacksShotScene : PanelShotScene
{
    public override string Name => "Shot.Packs";

    protected internal override void Install(GameEngine engine)
    {
        string folder = Path.Combine(Path.GetTempPath(), "grainhop-packs-shot-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var pack = new LevelPack("Garden walk", "Tester", [.. LevelTable.All.Skip(20).Take(26).Select(l => new PackLevel(l))]);
        string text = LevelFile.Write(pack);
        File.WriteAllText(Path.Combine(folder, "garden.json"), text);
        File.WriteAllText(Path.Combine(folder, "broken.json"), text[..600]);
        File.WriteAllText(Path.Combine(folder, "future.json"), text.Replace("\"version\": 1", "\"version\": 99", StringComparison.Ordinal));
        engine.Services.Add(new PackFolder(folder));
    }

    protected internal override void Open(LevelFlow flow)
    {
        // read at once, so the shot does not wait on the worker whatever the machine's load
        LevelShelf.Of(flow.Engine).ReadNow();
        flow.panels.Open(PanelNames.Packs);
    }
}

/// <summary>The packs' page of the files that cannot be played (the second page after the pack's two).</summary>
public sealed class PacksRefusedShotScene : PanelShotScene
{
    private readonly PacksShotScene packs = new();

    public override string Name => "Shot.PacksRefused";

    protected internal override void Install(GameEngine engine) => packs.Install(engine);

    protected internal override void Open(LevelFlow flow) => packs.Open(flow);

    protected override void Then(LevelFlow flow)
    {
        var pages = flow.panels.Get(PanelNames.Packs)!.GetComponent<PackPages>()!;
        pages.Turn(-1);
    }
}

/// <summary>The level workshop on a new corn level, or on the kind named in <c>GRAINHOP_KIND</c> (its English name, as "Watermelon").</summary>
public sealed class WorkshopShotScene : PanelShotScene
{
    public const string KindVariable = "GRAINHOP_KIND";

    public override string Name => "Shot.Workshop";

    protected internal override void Open(LevelFlow flow)
    {
        flow.panels.Open(PanelNames.Workshop);
        if (Environment.GetEnvironmentVariable(KindVariable) is not { Length: > 0 } named) return;
        var workshop = flow.panels.Get(PanelNames.Workshop)!.GetComponent<WorkshopPanel>()!.workshop!;
        int kind = workshop.Kinds.ToList().FindIndex(k => string.Equals(UiText.Get(k, Language.English), named, StringComparison.OrdinalIgnoreCase));
        if (kind >= 0) workshop.SetKind(kind);
    }
}

/// <summary>The level workshop on a fruit of many rings, its second page of rows.</summary>
public sealed class WorkshopRingsShotScene : PanelShotScene
{
    public override string Name => "Shot.WorkshopRings";

    protected internal override void Open(LevelFlow flow)
    {
        flow.panels.Open(PanelNames.Workshop);
        var panel = flow.panels.Get(PanelNames.Workshop)!.GetComponent<WorkshopPanel>()!;
        var workshop = panel.workshop!;
        int rings = workshop.Kinds.ToList().IndexOf(TextKey.KindGarnet);
        workshop.SetKind(Math.Max(0, rings));
    }

    protected override void Then(LevelFlow flow) => flow.panels.Get(PanelNames.Workshop)!.GetComponent<WorkshopPanel>()!.NextRows();
}

/// <summary>The level workshop asking before a delete.</summary>
public sealed class WorkshopDeleteShotScene : PanelShotScene
{
    public override string Name => "Shot.WorkshopDelete";

    protected internal override void Open(LevelFlow flow) => flow.panels.Open(PanelNames.Workshop);

    protected override void Then(LevelFlow flow) => flow.panels.Get(PanelNames.Workshop)!.GetComponent<WorkshopPanel>()!.AskDelete();
}
