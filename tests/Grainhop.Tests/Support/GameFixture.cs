namespace Grainhop.Tests.Support;

/// <summary>A headless game with the manager templates installed and small test scenes built on demand.</summary>
public sealed class GameFixture
{
    private int scenes;

    /// <summary>Frames of 1/64 s: four whole ticks each, near the 60 Hz of a screen.</summary>
    public const float FrameTime = 4 * TimeService.TickLength;

    public GameFixture(int width = 1080, int height = 1920)
    {
        Host = new HeadlessHost(width: width, height: height, frameTime: FrameTime);
        ManagerTemplates.Register(Host.Engine);
        GameManagers.Create(Host.Engine); // what the bootstrap makes
    }

    public HeadlessHost Host { get; }

    public GameEngine Engine => Host.Engine;

    public float Dt => Host.FrameTime;

    /// <summary>Builds a scene as a scene builder would (callbacks run once it is complete) and loads it.</summary>
    public T Scene<T>(Func<T> build)
    {
        T result = default!;
        string name = "Test" + scenes++;
        Engine.Scenes.Register(name, _ => result = build());
        Engine.Scenes.LoadNow(name);
        return result;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>A short silent clip, so sources can play and their play count be read.</summary>
    public static AudioClip Clip(float seconds = 0.5f) => new("test", new float[(int)(44100 * seconds)]);

    public static AudioSource Source(GameObject parent, string name, float seconds = 0.5f)
    {
        var go = new GameObject(parent.Transform, name);
        var s = go.AddComponent<AudioSource>();
        s.Clip = Clip(seconds);
        return s;
    }
}
