namespace Grainhop.Diagnostics;

/// <summary>
/// The cards the other shots do not reach, for a screenshot or a layout check at any window shape: the
/// failed level's card once its revive offer has timed out, the shop's new bird
/// with its "Tap to continue", the Feeding run waiting under its card while the player is away, and the
/// Feeding result.
/// </summary>
public sealed class FailedShotScene : LevelShotScene
{
    public override string Name => "Shot.Failed";

    protected override int Level => 4;

    // the revive offer's way, and the offer left to run out
    protected override bool Stage(LevelFlow flow, float playTime) => ToReviveOffer(flow, playTime);
}

/// <summary>The shop with a video bird's last video just watched: the new bird dances until a tap.</summary>
public sealed class NewBirdShotScene : MenuShotScene
{
    public override string Name => "Shot.NewBird";

    protected override RestartType Opens => RestartType.Skins;

    protected override void Then(GameEngine engine)
    {
        var shop = engine.FindObjectOfType<Skins>();
        var manager = engine.Services.Get<SkinManager>();
        if (!shop) return;
        for (int n = 0; n < shop.birdHolders.Count; n++)
        {
            if (manager.IsSkinUnlocked(n) || !Skins.IsVideoSkin(n)) continue;
            while (!manager.IsSkinUnlocked(n)) shop.VideoWatched(n);
            return;
        }
    }
}

/// <summary>A Feeding run in play when the player leaves the window: it waits under its card.</summary>
public sealed class FeedingAwayShotScene : FeedingShotScene
{
    public override string Name => "Shot.FeedingAway";

    protected override void Stage(Feeding feeding) => feeding.PauseWhileAway();
}

/// <summary>A Feeding run that has just missed: the result panel with its score.</summary>
public sealed class FeedingResultShotScene : FeedingShotScene
{
    public override string Name => "Shot.FeedingResult";

    protected override void Stage(Feeding feeding) => feeding.BorderHit(null!);
}

/// <summary>The Feeding scene, staged once its first level is in play.</summary>
public abstract class FeedingShotScene : IDiagnosticScene
{
    public abstract string Name { get; }

    protected abstract void Stage(Feeding feeding);

    public void Build(GameEngine engine)
    {
        FeedingScene.Build(engine);
        new GameObject(engine, "FeedingShot").AddComponent<FeedingShotDriver>().stage = Stage;
    }

    private sealed class FeedingShotDriver : Behaviour
    {
        public Action<Feeding> stage = _ => { };
        private bool done;
        [NotCopied] private Feeding? feeding;

        protected override void Update()
        {
            if (!feeding) feeding = FindObjectOfType<Feeding>();
            if (done || !feeding || feeding.IsPaused()) return;
            done = true;
            stage(feeding);
        }
    }
}
