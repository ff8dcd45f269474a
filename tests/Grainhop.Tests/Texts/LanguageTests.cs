/*
 * Follows the choice of language from its source to the screen: locale variables are resolved on
 * their own through Languages.FromLocale, then through whole games started with a saved code and a
 * LANG value, and last by switching a running game. The table behind UiText is checked entry by
 * entry in both columns, and some entries are pinned to their exact wording. Tests step the host
 * themselves, so an assertion placed before a step sees what the call alone has done. Visible and
 * the two character patterns also serve the screen tests, so changing them changes what those
 * accept.
 */
using System.Text.RegularExpressions;
namespace Grainhop.Tests.Texts;

/// <summary>The game's two languages: which one a first start speaks, the table of texts, and the switch.</summary>
public partial class LanguageTests
{
    /// <summary>
    /// A null is a variable that is not set, "" one that is set but empty. The first non-empty
    /// value in column order decides alone: with "C" in LC_ALL the answer is English, although both
    /// later variables say zh_CN.
    /// </summary>
    public static readonly TheoryData<string?, string?, string?, Language> Locales = new()
    {
        // LC_ALL, LC_MESSAGES, LANG → the language
        { null, null, "zh_CN.UTF-8", Language.Chinese },
        { null, null, "zh_TW", Language.Chinese },
        { null, null, "zh", Language.Chinese },
        { null, null, "en_US.UTF-8", Language.English },
        { null, null, "de_DE.UTF-8", Language.English },
        { null, null, "C", Language.English },
        { null, null, "POSIX", Language.English },
        { null, null, "", Language.English },
        { null, null, null, Language.English },
        { "en_US.UTF-8", null, "zh_CN.UTF-8", Language.English }, // LC_ALL overrides LANG
        { "zh_CN.UTF-8", null, "en_US.UTF-8", Language.Chinese },
        { "C", "zh_CN.UTF-8", "zh_CN.UTF-8", Language.English },
        { "", "zh_TW.UTF-8", "en_GB.UTF-8", Language.Chinese },   // an empty one is passed over
        { null, "en_US.UTF-8", "zh_CN.UTF-8", Language.English },
        { "", "", "zh_CN.GB2312", Language.Chinese },
    };

    /// <summary>
    /// Leaves a null variable out but keeps an empty one, so the cases can tell the two apart.
    /// </summary>
    private static Dictionary<string, string> Environment(string? all, string? messages, string? lang)
    {
        var values = new Dictionary<string, string>();
        if (all is not null) values["LC_ALL"] = all;
        if (messages is not null) values["LC_MESSAGES"] = messages;
        if (lang is not null) values["LANG"] = lang;
        return values;
    }

    [Theory]
    [MemberData(nameof(Locales))]
    public void The_first_set_locale_variable_decides_the_language(string? all, string? messages, string? lang, Language expected)
    {
        var values = Environment(all, messages, lang);
        // The lookup answers null for a missing name, as for an unset variable, and reads the
        // dictionary instead of the environment of the process running the tests.
        Assert.Equal(expected, Languages.FromLocale(name => values.GetValueOrDefault(name)));
    }

    /// <summary>
    /// A null saved choice means the store holds no language key at all. The level line serves as
    /// witness because its words differ between the languages; a store without progress gives level
    /// 1.
    /// </summary>
    public static readonly TheoryData<string?, string, string> FirstStarts = new()
    {
        // saved choice, LANG → the start screen's level line
        { null, "zh_CN.UTF-8", "关卡: 1" },
        { null, "en_US.UTF-8", "Level: 1" },
        { "en", "zh_CN.UTF-8", "Level: 1" }, // a saved choice beats the locale
        { "zh", "C", "关卡: 1" },
        { "klingon", "zh_TW", "关卡: 1" },   // a value no build knows: the locale decides
    };

    [Theory]
    [MemberData(nameof(FirstStarts))]
    public void A_start_speaks_the_saved_choice_or_else_the_locale(string? saved, string lang, string levelLine)
    {
        var store = new MemorySettingsStore();
        // Has to be in the store before the game is built, since the start is what reads it.
        if (saved is not null) store.SetString(SavedKeys.Language.Name, saved);
        var game = new HeadlessGame(store, environment: new Dictionary<string, string> { ["LANG"] = lang });
        Assert.Equal(levelLine, game.Panels.startScreen.level.Value);
        // The "klingon" case expects the key to be there still: a value that is not understood is
        // passed over, not removed.
        Assert.Equal(saved is not null, store.HasKey(SavedKeys.Language.Name)); // following the locale saves nothing
    }

    [Fact]
    public void Every_key_has_both_entries_with_the_same_values_to_fill_in()
    {
        // ToDictionary throws on a repeated key, so an entry listed twice fails here, and the
        // comparison below then catches a key with no entry.
        var entries = UiText.Entries.ToDictionary(e => e.Key);
        Assert.Equal(Enum.GetValues<TextKey>().Order(), entries.Keys.Order());
        foreach (var (key, zh, en) in entries.Values)
        {
            Assert.False(string.IsNullOrWhiteSpace(zh), key + " zh");
            Assert.False(string.IsNullOrWhiteSpace(en), key + " en");
            Assert.Equal(Slots(en), Slots(zh));
            // The game's name stays in Latin letters in both languages, so it is cut out first;
            // any other Latin letter in a Chinese entry fails.
            Assert.DoesNotMatch(Latin(), Regex.Replace(zh, @"\{\d\}|Grainhop", "")); // the Chinese column is Chinese
            Assert.DoesNotMatch(Cjk(), en);
            // Two arguments cover {0} and {1}. An entry that used {2}, or had an unpaired brace,
            // would throw here and fail the test.
            _ = string.Format(System.Globalization.CultureInfo.InvariantCulture, zh, "a", "b"); // both are sound format strings
            _ = string.Format(System.Globalization.CultureInfo.InvariantCulture, en, "a", "b");
        }
    }

    /// <summary>
    /// Sorted, so a translation may reorder its slots but not drop or repeat one: "{1} of {0}" and
    /// "{0}/{1}" both give "{0},{1}". Only the bare one-digit form is seen, not one with a format
    /// such as {0:N0}.
    /// </summary>
    private static string Slots(string entry) => string.Join(",", Regex.Matches(entry, @"\{\d\}").Select(m => m.Value).Order());

    /// <summary>
    /// Digits and punctuation do not match, so "关卡: 7" passes as Chinese.
    /// </summary>
    [GeneratedRegex("[A-Za-z]")]
    private static partial Regex Latin();

    /// <summary>
    /// Covers the ideographs only; the full-width colon in "音效：开" lies outside the range.
    /// </summary>
    [GeneratedRegex(@"[\u3400-\u9FFF]")]
    private static partial Regex Cjk();

    public static readonly TheoryData<TextKey, string, string> Fixed = new()
    {
        // the texts the game has always shown, as they stand
        { TextKey.LevelLine, "关卡: 7", "Level: 7" },
        { TextKey.PhotoLevelLine, "关卡 : 7", "Level 7" },
        { TextKey.SoundsOn, "音效：开", "Sounds: on" },
        { TextKey.SoundsOff, "音效：关", "Sounds: off" },
        { TextKey.MusicOn, "音乐：开", "Music: on" },
        { TextKey.MusicOff, "音乐：关", "Music: off" },
        { TextKey.NewRecord, "新纪录", "New record" },
        { TextKey.BestScore, "最高分: 7", "Best: 7" },
        { TextKey.Combo, "连击 7", "Combo 7" },
        { TextKey.LevelShareText, "嘿！我在 Grainhop 里通过了第 7 关！", "Hey! I passed level 7 in Grainhop!" },
        { TextKey.FeedingShareText, "嘿！我在 Grainhop 的喂食模式里得了 7 分！", "Hey! I earned 7 in feeding mode in Grainhop!" },
    };

    [Theory]
    [MemberData(nameof(Fixed))]
    public void Numbered_texts_read_as_they_always_have(TextKey key, string zh, string en)
    {
        // The number 7 is passed for each key, and entries without a slot, such as the sound
        // switches, simply ignore it.
        Assert.Equal(zh, UiText.Format(key, Language.Chinese, UiText.Number(7)));
        Assert.Equal(en, UiText.Format(key, Language.English, UiText.Number(7)));
    }

    [Fact]
    public void The_switch_changes_every_text_on_screen_at_once_and_the_choice_is_saved_and_read_back()
    {
        // Its OnDisk shows what has actually been written out, which is how the test tells a saved
        // choice from one merely set.
        var store = new RecordingStore();
        var game = new HeadlessGame(store);
        game.Panels.Open(PanelNames.Settings);
        game.Host.StepSeconds(0.6f);
        var panel = game.Engine.FindObjectOfType<GameSettings>()!;
        // Establishes that the game began in English; otherwise the Chinese assertions below could
        // hold without any switch.
        Assert.Empty(Visible(game, Cjk()));
        Assert.Equal("Settings", Title(panel));

        panel.LanguageClicked();
        // no frame stepped: the texts on screen changed with the switch itself
        Assert.Equal("设置", Title(panel));
        Assert.Equal(("音效：开", "音乐：开", "减少动态：关", "语言：中文"),
            (panel.soundsText.Value, panel.musicText.Value, panel.reduceMotionText!.Value, panel.languageText!.Value));
        Assert.Empty(Visible(game, Latin()));
        Assert.Equal(Languages.ChineseCode, store.OnDisk[SavedKeys.Language.Name].Text); // saved at once
        // One press, one click sound.
        Assert.Equal(1, panel.click.PlaySerial);

        // a text made before the switch and shown only now speaks the new language
        game.Panels.Close(PanelNames.Settings);
        game.Host.StepSeconds(0.6f);
        Assert.Equal("关卡: 1", game.Panels.startScreen.level.Value);
        Assert.Empty(Visible(game, Latin()));

        // LANG says English here, so a Chinese level line can come only from the choice the first
        // game saved.
        var again = new HeadlessGame(store, environment: new Dictionary<string, string> { ["LANG"] = "en_US.UTF-8" });
        Assert.Equal("关卡: 1", again.Engine.Find<LevelFlow>().panels.startScreen.level.Value);

        // The panel is closed by now, yet its handler still toggles the language, and the start
        // screen's text follows without a frame being stepped.
        panel.LanguageClicked();
        Assert.Equal(Languages.EnglishCode, store.OnDisk[SavedKeys.Language.Name].Text);
        Assert.Equal("Level: 1", game.Panels.startScreen.level.Value);
    }

    [Fact]
    public void A_hidden_text_takes_the_new_language_when_shown_and_a_text_s_own_value_is_left_alone()
    {
        var game = new HeadlessGame(new MemorySettingsStore());
        game.Panels.Open(PanelNames.Settings);
        game.Host.StepSeconds(0.6f);
        var panel = game.Engine.FindObjectOfType<GameSettings>()!;
        game.Panels.Close(PanelNames.Settings);
        game.Host.StepSeconds(0.6f);
        // The rest of the test depends on this: a panel still active would follow the switch and
        // prove nothing about hidden texts.
        Assert.False(panel.GameObject.ActiveInHierarchy);

        var level = game.Panels.startScreen.level;
        // Puts a plain value in place of the keyed text, so the language change below has no key
        // to look up and must leave "mine" standing.
        UiText.ShowPlain(level, "mine");
        Languages.Of(game.Engine).Choose(Language.Chinese);
        Assert.Equal("Settings", Title(panel)); // a hidden text no longer listens: it catches up when shown
        Assert.Equal("mine", level.Value);

        game.Panels.Open(PanelNames.Settings);
        game.Host.StepSeconds(0.6f);
        Assert.Equal("设置", Title(panel));
        // Showing a key again ends the plain value, and the entry comes out in the language chosen
        // meanwhile.
        UiText.Show(level, TextKey.LevelLine, "3");
        Assert.Equal("关卡: 3", level.Value);
    }

    /// <summary>
    /// Includes inactive objects because the title is also read while the panel is closed. First
    /// throws if no object named "Title" is there.
    /// </summary>
    private static string Title(GameSettings panel) =>
        panel.GetComponentsInChildren<Text>(includeInactive: true).First(t => t.GameObject.Name == "Title").Value;

    /// <summary>The texts in view (active) that match <paramref name="pattern"/>, with the object's name.</summary>
    internal static List<string> Visible(HeadlessGame game, Regex pattern)
    {
        // Objects in the persistent scene are read along with the active one, since their texts
        // can be on screen too. Only the text's own alpha is tested, so one faded out through a
        // parent still counts as visible.
        var scenes = game.Engine.Scenes;
        return scenes.Active.RootObjects.Concat(scenes.Persistent.RootObjects)
            .Where(root => root.ActiveSelf)
            .SelectMany(root => root.GetComponentsInChildren<Text>())
            .Where(t => t.Enabled && t.Color.A > 0f && pattern.IsMatch(t.Value))
            .Select(t => $"{t.GameObject.Name}: \"{t.Value}\"")
            .ToList();
    }

    internal static Regex LatinLetters => Latin();

    internal static Regex ChineseCharacters => Cjk();
}
