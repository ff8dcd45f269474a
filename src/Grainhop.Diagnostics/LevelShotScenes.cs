namespace Grainhop.Diagnostics;

/// <summary>
/// Scenes that open a level of the main scene and set up one moment of play for a screenshot: the saucer
/// out, the freeze on, the fire on, an insect on the fruit, the pause menu, the revive offer.
/// </summary>
public abstract class LevelShotScene : IDiagnosticScene
{
    public abstract string Name { get; }

    /// <summary>The level (by index) to open.</summary>
    protected abstract int Level { get; }

    /// <summary>The level to open in <paramref name="engine"/>: <see cref="Level"/> unless the scene reads it from the progress.</summary>
    protected virtual int LevelIn(GameEngine engine) => Level;

    /// <summary>How fast the level is played: 1, or slower for practice.</summary>
    protected virtual float Speed => 1f;

    /// <summary>Called every frame of play until it answers true.</summary>
    protected abstract bool Stage(LevelFlow flow, float playTime);

    public void Build(GameEngine engine)
    {
        var driver = new GameObject(engine, "LevelShot").AddComponent<LevelShotDriver>();
        driver.level = LevelIn(engine);
        driver.speed = Speed;
        driver.stage = Stage;
    }

    /// <summary>After a second of play, eats good seeds down to a quarter of them, then pecks a bad one: the revive offer opens.</summary>
    protected static bool ToReviveOffer(LevelFlow flow, float playTime)
    {
        if (playTime < 1f) return false;
        var fruit = flow.GetCurrentLevel()!;
        int quarter = (int)MathF.Ceiling(fruit.GoodSeedsOnStart() * 0.25f);
        if (fruit.SeedsLeft() > quarter)
        {
            Peck(flow, SeedType.Good);
            return false;
        }
        return Peck(flow, SeedType.Bad);
    }

    /// <summary>Pecks the first seed of <paramref name="type"/> as the bird would.</summary>
    protected static bool Peck(LevelFlow flow, SeedType type)
    {
        var seeds = flow.GetCurrentLevel()!.GetAllSeeds();
        var seed = seeds.Find(s => s.seedType == type && s.seedState == SeedState.Default);
        if (seed is null) return false;
        flow.pecking.SeedPecked(seed);
        return true;
    }

    private sealed class LevelShotDriver : Behaviour
    {
        public int level;
        public float speed = 1f;
        public Func<LevelFlow, float, bool> stage = (_, _) => true;
        private bool loaded;
        private bool done;
        private float playTime;

        protected override void Start()
        {
            // Kept over the load it asks for (marked here: objects marked while their scene builds are never woken).
            DontDestroyOnLoad(GameObject);
            SavedKeys.LastLevelUnlocked.Write(Settings, level);
            SavedKeys.CurrentLevelNumber.Write(Settings, level);
            SavedKeys.Update04Shown.Write(Settings, 1);
            // what the bootstrap would have made: a shot starts the main scene straight away
            GameManagers.Create(Engine);
            Services.Get<MainManager>().currentRestartType = RestartType.Play;
            Services.Get<MainManager>().nextPlaySpeed = speed;
            Engine.Scenes.LoadScene(SceneNames.Main);
            loaded = true;
        }

        [NotCopied] private LevelFlow? flow;

        protected override void Update()
        {
            if (!loaded || done) return;
            if (!flow) flow = FindObjectOfType<LevelFlow>();
            if (!flow || flow.GetCurrentLevel() is null) return;
            if (flow.IsPaused() && playTime == 0f) return; // the bird is still arriving
            playTime += Time.DeltaTime;
            if (stage(flow, playTime))
            {
                done = true;
                Log.Info($"Level shot ready at frame {Time.FrameCount}");
            }
        }
    }
}

public sealed class SaucerShotScene : LevelShotScene
{
    public override string Name => "Shot.Saucer";

    protected override int Level => 9;

    protected override bool Stage(LevelFlow flow, float playTime) => playTime > 0.6f && Peck(flow, SeedType.UFO);
}

public sealed class FreezeShotScene : LevelShotScene
{
    public override string Name => "Shot.Freeze";

    protected override int Level => 11;

    protected override bool Stage(LevelFlow flow, float playTime) => playTime > 0.6f && Peck(flow, SeedType.Freeze);
}

public sealed class FireShotScene : LevelShotScene
{
    public override string Name => "Shot.Fire";

    protected override int Level => 13;

    protected override bool Stage(LevelFlow flow, float playTime) => playTime > 0.6f && Peck(flow, SeedType.Fire);
}

public sealed class InsectShotScene : LevelShotScene
{
    public override string Name => "Shot.Insect";

    protected override int Level => 14;

    protected override bool Stage(LevelFlow flow, float playTime) => flow.GetCurrentLevel()!.GetInsect() is not null;
}

public sealed class PausedShotScene : LevelShotScene
{
    public override string Name => "Shot.Paused";

    protected override int Level => 4;

    protected override bool Stage(LevelFlow flow, float playTime)
    {
        if (playTime < 1f) return false;
        flow.hud.Pause();
        return true;
    }
}

public sealed class ReviveShotScene : LevelShotScene
{
    public override string Name => "Shot.Revive";

    protected override int Level => 4;

    protected override bool Stage(LevelFlow flow, float playTime) => ToReviveOffer(flow, playTime);
}

public sealed class WonShotScene : LevelShotScene
{
    public override string Name => "Shot.Won";

    protected override int Level => 1; // the first level opens with a lesson

    protected override bool Stage(LevelFlow flow, float playTime)
    {
        if (playTime < 0.5f) return false;
        return !Peck(flow, SeedType.Good);
    }
}

/// <summary>The first level opens with its good-and-bad lesson before play starts.</summary>
public sealed class TutorialShotScene : LevelShotScene
{
    public override string Name => "Shot.Tutorial";

    protected override int Level => 0;

    protected override bool Stage(LevelFlow flow, float playTime) => true;
}

/// <summary>A fog level: the veil over the view, clear round the bird.</summary>
public sealed class FogShotScene : LevelShotScene
{
    public override string Name => "Shot.Fog";

    protected override int Level => 15;

    protected override bool Stage(LevelFlow flow, float playTime) => true;
}

/// <summary>A laser pecked: its beams on their way, the seeds they took already faded.</summary>
public sealed class LaserShotScene : LevelShotScene
{
    public override string Name => "Shot.Laser";

    protected override int Level => 6;

    protected override bool Stage(LevelFlow flow, float playTime) => playTime > 0.6f && Peck(flow, SeedType.Laser);
}

/// <summary>Level 7 practised at half speed, a second into play: the HUD says so in the star bar's place.</summary>
public sealed class PracticeShotScene : LevelShotScene
{
    public override string Name => "Shot.Practice";

    protected override int Level => 6;

    protected override float Speed => 0.5f;

    protected override bool Stage(LevelFlow flow, float playTime) => playTime > 1f;
}

/// <summary>Level 7 practised at half speed and won (every good seed pecked for the player): the result says it earns nothing.</summary>
public sealed class PracticeWonShotScene : LevelShotScene
{
    public override string Name => "Shot.PracticeWon";

    protected override int Level => 6;

    protected override float Speed => 0.5f;

    protected override bool Stage(LevelFlow flow, float playTime)
    {
        if (playTime < 0.5f) return false;
        while (Peck(flow, SeedType.Good)) { }
        return true;
    }
}

/// <summary>
/// The level the data folder's progress has selected ("currentLevelNumber"), opened as a replay would: its
/// lessons first, then play. A screenshot of any level is a data folder away.
/// </summary>
public sealed class SelectedLevelShotScene : LevelShotScene
{
    public override string Name => "Shot.SelectedLevel";

    protected override int Level => 0;

    protected override int LevelIn(GameEngine engine) => Math.Clamp(SavedKeys.CurrentLevelNumber.Read(engine.Settings), 0, LevelProgress.LevelCount - 1);

    protected override bool Stage(LevelFlow flow, float playTime) => true;
}
