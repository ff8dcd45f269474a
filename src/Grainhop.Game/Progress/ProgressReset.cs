namespace Grainhop.Game.Progress;

/// <summary>
/// Erases every saved key but the chosen language and makes the running managers forget what they held, so that nothing writes
/// the old progress back: the managers that mirror saved keys are replaced by fresh ones, which read the
/// empty store as a first start would.
/// </summary>
public static class ProgressReset
{
    public static void EraseAll(GameEngine engine)
    {
        var store = engine.Settings;
        // The language is the player's, not progress: a fresh start still speaks the language they chose.
        bool languageChosen = SavedKeys.Language.IsSavedIn(store);
        string language = SavedKeys.Language.Read(store);
        store.DeleteAll();
        if (languageChosen) SavedKeys.Language.Write(store, language);
        store.Save();
        // Made again at once, so this frame's readers see the fresh state, and the coin bar shows it now.
        var main = GameManagers.Renew<MainManager>(engine);
        GameManagers.Renew<SkinManager>(engine);
        GameManagers.Renew<OnlineManager>(engine);
        ProgressEvents.Of(engine).TellCoins(main.GetCoins(), 0);
    }
}
