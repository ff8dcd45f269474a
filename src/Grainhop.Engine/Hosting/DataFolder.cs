namespace Grainhop.Engine.Hosting;

/// <summary>The folder where the game keeps its files (settings, photos); the host sets it for its engine.</summary>
public sealed class DataFolder(string path)
{
    public string Path { get; } = path;
}

/// <summary>Facts about the running application that the game reads.</summary>
public static class Application
{
    /// <summary>The data folder of the engine running on this thread (a temporary folder when no host set one).</summary>
    public static string PersistentDataPath =>
        GameEngine.Current.GetService<DataFolder>()?.Path ?? System.IO.Path.Combine(System.IO.Path.GetTempPath(), "grainhop");
}
