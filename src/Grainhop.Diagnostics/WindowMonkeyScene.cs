namespace Grainhop.Diagnostics;

/// <summary>
/// "WindowMonkey": the main scene in a real window that jumps to one of the game's screens (the monkey's
/// list) every twenty seconds, so an outside driver's random clicks, drags and keys reach every screen and
/// move between levels of every kind. The seed comes from GRAINHOP_MONKEY_SEED (default 1).
/// </summary>
public sealed class WindowMonkeyScene : IDiagnosticScene
{
    public string Name => "WindowMonkey";

    public void Build(GameEngine engine)
    {
        MainScene.Build(engine);
        var jumper = new GameObject(engine, "WindowMonkeyJumper").AddComponent<WindowMonkeyJumper>();
        EngineObject.DontDestroyOnLoad(jumper.GameObject);
    }
}

/// <summary>Opens a random screen every <see cref="JumpEverySeconds"/> of real time, across scene loads.</summary>
public sealed class WindowMonkeyJumper : Behaviour
{
    private const float JumpEverySeconds = 20f;

    private RandomService? random;
    private float sinceJump;

    protected override void Update()
    {
        random ??= new RandomService(int.TryParse(Engine.Environment.Get("GRAINHOP_MONKEY_SEED"), out int seed) ? seed : 1);
        sinceJump += Time.UnscaledDeltaTime;
        if (sinceJump < JumpEverySeconds) return;
        sinceJump = 0f;
        var screen = MonkeyScreens.All[random.Range(0, MonkeyScreens.All.Count)];
        Engine.Log.Info($"Monkey: {screen.Name}");
        screen.Open(Engine, random);
    }
}
