namespace Grainhop.Game.Screens;

/// <summary>
/// Opens the main scene where its last load asked to be opened: the saved progress is read, the curtain
/// lifts, and the scene shows the start screen, a panel (the shop, the level map, the update notice owed to
/// a returning player) or goes straight into play.
/// </summary>
public sealed class MainSceneOpening : Behaviour
{
    public LevelProgress progress;
    public LevelFlow flow;
    public MenuPanels panels;
    public Curtain curtain;
    public MoneyBar moneyBar;
    public SoundSwitches sounds;

    protected override void Start()
    {
        curtain.FadeIn();
        if (moneyBar) moneyBar.GameObject.SetActive(true);

        bool returning = SavedKeys.Stars.IsSavedIn(Settings);
        bool noticePending = returning && !SavedKeys.Update04Shown.IsSavedIn(Settings);
        progress.Load();

        var manager = Services.Get<MainManager>();
        var opens = manager.GetCurrentRestartType();
        float speed = manager.TakePlaySpeed();
        if (opens != RestartType.Play) progress.SetLevelNumber(Math.Clamp(progress.lastLevelUnlocked, 0, LevelProgress.LevelCount - 1));

        progress.ReadStars(SavedKeys.Stars.Read(Settings));

        flow.RefreshWorm(); // before play can begin: an attempt's random draws start from its own seed
        if (noticePending) panels.OpenAtOnce(PanelNames.UpdateScreen);
        else OpenOn(opens, speed);

        SavedKeys.Update04Shown.Write(Settings, 1);
        FrameRateChoice.Apply(Engine);
        sounds.Apply();
    }

    private void OpenOn(RestartType type, float speed)
    {
        switch (type)
        {
            case RestartType.Skins: panels.OpenAtOnce(PanelNames.Skins); break;
            case RestartType.Play: flow.BeginPlay(speed); break;
            case RestartType.Levels: panels.OpenAtOnce(PanelNames.Levels); break;
            case RestartType.Packs: panels.OpenAtOnce(PanelNames.Packs); break;
            case RestartType.Workshop: panels.OpenAtOnce(PanelNames.Workshop); break;
            case RestartType.Watch when Services.Get<MainManager>().TakeReplayToWatch() is { } replay: flow.WatchNow(replay); break;
            // A mode this build has no scene for comes back here: the start screen, not an empty one.
            default: panels.ShowStart(true); break;
        }
    }
}
