namespace Grainhop.Game.Progress;

/// <summary>
/// Owns the coin balance and carries the restart type across a scene reload. The balance is read back from
/// the store after every save, so what another running copy earned or spent meanwhile (merged in by the
/// save, <see cref="ProgressMerge"/>) shows here too.
/// </summary>
public sealed class MainManager : BaseGameManager<MainManager>
{
    public int coins;

    [NotCopied] private Action? backListener;

    /// <summary>The hand-over value; it outlives the scene that set it.</summary>
    public static RestartType currentRestartType
    {
        get => InstanceSlots.Current.GetValue(typeof(RestartType), RestartType.RT_None);
        set => InstanceSlots.Current.Set(typeof(RestartType), value);
    }

    protected override void Awake()
    {
        coins = StoredBalance();
        backListener = () =>
        {
            if (!GameEngine.Current.Focus.IsAway && AnotherCopyRuns()) TakeInOtherCopies();
        };
        GameEngine.Current.Focus.AwayChanged += backListener;
    }

    protected override void OnDestroy()
    {
        if (backListener is not null) GameEngine.Current.Focus.AwayChanged -= backListener;
    }

    public int GetCoins() => coins;

    public void CoinsEarned(int earned)
    {
        if (earned <= 0) return;
        SavedKeys.Coins.Write(coins + earned);
        PlayerPrefs.Save();
        coins = StoredBalance();
        ProgressEvents.Current.TellCoins(coins, earned);
    }

    public void CoinsSpent(int spent)
    {
        SavedKeys.Coins.Write(coins - spent);
        PlayerPrefs.Save();
        coins = StoredBalance();
        ProgressEvents.Current.TellCoins(coins, 0);
    }

    /// <summary>
    /// Takes in what another copy of the game running on the same folder has saved: its coins show here and
    /// the birds it bought are owned here. The shop calls it before a purchase; it runs by itself when the
    /// player comes back to this window and at every scene hand-over while another copy runs.
    /// </summary>
    public void TakeInOtherCopies()
    {
        if (!PlayerPrefs.TakeInOtherSaves()) return;
        SkinManager.GetInstance()?.TakeInUnlocks();
        int balance = StoredBalance();
        if (balance == coins) return;
        coins = balance;
        ProgressEvents.Current.TellCoins(coins, 0);
    }

    // A balance below zero is no state the game makes; a damaged store's is read as none.
    private static int StoredBalance() => Math.Max(0, SavedKeys.Coins.Read());

    private static bool AnotherCopyRuns() => GameEngine.Current.GetService<SettingsHealth>()?.Has(SettingsNoticeKind.OtherCopyRunning) == true;

    /// <summary>Returns the pending restart type and resets it, so it is consumed once.</summary>
    public RestartType GetCurrentRestartType()
    {
        var t = currentRestartType;
        currentRestartType = RestartType.RT_None;
        return t;
    }

    public void Restart(RestartType restartType)
    {
        if (AnotherCopyRuns()) TakeInOtherCopies(); // the next scene reads its progress from the store
        Time.TimeScale = 1f;
        MusicManager.GetInstance()?.SetPitch(1f);
        currentRestartType = restartType;
        var scene = restartType switch
        {
            RestartType.RT_Feeding => SceneNames.Feeding,
            RestartType.RT_Football => SceneNames.Football,
            _ => SceneNames.Main,
        };
        // A scene this build does not have reopens the main scene rather than leaving the player on a
        // faded-out screen.
        if (!GameEngine.Current.Scenes.IsRegistered(scene)) scene = SceneNames.Main;
        SceneManager.LoadScene(scene);
    }
}
