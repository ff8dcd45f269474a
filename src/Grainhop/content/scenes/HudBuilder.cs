namespace Grainhop.Content;

/// <summary>Builds the level HUD panel.</summary>
internal static class HudBuilder
{
    public static Hud Build(Transform uiRoot)
    {
        var rt = UiFactory.Fill("Hud", uiRoot);
        rt.GameObject.SetActive(false);
        var hud = rt.GameObject.AddComponent<Hud>();
        hud.level = UiFactory.Text(UiFactory.Rect("Level", rt.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(600f, 100f)), "", 56f, Color.White);
        return hud;
    }
}
