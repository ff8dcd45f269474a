namespace Grainhop;

/// <summary>The home panel of the main scene.</summary>
public sealed class StartScreen : Behaviour
{
    public Text level;
}
