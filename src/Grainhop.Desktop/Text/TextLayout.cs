using System.Text;

namespace Grainhop.Desktop.Text;

/// <summary>How wide each character is, in ems of the font size.</summary>
public interface IGlyphAdvances
{
    float Advance(int codepoint);
}

/// <summary>One laid-out line: a range of the text (UTF-16 indices) and its width in the text's units.</summary>
public readonly record struct TextLine(int Start, int End, float Width);

/// <summary>
/// Breaks a text into lines that fit a width: at spaces between words, on either side of a CJK character
/// (they need no spaces), after a slash (a path's folders), at explicit line breaks, and inside a word that
/// is wider than the line on its own.
/// Allocation-free once its line list has grown to the text's size.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextLine> lines = new(8);

    public IReadOnlyList<TextLine> Lines => lines;

    public float Width { get; private set; }

    /// <param name="maxWidth">The line width to wrap at (text units); ignored when <paramref name="wrap"/> is false.</param>
    public void Layout(string text, float fontSize, float maxWidth, bool wrap, IGlyphAdvances glyphs)
    {
        lines.Clear();
        Width = 0f;
        if (string.IsNullOrEmpty(text)) return;
        if (!wrap || maxWidth <= 0f) maxWidth = float.PositiveInfinity;

        int lineStart = 0;
        float width = 0f;
        int breakAt = -1; // index where the line may end (the next line starts after the skipped spaces)
        float widthAtBreak = 0f;
        int i = 0;
        while (i < text.Length)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int used);
            int cp = rune.Value;
            if (cp == '\n')
            {
                Add(lineStart, i, width);
                i += used;
                lineStart = i;
                width = 0f;
                breakAt = -1;
                continue;
            }
            if (cp == '\r')
            {
                i += used;
                continue;
            }
            float advance = glyphs.Advance(cp) * fontSize;
            bool isSpace = cp == ' ' || cp == '\t' || cp == 0x3000;
            if (isSpace)
            {
                // a line may end before a space; the space itself is dropped at the break
                breakAt = i;
                widthAtBreak = width;
                width += advance;
                i += used;
                continue;
            }
            bool cjk = IsCjk(cp);
            if (cjk && i > lineStart && !IsClosingPunctuation(cp))
            {
                breakAt = i;
                widthAtBreak = width;
            }
            if (width + advance > maxWidth && i > lineStart)
            {
                if (breakAt > lineStart)
                {
                    Add(lineStart, breakAt, widthAtBreak);
                    lineStart = SkipSpaces(text, breakAt);
                    width = Measure(text, lineStart, i, fontSize, glyphs);
                }
                else
                {
                    Add(lineStart, i, width); // one word longer than the line: cut it here
                    lineStart = i;
                    width = 0f;
                }
                breakAt = -1;
            }
            width += advance;
            // after a slash: a path breaks between its folders, never inside a name
            if ((cjk && !IsOpeningPunctuation(cp)) || cp == '/')
            {
                breakAt = i + used;
                widthAtBreak = width;
            }
            i += used;
        }
        Add(lineStart, text.Length, width);
    }

    private void Add(int start, int end, float width)
    {
        // spaces at the end of a line take no room
        lines.Add(new TextLine(start, end, width));
        if (width > Width) Width = width;
    }

    private static int SkipSpaces(string text, int i)
    {
        while (i < text.Length && (text[i] == ' ' || text[i] == '\t' || text[i] == '\u3000')) i++;
        return i;
    }

    private static float Measure(string text, int start, int end, float fontSize, IGlyphAdvances glyphs)
    {
        float w = 0f;
        int i = start;
        while (i < end)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i, end - i), out var rune, out int used);
            w += glyphs.Advance(rune.Value) * fontSize;
            i += used;
        }
        return w;
    }

    public static bool IsCjk(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x3FFFF;

    private static bool IsClosingPunctuation(int cp) => cp is '，' or '。' or '、' or '：' or '；' or '！' or '？' or '）' or '」' or '』' or '】' or '》' or '〉';

    private static bool IsOpeningPunctuation(int cp) => cp is '（' or '「' or '『' or '【' or '《' or '〈';
}
