namespace Grainhop.Engine.Tests.UI;

public class TextCharsTests
{
    [Fact]
    public void Characters_of_the_same_count_are_written_into_the_texts_own_string_and_counted_as_a_change()
    {
        var host = new HeadlessHost();
        var text = new GameObject(host.Engine, "Clock").AddComponent<Text>();
        text.SetChars("00:00:09");
        string own = text.Value;
        int version = text.CharsVersion;

        text.SetChars("00:00:08");
        Assert.Same(own, text.Value); // no new string
        Assert.Equal("00:00:08", text.Value);
        Assert.Equal(version + 1, text.CharsVersion); // so a drawn shape of it is stale

        text.SetChars("00:00:08");
        Assert.Equal(version + 1, text.CharsVersion); // the same characters change nothing

        text.SetChars("100:00:00");
        Assert.NotSame(own, text.Value);
        Assert.Equal("100:00:00", text.Value);
        Assert.Equal("00:00:08", own); // a string of another length leaves the old one as it was
    }

    [Fact]
    public void A_string_handed_in_by_value_is_never_written_into()
    {
        var host = new HeadlessHost();
        var text = new GameObject(host.Engine, "Label").AddComponent<Text>();
        text.SetChars("12");
        string given = "ab";
        text.Value = given;
        text.SetChars("34");
        Assert.Equal("ab", given);
        Assert.Equal("34", text.Value);

        var copy = host.Engine.Instantiate(text);
        copy.SetChars("56");
        Assert.Equal("34", text.Value); // a copy keeps a string of its own
    }
}
