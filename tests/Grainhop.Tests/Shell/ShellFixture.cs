namespace Grainhop.Tests.Shell;

/// <summary>A headless game with its resources installed and an empty scene loaded (no bootstrap run).</summary>
internal sealed class ShellFixture
{
    public ShellFixture(ISettingsStore? store = null)
    {
        Host = new HeadlessHost(store);
        GameSetup.Install(Host.Engine);
        Host.Engine.Scenes.Register("Empty", () => { });
        Host.Run(() => Host.Engine.Scenes.LoadNow("Empty"));
    }

    public HeadlessHost Host { get; }

    public ISettingsStore Store => Host.Engine.Settings;

    public T Run<T>(Func<T> f) => Host.Run(f);

    public void Run(Action a) => Host.Run(a);
}
