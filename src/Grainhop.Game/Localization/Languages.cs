namespace Grainhop.Game.Localization;

/// <summary>
/// The language the game speaks: the player's saved choice, or, until the player makes one, the system
/// locale's. Switching tells every text on screen at once (<see cref="Changed"/>), one list of listeners
/// per engine.
/// </summary>
public sealed class Languages
{
    /// <summary>The saved values of <see cref="SavedKeys.Language"/>.</summary>
    public const string ChineseCode = "zh";
    public const string EnglishCode = "en";

    /// <summary>The locale variables in the order that decides: the first one set and not empty wins.</summary>
    public static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    private event Action? changed;

    /// <summary>Raised after every switch of language, for the texts that show it.</summary>
    public static event Action? Changed
    {
        add => Events.changed += value;
        remove => Events.changed -= value;
    }

    public static Language Current => FromCode(SavedKeys.Language.Read()) ?? Events.Locale(GameEngine.Current.Environment);

    private EnvironmentService? localeFrom;
    private int localeVersion;
    private Language locale;

    /// <summary>The locale's language, read once per set of environment values: a text shown every few frames reads no variable.</summary>
    private Language Locale(EnvironmentService environment)
    {
        if (!ReferenceEquals(environment, localeFrom) || environment.Version != localeVersion)
        {
            locale = FromLocale(environment.Get);
            localeFrom = environment;
            localeVersion = environment.Version;
        }
        return locale;
    }

    /// <summary>The player's choice: saved at once, and every text that listens shows it.</summary>
    public static void Choose(Language language)
    {
        SavedKeys.Language.Write(CodeOf(language));
        PlayerPrefs.Save();
        Events.changed?.Invoke();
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

    private static Languages Events
    {
        get
        {
            var slots = InstanceSlots.Current;
            var events = slots.Get<Languages>(typeof(Languages));
            if (events is null)
            {
                events = new Languages();
                slots.Set(typeof(Languages), events);
            }
            return events;
        }
    }
}
