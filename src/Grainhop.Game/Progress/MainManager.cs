namespace Grainhop.Game.Progress;

/// <summary>Owns the coin balance and carries the restart type across a scene reload.</summary>
public sealed class MainManager : BaseGameManager<MainManager>
{
    public int coins;

    /// <summary>The hand-over value; it outlives the scene that set it.</summary>
    public static RestartType currentRestartType
    {
        get => InstanceSlots.Current.GetValue(typeof(RestartType), RestartType.RT_None);
        set => InstanceSlots.Current.Set(typeof(RestartType), value);
    }

    // A balance below zero is no state the game makes; a damaged store's is read as none.
    protected override void Awake() => coins = Math.Max(0, SavedKeys.Coins.Read());

    public int GetCoins() => coins;

    public void CoinsEarned(int earned)
    {
        if (earned <= 0) return;
        coins += earned;
        SavedKeys.Coins.Write(coins);
        PlayerPrefs.Save();
        ProgressEvents.Current.TellCoins(coins, earned);
    }

    public void CoinsSpent(int spent)
    {
        coins -= spent;
        SavedKeys.Coins.Write(coins);
        PlayerPrefs.Save();
        ProgressEvents.Current.TellCoins(coins, 0);
    }

    /// <summary>Returns the pending restart type and resets it, so it is consumed once.</summary>
    public RestartType GetCurrentRestartType()
    {
        var t = currentRestartType;
        currentRestartType = RestartType.RT_None;
        return t;
    }

    public void Restart(RestartType restartType)
    {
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
