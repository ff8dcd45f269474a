namespace Grainhop.Content;

/// <summary>Installs the game into an engine: its scenes (bootstrap first, build index 0) and resources.</summary>
public static class GameSetup
{
    /// <summary>
    /// Starts the shared art and sound kits' background work at once, on a worker (the exe calls it as soon as
    /// its window is open): <see cref="Install"/> then finds it under way, as it asks for the same work, which
    /// starts once.
    /// </summary>
    public static void StartEarly() => _ = Task.Run(() =>
    {
        ArtKit.Shared.PaintInBackground();
        SoundKit.Shared.PreloadInBackground();
    });

    public static void Install(GameEngine engine)
    {
        // Pictures and sounds are made on worker threads from the start, while the window opens and the
        // bootstrap frame runs, so the main scene finds most of them ready.
        var startup = engine.Services.Find<StartupWork>();
        var art = ArtKit.For(engine).PaintInBackground();
        var sound = SoundKit.For(engine);
        var effects = sound.PreloadInBackground();
        if (startup is not null)
        {
            startup.Add(art);
            startup.Add(effects);
            foreach (var loop in sound.MusicNames) startup.Add(sound.Music(loop));
        }
        engine.Scenes.Register(BootstrapScene.Name, BootstrapScene.Build);
        engine.Scenes.Register(MainScene.Name, MainScene.Build);
        engine.Scenes.Register(FeedingScene.Name, FeedingScene.Build);
        engine.Scenes.Register(FootballScene.Name, FootballScene.Build);
        ManagerTemplates.Register(engine);
        // the publisher's cards are first wanted long after the start screen is up: built then, once
        GameObject? overlay = null;
        engine.Resources.Register(PublisherOverlay.Template, () => overlay ??= engine.Scenes.BuildTemplates(() => PublisherOverlayTemplate.Build(engine)));
        engine.Services.Add<IPublisherServices>(new LocalPublisher(engine));
        // every finished attempt is kept as a replay; a new best is checked by playing it headless first
        engine.Services.Add<IAttemptEnded>(new ReplayKeeper(engine, HeadlessReplay.Play));
        PlayerControls.Load(engine); // the player's keys and buttons, before the first frame reads any
    }
}
