namespace Grainhop.Diagnostics;

/// <summary>
/// The main scene with a player of its own, for looking at level play in the window (the host has no
/// scripted taps): it selects a level, presses play and pecks whenever the auto-player's rule says it is
/// safe — or, in the failing variant, pecks the first bad seed or shut shell it meets, having eaten no more good seeds
/// than leaves a revive out of the question.
/// </summary>
public abstract class AutoPlaySceneBase : IDiagnosticScene
{
    public abstract string Name { get; }

    /// <summary>0-based level index to play.</summary>
    protected abstract int LevelIndex { get; }

    protected virtual bool Fails => false;

    /// <summary>False leaves the pecking to the person at the window (or a script of taps).</summary>
    protected virtual bool Pecks => true;

    public void Build(GameEngine engine)
    {
        MainScene.Build(engine);
        var driver = new GameObject(engine, "AutoPlayDriver").AddComponent<AutoPlayDriver>();
        driver.levelIndex = LevelIndex;
        driver.fails = Fails;
        driver.pecks = Pecks;
    }
}

/// <summary>"AutoPlay": the first level, won.</summary>
public sealed class AutoPlayScene : AutoPlaySceneBase
{
    public override string Name => "AutoPlay";

    protected override int LevelIndex => 0;
}

/// <summary>"AutoPlayFail": the fifth level, failed on a bad seed.</summary>
public sealed class AutoPlayFailScene : AutoPlaySceneBase
{
    public override string Name => "AutoPlayFail";

    protected override int LevelIndex => 4;

    protected override bool Fails => true;
}

/// <summary>"AutoPlayBusy": the eleventh level, with a bomb, a laser and a bad insect.</summary>
public sealed class AutoPlayBusyScene : AutoPlaySceneBase
{
    public override string Name => "AutoPlayBusy";

    protected override int LevelIndex => 10;
}

/// <summary>Selects the level before the main scene opens, presses play, then pecks by rule.</summary>
public sealed class AutoPlayDriver : Behaviour
{
    private const float PlayAfter = 0.5f;
    private const float TapInterval = 0.15f;

    public int levelIndex;
    public bool fails;
    public bool pecks = true;
    private float clock;
    private float nextPeckAt;
    private bool pressed;

    // Awake runs before any Start of the scene, so the scene's opening reads this selection.
    // The clock is fixed too: a fruit's layout is drawn from its seconds, and runs should match frame by frame.
    protected override void Awake()
    {
        Engine.Clock.Set(new DateTimeOffset(2024, 5, 1, 12, 0, 30, TimeSpan.Zero));
        SavedKeys.LastLevelUnlocked.Write(Settings, levelIndex);
        SavedKeys.CurrentLevelNumber.Write(Settings, levelIndex);
    }

    [NotCopied] private LevelFlow? flow;

    protected override void Update()
    {
        clock += Time.UnscaledDeltaTime;
        if (!flow) flow = FindObjectOfType<LevelFlow>();
        if (!flow) return;
        if (!pressed && clock >= PlayAfter)
        {
            pressed = true;
            flow.Play();
            return;
        }
        if (!pecks || flow.IsPaused() || flow.inVictorySecond || clock < nextPeckAt) return;

        if (fails ? !FailsNowOrEatsSafely(flow) : !AutoPlayer.IsSafeToPeck(flow)) return;
        nextPeckAt = clock + TapInterval;
        flow.pecking.Attack();
    }

    /// <summary>A bad seed under the bird is pecked; good ones only while more than a quarter would stay.</summary>
    private static bool FailsNowOrEatsSafely(LevelFlow flow)
    {
        // On a hull a peck between detonators fails at once.
        if (flow.GetCurrentLevel()!.HullPresent()) return !AutoPlayer.IsSafeToPeck(flow);
        var seed = flow.pecking.FindNearestSeed(false);
        if (seed && seed.seedType == SeedType.Bad && seed.seedState == SeedState.Default) return true;
        // On shell fruits a good nut whose shell is shut fails as surely.
        if (seed && seed.seedType == SeedType.Good && !seed.IsOpened()) return true;
        var fruit = flow.GetCurrentLevel()!;
        int quarter = (int)MathF.Ceiling(fruit.GoodSeedsOnStart() * 0.25f);
        return fruit.SeedsLeft() > quarter + 1 && AutoPlayer.IsSafeToPeck(flow);
    }
}
