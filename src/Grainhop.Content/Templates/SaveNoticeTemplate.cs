namespace Grainhop.Content.Templates;

/// <summary>The save notice: a paper card near the top of a canvas above every scene, one line of text on it.</summary>
internal static class SaveNoticeTemplate
{
    private const int SortingOrder = 1100; // above the publisher's cards too: a notice about the save matters more

    /// <summary>Builds the notice into the scene being built and marks it to survive scene loads.</summary>
    public static SaveNotice Build(GameEngine engine)
    {
        var canvas = UiFactory.Canvas(engine, "SaveNotice", SortingOrder);
        canvas.GameObject.AddComponent<CanvasShapeMatch>();
        var notice = canvas.GameObject.AddComponent<SaveNotice>();
        var card = UiFactory.Rect("Card", canvas.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -340f), new Vector2(1000f, 200f));
        var back = UiFactory.Sliced(card, ArtKit.For(engine).Sprite(ArtSprites.Panel), Color.White);
        back.RaycastTarget = false; // taps go on to the game; any tap closes the card
        var lineRect = UiFactory.Rect("Line", card.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 160f));
        notice.line = UiFactory.Text(lineRect, "", 38f, UiPalette.Ink);
        notice.line.RaycastTarget = false;
        notice.card = card.GameObject;
        card.GameObject.SetActive(false);
        EngineObject.DontDestroyOnLoad(canvas.GameObject);
        return notice;
    }
}
