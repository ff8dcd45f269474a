namespace Grainhop.Tests.Shell;

/// <summary>A headless game with its resources installed, its managers made (as the bootstrap makes them) and an empty scene loaded.</summary>
internal sealed class ShellFixture
{
    /// <param name="clock">The clock the managers start with (a fixed time; the machine's when null).</param>
    public ShellFixture(ISettingsStore? store = null, DateTimeOffset? clock = null, float frameTime = 1f / 60f)
    {
        Host = new HeadlessHost(store, frameTime: frameTime);
        if (clock is { } at) Host.SetClock(at);
        GameSetup.Install(Host.Engine);
        Host.Engine.Scenes.Register("Empty", _ => { });
        Host.Engine.Scenes.LoadNow("Empty");
        GameManagers.Create(Host.Engine);
    }

    public HeadlessHost Host { get; }

    public GameEngine Engine => Host.Engine;

    public ISettingsStore Store => Host.Engine.Settings;
}
