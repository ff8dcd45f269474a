namespace Grainhop.Game.Localization;

/// <summary>
/// Keeps a text in the game's language: it shows its entry of <see cref="UiText"/> (with the values put
/// into it) whenever it is enabled and whenever the language changes. Made by <see cref="UiText.Show"/>.
/// </summary>
public sealed class LocalizedText : Behaviour
{
    public Text text;
    public TextKey key;

    /// <summary>The values put into the entry's {0} and {1}, already formatted (numbers keep their digits).</summary>
    public string first = "";
    public string second = "";

    /// <summary>False while the text shows a value of its own (a score, a name) rather than an entry.</summary>
    public bool bound = true;

    /// <summary>True while the entry's {0} is <see cref="number"/>, written without making a string (<see cref="UiText.ShowNumber"/>).</summary>
    public bool numbered;
    public int number;

    [NotCopied] private bool watching;
    [NotCopied] private char[]? chars;

    protected override void OnEnable()
    {
        Languages.Of(Engine).Watch(this);
        watching = true;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (!watching) return;
        Languages.Of(Engine).Unwatch(this);
        watching = false;
    }

    public void ShowNumber(int value)
    {
        first = second = "";
        number = value;
        numbered = true;
        bound = true;
        Refresh();
    }

    public void Refresh()
    {
        if (!bound || !text) return;
        if (!numbered)
        {
            text.Value = UiText.Format(key, Languages.Of(Engine).Current, first, second);
            return;
        }
        var language = Languages.Of(Engine).Current;
        int length = UiText.FormatNumberInto(chars ??= new char[64], key, language, number);
        if (length >= 0) text.SetChars(chars.AsSpan(0, length));
        else text.Value = UiText.Format(key, language, UiText.Number(number));
    }
}
