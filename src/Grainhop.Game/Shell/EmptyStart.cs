namespace Grainhop.Game.Shell;

/// <summary>The bootstrap: creates the advertising glue and the daily-bonus clock, then opens the main scene.</summary>
public sealed class EmptyStart : Behaviour
{
    protected override void Start()
    {
        AdsManager.GetInstance();
        OnlineManager.GetInstance();
        SceneManager.LoadScene(SceneNames.Main);
    }
}
