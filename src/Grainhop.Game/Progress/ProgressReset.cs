namespace Grainhop.Game.Progress;

/// <summary>
/// Erases the saved progress (coins, levels, stars, birds, the Feeding best, the daily bonus, the notices seen)
/// but keeps the player's settings (<see cref="SavedKeys.KeptOnReset"/>), and makes the running managers
/// forget what they held, so that nothing writes the old progress back: the managers that mirror saved keys
/// are replaced by fresh ones, which read the emptied store as a first start would.
/// </summary>
public static class ProgressReset
{
    public static void EraseAll()
    {
        var putBack = new List<Action>(SavedKeys.KeptOnReset.Count);
        foreach (var key in SavedKeys.KeptOnReset)
        {
            if (key.KeepForLater() is { } put) putBack.Add(put);
        }
        PlayerPrefs.DeleteAll();
        foreach (var put in putBack) put();
        PlayerPrefs.Save();
        MainManager.Retire();
        SkinManager.Retire();
        OnlineManager.Retire();
        // Made again at once, so this frame's readers see the fresh state, and the coin bar shows it now.
        var main = MainManager.GetInstance();
        SkinManager.GetInstance();
        OnlineManager.GetInstance();
        ProgressEvents.Current.TellCoins(main ? main!.GetCoins() : 0, 0);
    }
}
