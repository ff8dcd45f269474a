namespace Grainhop.Game.Screens;

/// <summary>The safe-area margins of the main canvas, which leave room for tall screens' notches and bars.</summary>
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
        float r = (float)Screen.Height / Screen.Width;
        var canvas = GetComponent<Canvas>();
        if (canvas is not null && sceneMatch < 0f) sceneMatch = canvas.MatchWidthOrHeight;
        if (r > 2f)
        {
            if (canvas is not null) canvas.MatchWidthOrHeight = 0f;
            uiMargins.OffsetMax = new Vector2(0f, -100f);
            uiMargins.OffsetMin = new Vector2(0f, 250f);
        }
        else
        {
            // A window resized back from a tall shape gets the scene's own match again.
            if (canvas is not null) canvas.MatchWidthOrHeight = sceneMatch;
            uiMargins.OffsetMax = new Vector2(0f, 0f);
            uiMargins.OffsetMin = new Vector2(0f, 170f);
        }
    }
}
