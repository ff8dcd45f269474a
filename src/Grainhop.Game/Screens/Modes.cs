using System.Globalization;

namespace Grainhop.Game.Screens;

/// <summary>The other modes: each one's best score with the rank it has earned, and a button that starts it.</summary>
public sealed class Modes : Behaviour, IMenuPanel
{
    public MenuPanels panels;

    public const string FeedingScene = SceneNames.Feeding;

    public AudioSource click;
    public Text feedingScoreText;
    public Text feedingLevelText;
    public Text footballScoreText;
    public Text footballLevelText;
    public List<int> feedingLevelValues = new();
    public List<int> footballLevelValues = new();
    /// <summary>The ranks' names, shared by both modes, in the game's language when shown.</summary>
    public List<TextKey> levelNames = new();

    /// <summary>Shown on the Feeding button while this build has no Feeding scene: it says the mode is coming.</summary>
    public GameObject? feedingComingSoon;

    protected override void OnEnable()
    {
        Show(feedingScoreText, feedingLevelText, SavedKeys.FeedingScore, feedingLevelValues);
        Show(footballScoreText, footballLevelText, SavedKeys.FootballScore, footballLevelValues);
        if (feedingComingSoon) feedingComingSoon!.SetActive(!FeedingAvailable);
    }

    public bool FeedingAvailable => Engine.Scenes.IsRegistered(FeedingScene);

    /// <summary>The name of the last rank whose threshold <paramref name="score"/> reaches; empty below the first.</summary>
    public static string RankName(int score, IReadOnlyList<int> thresholds, IReadOnlyList<string> names)
    {
        int rank = RankIndex(score, thresholds, names.Count);
        return rank < 0 ? "" : names[rank];
    }

    /// <summary>The index of the last rank whose threshold <paramref name="score"/> reaches, of the first <paramref name="ranks"/>; −1 below the first.</summary>
    public static int RankIndex(int score, IReadOnlyList<int> thresholds, int ranks)
    {
        int rank = -1;
        for (int i = 0; i < thresholds.Count && i < ranks; i++)
        {
            if (score >= thresholds[i]) rank = i;
        }
        return rank;
    }

    public void StartFeeding()
    {
        Click();
        if (!FeedingAvailable) return; // the button says it is coming; nothing to start yet
        panels.Restart(RestartType.Feeding);
    }

    public void StartFootball()
    {
        Click();
        panels.Restart(RestartType.Football);
    }

    /// <summary>The level workshop, in place of the modes.</summary>
    public void OpenWorkshop()
    {
        Click();
        panels.Switch(PanelNames.Modes, PanelNames.Workshop);
    }

    void IMenuPanel.Back() => CloseModes();

    public void CloseModes()
    {
        Click();
        panels.Close(PanelNames.Modes);
    }

    private void Show(Text scoreText, Text levelText, SavedInt key, List<int> thresholds)
    {
        int score = key.Read(Settings);
        if (scoreText) scoreText.Value = score.ToString(CultureInfo.InvariantCulture);
        int rank = RankIndex(score, thresholds, levelNames.Count);
        if (rank < 0) UiText.ShowPlain(levelText, "");
        else UiText.Show(levelText, levelNames[rank]);
    }

    private void Click()
    {
        if (click) click.Play();
    }
}
