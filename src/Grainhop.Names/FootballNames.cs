namespace Grainhop.Names;

/// <summary>The bird's Football moves: the animations the mode plays and the art kit keys.</summary>
public static class FootballClips
{
    /// <summary>The head goes up into the ball: a touch high in the bird's reach.</summary>
    public const string Header = "header";

    /// <summary>A foot swings up under the ball: a touch low in the reach.</summary>
    public const string Kick = "kick";
}
