namespace Grainhop.Game.Screens;

/// <summary>Ctrl+V (and Control for the other chords), and the clipboard it pastes from (the desktop's, when the run has one).</summary>
public static class PasteKey
{
    public static bool Pressed(InputService input) => input.GetKeyDown(Key.V) && Control(input);

    /// <summary>Control is held, or let go in this very poll (a quick chord's keys can all come in one).</summary>
    public static bool Control(InputService input) =>
        input.GetKey(Key.LeftControl) || input.GetKey(Key.RightControl) || input.GetKeyUp(Key.LeftControl) || input.GetKeyUp(Key.RightControl);

    /// <summary>The clipboard's text, or none.</summary>
    public static string? Clipboard(GameEngine engine) => engine.Services.Find<IDesktopShell>()?.ClipboardText();
}
