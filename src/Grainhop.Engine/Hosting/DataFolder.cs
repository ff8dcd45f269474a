namespace Grainhop.Engine.Hosting;

/// <summary>The folder where the game keeps its files (settings, photos); the host sets it for its engine.</summary>
public sealed class DataFolder(string path)
{
    public string Path { get; } = path;

    /// <summary><paramref name="engine"/>'s data folder (a temporary folder when no host set one).</summary>
    public static string PathOf(GameEngine engine) =>
        engine.Services.Find<DataFolder>()?.Path ?? System.IO.Path.Combine(System.IO.Path.GetTempPath(), "grainhop");
}
