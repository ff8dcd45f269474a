namespace Grainhop.Game.Localization;

/// <summary>How a key or a gamepad button is named to the player: as printed on it where both languages print it alike, else in the game's language.</summary>
public static class KeyNames
{
    public static string Of(Key key, Language language) => key switch
    {
        Key.Space => UiText.Get(TextKey.KeySpace, language),
        Key.Backspace => UiText.Get(TextKey.KeyBackspace, language),
        Key.Enter => UiText.Get(TextKey.KeyEnter, language),
        Key.Up => UiText.Get(TextKey.KeyUp, language),
        Key.Down => UiText.Get(TextKey.KeyDown, language),
        Key.Left => UiText.Get(TextKey.KeyLeft, language),
        Key.Right => UiText.Get(TextKey.KeyRight, language),
        Key.Escape => "Esc",
        Key.LeftControl => "Ctrl L",
        Key.RightControl => "Ctrl R",
        Key.Delete => "Del",
        Key.Insert => "Ins",
        Key.PageUp => "PgUp",
        Key.PageDown => "PgDn",
        >= Key.D0 and <= Key.D9 => ((char)('0' + (key - Key.D0))).ToString(),
        Key.PadA => "A",
        Key.PadB => "B",
        Key.PadX => "X",
        Key.PadY => "Y",
        Key.PadLeftShoulder => "LB",
        Key.PadRightShoulder => "RB",
        Key.PadLeftTrigger => "LT",
        Key.PadRightTrigger => "RT",
        Key.PadSelect => "Select",
        Key.PadStart => "Start",
        _ => key.ToString(),
    };

    /// <summary>The action's name: Peck, Pause, Back.</summary>
    public static string Of(InputAction action, Language language) => UiText.Get(action switch
    {
        InputAction.Peck => TextKey.ActionPeck,
        InputAction.Pause => TextKey.ActionPause,
        _ => TextKey.ActionBack,
    }, language);
}
