namespace Grainhop.Engine.UI;

/// <summary>
/// Receives the pointer events of the UI element it sits on (or of its children's graphics): down, up,
/// click (down and up on the same element) and exit (the pointer leaves the element while pressed, or is
/// released). The topmost element under the pointer receives them.
/// </summary>
public class PointerTrigger : Behaviour
{
    public Action? Down;
    public Action? Up;
    public Action? Clicked;
    public Action? Exited;

    /// <summary>The panel's main button: keyboard focus starts here rather than on the largest button.</summary>
    public bool FocusFirst;

    /// <summary>Escape presses this button while its card is in the keyboard focus's reach (a card with no back action of its own).</summary>
    public bool FocusBack;

    /// <summary>The trigger is pressed now.</summary>
    public bool IsPressed { get; internal set; }

    protected internal virtual void OnPointerDown() => Down?.Invoke();

    protected internal virtual void OnPointerUp() => Up?.Invoke();

    protected internal virtual void OnPointerClick() => Clicked?.Invoke();

    protected internal virtual void OnPointerExit() => Exited?.Invoke();
}
