namespace Grainhop.Content;

/// <summary>The menu panels of the main scene, as the level manager needs them wired.</summary>
internal sealed record Screens(
    StartScreen StartScreen,
    FinalScreen FinalScreen,
    GameObject GamePassed,
    GameObject Skins,
    GameObject Levels,
    GameObject Settings,
    GameObject Modes,
    GameObject DailyBonus,
    GameObject UpdateScreen,
    MoneyBar MoneyBar,
    PhotoLab PhotoLab,
    Image Fade);
