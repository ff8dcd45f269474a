namespace Grainhop.Game.Shell;

/// <summary>The names the game's scenes are registered and loaded by.</summary>
public static class SceneNames
{
    /// <summary>Build index 0: starts the game and moves on to the main scene.</summary>
    public const string Bootstrap = "Bootstrap";

    /// <summary>Level play and every menu panel.</summary>
    public const string Main = "Scene1";

    public const string Feeding = "Feeding";

    public const string Football = "Football";
}
