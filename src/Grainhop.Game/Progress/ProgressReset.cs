namespace Grainhop.Game.Progress;

/// <summary>
/// Erases every saved key but the chosen language and makes the running managers forget what they held, so that nothing writes
/// the old progress back: the managers that mirror saved keys are replaced by fresh ones, which read the
/// empty store as a first start would.
/// </summary>
public static class ProgressReset
{
    public static void EraseAll()
    {
        // The language is the player's, not progress: a fresh start still speaks the language they chose.
        bool languageChosen = SavedKeys.Language.IsSaved;
        string language = SavedKeys.Language.Read();
        PlayerPrefs.DeleteAll();
        if (languageChosen) SavedKeys.Language.Write(language);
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
