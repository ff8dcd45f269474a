namespace Grainhop.Content.Scenes;

/// <summary>The fixed screens of the main scene, as the parts of play need them wired (menu panels are in <see cref="MainPanels"/>).</summary>
internal sealed record Screens(
    StartScreen StartScreen,
    FinalScreen FinalScreen,
    GameObject GamePassed,
    MoneyBar MoneyBar,
    PhotoLab PhotoLab,
    Image Fade);
