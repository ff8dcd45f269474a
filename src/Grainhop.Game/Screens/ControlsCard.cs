namespace Grainhop.Game.Screens;

/// <summary>
/// The keys and buttons card on the settings panel: the keyboard key and the gamepad button of pecking,
/// pausing and going back. Pressing one of them waits for the new key (a click anywhere cancels); a key the
/// rules refuse (<see cref="PlayerControls"/>) is refused with a line that says why, and the bindings can go
/// back to their defaults. Every change is saved at once.
/// </summary>
public sealed class ControlsCard : Behaviour
{
    /// <summary>The key shown for each action, in <see cref="InputAction"/> order.</summary>
    public List<Text> keyLabels = new();

    /// <summary>The gamepad button shown for each action, in <see cref="InputAction"/> order.</summary>
    public List<Text> buttonLabels = new();

    /// <summary>What the card says: what to press, what was bound, why a key was refused.</summary>
    public Text message;
    public AudioSource? click;

    [NotCopied] private InputAction listeningFor;
    [NotCopied] private bool listeningForButton;

    public bool IsOpen => GameObject.ActiveSelf;

    public bool IsListening { get; private set; }

    public void Open()
    {
        GameObject.SetActive(true);
        StopListening();
        UiText.ShowPlain(message, "");
        Refresh();
    }

    /// <summary>The back button and the back key: out of the waiting first, then off the card.</summary>
    public void Back()
    {
        Click();
        if (IsListening)
        {
            StopListening();
            UiText.ShowPlain(message, "");
            Refresh();
        }
        else GameObject.SetActive(false);
    }

    public void ListenForKey(int action) => Listen((InputAction)action, pad: false);

    public void ListenForButton(int action) => Listen((InputAction)action, pad: true);

    public void ResetToDefaults()
    {
        Click();
        StopListening();
        PlayerControls.ResetToDefaults(Engine);
        UiText.Show(message, TextKey.KeysBackToDefaults);
        Refresh();
    }

    protected override void OnDisable() => StopListening();

    protected override void Update()
    {
        // A click anywhere (the button pressed again included) cancels the waiting.
        if (IsListening && Input.PointerDown) Back();
    }

    private void Listen(InputAction action, bool pad)
    {
        Click();
        listeningFor = action;
        listeningForButton = pad;
        IsListening = true;
        Refresh();
        (pad ? buttonLabels : keyLabels)[(int)action].Value = UiText.Get(TextKey.Listening, Language);
        UiText.Show(message, pad ? TextKey.PressButtonFor : TextKey.PressKeyFor, KeyNames.Of(action, Language));
        Input.CatchNextKey(KeyPressed);
    }

    /// <summary>The key or button pressed while the card waits for one (the engine hands it over before anything else sees it).</summary>
    public void KeyPressed(Key key)
    {
        if (!IsListening) return;
        if (key.IsPadButton() != listeningForButton)
        {
            // The other device's back (Escape on the keyboard, B on a pad) gives up; any other key asks again.
            if (Input.Bindings.IsBound(InputAction.Back, key))
            {
                Back();
                return;
            }
            UiText.Show(message, listeningForButton ? TextKey.NotAPadButton : TextKey.NotAKeyboardKey);
            Input.CatchNextKey(KeyPressed);
            return;
        }
        StopListening();
        var result = PlayerControls.Bind(Engine, listeningFor, key);
        string name = KeyNames.Of(key, Language);
        switch (result.Refusal)
        {
            case BindRefusal.None: UiText.Show(message, TextKey.NowBound, KeyNames.Of(listeningFor, Language), name); break;
            case BindRefusal.KeptForMenus: UiText.Show(message, TextKey.KeyKept, name); break;
            default: UiText.Show(message, TextKey.KeyInUse, name, KeyNames.Of(result.Holder, Language)); break;
        }
        Click();
        Refresh();
    }

    private void StopListening()
    {
        if (IsListening) Input.StopCatching();
        IsListening = false;
    }

    private void Refresh()
    {
        var bindings = Input.Bindings;
        foreach (var action in Enum.GetValues<InputAction>())
        {
            int a = (int)action;
            if (a < keyLabels.Count) UiText.ShowPlain(keyLabels[a], KeyNames.Of(bindings.KeyOf(action), Language));
            if (a < buttonLabels.Count) UiText.ShowPlain(buttonLabels[a], KeyNames.Of(bindings.ButtonOf(action), Language));
        }
    }

    private Language Language => Languages.Of(Engine).Current;

    private void Click()
    {
        if (click) click.Play();
    }
}
