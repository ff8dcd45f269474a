namespace Grainhop.Diagnostics;

/// <summary>
/// The ring fruits' levels in the window: "AutoPlay.{Kind}" wins a busy level of the kind by rule,
/// "AutoPlay.{Kind}Fail" fails one on a bad seed, "Play.{Kind}" selects the kind's first level and leaves
/// the pecking to the player (or to scripted taps).
/// </summary>
public abstract class RingFruitScene(string name, int levelIndex, bool fails = false, bool pecks = true) : AutoPlaySceneBase
{
    public override string Name => name;

    protected override int LevelIndex => levelIndex;

    protected override bool Fails => fails;

    protected override bool Pecks => pecks;
}

public sealed class AutoPlayRaspberryScene() : RingFruitScene("AutoPlay.Raspberry", 29);

public sealed class AutoPlayRaspberryFailScene() : RingFruitScene("AutoPlay.RaspberryFail", 24, fails: true);

public sealed class PlayRaspberryScene() : RingFruitScene("Play.Raspberry", 20, pecks: false);

public sealed class AutoPlayBlackberryScene() : RingFruitScene("AutoPlay.Blackberry", 70);

public sealed class AutoPlayBlackberryFailScene() : RingFruitScene("AutoPlay.BlackberryFail", 64, fails: true);

public sealed class PlayBlackberryScene() : RingFruitScene("Play.Blackberry", 60, pecks: false);

public sealed class AutoPlayCherryScene() : RingFruitScene("AutoPlay.Cherry", 129);

public sealed class AutoPlayCherryFailScene() : RingFruitScene("AutoPlay.CherryFail", 124, fails: true);

public sealed class PlayCherryScene() : RingFruitScene("Play.Cherry", 120, pecks: false);

public sealed class AutoPlayRotatorScene() : RingFruitScene("AutoPlay.Rotator", 191);

public sealed class AutoPlayRotatorFailScene() : RingFruitScene("AutoPlay.RotatorFail", 184, fails: true);

public sealed class PlayRotatorScene() : RingFruitScene("Play.Rotator", 180, pecks: false);

public sealed class AutoPlayRotatorSpecialsScene() : RingFruitScene("AutoPlay.RotatorSpecials", 199);

public sealed class AutoPlayWatermelonScene() : RingFruitScene("AutoPlay.Watermelon", 52);

public sealed class AutoPlayWatermelonFailScene() : RingFruitScene("AutoPlay.WatermelonFail", 43, fails: true);

public sealed class PlayWatermelonScene() : RingFruitScene("Play.Watermelon", 40, pecks: false);

/// <summary>The first slice the blackberry block brings back, among that block's own levels.</summary>
public sealed class PlayWatermelonLaterScene() : RingFruitScene("Play.WatermelonLater", 66, pecks: false);

/// <summary>
/// "Play.LastLaser": a still cherry of six seeds whose only good seeds are the five its laser takes; a second
/// after play starts the laser is pecked, and its beams land a second later: what a pause in that second
/// does (Escape, or the window losing the focus) can be seen and resumed in the window.
/// </summary>
public sealed class LastLaserScene : IDiagnosticScene
{
    public string Name => "Play.LastLaser";

    public void Build(GameEngine engine)
    {
        MainScene.Build(engine);
        new GameObject(engine, "LastLaserDriver").AddComponent<LastLaserDriver>();
    }

    private sealed class LastLaserDriver : Behaviour
    {
        private const float PlayAfter = 0.5f;
        private const float PeckAfter = 1f;

        private float clock;
        private float playingFor;
        private bool pressed;
        private bool pecked;

        protected override void Awake()
        {
            SavedKeys.LastLevelUnlocked.Write(Settings, 0);
            SavedKeys.CurrentLevelNumber.Write(Settings, 0);
        }

        protected override void Update()
        {
            clock += Time.UnscaledDeltaTime;
            var flow = FindObjectOfType<LevelFlow>();
            if (!flow) return;
            if (!pressed && clock >= PlayAfter)
            {
                pressed = true;
                var parts = FruitParts.Build(Engine);
                var values = new LevelValues(6, 0, 1.6f, 20f, -50f) { Kind = Kinds.Shrink };
                flow!.progress.levels[0] = Engine.Scenes.BuildTemplates(() => values.Kind.Build("LastLaser", values, parts));
                flow.Play();
                return;
            }
            if (pecked || !pressed || flow!.IsPaused()) return;
            playingFor += Time.DeltaTime;
            if (playingFor < PeckAfter) return;
            pecked = true;
            var fruit = flow.GetCurrentLevel()!;
            var seeds = fruit.GetAllSeeds();
            for (int i = 1; i < seeds.Count; i++) fruit.Retype(seeds[i], SeedType.Good);
            fruit.Retype(seeds[0], SeedType.Laser);
            Log.Info($"Last laser pecked with {fruit.SeedsLeft()} good seeds left: its beams land in a second.");
            flow.pecking.SeedPecked(seeds[0]);
        }
    }
}
