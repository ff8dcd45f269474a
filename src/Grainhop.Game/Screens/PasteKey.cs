namespace Grainhop.Game.Screens;

/// <summary>Ctrl+V, and the clipboard it pastes from (the desktop's, when the run has one).</summary>
public static class PasteKey
{
    public static bool Pressed(InputService input) =>
        input.GetKeyDown(Key.V) && (input.GetKey(Key.LeftControl) || input.GetKey(Key.RightControl));

    /// <summary>The clipboard's text, or none.</summary>
    public static string? Clipboard(GameEngine engine) => engine.Services.Find<IDesktopShell>()?.ClipboardText();
}
