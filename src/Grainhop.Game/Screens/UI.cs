namespace Grainhop.Game.Screens;

/// <summary>
/// The safe-area margins of the main canvas, which leave room for tall screens' notches and bars, and its
/// match for the window's shape (<see cref="WindowShape.CanvasMatch"/>).
/// </summary>
public sealed class UI : Behaviour
{
    public RectTransform uiMargins;

    private float sceneMatch = -1f;

    protected override void Awake()
    {
        UpdateMargins();
        Engine.Screen.Resized += UpdateMargins;
    }

    protected override void OnDestroy() => Engine.Screen.Resized -= UpdateMargins;

    public void UpdateMargins()
    {
        if (!uiMargins) return;
        var canvas = GetComponent<Canvas>();
        if (canvas is not null && sceneMatch < 0f) sceneMatch = canvas.MatchWidthOrHeight;
        if (canvas is not null) canvas.MatchWidthOrHeight = WindowShape.CanvasMatch(Screen.Width, Screen.Height, sceneMatch);
        if (WindowShape.IsTall(Screen.Width, Screen.Height))
        {
            uiMargins.OffsetMax = new Vector2(0f, -100f);
            uiMargins.OffsetMin = new Vector2(0f, 250f);
        }
        else
        {
            uiMargins.OffsetMax = new Vector2(0f, 0f);
            uiMargins.OffsetMin = new Vector2(0f, 170f);
        }
    }
}
