namespace Grainhop.Diagnostics;

/// <summary>
/// The whole game in a headless host: installed, booted from build index 0 into the main scene, with the
/// clock fixed (a fruit's layout is drawn from the clock's seconds) and an optional level selected. The
/// game starts <c>clockSecond</c> frames after the host, so a fruit whose layout follows the game time since
/// start (the blackberry's) also gets one layout per clock second. An unseen game (the auto-player's
/// measuring runs) paints no art and synthesizes no sound: its sprites have their sizes on textures with no
/// pixels and its clips are silence, which is all the rules read of them.
/// </summary>
public sealed class HeadlessGame
{
    private const int BootFrames = 30;

    /// <param name="environment">The environment variables the game sees (the locale); none set when null.</param>
    /// <param name="unseen">No one watches or listens: no painting, no sound, no drawing-only work.</param>
    public HeadlessGame(ISettingsStore? store = null, int clockSecond = 30, IReadOnlyDictionary<string, string>? environment = null, bool unseen = false)
    {
        Host = new HeadlessHost(store);
        if (environment is not null) Host.Engine.Environment.Use(environment);
        Host.Step(clockSecond);
        Host.SetClock(new DateTimeOffset(2024, 5, 1, 12, 0, clockSecond, TimeSpan.Zero));
        if (unseen)
        {
            Host.Engine.SetService(ArtKit.Unpainted);
            Host.Engine.SetService(SoundKit.Silent);
            Host.Engine.Unseen = true;
        }
        GameSetup.Install(Host.Engine);
        Host.Run(() => Host.Engine.Scenes.LoadNow(0));
        if (!Host.StepUntil(() => Host.Engine.Scenes.Active.Name == MainScene.Name && Gameplay.Instance, BootFrames))
        {
            throw new InvalidOperationException("The main scene did not load.");
        }
        // Let the start-up fade finish before anything is pressed.
        Host.StepSeconds(0.5f);
    }

    /// <summary>A game whose player has unlocked and selected level <paramref name="levelIndex"/> (0-based).</summary>
    public static HeadlessGame AtLevel(int levelIndex, int clockSecond = 30, bool unseen = false)
    {
        var store = new MemorySettingsStore();
        SavedKeys.LastLevelUnlocked.WriteTo(store, levelIndex);
        SavedKeys.CurrentLevelNumber.WriteTo(store, levelIndex);
        return new HeadlessGame(store, clockSecond, unseen: unseen);
    }

    /// <summary>A game that has gone on to the Feeding mode, its random draws seeded with <paramref name="seed"/>.</summary>
    public static HeadlessGame InFeeding(int seed, ISettingsStore? store = null)
    {
        var game = new HeadlessGame(store ?? new MemorySettingsStore());
        game.Host.SetSeed(seed);
        game.Run(() => MainManager.GetInstance()!.Restart(RestartType.RT_Feeding));
        if (!game.Host.StepUntil(() => game.Host.Engine.Scenes.Active.Name == FeedingScene.Name && Feeding.Instance, BootFrames))
        {
            throw new InvalidOperationException("The Feeding scene did not load.");
        }
        return game;
    }

    /// <summary>
    /// A game that has gone on to the Football mode, its random draws seeded with <paramref name="seed"/>; an
    /// unseen one paints nothing and plays no sound (the auto-player's measuring runs).
    /// </summary>
    public static HeadlessGame InFootball(int seed, ISettingsStore? store = null, bool unseen = false)
    {
        var game = new HeadlessGame(store ?? new MemorySettingsStore(), unseen: unseen);
        game.Host.SetSeed(seed);
        game.Run(() => MainManager.GetInstance()!.Restart(RestartType.RT_Football));
        if (!game.Host.StepUntil(() => game.Host.Engine.Scenes.Active.Name == FootballScene.Name && EngineObject.FindObjectOfType<Football>(), BootFrames))
        {
            throw new InvalidOperationException("The Football scene did not load.");
        }
        return game;
    }

    /// <summary>The Football run of a game in the Football scene.</summary>
    public Football Football => Run(() => EngineObject.FindObjectOfType<Football>()!);

    public HeadlessHost Host { get; }

    public T Run<T>(Func<T> f) => Host.Run(f);

    public void Run(Action a) => Host.Run(a);

    /// <summary>Presses play on the start screen (through the level manager, as its button does).</summary>
    public void PressPlay() => Run(() => Gameplay.Instance!.Play());

    /// <summary>Presses play and lets the auto-player play the selected level to its end.</summary>
    public AutoPlayResult AutoPlay(float maxSeconds = 180f)
    {
        PressPlay();
        return new AutoPlayer(Host) { MaxSeconds = maxSeconds }.PlayLevel();
    }

    /// <summary>Presses play and lets the auto-player play as a person would (<see cref="AutoPlayer.AsPerson"/>).</summary>
    public AutoPlayResult PlayAsPerson(float maxSeconds = 180f)
    {
        PressPlay();
        return AutoPlayer.AsPerson(Host, maxSeconds).PlayLevel();
    }
}
