namespace Grainhop;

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

    [NotCopied] private Action? listener;

    protected override void OnEnable()
    {
        listener ??= Refresh;
        Languages.Changed += listener;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (listener is not null) Languages.Changed -= listener;
    }

    public void Refresh()
    {
        if (bound && text) text.Value = UiText.Format(key, first, second);
    }
}
