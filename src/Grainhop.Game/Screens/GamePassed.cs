namespace Grainhop.Game.Screens;

/// <summary>The small panel shown after the last level: one button back to the start screen.</summary>
public sealed class GamePassed : Behaviour
{
    /// <summary>The level manager of the main scene, which opens and closes the panels and runs play.</summary>
    public Gameplay gameplay;

    public AudioSource click;

    public void MainMenu()
    {
        if (click) click.Play();
        if (gameplay) gameplay.Restart(RestartType.RT_None);
    }
}
