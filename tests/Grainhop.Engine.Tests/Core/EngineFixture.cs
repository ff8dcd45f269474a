namespace Grainhop.Engine.Tests.Core;

/// <summary>A headless engine with one empty scene, for building objects in tests.</summary>
internal sealed class EngineFixture
{
    public EngineFixture(float frameTime = 0.1f)
    {
        Host = new HeadlessHost(frameTime: frameTime);
        Host.Engine.Scenes.Register("Test", _ => { });
        Host.Engine.Scenes.Register("Other", _ => { });
        Host.Engine.Scenes.LoadNow("Test");
    }

    /// <summary>A fixture whose every frame is one engine tick, with a physics step in each: for the order of work within a tick.</summary>
    public static EngineFixture OneTickFrames()
    {
        var f = new EngineFixture(TimeService.TickLength);
        f.Engine.Time.FixedDeltaTime = TimeService.TickLength;
        return f;
    }

    public HeadlessHost Host { get; }

    public GameEngine Engine => Host.Engine;

    public void Step(int frames = 1) => Host.Step(frames);
}

/// <summary>Records callbacks in one shared journal.</summary>
internal class Recorder : Behaviour
{
    /// <summary>
    /// Each instance starts with its own list. To share one, assign the same list to several
    /// recorders and tell their entries apart by tag.
    /// </summary>
    public List<string> journal = new();
    public string tag = "";

    private void Note(string what) => journal.Add(tag + what);

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}
