namespace Grainhop.Game.Progress;

/// <summary>
/// Erases the saved progress (coins, levels, stars, birds, the Feeding and Football bests, the daily bonus, the notices seen)
/// but keeps the player's settings (<see cref="SavedKeys.KeptOnReset"/>), and makes the running managers
/// forget what they held, so that nothing writes the old progress back: the managers that mirror saved keys
/// are replaced by fresh ones, which read the emptied store as a first start would.
/// </summary>
public static class ProgressReset
{
    public static void EraseAll(GameEngine engine)
    {
        var store = engine.Settings;
        var putBack = new List<Action>(SavedKeys.KeptOnReset.Count);
        foreach (var key in SavedKeys.KeptOnReset)
        {
            if (key.KeepForLater(store) is { } put) putBack.Add(put);
        }
        store.DeleteAll();
        foreach (var put in putBack) put();
        store.Save();
        // Made again at once, so this frame's readers see the fresh state, and the coin bar shows it now.
        var main = GameManagers.Renew<MainManager>(engine);
        GameManagers.Renew<SkinManager>(engine);
        GameManagers.Renew<OnlineManager>(engine);
        ProgressEvents.Of(engine).TellCoins(main.GetCoins(), 0);
    }
}
