namespace Grainhop.Content;

/// <summary>Builds the start screen, result screens, coin bar, the other panels and the fade curtain.</summary>
internal static class ScreensBuilder
{
    public static Screens Build(Transform uiRoot, Transform canvasRoot)
    {
        GameObject Panel(string name)
        {
            var rt = UiFactory.Fill(name, uiRoot);
            rt.GameObject.SetActive(false);
            return rt.GameObject;
        }

        var start = Panel("StartScreen").AddComponent<StartScreen>();
        var final = Panel("FinalScreen").AddComponent<FinalScreen>();
        var barRect = UiFactory.Rect("MoneyBar", uiRoot, new Vector2(1f, 1f), new Vector2(-200f, -80f), new Vector2(320f, 100f));
        var bar = barRect.GameObject.AddComponent<MoneyBar>();
        bar.coins = UiFactory.Text(UiFactory.Fill("Coins", barRect.Transform), "0", 56f, Color.White);
        var photo = Panel("PhotoLab").AddComponent<PhotoLab>();
        var fadeRect = UiFactory.Fill("Fade", canvasRoot);
        var fade = UiFactory.Image(fadeRect, null, Color.Black);
        fadeRect.GameObject.SetActive(false);
        return new Screens(start, final, Panel("GamePassed"), Panel("Skins"), Panel("Levels"), Panel("Settings"),
            Panel("Modes"), Panel("DailyBonus"), Panel("UpdateScreen"), bar, photo, fade);
    }
}
