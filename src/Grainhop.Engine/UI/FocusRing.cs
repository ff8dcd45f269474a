namespace Grainhop.Engine.UI;

/// <summary>
/// The picture drawn round the button that has the keyboard focus: a graphic (a sliced ring) on an overlay
/// canvas of its own, sorted over the others. The focus navigator shows it, places it over the focused
/// button's rectangle with <see cref="Padding"/> canvas units to spare, and breathes it by <see cref="Pulse"/>.
/// </summary>
public sealed class FocusRing : Behaviour
{
    public float Padding = 16f;
    public float Pulse = 6f;

    /// <summary>Breaths per second.</summary>
    public float PulseRate = 1.4f;

    protected internal override void OnEnable() => UiSystem.Of(Engine).Focus.Ring = this;

    protected internal override void OnDisable()
    {
        var focus = UiSystem.Of(Engine).Focus;
        if (focus.Ring == this) focus.Ring = null;
    }
}

/// <summary>
/// While a graphic on or under this object is within the keyboard focus's reach, Space belongs to the scene
/// (a peck, a bite) and presses no button; Enter still does, unless <see cref="Enter"/> keeps it too. It marks
/// the level HUD's pause button, so Space pecks in play and presses buttons only once a card covers the HUD,
/// and the HUD's lesson board, which either key dismisses.
/// </summary>
public sealed class KeepsSpace : Component
{
    /// <summary>Enter belongs to the scene as well, and neither key shows the focus.</summary>
    public bool Enter;
}
