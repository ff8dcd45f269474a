namespace Grainhop.Game.Screens;

/// <summary>The small panel shown after the last level: one button back to the start screen.</summary>
public sealed class GamePassed : Behaviour
{
    public MenuPanels panels;

    public AudioSource click;

    public void MainMenu()
    {
        if (click) click.Play();
        panels.Restart(RestartType.None);
    }
}
