namespace Grainhop;

/// <summary>
/// Erases every saved key and makes the running managers forget what they held, so that nothing writes
/// the old progress back: the managers that mirror saved keys are replaced by fresh ones, which read the
/// empty store as a first start would.
/// </summary>
public static class ProgressReset
{
    public static void EraseAll()
    {
        PlayerPrefs.DeleteAll();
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
