namespace Grainhop.Game.Shell;

/// <summary>Marks its object to survive scene loads.</summary>
public sealed class Accord : Behaviour
{
    protected override void Awake() => DontDestroyOnLoad(GameObject);
}
