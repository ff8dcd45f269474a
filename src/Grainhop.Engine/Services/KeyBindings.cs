namespace Grainhop.Engine.Services;

/// <summary>What a player's key or button does: peck (in play), pause a level, go back (out of a panel or card).</summary>
public enum InputAction
{
    Peck,
    Pause,
    Back,
}

/// <summary>
/// The key and the gamepad button each action is bound to. The game decides which bindings it accepts and
/// keeps them; the engine only reads them (<see cref="InputService.ActionDown"/>, and the focus's back).
/// </summary>
public sealed class KeyBindings
{
    private static readonly int ActionCount = Enum.GetValues<InputAction>().Length;

    private readonly Key[] keyboard = new Key[ActionCount];
    private readonly Key[] pad = new Key[ActionCount];

    public KeyBindings() => ResetToDefaults();

    /// <summary>Space pecks, Escape pauses and goes back; a pad's A pecks, Start pauses, B goes back.</summary>
    public static Key DefaultKey(InputAction action) => action == InputAction.Peck ? Key.Space : Key.Escape;

    public static Key DefaultButton(InputAction action) => action switch
    {
        InputAction.Peck => Key.PadA,
        InputAction.Pause => Key.PadStart,
        _ => Key.PadB,
    };

    public Key KeyOf(InputAction action) => keyboard[(int)action];

    public Key ButtonOf(InputAction action) => pad[(int)action];

    /// <summary>Binds <paramref name="key"/> to <paramref name="action"/>: as its button when it is a pad's, else as its key.</summary>
    public void Bind(InputAction action, Key key)
    {
        if (key.IsPadButton()) pad[(int)action] = key;
        else keyboard[(int)action] = key;
    }

    public void ResetToDefaults()
    {
        for (int a = 0; a < ActionCount; a++)
        {
            keyboard[a] = DefaultKey((InputAction)a);
            pad[a] = DefaultButton((InputAction)a);
        }
    }

    /// <summary>Whether <paramref name="key"/> is bound to <paramref name="action"/>.</summary>
    public bool IsBound(InputAction action, Key key) => KeyOf(action) == key || ButtonOf(action) == key;
}
