namespace Grainhop.Game.Progress;

/// <summary>Why a key was not bound: it is kept for the menus and the window, or another action has it.</summary>
public enum BindRefusal
{
    None,
    KeptForMenus,
    InUse,
}

/// <summary>What came of binding a key: done, or refused, with the action that has it when it is in use.</summary>
public readonly record struct BindResult(BindRefusal Refusal, InputAction Holder = default)
{
    public bool Bound => Refusal == BindRefusal.None;
}

/// <summary>
/// The player's keys and gamepad buttons for pecking, pausing and going back: saved with the player's
/// settings (a reset of progress keeps them), read into the engine's bindings at start, and changed only
/// where every action stays reachable. The keys that move between and press buttons, the window's and the
/// screenshots' keys are never bound; Space and a pad's A, which press buttons, may only peck. No two actions
/// share a key, but pausing and going back may (Escape does both by default: one is for play, the other for
/// the menus).
/// </summary>
public static class PlayerControls
{
    private static readonly Key[] KeptForMenus =
    [
        Key.Up, Key.Down, Key.Left, Key.Right, Key.Tab, Key.LeftShift, Key.RightShift, Key.Enter, Key.LeftAlt, Key.RightAlt,
        Key.F11, Key.C, Key.PageUp, Key.PageDown, Key.Home, Key.End,
    ];

    /// <summary>Reads the saved bindings into <paramref name="engine"/>'s; one that is damaged or not acceptable stays at its default.</summary>
    public static void Load(GameEngine engine)
    {
        var bindings = engine.Input.Bindings;
        bindings.ResetToDefaults();
        foreach (var action in Enum.GetValues<InputAction>())
        {
            foreach (var saved in new[] { SavedKeys.ActionKeys[(int)action], SavedKeys.ActionButtons[(int)action] })
            {
                if (Enum.TryParse<Key>(saved.Read(engine.Settings), out var key) && key.IsPadButton() == (saved == SavedKeys.ActionButtons[(int)action])
                    && Check(bindings, action, key).Bound)
                {
                    bindings.Bind(action, key);
                }
            }
        }
    }

    /// <summary>Binds <paramref name="key"/> (a keyboard key or a pad's button) to <paramref name="action"/> and saves it, unless it is refused.</summary>
    public static BindResult Bind(GameEngine engine, InputAction action, Key key)
    {
        var bindings = engine.Input.Bindings;
        var result = Check(bindings, action, key);
        if (!result.Bound) return result;
        bindings.Bind(action, key);
        var saved = key.IsPadButton() ? SavedKeys.ActionButtons[(int)action] : SavedKeys.ActionKeys[(int)action];
        saved.Write(engine.Settings, key.ToString());
        engine.Settings.Save();
        return result;
    }

    /// <summary>Every action back on its default key and button, and the saved choices gone.</summary>
    public static void ResetToDefaults(GameEngine engine)
    {
        engine.Input.Bindings.ResetToDefaults();
        foreach (var saved in SavedKeys.ActionKeys.Concat(SavedKeys.ActionButtons)) engine.Settings.DeleteKey(saved.Name);
        engine.Settings.Save();
    }

    /// <summary>Whether <paramref name="key"/> may be bound to <paramref name="action"/> as the bindings stand.</summary>
    public static BindResult Check(KeyBindings bindings, InputAction action, Key key)
    {
        foreach (var other in Enum.GetValues<InputAction>())
        {
            if (other == action || !bindings.IsBound(other, key)) continue;
            bool shareable = other != InputAction.Peck && action != InputAction.Peck;
            if (!shareable) return new BindResult(BindRefusal.InUse, other);
        }
        bool pressesButtons = key is Key.Space or Key.PadA;
        if (Array.IndexOf(KeptForMenus, key) >= 0 || (pressesButtons && action != InputAction.Peck)) return new BindResult(BindRefusal.KeptForMenus);
        return new BindResult(BindRefusal.None);
    }
}
