namespace Grainhop.Content;

/// <summary>Installs the game into an engine: its scenes, resources and content.</summary>
public static class GameSetup
{
    public static void Install(GameEngine engine)
    {
        _ = engine;
    }
}
