namespace Grainhop.Game.Screens;

/// <summary>
/// The card an unlocked level's icon opens on the level map: the level's number and little history (how often
/// it was played and won, the best time, what ended the failed runs), and the ways to play it: for its
/// stars, or slower for practice (×0.75, ×0.5), which earns no stars, coins or records.
/// </summary>
public sealed class LevelCard : Behaviour
{
    public const float PracticeSlow = 0.75f;
    public const float PracticeSlower = 0.5f;

    public LevelScreen map;
    public LevelProgress progress;
    public Text title;
    public Text played;
    public Text bestTime;
    public Text failsTitle;

    /// <summary>One line per way a run can fail, in <see cref="FailCause"/> order; a cause that never ended a run is hidden.</summary>
    public List<Text> fails = new();

    /// <summary>Where the shown fail lines go, in turn: the causes that ended runs fill the first places.</summary>
    public List<Vector2> failPlaces = new();
    public AudioSource? click;

    /// <summary>The level (0-based) the card is open on.</summary>
    public int level;

    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>Opens the card on level <paramref name="levelIndex"/> with its history as saved now.</summary>
    public void Open(int levelIndex)
    {
        level = levelIndex;
        GameObject.SetActive(true);
        var history = progress.HistoryOf(levelIndex);
        UiText.Show(title, TextKey.LevelCardTitle, UiText.Number(levelIndex + 1));
        if (history.Attempts == 0) UiText.Show(played, TextKey.HistoryNotPlayed);
        else UiText.Show(played, TextKey.HistoryPlayed, UiText.Number(history.Attempts), UiText.Number(history.Wins));
        bestTime.GameObject.SetActive(history.Attempts > 0);
        if (history.BestTime is float best) UiText.Show(bestTime, TextKey.HistoryBestTime, UiText.Seconds(best));
        else UiText.Show(bestTime, TextKey.HistoryNoWinYet);
        failsTitle.GameObject.SetActive(history.Attempts > 0);
        UiText.Show(failsTitle, history.AllFails > 0 ? TextKey.HistoryFailsTitle : TextKey.HistoryNoFails);
        int shown = 0;
        for (int c = 0; c < fails.Count; c++)
        {
            int count = history.FailsBy((FailCause)c);
            fails[c].GameObject.SetActive(count > 0);
            if (count == 0) continue;
            UiText.Show(fails[c], FailLine((FailCause)c), UiText.Number(count));
            if (shown < failPlaces.Count && fails[c].RectTransform is { } place) place.AnchoredPosition = failPlaces[shown];
            shown++;
        }
    }

    public void Play() => PlayAt(1f);

    public void PracticeSlowly() => PlayAt(PracticeSlow);

    public void PracticeMoreSlowly() => PlayAt(PracticeSlower);

    public void Close()
    {
        if (click) click.Play();
        GameObject.SetActive(false);
    }

    private void PlayAt(float speed)
    {
        if (!IsOpen) return;
        GameObject.SetActive(false);
        map.PlayLevel(level, speed);
    }

    private static TextKey FailLine(FailCause cause) => cause switch
    {
        FailCause.BadSeed => TextKey.FailsOnBadSeed,
        FailCause.ShutShell => TextKey.FailsOnShutShell,
        FailCause.Hull => TextKey.FailsOnHull,
        _ => TextKey.FailsOnBadInsect,
    };
}
