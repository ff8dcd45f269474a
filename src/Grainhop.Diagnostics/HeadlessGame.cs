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
            Host.Engine.Services.Add(ArtKit.Unpainted);
            Host.Engine.Services.Add(SoundKit.Silent);
            Host.Engine.Unseen = true;
        }
        GameSetup.Install(Host.Engine);
        Host.Engine.Scenes.LoadNow(0);
        if (!Host.StepUntil(() => Host.Engine.Scenes.Active.Name == MainScene.Name && Host.Engine.FindObjectOfType<LevelFlow>(), BootFrames))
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
        SavedKeys.LastLevelUnlocked.Write(store, levelIndex);
        SavedKeys.CurrentLevelNumber.Write(store, levelIndex);
        return new HeadlessGame(store, clockSecond, unseen: unseen);
    }

    /// <summary>A new player's game whose next play is <paramref name="level"/>, from outside the table (a pack's, the workshop's).</summary>
    internal static HeadlessGame WithGuest(LevelValues level, int clockSecond = 30, bool unseen = false)
    {
        var game = new HeadlessGame(new MemorySettingsStore(), clockSecond, unseen: unseen);
        var engine = game.Engine;
        GuestPlay.Of(engine).Current = new GuestLevel
        {
            BuildTemplate = () => LevelTemplates.Of(engine).BuildGuest(level, "Guest"),
            Line = TextKey.TryOutLine,
        };
        return game;
    }

    /// <summary>A game that has gone on to the Feeding mode, its random draws seeded with <paramref name="seed"/>.</summary>
    public static HeadlessGame InFeeding(int seed, ISettingsStore? store = null)
    {
        var game = new HeadlessGame(store ?? new MemorySettingsStore());
        game.Host.SetSeed(seed);
        game.Manager<MainManager>().Restart(RestartType.Feeding);
        if (!game.Host.StepUntil(() => game.Host.Engine.Scenes.Active.Name == FeedingScene.Name && game.Engine.FindObjectOfType<Feeding>(), BootFrames))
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
        game.Manager<MainManager>().Restart(RestartType.Football);
        if (!game.Host.StepUntil(() => game.Host.Engine.Scenes.Active.Name == FootballScene.Name && game.Engine.FindObjectOfType<Football>(), BootFrames))
        {
            throw new InvalidOperationException("The Football scene did not load.");
        }
        return game;
    }

    /// <summary>The Football run of a game in the Football scene.</summary>
    public HeadlessHost Host { get; }

    public GameEngine Engine => Host.Engine;

    private LevelFlow? flow;

    /// <summary>The level flow of the main scene now loaded (found again after a load); its fields reach the scene's other parts.</summary>
    public LevelFlow Flow => flow ? flow : flow = Find<LevelFlow>();

    /// <summary>The player's progress through the levels, in the main scene now loaded.</summary>
    public LevelProgress Progress => Flow.progress;

    /// <summary>The menu panels of the main scene now loaded.</summary>
    public MenuPanels Panels => Flow.panels;

    /// <summary>What a tap does in the main scene now loaded.</summary>
    public Pecking Pecking => Flow.pecking;

    /// <summary>The power-ups of the main scene now loaded.</summary>
    public Powerups Powerups => Flow.powerups;

    /// <summary>The Feeding run of the Feeding scene now loaded.</summary>
    public Feeding Feeding => Find<Feeding>();

    /// <summary>The Football run of the Football scene now loaded.</summary>
    public Football Football => Find<Football>();

    /// <summary>The first <typeparamref name="T"/> of the loaded scenes; throws when there is none.</summary>
    public T Find<T>() where T : class =>
        Engine.FindObjectOfType<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} in the scene '{Engine.Scenes.Active.Name}'.");

    /// <summary>The run's <typeparamref name="T"/> (a manager the bootstrap made, the publisher).</summary>
    public T Manager<T>() where T : class => Engine.Services.Get<T>();

    /// <summary>Presses play on the start screen (through the level flow, as its button does).</summary>
    public void PressPlay() => Flow.Play();

    /// <summary>Presses play and lets the auto-player play the selected level to its end.</summary>
    public AutoPlayResult AutoPlay(float maxSeconds = 180f)
    {
        PressPlay();
        return new AutoPlayer(Host) { MaxSeconds = maxSeconds }.PlayLevel();
    }

    /// <summary>Presses play and lets a new player who follows the lessons play the selected level (<see cref="AutoPlayer.AsNewPlayer"/>).</summary>
    public AutoPlayResult PlayAsNewPlayer(float maxSeconds = 180f)
    {
        PressPlay();
        return AutoPlayer.AsNewPlayer(Host, maxSeconds).PlayLevel();
    }

    /// <summary>Presses play and lets the auto-player play as a person would (<see cref="AutoPlayer.AsPerson"/>).</summary>
    public AutoPlayResult PlayAsPerson(float maxSeconds = 180f)
    {
        PressPlay();
        return AutoPlayer.AsPerson(Host, maxSeconds).PlayLevel();
    }
}
