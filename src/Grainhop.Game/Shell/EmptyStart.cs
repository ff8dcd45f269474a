namespace Grainhop.Game.Shell;

/// <summary>
/// The bootstrap: makes the managers that live for the whole run, asks the publisher for the home advert
/// (once a run: this scene is loaded only at the start), then opens the main scene.
/// </summary>
public sealed class EmptyStart : Behaviour
{
    protected override void Start()
    {
        GameManagers.Create(Engine);
        Publisher.Of(Engine).ShowAdvert("HomePage", false);
        Engine.Scenes.LoadScene(SceneNames.Main);
    }
}
