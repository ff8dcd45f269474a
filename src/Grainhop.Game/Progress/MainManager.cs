namespace Grainhop.Game.Progress;

/// <summary>
/// Owns the coin balance and carries the restart type across a scene reload (it lives for the whole run).
/// The balance is read back from the store after every save, so what another running copy earned or spent
/// meanwhile (merged in by the save, <see cref="ProgressMerge"/>) shows here too.
/// </summary>
public sealed class MainManager : Behaviour
{
    public int coins;

    /// <summary>The hand-over value: what the scene that asked for a reload wants the next one to open on.</summary>
    public RestartType currentRestartType;

    [NotCopied] private Action? backListener;

    protected override void Awake()
    {
        coins = StoredBalance();
        backListener = () =>
        {
            if (!Engine.Focus.IsAway && AnotherCopyRuns()) TakeInOtherCopies();
        };
        Engine.Focus.AwayChanged += backListener;
    }

    protected override void OnDestroy()
    {
        if (backListener is not null) Engine.Focus.AwayChanged -= backListener;
    }

    public int GetCoins() => coins;

    public void CoinsEarned(int earned)
    {
        if (earned <= 0) return;
        SavedKeys.Coins.Write(Settings, coins + earned);
        Settings.Save();
        coins = StoredBalance();
        ProgressEvents.Of(Engine).TellCoins(coins, earned);
    }

    public void CoinsSpent(int spent)
    {
        SavedKeys.Coins.Write(Settings, coins - spent);
        Settings.Save();
        coins = StoredBalance();
        ProgressEvents.Of(Engine).TellCoins(coins, 0);
    }

    /// <summary>
    /// Takes in what another copy of the game running on the same folder has saved: its coins show here and
    /// the birds it bought are owned here. The shop calls it before a purchase; it runs by itself when the
    /// player comes back to this window and at every scene hand-over while another copy runs.
    /// </summary>
    public void TakeInOtherCopies()
    {
        if (!Settings.TakeInOtherSaves()) return;
        Services.Get<SkinManager>().TakeInUnlocks();
        int balance = StoredBalance();
        if (balance == coins) return;
        coins = balance;
        ProgressEvents.Of(Engine).TellCoins(coins, 0);
    }

    // A balance below zero is no state the game makes; a damaged store's is read as none.
    private int StoredBalance() => Math.Max(0, SavedKeys.Coins.Read(Settings));

    private bool AnotherCopyRuns() => Services.Find<SettingsHealth>()?.Has(SettingsNoticeKind.OtherCopyRunning) == true;

    /// <summary>The speed the next scene's level is played at when it opens straight into play (1, or slower for practice); taken once.</summary>
    public float nextPlaySpeed = 1f;

    /// <summary>Returns <see cref="nextPlaySpeed"/> and sets it back to full speed.</summary>
    public float TakePlaySpeed()
    {
        float speed = nextPlaySpeed;
        nextPlaySpeed = 1f;
        return speed;
    }

    [NotCopied] private Replay? replayToWatch;

    /// <summary>Restarts the main scene on <paramref name="replay"/>, watched (a scene that has played an attempt has no bird or clock fresh for it).</summary>
    public void RestartToWatch(Replay replay)
    {
        replayToWatch = replay;
        Restart(RestartType.Watch);
    }

    /// <summary>The replay the scene was restarted to watch, taken once.</summary>
    public Replay? TakeReplayToWatch()
    {
        var replay = replayToWatch;
        replayToWatch = null;
        return replay;
    }

    /// <summary>Returns the pending restart type and resets it, so it is consumed once.</summary>
    public RestartType GetCurrentRestartType()
    {
        var t = currentRestartType;
        currentRestartType = RestartType.None;
        return t;
    }

    public void Restart(RestartType restartType)
    {
        if (AnotherCopyRuns()) TakeInOtherCopies(); // the next scene reads its progress from the store
        Time.TimeScale = 1f;
        Services.Get<MusicManager>().SetPitch(1f);
        currentRestartType = restartType;
        var scene = restartType switch
        {
            RestartType.Feeding => SceneNames.Feeding,
            RestartType.Football => SceneNames.Football,
            _ => SceneNames.Main,
        };
        // A scene this build does not have reopens the main scene rather than leaving the player on a
        // faded-out screen.
        if (!Engine.Scenes.IsRegistered(scene)) scene = SceneNames.Main;
        Engine.Scenes.LoadScene(scene);
    }
}
