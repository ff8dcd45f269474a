/*
 * Holds UiText.FormatNumberInto, which writes an entry into a caller's buffer, to the result of
 * UiText.Format, checks that it answers -1 for what it will not write, and follows a combo label
 * through changes of number and language.
 */
namespace Grainhop.Tests.Texts;

public class NumberTextTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(46)]
    [InlineData(-3)]
    [InlineData(int.MaxValue)]
    public void An_entry_written_with_a_number_in_place_reads_as_the_formatted_entry(int number)
    {
        // every entry whose only braces are {0}, in both languages; any other is refused, never half written
        Span<char> into = stackalloc char[256];
        foreach (var (key, chinese, english) in UiText.Entries)
        {
            foreach (var (language, entry) in new[] { (Language.Chinese, chinese), (Language.English, english) })
            {
                int length = UiText.FormatNumberInto(into, key, language, number);
                // "Combo {0}" leaves no brace and must be written; an entry with {1} keeps its
                // braces and must give -1.
                bool simple = entry.Replace("{0}", "").IndexOfAny(['{', '}']) < 0;
                if (simple) Assert.Equal(UiText.Format(key, language, UiText.Number(number)), new string(into[..length]));
                else Assert.Equal(-1, length);
            }
        }
    }

    [Fact]
    public void An_entry_too_long_for_the_room_is_refused()
    {
        // Exactly the length of "Combo 12", so the test covers both sides of the limit: a full
        // buffer is accepted, one character more is refused.
        Span<char> into = stackalloc char[8];
        Assert.Equal(-1, UiText.FormatNumberInto(into, TextKey.Combo, Language.English, 123)); // "Combo 123" is 9
        Assert.Equal(8, UiText.FormatNumberInto(into, TextKey.Combo, Language.English, 12));
    }

    [Fact]
    public void A_combo_written_in_place_follows_every_change_of_number_and_of_language()
    {
        var f = new Feeding.FeedingFixture(store: Feeding.FeedingFixture.ChineseStore());
        string Combo() => new string(f.Feeding.hud.combo.Value.AsSpan()); // a copy: the text writes into its own
        f.Feeding.hud.Combo(3);
        Assert.Equal("连击 3", Combo());
        f.Feeding.hud.Combo(4);
        Assert.Equal("连击 4", Combo());
        // No new Combo call follows, so the label itself has to write the 4 again in English.
        Languages.Of(f.Engine).Choose(Language.English);
        Assert.Equal("Combo 4", Combo());
        f.Feeding.hud.Combo(12);
        Assert.Equal("Combo 12", Combo());
    }
}
