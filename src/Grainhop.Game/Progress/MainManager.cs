namespace Grainhop.Game.Progress;

/// <summary>Owns the coin balance and carries the restart type across a scene reload (it lives for the whole run).</summary>
public sealed class MainManager : Behaviour
{
    public int coins;

    /// <summary>The hand-over value: what the scene that asked for a reload wants the next one to open on.</summary>
    public RestartType currentRestartType;

    // A balance below zero is no state the game makes; a damaged store's is read as none.
    protected override void Awake() => coins = Math.Max(0, SavedKeys.Coins.Read(Settings));

    public int GetCoins() => coins;

    public void CoinsEarned(int earned)
    {
        if (earned <= 0) return;
        coins += earned;
        SavedKeys.Coins.Write(Settings, coins);
        Settings.Save();
        ProgressEvents.Of(Engine).TellCoins(coins, earned);
    }

    public void CoinsSpent(int spent)
    {
        coins -= spent;
        SavedKeys.Coins.Write(Settings, coins);
        Settings.Save();
        ProgressEvents.Of(Engine).TellCoins(coins, 0);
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
        Time.TimeScale = 1f;
        Services.Get<MusicManager>().SetPitch(1f);
        currentRestartType = restartType;
        var scene = restartType switch
        {
            RestartType.Feeding => SceneNames.Feeding,
            RestartType.Football => SceneNames.Football,
            _ => SceneNames.Main,
        };
        // The football mode is not part of this game: asking for it reopens the main scene rather than
        // leaving the player on a faded-out screen.
        if (!Engine.Scenes.IsRegistered(scene)) scene = SceneNames.Main;
        Engine.Scenes.LoadScene(scene);
    }
}
