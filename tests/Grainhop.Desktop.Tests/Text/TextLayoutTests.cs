namespace Grainhop.Desktop.Tests.Text;

public class TextLayoutTests
{
    /// <summary>Every character half an em wide, CJK characters a whole em: easy widths to reason about.</summary>
    private sealed class Monospace : IGlyphAdvances
    {
        public float Advance(int codepoint) => TextLayout.IsCjk(codepoint) ? 1f : 0.5f;
    }

    private static string[] Lines(string text, float width, bool wrap = true, float size = 10f)
    {
        var layout = new TextLayout();
        layout.Layout(text, size, width, wrap, new Monospace());
        return layout.Lines.Select(l => text[l.Start..l.End]).ToArray();
    }

    [Theory]
    [InlineData("hello world", 100f, new[] { "hello world" })]
    [InlineData("hello world", 30f, new[] { "hello", "world" })] // 5 per line at 5 units a letter
    [InlineData("hello big world", 45f, new[] { "hello big", "world" })]
    [InlineData("abcdefghij", 25f, new[] { "abcde", "fghij" })] // a word longer than the line is cut
    [InlineData("one\ntwo", 100f, new[] { "one", "two" })]
    [InlineData("关卡关卡关卡", 30f, new[] { "关卡关", "卡关卡" })] // CJK breaks between any two characters
    [InlineData("你好，世界", 30f, new[] { "你好，", "世界" })] // but a comma does not start a line
    [InlineData("Level 关卡", 45f, new[] { "Level 关", "卡" })]
    [InlineData("Saved to /home/ann/Pictures/Grainhop/level-2.png", 100f, new[] { "Saved to /home/ann/", "Pictures/Grainhop/", "level-2.png" })] // a path between its folders, never inside the name
    [InlineData("", 10f, new string[0])]
    public void LinesBreakWhereTheyShould(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Lines(text, width));
    }

    [Fact]
    public void WithoutWrappingOnlyLineBreaksSplit()
    {
        Assert.Equal(["a long line that goes on", "next"], Lines("a long line that goes on\nnext", 10f, wrap: false));
    }

    [Fact]
    public void WidthsAreMeasuredAndTheWidestLineIsKept()
    {
        var layout = new TextLayout();
        layout.Layout("ab 关卡\nabcd", 10f, 1000f, true, new Monospace());
        Assert.Equal([35f, 20f], layout.Lines.Select(l => l.Width));
        Assert.Equal(35f, layout.Width);
    }
}
