namespace Grainhop.Game.Screens;

/// <summary>
/// Keeps its canvas's match for the window's shape (<see cref="WindowShape.CanvasMatch"/>), for a canvas
/// without the main canvas's margins (the publisher's cards, the save notice), whenever the window is resized.
/// </summary>
public sealed class CanvasShapeMatch : Behaviour
{
    [NotCopied] private float sceneMatch = -1f;

    protected override void Awake()
    {
        Apply();
        Engine.Screen.Resized += Apply;
    }

    protected override void OnDestroy() => Engine.Screen.Resized -= Apply;

    private void Apply()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is null) return;
        if (sceneMatch < 0f) sceneMatch = canvas.MatchWidthOrHeight;
        canvas.MatchWidthOrHeight = WindowShape.CanvasMatch(Screen.Width, Screen.Height, sceneMatch);
    }
}
