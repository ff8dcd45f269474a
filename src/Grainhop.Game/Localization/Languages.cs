namespace Grainhop.Game.Localization;

/// <summary>
/// The language one game speaks: the player's saved choice, or, until the player makes one, the system
/// locale's. Switching tells every text on screen at once (<see cref="Changed"/>). One per engine.
/// </summary>
public sealed class Languages
{
    /// <summary>The saved values of <see cref="SavedKeys.Language"/>.</summary>
    public const string ChineseCode = "zh";
    public const string EnglishCode = "en";

    /// <summary>The locale variables in the order that decides: the first one set and not empty wins.</summary>
    public static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    private readonly GameEngine engine;
    private int localeVersion = -1;
    private Language locale;

    private Languages(GameEngine engine) => this.engine = engine;

    /// <summary>The languages of <paramref name="engine"/>'s game, made when first asked for.</summary>
    public static Languages Of(GameEngine engine) => engine.Services.GetOrAdd(static e => new Languages(e));

    /// <summary>Raised after every switch of language, for the texts that show it.</summary>
    public event Action? Changed;

    // The texts showing now, told of a switch through a list rather than the event, so a text first shown in
    // the middle of play (a lesson's line) joins without making a delegate.
    private readonly List<LocalizedText> showing = new(256);

    /// <summary>A text that shows its entry now: it shows the new language at every switch until <see cref="Unwatch"/>.</summary>
    internal void Watch(LocalizedText text) => showing.Add(text);

    internal void Unwatch(LocalizedText text) => showing.Remove(text);

    public Language Current => FromCode(SavedKeys.Language.Read(engine.Settings)) ?? Locale();

    /// <summary>The locale's language, read once per set of environment values: a text shown every few frames reads no variable.</summary>
    private Language Locale()
    {
        var environment = engine.Environment;
        if (environment.Version != localeVersion)
        {
            locale = FromLocale(environment.Get);
            localeVersion = environment.Version;
        }
        return locale;
    }

    /// <summary>The player's choice: saved at once, and every text that listens shows it.</summary>
    public void Choose(Language language)
    {
        SavedKeys.Language.Write(engine.Settings, CodeOf(language));
        engine.Settings.Save();
        for (int i = showing.Count - 1; i >= 0; i--) showing[i].Refresh();
        Changed?.Invoke();
    }

    /// <summary>Chinese for a locale whose name starts with "zh" (zh_CN.UTF-8, zh_TW, zh); English for any other, "C", "POSIX" or none.</summary>
    public static Language FromLocale(Func<string, string?> variable)
    {
        foreach (var name in LocaleVariables)
        {
            var value = variable(name);
            if (string.IsNullOrEmpty(value)) continue;
            return value.StartsWith("zh", StringComparison.OrdinalIgnoreCase) ? Language.Chinese : Language.English;
        }
        return Language.English;
    }

    public static string CodeOf(Language language) => language == Language.Chinese ? ChineseCode : EnglishCode;

    /// <summary>The language a saved value names, or null for none (absent or unknown: the locale decides).</summary>
    public static Language? FromCode(string code) => code switch
    {
        ChineseCode => Language.Chinese,
        EnglishCode => Language.English,
        _ => null,
    };
}
