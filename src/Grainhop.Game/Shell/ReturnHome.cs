namespace Grainhop.Game.Shell;

/// <summary>A button action that starts the game over from the bootstrap scene.</summary>
public sealed class ReturnHome : Behaviour
{
    public void LoadScence() => SceneManager.LoadScene(0);
}
