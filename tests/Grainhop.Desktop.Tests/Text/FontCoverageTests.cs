/*
 * Holds the shipped font against the text the game draws from. One test scans the C# sources under
 * src with StringLiterals and looks up each character in the font; another does the same with the
 * entries of UiText, and a third checks fixed sets of characters. StringLiterals.In walks the code
 * and hands each opening quote to Read, which adds the decoded text to the shared list and returns
 * where the scan goes on. The remaining tests check that scanner and the font parser's refusal of
 * bad bytes.
 */
using System.Text;
namespace Grainhop.Desktop.Tests.Text;

public class FontCoverageTests
{
    /// <summary>
    /// Climbs from the test's output folder until a folder holds Grainhop.sln, so the tests read
    /// the sources and the font of the working tree whatever the build's output path is.
    /// </summary>
    private static string RepoRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Grainhop.sln"))) return dir.FullName;
            }
            throw new InvalidOperationException("The repository root (Grainhop.sln) was not found above the test folder.");
        }
    }

    private static FontFile ShippedFont => FontFile.Read(Path.Combine(RepoRoot, "assets", "fonts", "GrainhopKai-Regular.ttf"));

    [Fact]
    public void TheFontHasEveryCharacterOfEveryStringInTheGame()
    {
        var font = ShippedFont;
        // Keyed by code point, so the failure message lists the characters in order, and TryAdd
        // keeps just the first place where each was met.
        var missing = new SortedDictionary<int, string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(RepoRoot, "src"), "*.cs", SearchOption.AllDirectories))
        {
            foreach (var literal in StringLiterals.In(File.ReadAllText(file)))
            {
                // Runes rather than chars: a character outside the basic plane is two chars in a
                // string but one code point in the font.
                foreach (var rune in literal.EnumerateRunes())
                {
                    // Decoded escapes such as \n and \t fall below 0x20 and need no glyph.
                    if (rune.Value < 0x20 || font.Contains(rune.Value)) continue;
                    missing.TryAdd(rune.Value, $"{Path.GetRelativePath(RepoRoot, file)}: \"{literal}\"");
                }
            }
        }
        Assert.True(missing.Count == 0,
            "The UI font lacks characters; run /usr/bin/python3 tools/font/make_font.py and commit the font:\n"
            + string.Join("\n", missing.Select(m => $"U+{m.Key:X4} '{char.ConvertFromUtf32(m.Key)}' in {m.Value}")));
    }

    [Fact]
    public void TheFontHasEveryCharacterOfBothLanguagesOfTheTableOfTexts()
    {
        var font = ShippedFont;
        var missing = new SortedDictionary<int, string>();
        int entries = 0;
        foreach (var (key, chinese, english) in UiText.Entries)
        {
            foreach (var (language, entry) in new[] { ("zh", chinese), ("en", english) })
            {
                entries++;
                foreach (var rune in entry.EnumerateRunes())
                {
                    if (!font.Contains(rune.Value)) missing.TryAdd(rune.Value, $"{key} ({language}): \"{entry}\"");
                }
            }
        }
        // Two texts per TextKey must have been visited; otherwise a key missing from the table
        // would pass unnoticed, as its characters would never be looked up.
        Assert.Equal(2 * Enum.GetValues<TextKey>().Length, entries);
        Assert.True(missing.Count == 0,
            "The UI font lacks characters; run /usr/bin/python3 tools/font/make_font.py and commit the font:\n"
            + string.Join("\n", missing.Select(m => $"U+{m.Key:X4} '{char.ConvertFromUtf32(m.Key)}' in {m.Value}")));
    }

    [Fact]
    public void TheFontCoversAsciiFullWidthPunctuationAndTheLevelLabels()
    {
        var font = ShippedFont;
        // Runs from the space to the tilde, 0x7E; 0x7F is a control character and is left out.
        for (int c = 0x20; c < 0x7F; c++) Assert.True(font.Contains(c), $"U+{c:X4}");
        foreach (var rune in "，。：！？（）「」【】、…—“”".EnumerateRunes()) Assert.True(font.Contains(rune.Value), rune.ToString());
        foreach (var rune in "关卡: 关卡 : ".EnumerateRunes()) Assert.True(font.Contains(rune.Value), rune.ToString());
        Assert.True(font.LineHeightInEms is > 1f and < 1.6f, $"line height {font.LineHeightInEms} em");
    }

    /// <summary>
    /// The cases pair source text with the literals expected from it. Quotes in comments and in
    /// character literals yield nothing, an interpolation hole stays as its source text, and a raw
    /// literal keeps its line breaks and indentation.
    /// </summary>
    [Theory]
    [InlineData("""var a = "plain"; var b = 'x'; // "in a comment" """, new[] { "plain" })]
    [InlineData("""x = "esc\"aped\n\u5173"; /* "block" */ y = "two";""", new[] { "esc\"aped\n关", "two" })]
    [InlineData(""""x = @"C:\path ""q"""; y = $"关卡: {level + 1}"; """", new[] { "C:\\path \"q\"", "关卡: {level + 1}" })]
    [InlineData("x = \"\"\"\n  raw \"quoted\" text\n  \"\"\";", new[] { "\n  raw \"quoted\" text\n  " })]
    [InlineData("c = '\"'; s = \"after\";", new[] { "after" })]
    public void LiteralsAreFoundWhateverTheirSyntax(string code, string[] expected)
    {
        Assert.Equal(expected, StringLiterals.In(code));
    }

    [Fact]
    public void GarbageIsNotAFont()
    {
        Assert.Throws<InvalidDataException>(() => FontFile.Parse(Encoding.ASCII.GetBytes("definitely not a font file at all")));
        // The first 64 bytes of the real font begin as a font should, so this reaches the parser's
        // handling of a truncated file, not just of a wrong beginning.
        var real = File.ReadAllBytes(Path.Combine(RepoRoot, "assets", "fonts", "GrainhopKai-Regular.ttf"));
        Assert.Throws<InvalidDataException>(() => FontFile.Parse(real.AsSpan(0, 64)));
    }
}

/// <summary>The double-quoted string literals of C# source (regular, verbatim, interpolated, raw), escapes decoded.</summary>
internal static class StringLiterals
{
    /// <summary>
    /// Returns the literals in source order. Comments and character literals are stepped over
    /// first, since a quote inside them would otherwise open a string and shift all that follows.
    /// </summary>
    public static List<string> In(string code)
    {
        var result = new List<string>();
        int i = 0;
        while (i < code.Length)
        {
            char c = code[i];
            if (c == '/' && i + 1 < code.Length && code[i + 1] == '/')
            {
                while (i < code.Length && code[i] != '\n') i++;
            }
            else if (c == '/' && i + 1 < code.Length && code[i + 1] == '*')
            {
                int end = code.IndexOf("*/", i + 2, StringComparison.Ordinal);
                i = end < 0 ? code.Length : end + 2;
            }
            else if (c == '\'')
            {
                // A backslash takes the next character with it, so in '\'' the escaped quote does
                // not end the literal.
                i++;
                while (i < code.Length && code[i] != '\'') i += code[i] == '\\' ? 2 : 1;
                i++;
            }
            else if (c == '"')
            {
                bool verbatim = false;
                // Looks back over the prefix, as the scan has already passed it: @, $@ and @$ all
                // make the literal verbatim, $ alone does not.
                for (int k = i - 1; k >= 0 && (code[k] == '@' || code[k] == '$'); k--) verbatim |= code[k] == '@';
                i = Read(code, i, verbatim, result);
            }
            else
            {
                i++;
            }
        }
        return result;
    }

    /// <summary>
    /// Reads the literal whose first quote is at start, adds its text to result and returns the
    /// index after its end. That index may lie past the end of the code, which the caller's loop
    /// condition allows for.
    /// </summary>
    private static int Read(string code, int start, bool verbatim, List<string> result)
    {
        int quotes = 0;
        while (start + quotes < code.Length && code[start + quotes] == '"') quotes++;
        if (quotes >= 3)
        {
            // A raw literal closes with as many quotes as opened it, so shorter runs of quotes
            // inside belong to its text. Without a closing fence nothing is added and the scan
            // ends.
            var fence = new string('"', quotes);
            int end = code.IndexOf(fence, start + quotes, StringComparison.Ordinal);
            if (end < 0) return code.Length;
            result.Add(code[(start + quotes)..end]);
            return end + quotes;
        }
        // Two quotes are an empty regular literal.
        if (quotes == 2 && !verbatim)
        {
            result.Add("");
            return start + 2;
        }
        var sb = new StringBuilder();
        int i = start + 1;
        while (i < code.Length)
        {
            char c = code[i];
            if (verbatim)
            {
                // In verbatim text a doubled quote stands for one and a backslash for itself:
                // @"a""b" gives a"b.
                if (c == '"' && i + 1 < code.Length && code[i + 1] == '"')
                {
                    sb.Append('"');
                    i += 2;
                    continue;
                }
                if (c == '"') break;
                sb.Append(c);
                i++;
                continue;
            }
            // A regular literal cannot span lines, so a line break also ends it and a stray quote
            // spoils no more than its own line.
            if (c == '"' || c == '\n') break;
            if (c == '\\' && i + 1 < code.Length)
            {
                char e = code[i + 1];
                if (e == 'u' && i + 5 < code.Length)
                {
                    sb.Append((char)Convert.ToInt32(code.Substring(i + 2, 4), 16));
                    i += 6;
                    continue;
                }
                // Characters not listed stand for themselves, which covers \" and \\.
                sb.Append(e switch { 'n' => '\n', 't' => '\t', 'r' => '\r', '0' => '\0', _ => e });
                i += 2;
                continue;
            }
            sb.Append(c);
            i++;
        }
        result.Add(sb.ToString());
        return i + 1;
    }
}
